namespace Beaconshore.Tests.Hud;

/// <summary>
/// The display's pills that come by themselves, a counter as its item is first held and a need's pill as a worker's
/// need runs out, never take a click aimed at what stood under the pointer before them: each opens its tip only once
/// the pointer has moved, or after a moment.
/// </summary>
public sealed class ArrivingPillsTests : HudFixture
{
    private static InputQueue Input => Host.Get<InputQueue>();

    /// <summary>A pill's tip, or the summary of the losses.</summary>
    private static bool Opened =>
        Scene.FindComponents<ItemDesTip>().Any(tip => tip.Node.IsActive)
        || UIMgr.Ins.GetUIByShowingUIDic<UIDeathTipsPanel>() is not null;

    [Fact]
    public void ACounterThatComesUnderARestingPointerLetsItsClickThroughToTheMap()
    {
        var counter = Hud.mainRItems.First(counter => !counter.Node.IsActive && counter.chapterID <= 1);
        var known = GMData.Data(PlayerDataMgr.Ins.GetCurChapterID()).mRes_Id;
        GameMgr.mBasicItems_total[counter.id] = 40;
        Game.Run(0.5);
        var spot = counter.Node.Rect.ScreenArea.Centre;
        GameMgr.mBasicItems_total[counter.id] = 0;
        known.Remove(counter.id);
        counter.ShowIf(false);
        Input.MoveTo(spot);
        Game.Run(1);

        // The click lands in the frame after the counter first shows.
        GameMgr.mBasicItems_total[counter.id] = 40;
        Assert.True(counter.Node.IsActive);
        Input.Press(spot);
        Game.Run(1.0 / Time.FramesPerSecond);
        Assert.Equal(spot, counter.Node.Rect.ScreenArea.Centre);
        Assert.False(Canvas.TopmostAt(spot)?.IsUnder(counter.Node) ?? false, "the counter takes the press");
        Input.Release(spot);
        Game.Run(0.1);
        Assert.False(Opened);

        ClicksOnceSeen(counter.Node, spot);
    }

    /// <summary>
    /// The hunger's pill comes first in its row, so the soup's stands in its place until it comes, and then moves along;
    /// the losses' strip stands under the row, which it moves down.
    /// </summary>
    [Theory]
    [InlineData("hunger")]
    [InlineData("soup")]
    [InlineData("losses")]
    public void APillThatComesOrIsPushedUnderARestingPointerTakesNoClickUntilSeen(string which)
    {
        var (hunger, soup, losses) = (Hud._HungerValue, Hud._oxygenValue, Hud.Death_Btn.Node);
        (hunger.Count, soup.Count) = (1, 1);
        losses.Show();
        Game.Run(0.5);
        var pill = which switch
        {
            "hunger" => hunger.Node,
            "soup" => soup.Node,
            _ => losses,
        };
        var spot = pill.Rect.ScreenArea.Centre;
        hunger.Count = 0;
        soup.Count = which == "soup" ? 1 : 0;
        Input.MoveTo(spot);
        Game.Run(1);
        Assert.False(pill.IsActive && pill.Rect.ScreenArea.Contains(spot));

        hunger.Count = 1;
        Game.Run(2.0 / Time.FramesPerSecond);
        Assert.True(pill.Rect.ScreenArea.Contains(spot));
        Input.Click(spot);
        Game.Run(0.1);
        Assert.False(Opened);
        // The click went through to the map, where the survivors' camp may stand behind the pill.
        UIMgr.Ins.HideUI<UISearchPop>();
        Game.Run(0.1);

        ClicksOnceSeen(pill, spot);
    }

    /// <summary>A pointer that moves onto it, or that rests there for the moment, opens its tip.</summary>
    private void ClicksOnceSeen(Node pill, Vector2 spot)
    {
        var aimed = Hand.MovedFrom(spot);
        Assert.True(pill.Rect.ScreenArea.Contains(aimed));
        Input.MoveTo(aimed);
        Game.Run(0.05);
        Input.Click(aimed);
        Game.Run(0.1);
        Assert.True(Opened);
        CloseTips();

        pill.Hide();
        Input.MoveTo(spot);
        Game.Run(0.5);
        pill.Show();
        Game.Run(ArrivalGuard.Seconds + 0.1);
        Input.Click(spot);
        Game.Run(0.1);
        Assert.True(Opened);
        CloseTips();
    }

    private void CloseTips()
    {
        UIMgr.Ins.HideUI<UIDeathTipsPanel>();
        foreach (var tip in Scene.FindComponents<ItemDesTip>())
            if (tip.Node.IsActive)
                tip.m_close.Clicked.Raise();
        Game.Run(0.2);
    }
}
