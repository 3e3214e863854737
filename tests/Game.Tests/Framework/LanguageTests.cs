using System.Numerics;
using System.Text;
using Beaconshore.Bake;

namespace Beaconshore.Tests.Framework;

public sealed class LanguageTests : IDisposable
{
    private readonly TestGame _game = TestGame.Booted();

    public LanguageTests()
    {
        GameConfig.GameSetting.UseOnlineServerDownload = true;
        Load("wood");
    }

    public void Dispose() => _game.Dispose();

    public static TheoryData<int, object, string, string> Numbers =>
        new()
        {
            { 1, 7, "07", "7" },
            { 1, 7.0, "07", "7" },
            { 1, new BigInteger(7), "07", "7" },
            { 2, 2.5f, "2.50", "2.5" },
            { 2, 0.15f * 100, "15.00", "15" },
        };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void AskedOnceANumberKeepsItsFormatButBoundItIsPlainDecimalText(
        int row,
        object number,
        string asked,
        string bound
    )
    {
        var text = Node.Create("label").AddComponent<Text>();

        Assert.Equal(asked, LanguageMgr.GetNewTranstion(1, row, number));
        Assert.Equal(bound, LanguageMgr.SetTranstion(text, 1, row, number));
        Assert.Equal(bound, text.Value);
    }

    [Fact]
    public void ABoundTextReferenceIsLookedUpAgainAtEveryChangeOfLanguage()
    {
        var text = Node.Create("label").AddComponent<Text>();

        LanguageMgr.SetTranstion(text, 1, 3, new TextRef(2, 1), "stone");
        Assert.Equal("wood and stone", text.Value);
        Assert.Equal("7 and stone", LanguageMgr.GetNewTranstion(1, 3, "7", "stone"));
        Load("timber");
        Assert.Equal("timber and stone", text.Value);
    }

    /// <summary>Downloads a language whose first table holds formats, and whose second names a material.</summary>
    private static void Load(string material)
    {
        var name = PhoneLanguage.GetCurSelectLanguageName();
        var path = $"{PlatformLoadPath.GetAssetBundleLocalPath()}/{name.ToLowerInvariant()}_language_JsonData";
        var json = """{"_languageData": {"1": ["{0:00}", "{0:0.00}", "{0} and {1}"], "2": ["MATERIAL"]}}""";
        File.WriteAllBytes(
            path,
            BakeOutput.Pack([
                ($"{name}_Language_JsonData.txt", Encoding.UTF8.GetBytes(json.Replace("MATERIAL", material))),
            ])
        );
        LanguageMgr.ChangeLanguage();
    }
}
