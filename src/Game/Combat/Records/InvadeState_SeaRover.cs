namespace Beaconshore.Combat;

/// <summary>The phase of the raider ship's cycle. The values are saved.</summary>
public enum InvadeState_SeaRover
{
    None,
    gotoPort,
    waitInvade,
    beginInvade,
    waitMReturn,
    InvadeOver_outPort,
    InvadeDownTime,
    stopInvade,
    night,
    toDay,
}
