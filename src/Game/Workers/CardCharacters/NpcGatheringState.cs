namespace Beaconshore.Workers;

/// <summary>What the two jobs that work wild nodes share: reserving a node, running to it and striking it.</summary>
public abstract class NpcGatheringState(NpcFSMStateType id, NpcMove owner) : NpcState(id, owner)
{
    private const float Reach = 2;
    private const string DoubledGainColour = "#FF0000";

    private float _CollectCD;

    protected WildMine? wildMine { get; private set; }

    /// <summary>It has arrived at its node.</summary>
    protected bool isArrive { get; set; }

    public override void OnExit(params object[] args) => ReleaseNode();

    internal void ReleaseNode()
    {
        wildMine?.isReserve = false;
        (wildMine, isArrive) = (null, false);
        owner.AIModeControl?.HildAllTool();
        owner.AIModeControl?.HildAllEffect();
    }

    protected static bool CanBeWorked(WildMine node) => node.IsAlive() && node.IsCollect();

    /// <summary>Runs to the node that it holds, or else to the free one nearest a building. False when there is none.</summary>
    protected bool RunToNode(WildMinesType kind, BuildingBase near)
    {
        isArrive = false;
        wildMine ??= WMMgr.Ins.GetWildMine(kind, near.Node.Position);
        if (wildMine is not { Node.Position: var spot })
            return false;

        owner.SetMove(NpcAnimeType._run, spot, spot, () => (isArrive, _CollectCD) = (true, 0));
        return true;
    }

    protected bool IsWithinReach(WildMine node) => MoveData.IsTraget(Position, node.Node.Position, Reach);

    /// <summary>Swings for one frame, and answers true when the stroke is complete.</summary>
    protected bool Swing(WildMine node)
    {
        owner.aIAmControl.PlayAnimation(AAnimeType._collec_xitu);
        MyDebug.mLog($"采集间隔时间 {GetType().Name}  OnStay{_CollectCD}");
        if (!Metronome.Tick(ref _CollectCD, owner.aIAttribute._ColleSpeed))
        {
            node.PlayAnim();
            return false;
        }

        MyDebug.mLog($"采集完成 {GetType().Name}  OnStay");
        return true;
    }

    protected void Strike(WildMine node, int itemId)
    {
        var yield = node.ToWorkNum(owner.aIAttribute._CollAtt(0), itemId, WildMine.NoRole);
        owner._build_carry_Num += Harvest.Reap(owner.Node, itemId, yield, DoubledGainColour);
    }
}
