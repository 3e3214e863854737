/*
 * Checks which widget the pointer finds, how queued input becomes touches, clicks, scrolling and
 * typing, and that the order of drawing agrees with the order of finding. Tests place widgets
 * around Middle, queue events in screen pixels and step the game until they are used up. Buttons
 * made by NewButton add to one counter, which the tests compare with the clicks they expect.
 */
namespace Beaconshore.Engine.Tests.Ui;

public sealed class PointerTests : CanvasFixture
{
    /// <summary>
    /// Shared by the buttons of a test. xUnit makes a new instance for each case, so it starts at
    /// zero.
    /// </summary>
    private int _clicks;

    private Button NewButton(Node parent)
    {
        var button = Box(200, 100, new Button(), new Image()).Enter(parent).Require<Button>();
        button.Clicked.Add(() => _clicks++);
        return button;
    }

    /// <summary>
    /// Two buttons on one another, the first raised: it is drawn after its sibling, and a click there is its own, while
    /// the layout's order of the two stays as it was.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARaisedChildIsDrawnAndFoundOverItsSiblings(bool raised)
    {
        var (first, second) = (NewButton(Root), NewButton(Root));
        first.Node.Rect.Raised = raised;

        // Pieces come in the order they are drawn, the last on top. Root's own are left out, so
        // that only the buttons are compared.
        var drawn = Canvas.DrawnPieces().Select(piece => piece.Drawer.Node).Where(node => node != Root).ToList();

        Assert.Equal(raised ? [second.Node, first.Node] : [first.Node, second.Node], drawn);
        Assert.Equal(raised ? first.Node : second.Node, Canvas.TopmostAt(Middle));
        Assert.Equal([first.Node, second.Node], Root.Children);
    }

    /// <summary>
    /// Two layers, as of panels, and a button of the first that is drawn after the second, where the second's own button
    /// lies under it: it is drawn and found over that button while the layers keep their order. After a layer that comes
    /// before its own, or one that is not drawn, it comes last of all.
    /// </summary>
    [Theory]
    [InlineData("its place", false)]
    [InlineData("the later layer", true)]
    [InlineData("the earlier layer", true)]
    [InlineData("a hidden layer", true)]
    public void AChildDrawnAfterAnotherNodeIsDrawnAndFoundAfterIt(string after, bool isOver)
    {
        var (earlier, lower, later) = (Box(10, 10).Enter(Root), Box(10, 10).Enter(Root), Box(10, 10).Enter(Root));
        var hidden = Box(10, 10).Enter(Root);
        hidden.SetActive(false);
        var (lifted, other, last) = (NewButton(lower), NewButton(later), NewButton(Root));
        // Made small so that it does not reach the point 50 pixels right of the middle, where only
        // the other two buttons, each 200 wide, compete for the pointer.
        last.Node.Rect.Size = new(20, 20);
        lifted.Node.Rect.DrawnAfter = after switch
        {
            "the later layer" => later,
            "the earlier layer" => earlier,
            "a hidden layer" => hidden,
            _ => null,
        };

        var drawn = Canvas.DrawnPieces().Select(piece => piece.Drawer.Node).Where(node => node != Root).ToList();

        // Unlifted, the buttons follow the tree: lower's, later's, then Root's own. Lifted after
        // the later layer, the button comes just behind that layer's button and still before the
        // last one; in the remaining cases it passes that one too.
        Node[] expected =
            !isOver ? [lifted.Node, other.Node, last.Node]
            : after == "the later layer" ? [other.Node, lifted.Node, last.Node]
            : [other.Node, last.Node, lifted.Node];
        Assert.Equal(expected, drawn);
        Assert.Equal(isOver ? lifted.Node : other.Node, Canvas.ElementsAt(Middle + new Vector2(50, 0))[0]);
        Assert.Equal([earlier, lower, later, hidden, last.Node], Root.Children);
    }

    [Fact]
    public void ABurstOfInputIsSpreadOverFramesWithNothingLost()
    {
        Events.Click(Middle);
        Events.Press(Middle);
        // The release comes back to 5 pixels from the press, but this move of 90 in between makes
        // it a drag, so the second touch must not count as a tap.
        Events.MoveTo(Middle + new Vector2(90, 0));
        Events.Release(Middle + new Vector2(5, 0));
        Events.Scroll(1);
        Events.Scroll(2);

        var frames = new List<(TouchPhase, bool)>();
        var notches = 0f;
        // Pointer tells only of the current frame, so each frame is noted before the next step.
        // The phases take five frames, and the scrolls add none of their own; their notches are
        // summed, whichever frame brings them.
        while (!Events.IsEmpty)
        {
            Game.Step();
            frames.Add((Pointer.Touch.Phase, Pointer.Tapped));
            notches += Pointer.Wheel;
        }

        Assert.Equal(
            [
                (TouchPhase.Began, false),
                (TouchPhase.Ended, true),
                (TouchPhase.Began, false),
                (TouchPhase.Moved, false),
                (TouchPhase.Ended, false),
            ],
            frames
        );
        Assert.Equal(3, notches);
    }

