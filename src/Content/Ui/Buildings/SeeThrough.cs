namespace Beaconshore.Content.Ui.Buildings;

/// <summary>
/// On a building's sheet. While it is open, the other buildings that stand between the camera and the one it speaks of
/// and cover a fair part of it are seen through where they cover it, their flames and glows with them, and only there:
/// the rest of them, their shadows and their widgets stay whole, so that nothing in front seems to vanish while the
/// chosen building is seen whole, wherever it stands among its neighbours.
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

    /// <summary>
    /// A building that covers less than this share of the chosen one, a roof's tip or a corner, stays whole, unless
    /// several such together cover as much.
    /// </summary>
    public const float LeastCover = 0.08f;

    private const float FadeSeconds = 0.25f;

    /// <summary>The rays across and up the place where the chosen building shows.</summary>
    private const int Across = 10;

    /// <summary>The view is searched again after so many pictures while it stands still.</summary>
    private const int SearchEvery = 10;

    private (Vector3 Camera, BuildingBase? Chosen, long Frame) _searched;

    private readonly Dictionary<Node, float> _faded = [];
    private readonly HashSet<Node> _inTheWay = [];
    private PlacedBox? _window;

    protected override void OnAfterFrame()
    {
        // While the sheet slides away, what it saw through to comes back whole.
        var chosen = Node.GetComponentInParent<BuildingSheet>() is { IsShowing: true } sheet
            ? sheet.m_BuildingBase
            : null;
        if (Camera.Main?.Node.GetComponent<FadingBack>() is { Faded.Count: > 0 } back)
            back.HandOver(_faded);
        var camera = Camera.Main?.Node.Position ?? Vector3.Zero;
        if (_searched.Camera != camera || _searched.Chosen != chosen || Time.Frame - _searched.Frame >= SearchEvery)
        {
            _searched = (camera, chosen, Time.Frame);
            _inTheWay.Clear();
            if (chosen is { Node.IsActive: true })
                FindWhatHides(chosen, _inTheWay);
        }
        if (chosen is { Node.IsActive: true })
            _window = Window(chosen);
        Fade(_faded, _inTheWay, _window, chosen is not null);
    }

    /// <summary>A sheet closes at once: what it saw through to comes back whole as smoothly as it went.</summary>
    protected override void OnDisable()
    {
        LetGo(_faded, _window);
        _inTheWay.Clear();
        _searched = default;
        _window = null;
    }

    /// <summary>
    /// Fades what is in the way, a frame's worth, and brings back what no longer is; the picture sees through within
    /// the window while <paramref name="looking"/>, or while anything is still faded.
    /// </summary>
    internal static void Fade(Dictionary<Node, float> faded, HashSet<Node> inTheWay, PlacedBox? window, bool looking)
    {
        foreach (var thing in inTheWay)
            faded.TryAdd(thing, 1);
        Step(faded, inTheWay);
        Host.Get<Stage>().SeenThrough = looking || faded.Count > 0 ? window : null;
    }

    /// <summary>
    /// Lets go of what was faded: the camera brings it back whole as smoothly as it went, or, with no camera, it is
    /// whole at once.
    /// </summary>
    internal static void LetGo(Dictionary<Node, float> faded, PlacedBox? window)
    {
        if (faded.Count > 0 && Camera.Main?.Node is { } camera)
            (camera.GetComponent<FadingBack>() ?? camera.AddComponent<FadingBack>()).Take(faded, window);
        else
        {
            foreach (var thing in faded.Keys)
                Show(thing, 1);
            Host.Get<Stage>().SeenThrough = null;
        }
        faded.Clear();
    }

    /// <summary>Moves each faded thing a frame's worth towards its goal, and lets go of those that are whole.</summary>
    internal static void Step(Dictionary<Node, float> faded, HashSet<Node> inTheWay)
    {
        var step = Time.UnscaledDelta / FadeSeconds * (1 - Ghost);
        foreach (var (thing, opacity) in faded.ToList())
        {
            var goal = inTheWay.Contains(thing) ? Ghost : 1;
            var now = goal < opacity ? MathF.Max(goal, opacity - step) : MathF.Min(goal, opacity + step);
            Show(thing, now);
            if (now >= 1 || !thing.IsAlive())
                faded.Remove(thing);
            else
                faded[thing] = now;
        }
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
    /// at least <see cref="LeastCover"/>; and of those that each meet fewer, as many as it takes for the rest to hide
    /// less than that together (<see cref="WhatHides"/>).
    /// </summary>
    public static void FindWhatHides(BuildingBase chosen, HashSet<Node> found)
    {
        if (
            Camera.Main is not { } camera
            || chosen.m_TriggerCollider is not { } box
            || Window(chosen) is not { } window
        )
            return;
        var (min, max) = camera.ScreenBounds(window.Corners());
        var floor = window.Corners().Min(corner => corner.Y);
        var mask = Physics.Mask(StaticValue.m_BuildLayer);
        var rays = new List<IReadOnlyList<BuildingBase>>();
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
            List<BuildingBase> before = [];
            for (var k = 0; k < at; k++)
                if (hits[k].Node.GetComponentInParent<BuildingBase>() is { } other && other != chosen)
                    before.Add(other);
            rays.Add(before);
        }
        foreach (var other in WhatHides.Of(rays, LeastCover))
            found.Add(other.Node);
    }

    internal static void Show(Node thing, float opacity)
    {
        if (!thing.IsAlive())
            return;
        foreach (var renderer in thing.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.CoverOpacity = opacity;
    }
}

/// <summary>On the camera, once a sheet or a ghost has gone: brings back whole what it saw through to.</summary>
internal sealed class FadingBack : Component
{
    private static readonly HashSet<Node> Nothing = [];

    private readonly Dictionary<Node, float> _faded = [];
    private PlacedBox? _window;

    public IReadOnlyDictionary<Node, float> Faded => _faded;

    public void Take(Dictionary<Node, float> faded, PlacedBox? window)
    {
        foreach (var (building, opacity) in faded)
            _faded[building] = opacity;
        _window = window;
    }

    /// <summary>A sheet that opens or a ghost that is lifted meanwhile goes on from where these stand.</summary>
    public void HandOver(Dictionary<Node, float> faded)
    {
        foreach (var (building, opacity) in _faded)
            faded[building] = opacity;
        _faded.Clear();
    }

    protected override void OnAfterFrame()
    {
        if (_faded.Count == 0)
            return;
        SeeThrough.Step(_faded, Nothing);
        Host.Get<Stage>().SeenThrough = _faded.Count > 0 ? _window : null;
    }
}
