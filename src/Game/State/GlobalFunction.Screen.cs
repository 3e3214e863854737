namespace Beaconshore.State;

// Camera moves, and the way from the world and the pointer to the interface.
public sealed partial class GlobalFunction
{
    private const float CameraMoveSeconds = 0.5f;

    private static Vector2 CentreViewPoint => new(0.5f, 0.5f);

    /// <summary>
    /// Glides the camera until the target shows beside or above a building panel, in the part of the view that the
    /// panel and the display leave open. A building is framed from its foot to the widgets over its roof. It waits
    /// while the game is paused.
    /// </summary>
    /// <param name="moveTime">Ignored: every move takes half a second.</param>
    public void SetBuildCameraMove(Node target, Action? onArrived = null, float moveTime = CameraMoveSeconds) =>
        FrameBesideSheet(target, onArrived);

    /// <summary>
    /// The glide of <see cref="SetBuildCameraMove"/>. The place is worked out again at every step, so the glide follows
    /// the sheet that opens with it.
    /// </summary>
    /// <param name="comesBack">
    /// Whether the view comes back when the sheet closes, as after a player's choice; a lesson that opens a sheet and
    /// closes it frames what comes next itself.
    /// </param>
    public Tween FrameBesideSheet(Node target, Action? onArrived = null, bool comesBack = true)
    {
        var camera = Camera.Main!.Node;
        var from = camera.Position;
        var lens = 1f;
        Tween? glide = null;
        return glide = Tweens
            .Of(
                camera,
                () => 0,
                share =>
                {
                    var (goal, drawOut) = Framing(target);
                    camera.Position = Vector3.Lerp(from, goal, share);
                    if (drawOut is { } wanted && camera.GetComponent<CameraController>() is { } controller)
                        controller.DrawOut(lens + (wanted - lens) * share);
                },
                1,
                CameraMoveSeconds
            )
            .OnStart(() =>
            {
                if (comesBack)
                    FramingBegins(target, glide!);
                else
                    StopGoingBack();
                from = camera.Position;
                lens = camera.GetComponent<CameraController>()?.Lens ?? 1;
            })
            .OnComplete(() =>
            {
                FramingEnds(glide!);
                onArrived?.Invoke();
            });
    }

    /// <summary>
    /// The lighthouse framed as the chapter opens, as its sheet would frame it. In a colony grown beyond its first
    /// lessons' buildings, to which raiders come, and with the ship in port, the view also draws back in the glide, or
    /// in a wide window first stands the lighthouse higher, as far as brings the raiders' landing into the open part of
    /// the window, and upright their ship in port, where it lies or would lie, clear of the display's buttons: the view
    /// does not move by itself for a raid, so a raid comes into the view with which the chapter opened. Upright, a grown
    /// colony's lighthouse stood so low that the ship lay half behind the buttons along the foot, the frost folk's under
    /// the second chapter's three rows of counters and the pirates' under the first's two; wide, the lighthouse stood in
    /// the middle of the height, and the jetty and the ship lay below the window.
    /// </summary>
    public void FrameTheOpening(Node lighthouse)
    {
        if (ForTheLanding(lighthouse) is not var (distance, lift))
        {
            SetBuildCameraMove(lighthouse);
            return;
        }
        var (camera, controller) = (Camera.Main!.Node, Camera.Main.Node.Require<CameraController>());
        var (from, zoom) = (camera.Position, controller.Zoom);
        controller.Zoom = distance;
        var goal = Lifted(Framing(lighthouse).Goal, lift);
        camera.Position = from;
        controller.Zoom = zoom;
        StopGoingBack();
        camera.TweenPosition(goal, CameraMoveSeconds);
    }

    /// <summary>
    /// Where the camera stands for the world to show so many pixels higher than from <paramref name="goal"/>, at its
    /// height; the camera stands there while this is asked.
    /// </summary>
    private static Vector3 Lifted(Vector3 goal, float lift)
    {
        if (lift == 0 || Camera.Main is not { } camera)
            return goal;
        var from = camera.Node.Position;
        camera.Node.Position = goal;
        var middle = Screen.Size / 2;
        var moved =
            camera.ScreenToGround(middle, out var here)
            && camera.ScreenToGround(middle - lift * Vector2.UnitY, out var there)
                ? there - here
                : Vector3.Zero;
        camera.Node.Position = from;
        return goal + moved.WithY(0);
    }

    /// <summary>
    /// Whether a thing whose model has these corners in the world stands in the open part of the view as the camera
    /// stands: within the window, under the display's top and off every button of the display that shows, by a margin.
    /// Anywhere is open where there is no display or camera.
    /// </summary>
    public static bool StandsInTheOpen(IEnumerable<Vector3> corners)
    {
        if (g_UIMain is not { Node.IsActive: true } hud || Camera.Main is not { } camera)
            return true;
        var margin = SheetPlace.Margin * Canvas.PixelsPerUnit;
        var open = new Area(
            new Vector2(margin),
            Screen.Size - new Vector2(margin, SheetPlace.TopHeight * Canvas.PixelsPerUnit + margin)
        );
        var drawn = camera.ScreenBounds(corners);
        return open.Intersect(drawn) == drawn
            && !DisplayButtons(hud).Any(button => button.Grown(margin).Overlaps(drawn));
    }

    /// <summary>
    /// Below this, a tenth of a metre under the still sea for its swell, nothing is seen: the sea hides the hull's
    /// lowest planks.
    /// </summary>
    private const float SeaFloor = -.35f;

    /// <summary>How high a raider stands, whose figure is seen from its feet to its head.</summary>
    private const float RaiderHeight = 1.2f;

    /// <summary>
    /// The least distance, a step at a time up to the farthest that the wheel draws back, at which the lighthouse framed
    /// with no sheet open leaves the raiders' first steps ashore, from where they step off the ship to dry land, in the
    /// open part of the window, under the display's top, off its buttons and within the window, by a margin; upright
    /// also the raiders' ship in port clear of every button of the display, by the margin; and how many pixels higher
    /// the world then stands, in a wide window only, as far as the lighthouse stays whole under the display's top. None
    /// where the ship is not in port and the colony has not grown beyond its first lessons' buildings, whose view is
    /// framed for the lessons and which the first raid finds grown; where all is clear already; or where nothing clears
    /// it. The ship is clear where none of its faces as drawn, above the sea, comes within the margin of a button: the
    /// box round all of them reaches down over the sea below its bowsprit and its stern, and for it the kept game
    /// <c>snow</c> drew back to 68.5, with the hull 45 pixels off the buttons, where its faces stand clear at 66.5.
    /// </summary>
    private static (float Distance, float Lift)? ForTheLanding(Node lighthouse)
    {
        if (
            SeaRover.Existing is not { } ship
            || MonsterController.Existing is not { } raids
            || g_UIMain is not { Node.IsActive: true } hud
            || Camera.Main is not { } camera
            || camera.Node.GetComponent<CameraController>() is not { } controller
            || lighthouse.GetComponentInParent<BuildingBase>() is not { } building
            || !ship.LiesInPort && !HasGrown(building)
        )
            return null;
        var upright = SheetPlace.Upright;
        var (from, zoom) = (camera.Node.Position, controller.Zoom);
        var margin = SheetPlace.Margin * Canvas.PixelsPerUnit;
        var rooms = DisplayButtons(hud).Select(button => button.Grown(margin)).ToList();
        var faces = upright
            ? (from face in ship.FacesInPort() let seen = AboveTheSea(face) where seen.Count >= 3 select seen).ToList()
            : [];
        var top = Screen.Size.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit - margin;
        var open = new Area(new Vector2(margin), new Vector2(Screen.Size.X - margin, top));
        var steps = (
            from point in (Node[])[raids.monsterReturnPath, raids.checkPos_bridge, .. raids.goAshore_path]
            where point is not null
            from height in (float[])[0, RaiderHeight]
            select point.Position + Vector3.Up * height
        ).ToList();
        // The least lift that brings every step into the open and off the buttons, the screen's height where none does.
        float Needed()
        {
            var needed = 0f;
            foreach (var step in steps)
            {
                var pixel = camera.WorldToScreen(step).XY;
                if (pixel.X < open.Min.X || pixel.X > open.Max.X)
                    return Screen.Size.Y;
                var lift = MathF.Max(0, open.Min.Y - pixel.Y);
                foreach (var room in rooms)
                    if (pixel.X >= room.Min.X && pixel.X <= room.Max.X && pixel.Y + lift <= room.Max.Y)
                        lift = MathF.Max(lift, room.Max.Y - pixel.Y);
                needed = MathF.Max(needed, pixel.Y + lift > open.Max.Y ? Screen.Size.Y : lift);
            }
            return needed;
        }
        float? Clear(float distance)
        {
            camera.Node.Position = from;
            controller.Zoom = distance;
            camera.Node.Position = Framing(lighthouse).Goal;
            foreach (var face in faces)
            {
                var drawn = face.Select(corner => camera.WorldToScreen(corner).XY).ToArray();
                if (rooms.Any(room => Overlaps(drawn, room)))
                    return null;
            }
            var needed = Needed();
            if (needed == 0)
                return 0;
            // Upright the lighthouse already stands under the display's top.
            var room = upright ? 0 : top - TapBoxSeen(camera, building).Max.Y;
            return needed <= room ? needed : null;
        }
        (float, float)? found = null;
        try
        {
            const float Step = 0.5f;
            if (Clear(zoom) is 0)
                return null;
            for (var distance = zoom; distance <= controller.MaxZoom && found is null; distance += Step)
                if (Clear(distance) is { } lift)
                    found = (distance, lift);
        }
        finally
        {
            camera.Node.Position = from;
            controller.Zoom = zoom;
        }
        return found;
    }

