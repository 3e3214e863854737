using System.Diagnostics;
using Beaconshore.Playtest.Benches;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// What a survivor's arrival costs the pictures around it, in the kept early colony: the player sends the scouts out
/// by the Recruit button with beds free for several survivors, and every frame of the search is timed until they have
/// come, beside the size of the newest arrival's notice. With <c>--real-time</c> the frames run as the desktop's own loop
/// runs them, several to a picture on a slow renderer, and each picture's time on screen is measured; with
/// <c>--window</c> alone every frame is drawn at full speed; with neither, only the frames' work is timed. With
/// <c>--shots</c> and without <c>--real-time</c> it photographs each frame of the first notice's growth instead.
/// </summary>
public sealed class BenchArrivalScenario : ColonyScenario
{
    private const int Homes = 3;
    private const int Arrivals = 6;
    private const double MostSeconds = 180;

    /// <summary>The pictures after an arrival's first in which a stall would hold its notice small.</summary>
    private const int PicturesAfter = 6;

    /// <summary>A notice under half its size is still growing.</summary>
    private const float Half = 0.5f;

    public override bool IsSlow => true;

    public override bool TimesPictures => true;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        player.Load(SavedGames.Early);
        for (int home = 0; home < Homes; home++)
            Colony.Raise(StaticValue.m_HomeBuildID);
        player.Wait(2);
        player.Press(Town.Hud.pop_Btn);
        player.Press<UISearchPop>(panel => panel.com_btn);
        if (player.Options.Shots is not null && !player.Options.RealTime)
            PhotographTheGrowth(player);
        else
            Report(player, Measure(player));
    }

    private readonly record struct Picture(double Ms, double ThreadMs, float Scale, bool Came);

    /// <summary>The pictures, or the frames where there are none, until the survivors have come and been announced.</summary>
    private static List<Picture> Measure(Player player)
    {
        var pictures = new List<Picture>();
        long lastCame = -1;
        long last = Stopwatch.GetTimestamp();
        double lastThread = ThreadClock.Milliseconds();
        bool came = false;
        int announced = 0;
        var watch = Stopwatch.StartNew();
        // On until the last notice has gone, so that its pictures are timed as the others' are.
        while ((announced < Arrivals || Newest() is not null) && watch.Elapsed.TotalSeconds < MostSeconds)
        {
            Step(player);
            if (Newest() is { } notice && notice.CameAt != lastCame)
                (lastCame, came, announced) = (notice.CameAt, true, announced + 1);
            bool drawn = Host.Current.DrawsThisFrame || !player.Options.RealTime;
            if (!drawn)
                continue;
            long now = Stopwatch.GetTimestamp();
            double thread = ThreadClock.Milliseconds();
            pictures.Add(
                new Picture(
                    Stopwatch.GetElapsedTime(last, now).TotalMilliseconds,
                    thread - lastThread,
                    Newest()?.Node.LocalScale.X ?? 0,
                    came
                )
            );
            (last, lastThread, came) = (now, thread, false);
        }
        player.Check(announced >= Arrivals, $"{Arrivals} survivors were announced");
        return pictures;
    }

    /// <summary>
    /// Each interval is that of the picture that ended it; the picture before it stood on screen meanwhile. A stall as
    /// a survivor arrives would show as a long interval after the first picture of the notice, or around it.
    /// </summary>
    private static void Report(Player player, List<Picture> pictures)
    {
        var arrivals = Enumerable.Range(0, pictures.Count).Where(i => pictures[i].Came).ToList();
        var around = arrivals.Select(i => Longest(pictures, i)).ToList();
        // The same span of pictures anywhere, the reference in the same run.
        var anywhere = Enumerable
            .Range(1, pictures.Count - PicturesAfter - 1)
            .Select(i => Longest(pictures, i))
            .ToList();
        var firstStood = arrivals.Where(i => i + 1 < pictures.Count).Select(i => pictures[i + 1].Ms).ToList();

        player.Report("arrivals", arrivals.Count);
        player.Report("pictureMs", Median(pictures.Select(picture => picture.Ms)));
        player.Report("pictureThreadMs", Median(pictures.Select(picture => picture.ThreadMs)));
        player.Report("arrivalLongestMs", Median(around));
        player.Report("arrivalLongestMsMost", around.Max());
        player.Report("anywhereLongestMs", Median(anywhere));
        player.Report("firstPictureStoodMs", Median(firstStood));
        player.Report("firstPictureThreadMs", Median(arrivals.Select(i => pictures[i].ThreadMs)));
        player.Report("firstPictureScales", string.Join(' ', arrivals.Select(i => $"{pictures[i].Scale:0.00}")));
        player.Report(
            "arrivalPictures",
            string.Join(
                "; ",
                arrivals.Select(i =>
                    string.Join(
                        ' ',
                        pictures
                            .Skip(i - 1)
                            .Take(PicturesAfter + 2)
                            .Select(p => $"{p.Ms:0}/{p.ThreadMs:0}@{p.Scale:0.00}")
                    )
                )
            )
        );
        player.Report("underHalfShare", UnderHalfShare(pictures, arrivals));
    }

    /// <summary>
    /// The longest interval from that which ends a picture, and so holds its frames' work, to the last that a stall
    /// after an arrival could hold up.
    /// </summary>
    private static double Longest(List<Picture> pictures, int from) =>
        pictures.Skip(from).Take(PicturesAfter + 1).Max(picture => picture.Ms);

    /// <summary>
    /// How much of the notices' time on screen they stood at under half their size: the chance that a photograph of
    /// the screen taken while one shows finds it so.
    /// </summary>
    private static double UnderHalfShare(List<Picture> pictures, List<int> arrivals)
    {
        double small = 0;
        double shown = 0;
        foreach (var start in arrivals)
            for (int i = start; i + 1 < pictures.Count && (i == start || !pictures[i].Came); i++)
            {
                if (pictures[i].Scale == 0)
                    break;
                shown += pictures[i + 1].Ms;
                if (pictures[i].Scale < Half)
                    small += pictures[i + 1].Ms;
            }
        return shown > 0 ? small / shown : 0;
    }

    /// <summary>
    /// Each frame from just before the first survivor is due until the notice has grown, each picture named by its
    /// frame since the scouts went out; the figure <c>noticeCameInFrame</c> names the first that shows the notice.
    /// </summary>
    private static void PhotographTheGrowth(Player player)
    {
        double seconds = UISearchPop.SecondsToFirstSurvivor - 0.2;
        player.Wait(seconds);
        long start = Time.Frame;
        for (int frame = 0; Newest() is not { Node.LocalScale.X: >= 0.99f }; frame++)
        {
            player.Check(frame < 2 * Time.FramesPerSecond, "the first survivor was announced");
            player.Look($"search frame {Time.Frame + 1 - start}");
            if (Newest() is { } notice && notice.CameAt == Time.Frame)
                player.Report("noticeCameInFrame", Time.Frame - start);
        }
    }

    private static void Step(Player player)
    {
        if (player.Options.RealTime)
            player.WaitFrames(1);
        else if (player.Window is { } window)
            window.StepAndDraw();
        else
            Host.Current.Step(draw: static () => { });
    }

    /// <summary>The arrival's notice that came last, while one shows.</summary>
    private static DhTips? Newest() =>
        Town
            .Hud.Death_Obj.Children.Select(child => child.GetComponent<DhTips>())
            .OfType<DhTips>()
            .Where(notice => notice.Node.ActiveSelf && !notice.TellsOfADeath)
            .MaxBy(notice => notice.CameAt);

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[sorted.Count / 2];
    }
}
