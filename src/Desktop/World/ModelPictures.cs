using Beaconshore.Desktop.Painting;
using SkiaSharp;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Beaconshore.Desktop.World;

/// <summary>
/// Takes the pictures of models that serve as icons and portraits: at noon, without snow unless frozen, framed to fit.
/// What a model's pictures are drawn from is kept while they are on screen and for a while after (see
/// <see cref="KeptModels{TKey, TValue}"/>), so that a picture at another size builds nothing.
/// </summary>
internal sealed class ModelPictures : IDisposable
{
    /// <summary>Drawn this many times too large and then shrunk, to smooth the edges.</summary>
    private const int Oversize = 4;
    private const int LongestOversizedSide = 2048;

    /// <summary>The oversized pixels drawn at once: 2 MiB of colour, as much of depth, and as much read back.</summary>
    private const int BandPixels = 1 << 19;

    /// <summary>The share of the picture that the model fills, which leaves room for its outline.</summary>
    private const float Fill = .88f;

    private readonly ShaderProgram _program = ShaderProgram.ForMeshes("model.vs", "model.fs");
    private readonly InstanceQueue _queue = new();
    private readonly Setting _setting = new()
    {
        Climate = new Climate { Sky = 0xB4C2DE, Bounce = 0xB9B0B2 },
    };

    /// <summary>
    /// The card's memory kept for the meshes of models whose pictures are on screen or were last. A building's meshes
    /// take 0.06 to 0.21 MiB there and a face's 0.01 to 0.03, where building their faces again took 1 to 18 MiB of the
    /// collector's for each picture.
    /// </summary>
    internal const long KeptBytes = 2 << 20;

    /// <summary>
    /// Models kept once their pictures are off screen, the last seen first: the build menu's, which its kinds' sheets
    /// show again larger, and the sheets' and faces seen last, within <see cref="KeptBytes"/>.
    /// </summary>
    internal const int KeptOffScreen = 32;

    /// <summary>Set to 0 in the environment to build each picture's model anew, as a comparison asks.</summary>
    internal const string KeptVariable = "BEACONSHORE_KEPT_MODELS";

    private static readonly bool Keeps = Environment.GetEnvironmentVariable(KeptVariable) is not "0";

    /// <summary>
    /// Where the pictures' meshes lie, apart from the world's: the world's draws are made block by block, and meshes
    /// kept in its blocks would move some of its own to another block, and so change the order in which it draws them.
    /// A block of 64 Ki corners, 2 MiB, holds what <see cref="KeptBytes"/> lets the pictures keep.
    /// </summary>
    private readonly MeshArena _arena = new(blockCorners: 1 << 16, blockIndices: 1 << 18);

    private string? _scene;

    private readonly KeptModels<ModelSource, Model> _kept = new(
        KeptBytes,
        KeptOffScreen,
        static model => model.Dispose()
    );

    /// <summary>
    /// The pixels kept of the pictures last taken, for when the interface's textures have dropped one that is shown
    /// again at the same size: a face in a list is 5 to 20 KiB, a sheet's building 90 to 230.
    /// </summary>
    internal const long KeptPictureBytes = 1 << 20;

    private readonly KeptModels<(ModelSource, int, int), SKBitmap> _pictures = new(
        KeptPictureBytes,
        int.MaxValue,
        static picture => picture.Dispose()
    );

    /// <summary>
    /// A model as its pictures draw it: its meshes on the card, each where it stands, and its box along the camera's
    /// axes. Building it builds every face of the model again, since the window lets go of them once they are on the
    /// card; a picture at another size is taken from what is kept.
    /// </summary>
    private sealed class Model(MeshStore meshes, (GpuMesh Mesh, Instance Instance)[] pieces, (Vector3, Vector3)? box)
        : IDisposable
    {
        public (GpuMesh Mesh, Instance Instance)[] Pieces => pieces;
        public (Vector3 Min, Vector3 Max)? Box => box;
        public long Bytes => meshes.Bytes;

        public void Dispose() => meshes.Dispose();
    }

    /// <summary>The picture of the model at this size. The caller owns it.</summary>
    public SKBitmap Take(ModelSource source, int width, int height)
    {
        if (_pictures.TryGet((source, width, height), out var kept))
        {
            _kept.Shown(source);
            return kept.Copy();
        }
        var picture = Picture(source, width, height);
        if (Keeps)
            _pictures.Add((source, width, height), picture.Copy(), picture.ByteCount);
        return picture;
    }

    private SKBitmap Picture(ModelSource source, int width, int height)
    {
        if (!_kept.TryGet(source, out var model))
        {
            model = Build(source, _arena);
            if (Keeps)
                _kept.Add(source, model, model.Bytes);
        }
        try
        {
            return Draw(source, model, width, height);
        }
        finally
        {
            if (!Keeps)
                model.Dispose();
        }
    }

    private SKBitmap Draw(ModelSource source, Model model, int width, int height)
    {
        int oversize = Math.Max(width, height) * Oversize > LongestOversizedSide ? Oversize / 2 : Oversize;
        var frame = Frame(source, model.Box, (float)width / height);
        _queue.Clear();
        foreach (var (mesh, instance) in model.Pieces)
            _queue.Add(mesh, instance);

        var shrunk = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        int rows = BandRows(width, height, oversize);
        using (var target = RenderTarget.Colour(width * oversize, rows * oversize))
        {
            for (int top = 0; top < height; top += rows)
            {
                int bandRows = Math.Min(rows, height - top);
                target.Begin();
                Rlgl.EnableDepthTest();
                _program.Use(frame.Matrix * Band(top, top + rows, height));
                _setting.Apply(_program);
                _queue.Draw();
                Rlgl.DisableDepthTest();
                RenderTarget.End();
                Shrink(target, oversize, shrunk, top, bandRows);
            }
        }
        return IconOutline.Around(shrunk, new Vector2(OutlineWidth(Math.Min(width, height))));
    }

