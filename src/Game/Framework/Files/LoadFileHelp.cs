namespace Vornix;

/// <summary>Reads the binary data files that ship in the content folder.</summary>
public static class LoadFileHelp
{
    public static string m_SereamingAssetPath => App.ContentFolder;

    /// <summary>Answers null when the file is missing, unreadable or holds another kind of record.</summary>
    public static T? AndroidLoadStreaming<T>(string relativePath, out bool success)
        where T : class
    {
        var path = $"{m_SereamingAssetPath}/{relativePath}";
        try
        {
            var bytes = File.ReadAllBytes(path);
            MyDebug.mLog($"安卓：数据读取{path}成功！");
            return BinarySerializ.DeserializeObj<T>(bytes, out success);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            MyDebug.mLogError(error.Message);
            MyDebug.mLogError($"安卓：数据读取{path}失败！");
            success = false;
            return null;
        }
    }

    public static T? NotAndroidLoadStreaming<T>(string relativePath, out bool success)
        where T : class =>
        BinarySerializ.DeserializeObjForOnlyRead<T>($"{m_SereamingAssetPath}/{relativePath}", out success);
}
