/*
 * Shows the price of a card's next star, takes the payment and reports the outcome when the panel
 * closes. OnShow stores the card and its price row, which ShowPanel draws and UpStar later
 * charges, so figures and payment come from the same row. Two prebuilt sequences drive the window
 * and the backdrop: OnShow replays the opening one and OnHideDoNothing the closing one, each
 * pausing the other first. A purchase sets isUpStarOk and closes the panel, and OnHide passes the
 * flag to the caller.
 */
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Cards;

/// <param name="upStarCallBack">Hears, when the panel closes, whether the card gained a star.</param>
public sealed record UIRoleUpStarData(int m_CardID, Action<bool>? upStarCallBack) : UIDataBase;

/// <summary>Trades fragments and star gems for a card's next star, which raises its level cap.</summary>
public sealed class UIRoleUpStar : UIBase
{
    private const float WindowSeconds = .3f;
    private const float BackdropSeconds = .1f;
    private const float BackdropAlpha = .6f;

    public Button close_Btn = null!;

    /// <summary>The backdrop.</summary>
    public Button Bigclose_Btn = null!;
    public CanvasGroup m_WindowGroup = null!;
    public Text m_PanelTittle = null!;
    public Node[] m_StarBGObjs = [];
    public Text m_LvTittleStr = null!;
    public Text m_CurrMaxLv = null!;
    public Text m_NextMaxLv = null!;
    public Image m_RoleIcon = null!;
    public Text m_RoleNum = null!;
    public Image m_UpStatPropIcon = null!;
    public Text m_UpStatPropNum = null!;
    public Button m_UpStar_Btn = null!;
    public Text m_UpStar_Str = null!;

    private UIRoleUpStarData mPanelData = null!;
    private CardData m_CardData = null!;
    /// <summary>
    /// Price row of the star on offer, read once in OnShow and not reread after the purchase.
    /// </summary>
    private DRoleAdvanceLv_PropertyBase m_RoleStarTableData = null!;
    private Sequence? m_OpenSequence;
    private Sequence? m_CloseSequence;
    /// <summary>
    /// Reset by each OnShow and set only by a completed purchase, so closing without one reports
    /// false.
    /// </summary>
    private bool isUpStarOk;
    private readonly ClosesBeneath m_ClosesBeneath = new();

    protected override void OnInit()
    {
        LanguageMgr.SetTranstion(m_PanelTittle, Texts.Codex.StarUpTitle);
        LanguageMgr.SetTranstion(m_LvTittleStr, Texts.Codex.LevelCap);
        LanguageMgr.SetTranstion(m_UpStar_Str, Texts.General.StarUp);
        Bigclose_Btn.Clicked.Add(() => ClosePanel());
        close_Btn.Clicked.Add(() => ClosePanel());
        m_UpStar_Btn.Clicked.Add(UpStar);
        m_UpStatPropIcon.Sprite = AssetMgr.Ins.LoadTexture(PropIconABName, AdvanceGem.GetResTableData().Iocn);
    }

    protected override void InitUIAnimation()
    {
        base.InitUIAnimation();
        InitAni();
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        mPanelData = (UIRoleUpStarData)uiDataBase!;
        m_CardData = GMData.GetCard(mPanelData.m_CardID)!;
        m_RoleStarTableData = m_CardData.PresentStar;
        isUpStarOk = false;
        ShowPanel();
        Node.MoveToLast();
        (m_WindowGroup.Alpha, m_WindowGroup.Node.LocalScale) = (0, Vector3.Zero);
        // A closing still in progress would go on shrinking the window and hide the node at its
        // end, so it is paused before the opening restarts.
        m_CloseSequence?.Pause();
        m_OpenSequence?.Restart();
        m_ClosesBeneath.Hide(this);
    }

    protected override void OnHide()
    {
        m_ClosesBeneath.Restore();
        mPanelData.upStarCallBack?.Invoke(isUpStarOk);
    }

    /// <summary>
    /// Leaves the node active while the closing plays; that sequence's completion callback hides
    /// it.
    /// </summary>
    protected override void OnHideDoNothing()
    {
        m_OpenSequence?.Pause();
        m_CloseSequence?.Restart();
    }

    private void InitAni()
    {
        // A chapter switch kills the closing that would have deactivated the panel.
        if (m_CloseSequence is { IsAlive: false })
            Node.Show(IsShowing);
        m_OpenSequence?.Kill();
        m_CloseSequence?.Kill();
        m_OpenSequence = FadeTo(1);
        m_CloseSequence = FadeTo(0).OnComplete(() => Node.Hide());
    }

    /// <summary>
    /// Builds one direction of the animation: shown is 1 to open and 0 to close, and is the target
    /// of both alpha and scale. The backdrop ends at 1 * .6 = .6 or at 0 after .1 s, while the
    /// window takes .3 s.
    /// </summary>
    private Sequence FadeTo(float shown) =>
        Tweens
            .Sequence()
            .BoundTo(this)
            .Kept()
            .Paused()
            .Append(m_WindowGroup.TweenAlpha(shown, WindowSeconds))
            .Join(Bigclose_Btn.Image!.TweenAlpha(shown * BackdropAlpha, BackdropSeconds))
            .Join(m_WindowGroup.Node.TweenScale(shown, WindowSeconds));

    private void ShowPanel()
    {
        var hero = PZBSpecialRole_DataGetter.GetDataByID(m_CardData.id);
        m_CurrMaxLv.Value = $"LV.{m_CardData.GetMaxLevel()}";
        m_NextMaxLv.Value = $"LV.{m_CardData.NextMaxLv()}";
        m_RoleIcon.Sprite = AssetMgr.Ins.LoadTexture(RoleMinIconABName, hero.Minimg);
        m_RoleNum.Value = CardRules.CountText(
            m_CardData.Debris,
            m_RoleStarTableData.CardDebris,
            CardRules.StarEnoughColor
        );
        m_UpStatPropNum.Value = CardRules.CountText(
            GlobalFunction.GetProp(AdvanceGem),
            m_RoleStarTableData.AdvanceGemNum,
            CardRules.StarEnoughColor
        );
        m_StarBGObjs.ShowFirst(m_CardData.StarLv);
    }

    /// <summary>
    /// UseProp is checked last because it takes the gems as it answers, so the other obstacles must
    /// be ruled out by then. With 30 fragments against a price of 50, the shortage tip appears and
    /// no gem is spent.
    /// </summary>
    private void UpStar()
    {
        // While it is still seen closing, the panel holds the price of the star already bought.
        if (!IsShowing)
            return;
        if (!m_CardData.IsCanUpStarLv)
            HudControls.Toast(Texts.Tips.LastStar);
        else if (m_CardData.Debris < m_RoleStarTableData.CardDebris)
            GlobalFunction.ShowGameTip(() => Shortage.Text(LanguageMgr.GetNewTranstion(Texts.CardLabels.Fragments)));
        else if (!GlobalFunction.UseProp(AdvanceGem, m_RoleStarTableData.AdvanceGemNum))
            Shortage.Toast(AdvanceGem);
        else
        {
            m_CardData.UpCardStarLv();
            // Charges the row stored in OnShow, so raising the star first does not change the
            // price.
            GMData.RemoveCard(m_CardData, m_RoleStarTableData.CardDebris);
            // Must be set before ClosePanel, because OnHide hands it to the callback.
            isUpStarOk = true;
            ClosePanel();
            MusicMgr.Ins.PlayMusicEff(SoundType.Ill_UpStar);
        }
    }
}
