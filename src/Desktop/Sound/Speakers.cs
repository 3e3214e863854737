using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Beaconshore.Desktop.Windowing;
using Raylib_cs;

namespace Beaconshore.Desktop.Sound;

/// <summary>The sound device, fed by a <see cref="SoundMixer"/>.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    private static SoundMixer? _playing;

    private readonly AudioStream _stream;

    private Speakers()
    {
        _playing = Mixer;
        _stream = Raylib.LoadAudioStream(SoundMixer.Rate, sampleSize: 32, channels: 2);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    public SoundMixer Mixer { get; } = new();

    /// <summary>None when the system has no sound device; the game then plays silently.</summary>
    public static Speakers? TryOpen()
    {
        QuietenAlsa();
        RaylibLog.WhileOpening(Raylib.InitAudioDevice);
        return Raylib.IsAudioDeviceReady() ? new Speakers() : null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        _playing = null;
    }

    // On a machine without a sound card, Linux's sound library would print three dozen lines about it.
    private static void QuietenAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out nint alsa))
        {
            var setErrorHandler = (delegate* unmanaged<delegate* unmanaged<void>, int>)
                NativeLibrary.GetExport(alsa, "snd_lib_error_set_handler");
            setErrorHandler(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore() { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint samples) => _playing?.Mix(new Span<Vector2>(buffer, (int)samples));
}
