using Beaconshore.Bake;
using Beaconshore.Bake.Texts;
using Beaconshore.Tests.Bake;

namespace Beaconshore.Tests.Hud;

public sealed class StarvingAdviceTests
{
    private static readonly GameData Data = new(Path.Combine(AssetCheckTests.RepositoryRoot(), "content"));

    /// <summary>
    /// A colony whose canteen has a cook and no food says so twice: in the soup pill's cure, once people wait, and in
    /// the toast of the bubble over the canteen. A new player who has staffed the canteen reads past "keep it in food";
    /// each must send them to the cropland and its farmers, by the names that the build menu and the sheet give them,
    /// in every language.
    /// </summary>
    [Theory]
    [InlineData("General.NeedSoupCure")]
    [InlineData("Tips.NoFoodToCook")]
    public void AdviceOnAnEmptyPotNamesTheCroplandAndItsFarmers(string advice)
    {
        foreach (var language in Language.All)
        {
            var words = Text(advice, language);
            foreach (var name in new[] { "BuildingKinds.CroplandName", "BuildingKinds.FarmerJob" })
                Assert.True(
                    words.Contains(Text(name, language), StringComparison.OrdinalIgnoreCase),
                    $"{advice} in {language.Column} names {Text(name, language)}: {words}"
                );
        }
    }

    private static string Text(string name, Language language) =>
        Data.Texts.Find(Data.Texts.Find(name) ?? throw new ArgumentException(name))!.In(language);
}
