using Beaconshore.Tests.Rewards;

namespace Beaconshore.Tests.Framework;

/// <summary>A gain's line over the world sinks with it under a panel's dimming, and comes back with it.</summary>
public sealed class DimOverTheWorldTests : Hud.HudFixture
{
    private const double Near = 0.03;

    [Theory]
    [InlineData("the survivors' dialog")]
    [InlineData("the guide's card of a new button, which has no box")]
    public void AGainsLineFadesByAsMuchOfTheWorldAsAPanelDimsAndNoMore(string what)
    {
        // Beside the dialog's box, which a widget over the world keeps off.
        var place = PlaceAt(0.15f);
        Assert.Equal(1, DrawnAlpha(place), Near);

        var (dims, close) = Open(what);
        Game.Run(1);
        Assert.InRange(dims, 0.3f, 0.9f);
        Assert.Equal(1 - dims, DrawnAlpha(place), Near);

        close();
        Game.Run(1);
        Assert.Equal(1, DrawnAlpha(place), Near);
    }

    /// <summary>
    /// The guide points at a place in the world: a line that comes up there stands in the spotlight's light and is
    /// drawn as it is, and one beside it fades with the world that the spotlight dims.
    /// </summary>
    [Fact]
    public void TheGuidesSpotlightDimsTheLinesAroundWhatItPointsAtAndNotThoseInItsLight()
    {
        var (beside, pointed) = (PlaceAt(0.15f), PlaceAt(0.6f));
        var guide = UIMgr.Ins.ShowUI<NovicGuidePanel>()!;
        guide.Triggered.Clear();
        guide.Triggered.SetHandPos(pointed, isInWorld: true, () => { });
        Game.Run(1);

        Assert.Equal(1, DrawnAlpha(pointed), Near);
        Assert.InRange(DrawnAlpha(beside), 0.3, 0.7);
    }

    /// <summary>
    /// The guide's lines stand over a shade that darkens to the foot of the window. Over the lines a gain's line fades
    /// by the shade's darkest, so that none shows through them; high in the window, where the shade barely darkens the
    /// village, it stays about as clear as the village, not a pale wash of itself at a fifth of its opacity.
    /// </summary>
    [Fact]
    public void TheGuidesLinesFadeAGainsLineAsMuchAsTheirShadeDarkensTheWorldWhereItStands()
    {
        var guide = UIMgr.Ins.ShowUI<NovicGuidePanel>()!;
        guide.Triggered.Clear();
        guide.Triggered.SetGuideText("Mind the fire.", null, speaker: 1, box: 0);
        Game.Run(1);
        var shade = guide.Triggered.DialogBG_obj.GetComponentInChildren<WorldShade>()!;
        var lines = shade.Over!.Children.Where(words => words.IsActive).Select(words => words.Rect.ScreenArea);
        var (high, over) = (PlaceAt(0.15f, 0.8f), PlaceAt(0.5f, lines.First().Centre.Y / Screen.Size.Y - 0.03f));

        Assert.InRange(DrawnAlpha(high), 0.8, 0.95);
        Assert.Equal(1 - shade.Share, DrawnAlpha(over), Near);
    }

    /// <summary>A place on the ground at a share of the window's width, and of its height.</summary>
    private static Node PlaceAt(float across, float up = 0.5f)
    {
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * new Vector2(across, up), out var ground));
        return new Node("gain's place") { Position = ground }.Enter();
    }

    /// <summary>Opens what dims the window, and answers by how much it dims it and how it is closed.</summary>
    private static (float Dims, Action Close) Open(string what)
    {
        if (what.Contains("survivors"))
        {
            var dialog = UIMgr.Ins.ShowUI<UISearchPop>()!;
            return (dialog.close2_Btn.Node.Require<Image>().Color.A, () => dialog.ClosePanel());
        }
        var guide = UIMgr.Ins.ShowUI<NovicGuidePanel>()!;
        guide.UnlockMap(() => { });
        var plate = guide.UnlockTask_obj.GetComponentsInChildren<Image>().First(image => image.Sprite is null);
        return (plate.Color.A, () => guide.UnlockTask_obj.Hide());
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
