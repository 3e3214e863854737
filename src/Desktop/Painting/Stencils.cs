using SkiaSharp;

namespace Beaconshore.Desktop.Painting;

/// <summary>Turns the shapes of particles into pixels.</summary>
internal static class Stencils
{
    /// <summary>Particles come in every size and are soft, so one raster serves them all.</summary>
    public const int Side = 96;

    public static SKBitmap Rasterise(StencilSource stencil)
    {
        var bitmap = Textures.Paint(Side, Side, _ => { });
        var pixels = bitmap.GetPixelSpan();
        for (int index = 0; index < Side * Side; index++)
        {
            var point = (new Vector2(index % Side, index / Side) + new Vector2(0.5f)) / Side * 2 - Vector2.One;
            float opacity = Numbers.Clamp01(stencil.OpacityAt(point.X, -point.Y));
            pixels.Slice(index * bitmap.BytesPerPixel, bitmap.BytesPerPixel).Fill((byte)(opacity * byte.MaxValue));
        }
        return bitmap;
    }
}
