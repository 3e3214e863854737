namespace Beaconshore.State;

// The lighthouse's flame, the colony's landmark, and the glides that the game makes by itself.
public sealed partial class GlobalFunction
{
    /// <summary>
    /// Where a glide that the game makes by itself, as to a raid's box, leaves the camera, moved the least way up or
    /// down the window that takes the lighthouse's flame out from under the display's counters, if it would stand there
    /// and the move is allowed: the glide that brought a box into sight at 1600 x 900 had left the flame behind them.
    /// It comes down under them where it can, a margin clear, and else goes up beyond the window's top. So in a window
    /// wider than it is high.
    /// </summary>
    /// <param name="goal">Where the glide would leave the camera.</param>
    /// <param name="allows">Whether the glide may move the picture by so many pixels, down when positive.</param>
    /// <param name="lens">
    /// How far the view is drawn out now (<see cref="CameraController.Lens"/>), where the glide ends at its own zoom.
    /// </param>
    public static Vector3 FlameClearOfTheTop(Vector3 goal, Func<float, bool> allows, float lens = 1)
    {
        // An upright window's counters wrap far down, where the least move that clears them would take the view far
        // from where the glide meant it to stand.
        if (
            Screen.Size.X < Screen.Size.Y
            || Camera.Main is not { } camera
            || BuildingMgr.Ins?.m_LightHouseBuild?.Node.GetComponentInChildren<Glow>()
                is not { Node.IsActive: true } glow
        )
            return goal;
        var (screen, unit) = (Screen.Size, Canvas.PixelsPerUnit);
        // Drawn out, each pixel's way from the middle of the window is the lens's share of what it is at the zoom.
        var middle = screen / 2;
        var drawn = Glows.ScreenArea(camera, glow);
        var here = new Area(middle + (drawn.Min - middle) * lens, middle + (drawn.Max - middle) * lens);
        // The view moves over the ground without turning, so everything on the screen moves by the same pixels.
        var centre = glow.Node.Position;
        var moved =
            (camera.WorldToScreen(centre - (goal - camera.Node.Position)).XY - camera.WorldToScreen(centre).XY) * lens;
        var flame = here.Moved(moved);
        var under = screen.Y - SheetPlace.TopHeight * unit;
        if (flame.Max.Y <= under || flame.Min.Y >= screen.Y || flame.Max.X <= 0 || flame.Min.X >= screen.X)
            return goal;
        var down = flame.Max.Y - (under - SheetPlace.Margin * unit);
        var up = flame.Min.Y - screen.Y - 1;
        foreach (var shift in (ReadOnlySpan<float>)[down, up])
            if (allows(shift) && Shifted(camera, goal, shift / lens) is { } shifted)
                return shifted;
        return goal;
    }

    /// <summary>The camera moved so that the picture moves down the window by so many pixels (up when negative).</summary>
    private static Vector3? Shifted(Camera camera, Vector3 goal, float pixels)
    {
        var middle = Screen.Size / 2;
        if (
            !camera.ScreenToGround(middle, out var from)
            || !camera.ScreenToGround(middle + new Vector2(0, pixels), out var to)
        )
            return null;
        return (goal + to - from).WithY(goal.Y);
    }
}
