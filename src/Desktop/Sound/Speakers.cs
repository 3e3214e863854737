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
        RaylibLog.WhileOpening(Raylib.InitAudioDevice);
        return Raylib.IsAudioDeviceReady() ? new Speakers() : null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
        _playing = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint samples) => _playing?.Mix(new Span<Vector2>(buffer, (int)samples));
}
