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

    /// <summary>The two areas share less than a fifth of the smaller one: the words under the other still read.</summary>
    public static bool BarelyCovers(Area one, Area other)
    {
        var shared = one.Intersect(other);
        var smaller = MathF.Min(one.Width * one.Height, other.Width * other.Height);
        return shared.IsEmpty || shared.Width * shared.Height < 0.2f * smaller;
    }
}
