namespace Beaconshore.Rewards;

/// <summary>All rewards of an opening side by side.</summary>
public sealed class ShowAllRewardWindow : Component
{
    private const string m_ItemName = nameof(ShowAllRewardItem);
    private const float SecondsBetweenRows = .1f;
    private const int MostLinesInView = 3;

    public Node m_ItemParent = null!;
    public Button m_GetBtn = null!;
    public Mask m_Mask = null!;

    private readonly List<ShowAllRewardItem> m_ShowAllRewardItems = [];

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
        StartRoutine(Deal(merged));
        MusicMgr.Ins.PlayMusicEff(SoundType.Box_ShowAllReward);
        Node.Rect.LayoutNow();
        _claimGuard.Disarm();
        if (m_GetBtn.Node.Rect.ScreenArea.Contains(Pointer.Position))
            _claimGuard.Arm();
    }

    public void GetReward()
    {
        if (!_claimGuard.Holds)
            UIMgr.Ins.HideUI<UIBoxReward>();
    }

    protected override void OnFrame() => _ = _claimGuard.Holds;

    /// <summary>Makes the list as high as its cards will be, so that nothing jumps while they are dealt.</summary>
    private void FitList(int cards)
    {
        var grid = m_ItemParent.Require<GridLayout>();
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
    }
}
