/*
 * Asks for confirmation before a building is destroyed. OnShow fills the window from its data
 * record, starts the opening animation and subscribes to a game event; OnHide stops the one and
 * unsubscribes from the other, so the two must stay paired. The three cancelling buttons only
 * close the window, while the confirming one also closes the panel that asked and then destroys
 * the building. GlobalFunction.g_CanDestoryBuildFunction rules over this: the window closes itself
 * when the event finds it off.
 */
namespace Beaconshore.Ui.Buildings;

/// <param name="m_OpenUIBase">The panel that asks, which closes when the building goes.</param>
public sealed record UIDestoryBuildData(BuildingBase m_BuildingBase, UIBase m_OpenUIBase) : UIDataBase;

/// <summary>Asks before a building is pulled down. Nothing is refunded.</summary>
public sealed class UIDestoryBuild : UIBase
{
    private const float m_animPlayTime = 0.5f;

    public Text m_BuildName = null!;
    public Image m_BuildIcon = null!;

    /// <summary>The question. A home's names those who live in it; other buildings have nobody to lose.</summary>
    public Text m_DestoryDes = null!;
    public Button m_CloseBigBtn = null!;
    public Button m_CloseBtn = null!;
    public Button m_CancleBtn = null!;
    public Button m_AffirmBtn = null!;
    public CanvasGroup m_CanvasGroup = null!;
    public Node m_WindowTran = null!;

    private UIDestoryBuildData mPanelData = null!;
    private Sequence? m_UIShowAniSq;

    protected override void OnInit()
    {
        // The cast gives the collection expression the type that foreach needs.
        foreach (var button in (Button[])[m_CloseBigBtn, m_CloseBtn, m_CancleBtn])
            button.Clicked.Add(CloseDestory);
        m_AffirmBtn.Clicked.Add(AffirmDestory);
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        mPanelData = (UIDestoryBuildData)uiDataBase!;
        m_BuildName.Value = PanelText.NameAndLevel(mPanelData.m_BuildingBase);
        m_BuildIcon.Sprite = PanelIcons.Look(mPanelData.m_BuildingBase);
        m_DestoryDes.Value = LanguageMgr.GetNewTranstion(
            mPanelData.m_BuildingBase.m_BuildInfoBase is IDwelling
                ? Texts.Construction.DestroyHomeQuestion
                : Texts.Construction.DestroyQuestion
        );
        // A static event holds on to its subscribers, so OnHide must remove this handler, or it
        // would run for a hidden window.
        GameEventSystem.OnNeedChanageBuildFunction += ShowMoveAndDestory;

        Node.MoveToLast();
        (m_WindowTran.LocalScale, m_CanvasGroup.Alpha) = (Vector3.Zero, 0);
        // The joined tweens run together over half a second, from the zero scale and alpha set
        // just above.
        m_UIShowAniSq = Tweens
            .Sequence()
            .Join(m_WindowTran.TweenScale(1, m_animPlayTime))
            .Join(m_CanvasGroup.TweenAlpha(1, m_animPlayTime))
            .Eased(Ease.OutExpo)
            .Unscaled()
            .BoundTo(Node);
    }

    protected override void OnHide()
    {
        // Closing within that half second would otherwise leave the tweens running. The field is
        // null until the first show.
        m_UIShowAniSq?.Kill();
        GameEventSystem.OnNeedChanageBuildFunction -= ShowMoveAndDestory;
    }

    protected override void OnMapChanage(int chapterId) => ClosePanel();

    private static void Click() => MusicMgr.Ins.PlayMusicEff(SoundType.universalClick);

    private void ShowMoveAndDestory()
    {
        if (!GlobalFunction.g_CanDestoryBuildFunction)
            CloseDestory();
    }

    private void CloseDestory()
    {
        Click();
        ClosePanel();
        Click();
    }

    private void AffirmDestory()
    {
        Click();
        // The permission is read again at the click, and IsShowing turns away a click that arrives
        // once the window has closed.
        if (IsShowing && GlobalFunction.g_CanDestoryBuildFunction)
        {
            // Both panels close before the building they refer to is destroyed.
            mPanelData.m_OpenUIBase.ClosePanel();
            ClosePanel();
            mPanelData.m_BuildingBase.DestroyBuild();
        }
        Click();
    }
}
