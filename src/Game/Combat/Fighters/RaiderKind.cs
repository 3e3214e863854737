namespace Beaconshore.Combat;

/// <summary>The rows of the raider table that have rules of their own.</summary>
public static class RaiderKind
{
    public const int Shooter = 2;
    public const int Shielded = 6;
    public const int Summoner = 7;

    /// <summary>Only the first chapter's raiders know shields.</summary>
    public static bool CarriesShield(int monsterId) => monsterId == Shielded && RaidRules.ArePirates;
}