    /// <summary>
    /// The part of a face, a convex polygon of the world, that lies above <see cref="SeaFloor"/>: what of it the opaque
    /// sea lets be seen.
    /// </summary>
    public static List<Vector3> AboveTheSea(Vector3[] corners)
    {
        var above = new List<Vector3>(corners.Length + 1);
        for (var i = 0; i < corners.Length; i++)
        {
            var (here, next) = (corners[i], corners[(i + 1) % corners.Length]);
            if (here.Y >= SeaFloor)
                above.Add(here);
            if (here.Y >= SeaFloor != next.Y >= SeaFloor)
                above.Add(Vector3.Lerp(here, next, (SeaFloor - here.Y) / (next.Y - here.Y)));
        }
        return above;
    }

    /// <summary>
    /// Whether a convex polygon on the screen overlaps a box: no side of the box, nor any edge of the polygon, has the
    /// one wholly on its far side from the other.
    /// </summary>
    private static bool Overlaps(Vector2[] polygon, Area box)
    {
        var (least, most) = (polygon.Aggregate(Vector2.Min), polygon.Aggregate(Vector2.Max));
        if (most.X < box.Min.X || least.X > box.Max.X || most.Y < box.Min.Y || least.Y > box.Max.Y)
            return false;
        Span<Vector2> corners = [box.Min, new(box.Max.X, box.Min.Y), box.Max, new(box.Min.X, box.Max.Y)];
        for (var i = 0; i < polygon.Length; i++)
        {
            var edge = polygon[(i + 1) % polygon.Length] - polygon[i];
            var across = new Vector2(-edge.Y, edge.X);
            var (low, high) = (float.MaxValue, float.MinValue);
            foreach (var corner in polygon)
                (low, high) = (
                    MathF.Min(low, Vector2.Dot(corner, across)),
                    MathF.Max(high, Vector2.Dot(corner, across))
                );
            var (boxLow, boxHigh) = (float.MaxValue, float.MinValue);
            foreach (var corner in corners)
                (boxLow, boxHigh) = (
                    MathF.Min(boxLow, Vector2.Dot(corner, across)),
                    MathF.Max(boxHigh, Vector2.Dot(corner, across))
                );
            if (boxHigh < low || boxLow > high)
                return false;
        }
        return true;
    }

    /// <summary>Glides the camera until the target is in the centre, also while the game is paused.</summary>
    /// <param name="moveTime">Ignored: every move takes half a second.</param>
    public void SetCameraMove(Node target, Action? onArrived = null, float moveTime = CameraMoveSeconds) =>
        GlideCamera(target.Position, CentreViewPoint, onArrived).Unscaled();

    /// <summary>Glides the camera, also while the game is paused, until the target shows at a point of the view.</summary>
    /// <param name="viewPoint">Shares of the window's width and height, from its bottom left.</param>
    public void SetCameraMove(Node target, Vector2 viewPoint, Action? onArrived = null) =>
        GlideCamera(target.Position, viewPoint, onArrived).Unscaled();

    /// <summary>
    /// Glides the camera, also while the game is paused, until the point half way between two things shows at a point
    /// of the view, so that both are in sight.
    /// </summary>
    /// <param name="viewPoint">Shares of the window's width and height, from its bottom left.</param>
    public void SetCameraMove(Node target, Node alongside, Vector2 viewPoint, Action? onArrived = null) =>
        GlideCamera(Vector3.Lerp(target.Position, alongside.Position, 0.5f), viewPoint, onArrived).Unscaled();

    /// <summary>
    /// Glides the camera, also while the game is paused, until the lighthouse and the shore below it down to the jetty
    /// stand together in the middle of the part of an upright window between the display's top and the buttons along
    /// its foot, with the lighthouse in the middle of its width. With the lighthouse in the middle of the window the
    /// jetty lay behind the buttons at the foot, and a conversation's three lines, which reach half way up, stood over
    /// the lighthouse that they spoke of. Where both do not fit, the lighthouse keeps its top under the display. A view
    /// that a talk had drawn out comes back to the chapter's zoom.
    /// </summary>
    public void SetCameraMoveOverTheShore(BuildingBase lighthouse, Action? onArrived = null)
    {
        var camera = Camera.Main!;
        var (unit, screen) = (Canvas.PixelsPerUnit, Screen.Size);
        var lens = AtTheZoom();
        var foot = camera.WorldToScreen(lighthouse.Node.Position).XY;
        var top = camera.WorldToScreen(lighthouse.m_BarUIPos.Position).XY;
        var seen = SheetPlace.TapBox(lighthouse, Area.Around(top, Vector2.Zero));
        var both = Jetty(camera) is { IsEmpty: false } drawn
            ? new Area(Vector2.Min(seen.Min, drawn.Min), Vector2.Max(seen.Max, drawn.Max))
            : seen;
        var (low, high) = (
            (SheetPlace.FootHeight + SheetPlace.Margin) * unit,
            screen.Y - (SheetPlace.TopHeight + SheetPlace.Margin) * unit
        );
        var rise = both.Height <= high - low ? low + (high - low - both.Height) / 2 - both.Min.Y : high - seen.Max.Y;
        var pixel = new Vector2(screen.X / 2, foot.Y + rise);
        Glide(lighthouse.Node.Position, pixel / screen, (lens, 1), onArrived);
    }

    /// <summary>
    /// The most that a talk draws the view out where a building on its lines and the other beside it cannot both stand
    /// clear of the columns of the display's buttons at their heights within <see cref="SheetPlace.MostDrawOut"/>, as
    /// the boat beside an offer's button at the left and the lighthouse beside the column at the right. Still nearer
    /// than a view drawn out over an open sheet after the chapter opens drawn back, at 9:16. At the chapter's upright
    /// zoom the third line of the boat's talks draws out 1.31: drawn out 1.5, the world's words over those lines stood
    /// at two thirds of their size, when the columns took a third of the window's width.
    /// </summary>
    public const float MostDrawOutBesideTheButtons = 1.35f;

