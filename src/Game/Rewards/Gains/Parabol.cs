namespace Beaconshore.Rewards;

/// <summary>Something that flies along an arc to a target, which may move or be destroyed meanwhile.</summary>
public abstract class ArcMover : Component
{
    private Vector3 _from;
    private Vector3 _to;

    protected abstract bool FollowsStart { get; }

    /// <summary>The point at the share <paramref name="t"/> of an arc that rises so high over the straight line.</summary>
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t) =>
        Vector3.Lerp(start, end, Math.Clamp(t, 0, 1)) + Vector3.UnitY * (4 * height * (t - t * t));

    public void ParabolMove(Node start, Node end, Action? action, float duration, float height)
    {
        (_from, _to) = (start.Position, end.Position);
        Tweens.Number(0, 1, duration, MoveTo).Eased(Ease.Linear).BoundTo(Node).OnComplete(action + Land);

        void MoveTo(float share)
        {
            if (FollowsStart && start.IsAlive())
                _from = start.Position;
            if (end.IsAlive())
                _to = end.Position;
            Node.Position = Parabola(_from, _to, height, share);
        }
    }

    protected abstract void Land();
}

/// <summary>A thrown item, which returns to the pool when it lands.</summary>
public sealed class Parabol : ArcMover
{
    protected override bool FollowsStart => false;

    protected override void Land() => PoolMgr.Ins.Despawn(Node);
}

/// <summary>A hero's shot. It lingers after landing, so that its trail can fade.</summary>
public sealed class BulletPar : ArcMover
{
    private const float LingerSeconds = 2;

    public Node? trail_1;
    public Node? trail_2;

    protected override bool FollowsStart => true;

    protected override void Land()
    {
        AssetMgr.Ins.UnloadAsset(Node.Name);
        After(LingerSeconds, () => Node.Destroy());
    }
}
