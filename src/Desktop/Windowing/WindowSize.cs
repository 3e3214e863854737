namespace Beaconshore.Desktop.Windowing;

/// <summary>The size of the window's picture, in pixels.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Smallest = new(180, 320);
    public static readonly WindowSize Largest = new(8192, 8192);

    /// <summary>Reads "1280x720". Sizes that no window can have are refused.</summary>
    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        if (
            text.Split('x', 'X') is not [var across, var down]
            || !int.TryParse(across, out int width)
            || !int.TryParse(down, out int height)
        )
            return false;
        size = new WindowSize(width, height);
        return width >= Smallest.Width
            && height >= Smallest.Height
            && width <= Largest.Width
            && height <= Largest.Height;
    }

    /// <summary>The largest 16:9 size that leaves room on this desktop for the title bar and the task bar.</summary>
    public static WindowSize FittedTo(WindowSize desktop)
    {
        const double share = 0.86;
        int unit = (int)(share * Math.Min(desktop.Width / 16.0, desktop.Height / 9.0));
        unit = Math.Max(unit, Smallest.Height / 9 + 1);
        return new WindowSize(unit * 16, unit * 9);
    }

    public Vector2 ToVector() => new(Width, Height);

    public override string ToString() => $"{Width}x{Height}";
}
