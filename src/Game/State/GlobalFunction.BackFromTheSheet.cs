namespace Beaconshore.State;

// Where the view goes when a building's sheet closes.
public sealed partial class GlobalFunction
{
    /// <summary>
    /// Where the camera stood before a sheet's framing first moved it, what it framed last, and the glides to it and
    /// back, on the camera, so that they go with the chapter's scene. It holds while a sheet is open and while the view
    /// glides back, so that a building chosen after another brings the view back to where it stood before the first.
    /// </summary>
    private sealed class ViewBefore : Component
    {
        public Vector3? Place { get; set; }
        public Node? Framed { get; set; }
        public Tween? Framing { get; set; }

        /// <summary>Where the framing's glide left the camera; none while it glides.</summary>
        public Vector3? Left { get; set; }

        public Tween? Back { get; set; }

        public bool IsGoingBack => Back is { IsAlive: true, IsComplete: false };

        /// <summary>The view is still the framing's: it glides there, or stands where the glide left it.</summary>
        public bool StillFramed =>
            Framing is { IsAlive: true, IsComplete: false }
            || Left is { } left && Vector3.DistanceSquared(left, Node.Position) < Still * Still;

        /// <summary>Nothing to come back to.</summary>
        public void Forget()
        {
            Back?.Kill();
            (Place, Framed, Framing, Left, Back) = (null, null, null, null, null);
        }
    }

    private static ViewBefore? Before => Camera.Main?.Node.GetComponent<ViewBefore>();

    /// <summary>
    /// The most, in canvas units, that the view coming back from a sheet stands off where it stood before, to keep the
    /// lighthouse's flame clear of the display's counters: about their height and the flame's.
    /// </summary>
    private const float MostShiftBack = 260;

    /// <summary>How far, in units, the view may have moved and still count as where it was left.</summary>
    private const float Still = 0.01f;

    /// <summary>
    /// A framing beside a sheet begins: the view that it leaves is the one to come back to, unless a sheet is open and
    /// still framed, or the view glides back from one, whose view before it stays the one.
    /// </summary>
    private static void FramingBegins(Node target, Tween framing)
    {
        var before = Camera.Main!.Node.GetOrAddComponent<ViewBefore>();
        var kept =
            before.Place is not null && (before.IsGoingBack || SheetPlace.Open is not null && before.StillFramed);
        before.Back?.Kill();
        if (!kept)
            before.Place = before.Node.Position;
        (before.Framed, before.Framing, before.Left, before.Back) = (target, framing, null, null);
    }

    /// <summary>The framing's glide has ended where it leaves the camera.</summary>
    private static void FramingEnds(Tween framing)
    {
        if (Before is { } before && before.Framing == framing)
            before.Left = before.Node.Position;
    }

    /// <summary>Another move of the game's takes the view: it does not come back from the sheet.</summary>
    private static void StopGoingBack() => Before?.Forget();

    /// <summary>
    /// A building's sheet has closed. The view glides back, in the time the framing took, to where it stood before the
    /// sheet framed the building, if it still stands where that framing left it: over an upright sheet the building
    /// stood high in the window, and once the sheet had closed the colony stood off to one side, with the sea over
    /// half the window. A view that something else has moved meanwhile, or a building that is being moved from its
    /// sheet, keeps the view where it is; the view drawn out over the sheet comes back to its zoom, and a view framed
    /// beyond the camera's bounds glides back within them either way.
    /// </summary>
    public static void EndFraming(BuildingBase? building)
    {
        var camera = Camera.Main?.Node;
        if (camera?.GetComponent<CameraController>() is not { } controller)
            return;
        controller.LetGo();
        if (
            Before is not { Place: { } place } before
            || building is null
            || before.Framed != building.Node
            || !before.StillFramed
        )
        {
            StopGoingBack();
            return;
        }
        before.Framing?.Kill();
        before.Framing = null;
        var (from, goal, lens) = (camera.Position, place.WithY(camera.Position.Y), controller.Lens);
        // The view comes back where it stood, but for as much as takes the lighthouse's flame out from under the
        // display's counters, the colony's landmark that the glide would leave there.
        goal = FlameClearOfTheTop(goal, shift => MathF.Abs(shift) <= MostShiftBack * Canvas.PixelsPerUnit, lens);
        // The leeway that the framing took holds the whole way back: the view before it stood within the bounds.
        var leeway = controller.Leeway;
        var written = from;
        before.Back = Tweens
            .Of(
                camera,
                () => 0,
                share =>
                {
                    // A building that is moved from its sheet keeps the view, and so does a view that something else
                    // has moved meanwhile.
                    if (
                        Vector3.DistanceSquared(camera.Position, written) > Still * Still
                        || BuildingMgr.Ins.g_IsSelectPattern
                    )
                    {
                        StopGoingBack();
                        controller.LetGo();
                        return;
                    }
                    controller.Allow(leeway);
                    controller.DrawOut(lens + (1 - lens) * share);
                    camera.Position = written = Vector3.Lerp(from, goal, share);
                },
                1,
                CameraMoveSeconds
            )
            .Unscaled()
            .OnComplete(() =>
            {
                before.Back = null;
                before.Forget();
                controller.LetGo();
            });
    }
}
