namespace Beaconshore.State;

// The lighthouse's flame, the colony's landmark, and the glides that the game makes by itself.
public sealed partial class GlobalFunction
{
    /// <summary>
    /// Where a glide that the game makes by itself, as over a ghost being placed or back from a building's sheet, leaves
    /// the camera, moved the least way up or down the window that takes the lighthouse's flame out from under the
    /// display's counters, if it would stand there and the move is allowed: a view framed on a wood camp's ghost by
    /// the boat, and another that came back from a sheet, had left the flame behind the counters at the window's top.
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
        // An upright window frames its ghosts and sheets under counters that wrap far down, where the least move that
        // clears them would take the ghost or the building out of its part of the view.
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
        // Beyond the top by the margin too: the flame flares and sinks as the view glides, and a pixel's room left its
        // tip under the counters at 1600 x 900.
        var up = flame.Min.Y - screen.Y - SheetPlace.Margin * unit;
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

    /// <summary>
    /// Glides the camera, also while the game is paused, until a ghost being placed shows at a point of the view, or
    /// as near it, within the heights given, as keeps the lighthouse's flame out from under the display's counters.
    /// </summary>
    /// <param name="viewPoint">Shares of the window's width and height, from its bottom left.</param>
    /// <param name="heights">The lowest and highest shares of the window's height at which the ghost may stand.</param>
    public void SetCameraMoveOverAGhost(
        Node ghost,
        Vector2 viewPoint,
        (float Low, float High) heights,
        Action? onArrived = null
    )
    {
        StopGoingBack();
        var camera = Camera.Main!.Node;
        var goal = (camera.Position + ghost.Position - GroundAt(viewPoint)).WithY(camera.Position.Y);
        var at = viewPoint.Y * Screen.Size.Y;
        // A view that stays where it is, as over a ghost let go in the open middle, is the player's own.
        if (Vector3.DistanceSquared(goal, camera.Position) > Still * Still)
            goal = FlameClearOfTheTop(
                goal,
                shift => at - shift >= heights.Low * Screen.Size.Y && at - shift <= heights.High * Screen.Size.Y
            );
        camera.TweenPosition(goal, CameraMoveSeconds).OnComplete(onArrived).Unscaled();
    }
}
