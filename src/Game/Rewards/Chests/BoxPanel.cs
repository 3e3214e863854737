namespace Beaconshore.Rewards;

/// <summary>What the panels of the three treasure boxes share: the box, a list of what it holds, and the opening.</summary>
public abstract class BoxPanel : ClaimPanel
{
    private const float BackdropSeconds = .3f;
    private const float SlideSeconds = .2f;
    private const float SlideDistance = 100;

    public Button m_CloseBtn = null!;
    public Button m_CloseBGBtn = null!;
    public Button m_OpenBtn = null!;
    public CanvasGroup m_BGImg = null!;
    public CanvasGroup m_WindowCanvasGroup = null!;

    /// <summary>The block that rises into view.</summary>
    public Node m_BoxDes = null!;
    public Text m_BoxName = null!;
    public Text m_GetBoxDes = null!;
    public Node m_MustRewardItemParent = null!;

    private readonly List<BoxRewardItem> _previewRows = [];
    private Tween? _transition;

    protected PZBBox_PropertyBase m_BoxData { get; private set; } = null!;

    /// <summary>The open button: opens the box if the player may, and else says why not.</summary>
    protected abstract void OpenBox();

    protected static void Report(string box) => FirebaseClient.Instance.FireBaseSendEvent("event_box", "box_id", box);

    protected override void OnInit()
    {
        OnPress(m_CloseBtn, Close);
        OnPress(m_CloseBGBtn, Close);
        OnPress(m_OpenBtn, OpenBox);
    }

    protected void Present(BoxRewardType kind, TreasureBoxFigure figure)
    {
        m_BoxData = PZBBox_DataGetter.GetDataByID((int)kind);
        m_BoxName.Value = LanguageMgr.GetNewTranstion(m_BoxData.name);
        m_GetBoxDes.Value = LanguageMgr.GetNewTranstion(m_BoxData.des);
        _previewRows.ForEach(row => PoolMgr.Ins.Despawn(row.Node));
        _previewRows.Clear();
        ListPools(m_BoxData.MustId, m_MustRewardItemParent);
        figure.Play("open_ui", thenLoop: "open_ui_idle");
        Node.MoveToLast();
        ShowTheStoresClose(false);

        Begin(
            Tweens
                .Sequence()
                .Join(m_BGImg.TweenAlpha(1, BackdropSeconds).From(0))
                .Join(m_WindowCanvasGroup.TweenAlpha(1, .1f).From(0))
                .Join(m_BoxDes.TweenLocalPosition(Axis.Y, 0, SlideSeconds).From(-SlideDistance).Eased(Ease.OutBack))
        );
    }

    /// <summary>Adds a preview row for each pool, and answers whether there was any.</summary>
    protected bool ListPools(int[] poolIds, Node parent)
    {
        var before = _previewRows.Count;
        foreach (var pool in BoxDraw.Pools(poolIds))
        {
            var row = PoolMgr.Ins.Spawn<BoxRewardItem>(BoxRewardItem.TemplateName, parent).LocalIdentity();
            row.Node.MoveToLast();
            row.SetData(pool.ID);
            _previewRows.Add(row);
        }
        return _previewRows.Count > before;
    }

    /// <summary>One opening, once it is due or paid for.</summary>
    protected void OpenBoxReward()
    {
        Close();
        var rewards = new BoxDraw(m_BoxData).Open();
        UIMgr.Ins.GetUIByAllUIDic<StorePanel>()?.RefreshJwele();
        UIMgr.Ins.ShowUI<UIBoxReward>(new UIBoxRewardData(rewards, (BoxRewardType)m_BoxData.ID));
    }

    /// <summary>
    /// The store's own close button waits out of sight while a box's panel is open over the store: in an upright window
    /// the box's cross stood half across the store's, dimmed behind it, and the two read as one button drawn twice.
    /// </summary>
    private static void ShowTheStoresClose(bool show)
    {
        if (UIMgr.Ins.GetUIByShowingUIDic<StorePanel>() is { } store)
            store.Close_btn.Node.Show(show);
    }

    // It ends on the kill and not on completion, since a chapter switch kills every tween.
    protected override void OnHideDoNothing()
    {
        ShowTheStoresClose(true);
        Begin(
            Tweens
                .Sequence()
                .Join(m_BGImg.TweenAlpha(0, SlideSeconds))
                .Join(m_WindowCanvasGroup.TweenAlpha(0, SlideSeconds))
                .Join(m_BoxDes.TweenLocalPosition(Axis.Y, -SlideDistance, SlideSeconds))
                .OnKill(() => Node.OrNull()?.Show(IsShowing))
        );
    }

    private void Begin(Sequence transition)
    {
        _transition?.Kill();
        _transition = transition.Unscaled();
    }
}

/// <summary>A line that tells of one pool of a box.</summary>
public sealed class BoxRewardItem : Component
{
    public const string TemplateName = "Box_RewardItem";

    public Image m_RewardIcon = null!;
    public Text m_RewardDes = null!;

    public void SetData(int poolId)
    {
        var pool = PZBCardPool_DataGetter.GetDataByID(poolId);
        m_RewardIcon.Sprite = AssetMgr.Ins.LoadTexture(pool.IconFloder, pool.IconName);
        m_RewardDes.Value = LanguageMgr.GetNewTranstion(pool.addResId);
    }
}
