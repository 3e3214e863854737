using Beaconshore.Playtest;

namespace Beaconshore.Tests.Sheets;

/// <summary>Where the camera shows a tapped building while its sheet is open.</summary>
public sealed class FramingTests
{
    /// <summary>
    /// On an upright screen the display's three rows of counters and a sheet on the lower edge leave a strip between
    /// them. A cottage fits it and stands clear of both: the front of its walls and yard, which the camera sees below
    /// its foot, stands clear of the buttons on the sheet's upper edge too. The snow's lighthouse at its seventh level rises higher than
    /// the strip at the chapter's first zoom: the camera keeps its height, the lighthouse's top stays under the display,
    /// where the widgets over its roof are read, and only a little of its foot stands behind the sheet's edge.
    /// </summary>
    [Theory]
    [MemberData(nameof(TallScene.Upright), MemberType = typeof(TallScene))]
    public void ABuildingTooTallForTheOpenStripKeepsItsTopUnderTheDisplay(int width, int height)
    {
        var (game, lighthouse, cottage) = TallScene.Open(width, height);
        using var _ = game;
        game.Run(1);
        var camera = Camera.Main!;
        var height0 = camera.Node.Position.Y;

        game.Choose(cottage);
        var (foot, top, sheet, display) = Placed(cottage);
        Assert.True(foot > sheet, $"the cottage's foot at {foot:0}, the sheet's top at {sheet:0}");
        var front = SheetPlace.Seen!.Value.Min.Y;
        Assert.True(front > sheet, $"the cottage's front at {front:0}, the top of the sheet's buttons at {sheet:0}");
        Assert.True(top < display, $"the cottage's top at {top:0}, the display's lowest row at {display:0}");
        UIMgr.Ins.HideAllUI_oftenShow();
        game.Run(1);

        game.Choose(lighthouse);
        Assert.Equal(height0, camera.Node.Position.Y, 3);
        (foot, top, sheet, display) = Placed(lighthouse);
        var margin = SheetPlace.Margin * Canvas.PixelsPerUnit;
        Assert.True(top - foot > display - sheet - 2 * margin, "the lighthouse overfills the strip");
        Assert.True(top < display - margin + 1, $"the lighthouse's top at {top:0}, the display's at {display:0}");
        Assert.True(
            sheet - foot < (top - foot) * SheetPlace.SinkShare + 1,
            $"the lighthouse's foot at {foot:0}, the sheet's top at {sheet:0}"
        );
    }

    /// <summary>
    /// A building by the edge of the camera's bounds, as the boat and the huts by the shore are, is framed as anywhere
    /// else: while its sheet is open the view stands beyond the bounds, and once the sheet closes it glides back.
    /// </summary>
    [Theory]
    [MemberData(nameof(TallScene.Upright), MemberType = typeof(TallScene))]
    [InlineData(1600, 900)]
    public void ABuildingByTheEdgeOfTheBoundsIsFramedAsAnywhereElse(int width, int height)
    {
        var (game, _, cottage) = TallScene.Open(width, height);
        using var _ = game;
        game.Run(1);
        var camera = Camera.Main!;
        var controller = MainCamera.Ins.Guide_Camera;
        game.Choose(cottage);
        var framed = camera.WorldToScreen(cottage.Node.Position).XY;
        UIMgr.Ins.HideAllUI_oftenShow();
        game.Run(1);

        // The camera may look only at a point a few steps aside from where it framed the cottage.
        var edge = controller.LookAtPoint.XZ + new Vector2(5, -4);
        (controller.BoundsMin, controller.BoundsMax) = (edge, edge);
        game.Run(1);
        game.Choose(cottage);
        var foot = camera.WorldToScreen(cottage.Node.Position).XY;
        Assert.True(
            Vector2.Distance(framed, foot) < 2,
            $"the cottage's foot at {foot:0} by the edge, at {framed:0} away from it"
        );

        UIMgr.Ins.HideAllUI_oftenShow();
        game.Run(2);
        Assert.Equal(0, Vector2.Distance(edge, controller.LookAtPoint.XZ), 3);

        // A sheet closed while the view still glides to the building.
        cottage.OnPlayerLickBuild();
        game.Run(0.15);
        UIMgr.Ins.HideAllUI_oftenShow();
        game.Run(2);
        Assert.Equal(0, Vector2.Distance(edge, controller.LookAtPoint.XZ), 3);
    }

    /// <summary>A building's foot and top on screen, the open sheet's top and the display's lowest row, in pixels.</summary>
    private static (float Foot, float Top, float Sheet, float Display) Placed(BuildingBase building)
    {
        var camera = Camera.Main!;
        return (
            camera.WorldToScreen(building.Node.Position).Y,
            camera.WorldToScreen(building.m_BarUIPos.Position).Y,
            SheetPlace.Open!.Value.Max.Y,
            Screen.Size.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit
        );
    }
}
