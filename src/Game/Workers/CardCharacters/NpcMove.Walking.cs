namespace Beaconshore.Workers;

public enum NpcAnimeType
{
    _walk = 1,
    _run,

    /// <summary>With fuel.</summary>
    _carry,

    /// <summary>With whatever is carried for a site.</summary>
    _build_carry,
}

// How a card character walks.
public sealed partial class NpcMove
{
    private const float WalkSpeed = 0.8f;
    private const float RunSpeed = 1.4f;
    private const float FuelSpeed = 1;
    private const float LadenSpeed = 1.2f;

    public readonly MoveData _MoveData = new() { m_Distance = 0.75f };

    public NavAgent m_Agent => field ??= Node.Require<NavAgent>();

    private bool HasArrived => _MoveData._IsMove && _MoveData.ISarrive(Node.Position);

    public static float MoveSpeed(float speed) => AIAddAtt.MoveSpeed(speed);

    public void SetMove(NpcAnimeType kind, Vector3 target, Vector3 facing, Action? onArrived = null)
    {
        _MoveData.Aim(target, facing, onArrived, target: null);
        _MoveData._IsMove = true;
        if (HasArrived)
        {
            Init_Rotate(facing);
            FinishWalk();
            return;
        }

        m_Agent.Enabled = true;
        m_Agent.IsHeld = false;
        m_Agent.Speed = MoveSpeed(SetOut(kind));
        SendAgent(target);
    }

    /// <summary>Ends the walk, and puts off the next roam for a few seconds.</summary>
    public void StopMove()
    {
        (_MoveData._IsMove, m_Agent.IsHeld) = (false, true);
        idle = Rng.Game.Range(2, 5);
    }

    /// <summary>Whether a path leads all the way. A character that is off the ground is first put back on it.</summary>
    public bool IsCanArrived(Vector3 target)
    {
        if (!m_Agent.IsOnSurface)
        {
            MyDebug.mLog($"Npc {Node.Name}不在NavMesh上, 优化路径");
            Node.Position = CheckNavMesh(Node.Position, AIMove.RescueRadius).Point;
        }
        return m_Agent.Surface.Reach(Node.Position, target) == PathStatus.Complete;
    }

    /// <summary>The nearest walkable point within a radius; the point itself when there is none.</summary>
    public (bool Found, Vector3 Point) CheckNavMesh(Vector3 point, float radius)
    {
        if (m_Agent.Surface.Sample(point, radius, out var nearest))
            return (true, nearest);

        MyDebug.mLog($"{point} NPC==去不了========  {nearest}");
        return (false, point);
    }

    /// <summary>Faces a point, unless it is zero.</summary>
    public void Init_Rotate(Vector3 point)
    {
        if (point != Vector3.Zero)
            Node.FaceLevel(point);
    }

    private void SendAgent(Vector3 target)
    {
        var refusal = "NPC移动失败1";
        if (!IsCanArrived(target))
        {
            (var found, target) = CheckNavMesh(target, NavAgent.DestinationTolerance);
            refusal = found ? "NPC移动失败2" : "NPC移动失败3";
        }
        _MoveData.move_pos = target;
        if (m_Agent.SetDestination(target))
            return;

        MyDebug.mLog(refusal);
        StopAndStand();
    }

    /// <summary>Shows the gait and the load, and answers the speed that goes with them.</summary>
    private float SetOut(NpcAnimeType kind)
    {
        switch (kind)
        {
            case NpcAnimeType._walk:
                aIAmControl.PlayAnimation(AAnimeType._walk);
                return WalkSpeed;
            case NpcAnimeType._carry:
                if (_MatsID == StaticValue.WoodPropID)
                    AIModeControl?.SetHandItemMT(ModeItemType.xituziyuan);
                // A kind without a clip: whatever the hands were doing goes on.
                aIAmControl.PlayAnimation(AAnimeType._walk_ks);
                return FuelSpeed;
            case NpcAnimeType._build_carry when _build_carry_Num > 0:
                ShowLoad(PZBMainRes_DataGetter.GetDataByID(_MatsID));
                return LadenSpeed;
            case NpcAnimeType._build_carry:
                PutLoadAway();
                break;
        }
        aIAmControl.PlayAnimation(AAnimeType._run);
        return RunSpeed;
    }

    internal void PutLoadAway()
    {
        AIModeControl?.HildAllBackItemMT();
        AIModeControl?.HildAllHandItemMT();
    }

    private void ShowLoad(PZBMainRes_PropertyBase material)
    {
        if (material.carryAnimeTypeRun.Length < 2)
        {
            AIModeControl?.SetHandItemMT(ModeItemType.xituziyuan);
            aIAmControl.PlayAnimation(AAnimeType._carry_walk);
            return;
        }

        ModeItemType? item = (WildMinesType)material.type switch
        {
            WildMinesType._wood or WildMinesType._pro_wood => ModeItemType.xituziyuan,
            WildMinesType._stone => ModeItemType.kelmuthyanziyuan,
            WildMinesType._iron or WildMinesType._pro_iron => ModeItemType.xingguangkuang,
            _ => null,
        };
        if (item is { } held)
            AIModeControl?.SetHandItemMT(held);
        aIAmControl.PlayAnimation(material.carryAnimeTypeRun);
    }

    private void FollowJobWalk()
    {
        if (!HasArrived)
            return;

        Init_Rotate(_MoveData.rotate_pos);
        FinishWalk();
    }

    private void FinishWalk()
    {
        var onArrived = _MoveData.mComplete;
        _MoveData.mComplete = null;
        StopAndStand();
        onArrived?.Invoke();
    }

    private void StopAndStand()
    {
        StopMove();
        aIAmControl.PlayAnimation(AAnimeType._idle);
    }

    /// <summary>Abandons the walk without putting off the next roam.</summary>
    private void Halt()
    {
        if (_MoveData._IsMove)
            aIAmControl.PlayAnimation(AAnimeType._idle);
        (_MoveData._IsMove, _MoveData.mComplete, m_Agent.IsHeld) = (false, null, true);
    }
}
