namespace Beaconshore.Rewards;

/// <summary>
/// The windows that hand the player something: an offer, a gift, the store's chests, a chest as it opens, and the box
/// that a beaten raid leaves. Each dims all the play behind it, the raid's countdown among the rest.
/// </summary>
public static class RewardWindows
{
    public static bool IsOne(UIBase panel) => panel is ClaimPanel or UIBoxReward or MonsterAwardBoxPanel;

    /// <summary>The reward window that stands open, if any.</summary>
    public static UIBase? Open =>
        UIMgr.Existing?.ShowingPanels.FirstOrDefault(panel => IsOne(panel) && panel.Node.IsActive);
}
