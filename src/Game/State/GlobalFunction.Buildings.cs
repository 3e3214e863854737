using static Beaconshore.State.StaticValue;

namespace Beaconshore.State;

// Small rules about buildings.
public sealed partial class GlobalFunction
{
    /// <summary>Buildings may be moved: the tutorial has come far enough, and no raid is on.</summary>
    public static bool g_CanMoveBuildFunction => IsAtPeaceAfter(GuideStep.Build_Tower);

    /// <summary>Buildings may be demolished: the same, from a later step.</summary>
    public static bool g_CanDestoryBuildFunction => IsAtPeaceAfter(GuideStep.tower_add);

    /// <summary>Whether raiders may steal from a building kind.</summary>
    public static bool CheckBuildIsCanPilfer(int buildId) =>
        buildId > 0 && DBuildingInfo_DataGetter.GetDataByID(buildId).canAttacked > 0;

    /// <summary>No function makes a building a target by itself: raiders go by <see cref="CheckBuildIsCanPilfer"/>.</summary>
    public static bool CheckBuildIsCanAtk(BuildFunType function) => false;

    /// <summary>The item that raiders would steal from a building of this function.</summary>
    public static int GetBuildPropID(BuildFunType function)
    {
        switch (function)
        {
            case BuildFunType.WareHouse or BuildFunType.SawMill:
                return WoodPropID;
            case BuildFunType.FishBuild or BuildFunType.Farmland or BuildFunType.Hunting or BuildFunType.Cropland:
                return RouPropID;
            case BuildFunType.QuaryBuild:
                return StonePropID;
            case BuildFunType.IronBuild:
                return IronPropID;
            default:
                MyDebug.mLogError($"偷窃的资源不对：{function}");
                return WoodPropID;
        }
    }

    /// <summary>The level row's sleep value of the building with this unique id; 0 when there is none.</summary>
    public static int GetSleep(int onlyId) =>
        BuildingMgr.Ins.m_OnlyIDToBuild.GetValueOrDefault(onlyId)?.g_DataLvInfo?.sleep ?? 0;

    /// <summary>Whether the base boat's present level allows a building kind.</summary>
    public bool GetBuildUnlock(int buildId) =>
        buildId is m_BaseBoatBuildID or m_LightBuildID
        || (
            BuildingMgr.Ins.GetBuilds(BuildFunType.BaseBoat) is [var boat, ..]
            && CatcheTable.GetUnlockBuild(boat.g_BuildLevel).ContainsKey(buildId)
        );

    /// <summary>The formation slot of a barracks' soldier, by how many soldiers the barracks has.</summary>
    public (int, int) ComputeFollowPosIndex(int soldierCount, int index) =>
        (soldierCount, index) switch
        {
            (3 or 5, 1) => (0, 1),
            (3 or 5, 2) => (0, 2),
            (2, 1) or (4, 2) => (0, 3),
            (4 or 5, 3) => (1, 3),
            (5, 4) => (2, 3),
            _ => (0, 0),
        };

    private static bool IsAtPeaceAfter(GuideStep step) =>
        (PlayerDataMgr.Ins.CheckGuideRate(step) || InputTestMgr.Ins.isCloseGuide) && !PlayerDataMgr.Ins.IsInvade2();
}
