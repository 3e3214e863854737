namespace Beaconshore.Rewards;

/// <summary>All rewards of an opening side by side.</summary>
public sealed class ShowAllRewardWindow : Component
{
    private const string m_ItemName = nameof(ShowAllRewardItem);
    private const float SecondsBetweenRows = .1f;
    private const int MostLinesInView = 3;
    private const float ClaimFadeSeconds = .2f;

    /// <summary>A row of more cards than this is too long to take in at a glance.</summary>
    private const int MostColumns = 4;

    /// <summary>The room kept clear on each side of the cards.</summary>
    private const float SideRoom = 40;

    public Node m_ItemParent = null!;
    public Button m_GetBtn = null!;
    public Mask m_Mask = null!;

    private readonly List<ShowAllRewardItem> m_ShowAllRewardItems = [];

    /// <summary>The width the summary is drawn at, which it widens to only when a longer row needs it.</summary>
    private float _narrowest;

    /// <summary>A claim that comes up under the pointer of the tap that brought the summary waits to be seen.</summary>
    private ArrivalGuard _claimGuard;

    /// <summary>The rewards as they came, but each card's fragments summed up, after all the rest.</summary>
    public static List<ShowRewardData> Merge(IReadOnlyList<ShowRewardData> rewards) =>
        [
            .. rewards.Where(reward => reward.m_RewardAddType == RewardAddType.New),
            .. rewards
                .Where(reward => reward.m_RewardAddType == RewardAddType.Add)
                .GroupBy(reward => reward.m_RewardID)
                .Select(draws => draws.First() with { m_AddNum = draws.Sum(draw => draw.m_AddNum), m_CurrResNUm = 0 }),
        ];

    public void SetData(IReadOnlyList<ShowRewardData> rewards)
    {
        StopAllRoutines();
        Node.Show();
        m_ShowAllRewardItems.ForEach(row => PoolMgr.Ins.Despawn(row.Node));
        m_ShowAllRewardItems.Clear();
        var merged = Merge(rewards);
        FitList(merged.Count);
        _claimGuard.Disarm();
        // Claim is offered once every card has been dealt, so that the screen never asks to take what it has not shown;
        // it keeps its place meanwhile, so that nothing moves when it comes.
        var claim = ClaimGroup;
        claim.KillTweens();
        (claim.Alpha, claim.Interactable, claim.BlocksPointer) = (0, false, false);
        StartRoutine(Deal(merged));
        MusicMgr.Ins.PlayMusicEff(SoundType.Box_ShowAllReward);
    }

    /// <summary>Offers the claim; one that comes up under a resting pointer waits to be seen.</summary>
    private void OfferClaim()
    {
        var claim = ClaimGroup;
        (claim.Interactable, claim.BlocksPointer) = (true, true);
        claim.TweenAlpha(1, ClaimFadeSeconds).Unscaled();
        Node.Rect.LayoutNow();
        if (m_GetBtn.Node.Rect.ScreenArea.Contains(Pointer.Position))
            _claimGuard.Arm();
    }

    private CanvasGroup ClaimGroup => m_GetBtn.Node.GetOrAddComponent<CanvasGroup>();

    /// <summary>Whether Claim is offered: every card of the opening is on the table.</summary>
    public bool ClaimOffered => ClaimGroup.Interactable;

    public void GetReward()
    {
        if (ClaimOffered && !_claimGuard.Holds)
            UIMgr.Ins.HideUI<UIBoxReward>();
    }

    protected override void OnFrame() => _ = _claimGuard.Holds;

    /// <summary>
    /// The columns for this many cards when no more than <paramref name="most"/> fit side by side: as few rows as
    /// will do, and no row shorter than half the one above it, so that four cards stand two and two rather than three
    /// and one.
    /// </summary>
    public static int ColumnsFor(int cards, int most)
    {
        most = Math.Max(1, most);
        for (var rows = Math.Max(1, (cards + most - 1) / most); ; rows++)
        {
            var columns = (cards + rows - 1) / rows;
            if (2 * (cards - (rows - 1) * columns) >= columns)
                return Math.Max(1, columns);
        }
    }

    /// <summary>Makes the list as wide and as high as its cards will be, so that nothing jumps while they are dealt.</summary>
    private void FitList(int cards)
    {
        var grid = m_ItemParent.Require<GridLayout>();
        var column = m_Mask.Node.Parent!.Rect;
        if (_narrowest == 0)
            _narrowest = column.Width;
        var step = grid.CellSize.X + grid.Spacing.X;
        var room = Math.Clamp((int)((Canvas.Size.X - 2 * SideRoom + grid.Spacing.X) / step), 1, MostColumns);
        grid.Columns = ColumnsFor(cards, room);
        // The cards stand in the scroll's width less the room of its thumb.
        var across = grid.Columns * step - grid.Spacing.X + grid.Padding.Horizontal - m_ItemParent.Rect.SizeDelta.X;
        column.Width = Math.Max(_narrowest, across);
        var lines = Math.Clamp((cards + grid.Columns - 1) / grid.Columns, 1, MostLinesInView);
        m_Mask.Node.Rect.Height = lines * (grid.CellSize.Y + grid.Spacing.Y) + grid.Spacing.Y;
    }

    private IEnumerator<Wait> Deal(List<ShowRewardData> rewards)
    {
        FitList(rewards.Count);

        // Rows arrive larger than life, and must not be cut off meanwhile.
        m_Mask.Enabled = false;
        foreach (var reward in rewards)
        {
            yield return Wait.RealSeconds(SecondsBetweenRows);
            var row = PoolMgr.Ins.Spawn<ShowAllRewardItem>(m_ItemName, m_ItemParent).LocalIdentity();
            row.Node.MoveToLast();
            row.SetData(reward);
            m_ShowAllRewardItems.Add(row);
        }
        m_Mask.Enabled = true;
        OfferClaim();
    }
}
