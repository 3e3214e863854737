/*
 * Collects the fixed ids, names and limits that other code compares with or passes on: chapters,
 * asset bundles, rarities, items, tools, building kinds and picking. All of it is constant except
 * DayTime, which is read from GlobalFunction on first use and then kept in a private static field.
 */
namespace Beaconshore.State;

/// <summary>The ids and names that the game's code compares against.</summary>
public static class StaticValue
{
    /// <summary>
    /// The bounds are inclusive, and SaveCheck refuses any save with a chapter outside them.
    /// Raising LastChapter makes it accept the new number, and it then fetches that chapter's
    /// tables and expects them to exist.
    /// </summary>
    public const int FirstChapter = 1;
    public const int LastChapter = 2;

    /// <summary>As a chapter argument: the chapter being played.</summary>
    public const int CurrentChapter = -1;

    // Asset bundles.
    public const string RoleIconABName = "SpecialRoleIcon";
    public const string RoleBigIconABName = "SpecialRoleBigIcon";
    public const string RoleMinIconABName = "SpecialRoleMinIcon";
    public const string RoleSkillIconABName = "SpecialRoleSkillIcon";
    public const string PropIconABName = "Props";
    public const string PropBigIconABName = "Props_BigIcon";
    public const string PropMainIconABName = "Props_MainIcon";
    public const string ToolIconABName = "ToolIcon";
    public const string BuildAddPropertyABName = "BuildAddProperty";
    public const string MusicABName = "Sounds";

    // Card rarities: a text reference and a colour each.
    public static readonly int[] m_RoleNormalStr = [1, 53];
    /// <summary>
    /// The readonly modifier fixes the reference and not the elements. Every reader gets this same
    /// array, so writing to an element would change it for all.
    /// </summary>
    public static readonly int[] m_RoleAdvancedStr = [1, 54];
    public static readonly int[] m_RoleRareStr = [1, 55];
    public const string m_RoleNormalColor = "74BDF5";
    public const string m_RoleAdvancedColor = "F391FF";
    public const string m_RoleRaredColor = "FEF72D";

    // Items. Rou is meat and Glob is gold.
    public const int DiamPropID = 1;
    public const int RouPropID = 2;
    public const int WoodPropID = 3;
    public const int StonePropID = 4;
    public const int IronPropID = 5;
    public const int AdvancedWoodPropID = 6;
    public const int AdvancedIronPropID = 7;
    public const int MushroomPropID = 8;
    /// <summary>
    /// The ids jump from 8 to 12. SaveCheck goes by the item table and not by this list, so an id
    /// without a name here can still be valid.
    /// </summary>
    public const int SoupPropID = 12;
    public const int GlobPropID = 13;
    public const int MapFragPropID = 14;
    public const int ExpGemID = 15;
    public const int AdvanceGem = 16;
    public const int AdvancedCoalPropID = 17;

    // Tool models.
    public const string AxeToolName = "Tool_01";
    public const string DraftToolName = "Tool_02";
    public const string swordName = "Tool_03";

    // Building kinds.
    public const int m_LightBuildID = 1001;
    /// <summary>
    /// These values are compared with S_Build.m_BuildID. They are not consecutive, so the kinds
    /// cannot be walked by counting up.
    /// </summary>
    public const int m_HomeBuildID = 1002;
    public const int m_WoodBuildID = 1003;
    public const int m_FishBuildID = 1004;
    public const int m_FarmlandBuildID = 1005;
    public const int m_ToolBuildID = 1006;
    public const int m_WorkBuildID = 1007;
    public const int m_StoneBuildID = 1008;
    public const int m_IronBuildID = 1009;
    public const int m_SmelterBuildID = 1010;
    public const int m_HuntingBuildID = 1011;
    public const int m_DefenseTowerBuildID = 1012;
    public const int m_BarracksBuildID = 1013;
    public const int m_HospitalBuildID = 1014;
    public const int m_SawMillBuildID = 1018;
    public const int m_CanteenBuildID = 1019;
    public const int m_CroplandBuildID = 1020;
    public const int m_BigHomeBuildID = 1021;
    public const int m_BaseBoatBuildID = 1023;
    public const int m_CoalBuildID = 1025;

    // Picking.
    public const float m_MaxRayDistance = 500f;
    public const int m_FloorLayer = 13;
    public const int m_BuildLayer = 10;

    /// <summary>
    /// A negative value marks the day time as not read yet. DayTime tests for less than 0, so a
    /// stored 0 also counts as read.
    /// </summary>
    private static float m_DayTime = -1;

    /// <summary>The day's share of a full cycle. The first value read holds for the run, whatever the chapter.</summary>
    public static float DayTime => m_DayTime < 0 ? m_DayTime = GlobalFunction.dayTime : m_DayTime;
}
