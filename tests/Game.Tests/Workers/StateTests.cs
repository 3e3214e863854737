/*
 * Checks the worker's state machine and its walks: which request wins, what entering and leaving a
 * state does, and which states refuse to be replaced. Request only records the wanted state and
 * the next step acts on it, so several requests before one step count as the last. Tests that need
 * a worker left alone switch off its thinking or its state machine first.
 */
using Beaconshore.Playtest;

namespace Beaconshore.Tests.Workers;

public sealed class StateTests : WorkerFixture
{
    [Fact]
    public void TheLastRequestWinsAndTheSameStateIsNotEnteredAgain()
    {
        Until(() => Worker.wildMine is not null);
        var (node, machine) = (Worker.wildMine, Worker._FSMState.machine!);
        var previous = machine.m_prviousState;

        // Collection is already running, so replacing Rest with it before the step must change
        // nothing. Had the state been left, the worker would have let go of its node, as it does
        // when it goes to rest.
        Worker.Request(FSMStateType.Rest);
        Worker.Request(FSMStateType.Collection);
        Step();

        Assert.Same(node, Worker.wildMine);
        Assert.Same(previous, machine.m_prviousState);
    }

    [Fact]
    public void GoingInsideHidesTheWorkerAndPutsOffTheExit()
    {
        Until(() => Worker.wildMine is not null);
        Worker.Request(FSMStateType.None);
        Step();
        Assert.False(Worker.IsLookShown);
        // The node is still held indoors, because Collection's exit waits until the next state
        // takes over.
        Assert.NotNull(Worker.wildMine);

        Worker.Request(FSMStateType.Rest);
        Step();
        Assert.True(Worker.IsLookShown);
        Assert.Null(Worker.wildMine);
    }

    [Fact]
    public void ADyingWorkerTakesNoOtherStateOrJobAndIsCountedOnce()
    {
        var camp = Colony.Raise(StaticValue.m_WoodBuildID);
        var (worker, deaths) = (Worker, 0);
        GameEventSystem.OnMonkeyDeath += _ => deaths++;
        Assert.True(worker.IsInjured(1, animal: null));
        Step();

        worker.Request(FSMStateType.InvadeIng);
        // A dying worker is still in the colony but no longer counts towards its three.
        Assert.False(AIMgr.Ins.ISMonkeyNum(3));
        Assert.NotSame(worker, Colony.Staff(camp));
        // Death takes between 1.5 and 2.5 seconds here: the worker is still present at the first
        // check and gone by the second.
        Game.Run(1.5);
        Assert.True(worker.IsIn(FSMStateType.Death) && worker.IsInColony);

        Game.Run(1);
        Assert.Equal(1, deaths);
        Assert.DoesNotContain(worker, Colony.Workers.Concat(Home.dwellingAI));
        Assert.DoesNotContain(worker.aIData, GMData.Data()._UIMainData.popMonkey);
    }

    [Fact]
    public void AStarvingWorkerWithNoWayOutDiesWhereItStands()
    {
        var worker = Worker;
        var spot = worker.Node.Position;
        foreach (var side in new[] { Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back })
        {
            // Each wall is 5 long and 1 thick with its centre 2 units away, so it covers 1.5 to
            // 2.5 units out and the corners overlap, leaving no gap to walk through.
            var wall = new NavObstacle { Size = side.X == 0 ? new(5, 1) : new(1, 5) };
            new Node("Wall") { LocalPosition = spot + side * 2 }
                .With(wall)
                .Enter();
        }

        worker.Die(DeathType.eat);
        Until(() => !worker.IsInColony, seconds: 5);
    }

    [Fact]
    public void AHidingWorkerIsSentBackWhateverIsRequested()
    {
        // With its thinking off, the worker cannot lift the hiding mark itself, so the mark
        // outlasts the requests below.
        Worker.Enabled = false;
        Worker.HideFromRaiders();
        Step();
        Worker.Request(FSMStateType.Idle);
        Game.Run(0.2);
        Assert.True(Worker.IsIn(FSMStateType.InvadeIng));
        Until(() => !Worker.IsLookShown);

        // Once indoors, a need that calls does not show it at the door even for a frame.
        Worker.Request(FSMStateType.Rest);
        // Looks after each of 30 frames, half a second, since a single visible frame would be
        // missed by one check at the end.
        for (var frame = 0; frame < 30; frame++)
        {
            Game.Host.Step();
            Assert.False(Worker.IsLookShown);
        }

        // With no raid under way the mark is lifted as soon as the worker thinks again.
        Worker.Enabled = true;
        Until(() => Worker.IsIn(FSMStateType.Collection) && Worker.IsLookShown, seconds: 1);
    }

    [Fact]
    public void AWorkerStoppedOnItsWayToWorkSetsOutAgain()
    {
        var worker = Colony.Staff(Colony.Raise(StaticValue.m_HospitalBuildID));
        Step();
        // Placing the worker where it already stands cancels its walk without moving it.
        worker.PlaceAt(worker.Node.Position);

        Until(() => worker.IsIn(FSMStateType.None));
    }

    [Fact]
    public void AWalkToWhereTheWorkerStandsCompletesAMomentLater()
    {
        var arrivals = 0;
        // The action must not run inside SetMove or within 0.1 seconds, but must have run by 0.6.
        Worker.SetMove(MoveType.walk, Worker.Node.Position, Vector3.Zero, () => arrivals++);
        Assert.False(Worker.IsWalking);

        Game.Run(0.1);
        Assert.Equal(0, arrivals);
        Game.Run(0.5);
        Assert.Equal(1, arrivals);
    }

    [Fact]
    public void AStraightWalkKeepsItsOwnPaceAndTurnsByThreeTimesTheFrameOfWhatIsLeft()
    {
        // Keeps the current state from giving the worker another walk during the measurement.
        Worker._FSMState.Enabled = false;
        var start = Worker.Node.Position;
        // Facing forward while the goal lies to the right makes the turn exactly 90 degrees.
        Worker.Node.Rotation = Quaternion.LookRotation(Vector3.Forward);
        var goal = start + Vector3.Right * 5;

        Worker.SetSpMove(goal, goal);
        Game.Run(0.25);

        // A quarter of a second is 15 frames, which leave 90 x 0.95^15, about 42 degrees, still to turn.
        Assert.Equal(1.2 * 0.25, Worker.Node.Position.DistanceTo(start), 0.05);
        Assert.InRange(Quaternion.Angle(Worker.Node.Rotation, Quaternion.LookRotation(Vector3.Right)), 35, 50);
    }
}
