namespace Beaconshore.Content.Ui.Buildings;

/// <summary>
/// On a building's sheet. While it is open, the other buildings that stand between the camera and the one it speaks of
/// fade to a ghost of themselves, so that the chosen building is seen whole, wherever it stands among its neighbours.
/// </summary>
internal sealed class SeeThrough : Component
{
    /// <summary>What shows of a building that stands in the way.</summary>
    public const float Ghost = 0.3f;

    private const float FadeSeconds = 0.2f;

    /// <summary>Where, as shares of the tap box from its middle, the rays look for what hides the chosen building.</summary>
    private static readonly float[] Steps = [-0.4f, 0, 0.4f];

    private readonly Dictionary<BuildingBase, float> _faded = [];
    private readonly HashSet<BuildingBase> _inTheWay = [];

    protected override void OnAfterFrame()
    {
        _inTheWay.Clear();
        if (Node.GetComponentInParent<BuildingSheet>()?.m_BuildingBase is { Node.IsActive: true } chosen)
            FindWhatHides(chosen, _inTheWay);
        var step = Time.UnscaledDelta / FadeSeconds * (1 - Ghost);
        foreach (var building in _inTheWay)
            _faded.TryAdd(building, 1);
        foreach (var (building, opacity) in _faded.ToList())
        {
            var goal = _inTheWay.Contains(building) ? Ghost : 1;
            var now = goal < opacity ? MathF.Max(goal, opacity - step) : MathF.Min(goal, opacity + step);
            Show(building, now);
            if (now >= 1)
                _faded.Remove(building);
            else
                _faded[building] = now;
        }
    }

    protected override void OnDisable()
    {
        foreach (var building in _faded.Keys)
            Show(building, 1);
        _faded.Clear();
    }

    /// <summary>The buildings whose tap box a ray from the camera meets before the chosen one's.</summary>
    public static void FindWhatHides(BuildingBase chosen, HashSet<BuildingBase> found)
    {
        if (Camera.Main is not { } camera || chosen.m_TriggerCollider is not { } box)
            return;
        var mask = Physics.Mask(StaticValue.m_BuildLayer);
        foreach (var point in Samples(box))
        {
            var hits = Physics.RaycastAll(camera.ScreenPointToRay(camera.WorldToScreen(point).XY), layerMask: mask);
            foreach (var hit in hits)
            {
                if (hit.Collider == box)
                    break;
                if (hit.Node.GetComponentInParent<BuildingBase>() is { } other && other != chosen)
                    found.Add(other);
            }
        }
    }

    private static IEnumerable<Vector3> Samples(BoxCollider box)
    {
        var place = box.Node.WorldMatrix;
        foreach (var x in Steps)
        foreach (var y in Steps)
        foreach (var z in Steps)
            yield return Vector3.Transform(box.Center + box.Size * new Vector3(x, y + 0.1f, z), place);
    }

    private static void Show(BuildingBase building, float opacity)
    {
        if (!building.Node.IsAlive())
            return;
        foreach (var renderer in building.Node.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.Opacity = opacity;
    }
}
