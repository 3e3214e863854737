namespace Beaconshore.Rewards;

/// <summary>Where a boost comes from. The names are part of the keys of saved countdowns.</summary>
public enum AdvType
{
    None = 0,

    /// <summary>The standing boost, with its tiers.</summary>
    regular = 1,

    /// <summary>One of the offers that take turns.</summary>
    loop = 2,

    /// <summary>The crate on the map.</summary>
    other = 3,
}

/// <summary>What a boost multiplies; see <see cref="AdvControl.GetAdBuff"/>.</summary>
public enum AdvAllType
{
    None = 0,

    /// <summary>Yield, by the standing boost.</summary>
    Regular = 1,

    /// <summary>The factor of the food offer.</summary>
    loopF = 2,

    /// <summary>Work speed, by the standing boost and the time of day.</summary>
    EfficiencyWork = 3,
    Move_SP = 4,

    /// <summary>The standing boost's yield, while the crate lies on the map.</summary>
    Box = 5,

    /// <summary>Harvest, by the harvest offer.</summary>
    DoubleDrop = 6,
    end = 7,
}

/// <summary>The rows of the offer table.</summary>
public static class OfferIds
{
    public const int None = -1;
    public const int Food = 1;
    public const int Harvest = 2;
    public const int Speed = 3;
    public const int Wood = 4;
}
