namespace Beaconshore.Combat;

/// <summary>The phase of one raider. The values are saved.</summary>
public enum InvadeState_monster
{
    None,
    goAshore,
    waitInvade,
    outPort,
    beginInvade,
    stopInvade,
}
