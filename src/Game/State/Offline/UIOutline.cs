/*
 * Shows how long the player was away and what the colony made meanwhile, and pays it out on a
 * claim. Opening the panel runs ShowPanel, and OfflineMgr runs it again on an open panel when
 * focus returns, so each run recounts from the saved moment. The minutes and the income it stores
 * feed the texts, the item rows and the claim. Hiding the panel without a claim pays nothing and
 * leaves that moment alone, so the same absence can be counted again.
 */
namespace Beaconshore.State;

public sealed class UIOutlineData : UIDataBase;

/// <summary>Welcomes the player back with the income of the time away. The game stands still until it is claimed.</summary>
public sealed class UIOutline : UIBase
{
    public const string m_OffLineGetResItem = "OffLineGetResItem";

    private const int MinutesPerHour = 60;

    public Text m_WelcomeStr = null!;
    public Text m_OffLineTimeStr = null!;
    public Text m_CurrTime = null!;
    public Text m_CurrTimeMAXStr = null!;
    public Text m_CurrTimeGetDes = null!;
    public Text m_OffLineRevenueStr = null!;
    public Text m_GetStr = null!;
    public Text m_ADSGetx2Str = null!;
    public Text m_Getx2Str = null!;
    public Image m_CurrTimeRatio = null!;
    public Slider m_CurrSliderRatio = null!;
    public Node m_GetResParent = null!;

    /// <summary>The one claim that shows.</summary>
    public Button m_Getx2Btn = null!;
    public Button m_GetBtn = null!;
    public Button m_ADSGetx2Btn = null!;

    private readonly PooledRows<BuildMatItem> m_OffLineGetResItems = new(m_OffLineGetResItem);
    /// <summary>
    /// Minutes since the saved moment, not capped; the cap is applied where they are shown or paid.
    /// </summary>
    private int m_CurrOfflineTime;

    /// <summary>The income by item, before it is doubled.</summary>
    public OrderedDictionary<int, int> m_CurrGetRess { get; private set; } = [];

    /// <summary>The time away, as "27,731 h 39 min": the hours are a count, with its thousands apart.</summary>
    public static string GetTimeStr(int minutes)
    {
        // A part that is zero is left out: 125 gives 2 hours and 5 minutes, 120 only the hours,
        // and 0 an empty text.
        var (hours, rest) = Math.DivRem(minutes, MinutesPerHour);
        var text =
            (hours > 0 ? $"{hours.GetLongString()}{LanguageMgr.GetNewTranstion(Texts.Offline.Hours)}" : "")
            + (rest > 0 ? $"{rest}{LanguageMgr.GetNewTranstion(Texts.Offline.Minutes)}" : "");
        return text.TrimEnd();
    }

    /// <summary>Counts the absence up to now.</summary>
    public void ShowPanel()
    {
        Time.Scale = 0;
        Node.MoveToFirst();
        m_GetBtn.Hide();
        m_ADSGetx2Btn.Hide();
        m_Getx2Btn.Show();
        // The order matters: the texts and the income both use the minutes read here, and the rows
        // use the income.
        GetOffLineTime();
        ShowTime();
        CancathGetRes();
        CreatGetItem();
    }

    protected override void OnInit()
    {
        LanguageMgr.SetTranstion(m_WelcomeStr, Texts.Offline.Welcome);
        LanguageMgr.SetTranstion(m_OffLineRevenueStr, Texts.Offline.Income);
        LanguageMgr.SetTranstion(m_GetStr, Texts.Offline.Claim);
        foreach (var label in new[] { m_ADSGetx2Str, m_Getx2Str })
            LanguageMgr.SetTranstion(
                label,
                () => label.Value = $"{LanguageMgr.GetNewTranstion(Texts.Offline.Claim)}x2"
            );
        m_GetBtn.OnClick(GetRes);
        m_ADSGetx2Btn.OnClick(ADSGetResx2);
        m_Getx2Btn.Clicked.Add(GetResx2);
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        ShowPanel();
        // Must follow ShowPanel, which has just moved the node first.
        Node.MoveToLast();
    }

    protected override void OnHide()
    {
        // Hiding lets the game run again, so OfflineMgr hides this panel before it shows the away
        // screen, which stops the game anew.
        Time.Scale = 1;
        DestroyItem();
    }

    private void GetOffLineTime() => m_CurrOfflineTime = OfflineMgr.MinutesAway;

    /// <summary>
    /// Replaces the earlier result, so a recount never adds to it.
    /// </summary>
    private void CancathGetRes() => m_CurrGetRess = OfflineIncome.After(m_CurrOfflineTime);

    private void ShowTime()
    {
        var limit = Const_DataGetter.Data.BuyTimeOfflineMaxTime;
        var (m_CurrVaildTime, longest) = (OfflineIncome.CountedMinutes(m_CurrOfflineTime), GetTimeStr(limit));
        LanguageMgr.SetTranstion(m_CurrTimeMAXStr, Texts.Offline.Longest, longest);
        LanguageMgr.SetTranstion(m_OffLineTimeStr, Texts.Offline.Counted, longest);
        LanguageMgr.SetTranstion(m_CurrTimeGetDes, Texts.Offline.AwayFor, GetTimeStr(m_CurrOfflineTime), longest);
        m_CurrTime.Value = GetTimeStr(m_CurrVaildTime);
        // With a limit of 480 and 600 minutes away, 480 are counted and the bar is full, though
        // the description above still names all 600.
        m_CurrTimeRatio.FillAmount = m_CurrSliderRatio.Value = MathToolss.Division(m_CurrVaildTime, limit);
        m_CurrSliderRatio.Enabled = false;
    }

    private void CreatGetItem()
    {
        // A recount runs while the old rows still show; without this they would appear twice.
        DestroyItem();
        foreach (var (id, amount) in m_CurrGetRess)
            if (amount > 0)
                CretaItem().SetData(id, amount);
    }

    private BuildMatItem CretaItem() => m_OffLineGetResItems.Add(m_GetResParent);

    private void DestroyItem() => m_OffLineGetResItems.Clear();

    private void GetRes() => Claim(times: 1);

    private void GetResx2() => Claim(times: 2);

    private void ADSGetResx2() => SDK_AD_Mgr.Ins.PlayRewardVideo(GetResx2, AdTypeID.ads_offline);

    private void Claim(int times)
    {
        foreach (var (id, amount) in m_CurrGetRess)
        {
            // A store holding 120 with room for 100 yields -20, which must not be passed on as a
            // gain.
            if (amount <= 0)
                continue;
            GlobalFunction.AddProp(id, times * amount);
            GlobalFunction.GetPropAni(id, times * amount);
        }
        ClosePanel();
        // The next absence counts from here; otherwise the time just paid would be paid again.
        OfflineMgr.m_OfflineTime = TimeHelp.Now;
        MyDebug.mLog("ZV---领取离线奖励，刷新离线时间");
    }
}
