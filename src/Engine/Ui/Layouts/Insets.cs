/*
 * Holds four edge widths, from which layouts add up their padding and shrink their area.
 */
namespace Beaconshore.Engine.Ui;

/// <summary>Room kept free inside the four edges of a rectangle.</summary>
public readonly record struct Insets(int Left, int Top, int Right, int Bottom)
{
    public Insets(int horizontal, int vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public int Horizontal => Left + Right;
    public int Vertical => Top + Bottom;

    public static implicit operator Insets(int all) => new(all, all);

    /// <summary>
    /// Y points up, so Bottom raises Min and Top lowers Max.
    /// </summary>
    public Area Inside(Area area) => new(area.Min + new Vector2(Left, Bottom), area.Max - new Vector2(Right, Top));
}
