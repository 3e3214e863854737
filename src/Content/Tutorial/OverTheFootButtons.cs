namespace Beaconshore.Content.Tutorial;

/// <summary>
/// On a conversation's column of lines and prompt, which stands at the window's foot: where the display's buttons at
/// the foot lie under the prompt, as across an upright window, the column stands over them, so that "Click to
/// continue" is not read through their captions; elsewhere it stays low. Where they lie under the lines alone, as at a
/// wide window's right-hand corner, the room between the prompt and the lines (<paramref name="lift"/>) grows until
/// the lines stand over the buttons, so that no box hides half a button and leaves its caption showing beneath.
/// </summary>
internal sealed class OverTheFootButtons(Node prompt, Node lift, IReadOnlyList<DialogBoxItem> boxes) : Component
{
    /// <summary>Canvas units between the prompt and the window's foot, or the buttons' tops.</summary>
    private const int Foot = 22;

    protected override void OnAfterFrame()
    {
        if (Node.GetComponent<Layout>() is not { } layout)
            return;
        var (underPrompt, underLines) = ((float)Foot, 0f);
        if (GlobalFunction.g_UIMain is { Node.IsActive: true, Down_Obj: { IsActive: true } bar })
        {
            // The prompt's span across the window, which a lift does not change, and the lines'.
            var promptSpan = prompt.Rect.ScreenArea;
            for (var i = 0; i < bar.ChildCount; i++)
                if (bar.Child(i) is { IsActive: true } part && part.Rect.ScreenArea is { IsEmpty: false } area)
                {
                    var top = area.Max.Y / Canvas.PixelsPerUnit + Foot / 2;
                    if (Across(area, promptSpan))
                        underPrompt = MathF.Max(underPrompt, top);
                    foreach (var box in boxes)
                        if (box.Node.IsActive && Across(area, Frame(box)))
                            underLines = MathF.Max(underLines, top);
                }
        }
        var bottom = (int)MathF.Ceiling(underPrompt);
        if (layout.Padding.Bottom != bottom)
            layout.Padding = layout.Padding with { Bottom = bottom };

        // The lines stand on the prompt, a gap above it, and a room that is shown has a gap of its own.
        var linesFoot = prompt.Rect.ScreenArea.Max.Y / Canvas.PixelsPerUnit + layout.Spacing.Y;
        var room = MathF.Ceiling(underLines - linesFoot - layout.Spacing.Y);
        if (room <= 0)
            lift.Hide();
        else if (!lift.IsActive || lift.Rect.Height != room)
        {
            lift.Rect.Height = room;
            lift.Show();
        }
    }

    private static bool Across(Area area, Area span) => area.Max.X > span.Min.X && area.Min.X < span.Max.X;

    /// <summary>A line's box, without the room above it for the speaker's name.</summary>
    private static Area Frame(DialogBoxItem box) => box.GuideDec_Text.Node.Parent!.Rect.ScreenArea;
}
