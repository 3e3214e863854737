namespace Beaconshore.Content.Tutorial;

/// <summary>
/// On a conversation's column of lines and prompt, which stands at the window's foot. The prompt stands under the
/// lines (<paramref name="room"/>); in a wide window, whose lines stand at the right over the corner's buttons, under
/// the part of them that reaches from their left end to the first of those buttons. Where that part is too narrow,
/// and where the display's buttons lie under the prompt across an upright window, the column stands over them, so
/// that "Click to continue" is not read through their captions; elsewhere it stays low. Where they lie under the
/// lines alone, the room between the prompt and the lines (<paramref name="lift"/>) grows until the lines stand over
/// the buttons, so that no box hides half a button and leaves its caption showing beneath.
/// </summary>
internal sealed class OverTheFootButtons(Node prompt, Node room, Node lift, IReadOnlyList<DialogBoxItem> boxes)
    : Component
{
    /// <summary>Canvas units between the prompt and the window's foot, or the buttons' tops.</summary>
    private const int Foot = 22;

    private readonly List<Area> _buttons = [];

    protected override void OnAfterFrame()
    {
        if (Node.GetComponent<Layout>() is not { } layout || room.GetComponent<Layout>() is not { } roomLayout)
            return;
        _buttons.Clear();
        if (GlobalFunction.g_UIMain is { Node.IsActive: true, Down_Obj: { IsActive: true } bar })
            for (var i = 0; i < bar.ChildCount; i++)
                if (bar.Child(i) is { IsActive: true } part && part.Rect.ScreenArea is { IsEmpty: false } area)
                    _buttons.Add(area);

        // The prompt's span across the window, centred in the free part, which a lift does not change. The free part
        // reaches from the room's left end, so a padding at its right centres the prompt there.
        var (width, whole) = (prompt.Rect.ScreenArea.Width, room.Rect.ScreenArea);
        var place = (SheetPlace.AtSide ? FreePart(whole, width) : null) ?? whole;
        var promptSpan = Centred(place, width);
        var shift = (int)MathF.Round((whole.Max.X - place.Max.X) / Canvas.PixelsPerUnit);
        if (roomLayout.Padding.Right != shift)
            roomLayout.Padding = roomLayout.Padding with { Right = shift };

        var (underPrompt, underLines) = ((float)Foot, 0f);
        foreach (var area in _buttons)
        {
            var top = area.Max.Y / Canvas.PixelsPerUnit + Foot / 2;
            if (Across(area, promptSpan))
                underPrompt = MathF.Max(underPrompt, top);
            foreach (var box in boxes)
                if (box.Node.IsActive && Across(area, Frame(box)))
                    underLines = MathF.Max(underLines, top);
        }
        var bottom = (int)MathF.Ceiling(underPrompt);
        if (layout.Padding.Bottom != bottom)
            layout.Padding = layout.Padding with { Bottom = bottom };

        // The lines stand on the prompt, a gap above it, and a room that is shown has a gap of its own.
        var linesFoot = prompt.Rect.ScreenArea.Max.Y / Canvas.PixelsPerUnit + layout.Spacing.Y;
        var liftBy = MathF.Ceiling(underLines - linesFoot - layout.Spacing.Y);
        if (liftBy <= 0)
            lift.Hide();
        else if (!lift.IsActive || lift.Rect.Height != liftBy)
        {
            lift.Rect.Height = liftBy;
            lift.Show();
        }
    }

    /// <summary>
    /// The part of the width under the lines that reaches from its left end to the first button that stands in it,
    /// where that holds the prompt and a button's clearance; or the whole width where no button stands in it; or none.
    /// </summary>
    private Area? FreePart(Area whole, float width)
    {
        var (right, gap) = (whole.Max.X, Foot / 2f * Canvas.PixelsPerUnit);
        foreach (var area in _buttons)
            if (Across(area, whole))
                right = MathF.Min(right, area.Min.X - gap);
        return right - whole.Min.X >= width ? whole with { Max = whole.Max with { X = right } } : null;
    }

    private static Area Centred(Area span, float width)
    {
        var middle = (span.Min.X + span.Max.X) / 2;
        return span with
        {
            Min = span.Min with { X = middle - width / 2 },
            Max = span.Max with { X = middle + width / 2 },
        };
    }

    private static bool Across(Area area, Area span) => area.Max.X > span.Min.X && area.Min.X < span.Max.X;

    /// <summary>A line's box, without the room above it for the speaker's name.</summary>
    private static Area Frame(DialogBoxItem box) => box.GuideDec_Text.Node.Parent!.Rect.ScreenArea;
}
