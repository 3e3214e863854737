/*
 * Logs analytics events and forwards them to the platform's module. Both FireBaseSendEvent
 * overloads meet in AnalyticsClient.Send, which logs through Say and then calls Forward, an empty
 * step unless a client overrides it. The Android and iOS clients do so, and prepare their module
 * in OnCreate; the editor client leaves it empty. FirebaseClient.Instance hands out the Android
 * client.
 */
namespace Beaconshore.Platform;

/// <summary>An analytics service. An event is a name with one key and one value.</summary>
public interface FireBaseEvent
{
    void FireBaseSendEvent(string eventName, string eventKey, string eventValue);
    void FireBaseSendEvent(string eventName, string eventKey, double eventValue);
    void Sign();
}

/// <summary>Where every analytics event of the game goes.</summary>
public sealed class FirebaseClient
{
    public static FireBaseEvent Instance => FirebaseClientAndroid.Instance;

    public void Sign()
    {
        Log.Info("##FirebaseClient==>Sign");
        Instance.Sign();
    }
}

/// <summary>What the analytics clients share: every event is logged, and then passed on if there is a module.</summary>
public abstract class AnalyticsClient<T> : CSingletonMono<T>, FireBaseEvent
    where T : AnalyticsClient<T>, new()
{
    public void FireBaseSendEvent(string eventName, string eventKey, string eventValue) =>
        Send(eventName, eventKey, eventValue);

    /// <summary>
    /// The number is boxed, not turned into text, so the module receives a double.
    /// </summary>
    public void FireBaseSendEvent(string eventName, string eventKey, double eventValue) =>
        Send(eventName, eventKey, eventValue);

    /// <summary>
    /// Implemented explicitly, so this runs only for calls through FireBaseEvent, as from
    /// FirebaseClient.Instance; on a client's own type, Sign means the one from the base class.
    /// </summary>
    void FireBaseEvent.Sign() => Say(nameof(Sign));

    /// <summary>
    /// T is the concrete client, so the Android client's lines begin with
    /// "##FirebaseClientAndroid==&gt;".
    /// </summary>
    protected virtual void Say(string message) => Log.Info($"##{typeof(T).Name}==>{message}");

    protected virtual void Forward(string name, string key, object value) { }

    private void Send(string name, string key, object value)
    {
        Say($"eventName:{name},eventKey:{key},eventValue:{value}");
        Forward(name, key, value);
    }
}

public sealed class FirebaseClientAndroid : AnalyticsClient<FirebaseClientAndroid>
{
    private IBridgeObject? androidObj;

    protected override void OnCreate()
    {
        // Looked up here and kept: if the manager is missing at this moment, this client's later
        // events are only logged.
        androidObj = Modules.ManagerOf(Modules.Analytics);
        Say(androidObj == null ? "androidObj == null" : "InitFirebaseAnalytics");
        androidObj?.Call("InitFirebaseAnalytics");
    }

    protected override void Forward(string name, string key, object value) =>
        androidObj?.Call("FirebaseSendEvent", name, key, value);
}

public sealed class FirebaseClientIOS : AnalyticsClient<FirebaseClientIOS>
{
    private static IBridgeObject? Plugin => Modules.Find(Modules.AnalyticsPlugin);

    protected override void OnCreate()
    {
        var status = Plugin?.Call("CheckAndFixDependencies");
        // Matches only a string with exactly this text. Without a plug-in the status is null,
        // which takes the error branch.
        if (status is "Available")
            Say($"dependencyStatus:{status}");
        else
            Log.Error($"Could not resolve all Firebase dependencies: {status}");
    }

    protected override void Forward(string name, string key, object value) =>
        Plugin?.Call("LogEvent", name, key, value);
}

/// <summary>Only logs.</summary>
public sealed class FirebaseClientEditor : AnalyticsClient<FirebaseClientEditor>
{
    protected override void OnCreate() => Say("InitFirebaseAnalytics");

    protected override void Say(string message) => MyDebug.mLog($"##FirebaseClient==>{message}");
}
