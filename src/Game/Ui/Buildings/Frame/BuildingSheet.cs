namespace Beaconshore.Ui.Buildings;

/// <summary>The argument of a panel that shows one building.</summary>
public abstract record BuildingPanelData(BuildingBase m_BuildingBase) : UIDataBase;

/// <summary>
/// A sheet about one building, to which it is bound from show to hide. It keeps no state of the game: every refresh
/// reads the building again.
/// </summary>
public abstract class BuildingSheet : SheetPanel
{
    public Text m_BuildName = null!;
    public Text? m_BuildDes;
    public Image? m_BuildIcon;
    public Button? m_MoveBuildBtn;
    public Button? m_DestoryBtn;

    /// <summary>The building shown. It means nothing while the panel is hidden.</summary>
    public BuildingBase m_BuildingBase { get; private set; } = null!;

    protected virtual string Title => PanelText.Title(m_BuildingBase);

    protected virtual bool MayDestroy => GlobalFunction.g_CanDestoryBuildFunction;

    public override void ShowPanel()
    {
        m_BuildName.Value = Title;
        m_BuildDes?.Value = PanelText.Description(m_BuildingBase);
        m_BuildIcon?.Sprite = PanelIcons.Portrait(m_BuildingBase);
    }

    protected override void OnInit()
    {
        base.OnInit();
        m_MoveBuildBtn?.OnClick(MoveBuild);
        m_DestoryBtn?.OnClick(DestroyBuild);
        LanguageMgr.SetTranstion(m_BuildName, OnLanguageChanged);
    }

    protected sealed override void OnShow(UIDataBase? uiDataBase)
    {
        m_BuildingBase = ((BuildingPanelData)uiDataBase!).m_BuildingBase;
        Listen(true);
        ShowPanel();
        ShowMoveAndDestory();
        OnOpened();
        SlideIn();
    }

    protected sealed override void OnHide()
    {
        Listen(false);
        OnClosed();
        m_BuildingBase.m_BuildInfoBase.OnCloseSelect();
    }

    protected override void OnDestroy()
    {
        if (IsShowing)
            Listen(false);
    }

    /// <summary>Names the events that the panel follows while it shows.</summary>
    protected virtual void Listen(bool on)
    {
        Listening.Set(ref m_BuildingBase.m_OnUpLvComplete, ShowPanel, on);
        Listening.Set(ref GameEventSystem.OnNeedChanageBuildFunction, ShowMoveAndDestory, on);
    }

    /// <summary>What is done once a show, after the first refresh.</summary>
    protected virtual void OnOpened() { }

    protected virtual void OnClosed() { }

    private void ShowMoveAndDestory()
    {
        m_MoveBuildBtn?.Show(GlobalFunction.g_CanMoveBuildFunction);
        m_DestoryBtn?.Show(MayDestroy);
    }

    private void OnLanguageChanged()
    {
        if (IsShowing)
            ShowPanel();
    }

    private void MoveBuild()
    {
        ClosePanel();
        m_BuildingBase.MoveBuild();
    }

    private void DestroyBuild() => UIMgr.Ins.ShowUI<UIDestoryBuild>(new UIDestoryBuildData(m_BuildingBase, this));
}
