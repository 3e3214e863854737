namespace Vornix;

/// <summary>Edits text files and walks folders, for tools that prepare a build.</summary>
public static class WriteFileHelp
{
    public static void WriteFile(string path, string text) =>
        File.WriteAllText(path, text, ModuleConstSetting.utf8Encoding);

    /// <summary>Inserts a block on a new line after the marker.</summary>
    public static void WriteBelow(string path, string marker, string text) =>
        Edit(path, marker, Below(marker, text), Log.Error);

    /// <summary>Inserts a block on a line before the marker.</summary>
    public static void WriteFront(string path, string marker, string text) =>
        Edit(path, marker, Before(marker, text), Log.Error);

    public static void Replace(string path, string marker, string text) =>
        Edit(path, marker, all => all.Replace(marker, text), Log.Error);

    /// <summary>Replaces the first value after the key that the symbol encloses, such as a quoted version.</summary>
    public static void ReplaceContentBySymbo(string path, string key, char symbol, string value, char? newSymbol = null)
    {
        if (!File.Exists(path))
        {
            Log.Error($"{path}路径下文件不存在");
            return;
        }

        string Change(string all)
        {
            var open = all.IndexOf(symbol, all.IndexOf(key, StringComparison.Ordinal) + key.Length);
            var close = open < 0 ? -1 : all.IndexOf(symbol, open + 1);
            return close < 0
                ? all
                : $"{all[..open]}{newSymbol ?? symbol}{value}{newSymbol ?? symbol}{all[(close + 1)..]}";
        }
        Edit(path, key, Change, Log.Error);
    }

    /// <summary>The folders of a tree that have no folders below them.</summary>
    public static List<string> GetEndDirectories(string folder, bool skipHidden = false)
    {
        var options = new EnumerationOptions
        {
            AttributesToSkip = skipHidden ? FileAttributes.Hidden | FileAttributes.System : 0,
        };
        var below = Directory.GetDirectories(folder, "*", options).Order(StringComparer.Ordinal).ToList();
        return below.Count == 0 ? [folder] : [.. below.SelectMany(child => GetEndDirectories(child, skipHidden))];
    }

    public static List<string> FindBelowDirectory(string folder, bool onlyWithFiles = false) =>
        GetEndDirectories(folder).FindAll(leaf => !onlyWithFiles || Directory.EnumerateFiles(leaf).Any());

    public static List<FileInfo> FindAllFileInfoInDir(string folder) =>
        [
            .. new DirectoryInfo(folder)
                .EnumerateFiles("*", SearchOption.AllDirectories)
                .OrderBy(file => file.FullName, StringComparer.Ordinal),
        ];

    /// <summary>The part of a path from "Assets" on, or an empty text when it has none.</summary>
    public static string ObsPathToRelativePath(string path)
    {
        var start = path.IndexOf("Assets", StringComparison.Ordinal);
        if (start < 0)
            Log.Error($"路径非法，无法将{path}转换为本地路径！");
        return start < 0 ? "" : path[start..];
    }

    /// <summary>The name of the folder so many levels above a path; 1 is the one that holds it.</summary>
    public static string GetFolderFolderNameByFolderLevel(string path, int level)
    {
        if (level < 1)
            Log.Error("至少从1开始");
        var names = path.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries);
        return level >= 1 && level < names.Length ? names[^(level + 1)] : "";
    }

    /// <summary>Copies a tree over whatever is at the target, but for files whose names have the given ending.</summary>
    public static void CopyDirectory(string source, string target, string? skipEnding = null)
    {
        target.CreateDirIfNotExists();
        foreach (var file in Directory.GetFiles(source))
            if (string.IsNullOrEmpty(skipEnding) || !file.EndsWith(skipEnding, StringComparison.Ordinal))
                File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        foreach (var folder in Directory.GetDirectories(source))
            CopyDirectory(folder, Path.Combine(target, Path.GetFileName(folder)), skipEnding);
    }

    internal static Func<string, string> Below(string marker, string text) =>
        all => all.Insert(all.IndexOf(marker, StringComparison.Ordinal) + marker.Length, "\n" + text);

    internal static Func<string, string> Before(string marker, string text) =>
        all => all.Insert(all.IndexOf(marker, StringComparison.Ordinal), text + "\n");

    internal static void Edit(string path, string marker, Func<string, string> change, Action<object?> complain)
    {
        var all = File.ReadAllText(path);
        if (all.Contains(marker, StringComparison.Ordinal))
            WriteFile(path, change(all));
        else
            complain($"{path}中没有找到标致{marker}");
    }
}