    /// <summary>The model's picture is on screen at this size in this picture: it is kept, and what it was taken from.</summary>
    public void Shown(ModelSource source, int width, int height)
    {
        _kept.Shown(source);
        _pictures.Shown((source, width, height));
    }

    /// <summary>Call when a picture is done.</summary>
    public void EndPicture()
    {
        var scene = Scene.Name;
        _kept.EndPicture(scene);
        _pictures.EndPicture(scene);
        // The pages of what a scene left behind go back to the system, as the world's do.
        if (_scene is not null && _scene != scene)
            _arena.Tidy();
        _scene = scene;
    }

    public void Dispose()
    {
        _kept.Clear();
        _pictures.Clear();
        _arena.Dispose();
        _program.Dispose();
        _queue.Dispose();
    }

    /// <summary>As bold as a drawn icon's when small, and finer on a large portrait.</summary>
    private static float OutlineWidth(int pixels) => Math.Min(pixels * .032f, MathF.Sqrt(pixels) * .22f);

    private static Model Build(ModelSource source, MeshArena arena)
    {
        var model = source.Build();
        // The box first: the store lets go of the faces that it uploads.
        var box = ModelPiece.Extent(model, Facing(source));
        var meshes = new MeshStore(arena);
        try
        {
            var pieces = ModelPiece
                .Of(model)
                .Select(piece =>
                    (
                        // A frozen building wears its snow caps in either climate, as on the map.
                        meshes.Get(piece.Mesh, snowy: piece.Renderer.IsFrosted),
                        new Instance(
                            piece.Place,
                            piece.Renderer.SharedMaterial.Appearance,
                            1,
                            piece.Renderer.IsFrosted,
                            piece.Renderer.Hue
                        )
                    )
                )
                .ToArray();
            return new Model(meshes, pieces, box);
        }
        catch
        {
            meshes.Dispose();
            throw;
        }
    }

    private static Quaternion Facing(ModelSource source) => Quaternion.FromEuler(source.Pitch, source.Yaw, 0);

    private static View Frame(ModelSource source, (Vector3 Min, Vector3 Max)? box, float aspect)
    {
        var facing = Facing(source);
        var (min, max) = box ?? (-Vector3.One, Vector3.One);
        float halfHeight =
            source.ViewHeight / 2 ?? Math.Max(max.Y - min.Y, (max.X - min.X) / aspect) / 2 / Fill / source.Zoom;
        return View.Orthographic(
            source.Focus ?? facing * ((min + max) / 2),
            facing,
            new Vector2(aspect, 1) * halfHeight
        );
    }

    /// <summary>
    /// The rows of the finished picture drawn at once. A portrait of 512 pixels drawn four times too large took a
    /// colour and a depth buffer of 16 MiB each and as much again to read it back, in one moment; a band of the same
    /// width takes an eighth of that, and the bands side by side give the same picture.
    /// </summary>
    internal static int BandRows(int width, int height, int oversize) =>
        Math.Clamp(BandPixels / (width * oversize * oversize), 1, height);

    /// <summary>Narrows the lens to the rows from <paramref name="top"/> to <paramref name="bottom"/> of the picture.</summary>
    internal static Matrix4x4 Band(int top, int bottom, int height)
    {
        // Rows are counted downward, and the lens's height runs upward from -1 to 1.
        float upper = 1 - 2f * top / height,
            lower = 1 - 2f * bottom / height;
        float scale = 2 / (upper - lower),
            centre = (upper + lower) / 2;
        return Matrix4x4.CreateScale(1, scale, 1) * Matrix4x4.CreateTranslation(0, -centre * scale, 0);
    }

    /// <summary>
    /// Averages each square of <paramref name="oversize"/> pixels of the band read back from the driver, whose rows
    /// run upward, into the rows of <paramref name="into"/> from <paramref name="top"/>.
    /// </summary>
    private static unsafe void Shrink(RenderTarget target, int oversize, SKBitmap into, int top, int rows)
    {
        var pixels = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            var band = new ReadOnlySpan<byte>(pixels.Data, 4 * pixels.Width * pixels.Height);
            Shrink(
                band,
                pixels.Width,
                pixels.Height,
                oversize,
                new Span<byte>((void*)into.GetPixels(), into.ByteCount),
                into.Width,
                top,
                rows
            );
        }
        finally
        {
            Raylib.UnloadImage(pixels);
        }
    }

    /// <summary>The same, on bare pixels of four bytes: the band's rows run upward and the picture's downward.</summary>
    internal static void Shrink(
        ReadOnlySpan<byte> band,
        int bandWidth,
        int bandHeight,
        int oversize,
        Span<byte> into,
        int width,
        int top,
        int rows
    )
    {
        int samples = oversize * oversize;
        Span<int> sum = stackalloc int[4];
        for (int row = 0; row < rows; row++)
        {
            var line = into.Slice(4 * width * (top + row), 4 * width);
            for (int column = 0; column < width; column++)
            {
                sum.Clear();
                for (int y = 0; y < oversize; y++)
                {
                    var source = band.Slice(
                        4 * (bandWidth * (bandHeight - 1 - (row * oversize + y)) + column * oversize),
                        4 * oversize
                    );
                    for (int x = 0; x < source.Length; x++)
                        sum[x & 3] += source[x];
                }
                for (int channel = 0; channel < 4; channel++)
                    line[4 * column + channel] = (byte)((sum[channel] + samples / 2) / samples);
            }
        }
    }
}
