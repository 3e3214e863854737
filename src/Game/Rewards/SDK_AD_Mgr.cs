namespace Beaconshore.Rewards;

/// <summary>What a rewarded placement is for. It changes nothing about how the reward is given.</summary>
public enum AdTypeID
{
    UnKnow = 0,
    Add_food = 1,
    Add_work = 2,
    Add_sp = 3,
    ads_repair = 4,
    Add_resource = 5,
    Surprise_chest = 6,
    ads_offline = 7,
    ads_monsterBox = 8,
    ads_SearchPop = 9,
    ads_LuckyBox = 10,
    ads_gameLevel = 11,
}

/// <summary>Hands over the rewards of placements, which are free, and sends events to both analytics services.</summary>
public sealed class SDK_AD_Mgr : Singleton<SDK_AD_Mgr>
{
    private const string EventKey = "eventKey";
    private const string EventValue = "eventValue";

    /// <summary>Always true; writing it changes nothing.</summary>
    public bool adEnabled
    {
        get => true;
        set { }
    }

    public static void SetEvent(string eventName)
    {
        FirebaseClient.Instance.FireBaseSendEvent(eventName, EventKey, EventValue);
        FacebookClient.Instance.FacebookSendEvent(eventName, EventKey, EventValue);
    }

    /// <summary>Grants the reward inside this call.</summary>
    public void PlayRewardVideo(Action? adCompleteReward, AdTypeID purpose) => adCompleteReward?.Invoke();

    /// <summary>Counts one placement, and reports the milestones.</summary>
    public void AdNumm()
    {
        if (++PlayerDataMgr.Ins.data.isPlayAdNum is (1 or 3 or 5 or 10 or 15 or 20) and var count)
            SetEvent($"AD_{count}");
    }
}
