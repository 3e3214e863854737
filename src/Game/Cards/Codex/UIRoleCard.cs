namespace Beaconshore.Cards;

public sealed class UIRoleCardData : UIDataBase;

/// <summary>The codex: the cards that are owned, then those that chests may hold, then those still locked.</summary>
public sealed class UIRoleCard : UIBase
{
    private const string m_ItemName = nameof(RoleillustratedItem);
    private const int Placeholders = 9;

    /// <summary>The owned cards. The detail panel pages through this very list, and through the next.</summary>
    public readonly List<RoleillustratedItem> m_UnlockItems = [];

    /// <summary>The obtainable cards, followed by the locked ones.</summary>
    public readonly List<RoleillustratedItem> m_lockItems = [];

    public Button close_Btn = null!;
    public Text titleUnlock_Text = null!;
    public GridLayout titleUnlock_Obj = null!;
    public Text titleWaitUnlock_Text = null!;
    public GridLayout titleWaitUnlock_Obj = null!;
    public Text titleNotUnlock_Text = null!;
    public RectFrame viewport = null!;

    private readonly Dictionary<int, RoleillustratedItem> m_AllItems = [];
    private readonly List<RoleillustratedItem> m_CanNotLockItems = [];
    private readonly List<RoleillustratedItem> m_CardBGItems = [];
    private float _fittedWidth;

    /// <summary>
    /// The headings and the two grids of cards, which let a card won while the codex is open glide from the cards to
    /// find to its place among those owned, and the others close up behind it, once the windows over the codex have
    /// gone: a player who closes the store sees his new card go where it belongs rather than find every card moved.
    /// </summary>
    private GlidingList Glides = null!;

    /// <summary>Whether the colony has every building that a hero waits for.</summary>
    public static bool BuildIsHave(PZBSpecialRole_PropertyBase hero) =>
        hero.needBuildLv.Pairs().All(need => BuildingMgr.Ins.GetBuildLv(need.Key, need.Value));

    /// <summary>The widget of a card, made on first need.</summary>
    public RoleillustratedItem GetItem(int cardId)
    {
        if (!m_AllItems.TryGetValue(cardId, out var item) || !item.IsAlive())
            (m_AllItems[cardId] = item = SpawnItem()).SetData(cardId);
        return item;
    }

    protected override void OnInit()
    {
        LanguageMgr.SetTranstion(titleUnlock_Text, Texts.Codex.Owned);
        LanguageMgr.SetTranstion(titleWaitUnlock_Text, Texts.Codex.ToFind);
        LanguageMgr.SetTranstion(titleNotUnlock_Text, Texts.Codex.StillToCome);
        close_Btn.Clicked.Add(() => ClosePanel());
        GameEventSystem.OnRoleCardDebrisChanange += OnRoleCardDebrisChanange;
        AddPlaceholders();
        Glides = viewport.Node.GetOrAddComponent<GlidingList>();
        (Glides.Sections, Glides.OutOfSight) = ([titleUnlock_Obj.Node, titleWaitUnlock_Obj.Node], IsCovered);
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        ShowAllItem();
        Node.MoveToLast();
        Node.Rect.LayoutNow();
        FitColumns();
    }

    protected override void OnFrame() => FitColumns();

    /// <summary>The panel's node stays active after it has gone, so a glide left under way would meet its next opening.</summary>
    protected override void OnHide() => Glides.Settle();

    /// <summary>The switch has taken all widgets back into their pool, and forgotten the pool.</summary>
    protected override void OnMapChanage(int chapterId)
    {
        base.OnMapChanage(chapterId);
        m_AllItems.Clear();
        AddPlaceholders();
    }

    protected override void OnDestroy() => GameEventSystem.OnRoleCardDebrisChanange -= OnRoleCardDebrisChanange;

    private static RoleillustratedItem SpawnItem() => PoolMgr.Ins.Spawn<RoleillustratedItem>(m_ItemName, parent: null);

    private void OnRoleCardDebrisChanange(int cardId)
    {
        if (!IsShowing)
        {
            ShowAllItem();
            return;
        }
        Glides.Capture();
        ShowAllItem();
        Glides.Glide();
    }

    /// <summary>A window stands over the codex, as a card's, the store or a chest's, so that what moves in it is not seen.</summary>
    private bool IsCovered() =>
        UIMgr.Ins.ShowingPanels.Any(panel =>
            panel != this
            && panel.uiLevel is >= UILevel.View and <= UILevel.Front
            && !panel.oftenShow
            && panel.Node.IsActive
            && ClosesBeneath.IsUnder(this, panel)
        );

    private void FitColumns()
    {
        if (_fittedWidth == viewport.Width)
            return;
        _fittedWidth = viewport.Width;
        UIMgr.Ins.SetGridLayoutGroup(titleUnlock_Obj, viewport);
        UIMgr.Ins.SetGridLayoutGroup(titleWaitUnlock_Obj, viewport);
    }

    private void AddPlaceholders()
    {
        for (var i = 0; i < Placeholders; i++)
        {
            m_CardBGItems.Add(SpawnItem().Reset(titleWaitUnlock_Obj.Node));
            m_CardBGItems[^1].SetBGCard();
        }
    }

    private void ShowAllItem()
    {
        m_UnlockItems.Clear();
        m_lockItems.Clear();
        m_CanNotLockItems.Clear();
        m_CardBGItems.RemoveAll(item => !item.IsAlive());
        foreach (var hero in PZBSpecialRole_DataGetter.GetArray())
            if (GMData.GetCard(hero.ID) is not null)
                SetItemUnlock(hero.ID);
            else if (BuildIsHave(hero))
                SetItemWaitUnlock(hero.ID);
            else
                SetItemlock(hero.ID);

        m_lockItems.AddRange(m_CanNotLockItems);
        foreach (var item in m_UnlockItems.Concat(m_lockItems).Concat(m_CardBGItems))
            item.Node.MoveToLast();
    }

    private void SetItemUnlock(int cardId) => Place(cardId, titleUnlock_Obj, m_UnlockItems).SetUnlock();

    private void SetItemWaitUnlock(int cardId) => Place(cardId, titleWaitUnlock_Obj, m_lockItems).SetWaitUnlock();

    private void SetItemlock(int cardId) => Place(cardId, titleWaitUnlock_Obj, m_CanNotLockItems).SetNotUnlock();

    private RoleillustratedItem Place(int cardId, GridLayout grid, List<RoleillustratedItem> list)
    {
        var item = GetItem(cardId).Reset(grid.Node);
        grid.Rect.InvalidateLayout();
        list.Add(item);
        return item;
    }
}
