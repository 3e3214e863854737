namespace Beaconshore.Content.Ui.Hud;

/// <summary>
/// On a group of the display's buttons. While a building's sheet is open, the buttons that it would cut fade out, so
/// that no half of one shows beside it, and so do those that stand over the chosen building; a tap beside a sheet
/// closes it, so they would answer nothing meanwhile.
/// </summary>
internal sealed class SheetGiveWay : Component
{
    private const float FadeSeconds = 0.15f;

    protected override void OnAfterFrame()
    {
        var open = SheetPlace.Open;
        var chosen = SheetPlace.Chosen;
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var button = Node.Child(i);
            if (!button.IsActive)
                continue;
            var fade = button.GetComponent<CanvasGroup>() ?? button.AddComponent<CanvasGroup>();
            // Nothing is in the way while no sheet is open, and the buttons' places are not worth finding then.
            var inTheWay = (open is not null || chosen is not null) && InTheWay(button.Rect.ScreenArea, open, chosen);
            var goal = inTheWay ? 0 : 1;
            if (fade.Alpha == goal)
                continue;
            var step = Time.UnscaledDelta / FadeSeconds;
            fade.Alpha = goal > fade.Alpha ? MathF.Min(goal, fade.Alpha + step) : MathF.Max(goal, fade.Alpha - step);
        }
    }

    private static bool InTheWay(Area area, Area? open, (Node, Area Pixels)? chosen) =>
        open is { } sheet && sheet.Overlaps(area) || chosen is (_, var building) && building.Overlaps(area);
}
