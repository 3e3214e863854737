namespace Vornix;

/// <summary>
/// Escape clicks the close button of the topmost panel that has one, as the mouse would: not at all while something
/// else takes the click there, such as a guide's overlay, and never while a text is being typed. A description's
/// pop-up, which any press closes and which has no button, goes first: the panel it describes stays open under it. So
/// does a list or a note that the panel opened within itself (<see cref="ShutByEscape"/>), such as the settings' list
/// of languages: the panel stays open, as it does when its button shuts the list.
/// </summary>
public sealed class EscapeKey : Component
{
    protected override void OnFrame()
    {
        if (!Keyboard.Pressed(Key.Escape) || TextInput.AnyHasFocus)
            return;
        if (UIMgr.Ins.GetUIByShowingUIDic<UIIntroduce>() is { Node.IsActive: true } description)
            description.ClosePanel();
        else if (TopmostCloseButton() is { } button)
        {
            var open = button.Node.GetComponentInParent<UIBase>()?.Node.GetComponentsInChildren<ShutByEscape>();
            if (open?.LastOrDefault(static part => part.Node.IsActive) is { } part)
                part.Close();
            else
                Canvas.Click(button.Node);
        }
    }

    /// <summary>The close button of the topmost showing panel that has one, if a click could reach it now.</summary>
    public static Button? TopmostCloseButton()
    {
        var panels = UIMgr
            .Ins.ShowingPanels.Where(static panel => panel.uiLevel != UILevel.WorldToScreen && panel.Node.IsActive)
            .OrderByDescending(static panel => panel.uiLevel)
            .ThenByDescending(static panel => panel.Node.SiblingIndex);
        foreach (var panel in panels)
            if (LastCloseButton(panel.Node) is { } button)
                return TakesAClick(button) ? button : null;
        return null;
    }

    // A panel's own pop-up comes after its body, and so is drawn over it.
    private static Button? LastCloseButton(Node panel) =>
        panel
            .Subtree()
            .LastOrDefault(static node =>
                node.Name == "Close" && node.IsActive && node.GetComponent<Button>() is { IsUsable: true }
            )
            ?.GetComponent<Button>();

    private static bool TakesAClick(Button button)
    {
        button.Rect.LayoutNow();
        var centre = button.Rect.ScreenArea.Centre;
        for (var node = Canvas.TopmostAt(centre); node is not null; node = node.Parent)
        {
            if (node == button.Node)
                return true;
            if (node.GetComponent<Control>() is { Enabled: true })
                return false;
        }
        return false;
    }
}

/// <summary>A part that a panel opens within itself, which Escape shuts before it closes the panel.</summary>
public sealed class ShutByEscape : Component
{
    /// <summary>What the part's own button does to shut it, where more than hiding it is undone; by default it hides.</summary>
    public Action? Shut { get; init; }

    public void Close()
    {
        if (Shut is { } shut)
            shut();
        else
            Node.Hide();
    }
}
