namespace Beaconshore.Playtest.Campaign;

/// <summary>A new building, or the next level of one that stands.</summary>
internal sealed record Project(DBuildingInfo_PropertyBase Kind, BuildingBase? Building)
{
    public static Project New(int kind) => new(DBuildingInfo_DataGetter.GetDataByID(kind), null);

    public static Project Upgrade(BuildingBase building) => new(building.m_DataInfo, building);

    public OrderedDictionary<int, int> Price =>
        Building is null ? new BuildOffer(Kind).Materials : Upgrades.Price(Building);

    public int ProsperityNeeded =>
        Building is null ? new BuildOffer(Kind).Prosperity : Upgrades.ProsperityNeeded(Building);

    /// <summary>The boat allows the building, or there is a next level.</summary>
    public bool IsAllowed =>
        Building is null
            ? new BuildOffer(Kind).State is not (OfferState.Locked or OfferState.Limit)
            : !Building.g_isMaxLevel;

    /// <summary>Builders are not at this building already, or at another new one.</summary>
    public bool IsFree =>
        Building is null
            ? !BuildingMgr.Ins.IsHaveBuildCreating()
            : Building is { m_BuildComplete: true, m_IsFillEndurance: true, m_BuildInfoBase.IsFire: false };

    public bool CanStart =>
        IsAllowed
        && IsFree
        && Town.Prosperity >= ProsperityNeeded
        && (
            Building is null
                ? new BuildOffer(Kind).State == OfferState.CanBuild && Siting.HasRoomFor(Kind)
                : Upgrades.HasMaterials(Building)
        );

    /// <summary>The price as one figure, in logs of wood.</summary>
    public int Effort => Price.Sum(part => part.Value * Worth(part.Key));

    public override string ToString() => $"{Kind.BeiZhu} {(Building is null ? "new" : Building.g_BuildLevel + 1)}";

    private static int Worth(int item) =>
        item switch
        {
            StaticValue.AdvancedIronPropID => 8,
            StaticValue.AdvancedWoodPropID or StaticValue.IronPropID or StaticValue.AdvancedCoalPropID => 3,
            _ => 1,
        };
}
