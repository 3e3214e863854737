using Raylib_cs;

namespace Beaconshore.Desktop.World;

/// <summary>A pair of shaders, each joined from embedded files after the common prelude.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = [];

    /// <param name="defines">Names defined before any file, after the prelude's first line, which names the version.</param>
    public ShaderProgram(string[] vertexFiles, string[] fragmentFiles, params string[] defines)
    {
        string Join(string[] files)
        {
            string source = string.Concat(files.Prepend("common.glsl").Select(Embedded.Text));
            int afterVersion = source.IndexOf('\n') + 1;
            return source.Insert(afterVersion, string.Concat(defines.Select(name => $"#define {name}\n")));
        }

        Shader = Raylib.LoadShaderFromMemory(Join(vertexFiles), Join(fragmentFiles));
        if (Shader.Id == 0 || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"{vertexFiles[^1]} or {fragmentFiles[^1]} did not compile.");
    }

    public Shader Shader { get; }

    public static ShaderProgram ForMeshes(string vertex, string fragment, params string[] defines) =>
        new(["instance.glsl", vertex], ["noise.glsl", fragment], defines);

    public static ShaderProgram ForQuads(string fragment) => new(["quad.vs"], ["noise.glsl", fragment]);

    /// <summary>Makes this the program that draws, and whose uniforms are set.</summary>
    public void Use() => Rlgl.EnableShader(Shader.Id);

    public void Use(in Matrix4x4 camera)
    {
        Use();
        Set("camera", camera);
    }

    public void Set(string name, float value) => Set(name, &value, ShaderUniformDataType.Float);

    public void Set(string name, Vector3 value) => Set(name, &value, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) => Set(name, &value, ShaderUniformDataType.Vec4);

    // Raylib multiplies column vectors.
    public void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Locate(name), Matrix4x4.Transpose(value));

    /// <summary>Slot 0 is left to Raylib's batch.</summary>
    public void SetTexture(string name, int slot, uint texture)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
        Rlgl.ActiveTextureSlot(0);
        Set(name, &slot, ShaderUniformDataType.Int);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private void Set(string name, void* value, ShaderUniformDataType type) =>
        Rlgl.SetUniform(Locate(name), value, (int)type, 1);

    // A uniform that a program does not use is at -1, which OpenGL ignores.
    private int Locate(string name)
    {
        if (!_locations.TryGetValue(name, out int location))
            _locations[name] = location = Raylib.GetShaderLocation(Shader, name);
        return location;
    }
}
