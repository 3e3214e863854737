using Beaconshore.Playtest.Benches;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// What wrapped Chinese costs: a wrap of two of the game's longest texts in turn, each set anew, with the game's own
/// names alone and with its common words too, and the first wrap after a new list of words, which reads it. Times
/// depend on the machine and are only reported.
/// </summary>
public sealed class BenchTextScenario : Scenario
{
    /// <summary>A sheet's paragraph: about twenty characters to a line, so that the longest texts take three.</summary>
    private const float Width = 560;

    public override bool IsSlow => true;

    public override HostOptions Configure(HostOptions options) => options with { Locale = "zh-CN" };

    public override void Play(Player player)
    {
        player.WaitForChapter();
        var common = CommonWords.All().ToArray();
        var names = WholeWords.All.Except(common).ToArray();
        string[] texts =
        [
            LanguageMgr.GetNewTranstion(Texts.Statistics.SurvivalHelp),
            LanguageMgr.GetNewTranstion(Texts.Story.Shipwreck),
        ];
        var text = new Text { FontSize = 26, Wrap = true };
        var turn = 0;
        void Wrap()
        {
            text.Value = texts[turn++ % texts.Length];
            text.PreferredHeight(Width);
        }

        player.Report("textLengths", string.Join(", ", texts.Select(value => value.Length)));
        foreach (var (figure, words) in new[] { ("Names", Array.Empty<string>()), ("", common) })
        {
            WholeWords.Set(names, words);
            player.Report($"wrap{figure}Us", 1000 * Timed.Median(Wrap, batch: 50));
            player.Report(
                $"firstWrap{figure}Us",
                1000
                    * Timed.Median(() =>
                    {
                        WholeWords.Set(names, words);
                        Wrap();
                    })
            );
        }
        WholeWords.Set(names, common);
    }
}
