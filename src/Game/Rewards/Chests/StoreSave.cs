namespace Beaconshore.Rewards;

/// <summary>The saved state of the treasure-box page.</summary>
public sealed class StoreSave
{
    /// <summary>When the wait for the free box began. A new game has one waiting.</summary>
    public DateTime getBoxTime = TimeHelp.Now.AddDays(-1);

    /// <summary>Free openings used.</summary>
    public int freeCount_box;

    /// <summary>Timed openings since the last free one.</summary>
    public int playAds_box;

    /// <summary>When the last of those was.</summary>
    public DateTime playAdsTime_box;

    /// <summary>The tutorial has unlocked the page.</summary>
    public bool unlockBox;
}
