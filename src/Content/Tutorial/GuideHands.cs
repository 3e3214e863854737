/*
 * Builds the tutorial's two pointing hands: one that taps, with a press area and a dimmed
 * surrounding, and one that drags, with a caption. Both come from `Pointer`, which stacks the
 * given parts under the hand, adds a looping clip on unscaled time and returns the tree hidden, so
 * the caller has to show it. The clips find what they move by node name, so "Glove" and "Ripple"
 * must stay the same in the clips and in the trees.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Tutorial;

/// <summary>The tutorial's hands. They go on moving while the game stands still.</summary>
internal static class GuideHands
{
    /// <summary>Wider than any button, so that a press near the fingertip counts.</summary>
    private const float PressSize = 230;
    private const float SpotSize = 520;
    private const float BeyondAnyWindow = 6000;

    public static readonly Clip Beckon = Loop("beckon", 1.1f, Bob("Icon", V(0, 5, 0)));

    private static readonly Color Dim = Color.Hex(0x0C1428, 0.55f);

    /// <summary>
    /// The glove slides in and shrinks to .9 by key .35, rests until .5 and goes back to where it
    /// began, so the loop has no jump. The ripple turns visible just after the touch and fades as
    /// it spreads; its leap from 1.35 back to .4 comes while it is fully transparent.
    /// </summary>
    private static readonly Clip Tap = Loop(
        "tap",
        1.1f,
        Move("Glove", (0, V(26, -30, 0)), (.35f, V(0, 0, 0)), (.5f, V(0, 0, 0)), (1, V(26, -30, 0))),
        Grow("Glove", (0, 1), (.35f, .9f), (.5f, .9f), (1, 1)),
        Grow("Ripple", (0, .4f), (.35f, .4f), (1, 1.35f)),
        Fade("Ripple", (0, 0), (.33f, 0), (.4f, 1), (1, 0))
    );

    /// <summary>
    /// The glove is transparent at both ends of the loop, which hides its leap from the end of the
    /// drag back to the start.
    /// </summary>
    private static readonly Clip Drag = Loop(
        "drag",
        1.8f,
        Move("Glove", (0, V(0, 0, 0)), (.2f, V(0, 0, 0)), (.75f, V(-190, 90, 0)), (1, V(-190, 90, 0))),
        Fade("Glove", (0, 0), (.1f, 1), (.85f, 1), (1, 0))
    );

    /// <summary>
    /// `Press` and `Spot` are set last because `Pointer` creates the pointer that holds them.
    /// </summary>
    public static Node Tapping(out GuidePointer pointer, out Button button)
    {
        button = new Button { ShowsState = false };
        var spot = Spotlight(out var light);
        var hand = Pointer(
            out pointer,
            Tap,
            spot,
            Icon(GuideOverlay.Picture("ring"), 150).Pin(Align.Centre).Named("Ripple").With(new CanvasGroup()),
            // It lies over what it points at, a ghost's confirm button among them, which must still be seen.
            Plate(null)
                .Tint(Color.Clear)
                .Sized(PressSize)
                .Pin(Align.Centre)
                .Solid()
                .With(button)
                .With(new PointsAtWorldWidgets())
        );
        (pointer.Press, pointer.Spot) = (button.Node, light);
        return hand;
    }

    public static Node Dragging(out GuidePointer pointer) =>
        Pointer(
            out pointer,
            Drag,
            Glass(Label(Texts.Tutorial.DragFlag).LegibleAtEveryShape()).Pin(Align.Centre, 0, -340)
        );

    private static Node Pointer(out GuidePointer pointer, Clip clip, params ReadOnlySpan<Node> beneath)
    {
        pointer = new GuidePointer();
        var glove = Icon(GuideOverlay.Picture("hand"), 170).Pin(Align.Centre, 62, -70).Ref(out pointer.Glove);
        // The clip writes to the inner "Glove" box, while the pointer gets the outer one as
        // `Figure`, so moving the figure does not clash with the clip. Both have no size, so the
        // hand shrinks towards the point it shows, not towards its own middle.
        var figure = Box(0, 0, Box(0, 0, glove).Pin(Align.Centre).Named("Glove").With(new CanvasGroup()));
        return Box(0, 0, [.. beneath, figure.Pin(Align.Centre).Ref(out pointer.Figure)])
            .Pin(Align.BottomLeft)
            .With(pointer)
            .With(new ClipPlayer { AutoPlay = clip.Name, Unscaled = true }.Add(clip))
            .Hidden();
    }

    /// <summary>
    /// Dims all but the hand's surroundings, or a dialog that is to be read: a soft hole, sliced so that it meets the
    /// four plates round it.
    /// </summary>
    private static Node Spotlight(out GuideSpotlight light)
    {
        // The distance of a shade's middle from the hole's: (520 + 6000) / 2 = 3260. Less half the
        // shade, 3000, that puts its inner edge at 260, just where the hole ends.
        const float offset = (SpotSize + BeyondAnyWindow) / 2;
        light = new GuideSpotlight { Size = SpotSize, Beyond = BeyondAnyWindow };
        light.Hole = Plate(GuideOverlay.Picture("spot"), SpotSize / 2).Tint(Dim).Sized(SpotSize).Pin(Align.Centre);
        // Above, below, right, left. The first two run the full width and take in the corners, and
        // the side ones are only as high as the hole: where two half-clear plates overlapped, a
        // darker band would show.
        light.Shades =
        [
            Shade(2 * BeyondAnyWindow, BeyondAnyWindow, 0, offset),
            Shade(2 * BeyondAnyWindow, BeyondAnyWindow, 0, -offset),
            Shade(BeyondAnyWindow, SpotSize, offset, 0),
            Shade(BeyondAnyWindow, SpotSize, -offset, 0),
        ];
        return Box(0, 0, [light.Hole, .. light.Shades])
            .Pin(Align.Centre)
            .With(light)
            .With(new CanvasGroup())
            .With(new FadeIn());

        static Node Shade(float width, float height, float x, float y) =>
            Plate(null).Tint(Dim).Sized(width, height).Pin(Align.Centre, x, y);
    }

    /// <summary>
    /// Fades the spotlight in each time it is enabled, through the `CanvasGroup` on the same node,
    /// and in unscaled time so that it also runs while the game stands still.
    /// </summary>
    private sealed class FadeIn : Component
    {
        protected override void OnEnable() => Node.Require<CanvasGroup>().TweenAlpha(1, 0.6f).From(0).Unscaled();
    }
}
