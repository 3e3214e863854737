namespace Beaconshore.State;

/// <summary>Brings a save written by another version of the game up to this one.</summary>
public static class DiffGameVersion
{
    public const int UnknownVersionCode = 100;

    private const int LastVersionWithOldIdleReward = 137;

    /// <summary>The version's digits as one number: "1.3.7" gives 137.</summary>
    public static int GetVersionCode(string version)
    {
        if (int.TryParse(version.Replace(".", ""), out var code))
            return code;
        MyDebug.mLogError("错误的版本号！请检查！！！");
        return UnknownVersionCode;
    }

    public static void HandleDiffGameVersion(PlayerData record)
    {
        if (GetVersionCode(record.moduleRequest.gameVersion) <= LastVersionWithOldIdleReward)
            record.gameLevelData?.lastGetRewardTime = GameLevelData.NeverRewarded;
        record.moduleRequest.gameVersion = App.Version;
    }
}
