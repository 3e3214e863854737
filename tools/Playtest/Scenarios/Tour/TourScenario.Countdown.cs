namespace Beaconshore.Playtest.Scenarios;

// Where the raid's countdown goes beside the panels that cover its place, and beside a sheet by the fight.
public sealed partial class TourScenario
{
    /// <summary>
    /// The places, in pixels, at which the countdown stood away from its home beside the panels in each shape: beside the
    /// tasks, a tower's sheet and the tasks again it had stood in three places in a minute.
    /// </summary>
    private readonly Dictionary<string, List<Area>> _countdownPlaces = [];

    /// <summary>
    /// The countdown with no panel open, and beside the tasks, the lighthouse's sheet and a hospital's, whose top stands
    /// high: the figures give how many places it stood at away from its home in each shape (<c>countdownPlaces</c>), and
    /// in how many pictures a sheet at the side of a wide window sent it across into the open part of the view
    /// (<c>countdownInTheView</c>), where beside the hospital's it had stood over the colony's heart.
    /// </summary>
    private void CountdownBesideTheSheets(Player player)
    {
        CloseAll(player);
        HoldTheCountdown();
        player.Wait(0.6);
        var home = Raids.Panel.TimeBG_obj.Rect.ScreenArea;
        var places = _countdownPlaces[_moment] = [];
        var inTheView = 0;
        foreach (
            var (what, open) in new (string, Action)[]
            {
                ("the tasks", () => player.Press(Hud.m_TaskPanelBtn, "tasks")),
                ("the lighthouse's sheet", () => player.OpenPanel<BuildingSheet>(BuildingMgr.Ins.m_LightHouseBuild)),
                // By its own call: in the second chapter a tap on the hospital lands on the raid's box that lies by it.
                ("a hospital's sheet", () => Hospital()?.OnPlayerLickBuild()),
                ("the tasks again", () => player.Press(Hud.m_TaskPanelBtn, "tasks")),
            }
        )
        {
            if (what == "a hospital's sheet" && Hospital() is null)
                continue;
            HoldTheCountdown();
            open();
            Picture(player, $"raid countdown beside {what}", settle: 1);
            var at = Raids.Panel.TimeBG_obj.Rect.ScreenArea;
            if (
                Vector2.Distance(at.Min, home.Min) >= 1
                && !places.Any(place => Vector2.Distance(place.Min, at.Min) < 1)
            )
                places.Add(at);
            if (SheetPlace.AtSide && SheetPlace.Sheet is { } sheet && at.Max.X <= sheet.Min.X)
                inTheView++;
            CloseAll(player);
        }
        player.Report($"countdownPlaces {_moment}", places.Count);
        player.Report($"countdownInTheView {_moment}", inTheView);
    }

    private static BuildingBase? Hospital() =>
        BuildingMgr.Ins.GetBuilds(StaticValue.m_HospitalBuildID).FirstOrDefault();
}
