using Beaconshore.Desktop.World;
using Raylib_cs;

namespace Beaconshore.Desktop.Painting;

/// <summary>
/// Sends textured quads to the graphics card. Everything is premultiplied, so one shader and one blend mode serve
/// normal, grey and additive quads, and only a new texture or a new clip costs a draw call. The quads wait here until
/// the batch is drawn, and a quad goes in with the last run of its texture wherever nothing drawn since overlaps it:
/// a colony's interface changed texture 167 times in 1,444 quads, its text and its icons in turn, and on a software
/// driver each change is a draw that costs several microseconds.
/// </summary>
internal sealed class QuadBatch : IDisposable
{
    // Raylib's batch has no spare attribute, so the depth, which the interface does not use, carries the grey switch.
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 uv;
        out vec4 tint;
        out float grey;
        void main()
        {
            uv = vertexTexCoord;
            tint = vertexColor;
            grey = vertexPosition.z;
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec2 uv;
        in vec4 tint;
        in float grey;
        uniform sampler2D texture0;
        out vec4 color;
        void main()
        {
            vec4 texel = texture(texture0, uv);
            float brightness = dot(texel.rgb, vec3(0.3, 0.59, 0.11));
            color = vec4(mix(texel.rgb, vec3(brightness), grey), texel.a) * tint;
        }
        """;

    private readonly Shader _shader = Compile();
    private (int X, int Y, int Width, int Height)? _clip;
    private Vector4 _tint;
    private float _grey;
    private uint _texture;
    private Vector2 _uvMin;
    private Vector2 _uvSize = Vector2.One;

    /// <summary>The quads added since the batch was last drawn, one for all batches, as Raylib's is.</summary>
    private static readonly List<Waiting> _quads = [];

    private static readonly TextureRuns _runs = new();

    private static Shader Compile()
    {
        ShaderCompiler.Used();
        return Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
    }

    /// <summary>A quad's corners in pixels, with their texture's coordinates, and its look.</summary>
    private readonly record struct Waiting(
        uint Texture,
        Vector4 Tint,
        float Grey,
        Vector2 A,
        Vector2 B,
        Vector2 C,
        Vector2 D,
        Vector2 UvA,
        Vector2 UvB,
        Vector2 UvC,
        Vector2 UvD
    )
    {
        public Vector2 Min => Vector2.Min(Vector2.Min(A, B), Vector2.Min(C, D));

        public Vector2 Max => Vector2.Max(Vector2.Max(A, B), Vector2.Max(C, D));
    }

    /// <summary>From the coordinates of the quads that follow to pixels from the window's top left.</summary>
    public Matrix3x2 Placement { get; set; }

    public void Begin()
    {
        Flush();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableScissorTest();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.BeginShaderMode(_shader);
        _clip = null;
    }

    public void End()
    {
        Flush();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Raylib.EndBlendMode();
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Draws what is waiting, and sends it to be filled (<see cref="SceneFlush.AfterInterface"/>). Due before a texture
    /// that it uses is changed.
    /// </summary>
    public static void Flush()
    {
        foreach (int quad in _runs.Order())
            Send(_quads[quad]);
        Rlgl.DrawRenderBatchActive();
        SceneFlush.Driver?.AfterInterface(2L * _quads.Count);
        _quads.Clear();
        _runs.Clear();
    }

    /// <summary>Limits what follows to an area in pixels from the bottom left.</summary>
    public void ClipTo(Area area)
    {
        var min = Vector2.Round(Vector2.Max(area.Min, Vector2.Zero));
        var size = Vector2.Clamp(Vector2.Round(area.Max) - min, Vector2.Zero, new Vector2(short.MaxValue));
        var clip = ((int)min.X, (int)min.Y, (int)size.X, (int)size.Y);
        if (clip == _clip)
            return;
        Flush();
        Rlgl.Scissor(clip.Item1, clip.Item2, clip.Item3, clip.Item4);
        _clip = clip;
    }

    /// <summary>Sets the look of the quads that follow, all of the texture. Without a texture they are flat.</summary>
    public void Use(Texture2D? texture, Color tint, bool grey = false, bool additive = false) =>
        Use(
            texture is { } whole
                ? PlacedTexture.Whole(whole)
                : PlacedTexture.Whole(new Texture2D { Id = Rlgl.GetTextureIdDefault() }),
            tint,
            grey,
            additive
        );

    /// <summary>Sets the look of the quads that follow, whose places in a picture are those of the raster.</summary>
    public void Use(in PlacedTexture placed, Color tint, bool grey = false, bool additive = false)
    {
        _texture = placed.Texture.Id;
        _uvMin = placed.UvMin;
        _uvSize = placed.UvSize;
        _tint = new Vector4(new Vector3(tint.R, tint.G, tint.B) * tint.A, additive ? 0 : tint.A);
        _tint = Vector4.Clamp(_tint, Vector4.Zero, Vector4.One);
        _grey = grey ? 1 : 0;
    }

    public void AddRectangle(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax) =>
        Add(min, new(min.X, max.Y), max, new(max.X, min.Y), uvMin, new(uvMin.X, uvMax.Y), uvMax, new(uvMax.X, uvMin.Y));

    /// <summary>Adds a triangle of a picture that is <paramref name="size"/> large, between three shares of it.</summary>
    public void AddTriangle(Vector2 size, Vector2 first, Vector2 second, Vector2 third) =>
        Add(first * size, second * size, third * size, third * size, first, second, third, third);

    public void Dispose() => Raylib.UnloadShader(_shader);

    private void Add(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD)
    {
        var quad = new Waiting(
            _texture,
            _tint,
            _grey,
            Vector2.Transform(a, Placement),
            Vector2.Transform(b, Placement),
            Vector2.Transform(c, Placement),
            Vector2.Transform(d, Placement),
            _uvMin + uvA * _uvSize,
            _uvMin + uvB * _uvSize,
            _uvMin + uvC * _uvSize,
            _uvMin + uvD * _uvSize
        );
        _quads.Add(quad);
        _runs.Add(quad.Texture, quad.Min, quad.Max);
    }

    private static void Send(in Waiting quad)
    {
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(quad.Texture);
        Rlgl.Color4f(quad.Tint.X, quad.Tint.Y, quad.Tint.Z, quad.Tint.W);
        SendVertex(quad.A, quad.UvA, quad.Grey);
        SendVertex(quad.B, quad.UvB, quad.Grey);
        SendVertex(quad.C, quad.UvC, quad.Grey);
        SendVertex(quad.D, quad.UvD, quad.Grey);
        Rlgl.End();
    }

    private static void SendVertex(Vector2 pixel, Vector2 uv, float grey)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(pixel.X, pixel.Y, grey);
    }
}
