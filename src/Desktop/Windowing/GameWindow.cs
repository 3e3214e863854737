using System.Diagnostics;
using Beaconshore.Desktop.Capture;
using Beaconshore.Desktop.Painting;
using Beaconshore.Desktop.Sound;
using Beaconshore.Desktop.World;
using Raylib_cs;
using Vornix;

namespace Beaconshore.Desktop.Windowing;

/// <summary>The window that shows the running host, plays its sounds and feeds it the mouse and the keys.</summary>
public sealed class GameWindow : IDisposable
{
    private static readonly TimeSpan NapBetweenFrames = TimeSpan.FromMilliseconds(1);
    private static readonly TimeSpan NapWhileMinimised = TimeSpan.FromMilliseconds(50);

    private readonly WindowOptions _options;
    private readonly MouseCapture? _mouse;

    /// <summary>How the main camera stood in the picture that the window shows.</summary>
    private CameraShot? _onScreen;
    private readonly KeyboardCapture? _keyboard;
    private readonly FramePacer _pacer = new();
    private readonly Stopwatch _sincePaced = new();
    private readonly Action _draw;
    private Picture? _picture;
    private Speakers? _speakers;
    private int _framesDue;
    private volatile bool _closing;

    /// <summary>Opens the window, hidden until a host is attached. Where that is impossible, the process ends.</summary>
    public GameWindow(WindowOptions options)
    {
        _options = options;
        NativeWindow.Open(options);
        if (options.TakesInput)
            (_mouse, _keyboard) = (new MouseCapture(), new KeyboardCapture());
        _draw = () => Draw(still: false);
    }

    public static WindowSize Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Whether the player has closed the window, or something has asked for the same.</summary>
    public bool IsClosing => _closing;

    /// <summary>The triangles of the world in the last picture, shadows included.</summary>
    public int WorldTriangles => _picture?.WorldTriangles ?? 0;

    /// <summary>The mesh draw calls of the last picture, shadows included.</summary>
    public int WorldDraws => _picture?.WorldDraws ?? 0;

    /// <summary>The shader programs alive, each as its last fragment file followed by its defines.</summary>
    public static IReadOnlyList<string> ShaderPrograms => ShaderProgram.Alive;

    /// <summary>The drawing contexts that have drawn the world in this process, 1 or 2 (see
    /// <see cref="SecondContext"/>).</summary>
    public static int WorldContexts => Picture.WorldContexts;

    /// <summary>While set, the world is drawn on one context even where a second is open, as a measurement that
    /// draws in turn with one and with two asks.</summary>
    public static bool OneContext
    {
        get => SecondContext.Resting;
        set => SecondContext.Resting = value;
    }

    /// <summary>Whether the triangles that face away from the camera are left unnamed where that can be told, as they
    /// are unless the environment says otherwise (see <see cref="InstanceQueue.FrontsAlone"/>); a measurement draws
    /// in turn with and without.</summary>
    public static bool FrontsAlone
    {
        get => InstanceQueue.FrontsAlone;
        set => InstanceQueue.FrontsAlone = value;
    }

    /// <summary>Whether the triangles that a mesh's own cover from the camera are left unnamed too, as they are unless
    /// the environment says otherwise (see <see cref="InstanceQueue.SeenAlone"/>); a measurement draws in turn with and
    /// without.</summary>
    public static bool SeenAlone
    {
        get => InstanceQueue.SeenAlone;
        set => InstanceQueue.SeenAlone = value;
    }

    /// <summary>Whether the instances of a figure's pieces name only the triangles that may face the camera from where
    /// each is seen, as they do unless the environment says otherwise (see <see cref="InstanceQueue.TurnedFrontsAlone"/>);
    /// a measurement draws in turn with and without.</summary>
    public static bool TurnedFrontsAlone
    {
        get => InstanceQueue.TurnedFrontsAlone;
        set => InstanceQueue.TurnedFrontsAlone = value;
    }

