namespace Beaconshore.Rewards;

/// <summary>A gift that lies on the map, under a button that its tag chooses.</summary>
public sealed class AdvBox : Component
{
    private const float ButtonHeight = 3;

    /// <summary>The puff with which it arrives.</summary>
    public Node AdvBoxSystem = null!;

    private WUIBox? box;

    public bool IsShown => Node.ActiveSelf;

    public void PlaceAt(Vector3 position)
    {
        Node.Hide();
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

    /// <summary>Its time is up: it goes, and its button fades rather than vanish under a click on its way.</summary>
    public void Expire()
    {
        if (box is { } button)
        {
            box = null;
            button.Leave();
        }
        Node.Hide();
    }

    protected override void OnDisable()
    {
        WorldUIMgr.Close(ref box);
        PickUps.Lift(Node.Require<BoxCollider>());
    }
}
