namespace Beaconshore.Desktop.World;

/// <summary>
/// Copies a map into another of its size by drawing it over the whole of it, texel for texel. A copy between
/// framebuffers is made by the driver on the thread that asks for it, at once: the copies of the sun's still casters'
/// map and the ground's still marks, 10 MiB, took the main thread 1.4 ms of each picture. Drawn, a copy is filled by the
/// threads that fill pixels, beside the main thread's own work, with what is drawn over it after.
/// </summary>
internal sealed unsafe class MapCopy : IDisposable
{
    private const int SourceSlot = 6;
    private const int CompareMode = 0x884C;
    private const int CompareToTexture = 0x884E;
    private const int Always = 0x0207;

    private readonly bool _ofDepth;
    private ShaderProgram? _program;
    private uint _emptyArray;

    /// <param name="ofDepth">It copies depth, from a map whose look-ups compare; else colour.</param>
    public MapCopy(bool ofDepth) => _ofDepth = ofDepth;

    /// <summary>
    /// Whether the maps are copied by drawing, as they are unless the environment sets <c>BEACONSHORE_COPIES_DRAWN</c>
    /// to 0; a measurement draws in turn with and without.
    /// </summary>
    public static bool Drawn { get; set; } = Environment.GetEnvironmentVariable(DrawnVariable) is not "0";

    internal const string DrawnVariable = "BEACONSHORE_COPIES_DRAWN";

    /// <summary>
    /// Puts the map into the target being drawn into, in place of whatever is there, and leaves no program in use.
    /// Depth is read without the comparison of its look-ups, which is given back afterwards.
    /// </summary>
    public void Draw(RenderTarget from)
    {
        // Raylib's batch may hold quads for the target: they come first.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        _program ??= new ShaderProgram(["merge.vs"], ["copy.fs"], _ofDepth ? ["DEPTH"] : []);
        if (_emptyArray == 0)
            _emptyArray = Gl.NewVertexArray();
        uint texture = from.Texture.Id;
        int depthTest = 0;
        if (_ofDepth)
        {
            Gl.GetIntegerv(Gl.DepthFunction, &depthTest);
            Gl.Enable(Gl.DepthTest);
            Gl.DepthFunc(Always);
        }
        else
            Gl.Disable(Gl.Blend);
        _program.Use();
        _program.SetTexture("source", SourceSlot, texture);
        if (_ofDepth)
            Compare(texture, false);
        Gl.BindVertexArray(_emptyArray);
        Gl.DrawArrays(Gl.Triangles, 0, 3);
        Gl.BindVertexArray(0);
        if (_ofDepth)
        {
            Compare(texture, true);
            Gl.DepthFunc(depthTest);
        }
        else
            Gl.Enable(Gl.Blend);
        Gl.UseProgram(0);
    }

    public void Dispose()
    {
        _program?.Dispose();
        if (_emptyArray == 0)
            return;
        uint array = _emptyArray;
        Gl.DeleteVertexArrays(1, &array);
    }

    private static void Compare(uint texture, bool compares)
    {
        Gl.ActiveTexture(Gl.Texture0 + SourceSlot);
        Gl.BindTexture(Gl.Texture2D, texture);
        Gl.TexParameteri(Gl.Texture2D, CompareMode, compares ? CompareToTexture : Gl.None);
        Gl.ActiveTexture(Gl.Texture0);
    }
}
