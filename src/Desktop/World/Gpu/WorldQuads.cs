using Raylib_cs;

namespace Beaconshore.Desktop.World;

/// <summary>Where a picture is in a texture.</summary>
internal readonly record struct Stamp(uint Texture, Vector2 TopLeft, Vector2 BottomRight)
{
    public static Stamp Plain => Whole(Rlgl.GetTextureIdDefault());

    public static Stamp Whole(uint texture) => new(texture, Vector2.Zero, Vector2.One);
}

/// <summary>Draws translucent quads in space. Colours are premultiplied, so that covering and glowing ones mix freely.</summary>
internal static class WorldQuads
{
    private const int GlOne = 1;
    private const int GlZero = 0;
    private const int GlAdd = 0x8006;
    private const int GlMax = 0x8008;

    public enum Blend
    {
        Over,
        Brightest,
        Replace,
    }

    public static void Begin(ShaderProgram program, in Matrix4x4 camera, Blend blend = Blend.Over)
    {
        Raylib.BeginShaderMode(program.Shader);
        if (blend != Blend.Over)
            Rlgl.SetBlendFactors(GlOne, GlZero, blend == Blend.Brightest ? GlMax : GlAdd);
        Raylib.BeginBlendMode(blend == Blend.Over ? BlendMode.AlphaPremultiply : BlendMode.Custom);
        program.Use(camera);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
    }

    public static void End()
    {
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A quad whose corners are its centre plus or minus each half axis.</summary>
    public static void Add(in Stamp stamp, Vector3 centre, Vector3 right, Vector3 up, Color color, bool glows = false)
    {
        BeginQuad(stamp.Texture);
        SetColor(color, glows);
        AddCorner(centre - right + up, stamp.TopLeft);
        AddCorner(centre - right - up, new Vector2(stamp.TopLeft.X, stamp.BottomRight.Y));
        AddCorner(centre + right - up, stamp.BottomRight);
        AddCorner(centre + right + up, new Vector2(stamp.BottomRight.X, stamp.TopLeft.Y));
        Rlgl.End();
    }

    /// <summary>A square that lies on the ground.</summary>
    public static void AddFlat(in Stamp stamp, Vector3 centre, float radius, Color color) =>
        Add(stamp, centre, Vector3.Right * radius, Vector3.Forward * radius, color);

    /// <summary>A plain quad that fades from the edge a-b to the edge c-d.</summary>
    public static void AddFade(Vector3 a, Vector3 b, Color from, Vector3 c, Vector3 d, Color to)
    {
        BeginQuad(Stamp.Plain.Texture);
        SetColor(from, glows: false);
        AddCorner(a, default);
        AddCorner(b, default);
        SetColor(to, glows: false);
        AddCorner(c, default);
        AddCorner(d, default);
        Rlgl.End();
    }

    /// <summary>Covers the whole target, with texture coordinates that are <paramref name="centre"/> in its middle.</summary>
    public static void Cover(ShaderProgram program, Vector2 centre, Vector2 right, Vector2 up, float alpha, Blend blend)
    {
        Begin(program, Matrix4x4.Identity, blend);
        BeginQuad(Stamp.Plain.Texture);
        SetColor(Color.White.WithAlpha(alpha), glows: false);
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(-1, 1), new(-1, -1), new(1, -1), new(1, 1)])
            AddCorner(corner.WithZ(0), centre + right * corner.X + up * corner.Y);
        Rlgl.End();
        End();
    }

    private static void BeginQuad(uint texture)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture); // Begin forgets it when the kind of primitive changes
    }

    private static void SetColor(Color color, bool glows)
    {
        var straight = Vector4.Clamp(color.ToVector(), Vector4.Zero, Vector4.One);
        var light = straight * straight.W;
        Rlgl.Color4f(light.X, light.Y, light.Z, glows ? 0 : straight.W);
    }

    private static void AddCorner(Vector3 point, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(point.X, point.Y, point.Z);
    }
}
