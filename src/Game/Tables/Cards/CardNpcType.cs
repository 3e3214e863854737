/*
 * CardLevels.Row casts a card id to this type to pick its level table; a member without an arm
 * there yields null.
 */
namespace Beaconshore.Tables;

/// <summary>The role cards, by id.</summary>
public enum CardNpcType
{
    Lumberjack = 1001,
    Believer = 1002,
    SharpShooter = 1003,
    Baker = 1004,
    Bushhunter = 1005,
    VikingWarrior = 1006,
    GoldenWarrior = 1007,
    Priest = 1008,
    WitchDoctor = 1009,
    WiseMan = 1010,
    BigFarmer = 1011,
    Architect = 1012,
    Trader = 1013,
    NpcStone = 1014,
    NpcSawmilling = 1015,
    NpcCoal = 1016,
    NpcFish = 1017,
    NpcIron = 1018,
}
