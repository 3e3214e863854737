using Beaconshore.Playtest;

namespace Beaconshore.Tests.Sheets;

/// <summary>Where the camera shows a tapped building while its sheet is open.</summary>
public sealed class FramingTests
{
    /// <summary>
    /// On an upright screen the display's three rows of counters and a sheet on the lower edge leave a strip between
    /// them. The snow's lighthouse at its seventh level rises higher than that strip at the chapter's first zoom, so the
    /// camera draws back until the lighthouse stands whole in it; a cottage fits, and the camera keeps its height.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(900, 1600)]
    public void ABuildingTooTallForTheOpenStripDrawsTheCameraBackUntilItFits(int width, int height)
    {
        using var game = TestGame.InChapter(2);
        Screen.Size = new(width, height);
        Colony.Enrich();
        var lighthouse = Colony.Upgrade(BuildingMgr.Ins.g_LightHouseBuildInfo.g_BuildingBase, 7);
        var cottage = Colony.Raise(StaticValue.m_HomeBuildID);
        game.Run(1);
        var camera = Camera.Main!;
        var height0 = camera.Node.Position.Y;

        cottage.OnPlayerLickBuild();
        game.Run(1.5);
        Assert.Equal(height0, camera.Node.Position.Y, 3);
        AssertBetweenTheDisplayAndTheSheet(cottage);
        UIMgr.Ins.HideAllUI_oftenShow();
        game.Run(1);

        Assert.True(Rise(lighthouse) > SheetPlace.Room, "at the first zoom the lighthouse overfills the strip");
        lighthouse.OnPlayerLickBuild();
        game.Run(1.5);
        Assert.True(camera.Node.Position.Y > height0);
        AssertBetweenTheDisplayAndTheSheet(lighthouse);

        static float Rise(BuildingBase building) =>
            Camera.Main!.WorldToScreen(building.m_BarUIPos.Position).Y
            - Camera.Main.WorldToScreen(building.Node.Position).Y;
    }

    private static void AssertBetweenTheDisplayAndTheSheet(BuildingBase building)
    {
        var camera = Camera.Main!;
        var (foot, top) = (
            camera.WorldToScreen(building.Node.Position).Y,
            camera.WorldToScreen(building.m_BarUIPos.Position).Y
        );
        var sheet = SheetPlace.Open!.Value;
        var display = Screen.Size.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit;
        Assert.True(foot > sheet.Max.Y, $"{building}'s foot at {foot:0}, the sheet's top at {sheet.Max.Y:0}");
        Assert.True(top < display, $"{building}'s top at {top:0}, the display's lowest row at {display:0}");
    }
}
