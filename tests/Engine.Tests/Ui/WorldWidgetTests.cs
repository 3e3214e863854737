using System.Runtime.CompilerServices;

namespace Beaconshore.Engine.Tests.Ui;

/// <summary>A widget that follows the world makes way for a button of the screen, or is not drawn.</summary>
public sealed class WorldWidgetTests : CanvasFixture
{
    /// <summary>A button 100 x 300 in the upper right, as a column of the display's buttons.</summary>
    private static readonly Vector2 ButtonAt = new(300, 300);

    [Theory]
    [InlineData("clear of it", 0, 0, 0, 0)]
    [InlineData("its right end under the button's side: a step to the left", 160, 300, -10, 0)]
    [InlineData("its top under the button's foot: a step down", 250, 135, 0, -10)]
    [InlineData("deep under it: nowhere", 300, 300, float.NaN, float.NaN)]
    public void ItStepsAsideByLittleOrHides(string why, float x, float y, float dx, float dy)
    {
        Box(100, 300, new Image(), new Button()).Enter(Root).LocalPosition = new(ButtonAt, 0);
        var layer = new Node("Layer").With(new WorldWidgetLayer()).Enter(Root);
        var widget = Box(200, 50, new Image()).Enter(layer);
        widget.LocalPosition = new(x, y, 0);

        var drawn = Canvas.DrawnPieces().Where(piece => piece.Drawer.Node == widget).ToList();

        // The pointer finds it where it is drawn: a player's hand is sent there.
        if (float.IsNaN(dx))
        {
            Assert.True(drawn.Count == 0, why);
            Assert.Null(Canvas.ShownArea(widget));
        }
        else
        {
            AssertNear(Middle + new Vector2(x + dx, y + dy), Assert.Single(drawn).Area.Centre);
            Assert.Equal(drawn[0].Area, Canvas.ShownArea(widget));
        }
    }

    /// <summary>
    /// The button of the case above, and a widget that asks for 10 units of room from the controls, as a worker's mark:
    /// stepped off, it stands that far from the button's side, and one that stands nearer than that without touching
    /// steps off too, where against the rim it read as the button's badge.
    /// </summary>
    [Theory]
    [InlineData("well clear of it: where it is", 100, 0)]
    [InlineData("5 off its side: 5 more to the left", 145, -5)]
    [InlineData("its right end under the button's side: 20 to the left", 160, -20)]
    public void AWidgetThatKeepsRoomStandsApartFromTheButton(string why, float x, float dx)
    {
        Box(100, 300, new Image(), new Button()).Enter(Root).LocalPosition = new(ButtonAt, 0);
        var layer = new Node("Layer").With(new WorldWidgetLayer()).Enter(Root);
        var widget = Box(200, 50, new Image(), new KeepsRoomFromControls { Units = 10 }).Enter(layer);
        widget.LocalPosition = new(x, 300, 0);

        var drawn = Canvas.DrawnPieces().Where(piece => piece.Drawer.Node == widget).ToList();

        Assert.True(drawn.Count == 1, why);
        AssertNear(Middle + new Vector2(x + dx, 300), drawn[0].Area.Centre);
    }

