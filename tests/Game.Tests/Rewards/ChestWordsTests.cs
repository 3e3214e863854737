using Beaconshore.Bake;
using Beaconshore.Bake.Texts;
using Beaconshore.Tests.Bake;

namespace Beaconshore.Tests.Rewards;

public sealed class ChestWordsTests
{
    /// <summary>
    /// A chest's pools that come only by chance stand under a heading that says so ("With luck", "有机会获得"): a pool's
    /// line that said it again would read "有机会获得 / 有机会获得3颗进阶宝石".
    /// </summary>
    [Fact]
    public void ALineOfLuckDoesNotSayItsHeadingAgain()
    {
        var data = new GameData(Path.Combine(AssetCheckTests.RepositoryRoot(), "content"));
        var heading = data.Texts.Find(data.Texts.Find("Boxes.ByChance")!.Value)!;
        var lines = data.Rows<PZBCardPool_PropertyBase>()
            .Where(pool => pool.probability > 0)
            .Select(pool => data.Texts.Find((TextRef)pool.addResId)!)
            .ToList();

        Assert.NotEmpty(lines);
        foreach (var language in Language.All)
            Assert.All(lines, line => Assert.DoesNotContain(heading.In(language), line.In(language)));
    }
}
