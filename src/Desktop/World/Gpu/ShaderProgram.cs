using Raylib_cs;

namespace Beaconshore.Desktop.World;

/// <summary>A pair of shaders, each joined from embedded files after the common prelude.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = [];

    /// <summary>The programs made and not yet let go of, each by its last fragment file and its defines.</summary>
    private static readonly List<string> Made = [];

    private readonly string _name;

    /// <summary>Where no second context may be asked for, nothing is kept for one.</summary>
    private static readonly bool Keeps = SecondContext.MayTry(
        Environment.GetEnvironmentVariable,
        OperatingSystem.IsLinux()
    );

    /// <summary>The texture last given to each slot, for the second context, which binds its own.</summary>
    private readonly List<(int Slot, uint Texture)> _textures = [];

    /// <summary>The value last set for each uniform, for the second context: the driver reads a program's uniforms
    /// in each context apart, and the second's reading does not follow what the window's set.</summary>
    private readonly List<(int Location, ShaderUniformDataType Type, bool IsMatrix, Matrix4x4 Value)> _uniforms = [];

    /// <param name="defines">Names defined before any file, after the prelude's first line, which names the version.</param>
    public ShaderProgram(string[] vertexFiles, string[] fragmentFiles, params string[] defines)
    {
        string Join(string[] files)
        {
            string source = string.Concat(files.Prepend("common.glsl").Select(Embedded.Text));
            int afterVersion = source.IndexOf('\n') + 1;
            return source.Insert(afterVersion, string.Concat(defines.Select(name => $"#define {name}\n")));
        }

        using (DriverTurn.Take())
            Shader = Raylib.LoadShaderFromMemory(Join(vertexFiles), Join(fragmentFiles));
        ShaderCompiler.Used();
        if (Shader.Id == 0 || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"{vertexFiles[^1]} or {fragmentFiles[^1]} did not compile.");
        _name = string.Join(' ', defines.Prepend(fragmentFiles[^1]));
        lock (Made)
            Made.Add(_name);
    }

    /// <summary>
    /// The programs alive, each as its last fragment file followed by its defines, as "ground.fs SNOWY FLAT_VIEW": the
    /// driver keeps a megabyte or more for each.
    /// </summary>
    public static IReadOnlyList<string> Alive
    {
        get
        {
            lock (Made)
                return [.. Made];
        }
    }

    public Shader Shader { get; }

    public static ShaderProgram ForMeshes(string vertex, string fragment, params string[] defines) =>
        new(["instance.glsl", vertex], ["noise.glsl", fragment], defines);

    public static ShaderProgram ForQuads(string fragment, params string[] defines) =>
        new(["quad.vs"], ["noise.glsl", fragment], defines);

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
    public void Set(string name, in Matrix4x4 value)
    {
        int location = Locate(name);
        Rlgl.SetUniformMatrix(location, Matrix4x4.Transpose(value));
        Keep(location, ShaderUniformDataType.Float, value, isMatrix: true);
    }

    /// <summary>Slot 0 is left to Raylib's batch.</summary>
    public void SetTexture(string name, int slot, uint texture)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
        Rlgl.ActiveTextureSlot(0);
        Set(name, &slot, ShaderUniformDataType.Int);
        if (!Keeps)
            return;
        for (int i = 0; i < _textures.Count; i++)
            if (_textures[i].Slot == slot)
            {
                _textures[i] = (slot, texture);
                return;
            }
        _textures.Add((slot, texture));
    }

    /// <summary>
    /// Makes this the program that draws on the context current on this thread, with the textures and the uniforms
    /// that were last set for it.
    /// </summary>
    public void UseHere()
    {
        foreach (var (slot, texture) in _textures)
        {
            Gl.ActiveTexture(Gl.Texture0 + slot);
            Gl.BindTexture(Gl.Texture2D, texture);
        }
        Gl.ActiveTexture(Gl.Texture0);
        Gl.UseProgram(Shader.Id);

        // The driver reads a program's uniforms anew in a context only where that context set one of them to a new
        // value, and the window's has set them all already: each is set to another value first. A slot of a texture,
        // the same in every picture, is left as it is.
        foreach (var (location, type, isMatrix, value) in _uniforms)
        {
            if (type == ShaderUniformDataType.Int)
                continue;
            var other = value;
            other.M11 += 1;
            Set(location, type, isMatrix, other);
            Set(location, type, isMatrix, value);
        }
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Shader);
        lock (Made)
            Made.Remove(_name);
    }

    private static void Set(int location, ShaderUniformDataType type, bool isMatrix, Matrix4x4 value)
    {
        float* values = (float*)&value;
        if (isMatrix)
            Gl.UniformMatrix4fv(location, 1, 0, values);
        else if (type == ShaderUniformDataType.Int)
            Gl.Uniform1i(location, *(int*)values);
        else if (type == ShaderUniformDataType.Float)
            Gl.Uniform1fv(location, 1, values);
        else if (type == ShaderUniformDataType.Vec3)
            Gl.Uniform3fv(location, 1, values);
        else
            Gl.Uniform4fv(location, 1, values);
    }

    private void Set(string name, void* value, ShaderUniformDataType type)
    {
        int location = Locate(name);
        Rlgl.SetUniform(location, value, (int)type, 1);
        var kept = default(Matrix4x4);
        Buffer.MemoryCopy(
            value,
            &kept,
            sizeof(Matrix4x4),
            type == ShaderUniformDataType.Vec3 ? 12
                : type == ShaderUniformDataType.Vec4 ? 16
                : 4
        );
        Keep(location, type, kept, isMatrix: false);
    }

    /// <summary>Keeps the value last set for each uniform, which the second context sets again for itself.</summary>
    private void Keep(int location, ShaderUniformDataType type, in Matrix4x4 value, bool isMatrix)
    {
        if (!Keeps || location < 0)
            return;
        for (int i = 0; i < _uniforms.Count; i++)
            if (_uniforms[i].Location == location)
            {
                _uniforms[i] = (location, type, isMatrix, value);
                return;
            }
        _uniforms.Add((location, type, isMatrix, value));
    }

    // A uniform that a program does not use is at -1, which OpenGL ignores.
    private int Locate(string name)
    {
        if (!_locations.TryGetValue(name, out int location))
            _locations[name] = location = Raylib.GetShaderLocation(Shader, name);
        return location;
    }
}
