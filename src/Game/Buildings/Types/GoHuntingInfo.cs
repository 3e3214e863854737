/*
 * Extends the common building info with a BuildPos that stays null until assigned.
 */
namespace Beaconshore.Buildings;

/// <summary>The hunting lodge.</summary>
public sealed partial class GoHuntingInfo : BuildInfoBase
{
    public BuildPos buildPos = null!;
}
