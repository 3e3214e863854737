namespace Beaconshore.Engine.Tests.Ui;

public sealed class ImageTests : CanvasFixture
{
    /// <summary>
    /// A square picture of a model in a wide box is taken at the box's shape when the image reframes it, and keeps
    /// its square otherwise; a drawn picture keeps its own shape either way.
    /// </summary>
    [Theory]
    [InlineData(true, true, 300)]
    [InlineData(true, false, 100)]
    [InlineData(false, true, 100)]
    public void AReframingImageTakesAModelAtTheShapeOfItsBox(bool model, bool reframes, float drawnWidth)
    {
        SpriteSource source = model ? new ModelSource(() => new Node("Model")) : new StencilSource((_, _) => 1);
        var image = new Image
        {
            Sprite = new Sprite("picture", new(192), source),
            KeepAspect = true,
            Reframes = reframes,
        };
        Box(300, 100, image).Enter(Root);

        var quads = Draw().Commands.ToArray().Where(command => command.Kind == DrawKind.Quad).ToList();
        Assert.Equal(drawnWidth, Assert.Single(quads).Quad.Area.Size.X, 0.5f);
    }
}
