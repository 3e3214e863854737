/*
 * Runs a simulated host for a stated number of seconds and checks what fixed steps, routines,
 * timers and the trusted clock did in that time. StepCounter counts fixed steps and also serves as
 * the owner of routines and timers. Routines and callbacks note their progress in Journal with the
 * frame number, and Expect compares those notes in order. The expected frames rest on 60 frames a
 * second.
 */
namespace Beaconshore.Engine.Tests.Timing;

public sealed class TimingTests : EngineTest
{
    [Theory]
    [InlineData(1, 5000)]
    [InlineData(2.5f, 12500)]
    [InlineData(0, 0)]
    public void FixedStepsFollowGameTimeExactly(float scale, int steps)
    {
        // Game time gets 50 steps a second: 100 seconds at scale 2.5 give 250 game seconds and
        // 12500 steps.
        var counter = Node.Create("").AddComponent<StepCounter>();
        Time.Scale = scale;
        Host.Run(100);
        Assert.Equal((steps, steps / 50), (counter.Steps, counter.WholeSeconds));
    }

    [Fact]
    public void ARoutineResumesAtEachKindOfWait()
    {
        IEnumerator<Wait> Inner()
        {
            // Shorter than a frame, so the routine resumes on the next one, frame 2.
            yield return Wait.Seconds(0.001);
            Journal.Add($"inner@{Time.Frame}");
        }
        IEnumerator<Wait> Outer()
        {
            Journal.Add("begun");
            yield return Wait.EndOfFrame;
            Journal.Add($"end@{Time.Frame}");
            yield return Wait.For(Inner());
            yield return Wait.Until(() => true);
            yield return Wait.FixedStep;
            Journal.Add($"fixed@{Time.Frame}");
            // Stops game time but not real time: half a second is 30 frames, from 3 to 33. The
            // later wait of 0.1 game seconds therefore cannot end.
            Time.Scale = 0;
            yield return Wait.RealSeconds(0.5);
            Journal.Add($"real@{Time.Frame}");
            yield return Wait.Until(() => Time.Frame == 40);
            Journal.Add($"until@{Time.Frame}");
            yield return Wait.Seconds(0.1);
            Journal.Add("never");
        }

        Node.Create("").AddComponent<StepCounter>().StartRoutine(Outer());
        // Noted before any Run, so StartRoutine itself runs up to the first yield.
        Expect("begun");
        Host.Run(2);
        Expect("end@1 inner@2 fixed@3 real@33 until@40");
    }

    [Fact]
    public void DeactivationEndsRoutinesButNotTimers()
    {
        IEnumerator<Wait> Endless()
        {
            try
            {
                yield return Wait.Seconds(100);
            }
            finally
            {
                Journal.Add("cleaned");
            }
        }
        var owner = Node.Create("").AddComponent<StepCounter>();
        var routine = owner.StartRoutine(Endless());
        // First after 1 second, then every 2: frames 60 and 180. The next would be frame 300, but
        // the node is destroyed after 4 seconds, at frame 240.
        owner.Every(1, 2, () => Journal.Add($"tick@{Time.Frame}"));
        Timers.After(6, () => Journal.Add("unbound"));

        owner.Enabled = false;
        Assert.True(routine.IsRunning);
        // Disabling the component left the routine running; deactivating its node ends it and runs
        // its finally block.
        owner.Node.SetActive(false);
        Host.Run(4);
        owner.Node.DestroyNow();
        Host.Run(4);

        Expect("cleaned tick@60 tick@180 unbound");
    }

    [Fact]
    public void TheTrustedClockIgnoresTheDeviceUntilFocusReturnsAndNeverGoesBack()
    {
        var (clock, start) = ((SimulatedClock)Host.Options.Clock, Time.TrustedNow);
        void Refocus()
        {
            Host.SetFocus(false);
            Host.SetFocus(true);
        }

        clock.SetDeviceTime(start.AddHours(5));
        Host.Run(10);
        Assert.Equal(start.AddSeconds(10), Time.TrustedNow);
        Refocus();
        Assert.Equal(start.AddHours(5).AddSeconds(10), Time.TrustedNow);
        // The device now lies behind the trusted time, so regaining focus must change nothing.
        clock.SetDeviceTime(start);
        Refocus();
        Assert.Equal(start.AddHours(5).AddSeconds(10), Time.TrustedNow);
    }

    private sealed class StepCounter : Component
    {
        public int Steps;
        public int WholeSeconds;
        private float _sum;

        protected override void OnFixedStep()
        {
            Steps++;
            // The sum restarts from zero, so if fifty deltas fell just short of 1, a second would
            // take 51 steps and WholeSeconds would lag behind.
            if ((_sum += Time.Delta) >= 1)
                (_sum, WholeSeconds) = (0, WholeSeconds + 1);
        }
    }
}
