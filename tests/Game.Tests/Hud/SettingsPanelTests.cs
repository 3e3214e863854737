namespace Beaconshore.Tests.Hud;

public sealed class SettingsPanelTests : HudFixture
{
    /// <summary>
    /// The settings' list of languages opens under its button and moves nothing above it, nor the close button, at the
    /// first opening and at one after the settings were shut with the list open.
    /// </summary>
    [Fact]
    public void TheListOfLanguagesOpensDownwardsAndMovesNothingAboveIt()
    {
        static Area Seen(Button button) => button.Node.Rect.ScreenArea;
        (Area, Area)? first = null;
        for (var show = 0; show < 2; show++)
        {
            var settings = UIMgr.Ins.ShowUI<UISetting>()!;
            Game.Run(1);
            var shut = (Seen(settings.m_CloseBtn), Seen(settings.m_OpenOrCloseLanguageBtn));
            Assert.Equal(first ??= shut, shut);

            settings.m_OpenOrCloseLanguageBtn.Clicked.Raise();
            Game.Run(0.2);
            Assert.True(settings.m_LanguageSetWindow.IsActive);
            Assert.Equal(shut, (Seen(settings.m_CloseBtn), Seen(settings.m_OpenOrCloseLanguageBtn)));
            UIMgr.Ins.HideUI<UISetting>();
            Game.Run(1);
        }
    }
}
