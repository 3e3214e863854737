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

    /// <summary>Only what paints covers: a clear press area laid over a world widget, as the tutorial's hand has, lets it be.</summary>
    [Theory]
    [InlineData("a button that paints", 1f, false, false)]
    [InlineData("a clear press area", 0f, false, true)]
    [InlineData("a clear button that holds a picture", 0f, true, false)]
    public void WhatPaintsNothingIsNoObstacle(string what, float alpha, bool holdsPicture, bool widgetStays)
    {
        var button = Box(100, 300, new Image { Alpha = alpha }, new Button()).Enter(Root);
        button.LocalPosition = new(ButtonAt, 0);
        if (holdsPicture)
            Box(60, 60, new Image()).Enter(button);
        var layer = new Node("Layer").With(new WorldWidgetLayer()).Enter(Root);
        var widget = Box(80, 50, new Image()).Enter(layer);
        widget.LocalPosition = new(ButtonAt, 0);

        var drawn = Canvas.DrawnPieces().Where(piece => piece.Drawer.Node == widget).ToList();

        Assert.True(widgetStays == (drawn.Count == 1), what);
        if (widgetStays)
            AssertNear(Middle + ButtonAt, drawn[0].Area.Centre);
    }
}
