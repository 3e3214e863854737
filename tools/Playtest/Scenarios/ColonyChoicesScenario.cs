namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// Every building of the grown colonies of both chapters, the kept games <c>late</c> and <c>snow</c>, chosen by a tap in
/// three upright windows of a phone and in three wide ones: where the tour and <c>panels</c> choose fresh buildings in
/// open ground, these stand among their neighbours as a player's do. Each must stand in the open part of the view, seen
/// whole, with its round buttons off every bar, bubble and sign, side by side or stacked, and over an upright sheet
/// beside it (<see cref="Framing.CheckToolsBeside"/>). The figures count, by window, the choices, how many have a
/// neighbour's roof under a round button and how many such pairs there are, how many stacked the round buttons and how
/// many had a widget under one, the farthest that the nearest round button stood from its building, the most of a building that
/// stood behind others that were not seen through, and how far on average the buildings stood right of and above the
/// middle of the part of the view that the sheet leaves open, in shares of its width and height, and right of the
/// window's middle, in shares of its width.
/// </summary>
public sealed class ColonyChoicesScenario : Scenario
{
    private static readonly (int Width, int Height)[] Windows =
    [
        (720, 1280),
        (540, 960),
        (1600, 900),
        (900, 1600),
        (1280, 720),
        (1920, 1080),
    ];

    public override bool IsSlow => true;

    public override void Play(Player player)
    {
        var faults = new List<string>();
        foreach (var save in (string[])[SavedGames.Late, SavedGames.Snow])
        {
            player.Load(save);
            Colony.KeepThePeace();
            // A raid's box takes a tap even from behind a building.
            Scene.FindComponents<MonsterBoxAward>().ForEach(box => box.Node.Hide());
            foreach (var (width, height) in Windows)
            {
                player.Resize(width, height);
                UIMgr.Ins.HideAllUI_oftenShow();
                player.Wait(0.5);
                var window = $"{save} {width}x{height}";
                var (choices, roofed, roofs, farthest, hidden) = (0, 0, 0, 0f, 0f);
                var (stacked, covering) = (0, 0);
                var (lean, offMiddle) = (Vector2.Zero, 0f);
                foreach (var building in Chosen())
                {
                    player.OpenPanel<BuildingSheet>(building);
                    player.Wait(0.7);
                    var name = $"{window} {building.m_DataInfo.PreName} at {building.Node.Position:0.0}";
                    player.Look(name);
                    choices++;
                    var (under, _) = Framing.ToolsOver(building);
                    (roofed, roofs) = (roofed + (under.Count > 0 ? 1 : 0), roofs + under.Count);
                    stacked += SheetPlace.ToolsStacked ? 1 : 0;
                    covering += Framing.ToolsOver(building, behindTheSheet: false).Widgets.Count > 0 ? 1 : 0;
                    farthest = MathF.Max(farthest, NearestTool(building));
                    hidden = MathF.Max(hidden, Framing.HiddenShare(building));
                    lean += Lean(building);
                    offMiddle += (Framing.Silhouette(building).Centre.X - Screen.Size.X / 2) / Screen.Size.X;
                    try
                    {
                        player.CheckToolsBeside(building);
                        player.CheckSeenWhole(building);
                        player.CheckInTheOpen(building, name);
                    }
                    catch (ScenarioFailure fault)
                    {
                        faults.Add($"{name}: {fault.Message}");
                    }
                    UIMgr.Ins.HideAllUI_oftenShow();
                    player.Wait(0.4);
                }
                player.Report($"choices {window}", choices);
                player.Report($"choicesWithRoofsUnderTools {window}", roofed);
                player.Report($"roofsUnderTools {window}", roofs);
                player.Report($"stackedTools {window}", stacked);
                player.Report($"choicesWithWidgetsUnderTools {window}", covering);
                player.Report($"farthestTool {window}", MathF.Round(farthest));
                player.Report($"mostHidden {window}", MathF.Round(hidden, 3));
                player.Report($"leanRight {window}", MathF.Round(lean.X / Math.Max(1, choices), 3));
                player.Report($"leanUp {window}", MathF.Round(lean.Y / Math.Max(1, choices), 3));
                player.Report($"rightOfTheMiddle {window}", MathF.Round(offMiddle / Math.Max(1, choices), 3));
            }
        }
        player.Check(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The buildings of the colony that a tap opens a sheet of.</summary>
    private static List<BuildingBase> Chosen() =>
        [
            .. BuildingMgr
                .Ins.m_AllBuilds.Where(building => building.m_BuildComplete && building.Node.IsActive)
                .OrderBy(building => building.g_BuildID)
                .ThenBy(building => building.Node.Position.X)
                .ThenBy(building => building.Node.Position.Z),
        ];

    /// <summary>
    /// How far the middle of the building's tap box stands from the middle of the part of the view that its sheet
    /// leaves open, to the right and upwards, in shares of that part's width and height.
    /// </summary>
    private static Vector2 Lean(BuildingBase building) =>
        (SheetPlace.Room ?? SheetPlace.Beside) is { } open
            ? (Framing.Silhouette(building).Centre - open.Centre) / open.Size
            : Vector2.Zero;

    /// <summary>How far the nearest round button of the open sheet stands from the building's tap box, in pixels.</summary>
    private static float NearestTool(BuildingBase building)
    {
        var tap = Framing.Silhouette(building);
        return SheetPlace.Tools.Count == 0
            ? 0
            : SheetPlace.Tools.Min(tool =>
                Vector2.Max(Vector2.Zero, Vector2.Max(tool.Min - tap.Max, tap.Min - tool.Max)).Length()
            );
    }
}
