using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Beaconshore.Desktop.World;

/// <summary>
/// A second OpenGL context that shares the window's buffers, textures and programs, current on a thread of its own.
/// On a software driver the thread that makes the calls also shades every corner and sets up every triangle, so a part
/// of the picture drawn here is vertex work done beside the main thread's. Vertex arrays and framebuffers are not
/// shared: what draws here makes its own. Nothing of the window library's own drawing runs on this thread, only calls
/// of <see cref="Gl"/>.
/// </summary>
internal sealed unsafe class SecondContext : IDisposable
{
    private const int GlxScreen = 0x800C;
    private const int GlxFbconfigId = 0x8013;
    private const int ContextMajorVersion = 0x2091;
    private const int ContextMinorVersion = 0x2092;
    private const int ContextProfileMask = 0x9126;
    private const int ContextCoreProfile = 1;
    private const int ContextCompatibilityProfile = 2;
    private const int GlMajorVersion = 0x821B;
    private const int GlMinorVersion = 0x821C;
    private const int GlContextProfileMask = 0x9126;

    /// <summary>
    /// Set to 1 in the environment to draw the shadows on a second context. It is not the default: the pictures come
    /// no sooner than on one context, and the peak of memory stands some 3 to 9 MiB over one context's, now and then
    /// past 300 (see docs/performance.md, "A second drawing context").
    /// </summary>
    internal const string SecondContextVariable = "BEACONSHORE_SECOND_CONTEXT";

    [ThreadStatic]
    private static bool _isHere;

    private static readonly ConcurrentQueue<(uint Array, uint Corners, uint Triangles)> Forgotten = new();
    private static SecondContext? _open;
    private static nint _openFor;
    private static bool _abandoned;
    private static bool _xFailed;

    private readonly nint _display;
    private readonly nint _context;
    private readonly Thread _thread;
    private readonly SemaphoreSlim _handed = new(0);
    private readonly SemaphoreSlim _done = new(0);
    private Action? _job;
    private Exception? _failure;
    private bool _running;
    private bool _madeCurrent;
    private bool _closing;

    private SecondContext(nint display, nint context)
    {
        (_display, _context) = (display, context);
        _thread = new Thread(Serve) { IsBackground = true, Name = "Second drawing context" };
    }

    /// <summary>How many jobs of drawing have been handed to a second context in this process.</summary>
    public static long Jobs { get; private set; }

    /// <summary>Whether the calling thread is the second context's.</summary>
    public static bool IsHere => _isHere;

    /// <summary>Whether a job is being drawn.</summary>
    public bool IsBusy => _running;

    /// <summary>Whether this is the second context open now, and not one closed since.</summary>
    public bool IsCurrent => ReferenceEquals(_open, this);

    /// <summary>
    /// While set, everything is drawn on the window's context and an open second waits: a measurement draws its
    /// pictures in turn with one context and with two.
    /// </summary>
    public static bool Resting { get; set; }

    /// <summary>Whether a second context is open now.</summary>
    public static bool IsOpen => _open is not null;

    /// <summary>Whether the second context is drawing a job beside the window's: asked on the main thread, which hands
    /// the jobs on and waits for them (see <see cref="DriverTurn"/>).</summary>
    public static bool DrawsBeside => _open is { _running: true };

    /// <summary>
    /// Counts the second contexts opened in this process. Vertex arrays belong to the context that made them and go
    /// with it: one made by an earlier second is no longer there.
    /// </summary>
    public static int Generation { get; private set; }

    /// <summary>
    /// Whether a second context may be tried: on the system's GL library of X11, where the environment asks for it.
    /// Where it is not, everything is drawn on the window's context.
    /// </summary>
    internal static bool MayTry(Func<string, string?> environment, bool isLinux) =>
        isLinux && environment(SecondContextVariable) is "1";

    /// <summary>
    /// The second context of the window's context current on this thread, opened the first time that it is asked for
    /// after each <see cref="Close"/>, or null where there is none: then everything is drawn on the window's context.
    /// A renderer closes it before it lets go of what it drew with, and a window opened anew gets a
    /// second context anew.
    /// </summary>
    public static SecondContext? Current()
    {
        if (_abandoned || _isHere || Resting)
            return null;
        if (!MayTry(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux()))
        {
            _abandoned = true;
            return null;
        }
        nint window = CurrentContext();
        if (window == 0)
            return null;
        if (_open is not null && _openFor == window)
            return _open;
        Close();
        (_open, _openFor) = (TryOpen(), window);
        Generation++;
        if (_open is null)
        {
            _abandoned = true;
            Log.Info("Drawing on one context: the driver gives no second.");
        }
        return _open;
    }

    /// <summary>Gives up the second context after a failure: from then on everything is drawn on the window's.</summary>
    public static void Abandon(Exception failure)
    {
        Log.Error($"The second drawing context failed and is given up: {failure}");
        _abandoned = true;
        Close();
    }

