namespace Beaconshore.Ui.Buildings;

public sealed record UICreatAndMatsData(BuildingBase m_BuildingBase) : BuildingPanelData(m_BuildingBase);

/// <summary>The panel of a construction site: first the delivery of its materials, then the labour.</summary>
public sealed class UICreatAndMats : BuildingSheet
{
    private const float m_UpDataMaxTime = 1;

    public Text m_PeopleNumDes = null!;
    public CreatAndMatItem[] m_CreatAndMatItems = [];
    public Node m_FullMatStr = null!;
    public GlidingBar m_FullMatBar = null!;
    public Node m_FullEnduranceStr = null!;
    public GlidingBar m_FullEnduranceBar = null!;
    public Node m_NotPeopleBuildTip = null!;
    public Button m_FishNowBtn = null!;
    public Image m_FinishMatIcon = null!;
    public Text m_FinishMatNum = null!;
    public Button m_DebugBtn = null!;

    private float m_UpDataTime;

    /// <summary>The count of builders that the sheet shows.</summary>
    private int m_ShownBuilders;

    protected override string Title =>
        $"{PanelText.Name(m_BuildingBase)}<size=16> LV.{m_BuildingBase.g_BuildLevel}</size>";

    public override void ShowPanel()
    {
        base.ShowPanel();
        m_FinishMatIcon.Sprite = PanelIcons.Item(Const_DataGetter.Data.FinishNowCost[0]);
        m_NotPeopleBuildTip.Hide();
        m_UpDataTime = 0;
        ShowBuilders();
        ShowProgress(glide: false);
    }

    protected override void OnInit()
    {
        base.OnInit();
        m_FishNowBtn.OnClick(() => Upgrades.FinishNow(m_BuildingBase));
        m_DebugBtn.Show(GameConfig.IsDebugModel).Clicked.Add(() => m_BuildingBase.Debug_CreatComplete());
    }

    protected override void Listen(bool on)
    {
        base.Listen(on);
        Listening.Set(ref m_BuildingBase.m_OnFillEdurance, OnFinished, on);
        Listening.Set(ref m_BuildingBase.m_OnFillEduranceChanage, OnProgress, on);
        Listening.Set(ref m_BuildingBase.m_OnFillMat, ShowPanel, on);
        Listening.Set(ref m_BuildingBase.m_OnFillMatChanage, OnProgress, on);
    }

    /// <summary>
    /// Builders come and go without the site telling of it, so the count looks again at every picture: on the beat of
    /// a second it read "0/3" for up to a second over a builder at work. The word that nobody builds keeps the beat.
    /// </summary>
    protected override void OnFrame()
    {
        if (IsShowing && Host.Current.DrawsThisFrame && Builders != m_ShownBuilders)
            ShowBuilders();
        if (!IsShowing || !Metronome.Tick(ref m_UpDataTime, m_UpDataMaxTime))
            return;
        m_NotPeopleBuildTip.Show(Upgrades.IsDeserted(m_BuildingBase));
    }

    private void OnFinished() => ClosePanel();

    private void OnProgress() => ShowProgress(glide: true);

    private int Builders => m_BuildingBase.MonkeyGarr.Count + m_BuildingBase.MonkeyHelp.Count;

    private void ShowBuilders()
    {
        m_ShownBuilders = Builders;
        m_PeopleNumDes.Value = $"{m_ShownBuilders}/{m_BuildingBase.m_Construction}";
    }

    private void ShowProgress(bool glide)
    {
        var isSupplied = m_BuildingBase.m_IsFillMats;
        var share = ShowMaterials();
        m_FullMatStr.Show(!isSupplied);
        m_FullMatBar.Show(!isSupplied).Set(share, $"{(int)(share * 100)}%", glide);
        m_FullEnduranceStr.Show(isSupplied);
        m_FullEnduranceBar.Show(isSupplied).ShowLabour(m_BuildingBase, glide);
        m_FishNowBtn.Show(isSupplied && Upgrades.CanFinishNow);
        m_FinishMatNum.Value = $"{Upgrades.FinishPrice(m_BuildingBase)}";
    }

    /// <summary>Fills the slots, and answers the share of their materials that has arrived.</summary>
    private float ShowMaterials()
    {
        var materials = m_BuildingBase.m_CreatBuildMinorMats;
        var (allDelivered, allNeeded) = (0, 0);
        foreach (var (i, slot) in m_CreatAndMatItems.Index())
        {
            slot.Show(i < materials.Count);
            if (i >= materials.Count)
                continue;
            var (itemId, needed) = materials.GetAt(i);
            var delivered = m_BuildingBase.m_CurrFillMats.GetValueOrDefault(itemId);
            slot.SetData(itemId, delivered, needed);
            (allDelivered, allNeeded) = (allDelivered + delivered, allNeeded + needed);
        }
        return MathToolss.Division(allDelivered, allNeeded);
    }
}
