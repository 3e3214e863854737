/*
 * Checks the sizes and places that anchors, rows, columns and grids give their children, and which
 * layouts are reported as overflowing. A test builds a small tree with Box and Sized, enters it
 * under Root, runs the layout by a step, a draw or LayoutNow, and compares rectangles with numbers
 * worked out by hand. Places of children are measured from the middle of their parent, as the
 * expected values show.
 */
namespace Beaconshore.Engine.Tests.Ui;

public sealed class LayoutTests : CanvasFixture
{
    /// <summary>
    /// The canvas keeps at least 720 by 1280 units in view. At 1600 by 900 a pixel is 1280 / 900
    /// units, so the width is 1600 * 1.4222 = 2275.56; at 360 by 800 it is 720 / 360 = 2 units, so
    /// the height is 1600.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 2275.56f, 1280)]
    [InlineData(360, 800, 720, 1600)]
    public void AnchorsFollowTheWindowAndAUnitStaysAHundredthOfTheWorld(int width, int height, float wide, float high)
    {
        var corner = Box(100, 100);
        corner.Rect.SetAnchors(Vector2.One, Vector2.One, Vector2.One);
        corner.Rect.AnchoredPosition = new(-20, -20);
        var panel = new Node("Panel").Add(corner);
        panel.Rect.Stretch();
        panel.Enter(Root);

        Screen.Size = new(width, height);
        Game.Step();

        // The canvas's corner is half its size from the centre, and the box hangs 20 units inside
        // it. World distances are multiplied by 100 below to compare them in units.
        var expected = new Vector2(wide, high) / 2 - new Vector2(20);
        AssertNear(expected, (corner.Position - Canvas.WorldCentre).AsVector2() * 100);
        AssertNear(corner.Rect.ScreenArea.Max, Canvas.WorldToScreen(corner.Position));
        // The pivot is the box's top right corner, so that corner is the origin of its local
        // space.
        AssertNear(Vector2.Zero, corner.Rect.ScreenToLocal(corner.Rect.ScreenArea.Max));

        // SetParent without keepWorldPose: false must leave the box where it stands in the world,
        // though its new parent is elsewhere.
        var place = corner.Position;
        corner.SetParent(Box(50, 50).Enter(Root));
        AssertNear(place.AsVector2(), corner.Position.AsVector2());
    }

    [Fact]
    public void ARowSharesWhatIsLeftAndSkipsHiddenChildren()
    {
        var (first, filler, last) = (Box(100, 40), Sized(SizeRule.Fill, SizeRule.Fill, new Image()), Box(60, 40));
        Box(400, 80, new RowLayout { Padding = 10, Spacing = new(20) }).Add(first, filler, last).Enter(Root);

        Game.Step();
        // Padding leaves 380 by 60. The boxes take 100 and 60 and two gaps 40, so 180 remain for
        // the filler. The last box then spans 330 to 390, and its middle, 360, is 160 right of the
        // row's middle.
        AssertNear(new(180, 60), filler.Rect.Size);
        AssertNear(new(160, 0), last.Rect.AnchoredPosition);

        first.SetActive(false);
        Game.Step();
        // With the first box hidden its gap goes too: 380 - 60 - 20 = 300.
        AssertNear(new(300, 60), filler.Rect.Size);
        Assert.Empty(Canvas.OverflowingLayouts());

        // 420 is more than the 380 inside the padding, so even a filler of no width could not make
        // room. The overflow is asked for without a step in between.
        last.Rect.Width = 420;
        Assert.Single(Canvas.OverflowingLayouts());
    }

