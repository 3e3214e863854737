/*
 * Flies a tower's shot to a raider and applies its damage by hit kind. OnStart arms it; OnFrame
 * then refreshes the aim point while the target can be hit, and moves the shot. The flight ends on
 * contact with the target, on reaching the last aim point, or, for a single shot, on coming close
 * enough. Each ending goes through Release, which disarms the shot, pools it and takes it off the
 * tower's list.
 */
namespace Beaconshore.Combat;

/// <summary>How a shot flies.</summary>
public enum ArrowType
{
    none,
    Straight,
    Parabola,
}

/// <summary>What a shot does when it arrives.</summary>
public enum HitKind
{
    /// <summary>
    /// The order matters: DefenseTower.HitKind casts the row's arrowType number to this enum, so 2
    /// means Slow.
    /// </summary>
    Single,
    Blast,
    Slow,
    Burn,
    Pierce,
}

/// <summary>Anything that a tower fires. It follows its target, or flies on to where the target was last.</summary>
public sealed class Arrow : Component
{
    public const string BlastEffect = "shitouBomb";
    public const string IgnitionEffect = "Burn1";

    private const float verticalSpeed = 4;
    private const float angleSpeed = 20;

    /// <summary>Shots faster than this also turn twice as fast.</summary>
    private const float FastShot = 10;
    private const float ArrivalDistance = .3f;
    private const float ArrowReach = .7f;
    private const float TrailFadeSeconds = 1;
    private const float GroundHeight = .1f;

    public Node model = null!;

    private DefenseTower _tower = null!;
    private float _cardFactor;
    private ArrowType arrowType;
    private MonsterBase? target;
    private Node? trailing;
    private bool begin;

    /// <summary>The point that it flies to.</summary>
    private Vector3 monsterPos;

    /// <summary>
    /// Read from the tower at each use, so a level gained in mid-flight changes this shot too. Only
    /// _cardFactor is fixed at launch.
    /// </summary>
    private DefenseTower_PropertyBase Row => _tower.DefenseTower_Proper;

    public void OnStart(ArrowType flight, Sagittary man)
    {
        (arrowType, _tower, _cardFactor, target, begin) = (flight, man.tower, 1 + man.Skill, man.target, true);
        monsterPos = target!.hitPos.Position;
        trailing = PoolMgr.Ins.Spawn(Row.bullerTrail, model, model.Position);
    }

    /// <summary>
    /// Only forgets the target. Calling Release here would alter arrowList while
    /// DefenseTower.MonsterDeath is looping over it.
    /// </summary>
    public void MonsterDeath(MonsterBase monster)
    {
        if (target == monster)
            target = null;
    }

    /// <summary>Ends the flight. The trail stays behind to fade.</summary>
    public void Release()
    {
        // OnFrame and the trigger both check this, so a shot that has struck by reach cannot
        // strike again on contact.
        begin = false;
        if (trailing is not null)
        {
            // The trail was spawned under the model, so it must move out before the shot's own
            // node is despawned.
            MonsterController.Ins.SetEffParent(trailing);
            PoolMgr.Ins.Despawn(trailing, TrailFadeSeconds);
        }
        trailing = null;
        PoolMgr.Ins.Despawn(Node);
        // DefenseTower.OnDestory releases the last shot until the list is empty, and would never
        // end without this removal.
        _tower.RemoveArrow(this);
    }

    protected override void OnCreate() =>
        Node.Require<Trigger>().Entered += body =>
        {
            if (begin && body.Node == target?.Node)
                HitMonster(body);
        };

    protected override void OnFrame()
    {
        if (!begin)
            return;

        if (TowerBlow.CanHit(target))
            monsterPos = target.hitPos.Position;
        else if (Node.Position.DistanceTo(monsterPos) <= ArrivalDistance)
        {
            HitMonster(touched: null);
            return;
        }

        Fly();
        if (
            _tower.HitKind == HitKind.Single
            && target is { begin: true }
            && target.DistanceTo(Node.Position) <= ArrowReach
        )
        {
            Strike(target, cardFactor: 1, SoundType.BeAtt_Arrow);
            Release();
        }
    }

