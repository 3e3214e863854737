using Beaconshore.Content.Kits;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// Measures every shipped sound as the player hears it: the peak, the loudness, the clicks at its ends and, for music,
/// the jump where the loop comes round again. Prints one line a sound and fails on any that is out of bounds.
/// </summary>
public sealed class SoundLevelsScenario : Scenario
{
    // The loudness of an effect is taken over its loudest tenth of a second, of music over its loudest five seconds.
    private const double EffectWindow = 0.1;
    private const double MusicWindow = 5;

    // A measuring command: the same bounds are tested with the framework.
    public override bool IsSlow => true;

    public override void Start() { }

    public override void Play(Player player)
    {
        Console.WriteLine("sound                  seconds   peak    rms  loudest   ends  steepest  seam");
        var (loudestEffect, quietestEffect, worstSeam) = (0f, 1f, 0f);
        foreach (var row in PZBMusic_DataGetter.GetArray())
        {
            var name = row.soundName;
            var sound = Recording.FromWave(AssetStore.Require<AudioClip>(name, name).ReadWave());
            var isMusic = name.StartsWith("music_", StringComparison.Ordinal);
            var loudest = sound.Loudness(isMusic ? MusicWindow : EffectWindow);
            var ends = sound.Channels.Max(channel => MathF.Abs(channel[0]) + MathF.Abs(channel[^1]));
            var (steepest, seam) = (sound.Channels.Max(Steepest), sound.Channels.Max(Seam));
            Console.WriteLine(
                $"{name, -22} {(double)sound.Length / sound.Rate, 7:F2} {sound.Peak, 6:F3} {Rms(sound), 6:F3} "
                    + $"{loudest, 8:F3} {ends, 6:F4} {steepest, 9:F4} {(isMusic ? $"{seam, 5:F4}" : "")}"
            );

            player.Check(sound.Peak <= Synthesiser.Ceiling + 0.001f, $"{name} stays under the ceiling");
            if (isMusic)
            {
                worstSeam = Math.Max(worstSeam, seam / steepest);
                player.Check(sound.Length >= 60 * sound.Rate, $"{name} lasts a minute");
                player.Check(loudest is >= 0.12f and <= 0.18f, $"{name} is as loud as the other pieces");
                player.Check(seam <= steepest, $"{name} comes round without a jump");
            }
            else
            {
                (loudestEffect, quietestEffect) = (Math.Max(loudestEffect, loudest), Math.Min(quietestEffect, loudest));
                player.Check(loudest is >= 0.04f and <= 0.21f, $"{name} is soft but audible");
                player.Check(ends <= 0.005f, $"{name} starts and ends without a click");
            }
        }

        player.Report("loudestEffectRms", loudestEffect);
        player.Report("quietestEffectRms", quietestEffect);
        player.Report("worstSeamShareOfSteepestStep", worstSeam);
    }

    private static float Rms(Recording sound) =>
        MathF.Sqrt(
            sound.Channels.Sum(channel => channel.Sum(sample => sample * sample)) / sound.Length / sound.Channels.Length
        );

    /// <summary>The largest step between two neighbouring samples inside the sound.</summary>
    private static float Steepest(float[] channel)
    {
        var most = 0f;
        for (var i = 1; i < channel.Length; i++)
            most = Math.Max(most, MathF.Abs(channel[i] - channel[i - 1]));
        return most;
    }

    /// <summary>The step from the last sample back to the first, as a loop plays it.</summary>
    private static float Seam(float[] channel) => MathF.Abs(channel[0] - channel[^1]);
}
