namespace Beaconshore.Rewards;

/// <summary>A gift that lies on the map, under a button that its tag chooses.</summary>
public sealed class AdvBox : Component
{
    private const float ButtonHeight = 3;

    /// <summary>The puff with which it arrives.</summary>
    public Node AdvBoxSystem = null!;

    /// <summary>How small it shrinks as it goes.</summary>
    private const float GoneScale = 0.4f;

    private WUIBox? box;

    /// <summary>Seconds into its going, or below 0 while it lies there.</summary>
    private float _going = -1;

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

    /// <summary>
    /// Its time is up: it shrinks away and its button fades, rather than vanish under a click on its way. Meanwhile it
    /// still takes taps, which do nothing, so that a tap meant for it never reaches what stood behind it.
    /// </summary>
    public void Expire()
    {
        if (box is { } button)
        {
            box = null;
            button.Leave();
        }
        _going = Node.ActiveSelf ? 0 : -1;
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

    private void Stay() => (_going, Node.LocalScale) = (-1, Vector3.One);

    protected override void OnDisable()
    {
        WorldUIMgr.Close(ref box);
        PickUps.Lift(Node.Require<BoxCollider>());
    }
}
