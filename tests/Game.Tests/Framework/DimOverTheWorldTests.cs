using Beaconshore.Tests.Rewards;

namespace Beaconshore.Tests.Framework;

/// <summary>A gain's line over the world sinks with it under a dialog's dimming, and comes back with it.</summary>
public sealed class DimOverTheWorldTests : Hud.HudFixture
{
    private const double Near = 0.03;

    [Fact]
    public void AGainsLineFadesByAsMuchOfTheWorldAsADialogDimsAndNoMore()
    {
        // Beside the dialog's box, which a widget over the world keeps off.
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(0.15f, 0.5f), out var ground));
        var place = new Node("gain's place") { Position = ground }.Enter();
        Assert.Equal(1, DrawnAlpha(place), Near);

        var dialog = UIMgr.Ins.ShowUI<UISearchPop>()!;
        Game.Run(1);
        var backdrop = dialog.close2_Btn.Node.Require<Image>().Color.A;
        Assert.InRange(backdrop, 0.3f, 0.9f);
        Assert.Equal(1 - backdrop, DrawnAlpha(place), Near);

        dialog.ClosePanel();
        Game.Run(1);
        Assert.Equal(1, DrawnAlpha(place), Near);
    }

    /// <summary>The opacity at which a gain's line that comes up at a place is drawn once it has unfolded.</summary>
    private double DrawnAlpha(Node place)
    {
        var line = GainLines.Spawn(place, StaticValue.WoodPropID, "Wood+1", 50);
        Game.Run(0.4);
        var alpha = Canvas.DrawnPieces().Single(piece => piece.Drawer == line).Alpha;
        Game.Run(1);
        return alpha;
    }
}
