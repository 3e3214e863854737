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

    /// <summary>The building's picture on its sheet: as it looks at its present level, and iced over while frozen.</summary>
    public static Sprite? Portrait(BuildingBase building) =>
        building.m_BuildInfoBase.g_isFrozen && building.m_DataLvInfo is { } level
            ? AssetMgr.Ins.LoadTexture(level.IconABName, Frozen(level.Icon))
            : Look(building);

    /// <summary>The name of the picture of a building's look under frost, beside that of its plain look.</summary>
    public static string Frozen(string icon) => $"{icon}_frozen";
}
