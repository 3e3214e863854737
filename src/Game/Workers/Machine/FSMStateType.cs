namespace Beaconshore.Workers;

/// <summary>The worker states.</summary>
public enum FSMStateType
{
    /// <summary>Inside its workplace: hidden, and no state runs.</summary>
    None,
    Idle,
    buildIng,
    Collection,
    TransportIng,
    Rest,
    Death,

    /// <summary>Going to its workplace.</summary>
    ChangeBuild,
    Injury,

    /// <summary>A doctor going out to an injured worker.</summary>
    Hos,

    /// <summary>A porter fetching goods from a store.</summary>
    Hamal,
    GoHunting,
    RepairBuild,

    /// <summary>Hiding at home from raiders.</summary>
    InvadeIng,

    /// <summary>Feeding the lighthouse's fire.</summary>
    bonfire,
}
