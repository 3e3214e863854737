namespace Beaconshore.Ui.Buildings;

/// <summary>The frame that the kinds' panels share: figures, workers, hero card, frost and the level windows.</summary>
public abstract class KindPanel : BuildingSheet
{
    public BuildNotMaxLevelWindow m_NotMaxLvWindow = null!;
    public BuildMaxLevelWindow m_MaxLvWindow = null!;
    public BuildPeopleItem? m_BuildPeopleItem;
    public SpNpcPanel? m_spNpcPanel;
    public Node? m_FrozenIcon;

    /// <summary>The rime over the header, and the arrows beside the figures that frost worsens.</summary>
    public Node? m_FrozenMask;
    public List<Node> m_JiantTou = [];

    /// <summary>The hero card raises a figure, rather than lowering a cost or a time.</summary>
    protected virtual bool CardAdds => true;

    protected virtual bool FrostSlowsWork => true;

    protected int Workers => m_BuildingBase.m_BuildInfoBase.g_CurrMonkeyNum;

    /// <summary>The add-worker button, for the tutorial. A home has none.</summary>
    public Button? GetAddPeopleBtn() => m_BuildPeopleItem?.GetAddPeopleBtn();

    public override void ShowPanel()
    {
        base.ShowPanel();
        ShowAddDes();
        OnFrozenChanage();
        var isMax = m_BuildingBase.g_isMaxLevel;
        m_MaxLvWindow.Show(isMax);
        m_NotMaxLvWindow.Show(!isMax);
        if (isMax)
            m_MaxLvWindow.SetData(m_BuildingBase);
        else
            m_NotMaxLvWindow.SetData(m_BuildingBase);
    }

    /// <summary>Writes the kind's own figures.</summary>
    protected abstract void ShowAddDes();

    protected override void OnInit()
    {
        base.OnInit();
        m_NotMaxLvWindow.OnInit();
        m_BuildPeopleItem?.OnInit();
    }

    protected override void Listen(bool on)
    {
        base.Listen(on);
        Listening.Set(ref m_BuildingBase.m_OnGraMonkeyChanange, ShowAddDes, on);
        Listening.Set(ref m_BuildingBase.m_BuildInfoBase.m_OnFrozenChanange, m_OnFrozenChanange, on);
    }

    protected override void OnOpened()
    {
        m_BuildPeopleItem?.SetData(m_BuildingBase);
        m_spNpcPanel?.SetInfo(m_BuildingBase.m_DataInfo, ShowAddDes, CardAdds);
    }

    protected override void OnClosed()
    {
        m_NotMaxLvWindow.OnHide();
        m_BuildPeopleItem?.OnHide();
    }

    private void m_OnFrozenChanange(bool isFrozen) => ShowPanel();

    private void OnFrozenChanage()
    {
        var isFrozen = m_BuildingBase.m_BuildInfoBase.g_isFrozen;
        m_FrozenIcon?.Show(isFrozen);
        m_FrozenMask?.Show(isFrozen && FrostSlowsWork);
        foreach (var arrow in m_JiantTou)
            arrow.Show(isFrozen && FrostSlowsWork);
    }
}

/// <summary>The frame, typed for one kind.</summary>
public abstract class KindPanel<TKind> : KindPanel
    where TKind : BuildInfoBase
{
    protected TKind m_BuildBaseInfo => (TKind)m_BuildingBase.m_BuildInfoBase;
}
