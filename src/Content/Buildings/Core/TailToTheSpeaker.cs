namespace Beaconshore.Content.Buildings;

/// <summary>
/// Keeps a speech bubble pointing at the one who speaks. A bubble slides in along the screen's edge and off what else
/// is read, and makes way for the bubbles before it, so it may no longer stand over the speaker: its tail moves along
/// the box's lower edge to stand over the speaker's head, as far as the box reaches, or along its upper edge, turned
/// up at the speaker's feet, once the box has slid down below them; and where the box stands further off than its tail
/// reaches, a thin leader runs on from the tail's point to the speaker, so that workers who cry out together at one
/// place can each be told by their words. While the speaker stands beyond the screen's edge the bubble shows neither,
/// which would point at whatever lies there.
/// </summary>
/// <param name="box">The box of the words, which carries both tails.</param>
/// <param name="tail">The tail, pinned to the middle of the lower edge of <paramref name="box"/>.</param>
/// <param name="upperTail">The same tail turned up, about its middle, on the middle of the upper edge.</param>
/// <param name="leader">
/// A point of no size that holds the leader's line, pivoted at its lower end. It is moved out into the layer of the
/// texts over the world and drawn under every bubble and gain there, so that the leader of a bubble that rose over
/// another runs behind that one's words; it is seen on the speaker's head, as the bubble's own point is.
/// </param>
public sealed class TailToTheSpeaker(Node box, Node tail, Node upperTail, Node leader) : Component
{
    /// <summary>Canvas units of the box's edge at either end that its rounded corners take.</summary>
    private const float Corner = Widgets.BubbleBorder;

    /// <summary>How far a tail's point stands out of the box's edge, in canvas units.</summary>
    internal const float TailReach = Widgets.BubbleTailSize - 9;

    /// <summary>
    /// Canvas units between the tail's point and the speaker beyond which a leader is drawn: nearer, the tail points at
    /// the speaker by itself.
    /// </summary>
    private const float LeaderFrom = 24;

    /// <summary>Canvas units that a leader stops short of the speaker, so that it does not strike across the worker.</summary>
    private const float LeaderShort = 8;

    private readonly Node _box = box;
    private readonly Node _tail = tail;
    private readonly Node _upperTail = upperTail;
    private readonly Node _leader = leader;

    /// <summary>Whether the bubble points a tail at the speaker in this picture, from its lower or its upper edge.</summary>
    public bool Shown => _tail.ActiveSelf || _upperTail.ActiveSelf;

    /// <summary>Whether a leader runs from the tail to the speaker in this picture.</summary>
    public bool Leads => _leader.IsAlive() && _leader.ActiveSelf;

    /// <summary>
    /// Whether the one who speaks is out of sight, where the bubble would point at nothing of its own: its words wait
    /// unseen until the speaker comes into view.
    /// </summary>
    public bool SpeakerOutOfView => OutOfView(Node);

    /// <summary>
    /// Whether the point that a bubble follows, over its speaker's head, lies beyond the screen's edge, or under a passing
    /// notice or against it, as a raid's banner or a toast, which covers the play behind it for its few seconds: slid
    /// off the raid's banner of victory, a cry's tail and leader pointed up into the banner as if the banner spoke.
    /// </summary>
    internal static bool OutOfView(Node speech) =>
        speech.Rect.ScreenArea.Centre is var head
        && (!new Area(Vector2.Zero, Screen.Size).Contains(head) || ClearSpot.IsUnderANotice(new Area(head, head)));

    /// <summary>The point that holds the leader's line, which stands out in the layer of the texts over the world.</summary>
    internal Node Leader => _leader;

    /// <summary>
    /// Where, on screen, what the bubble points at ends: the tail's point, or the leader's end by the speaker; nothing
    /// while no tail shows.
    /// </summary>
    public Vector2? Pointed { get; private set; }

    protected override void OnEnable()
    {
        Point(_tail, 0, shown: true);
        Point(_upperTail, 0, shown: false);
        HideTheLeader();
        Pointed = null;
    }

    protected override void OnDisable() => HideTheLeader();

    private void HideTheLeader()
    {
        if (_leader.IsAlive())
            Show(_leader, false);
    }

    /// <summary>Every frame, after the bubble has been placed, so that the picture book sees the tail as it is drawn.</summary>
    protected override void OnAfterFrame()
    {
        var (drawn, own) = (_box.Rect.ScreenArea, _box.Rect.Area);
        if (drawn.Height < 1 || own.Height <= 0)
            return;
        var perUnit = drawn.Height / own.Height;
        var (head, feet) = Speaker();
        var onScreen = new Area(Vector2.Zero, Screen.Size).Contains(head);
        var over = IsOver(drawn, head, feet);
        var target = over ? head : feet;
        // The box unfolds across about its own middle, which stands where it was slid.
        var reach = MathF.Max(0, own.Width / 2 - Corner - Widgets.BubbleTailSize / 2);
        var across = Math.Clamp((target.X - drawn.Centre.X) / perUnit, -reach, reach);
        Point(_tail, across, onScreen && over);
        Point(_upperTail, across, onScreen && !over);
        if (!onScreen)
        {
            Pointed = null;
            HideTheLeader();
            return;
        }
        var x = drawn.Centre.X + across * perUnit * MathF.Min(1, drawn.Width / (own.Width * perUnit));
        var point = new Vector2(x, over ? drawn.Min.Y - TailReach * perUnit : drawn.Max.Y + TailReach * perUnit);
        Pointed = Lead(head, target, point, perUnit) ?? point;
    }

