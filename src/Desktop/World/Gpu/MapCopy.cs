namespace Beaconshore.Desktop.World;

/// <summary>A rectangle of a map's texels, from the bottom left.</summary>
internal readonly record struct Texels(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>
    /// Adds a rectangle to a list, or, where it meets the last one, grows that one to hold both: the pieces of a
    /// figure come one after another and overlap, and each texel drawn costs the same however often it is drawn.
    /// </summary>
    public static void AddTo(List<Texels> list, Texels texels)
    {
        if (texels.IsEmpty)
            return;
        if (list.Count > 0 && list[^1] is var last && last.Meets(texels))
        {
            int left = Math.Min(last.X, texels.X),
                bottom = Math.Min(last.Y, texels.Y),
                right = Math.Max(last.X + last.Width, texels.X + texels.Width),
                top = Math.Max(last.Y + last.Height, texels.Y + texels.Height);
            list[^1] = new Texels(left, bottom, right - left, top - bottom);
        }
        else
            list.Add(texels);
    }

    private bool Meets(Texels other) =>
        X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;

    /// <summary>The texels of a square map of so many a side that a circle covers, or may cover a little beyond.</summary>
    /// <param name="centre">In texels.</param>
    public static Texels Around(Vector2 centre, float radius, int edge)
    {
        int left = Math.Max((int)MathF.Floor(centre.X - radius), 0),
            bottom = Math.Max((int)MathF.Floor(centre.Y - radius), 0),
            right = Math.Min((int)MathF.Ceiling(centre.X + radius), edge),
            top = Math.Min((int)MathF.Ceiling(centre.Y + radius), edge);
        return new Texels(left, bottom, right - left, top - bottom);
    }
}

/// <summary>
/// Copies rectangles of a map into another of its size by drawing them, texel for texel. A copy between framebuffers is
/// made by the driver on the thread that asks for it, at once: the copy of the sun's still casters' map, 8 MiB, took the
/// main thread 1.1 ms of each picture. Drawn, a copy is filled by the threads that fill pixels, beside the main thread's
/// own work, with what is drawn over it after; but a texel drawn costs them some 7 ns, which over a whole map of 2048 by
/// 2048 is 30 ms of processor time, so only what has changed is copied.
/// </summary>
internal sealed unsafe class MapCopy : IDisposable
{
    private const int SourceSlot = 6;
    private const int CompareMode = 0x884C;
    private const int CompareToTexture = 0x884E;
    private const int Always = 0x0207;

    private readonly bool _ofDepth;
    private readonly StreamedArray<Vector3> _quads = new(
        new StreamedArray<Vector3>.Attribute(0, 3, 0, StreamedArray<Vector3>.GlFloat)
    );
    private readonly List<Vector3> _corners = [];
    private readonly List<ushort> _triangles = [];
    private ShaderProgram? _program;

    /// <param name="ofDepth">It copies depth, from a map whose look-ups compare; else colour.</param>
    public MapCopy(bool ofDepth) => _ofDepth = ofDepth;

    /// <summary>
    /// Whether the maps are copied by drawing, as they are unless the environment sets <c>BEACONSHORE_COPIES_DRAWN</c>
    /// to 0; a measurement draws in turn with and without.
    /// </summary>
    public static bool Drawn { get; set; } = Environment.GetEnvironmentVariable(DrawnVariable) is not "0";

    internal const string DrawnVariable = "BEACONSHORE_COPIES_DRAWN";

    /// <summary>
    /// Puts the rectangles of a map into the target being drawn into, of the same size, in place of whatever is there,
    /// and leaves no program in use. Depth is read without the comparison of its look-ups, which is given back afterwards.
    /// </summary>
    public void Draw(RenderTarget from, ReadOnlySpan<Texels> within)
    {
        _corners.Clear();
        _triangles.Clear();
        var size = new Vector2(from.Texture.Width, from.Texture.Height);
        // A call names at most 65,536 corners: more rectangles than that take the whole map.
        var whole = new Texels(0, 0, from.Texture.Width, from.Texture.Height);
        foreach (var texels in within.Length * 4 > ushort.MaxValue ? new ReadOnlySpan<Texels>(in whole) : within)
        {
            if (texels.IsEmpty)
                continue;
            var (min, max) = (
                new Vector2(texels.X, texels.Y) / size * 2 - Vector2.One,
                new Vector2(texels.X + texels.Width, texels.Y + texels.Height) / size * 2 - Vector2.One
            );
            int first = _corners.Count;
            _corners.Add(new(min.X, min.Y, 0));
            _corners.Add(new(max.X, min.Y, 0));
            _corners.Add(new(max.X, max.Y, 0));
            _corners.Add(new(min.X, max.Y, 0));
            foreach (int corner in (ReadOnlySpan<int>)[0, 1, 2, 0, 2, 3])
                _triangles.Add((ushort)(first + corner));
        }
        if (_triangles.Count == 0)
            return;

        // Raylib's batch may hold quads for the target: they come first.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        _program ??= new ShaderProgram(["copy.vs"], ["copy.fs"], _ofDepth ? ["DEPTH"] : []);
        uint texture = from.Texture.Id;
        int depthTest = 0,
            blends = 0;
        if (_ofDepth)
        {
            Gl.GetIntegerv(Gl.DepthFunction, &depthTest);
            Gl.Enable(Gl.DepthTest);
            Gl.DepthFunc(Always);
            Compare(texture, false);
        }
        else
        {
            Gl.GetIntegerv(Gl.Blend, &blends);
            Gl.Disable(Gl.Blend);
        }
        _program.Use();
        _program.SetTexture("source", SourceSlot, texture);
        _quads.Draw(
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_corners),
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_triangles)
        );
        if (_ofDepth)
        {
            Compare(texture, true);
            Gl.DepthFunc(depthTest);
        }
        else if (blends != 0)
            Gl.Enable(Gl.Blend);
        Gl.UseProgram(0);
    }

    public void Dispose()
    {
        _program?.Dispose();
        _quads.Dispose();
    }

    private static void Compare(uint texture, bool compares)
    {
        Gl.ActiveTexture(Gl.Texture0 + SourceSlot);
        Gl.BindTexture(Gl.Texture2D, texture);
        Gl.TexParameteri(Gl.Texture2D, CompareMode, compares ? CompareToTexture : Gl.None);
        Gl.ActiveTexture(Gl.Texture0);
    }
}
