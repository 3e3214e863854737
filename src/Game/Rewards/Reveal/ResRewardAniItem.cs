/*
 * Fills an item's card, then counts its stock up by the gain. The base class's SetData calls Fill,
 * then AddDetails to extend its timeline, and OnShown starts RollUp when that timeline completes.
 * The count is display only: it reads both numbers from Reward and changes no stock.
 */
namespace Beaconshore.Rewards;

/// <summary>The card of an item, under which the stock counts up.</summary>
public sealed class ResRewardAniItem : RewardAniItem
{
    private const int m_MaxShowNum = 40;
    private const int RollSteps = 10;

    public Node m_HaveStrGroup = null!;
    public Node m_ResHaveGrop = null!;
    public Image m_HaveResIcon = null!;
    public Text m_HaveResNum = null!;
    public Image m_CurrResIcon = null!;
    public Text m_CurrResNum = null!;
    public Text m_RewardResName = null!;
    public Text m_RewardResDes = null!;

    protected override void Fill()
    {
        var item = Reward.m_RewardID.GetResTableData();
        m_HaveResIcon.Sprite = m_CurrResIcon.Sprite = GlobalFunction.Ins.GetBigPropIcon(item.ID);
        m_HaveResNum.Value = $"{Reward.m_CurrResNUm}";
        m_CurrResNum.Value = $"+{Reward.m_AddNum}";
        m_RewardResName.Value = LanguageMgr.GetNewTranstion(item.name);
        m_RewardResDes.Value = LanguageMgr.GetNewTranstion(item.des);
    }

    protected override void AddDetails()
    {
        // Seconds on the base's timeline; a hurried card runs it at double speed, so 1.9 comes
        // after 0.95.
        Appear(.8, m_HaveStrGroup);
        Slide(1.3, m_ResHaveGrop, from: new(30, 0));
        Appear(1.7, m_RewardResName.Node);
        Appear(1.9, m_RewardResDes.Node);
    }

    protected override void OnShown() => StartRoutine(RollUp());

    private IEnumerator<Wait> RollUp()
    {
        long shown = Reward.m_CurrResNUm;
        var target = shown + Reward.m_AddNum;
        // Whole division: a gain of 25 rises by 2 on every second frame, and the thirteenth step
        // is cut to end on the target. Gains below 10 would give 0, hence the floor of 1.
        var step = Math.Max(1, Reward.m_AddNum / RollSteps);
        for (var frame = 1; frame <= m_MaxShowNum && shown < target; frame++)
        {
            yield return Wait.NextFrame;
            if (frame % 2 == 0)
                m_HaveResNum.Value = $"{shown = Math.Min(target, shown + step)}";
        }
        m_HaveResNum.Value = $"{target}";
    }
}
