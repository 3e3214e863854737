using Beaconshore.Tests.Rewards;

namespace Beaconshore.Tests.Framework;

/// <summary>
/// A gain's line over the world is drawn under the panels, and sinks with the world under the guide's dimming: as dim as
/// the world around it, never faded a second time by its own opacity, and never showing through words that stand on
/// the dimming. Under a dialog's dimming it waits unseen.
/// </summary>
public sealed class DimOverTheWorldTests : Hud.HudFixture
{
    private const double Near = 0.03;

    /// <summary>
    /// Beside the words of the guide's card of a new button, which has no box: the line keeps its opacity, and the plate
    /// drawn over it darkens it by as much as it darkens the world. Beside a dialog's box the line waits unseen: the play
    /// behind a dialog waits, and white letters passing over the dimmed village drew the eye off the dialog. Once the
    /// panel goes, so does the dimming, and the line shows as ever.
    /// </summary>
    [Theory]
    [InlineData("the survivors' dialog")]
    [InlineData("the guide's card of a new button, which has no box")]
    public void AGainsLineUnderAPanelsDimmingIsAsDimAsTheWorldAroundItOrWaitsUnderADialog(string what)
    {
        // Beside the dialog's box, which a widget over the world keeps off.
        var place = PlaceAt(0.15f);
        Assert.Equal((1, 1), Drawn(place), new Close());

        var (dims, close) = Open(what);
        Game.Run(1);
        Assert.InRange(dims, 0.3f, 0.9f);
        if (what.Contains("dialog"))
            Assert.Equal(0, DrawnAlpha(place), Near);
        else
            Assert.Equal((1, 1 - dims), Drawn(place), new Close());

        close();
        Game.Run(1);
        Assert.Equal((1, 1), Drawn(place), new Close());
    }

    /// <summary>
    /// The guide points at a place in the world: a line that comes up there stands in the spotlight's light and is
    /// drawn as it is, and one beside it is as dim as the world that the spotlight dims, not half as opaque besides.
    /// </summary>
    [Fact]
    public void TheGuidesSpotlightDimsTheLinesAroundWhatItPointsAtAsMuchAsTheWorldAndNotThoseInItsLight()
    {
        var (beside, pointed) = (PlaceAt(0.15f), PlaceAt(0.6f));
        var guide = UIMgr.Ins.ShowUI<NovicGuidePanel>()!;
        guide.Triggered.Clear();
        guide.Triggered.SetHandPos(pointed, isInWorld: true, () => { });
        Game.Run(1);

        Assert.Equal((1, 1), Drawn(pointed), new Close());
        var (alpha, world) = Drawn(beside);
        Assert.InRange(world, 0.3, 0.7);
        Assert.Equal(1, alpha, Near);
    }

    /// <summary>
    /// The words of the guide's card of a new button stand on its dimming with no box of their own: a line under them
    /// fades by as much as the card dims the world there, so that it never shows through them, though its own point
    /// stands beside them and only its words lie under theirs.
    /// </summary>
    [Fact]
    public void AGainsLineNeverShowsThroughTheWordsOfACardWithoutABox()
    {
        var (dims, _) = Open("the guide's card of a new button, which has no box");
        Game.Run(1);
        var guide = UIMgr.Ins.GetUIByShowingUIDic<NovicGuidePanel>()!;
        var words = guide.UnlockTask3_Text.Node.Rect.ScreenArea;
        // The line's point at the words' right end, so that its words reach over theirs from beside them.
        var place = PlaceAt(words.Max.X / Screen.Size.X, words.Centre.Y / Screen.Size.Y - 0.04f);
        var line = GainLines.Spawn(place, StaticValue.WoodPropID, "Wood+1", 50);
        Game.Run(0.4);
        var piece = Canvas.DrawnPieces().Single(piece => piece.Drawer == line);

        Assert.True(piece.Area.Overlaps(words), $"the line at {piece.Area}, the card's words at {words}");
        Assert.InRange(piece.Alpha, 0, 1 - dims + Near);
    }

    /// <summary>
    /// The guide's lines stand over a shade that darkens to the foot of the window. Over the lines a gain's line fades
    /// by the shade's darkest, so that none shows through them; high in the window, where the shade barely darkens the
    /// village, it keeps its opacity, and the shade darkens it as it does the village, not a pale wash of itself.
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

        Assert.Equal(1, DrawnAlpha(high), Near);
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
    private double DrawnAlpha(Node place) => Drawn(place).Alpha;

    /// <summary>
    /// The opacity at which a gain's line that comes up at a place is drawn once it has unfolded, and the share of it
    /// that the flat plates drawn over it leave in sight, which they leave of the world there too; nothing of either
    /// where it is not drawn.
    /// </summary>
    private (double Alpha, double Seen) Drawn(Node place)
    {
        var line = GainLines.Spawn(place, StaticValue.WoodPropID, "Wood+1", 50);
        Game.Run(0.4);
        var pieces = Canvas.DrawnPieces();
        var at = pieces.ToList().FindIndex(piece => piece.Drawer == line);
        if (at < 0)
        {
            Game.Run(1);
            return (0, 0);
        }
        var (alpha, middle) = (pieces[at].Alpha, pieces[at].Area.Centre);
        var seen = pieces
            .Skip(at + 1)
            .Where(piece => piece.Drawer is Image { Sprite: null } && piece.Area.Contains(middle))
            .Aggregate(1.0, (share, plate) => share * (1 - plate.Alpha));
        Game.Run(1);
        return (alpha, seen);
    }

    /// <summary>Two shares the same within <see cref="Near"/>.</summary>
    private sealed class Close : IEqualityComparer<(double, double)>
    {
        public bool Equals((double, double) one, (double, double) other) =>
            Math.Abs(one.Item1 - other.Item1) < Near && Math.Abs(one.Item2 - other.Item2) < Near;

        public int GetHashCode((double, double) pair) => 0;
    }
}