    [Theory]
    [InlineData("free", 1, true)]
    [InlineData("grey", 0, true)]
    [InlineData("disabled", 0, false)]
    [InlineData("under an invisible cover", 0, true)]
    [InlineData("in a locked group", 0, true)]
    [InlineData("in a group that lets the pointer through", 0, false)]
    [InlineData("masked out", 0, false)]
    public void AButtonClicksOnlyWhenItIsFree(string state, int clicks, bool takesPointer)
    {
        // The parent is much smaller than the button, so the click 50 pixels from the middle lands
        // on the button but outside the parent, where an enabled mask cuts it off.
        var parent = Box(10, 10).Enter(Root);
        var button = NewButton(parent);
        (button.Interactable, button.Enabled) = (state != "grey", state != "disabled");
        parent.With(
            new Mask { Enabled = state == "masked out" },
            new CanvasGroup { Interactable = state != "in a locked group", BlocksPointer = !state.EndsWith("through") }
        );
        // Entered last and as large as the screen, so it lies over the button; it takes the
        // pointer by BlocksPointer, though nothing of it is seen.
        if (state.EndsWith("cover"))
            Box(720, 1280, new Image { Alpha = 0, BlocksPointer = true }).Enter(Root);

        Click(Middle + new Vector2(50, 0));

        // A grey or locked button still keeps the pointer from what is beneath, without clicking.
        // A disabled one does not, even though its image is still there.
        Assert.Equal((clicks, takesPointer), (_clicks, Canvas.IsPointerOver));
    }

    [Fact]
    public void ADragScrollsInsteadOfClickingAndStopsAtTheEnds()
    {
        var content = Box(300, 1000);
        var view = new ScrollView { Content = content.Rect };
        Box(300, 400, view, new Mask()).Add(content).Enter(Root);
        NewButton(content);
        view.NormalizedPosition = 0.5f;

        Events.Press(Middle);
        Events.MoveTo(Middle + new Vector2(0, 60));
        Settle();
        // The content is 600 longer than the view, so a drag of 60 moves the position by 60 / 600
        // = 0.1, from 0.5 to 0.4.
        Assert.Equal(0.4f, view.NormalizedPosition, 0.001f);
        Events.Release(Pointer.Position);
        // Far more than the way left, so the position must come to rest at 1 and not beyond it.
        Events.Scroll(50);
        Game.Run(1);

        Assert.Equal(1, view.NormalizedPosition, 0.001f);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void TypingKeepsItsOrderAndEndsOnce()
    {
        var input = new TextInput();
        var ended = new List<string>();
        input.EditEnded += ended.Add;
        Box(200, 50, input).Enter(Root);

        Events.Click(Middle);
        Events.Type("abx");
        Events.KeyDown(Key.Backspace);
        Events.Type("c");
        Events.KeyDown(Key.Enter);
        // Enter has already ended the edit, so this click away from the field must not report it a
        // second time.
        Click(Vector2.Zero);

        Assert.Equal(["abc"], ended);
    }

    [Fact]
    public void AWorldWidgetFacesTheCameraFollowsItsZoomAndTakesClicks()
    {
        var camera = Node.Create("Camera").AddComponent(new Camera { OrthographicSize = 6.4f });
        camera.Node.Euler = new(42, -30, 0);
        camera.Node.Position = -camera.Node.Forward * 5;
        var canvas = Node.Create("WorldCanvas").With(new WorldCanvas());
        canvas.LocalScale = new(Canvas.WorldUnit);
        var button = NewButton(canvas);
        button.Node.LocalPosition = new(15, 50, -800);

        // The camera looks at the world's origin and shows 12.8 world units over 1280 pixels, so a
        // canvas unit is a pixel. The depth of -800 must not move the button on the screen.
        AssertNear(Middle + new Vector2(15, 50), button.Rect.ScreenArea.Centre);
        camera.OrthographicSize *= 2;
        // Twice the orthographic size halves the button's 200 by 100. The click below therefore
        // asks for the centre anew.
        AssertNear(new(100, 50), button.Rect.ScreenArea.Size);
        Click(button.Rect.ScreenArea.Centre);
        Assert.Equal((1, 1), (_clicks, Draw().Commands.ToArray().Count(command => !command.Quad.Additive)));
    }
}
