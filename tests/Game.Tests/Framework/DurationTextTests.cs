using System.Text.RegularExpressions;

namespace Beaconshore.Tests.Framework;

/// <summary>
/// A length of time is written in one form across the game in each language. In English hours and minutes as the time
/// away writes its minutes, the figure and its unit apart, "4 h", "5 min", and seconds as the sheets write a round of
/// work, close against it, "30s"; in Chinese every unit in its own word, close against its figure, "4小时", "5分钟",
/// "30秒", where the English units once stood in the Chinese sentences.
/// </summary>
public sealed partial class DurationTextTests : IDisposable
{
    private readonly TestGame _game = TestGame.Booted();

    public void Dispose() => _game.Dispose();

    public static TheoryData<TextRef, object[], string, string> Durations =>
        new()
        {
            { Texts.General.Minute, [], "min", "分钟" },
            { Texts.Boosts.AddsMinutes, [30], "+30 min", "+30分钟" },
            { Texts.Boosts.MostHours, [4], "Up to 4 h in store", "最多累计4小时" },
            { Texts.Store.FreeEvery, [4], "Free every 4 h", "每4小时可免费开启" },
            { Texts.Expedition.IdleLimit, [2], "The satchel fills up in 2 h.", "行囊2小时后装满。" },
            { Texts.OfferLines.HarvestEffect, [150, 5], "Gathering at 150% for 5 min", "采集量提升至150%，持续5分钟" },
            { Texts.CardLore.WitchDoctorBonus, [3], "Treatment is 3s shorter", "治疗时间缩短3秒" },
            { Texts.Defence.AttackRate, [], "Shots per 10s", "每10秒攻击" },
        };

    [Theory]
    [MemberData(nameof(Durations))]
    public void ATimeIsWrittenInItsUnitsOneForm(TextRef text, object[] args, string english, string chinese) =>
        Assert.Equal((english, chinese), (In("English", text, args), In("Chinese", text, args)));

    /// <summary>
    /// A figure or a blank for one, then a unit of time in another form than English's: hours or minutes close against
    /// it, seconds apart from it, any unit written out, or a Chinese one.
    /// </summary>
    [GeneratedRegex(
        @"(\d|\})((h|min)\b|\s+s\b|\s*(seconds?|minutes?|hours?)\b|\s*(秒|分钟|小时))",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex OtherThanEnglish();

    /// <summary>
    /// A figure or a blank for one, then a unit of time in another form than Chinese's: an English unit, or a Chinese one
    /// apart from its figure.
    /// </summary>
    [GeneratedRegex(
        @"(\d|\})(\s*(h|min|s|seconds?|minutes?|hours?)(?![A-Za-z])|\s+(秒|分钟|小时))",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex OtherThanChinese();

    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    public void NoTextWritesATimeInAnotherForm(string language)
    {
        var texts = new LanguageLoader(language).LoadLanguageText()!._languageData;
        var faults = texts
            .SelectMany(table => table.Value.Select((text, row) => (table.Key, Row: row + 1, text)))
            .Where(entry => (language == "Chinese" ? OtherThanChinese() : OtherThanEnglish()).IsMatch(entry.text))
            .Select(entry => $"({entry.Key}, {entry.Row}) {entry.text}")
            .ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static string In(string language, TextRef text, object[] args) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            new LanguageLoader(language).LoadLanguageText()!._languageData[text.Table][text.Row - 1],
            args
        );
}
