namespace Vornix;

/// <summary>Objects kept as scrambled JSON files.</summary>
public static class JsonSerializ
{
    private static readonly Lock lockObj = new();

    public static void SerializeObj(string filePath, object? obj) => WirteFile(filePath, obj);

    /// <summary>Writes in the background. The object must not change until that is done.</summary>
    public static void SerializeObjUseThread(string filePath, object? obj) =>
        ThreadPool.QueueUserWorkItem(_ => WirteFile(filePath, obj));

    /// <summary>Replaces the file's content. A failure is logged and never reaches the caller.</summary>
    public static void WirteFile(string filePath, object? obj)
    {
        if (obj is null || string.IsNullOrEmpty(filePath))
            return;
        lock (lockObj)
        {
            try
            {
                var json = Json.Write(obj);
                File.WriteAllBytes(filePath, EncryptHelp.SimpleEncypt(json, EncryptHelp.GetKey()));
            }
            catch (Exception error)
            {
                Log.Error($"Could not write {filePath}: {error.Message}");
            }
        }
    }

    /// <summary>Reads a file back. It takes no lock, so no write to that file may be pending.</summary>
    public static T? DeserializeObj<T>(string filePath, out bool IsSuccess)
    {
        try
        {
            var value = Json.Read<T>(
                EncryptHelp.GetSimpleEncyptString(File.ReadAllText(filePath), EncryptHelp.GetKey())
            );
            IsSuccess = true;
            return value;
        }
        catch (Exception error)
        {
            MyDebug.mLog($"读取{typeof(T).Name}数据失败:{error.Message}");
            IsSuccess = false;
            return default;
        }
    }
}
