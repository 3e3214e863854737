namespace Beaconshore.Rewards;

/// <summary>
/// The windows that hand the player something: an offer, a gift, the store's chests, a chest as it opens, and the box
/// that a beaten raid leaves. Each dims all the play behind it, the raid's countdown among the rest.
/// </summary>
public static class RewardWindows
{
    public static bool IsOne(UIBase panel) => panel is ClaimPanel or UIBoxReward or MonsterAwardBoxPanel;

    /// <summary>The reward window that stands open, if any.</summary>
    /// <remarks>By index: the raid's countdown asks at every frame, and a query's walk of the panels allocated each time.</remarks>
    public static UIBase? Open
    {
        get
        {
            if (UIMgr.Existing?.ShowingPanels is not { } showing)
                return null;
            for (var i = 0; i < showing.Count; i++)
                if (showing[i] is var panel && IsOne(panel) && panel.Node.IsActive)
                    return panel;
            return null;
        }
    }

    /// <summary>
    /// Whether a chest is opening: its scene fills the window with its own backdrop, chest, cards and Skip button, and
    /// none of the colony shows. What speaks of the colony, a raid's banner or a task's toast, waits unseen until it
    /// ends, and then plays whole over the colony: beside a revealed card it read as a part of the chest.
    /// </summary>
    public static bool AChestIsOpening
    {
        get
        {
            if (UIMgr.Existing?.ShowingPanels is not { } showing)
                return false;
            // By index: this is asked at every frame.
            for (var i = 0; i < showing.Count; i++)
                if (showing[i] is UIBoxReward { Node.IsActive: true })
                    return true;
            return false;
        }
    }
}
