namespace Vornix;

/// <summary>The tags of nodes. A tag's text is the member's name.</summary>
public enum TagType
{
    StartTag = 0,
    WildMine = 1,
    guolan = 2,
    Monster = 3,
    Floor = 4,
    Water = 5,
    seaRover = 6,
    MonsterBox = 7,
    Adv_Box = 8,
    Occupy = 9,
    LuckyBox = 10,
    MonkeyBuild = 11,
    EndTag = 12,
}

/// <summary>The layers of nodes, by number.</summary>
public enum LayerType
{
    @default = 7,
    SceneClicks = 8,
    Player = 9,
    Buildings = 10,
    Monster = 11,
    WildMine = 12,
    Floor = 13,
    MapScan = 14,
    MonsterBox = 15,
    clickBox = 16,
    advItem = 17,
    EndLayer = 18,
}

public sealed class TagMgr : Singleton<TagMgr>
{
    public static string GetTag(TagType tagType) => Enum.GetName(tagType) ?? "";

    public static string GetLayer(LayerType layerType) => Enum.GetName(layerType) ?? "";

    public static string[] ConverTagToArray() => Enum.GetNames<TagType>();

    /// <summary>The layer names by number; those below the first are empty.</summary>
    public static string[] ConverLayerToArray() =>
        [.. Enumerable.Range(0, (int)LayerType.EndLayer + 1).Select(number => GetLayer((LayerType)number))];
}
