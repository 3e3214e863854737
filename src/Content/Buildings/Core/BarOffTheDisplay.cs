namespace Beaconshore.Content.Buildings;

/// <summary>
/// Slides a bar over a building off the display by the shortest way, and down into the window where its top edge cuts
/// it: a site's bar just under the window's top stood half above it, in the band of the counters, and read as one of
/// them; the drawing, which moves a widget over the world off a control by no more than its own height, left it out
/// altogether where it lay on a counter. At the window's sides the bar goes off the screen with its building, as before.
/// It comes back over its building as the view moves on.
/// </summary>
/// <param name="face">What is slid: the bar with its picture, inside the widget that follows the building.</param>
// Every frame, and not only those with a picture, as the gains' lines that keep off the bars place themselves: without a
// window, a bar that slid only in the frame of a picture stood there on a line placed off where it stood before.
internal sealed class BarOffTheDisplay(Node face) : Component
{
    /// <summary>What the bar keeps clear of; one list serves them all in turn.</summary>
    private static readonly List<Area> InTheWay = [];

    /// <summary>How far the face has been slid, in the widget's units.</summary>
    private Vector2 _slid;

    protected override void OnEnable()
    {
        face.LocalPosition -= new Vector3(_slid, 0);
        _slid = Vector2.Zero;
    }

    /// <summary>After the widget has taken its point for the frame and stacked itself over its building's other bars.</summary>
    protected override void OnAfterFrame()
    {
        var (drawn, own) = (face.Rect.ScreenArea, face.Rect.Area);
        if (drawn.Height < 1 || own.Height <= 0)
            return;
        var perUnit = drawn.Height / own.Height;
        var at = drawn.Moved(-_slid * perUnit);
        var screen = new Area(Vector2.Zero, Screen.Size);
        var wanted = Vector2.Zero;
        // A building out of sight keeps its bar with it.
        if (!screen.Intersect(at).IsEmpty)
        {
            InTheWay.Clear();
            ClearSpot.InTheWay(at, InTheWay);
            // Across, the window's sides do not bound it; up and down, its top and foot do.
            var wide = at.Width + Screen.Size.X;
            var room = new Area(new Vector2(-wide, 0), new Vector2(Screen.Size.X + wide, Screen.Size.Y));
            if (!ClearSpot.TryShift(at, InTheWay, room, 0, out _, searching: false))
                ClearSpot.TryShift(at, InTheWay, room, 0, out wanted);
        }
        var next = wanted / perUnit;
        if (Vector2.DistanceSquared(next, _slid) < 0.01f)
            return;
        face.LocalPosition += new Vector3(next - _slid, 0);
        _slid = next;
    }
}
