namespace Beaconshore.Ui.Buildings;

/// <summary>Whether the next building of a kind can be placed, or the first reason why not.</summary>
public enum OfferState
{
    CanBuild,
    Short,
    NoProsperity,
    Limit,
    Locked,
}

/// <summary>The terms on which the next building of a kind is offered. Workers carry its materials to the site later.</summary>
public sealed class BuildOffer(DBuildingInfo_PropertyBase kind)
{
    public DBuildingInfo_PropertyBase Kind => kind;
    public int Built => BuildingMgr.Ins.GetBuildNum(kind.ID);
    public int Allowed => m_CurrLockBuild.GetValueOrDefault(kind.ID, 1);
    public int Prosperity => CatcheTable.GetBuildLvData(kind.ID, 1)?.HonorNum ?? 0;
    public OrderedDictionary<int, int> Materials => Scaled(CatcheTable.GetBuildMinorMats(kind.ID, 1));

    /// <summary>Shown, but never asked for.</summary>
    public OrderedDictionary<int, int> MainMaterials => Scaled(CatcheTable.GetBuildMainMats(kind.ID, 1));

    public OfferState State =>
        !m_CurrLockBuild.ContainsKey(kind.ID) ? OfferState.Locked
        : Built >= Allowed ? OfferState.Limit
        : !GlobalFunction.UseHonor(Prosperity) ? OfferState.NoProsperity
        : IsFirstWoodCamp || GlobalFunction.UseProp(Materials, isUse: false) ? OfferState.CanBuild
        : OfferState.Short;

    private static OrderedDictionary<int, int> m_CurrLockBuild =>
        CatcheTable.GetUnlockBuild(BuildingMgr.Ins.m_BoatBuild.g_BuildLevel);

    /// <summary>Without a camp there is nowhere to keep wood, so the first one needs no stock.</summary>
    private bool IsFirstWoodCamp => kind.ID == StaticValue.m_WoodBuildID && Built == 0;

    /// <summary>Each further building of a kind may cost more.</summary>
    private OrderedDictionary<int, int> Scaled(OrderedDictionary<int, int> amounts)
    {
        var factor = CatcheTable.g_BuildCreatCost.GetValueOrDefault(kind.ID)?.GetValueOrDefault(Built, 1) ?? 1;
        return new(amounts.Select(item => KeyValuePair.Create(item.Key, (int)MathF.Ceiling(factor * item.Value))));
    }
}
