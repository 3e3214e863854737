using Beaconshore.Playtest;

namespace Beaconshore.Tests.Playtest;

/// <summary>The picture book's check of the figures' form names a figure in another form, and passes the game's own.</summary>
public sealed class FigureFormsTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("2697/26", true)]
    [InlineData("<color=#E45C33>1092</color>/1,020", true)]
    [InlineData("Stored 5160", true)]
    [InlineData("Wave lv.5", false)]
    [InlineData("2,697/26", false)]
    [InlineData("1,092/1,020", false)]
    [InlineData("Lv.45", false)]
    [InlineData("Cottage LV.1", false)]
    [InlineData("Free:01:15:31", false)]
    [InlineData("450.8/min", false)]
    [InlineData("100K", false)]
    [InlineData("Up to 4h in store", true)]
    [InlineData("每4h免费开启一次", true)]
    [InlineData("+30min", true)]
    [InlineData("Time: 30 s", true)]
    [InlineData("Up to 4 h in store", false)]
    [InlineData("27,731 h 39 min", false)]
    [InlineData("每4 h免费开启一次", false)]
    [InlineData("Time: 30s", false)]
    [InlineData("Gathering at 150% for 5 min", false)]
    [InlineData("Up to 4 小时 in store", true)]
    [InlineData("Attack 21.06", true)]
    [InlineData("-564.35/min", true)]
    [InlineData("攻击力16.848", true)]
    [InlineData("Claim free x1.42", false)]
    [InlineData("免费领取x1.42", false)]
    [InlineData("Version 1.0.12", false)]
    [InlineData("-0", true)]
    [InlineData("<color=#D3422A>-0</color>", true)]
    [InlineData("Lighthouse fuel -0%", true)]
    [InlineData("Treatment -0.0s", true)]
    [InlineData("-0.5", false)]
    [InlineData("-12.2", false)]
    [InlineData("0", false)]
    [InlineData("12-0", false)]
    public void AFigureInAnotherFormIsNamedAndTheGamesOwnPasses(string words, bool named)
    {
        _game.Run(0.5);
        Assert.Empty(FigureForms.Faults());
        var shown = GlobalFunction.g_UIMain!.popLeis_Text;
        shown.Value = words;
        Assert.Equal(named, FigureForms.Faults().Any(fault => fault.Contains(shown.Node.ToString())));
    }

    /// <summary>
    /// A Chinese screen writes its times in its own units close against the figure, and an English unit there, as
    /// "1.3/min" on the lighthouse's sheet, or a Chinese unit apart from its figure, is named.
    /// </summary>
    [Theory]
    [InlineData("1.3/分钟", false)]
    [InlineData("1小时54分钟", false)]
    [InlineData("每4小时免费开启一次", false)]
    [InlineData("治疗时间缩短3秒", false)]
    [InlineData("免费领取x1.42", false)]
    [InlineData("1.3/min", true)]
    [InlineData("1 h 54 min", true)]
    [InlineData("每4 h免费开启一次", true)]
    [InlineData("治疗时间缩短3s", true)]
    [InlineData("4 小时", true)]
    public void InChineseATimeInEnglishUnitsIsNamed(string words, bool named)
    {
        PlayerDataMgr.Ins.data.playerGameLanguageID = PhoneLanguage.ChineseID;
        LanguageMgr.ChangeLanguage();
        _game.Run(0.5);
        var shown = GlobalFunction.g_UIMain!.popLeis_Text;
        shown.Value = words;
        Assert.Equal(named, FigureForms.Faults().Any(fault => fault.Contains(shown.Node.ToString())));
    }

    /// <summary>
    /// A gain of thousands that flies to the display, as the income while away does, reads in the bare digits of its
    /// own form, "+1482", and the check lets that form by there.
    /// </summary>
    [Fact]
    public void AGainOfThousandsFlownToTheDisplayPassesTheCheck()
    {
        _game.Run(0.5);
        GlobalFunction.g_UIMain!.ShowGetPropAni(StaticValue.WoodPropID, 1482);
        _game.Run(0.3);
        Assert.Contains(Scene.FindComponents<GetResMultiItem>(), gain => gain.m_CurrText.Value == "+1482");
        Assert.Empty(FigureForms.Faults());
    }
}
