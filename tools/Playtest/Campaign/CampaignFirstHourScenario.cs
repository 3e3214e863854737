namespace Beaconshore.Playtest.Campaign;

/// <summary>
/// The campaign's first hour, played in one sitting: the campaign reopens the game at every stage, which lights a
/// fresh fire each time, but a player who never reopens it must see a tended, stocked fire last every night as well.
/// </summary>
public sealed class CampaignFirstHourScenario : Scenario
{
    /// <summary>The store that the lessons fill runs low about here, which is when the fire is looked at.</summary>
    private const double WatchedNightMinute = 13.4;

    /// <summary>The lessons' store has run out about here, on the third day, and the keeper's load has come.</summary>
    private const double WatchedDayMinute = 16.5;

    public override bool IsSlow => true;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        var campaigner = new Campaigner(player) { RestartsAtStages = false };
        campaigner.PlayUntil(() => player.Seconds / 60 >= WatchedNightMinute && !Town.IsDay && IsQuiet());
        player.CentreOn(Town.Lighthouse.Node.Position);
        player.Look("the lighthouse at night");
        player.OpenPanel<UIFireBuild>(Town.Lighthouse);
        player.Look("the fire's sheet at night");
        LeaveTheSheet(player);

        campaigner.PlayUntil(() => player.Seconds / 60 >= WatchedDayMinute && IsQuiet());
        player.CentreOn(Town.Lighthouse.Node.Position);
        player.Look("the lighthouse on the third day");
        player.OpenPanel<UIFireBuild>(Town.Lighthouse);
        player.Look("the fire's sheet on the third day");
        LeaveTheSheet(player);

        campaigner.PlayUntil(() => player.Seconds / 60 >= Chronicle.FirstHourMinutes);
        player.CheckEqual(0, campaigner.ColdNights, "nights in which a tended fire sank");
        // Keepers fetch only once the fire has sunk for want of a lighting, so a store always ends in a warning until
        // the load comes: in the first hour only the lessons' store, which runs out by day on the third day, after the
        // raise to the second level, so that the load fills the hour-long store.
        player.Check(
            campaigner.NeedlessWarnings <= 1,
            "no fire warning with a keeper at work and fuel in the stores but the lessons' store running out"
        );
        player.Check(campaigner.FireDips <= 1, "no dip of a tended fire but the lessons' store running out");
    }

    /// <summary>
    /// Closes the fire's sheet, once the player has read the lesson that a level finished meanwhile brought up over it
    /// (the boat's third level, ordered before the look, may stand while the sheet is open).
    /// </summary>
    private static void LeaveTheSheet(Player player)
    {
        player.FollowGuide(layer => Reader.Read(player, layer));
        player.CloseSheet();
    }

    /// <summary>No sheet, dialog or guide stands between the pointer and the lighthouse.</summary>
    private static bool IsQuiet() =>
        PanelSteps.OpenSheet is null
        && UIMgr.Ins.ShowingPanels.All(panel => panel.uiLevel is not UILevel.Dialog)
        && GuideMgr.Overlay?.Blocking is null;
}
