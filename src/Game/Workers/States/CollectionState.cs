/*
 * Fetches one load and hands it to TransportIng. Seek decides what is wanted and where from: a
 * builder's store first, then a wild node, and for workshop goods neither. While the worker walks,
 * OnStay only hides the card effect; afterwards it picks up the store load, gathers at the node,
 * or waits and seeks again. GatheringState keeps the reserved node and the stroke clocks, so its
 * OnEnter has to run before the first Seek.
 */
namespace Beaconshore.Workers;

/// <summary>Getting a load: from a store when a site's material is in stock, and otherwise from wild nodes.</summary>
public sealed class CollectionState(FSMState owner) : GatheringState(FSMStateType.Collection, owner)
{
    private const float SecondsBetweenSearches = 3;

    /// <summary>
    /// Set by Seek, and used later to choose the stroke animation and to tell workshop goods from
    /// wild ones by the order of the enum.
    /// </summary>
    private WildMinesType wildMinesType;

    /// <summary>The load is taken from a store, and the worker is on its way to pick it up.</summary>
    private bool isWarehouse;
    /// <summary>
    /// Seconds spent waiting since the last search.
    /// </summary>
    private float _SeekWM;

    protected override string DoubledGainColour => "#FFA000";

    /// <summary>Planks, steel and coal come from workshops, never from the wild.</summary>
    private bool IsManufactured => wildMinesType > WildMinesType._fruit;

    public override void OnEnter(params object[] args)
    {
        base.OnEnter(args);
        MyDebug.mLog("进入采集");
        (_SeekWM, isWarehouse) = (0, false);
        Worker.aIMove.StopMove();

        // A load already counts toward its site, so choosing the next missing item now would throw it away.
        if (Worker.IsBuilder && Record.num > 0)
            Request(FSMStateType.TransportIng);
        else
            Seek(isOneCollect: true);
    }

    /// <summary>
    /// The order of the tests matters. A worker that reaches a store without a reserved node would
    /// fall through to Wait if isWarehouse were not tested first.
    /// </summary>
    public override void OnStay(params object[] args)
    {
        if (IsUnderway)
            ShowCardEffect(false);
        else if (IsLeaving)
            return;
        else if (isWarehouse)
            Request(FSMStateType.TransportIng);
        else if (isArrive && Worker.wildMine is { } node)
            Gather(node);
        else
            Wait();
    }

    public override void OnExit(params object[] args)
    {
        base.OnExit(args);
        Worker.AIModeControl.HildAllEffect();
        ShowCardEffect(false);
    }

    /// <summary>
    /// Searches again after three seconds of standing idle, so that a worker with nothing to fetch
    /// does not search at every step.
    /// </summary>
    private void Wait()
    {
        Play(AAnimeType._idle);
        _SeekWM += Time.Delta;
        if (_SeekWM < SecondsBetweenSearches)
            return;
        _SeekWM = 0;
        Seek(isOneCollect: false);
    }

    private void Seek(bool isOneCollect)
    {
        // An idle worker may gather for no building at all, but one with another job has lost its
        // purpose when its building is gone.
        if (Worker.Job != AIBuild_Type.idle && Worker.WorkBuilding is null)
        {
            Request(FSMStateType.Idle);
            return;
        }

        wildMinesType = Worker.GetWildMinesTypeOrID();
        if (Record.id == AIFSMControl.NoItem)
        {
            MyDebug.mLogError("采集出错 材料满了=>去建造");
            Request(FSMStateType.TransportIng);
        }
        else if (Worker.IsBuilder && Worker.Warehouse() is { g_BuildingBase: var store })
        {
            // Stays set until the next OnEnter, so the end of this walk leads to TransportIng and
            // not to another search.
            isWarehouse = true;
            WalkTo(store, store.GetBuildGrid(Position, AIBuild_Type.build));
        }
        else if (IsManufactured)
            MyDebug.mLogError("没有资源=>也没有这个采集类型  等待加工厂制作");
        else
            GoToNodeOrGiveUp(isOneCollect);
    }

