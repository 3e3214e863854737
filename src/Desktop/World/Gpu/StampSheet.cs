using Beaconshore.Desktop.Painting;
using Raylib_cs;

namespace Beaconshore.Desktop.World;

/// <summary>White shapes side by side in one texture, each given as its opacity over the square from -1 to 1.</summary>
internal sealed class StampSheet : IDisposable
{
    private const int Edge = 96;

    /// <summary>The outermost texels stay clear, so that filtering never reaches a neighbour.</summary>
    private const float Margin = 1 - 2f / Edge;

    private readonly Texture2D _texture;
    private readonly int _count;

    public StampSheet(params Func<Vector2, float>[] shapes)
    {
        _count = shapes.Length;
        using var bitmap = Textures.Stencil(
            Edge * _count,
            Edge,
            (x, y) =>
            {
                float along = (x + 1) / 2 * _count;
                var point = new Vector2(along % 1 * 2 - 1, y);
                return Math.Max(MathF.Abs(point.X), MathF.Abs(y)) > Margin ? 0 : shapes[(int)along](point);
            }
        );
        _texture = Textures.Upload(bitmap);
    }

    public Stamp this[int shape] =>
        new(_texture.Id, new Vector2((float)shape / _count, 0), new Vector2((shape + 1f) / _count, 1));

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
