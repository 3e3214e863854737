/*
 * Checks how table data and JSON files are read from disk, through a running test game. The table
 * cases set the download preference and write a packed bundle to the download path before their
 * first table read, then tell the source by the id 77, which only the packed row carries. The JSON
 * cases write and read back under the data folder.
 */
using System.Text;
using Beaconshore.Bake;

namespace Beaconshore.Tests.Framework;

public sealed class TableTextTests : IDisposable
{
    private readonly TestGame _game = new();

    private static string Download => Path.Join(PlatformLoadPath.GetAssetBundleLocalPath(), "gamedatas");

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ADownloadedBundleIsUsedOnlyWhenPreferred(bool preferred, bool used)
    {
        GameConfig.GameSetting.UseOnlineServerDownload = preferred;
        File.WriteAllBytes(
            Download,
            BakeOutput.Pack([("Store_JsonData.txt", Encoding.UTF8.GetBytes("""[{"id":77}]"""))])
        );

        Assert.Equal(used, Store_DataGetter.GetDataByIndex(0).id == 77);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADamagedDownloadFallsBackToTheBuiltInBundle(bool onlyATextIsDamaged)
    {
        GameConfig.GameSetting.UseOnlineServerDownload = true;
        var bundle = BakeOutput.Pack([("Store_JsonData.txt", Encoding.UTF8.GetBytes("""[{"id":77}]"""))]);
        if (onlyATextIsDamaged)
            bundle[EncryptHelp.GetKey()] = 0; // the text's own header, while the list of files stays whole
        File.WriteAllBytes(Download, onlyATextIsDamaged ? bundle : new byte[100]);

        Assert.NotEqual(77, Store_DataGetter.GetArray()[0].id);
        // The packed bundle holds no such table, so rows here must come from the built-in one.
        Assert.NotEmpty(DBuildingInfo_DataGetter.GetArray());
        // Two tables were read by now, yet just one error may be logged.
        Assert.StartsWith("加载 gamedatas 出错::--> ", Assert.Single(_game.TakeErrors()));
    }

    [Fact]
    public void AJsonFileIsScrambledAndReplacedWhole()
    {
        var path = Path.Join(App.DataFolder, "list");
        JsonSerializ.SerializeObj(path, new[] { "a much longer first version" });
        // Shorter than the first text, so a write that left the old tail in place would spoil the
        // read below.
        JsonSerializ.SerializeObj(path, new[] { "wood 木材" });

        Assert.DoesNotContain("wood", File.ReadAllText(path));
        Assert.Equal(["wood 木材"], JsonSerializ.DeserializeObj<string[]>(path, out var read)!);
        Assert.True(read);
    }

    [Fact]
    public void AFailedWriteIsLoggedAndAFailedReadIsFlagged()
    {
        // Nothing here creates this folder, so the write fails, and must log the path instead of
        // throwing.
        var path = Path.Join(App.DataFolder, "no folder", "list");

        JsonSerializ.WirteFile(path, new[] { 1 });

        Assert.Contains(path, Assert.Single(_game.TakeErrors()));
        Assert.Null(JsonSerializ.DeserializeObj<int[]>(path, out var read));
        Assert.False(read);
    }
}
