namespace Beaconshore.Cards;

/// <summary>
/// The close buttons of the panels under a card's window, put away while it shows. A card opened from the codex
/// stands right under the codex's own close, and a star's pop-up under the card's: two crosses one above the other,
/// of which the dimmed one closes nothing but the window over it. So only the topmost close is in sight, and each
/// comes back as the window over it goes.
/// </summary>
internal sealed class ClosesBeneath
{
    private const string CloseName = "Close";

    private readonly List<Node> _hidden = [];

    /// <summary>Puts away the closes of every showing panel that lies under <paramref name="over"/>.</summary>
    public void Hide(UIBase over)
    {
        Restore();
        foreach (var panel in UIMgr.Ins.ShowingPanels)
        {
            if (panel == over || panel.uiLevel <= UILevel.Bottom || !panel.Node.IsActive || !IsUnder(panel, over))
                continue;
            foreach (var node in panel.Node.Subtree())
                if (node.Name == CloseName && node.ActiveSelf && node.GetComponent<Button>() is not null)
                    _hidden.Add(node.Hide());
        }
    }

    /// <summary>Brings back what <see cref="Hide"/> put away.</summary>
    public void Restore()
    {
        foreach (var node in _hidden)
            if (node.IsAlive())
                node.Show();
        _hidden.Clear();
    }

    // The same order as the one in which the panels are drawn, and in which Escape finds the topmost.
    internal static bool IsUnder(UIBase panel, UIBase over) =>
        panel.uiLevel < over.uiLevel
        || panel.uiLevel == over.uiLevel && panel.Node.SiblingIndex < over.Node.SiblingIndex;
}
