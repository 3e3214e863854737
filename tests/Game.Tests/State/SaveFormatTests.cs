/*
 * Pins the binary format of player saves and baked map files. The constructor fills the live
 * record, and Bytes encodes it afresh at each read. The tests then hold the game's codec against
 * .NET's NRBF reader and BinaryFormatter, or feed it mutated saves. Going through a second
 * implementation shows what a round trip of the codec alone would hide, such as a mistake made
 * alike in writing and reading.
 */
using System.Formats.Nrbf;
using System.Runtime.Serialization.Formatters.Binary;
using Beaconshore.Playtest.Benches;

namespace Beaconshore.Tests.State;

public sealed class SaveFormatTests : IDisposable
{
    private readonly TestGame _game = new();

    public SaveFormatTests()
    {
        PlayerDataMgr.Ins.Init();
        SaveBench.FillSave();
    }

    private static byte[] Bytes => BinarySerializ.Codec.Encode(PlayerDataMgr.Ins.data);

    public void Dispose() => _game.Dispose();

    /// <summary>A renamed or added field changes players' files. Change the listing only on purpose.</summary>
    [Fact]
    public void StoredNamesAndTheirOrderAreAsListed()
    {
        NrbfDecoder.Decode(new MemoryStream(Bytes), out var records);
        // One save holds many records of one class, so equal lines are merged below. Member names
        // keep their stored order, so swapping two fields fails the test too.
        var stored = records
            .Values.OfType<ClassRecord>()
            .Where(record => !record.TypeName.FullName.StartsWith("System."))
            .Select(record => $"{record.TypeName.FullName}: {string.Join(' ', record.MemberNames)}");

        var listing = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "State", "SaveFormat.txt"));
        Assert.Equal(listing, stored.Distinct().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void ASavePassesThroughTheIndependentFormatterUnchanged()
    {
        var formatter = new BinaryFormatter { Binder = new MirrorTypes() };
        var rewritten = new MemoryStream();
        formatter.Serialize(rewritten, formatter.Deserialize(new MemoryStream(Bytes)));

        var loaded = BinarySerializ.DeserializeObj<PlayerData>(rewritten.ToArray(), out _)!;

        Assert.Equal(Bytes, BinarySerializ.Codec.Encode(loaded));
        // Equal bytes do not show the shape of the object graph by themselves: a task listed twice
        // must load as one shared object, not as two equal copies.
        var stage = loaded.taskSystemDataDic[1].taskStageDic[1];
        Assert.Same(stage.taskInfoList[0], stage.curTaskInfoList[0]);
        Assert.Equal(GMData.GetAllCard().Keys, loaded.dicCardItem_ID_LV_Debris!.Keys);
    }

    /// <summary>The grid of a chapter's map is a rank-2 array of records that hold enumerations.</summary>
    [Fact]
    public void AMapFilePassesThroughTheIndependentFormatterUnchanged()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Baked", "GridMapData", "AshenShoreMapData.data");
        var baked = File.ReadAllBytes(path);
        var formatter = new BinaryFormatter { Binder = new MirrorTypes(typeof(GridMapDataSave)) };
        var rewritten = new MemoryStream();
        formatter.Serialize(rewritten, formatter.Deserialize(new MemoryStream(baked)));

        var map = BinarySerializ.DeserializeObj<GridMapDataSave>(rewritten.ToArray(), out _)!;

        Assert.Equal(baked, BinarySerializ.Codec.Encode(map));
        // A grid with one row or column could pass with its dimensions mixed up.
        Assert.True(map.m_BaseMapGridData.GetLength(0) > 1 && map.m_BaseMapGridData.GetLength(1) > 1);
        Assert.Contains(map.m_BaseMapGridData.Cast<MapGridData>(), cell => cell.m_MapGridType != default);
    }

    [Fact]
    public void MutatedSavesNeitherThrowNorExhaustMemory()
    {
        var figures = SaveBench.ReadMutations(count: 300, seed: 7);

        // Of 300 mutations, at least one must still be readable and at most half may be.
        Assert.InRange(figures.Readable, 1, 150);
        Assert.InRange(figures.MostBytesAllocated, 0, 20_000_000);
    }
}
