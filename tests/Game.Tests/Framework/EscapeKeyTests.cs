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
