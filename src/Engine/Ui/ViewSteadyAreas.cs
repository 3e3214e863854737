using Beaconshore.Engine.Cameras;
using Beaconshore.Engine.Timing;

namespace Beaconshore.Engine.Ui;

/// <summary>
/// Places on screen gathered from the widgets that stand over the world, which move only with the view: kept while the
/// view stands still, and gathered again when it moves or every few frames, as what a widget shows may change.
/// </summary>
public sealed class ViewSteadyAreas(int everyFrames)
{
    private long _frame = long.MinValue / 2;
    private Vector3 _camera;

    /// <summary>The places as last gathered.</summary>
    public List<Area> Areas { get; } = [];

    /// <summary>Whether the places must be gathered again; if so, they are cleared for it.</summary>
    public bool Due()
    {
        var camera = Camera.Main?.Node.Position ?? Vector3.Zero;
        if (Time.Frame - _frame < everyFrames && Time.Frame >= _frame && camera == _camera)
            return false;
        (_frame, _camera) = (Time.Frame, camera);
        Areas.Clear();
        return true;
    }
}