    /// <summary>
    /// Glides the camera, also while the game is paused, until a building stands on a talk's lines in an upright window,
    /// with another building beside it, the two in the middle of the part between the columns of the display's buttons
    /// at the window's edges, so that what stands above it fills the part of the view up to the display's top. The talk
    /// by the beached boat is of the boat and of the pines up the slope behind the lighthouse: with the boat in the
    /// middle of the part over all three of its lines, its first line stood under two thirds of a view of sea, where the
    /// next two were yet to come. Where the other would rise over the display's top, or the two do not fit between the
    /// columns, the view draws out until they do, by at most <see cref="SheetPlace.MostDrawOut"/>: on the third line
    /// the lighthouse, whose fire the line speaks of, stood with its flame under the counters, and on the hunting
    /// lodge's second line it stood mostly under the column at the right, with the boat clear of the one at the left. A
    /// view drawn out for a line before comes back first.
    /// </summary>
    public void SetCameraMoveAboveTheLines(
        BuildingBase building,
        BuildingBase alongside,
        int lines,
        Action? onArrived = null
    )
    {
        var camera = Camera.Main!;
        var (unit, screen) = (Canvas.PixelsPerUnit, Screen.Size);
        var lens = AtTheZoom();
        var foot = camera.WorldToScreen(building.Node.Position).XY;
        Area Outline(BuildingBase one) => TapBoxSeen(camera, one);
        var (seen, other) = (Outline(building), Outline(alongside));
        var margin = SheetPlace.Margin * unit;
        var (low, high) = (GuideLayer.LinesTop(lines) + margin, screen.Y - (SheetPlace.TopHeight * unit + margin));
        // The building itself keeps clear of the columns of the display's buttons at the window's edges, and the other
        // beside it as far as the two fit between them. Its model may reach beyond its tap box, as the boat's prow does.
        var (left, right) = SideColumns();
        var (from, to) = (left + margin, right - margin);
        var body = Drawn(camera, building.Node) is { IsEmpty: false } model
            ? new Area(Vector2.Min(seen.Min, model.Min), Vector2.Max(seen.Max, model.Max))
            : seen;
        // The other's walls as drawn, narrower than its tap box, as the lighthouse's is about its round foot.
        var beside = Drawn(camera, alongside.Node) is { IsEmpty: false } walls ? walls : other;
        var pair = new Area(
            new Vector2(MathF.Min(body.Min.X, beside.Min.X), MathF.Min(body.Min.Y, other.Min.Y)),
            new Vector2(MathF.Max(body.Max.X, beside.Max.X), MathF.Max(body.Max.Y, other.Max.Y))
        );
        var wide = pair.Width / MathF.Max(to - from, 1);
        // Drawn out about the middle of the view, a pixel's way from the middle shrinks by the lens: the move at the
        // chapter's zoom that brings a point to a place once drawn out.
        var middle = screen / 2;
        float Move(float at, float wantedAt, float fromMiddle, float drawnOut) =>
            fromMiddle + (wantedAt - fromMiddle) * drawnOut - at;
        float Aside(float drawnOut)
        {
            var (least, most) = (Move(body.Min.X, from, middle.X, drawnOut), Move(body.Max.X, to, middle.X, drawnOut));
            if (least > most)
                return (least + most) / 2;
            var shared = Move(pair.Centre.X, (from + to) / 2, middle.X, drawnOut);
            var aside = Math.Clamp(shared, least, most);
            // Where the other would stay out of sight even beside the building at the edge of the part, the building
            // stands in its middle alone.
            var shown = middle.X + (other.Centre.X + aside - middle.X) / drawnOut;
            return shown is > 0 and var x && x < screen.X
                ? aside
                : Math.Clamp(Move(body.Centre.X, (from + to) / 2, middle.X, drawnOut), least, most);
        }
        float Needed(float drawnOut)
        {
            // The other counts where its middle comes into the window, as the lighthouse does beside the boat.
            var shown = middle.X + (other.Centre.X + Aside(drawnOut) - middle.X) / drawnOut;
            var top = shown is > 0 and var x && x < screen.X ? pair.Max.Y : seen.Max.Y;
            return (top - seen.Min.Y) / (high - low);
        }
        var wanted = Math.Clamp(
            MathF.Max(Needed(Math.Clamp(wide, 1, SheetPlace.MostDrawOut)), wide),
            1,
            SheetPlace.MostDrawOut
        );
        // Drawn out by the most and still too tall, the building stands on the lines without the margin over them,
        // which the other keeps under the display instead: the flame touched the counters.
        if (Needed(wanted) > wanted)
            low -= margin;
        var rise = Move(seen.Min.Y, low, middle.Y, wanted);
        // Where the other cannot come out from under the column beside it with the building clear of the buttons at its
        // own height, the view draws out further, by at most MostDrawOutBesideTheButtons: with an offer's button in the
        // column at the left beside the boat, the lighthouse stood two fifths under the column at the right.
        var (shift, whole) = BesideTheButtons(Aside(wanted));
        while (!whole && wanted < MostDrawOutBesideTheButtons)
        {
            wanted = MathF.Min(wanted + 0.01f, MostDrawOutBesideTheButtons);
            rise = Move(seen.Min.Y, low, middle.Y, wanted);
            (shift, whole) = BesideTheButtons(Aside(wanted));
        }
        var pixel = foot + new Vector2(shift, rise);
        Glide(building.Node.Position, pixel / screen, (lens, wanted), onArrived);

        // The columns of the display's buttons reach only part of the way down. Where the other still stands under
        // the one beside it, the two move aside until it comes out, as far as the building keeps clear of the buttons at
        // its own height: drawn out the most, the lighthouse beside the boat stood a third under the column at the
        // right, with the boat well below the buttons at the left.
        (float Aside, bool Whole) BesideTheButtons(float aside)
        {
            var buttons = SideButtons();
            (float From, float To) Clear(Area thing)
            {
                var (from, to) = (0f, screen.X);
                var (bottom, top) = (
                    middle.Y + (thing.Min.Y + rise - middle.Y) / wanted,
                    middle.Y + (thing.Max.Y + rise - middle.Y) / wanted
                );
                foreach (var button in buttons)
                    if (button.Max.Y >= bottom && button.Min.Y <= top)
                        (from, to) =
                            button.Centre.X < screen.X / 2
                                ? (MathF.Max(from, button.Max.X), to)
                                : (from, MathF.Min(to, button.Min.X));
                return (from + margin, to - margin);
            }
            // By its model as drawn, whose mast stands under the boosts' button where its tap box reached up to it.
            var (bodyFrom, bodyTo) = Clear(Drawn(camera, building.Node) is { IsEmpty: false } drawn ? drawn : body);
            var (besideFrom, besideTo) = Clear(beside);
            // Not by the window's edge, where the boat had stood under the gift's button.
            var (least, most) = (
                Move(body.Min.X, MathF.Max(bodyFrom, 3 * margin), middle.X, wanted),
                Move(body.Max.X, MathF.Min(bodyTo, screen.X - 3 * margin), middle.X, wanted)
            );
            var (otherLeast, otherMost) = (
                Move(beside.Min.X, besideFrom, middle.X, wanted),
                Move(beside.Max.X, besideTo, middle.X, wanted)
            );
            if (aside >= otherLeast && aside <= otherMost || least > most)
                return (aside, true);
            var moved = Math.Clamp(
                Math.Clamp(aside, otherLeast, otherMost),
                MathF.Min(least, aside),
                MathF.Max(most, aside)
            );
            // Whether the other came out whole; one out of sight need not.
            var shown = middle.X + (other.Centre.X + moved - middle.X) / wanted;
            return (moved, moved >= otherLeast && moved <= otherMost || shown <= 0 || shown >= screen.X);
        }
    }

