using System.Text.RegularExpressions;

namespace Beaconshore.Tests.Framework;

/// <summary>
/// Each kind of figure as the game writes it, in English and in Chinese: counts with their thousands comma, tenths and
/// the general form on a sheet, seconds with the language's unit, what the statistics say is made and used, factors,
/// the figures bound into a text, and blows; and a figure that comes to nothing never reads "-0".
/// </summary>
public sealed partial class FigureTextTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    /// <summary>A minus before a figure whose digits are all zeros: "-0", "-0.0", "-0%", "-0s".</summary>
    [GeneratedRegex(@"-0(?:\.0+)?(?![.\d])")]
    private static partial Regex NegativeZero();

    private static string Written(string kind, float value) =>
        kind switch
        {
            "count" => value.GetLongString(),
            "tenths" => PanelText.Rounded(value),
            "general" => PanelText.Plain(value),
            "seconds" => PanelText.Seconds(value),
            "made" => ResCreatItemBase.Made(value),
            "used" => ResCreatItemBase.Used(value),
            "factor" => value.ToText("0.##"),
            "fuel" => value.ToText("0.#"),
            "bound float" => LanguageMgr.GetNewTranstion(Texts.CardLore.LumberjackBonus, value),
            "bound double" => LanguageMgr.GetNewTranstion(Texts.CardLore.LumberjackBonus, (double)value),
            "blow" => Strike((int)value),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };

    /// <summary>The words of the number that a blow of so much puts over a raider.</summary>
    private static string Strike(int damage)
    {
        var before = Struck.Numbers();
        MonsterController.Ins.CreateWoundNum(BuildingMgr.Ins.m_LightHouseBuild.Node, AiStype.monster, damage, false);
        return Assert.Single(Struck.Numbers().Except(before)).hitText.Value;
    }

    [Theory]
    [InlineData("count", 1152f, "1,152", "1,152")]
    [InlineData("count", 1_234_567f, "1,234K", "1,234K")]
    [InlineData("count", -0.4f, "0", "0")]
    [InlineData("tenths", 12.25f, "12.2", "12.2")]
    [InlineData("tenths", 91.84f, "91.8", "91.8")]
    [InlineData("tenths", -0.04f, "0", "0")]
    [InlineData("general", 14.56f, "14.56", "14.56")]
    [InlineData("general", -0f, "0", "0")]
    [InlineData("seconds", 12.5f, "12.5s", "12.5秒")]
    [InlineData("seconds", -0.04f, "0s", "0秒")]
    [InlineData("made", 1273.8f, "1273.8", "1273.8")]
    [InlineData("made", -0f, "0", "0")]
    [InlineData("used", 12.2f, "-12.2", "-12.2")]
    [InlineData("used", 0f, "0", "0")]
    [InlineData("factor", 1.42f, "1.42", "1.42")]
    [InlineData("factor", -0.001f, "0", "0")]
    [InlineData("fuel", 50.84f, "50.8", "50.8")]
    [InlineData("fuel", -0.01f, "0", "0")]
    [InlineData("bound float", 2.5f, "Chopping strength +2.5", "伐木力度+2.5")]
    [InlineData("bound float", -0f, "Chopping strength +0", "伐木力度+0")]
    [InlineData("bound double", -0f, "Chopping strength +0", "伐木力度+0")]
    [InlineData("blow", 26f, "-26", "-26")]
    [InlineData("blow", 0f, "0", "0")]
    public void EachKindOfFigureIsWrittenInItsOneFormAndNothingReadsMinusZero(
        string kind,
        float value,
        string english,
        string chinese
    )
    {
        Assert.Equal(english, Written(kind, value));
        TestGame.Speak(PhoneLanguage.ChineseID);
        Assert.Equal(chinese, Written(kind, value));
    }

    /// <summary>
    /// A hero's bonus, as the codex and a reward write it for a hero not yet held, whose figure is then 0 or 0%, reads
    /// without a minus before it: "Lighthouse fuel -0%" read as a loss of nothing with a sign.
    /// </summary>
    [Theory]
    [InlineData(PhoneLanguage.FallbackID)]
    [InlineData(PhoneLanguage.ChineseID)]
    public void NoHerosBonusReadsMinusZeroBeforeTheHeroIsHeld(int language)
    {
        TestGame.Speak(language);
        var lines = PZBSpecialRole_DataGetter
            .GetArray()
            .Select(hero => LanguageMgr.GetNewTranstion(hero.AddDes, CardRules.SkillText(hero.ID, 0)))
            .ToList();
        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.DoesNotMatch(NegativeZero(), line));
    }

    /// <summary>
    /// The bonuses that tell of a cut, the lighthouse's fuel and the meals of cottages and longhouses, fit their card in
    /// its narrowest shapes, with a hero held and with one not yet held.
    /// </summary>
    [Theory]
    [InlineData(PhoneLanguage.FallbackID)]
    [InlineData(PhoneLanguage.ChineseID)]
    public void TheBonusesThatTellOfACutFitTheirCard(int language)
    {
        TestGame.Speak(language);
        foreach (var (width, height) in (ValueTuple<int, int>[])[(1600, 900), (720, 1280)])
        {
            _game.InWindow(width, height);
            foreach (var hero in (CardNpcType[])[CardNpcType.Believer, CardNpcType.Priest, CardNpcType.Architect])
            {
                foreach (var held in (bool[])[false, true])
                {
                    if (held && GMData.GetCard((int)hero) is null)
                        GMData.AddCard((int)hero);
                    UIMgr.Ins.ShowUI<UIRoleCardDes>(new UIRoleCardDesData((int)hero));
                    _game.Run(0.6);
                    Assert.Empty(Canvas.OverflowingTexts().Select(text => $"{hero} {width}x{height}: {text.Value}"));
                    UIMgr.Ins.HideUI<UIRoleCardDes>();
                    _game.Run(0.3);
                }
            }
        }
    }
}
