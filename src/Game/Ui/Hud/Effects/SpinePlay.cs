namespace Beaconshore.Ui.Hud;

/// <summary>Plays the clips of the <see cref="UiFigure"/> on its node, and passes their events on.</summary>
public sealed class SpinePlay : SkeletalAnimLoader
{
    /// <summary>What to do at each event of a clip, by the event's name.</summary>
    public readonly Dictionary<string, Action> EventAction = [];

    private Action? _whenComplete;
    private bool isEvent;

    public static void StopAnim(UiFigure figure, float mixSeconds) => figure.PlayEmpty(mixSeconds);

    public void Init() => LoadSpine();

    public UiFigure? GetSkeletonGraphic() => Node.GetComponent<UiFigure>();

    /// <summary>Plays a clip, and acts once at the next end of a clip or loop.</summary>
    public void PlayAnim(string clip, Action? onComplete = null, bool loop = false)
    {
        if (GetSkeletonGraphic() is not { } figure)
            return;
        if (!isEvent)
        {
            isEvent = true;
            figure.EventRaised += Forward;
            figure.Completed += Complete;
        }
        figure.Play(clip, loop);
        _whenComplete += onComplete;
    }

    /// <summary>Only plays a clip, on the given figure or else on its own.</summary>
    public void PlayAnim(UiFigure? figure, string clip, bool loop) =>
        (figure ?? GetSkeletonGraphic())?.Play(clip, loop);

    private void Forward(string eventName)
    {
        MyDebug.mLog(eventName);
        EventAction.GetValueOrDefault(eventName)?.Invoke();
    }

    private void Complete()
    {
        (var due, _whenComplete) = (_whenComplete, null);
        due?.Invoke();
    }
}
