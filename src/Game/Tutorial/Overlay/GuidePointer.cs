namespace Beaconshore.Tutorial;

/// <summary>A hand that stays on its target while panels slide, the camera moves or the window changes shape.</summary>
public sealed class GuidePointer : Component
{
    /// <summary>Right of this the hand is mirrored, so that it always reaches in from the middle.</summary>
    private const float MirrorBeyond = 600;

    /// <summary>Below this there is no room for the hand under its target, and it comes from above.</summary>
    private const float TurnBelow = 170;

    /// <summary>However the window is cut, the fingertip stays this far inside it.</summary>
    private const float Margin = 40;

    /// <summary>The room that the glove takes beside its fingertip when it reaches in from the side.</summary>
    private const float SideReach = 200;

    /// <summary>Turns the glove, which hangs below and beside its fingertip, so that it lies level with it.</summary>
    private const float SideTurn = 48;

    /// <summary>
    /// From the side, the fingertip stands so far inside the near end of a wide target, so that the glove lies beside
    /// the target rather than across it and on the words next to it.
    /// </summary>
    private const float EndInset = 24;

    /// <summary>
    /// The glove's size across its target's own row: level with its fingertip it is some 120 units high, more than a
    /// build menu's entry gives the row of its name and button, between the entry's top and its price.
    /// </summary>
    private const float AcrossSize = 0.6f;

    /// <summary>Across its target's own row, the fingertip stands this share of the target's height over its middle.</summary>
    private const float AcrossLift = 0.25f;

    /// <summary>
    /// At a button about as wide as it is high at the end of its row, as a sheet's "+", the fingertip stands this share of
    /// its width inside its near end, so that the glove dipping toward it stays off its cross.
    /// </summary>
    private const float BesideInset = 0.1f;

    /// <summary>
    /// At such a button, the fingertip stands this share of its height over its middle: the count of the crew stands over
    /// the button's end and the next level's figures under it, which a glove that reached up from under the button, or
    /// lay higher across the row, stood on.
    /// </summary>
    private const float BesideLift = 0.15f;

    /// <summary>
    /// Beside the words in a wide button's middle, the fingertip stands so far beyond their end: the glove reaches some
    /// 20 units back past its fingertip, and the letters drawn reach a little beyond their advance.
    /// </summary>
    private const float WordsGap = 32;

    /// <summary>At a lower corner, the fingertip stands so far inside the target's edges.</summary>
    private const float CornerInset = 6;

    /// <summary>Turns the glove, which hangs below and beside its fingertip, so that it hangs more nearly straight down.</summary>
    private const float DownTurn = 30;

    /// <summary>The drawing, whose origin is the fingertip.</summary>
    public Node Figure = null!;

    /// <summary>The glove in the drawing.</summary>
    public Node Glove = null!;

    /// <summary>The hand's press area, which lies round the fingertip and over the whole of a widget that it points at.</summary>
    public Node? Press;

    /// <summary>The press area's size round the fingertip, as its template made it.</summary>
    private Vector2? _pressSize;

    private bool _fromSide;
    private bool _fromCorner;

    /// <summary>The dimming round the hand, if it has one.</summary>
    public GuideSpotlight? Spot;

    public Node? Target { get; private set; }

    /// <summary>A dialog that the lesson asks to be read whole, over which the dimming opens; none for the hand's spot.</summary>
    public Node? Read { get; private set; }

    /// <summary>The target is a thing of the map rather than a widget.</summary>
    public bool IsInWorld { get; private set; }

