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
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        ShowAllItem();
        Node.MoveToLast();
        Node.Rect.LayoutNow();
        FitColumns();
    }

    protected override void OnFrame() => FitColumns();

    /// <summary>The switch has taken all widgets back into their pool, and forgotten the pool.</summary>
    protected override void OnMapChanage(int chapterId)
    {
        base.OnMapChanage(chapterId);
        m_AllItems.Clear();
        AddPlaceholders();
    }

    protected override void OnDestroy() => GameEventSystem.OnRoleCardDebrisChanange -= OnRoleCardDebrisChanange;

    private static RoleillustratedItem SpawnItem() => PoolMgr.Ins.Spawn<RoleillustratedItem>(m_ItemName, parent: null);

    private void OnRoleCardDebrisChanange(int cardId) => ShowAllItem();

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
