namespace Beaconshore.Content.Tutorial;

/// <summary>
/// On a conversation's column of lines and prompt, which stands at the window's foot. The prompt stands under the
/// lines (<paramref name="room"/>); in a wide window, whose lines stand at the right over the corner's buttons, under
/// the part of them that reaches from their left end to the first of those buttons. Where the display's buttons at the
/// foot still lie under the prompt, as across an upright window, they give way to the column while its lines show
/// (<see cref="Over"/>), and the column stays at the foot: lifted over them, two lines reached the window's middle,
/// and the lighthouse and the buildings that they spoke of were drawn out small in the strip above them, while the
/// overlay takes every tap, so the buttons answered nothing meanwhile. Where they lie under the lines alone, the room
/// between the prompt and the lines (<paramref name="lift"/>) grows until the lines stand over the buttons, so that no
/// box hides half a button and leaves its caption showing beneath.
/// </summary>
internal sealed class OverTheFootButtons(Node prompt, Node room, Node lift, IReadOnlyList<DialogBoxItem> boxes)
    : Component
{
    /// <summary>Canvas units between the prompt and the window's foot.</summary>
    private const int Foot = 22;

    private readonly List<Area> _buttons = [];

    private static (long Frame, Area Column) _over;

    /// <summary>
    /// The pixels of the column that the display's buttons at the foot give way to, from the window's foot to the top
    /// of its lines, while it shows; none at other times.
    /// </summary>
    public static Area? Over => Time.Frame - _over.Frame is 0 or 1 ? _over.Column : null;

    /// <summary>A column that goes out of sight, or with its game, gives the buttons back at once.</summary>
    protected override void OnDisable() => _over = default;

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

        var (underPrompt, underLines) = (false, 0f);
        foreach (var area in _buttons)
        {
            underPrompt |= Across(area, promptSpan);
            foreach (var box in boxes)
                if (box.Node.IsActive && Across(area, Frame(box)))
                    underLines = MathF.Max(underLines, area.Max.Y / Canvas.PixelsPerUnit + Foot / 2);
        }
        if (layout.Padding.Bottom != Foot)
            layout.Padding = layout.Padding with { Bottom = Foot };
        var shown = boxes.Where(box => box.Node.IsActive).Select(box => box.Node.Rect.ScreenArea).ToList();
        if (underPrompt && shown.Count > 0)
        {
            var column = Node.Rect.ScreenArea;
            _over = (Time.Frame, new Area(column.Min, new Vector2(column.Max.X, shown.Max(line => line.Max.Y))));
            underLines = 0;
        }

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