    /// <param name="isInWorld">The target is no widget, and the hand goes one unit above its foot.</param>
    /// <param name="fromSide">
    /// The hand reaches in level with its target, from the nearer edge of the window where there is room, so that it
    /// keeps clear of what lies above and below, such as the rows of a sheet beneath its buttons; at a wide target, as
    /// a chest's face, its fingertip stands just inside the target's near end.
    /// </param>
    /// <param name="fromCorner">
    /// The fingertip stands just inside the target's lower corner nearer the window's edge, and the glove hangs below it
    /// toward that edge, beyond the target: the figure along a card's lower edge stays in sight, and so do the cards beside
    /// it in its row, which a hand from the side would lie across. Where the edge leaves the glove no room, it hangs
    /// from the other lower corner, turned down, under the row rather than across it.
    /// </param>
    /// <param name="read">A dialog round the target that the player must read while the hand waits.</param>
    public void PointAt(Node target, bool isInWorld, bool fromSide = false, bool fromCorner = false, Node? read = null)
    {
        (Target, IsInWorld, _fromSide, _fromCorner, Read) = (target, isInWorld, fromSide, fromCorner, read);
        Node.Show();
        Follow();
    }

    /// <summary>The screen's pixels that the glove and its fingertip take.</summary>
    public Area Covers
    {
        get
        {
            var (glove, tip) = (Glove.Rect.ScreenArea, Figure.Rect.ScreenArea.Centre);
            return new(Vector2.Min(glove.Min, tip), Vector2.Max(glove.Max, tip));
        }
    }

    /// <summary>
    /// The screen's pixels that the target takes: a widget's box, or a building from its foot to the widgets over its
    /// roof and half as wide, or the point of a thing of the map.
    /// </summary>
    public Area? Pointed
    {
        get
        {
            if (!Target.IsAlive())
                return null;
            return IsInWorld ? OutlineOf(Target) : Target.Rect.ScreenArea;
        }
    }

    /// <summary>A building's pixels from its foot to the widgets over its roof, half as wide; or the point of a thing.</summary>
    public static Area OutlineOf(Node target)
    {
        var camera = Camera.Main!;
        var foot = camera.WorldToScreen(target.Position).XY;
        var top = target.GetComponent<BuildingBase>() is { } building
            ? camera.WorldToScreen(building.m_BarUIPos.Position).XY
            : camera.WorldToScreen(target.Position + Vector3.UnitY).XY;
        var half = MathF.Abs(top.Y - foot.Y) * 0.5f;
        return new Area(
            new Vector2(MathF.Min(foot.X, top.X) - half, MathF.Min(foot.Y, top.Y)),
            new Vector2(MathF.Max(foot.X, top.X) + half, MathF.Max(foot.Y, top.Y))
        );
    }

    protected override void OnAfterFrame() => Follow();

    private void Follow()
    {
        if (!Target.IsAlive())
            return;
        PlaceFingertip(Target);
        CoverTarget(Target);
        Spot?.Open(
            Node.Rect.AnchoredPosition,
            Read.IsAlive() && Read!.IsActive && Read.Rect.ScreenArea is { IsEmpty: false } whole ? whole : null
        );
    }

    /// <summary>
    /// Spreads the press area from the square round the fingertip over the widget pointed at, so that a click anywhere
    /// on it does what the lesson asks: reaching in from the side to a wide button, the fingertip stands at its end, and
    /// a click in its middle fell outside the square and did nothing.
    /// </summary>
    private void CoverTarget(Node target)
    {
        if (Press is null)
            return;
        var square = _pressSize ??= Press.Rect.Size;
        var tip = Node.Rect.AnchoredPosition;
        var (low, high) = (tip - square / 2, tip + square / 2);
        if (!IsInWorld && target.Rect.ScreenArea is { IsEmpty: false } area)
        {
            var (corner, opposite) = (Canvas.FromScreen(area.Min), Canvas.FromScreen(area.Max));
            (low, high) = (
                Vector2.Min(low, Vector2.Min(corner, opposite)),
                Vector2.Max(high, Vector2.Max(corner, opposite))
            );
        }
        Press.Rect.Size = high - low;
        Press.Rect.AnchoredPosition = (low + high) / 2 - tip;
    }

