namespace Beaconshore.Rewards;

/// <summary>Keeps the boosts and their timers.</summary>
public sealed partial class AdvControl : Singleton<AdvControl>
{
    /// <summary>The multiplier of a boost; 1 while it is not running.</summary>
    public static float GetAdBuff(AdvAllType kind) => 1;

    public float GetAdvEffCD(int id, AdvType type) => 0;

    public float GetAdvBurialCD(int id, AdvType type) => 0;
}
