/*
 * Numbers the building functions that table rows store as a plain int, so renumbering a member
 * changes what existing rows mean.
 */
namespace Beaconshore.Tables;

/// <summary>What a building kind does.</summary>
public enum BuildFunType
{
    None = 0,
    HomeBuild = 1,
    WareHouse = 2,
    LightHouse = 3,
    FishBuild = 4,
    Farmland = 5,
    ToolBuild = 6,
    WorkBuild = 7,
    QuaryBuild = 8,
    IronBuild = 9,
    Smeltint = 10,
    Hunting = 11,
    defeTower1 = 12,
    Barracks = 13,
    Hospital = 14,
    defeTower2 = 15,
    defeTower3 = 16,
    defeTower4 = 17,
    SawMill = 18,
    Canteen = 19,
    Cropland = 20,
    BaseBoat = 21,
    /// <summary>
    /// Values 22 to 24 have no name.
    /// </summary>
    Coal = 25,
    BarracksSmall = 26,
}
