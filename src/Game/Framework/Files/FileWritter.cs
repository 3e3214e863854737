/*
 * Copies, edits and reads files, leaving most of the work to WriteFileHelp but sending complaints
 * to MyDebug.mLogError. Copy and ReadJson log a missing file, while the marker edits read theirs
 * unchecked, so that file must exist.
 */
namespace Vornix;

/// <summary>File tools like those of <see cref="WriteFileHelp"/>, which complain in the Debug model only.</summary>
public static class FileWritter
{
    public static void Copy(string source, string target)
    {
        if (File.Exists(source))
            File.Copy(source, target, overwrite: true);
        else
            MyDebug.mLogError($"有文件不存在 {source} {target}");
    }

    /// <summary>
    /// On false, whatever was copied before the error stays at the target.
    /// </summary>
    public static bool CopyDirectory(string source, string target)
    {
        try
        {
            WriteFileHelp.CopyDirectory(source, target);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Inserts after the first occurrence only. Edit calls the change only when the marker is
    /// present, so its index is valid.
    /// </summary>
    public static void WriteBelow(string path, string marker, string text) =>
        WriteFileHelp.Edit(path, marker, WriteFileHelp.Below(marker, text), MyDebug.mLogError);

    public static void WriteBefore(string path, string marker, string text) =>
        WriteFileHelp.Edit(path, marker, WriteFileHelp.Before(marker, text), MyDebug.mLogError);

    /// <summary>
    /// Changes every occurrence of the marker, unlike the two inserts.
    /// </summary>
    public static void Replace(string path, string marker, string text) =>
        WriteFileHelp.Edit(path, marker, all => all.Replace(marker, text), MyDebug.mLogError);

    public static void SaveJsonToFile(string path, string json) => WriteFileHelp.WriteFile(path, json);

    public static T? ReadJson<T>(string path)
    {
        if (File.Exists(path))
            return Json.Read<T>(File.ReadAllText(path));

        MyDebug.mLogError($"此路径下不存在json文件{path}");
        return default;
    }
}
