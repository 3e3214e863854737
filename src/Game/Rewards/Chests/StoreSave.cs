namespace Beaconshore.Rewards;

/// <summary>The saved state of the treasure-box page.</summary>
public sealed class StoreSave
{
    /// <summary>When the free box was last taken. A new game has one waiting.</summary>
    public DateTime getBoxTime = TimeHelp.Now.AddDays(-1);

    /// <summary>Free openings used.</summary>
    public int freeCount_box;

    /// <summary>Openings by rewarded video used.</summary>
    public int playAds_box;

    /// <summary>When the last of those was.</summary>
    public DateTime playAdsTime_box;

    /// <summary>The tutorial has unlocked the page.</summary>
    public bool unlockBox;
}