    /// <summary>
    /// Glides the camera, also while the game is paused, until a building by the shore stands in an upright window with
    /// the lighthouse above it and the jetty below, where the raiders land, together between the buttons along the
    /// display's foot and a height, as the foot of the line of advice at its own: the tower's lesson as the first raid
    /// comes centred the tower, and its line, moved down off the tower and the lighthouse, lay over the jetty. Where the
    /// three do not fit, the view draws out until they do, by at most <see cref="SheetPlace.MostDrawOut"/>, or else
    /// frames the building and the jetty there, with the lighthouse rising beyond.
    /// </summary>
    public void SetCameraMoveUnderTheTips(BuildingBase building, float top, Action? onArrived = null)
    {
        var camera = Camera.Main!;
        var (unit, screen) = (Canvas.PixelsPerUnit, Screen.Size);
        var lens = AtTheZoom();
        var foot = camera.WorldToScreen(building.Node.Position).XY;
        Area Outline(BuildingBase one) => TapBoxSeen(camera, one);
        static Area Both(Area one, Area other) =>
            other.IsEmpty ? one : new Area(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));
        var shore = Both(Outline(building), Jetty(camera));
        var all =
            BuildingMgr.Ins.m_LightHouseBuild is { } lighthouse && lighthouse.Node.IsAlive()
                ? Both(shore, Outline(lighthouse))
                : shore;
        var margin = SheetPlace.Margin * unit;
        var (low, high) = (FootButtonsTop() + margin, top);
        var (left, right) = SideColumns();
        var middle = screen / 2;
        float Move(float at, float wantedAt, float fromMiddle, float drawnOut) =>
            fromMiddle + (wantedAt - fromMiddle) * drawnOut - at;
        var needed = all.Height / MathF.Max(high - low, 1);
        var wanted = Math.Clamp(needed, 1, SheetPlace.MostDrawOut);
        // Where they do not fit, the tower and the jetty stand in the middle of the part, and the lighthouse rises
        // beyond it as far as it must.
        var rise = Move(needed <= wanted ? all.Centre.Y : shore.Centre.Y, (low + high) / 2, middle.Y, wanted);
        var aside = Move(shore.Centre.X, (left + right) / 2, middle.X, wanted);
        Glide(building.Node.Position, (foot + new Vector2(aside, rise)) / screen, (lens, wanted), onArrived);
    }

    /// <summary>
    /// The inner edges of the columns of the display's buttons at the window's left and right, under its counters, in
    /// pixels; the window's edges where no button shows.
    /// </summary>
    private static (float Left, float Right) SideColumns()
    {
        var (left, right) = (0f, Screen.Size.X);
        if (g_UIMain is not { Node.IsActive: true } hud)
            return (left, right);
        var counters = hud.m_TopBar.Rect.ScreenArea.Min.Y;
        foreach (var button in hud.Node.GetComponentsInChildren<Button>())
        {
            var area = button.Node.Rect.ScreenArea;
            if (
                !button.Node.IsActive
                || button.Node.IsUnder(hud.Down_Obj)
                || area.IsEmpty
                || area.Max.Y >= counters
                || GuideLayer.IsFaded(button.Node)
            )
                continue;
            if (area.Centre.X < Screen.Size.X / 2)
                left = MathF.Max(left, area.Max.X);
            else
                right = MathF.Min(right, area.Min.X);
        }
        return (left, right);
    }

    /// <summary>
    /// The display's buttons that show in the columns at the window's left and right, under its counters, in pixels.
    /// </summary>
    private static List<Area> SideButtons()
    {
        if (g_UIMain is not { Node.IsActive: true } hud)
            return [];
        var counters = hud.m_TopBar.Rect.ScreenArea.Min.Y;
        return
        [
            .. from button in hud.Node.GetComponentsInChildren<Button>()
            let area = button.Node.Rect.ScreenArea
            where
                button.Node.IsActive
                && !button.Node.IsUnder(hud.Down_Obj)
                && !area.IsEmpty
                && area.Max.Y < counters
                && !GuideLayer.IsFaded(button.Node)
            select area,
        ];
    }

    /// <summary>
    /// Glides the camera, also while the game is paused, until the lighthouse and the colony's buildings round it whose
    /// middles the width holds stand together above a talk's lines, in the middle of the part of an upright window
    /// between the lines' top and the display's, and of its width; the view is drawn out where they do not fit, by at
    /// most <see cref="SheetPlace.MostDrawOut"/>, and the lighthouse stays whole. The
    /// keeper's first lines are of the kiln, the tower and the houses: framed over the shore, the jetty stood under
    /// them, and drawn out until the jetty stood over them too, the colony was small in the top third of the view, over
    /// a band of misty sea. The zoom comes back with the next framing.
    /// </summary>
    public void SetCameraMoveOverTheColonyAboveTheLines(BuildingBase lighthouse, int lines, Action? onArrived = null)
    {
        var camera = Camera.Main!;
        var (unit, screen) = (Canvas.PixelsPerUnit, Screen.Size);
        var lens = AtTheZoom();
        var foot = camera.WorldToScreen(lighthouse.Node.Position).XY;
        var (seen, colony) = Colony(camera, lighthouse);
        var margin = SheetPlace.Margin * unit;
        var (low, high) = (GuideLayer.LinesTop(lines) + margin, screen.Y - (SheetPlace.TopHeight * unit + margin));
        var (wide, tall) = (colony.Width / (screen.X - 2 * margin), colony.Height / (high - low));
        var wanted = Math.Clamp(MathF.Max(wide, tall), 1, SheetPlace.MostDrawOut);
        // Drawn out about the middle of the view, a pixel's way from the middle shrinks by the lens: the move at the
        // chapter's zoom that brings a point to a place once drawn out.
        var middle = screen / 2;
        float Move(float at, float wantedAt, float from) => from + (wantedAt - from) * wanted - at;
        var rise = Move(colony.Centre.Y, (low + high) / 2, middle.Y);
        var (least, most) = (Move(seen.Min.Y, low, middle.Y), Move(seen.Max.Y, high, middle.Y));
        rise = least <= most ? Math.Clamp(rise, least, most) : Move(seen.Centre.Y, (low + high) / 2, middle.Y);
        // The colony in the middle of the width where it fits, as its homes stand to one side of the lighthouse.
        var aside = wide <= wanted ? middle.X - colony.Centre.X : middle.X - foot.X;
        if (wanted <= 1 && colony.Height <= high - low)
            rise = OutOfTheMist(
                camera,
                rise,
                screen.Y - SheetPlace.TopHeight * unit,
                (low - colony.Min.Y, high - colony.Max.Y),
                bottom: low - margin
            );
        var pixel = foot + new Vector2(aside, rise);
        Glide(lighthouse.Node.Position, pixel / screen, (lens, wanted), onArrived);
    }

    /// <summary>
    /// Glides the camera, also while the game is paused, until the jetty, where the raiders land, stands in the part of
    /// an upright window between its middle, to which a talk's lines reach, and the display's top, with the shore above
    /// it and the ice beside and beyond it: a talk of what moves out on the ice stood with its lines over the jetty and
    /// the ice, and the lighthouse above them. The ice soon lies in the mist beyond the jetty: in the middle of that
    /// part the jetty stood over more than half a view of mist, so it stands lower where that leaves less of the view
    /// there in the mist, down to the lines. Where the lighthouse does not stand whole under the display so, the view
    /// draws out until it does, with the jetty's foot at the lines.
    /// </summary>
    public void SetCameraMoveOverTheLanding(Action? onArrived = null)
    {
        var camera = Camera.Main!;
        var (unit, screen) = (Canvas.PixelsPerUnit, Screen.Size);
        var lens = AtTheZoom();
        var jetty = Scene.FindComponents<NavWalkway>().FirstOrDefault()?.Node;
        var drawn = Jetty(camera);
        if (jetty is null || drawn.IsEmpty)
        {
            onArrived?.Invoke();
            return;
        }
        // A talk's lines reach half way up the window. Beyond the jetty the ice soon lies in the mist: the jetty stands
        // lower where that leaves less of the view over the lines in it, down to the lines.
        var (low, high) = (GuideLayer.LinesTop(2), screen.Y - (SheetPlace.TopHeight + SheetPlace.Margin) * unit);
        // The lighthouse stands above the jetty, with the kiln and the wood camp between them: where they do not all fit
        // between the lines and the display, the view draws out, by at most the sheets' MostDrawOut, with the jetty's
        // foot on the lines' top, which leaves room over their words for the speaker's name. At the chapter's zoom half
        // the lighthouse, its flame and its bubble stood under the counters; with a margin over the lines as well as
        // under the counters, 9:16 drew out 1.33.
        var tallest =
            BuildingMgr.Ins.m_LightHouseBuild is { } lighthouse && lighthouse.Node.IsAlive()
                ? MathF.Max(
                    drawn.Max.Y,
                    SheetPlace
                        .TapBox(
                            lighthouse,
                            Area.Around(camera.WorldToScreen(lighthouse.m_BarUIPos.Position).XY, Vector2.Zero)
                        )
                        .Max.Y
                )
                : drawn.Max.Y;
        if (tallest - drawn.Min.Y > high - low - SheetPlace.Margin * unit)
        {
            var wanted = Math.Clamp((tallest - drawn.Min.Y) / (high - low), 1, SheetPlace.MostDrawOut);
            var middle = screen / 2;
            var lifted = middle.Y + (low - middle.Y) * wanted - drawn.Min.Y;
            var moved = camera.WorldToScreen(jetty.Position).XY + new Vector2(middle.X - drawn.Centre.X, lifted);
            Glide(jetty.Position, moved / screen, (lens, wanted), onArrived);
            return;
        }
        var rise = OutOfTheMist(
            camera,
            (low + high) / 2 - drawn.Centre.Y,
            screen.Y - SheetPlace.TopHeight * unit,
            (low + SheetPlace.Margin * unit - drawn.Min.Y, high - drawn.Max.Y),
            bottom: low
        );
        var pixel = camera.WorldToScreen(jetty.Position).XY + new Vector2(screen.X / 2 - drawn.Centre.X, rise);
        Glide(jetty.Position, pixel / screen, (lens, 1), onArrived);
    }

    /// <summary>
    /// Glides the camera, also while the game is paused, until a thing that is no building, as a worker, a camp's rally
    /// flag or the scouts' camp, stands in the middle of the part of an upright window between a talk's lines and the
    /// display's top, and of the width between the columns of the display's buttons at its edges, at the chapter's
    /// zoom. The hospital's talk is of a worker who has collapsed beyond the firelight: framed over the shore, the
    /// worker walked home out of the window to the left. The rally point's talk came with the flag framed as over the
    /// tallest sheet, just under the counters, and the survivors' talk where the new home's placement had left the
    /// view, with the lighthouse half out of the window.
    /// </summary>
    /// <param name="alongside">What stands with it where both fit, as the flag's camp or the lighthouse.</param>
    public void SetCameraMoveAboveTheLines(Node target, int lines, Action? onArrived = null, Node? alongside = null)
    {
        var camera = Camera.Main!;
        var (unit, screen) = (Canvas.PixelsPerUnit, Screen.Size);
        var lens = AtTheZoom();
        var foot = camera.WorldToScreen(target.Position).XY;
        var drawn = Drawn(camera, target) is { IsEmpty: false } model ? model : Area.Around(foot, Vector2.Zero);
        var margin = SheetPlace.Margin * unit;
        var (low, high) = (GuideLayer.LinesTop(lines) + margin, screen.Y - (SheetPlace.TopHeight * unit + margin));
        // Between the columns of the display's buttons at the window's edges: the survivors' talk, framed across the
        // window, stood the scouts' camp under the fire's button. Where the two do not fit there, the view draws out
        // until they do, by at most the sheets' MostDrawOut, or else frames the thing alone.
        var (left, right) = SideColumns();
        var (from, to) = (left + margin, right - margin);
        var middle = screen / 2;
        float Move(float at, float wantedAt, float fromMiddle, float drawnOut) =>
            fromMiddle + (wantedAt - fromMiddle) * drawnOut - at;
        if (
            alongside is not null
            && Drawn(camera, alongside) is { IsEmpty: false } other
            && new Area(Vector2.Min(drawn.Min, other.Min), Vector2.Max(drawn.Max, other.Max)) is var both
            && MathF.Max(1, MathF.Max(both.Width / (to - from), both.Height / (high - low))) is var needed
            && needed <= SheetPlace.MostDrawOut
        )
        {
            var moved = new Vector2(
                Move(both.Centre.X, (from + to) / 2, middle.X, needed),
                Move(both.Centre.Y, (low + high) / 2, middle.Y, needed)
            );
            Glide(target.Position, (foot + moved) / screen, (lens, needed), onArrived);
            return;
        }
        // Where it does not fit, its top stays under the display.
        var rise = drawn.Height <= high - low ? (low + high) / 2 - drawn.Centre.Y : high - drawn.Max.Y;
        var pixel = foot + new Vector2((from + to) / 2 - drawn.Centre.X, rise);
        Glide(target.Position, pixel / screen, (lens, 1), onArrived);
    }

    /// <summary>The pixels of a thing's models as the camera sees them; empty where it has none.</summary>
    private static Area Drawn(Camera camera, Node node) =>
        camera.ScreenBounds(
            from piece in ModelPiece.Of(node)
            from face in piece.Mesh.Geometry.Faces
            from corner in face.Corners
            select Vector3.Transform(corner.Position, piece.Place)
        );

    /// <summary>The pixels of the jetty as the camera sees it; empty where the shore has none.</summary>
    private static Area Jetty(Camera camera)
    {
        var found = default(Area);
        foreach (var jetty in Scene.FindComponents<NavWalkway>())
        {
            var drawn = Drawn(camera, jetty.Node);
            if (!drawn.IsEmpty)
                found = found.IsEmpty
                    ? drawn
                    : new Area(Vector2.Min(found.Min, drawn.Min), Vector2.Max(found.Max, drawn.Max));
        }
        return found;
    }

    /// <summary>
    /// Glides the camera, also while the game is paused, until the lighthouse and the colony's buildings round it whose
    /// middles the width holds stand together in the middle of the part of an upright window between the display's top and the
    /// buttons along its foot that show, with the lighthouse in the middle of the width; where they do not fit, the
    /// lighthouse stands in the middle of that part. A lesson that points at the lighthouse itself stood in a talk's
    /// framing over the shore, with the lighthouse high, the homes cut by the counters, and a third of shore and misty
    /// sea under it: now the homes, the lighthouse and the paths between them fill the view, as a colony does.
    /// </summary>
    public void SetCameraMoveOverTheColony(BuildingBase lighthouse, Action? onArrived = null)
    {
        var camera = Camera.Main!;
        var (unit, screen) = (Canvas.PixelsPerUnit, Screen.Size);
        var lens = AtTheZoom();
        var foot = camera.WorldToScreen(lighthouse.Node.Position).XY;
        var (seen, colony) = Colony(camera, lighthouse);
        var (low, high) = (
            MathF.Max(FootButtonsTop(), 0) + SheetPlace.Margin * unit,
            screen.Y - (SheetPlace.TopHeight + SheetPlace.Margin) * unit
        );
        var rise =
            colony.Height <= high - low
                ? low + (high - low - colony.Height) / 2 - colony.Min.Y
                : (low + high) / 2 - seen.Centre.Y;
        rise = OutOfTheMist(camera, rise, screen.Y - SheetPlace.TopHeight * unit, (-seen.Min.Y, high - seen.Max.Y));
        var pixel = new Vector2(screen.X / 2, foot.Y + rise);
        Glide(lighthouse.Node.Position, pixel / screen, (lens, 1), onArrived);
    }

    /// <summary>
    /// The lighthouse's tap box as the camera sees it, and that of the colony round it: the lighthouse and the buildings
    /// whose middles the window's width holds with the lighthouse in the middle of it.
    /// </summary>
    private static (Area Lighthouse, Area Colony) Colony(Camera camera, BuildingBase lighthouse)
    {
        var seen = Outline(lighthouse);
        var aside = Screen.Size.X / 2 - camera.WorldToScreen(lighthouse.Node.Position).X;
        var colony = seen;
        foreach (var building in BuildingMgr.Ins.m_AllBuilds)
        {
            var outline = Outline(building);
            if (outline.Centre.X + aside is > 0 and var x && x < Screen.Size.X)
                colony = new Area(Vector2.Min(colony.Min, outline.Min), Vector2.Max(colony.Max, outline.Max));
        }
        return (seen, colony);

        Area Outline(BuildingBase building) => TapBoxSeen(camera, building);
    }

    /// <summary>A building's tap box on the screen, as the camera sees it.</summary>
    private static Area TapBoxSeen(Camera camera, BuildingBase building) =>
        SheetPlace.TapBox(building, Area.Around(camera.WorldToScreen(building.m_BarUIPos.Position).XY, Vector2.Zero));

    /// <summary>
    /// The rise of a framing, from <paramref name="rise"/>, that leaves no more than a tenth of the view's height under
    /// the display's top in the mist at one end of its middle column, or else as little at either end, as far as the
    /// lighthouse still stands whole under the display's top and above the window's foot: the colony of a new first
    /// chapter stands by the sea, with the mist close behind its homes, and centred it left a fifth of the view in the
    /// mist at the top.
    /// </summary>
    /// <param name="top">The display's top, in pixels.</param>
    /// <param name="range">The least and the most rise that keep the lighthouse whole on the screen under the display.</param>
    /// <param name="bottom">The foot of the part of the view that is looked at, in pixels: the window's, or a talk's lines' top.</param>
    private static float OutOfTheMist(
        Camera camera,
        float rise,
        float top,
        (float Least, float Most) range,
        float bottom = 0
    )
    {
        if (MapViewMgr.Ins is not { } fog)
            return rise;
        var (centre, reach) = (fog.g_YunObj.Position.XZ, fog.g_SeenDistance);
        const float Step = 4;
        // The view is orthographic: a framing that stands everything higher by a pixel shows under each pixel the ground
        // that is under the pixel below it now.
        (float Below, float Above) Misty(float lifted)
        {
            var (below, above, half, height) = (0, 0, (bottom + top) / 2, top - bottom);
            for (var y = bottom + Step / 2; y < top; y += Step)
                if (
                    camera.ScreenToGround(new Vector2(Screen.Size.X / 2, y - lifted), out var ground)
                    && Vector2.Distance(ground.XZ, centre) > reach
                )
                    (below, above) = y < half ? (below + 1, above) : (below, above + 1);
            return (below * Step / height, above * Step / height);
        }
        const float Tenth = 0.1f;
        var (least, most) = range;
        var (low, high) = Misty(rise);
        var (best, deepest) = (rise, MathF.Max(low, high));
        var direction =
            high > Tenth && high > low ? 1
            : low > Tenth && low > high ? -1
            : 0;
        for (var moved = rise + direction * Step; direction != 0; moved += direction * Step)
        {
            if (moved < least || moved > most)
                break;
            var (nowLow, nowHigh) = Misty(moved);
            if (MathF.Max(nowLow, nowHigh) < deepest)
                (best, deepest) = (moved, MathF.Max(nowLow, nowHigh));
            // Past the point where the other end is as deep in the mist.
            if (direction > 0 ? nowLow > nowHigh : nowHigh > nowLow)
                break;
        }
        return best;
    }

    /// <summary>The top of the display's buttons along the foot that show, in pixels; nought where none shows.</summary>
    private static float FootButtonsTop() =>
        (
            g_UIMain is not { } hud
                ? []
                : new[] { hud.m_TaskPanelBtn, hud.m_GameDataBtn, hud.m_PeopleMgrBtn, hud.pop_Btn, hud.build_Btn }
        )
            .Where(button => button is not null && button.Node.IsActive)
            .Select(button => button.Node.Rect.ScreenArea.Max.Y)
            .DefaultIfEmpty(0)
            .Max();

    /// <summary>The move to the centre on game time.</summary>
    public void GetCameraMovePos(Node target) => GlideCamera(target.Position, CentreViewPoint, onArrived: null);

    /// <summary>The ground point at which a tapped building would be shown.</summary>
    public Vector3 CalcScreenBuildOnPanelPos() => GroundAt(SheetPlace.OpenMiddle);

    /// <summary>The ground point in the centre of the screen.</summary>
    public Vector3 CalcScreenCenterPosOnPanel() => GroundAt(CentreViewPoint);

    /// <summary>Where a world point shows on the canvas, measured from its bottom left.</summary>
    public static Vector2 GetScreenPos(Vector3 worldPoint) => Canvas.FromWorld(worldPoint);

    /// <summary>Places a widget that is anchored to the canvas's bottom left over a world point.</summary>
    public static void SetScreenPos(Vector3 worldPoint, RectFrame widget) =>
        widget.AnchoredPosition = GetScreenPos(worldPoint);

    /// <summary>Whether any part of the interface lies under the pointer.</summary>
    public static bool IsPointerOverGameObject() => Canvas.IsPointerOver;

    /// <summary>The topmost button under the pointer, if any.</summary>
    public static Button? IsPointOverButton() => Canvas.ButtonAt(Pointer.Position);

    /// <summary>The width that a string would have in a text widget.</summary>
    public float GetTextWeight(Text widget, string text) => widget.WidthOf(text);

    /// <summary>Switches the selection outline of everything under a node.</summary>
    public static void SetFlash(Node root, bool on)
    {
        foreach (var renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.Material.SetKeyword(MaterialKeys.Selected, on);
    }

    /// <summary>Fills an array that is still empty with the world positions of the children at a path.</summary>
    public void FindChildPosArray(ref Vector3[] positions, Node parent, string path)
    {
        if (positions is null or [] && parent.Find(path) is { } holder)
            positions = [.. holder.Children.Select(child => child.Position)];
    }

    /// <summary>Fills an array that is still empty with the children at a path.</summary>
    public void FindChildPosArray(ref Node[] nodes, Node parent, string path)
    {
        if (nodes is [_, ..])
            return;
        if (parent.Find(path) is { } holder)
            nodes = [.. holder.Children];
        else
            MyDebug.mLogError($"找不到 {path}");
    }

    /// <summary>
    /// Where the camera shows the target in the open part of the view, at the camera's height. A building by the edge of
    /// the map may be framed where the camera's bounds would not let it look: while the sheet is open the view is let go
    /// beyond them as far as that takes, and when it closes the view glides back.
    /// </summary>
    private static (Vector3 Goal, float? Lens) Framing(Node target)
    {
        var camera = Camera.Main!;
        var building = target.GetComponentInParent<BuildingBase>();
        var controller = camera.Node.GetComponent<CameraController>();
        float? lens = null;
        Vector3 foot,
            ground;
        if (building is not null && controller is not null && SheetPlace.Room is { } room)
        {
            // Over an open sheet of an upright window the view may draw out. An orthographic view shows the ground
            // about its middle as many times larger as it draws out, so the place under a pixel follows from here.
            var shown = ShownWidgets();
            var (body, anchor, widgets) = Extent(building, controller.Lens, shown);
            var (others, signs) = Neighbours(building, controller.Lens, shown);
            var tools = SheetPlace.Tools;
            var beside = SheetPlace.NearEnough * Canvas.PixelsPerUnit;
            // The building framed in the open part of the view, with the round buttons in one of their two places.
            (Vector2 Foot, float Lens) OverTheSheet(IReadOnlyList<Area> boxes, IReadOnlyList<Area>? buttons) =>
                SheetPlace.FrameOverSheet(
                    room,
                    boxes,
                    body,
                    anchor,
                    widgets,
                    buttons,
                    others,
                    signs,
                    beside,
                    Screen.Size.X / 2,
                    SheetPlace.MostDrawOutAt(controller.Zoom, Screen.Size)
                );
            (var pixel, lens) = OverTheSheet(SheetPlace.InTheRoom, tools);
            // A building that the round buttons side by side leave no place for may find one with them stacked at the
            // edge; the sheet stacks them then, and the glide follows. Side by side they stand nearer the building, so
            // neighbours under them are a reason to stack them only where stacked they leave less than half as much
            // under them, the nearest no further from the building. A sign weighs as much more as the framing has it.
            float Under(IReadOnlyList<Area> buttons, Vector2 at) =>
                SheetPlace.UnderTheTools(buttons, others, at)
                + SheetPlace.SignWeight * SheetPlace.UnderTheTools(buttons, signs, at);
            float Nearest(IReadOnlyList<Area> buttons, Vector2 at) =>
                buttons.Min(button =>
                    Vector2
                        .Max(Vector2.Zero, Vector2.Max(button.Min - (body.Max + at), body.Min + at - button.Max))
                        .Length()
                );
            if (SheetPlace.StackedInTheRoom is { } stacked && (lens > 1 || Under(tools, pixel) > 0))
            {
                var aside = OverTheSheet(stacked, SheetPlace.StackedTools);
                if (
                    aside.Lens < lens
                    || aside.Lens == lens
                        && Under(SheetPlace.StackedTools!, aside.Foot) < Under(tools, pixel) / 2
                        && Nearest(SheetPlace.StackedTools!, aside.Foot) <= MathF.Max(beside, Nearest(tools, pixel))
                )
                    ((pixel, lens), SheetPlace.ToolsStacked) = (aside, true);
            }
            var middle = camera.ScreenToGround(Screen.Size / 2, out var point) ? point : Vector3.Zero;
            var under = camera.ScreenToGround(pixel, out point) ? point : middle;
            (foot, ground) = (building.Node.Position, middle + (under - middle) * (lens.Value / controller.Lens));
        }
        else
        {
            var (rise, (aside, below)) = building is { m_BarUIPos: { } top }
                ? (
                    camera.WorldToScreen(top.Position).Y - camera.WorldToScreen(building.Node.Position).Y,
                    Reach(building)
                )
                : (0, (0, 0));
            foot = building?.Node.Position ?? target.Position;
            var pixel = SheetPlace.FootAt(rise, aside, below);
            if (building is not null && building == BuildingMgr.Ins.m_LightHouseBuild && SheetPlace.Upright)
            {
                pixel.Y -= IntoTheMist(camera, foot, pixel);
                pixel = ClearOfTheDisplay(camera, building, pixel);
            }
            // Beside a sheet at the side its round buttons stand on its upper edge, over the view: the building stands
            // where they keep clear of what its neighbours show there, if a place near the middle allows.
            if (building is not null && SheetPlace.Beside is { } beside && SheetPlace.Tools is { Count: > 0 } tools)
            {
                var shown = ShownWidgets();
                var (body, anchor, widgets) = Extent(building, 1, shown);
                var (others, signs) = Neighbours(building, 1, shown);
                pixel = SheetPlace.FrameBeside(
                    beside,
                    pixel,
                    body,
                    anchor,
                    widgets,
                    tools,
                    others,
                    signs,
                    Canvas.PixelsPerUnit
                );
            }
            if (building is not null && SheetPlace.Beside is { } open)
                pixel = FlameOffTheColumns(camera, building, pixel, open);
            ground = camera.ScreenToGround(pixel, out var point) ? point : Vector3.Zero;
        }
        var goal = (camera.Node.Position + foot - ground).WithY(camera.Node.Position.Y);
        // Only while the sheet is open: a glide that goes on after it closed leaves the bounds as they were.
        if (controller is not null && SheetPlace.Open is not null)
        {
            var forward = camera.Node.Forward;
            var look = goal.XZ + (forward * (goal.Y / MathF.Max(-forward.Y, 0.01f))).XZ;
            controller.Allow(look - Vector2.Min(Vector2.Max(look, controller.BoundsMin), controller.BoundsMax));
        }
        return (goal, lens);
    }

    /// <summary>
    /// How many pixels lower than over the tallest sheet the lighthouse stands in an upright window with no sheet open,
    /// as when a chapter opens. Over the tallest sheet the view below it reaches far out over the sea, which in a young
    /// colony lies in the mist: a fifth of the window was mist over the sea, and the homes were cut by the display's
    /// top. So the lighthouse stands lower by as much as brings the middle of the view's lower edge, over the buttons
    /// along the foot where they show, back to where the land and the sea still show through the mist, and at most
    /// until the ground that shows stands in the middle of the view under the display's top. A grown colony, whose
    /// harbour shows clear, keeps its view, with the ship in port above those buttons.
    /// </summary>
    private static float IntoTheMist(Camera camera, Vector3 foot, Vector2 pixel)
    {
        var fog = MapViewMgr.Ins;
        if (fog is null || !camera.ScreenToGround(pixel, out var under))
            return 0;
        // The buttons along the foot that show: in a new colony's lessons they come after the lighthouse's sheet has
        // framed it anew.
        var low = FootButtonsTop();
        var top = Screen.Size.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit;
        var (centre, reach) = (fog.g_YunObj.Position.XZ, fog.g_SeenDistance);
        // The view is orthographic: lowering the foot by a pixel moves every ground point under the screen as far.
        var edge = new Vector2(Screen.Size.X / 2, low);
        if (!camera.ScreenToGround(edge, out var below) || !camera.ScreenToGround(pixel + Vector2.UnitY, out var step))
            return 0;
        var (from, up) = ((below - under + foot).XZ, (step - under).XZ);
        float Beyond(float lower) => Vector2.Distance(from + up * lower, centre) - reach;
        var ring = camera.WorldToScreen(fog.g_YunObj.Position.WithY(0)).Y - camera.WorldToScreen(foot).Y + pixel.Y;
        var most = MathF.Max(0, ring - (low + top) / 2);
        if (Beyond(0) <= 0)
            return 0;
        if (Beyond(most) > 0)
            return most;
        var (near, far) = (0f, most);
        for (var halving = 0; halving < 20; halving++)
        {
            var mid = (near + far) / 2;
            (near, far) = Beyond(mid) > 0 ? (mid, far) : (near, mid);
        }
        return far;
    }

    /// <summary>
    /// Where the lighthouse's foot stands in an upright window with no sheet open, from <paramref name="pixel"/>, so that
    /// the colony's first buildings, of which the first lessons speak, stand clear of the display: of its counters, of
    /// the columns of its buttons at the window's edges and of the buttons along its foot, and within the window. The
    /// colony is wider than the part between the columns, which reach only half way down, so it stands lower, where
    /// the homes at its ends have the window's whole width: framed on the lighthouse alone, a home stood under the
    /// Tech button and the canteen under the boosts' at the chapter's opening. Where nothing is under the display so,
    /// the view moves the least way; where something must be, the way that leaves least of it under. A colony grown
    /// beyond those buildings keeps its view.
    /// </summary>
    private static Vector2 ClearOfTheDisplay(Camera camera, BuildingBase lighthouse, Vector2 pixel)
    {
        if (g_UIMain is not { Node.IsActive: true } hud)
            return pixel;
        var screen = Screen.Size;
        var covers = DisplayButtons(hud);
        if (covers.Count == 0)
            return pixel;
        const float Beyond = 10000;
        covers.Add(new Area(new Vector2(-Beyond, screen.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit), new(Beyond)));
        covers.Add(new Area(new Vector2(-Beyond), new Vector2(Beyond, 0)));
        covers.Add(new Area(new Vector2(-Beyond), new Vector2(0, Beyond)));
        covers.Add(new Area(new Vector2(screen.X, -Beyond), new Vector2(Beyond)));
        // Only the colony that the first lessons leave: a grown one keeps the view framed on the lighthouse, with its
        // harbour and the ship in port above the buttons along the foot.
        if (HasGrown(lighthouse))
            return pixel;
        var first = FirstBuildings(lighthouse).ToList();
        var moved = pixel - camera.WorldToScreen(lighthouse.Node.Position).XY;
        var boxes = first.Select(building => TapBoxSeen(camera, building).Moved(moved)).ToList();
        float Under(Vector2 shift)
        {
            var under = 0f;
            foreach (var box in boxes)
            foreach (var cover in covers)
                if (box.Moved(shift).Intersect(cover) is { IsEmpty: false } part)
                    under += part.Width * part.Height;
            return under;
        }
        // Every place within half the window's width and height, eight pixels apart, and then two apart round the best.
        var (best, least) = (Vector2.Zero, Under(Vector2.Zero));
        if (least <= 0)
            return pixel;
        void Search(Vector2 from, Vector2 to, float step)
        {
            for (var y = from.Y; y <= to.Y; y += step)
            for (var x = from.X; x <= to.X; x += step)
            {
                var shift = new Vector2(x, y);
                var under = Under(shift);
                if (under < least || under == least && shift.LengthSquared() < best.LengthSquared())
                    (best, least) = (shift, under);
            }
        }
        const float Coarse = 8;
        Search(-screen / 2, screen / 2, Coarse);
        Search(best - new Vector2(Coarse), best + new Vector2(Coarse), Coarse / 4);
        return pixel + best;
    }

    /// <summary>
    /// Whether the colony has grown beyond the buildings of which its chapter's first lessons speak, and the boat: raiders
    /// come to such a colony, where the first lessons' colony is framed for the lessons.
    /// </summary>
    private static bool HasGrown(BuildingBase lighthouse)
    {
        var first = FirstBuildings(lighthouse).ToList();
        return BuildingMgr.Ins.m_AllBuilds.Any(building =>
            building.m_BuildFunType != BuildFunType.BaseBoat && !first.Contains(building)
        );
    }

    /// <summary>
    /// The buildings of which a chapter's first lessons speak: the lighthouse, the first three homes, the first
    /// canteen, wood camp and kiln.
    /// </summary>
    private static IEnumerable<BuildingBase> FirstBuildings(BuildingBase lighthouse)
    {
        yield return lighthouse;
        var buildings = BuildingMgr.Ins;
        foreach (var home in buildings.GetBuilds(BuildFunType.HomeBuild).Take(3))
            yield return home;
        foreach (var kind in (BuildFunType[])[BuildFunType.Canteen, BuildFunType.WareHouse, BuildFunType.Coal])
            if (buildings.GetBuilds(kind) is [var first, ..])
                yield return first;
    }

    /// <summary>
    /// The display's buttons that show, in the columns at the window's edges under its counters and along its foot, in
    /// pixels.
    /// </summary>
    private static List<Area> DisplayButtons(UIMain hud)
    {
        var counters = hud.m_TopBar.Rect.ScreenArea.Min.Y;
        List<Area> buttons = [];
        foreach (var button in hud.Node.GetComponentsInChildren<Button>())
            if (
                button.Node.IsActive
                && button.Node.Rect.ScreenArea is { IsEmpty: false } area
                && area.Max.Y < counters
                && !GuideLayer.IsFaded(button.Node)
            )
                buttons.Add(area);
        return buttons;
    }

    /// <summary>
    /// A building's pixels from its foot, as the view would show them were it not drawn out (it is drawn out by <paramref
    /// name="lens"/> now): its tap box and the point over its roof; and the pixels of the widgets that show over its
    /// roof, from that point, which keep their size.
    /// </summary>
    private static (Area Body, Vector2 Anchor, Area? Widgets) Extent(
        BuildingBase building,
        float lens,
        List<(Node Target, Area Pixels, Vector2 Slid)> shown
    )
    {
        var camera = Camera.Main!;
        var foot = camera.WorldToScreen(building.Node.Position).XY;
        var anchor = camera.WorldToScreen(building.m_BarUIPos.Position).XY;
        var box = SheetPlace.TapBox(building, Area.Around(foot, Vector2.Zero));
        box = new Area(Vector2.Min(box.Min, anchor), Vector2.Max(box.Max, anchor));
        Area? widgets = null;
        foreach (var (target, area, slid) in shown)
        {
            if (!target.IsUnder(building.m_BarUIPos))
                continue;
            // A bubble of its own that has slid off what lay by its point counts at the point, which the framing moves
            // with the building: framed for where a store's bubble had slid, under the counters of an upright window,
            // the stone camp stood with its bubble's point under them, and the bubble slid down onto its middle.
            var rest = area.Moved(-slid);
            var from = new Area(rest.Min - anchor, rest.Max - anchor);
            widgets = widgets is { } all
                ? new Area(Vector2.Min(all.Min, from.Min), Vector2.Max(all.Max, from.Max))
                : from;
        }
        return (new Area((box.Min - foot) * lens, (box.Max - foot) * lens), (anchor - foot) * lens, widgets);
    }

    /// <summary>
    /// The walls and roofs of the other buildings, in pixels from the chosen one's foot as the view would show them were
    /// it not drawn out (it is drawn out by <paramref name="lens"/> now), as <see cref="Extent"/> has the building; and
    /// the bars, bubbles and signs that show over them, whose size does not follow the view.
    /// </summary>
    private static (List<Area> Walls, List<Area> Signs) Neighbours(
        BuildingBase building,
        float lens,
        List<(Node Target, Area Pixels, Vector2 Slid)> shown
    )
    {
        var foot = Camera.Main!.WorldToScreen(building.Node.Position).XY;
        List<Area> walls = [],
            signs = [];
        foreach (var other in BuildingMgr.Ins.m_AllBuilds)
            if (
                other != building
                && other.Node.IsActive
                && SheetPlace.WallsAndRoof(other, NeighbourDoorstep) is { IsEmpty: false } box
            )
                walls.Add(new Area((box.Min - foot) * lens, (box.Max - foot) * lens));
        foreach (var (target, area, _) in shown)
            if (target.GetComponentInParent<BuildingBase>() is { } owner && owner != building)
                signs.Add(Area.Around((area.Centre - foot) * lens, area.Size));
        return (walls, signs);
    }

    /// <summary>
    /// The widgets over the map that show, with what they follow and the pixels that they show in: those of the first
    /// child, which holds what a widget draws.
    /// </summary>
    private static List<(Node Target, Area Pixels, Vector2 Slid)> ShownWidgets()
    {
        List<(Node, Area, Vector2)> shown = [];
        foreach (var widget in Scene.FindComponents<WorldUIBase>())
            if (
                widget.Node.IsActive
                && widget.Target is { } target
                && (widget.Node.ChildCount > 0 ? widget.Node.Child(0) : widget.Node).Rect.ScreenArea
                    is { IsEmpty: false } area
            )
                shown.Add(
                    (target, area, widget is SlidingBubble bubble ? bubble.Slide * Canvas.PixelsPerUnit : default)
                );
        return shown;
    }

    /// <summary>
    /// A neighbour's yard and doorstep, in metres, which a round button may stand on and still read as the chosen
    /// building's.
    /// </summary>
    private const float NeighbourDoorstep = 0.6f;

    /// <summary>A view that a talk drew out comes back to the chapter's zoom at once, as behind a panel that covers it.</summary>
    public static void BackToTheZoom()
    {
        if (Camera.Main?.Node.GetComponent<CameraController>() is { Lens: > 1 } controller)
            controller.DrawOut(1);
    }

    /// <summary>
    /// How far a building's tap box reaches to either side of its foot on the screen, and below it, in pixels.
    /// </summary>
    private static (float Aside, float Below) Reach(BuildingBase building)
    {
        var foot = Camera.Main!.WorldToScreen(building.Node.Position).XY;
        var box = SheetPlace.TapBox(building, Area.Around(foot, Vector2.Zero));
        return (MathF.Max(foot.X - box.Min.X, box.Max.X - foot.X), foot.Y - box.Min.Y);
    }

    /// <summary>
    /// The view at the chapter's zoom, where a talk had drawn it out, so that a framing is worked out there; answers the
    /// lens that it was drawn out by, which stays until <see cref="Glide"/> brings it back.
    /// </summary>
    private static float AtTheZoom()
    {
        if (Camera.Main?.Node.GetComponent<CameraController>() is not { Lens: > 1 and var lens } controller)
            return 1;
        controller.DrawOut(1);
        return lens;
    }

    /// <summary>
    /// Glides the camera, also while the game is paused, until the target shows at a point of the view as it stands at
    /// the chapter's zoom, and meanwhile draws the view out from one lens to the other; at a lens of 1 it lets go.
    /// </summary>
    private static void Glide(Vector3 target, Vector2 viewPoint, (float From, float To) lens, Action? onArrived)
    {
        StopGoingBack();
        var camera = Camera.Main!.Node;
        if (camera.GetComponent<CameraController>() is not { } controller || lens is (1, 1))
        {
            GlideCamera(target, viewPoint, onArrived).Unscaled();
            return;
        }
        var (from, goal) = (camera.Position, (camera.Position + target - GroundAt(viewPoint)).WithY(camera.Position.Y));
        controller.DrawOut(lens.From);
        Tweens
            .Of(
                camera,
                () => 0,
                share =>
                {
                    camera.Position = Vector3.Lerp(from, goal, share);
                    controller.DrawOut(lens.From + (lens.To - lens.From) * share);
                },
                1,
                CameraMoveSeconds
            )
            .Unscaled()
            .OnComplete(() =>
            {
                if (lens.To <= 1)
                    controller.LetGo();
                onArrived?.Invoke();
            });
    }

    private static Tween GlideCamera(Vector3 target, Vector2 viewPoint, Action? onArrived)
    {
        StopGoingBack();
        var camera = Camera.Main!.Node;
        var goal = (camera.Position + target - GroundAt(viewPoint)).WithY(camera.Position.Y);
        return camera.TweenPosition(goal, CameraMoveSeconds).OnComplete(onArrived);
    }

    private static Vector3 GroundAt(Vector2 viewPoint) =>
        Camera.Main!.ScreenToGround(Screen.Size * viewPoint, out var point) ? point : Vector3.Zero;
}