    /// <summary>
    /// The button of the case above, and a widget whose top lies under its foot, so that a step down would take it off:
    /// where another widget's words lie there, as a gain's figure, it steps to the left instead, and keeps that way in
    /// the pictures after; where words lie both ways, it steps down as before.
    /// </summary>
    [Theory]
    [InlineData("no words near: a step down", false, false, 0, -10)]
    [InlineData("words below: a step to the left", true, false, -100, 0)]
    [InlineData("words below and to the left: a step down", true, true, 0, -10)]
    public void ItStepsOffWordsWhereAnotherWayIsClear(string why, bool below, bool left, float dx, float dy)
    {
        Box(100, 300, new Image(), new Button()).Enter(Root).LocalPosition = new(ButtonAt, 0);
        var layer = new Node("Layer").With(new WorldWidgetLayer()).Enter(Root);
        var widget = Box(200, 50, new Image()).Enter(layer);
        widget.LocalPosition = new(250, 135, 0);
        foreach (var (words, at) in new[] { (below, new Vector2(250, 95)), (left, new Vector2(100, 135)) })
            if (words)
                Box(100, 30, new Text { Value = "+17" }).Enter(layer).LocalPosition = new(at, 0);

        for (var picture = 0; picture < 3; picture++)
        {
            var drawn = Canvas.DrawnPieces().Where(piece => piece.Drawer.Node == widget).ToList();
            Assert.True(drawn.Count == 1, why);
            AssertNear(Middle + new Vector2(250 + dx, 135 + dy), drawn[0].Area.Centre);
        }
    }

    /// <summary>
    /// A toast 400 x 100 in the upper half that lets the pointer through, and a gain's line 200 x 50 whose top lies 10
    /// under its foot: a line that makes way for notices is not drawn until it has placed itself off the toast, and any
    /// other widget stays where it is.
    /// </summary>
    [Theory]
    [InlineData("a gain's line: not drawn", true)]
    [InlineData("another widget: where it is", false)]
    public void ALineThatMakesWayForNoticesWaitsOffAToast(string why, bool makesWay)
    {
        var drawn = DrawnBesideAToast(new(0, 200), new(0, 135), makesWay);

        Assert.True(drawn.Count == (makesWay ? 0 : 1), why);
        if (!makesWay)
            AssertNear(Middle + new Vector2(0, 135), drawn[0].Area.Centre);
    }

    /// <summary>
    /// A button 100 x 300 right of the middle, a worker's mark 60 x 60 whose top lies 10 under the button's foot, so that the drawing moves it down by 10, and a
    /// gain's line 200 x 50 whose top lies 5 under where the mark is drawn: only where the mark stands has the line kept
    /// off, so a line that makes way for notices waits unseen, and any other widget stays where it is.
    /// </summary>
    [Theory]
    [InlineData("a gain's line: not drawn", true)]
    [InlineData("another widget: where it is", false)]
    public void ALineThatMakesWayForNoticesWaitsOffAWidgetThatTheDrawingMoved(string why, bool makesWay)
    {
        var (camera, canvas, mark) = MarkOverAButton();
        var line = Box(200, 50, new Image()).Enter(canvas);
        line.Position = new(1.5f, 0.7f, 0);
        if (makesWay)
            line.With(new MakesWayForNotices());

        var pieces = Canvas.DrawnPieces();
        var drawn = pieces.Where(piece => piece.Drawer.Node == line).ToList();

        AssertNear(
            camera.WorldToScreen(new(1.5f, 1.2f, 0)).AsVector2(),
            pieces.Single(p => p.Drawer.Node == mark).Area.Centre
        );
        Assert.True(drawn.Count == (makesWay ? 0 : 1), why);
        if (!makesWay)
            AssertNear(camera.WorldToScreen(new(1.5f, 0.7f, 0)).AsVector2(), drawn[0].Area.Centre);
    }

    /// <summary>
    /// The mark of the case above, which the drawing moves off the button: where the last picture drew it is given to
    /// any other widget that asks, but not to the mark itself, and to none once that picture is older than the frame
    /// before, as when no window draws.
    /// </summary>
    [Fact]
    public void WhereTheLastPictureDrewAMovedWidgetIsGivenToTheOthersWhileItIsNew()
    {
        var (camera, canvas, mark) = MarkOverAButton();
        var other = Box(200, 50, new Image()).Enter(canvas);
        other.Position = new(-1.5f, -1, 0);
        var screen = new Area(Vector2.Zero, Screen.Size);
        List<Area> Given(Node asking)
        {
            List<Area> found = [];
            Canvas.AddMovedWorldWidgets(asking, screen, found);
            return found;
        }

        var drawn = Canvas.DrawnPieces().Single(piece => piece.Drawer.Node == mark).Area;

        AssertNear(drawn.Centre, Assert.Single(Given(other)).Centre);
        Assert.Empty(Given(mark));
        Game.Step();
        Assert.Single(Given(other));
        Game.Step();
        Assert.Empty(Given(other));
    }

