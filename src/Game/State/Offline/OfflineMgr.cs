namespace Beaconshore.State;

/// <summary>
/// Notices that the player is away, by idleness or by a lost focus, and opens the away screen or the income panel.
/// Time away counts from one saved moment: the last lost focus, idling out or claim. Play does not move it, so a
/// chapter's scene that starts long after it, as after a voyage, opens the income panel for the colony left behind.
/// </summary>
public sealed class OfflineMgr : Singleton<OfflineMgr>
{
    private const int SecondsPerMinute = 60;

    /// <summary>The focus check waits for the fourth frame, when the clocks have caught up.</summary>
    private const float m_UpDataMaxTime = 0.1f;
    private const float FocusDelayPerFrame = 0.03f;

    private bool m_IsGetFocus;
    private float m_UpDataTime;
    private float m_CurrTime;

    public static DateTime m_OfflineTime
    {
        get => PlayerDataMgr.Ins.data.S_OfflineTime;
        set => PlayerDataMgr.Ins.data.S_OfflineTime = value;
    }

    public static int MinutesAway => m_OfflineTime.TimeDuration(TimeHelp.Now) / SecondsPerMinute;

    private static AppConst_Property Const => Const_DataGetter.Data;
    private static float m_MaxTime => Const.EnterOffLineMgrTime * SecondsPerMinute;
    private static UIOutline? IncomePanel => UIMgr.Existing?.GetUIByShowingUIDic<UIOutline>();
    private static bool m_IsOpenOfflinePanel => IncomePanel is not null;
    private static bool m_IsOpenOfflineMgrPanel => UIMgr.Existing?.GetUIByShowingUIDic<UIOutlineMgr>() is not null;

    /// <summary>An absence during a voyage is left to the next scene's manager.</summary>
    private static bool IsSuspended =>
        InputTestMgr.Ins.g_CloseOffline || PlayerDataMgr.Ins.IsOnGuide() || JumpScenePanel.IsUnderWay;

    /// <summary>Opens the income panel if the absence has been long enough.</summary>
    public static void OpenOfflinePanel()
    {
        if (MinutesAway >= Const.OffLineTimeHeigh)
            UIMgr.Ins.ShowUI<UIOutline>();
    }

    /// <summary>The chapter's workers exist, so its rates can be asked for.</summary>
    public void Init()
    {
        if (!IsSuspended)
            OpenOfflinePanel();
    }

    public void OnLoseFocus() => BeginAbsence();

    public void OnGetFocus() => (m_IsGetFocus, m_UpDataTime, m_CurrTime) = (true, 0, 0);

    /// <summary>The player has shown a sign of life.</summary>
    public void ResetIdleTime() => m_CurrTime = 0;

    protected override void OnFrame()
    {
        if (IsSuspended)
            return;

        if (Pointer.Pressed)
            ResetIdleTime();
        EnterOffLineMgrTime();
        if (m_IsGetFocus && (m_UpDataTime += FocusDelayPerFrame) >= m_UpDataMaxTime)
        {
            OnGetFocusLater();
            (m_IsGetFocus, m_UpDataTime) = (false, 0);
        }
    }

    /// <summary>While either panel shows, an absence is already being counted.</summary>
    private static void BeginAbsence()
    {
        if (!m_IsOpenOfflinePanel && !m_IsOpenOfflineMgrPanel)
            m_OfflineTime = TimeHelp.Now;
    }

    private static void OpenOfflineMgr()
    {
        BeginAbsence();
        UIMgr.Ins.HideUI<UIOutline>();
        UIMgr.Ins.ShowUI<UIOutlineMgr>();
    }

    private static void OnGetFocusLater()
    {
        if (IncomePanel is { } income)
        {
            income.ShowPanel();
            return;
        }

        var away = MinutesAway;
        if (away < Const.EnterOffLineMgrTime)
            return;
        if (away < Const.OffLineTimeHeigh)
        {
            if (!m_IsOpenOfflineMgrPanel)
                UIMgr.Ins.ShowUI<UIOutlineMgr>();
            return;
        }
        UIMgr.Ins.HideUI<UIOutlineMgr>();
        UIMgr.Ins.ShowUI<UIOutline>();
    }

    private void EnterOffLineMgrTime()
    {
        if (!m_IsOpenOfflineMgrPanel && (m_CurrTime += Time.FixedDelta) >= m_MaxTime)
            OpenOfflineMgr();
    }
}
