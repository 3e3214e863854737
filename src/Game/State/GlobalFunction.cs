namespace Beaconshore.State;

/// <summary>
/// The game's toolbox: items, rates, tips, camera moves and small rules, a file for each. It lives for the whole run.
/// </summary>
public sealed partial class GlobalFunction : Singleton<GlobalFunction>
{
    private const float OnlinePingSeconds = 60;
    private const int DayRow = 1;

    /// <summary>A card was newly won.</summary>
    public Action<CardData>? OnRoleUpDate;

    /// <summary>A card rose a level.</summary>
    public Action? OnCardUpLevel;

    private bool m_init;

    /// <summary>The day's share of a full cycle in the current chapter.</summary>
    public static float dayTime => PZBDayNight_DataGetter.GetDataByID(DayRow).Proportion;

    public void Init()
    {
        if (m_init)
            return;
        m_init = true;
        Node.KeepAcrossScenes();
        Every(OnlinePingSeconds, OnlinePingSeconds, SendTime);
    }

    /// <summary>Sends an analytics event with its one parameter.</summary>
    public void SendEvent(SendEventType kind, string eventValue)
    {
        var parameter = kind switch
        {
            SendEventType.event_ad => "ad_id",
            SendEventType.event_guide => "guide_id",
            SendEventType.event_task => "task_id",
            SendEventType.other_glory => "glory_lv",
            SendEventType.event_monster => "monster_num",
            SendEventType.event_onlineTime => "onlineTime_num",
            _ => null,
        };
        if (parameter is null)
            MyDebug.mLogError("打点");
        else
            FirebaseClient.Instance.FireBaseSendEvent(kind.ToString(), parameter, eventValue);
    }

    private void SendTime() => SendEvent(SendEventType.event_onlineTime, $"time_{++PlayerDataMgr.Ins.data.sendTime}");
}
