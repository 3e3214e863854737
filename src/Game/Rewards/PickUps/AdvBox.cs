namespace Beaconshore.Rewards;

/// <summary>A gift that lies on the map, under a button that its tag chooses.</summary>
public sealed class AdvBox : Component
{
    /// <summary>How high over the gift its bubble's point stands, in world units.</summary>
    internal const float ButtonHeight = 3;

    /// <summary>The puff with which it arrives.</summary>
    public Node AdvBoxSystem = null!;

    /// <summary>How small it shrinks as it goes.</summary>
    private const float GoneScale = 0.4f;

    /// <summary>In its last seconds it blinks, faster as the end nears, so that its going never comes unannounced.</summary>
    public const float LastSeconds = 10;

    /// <summary>One blink, at the start of its last seconds and at their end.</summary>
    private const float SlowBlink = 0.9f,
        QuickBlink = 0.25f;

    /// <summary>How much of its bubble still shows in the dark half of a blink.</summary>
    private const float DimBubble = 0.35f;

    /// <summary>What is seen of it, apart from its puff: what blinks.</summary>
    public Node? Look;

    private WUIBox? box;

    /// <summary>Seconds into its going, or below 0 while it lies there.</summary>
    private float _going = -1;

    /// <summary>Where it is in its blinking, from 0 to 1 a blink; below 0 while it does not blink.</summary>
    private float _blink = -1;

    /// <summary>It lies on the map to be taken; not while it goes.</summary>
    public bool IsShown => Node.ActiveSelf && _going < 0;

    public void PlaceAt(Vector3 position)
    {
        Node.Hide();
        Stay();
        Node.Position = position;
        Node.Show();
        AdvBoxSystem.PlayParticles();
    }

    protected override void OnEnable()
    {
        box = WorldUIMgr.Ins.CreatWordUI<WUIBox>("WUI_BoxBtn");
        box.AddAction(Node.Tag);
        box.SetTarget(Node.Position + Vector3.UnitY * ButtonHeight);
        box.Arrive();
        PickUps.Lay(Node.Require<BoxCollider>());
    }

    /// <summary>Whether it is drawn just now; in the dark half of a blink it is not, though it still takes taps.</summary>
    public bool IsSeen => Node.ActiveSelf && Look?.ActiveSelf != false;

    /// <summary>
    /// Tells it how long it has left, at every frame while it lies there. In its last seconds it blinks and its
    /// bubble dims with it; a tap in the dark half of a blink still takes it, for it still lies there.
    /// </summary>
    public void Remaining(float seconds)
    {
        if (_going >= 0 || seconds > LastSeconds || seconds <= 0)
        {
            Steady();
            return;
        }
        var length = float.Lerp(QuickBlink, SlowBlink, seconds / LastSeconds);
        _blink = (Math.Max(_blink, 0) + Time.UnscaledDelta / length) % 1;
        var lit = _blink < 0.5f;
        Look?.Show(lit);
        box?.fleeting.Dim(lit ? 1 : DimBubble);
    }

    /// <summary>
    /// Its time is up: it shrinks away in a puff and its button fades, rather than vanish under a click on its way. Meanwhile it
    /// still takes taps, which do nothing, so that a tap meant for it never reaches what stood behind it.
    /// </summary>
    public void Expire()
    {
        if (box is { } button)
        {
            box = null;
            button.Leave();
        }
        Steady();
        _going = Node.ActiveSelf ? 0 : -1;
        if (_going == 0)
            AdvBoxSystem.PlayParticles();
    }

    protected override void OnFrame()
    {
        if (_going < 0)
            return;
        _going += Time.UnscaledDelta;
        if (_going < FleetingButton.LeaveSeconds)
            Node.LocalScale = new(float.Lerp(1, GoneScale, Ease.InQuad.At(_going / FleetingButton.LeaveSeconds)));
        else
        {
            Node.Hide();
            Stay();
        }
    }

    private void Stay()
    {
        Steady();
        (_going, Node.LocalScale) = (-1, Vector3.One);
    }

    /// <summary>Stops its blinking, fully seen, with its bubble fully there.</summary>
    private void Steady()
    {
        if (_blink < 0)
            return;
        _blink = -1;
        Look?.Show();
        box?.fleeting.Dim(1);
    }

    protected override void OnDisable()
    {
        WorldUIMgr.Close(ref box);
        PickUps.Lift(Node.Require<BoxCollider>());
    }
}
