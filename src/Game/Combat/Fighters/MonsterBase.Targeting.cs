using System.Diagnostics.CodeAnalysis;

namespace Beaconshore.Combat;

// Choosing what to attack, and where to stand for it.
public partial class MonsterBase
{
    /// <summary>How far from a point walkable ground is looked for.</summary>
    public const float SampleRadius = 3;

    private const float ApproachRadius = 1.5f;

    public readonly MonsterTarget _Target = new();

    public AttackerObj attackerObj { get; set; }

    /// <summary>A defender is after a wild animal.</summary>
    public bool HuntsAnimal => _Target is { target: not null, Target_animal: not null };

    private bool IsAttacking => _AiState is EAiState.Ai_Attack_Begin or EAiState.Ai_Attack_end;

    public void ClearTarget() => SetTarget(null, AttackerObj.None);

    public float DistanceTo(Vector3 point) => Node.Position.DistanceTo(point);

    public virtual void SetTarget(Node? target, AttackerObj kind)
    {
        if (IsSoldier && target is null)
            _Target.Target_animal = null;
        // Only an animal draws a soldier off his round.
        else if (IsSoldier && _AiState is EAiState.Ai_Idle or EAiState.Ai_Walk && kind != AttackerObj.animal)
            return;

        (attackerObj, _Target.target) = (kind, target);
        _Target.MinimumGrid = _Target.pathEndpos = target?.Position ?? Vector3.Zero;
        if (target is null)
            return;
        if (_Target.Target_build is { } building && building.g_BuildInfoBase.Node == target)
            _Target.MinimumGrid = building.GetMinimumGrid(Node.Position);
        CheckTargetDis();
    }

    public virtual void CheckTarget()
    {
        if (summonIng)
            return;
        CheckInvadeTarget();
        CheckTargetDis();
    }

    /// <summary>Something is gone. It matters if it was the target.</summary>
    public virtual void TargetDeath(Node gone)
    {
        if (gone == _Target.target || gone == _Target.Target_build?.Node)
            ClearTarget();
    }

    /// <summary>Keeps or changes the target: a soldier in the way, or else the nearest building worth robbing.</summary>
    public virtual void CheckInvadeTarget()
    {
        if (IsAttacking)
        {
            if (
                attackerObj == AttackerObj.soldier
                && _Target.Target_Ai is SoldierAi soldier
                && !soldier.RaiderScan.Lists(this)
            )
                ChangeState(EAiState.Ai_Chase);
        }
        else if (_AiState == EAiState.Ai_Return)
            SetTarget(Controller.monsterReturnPath, AttackerObj.None);
        else if (_AiState is not (EAiState.Ai_Wounded or EAiState.InvadeOver_Hail))
            Search();
    }

    /// <summary>Measures the way to the target, and to the point from which to attack it.</summary>
    public virtual void CheckTargetDis()
    {
        if (_Target.target is not { } target)
            return;

        _Target.distance_ToTarget = DistanceTo(target.Position);
        if (_AiState is EAiState.Ai_Return or EAiState.Ai_outPort)
            (_Target.distance_ToPathDes, _Target.MinimumGrid) = (_Target.distance_ToTarget, _Target.pathEndpos);
        else if (_Target.Target_build is not { } building)
            Approach(_Target.MinimumGrid);
        else if (MonsterController.CheckPointOnNavMesh(SideOf(building), out var side, SampleRadius))
            Approach(side);
        else
            Approach(building.GetMinimumGrid_rand());
    }

    /// <summary>Makes the walkable ground nearest to a point the end of the path, and measures the way there.</summary>
    protected void Approach(Vector3 point)
    {
        if (!MonsterController.CheckPointOnNavMesh(point, out _Target.pathEndpos, SampleRadius))
        {
            MyDebug.mLogError($"并不能到达目标位置：{_Target.target?.Name}");
            return;
        }
        _Target.distance_ToPathDes = DistanceTo(_Target.pathEndpos);
        _Target.MinimumGrid = _Target.pathEndpos;
    }

    /// <summary>
    /// A new side at every call, which spreads a band round the building. A raider that has reached the wall stays
    /// there: the middle of a building is beyond its reach, so each new side would call off its swing.
    /// </summary>
    private Vector3 SideOf(BuildingBase building)
    {
        var centre = building.Node.Position;
        var outside = Vector2.Abs((Node.Position - centre).XZ) - building.g_BuildSize / 2;
        var hasArrived = checkTarget == _Target.target && DistanceTo(navMeshAgent.Destination) <= ArrivalDistance;
        return (IsAttacking || hasArrived) && Math.Max(outside.X, outside.Y) <= ArrivalDistance
            ? Node.Position
            : centre + (Rng.Game.InsideUnitCircle().Normalized * ApproachRadius).OnGround();
    }

    private void Search()
    {
        if (_Target.target is { } present && !Controller.CheckTargetCount(present))
            ClearTarget();
        if (_AiState is EAiState.Ai_outPort or EAiState.goAshore)
        {
            ChangeState(EAiState.Ai_Chase);
            return;
        }
        if (_Target.Target_Ai is null && DefenderInTheWay() is { } defender)
        {
            (_Target.Target_Ai, _Target.Target_build) = (defender, null);
            SetTarget(defender.Node, AttackerObj.soldier);
            Controller.AddTargetCount(defender.Node, this, attackerObj, 0);
            return;
        }
        if (_Target.target is not null && (_Target.Target_Ai is not null || CanRob(_Target.Target_build)))
            return;

        (_Target.Target_build, _Target.Target_Ai) = (null, null);
        ClearTarget();
        if (GoForNearestBuilding(needsRoom: true))
            return;
        if (roverSave.invadeState == InvadeState_SeaRover.beginInvade)
            Controller.CheckInvadeOver();
        GoForNearestBuilding(needsRoom: false);
    }

    private static bool CanRob([NotNullWhen(true)] BuildingBase? building) =>
        building is { g_BuildInfoBase.IsCanPilfer: true };

    private MonsterBase? DefenderInTheWay()
    {
        (MonsterBase? Choice, float Distance) best = (null, float.MaxValue);
        Consider(checkCollider.SoldierList, ref best);
        Consider(checkCollider.GoldenSoldList, ref best);
        return best.Choice;
    }

    /// <summary>One that it is fighting already wins; otherwise the nearest who has seen it and has room.</summary>
    private void Consider<T>(List<T> defenders, ref (MonsterBase? Choice, float Distance) best)
        where T : MonsterBase
    {
        foreach (var defender in defenders)
        {
            if (Controller.CheckHaveTarget(defender.Node, this))
            {
                best.Choice = defender;
                return;
            }
            var distance = DistanceTo(defender.Node.Position);
            if (
                distance < best.Distance
                && defender.RaiderScan.Lists(this)
                && Controller.CheckTargetCount(defender.Node)
            )
                best = (defender, distance);
        }
    }

    private bool GoForNearestBuilding(bool needsRoom)
    {
        (BuildingBase? Choice, float Distance) best = (null, float.MaxValue);
        foreach (var candidate in Controller.MonsterTargetList)
        {
            if (candidate.Building is not { g_BuildInfoBase: { IsCanPilfer: true } kind } building)
                continue;
            var distance = DistanceTo(kind.Node.Position);
            if (distance < best.Distance && (!needsRoom || Controller.CheckTargetCount(kind.Node)))
                best = (building, distance);
        }
        if (best.Choice is null)
            return false;

        _Target.Target_build = best.Choice;
        SetTarget(best.Choice.g_BuildInfoBase.Node, AttackerObj.build);
        return true;
    }
}
