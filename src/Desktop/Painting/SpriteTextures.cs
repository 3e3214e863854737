using Beaconshore.Desktop.World;
using Raylib_cs;
using SkiaSharp;

namespace Beaconshore.Desktop.Painting;

/// <summary>
/// A texture for each sprite at each size in use. Past a budget, those unused for longest are dropped, and the pages
/// that they leave free in the C heap, where a software driver keeps its textures, go back to the system.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    /// <summary>
    /// A long game opens every panel sooner or later, at every size that its opening passes through. The screen of a
    /// colony with a panel open needs 14 to 20 MiB at 1280 x 720, and what that picture shows is never dropped; with
    /// 64 MiB the textures of a long game stayed at 45 to 60 MiB, and with 32 at 8 to 31.
    /// </summary>
    internal const long BudgetBytes = 16 << 20;
    private const int LongestSide = 4096;

    /// <param name="Piece">The part of the raster of that size that the texture holds, see <see cref="PictureCuts"/>.</param>
    internal readonly record struct Request(Sprite Sprite, int Width, int Height, bool Repeats, Piece Piece = default)
    {
        // Small textures cost the driver more than their pixels.
        public long Bytes =>
            Math.Max(4L * (Piece.IsWhole ? Width : Piece.Width) * (Piece.IsWhole ? Height : Piece.Height), 16 << 10);
    }

    private sealed class Raster(PlacedTexture placed, bool inAtlas)
    {
        public PlacedTexture Placed { get; } = placed;

        /// <summary>Set in the atlas, rather than a texture of its own.</summary>
        public bool InAtlas { get; } = inAtlas;

        public long LastPicture { get; set; }
    }

    private readonly Dictionary<Request, Raster> _rasters = [];
    private readonly Func<Request, Texture2D> _make;
    private readonly Action<Texture2D> _unload;
    private readonly SpriteAtlas? _atlas;
    private ModelPictures? _models;
    private long _bytes;
    private long _picture;

    /// <param name="atlas">Small rasters are set in one texture (see <see cref="SpriteAtlas"/>), as the interface's are.</param>
    public SpriteTextures(bool atlas = false)
        : this(null, Raylib.UnloadTexture)
    {
        if (atlas && AtlasWanted)
        {
            _atlas = new SpriteAtlas();
            DriverMemory.AddSprite(SpriteAtlas.Bytes);
        }
    }

    /// <summary>Makes and lets go of textures in its own way, as a test would.</summary>
    internal SpriteTextures(Func<Request, Texture2D>? make, Action<Texture2D> unload)
    {
        _make = make ?? Rasterise;
        _unload = unload;
    }

    /// <summary>Set to 0 in the environment to give every raster a texture of its own, as a comparison asks.</summary>
    internal const string AtlasVariable = "BEACONSHORE_SPRITE_ATLAS";

    private static bool AtlasWanted => Environment.GetEnvironmentVariable(AtlasVariable) is not "0";

    /// <summary>What a quad of a flat colour is drawn with: the atlas's white cell, or the driver's white texture.</summary>
    public PlacedTexture Flat =>
        _atlas?.Flat
        ?? PlacedTexture.Whole(
            new Texture2D
            {
                Id = Rlgl.GetTextureIdDefault(),
                Width = 1,
                Height = 1,
            }
        );

    /// <summary>What the textures held take on the card, as counted against the budget.</summary>
    internal long Bytes => _bytes;

    /// <summary>The size in pixels of the raster that <see cref="Get"/> gives for a sprite asked for at this size.</summary>
    public static Vector2 RasterSize(Sprite sprite, Vector2 pixels)
    {
        if (sprite.Source is StencilSource)
            return new Vector2(Stencils.Side);
        float longer = MathF.Max(pixels.X, pixels.Y);
        if (sprite.Largest > 0 && longer > sprite.Largest)
            pixels *= sprite.Largest / longer;
        return Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new Vector2(LongestSide));
    }

    /// <summary>
    /// Whether the sprite's raster of this size is to be cut into pieces that are drawn alone: a large drawing without
    /// an outline, unless it is whole already, or drawn ahead whole, as the boot screen's picture is.
    /// </summary>
    public bool Cuts(Sprite sprite, Vector2 raster, bool repeats) =>
        sprite.Source is DrawingSource drawing
        && sprite.Outline == 0
        && PictureCuts.Applies(raster)
        && !_rasters.ContainsKey(new Request(sprite, (int)raster.X, (int)raster.Y, repeats))
        && !Drawings.IsForeseen(drawing, (int)raster.X, (int)raster.Y);

    /// <param name="piece">A piece of the raster, for a sprite that it <see cref="Cuts"/>; by default the whole.</param>
    public Texture2D Get(Sprite sprite, Vector2 pixels, bool repeats, Piece piece = default) =>
        Place(sprite, pixels, repeats, piece).Texture;

    /// <summary>The texture of the sprite at this size, and where in it the raster lies.</summary>
    public PlacedTexture Place(Sprite sprite, Vector2 pixels, bool repeats, Piece piece = default)
    {
        pixels = RasterSize(sprite, pixels);
        var request = new Request(sprite, (int)pixels.X, (int)pixels.Y, repeats, piece);
        if (!_rasters.TryGetValue(request, out var raster))
        {
            _rasters[request] = raster = Make(request);
            _bytes += request.Bytes;
            if (!raster.InAtlas)
                DriverMemory.AddSprite(request.Bytes);
        }
        raster.LastPicture = _picture;
        if (sprite.Source is ModelSource model)
            _models?.Shown(model, request.Width, request.Height);
        return raster.Placed;
    }

    /// <summary>Call when a picture is done and nothing waits to be drawn.</summary>
    public void EndPicture()
    {
        // The pictures of a large screen may need more than the budget, and then nothing is left to drop.
        if (_bytes > BudgetBytes && Evict(downTo: BudgetBytes * 3 / 4))
            Heaps.Trim();
        _models?.EndPicture();
        _picture++;
    }

    public void Dispose()
    {
        _picture++;
        Evict(downTo: 0);
        if (_atlas is not null)
        {
            _atlas.Dispose();
            DriverMemory.AddSprite(-SpriteAtlas.Bytes, count: -1);
        }
        _models?.Dispose();
        Drawings.ForgetCut();
    }

    private Raster Make(Request request)
    {
        if (
            _atlas is null
            || request.Repeats
            || !request.Piece.IsWhole
            || !SpriteAtlas.Holds(request.Width, request.Height)
        )
            return new Raster(PlacedTexture.Whole(_make(request)), inAtlas: false);
        using var bitmap = Painted(request);
        var placed = _atlas.TryPut(bitmap);
        if (placed is null && GiveWay(request))
            placed = _atlas.TryPut(bitmap);
        return placed is { } cell
            ? new Raster(cell, inAtlas: true)
            : new Raster(PlacedTexture.Whole(Textures.Upload(bitmap)), inAtlas: false);
    }

    /// <summary>
    /// Where the atlas is full, the raster of a cell of the same size that was shown longest ago, and not in this
    /// picture, gives its cell up. True if one did.
    /// </summary>
    private bool GiveWay(Request request)
    {
        Request? oldest = null;
        long shown = _picture;
        foreach (var (other, raster) in _rasters)
        {
            if (
                raster.InAtlas
                && raster.LastPicture < shown
                && _atlas!.SameCell(raster.Placed, request.Width, request.Height)
            )
                (oldest, shown) = (other, raster.LastPicture);
        }
        if (oldest is not { } given)
            return false;
        _atlas!.Free(_rasters[given].Placed);
        _rasters.Remove(given);
        _bytes -= given.Bytes;
        return true;
    }

    private Texture2D Rasterise(Request request)
    {
        using var bitmap = Painted(request);
        return Textures.Upload(bitmap, request.Repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
    }

    private SKBitmap Painted(Request request)
    {
        // A faulty picture is logged and left blank; it must not end the game.
        SKBitmap? painted = null;
        Log.Guard(() => painted = Paint(request));
        return painted ?? Textures.Paint(1, 1, _ => { });
    }

    private SKBitmap Paint(Request request) =>
        request.Sprite.Source switch
        {
            DrawingSource drawing when !request.Piece.IsWhole => Drawings.RasterisePiece(
                drawing,
                request.Width,
                request.Height,
                request.Piece
            ),
            DrawingSource drawing => Drawings.Rasterise(drawing, request.Width, request.Height, request.Sprite.Outline),
            StencilSource stencil => Stencils.Rasterise(stencil),
            ModelSource model => (_models ??= new ModelPictures()).Take(model, request.Width, request.Height),
            _ => throw new NotSupportedException($"The sprite {request.Sprite} cannot be drawn."),
        };

    /// <summary>Drops those unused for longest, but none that this picture shows. True if it dropped any.</summary>
    private bool Evict(long downTo)
    {
        bool dropped = false;
        foreach (var (request, raster) in _rasters.OrderBy(entry => entry.Value.LastPicture).ToList())
        {
            if (_bytes <= downTo || raster.LastPicture == _picture)
                break;
            if (raster.InAtlas)
                _atlas!.Free(raster.Placed);
            else
            {
                _unload(raster.Placed.Texture);
                DriverMemory.AddSprite(-request.Bytes, count: -1);
            }
            _rasters.Remove(request);
            _bytes -= request.Bytes;
            dropped = true;
        }
        return dropped;
    }
}
