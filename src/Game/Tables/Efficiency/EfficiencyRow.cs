namespace Beaconshore.Tables;

/// <summary>
/// One level of a building's efficiency line, from level 0. Each table adds its bonus columns: a bonus is folded
/// over the levels reached, and a value of 0 or less gives none.
/// </summary>
public abstract class EfficiencyRow
{
    public int Level;
    public string BeiZhu = ""; // unused

    [TextColumn]
    public int[] Name = [];

    /// <summary>The bundle of <see cref="Icon"/>.</summary>
    public string IconFolder = "";

    public string Icon = "";

    /// <summary>The stage that the level belongs to, from 1.</summary>
    public int LevelStage;

    public int WeaponLv;
    public int ShapeLv;

    /// <summary>The item paid to leave this level.</summary>
    [IdOf<PZBMainRes_PropertyBase>]
    public int UpLvMatID;

    public int UpLvMatNum;
}
