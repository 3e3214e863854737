namespace Beaconshore.Content.Kits;

/// <summary>
/// On a paragraph that fills its parent's width: where its words wrap there leaving a scrap of a line, it narrows
/// until they come out of one length, as a toast's do. "Cooks food into soup that clears tired" stood over a lone
/// "lungs." in the build menu.
/// </summary>
public sealed class EvenParagraph : Component
{
    /// <summary>
    /// The words, the room and the size that the lines were last evened for. A text that keeps 16 pixels grows in canvas
    /// units in a smaller window: a hero's line evened at 1280 x 720 kept the width found there at 540 x 960, and left
    /// "it." alone under "He says good morning to every tree, then fells".
    /// </summary>
    private (string Words, float Room, float Size)? _evenedFor;

    protected override void OnAfterFrame()
    {
        if (Node.GetComponent<Text>() is not { } words || Node.Parent?.Rect is not { } parent)
            return;
        var room = parent.Width - (Node.Parent.GetComponent<Layout>()?.Padding.Horizontal ?? 0);
        if (
            _evenedFor is var (evened, across, size)
            && evened == words.Value
            && MathF.Abs(across - room) < 0.5f
            && size == words.FontSize
        )
            return;
        _evenedFor = (words.Value, room, words.FontSize);
        var frame = Node.Rect;
        (frame.WidthRule, frame.MaxSize) = (SizeRule.Fill, frame.MaxSize with { X = float.MaxValue });
        frame.LayoutNow();
        if (!EvenLines.LeaveAScrap(words))
            return;
        (frame.WidthRule, frame.MaxSize) = (
            SizeRule.Content,
            frame.MaxSize with
            {
                X = EvenLines.Width(words, frame.Width),
            }
        );
        frame.LayoutNow();
    }
}
