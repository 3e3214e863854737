namespace Beaconshore.State;

/// <summary>The analytics events that <see cref="GlobalFunction.SendEvent"/> knows. Each is sent under its name here.</summary>
public enum SendEventType
{
    event_ad,
    event_guide,
    event_task,
    other_glory,
    event_monster,
    event_onlineTime,
}
