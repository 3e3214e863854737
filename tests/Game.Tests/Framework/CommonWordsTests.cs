using Beaconshore.Bake;
using Beaconshore.Bake.Texts;
using Beaconshore.Tests.Bake;

namespace Beaconshore.Tests.Framework;

public sealed class CommonWordsTests
{
    /// <summary>
    /// Each of the common words that wrapped Chinese keeps whole is a word of wide characters that the game's Chinese
    /// texts use: a word misspelt, or left behind by a text written anew, keeps nothing whole.
    /// </summary>
    [Fact]
    public void EveryCommonWordIsOneThatTheChineseTextsUse()
    {
        var data = new GameData(Path.Combine(AssetCheckTests.RepositoryRoot(), "content"));
        var chinese = Language.All.Single(language => language.Column == "zh");
        var texts = string.Join('\n', data.Texts.Entries.Select(text => text.In(chinese)));

        Assert.All(
            CommonWords.All(),
            word =>
                Assert.True(
                    word.Length >= 2 && word.All(character => Typeface.IsWide(character)) && texts.Contains(word),
                    word
                )
        );
    }
}
