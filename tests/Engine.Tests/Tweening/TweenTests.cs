/*
 * Plays tweens on nodes in simulated time and checks the values shown, the callbacks run and their
 * order. SlideTo makes a linear move along X, so an expected position is plain proportion, and
 * AssertAfter advances the host before comparing it. Note makes callbacks that add their name to
 * _calls, which a test compares as one list for its whole run. Time adds up over successive calls
 * to AssertAfter and Run within a test.
 */
namespace Beaconshore.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly Host _host = new();
    private readonly List<string> _calls = [];
    /// <summary>
    /// Initializers run from top to bottom, so the host exists before this node is made.
    /// </summary>
    private readonly Node _node = Node.Create("target");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Gives back a callback; the name is recorded when that runs, not here.
    /// </summary>
    private Action Note(string call) => () => _calls.Add(call);

    private ValueTween<float> SlideTo(float x, float seconds) =>
        _node.TweenLocalPosition(Axis.X, x, seconds).Eased(Ease.Linear);

    private void AssertAfter(double seconds, float x)
    {
        _host.Run(seconds);
        Assert.Equal(x, _node.LocalPosition.X, .001f);
    }

    [Fact]
    public void TweensOfOneHiddenTargetAllCompleteAndAreThenKilled()
    {
        _node.SetActive(false);
        SlideTo(4, 1).OnStart(Note("start")).OnComplete(Note("complete")).OnKill(Note("kill"));
        // A tween of no length still waits for the host to run, so its note falls after "start".
        _node.TweenScale(2, 0).OnComplete(Note("instant"));

        AssertAfter(.5, 2);
        AssertAfter(.5, 4);
        Assert.Equal(["start", "instant", "complete", "kill"], _calls);
    }

    /// <summary>
    /// Completing a target's tweens shows their ends at once, delayed or not yet started, and runs each callback once; a
    /// tween that loops for ever, and another target's, play on.
    /// </summary>
    [Fact]
    public void CompletingATargetsTweensEndsThemAtOnceWithTheirCallbacks()
    {
        var other = Node.Create("other");
        SlideTo(4, 1).Delayed(1).OnStart(Note("start")).OnComplete(Note("complete")).OnKill(Note("kill"));
        var spin = _node.TweenScale(2, 1).Looped();
        other.TweenScale(2, 1).OnComplete(Note("other"));
        // One step leaves the slide inside its delay of 1 second, so "start" below comes from
        // CompleteTweens itself.
        _host.Step();

        _node.CompleteTweens();
        Assert.Equal(4, _node.LocalPosition.X, .001f);
        Assert.Equal(["start", "complete", "kill"], _calls);
        _host.Run(0.5);
        Assert.True(spin.IsPlaying);
        Assert.Equal(4, _node.LocalPosition.X, .001f);
        // Brings the total past 1 second, when the other node's tween completes by itself; the
        // slide's callbacks must not run again.
        _host.Run(1);
        Assert.Equal(["start", "complete", "kill", "other"], _calls);
    }

    [Fact]
    public void AnEarlyEndRunsOnlyTheKillCallback()
    {
        var other = Node.Create("other");
        SlideTo(4, 1).Delayed(1).OnComplete(Note("complete")).OnKill(Note("by target"));
        other.TweenScale(2, 1).OnComplete(Note("complete")).OnKill(Note("destroyed"));
        // Declared apart from its assignment so that the first callback can capture it. That
        // callback kills the sequence while it runs, so the second is never reached.
        Sequence? sequence = null;
        sequence = Tweens.Sequence().Call(() => sequence!.Kill()).Call(Note("too late")).OnKill(Note("from inside"));

        _host.Step();
        _node.KillTweens();
        other.DestroyNow();

        // Three seconds outlast the slide's delay and length together, so X would be 4 had it
        // survived.
        AssertAfter(3, 0);
        Assert.Equal(["from inside", "by target", "destroyed"], _calls);
    }

    /// <summary>
    /// Killing a target's tweens kills those that it had when asked, in their order, and not one that a kill's callback
    /// makes for it, which plays on; once warm it allocates nothing, as a raid's bars end their drains at
    /// every blow.
    /// </summary>
    [Fact]
    public void KillingATargetsTweensKillsThoseItHadWhenAskedAndAllocatesNothing()
    {
        var other = Node.Create("other");
        SlideTo(4, 1)
            .OnKill(() =>
            {
                _calls.Add("slide");
                // Makes a new tween for the same node while its tweens are being killed, and
                // KillTweens must leave this one alone.
                SlideTo(-4, 1);
            });
        // Made between the two tweens of the target, so its absence from the calls shows that the
        // kill picks by node.
        other.TweenScale(2, 1).OnKill(Note("other"));
        _node.TweenScale(2, 1).OnKill(Note("scale"));
        _host.Step();

        _node.KillTweens();
        Assert.Equal(["slide", "scale"], _calls);
        AssertAfter(1.2, -4);
        Assert.Equal(2, other.LocalScale.X, .001f);

        List<Tween> Several() => [.. Enumerable.Range(0, 5).Select(_ => _node.TweenScale(2, 1))];
        // Earlier rounds with the same number of tweens let one-time allocations happen before the
        // measured call.
        for (var warming = 0; warming < 2; warming++)
        {
            Several();
            _node.KillTweens();
        }
        // Built before the count is read, since making the tweens and their list allocates.
        var tweens = Several();
        var before = GC.GetAllocatedBytesForCurrentThread();
        _node.KillTweens();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.All(tweens, tween => Assert.False(tween.IsAlive));
    }

    [Fact]
    public void AKeptSequenceSurvivesKillAllAndRestartsFromThePresentValues()
    {
        // Runs for 3 seconds: to 2 in the first, a wait in the second, back to 0 in the third. At
        // 2.5 seconds X is therefore 1.
        var sequence = Tweens.Sequence().Append(SlideTo(2, 1).OnComplete(Note("step"))).Wait(1).Append(SlideTo(0, 1));
        sequence.CallAt(.5, Note("inserted")).OnComplete(Note("done")).Paused().Kept();
        var running = _node.TweenScale(2, 1);
        // Being kept spares the sequence, while the plain tween beside it dies.
        Tweens.KillAll();
        Assert.False(running.IsAlive);

        sequence.Restart();
        AssertAfter(2.5, 1);
        AssertAfter(.5, 0);
        Tweens.KillAll();
        // The first slide must start from here, not from its old start at 0: halfway from 10 to 2
        // is 6.
        _node.LocalPosition = new(10, 0, 0);
        sequence.Restart();

        AssertAfter(.5, 6);
        Assert.Equal(["inserted", "step", "done", "inserted"], _calls);
    }

    [Theory]
    [InlineData(LoopKind.Restart, 1, 4)]
    [InlineData(LoopKind.ThereAndBack, 3, 0)]
    public void SequencesLoop(LoopKind kind, float early, float end)
    {
        // One pass takes 1 second at 4 units a second. At 1.25 seconds a restarted pass has
        // reached 1, while a returning one has come back from 4 to 3.
        Tweens.Sequence().Append(SlideTo(2, .5f)).Append(SlideTo(4, .5f)).Looped(2, kind);

        AssertAfter(1.25, early);
        AssertAfter(1, end);
    }

    [Fact]
    public void ABackwardsStepShowsItsValueAheadOfItsTurnOnEveryRun()
    {
        _node.LocalPosition = new(5, 0, 0);
        // Backwards makes the slide run from 1 to the node's present 5. It begins at 1 second, so
        // at 1.5 it is halfway, at 3.
        var sequence = Tweens.Sequence().Insert(1, SlideTo(1, 1).Backwards()).Kept();
        AssertAfter(1.5, 3);

        sequence.Restart();

        // No time has passed since the restart, yet the slide's first value already shows, a
        // second before its turn.
        AssertAfter(0, 1);
        AssertAfter(2, 5);
    }

    [Fact]
    public void OnlyUnscaledTweensRunWhileTimeStandsStill()
    {
        Time.Scale = 0;
        _node.TweenScale(2, 1);
        // Double speed covers a quarter second as half a second, so the slide is halfway to 4.
        SlideTo(4, 1).Unscaled().TimeScale = 2;

        AssertAfter(.25, 2);
        Assert.Equal(Vector3.One, _node.LocalScale);
    }

    [Fact]
    public void PunchAndShakeEndWhereTheyBegan()
    {
        _node.PunchScale(.5f, .2f, vibrato: 1, elasticity: 0);
        _node.ShakePosition(.8f, new(.15f), 12, 45);
        // Half of the punch's .2 seconds, where the scale stands at its peak of 1 + .5.
        _host.Run(.1);
        Assert.Equal(1.5f, _node.LocalScale.X, .001f);
        Assert.NotEqual(Vector3.Zero, _node.LocalPosition);

        _host.Run(1);

        // Compared without tolerance, so the starting values must come back exactly, with no
        // rounding left over.
        Assert.Equal((Vector3.One, Vector3.Zero), (_node.LocalScale, _node.LocalPosition));
    }

    [Fact]
    public void EveryEaseRunsFromZeroToOne()
    {
        // Reading the fields by reflection covers a new ease without a change here. GetValue(null)
        // works for static fields, so a public instance field on Ease would break this test.
        var named = typeof(Ease).GetFields().Select(field => (Ease)field.GetValue(null)!);
        // The added curve rises to 1.2 on its way, so going past 1 is accepted as long as both
        // ends are exact.
        Assert.All(
            named.Append(Ease.Through((0, 0), (.6f, 1.2f), (1, 1))),
            ease => Assert.Equal((0f, 1f), (ease.At(0), ease.At(1)))
        );
    }
}
