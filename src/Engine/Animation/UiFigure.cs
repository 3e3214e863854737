namespace Beaconshore.Engine.Animation;

/// <summary>A jointed picture in the interface, such as a treasure box, that reports its events and endings.</summary>
public sealed class UiFigure : ClipPlayer
{
    /// <summary>An event of the playing clip, by name.</summary>
    public event Action<string>? EventRaised;

    /// <summary>The playing clip has ended, or has finished a loop.</summary>
    public event Action? Completed;

    /// <summary>Plays a clip from its beginning. Answers false when it is missing.</summary>
    public bool Play(string name, bool loop)
    {
        this[name]?.Loops = loop;
        return Replay(name);
    }

    /// <summary>Ends the clip, and lets the figure settle into its set-up pose.</summary>
    public void PlayEmpty(float fadeSeconds = 0) => SwitchTo(null, fadeSeconds);

    /// <summary>Ends the clip and shows the set-up pose at once.</summary>
    public void ResetPose()
    {
        PlayEmpty();
        ShowRest();
    }

    private protected override void OnClipEnd() => Log.Guard(Completed);

    /// <summary>It tells of the end of every loop, so it is stepped in every frame.</summary>
    private protected override bool KeepsItsClip => false;

    private protected override void Send(string eventName)
    {
        base.Send(eventName);
        Log.Guard(() => EventRaised?.Invoke(eventName));
    }
}
