namespace Beaconshore.Workers;

/// <summary>The base of a card character's jobs.</summary>
public abstract class NpcState(NpcFSMStateType id, NpcMove owner) : StateTemplate<NpcMove>((int)id, owner)
{
    protected static BuildingBase Lighthouse => BuildingMgr.Ins.m_LightHouseBuild;

    protected Vector3 Position => owner.Node.Position;
    protected bool IsMoving => owner._MoveData._IsMove;

    protected void Request(NpcFSMStateType state) => owner.mNpcFSMStateType = state;

    /// <summary>Goes to the nearest cell of a building, and faces the building.</summary>
    protected void GoTo(BuildingBase building, NpcAnimeType gait, Action onArrived) =>
        owner.SetMove(gait, building.GetMinimumGrid(Position), building.Node.Position, onArrived);

    /// <summary>Goes to where a builder stands at a building, and faces the building.</summary>
    protected void GoToWorkAt(BuildingBase building, NpcAnimeType gait, Action onArrived) =>
        owner.SetMove(gait, building.GetBuildGrid(Position, AIBuild_Type.build), building.Node.Position, onArrived);
}

/// <summary>Does nothing until another state is asked for.</summary>
public sealed class NpcIdleState(NpcMove owner) : NpcState(NpcFSMStateType.Idle, owner);

/// <summary>The night, spent out of sight on the boat. The architect still comes out for a site.</summary>
public sealed class NpcShipState(NpcMove owner) : NpcState(NpcFSMStateType.Ship, owner)
{
    private float Priest_CD;

    public override void OnEnter(params object[] args) =>
        GoTo(BuildingMgr.Ins.m_BoatBuild, NpcAnimeType._run, () => owner.Show(false));

    public override void OnStay(params object[] args)
    {
        if (GMData.Data().mDayData.isDayOrNight)
        {
            Request(NpcFSMStateType.None);
            owner.Show(true);
            owner.idle = 0;
        }
        else if (
            owner._CardNpcType == CardNpcType.Architect
            && Metronome.Tick(ref Priest_CD, NpcMove.SecondsBetweenLooks)
        )
            owner.Bulid(fromFreeTime: false);
    }

    public override void OnExit(params object[] args) => owner.Show(true);
}

/// <summary>Brings the load to the site, and goes back to helping there.</summary>
public sealed class BuildCarry(NpcMove owner) : NpcState(NpcFSMStateType.BuildCarry, owner)
{
    public override void OnEnter(params object[] args)
    {
        if (owner.buildBase.OrNull() is { } site)
            GoToWorkAt(site, NpcAnimeType._build_carry, () => Deliver(site));
        else
            Request(NpcFSMStateType.None);
    }

    private void Deliver(BuildingBase site)
    {
        if (owner._build_carry_Num > 0)
        {
            MapCWMgr.Ins.AddParaBol(owner._MatsID, owner._build_carry_Num, owner.Node, site.Node);
            site.FillMats(owner._MatsID, owner._build_carry_Num);
            owner.PutLoadAway();
        }
        owner.AIModeControl?.HildAllTool();
        owner._build_carry_Num = 0;
        Request(NpcFSMStateType.Build);
    }
}