    private void PlaceFingertip(Node target)
    {
        var place = IsInWorld
            ? GlobalFunction.GetScreenPos(target.Position + Vector3.UnitY)
            : Canvas.FromScreen(target.Rect.ScreenArea.Centre);
        if (_fromCorner && !IsInWorld)
        {
            // The glove hangs below its fingertip and beside it, here toward the nearer edge of the window from the
            // lower corner on that side: it lies beyond the target, and the words along the target's lower edge, and its
            // neighbours in a row, stay in sight. Against the edge, as the first card of an upright window, the glove
            // would lie beyond the window: it hangs the other way, turned down under the next card.
            var (low, high) = (
                Canvas.FromScreen(target.Rect.ScreenArea.Min),
                Canvas.FromScreen(target.Rect.ScreenArea.Max)
            );
            var towardLeft = place.X < Canvas.Size.X / 2;
            var crowded = (towardLeft ? low.X : Canvas.Size.X - high.X) < SideReach;
            if (crowded)
                towardLeft = !towardLeft;
            place = new(towardLeft ? low.X + CornerInset : high.X - CornerInset, low.Y + CornerInset);
            place = Vector2.Clamp(place, new(Margin), Canvas.Size - new Vector2(Margin));
            Node.Rect.AnchoredPosition = place;
            Figure.LocalScale = new(towardLeft ? -1 : 1, place.Y < TurnBelow ? -1 : 1, 1);
            Figure.Rect.Angle = crowded ? (towardLeft ? DownTurn : -DownTurn) : 0;
            return;
        }
        place = Vector2.Clamp(place, new(Margin), Canvas.Size - new Vector2(Margin));
        // A wide widget's end, on either side, where the fingertip stands when the hand reaches in from that side.
        var reach =
            _fromSide && !IsInWorld
                ? MathF.Max(0, target.Rect.ScreenArea.Width / Canvas.PixelsPerUnit / 2 - EndInset)
                : 0;
        if (_fromSide && Side(place, reach) is var (fromLeft, across))
        {
            if (across && !IsInWorld && target.Rect.ScreenArea is var area && area.Width <= area.Height * 1.25f)
            {
                // A button about as wide as it is high, as a sheet's "+", has the count of its row over its end and the
                // next level's figures under it: the glove lies in the row beside it, over the empty slots before it,
                // with its fingertip just inside the button's near end.
                var (width, height) = (area.Width / Canvas.PixelsPerUnit, area.Height / Canvas.PixelsPerUnit);
                place += new Vector2((fromLeft ? -1 : 1) * width * (0.5f - BesideInset), height * BesideLift);
                Node.Rect.AnchoredPosition = place;
                Figure.LocalScale = new(fromLeft ? -AcrossSize : AcrossSize, AcrossSize, 1);
                Figure.Rect.Angle = fromLeft ? -SideTurn : SideTurn;
                return;
            }
            place.X += fromLeft ? -reach : reach;
            // Across its target's own row the glove is drawn smaller, with its fingertip in the target's upper half, so
            // that it lies in the row beside the target and not on the rows above and below it: upright, reaching in
            // from the left to a build menu's entry, it hung over the entry's price.
            var size = across ? AcrossSize : 1;
            if (across)
                place.Y += target.Rect.ScreenArea.Height / Canvas.PixelsPerUnit * AcrossLift;
            Node.Rect.AnchoredPosition = place;
            Figure.LocalScale = new(fromLeft ? -size : size, size, 1);
            Figure.Rect.Angle = fromLeft ? -SideTurn : SideTurn;
            return;
        }
        var mirrored = place.X > MirrorBeyond;
        // A round button of the display with its caption under its face, as Explore: the fingertip stands in the
        // face's middle and the glove lies level beside it, toward the window's middle, at its size across a row, where
        // hanging below the fingertip it lay on the caption.
        if (!IsInWorld && place.Y >= TurnBelow && FaceOverCaption(target) is { } face)
        {
            Node.Rect.AnchoredPosition = new(place.X, face);
            Figure.LocalScale = new(mirrored ? -AcrossSize : AcrossSize, AcrossSize, 1);
            Figure.Rect.Angle = mirrored ? -SideTurn : SideTurn;
            return;
        }
        if (!IsInWorld && BesideTheWords(target, place, mirrored) is { } beside)
            place.X = beside;
        Node.Rect.AnchoredPosition = place;
        Figure.LocalScale = new(mirrored ? -1 : 1, place.Y < TurnBelow ? -1 : 1, 1);
        Figure.Rect.Angle = 0;
    }

