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

    /// <summary>A pointing hand's button lies right over what it points at, which must stay where it is.</summary>
    [Fact]
    public void AHandThatPointsBeneathIsNoObstacle()
    {
        var at = new Vector3(0, 300, 0);
        var hand = new Node("Hand").With(new PointsBeneath()).Enter(Root);
        Box(230, 230, new Image(), new Button()).Enter(hand).LocalPosition = at;
        var layer = new Node("Layer").With(new WorldWidgetLayer()).Enter(Root);
        var widget = Box(200, 92, new Image()).Enter(layer);
        widget.LocalPosition = at;

        var drawn = Canvas.DrawnPieces().Where(piece => piece.Drawer.Node == widget).ToList();

        AssertNear(Middle + new Vector2(at.X, at.Y), Assert.Single(drawn).Area.Centre);
    }
}
