/*
 * Follows one timed move through pause, resume, arrival and stop, counting how often its arrival
 * action runs.
 */
namespace Beaconshore.Tests.Workers;

public sealed class SimpleMoverTests
{
    [Fact]
    public void AMoveByTimeArrivesOnTimeAndStoppingRunsItsActionAgain()
    {
        using var game = new TestGame();
        var mover = Node.Create("puppet").AddComponent<SimpleMoveBase>();
        var arrivals = 0;
        mover.Init();
        mover.MoveToTargetByTime([new(0, 0, 4), new(6, 0, 4)], 5, () => arrivals++);

        // The path is 4 + 6 = 10 units in 5 seconds, so one second covers 2 units and the pause
        // holds it there.
        game.Run(1);
        mover.Pause();
        game.Run(1);
        Assert.Equal(2, mover.Node.Position.Z, tolerance: 0.05);

        mover.Resume();
        mover.ClearAction();
        game.Run(4.1);
        Assert.Equal(1, arrivals);
        Assert.InRange(mover.Node.Position.DistanceTo(new(6, 0, 4)), 0, 0.1);

        mover.Stop();
        Assert.Equal(2, arrivals);
    }
}
