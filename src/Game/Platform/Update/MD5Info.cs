namespace Beaconshore.Platform;

/// <summary>The result of an update, and of each of its steps.</summary>
public enum ReturnColde
{
    DontNeedUpdate = 0,
    Complete = 1,
    ServerError = 2,
    Fail = 3,
}

public sealed class GameVersion
{
    public int versionCode;
    public int bundleCode;
}

/// <summary>A list of bundle files with their digests.</summary>
public sealed class MD5Info
{
    public GameVersion gameVersion = new();
    public List<int> allowUpdateList = [];

    /// <summary>Lower-case MD5 digests by file name.</summary>
    public OrderedDictionary<string, string> md5Dic = [];

    /// <summary>The entries whose names stay inside the bundle folder. The others are neither copied nor downloaded.</summary>
    public IEnumerable<KeyValuePair<string, string>> SafeEntries() =>
        (md5Dic ?? []).Where(entry => StaysInside(entry.Key));

    /// <summary>By the rules of every system at once: no root, no drive, no step up, with either kind of slash.</summary>
    internal static bool StaysInside(string name) =>
        name.Split('/', '\\').All(part => part.Trim('.', ' ') != "" && part.IndexOfAny([':', '\0']) < 0);
}