    private void Fly()
    {
        var (speed, way) = (Row.arrowSpeed + verticalSpeed, monsterPos - Node.Position);
        if (arrowType == ArrowType.Straight)
            Node.LookAt(monsterPos);
        else if (arrowType == ArrowType.Parabola && way != Vector3.Zero)
        {
            // The turn sharpens as the distance shrinks, and only the speed's part doubles. With
            // arrowSpeed 8, speed is 12: (20 + 24) / 4 = 11 at distance 4, and 22 at distance 2.
            var turn = (angleSpeed + speed * (speed > FastShot ? 2 : 1)) / way.Length();
            Node.Rotation = Quaternion.Blend(Node.Rotation, Quaternion.LookRotation(way), turn * Time.Delta);
        }
        // Never past the aim point, or a long frame would leave it swinging to and fro about it.
        Node.Position += Node.Forward * Math.Min(speed * Time.Delta, way.Length());
    }

    private void HitMonster(Collider? touched)
    {
        var kind = _tower.HitKind;
        // The pattern's "or" binds before "&&": either area kind goes off if the target is gone or
        // has begun. Arrival without contact passes null, so Pierce then deals nothing.
        if (kind is HitKind.Blast or HitKind.Burn && target is null or { begin: true })
        {
            if (kind == HitKind.Blast)
                Blast();
            else
                BurnReoeat();
        }
        else if (TowerBlow.CanHit(target))
        {
            if (kind == HitKind.Single)
                Strike(target, cardFactor: 1, SoundType.BeAtt_Arrow);
            else if (kind == HitKind.Slow)
                Slow(target);
            else if (touched?.Node.Tag == TagMgr.GetTag(TagType.Monster))
                Strike(target, _cardFactor, SoundType.BeAtt_Bolt);
        }
        Release();
    }

    private TowerBlow Blow(float cardFactor) => new(cardFactor * _tower.Atk, Row);

    private void Strike(MonsterBase raider, float cardFactor, SoundType sound)
    {
        Blow(cardFactor).Strike(raider, Node);
        MusicMgr.Ins.PlayMusicEff(sound);
    }

    private void Slow(MonsterBase raider)
    {
        // Rolls the hit itself, because Wounded must also be given the slowing buff.
        var (hit, isCrit) = Blow(_cardFactor).Roll();
        raider.Wounded(Node, hit, buffType.slowDown, Row.slowDown, isCrit);
    }

    /// <summary>With its target dead, a blast has the strength of the tower's card and not of its gunner's.</summary>
    private void Blast()
    {
        MonsterController.Ins.PlayEffect(BlastEffect, (target?.Node ?? Node).Position);
        Blow(target is null ? 1 + _tower.m_cardFactor : _cardFactor)
            .StrikeAround(monsterPos, _tower.AreaDiameter, Node);
        MusicMgr.Ins.PlayMusicEff(SoundType.BeAtt_TouShi);
    }

    private void BurnReoeat()
    {
        var ground = monsterPos.WithY(GroundHeight);
        MonsterController.Ins.PlayEffect(IgnitionEffect, ground);
        // The row's burn holds diameter, interval and duration: [3, 1, 4] burns 3 wide, striking
        // every second for 4 seconds. The cast drops fractions, so 12.5 becomes 12.
        MonsterController
            .Ins.PlayEffect(nameof(Burn2), ground)
            ?.Require<Burn2>()
            .SetBurnReoeat((int)(_cardFactor * _tower.Atk), _tower.AreaDiameter, Row.burn[1], Row.burn[2], Row);
        MusicMgr.Ins.PlayMusicEff(SoundType.BeAtt_Turret);
    }
}
