namespace Beaconshore.Content.Buildings;

/// <summary>
/// On a speech bubble over the map. While a building's sheet is open, a bubble that stands over the chosen building
/// fades out, as the other buildings' warnings do; and so does one that stands over what a lesson's hand points at in
/// the world, as the tower that it asks to staff while it holds the game still, and with it the words. While a dialog
/// dims the window it sinks into the village with the play behind it: dimmed as the ground is but white, its box stood
/// out over the darkened colony as the brightest thing behind the dialog, and drew the eye off it. One that finds no
/// clear place near its speaker fades out as well, until there is room; one in the same words as an earlier bubble
/// near it stays out of sight until that one has gone (<see cref="AboveEarlierWords.EchoesAnEarlierBubble"/>); and one
/// whose speaker stands beyond the screen's edge, or under a passing notice, waits out of sight until the speaker comes
/// into view, as a gain does: slid in along the edge, it stood over nothing of its own, with no tail, and read as
/// nobody's (<see cref="TailToTheSpeaker.SpeakerOutOfView"/>).
/// </summary>
internal sealed class SpeechOffTheChosen : GivesWayToTheChosen
{
    /// <summary>How much of a speech bubble shows behind a dialog that dims the window: enough that its words still read.</summary>
    public const float BehindADialog = 0.55f;

    public Node Bubble = null!;

    protected override float Shown => ClearSpot.DialogDims ? BehindADialog : 1;

    protected override bool GivesWay() =>
        (SheetPlace.Seen ?? SheetPlace.Chosen?.Pixels) is { } chosen && chosen.Overlaps(Bubble.Rect.ScreenArea)
        || GuideMgr.Overlay?.PointedInTheWorld is { } lesson && lesson.Overlaps(Bubble.Rect.ScreenArea)
        || (_placing ??= Node.GetComponent<WithinTheScreen>()) is { FindsNoRoom: true }
        || _echoes
        || TailToTheSpeaker.OutOfView(Node);

    private WithinTheScreen? _placing;
    private AboveEarlierWords? _rising;
    private TailToTheSpeaker? _tail;

    /// <summary>Whether the bubble says what an earlier one near it says, as its last look found.</summary>
    private bool _echoes;

    /// <summary>Whether the bubble has shown over its speaker since it was spoken.</summary>
    private bool _seen;

    private DialogWorld? _cry;

    protected override void OnEnable() => _seen = false;

    protected override void OnAfterFrame()
    {
        // Words that no longer hold, as a cry to run home from a raid that has been beaten, are let go unread, and fade
        // out where they are read: the last of several workers' cries, each waiting for the one before it to be read,
        // rose after the raid was over, and the first stood beside "The shore is ours!".
        if ((_cry ??= Node.GetComponent<DialogWorld>()) is { Holds: { } holds } cry && !holds())
        {
            if (!_seen)
            {
                // Its leader, drawn out of the bubble's own tree, goes with it.
                if ((_tail ??= Node.GetComponent<TailToTheSpeaker>())?.Leader.GetComponent<CanvasGroup>() is { } gone)
                    gone.Alpha = 0;
                cry.Withdraw();
                return;
            }
            cry.GoNow();
        }
        _echoes = (_rising ??= Node.GetComponent<AboveEarlierWords>())?.EchoesAnEarlierBubble() ?? false;
        WaitForTheSpeaker();
        base.OnAfterFrame();
        // An echo that has only begun to unfold is never seen: it would show for the moment its fade takes; nor is one
        // whose speaker is out of sight. Nor is one whose nearest clear place lies far off its speaker, where it would
        // fade out across the fight.
        if (
            (_echoes || TailToTheSpeaker.OutOfView(Node)) && Bubble.LocalScale.X < 1
            || (_placing ??= Node.GetComponent<WithinTheScreen>()) is { TooFarOff: true, FindsNoRoom: true }
        )
            Fade.Alpha = 0;
        // Out of the bubble's own tree, its leader fades as the bubble does: a bubble that waited out of sight for room,
        // or for an earlier one in the same words to go, left its leader drawn from nowhere to its speaker.
        if ((_tail ??= Node.GetComponent<TailToTheSpeaker>())?.Leader.GetComponent<CanvasGroup>() is { } leader)
            leader.Alpha = Fade.Alpha;
        _seen |= Fade.Alpha > 0 && Bubble.LocalScale.X >= 1 && _cry is not { IsWaiting: true };
    }

    /// <summary>
    /// A cry not yet seen whose speaker stands out of sight is held back whole and unseen, and comes in for its whole
    /// time once the speaker is in view: under a passing notice, as the raid's banner, for as long as the notice covers
    /// the speaker, and beyond the screen's edge for as long as a gain's line waits for room. A worker's cry ran out its
    /// short life unseen behind the banner of the landing, and one whose speaker ran in from the edge came into view
    /// only as its words faded. Kept beside the banner's edge, its tail would point into the banner as if the banner
    /// spoke.
    /// </summary>
    private void WaitForTheSpeaker()
    {
        if ((_cry ??= Node.GetComponent<DialogWorld>()) is not { } cry || _seen)
            return;
        var head = Node.Rect.ScreenArea.Centre;
        if (TailToTheSpeaker.OutOfView(Node))
        {
            cry.WaitForRoom();
            if (new Area(Vector2.Zero, Screen.Size).Contains(head))
                cry.WaitOutANotice();
        }
        else if (cry.IsWaiting && !cry.WaitsForADialog)
            cry.ComeIn();
    }
}
