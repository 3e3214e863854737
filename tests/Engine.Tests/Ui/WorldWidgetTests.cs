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

        if (float.IsNaN(dx))
            Assert.True(drawn.Count == 0, why);
        else
            AssertNear(Middle + new Vector2(x + dx, y + dy), Assert.Single(drawn).Area.Centre);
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
        var toast = Box(400, 100, new Image(), new CanvasGroup { BlocksPointer = false }, new NoticeOverTheWorld());
        toast.Enter(Root).LocalPosition = new(0, 200, 0);
        var layer = new Node("Layer").With(new WorldWidgetLayer()).Enter(Root);
        var widget = Box(200, 50, new Image()).Enter(layer);
        if (makesWay)
            widget.With(new MakesWayForNotices());
        widget.LocalPosition = new(0, 135, 0);

        var drawn = Canvas.DrawnPieces().Where(piece => piece.Drawer.Node == widget).ToList();

        Assert.True(drawn.Count == (makesWay ? 0 : 1), why);
        if (!makesWay)
            AssertNear(Middle + new Vector2(0, 135), drawn[0].Area.Centre);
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
        var camera = Node.Create("Camera").AddComponent(new Camera { OrthographicSize = 6.4f });
        camera.Node.Position = Vector3.Back * 10;
        var canvas = Node.Create("Words").With(new WorldCanvas { LeastScreenHeight = 1280 });
        canvas.LocalScale = new(Canvas.WorldUnit);
        var words = Box(100, 40, new Image()).Enter(canvas);
        words.Position = new(1, 2, 0);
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
}
