/*
 * Passes milestone events to the SocialEvents module behind the bridge. Callers use
 * FacebookClient.Instance, which hands out the Android client. That client's start step finds the
 * module's manager, loads FBConfig and calls InitFacebookSDK; until then an event is logged but
 * neither forwarded nor kept for later. The clients here write their log lines through
 * FacebookClient.
 */
namespace Beaconshore.Platform;

/// <summary>The second analytics service, which hears only the milestone events.</summary>
public interface FacebookEvent
{
    void FacebookSendEvent(string eventName, string eventKey, string eventValue);
    void Sign();
}

public sealed class FacebookClient
{
    public static FacebookEvent Instance => FacebookClientAndroid.Instance;

    public void Sign() => Instance.Sign();

    internal static void Say(string message) => MyDebug.mLog($"##FacebookClient==>{message}");

    internal static void SayEvent(string name, string key, string value) =>
        Say($"开始发送事件；事件名：{name}  ；事件键：{key}  ;事件值：{value}");
}

/// <summary>The service's keys, which are never written to a log.</summary>
public sealed class FBConfig
{
    public const string ResourcePath = "FBAsset/FBConfig";

    public string? FaceBookAppId;
    public string? FaceBookClientToken;

    public static FBConfig? instance { get; set; }

    /// <summary>The configuration, or null after saying what it lacks.</summary>
    internal static FBConfig? LoadComplete()
    {
        // The checks run in order and report the first lack alone: with both the app id and the
        // token empty, only the app id is named.
        var config = AssetStore.LoadResource<FBConfig>(ResourcePath);
        if (config == null)
            FacebookClient.Say("SDK配置为空！请检查FaceBook配置文件！");
        else if (string.IsNullOrEmpty(config.FaceBookAppId))
            MyDebug.mLogError("Facebook应用ID配置为空！请检查FaceBook配置文件！");
        else if (string.IsNullOrEmpty(config.FaceBookClientToken))
            MyDebug.mLogError("Facebook ClientToken配置为空！请检查FaceBook配置文件！");
        else
            return config;
        return null;
    }
}

/// <summary>Events are passed on only once the start step has initialised the module.</summary>
public sealed class FacebookClientAndroid : CSingletonMono<FacebookClientAndroid>, FacebookEvent
{
    private IBridgeObject? androidObj;
    /// <summary>
    /// Set after InitFacebookSDK has returned, so a missing module, an incomplete configuration or
    /// a throwing call leaves it false.
    /// </summary>
    private bool _isInitialised;

    public void FacebookSendEvent(string eventName, string eventKey, string eventValue)
    {
        FacebookClient.SayEvent(eventName, eventKey, eventValue);
        // With DesktopBridge's module, ("TestEvent", "Game", "IsLand") ends up in the journal as
        // "social TestEvent Game IsLand".
        if (_isInitialised)
            androidObj?.Call("FacebookSendEvent", eventName, eventKey, eventValue);
    }

    protected override void OnStart()
    {
        androidObj = Modules.ManagerOf(Modules.SocialEvents);
        if (androidObj == null)
            FacebookClient.Say("安卓目标对象为空");
        else if (FBConfig.LoadComplete() is { } config)
        {
            androidObj.Call("InitFacebookSDK", config.FaceBookAppId, config.FaceBookClientToken);
            _isInitialised = true;
        }
    }
}

/// <summary>Only checks the configuration and logs.</summary>
public sealed class FacebookClientEditor : CSingletonMono<FacebookClientEditor>, FacebookEvent
{
    public void FacebookSendEvent(string eventName, string eventKey, string eventValue) =>
        FacebookClient.SayEvent(eventName, eventKey, eventValue);

    public override void Sign() => FacebookClient.Say("标记方法");

    /// <summary>
    /// The result is dropped: the call is made for the messages that LoadComplete logs about a
    /// missing or incomplete configuration.
    /// </summary>
    protected override void OnStart() => FBConfig.LoadComplete();
}
