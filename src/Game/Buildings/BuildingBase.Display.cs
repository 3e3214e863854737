using System.Diagnostics.CodeAnalysis;

namespace Beaconshore.Buildings;

// What stands on and floats over the building: the site, the scaffold, the bars and the signs.
public partial class BuildingBase
{
    private const string m_CreatMatBarName = "WUI_CreatMatBar";
    private const string m_CreatBuildName = "WUI_CreatBuildBar";
    private const string m_NotHaveBuildTipName = "WUI_NotHaveBuildTip";
    private const string m_AIBuildUIControl = "AIBuildUIControl";

    /// <summary>Seconds between two looks at whether anyone is building.</summary>
    private const float m_MaxShowCreatTime = 1;

    /// <summary>How high the widgets float over a site, whatever it will become.</summary>
    private const float SiteHeight = 3.4f;

    private const float RoofClearance = 1;

    /// <summary>
    /// Where the bars and bubbles float, over the bars' point by the look's <see cref="BuildInfoBase.WordsRise"/>: the
    /// bars' point's child, for a kind whose look may rise over its tap box, and null for the others, whose words float
    /// at the bars' point. The views frame the building by the bars' point, so the words stand clear of a tall look
    /// without moving them.
    /// </summary>
    private Node? m_WordsUIPos;

    /// <summary>The signs and bars of the people inside; null until first asked for.</summary>
    public AIBuildUIControl? AIBuildUIControl;

    private BuildCreatShow? m_BuildCreatShow;
    private BuildUpLvShow? m_BuildUpLvShow;
    private WUI_CreatMatBar? m_CreatMatBar;
    private WUI_CreatBuildBar? m_CreatBuildBar;
    private WUI_NotHaveBuildTip? m_NotHaveBuildTip;
    private float m_ShowCreatTime;

    public string m_BuildCreatShowName => m_DataInfo.CreatBaseName;
    public string m_BuildUpLvShowName => m_DataInfo.UpLvBaseName;

    /// <summary>The point, in the building's own space, that the placement and relocation buttons hang from.</summary>
    internal Vector3 ButtonAnchor => new(0, 0, -m_Znum / 2f);

    /// <summary>Shows a home's sleep sign, which it does only at night, or its heart.</summary>
    public void ShowAIBuildUI(bool isZZZ)
    {
        if (!isZZZ || !GMData.Data().mDayData.isDayOrNight)
            ShowOverhead(ref AIBuildUIControl, m_AIBuildUIControl).OnShow(isZZZ);
    }

    /// <summary>Answers the bar of one of the people inside.</summary>
    public UIBuildItem ShowAIBuildUI(int index) => ShowOverhead(ref AIBuildUIControl, m_AIBuildUIControl).OnShow(index);

    public void HideAIBuildUI() => AIBuildUIControl?.OnHide();

    /// <summary>Answers a widget over the building, making it first if the slot is empty.</summary>
    public T ShowOverhead<T>([NotNull] ref T? slot, string template)
        where T : WorldUIBase
    {
        if (slot is null)
        {
            slot = WorldUIMgr.Ins.CreatWordUI<T>(template);
            slot.SetTarget(FitWords() ?? m_BarUIPos);
        }
        return slot;
    }

    /// <summary>Shows the bar of what the building is waiting for.</summary>
    protected virtual void ShowUIForState()
    {
        if (m_BuildSave is not { m_IsCreatPos: true })
            return;
        if (!m_IsFillMats)
            ShowCreatMat();
        else if (!m_IsFillEndurance)
            ShowCreatBuild();
    }

    /// <summary>Shows the site or the scaffold, as the record calls for.</summary>
    protected virtual void ShowDiJi()
    {
        if (m_BuildSave is not { m_IsCreatPos: true, m_IsFillEndurance: false })
            return;
        if (m_BuildComplete)
            ShowUplvAni();
        else if (m_IsFillMats)
            ShowFullEduramce();
        else
            ShowFullMats();
    }

    protected virtual void ShowFullMats() => ShowSite()?.SetFullMat();

