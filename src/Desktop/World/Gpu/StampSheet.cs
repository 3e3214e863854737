using System.Runtime.InteropServices;
using Beaconshore.Desktop.Painting;
using Raylib_cs;


namespace Beaconshore.Desktop.World;

/// <summary>White shapes side by side in one texture, each given as its opacity over the square from -1 to 1.</summary>
internal sealed class StampSheet : IDisposable
{
    private const int Edge = 96;

    private readonly Texture2D _texture;
    private readonly int _count;

    public StampSheet(params Func<Vector2, float>[] shapes)
    {
        _count = shapes.Length;
        using var bitmap = Textures.Paint(Edge * _count, Edge, _ => { });
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (int shape = 0; shape < _count; shape++)
        for (int y = 1; y < Edge - 1; y++)
        for (int x = 1; x < Edge - 1; x++)
        {
            var point = new Vector2(x + .5f, Edge - y - .5f) * 2 / Edge - Vector2.One;
            pixels[(y * _count + shape) * Edge + x] = 0x01010101 * (uint)(255 * Numbers.Clamp01(shapes[shape](point)));
        }
        _texture = Textures.Upload(bitmap);
    }

    public Stamp this[int shape] => new(_texture.Id, new Vector2((float)shape / _count, 0), new Vector2((shape + 1f) / _count, 1));

    public void Dispose() => Raylib.UnloadTexture(_texture);
}
