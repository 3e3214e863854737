namespace Beaconshore.Desktop.World;

/// <summary>
/// A software driver sorts every triangle that it is given into the screen's tiles, with all that it needs to fill
/// them, and holds it all until the picture is done: for a colony's 180,000 triangles that came to 45 MiB at once, and
/// to the peak of the game's memory. So every so many triangles the share sorted so far is sent to be filled, and before
/// the next share is sent the one before it must be done, which lets the driver free it. At most two shares are held,
/// and the filling of one goes on while the next is sorted. What is drawn stays the same; on a graphics card a share
/// is done long before it is waited for.
/// </summary>
/// <remarks>
/// Each share sent is a wait, and while it lasts the driver's threads that fill the picture have that share alone to
/// work on: shares of 12,500 triangles made a colony's picture 10 to 20 ms slower than shares of 25,000, and shares of
/// 50,000 made it 9 to 14 ms faster, for 23 MiB more at the peak. 33,000 is as many as the peak has room for.
/// </remarks>
internal sealed unsafe class SceneFlush
{
    internal const int TrianglesAShare = 33_000;

    /// <summary>
    /// The second drawing context's shares (<see cref="SecondContext"/>), the shadows: its part of the C heap is its
    /// own, and what the driver held there of its shares stood beside the window's context's all through the picture.
    /// With shares of a quarter the bench's peak was some 2 MiB lower than with halves, and with an eighth 1.5 MiB lower
    /// again, for more waits on that thread.
    /// </summary>
    internal const int TrianglesASecondShare = TrianglesAShare / 4;

    /// <summary>
    /// The interface's triangles that are sent without waiting for the share before, since a share was last waited
    /// for: a colony's interface at rest is some 1,500 quads. A draw that goes past them waits, as the world's shares do.
    /// </summary>
    internal const int InterfaceUnheld = 4_000;

    private const int SyncGpuCommandsComplete = 0x9117;
    private const ulong WaitNanoseconds = 1_000_000_000;

    private readonly Func<nint> _send;
    private readonly Action<nint> _await;
    private readonly Action _flush;
    private long _sinceSent;
    private long _interfaceUnwaited;
    private nint _sent;

    private readonly bool _halves;
    private readonly int _share;

    private SceneFlush(int share, bool halves)
        : this(SendToDriver, AwaitDriver, halves, FlushDriver, share) { }

    /// <summary>Sends and waits in its own way, as a test would.</summary>
    /// <param name="send">Sends what was drawn so far, and answers a mark that it is done.</param>
    /// <param name="await">Waits until a mark from <paramref name="send"/> is done, and lets it go.</param>
    /// <param name="halves">Its shares are halved while both contexts draw, as the window's context's are.</param>
    /// <param name="flush">Sends what was drawn so far without a mark.</param>
    /// <param name="share">The triangles of a share.</param>
    internal SceneFlush(
        Func<nint> send,
        Action<nint> await,
        bool halves = false,
        Action? flush = null,
        int share = TrianglesAShare
    )
    {
        _send = send;
        _await = await;
        _halves = halves;
        _flush = flush ?? (() => { });
        _share = share;
    }

    private static readonly bool Marks =
        Gl.FenceSync != null && Gl.ClientWaitSync != null && Gl.DeleteSync != null && Gl.Flush != null;
    private static readonly SceneFlush? WindowsShares = Marks ? new SceneFlush(TrianglesAShare, halves: true) : null;
    private static readonly SceneFlush? SecondsShares = Marks
        ? new SceneFlush(TrianglesASecondShare, halves: false)
        : null;

    /// <summary>The driver's for the context current on this thread (each context's picture is sorted and held apart),
    /// or null where the driver cannot mark what it has done.</summary>
    public static SceneFlush? Driver => SecondContext.IsHere ? SecondsShares : WindowsShares;

    /// <summary>
    /// Set while both contexts draw a picture: the window's context's shares then hold half as many triangles. With
    /// shares of full size there, beside the second's shadows, the bench peaked 4 to 6 MiB higher.
    /// </summary>
    public static bool BothContextsDraw { get; set; }

    /// <summary>The triangles of a share.</summary>
    public long Share => _halves && BothContextsDraw ? _share / 2 : _share;

    /// <summary>The triangles still to be drawn before the share is sent.</summary>
    public long Room => Share - _sinceSent;

    /// <summary>Call after each draw with the triangles that it drew.</summary>
    public void After(long triangles)
    {
        _sinceSent += triangles;
        if (_sinceSent >= Share)
            Send();
    }

    /// <summary>Whether the world's last share is sent as soon as the world is drawn (<see cref="AfterWorld"/>), as it is
    /// unless the environment says otherwise; a measurement draws in turn with and without.</summary>
    public static bool WorldSentAtItsEnd { get; set; } =
        Environment.GetEnvironmentVariable(WorldSentVariable) is not "0";

    /// <summary>Set to 0 in the environment to leave the world's last share to go with the interface's first draw.</summary>
    internal const string WorldSentVariable = "BEACONSHORE_WORLD_SENT";

    /// <summary>
    /// Call once the ground and the sea are drawn: what is left of the world, the end of the solid pass and the terrain,
    /// is sent as a share, after which the share before is waited for, as after any other. Its pixels, the dearest of
    /// the picture, are then filled while the interface is laid out, and not only from the interface's first draw on;
    /// and since the share before is let go of first, the driver holds no more of the world beside the interface's
    /// draws than the last share, where it held the share before as well.
    /// </summary>
    public void AfterWorld()
    {
        if (WorldSentAtItsEnd)
            Send();
    }

    /// <summary>
    /// Call after a draw of the interface with the triangles that it drew: whatever their number, all that was drawn
    /// so far is sent as a share. The interface's triangles are few, but each is textured, blended and often large, and
    /// what the driver held of them until the picture was shown came to 11 MiB over a colony and to 20 to 27 with the
    /// role cards open, beside the world's two shares at most. So the driver is given each draw at once, but it waits
    /// for the share before only once <see cref="InterfaceUnheld"/> triangles have been sent since it last waited:
    /// else the interface's second draw would wait for the world's last share, the ground's and the sea's pixels, the
    /// dearest of all, and the rest of the interface would be laid out only once they were filled.
    /// </summary>
    public void AfterInterface(long triangles)
    {
        if (triangles <= 0)
            return;
        _interfaceUnwaited += triangles;
        if (_interfaceUnwaited > InterfaceUnheld)
            Send();
        else
        {
            _sinceSent = 0;
            _flush();
        }
    }

    private void Send()
    {
        _sinceSent = 0;
        _interfaceUnwaited = 0;
        var share = _send();
        if (_sent != 0)
            _await(_sent);
        _sent = share;
    }

    private static nint SendToDriver()
    {
        using var turn = DriverTurn.Take();
        var share = Gl.FenceSync(SyncGpuCommandsComplete, 0);
        Gl.Flush();
        return share;
    }

    private static void FlushDriver()
    {
        using var turn = DriverTurn.Take();
        Gl.Flush();
    }

    private static void AwaitDriver(nint share)
    {
        using var aside = DriverTurn.StepAside();
        Gl.ClientWaitSync(share, 0, WaitNanoseconds);
        Gl.DeleteSync(share);
    }
}
