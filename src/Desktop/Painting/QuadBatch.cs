using Beaconshore.Desktop.World;
using Raylib_cs;

namespace Beaconshore.Desktop.Painting;

/// <summary>
/// Sends textured quads to the graphics card. Everything is premultiplied, so one shader and one blend mode serve
/// normal, grey and additive quads, and only a new texture or a new clip costs a draw call.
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

    private readonly Shader _shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
    private (int X, int Y, int Width, int Height)? _clip;
    private Vector4 _tint;
    private float _grey;
    private uint _texture;

    /// <summary>The quads added since the batch was last drawn. Raylib's batch, which they wait in, is one for all.</summary>
    private static int _waiting;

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
        Rlgl.DrawRenderBatchActive();
        SceneFlush.Driver?.AfterInterface(2L * _waiting);
        _waiting = 0;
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

    /// <summary>Sets the look of the quads that follow. Without a texture they are flat.</summary>
    public void Use(Texture2D? texture, Color tint, bool grey = false, bool additive = false)
    {
        _texture = texture?.Id ?? Rlgl.GetTextureIdDefault();
        _tint = new Vector4(new Vector3(tint.R, tint.G, tint.B) * tint.A, additive ? 0 : tint.A);
        _tint = Vector4.Clamp(_tint, Vector4.Zero, Vector4.One);
        _grey = grey ? 1 : 0;
    }

    public void AddRectangle(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
    {
        BeginQuad();
        AddVertex(min, uvMin);
        AddVertex(new(min.X, max.Y), new(uvMin.X, uvMax.Y));
        AddVertex(max, uvMax);
        AddVertex(new(max.X, min.Y), new(uvMax.X, uvMin.Y));
        Rlgl.End();
    }

    /// <summary>Adds a triangle of a picture that is <paramref name="size"/> large, between three shares of it.</summary>
    public void AddTriangle(Vector2 size, Vector2 first, Vector2 second, Vector2 third)
    {
        BeginQuad();
        foreach (var share in (ReadOnlySpan<Vector2>)[first, second, third, third])
            AddVertex(share * size, share);
        Rlgl.End();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    private void BeginQuad()
    {
        _waiting++;
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(_texture);
        Rlgl.Color4f(_tint.X, _tint.Y, _tint.Z, _tint.W);
    }

    private void AddVertex(Vector2 point, Vector2 uv)
    {
        var pixel = Vector2.Transform(point, Placement);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex3f(pixel.X, pixel.Y, _grey);
    }
}
