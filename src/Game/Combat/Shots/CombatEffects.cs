namespace Beaconshore.Combat;

/// <summary>Templates of one-off effects. Each returns to its pool by itself.</summary>
public static class CombatEffects
{
    /// <summary>The puff in which a fighter or a box comes or goes.</summary>
    public const string Vanish = "hd_death";
    public const string BrokenShield = "haidao-podun";
    public const string PirateSummons = "haidao-zhaohuan";
    public const string FrostSummons = "HZ_xueguai-zhaohuan";
}
