namespace Vornix;

public static class IOExtension
{
    public static string CreateDirIfNotExists(this string path)
    {
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>Answers whether there was a file to delete.</summary>
    public static bool DeleteFileIfExists(this string path)
    {
        if (!File.Exists(path))
            return false;

        File.Delete(path);
        return true;
    }

    /// <summary>The last name of a path, written with either kind of slash, with or without one at its end.</summary>
    public static string GetLastDirName(this string path) =>
        path.Replace('\\', '/').Split('/') switch
        {
            [.., var name, ""] => name,
            var names => names[^1],
        };
}
