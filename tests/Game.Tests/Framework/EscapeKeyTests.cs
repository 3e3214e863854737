namespace Beaconshore.Tests.Framework;

public sealed class EscapeKeyTests : Hud.HudFixture
{
    [Fact]
    public void EscapeClosesTheTopmostPanelWithACloseButtonOneAtATimeAndLeavesTheHud()
    {
        UIMgr.Ins.ShowUI<UISetting>();
        UIMgr.Ins.ShowUI<UIAssessStar>();
        Game.Run(1);

        PressEscape();
        Assert.Equal((true, false), (IsShowing<UISetting>(), IsShowing<UIAssessStar>()));
        PressEscape();
        Assert.False(IsShowing<UISetting>());
        PressEscape();
        Assert.True(IsShowing<UIMain>());
    }

    /// <summary>
    /// A description opened from a sheet, as of a kind that the boat's next level unlocks, goes at Escape as at a
    /// press, before the sheet under it: left behind by the sheet's close, it would stand over the world until the
    /// next click.
    /// </summary>
    [Fact]
    public void EscapeTakesADescriptionAwayBeforeThePanelUnderIt()
    {
        UIMgr.Ins.ShowUI<UISetting>();
        Game.Run(1);
        GlobalFunction.ShowPropDesTip("Stone Camp", "Quarriers cut the rocks nearby.", Vector2.Zero);
        Game.Run(1);

        PressEscape();
        Assert.Equal((false, true), (IsShowing<UIIntroduce>(), IsShowing<UISetting>()));
        PressEscape();
        Assert.False(IsShowing<UISetting>());
    }

    /// <summary>
    /// The settings' list of languages, the tasks' note of what the chest holds and the statistics' help texts open
    /// within their panels; Escape shuts them first, as their own buttons do, and the panel stays open. A help text of
    /// the statistics once went with its whole window, and took the rows that it stands in place of along.
    /// </summary>
    [Fact]
    public void EscapeShutsWhatAPanelOpenedWithinItselfBeforeThePanel()
    {
        var settings = UIMgr.Ins.ShowUI<UISetting>()!;
        Game.Run(1);
        settings.m_OpenOrCloseLanguageBtn.Clicked.Raise();
        Game.Run(0.2);
        Assert.True(settings.m_LanguageSetWindow.IsActive);

        PressEscape();
        Assert.Equal((false, true), (settings.m_LanguageSetWindow.IsActive, IsShowing<UISetting>()));
        PressEscape();
        Assert.False(IsShowing<UISetting>());

        var tasks = UIMgr.Ins.ShowUI<UITaskPanel>()!;
        Game.Run(1);
        tasks.TreasureBox1_Btn.Clicked.Raise();
        Game.Run(0.5);
        Assert.True(tasks.StageReward_Obj.IsActive);
        PressEscape();
        Assert.Equal((false, true), (tasks.StageReward_Obj.IsActive, IsShowing<UITaskPanel>()));
        PressEscape();

        var statistics = UIMgr.Ins.ShowUI<UIGameData>()!;
        Game.Run(1);
        foreach (
            var (button, help, rows) in new[]
            {
                (statistics.m_ServivalResTipBtn, statistics.m_ServivalResTipStr, statistics.m_ServivalResItemParent),
                (statistics.m_ResCreatTipBtn, statistics.m_ResCreatTipStr, statistics.m_ResCreatItemParent),
            }
        )
        {
            button.Clicked.Raise();
            Game.Run(0.2);
            Assert.Equal((true, false), (help.Node.IsActive, rows.IsActive));
            PressEscape();
            Assert.Equal((false, true, true), (help.Node.IsActive, rows.IsActive, IsShowing<UIGameData>()));
        }
        PressEscape();
        Assert.False(IsShowing<UIGameData>());
    }

    private static bool IsShowing<T>()
        where T : UIBase => UIMgr.Ins.GetUIByShowingUIDic<T>() is not null;

    private void PressEscape()
    {
        var keys = Host.Get<InputQueue>();
        keys.KeyDown(Key.Escape);
        Game.Run(0.1);
        keys.KeyUp(Key.Escape);
        Game.Run(1);
    }
}
