using System.Diagnostics;
using Beaconshore.Desktop.Windowing;
using Beaconshore.Playtest.Benches;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// What the whole game costs in a late colony of 60 buildings and 100 workers. Without a window it times the frames, and
/// with one the pictures and the memory too. The figures are explained in docs/performance.md.
/// </summary>
public sealed class BenchScenario : ColonyScenario
{
    private const int Buildings = 60;
    private const int Workers = 100;
    private const int Crowd = 400;
    private const int LastWave = 13;

    /// <summary>Any stretch of this length holds a save and a backup.</summary>
    private const int RaidSeconds = 125;

    /// <summary>Long enough for the runtime to have recompiled the raid's code with full optimisation.</summary>
    private const int RaidWarmUpSeconds = 60;
    private const int WorkSeconds = 30;
    private const int SettlingSeconds = 20;
    private const int WarmUpPictures = 10;
    private const int Pictures = 31;
    private const int Switches = 10;

    private static readonly string[] ShunnedLibraries =
    [
        "Svg.",
        "ShimSkiaSharp",
        "ExCSS",
        "System.Private.Xml",
        "System.Net.Http",
    ];

    public override bool IsSlow => true;

    public override bool TimesPictures => true;

    public override void Play(Player player)
    {
        using var memory = new MemoryLog(player.Options);
        player.WaitForChapter();
        Settle(player);
        LandRaiders(player);
        MeasureRaid(player);
        if (player.Window is not null)
        {
            MeasurePicture(player);
            MeasureSwitches(player, memory);
            // The art was read when the content was baked: drawing it must need no reader of SVG, XML or the network.
            var shunned = AppDomain
                .CurrentDomain.GetAssemblies()
                .Select(assembly => assembly.GetName().Name ?? "")
                .Where(name => ShunnedLibraries.Any(name.StartsWith))
                .ToList();
            player.Check(
                shunned.Count == 0,
                $"the pictures need no reader of vector art, XML or the network, yet loaded {string.Join(", ", shunned)}"
            );
        }

        // Last, so that the crowd does not count towards the peak of memory.
        Settle(player);
        MeasureGrowth(player);
    }

    private static void Settle(Player player)
    {
        MemoryParts.Moment = "settling";
        player.Load(SavedGames.Late);
        Colony.EnlargeHomes();
        Colony.Populate(Workers);
        while (Town.Buildings.Count < Buildings)
            Colony.Raise(StaticValue.m_DefenseTowerBuildID);
        player.Wait(SettlingSeconds);
    }

    /// <summary>The largest wave, made so tough and so feeble that neither side wins while it is measured.</summary>
    private static void LandRaiders(Player player)
    {
        var wave = MonsterInvasion_DataGetter.GetDataByID(LastWave);
        (wave.HPRote, wave.DamageRote, wave.InbreakTime) = (1000, 0.05f, 3600);
        Raids.Announce(LastWave);
        player.HurryTo(InvadeState_SeaRover.beginInvade, seconds: 120);
    }

    private static void MeasureRaid(Player player)
    {
        MemoryParts.Moment = "the raid";
        player.Report("first_minute_speed", Run(player, RaidWarmUpSeconds).Speed);
        var raid = Run(player, RaidSeconds);
        player.Check(Raids.Raiders.Count > 0, "the raid is still running");
        player.Report("speed", raid.Speed);
        player.Report("frame_cpu_ms", raid.MeanProcessorMs);
        player.Report("frame_p999_ms", raid.PercentileMs(99.9));
        player.Report("frame_worst_ms", raid.WorstMs);
        player.Report("bytes_per_frame", raid.MeanBytes);
        player.Report("buildings", Town.Buildings.Count);
        player.Report("workers", Town.Population);
        player.Report("raiders", Raids.Raiders.Count);
        player.Report("save_hash", SaveHash());
    }

    /// <summary>In peace, since most workers sit a raid out indoors.</summary>
    private static void MeasureGrowth(Player player)
    {
        var few = Run(player, WorkSeconds);
        Colony.Populate(Crowd);
        player.Wait(SettlingSeconds);
        var many = Run(player, WorkSeconds);
        player.Report("growth", many.MeanMs / few.MeanMs);
        player.Report("peace_speed", few.Speed);
        player.Report("peace_bytes_per_frame", few.MeanBytes);
        player.Report("crowd_save_hash", SaveHash());
    }

