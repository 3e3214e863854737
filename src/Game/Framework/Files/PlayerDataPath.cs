/*
 * Builds the paths of the save files, each on first use, and keeps them from then on.
 */
namespace Vornix;

/// <summary>The three save files.</summary>
public static class PlayerDataPath
{
    private static string? playerDataSavePath;
    private static string? playerBackUpDataSavePath;
    private static string? palyerGameVersionSavePath;

    /// <summary>
    /// Read anew on each call, whereas a path already built keeps the folder it was built with.
    /// </summary>
    public static string PlayerDataSaveDir => App.DataFolder;

    public static string PlayerDataSavePath => playerDataSavePath ??= InSaveDir("PlayerData.data");

    public static string PlayerBackUpDataSavePath => playerBackUpDataSavePath ??= InSaveDir("PlayerBackUpData.data");

    public static string PlayerGameVersionSavePath => palyerGameVersionSavePath ??= InSaveDir("GameVersion.data");

    private static string InSaveDir(string name) => Path.Combine(PlayerDataSaveDir, name);
}
