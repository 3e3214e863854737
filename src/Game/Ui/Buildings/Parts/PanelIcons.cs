namespace Beaconshore.Ui.Buildings;

/// <summary>The pictures that the building panels take from table rows.</summary>
public static class PanelIcons
{
    public static Sprite? Item(int itemId) => GlobalFunction.Ins.GetSmallPropIcon(itemId);

    public static Sprite? Tool(string name) => AssetMgr.Ins.LoadTexture(StaticValue.ToolIconABName, name);

    public static Sprite? Kind(DBuildingInfo_PropertyBase kind) => AssetMgr.Ins.LoadTexture(kind.IconFolder, kind.Icon);

    /// <summary>The building as it looks at its present level.</summary>
    public static Sprite? Look(BuildingBase building) =>
        building.m_DataLvInfo is { } level ? AssetMgr.Ins.LoadTexture(level.IconABName, level.Icon) : null;
}