    private static void MeasurePicture(Player player)
    {
        MemoryParts.Moment = "the pictures";
        player.Resize(1280, 720);
        player.CentreOn(Town.Lighthouse.Node.Position);
        Draw(player, WarmUpPictures);
        foreach (var (variable, with, without, change) in InTurn)
            if (Environment.GetEnvironmentVariable(variable) is "1")
                DrawInTurn(player, with, without, change);
        var processorBefore = Environment.CpuUsage.TotalTime;
        var pictures = Draw(player, Pictures);
        player.Report("draw_ms", pictures.MedianMs);
        player.Report("draw_cpu_ms", (Environment.CpuUsage.TotalTime - processorBefore).TotalMilliseconds / Pictures);
        player.Report("draw_bytes", pictures.MeanBytes);
        player.Report("triangles", player.Window!.WorldTriangles);
        player.Report("draws", player.Window!.WorldDraws);
        player.Look("late colony");
    }

    private static void MeasureSwitches(Player player, MemoryLog memory)
    {
        PlayerDataMgr.Ins.data.unlockChapyerID = 2;
        for (var count = 0; count < Switches; count++)
        {
            MemoryParts.Moment = $"journey {count + 1}";
            player.TravelTo(Town.Chapter == 1 ? 2 : 1);
            MemoryParts.Moment = $"the first pictures after journey {count + 1}";
            Draw(player, pictures: 3);
            memory.Note();
        }

        memory.Report(player, "switch");
    }

    private static FrameCosts Run(Player player, int seconds) =>
        new(seconds * Time.FramesPerSecond, () => player.WaitFrames(1));

    /// <summary>
    /// Set to 1 to draw, before the measured pictures, four times as many in turn with only the triangles that face
    /// the camera named where that can be told, and with all of them: the medians of the first end in <c>_fronts</c>,
    /// of the second in <c>_all</c>.
    /// </summary>
    private const string FrontsInTurnVariable = "BEACONSHORE_FRONTS_IN_TURN";

    /// <summary>
    /// Set to 1 to draw, before the measured pictures, four times as many in turn with the triangles that the
    /// mesh's own cover left unnamed and with them named: the medians of the first end in <c>_seen</c>, of the
    /// second in <c>_covered</c>.
    /// </summary>
    private const string SeenInTurnVariable = "BEACONSHORE_SEEN_IN_TURN";

    /// <summary>
    /// Set to 1 to draw, before the measured pictures, four times as many in turn with the ground's still marks drawn
    /// apart and with all its marks drawn anew: the medians end in <c>_apart</c> and <c>_together</c>.
    /// </summary>
    private const string StillMarksInTurnVariable = "BEACONSHORE_STILL_MARKS_IN_TURN";

    /// <summary>
    /// Set to 1 to draw, before the measured pictures, four times as many in turn with the small meshes that the
    /// processor places left without their triangles that face away and with all of them: the medians end in
    /// <c>_facing</c> and <c>_placed</c>.
    /// </summary>
    private const string PlacedInTurnVariable = "BEACONSHORE_PLACED_IN_TURN";

    /// <summary>
    /// Set to 1 to draw, before the measured pictures, four times as many in turn with the still casters' shadow map
    /// copied under the moving casters only where the last ones lay and with it copied whole: the medians end in
    /// <c>_in_part</c> and <c>_whole</c>.
    /// </summary>
    private const string CopiesInTurnVariable = "BEACONSHORE_COPIES_IN_TURN";

    /// <summary>
    /// Set to 1 to draw, before the measured pictures, four times as many in turn with the solid pass, the terrain and
    /// the shadows drawn into a wider viewport and into their own: the medians end in <c>_wide</c> and <c>_narrow</c>.
    /// </summary>
    private const string WideInTurnVariable = "BEACONSHORE_WIDE_IN_TURN";

    /// <summary>
    /// Set to 1 to draw, before the measured pictures, four times as many in turn with the versions of the shaders for
    /// a view without perspective and with those for one in perspective: the medians end in <c>_flat</c> and
    /// <c>_perspective</c>.
    /// </summary>
    private const string FlatInTurnVariable = "BEACONSHORE_FLAT_IN_TURN";

    /// <summary>
    /// Set to 1 to draw, before the measured pictures, four times as many in turn with the solid pass leaving out what
    /// its box shows to lie beyond the view and with it judged by the sphere round it alone: the medians end in
    /// <c>_boxes</c> and <c>_spheres</c>.
    /// </summary>
    private const string BoxesInTurnVariable = "BEACONSHORE_BOXES_IN_TURN";