    /// <summary>Whether what stands scattered, turned any way, names only the triangles that may face the camera or the
    /// sun from where each is seen, as it does unless the environment says otherwise (see
    /// <see cref="InstanceQueue.ScatteredByCells"/>); a measurement draws in turn with and without.</summary>
    public static bool ScatteredByCells
    {
        get => InstanceQueue.ScatteredByCells;
        set => InstanceQueue.ScatteredByCells = value;
    }

    /// <summary>Whether plain cloth is drawn by a version of the model shader of its own, as it is unless the environment
    /// says otherwise (see <see cref="ModelShaders.ClothApart"/>); a measurement draws in turn with and without.</summary>
    public static bool ClothApart
    {
        get => ModelShaders.ClothApart;
        set => ModelShaders.ClothApart = value;
    }

    /// <summary>Whether the ground's marks of what stands still are drawn apart, once, as they are unless the
    /// environment says otherwise (see <see cref="GroundMap.StillApart"/>); a measurement draws in turn with and
    /// without.</summary>
    public static bool StillMarksApart
    {
        get => GroundMap.StillApart;
        set => GroundMap.StillApart = value;
    }

    /// <summary>Whether the still casters' shadow map is copied under the moving casters only where the last ones lay,
    /// as it is unless the environment says otherwise (see <see cref="MarkedCells.InPart"/>); a measurement draws in
    /// turn with and without.</summary>
    public static bool CopiesInPart
    {
        get => MarkedCells.InPart;
        set => MarkedCells.InPart = value;
    }

    /// <summary>Whether the small meshes placed by the processor leave out their triangles that face away, as they do
    /// unless the environment says otherwise (see <see cref="PlacedBatch.FacingAlone"/>); a measurement draws in turn
    /// with and without.</summary>
    public static bool PlacedFacingAlone
    {
        get => PlacedBatch.FacingAlone;
        set => PlacedBatch.FacingAlone = value;
    }

    /// <summary>Whether the solid pass, the terrain and the shadows are drawn into a wider viewport, as they are unless
    /// the environment says otherwise (see <see cref="GuardBand.IsOn"/>); a measurement draws in turn with and
    /// without.</summary>
    public static bool WideViewport
    {
        get => GuardBand.IsOn;
        set => GuardBand.IsOn = value;
    }

    /// <summary>Whether a view without perspective is drawn by versions of the shaders of its own, as it is unless the
    /// environment says otherwise (see <see cref="ModelShaders.FlatViewsApart"/>); a measurement draws in turn with
    /// and without.</summary>
    public static bool FlatViewsApart
    {
        get => ModelShaders.FlatViewsApart;
        set => ModelShaders.FlatViewsApart = value;
    }

    /// <summary>Whether a mild ground all in the clear air is drawn by a version of its shader of its own, as it is unless
    /// the environment says otherwise (see <see cref="ModelShaders.ClearGroundApart"/>); a measurement draws in turn with
    /// and without.</summary>
    public static bool ClearGroundApart
    {
        get => ModelShaders.ClearGroundApart;
        set => ModelShaders.ClearGroundApart = value;
    }

    /// <summary>Whether the solids that stand wholly in the clear air are drawn by versions of the model shader without
    /// the fog, as they are unless the environment says otherwise (see <see cref="ModelShaders.ClearSolidsApart"/>); a
    /// measurement draws in turn with and without.</summary>
    public static bool ClearSolidsApart
    {
        get => ModelShaders.ClearSolidsApart;
        set => ModelShaders.ClearSolidsApart = value;
    }

    /// <summary>Whether the world's last share is sent as soon as the sea is drawn, as it is unless the environment says
    /// otherwise (see <see cref="SceneFlush.WorldSentAtItsEnd"/>); a measurement draws in turn with and without.</summary>
    public static bool WorldSentAtItsEnd
    {
        get => SceneFlush.WorldSentAtItsEnd;
        set => SceneFlush.WorldSentAtItsEnd = value;
    }

