using System.Runtime.CompilerServices;
using Beaconshore.Content.Ui.Buildings;

namespace Beaconshore.Content.Buildings;

/// <summary>
/// On a ghost's buttons. While a building is placed or moved, what stands between the camera and its ghost or its
/// footprint, trees, bushes and rocks, other buildings and the yard's props, is seen through where it covers them, as
/// what stands before a building whose sheet is open is (<see cref="SeeThrough"/>): so the footprint's cells, the
/// cells that stop it and the ghost itself can be read under a wood or behind a house. A ghost whose spot is refused is
/// seen through in the same way, so that the cells that stop it, and the stone, tree or building on them, show under
/// its own house. Only what is drawn can cover:
/// a mesh that has not been built yet is looked at only in a frame that ends in a picture, which builds it.
/// </summary>
internal sealed class SeeThroughToTheGhost : Component
{
    /// <summary>
    /// A thing that covers less than this share of the ghost and its footprint stays whole. A footprint's cell is a
    /// ninth of a small footprint, so a bush over a cell counts, and the tip of a leaf does not.
    /// </summary>
    public const float LeastCover = 0.02f;

    /// <summary>The rays across and up the place where the ghost and its footprint show.</summary>
    private const int Across = 12;

    /// <summary>How far, in metres, beyond the footprint a thing may stand and still cover it: the tallest tree's reach.</summary>
    private const float Reach = 10;

    /// <summary>The view is searched again after so many pictures while it and the ghost stand still.</summary>
    private const int SearchEvery = 10;

    private readonly Dictionary<Node, float> _faded = [];
    private readonly HashSet<Node> _inTheWay = [];
    private (Vector3 Camera, Vector3 Ghost, int Cells, long Frame) _searched;
    private PlacedBox? _window;

    protected override void OnAfterFrame()
    {
        var choice = Node.GetComponent<SpotChoiceUI>();
        var placing = choice?.Placing;
        if (Camera.Main?.Node.GetComponent<FadingBack>() is { Faded.Count: > 0 } back)
            back.HandOver(_faded);
        if (placing is ({ } building, { IsActive: true } ghost))
        {
            _window = Window(building, ghost);
            var camera = Camera.Main?.Node.Position ?? Vector3.Zero;
            var cells = building.g_BuildGridSelectControl.m_CurrShowGrid.Count;
            if (
                _searched.Camera != camera
                || _searched.Ghost != ghost.Position
                || _searched.Cells != cells
                || Time.Frame - _searched.Frame >= SearchEvery
            )
            {
                _searched = (camera, ghost.Position, cells, Time.Frame);
                _inTheWay.Clear();
                FindWhatHides(building, ghost, _inTheWay);
            }
            // A refused ghost is seen through itself: its house would hide the cells that stop it and what stands on them.
            if (choice!.IsRefused)
                _inTheWay.Add(ghost);
            else
                _inTheWay.Remove(ghost);
        }
        else
            _inTheWay.Clear();
        SeeThrough.Fade(_faded, _inTheWay, _window, placing is not null);
    }

    /// <summary>The buttons go once the ghost is set down or given up: what it saw through to comes back whole smoothly.</summary>
    protected override void OnDisable()
    {
        SeeThrough.LetGo(_faded, _window);
        _inTheWay.Clear();
        _searched = default;
        _window = null;
    }

    /// <summary>
    /// The box that holds the footprint's cells and the ghost's tap box, from the ground up, in the world: what stands
    /// before it is seen through within its outline.
    /// </summary>
    public static PlacedBox? Window(BuildingBase building, Node ghost)
    {
        if (Footprint(building) is not { } footprint)
            return null;
        var (min, max) = footprint;
        if (ghost.GetComponent<BoxCollider>() is { } tap)
            foreach (var corner in new PlacedBox(ghost.WorldMatrix, tap.Center, tap.Size).Corners())
                (min, max) = (Vector3.Min(min, corner), Vector3.Max(max, corner));
        return new PlacedBox(Matrix4x4.Identity, (min + max) / 2, max - min);
    }

