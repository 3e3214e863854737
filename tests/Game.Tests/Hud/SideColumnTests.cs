namespace Beaconshore.Tests.Hud;

public sealed class SideColumnTests() : HudFixture(chapter: 1)
{
    /// <summary>
    /// The round buttons down the window's edges, with the offer in its place: upright the two columns leave the world
    /// between them at least 70 % of the window's width, where at 540 x 960 they took over a third, and so does the
    /// fire's button while the first lessons hide the boosts under it; their words keep
    /// the least size that reads, whole, within the window and on no other button; a wide window keeps its buttons.
    /// Upright their medallions are of half-clear glass, through which the homes and the canteen at the colony's ends
    /// show, where their solid faces hid them, and the boosts' times beside them stand on a lighter glass; wide they
    /// keep their solid faces, and take them back when the window turns wide.
    /// </summary>
    [Theory]
    [InlineData(540, 960, "en")]
    [InlineData(540, 960, "zh")]
    [InlineData(720, 1280, "en")]
    [InlineData(720, 1280, "zh")]
    [InlineData(1600, 900, "en")]
    public void UprightTheColumnsOfButtonsLeaveTheWorldMostOfTheWidth(int width, int height, string language)
    {
        if (language == "zh")
            TestGame.Speak(1);
        (AdvControl.Ins.adv_show_id, AdvControl.Ins.isStop) = (1, true);
        Hud.SetAdLoop(1);
        // As through the first lessons, which show the fire's button alone in its column.
        var boosts = Hud.Adv_Obj.Parent!;
        boosts.Hide();
        Game.InWindow(width, height);
        var side = (height > width ? 84 : 116) * Canvas.PixelsPerUnit;
        Assert.Equal(side, Hud.m_FireBtn.Node.Rect.ScreenArea.Width, 0.5f);
        boosts.Show();
        Game.Run(0.2);

        var columns = Columns();
        Assert.Contains(columns, button => button.Node == Hud.loopAdv_btn.Node);
        Assert.Contains(columns, button => button.Node == Hud.battle_Btn.Node);
        var (left, right) = (
            columns.Where(button => button.Area.Centre.X < width / 2f).Max(button => button.Area.Max.X),
            columns.Where(button => button.Area.Centre.X > width / 2f).Min(button => button.Area.Min.X)
        );
        if (height > width)
            Assert.True((right - left) / width >= 0.7f, $"the world between {left:0} and {right:0} of {width}");
        else
            // But for the offer, which swells and shrinks to catch the eye.
            Assert.All(
                columns.Where(button => button.Node != Hud.loopAdv_btn.Node),
                button => Assert.Equal(side, button.Area.Width, 0.5f)
            );

        var face = height > width ? Content.Kits.Frames.RoundLight : Content.Kits.Frames.Round;
        Assert.All(
            columns.Where(button => button.Node != Hud.loopAdv_btn.Node),
            button => Assert.Same(face, button.Node.Require<Image>().Sprite)
        );
        var glass = height > width ? Content.Kits.Frames.GlassLight : Content.Kits.Frames.Glass;
        Assert.Same(glass, Hud.regularAdv2_obj.Require<Image>().Sprite);
        if (height > width)
        {
            Game.InWindow(height, width);
            Assert.Same(Content.Kits.Frames.Round, Hud.m_FireBtn.Node.Require<Image>().Sprite);
            Assert.Same(Content.Kits.Frames.Glass, Hud.regularAdv2_obj.Require<Image>().Sprite);
            Game.InWindow(width, height);
        }

        var screen = new Area(Vector2.Zero, Screen.Size);
        foreach (var (button, _) in columns)
        foreach (var text in button.GetComponentsInChildren<Text>().Where(text => text.Value.Length > 0))
        {
            var words = text.Node.Rect.ScreenArea;
            Assert.True(
                text.DrawnSize >= Content.Kits.Theme.SmallText
                    && !text.Overflows
                    && screen.Contains(words.Min)
                    && screen.Contains(words.Max),
                $"\"{text.Value}\" at {text.DrawnSize:0}, {words}"
            );
            Assert.DoesNotContain(columns, other => other.Node != button && other.Area.Overlaps(words));
        }
    }

    /// <summary>The display's buttons that show in the columns at the window's edges, under the counters.</summary>
    private static List<(Node Node, Area Area)> Columns()
    {
        var counters = Hud.m_TopBar.Rect.ScreenArea.Min.Y;
        return
        [
            .. from button in Hud.Node.GetComponentsInChildren<Button>()
            let area = button.Node.Rect.ScreenArea
            where button.Node.IsActive && !button.Node.IsUnder(Hud.Down_Obj) && area.Max.Y < counters
            select (button.Node, area),
        ];
    }
}
