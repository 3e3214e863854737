using Raylib_cs;

namespace Beaconshore.Desktop.World;

/// <summary>A texture that can be drawn into.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly RenderTexture2D _target;

    private RenderTarget(RenderTexture2D target) => _target = target;

    public Texture2D Texture => _target.Texture;

    public static RenderTarget Colour(int width, int height)
    {
        var target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return new RenderTarget(target);
    }

    /// <summary>
    /// A colour texture of one level, filtered and clamped at its edges, made without contents: its texels are whatever
    /// the driver gives until they are drawn or written.
    /// </summary>
    public static unsafe Texture2D BlankTexture(int width, int height)
    {
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>
    /// A colour texture for flat quads drawn without a depth test, as in a map seen from above: without the depth
    /// buffer of Raylib's render textures, which is as large again.
    /// </summary>
    public static unsafe RenderTarget Flat(int width, int height)
    {
        var texture = BlankTexture(width, height);
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer(), Texture = texture };
        Rlgl.FramebufferAttach(
            target.Id,
            texture.Id,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        return new RenderTarget(target);
    }

    /// <summary>
    /// A square of 16-bit depth, where the driver lets it be chosen, and otherwise of the driver's own, whose look-ups
    /// compare (<see cref="GlTextures.CompareDepth"/>).
    /// </summary>
    public static RenderTarget Depth(int edge)
    {
        var depth = new Texture2D
        {
            Id = Rlgl.LoadTextureDepth(edge, edge, false),
            Width = edge,
            Height = edge,
        };
        GlTextures.NarrowDepth(depth.Id, edge);
        GlTextures.CompareDepth(depth.Id);
        var target = new RenderTexture2D
        {
            Id = Rlgl.LoadFramebuffer(),
            Texture = depth,
            Depth = depth,
        };
        Rlgl.FramebufferAttach(
            target.Id,
            depth.Id,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        return new RenderTarget(target);
    }

    /// <summary>Draws here until <see cref="End"/>.</summary>
    public void Begin(bool clear = true)
    {
        Raylib.BeginTextureMode(_target);
        if (clear)
            Raylib.ClearBackground(Raylib_cs.Color.Blank);
    }

    public static void End() => Raylib.EndTextureMode();

    /// <summary>Copies the rectangles of the depth to the same places in another target of this size.</summary>
    public void CopyDepthTo(RenderTarget other, IReadOnlyList<Texels> within) =>
        CopyTo(other, within, Framebuffers.Plane.Depth);

    /// <summary>Copies the rectangles of the colour to the same places in another target of this size.</summary>
    public void CopyColourTo(RenderTarget other, IReadOnlyList<Texels> within) =>
        CopyTo(other, within, Framebuffers.Plane.Color);

    /// <summary>
    /// The driver copies at once, on the calling thread. A copy between framebuffers costs it some 100 µs a rectangle
    /// before it copies a texel, and one between textures a few, so the first is taken only where the second is missing.
    /// </summary>
    private unsafe void CopyTo(RenderTarget other, IReadOnlyList<Texels> within, Framebuffers.Plane plane)
    {
        if (!Gl.CopiesBetweenTextures)
        {
            Framebuffers.Copy(_target.Id, other._target.Id, within, plane);
            return;
        }
        for (int i = 0; i < within.Count; i++)
        {
            var (x, y, width, height) = within[i];
            Gl.CopyTexels(Texture.Id, other.Texture.Id, x, y, width, height);
        }
    }

    public void Dispose() => Raylib.UnloadRenderTexture(_target);
}
