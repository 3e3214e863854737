/*
 * Plays a generated tone through the game's audio source and examines the samples that SoundMixer
 * puts out. The constructor connects the mixer to the host's Started event, through which it is
 * told of new sounds. Loudest then moves game and mixer on together, picture by picture, and adds
 * what it hears to _heard, which the tests search for peaks, silence, jumps and the sound's end.
 */
using System.Runtime.InteropServices;
using Beaconshore.Desktop.Sound;

namespace Beaconshore.Tests.Desktop;

public sealed class SoundMixerTests : IDisposable
{
    private const int Rate = 22050;
    private const int Hertz = 100;

    private readonly Host _host = new();
    private readonly SoundMixer _mixer = new();
    private readonly AudioSource _source;
    private readonly List<float> _heard = [];

    public SoundMixerTests()
    {
        Host.Get<AudioMixer>().Started += _mixer.Start;
        _source = Node.Create("Sound").AddComponent(new AudioSource { Clip = Tone() });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void LoopingPausingAndStoppingNeverClick()
    {
        _source.Loop = true;
        _source.Play();
        Assert.Equal(0.5f, Loudest(frames: 31), 0.01f);

        _source.Pause();
        Loudest(frames: 2);
        Assert.Equal(0, Loudest(frames: 5));

        _source.Volume = 0.5f;
        _source.Unpause();
        Assert.Equal(0.25f, Loudest(frames: 20), 0.01f);

        _source.Stop();
        Loudest(frames: 2);
        Assert.Equal(0, Loudest(frames: 5));
        // The tone itself climbs by at most 0.5 × 2π × 100, about 314 a second, so by 314 /
        // SoundMixer.Rate between samples; a cut at its peak would jump by 0.5.
        Assert.True(_heard.Zip(_heard.Skip(1), (a, b) => MathF.Abs(a - b)).Max() < 0.01f);
    }

    [Fact]
    public void AShortSoundIsHeardWholeThoughItEndedBetweenTwoPictures()
    {
        _source.Play();
        // The game runs past the tone's tenth of a second with no call to Follow or Mix, so the
        // sound is over before the mixer first looks.
        _host.Run(0.25);
        Loudest(frames: 12);
        Assert.Equal(0.1, (double)_heard.FindLastIndex(level => level != 0) / SoundMixer.Rate, 0.001);
    }

    [Fact]
    public void ManySoundsAtOnceStayInRange()
    {
        // Four tones in step, each peaking at 0.5, would add up to 2 if the mixer did not hold the
        // sum within 1.
        for (int count = 0; count < 4; count++)
            _source.PlayOneShot(_source.Clip);
        Assert.InRange(Loudest(frames: 3), 0.9f, 1);
    }

    [Theory]
    [InlineData(0.1f, 1)]
    [InlineData(60f, 2)]
    public void MusicIsReadAgainWhenItPlaysAgainAndEffectsAreKept(float announcedLength, int reads)
    {
        int read = 0;
        var tone = Tone();
        // The wave lasts a tenth of a second in both cases, so only the announced length can
        // decide whether it is read again.
        _source.Clip = new AudioClip(
            "piece",
            announcedLength,
            () =>
            {
                read++;
                return tone.ReadWave();
            }
        );
        for (int time = 0; time < 2; time++)
        {
            _source.Play();
            Assert.Equal(0.5f, Loudest(frames: 3), 0.01f);
            _source.Stop();
            Loudest(frames: 12);
        }
        Assert.Equal(reads, read);
    }

    /// <summary>A tenth of a second of a sine at half level.</summary>
    private static AudioClip Tone()
    {
        var wave = new byte[AudioClip.HeaderSize + Rate / 10 * sizeof(short)];
        // Seen as 16-bit words, the header has its channel count at byte 22, its sample rate at
        // byte 24 and its bits per sample at byte 34. The rate fits in one word, being below
        // 32768.
        var words = MemoryMarshal.Cast<byte, short>(wave.AsSpan());
        (words[11], words[12], words[17]) = (1, Rate, 16);
        var samples = words[(AudioClip.HeaderSize / sizeof(short))..];
        for (int index = 0; index < samples.Length; index++)
            samples[index] = (short)(short.MaxValue / 2 * float.SinPi(2f * Hertz * index / Rate));
        return new AudioClip("tone", 0.1f, () => wave);
    }

    /// <summary>
    /// Follow comes after the host's step, so that the mixer sees that picture's state before it
    /// mixes. The peak covers only this call's frames, on the X channel.
    /// </summary>
    private float Loudest(int frames)
    {
        int start = _heard.Count;
        var output = new Vector2[SoundMixer.Rate / Time.FramesPerSecond];
        for (int frame = 0; frame < frames; frame++)
        {
            _host.Step();
            _mixer.Follow(suspended: false);
            _mixer.Mix(output);
            _heard.AddRange(output.Select(sample => sample.X));
        }
        return _heard.Skip(start).Max(MathF.Abs);
    }
}
