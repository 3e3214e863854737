namespace Beaconshore.Platform;

/// <summary>An analytics service. An event is a name with one key and one value.</summary>
public interface FireBaseEvent
{
    void FireBaseSendEvent(string eventName, string eventKey, string eventValue);
    void Sign();
}

/// <summary>Where every analytics event of the game goes.</summary>
public sealed partial class FirebaseClient
{
    public static FireBaseEvent Instance => FirebaseClientAndroid.Instance;
}
