/*
 * Checks how audio sources occupy the mixer's voices as simulated time passes. Each test starts a
 * source, advances the host, then reads the source's state or the voice list.
 */
namespace Beaconshore.Engine.Tests.Audio;

public sealed class AudioSourceTests : EngineTest
{
    private readonly AudioClip _second = new("second", length: 1, () => []);

    [Fact]
    public void OneShotsOverlapPauseAndNeverLoop()
    {
        var source = Node.Create("").AddComponent(new AudioSource { Loop = true });
        source.PlayOneShot(_second);
        Host.Run(0.5);
        source.PlayOneShot(_second);
        source.Pause();
        Host.Run(5);
        Assert.Equal(2, Host.Get<AudioMixer>().Voices.Count);

        // Pausing at 0.5 s leaves the first shot 0.5 s and the second its full 1 s, so one still
        // sounds after 0.9 s and neither after 1.1 s, despite Loop.
        source.Unpause();
        Host.Run(0.9);
        Assert.True(source.IsPlaying);
        Host.Run(0.2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void APositionalLoopFadesWithDistanceAndStopsWithItsNode()
    {
        var source = Node.Create("")
            .AddComponent(
                new AudioSource
                {
                    Clip = _second,
                    Loop = true,
                    IsPositional = true,
                }
            );
        Host.Get<AudioMixer>().Listener = new Node { LocalPosition = new(11, 0, 0) }.Enter();
        source.Play();
        // Running 3.5 s outlasts the clip of length 1, so a voice remains only because it loops.
        Host.Run(3.5);
        Assert.Equal(0.5f, Assert.Single(Host.Get<AudioMixer>().Voices).Volume);

        source.Node.SetActive(false);
        Host.Step();
        Assert.Empty(Host.Get<AudioMixer>().Voices);
    }
}