    /// <summary>Whether the solid pass leaves out what its box shows to lie beyond the view, as it does unless the
    /// environment says otherwise (see <see cref="WorldRenderer.BoxesAlone"/>); a measurement draws in turn with and
    /// without.</summary>
    public static bool BoxesAlone
    {
        get => WorldRenderer.BoxesAlone;
        set => WorldRenderer.BoxesAlone = value;
    }

    /// <summary>Whether a building is drawn by its coarse version where it is small on screen, as it is unless the
    /// environment says otherwise (see <see cref="WorldRenderer.CoarseDetails"/>); a measurement draws in turn with and
    /// without.</summary>
    public static bool CoarseDetails
    {
        get => WorldRenderer.CoarseDetails;
        set => WorldRenderer.CoarseDetails = value;
    }

    /// <summary>Whether the window's world passes fill one pixel alone, a bound for measurement (see
    /// <see cref="WorldRenderer.UnfilledBound"/>); a measurement draws in turn with and without.</summary>
    public static bool UnfilledBound
    {
        get => WorldRenderer.UnfilledBound;
        set => WorldRenderer.UnfilledBound = value;
    }

    /// <summary>Whether the window's world passes write no colour, a bound for measurement (see
    /// <see cref="WorldRenderer.UnshadedBound"/>); a measurement draws in turn with and without.</summary>
    public static bool UnshadedBound
    {
        get => WorldRenderer.UnshadedBound;
        set => WorldRenderer.UnshadedBound = value;
    }

    /// <summary>Whether the window's world passes draw into a quarter of the window, a bound for measurement (see
    /// <see cref="WorldRenderer.QuarterBound"/>); a measurement draws in turn with and without.</summary>
    public static bool QuarterBound
    {
        get => WorldRenderer.QuarterBound;
        set => WorldRenderer.QuarterBound = value;
    }

    /// <summary>Whether the meshes placed by the processor judge their triangles by the fronts that they keep, as they do
    /// unless the environment says otherwise (see <see cref="CasterBatch.KeptFronts"/>); a measurement draws in turn with
    /// and without.</summary>
    public static bool KeptFronts
    {
        get => CasterBatch.KeptFronts;
        set => CasterBatch.KeptFronts = value;
    }

    /// <summary>Whether a figure drawn coarse casts its moving shadow by its coarsest pieces, as it does unless the
    /// environment says otherwise (see <see cref="WorldRenderer.CoarsestCasters"/>); a measurement draws in turn with
    /// and without.</summary>
    public static bool CoarsestCasters
    {
        get => WorldRenderer.CoarsestCasters;
        set => WorldRenderer.CoarsestCasters = value;
    }

    /// <summary>Acts as if the player had closed the window. Any thread may call it.</summary>
    public void RequestClose() => _closing = true;

    /// <summary>Starts serving the running host, before its first scene is loaded. A later host replaces it.</summary>
    public void Attach()
    {
        _picture?.Dispose();
        _picture = new Picture();
        Screen.Size = Size.ToVector();
        DesktopServices.Serve(App.Desktop);
        Scene.Emptied += Heaps.CollectLeftBehind;
        Scene.Loaded += static _ => Heaps.QuietMoment();
        // Both outlive the host: held once, whatever the number of hosts.
        UIMgr.PanelShown -= Heaps.QuietMoment;
        UIMgr.PanelShown += Heaps.QuietMoment;
        GameEventSystem.OnDayOrRightChanage -= Heaps.QuietMoment;
        GameEventSystem.OnDayOrRightChanage += Heaps.QuietMoment;

        if (!_options.ForScreenshots)
            _speakers ??= Speakers.TryOpen();
        if (_speakers is { Mixer: var mixer })
        {
            mixer.Clear();
            Host.Get<AudioMixer>().Started += mixer.Start;
        }

        NativeWindow.Show();
        _sincePaced.Reset();
    }

