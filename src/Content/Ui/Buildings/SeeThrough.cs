namespace Beaconshore.Content.Ui.Buildings;

/// <summary>
/// On a building's sheet. While it is open, the other buildings that stand between the camera and the one it speaks of
/// and cover a fair part of it are seen through where they cover it, and only there: the rest of them, their flames
/// and glows, their shadows and their widgets stay whole, so that nothing in front seems to vanish while the chosen
/// building is seen whole, wherever it stands among its neighbours.
/// </summary>
internal sealed class SeeThrough : Component
{
    /// <summary>What shows, over the chosen building, of a building that stands in the way.</summary>
    public const float Ghost = 0.45f;

    /// <summary>
    /// The lowest of a building's tap box, in metres, is its yard and its doorstep: a field or a fence in front hides
    /// that and nothing of the building, and what the rays meet there counts for nothing.
    /// </summary>
    public const float Doorstep = 0.6f;

    /// <summary>A building that covers less than this share of the chosen one, a roof's tip or a corner, stays whole.</summary>
    public const float LeastCover = 0.08f;

    private const float FadeSeconds = 0.25f;

    /// <summary>The rays across and up the place where the chosen building shows.</summary>
    private const int Across = 10;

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
        var stage = Host.Get<Stage>();
        stage.SeenThrough = chosen is { Node.IsActive: true } ? Window(chosen) : null;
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
        Host.Get<Stage>().SeenThrough = null;
    }

    /// <summary>The part of the chosen building's tap box that stands above its doorstep, in the world.</summary>
    public static PlacedBox? Window(BuildingBase chosen)
    {
        if (chosen.m_TriggerCollider is not { } box)
            return null;
        var raised = MathF.Min(Doorstep, box.Size.Y / 2);
        return new PlacedBox(
            box.Node.WorldMatrix,
            box.Center + Vector3.Up * (raised / 2),
            box.Size - Vector3.Up * raised
        );
    }

    /// <summary>
    /// The buildings whose tap box a ray from the camera meets before the chosen one's, of rays through a grid of pixels
    /// over where the chosen box shows, counting only the rays that meet the chosen box above its doorstep, and of those
    /// at least <see cref="LeastCover"/>.
    /// </summary>
    public static void FindWhatHides(BuildingBase chosen, HashSet<BuildingBase> found)
    {
        if (
            Camera.Main is not { } camera
            || chosen.m_TriggerCollider is not { } box
            || Window(chosen) is not { } window
        )
            return;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in window.Corners())
        {
            var pixel = camera.WorldToScreen(corner).XY;
            (min, max) = (Vector2.Min(min, pixel), Vector2.Max(max, pixel));
        }
        var floor = window.Corners().Min(corner => corner.Y);
        var mask = Physics.Mask(StaticValue.m_BuildLayer);
        var (seen, covers) = (0, new Dictionary<BuildingBase, int>());
        for (var i = 0; i < Across; i++)
        for (var j = 0; j < Across; j++)
        {
            var pixel = min + (max - min) * new Vector2((i + 0.5f) / Across, (j + 0.5f) / Across);
            var hits = Physics.RaycastAll(camera.ScreenPointToRay(pixel), layerMask: mask);
            // A corner of the grid may miss the box, and then nothing that the ray meets stands before it; nor does
            // anything stand before the yard.
            var at = hits.FindIndex(hit => hit.Collider == box);
            if (at < 0 || hits[at].Point.Y < floor)
                continue;
            seen++;
            for (var k = 0; k < at; k++)
                if (hits[k].Node.GetComponentInParent<BuildingBase>() is { } other && other != chosen)
                    covers[other] = covers.GetValueOrDefault(other) + 1;
        }
        foreach (var (other, count) in covers)
            if (count >= LeastCover * seen)
                found.Add(other);
    }

    private static void Show(BuildingBase building, float opacity)
    {
        if (!building.Node.IsAlive())
            return;
        foreach (var renderer in building.Node.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.CoverOpacity = opacity;
    }
}
