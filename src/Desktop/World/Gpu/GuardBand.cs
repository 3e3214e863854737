namespace Beaconshore.Desktop.World;

/// <summary>
/// A software driver cuts every triangle that reaches past the viewport's edges, by a way that costs it more than the
/// one that the triangles within them take. Drawn into a viewport twice as wide and as tall about the same centre, with
/// the camera's clip space halved to match, a corner lands on the same place in the target to the bit, since halving is
/// exact; the driver fills no pixel outside the target, and only what reaches half a target beyond an edge is cut. The
/// pictures differ only where a triangle was cut at an edge before, by a level or so in a few pixels, for the values
/// that the cut handed to its new corners.
/// </summary>
internal static unsafe class GuardBand
{
    /// <summary>Set to 0 in the environment to draw into the target's own viewport.</summary>
    public const string Variable = "BEACONSHORE_GUARD_BAND";

    private const int MaxViewportDimensions = 0x0D3A;

    private static int _widest = -1;

    public static bool IsOn { get; set; } = Environment.GetEnvironmentVariable(Variable) is not "0";

    /// <summary>
    /// Widens the viewport, where the target's size allows, and gives the camera that draws the same picture in it;
    /// <see cref="Narrow"/> puts the viewport back.
    /// </summary>
    public static Matrix4x4 Widen(in Matrix4x4 camera, out Viewport before)
    {
        before = Viewport.Current();
        var (x, y, width, height) = before;
        // The centre stays where it was only if the half of each side is whole.
        if (!IsOn || width % 2 != 0 || height % 2 != 0 || Math.Max(width, height) * 2 > Widest())
            return camera;
        Gl.Viewport(x - width / 2, y - height / 2, width * 2, height * 2);
        return camera * Matrix4x4.CreateScale(.5f, .5f, 1);
    }

    public static void Narrow(in Viewport before) => Gl.Viewport(before.X, before.Y, before.Width, before.Height);

    private static int Widest()
    {
        if (_widest < 0)
        {
            int* most = stackalloc int[2];
            Gl.GetIntegerv(MaxViewportDimensions, most);
            _widest = Math.Min(most[0], most[1]);
        }
        return _widest;
    }

    internal readonly record struct Viewport(int X, int Y, int Width, int Height)
    {
        public static Viewport Current()
        {
            int* values = stackalloc int[4];
            Gl.GetIntegerv(Gl.Viewport4, values);
            return new(values[0], values[1], values[2], values[3]);
        }
    }
}