    /// <summary>
    /// The button of <see cref="ButtonAt"/>, a toast 400 x 100 that lets the pointer through, whose top lies 5 under a
    /// gain's line 200 x 50, and the line's top 10 under the button's foot: the drawing's step down off the button would
    /// take the line 5 onto the toast, so a line that makes way for notices waits unseen, and any other widget steps.
    /// </summary>
    [Theory]
    [InlineData("a gain's line: not drawn", true)]
    [InlineData("another widget: a step down", false)]
    public void ALineThatMakesWayForNoticesIsNotSteppedOntoOne(string why, bool makesWay)
    {
        Box(100, 300, new Image(), new Button()).Enter(Root).LocalPosition = new(ButtonAt, 0);
        var drawn = DrawnBesideAToast(new(250, 55), new(250, 135), makesWay);

        Assert.True(drawn.Count == (makesWay ? 0 : 1), why);
        if (!makesWay)
            AssertNear(Middle + new Vector2(250, 125), drawn[0].Area.Centre);
    }

    /// <summary>
    /// A world widget moved off a button as it is drawn, and one under the pointer of a hit test: once their scene is
    /// let go of, the canvas keeps neither, for a node keeps its whole tree, and a journey's collection must find the
    /// scene left behind unheld.
    /// </summary>
    [Theory]
    [InlineData("drawn moved off a button")]
    [InlineData("found by a hit test")]
    public void NothingOfAWorldWidgetIsHeldOnceItsSceneIsLetGo(string how)
    {
        var widget = Widget(how == "found by a hit test");

        for (var i = 0; i < 3; i++)
            Game.Step();
        Host.Get<Passes>().ForgetDestroyed();
        Host.Get<Scheduler>().ForgetDestroyed();
        Host.Get<CanvasSystem>().ForgetDestroyed();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(widget.IsAlive, how);
    }

    // Out of line, so that no local of the test keeps the widget alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference Widget(bool hit)
    {
        var camera = Node.Create("Camera").AddComponent(new Camera { OrthographicSize = 6.4f });
        camera.Node.Position = Vector3.Back * 10;
        Box(100, 300, new Image(), new Button()).Enter(Root).LocalPosition = new(150, 300, 0);
        var canvas = Node.Create("World").With(new WorldCanvas());
        canvas.LocalScale = new(Canvas.WorldUnit);
        // As a worker's mark whose top lies 10 under the button's foot, or one in the open.
        var widget = Box(60, 60, new Image(), new Button()).Enter(canvas);
        widget.Position = hit ? new(-1.5f, 0, 0) : new(1.5f, 1.3f, 0);
        if (hit)
            Assert.Contains(widget, Canvas.ElementsAt(camera.WorldToScreen(widget.Position).AsVector2()));
        else
            Assert.NotEqual(
                camera.WorldToScreen(widget.Position).AsVector2(),
                Canvas.DrawnPieces().Single(piece => piece.Drawer.Node == widget).Area.Centre
            );
        canvas.DestroyNow();
        return new WeakReference(widget);
    }

    [Fact]
    public void AControlThatPointsAtItLeavesItWhereItIs()
    {
        // The tutorial's hand lies over the ghost's confirm button and takes its press.
        Box(100, 100, new Image(), new Button(), new PointsAtWorldWidgets()).Enter(Root).LocalPosition = new(
            ButtonAt,
            0
        );
        var layer = new Node("Layer").With(new WorldWidgetLayer()).Enter(Root);
        var widget = Box(60, 60, new Image()).Enter(layer);
        widget.LocalPosition = new(ButtonAt, 0);

        var drawn = Canvas.DrawnPieces().Where(piece => piece.Drawer.Node == widget);

        AssertNear(Middle + ButtonAt, Assert.Single(drawn).Area.Centre);
    }

