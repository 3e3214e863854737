namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// A new player who follows the first lessons, builds the cropland when its lesson comes and never sends it a farmer:
/// the food runs out, the canteen's pot stands empty and the colony starves. It pictures the canteen's bubble when it
/// first shows, the soup pill, and the first death, and reports the minutes, counted from the first frame, at which the
/// cropland's lesson came, the canteen's bubble showed hunger, and the first worker died.
/// </summary>
public sealed class StarvingColonyScenario : Scenario
{
    private const double MostMinutes = 40;
    private const double SecondsBetweenLooks = 60;

    public override bool IsSlow => true;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        double? cropland = null,
            bubble = null,
            death = null;
        GameEventSystem.OnMonkeyDeath += _ => death ??= player.Seconds;
        while (PlayerDataMgr.Ins.IsOnGuide())
            player.FollowGuide();
        player.Look("lessons done");

        var lastLook = player.Seconds;
        while (player.Seconds < MostMinutes * 60 && death is null)
        {
            player.Wait(1);
            if (GuideMgr.isBeginTrgGuide && GuideMgr.curTriggerGuide == GuideStep.Build_NongTian)
                cropland ??= player.Seconds;
            // A building's lesson leads as far as its ghost, which the player sets down where it stands.
            if (player.IsGuided() && player.FollowGuide() && BuildingMgr.Ins.m_CurrOperation is { } ghost)
            {
                player.Confirm(ghost);
                player.ClearTheScreen();
            }
            if (bubble is null && Canteen()?.Tip.ItemId is { } item)
            {
                bubble = player.Seconds;
                player.Report("canteen's bubble item", item);
                player.CentreOn(Canteen()!.m_BuildingBase.Node.Position);
                player.Wait(0.5);
                player.Look($"the canteen's bubble at minute {bubble / 60:0.0}");
            }
            if (player.Seconds - lastLook >= SecondsBetweenLooks)
            {
                lastLook = player.Seconds;
                player.Look($"minute {player.Seconds / 60:0}");
            }
        }
        player.Wait(0.6);
        player.Look("the first death");

        player.Check(cropland is not null, "the cropland's lesson came");
        player.Check(death is not null, "the colony starved");
        player.Report("cropland lesson minute", $"{cropland / 60:0.0}");
        player.Report("canteen bubble minute", $"{bubble / 60:0.0}");
        player.Report("first death minute", $"{death / 60:0.0}");
    }

    private static CanteenInfo? Canteen() =>
        BuildingMgr.Ins.GetBuilds(BuildFunType.Canteen).FirstOrDefault()?.m_BuildInfoBase as CanteenInfo;
}