    /// <summary>
    /// Set to 1 to draw, before the measured pictures, four times as many in turn with the figures' pieces naming only
    /// the triangles that may face the camera from where each is seen and with them naming all: the medians end in
    /// <c>_cells</c> and <c>_whole</c>.
    /// </summary>
    private const string TurnedInTurnVariable = "BEACONSHORE_TURNED_IN_TURN";

    /// <summary>
    /// Set to 1 to draw, before the measured pictures, four times as many in turn with plain cloth drawn by a version of
    /// the model shader of its own and by the whole shader: the medians end in <c>_cloth</c> and <c>_whole</c>.
    /// </summary>
    private const string ClothInTurnVariable = "BEACONSHORE_CLOTH_IN_TURN";

    /// <summary>
    /// Set to 1 to draw, before the measured pictures, four times as many in turn with a mild ground all in the clear
    /// air drawn by its own version of the ground's shader and by the whole one: the medians end in <c>_clear</c> and
    /// <c>_whole</c>.
    /// </summary>
    private const string ClearGroundInTurnVariable = "BEACONSHORE_CLEAR_GROUND_IN_TURN";

    /// <summary>
    /// Set to 1 to draw, before the measured pictures, four times as many in turn with the world's last share sent as
    /// soon as the sea is drawn and with it sent with the interface's first draw: the medians end in <c>_sent</c> and
    /// <c>_held</c>.
    /// </summary>
    private const string WorldSentInTurnVariable = "BEACONSHORE_WORLD_SENT_IN_TURN";

    /// <summary>
    /// Set to 1 to draw, before the measured pictures, four times as many in turn with the buildings drawn by their
    /// coarse versions where they are small on screen and with them drawn whole: the medians end in <c>_coarse</c> and
    /// <c>_fine</c>.
    /// </summary>
    private const string CoarseInTurnVariable = "BEACONSHORE_COARSE_IN_TURN";

    /// <summary>
    /// Set to 1 to draw, before the measured pictures, four times as many in turn with the figures drawn coarse casting
    /// their moving shadows by their coarsest pieces and by the pieces drawn: the medians end in <c>_coarsest</c> and
    /// <c>_drawn</c>.
    /// </summary>
    private const string CastersInTurnVariable = "BEACONSHORE_CASTERS_IN_TURN";

    /// <summary>
    /// Set to 1 to draw, before the measured pictures, four times as many in turn with the solids in the clear air drawn
    /// by versions of the model shader without the fog and with the fog: the medians of the first end in <c>_clear</c>,
    /// of the second in <c>_fogged</c>.
    /// </summary>
    private const string ClearSolidsInTurnVariable = "BEACONSHORE_CLEAR_SOLIDS_IN_TURN";

    /// <summary>
    /// Set to 1 to draw, before the measured pictures, four times as many in turn with the meshes placed by the processor
    /// judging their triangles by the fronts that they keep and by fronts worked out from their corners: the medians of
    /// the first end in <c>_kept</c>, of the second in <c>_worked</c>.
    /// </summary>
    private const string KeptFrontsInTurnVariable = "BEACONSHORE_KEPT_FRONTS_IN_TURN";

    /// <summary>
    /// Set to 1 to draw, before the measured pictures, four times as many in turn with the window's world passes filling
    /// one pixel alone (a bound: the picture is wrong) and filled as always: the medians of the second end in
    /// <c>_unfilled</c>, of the first in <c>_filled</c>.
    /// </summary>
    private const string UnfilledInTurnVariable = "BEACONSHORE_UNFILLED_IN_TURN";

    /// <summary>
    /// Set to 1 to draw, before the measured pictures, four times as many in turn with the window's world passes writing
    /// no colour (a bound: the picture is wrong) and shaded as always: the medians of the second end in
    /// <c>_unshaded</c>, of the first in <c>_shaded</c>.
    /// </summary>
    private const string UnshadedInTurnVariable = "BEACONSHORE_UNSHADED_IN_TURN";

    /// <summary>
    /// Set to 1 to draw, before the measured pictures, four times as many in turn with the window's world passes drawn
    /// into a quarter of the window (a bound: the picture is wrong) and into all of it: the medians of the second end in
    /// <c>_quarter</c>, of the first in <c>_whole</c>.
    /// </summary>
    private const string QuarterInTurnVariable = "BEACONSHORE_QUARTER_IN_TURN";

    /// <summary>
    /// Set to 1 to draw, before the measured pictures, four times as many in turn with what stands scattered, turned
    /// any way, naming only the triangles that may face the camera or the sun from where each is seen and with it naming
    /// all: the medians of the first end in <c>_scattered</c>, of the second in <c>_whole</c>.
    /// </summary>
    private const string ScatteredInTurnVariable = "BEACONSHORE_SCATTERED_IN_TURN";