    /// <summary>Where the one who speaks is seen on screen, from the head to the feet.</summary>
    private (Vector2 Head, Vector2 Feet) Speaker()
    {
        var head = Node.Rect.ScreenArea.Centre;
        // The one who speaks stands under the point that the bubble follows, which is over its head.
        var feet =
            Node.GetComponent<DialogWorld>()?.Speaker is { Parent: { } speaker } followed
            && speaker.Position.Y < followed.Position.Y
            && (speaker.Position - followed.Position).WithY(0).Length() < Beside
            && Camera.Main is { } camera
                ? camera.WorldToScreen(speaker.Position).XY
                : head;
        return (head, feet);
    }

    /// <summary>
    /// Whether a box that stands at an area on screen points down at the head from its lower edge: one over the
    /// speaker's middle does, though it was nudged down over the head; one below it, as a bubble that sank under the
    /// words before it, points up at the feet.
    /// </summary>
    private static bool IsOver(Area box, Vector2 head, Vector2 feet) => box.Centre.Y >= (head.Y + feet.Y) / 2;

    /// <summary>
    /// How far the bubble's tail would stand out of its own rectangle on screen, below and above, if the bubble stood at
    /// an area, in pixels: pointing down from the box's lower edge it reaches past the room that the bubble keeps under
    /// the box, and turned up from the upper edge, where the box stands below the speaker's middle, it stands out over
    /// the bubble's top. None while the speaker stands beyond the screen, where no tail shows.
    /// </summary>
    /// <param name="bubble">Where the bubble that holds the box would stand, as its own rectangle is measured.</param>
    internal (float Below, float Above) Overhang(Area bubble)
    {
        if (_box.Parent is not { } holder || holder.Rect.Area.Height <= 0)
            return (0, 0);
        var (box, whole) = (_box.Rect.ScreenArea, holder.Rect.ScreenArea);
        var (head, feet) = Speaker();
        if (!new Area(Vector2.Zero, Screen.Size).Contains(head))
            return (0, 0);
        var reach = TailReach * whole.Height / holder.Rect.Area.Height;
        return IsOver(bubble.Moved(new Vector2(0, box.Centre.Y - whole.Centre.Y)), head, feet)
            ? (MathF.Max(0, reach - (box.Min.Y - whole.Min.Y)), 0)
            : (0, MathF.Max(0, reach - (whole.Max.Y - box.Max.Y)));
    }

    /// <summary>
    /// Lays the leader from the tail's point to near the speaker, where the tail alone falls short, and answers where
    /// it ends; nothing where no leader is needed.
    /// </summary>
    private Vector2? Lead(Vector2 head, Vector2 target, Vector2 point, float perUnit)
    {
        if (!_leader.IsAlive() || Node.Parent is not { } layer)
            return null;
        var way = (point - target) / perUnit;
        var length = way.Length();
        var far = length > LeaderFrom && !_box.Rect.ScreenArea.Contains(target);
        if (far && _leader.Parent != layer)
            _leader.SetParent(layer, keepWorldPose: false);
        Show(_leader, far);
        if (!far)
            return null;
        // The holder stands where the bubble's own point does, over the head, but far back along the view, so that it
        // is drawn before every text over the world; and its line is laid from the speaker's end of the leader, in its
        // units, turned from upright towards the tail.
        _leader.Position = Node.Position + FarBack.Step();
        _leader.LocalScale = Node.LocalScale;
        var line = _leader.Child(0).Require<RectFrame>();
        var along = way / length;
        var end = (target - head) / perUnit + along * LeaderShort;
        line.AnchoredPosition = end;
        line.SizeDelta = line.SizeDelta with { Y = length - LeaderShort };
        line.Angle = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)) - 90;
        return target + along * LeaderShort * perUnit;
    }

    /// <summary>World units across within which the one who speaks stands under the point that its bubble follows.</summary>
    private const float Beside = 1;

    private static void Point(Node tail, float across, bool shown)
    {
        var frame = tail.Require<RectFrame>();
        if (MathF.Abs(frame.AnchoredPosition.X - across) > 0.01f)
            frame.AnchoredPosition = frame.AnchoredPosition with { X = across };
        Show(tail, shown);
    }

    private static void Show(Node node, bool shown)
    {
        if (node.ActiveSelf != shown)
            node.SetActive(shown);
    }
}
