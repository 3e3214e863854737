namespace Beaconshore.Workers;

/// <summary>A tree, rock or mushroom patch. It has no step of its own: <see cref="WMMgr"/> lets it grow back.</summary>
public sealed partial class WildMine : GNeedToAttack
{
    /// <summary>A node this close to the edge of the revealed ground grows back.</summary>
    public const float EdgeWidth = 0.6f;

    private const float ShortestWait = 10;
    private const float RemovalDelay = 0.1f;

    /// <summary>The id of its row in the table of wild nodes.</summary>
    public int _ResId = 1;

    /// <summary>It grows back after being used up.</summary>
    public bool isRepetition = true;

    /// <summary>A gatherer is on the way or at work.</summary>
    public bool isReserve;

    /// <summary>The cell's key, which also names the countdown to regrowth.</summary>
    public string index = "-1";
    public int _index_x;
    public int _index_z;
    public WildMinesType wildMinesType;
    public PZBScenRes_PropertyBase _PZBase = null!;
    public MapRes m_MapRes = null!;
    public MapResoData resoData = new();

    public int CD => _PZBase.CD;

    internal bool IsFruit => wildMinesType == WildMinesType._fruit;

    /// <summary>Asked at every frame while the node waits to grow back.</summary>
    private bool IsCountingDown => CDMgr.Ins.HasTimeLeft(index, ref _countdown);

    [NotCloned]
    private CDMgr.KeptCountdown _countdown;

    /// <summary>How many nodes of this kind may grow back in one day or night.</summary>
    private int canNum
    {
        get
        {
            var level = BuildingMgr.Ins.m_LightHouseBuild?.g_DataLvInfo?.Level ?? 1;
            var limits = PZBResRecover_DataGetter.GetDataByID(level);
            return wildMinesType == WildMinesType._wood ? limits.canWoodNum : limits.canStoneNum;
        }
    }

    /// <summary>Sets the node up on its holder's cell.</summary>
    public void SetData(MapRes holder)
    {
        m_MapRes = holder;
        (_index_x, _index_z) = (holder.g_GridIndexData.IndexX, holder.g_GridIndexData.IndexY);
        index = WMMgr.CellKey(_index_x, _index_z);
        _PZBase = PZBScenRes_DataGetter.GetDataByID(_ResId);
        wildMinesType = (WildMinesType)_PZBase.type;

        var (view, cell) = (MapViewMgr.Ins, holder.g_MapGrid!);
        if (view.g_MaxSafetyDistance - cell.g_GridPointPos.DistanceTo(view.m_CenterPos) < EdgeWidth && canNum > 0)
        {
            isRepetition = true;
            if (!IsFruit)
                WMMgr.Ins.res_pro_rebirth.Add(this);
        }
        OnInti(cell);
    }

    public override int GetNeedWorkType() => _PZBase.WorkTypeId;

    public override Node GetResPos() => Node;

    public override bool IsCollect() => !resoData.isComplete;

    /// <summary>The node no longer grows back, and if it is used up it goes now.</summary>
    public void ResRecover()
    {
        if (IsFruit)
            return;

        isRepetition = resoData.isRepetition = false;
        if (!resoData.isComplete)
            return;

        WMMgr.Ins.Unregister(this);
        WMMgr.Ins.WmMsgIsCanColle(this, isRepetition);
        Vanish();
    }

    /// <summary>Makes the node whole again.</summary>
    public void AdRestTreesNum()
    {
        (resoData.isComplete, resoData.collectNum, resoData.durableNum) = (false, 0, 0);
        WMMgr.Existing?.StandsWhole();
        thisObs?.SetActive(true);
        ResOnShow(0);
    }

    /// <summary>Grows back if its time has come and the day's limit allows. Answers whether it stands again.</summary>
    internal bool TryRegrow()
    {
        if (!resoData.isComplete)
            return true;
        if (IsCountingDown)
            return false;

        if (!IsFruit)
        {
            var grown = GMData.Data()._ResRecoverNum;
            if (grown.GetValueOrDefault(_PZBase.type) >= canNum)
            {
                CDMgr.Ins.Set_CDReplace(index, Rng.Game.Range(ShortestWait, CD / 2f));
                return false;
            }
            grown.Increase(_PZBase.type, 1);
        }
        AdRestTreesNum();
        ShowGrowing();
        isReserve = false;
        return true;
    }

    private void OnInti(MapGrid cell)
    {
        resoData = GMData.Data().mapResData.GetOrAdd(index);
        resoData.isRepetition = isRepetition;
        if (GameConfig.IsDebugModel && InputTestMgr.Ins.isResOne_hp)
            _PZBase.sumDur = 1;
        if (!resoData.IsCreate)
        {
            Vanish();
            return;
        }

        WMMgr.Ins.Register(this, cell);
        isStartSize = showObj[0].LocalScale;
        if (!IsCountingDown)
        {
            AdRestTreesNum();
            return;
        }

        resoData.isComplete = true;
        thisObs?.SetActive(false);
        ResOnShow(resoData.durableNum);
        WMMgr.Ins.AwaitRegrowth(this);
    }

    private void Vanish()
    {
        Node.SetActive(false);
        m_MapRes.SetDestroy();
        After(RemovalDelay, Node.Destroy);
    }
}
