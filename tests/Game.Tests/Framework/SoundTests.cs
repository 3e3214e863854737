/*
 * Checks the game's sound from the recordings to their playing. Two tests decode the clips listed
 * in the sound table and measure length, peak, loudness and smoothness; another feeds faulty
 * recipes to the baker's reader. The rest drive the music manager and mostly judge it by the
 * mixer's voices that are neither paused nor ended. Effects need the manager's static switch
 * turned on first, so those tests set it themselves.
 */
using Beaconshore.Bake;
using Beaconshore.Bake.Sounds;
using Beaconshore.Content.Kits;

namespace Beaconshore.Tests.Framework;

public sealed class SoundTests : IDisposable
{
    private readonly TestGame _game = TestGame.Booted();

    private static MusicMgr Music => MusicMgr.Ins;
    private static IEnumerable<Voice> Audible =>
        Host.Get<AudioMixer>().Voices.Where(voice => voice is { IsPaused: false, HasEnded: false });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryEffectIsItsOwnShortAndFreeOfClicksAndClipping()
    {
        var effects = Shipped("sfx_");
        // Hashing the whole wave finds two effects with identical sound under different names.
        Assert.Distinct(effects.Select(effect => EncryptHelp.GetMD5Hash(effect.ToWave())));
        Assert.All(
            effects,
            effect =>
            {
                var samples = effect.Channels.Single();
                Assert.InRange((float)effect.Length / effect.Rate, 0.05f, 5);
                Assert.InRange(effect.Peak, 0.1f, Synthesiser.Ceiling + 0.001f);
                Assert.InRange(effect.Loudness(0.1), 0.04f, 0.21f);
                // A start or end away from zero is heard as a click, and a mean away from zero is
                // a constant offset. The three magnitudes are summed, so they share one small
                // allowance.
                Assert.InRange(
                    MathF.Abs(samples[0]) + MathF.Abs(samples[^1]) + MathF.Abs(samples.Average()),
                    0,
                    0.005f
                );
            }
        );
    }

    [Fact]
    public void EachPieceLastsAMinuteAndLoopsWithoutASeam()
    {
        var pieces = Shipped("music_");
        Assert.Equal(4, pieces.Count);
        foreach (var piece in pieces)
        {
            Assert.True(piece.Length >= 60 * piece.Rate);
            Assert.InRange(piece.Peak, 0.3f, Synthesiser.Ceiling + 0.001f);
            Assert.InRange(piece.Loudness(5), 0.12f, 0.18f);
            // A seam would bend the wave more sharply than the music just before and after it does.
            foreach (var channel in piece.Channels)
            {
                // Joins the last 1000 samples to the first 1000 as the loop does, so the seam lies
                // between indexes 999 and 1000. Bend is the second difference: 0, 0.1, 0.2 gives
                // 0, while 0, 0.1, 0 gives 0.2. Only those two indexes reach across the seam, so
                // they are kept out of the usual maximum that they are held against.
                float[] across = [.. channel[^1000..], .. channel[..1000]];
                float Bend(int i) => MathF.Abs(across[i - 1] - 2 * across[i] + across[i + 1]);
                var usual = Enumerable.Range(1, across.Length - 2).Where(i => i is not (999 or 1000)).Max(Bend);
                Assert.InRange(Math.Max(Bend(999), Bend(1000)), 0, usual);
            }
        }
    }

    [Theory]
    [InlineData("tone: C4 | C4*3", "bar line")]
    [InlineData("tone: C4*3", "6 steps")]
    [InlineData("tone: H4*4", "not a note")]
    [InlineData("tone levle=2: 1*4", "levle")]
    public void AWrongRecipeIsReportedWithItsLine(string voice, string complaint)
    {
        File.WriteAllText(
            Path.Combine(App.DataFolder, "Tune.txt"),
            $"instrument tone: 1/1\nsound tune bar=4\nsection only: Am\n{voice}\n"
        );
        // The reader adds what it finds to this list, and each faulty voice must yield exactly one
        // problem.
        List<Problem> problems = [];
        SoundBaker.Read(App.DataFolder, problems);

        Assert.EndsWith("Tune.txt(4,1)", Assert.Single(problems).Place);
        Assert.Contains(complaint, problems[0].Message);
    }

    [Fact]
    public void MusicStartedWhilePausedWaitsToBeResumed()
    {
        Music.PauseBG();
        Music.PlayMusicBG(SoundType.HDRQ_BGM);
        Assert.Empty(Audible);
        Music.ResumBG();
        // A hundred seconds is well past the minute that a piece has to last at least, and one
        // voice must still be playing.
        _game.Run(100);
        Assert.Equal("music_raid", Assert.Single(Audible).Clip.Name);
    }

    [Fact]
    public void EffectsObeyTheGateAndTheSwitchAndCanRefuseToOverlap()
    {
        // The first effect comes while the switch is still off, the second with it on but the gate
        // shut. Opening the gate must not bring either back, so nothing is audible.
        Music.PlayMusicEff(SoundType.universalClick);
        MusicMgr.isMusic = true;
        Music.PauseEffect();
        Music.PlayMusicEff(SoundType.universalClick);
        Music.ResumEffect();
        Assert.Empty(Audible);

        Music.PlayMusicEff_NotOverlay((int)SoundType.jz_MoveBuild);
        Music.PlayMusicEff_NotOverlay((int)SoundType.jz_MoveBuild);
        Assert.Single(Audible);
    }

    [Fact]
    public void PositionalSourcesAreReusedUnlessTheyWereDestroyed()
    {
        MusicMgr.isMusic = true;
        var (tree, arrow) = (Node.Create("tree"), Node.Create("arrow"));
        Music.PlyerCutTree(tree);
        Music.PlayMusicEff3D(SoundType.Att_Arrow, arrow, follow: true);
        // The arrow's source follows it and goes with it, so the next sound must cope with the
        // lost source and take up the tree's again. One source in the list, playing, shows both.
        arrow.DestroyNow();
        _game.Run(2);

        Music.PlyerKnock(tree);

        Assert.True(Assert.Single(EasyAudio_3D.audioSources_3d).IsPlaying);
    }

    [Fact]
    public void ABuildingsSoundFadesOutAndSwitchesItsSourceOff()
    {
        MusicMgr.isMusic = true;
        Music.PlayMusicEff(SoundType.jz_Tower, Music.buildMusic);
        _game.Run(0.1);
        var full = Music.buildMusic.Volume;

        Music.FadeOut();
        _game.Run(0.4);
        // Halfway down after 0.4 seconds; by 0.9 seconds the fade has ended and the source's node
        // is off.
        Assert.Equal(full / 2, Music.buildMusic.Volume, tolerance: 0.02f);
        _game.Run(0.5);
        Assert.False(Music.buildMusic.Node.ActiveSelf);
    }

    /// <summary>
    /// Picks the table's rows by the prefix of their sound's name, so a new row is measured without
    /// a change here. A name listed twice is decoded twice and would fail the check for distinct
    /// effects.
    /// </summary>
    private static List<Recording> Shipped(string prefix) =>
        [
            .. PZBMusic_DataGetter
                .GetArray()
                .Select(row => row.soundName)
                .Where(name => name.StartsWith(prefix))
                .Select(Decode),
        ];

    /// <summary>
    /// Reads the clip through the asset store, so the tests measure the stored recording and not a
    /// fresh bake.
    /// </summary>
    private static Recording Decode(string name) =>
        Recording.FromWave(AssetStore.Require<AudioClip>(name, name).ReadWave());
}
