using Beaconshore.Content.Buildings;
using Beaconshore.Ui.Hud;

namespace Beaconshore.Tests.Buildings;

/// <summary>The lucky chest's bubble beside the display's round buttons.</summary>
public sealed class GiftByTheButtonsTests
{
    /// <summary>
    /// The lucky chest comes at the cleared ground's edge, 24 times in each shape of window with the Explore button
    /// shown, and each time its bubble stands by its chest, where it reads as the chest's: not pushed far off its place
    /// by a button of the display or out of the room that the display's columns grow into. Where the chest came under a
    /// column, as on the beach under Explore or under the boosts' times, its bubble stood some 150 to 250 pixels off,
    /// and read as nobody's.
    /// </summary>
    [Theory]
    [InlineData(1, 900, 1600)]
    [InlineData(1, 720, 1280)]
    [InlineData(1, 540, 960)]
    [InlineData(2, 900, 1600)]
    [InlineData(1, 1280, 720)]
    public void TheLuckyChestsBubbleStandsByItsChest(int chapter, int width, int height)
    {
        using var game = TestGame.InChapter(chapter);
        game.InWindow(width, height);
        GlobalFunction.g_UIMain!.GetBattleBtn();
        game.Run(1);
        var camera = Camera.Main!;
        var gift = MapCWMgr.Ins.LuckyBox!;
        // The chest's own bubble: the one that it had before it was laid anew may still be fading.
        WUIBox Bubble() =>
            Scene
                .FindComponents<WUIBox>()
                .Where(box => box.Node.IsActive && !box.fleeting.IsLeaving)
                .MinBy(box => Vector2.Distance(box.Node.LocalPosition.XY, Canvas.FromWorld(gift.Node.Position)))!;

        // The bubble's rise over its chest where nothing is in its way, in the view's middle.
        Assert.True(camera.ScreenToGround(Screen.Size / 2, out var open));
        gift.PlaceAt(open);
        game.Run(1);
        var face = Seen.Whole(Bubble().getBox.Node);
        var rise = face.Centre - camera.WorldToScreen(gift.Node.Position).XY;
        // Farther than this from its own place, aside or up and down, a bubble no longer reads as its chest's.
        var near = new Vector2(face.Width / 2, face.Height * 1.25f) + Vector2.One;
        // By the window's edge it keeps within the window, by the margin of the words over the world.
        var margin = WithinTheScreen.Margin * Canvas.PixelsPerUnit;

        var (faults, measures) = (new List<string>(), new List<string>());
        for (var chest = 0; chest < 24; chest++)
        {
            gift.Node.Hide();
            MapCWMgr.Ins.SetLuckyBox();
            Assert.True(gift.IsShown, "the chest comes");
            game.Run(1);
            var home = camera.WorldToScreen(gift.Node.Position).XY + rise;
            home.X = Math.Clamp(home.X, margin + face.Width / 2, Screen.Size.X - margin - face.Width / 2);
            var drawn = Seen.Whole(Bubble().getBox.Node);
            var at = $"a chest under {home - rise:0}: ";
            if (drawn.IsEmpty)
            {
                faults.Add(at + "its bubble is not shown");
                continue;
            }
            var off = drawn.Centre - home;
            measures.Add(at + $"{off:0} off its place");
            if (MathF.Abs(off.X) > near.X || MathF.Abs(off.Y) > near.Y)
                faults.Add(at + $"its bubble {off:0} from its place by the chest, more than {near:0}");
        }
        Assert.True(faults is [], string.Join("; ", faults) + " || " + string.Join("; ", measures));
    }
}
