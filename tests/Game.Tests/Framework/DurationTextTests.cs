using System.Text.RegularExpressions;

namespace Beaconshore.Tests.Framework;

/// <summary>
/// A length of time is written in one form across the game, in either language: hours and minutes as the time away
/// writes its minutes, the figure and its unit apart, "4 h", "5 min"; seconds as the sheets write a round of work,
/// close against it, "30s".
/// </summary>
public sealed partial class DurationTextTests : IDisposable
{
    private readonly TestGame _game = TestGame.Booted();

    public void Dispose() => _game.Dispose();

    public static TheoryData<TextRef, object[], string, string> Durations =>
        new()
        {
            { Texts.General.Minute, [], "min", "min" },
            { Texts.Boosts.AddsMinutes, [30], "+30 min", "+30 min" },
            { Texts.Boosts.MostHours, [4], "Up to 4 h in store", "最多累计4 h" },
            { Texts.Store.FreeEvery, [4], "Free every 4 h", "每4 h免费开启一次" },
            { Texts.Expedition.IdleLimit, [2], "The satchel fills up in 2 h.", "行囊2 h后装满。" },
            { Texts.OfferLines.HarvestEffect, [150, 5], "Gathering at 150% for 5 min", "采集量提升至150%，持续5 min" },
            { Texts.CardLore.WitchDoctorBonus, [3], "Treatment is 3s shorter", "治疗时间缩短3s" },
            { Texts.Defence.AttackRate, [], "Shots per 10s", "每10s攻击" },
        };

    [Theory]
    [MemberData(nameof(Durations))]
    public void ATimeIsWrittenInItsUnitsOneForm(TextRef text, object[] args, string english, string chinese) =>
        Assert.Equal((english, chinese), (In("English", text, args), In("Chinese", text, args)));

    /// <summary>
    /// A figure or a blank for one, then a unit of time in another form than the game's: hours or minutes close against
    /// it, seconds apart from it, or any unit written out.
    /// </summary>
    [GeneratedRegex(
        @"(\d|\})((h|min)\b|\s+s\b|\s*(seconds?|minutes?|hours?)\b|\s*(秒|分钟|小时))",
        RegexOptions.IgnoreCase
    )]
    private static partial Regex LongForm();

    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    public void NoTextWritesATimeInAnotherForm(string language)
    {
        var texts = new LanguageLoader(language).LoadLanguageText()!._languageData;
        var faults = texts
            .SelectMany(table => table.Value.Select((text, row) => (table.Key, Row: row + 1, text)))
            .Where(entry => LongForm().IsMatch(entry.text))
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
