namespace Beaconshore.Rewards;

public enum NormalBoxState
{
    Free,

    /// <summary>The free openings are used up, but one more is due every few minutes.</summary>
    Timed,
    Waiting,
}

/// <summary>When the normal treasure box may be opened. It runs on the calendar, so also while the game is closed.</summary>
public static class NormalBoxClock
{
    public static NormalBoxState State =>
        SecondsToFree <= 0 && Save.freeCount_box < Const_DataGetter.Data.boxFreeCount ? NormalBoxState.Free
        : SecondsToTimed <= 0 ? NormalBoxState.Timed
        : NormalBoxState.Waiting;

    public static int SecondsToFree =>
        Const_DataGetter.Data.boxFreeTime * 3600 - TimeHelp.Now.TimeDuration(Save.getBoxTime);

    public static int SecondsToTimed =>
        (int)MathF.Ceiling(Const_DataGetter.Data.playBoxAdsTime * 60) - TimeHelp.Now.TimeDuration(Save.playAdsTime_box);

    private static StoreSave Save => PlayerDataMgr.Ins.GetStoreSave();

    /// <summary>The last free opening of a period starts the next wait, with a timed opening due at once.</summary>
    public static void RecordOpening()
    {
        if (SecondsToFree <= 0)
        {
            MakeTimedDue();
            if (++Save.freeCount_box >= Const_DataGetter.Data.boxFreeCount)
                (Save.getBoxTime, Save.freeCount_box) = (TimeHelp.Now, 0);
        }
        else if (SecondsToTimed <= 0)
            (Save.playAds_box, Save.playAdsTime_box) = (Save.playAds_box + 1, TimeHelp.Now);
    }

    /// <summary>For developers: as if a day had passed.</summary>
    public static void SkipDay()
    {
        Save.getBoxTime = Save.getBoxTime.AddDays(-1);
        MakeTimedDue();
    }

    private static void MakeTimedDue() => (Save.playAds_box, Save.playAdsTime_box) = (0, TimeHelp.Now.AddDays(-1));
}
