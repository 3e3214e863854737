using Beaconshore.Content.Buildings;

namespace Beaconshore.Tests.Buildings;

/// <summary>
/// The bubbles over the buildings and the marks over the workers keep off one another, each near what it belongs to,
/// so that none of them covers another that the player must read.
/// </summary>
public sealed class MarksAndBubblesApartTests : BuildingFixture
{
    /// <summary>The pieces of a widget that the last picture painted at half opacity or more.</summary>
    private static List<Area> Pieces(Node widget) =>
        [
            .. Canvas
                .DrawnPieces()
                .Where(piece => piece.Alpha >= 0.5f && !piece.Area.IsEmpty && piece.Drawer.Node.IsUnder(widget))
                .Select(piece => piece.Area),
        ];

    /// <summary>That no piece of one widget painted in the last picture overlaps a piece of the other.</summary>
    private static void AssertApart(Node one, Node other, string where)
    {
        var theirs = Pieces(other);
        foreach (var mine in Pieces(one))
        foreach (var piece in theirs)
            // Beyond a hair, against the rounding of the drawing.
            Assert.True(
                mine.Intersect(piece) is var both && (both.Width < 0.5f || both.Height < 0.5f),
                $"{where}: {mine} meets {piece}"
            );
    }

    private static Vector3 Ground(Vector2 pixel) =>
        Camera.Main!.ScreenToGround(pixel, out var ground) ? ground : throw new InvalidOperationException($"{pixel}");

    /// <summary>
    /// Two full camps' bubbles, one come up just under the other at every place from its left to its right: they stand
    /// whole apart, signs and tails included. Kept off each other's boxes alone, a bubble rested its tail on the "!" of
    /// the camp's bubble under it.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AFullCampsBubbleUnderAnotherStandsOffItsTail(int width, int height)
    {
        Game.InWindow(width, height);
        var upper = WorldUIMgr.Ins.CreatWordUI<WarningBubble>("WUI_WareHouseFullTip");
        upper.SetTarget(Ground(Screen.Size / 2));
        var lower = WorldUIMgr.Ins.CreatWordUI<WarningBubble>("WUI_WareHouseFullTip");
        var lowerAt = Screen.Size * new Vector2(0.5f, 0.2f);
        lower.SetTarget(Ground(lowerAt));
        Game.Run(seconds: 0.3);
        // Where each stands alone, and where the lower one's face stands off the point that it follows.
        var (above, face) = (upper.m_MySelfBtn.Node.Rect.ScreenArea, lower.m_MySelfBtn.Node.Rect.ScreenArea);
        var lift = face.Centre - lowerAt;
        var shown = 0;
        for (var across = -0.6f; across <= 0.61f; across += 0.15f)
        for (var below = 0f; below <= 30; below += 6)
        {
            var wanted = new Vector2(
                above.Centre.X + across * above.Width,
                above.Min.Y - face.Height / 2 - below * Canvas.PixelsPerUnit
            );
            lower.SetTarget(Ground(wanted - lift));
            Game.Run(seconds: 0.25);
            if (Pieces(upper.Node).Count == 0 || Pieces(lower.Node).Count == 0)
                continue;
            shown++;
            AssertApart(upper.Node, lower.Node, $"{across:0.##} across, {below} below: the two bubbles");
        }
        Assert.True(shown > 20, $"both bubbles showed at {shown} places");
    }

    /// <summary>A worker's head, which a mark follows, with a mark of need over it.</summary>
    private static (AIUI Mark, Node Head) AMarkedWorker(RestType need, Vector3 at)
    {
        var head = new Node("a worker's head") { Position = at }.Enter();
        var mark = PoolMgr.Ins.Spawn<AIUI>(AITipsControl.BubbleTemplate, MapCWMgr.Ins.ai_tips_Tran, at);
        mark.ui_pos = head;
        mark.Tips_Obj.SetActive(true);
        mark.SetShow(need, true, default);
        return (mark, head);
    }

