/*
 * Keeps a JSON record of the player's asset stages in the save folder, with the built-in resource
 * as fallback. Nothing is cached: each read goes back to the disk, so a changed record counts only
 * once SaveGameVersion has written it.
 */
using System.Text.Json;

namespace Beaconshore.Platform;

public enum AssetStage
{
    Basic,
}

public sealed class LocalGameVersion
{
    public int GameVersion;
    public int BundleVersion;
    public List<AssetStage> AssetStageList = [];
}

/// <summary>Remembers which stages of assets a player has. Its file is its own: the save's version is kept apart.</summary>
public static class GameVersionMgr
{
    public const string BuiltInName = "BuildInGameVersion";

    private static string FilePath => Path.Combine(PlayerDataPath.PlayerDataSaveDir, "AssetVersion.json");

    public static LocalGameVersion GetBuildInGameVersion() =>
        Json.Read<LocalGameVersion>(AssetStore.LoadResource<TextAsset>(BuiltInName)!.Text)!;

    public static LocalGameVersion GetLocalGameVersion() => ReadLocal() ?? GetBuildInGameVersion();

    public static List<AssetStage> GetAssetStageList() => GetLocalGameVersion().AssetStageList;

    public static void AddPlayerAssetStage(AssetStage assetStage)
    {
        // Without a readable file this is the built-in record, so the first stage added also
        // writes the built-in version numbers to the file.
        var version = GetLocalGameVersion();
        if (version.AssetStageList.Contains(assetStage))
            return;

        version.AssetStageList.Add(assetStage);
        SaveGameVersion(version);
    }

    public static void SaveGameVersion(LocalGameVersion version) =>
        WriteFileHelp.WriteFile(FilePath, Json.Write(version));

    public static void HandleDiffGameVersion()
    {
        // ReadLocal gives null for a missing file too, so the existence test leaves only an
        // unreadable one to report.
        if (File.Exists(FilePath) && ReadLocal() == null)
            Log.Error("本地版本存档文件被破坏");
    }

    private static LocalGameVersion? ReadLocal()
    {
        try
        {
            return Json.Read<LocalGameVersion>(File.ReadAllText(FilePath));
        }
        catch (Exception exception) when (exception is IOException or JsonException)
        {
            return null;
        }
    }
}
