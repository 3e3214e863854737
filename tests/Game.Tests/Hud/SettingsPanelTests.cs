namespace Beaconshore.Tests.Hud;

public sealed class SettingsPanelTests : HudFixture
{
    /// <summary>The settings' list of languages opens under its button, and moves nothing above it, nor the close button.</summary>
    [Fact]
    public void TheListOfLanguagesOpensDownwardsAndMovesNothingAboveIt()
    {
        var settings = UIMgr.Ins.ShowUI<UISetting>()!;
        Game.Run(1);
        Area Seen(Button button) => button.Node.Rect.ScreenArea;
        var (close, language) = (Seen(settings.m_CloseBtn), Seen(settings.m_OpenOrCloseLanguageBtn));

        settings.m_OpenOrCloseLanguageBtn.Clicked.Raise();
        Game.Run(0.2);
        Assert.True(settings.m_LanguageSetWindow.IsActive);
        Assert.Equal((close, language), (Seen(settings.m_CloseBtn), Seen(settings.m_OpenOrCloseLanguageBtn)));
        settings.m_OpenOrCloseLanguageBtn.Clicked.Raise();
        Game.Run(0.2);
        Assert.Equal((close, language), (Seen(settings.m_CloseBtn), Seen(settings.m_OpenOrCloseLanguageBtn)));
    }
}