    /// <summary>
    /// A column holds a box that shows, a row of two hidden boxes, a hidden box, and a badge by its anchors: the size
    /// that it would take with all of them shown is the size that its layout gives it once they are, the badge left out.
    /// </summary>
    [Fact]
    public void AColumnKnowsTheSizeThatItTakesWithItsHiddenChildrenShown()
    {
        var (pair, later) = (new[] { Box(30, 20), Box(50, 25) }, Box(60, 30));
        var row = Sized(SizeRule.Content, SizeRule.Content, new RowLayout { Spacing = new(4) }).Add(pair);
        var badge = Box(200, 200);
        badge.Rect.IgnoresLayout = true;
        var column = Sized(SizeRule.Content, SizeRule.Content, new ColumnLayout { Padding = 5, Spacing = new(10) })
            .Add(Box(100, 40), row, later, badge)
            .Enter(Root);
        foreach (var hidden in pair.Append(later))
            hidden.SetActive(false);
        Game.Step();
        var whole = column.Rect.SizeWithAllShown();
        // The row would be 30 + 4 + 50 = 84 wide and 25 high, so the widest child is the box of
        // 100, and padding makes 110. The height is 40 + 25 + 30, two gaps of 10 and padding of
        // 10: 125.
        AssertNear(new(110, 125), whole);
        Assert.True(column.Rect.Size.Y < whole.Y, $"{column.Rect.Size} already as high");

        foreach (var hidden in pair.Append(later))
            hidden.SetActive(true);
        Game.Step();
        AssertNear(whole, column.Rect.Size);
    }

    [Fact]
    public void AShiftedRowKeepsItsShiftThroughEveryLayoutUntilItIsTakenAway()
    {
        var (first, second) = (Box(100, 40), Box(100, 40));
        var column = Box(100, 100, new ColumnLayout { Spacing = new(10) }).Add(first, second).Enter(Root);
        Game.Step();

        // A layout that runs for another reason moves the row by as much as it moves its place.
        second.Rect.LayoutShift = new(0, 50);
        first.Rect.Height = 30;
        column.Rect.LayoutNow();
        // This place and the one compared with it below both come from a layout with the first box
        // at 30, so they differ by the shift alone. A shift lost or added twice by a layout would
        // not leave a difference of 50.
        var shifted = second.Rect.AnchoredPosition;

        second.Rect.LayoutShift = Vector2.Zero;
        column.Rect.LayoutNow();
        AssertNear(shifted - new Vector2(0, 50), second.Rect.AnchoredPosition);
    }

    /// <summary>Cells of a fixed number of columns that stand past the grid's edge lie under what is beside it.</summary>
    [Theory]
    [InlineData(2, 2, 230, false)]
    [InlineData(2, 2, 228, true)]
    [InlineData(2, 1, 228, false)]
    [InlineData(0, 3, 110, false)]
    public void AGridOfFixedColumnsOverflowsWhenItsCellsStandPastItsEdge(
        int columns,
        int cells,
        float width,
        bool overflows
    )
    {
        // Two columns need 100 + 10 + 100 and 20 of padding, 230, so 228 is too narrow, while a
        // lone cell needs only 120. With Columns at 0 the grid is not reported even at 110, where
        // one cell and its padding do not fit.
        var grid = Box(
            width,
            400,
            new GridLayout
            {
                Columns = columns,
                CellSize = new(100),
                Spacing = new(10),
                Padding = 10,
            }
        );
        for (var i = 0; i < cells; i++)
            Box(100, 50).Enter(grid);
        grid.Enter(Root);

        Game.Step();
        Assert.Equal(overflows, Canvas.OverflowingLayouts().Count == 1);
    }

    /// <summary>A last row that is not full stands in the middle when asked to; full rows and other grids do not move.</summary>
    [Theory]
    [InlineData(true, 4, new[] { 0f })]
    [InlineData(true, 5, new[] { -55f, 55f })]
    [InlineData(true, 6, new[] { -110f, 0f, 110f })]
    [InlineData(true, 2, new[] { -55f, 55f })]
    [InlineData(false, 4, new[] { -110f })]
    public void AGridCanCentreItsLastRow(bool centres, int cells, float[] lastRow)
    {
        var grid = Box(
            400,
            400,
            new GridLayout
            {
                Columns = 3,
                CellSize = new(100),
                Spacing = new(10),
                CentresLastRow = centres,
            }
        );
        for (var i = 0; i < cells; i++)
            Box(100, 100).Enter(grid);
        // A hidden cell takes no place, and does not make the row look full.
        Box(100, 100).Enter(grid).SetActive(false);
        grid.Enter(Root);

        Game.Step();
        // Whole-number division gives the index that starts the last row: 4, 5 or 6 cells give 3,
        // and 2 cells give 0. Three columns stand at -110, 0 and 110, and a centred pair at -55
        // and 55.
        var firstOfLastRow = (cells - 1) / 3 * 3;
        for (var i = 0; i < lastRow.Length; i++)
            Assert.Equal(lastRow[i], grid.Child(firstOfLastRow + i).Rect.AnchoredPosition.X, 0.01f);
        // With three cells or fewer the first row is also the last, so only larger grids have a
        // full row above that must stay put.
        if (cells > 3)
            Assert.Equal(-110, grid.Child(0).Rect.AnchoredPosition.X, 0.01f);
    }

