using Beaconshore.Playtest;

namespace Beaconshore.Tests.Sheets;

/// <summary>
/// The second chapter in a window of the given size, with full stores, the lighthouse at its seventh level (the tallest
/// building a sheet frames) and a fresh cottage beside it.
/// </summary>
internal static class TallScene
{
    /// <summary>The upright windows of a phone held up: the narrowest sheet, and a taller one.</summary>
    public static TheoryData<int, int> Upright => new() { { 720, 1280 }, { 900, 1600 } };

    /// <summary>Taps the building and waits while its sheet slides in and the camera frames the building.</summary>
    public static void Choose(this TestGame game, BuildingBase building)
    {
        building.OnPlayerLickBuild();
        game.Run(1.5);
    }

    /// <summary>Seconds that let the toasts that the building brought go.</summary>
    public const double ToastsGone = 8;

    /// <summary>Builds the scene and lets it settle for so many seconds.</summary>
    public static (TestGame Game, BuildingBase Lighthouse, BuildingBase Cottage) Open(
        int width,
        int height,
        double settleSeconds = 1
    )
    {
        var game = TestGame.InChapter(2);
        Screen.Size = new(width, height);
        Colony.Enrich();
        var lighthouse = Colony.Upgrade(BuildingMgr.Ins.g_LightHouseBuildInfo.g_BuildingBase, 7);
        var cottage = Colony.Raise(StaticValue.m_HomeBuildID);
        game.Run(settleSeconds);
        return (game, lighthouse, cottage);
    }

    /// <summary>The settled scene with the cottage chosen, its sheet open and the camera framing it.</summary>
    public static (TestGame Game, BuildingBase Cottage) WithTheCottageChosen(
        int width,
        int height,
        double settleSeconds = 1
    )
    {
        var (game, _, cottage) = Open(width, height, settleSeconds);
        game.Choose(cottage);
        return (game, cottage);
    }
}
