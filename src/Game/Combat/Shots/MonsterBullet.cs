namespace Beaconshore.Combat;

public enum MonsterBulletType
{
    /// <summary>Homes in on the target.</summary>
    bullet_flow,

    // These two are moved by their own clips, which also say when they are live.
    bullet_forward,
    magic,

    /// <summary>Is lobbed.</summary>
    Parabola,
}

/// <summary>A raider's shot. It follows whatever its shooter is aiming at now.</summary>
public sealed class MonsterBullet : Component, IClipListener
{
    private const float HitDistance = .3f;
    private const float ArcHeight = 2;
    private const float TrailSeconds = 1.5f;

    /// <summary>Two rotations whose dot product exceeds this count as one.</summary>
    private const float SameRotation = .999999f;

    /// <summary>A shot faster than this turns twice as hard.</summary>
    private const float Fast = 10;

    private static readonly Vector3 BurstOffset = new(.2f, .8f, -.3f);

    public MonsterBulletType bulletType;

    /// <summary>Added to the speed of the launch.</summary>
    public float verticalSpeed = 4;

    /// <summary>Added to the rate of turning, and to the speed along an arc.</summary>
    public float angleSpeed = 20;

    private MonsterTarget target = null!;
    private BuildingBase? Target_build;
    private Monsters_PropertyBase monster_proper = null!;
    private int atk;
    private float bulletSpeed;
    private bool begin;
    private Node? trail;
    private float bulletmovetime;
    private Vector3 startpos;
    private Vector3 endPos;
    private float ptoTargetDis;

    private float FlightSpeed => bulletSpeed + verticalSpeed;

    private float speed => (FlightSpeed > Fast ? FlightSpeed * 2 : FlightSpeed) + angleSpeed;

    public void OnInit(Monsters_PropertyBase shooter, MonsterTarget aim, int damage, float launchSpeed)
    {
        (monster_proper, target, Target_build, atk, bulletSpeed) = (
            shooter,
            aim,
            aim.Target_build,
            damage,
            launchSpeed
        );
        (startpos, endPos, bulletmovetime) = (Node.Position, aim.target!.Position, 0);
        ptoTargetDis = startpos.DistanceTo(endPos);
        trail =
            shooter.bulletTrail == "" ? null : PoolMgr.Ins.Spwan(shooter.bulletTrail, Node, startpos, Node.Rotation);
        MonsterController.Ins.SetEffParent(Node);
        begin = bulletType is MonsterBulletType.bullet_flow or MonsterBulletType.Parabola;
    }

    public void OnClipEvent(string name) =>
        begin |= name is "StartFlowArrow" or "StartForwardArrow" or "StartParabolaArrow";

    protected override void OnCreate() => Node.GetComponent<Trigger>()?.Entered += OnContact;

    protected override void OnFrame()
    {
        if (!begin)
            return;

        endPos = target.target?.Position ?? endPos;
        if (Node.Position.DistanceTo(endPos) < HitDistance)
        {
            Impact();
            return;
        }

        bulletmovetime += Time.Delta;
        if (bulletType == MonsterBulletType.Parabola)
            FollowArc();
        else if (bulletType == MonsterBulletType.bullet_flow)
            HomeIn();
    }

    private void FollowArc()
    {
        var share = bulletmovetime * speed / ptoTargetDis;
        var lift = ArcHeight * MathF.Sin(MathF.PI * share);
        Node.Position = Vector3.Lerp(startpos, endPos, Numbers.Clamp01(share)) + Vector3.Up * lift;
    }

    /// <summary>It holds its heading in a frame whose aim is the world's own forward.</summary>
    private void HomeIn()
    {
        var way = endPos - Node.Position;
        var aim = Quaternion.LookRotation(way);
        if (Quaternion.Dot(aim, Quaternion.Identity) <= SameRotation)
            Node.Rotation = Quaternion.Blend(Node.Rotation, aim, speed / way.Length() * Time.Delta);
        Node.Position += Node.Forward * (FlightSpeed * Time.Delta);
    }

    private void OnContact(Collider body)
    {
        if (begin && body.Node == target.target)
            Impact();
    }

    private void Impact()
    {
        begin = false;
        if (target.Target_Ai is { IsSoldier: true } defender)
            defender.Wounded(Node, atk, isCrit: false);
        else if (Target_build.OrNull()?.g_BuildInfoBase is { IsCanPilfer: true } building)
            building.LeesenHP(monster_proper.buildHit);
        MonsterController.Ins.PlayEffect(monster_proper.hitEffName, Node.Position + BurstOffset);

        if (trail is not null)
        {
            MonsterController.Ins.SetEffParent(trail);
            trail.StopParticles();
            PoolMgr.Ins.Despawn(trail, TrailSeconds);
        }
        PoolMgr.Ins.Despawn(Node);
    }
}
