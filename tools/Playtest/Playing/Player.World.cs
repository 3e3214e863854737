namespace Beaconshore.Playtest.Playing;

public sealed partial class Player
{
    private const int MostPans = 16;

    /// <summary>Shares of the screen where the interface seldom is, the likeliest first.</summary>
    private static readonly Vector2[] OpenPlaces =
    [
        new(0.5f, 0.5f),
        new(0.5f, 0.7f),
        new(0.3f, 0.55f),
        new(0.7f, 0.55f),
        new(0.5f, 0.3f),
        new(0.15f, 0.6f),
        new(0.85f, 0.6f),
    ];

    /// <summary>Where the main camera shows a point of the world.</summary>
    public Vector2 PixelOf(Vector3 point) =>
        (Camera.Main ?? throw new ScenarioFailure("There is no camera.")).WorldToScreen(point).XY;

    /// <summary>Clicks a point of the world, dragging the view first if it is off screen or under the interface.</summary>
    public void Tap(Vector3 point) => Tap(() => point, $"the point {point:0.0}");

    /// <summary>Clicks a thing in the world, at the middle of its collider if it has one. It may be moving.</summary>
    public void Tap(Node thing)
    {
        Check(thing.IsAlive() && thing.IsActive, $"{thing} is there to be tapped");
        Tap(() => MiddleOf(thing), thing.Path);
    }

    public void Tap(Component thing) => Tap(thing.Node);

    /// <summary>Drags the view until a point of the world is on screen and clear of the interface.</summary>
    public void BringIntoView(Vector3 point) => BringIntoView(() => point, $"the point {point:0.0}");

    /// <summary>Drags the view until a point of the world is in its middle, or as near as the view goes.</summary>
    public void CentreOn(Vector3 point)
    {
        const float closeEnough = 30;
        PanUntil(() => point, pixel => Vector2.Distance(pixel, Screen.Size / 2) < closeEnough);
    }

    /// <summary>
    /// Presses a bubble over the world once the view rests from its glide back from where the last sheet framed its
    /// building, first bringing the ground under it to the middle where the bubble lies off screen or under the bar.
    /// </summary>
    public void PressOverTheWorld(Button bubble)
    {
        WaitUntilViewRests(afresh: true);
        if (!CanPress(bubble) && Camera.Main!.ScreenToGround(bubble.Node.Rect.ScreenArea.Centre, out var under))
            CentreOn(under);
        Press(bubble);
    }

    /// <summary>
    /// Drags the view until a point of the world shows at a place of the window, given as shares of its width and height
    /// from its bottom left, or as near as the view goes.
    /// </summary>
    public void ShowAt(Vector3 point, Vector2 share)
    {
        const float closeEnough = 30;
        var wanted = share * Screen.Size;
        var grips = OpenPlaces.Select(place => place * Screen.Size).Where(IsOpen);
        for (
            int pan = 0;
            pan < MostPans && Vector2.Distance(PixelOf(point), wanted) >= closeEnough && grips.Any();
            pan++
        )
        {
            var (grip, before) = (grips.First(), PixelOf(point));
            var release = Vector2.Clamp(grip + (wanted - before), Vector2.Zero, Screen.Size);
            if (Vector2.Distance(grip, release) <= Pointer.TapPixels)
                return;
            Drag(grip, release, rest: 0.6);
            WaitUntilViewRests();
            if (Vector2.Distance(before, PixelOf(point)) < 1)
                return;
        }
    }

    private static Vector3 MiddleOf(Node thing) =>
        thing.GetComponentInChildren<Collider>() is { } collider
            ? collider.Node.LocalToWorld(collider.Center)
            : thing.Position;

    /// <summary>The world shows there, and no widget covers it.</summary>
    internal static bool IsOpen(Vector2 pixel)
    {
        const float margin = 8;
        return Reach.WholeScreen.Grown(-margin).Contains(pixel) && Canvas.TopmostAt(pixel) is null;
    }

    private void Tap(Func<Vector3> point, string what)
    {
        BringIntoView(point, what);
        WaitUntilViewRests();
        Click(PixelOf(point()));
    }

    private void BringIntoView(Func<Vector3> point, string what)
    {
        if (Reach.WholeScreen.Contains(PixelOf(point())))
            TryWaitUntil(() => IsOpen(PixelOf(point())), seconds: 1);
        PanUntil(point, IsOpen);

        var pixel = PixelOf(point());
        if (!IsOpen(pixel))
        {
            string obstacle = Canvas.TopmostAt(pixel) is { } cover
                ? $"covered by {cover}"
                : $"off screen, at {pixel:0}";
            throw new Hindrance($"Cannot reach {what}: it is {obstacle}, and dragging the view does not help.");
        }
    }

    private void PanUntil(Func<Vector3> point, Func<Vector2, bool> isGood)
    {
        var grips = OpenPlaces.Select(share => share * Screen.Size).Where(IsOpen);
        for (int pan = 0; pan < MostPans && !isGood(PixelOf(point())) && grips.Any(); pan++)
        {
            var (grip, before) = (grips.First(), PixelOf(point()));
            var release = Vector2.Clamp(grip + (grip - before), Vector2.Zero, Screen.Size);

            // A shorter drag would count as a tap.
            if (Vector2.Distance(grip, release) <= Pointer.TapPixels)
                return;
            Drag(grip, release, rest: 0.6);
            WaitUntilViewRests();
            if (Vector2.Distance(before, PixelOf(point())) < 1)
                return;
        }
    }

    /// <summary>
    /// Waits, up to a few seconds, for the view to stand still: a player looks before clicking, and a click while the
    /// view glides, as when a lesson frames something or a closed sheet lets go of its building, lands on whatever
    /// the glide has brought under the pointer. A view that has stood still for a while is taken as it is, unless
    /// <paramref name="afresh"/>, after something that sets off a glide a few frames later, such as a sheet's closing.
    /// </summary>
    public void WaitUntilViewRests(bool afresh = false)
    {
        const int stillFrames = 6;
        for (
            int frame = 0;
            frame < FramesIn(Patience) && (_session.StillFrames < stillFrames || afresh && frame < stillFrames);
            frame++
        )
            WaitFrames(1);
    }
}
