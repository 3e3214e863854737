namespace Beaconshore.Platform;

/// <summary>The analytics client. Without the phone's module, an event is logged and dropped.</summary>
public sealed partial class FirebaseClientAndroid : CSingletonMono<FirebaseClientAndroid>, FireBaseEvent
{
    public void FireBaseSendEvent(string eventName, string eventKey, string eventValue) =>
        Say($"eventName:{eventName},eventKey:{eventKey},eventValue:{eventValue}");

    public override void Sign() => Say(nameof(Sign));

    private static void Say(string message) => Log.Info($"##FirebaseClientAndroid==>{message}");
}
