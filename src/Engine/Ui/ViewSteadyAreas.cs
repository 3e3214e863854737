using Beaconshore.Engine.Cameras;
using Beaconshore.Engine.Timing;

namespace Beaconshore.Engine.Ui;

/// <summary>
/// Places on screen gathered from the widgets that stand over the world, which move only with the view: kept while the
/// view stands still, and gathered again when it moves, when a widget comes or grows in, or every few frames, as what a
/// widget shows may change.
/// </summary>
public sealed class ViewSteadyAreas(int everyFrames)
{
    private long _frame = long.MinValue / 2;
    private Vector3 _camera;
    private int _changes = -1;

    /// <summary>How often a widget over the world came or grew since the game began.</summary>
    private static int Changes;

    /// <summary>The places as last gathered.</summary>
    public List<Area> Areas { get; } = [];

    /// <summary>
    /// Tells every gathering that a widget over the world has come or grown, so that it is gathered again at the next
    /// ask: a gain's line that kept its place by a gift's bubble that had just come up lay on it until the next round.
    /// </summary>
    public static void Changed() => Changes++;

    /// <summary>Whether the places must be gathered again; if so, they are cleared for it.</summary>
    public bool Due()
    {
        var camera = Camera.Main?.Node.Position ?? Vector3.Zero;
        if (Time.Frame - _frame < everyFrames && Time.Frame >= _frame && camera == _camera && _changes == Changes)
            return false;
        (_frame, _camera, _changes) = (Time.Frame, camera, Changes);
        Areas.Clear();
        return true;
    }
}