    /// <summary>
    /// Two poisoned workers side by side, at steps from one spot to a mark's width apart, and a third with its lungs
    /// beside them: no mark is drawn on another, and each stands within a worker's reach of its own head. On the boat,
    /// one skull lay on the other.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void MarksOfWorkersStandingTogetherStandApart(int width, int height)
    {
        Game.InWindow(width, height);
        var middle = Screen.Size / 2;
        var workers = new[] { RestType.healing, RestType.healing, RestType.anoxia }
            .Select(need => AMarkedWorker(need, Ground(middle)))
            .ToList();
        Game.Run(seconds: 0.2);
        var size = workers[0].Mark.Tips_Obj.Rect.ScreenArea.Size;
        for (var apart = 0f; apart <= 1; apart += 0.25f)
        {
            for (var i = 0; i < workers.Count; i++)
                workers[i].Head.Position = Ground(middle + new Vector2(i * apart * size.X, i * apart * size.Y / 3));
            Game.Run(seconds: 0.2);
            for (var i = 0; i < workers.Count; i++)
            {
                var (mark, head) = workers[i];
                var drawn = Seen.Whole(mark.Node);
                Assert.False(drawn.IsEmpty, $"{apart} apart: worker {i}'s mark is not seen");
                var over = Camera.Main!.WorldToScreen(head.Position).XY;
                var reach = Content.Workers.MarkOffTheDisplay.Reach(drawn) + size.Y;
                Assert.True(
                    Vector2.Distance(drawn.Centre, over) <= reach,
                    $"{apart} apart: worker {i}'s mark off its head"
                );
                for (var j = i + 1; j < workers.Count; j++)
                    AssertApart(mark.Node, workers[j].Mark.Node, $"{apart} apart: the marks of workers {i} and {j}");
            }
        }
    }

    /// <summary>
    /// A worker wanting soup walks under a full camp's bubble, from one side of it to the other and up past its tail:
    /// its mark is never drawn on the bubble, its sign or its tail, and never far from the worker. A worker's lungs sat on
    /// the tail of a warning by the lighthouse.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AWorkersMarkKeepsOffAFullCampsBubble(int width, int height)
    {
        Game.InWindow(width, height);
        var store = WorldUIMgr.Ins.CreatWordUI<WarningBubble>("WUI_WareHouseFullTip");
        store.SetTarget(Ground(Screen.Size / 2));
        var (mark, head) = AMarkedWorker(RestType.anoxia, Ground(Screen.Size * new Vector2(0.2f, 0.2f)));
        Game.Run(seconds: 0.3);
        var bubble = Seen.Whole(store.Node);
        var size = mark.Tips_Obj.Rect.ScreenArea.Size;
        // The mark stands so far over the head.
        var lift = mark.Tips_Obj.Rect.ScreenArea.Centre - Camera.Main!.WorldToScreen(head.Position).XY;
        var seen = 0;
        for (var x = bubble.Min.X - size.X / 2; x <= bubble.Max.X + size.X / 2; x += size.X / 3)
        for (var y = bubble.Min.Y - size.Y; y <= bubble.Max.Y + size.Y; y += size.Y / 3)
        {
            head.Position = Ground(new Vector2(x, y) - lift);
            Game.Run(seconds: 0.1);
            var drawn = Seen.Whole(mark.Node);
            if (drawn.IsEmpty)
                continue;
            seen++;
            AssertApart(
                mark.Node,
                store.Node,
                $"the mark at {drawn} for a head under {new Vector2(x, y)} lies on the camp's bubble"
            );
            var reach = Content.Workers.MarkOffTheDisplay.Reach(drawn) + size.Y;
            Assert.True(
                Vector2.Distance(drawn.Centre, new Vector2(x, y)) <= reach,
                $"the mark at {drawn} off its head"
            );
        }
        Assert.True(seen > 20, $"the mark was seen at {seen} places");
    }

    /// <summary>A crate dropped at a place on the screen, with its bubble over it, and where the crate's middle stands.</summary>
    private (WUIBox Bubble, Vector2 Middle) ACrate(Vector2 pixel)
    {
        GMData.Data().advBoxData.id = AdvBoxData.NoBox;
        MapCWMgr.Ins.SetAdvBox(Ground(pixel));
        Game.Run(seconds: 0.5);
        var crate = MapCWMgr.Ins.AdvBox!;
        Assert.True(crate.IsShown, "the crate lies there");
        var body = crate.Node.GetComponentInChildren<Collider>()!;
        var middle = Camera.Main!.WorldToScreen(body.Node.LocalToWorld(body.Center)).XY;
        return (Scene.FindComponents<WUIBox>().Single(box => box.Node.IsActive), middle);
    }

    /// <summary>Whether the last picture drew any piece of the widget at half opacity or more.</summary>
    private static bool Drawn(Node widget) => Pieces(widget).Count > 0;