    protected virtual void ShowFullEduramce() => ShowSite()?.SetFullEdurance();

    protected virtual void CloseFullShow()
    {
        PoolMgr.Ins.Despawn(m_BuildCreatShow?.Node);
        m_BuildCreatShow = null;
    }

    protected virtual void ShowUplvAni()
    {
        m_BuildUpLvShow ??= SpawnPart<BuildUpLvShow>(m_BuildUpLvShowName, Node);
        m_BuildUpLvShow.SetData(this);
        m_BuildUpLvShow.ShowAni();
    }

    protected virtual void HideUpLvAni()
    {
        PoolMgr.Ins.Despawn(m_BuildUpLvShow?.Node);
        m_BuildUpLvShow = null;
    }

    /// <summary>One shell serves kinds of every size, so its tap box and its anchors follow the kind.</summary>
    private void FitShell()
    {
        FitTapBox(m_TriggerCollider ??= Node.Require<BoxCollider>());
        m_BarUIPos.LocalPosition =
            Vector3.Up * (m_BuildCreatShow is null ? m_BuildInfoBase.Height + RoofClearance : SiteHeight);
        m_CreatUIPos.LocalPosition = ButtonAnchor;
        FitWords();
    }

    /// <summary>
    /// Raises the words over the bars' point as far as the look now rises over its tap box; a site's stay at it.
    /// Answers where they float, or null where they float at the bars' point.
    /// </summary>
    public Node? FitWords()
    {
        if (m_WordsUIPos is null && !m_BuildInfoBase.WordsMayRise)
            return null;
        if (m_WordsUIPos is null)
        {
            m_WordsUIPos = new Node("Words");
            m_BarUIPos.Add(m_WordsUIPos);
        }
        var rise = m_BuildCreatShow is null ? m_BuildInfoBase.WordsRise : 0;
        m_WordsUIPos.LocalPosition = Vector3.Up * MathF.Max(rise, 0);
        return m_WordsUIPos;
    }

    private BuildCreatShow? ShowSite()
    {
        if (m_BuildComplete)
            return null;

        m_BuildInfoBase.Hide();
        if (m_BuildCreatShow is null)
        {
            m_BuildCreatShow = SpawnPart<BuildCreatShow>(m_BuildCreatShowName, Node);
            m_BuildCreatShow.SetData(this);
            FitShell();
        }
        return m_BuildCreatShow;
    }

    private void ShowCreatMat()
    {
        HideNotCreatTip();
        ShowOverhead(ref m_CreatMatBar, m_CreatMatBarName).SetData(m_CurrFillMats, m_CreatBuildMinorMatsTemp);
    }

    private void ShowCreatBuild()
    {
        HideNotCreatTip();
        ShowOverhead(ref m_CreatBuildBar, m_CreatBuildName).SetData(m_CurrEndurance, m_CreatEndurance);
    }

    private void HideCreatMat() => WorldUIMgr.Close(ref m_CreatMatBar);

    private void HideCreatBuild() => WorldUIMgr.Close(ref m_CreatBuildBar);

    private void ShowNotCreatTip()
    {
        ShowOverhead(ref m_NotHaveBuildTip, m_NotHaveBuildTipName).Node.MoveToFirst();
        HideCreatMat();
        HideCreatBuild();
    }

    private void HideNotCreatTip() => WorldUIMgr.Close(ref m_NotHaveBuildTip);

    /// <summary>Work that nobody helps with shows a tip in place of its bar.</summary>
    private void ShowCreatUpdate()
    {
        if (m_IsFillMats && m_IsFillEndurance)
        {
            HideNotCreatTip();
            return;
        }
        if (!Metronome.Tick(ref m_ShowCreatTime, m_MaxShowCreatTime))
            return;

        if (_MonkeyHelp.Count + m_NpcHelp.Count > 0)
            ShowUIForState();
        else
            ShowNotCreatTip();
    }

    private void CloseWidgets()
    {
        HideCreatBuild();
        HideCreatMat();
        HideNotCreatTip();
        HideBuildHP();
        WorldUIMgr.Close(ref AIBuildUIControl);
    }
}