    /// <summary>
    /// What a ray from the camera meets before the ghost's footprint, where the ray meets that, or else before the
    /// ghost's tap box, of rays through a grid of pixels over where the two show, and of those at least
    /// <see cref="LeastCover"/>. A building counts whole, and so does a wild node; anything else counts by itself.
    /// </summary>
    // Compiled at its best from the first call. Left to the runtime, its loop was swapped for faster code while it ran,
    // after some dozens of searches, and then now and again it met nothing before the ghost.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void FindWhatHides(BuildingBase building, Node ghost, HashSet<Node> found)
    {
        if (
            Camera.Main is not { } camera
            || Window(building, ghost) is not { } window
            || Footprint(building) is not { } footprint
        )
            return;
        var (low, high) = footprint;
        var (min, max) = camera.ScreenBounds(window.Corners());
        var near = Near(ghost, window);
        var tap = ghost.GetComponent<BoxCollider>();
        var floor = low.Y + ShowGridDrawController.Lift;
        var (seen, covers) = (0, new Dictionary<Node, int>());
        var met = new HashSet<Node>();
        for (var i = 0; i < Across; i++)
        for (var j = 0; j < Across; j++)
        {
            var pixel = min + (max - min) * new Vector2((i + 0.5f) / Across, (j + 0.5f) / Across);
            var ray = camera.ScreenPointToRay(pixel);
            if (!Meets(ray, floor, low, high, tap, out var target))
                continue;
            seen++;
            met.Clear();
            foreach (var (thing, toLocal, extent) in near)
                if (!met.Contains(thing) && Enters(ray, toLocal, extent, out var distance) && distance < target)
                {
                    met.Add(thing);
                    covers[thing] = covers.GetValueOrDefault(thing) + 1;
                }
        }
        var cells = building.g_BuildGridSelectControl.m_CurrShowGrid;
        foreach (var (thing, count) in covers)
            if (count >= MathF.Max(1, LeastCover * seen) && !StopsIt(thing, cells))
                found.Add(thing);
    }

    /// <summary>
    /// Whether a thing stands on a cell of the footprint that it takes, as a tree, a rock or a marker stone does: it is
    /// what stops the ghost there, and stays whole, so that the player sees what is in the way.
    /// </summary>
    private static bool StopsIt(Node thing, List<MapGrid> footprint) =>
        GridMapMgr.Ins.GetMapGrid(thing.Position, out var cell)
        && cell.m_IsCanCreat
        && cell.g_isOccupy
        && footprint.Contains(cell);

    /// <summary>The lowest and highest corners of the cells under the ghost.</summary>
    private static (Vector3 Min, Vector3 Max)? Footprint(BuildingBase building) =>
        building.g_BuildGridSelectControl.ShownBounds();

    /// <summary>
    /// Where a ray meets the footprint, as drawn a little above the ground, or where it meets the ghost's tap box if it
    /// misses the footprint.
    /// </summary>
    private static bool Meets(Ray ray, float floor, Vector3 low, Vector3 high, BoxCollider? tap, out float distance)
    {
        distance = ray.Direction.Y != 0 ? (floor - ray.Origin.Y) / ray.Direction.Y : -1;
        var point = ray.At(distance);
        if (distance > 0 && point.X >= low.X && point.X <= high.X && point.Z >= low.Z && point.Z <= high.Z)
            return true;
        return tap is not null && tap.Intersects(ray, out distance);
    }

    /// <summary>
    /// The solid meshes drawn near the ghost, other than its own, each with what it counts as, the way from the world
    /// into its own space, and the box that holds it there.
    /// </summary>
    private static List<(Node Thing, Matrix4x4 ToLocal, (Vector3 Min, Vector3 Max) Extent)> Near(
        Node ghost,
        PlacedBox window
    )
    {
        var near = new List<(Node, Matrix4x4, (Vector3, Vector3))>();
        var reach = Reach + new Vector2(window.Size.X, window.Size.Z).Length() / 2;
        var centre = new Vector2(window.Centre.X, window.Centre.Z);
        foreach (var component in Host.Get<Stage>().Components)
        {
            if (
                component is not MeshRenderer { Mesh: { } mesh } renderer
                || !mesh.IsBuilt && !Host.Current.DrawsThisFrame
                || renderer.Opacity < 1
                || renderer.SharedMaterial.Shading != Shading.Lit
                || renderer.SharedMaterial.Appearance.IsTranslucent
                || Vector2.Distance(new Vector2(renderer.Node.Position.X, renderer.Node.Position.Z), centre) > reach
                || renderer.Node.IsUnder(ghost)
                || !Matrix4x4.Invert(renderer.Node.WorldMatrix, out var toLocal)
            )
                continue;
            near.Add((Thing(renderer.Node), toLocal, mesh.Extent));
        }
        return near;
    }

    private static Node Thing(Node part) =>
        part.GetComponentInParent<BuildingBase>()?.Node ?? part.GetComponentInParent<WildMine>()?.Node ?? part;

    /// <summary>Where a ray enters a box that lies square in a space of its own.</summary>
    private static bool Enters(Ray ray, in Matrix4x4 toLocal, (Vector3 Min, Vector3 Max) box, out float distance)
    {
        // The direction keeps its scaled length, so distances along it stay world distances.
        var origin = Vector3.Transform(ray.Origin, toLocal);
        var direction = Vector3.TransformNormal(ray.Direction, toLocal);
        float enter = 0,
            leave = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            if (direction[axis] == 0)
            {
                if (origin[axis] < box.Min[axis] || origin[axis] > box.Max[axis])
                {
                    distance = 0;
                    return false;
                }
                continue;
            }
            var (near, far) = (
                (box.Min[axis] - origin[axis]) / direction[axis],
                (box.Max[axis] - origin[axis]) / direction[axis]
            );
            if (near > far)
                (near, far) = (far, near);
            (enter, leave) = (MathF.Max(enter, near), MathF.Min(leave, far));
        }
        distance = enter;
        return enter <= leave;
    }
}
