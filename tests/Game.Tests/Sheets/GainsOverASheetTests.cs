using Beaconshore.Content.Buildings;
using Beaconshore.Tests.Rewards;

namespace Beaconshore.Tests.Sheets;

/// <summary>Where a gain's line goes when it comes up under a button of an open building's sheet.</summary>
public sealed class GainsOverASheetTests
{
    /// <summary>
    /// The drawing moves a widget over the world off the screen's buttons, by no more than its height, and leaves out
    /// one that it cannot move so far: a line that its own search left on a sheet's button was drawn a line higher than
    /// it stood, onto the next, or not at all. The line finds its place off the sheet's buttons itself: two lines that
    /// come up under a button of a cottage's sheet, on its upper edge or its cross, are both drawn, each where it stands,
    /// on none of the buttons and apart.
    /// </summary>
    [Theory]
    [InlineData(900, 1600, "close")]
    [InlineData(900, 1600, "move")]
    [InlineData(900, 1600, "remove")]
    [InlineData(720, 1280, "move")]
    public void AGainsLineIsDrawnWhereItStandsOffTheSheetsButtons(int width, int height, string button)
    {
        var (game, cottage) = TallScene.WithTheCottageChosen(width, height, settleSeconds: TallScene.ToastsGone);
        using var _ = game;
        var sheet = UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single();
        var pressed = button switch
        {
            "close" => sheet.m_CloseBtn,
            "move" => sheet.m_MoveBuildBtn!,
            _ => sheet.m_DestoryBtn!,
        };
        Assert.True(pressed.Node.IsActive, $"the sheet's {button} button shows");
        var buttons = Buttons(sheet);

        Assert.True(Camera.Main!.ScreenToGround(pressed.Node.Rect.ScreenArea.Centre, out var ground));
        var place = new Node("gain's place") { Position = ground }.Enter();
        var first = Spawn(place);
        game.Run(0.2);
        var second = Spawn(place);
        game.Run(0.35);

        var drawn = Canvas.DrawnPieces();
        List<Area> lines = [];
        foreach (var line in (Text[])[first, second])
        {
            var stands = line.Node.Rect.ScreenArea;
            var piece = drawn.FirstOrDefault(piece => piece.Drawer == line);
            Assert.True(piece.Drawer == line, $"\"{line.Value}\" standing at {stands} is drawn");
            Assert.True(
                Vector2.Distance(piece.Area.Centre, stands.Centre) < stands.Height / 4,
                $"\"{line.Value}\" standing at {stands} is drawn at {piece.Area}"
            );
            foreach (var (name, area) in buttons)
                Assert.False(piece.Area.Overlaps(area), $"\"{line.Value}\" at {piece.Area} on the {name} at {area}");
            lines.Add(piece.Area);
        }
        Assert.False(lines[0].Overlaps(lines[1]), $"the two lines at {lines[0]} and {lines[1]}");
    }

    /// <summary>The sheet's buttons, but for the clear backdrop beside it that closes it.</summary>
    private static List<(string, Area)> Buttons(BuildingSheet sheet) =>
        [
            .. from control in sheet.Node.GetComponentsInChildren<Button>()
            where control.Node.IsActive && control != sheet.m_CloseBtnBig
            select (control.Node.Name, control.Node.Rect.ScreenArea),
        ];

    private static Text Spawn(Node place) => GainLines.Spawn(place, StaticValue.WoodPropID, "+5", 0);
}