    /// <summary>
    /// When no node is free, a partial load is still delivered and an empty-handed worker goes to
    /// rest. An empty-handed garrison worker stays in this state, and Wait tries again.
    /// </summary>
    private void GoToNodeOrGiveUp(bool isOneCollect)
    {
        if (GoToNode(wildMinesType, isOneCollect))
            return;
        if (Record.num > 0)
        {
            MyDebug.mLogError("没有资源=>运输");
            Request(FSMStateType.TransportIng);
        }
        else if (Worker.Job != AIBuild_Type.garrison)
        {
            MyDebug.mLogError("没有资源=>休息");
            Request(FSMStateType.Rest);
        }
    }

    /// <summary>
    /// One step of work at the node. Between blows it looks for reasons to stop; once a stroke is
    /// complete it lands the blow and checks the load.
    /// </summary>
    private void Gather(WildMine node)
    {
        if (!CloseIn(node))
            return;
        PlayStroke();
        if (!Swing(node))
        {
            HeedOtherWork();
            return;
        }

        if (!node.IsCollect())
        {
            // The spent node must be let go first, because GoToNode would otherwise head for it
            // again. The load gathered so far is kept.
            ReleaseClaims();
            GoToNodeOrGiveUp(isOneCollect: false);
            return;
        }

        Strike(node, Worker.NpcId);
        if (IsLoadDone())
            Request(FSMStateType.TransportIng);
    }

    private void PlayStroke()
    {
        if (wildMinesType == WildMinesType._wood)
            Play(AAnimeType._collec_xitu);
        else if (wildMinesType == WildMinesType._stone)
            Play(AAnimeType._collec_kelmuthyan);
        else if (wildMinesType == WildMinesType._fruit)
            Play(AAnimeType._collec_fruit);
        if (Worker.NpcId == (int)CardNpcType.Lumberjack)
            ShowCardEffect(true);
    }

    /// <summary>
    /// Runs in mid-stroke. A builder leaves when its site is gone or has its materials, a garrison
    /// worker when its store is full, and anyone else when help is wanted.
    /// </summary>
    private void HeedOtherWork()
    {
        if (Worker.IsBuilder)
        {
            if (Worker.WorkBuilding is null or { m_IsFillMats: true })
                Request(FSMStateType.TransportIng);
        }
        else if (Worker.Job == AIBuild_Type.garrison)
        {
            if (!Worker.IsCurWHFill())
                return;
            MyDebug.mLog("当前仓库是否采集满了");
            Request(FSMStateType.Idle);
        }
        else if (AIMgr.Ins.IsHelpWanted)
        {
            // The load is given up here, not delivered.
            Record.num = 0;
            Request(FSMStateType.Idle);
        }
    }

    /// <summary>
    /// Asked just after a blow. A worker without a building falls into the first arm, so camp and
    /// site are not null below it. A camp's worker stops on time or on load: with a ColleCD of 20
    /// and a first blow at second 100, the first blow at or after second 120 ends the trip, even if
    /// the node changed meanwhile.
    /// </summary>
    private bool IsLoadDone() =>
        (Worker.Job, Worker.WorkBuilding) switch
        {
            (AIBuild_Type.idle, _) or (_, null) => Worker.IsBpaQality(),
            (AIBuild_Type.garrison, var camp) => HasGatheredFor(Worker.CarriedItem.ColleCD)
                || Worker.IsBuildQality(camp.g_BuildInfoBase.g_CurrBagCapicityAdd),
            var (_, site) => Worker.IsBpaQality() || site.IsAddTempFillMats(Record.id),
        };

    /// <summary>
    /// Hiding is skipped for a worker whose NpcId is zero or less.
    /// </summary>
    private void ShowCardEffect(bool shown)
    {
        if (shown)
            Worker.aIAmControl.SetNPCEffSw();
        else if (Worker.NpcId > 0)
            Worker.aIAmControl.SetNPCEffHd();
    }
}
