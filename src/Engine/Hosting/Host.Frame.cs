namespace Beaconshore.Engine.Hosting;

public sealed partial class Host
{
    /// <summary>Runs one frame, which is always 1/60 s of real time.</summary>
    /// <param name="draw">Draws the picture, in the frames that have one.</param>
    public void Step(Action? draw = null)
    {
        var clocks = Get<Clocks>();
        var passes = Get<Passes>();
        var scheduler = Get<Scheduler>();

        Get<SceneLoader>().ActivateLoadedScene();
        if (Failure != null)
            return;

        DrawsThisFrame = draw != null;
        clocks.BeginFrame();
        Get<Stage>().BeginFrame();
        Get<Physics>().BeginFrame();
        LogState.SendNotices();

        Get<InputQueue>().Sample();

        passes.RunStarts();
        while (clocks.BeginFixedStep())
        {
            passes.Run(Hook.FixedStep);

            scheduler.ResumeAfterFixedStep();
            clocks.EndFixedStep();
        }

        Get<PointerRouter>().Step(DrawsThisFrame);

        Physics.SendPointerRelease();

        passes.Run(Hook.Frame);
        passes.RunStarts();
        scheduler.RunDue();

        Get<TweenRunner>().Advance();

        Get<NavWorld>().MoveAgents(Time.Delta);
        Get<Physics>().TestTriggers();

        Get<AnimationSystem>().Advance();
        Get<AudioMixer>().Advance(Time.UnscaledDelta);

        CameraController.SteerMain();

        passes.Run(Hook.AfterFrame);
        Get<SceneGraph>().DestroyDoomed();
        // A destroyed component keeps its node, and the node its whole tree. So that the scene left behind, and what
        // the new scene's starts put away, can be collected before the first picture builds the new scene's meshes,
        // the passes that did not run this frame and the timers that are not yet due let go of them now.
        if (Get<SceneLoader>().TakeArrival())
        {
            passes.ForgetDestroyed();
            scheduler.ForgetDestroyed();
        }

        if (draw != null)
            Get<AnimationSystem>().Pose();
        Get<CanvasSystem>().LayOut();

        draw?.Invoke();

        Get<ImmediateUi>().Step();

        scheduler.ResumeAtEndOfFrame();
    }

    /// <summary>Runs the frames of so many seconds of real time.</summary>
    public void Run(double seconds)
    {
        for (var frames = (int)Math.Round(seconds * Time.FramesPerSecond); frames > 0; frames--)
            Step();
    }
}
