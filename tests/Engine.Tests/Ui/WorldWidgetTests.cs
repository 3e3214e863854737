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
}
