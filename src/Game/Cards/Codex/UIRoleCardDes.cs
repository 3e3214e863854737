/*
 * Runs the detail panel of one card: opening, paging, buying levels, the skill pop-up and the
 * effects. OnShow picks the card and TurnTo sets m_RoleID, m_RoleTableData and m_CardData
 * together, on which the rest relies. Purchases and events end in ShowPanel, which redraws from
 * them. The game events are joined in OnInit and left in OnDestroy, while OnRoleUpDate and the
 * hidden close buttons last from OnShow to OnHide.
 */
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Cards;

/// <summary>One card at full size, and the only place where a card gains levels.</summary>
public sealed partial class UIRoleCardDes : UIBase
{
    public const string m_UpLvEffName = "RoleUpLvEff";

    private const float BackdropLoopSeconds = 20;
    private const int DebugFragments = 5;

    public Button close_Btn = null!;
    public Button Outside = null!;
    public Button m_LeftBtn = null!;
    public Button m_RightBtn = null!;
    public ZVButton m_UpLvBtn = null!;
    public Text m_UpLvStr = null!;
    public Button m_UpStarBtn = null!;
    public Button m_GetBtn = null!;
    public Text m_GetStr = null!;

    /// <summary>Opens the pop-up that explains the skill.</summary>
    public Button m_EffBtn = null!;
    public Node m_EffObj = null!;
    public Text m_EffDes = null!;

    public Node m_UpLvShowTran = null!;
    public Node m_UpStarBigEff = null!;
    public Node m_UpStarMinEff = null!;

    /// <summary>
    /// Level effects spawned for the card on show, kept so that TurnTo can give them back to the
    /// pool.
    /// </summary>
    private readonly List<Node> m_AllShowUpEffs = [];
    private readonly ClosesBeneath m_ClosesBeneath = new();
    private UIRoleCardDesData mPanelData = null!;
    private PZBSpecialRole_PropertyBase m_RoleTableData = null!;
    /// <summary>
    /// Null while the card is not owned. Only TurnTo fetches it; the event handlers redraw from the
    /// record already held.
    /// </summary>
    private CardData? m_CardData;

    /// <summary>The skill pop-up was opened by this very release of the pointer.</summary>
    private bool m_IsLickShowEff;

    /// <summary>The card on show.</summary>
    public int m_RoleID { get; private set; }

    protected override void OnInit()
    {
        close_Btn.Clicked.Add(HidePanel);
        Outside.Clicked.Add(HidePanel);
        m_EffBtn.Clicked.Add(ShowEffDes);
        m_UpStarBtn.Clicked.Add(OpenUpStar);
        m_LeftBtn.Clicked.Add(LeftChanage);
        m_RightBtn.Clicked.Add(RightChanage);
        m_GetBtn.Clicked.Add(GetRole);
        m_UpLvBtn.AddListener(UpCardLv);
        LanguageMgr.SetTranstion(m_UpLvStr, Texts.General.Upgrade);
        LanguageMgr.SetTranstion(m_GetStr, Texts.General.FindInChests);
        GameEventSystem.OnRoleCardDebrisChanange += OnRoleCardDebrisChanange;
        GameEventSystem.OnRoleCardStarLvChanange += OnRoleCardStarLvChanange;
        GameEventSystem.m_OnResMatChanageForInt += OnPropChanage;
        // In debug mode a click on the fragment icon adds 5 fragments. It reads m_RoleID at the
        // click, so it follows the paging.
        if (GameConfig.IsDebugModel)
            m_DebrisIcon.Node.GetOrAddComponent<Button>().Clicked.Add(() => GMData.AddCard(m_RoleID, DebugFragments));
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        mPanelData = (UIRoleCardDesData)uiDataBase!;
        Node.MoveToLast();
        // The tile's card takes precedence; the plain id serves when the panel was opened without
        // a tile.
        TurnTo(mPanelData.m_RoleillustratedItem.OrNull()?.g_RoleID ?? mPanelData.id);
        // Without the codex lists there is nothing to page through, so the arrows go.
        m_LeftBtn.Show(mPanelData.m_lockItemsItems is not null);
        m_RightBtn.Show(mPanelData.m_lockItemsItems is not null);
        GlobalFunction.Ins.OnRoleUpDate += UpdateRole;
        // Must follow MoveToLast, because among panels of one level the sibling index decides
        // which lies beneath.
        m_ClosesBeneath.Hide(this);
    }

    protected override void OnHide()
    {
        // Pairs with OnShow; left out, each further opening would add the handler once more.
        GlobalFunction.Ins.OnRoleUpDate -= UpdateRole;
        m_ClosesBeneath.Restore();
    }

    /// <summary>
    /// Slides from 0 towards -1 in 20 seconds and starts over: after 5 seconds it stands at -0.25.
    /// The remainder keeps the offset small however long the game runs.
    /// </summary>
    protected override void OnFrame() => run.TextureOffset = new(0, (float)(-Time.Real / BackdropLoopSeconds % 1));

    /// <summary>By now the release has been through the buttons.</summary>
    protected override void OnAfterFrame()
    {
        if (!Pointer.Released)
            return;
        // The release that opened the pop-up finds the flag set and spares it; the flag is then
        // cleared, so the next release anywhere closes it.
        if (!m_IsLickShowEff)
            HideEffDes();
        m_IsLickShowEff = false;
    }

