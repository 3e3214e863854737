namespace Beaconshore.Playtest.Campaign;

/// <summary>
/// The campaign's first hour, played in one sitting: the campaign reopens the game at every stage, which lights a
/// fresh fire each time, but a player who never reopens it must see a tended, stocked fire last every night as well,
/// and find something to do within a minute through its first half hour. With --until it stops at that stage's end;
/// with --from it plays the hour after a kept game, such as a campaign's checkpoint at a chapter's landing.
/// </summary>
public sealed class CampaignFirstHourScenario : Scenario
{
    /// <summary>The second night, when the fire is looked at.</summary>
    private const double WatchedNightMinute = 13.4;

    /// <summary>The third day, after the lighthouse's second level, whose raise leaves the first store as it was.</summary>
    private const double WatchedDayMinute = 16.5;

    public override bool IsSlow => true;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        if (player.Options.From is { } save)
            player.Load(save);
        var campaigner = new Campaigner(player) { RestartsAtStages = false };
        campaigner.PlayUntil(() => player.Seconds / 60 >= WatchedNightMinute && !Town.IsDay && IsQuiet());
        LookAtTheFire(player, campaigner, "at night");

        campaigner.PlayUntil(() => player.Seconds / 60 >= WatchedDayMinute && IsQuiet());
        LookAtTheFire(player, campaigner, "on the third day");

        campaigner.PlayUntil(() =>
            player.Seconds / 60 >= Chronicle.FirstHourMinutes
            || $"{Town.Chapter}-{Town.Stage - 1}" == player.Options.Until
        );
        player.CheckEqual(0, campaigner.ColdNights, "nights in which a tended fire sank");
        // Keepers fetch only once the fire has sunk for want of a lighting, so a store always ends in a warning until
        // the load comes: the store that the keeper fills in the first minutes outlasts the first hour.
        player.CheckEqual(0, campaigner.NeedlessWarnings, "fire warnings with a keeper at work and fuel in the stores");
        player.CheckEqual(0, campaigner.FireDips, "dips of a tended fire, which the first store outlasts");
        player.Check(
            campaigner.LongestWait <= CampaignScenario.LongestWaitSeconds,
            $"no wait for something to do in the first half hour is over a minute (the longest is {campaigner.LongestWait:0} s)"
        );
    }

    /// <summary>
    /// Looks at the lighthouse and opens its sheet. A level finished meanwhile may bring its lesson up while the view
    /// moves there (the boat's third level brings the chest's and the expedition's), and the campaign goes through
    /// them first.
    /// </summary>
    private static void LookAtTheFire(Player player, Campaigner campaigner, string when)
    {
        player.CentreOn(Town.Lighthouse.Node.Position);
        while (!IsQuiet())
        {
            campaigner.PlayUntil(IsQuiet);
            player.CentreOn(Town.Lighthouse.Node.Position);
        }
        player.Look($"the lighthouse {when}");
        player.OpenPanel<UIFireBuild>(Town.Lighthouse);
        player.Look($"the fire's sheet {when}");
        LeaveTheSheet(player);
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
