/*
 * Drives a character that helps at a building site, one need of the site at a time. OnEnter asks
 * the site what it lacks and sends the character to give labour, to a store or to a wild node.
 * OnStay does nothing during the walk, and afterwards labours or gathers. Materials from either
 * source end in a request for BuildCarry, while a finished site or a lack of resources with empty
 * hands ends in None.
 */
namespace Beaconshore.Workers;

/// <summary>Helping at a site: each missing material is fetched or gathered, and then labour is given.</summary>
public sealed class NPCBuildState(NpcMove owner) : NpcGatheringState(NpcFSMStateType.Build, owner)
{
    // Moments of the work marker's pulse, in seconds.
    private const float MarkerOn = 0.7f;
    private const float MarkerOff = 1;
    private const float MarkerCycle = 1.1f;

    /// <summary>It has arrived at the site to give labour.</summary>
    private bool isBuildState;
    private float effCD;

    /// <summary>
    /// OnEnter must find the building alive before this is first read.
    /// </summary>
    private BuildingBase Site => owner.buildBase!;
    private WildMinesType wildMinesType => (WildMinesType)PZBMainRes_DataGetter.GetDataByID(owner._MatsID).type;

    public override void OnEnter(params object[] args)
    {
        (isBuildState, owner.isbuildIng, effCD) = (false, false, 0);
        if (!owner.buildBase.IsAlive() || Site.m_IsFillEndurance)
        {
            Request(NpcFSMStateType.None);
            return;
        }

        owner.JoinSite();
        // The id has to be set before the store and the node type are looked up, since both go by
        // it.
        owner._MatsID = Site.GetTempFillMatsID();
        if (owner._MatsID == NpcMove.Labour)
            GoToWorkAt(Site, NpcAnimeType._run, () => isBuildState = true);
        else if (FetchFromStore())
            return;
        else if (wildMinesType >= WildMinesType._pro_wood)
            GiveUp("没有资源=>也没有这个采集类型");
        else
            SeekNode();
    }

    public override void OnStay(params object[] args)
    {
        if (IsMoving)
            return;
        if (isBuildState)
            Labour();
        else if (isArrive && wildMine is { } node)
            Gather(node);
    }

    public override void OnExit(params object[] args)
    {
        base.OnExit(args);
        owner.isbuildIng = false;
        owner.aIAmControl.SetNPCEffHd();
    }

    /// <summary>The goods are the character's from the moment that it sets out for them.</summary>
    private bool FetchFromStore()
    {
        var load = owner.GetBpaNum(owner._MatsID);
        // Without a store that can supply the load nothing has changed yet, so OnEnter can go on
        // to gathering.
        if (GlobalFunction.GetCanGetWareHouse(owner._MatsID, load, Position).Store is not { } store)
            return false;

        GoToWorkAt(store.g_BuildingBase, NpcAnimeType._build_carry, () => Request(NpcFSMStateType.BuildCarry));
        owner._build_carry_Num = load;
        store.UseMaterial(load);
        return true;
    }

    private void SeekNode()
    {
        if (!RunToNode(wildMinesType, Site))
            GiveUp("没有资源=>休息");
    }

    private void GiveUp(string reason)
    {
        // Goods already in hand are still delivered. The reason is logged only when there are
        // none.
        var isLaden = owner._build_carry_Num > 0;
        MyDebug.mLog(isLaden ? "没有资源=>运输" : reason);
        Request(isLaden ? NpcFSMStateType.BuildCarry : NpcFSMStateType.None);
    }

    /// <summary>
    /// The load is judged after a stroke has landed, so its yield counts. Between strokes only the
    /// site is asked, in case its materials were completed meanwhile.
    /// </summary>
    private void Gather(WildMine node)
    {
        if (!CanBeWorked(node))
        {
            // The spent node is let go before another is sought.
            ReleaseNode();
            SeekNode();
        }
        else if (!IsWithinReach(node))
        {
            MyDebug.mLog("未到采集点，继续移动");
            SeekNode();
        }
        else if (Swing(node))
        {
            Strike(node, owner._MatsID);
            if (owner.IsBpaQality() || Site.IsAddTempFillMats(owner._MatsID))
                Request(NpcFSMStateType.BuildCarry);
        }
        else if (Site.m_IsFillMats)
            Request(NpcFSMStateType.BuildCarry);
    }

    private void Labour()
    {
        var control = owner.aIAmControl;
        // This marks the character as working but adds nothing to the site itself. OnExit takes
        // the mark back.
        owner.isbuildIng = true;
        if (Site.m_IsFillEndurance)
        {
            // Clearing this keeps a further OnStay from labouring at the finished site.
            isBuildState = false;
            Request(NpcFSMStateType.None);
            control.PlayAnimation(AAnimeType._idle);
            control.SetNPCEffHd();
            return;
        }

        control.PlayAnimation(AAnimeType._build);
        // The marker shows for 0.3 seconds of each pulse: at 0.8 it plays, at 0.5 or 1.05 it is
        // paused.
        if (effCD is >= MarkerOn and < MarkerOff)
            control.SetNPCEffPlay();
        else
            control.SetNPCEffPause();
        Metronome.Tick(ref effCD, MarkerCycle);
    }
}