    [Fact]
    public void AColumnGrowsWithItsTextAndItsGrid()
    {
        var text = new Text
        {
            Value = "一二三",
            FontSize = 40,
            Wrap = true,
        };
        var grid = Sized(SizeRule.Fill, SizeRule.Content, new GridLayout { CellSize = new(50), Spacing = new(10) });
        var column = Box(200, 0, new ColumnLayout()).Add(Sized(SizeRule.Fill, SizeRule.Content, text), grid);
        column.Rect.HeightRule = SizeRule.Content;
        column.Enter(Root).Rect.LayoutNow();
        // Three characters of 40 fit in 200 as one line, 50 high, and the empty grid adds nothing.
        Assert.Equal(50, column.Rect.Height);

        text.Value = "一二三四五六";
        for (var i = 0; i < 4; i++)
            Box(50, 50).Enter(grid);
        Game.Step();

        // Six characters need 240, so they wrap to two lines, 100 high. Three cells and their gaps
        // take 170 and a fourth would need 230, so the grid has two rows: 50 + 10 + 50 = 110. The
        // fourth cell starts the second row.
        Assert.Equal(100 + 110, column.Rect.Height);
        AssertNear(new(-60, -30), grid.Child(3).Rect.AnchoredPosition);
    }

    [Fact]
    public void ACloneHasItsOwnTextAndListeners()
    {
        var model = Sized(SizeRule.Content, SizeRule.Content, new RowLayout()).With(new Button());
        model.Add(Sized(SizeRule.Content, SizeRule.Content, new Text { Value = "一", FontSize = 20 })).Enter(Root);
        model.Require<Button>().Clicked.Add(() => Assert.Fail("The clone raised its model's event."));
        Draw();

        var clone = model.Clone(Root);
        clone.GetComponentInChildren<Text>()!.Value = "二三";
        clone.Require<Button>().Clicked.Raise();

        // One glyph of the model and two of the clone. At size 20 a character is 20 wide, so a
        // text shared between them would spoil both the count and the widths.
        Assert.Equal(3, Draw().Glyphs.Length);
        Assert.Equal((20, 40), (model.Rect.Width, clone.Rect.Width));
    }

    [Fact]
    public void ASteadyFrameAllocatesNothingDoesNoLayoutAndCullsWhatIsScrolledAway()
    {
        var list = Sized(SizeRule.Content, SizeRule.Content, new ColumnLayout());
        for (var i = 0; i < 200; i++)
            list.Add(Box(200, 50, new Button(), new Image()).Add(Box(200, 50, new Text { Value = $"Row {i}" })));
        Box(200, 400, new ScrollView { Content = list.Rect }, new Mask()).Add(list).Enter(Root);
        Events.MoveTo(Middle);
        Action draw = () => Draw();
        // These frames get the first layout and one-time work, such as compiling methods, out of
        // the way, since they would count as allocations below.
        for (var i = 0; i < 30; i++)
            Game.Step(draw);

        // The bytes are read last, so that nothing done to read the layout count falls into the
        // measured frames.
        var (layouts, bytes) = (Host.Get<LayoutQueue>().Done, GC.GetAllocatedBytesForCurrentThread());
        for (var i = 0; i < 30; i++)
            Game.Step(draw);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
        Assert.Equal(layouts, Host.Get<LayoutQueue>().Done);
        // The view of 400 shows 8 of the 200 rows, each with an image and a text, hence 16
        // commands; the upper bound leaves room for a few rows at the edges.
        Assert.InRange(Draw().Commands.Length, 16, 24);
    }
}
