using Beaconshore.Desktop.Painting;
using Raylib_cs;
using SkiaSharp;

namespace Beaconshore.Desktop.World;

/// <summary>White shapes side by side in one texture, each given as its opacity over the square from -1 to 1.</summary>
internal sealed class StampSheet : IDisposable
{
    private const int Edge = Stencils.Side;

    private readonly Texture2D _texture;
    private readonly int _count;

    public StampSheet(params Func<Vector2, float>[] shapes)
    {
        _count = shapes.Length;
        using var bitmap = Textures.Paint(
            Edge * _count,
            Edge,
            canvas =>
            {
                foreach (var (index, shape) in shapes.Index())
                {
                    using var stencil = Stencils.Rasterise(new StencilSource((x, y) => shape(new Vector2(x, y))));
                    using var image = SKImage.FromBitmap(stencil);
                    canvas.DrawImage(image, index * Edge, 0, SKSamplingOptions.Default);
                }
            }
        );
        _texture = Textures.Upload(bitmap);
    }

    // Half a texel in from each side, so that filtering never reaches a neighbour.
    public Stamp this[int shape] =>
        new(
            _texture.Id,
            new Vector2((shape + .5f / Edge) / _count, 0),
            new Vector2((shape + 1 - .5f / Edge) / _count, 1)
        );

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
