using Beaconshore.Playtest;

namespace Beaconshore.Tests.Sheets;

/// <summary>
/// The second chapter in a window of the given size, with full stores, the lighthouse at its seventh level (the tallest
/// building a sheet frames) and a fresh cottage beside it.
/// </summary>
internal static class TallScene
{
    public static (TestGame Game, BuildingBase Lighthouse, BuildingBase Cottage) Open(int width, int height)
    {
        var game = TestGame.InChapter(2);
        Screen.Size = new(width, height);
        Colony.Enrich();
        var lighthouse = Colony.Upgrade(BuildingMgr.Ins.g_LightHouseBuildInfo.g_BuildingBase, 7);
        var cottage = Colony.Raise(StaticValue.m_HomeBuildID);
        return (game, lighthouse, cottage);
    }
}