    /// <summary>
    /// Closes the second context, with all that is its own. Call before the window's context goes: the second must
    /// not outlive what it shares.
    /// </summary>
    public static void Close()
    {
        _open?.Dispose();
        (_open, _openFor) = (null, 0);
        Forgotten.Clear();
    }

    /// <summary>Lets go of a vertex array of the second context's, and of buffers that it made, from any thread: they
    /// are deleted there before its next drawing. A buffer is let go of by the context that made it, or the driver
    /// keeps it until that context deletes one of its own.</summary>
    public static void Forget(uint array, uint corners = 0, uint triangles = 0)
    {
        if (_open is not null && (array != 0 || corners != 0 || triangles != 0))
            Forgotten.Enqueue((array, corners, triangles));
    }

    private static nint CurrentContext()
    {
        try
        {
            return OperatingSystem.IsLinux() ? glXGetCurrentContext() : 0;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>
    /// Makes a context that shares with the one current on this thread, and starts its thread; or answers null, and
    /// leaves nothing behind, where that cannot be done.
    /// </summary>
    private static SecondContext? TryOpen()
    {
        if (!Gl.IsComplete)
            return null;
        try
        {
            return Open();
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static SecondContext? Open()
    {
        nint display = glXGetCurrentDisplay(),
            shared = glXGetCurrentContext();
        if (display == 0 || shared == 0)
            return null;
        int screen = 0,
            id = 0;
        if (glXQueryContext(display, shared, GlxScreen, &screen) != 0)
            return null;
        if (glXQueryContext(display, shared, GlxFbconfigId, &id) != 0)
            return null;
        int* wanted = stackalloc int[] { GlxFbconfigId, id, 0 };
        int count = 0;
        nint* configs = glXChooseFBConfig(display, screen, wanted, &count);
        if (configs == null)
            return null;
        nint config = count > 0 ? configs[0] : 0;
        XFree(configs);
        if (config == 0)
            return null;
        nint create;
        fixed (byte* name = "glXCreateContextAttribsARB\0"u8)
            create = glXGetProcAddressARB(name);
        if (create == 0)
            return null;

        // The same version and profile as the window's, so that its programs run here too.
        int major = 0,
            minor = 0,
            mask = 0;
        Gl.GetIntegerv(GlMajorVersion, &major);
        Gl.GetIntegerv(GlMinorVersion, &minor);
        Gl.GetIntegerv(GlContextProfileMask, &mask);
        int profile = (mask & ContextCoreProfile) != 0 ? ContextCoreProfile : ContextCompatibilityProfile;
        int* attributes = stackalloc int[]
        {
            ContextMajorVersion,
            major,
            ContextMinorVersion,
            minor,
            ContextProfileMask,
            profile,
            0,
        };
        // A refusal is an error of the X server's, which would otherwise end the process.
        _xFailed = false;
        var before = XSetErrorHandler(&OnXError);
        var context = ((delegate* unmanaged<nint, nint, nint, int, int*, nint>)create)(
            display,
            config,
            shared,
            1,
            attributes
        );
        XSync(display, 0);
        XSetErrorHandler(before);
        if (_xFailed && context != 0)
        {
            glXDestroyContext(display, context);
            context = 0;
        }
        if (context == 0)
            return null;
        var second = new SecondContext(display, context);
        if (second.Start())
            return second;
        second.Dispose();
        return null;
    }

    /// <summary>Starts the thread and waits until it holds the context, without a surface: it draws only into
    /// framebuffers of its own. The main thread makes no call of its own while it waits.</summary>
    private bool Start()
    {
        _thread.Start();
        _done.Wait();
        return _madeCurrent;
    }

    /// <summary>Hands the thread a job of drawing. Whatever it uses must be ready before, and left alone until
    /// <see cref="Finish"/>.</summary>
    public void Begin(Action job)
    {
        if (_running)
            throw new InvalidOperationException("The second context is still drawing.");
        _job = job;
        _running = true;
        Jobs++;
        _handed.Release();
    }

    /// <summary>Waits until the job has been handed to the driver; what it drew is done once its own mark is.</summary>
    public void Finish()
    {
        if (!_running)
            return;
        // A wait, which leaves the driver to the job's calls.
        using (DriverTurn.StepAside())
            _done.Wait();
        _running = false;
        if (_failure is { } failure)
        {
            _failure = null;
            throw new InvalidOperationException("The second context's drawing failed.", failure);
        }
    }

    public void Dispose()
    {
        Finish();
        if (_thread.IsAlive)
        {
            _closing = true;
            _handed.Release();
            _thread.Join();
        }
        glXDestroyContext(_display, _context);
        _handed.Dispose();
        _done.Dispose();
    }

    private void Serve()
    {
        _isHere = true;
        _madeCurrent = glXMakeContextCurrent(_display, 0, 0, _context) != 0;
        _done.Release();
        if (!_madeCurrent)
            return;
        while (true)
        {
            _handed.Wait();
            DeleteForgotten();
            if (_closing)
                break;
            try
            {
                _job!();
                GiveBackShares();
            }
            catch (Exception failure)
            {
                _failure = failure;
            }
            _job = null;
            _done.Release();
        }
        using (DriverTurn.Take())
        {
            ForgetEmptyPicture();
            glXMakeContextCurrent(_display, 0, 0, 0);
        }
    }

    /// <summary>
    /// Once a job's shares are filled the driver still holds all that it sorted into them, and lets go of a share's
    /// only as this context begins another, one at a time: between two jobs the second context held its last two
    /// shares, the shadows of the moving casters, some 10 MiB, while the main thread drew the rest of the picture and
    /// everything that came after it. So as soon as they are filled, empty shares are begun in their place, each a clear
    /// of a picture of one pixel, and the pages that they leave free at the top of this thread's own part of the C heap
    /// go back to the system at once (<see cref="Heaps.GiveBackTopWhile"/>). The next job takes them again.
    /// </summary>
    private void GiveBackShares()
    {
        nint sent;
        using (DriverTurn.Take())
        {
            sent = Gl.FenceSync(Gl.SyncGpuCommandsComplete, 0);
            Gl.Flush();
        }
        Gl.Await(sent);
        using var turn = DriverTurn.Take();
        if (_emptyFramebuffer == 0)
            MakeEmptyPicture();
        Gl.BindFramebuffer(Gl.Framebuffer, _emptyFramebuffer);
        Gl.Viewport(0, 0, 1, 1);
        Heaps.GiveBackTopWhile(BeginEmptyShares);
        Gl.BindFramebuffer(Gl.Framebuffer, 0);
    }

    /// <summary>
    /// The driver begins a share in the first of its places for one that is done, so the first clear takes the place
    /// of one of the job's shares; the second comes while the first is still being filled, and takes the other's.
    /// </summary>
    private static void BeginEmptyShares()
    {
        for (int share = 0; share < SharesHeld; share++)
        {
            Gl.Clear(Gl.ColorBufferBit);
            Gl.Flush();
        }
    }

    /// <summary>The shares that a context holds at most: the one being sorted and the one before it, being filled (see
    /// <see cref="SceneFlush"/>).</summary>
    private const int SharesHeld = 2;

    private uint _emptyFramebuffer;
    private uint _emptyPicture;

    private void MakeEmptyPicture()
    {
        uint texture,
            framebuffer;
        Gl.GenTextures(1, &texture);
        Gl.BindTexture(Gl.Texture2D, texture);
        Gl.TexImage2D(Gl.Texture2D, 0, Gl.Rgba8, 1, 1, 0, Gl.Rgba, Gl.UnsignedByte, null);
        Gl.BindTexture(Gl.Texture2D, 0);
        Gl.GenFramebuffers(1, &framebuffer);
        Gl.BindFramebuffer(Gl.Framebuffer, framebuffer);
        Gl.FramebufferTexture2D(Gl.Framebuffer, Gl.ColorAttachment0, Gl.Texture2D, texture, 0);
        (_emptyPicture, _emptyFramebuffer) = (texture, framebuffer);
    }

    private void ForgetEmptyPicture()
    {
        if (_emptyFramebuffer == 0)
            return;
        uint framebuffer = _emptyFramebuffer,
            texture = _emptyPicture;
        Gl.DeleteFramebuffers(1, &framebuffer);
        Gl.DeleteTextures(1, &texture);
        (_emptyFramebuffer, _emptyPicture) = (0, 0);
    }

    private static void DeleteForgotten()
    {
        using var turn = DriverTurn.Take();
        while (Forgotten.TryDequeue(out var forgotten))
        {
            if (forgotten.Array != 0)
                Gl.DeleteVertexArrays(1, &forgotten.Array);
            Gl.DeleteBuffer(forgotten.Corners);
            Gl.DeleteBuffer(forgotten.Triangles);
        }
    }

    private const string LibGl = "libGL.so.1";

    [DllImport(LibGl)]
    private static extern nint glXGetCurrentDisplay();

    [DllImport(LibGl)]
    private static extern nint glXGetCurrentContext();

    [DllImport(LibGl)]
    private static extern int glXQueryContext(nint display, nint context, int attribute, int* value);

    [DllImport(LibGl)]
    private static extern nint* glXChooseFBConfig(nint display, int screen, int* attributes, int* count);

    [DllImport(LibGl)]
    private static extern nint glXGetProcAddressARB(byte* name);

    [DllImport(LibGl)]
    private static extern int glXMakeContextCurrent(nint display, nint draw, nint read, nint context);

    [DllImport(LibGl)]
    private static extern void glXDestroyContext(nint display, nint context);

    [UnmanagedCallersOnly]
    private static int OnXError(nint display, nint error)
    {
        _xFailed = true;
        return 0;
    }

    [DllImport("libX11.so.6")]
    private static extern int XFree(void* data);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    private static extern delegate* unmanaged<nint, nint, int> XSetErrorHandler(
        delegate* unmanaged<nint, nint, int> handler
    );
}
