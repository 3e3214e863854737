namespace Beaconshore.Tables;

/// <summary>A chapter on the chapter map. Pictures are sprites of "ChapterMapIcon".</summary>
[Table(SpareHolders = ["Map_1", "Map_2"])]
public sealed class Map_PropertyBase
{
    public int ID;

    [TextColumn]
    public int[] Name = [];

    /// <summary>The map fragment item, and how many unlock the chapter.</summary>
    [Elements(2), PairsOf<PZBMainRes_PropertyBase>]
    public int[] needGold = [];

    /// <summary>Prosperity needed to unlock it.</summary>
    public int needIndex;

    /// <summary>Its picture once unlocked; with "_unlock" when it can be unlocked, with "_sel" when tapped.</summary>
    public string unlockIcon = "";

    public string indexIcon = ""; // unused
    public string lockIcon = "";

    /// <summary>1: the chapter is playable. Otherwise it is only announced.</summary>
    public int isUnlock;

    /// <summary>The invasion panel's icon in this chapter.</summary>
    public string EventPic = "";

    /// <summary>The invasion panel's background in this chapter.</summary>
    public string EventBGPic = "";
}
