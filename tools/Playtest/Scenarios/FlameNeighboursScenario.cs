namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// The cottage behind the lighthouse being upgraded and a new cottage's site just behind the tower, with the fire burning, the view centred on the tower and then
/// lower and higher, in each language, wide and upright: the bars and bubbles of every building but the lighthouse keep
/// off its flame and the bowl under it, and stay in the window. A cottage's "30%" behind the tower lay across the foot of
/// the flame.
/// </summary>
public sealed class FlameNeighboursScenario : ColonyScenario
{
    private static readonly (int Width, int Height)[] Windows = [(1600, 900), (720, 1280)];

    public override void Play(Player player)
    {
        // Every view is looked at before the faults are told.
        List<string> faults = [];
        player.InEachLanguage(code =>
        {
            var building = SetUp(player);
            player.InEachWindow(
                Windows,
                size =>
                {
                    var (window, lighthouse) = ($"{code} {size}", BuildingMgr.Ins.m_LightHouseBuild);
                    // The builders are held back to a third of the work, so that it is still to be seen.
                    foreach (var works in building)
                        works.m_BuildSave!.m_CurrEndurance = works.m_CreatEndurance / 3;
                    foreach (var (name, up) in new[] { ("centred", 0.5f), ("at the top", 0.75f), ("higher", 0.62f) })
                    {
                        player.CentreOn(lighthouse.Node.Position);
                        // From beside the tower, so that the drag takes nothing under it.
                        var grip = Screen.Size * new Vector2(0.8f, 0.5f);
                        player.Drag(grip, grip with { Y = Screen.Size.Y * up }, seconds: 0.4, rest: 0.3);
                        UIMgr.Ins.HideAllUI_oftenShow();
                        player.Wait(0.8);
                        player.Look($"the cottage behind the flame {window} {name}");
                        Check(faults, $"{window} {name}", lighthouse);
                    }
                }
            );
        });
        player.Check(faults is [], string.Join("; ", faults));
    }

    /// <summary>
    /// The great fire, the cottage behind the tower being upgraded, and a new cottage's site just behind the tower, as
    /// the camera looks, with builders at its labour.
    /// </summary>
    private static BuildingBase[] SetUp(Player player)
    {
        player.WaitForChapter();
        Colony.KeepThePeace();
        Colony.EndTheLessons();
        Colony.Enrich();
        Colony.StokeTheFire();
        UIMgr.Ins.HideAllUI_oftenShow();
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuild;
        Colony.Prosper();
        var cottage = Colony.CottageBehindTheLighthouse();
        cottage.UpLevelBuild();
        var camera = Camera.Main!;
        var ahead = Vector3.Normalize(camera.ScreenPointToRay(Screen.Size / 2).Direction.WithY(0));
        var site = BuildingMgr.Ins.CreatBuildPre(
            StaticValue.m_HomeBuildID,
            lighthouse.Node.Position + ahead * 3,
            1,
            false,
            true,
            isDefault: true
        );
        site.AffirmCreat();
        foreach (var (itemId, amount) in site.m_CreatBuildMinorMats)
            site.FillMats(itemId, amount);
        site.AddEdurance(site.m_CreatEndurance * 3 / 10);
        player.Wait(1);
        return [site, cottage];
    }

    private static void Check(List<string> faults, string where, BuildingBase lighthouse)
    {
        if (BuildingMgr.Ins.m_LightHouseBuildInfo.FireOnScreen() is not { } fire)
            return;
        foreach (var widget in Scene.FindComponents<WorldUIBase>())
        {
            if (
                !widget.Node.IsActive
                || widget is not (WorkBar or WarningBubble)
                || widget.Target?.GetComponentInParent<BuildingBase>() is not { } building
                || building == lighthouse
            )
                continue;
            var drawn = Leaders.Whole(Canvas.DrawnPieces(), widget.Node);
            if (!drawn.IsEmpty && !drawn.Intersect(fire).IsEmpty)
                faults.Add(
                    $"{where}: the {widget.GetType().Name} over {building.Node.Name} at {drawn} on the fire at {fire}"
                );
        }
    }
}