    /// <summary>The renderer's switches that the bench can draw in turn, each on and off, with the names of its two halves.</summary>
    public static readonly (string Variable, string With, string Without, Action<bool> Change)[] InTurn =
    [
        (FrontsInTurnVariable, "fronts", "all", on => GameWindow.FrontsAlone = on),
        (StillMarksInTurnVariable, "apart", "together", on => GameWindow.StillMarksApart = on),
        (PlacedInTurnVariable, "facing", "placed", on => GameWindow.PlacedFacingAlone = on),
        (SeenInTurnVariable, "seen", "covered", on => GameWindow.SeenAlone = on),
        (CopiesInTurnVariable, "in_part", "whole", on => GameWindow.CopiesInPart = on),
        (WideInTurnVariable, "wide", "narrow", on => GameWindow.WideViewport = on),
        (FlatInTurnVariable, "flat", "perspective", on => GameWindow.FlatViewsApart = on),
        (BoxesInTurnVariable, "boxes", "spheres", on => GameWindow.BoxesAlone = on),
        (ClothInTurnVariable, "cloth", "whole", on => GameWindow.ClothApart = on),
        (TurnedInTurnVariable, "cells", "whole", on => GameWindow.TurnedFrontsAlone = on),
        (ClearGroundInTurnVariable, "clear", "whole", on => GameWindow.ClearGroundApart = on),
        (WorldSentInTurnVariable, "sent", "held", on => GameWindow.WorldSentAtItsEnd = on),
        (CoarseInTurnVariable, "coarse", "fine", on => GameWindow.CoarseDetails = on),
        (ClearSolidsInTurnVariable, "clear", "fogged", on => GameWindow.ClearSolidsApart = on),
        (CastersInTurnVariable, "coarsest", "drawn", on => GameWindow.CoarsestCasters = on),
        (KeptFrontsInTurnVariable, "kept", "worked", on => GameWindow.KeptFronts = on),
        (ScatteredInTurnVariable, "scattered", "whole", on => GameWindow.ScatteredByCells = on),
        // The bound is left off after its pictures, as every switch is left on.
        (UnfilledInTurnVariable, "filled", "unfilled", on => GameWindow.UnfilledBound = !on),
        (UnshadedInTurnVariable, "shaded", "unshaded", on => GameWindow.UnshadedBound = !on),
        (QuarterInTurnVariable, "whole", "quarter", on => GameWindow.QuarterBound = !on),
    ];

    /// <summary>Draws the pictures in turn with the change and without, and reports the medians of each: the picture, the
    /// main thread's processor time and the whole process's.</summary>
    private static void DrawInTurn(Player player, string with, string without, Action<bool> change)
    {
        var (times, thread) = (new List<double>[] { [], [] }, new List<double>[] { [], [] });
        var processor = new List<double>[] { [], [] };
        var triangles = new int[2];
        for (int i = 0; i < 4 * Pictures; i++)
        {
            int other = i % 2;
            change(other == 0);
            double threadBefore = ThreadMs();
            var processorBefore = Environment.CpuUsage.TotalTime;
            long start = Stopwatch.GetTimestamp();
            player.Window!.StepAndDraw();
            times[other].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            thread[other].Add(ThreadMs() - threadBefore);
            processor[other].Add((Environment.CpuUsage.TotalTime - processorBefore).TotalMilliseconds);
            triangles[other] = player.Window!.WorldTriangles;
        }
        change(true);
        foreach (var (other, suffix) in new[] { (0, with), (1, without) })
        {
            player.Report($"draw_ms_{suffix}", times[other].Order().ElementAt(Pictures));
            player.Report($"draw_main_thread_ms_{suffix}", thread[other].Order().ElementAt(Pictures));
            player.Report($"draw_cpu_ms_{suffix}", processor[other].Order().ElementAt(Pictures));
            player.Report($"triangles_{suffix}", triangles[other]);
        }
    }

    /// <summary>The processor time of the calling thread, where the system tells it.</summary>
    private static double ThreadMs() =>
        File.Exists("/proc/thread-self/schedstat")
            ? long.Parse(File.ReadAllText("/proc/thread-self/schedstat").Split(' ')[0]) / 1e6
            : 0;

    private static FrameCosts Draw(Player player, int pictures) => new(pictures, player.Window!.StepAndDraw);

    private static string SaveHash() =>
        Convert.ToHexStringLower(Digest.Sha256(BinarySerializ.Codec.Encode(PlayerDataMgr.Ins.data)), 0, 6);
}