    /// <summary>
    /// A crate in the open with its bubble over it, and a warning hung at steps from over the bubble's tail down to
    /// over the crate's middle, from one side to the other: where the warning's place lies on the crate's bubble, tail
    /// and all, it stands beside it, near its own place, and both read whole and apart with the crate's middle left to
    /// the tap; where it lies on the crate alone, it gives way to the crate, as before. Hung on the tail, it faded over
    /// the crate below and read nowhere until the crate was taken.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AWarningHungOnACratesBubbleStandsBesideIt(int width, int height)
    {
        Game.InWindow(width, height);
        var (gift, middle) = ACrate(Screen.Size * new Vector2(0.5f, 0.4f));
        var tail = Canvas.DrawnPieces().Single(piece => piece.Drawer.Node.Name == WholeAndApart.TailName).Area;
        Assert.True(tail.Overlaps(Seen.Whole(gift.Node)), "the crate's bubble points down at it");
        // How far the warning's face stands over its point, measured alone at the lower left.
        var warning = WorldUIMgr.Ins.CreatWordUI<WarningBubble>(nameof(WUI_NotHaveBuildTip));
        var face = warning.m_MySelfBtn.Node;
        var aside = Screen.Size * new Vector2(0.2f, 0.2f);
        warning.SetTarget(Ground(aside));
        Game.Run(seconds: 0.3);
        var (lift, size) = (face.Rect.ScreenArea.Centre - aside, face.Rect.ScreenArea.Size);
        var bounce = WholeAndApart.Bounce * Canvas.PixelsPerUnit;
        var beside = 0;
        for (var across = -0.5f; across <= 0.51f; across += 0.25f)
        for (var top = tail.Max.Y; top >= middle.Y + size.Y / 2; top -= size.Y / 8)
        {
            var aimed = Area.Around(new Vector2(tail.Centre.X + across * size.X, top - size.Y / 2), size);
            warning.SetTarget(Ground(aimed.Centre - lift));
            Game.Run(seconds: 0.4);
            var where = $"{across:0.##} across, its face aimed at {aimed}";
            Assert.True(Drawn(gift.Node), $"{where}: the crate's bubble is not seen");
            if (aimed.Overlaps(tail))
            {
                Assert.True(Drawn(warning.Node), $"{where}: the warning, aimed at the crate's tail, is not seen");
                beside++;
            }
            if (!Drawn(warning.Node))
                continue;
            AssertApart(gift.Node, warning.Node, $"{where}: the crate's bubble and the warning");
            Assert.False(
                Canvas.TopmostAt(middle)?.IsUnder(warning.Node) == true,
                $"{where}: the warning takes the crate's tap"
            );
            var off = face.Rect.ScreenArea.Centre - aimed.Centre;
            Assert.True(
                MathF.Abs(off.X) <= 1.5f * size.X && MathF.Abs(off.Y) <= 1.5f * size.Y + bounce,
                $"{where}: the warning stands {off} off its place"
            );
        }
        Assert.True(beside > 5, $"the warning was aimed at the crate's tail {beside} times");
    }

    /// <summary>
    /// A warning hung at a crate's foot, where its place lies on the crate's bubble and it stands beside it, and hung
    /// anew with its face over the crate's middle just as the basket's bubble beside them goes: it stands over the crate
    /// and gives way to it, wide and upright. It held where it had stood for its old point, as a bubble that made way for
    /// the one that went holds until the view moves, and stood off the crate with its warning read as the crate's.
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes.WideAndUpright), MemberType = typeof(WindowShapes))]
    public void AWarningHungAnewOverACrateGivesWayToItThoughABubbleBesideWent(int width, int height)
    {
        Game.InWindow(width, height);
        var (gift, middle) = ACrate(Screen.Size * new Vector2(0.5f, 0.4f));
        var crate = MapCWMgr.Ins.AdvBox!;
        CDMgr.Ins.Set_CDReplace(MapCWMgr.BasketShowKey, 600);
        MapCWMgr.Ins.SetGuoLan(crate.Node.Position + new Vector3(0.4f, 0, 0.2f));
        var warning = WorldUIMgr.Ins.CreatWordUI<WarningBubble>(nameof(WUI_NotHaveBuildTip));
        warning.SetTarget(crate.Node.Position);
        Game.Run(seconds: 0.5);
        Assert.True(
            Drawn(warning.Node) && warning.Slide != Vector2.Zero,
            "at the crate's foot, the warning stands aside"
        );
        var camera = Camera.Main!;
        var face = warning.m_MySelfBtn.Node;
        var rise =
            face.Rect.ScreenArea.Centre
            - warning.Slide * Canvas.PixelsPerUnit
            - camera.WorldToScreen(crate.Node.Position).XY;
        warning.SetTarget(Ground(middle - rise));
        MapCWMgr.Ins.guolan!.Node.Hide();
        Game.Run(seconds: 0.5);
        Assert.True(
            face.Rect.ScreenArea.Contains(middle),
            $"the warning at {face.Rect.ScreenArea} stands off the crate at {middle}"
        );
        Assert.Equal(0, warning.Node.Require<CanvasGroup>().Alpha);
        Assert.False(Canvas.TopmostAt(middle)?.IsUnder(warning.Node) == true, "the warning takes the crate's tap");
        Assert.True(Drawn(gift.Node), "the crate's bubble is not seen");
    }
}
