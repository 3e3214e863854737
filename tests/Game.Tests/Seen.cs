using Beaconshore.Tasks;
using Beaconshore.Ui.Hud;

namespace Beaconshore.Tests;

/// <summary>What the last picture of the interface showed of a widget, as the tests of legibility judge it.</summary>
internal static class Seen
{
    /// <summary>What the drawer painted in the last picture, if it painted anything at half opacity or more.</summary>
    public static DrawnPiece? PieceOf(Component drawer) =>
        Canvas.DrawnPieces().FirstOrDefault(piece => piece.Drawer == drawer) is { Drawer: not null } piece
        && piece.Alpha >= 0.5f
        && !piece.Area.IsEmpty
            ? piece
            : null;

    /// <summary>
    /// All that the last picture painted of a widget at half opacity or more, as one area: a bubble's box and its tail,
    /// without the room that its layout keeps about them.
    /// </summary>
    public static Area Whole(Node widget)
    {
        Area? whole = null;
        foreach (var piece in Canvas.DrawnPieces())
            if (piece.Alpha >= 0.5f && !piece.Area.IsEmpty && piece.Drawer.Node.IsUnder(widget))
                whole = whole is { } area
                    ? new Area(Vector2.Min(area.Min, piece.Area.Min), Vector2.Max(area.Max, piece.Area.Max))
                    : piece.Area;
        return whole ?? default;
    }

    /// <summary>
    /// How far apart two areas stand: the larger of their gaps across and up, so that two side by side count their space
    /// between, whatever their heights; less than nothing where they overlap.
    /// </summary>
    public static float Gap(Area one, Area other) =>
        MathF.Max(
            MathF.Max(one.Min.X - other.Max.X, other.Min.X - one.Max.X),
            MathF.Max(one.Min.Y - other.Max.Y, other.Min.Y - one.Max.Y)
        );

    /// <summary>The two areas share less than a fifth of the smaller one: the words under the other still read.</summary>
    public static bool BarelyCovers(Area one, Area other)
    {
        var shared = one.Intersect(other);
        var smaller = MathF.Min(one.Width * one.Height, other.Width * other.Height);
        return shared.IsEmpty || shared.Width * shared.Height < 0.2f * smaller;
    }

    /// <summary>Where the toasts stand on screen: the tips' plain line and the task's line of completion, when shown.</summary>
    public static List<Area> Toasts() =>
        [
            .. Scene
                .FindComponents<UITips>()
                .Where(tips => tips.Node.IsActive)
                .Select(tips => tips.m_NormalTipObj)
                .Concat(Scene.FindComponents<UITaskCompleteClose>().Select(line => line.Node))
                .Where(toast => toast.IsActive)
                .Select(toast => toast.Rect.ScreenArea),
        ];
}
