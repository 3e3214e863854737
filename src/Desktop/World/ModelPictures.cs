using Beaconshore.Desktop.Painting;
using SkiaSharp;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Beaconshore.Desktop.World;

/// <summary>Takes the pictures of models that serve as icons and portraits: at noon, without snow, framed to fit.</summary>
internal sealed class ModelPictures : IDisposable
{
    /// <summary>Drawn this many times too large and then shrunk, to smooth the edges.</summary>
    private const int Oversize = 4;
    private const int LongestOversizedSide = 2048;

    /// <summary>The share of the picture that the model fills, which leaves room for its outline.</summary>
    private const float Fill = .88f;

    private readonly ShaderProgram _program = ShaderProgram.ForMeshes("model.vs", "model.fs");
    private readonly InstanceQueue _queue = new();
    private readonly Setting _setting = new()
    {
        Climate = new Climate { Sky = 0xB4C2DE, Bounce = 0xB9B0B2 },
    };

    public SKBitmap Take(ModelSource source, int width, int height)
    {
        var model = source.Build();
        int oversize = Math.Max(width, height) * Oversize > LongestOversizedSide ? Oversize / 2 : Oversize;
        // Framed first: the store lets go of the faces that it uploads.
        var frame = Frame(source, model, (float)width / height);
        using var meshes = new MeshStore();
        using var target = RenderTarget.Colour(width * oversize, height * oversize);
        _queue.Clear();
        foreach (var (renderer, mesh, place) in ModelPiece.Of(model))
            _queue.Add(
                meshes.Get(mesh, snowy: false),
                new Instance(place, renderer.SharedMaterial.Appearance, 1, renderer.IsFrosted, renderer.Hue)
            );

        target.Begin();
        Rlgl.EnableDepthTest();
        _program.Use(frame.Matrix);
        _setting.Apply(_program);
        _queue.Draw();
        Rlgl.DisableDepthTest();
        RenderTarget.End();
        return IconOutline.Around(
            ReadShrunk(target, width, height),
            new Vector2(OutlineWidth(Math.Min(width, height)))
        );
    }

    public void Dispose()
    {
        _program.Dispose();
        _queue.Dispose();
    }

    /// <summary>As bold as a drawn icon's when small, and finer on a large portrait.</summary>
    private static float OutlineWidth(int pixels) => Math.Min(pixels * .032f, MathF.Sqrt(pixels) * .22f);

    private static View Frame(ModelSource source, Node model, float aspect)
    {
        var facing = Quaternion.FromEuler(source.Pitch, source.Yaw, 0);
        var (min, max) = ModelPiece.Extent(model, facing) ?? (-Vector3.One, Vector3.One);
        float halfHeight =
            source.ViewHeight / 2 ?? Math.Max(max.Y - min.Y, (max.X - min.X) / aspect) / 2 / Fill / source.Zoom;
        return View.Orthographic(
            source.Focus ?? facing * ((min + max) / 2),
            facing,
            new Vector2(aspect, 1) * halfHeight
        );
    }

    // Skia reads the driver's copy of the oversized pixels where it lies: at 2048 pixels a side another copy would
    // add 16 MB to every picture taken.
    private static unsafe SKBitmap ReadShrunk(RenderTarget target, int width, int height)
    {
        var pixels = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            var format = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var large = SKImage.FromPixels(format, (nint)pixels.Data, format.RowBytes);
            return Textures.Paint(
                width,
                height,
                canvas =>
                {
                    canvas.Scale(1, -1, 0, height / 2f); // OpenGL's rows run upward
                    canvas.DrawImage(
                        large,
                        SKRect.Create(width, height),
                        new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                    );
                }
            );
        }
        finally
        {
            Raylib.UnloadImage(pixels);
        }
    }
}
