using Raylib_cs;

namespace Beaconshore.Desktop.World;

/// <summary>What Raylib does not offer for textures, through the OpenGL entry points that its library exports.</summary>
internal static unsafe class GlTextures
{
    private const int Texture2D = 0x0DE1;
    private const int DepthComponent = 0x1902;
    private const int DepthComponent16 = 0x81A5;
    private const int UnsignedShort = 0x1403;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int Linear = 0x2601;
    private const int CompareMode = 0x884C;
    private const int CompareFunction = 0x884D;
    private const int CompareToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;
    private const int SwizzleRgba = 0x8E46;
    private const int Red = 0x1903;

    private static readonly delegate* unmanaged<int, int, int*, void> TexParameteriv = (delegate* unmanaged<
        int,
        int,
        int*,
        void>)
        GlEntries.Find("glTexParameteriv");

    /// <summary>
    /// Makes a texture of one channel read as that channel in all four, so that a texel of coverage is premultiplied
    /// white. Raylib reads such a texture as opaque grey.
    /// </summary>
    public static void ReadAsPremultipliedWhite(uint texture)
    {
        int* swizzle = stackalloc int[] { Red, Red, Red, Red };
        Rlgl.EnableTexture(texture);
        TexParameteriv(Texture2D, SwizzleRgba, swizzle);
        Rlgl.DisableTexture();
    }

    /// <summary>
    /// Makes a look-up in a depth texture compare the depth that it is given with the four nearest texels and blend the
    /// answers: a soft shadow edge in one look-up.
    /// </summary>
    public static void CompareDepth(uint texture)
    {
        Rlgl.EnableTexture(texture);
        Gl.TexParameteri(Texture2D, CompareMode, CompareToTexture);
        Gl.TexParameteri(Texture2D, CompareFunction, LessOrEqual);
        Gl.TexParameteri(Texture2D, MinFilter, Linear);
        Gl.TexParameteri(Texture2D, MagFilter, Linear);
        Rlgl.DisableTexture();
    }

    /// <summary>
    /// Gives a depth texture 16 bits a texel. The sun's view spans 200 metres, so a step is 3 millimetres, well inside
    /// the shadows' bias; the texture takes half the memory and half the time to copy.
    /// </summary>
    public static void NarrowDepth(uint texture, int edge)
    {
        if (Gl.TexImage2D == null)
            return;
        Rlgl.EnableTexture(texture);
        Gl.TexImage2D(Texture2D, 0, DepthComponent16, edge, edge, 0, DepthComponent, UnsignedShort, null);
        Rlgl.DisableTexture();
    }
}