    protected override void OnDestroy()
    {
        GameEventSystem.OnRoleCardDebrisChanange -= OnRoleCardDebrisChanange;
        GameEventSystem.OnRoleCardStarLvChanange -= OnRoleCardStarLvChanange;
        GameEventSystem.m_OnResMatChanageForInt -= OnPropChanage;
    }

    private static void GetRole() => UIMgr.Ins.ShowUI<StorePanel>(new StorePanelData(StorePanel.BoxPage));

    private void HidePanel() => ClosePanel();

    private void OpenUpStar() => UIMgr.Ins.ShowUI<UIRoleUpStar>(new UIRoleUpStarData(m_RoleID, null));

    private void ShowEffDes()
    {
        m_EffDes.Value = LanguageMgr.GetNewTranstion(m_RoleTableData.SkillDes);
        m_EffObj.Show();
        m_IsLickShowEff = true;
    }

    private void HideEffDes() => m_EffObj.Hide();

    private void LeftChanage() => Page(-1);

    private void RightChanage() => Page(1);

    /// <summary>Owned cards page round among themselves, and so do the others.</summary>
    private void Page(int step)
    {
        // Paging needs both lists and a current tile, so a card opened by its id alone stays put.
        if (mPanelData is not { m_UnlockItems: { } owned, m_lockItemsItems: { } rest, m_RoleillustratedItem: { } now })
            return;
        // Asked at each step, since the codex refills these lists when a card changes hands.
        var items = owned.Contains(now) ? owned : rest;
        if (items.Count == 0)
            return;
        var index = items.IndexOf(now) + step;
        // Wraps at both ends: among 5 tiles, left from 0 gives -1 and so 4, right from 4 gives 5
        // and so 0. A tile found in neither list has index -1, so right leads to the first and
        // left to the last.
        mPanelData.m_RoleillustratedItem = items[index < 0 ? items.Count - 1 : index % items.Count];
        TurnTo(mPanelData.m_RoleillustratedItem.g_RoleID);
        MusicMgr.Ins.PlayMusicEff(SoundType.Ill_ChanageRole);
    }

    private void TurnTo(int cardId)
    {
        m_RoleID = cardId;
        m_RoleTableData = PZBSpecialRole_DataGetter.GetDataByID(cardId);
        m_CardData = GMData.GetCard(cardId);
        // Stops the effects of the card being left, which would otherwise play on over the next.
        m_UpStarBigEff.Hide();
        m_UpStarMinEff.Hide();
        m_AllShowUpEffs.ForEach(effect => PoolMgr.Ins.Despawn(effect));
        // Cleared after the despawning, so that no effect is given back twice.
        m_AllShowUpEffs.Clear();
        ShowPanel();
    }

    private void UpCardLv()
    {
        if (m_CardData is not { } card)
            return;
        // The shortage is tested first, so a card at its cap with too few gems gets the toast
        // about gems.
        if (!card.CanAffordLevel)
            Shortage.Toast(ExpGemID);
        else if (!card.IsCanUpLv)
            HudControls.Toast(card.IsCanUpStarLv ? Texts.Tips.GainAStarFirst : Texts.Tips.HighestCardLevel);
        else
            BuyLevel(card);
    }

    private void BuyLevel(CardData card)
    {
        // Pays before the level rises, so the cost is that of the level being left.
        GlobalFunction.UseProp(ExpGemID, card.GetNeedExpNum());
        card.UpCardLv();
        ShowPanel();
        // The pool may give nothing; the level still counts, just without the effect.
        if (PoolMgr.Ins.Spawn(m_UpLvEffName, m_UpLvShowTran) is { } effect)
            m_AllShowUpEffs.Add(effect.Reset(m_UpLvShowTran));
        MusicMgr.Ins.PlayMusicEff(SoundType.Ill_UpLv);
        GlobalFunction.Ins.OnCardUpLevel?.Invoke();
        GlobalFunction.g_UIMain?.CheckBattleTips();
    }

    private void OnRoleCardDebrisChanange(int cardId)
    {
        if (cardId == m_RoleID)
            ShowPanel();
    }

    private void OnRoleCardStarLvChanange(int cardId)
    {
        if (cardId != m_RoleID || m_CardData is null)
            return;
        ShowPanel();
        // Stars count from 1 and nodes from 0: the first star gained plays at index 0. Hiding
        // before showing lets an effect still active start over.
        m_UpStarMinEff.Hide().Position = m_StarBGObjs[m_CardData.StarLv - 1].Position;
        m_UpStarMinEff.Show();
        m_UpStarBigEff.Hide().Show();
    }

    private void OnPropChanage(int itemId, int amount)
    {
        // The or belongs to the pattern, so the test for an owned card applies to both items.
        if (itemId is ExpGemID or AdvanceGem && m_CardData is not null)
            ShowPanel();
    }

    /// <summary>A chest has just given the card, so what is shown of it is out of date.</summary>
    private void UpdateRole(CardData card)
    {
        // Further fragments of a card already owned leave the panel open, as m_CardData is then
        // set.
        if (card.id == m_RoleID && m_CardData is null)
            HidePanel();
    }
}
