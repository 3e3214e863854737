namespace Beaconshore.State;

/// <summary>Reads and writes the save files and the map files, all of which are MS-NRBF.</summary>
public static class BinarySerializ
{
    /// <summary>Far above any real save, and low enough that a hostile file cannot exhaust memory.</summary>
    private const int LargestFile = 16 << 20;

    /// <summary>The one list of what a file may hold.</summary>
    public static NrbfCodec Codec { get; } =
        new NrbfCodec("Beaconshore")
            .Allow<PlayerData>("Vornix.PlayerData")
            .Allow<SaveGameVersion>()
            .Allow<GridMapDataSave>()
            .Allow<MapSetData>();

    /// <summary>Copies the record as it is now, and has the copy encoded and written in the background.</summary>
    public static void SerializeObj(string path, object record)
    {
        var copy = Codec.Snapshot(record);
        Host.Get<FileWriter>().Write(path, () => Codec.Encode(copy));
    }

    /// <summary>Answers null when the bytes are unreadable or hold another kind of record.</summary>
    public static T? DeserializeObj<T>(byte[] bytes, out bool success)
        where T : class => Read<T>(() => bytes, out success);

    public static T? DeserializeObj<T>(string path, out bool success)
        where T : class => Read<T>(() => ReadFile(path), out success);

    /// <summary>The same as the plain file reader, which never locks other readers out either.</summary>
    public static T? DeserializeObjForOnlyRead<T>(string path, out bool success)
        where T : class => DeserializeObj<T>(path, out success);

    private static T? Read<T>(Func<byte[]> source, out bool success)
        where T : class
    {
        T? record = null;
        try
        {
            record = Codec.Decode<T>(source());
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            MyDebug.mLogError($"读取{typeof(T).Name}数据失败:{error.Message}");
        }
        success = record is not null;
        return record;
    }

    private static byte[] ReadFile(string path) => BoundedFile.Read(path, LargestFile);
}
