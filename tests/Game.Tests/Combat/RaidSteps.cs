using static Beaconshore.Playtest.Steps.Raids;

namespace Beaconshore.Tests.Combat;

/// <summary>The raids' tests' ways of stepping a game through a raid.</summary>
internal static class RaidSteps
{
    /// <summary>Steps the game, its raid's waits skipped, until the moment is reached: at most ninety seconds of frames.</summary>
    public static void RunUntil(this TestGame game, Func<bool> isReached)
    {
        for (var frames = 0; !isReached(); frames++)
        {
            Assert.True(frames < 90 * Time.FramesPerSecond, $"Stuck in {Phase}");
            SkipWaiting();
            game.Host.Step();
        }
    }

    /// <summary>Steps the game so many frames with each fighter held at its place at the start of every frame.</summary>
    public static void StepHeld(this TestGame game, int frames, params (Component Fighter, Vector3 At)[] held)
    {
        for (var frame = 0; frame < frames; frame++)
            game.Host.Step(() =>
            {
                foreach (var (fighter, at) in held)
                    fighter.Node.Position = at;
            });
    }
}