    /// <summary>
    /// Where across, in canvas units, the fingertip stands on a widget beside the words that it would stand on, toward
    /// the side that the glove hangs to, so that the glove lies on the button's face beyond them: in the middle of the
    /// opened chest's "Free" and of the expedition's "Fight!", it lay on the word. None where it stands on no words.
    /// </summary>
    private static float? BesideTheWords(Node target, Vector2 place, bool mirrored)
    {
        var (whole, tip) = (target.Rect.ScreenArea, place * Canvas.PixelsPerUnit);
        if (whole.IsEmpty)
            return null;
        float? beside = null;
        foreach (var text in target.GetComponentsInChildren<Text>())
        {
            if (!text.Node.IsActive || !text.Enabled || text.Value.Trim().Length == 0)
                continue;
            var box = text.Node.Rect.ScreenArea;
            if (box.IsEmpty || tip.Y < box.Min.Y || tip.Y > box.Max.Y)
                continue;
            var perUnit = box.Height / MathF.Max(text.Node.Rect.Height, 1);
            var width = MathF.Min(text.PreferredWidth * text.DrawnSize / text.FontSize * perUnit, box.Width);
            var from = box.Min.X + (box.Width - width) * text.Align.Share().X;
            if (tip.X < from || tip.X > from + width)
                continue;
            var end = mirrored
                ? from - WordsGap * Canvas.PixelsPerUnit
                : from + width + WordsGap * Canvas.PixelsPerUnit;
            beside = beside is { } found ? (mirrored ? MathF.Min(found, end) : MathF.Max(found, end)) : end;
        }
        if (beside is not { } pixels)
            return null;
        var inset = EndInset * Canvas.PixelsPerUnit;
        return Math.Clamp(pixels, whole.Min.X + inset, MathF.Max(whole.Min.X + inset, whole.Max.X - inset))
            / Canvas.PixelsPerUnit;
    }

    /// <summary>
    /// The height in canvas units of the middle of a widget's part over its caption, where its caption stands in its
    /// lower half; none for a widget without one.
    /// </summary>
    private static float? FaceOverCaption(Node target)
    {
        var whole = target.Rect.ScreenArea;
        foreach (var text in target.GetComponentsInChildren<Text>())
            if (
                text.Node.IsActive
                && text.Value.Trim().Length > 0
                && text.Node.Rect.ScreenArea is { IsEmpty: false } caption
                && caption.Centre.Y < whole.Centre.Y
            )
                return (Canvas.FromScreen(new Vector2(0, caption.Max.Y)).Y + Canvas.FromScreen(whole.Max).Y) / 2;
        return null;
    }

    /// <summary>
    /// Whether the hand comes from the left: from the nearer edge of the window where it has room beyond the target's
    /// end there, else from the other side, across the target's own row; none when neither side has room.
    /// </summary>
    private static (bool FromLeft, bool Across)? Side(Vector2 place, float reach)
    {
        var (leftRoom, rightRoom) = (place.X - reach, Canvas.Size.X - place.X - reach);
        var fromLeft = leftRoom < rightRoom;
        if ((fromLeft ? leftRoom : rightRoom) > SideReach)
            return (fromLeft, false);
        return (fromLeft ? rightRoom : leftRoom) > SideReach ? (!fromLeft, true) : null;
    }
}
