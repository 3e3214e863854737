namespace Beaconshore.Workers;

/// <summary>What the two states that work wild nodes share: reserving a node, reaching it and striking it.</summary>
public abstract class GatheringState(FSMStateType id, FSMState owner) : WorkerState(id, owner)
{
    private const float Reach = 2;

    /// <summary>Seconds into the present stroke.</summary>
    private float _CollectCD;

    /// <summary>When the trip's first stroke fell.</summary>
    private double? _colleCD;

    /// <summary>The colour of a gain while the double-drop boost runs.</summary>
    protected abstract string DoubledGainColour { get; }

    public override void OnEnter(params object[] args) => (isArrive, _colleCD) = (false, null);

    public override void ReleaseClaims()
    {
        isArrive = false;
        Worker.ReleaseWildMine();
    }

    protected override void OnArrived() => _CollectCD = 0;

    /// <summary>Reserves the nearest free node of a kind and sets out for it, or answers false when there is none.</summary>
    protected bool GoToNode(WildMinesType kind, bool isOneCollect)
    {
        Worker.wildMine ??= WMMgr.Ins.GetWildMine(kind, Worker.GetWildMinePOS(isOneCollect));
        if (Worker.wildMine is not { Node.Position: var spot })
            return false;
        WalkTo(spot, spot, AIMoveDistanceType.resTarget);
        return true;
    }

    /// <summary>Answers whether the node is within reach, and steps up to it when the path ended short.</summary>
    protected bool CloseIn(WildMine node)
    {
        var spot = node.Node.Position;
        if (MoveData.IsTraget(Position, spot, Reach))
            return true;
        MyDebug.mLogError("未到采集点，继续移动");
        StepTo(Vector3.MoveTowards(spot, Position, Reach / 2), spot);
        return false;
    }

    /// <summary>Swings for one frame, and answers true when the stroke is complete.</summary>
    protected bool Swing(WildMine node)
    {
        if (_CollectCD >= Worker.aIAttribute._ColleSpeed)
        {
            _CollectCD = 0;
            return true;
        }

        node.PlayAnim();
        _CollectCD += Time.Delta;
        return false;
    }

    /// <summary>Lands a stroke and adds its yield to the load. Each bonus is rounded down in turn.</summary>
    protected void Strike(WildMine node, int roleId)
    {
        _colleCD ??= Time.Game;
        var tool = Worker.WorkBuilding?.g_BuildInfoBase.g_MonskeyAttAdd ?? 0;
        var collectNum = node.ToWorkNum(Worker.aIAttribute._CollAtt(tool), Record.id, roleId);
        Record.num += Harvest.Reap(Worker.Node, Record.id, collectNum, DoubledGainColour);
    }

    protected bool HasGatheredFor(float seconds) => Time.Game - _colleCD >= seconds;
}
