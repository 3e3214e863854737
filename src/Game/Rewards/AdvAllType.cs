namespace Beaconshore.Rewards;

/// <summary>The kinds of boost.</summary>
public enum AdvAllType
{
    None,
    Regular,
    loopF,
    EfficiencyWork,
    Move_SP,
    Box,
    DoubleDrop,
    end,
}
