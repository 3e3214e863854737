namespace Beaconshore.Tests.Framework;

/// <summary>
/// A tip comes beside a cottage's sheet where a gift's bubble stands, the gift lying under the tip's own place, at its
/// left end, its middle or its right end: in no picture of its life does it come within the gap that the toasts keep
/// of the bubble, tail and all. Beside a sheet only the words over the world stood in its way, and at 1280 x 720 "Finish
/// the building under way before you start another." stood against a gift's bubble, two things to read and tap as one.
/// </summary>
public sealed class TipsOffTheGiftsTests
{
    private const string Words = "Finish the building under way before you start another.";

    /// <summary>Canvas units that a toast keeps from what it makes way for.</summary>
    private const float Gap = 12;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    public void ATipBesideASheetKeepsOffAGiftsBubble(int width, int height)
    {
        using var game = TestGame.InChapter(1);
        game.InWindow(width, height);
        Colony.EndTheLessons();
        Colony.Raise(StaticValue.m_HomeBuildID).OnPlayerLickBuild();
        game.RunDrawn(1.5);
        UITips? Tips() => UIMgr.Ins.GetUIByShowingUIDic<UITips>();
        GlobalFunction.ShowGameTip(Words);
        game.RunDrawn(1);
        var home = Seen.Whole(Tips()!.m_NormalTipObj);
        UIMgr.Ins.HideUI<UITips>();
        var near = new List<string>();
        foreach (var share in (float[])[0, 0.5f, 1])
        {
            Assert.True(
                Camera.Main!.ScreenToGround(new(home.Min.X + home.Width * share, home.Min.Y - 30), out var under)
            );
            MapCWMgr.Ins.LuckyBox!.PlaceAt(under);
            game.RunDrawn(1);
            GlobalFunction.ShowGameTip(Words);
            for (var frame = 0; frame < 90 && Tips() is { } shown; frame++)
            {
                game.RunDrawn(1.0 / Time.FramesPerSecond);
                var tip = Seen.Whole(shown.m_NormalTipObj);
                foreach (var gift in Scene.FindComponents<WUIBox>())
                    if (gift.Node.IsActive && Seen.Whole(gift.getBox.Node) is { IsEmpty: false } bubble)
                        if (tip.Grown(Gap * Canvas.PixelsPerUnit - 0.5f).Overlaps(bubble))
                            near.Add(
                                $"at {share:0.0} of its width, frame {frame}: the tip at {tip}, the bubble at {bubble}"
                            );
            }
            UIMgr.Ins.HideUI<UITips>();
            game.RunDrawn(0.5);
        }
        Assert.True(near.Count == 0, $"{near.Count} pictures: {string.Join("; ", near.Take(2))}");
    }
}
