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

    private static readonly float[] Corners = [-0.5f, 0.5f];

    /// <summary>The rays across and up the place where the chosen building shows.</summary>
    private const int Across = 8;

    /// <summary>The view is searched again after so many pictures while it stands still.</summary>
    private const int SearchEvery = 10;

    private (Vector3 Camera, BuildingBase? Chosen, long Frame) _searched;

    private readonly Dictionary<BuildingBase, float> _faded = [];
    private readonly HashSet<BuildingBase> _inTheWay = [];

    protected override void OnAfterFrame()
    {
        var chosen = Node.GetComponentInParent<BuildingSheet>()?.m_BuildingBase;
        var camera = Camera.Main?.Node.Position ?? Vector3.Zero;
        if (_searched.Camera != camera || _searched.Chosen != chosen || Time.Frame - _searched.Frame >= SearchEvery)
        {
            _searched = (camera, chosen, Time.Frame);
            _inTheWay.Clear();
            if (chosen is { Node.IsActive: true })
                FindWhatHides(chosen, _inTheWay);
        }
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
        _inTheWay.Clear();
        _searched = default;
    }

    /// <summary>
    /// The buildings whose tap box a ray from the camera meets before the chosen one's, of rays through a grid of pixels
    /// over where the chosen box shows.
    /// </summary>
    public static void FindWhatHides(BuildingBase chosen, HashSet<BuildingBase> found)
    {
        if (Camera.Main is not { } camera || chosen.m_TriggerCollider is not { } box)
            return;
        var place = box.Node.WorldMatrix;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var x in Corners)
        foreach (var y in Corners)
        foreach (var z in Corners)
        {
            var pixel = camera.WorldToScreen(Vector3.Transform(box.Center + box.Size * new Vector3(x, y, z), place)).XY;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        var mask = Physics.Mask(StaticValue.m_BuildLayer);
        for (var i = 0; i < Across; i++)
        for (var j = 0; j < Across; j++)
        {
            var pixel = min + (max - min) * new Vector2((i + 0.5f) / Across, (j + 0.5f) / Across);
            var hits = Physics.RaycastAll(camera.ScreenPointToRay(pixel), layerMask: mask);
            // A corner of the grid may miss the box, and then nothing that the ray meets stands before it.
            var at = hits.FindIndex(hit => hit.Collider == box);
            for (var k = 0; k < at; k++)
                if (hits[k].Node.GetComponentInParent<BuildingBase>() is { } other && other != chosen)
                    found.Add(other);
        }
    }

    private static void Show(BuildingBase building, float opacity)
    {
        if (!building.Node.IsAlive())
            return;
        foreach (var renderer in building.Node.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.Opacity = opacity;
    }
}
