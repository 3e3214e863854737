namespace Beaconshore.Workers;

// What the worker gathers, where, and how much it can carry.
public sealed partial class AIFSMControl
{
    public const int NoItem = -1;

    public WildMinesType wildMinesType;

    /// <summary>The wild node that the worker has reserved.</summary>
    public WildMine? wildMine;

    /// <summary>The row of the item that the worker carries or gathers.</summary>
    public PZBMainRes_PropertyBase CarriedItem => PZBMainRes_DataGetter.GetDataByID(aIData.id);

    private float weight => aIData.num > 0 ? aIData.num * CarriedItem.weight : 0;

    /// <summary>The load is all that the worker can carry.</summary>
    public bool IsBpaQality() => weight >= aIAttribute._Weight;

    /// <summary>The load fills a workplace's bag.</summary>
    public bool IsBuildQality(float capacity) => weight >= MathF.Floor(capacity);

    /// <summary>Never true at a camp, whose gatherers find the store full only when they deliver.</summary>
    public bool IsCurWHFill()
    {
        if (WorkBuilding is { g_BuildIsWareHouse: true })
            return false;
        MyDebug.mLogError($"驻守的建筑ID{aIData.build_id}");
        return true;
    }

    /// <summary>Decides by the job which item the worker is after, and answers the kind of node that yields it.</summary>
    public WildMinesType GetWildMinesTypeOrID()
    {
        if (Job == AIBuild_Type.idle)
        {
            wildMinesType = WildMinesType._fruit;
            aIData.SetItemID(StaticValue.MushroomPropID);
        }
        else if (Job == AIBuild_Type.garrison && WorkBuilding is { } workplace)
        {
            wildMinesType = workplace.wildMinesType;
            aIData.SetItemID(workplace.m_MaterialID);
        }
        else if (IsBuilder)
            CbuildWMid();
        return wildMinesType;
    }

    /// <summary>Where the search for a node starts: for a trip's first node, near where the load must go.</summary>
    public Vector3 GetWildMinePOS(bool isOneCollect)
    {
        if (!isOneCollect)
            return Node.Position;
        if (Camp is { } camp)
            return camp.m_CurrSelectPos;
        var destination = Job == AIBuild_Type.idle ? BuildingMgr.Ins.m_BoatBuild : WorkBuilding;
        return destination?.Node.Position ?? Node.Position;
    }

    public void ReleaseWildMine()
    {
        wildMine?.isReserve = false;
        wildMine = null;
    }

    /// <summary>
    /// Takes what the site still misses, up to a load, from the nearest store that holds a full load. The goods are
    /// the worker's at once, so that nobody else counts on them; answers the store to walk to, if there is one.
    /// </summary>
    public ISaveResBuildable? Warehouse()
    {
        if (aIData.id == NoItem || WorkBuilding is not { } site)
        {
            MyDebug.mLogError("   仓库拿取出错");
            return null;
        }

        var capacity = aIAttribute.GetBpaNum(aIData.id);
        var ownShare = IsHelperOf(site) ? aIData.num : 0;
        var amount = Math.Min(capacity, site.GetBuidNum(aIData.id) + ownShare) - aIData.num;
        if (amount <= 0 || GlobalFunction.GetCanGetWareHouse(aIData.id, capacity, Node.Position).Store is not { } store)
            return null;
        store.UseMaterial(amount);
        aIData.num += amount;
        return store;
    }

    private void CbuildWMid()
    {
        if (WorkBuilding is not { } site)
            return;
        aIData.SetItemID(site.GetTempFillMatsID());
        if (aIData.id == NoItem)
            MyDebug.mLog("没有需要采集的ID");
        else
            wildMinesType = (WildMinesType)CarriedItem.type;
    }
}
