namespace Beaconshore.Platform;

public enum EADShowResult
{
    Success = 0,
    Fail = 1,
    HasNoLoad = 2,
}

/// <summary>
/// Shows what the advertising module has loaded. A callback runs on the main thread; a rewarded video that is closed
/// early gives none. The game's own rewards are free and never come here.
/// </summary>
public interface IGoogleAdsClient
{
    void ShowInsert(Action<EADShowResult>? callback);
    void ShowReward(Action<EADShowResult>? callback);
    void Sign();
}

public sealed class GoogleAdsClient : IGoogleAdsClient
{
    public static IGoogleAdsClient Instance => GoogleAdsClientAndroid.Instance;

    public void ShowInsert(Action<EADShowResult>? callback) => Instance.ShowInsert(callback);

    public void ShowReward(Action<EADShowResult>? callback) => Instance.ShowReward(callback);

    public void Sign() => Instance.Sign();

    internal static void Say(string message) => MyDebug.mLog($"##GoogleAdsClient=>{message}");
}

/// <summary>The advertising module's ids.</summary>
public sealed class GoogleInfo
{
    public const string ResourcePath = "GoogleAsset/GoogleInfo";

    public string? GoogleAppId;
    public string? GoogleRewardId;
    public string? GoogleInsertId;
    public string[] GoogleTestDeviceId = [];

    /// <summary>Reads the configuration unless it is known, and complains each time that it is faulty.</summary>
    internal static GoogleInfo? ReadAndCheck(ref GoogleInfo? info)
    {
        if (info == null && AssetStore.LoadResource<TextAsset>(ResourcePath) is { } asset)
            info = Json.Read<GoogleInfo>(asset.Text);
        if (info is null or { GoogleAppId: null } or { GoogleRewardId: "" } or { GoogleInsertId: "" })
            MyDebug.mLogError("## 谷歌资源配置异常！请检查配置文件！");
        return info;
    }

    internal void SayTestDevices() => GoogleTestDeviceId.ForEach(id => GoogleAdsClient.Say($"添加测试设备：{id}"));
}

/// <summary>Answers every request with success, without any module.</summary>
public sealed class GoogleAdsClientEditor : CSingleton<GoogleAdsClientEditor>, IGoogleAdsClient
{
    private readonly GoogleInfo? info;

    public GoogleAdsClientEditor()
    {
        GoogleInfo.ReadAndCheck(ref info);
        GoogleAdsClient.Say(
            $"GoogleAppId:{info?.GoogleAppId};\nGoogleRewardId:{info?.GoogleRewardId};\nGoogleInsertId:{info?.GoogleInsertId}"
        );
        info?.SayTestDevices();
    }

    public void ShowInsert(Action<EADShowResult>? callback) => callback?.Invoke(EADShowResult.Success);

    public void ShowReward(Action<EADShowResult>? callback) => callback?.Invoke(EADShowResult.Success);

    public void Sign() { }
}