    [Theory]
    [InlineData("the design's window: its own size", 720, 1280, 200)]
    [InlineData("a window half as high: the pixels that it has at the least", 360, 640, 200)]
    [InlineData("a window twice as high: it grows with the canvas", 1440, 2560, 400)]
    public void OnALayerThatAsksForPixelsAWidgetKeepsThemInASmallWindow(string why, int width, int height, float wide)
    {
        Screen.Size = new(width, height);
        Game.Step();
        var layer = new Node("Layer").With(new WorldWidgetLayer { LeastPixelsPerUnit = 1 }).Enter(Root);
        layer.Rect.Stretch();
        layer.Rect.Pivot = Vector2.Zero;
        var widget = Box(200, 50, new Image(), new Button()).Enter(layer);
        widget.LocalPosition = new(Canvas.Size / 2, 0);
        Game.Step();

        var drawn = Assert.Single(Canvas.DrawnPieces(), piece => piece.Drawer.Node == widget).Area;
        Assert.True(MathF.Abs(drawn.Width - wide) < 0.05f, $"{why}: {drawn.Width} wide");
        AssertNear(Screen.Size / 2, drawn.Centre);
        AssertNear(drawn.Size, widget.Rect.ScreenArea.Size);
        // The whole of what is drawn takes the pointer, and nothing beside it.
        Assert.Equal(widget, Canvas.TopmostAt(drawn.Centre + new Vector2(drawn.Width / 2 - 2, 0)));
        Assert.NotEqual(widget, Canvas.TopmostAt(drawn.Centre + new Vector2(drawn.Width / 2 + 2, 0)));
    }

    [Fact]
    public void AWorldCanvasThatAsksForAHeightKeepsItsWordsAndTheirPlacesInALowerWindow()
    {
        var (camera, words) = WordsOnACanvasThatAsksForAHeight();
        var own = words.Rect.ScreenArea.Size;

        Screen.Size = new(360, 640);
        Game.Step();
        Draw();

        AssertNear(own, words.Rect.ScreenArea.Size);
        Assert.True(Vector3.Distance(new(1, 2, 0), words.Position) < 1e-4f, $"it stands at {words.Position}");
        AssertNear(camera.WorldToScreen(new(1, 2, 0)).AsVector2(), words.Rect.ScreenArea.Centre);

        Screen.Size = new(1440, 2560);
        Game.Step();
        Draw();
        AssertNear(own * 2, words.Rect.ScreenArea.Size);
        Assert.True(Vector3.Distance(new(1, 2, 0), words.Position) < 1e-4f, $"it stands at {words.Position}");
    }

    /// <summary>A box of words at (1, 2) on a world canvas that asks for 1,280 pixels of height, and the camera on it.</summary>
    private static (Camera Camera, Node Words) WordsOnACanvasThatAsksForAHeight()
    {
        var camera = Node.Create("Camera").AddComponent(new Camera { OrthographicSize = 6.4f });
        camera.Node.Position = Vector3.Back * 10;
        var canvas = Node.Create("Words").With(new WorldCanvas { LeastScreenHeight = 1280 });
        canvas.LocalScale = new(Canvas.WorldUnit);
        var words = Box(100, 40, new Image()).Enter(canvas);
        words.Position = new(1, 2, 0);
        return (camera, words);
    }

