namespace Beaconshore.Content.Kits;

/// <summary>
/// Upright, a dialog too tall to leave the toasts' lane over the display's foot free (<see cref="SheetPlace.ToastLane"/>)
/// stands higher, as far as the display's clock lets it, so that a toast that comes while it is open has a place under it:
/// over technology and the stocks two toasts had no place but the frame's lower rim, the rows, each other or the clock.
/// It stands where it stands whether toasts show or not, so that nothing in it moves under the pointer as they come.
/// In a window that is not upright a dialog instead stands low enough to keep clear of the display's clock and counters
/// over it (<see cref="SheetPlace.UnderTheTop"/>).
/// </summary>
public sealed class ClearOfTheToastsLane : Component
{
    /// <summary>The padding at the foot of the window that centres the dialog, as its layout gave it.</summary>
    private int? _ownFoot;

    /// <summary>The padding at the top of the window that centres the dialog, as its layout gave it.</summary>
    private int? _ownTop;

    protected override void OnEnable() => Stand();

    protected override void OnAfterFrame() => Stand();

    /// <summary>
    /// Raises the dialog by the room that it leaves under the window that centres it, which lays it out there at each
    /// pass: a place set on the dialog itself was undone by the next, and a research's list slid a row's height and back.
    /// </summary>
    private void Stand()
    {
        if (Node.Parent?.GetComponent<Layout>() is not { } window)
            return;
        var (rise, drop) = (0, 0);
        if (SheetPlace.Upright)
        {
            // A dialog stands in the middle of the window, as far from its foot as from its top.
            var under = (Canvas.Size.Y - Node.Rect.Height) / 2;
            rise = (int)
                MathF.Ceiling(
                    Math.Clamp(SheetPlace.ToastLane - under, 0, MathF.Max(0, under - SheetPlace.UnderTheClock))
                );
        }
        else
        {
            // In a window that is not upright a dialog stands under the display's clock and counters that stand over
            // it, as far as its foot keeps its margin: at 16:10 the counters take two rows, and the workers' and the
            // store's title and close button lay over food and wood.
            var under = (Canvas.Size.Y - Node.Rect.Height) / 2;
            var needed = SheetPlace.UnderTheTop(SheetPlace.DialogAcross(Node.Rect.Width)) + SheetPlace.RiseAbove(Node);
            drop = (int)MathF.Ceiling(Math.Clamp(needed - under, 0, MathF.Max(0, under - SheetPlace.Margin)));
        }
        var foot = (_ownFoot ??= window.Padding.Bottom) + 2 * rise;
        var top = (_ownTop ??= window.Padding.Top) + 2 * drop;
        if (window.Padding.Bottom != foot || window.Padding.Top != top)
            window.Padding = window.Padding with { Bottom = foot, Top = top };
    }
}
