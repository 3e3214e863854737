namespace Beaconshore.Rewards;

/// <summary>The kinds of boost offer.</summary>
public enum AdvType
{
    None,

    /// <summary>The resident boost.</summary>
    regular,

    /// <summary>The rotating offers.</summary>
    loop,

    /// <summary>The boost box.</summary>
    other,
}