    /// <summary>
    /// The words over the world place themselves at every frame by where they stand on the screen, and a frame need not
    /// end in a picture: once the window has changed its size, a frame without one leaves the canvas at the size that
    /// the next picture draws it, and the words stand where they are drawn.
    /// </summary>
    [Fact]
    public void AWorldCanvasFollowsTheWindowInFramesWithoutAPicture()
    {
        var (camera, words) = WordsOnACanvasThatAsksForAHeight();
        Game.Step();
        Draw();

        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(360, 640), (1440, 2560), (540, 960)])
        {
            Screen.Size = new(width, height);
            Game.Step();
            var stands = words.Rect.ScreenArea;
            var drawn = Assert.Single(Canvas.DrawnPieces(), piece => piece.Drawer.Node == words).Area;
            Assert.True(
                Vector2.Distance(stands.Min, drawn.Min) < 0.05f && Vector2.Distance(stands.Max, drawn.Max) < 0.05f,
                $"at {width} x {height} the words stand at {stands} before the picture, and are drawn at {drawn}"
            );
        }
    }

    /// <summary>
    /// A canvas that keeps its words readable from a wide window 900 high down, and from an upright one 1200 high down,
    /// where the camera stands further back: its words' height in each window, as a share of theirs at 1600 x 900, with
    /// the camera showing the same height of the world in all of them.
    /// </summary>
    [Theory]
    [InlineData("wide and lower: as at 900", 1280, 720, 1)]
    [InlineData("wide and higher: grown with the window", 1707, 960, 960 / 900f)]
    [InlineData("upright and lower than 1200: as at 1200", 540, 960, 1200 / 900f)]
    [InlineData("upright and higher: grown with the window", 720, 1280, 1280 / 900f)]
    public void AnUprightWindowKeepsTheWordsOfItsOwnHeight(string why, int width, int height, float share)
    {
        var camera = Node.Create("Camera").AddComponent(new Camera { OrthographicSize = 6.4f });
        camera.Node.Position = Vector3.Back * 10;
        var canvas = Node.Create("Words")
            .With(new WorldCanvas { LeastScreenHeight = 900, LeastUprightScreenHeight = 1200 });
        canvas.LocalScale = new(Canvas.WorldUnit);
        var words = Box(100, 40, new Image()).Enter(canvas);
        words.Position = new(1, 2, 0);
        Screen.Size = new(1600, 900);
        Game.Step();
        Draw();
        var own = words.Rect.ScreenArea.Height;

        Screen.Size = new(width, height);
        Game.Step();
        Draw();

        var drawn = words.Rect.ScreenArea.Height;
        Assert.True(MathF.Abs(drawn - own * share) < 0.05f, $"{why}: {drawn} high, {own} at 1600 x 900");
        Assert.True(Vector3.Distance(new(1, 2, 0), words.Position) < 1e-4f, $"{why}: it stands at {words.Position}");
    }

    /// <summary>
    /// A toast 400 x 100 that lets the pointer through, and a widget over the world 200 x 50, each at its place from the
    /// middle: the pieces drawn of the widget, none where it is not drawn.
    /// </summary>
    private List<DrawnPiece> DrawnBesideAToast(Vector2 toastAt, Vector2 widgetAt, bool makesWay)
    {
        var toast = Box(400, 100, new Image(), new CanvasGroup { BlocksPointer = false }, new NoticeOverTheWorld());
        toast.Enter(Root).LocalPosition = new(toastAt, 0);
        var layer = new Node("Layer").With(new WorldWidgetLayer()).Enter(Root);
        var widget = Box(200, 50, new Image()).Enter(layer);
        if (makesWay)
            widget.With(new MakesWayForNotices());
        widget.LocalPosition = new(widgetAt, 0);
        return Canvas.DrawnPieces().Where(piece => piece.Drawer.Node == widget).ToList();
    }

    /// <summary>
    /// A button at the window's left and a mark over the world where the drawing must move it off the button. The
    /// camera shows 100 pixels of the world a unit, from the middle of the window.
    /// </summary>
    /// <summary>
    /// The widgets that follow the world are drawn at the share of their opacity that the place where each stands is
    /// given, on a world canvas and on a world widget layer alike, a faded one by the product of both; the screen's own
    /// widgets are left as they are. Here the left half of the window is dimmed. The share is asked of the whole of what
    /// each widget draws, not of its point, which may stand beside words that its own words lie on.
    /// </summary>
    [Fact]
    public void TheWorldsWidgetsAloneAreDrawnAtTheShareOfWhereTheyStand()
    {
        var (_, _, mark) = MarkOverAButton();
        var layer = new Node("Layer").With(new WorldWidgetLayer()).Enter(Root);
        var bar = Box(200, 50, new Image()).Enter(layer);
        var faded = Box(200, 50, new Image()).With(new CanvasGroup { Alpha = 0.5f }).Enter(layer);
        bar.LocalPosition = faded.LocalPosition = new(-200, -300, 0);
        var button = Root.Children.First(node => node.GetComponent<Button>() is not null);

        var asked = new List<Area>();
        Canvas.WorldWidgetAlphaAt = drawn =>
        {
            asked.Add(drawn);
            return drawn.Centre.X < Screen.Size.X / 2 ? 0.4f : 1;
        };
        var pieces = Canvas.DrawnPieces();
        float AlphaOf(Node node) => pieces.Single(piece => piece.Drawer.Node == node).Alpha;
        var drawnBar = pieces.Single(piece => piece.Drawer.Node == bar).Area;
        Assert.Contains(
            asked,
            area => Vector2.Distance(area.Min, drawnBar.Min) < 1 && Vector2.Distance(area.Max, drawnBar.Max) < 1
        );

        Assert.True(Canvas.WorldToScreen(mark.Position).X > Screen.Size.X / 2, "the mark stands in the right half");
        Assert.Equal([1f, 0.4f, 0.2f, 1f], [AlphaOf(mark), AlphaOf(bar), AlphaOf(faded), AlphaOf(button)]);
    }

    /// <summary>
    /// Two widgets on one spot of the screen, one nearer the eye: the nearer is drawn over the farther, unless the farther
    /// is raised, as a damage number is over the bar of a fighter that comes nearer.
    /// </summary>
    [Theory]
    [InlineData("neither raised: the nearer over", false, "near")]
    [InlineData("the farther raised: it is over", true, "far")]
    public void TheNearerIsDrawnOverTheFartherUnlessThatIsRaised(string why, bool farRaised, string over)
    {
        var camera = Node.Create("Camera").AddComponent(new Camera { OrthographicSize = 6.4f });
        camera.Node.Position = Vector3.Back * 10;
        var canvas = Node.Create("World").With(new WorldCanvas());
        canvas.LocalScale = new(Canvas.WorldUnit);
        var far = Box(100, 40, new Image()).Enter(canvas);
        var near = Box(100, 40, new Image()).Enter(canvas);
        (far.Position, near.Position, far.Rect.Raised) = (new(0, 0, 2), new(0.2f, 0, -2), farRaised);

        var drawn = Canvas.DrawnPieces().Where(piece => piece.Drawer.Node == far || piece.Drawer.Node == near);

        Assert.True(drawn.Count() == 2 && (over == "far" ? far : near) == drawn.Last().Drawer.Node, why);
    }

    private (Camera Camera, Node Canvas, Node Mark) MarkOverAButton()
    {
        var camera = Node.Create("Camera").AddComponent(new Camera { OrthographicSize = 6.4f });
        camera.Node.Position = Vector3.Back * 10;
        Box(100, 300, new Image(), new Button()).Enter(Root).LocalPosition = new(150, 300, 0);
        var canvas = Node.Create("World").With(new WorldCanvas());
        canvas.LocalScale = new(Canvas.WorldUnit);
        var mark = Box(60, 60, new Image()).Enter(canvas);
        mark.Position = new(1.5f, 1.3f, 0);
        return (camera, canvas, mark);
    }
}