    /// <summary>Waits until a frame is due and runs it. The last of the frames that were due together is drawn.</summary>
    public void StepInRealTime()
    {
        if (_framesDue == 0)
            WaitForFrames();
        if (_closing)
            return;

        _framesDue--;
        Host.Current.Step(_framesDue == 0 ? _draw : null);
        _speakers?.Mixer.Follow(suspended: false);
    }

    /// <summary>Runs one frame at once and draws it.</summary>
    public void StepAndDraw() => Host.Current.Step(_draw);

    /// <summary>Runs one frame at once and draws it at its best, also into a PNG file if one is named.</summary>
    public void StepAndPhotograph(string? file) => Host.Current.Step(() => Draw(still: true, file));

    /// <summary>Resizes the window as the player would.</summary>
    public void Resize(WindowSize size)
    {
        Raylib.SetWindowSize(size.Width, size.Height);
        var waited = Stopwatch.StartNew();
        // The system answers later, and the driver adopts the new size only when a picture is shown.
        do
        {
            Raylib.BeginDrawing();
            Raylib.EndDrawing();
        } while (Size != size && waited.Elapsed < TimeSpan.FromSeconds(2));
        Raylib.SwapScreenBuffer();
        Screen.Size = Size.ToVector();
    }

    public void Dispose()
    {
        _speakers?.Dispose();
        _picture?.Dispose();
        SecondContext.Close();
        Raylib.CloseWindow();
    }

    private void WaitForFrames()
    {
        int framesAPicture = Math.Max(1, Time.FramesPerSecond / Math.Max(App.Desktop.TargetFrameRate, 1));
        while (!_closing)
        {
            SuspendWhileMinimised();
            _framesDue += _pacer.FramesDue(_sincePaced.Elapsed.TotalSeconds);
            _sincePaced.Restart();
            if (_framesDue >= framesAPicture)
                break;
            Nap(NapBetweenFrames);
        }
        if (!_closing)
            Screen.Size = Size.ToVector();
    }

    private void SuspendWhileMinimised()
    {
        if (!Raylib.IsWindowMinimized())
            return;

        Host.Get<InputQueue>().Cancel();
        Host.Current.SetFocus(false);
        _speakers?.Mixer.Follow(suspended: true);
        while (Raylib.IsWindowMinimized() && !_closing)
            Nap(NapWhileMinimised);

        // A game closed while minimised stays suspended, so that the time away is counted at its next start.
        if (!_closing)
            Host.Current.SetFocus(true);
        _sincePaced.Restart();
    }

    private void Nap(TimeSpan length)
    {
        Thread.Sleep(length);
        Raylib.PollInputEvents();
        TakeEvents(_onScreen);
    }

    private void Draw(bool still, string? file = null)
    {
        // What the mouse did while this picture was being drawn, the player did over the one before: a view that
        // glides moves on by a picture's frames meanwhile, and a click in the middle of the glide back from a sheet
        // went to the building that the next picture brought under the pointer.
        var seenMeanwhile = _onScreen;
        _onScreen = Camera.Main?.Shot;
        Raylib.BeginDrawing();
        _picture!.Draw(Size, still);
        if (file is not null)
            Screenshot.Save(file, Size);
        Raylib.EndDrawing();
        NativeWindow.SetIconWhenDrawn();
        Drawings.ForgetForeseen();
        TakeEvents(seenMeanwhile);
    }

    /// <summary>Due after each of Raylib's polls, which forget what the one before had found.</summary>
    /// <param name="seen">How the main camera stood in the picture that was on screen while the events came.</param>
    private void TakeEvents(CameraShot? seen)
    {
        if (Raylib.WindowShouldClose())
            _closing = true;

        _mouse?.Feed(Host.Get<InputQueue>(), Size.Height, seen);
        _keyboard?.Feed(Host.Get<InputQueue>());
        if (_keyboard is { FullScreenAsked: true })
            ToggleFullScreen();
    }

    /// <summary>Fills the monitor with a borderless window, or gives back the window as it was.</summary>
    private static void ToggleFullScreen()
    {
        Raylib.ToggleBorderlessWindowed();
        Screen.Size = Size.ToVector();
    }
}
