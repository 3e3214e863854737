/*
 * Shows one reward as either an item or a hero. ShowAllRewardWindow spawns these from a pool and
 * calls SetData on each, which must therefore set both halves anew, or the previous reward's half
 * could still show.
 */
namespace Beaconshore.Rewards;

/// <summary>One small card of the summary.</summary>
public sealed class ShowAllRewardItem : Component
{
    private const float LandingSeconds = .2f;

    public CanvasGroup m_CanvasGroup = null!;
    public Node m_ResRewardObj = null!;
    public Image m_ResRewardIcon = null!;
    public Text m_ResRewardNum = null!;
    public Node m_RoleRewardObj = null!;
    public Node[] m_RoleBGs = [];
    public Image m_RoleIcon = null!;
    public Image m_RoleEff = null!;
    public Text m_AddNumNum = null!;
    public Text m_RoleLvDes = null!;
    public Node m_NewObj = null!;

    public ShowRewardData Reward { get; private set; }

    public void SetData(ShowRewardData reward)
    {
        Reward = reward;
        // Both tweens run together, shrinking the card from 1.2 to full size as it fades in, in
        // unscaled time.
        Tweens
            .Sequence()
            .Join(Node.TweenScale(1, LandingSeconds).From(new(1.2f)))
            .Join(m_CanvasGroup.TweenAlpha(1, LandingSeconds).From(0))
            .Unscaled();

        var isHero = reward.m_RewardType == RewardType.Role;
        m_RoleRewardObj.Show(isHero);
        m_ResRewardObj.Show(!isHero);
        if (isHero)
            ShowHero();
        else
        {
            m_ResRewardIcon.Sprite = GlobalFunction.Ins.GetBigPropIcon(reward.m_RewardID);
            m_ResRewardNum.Value = $"+{reward.m_AddNum.GetLongString()}";
        }
    }

    /// <summary>
    /// Reads Reward, so SetData must store it first.
    /// </summary>
    private void ShowHero()
    {
        var isNew = Reward.m_RewardAddType == RewardAddType.New;
        RoleRewardAniItem.Portray(
            PZBSpecialRole_DataGetter.GetDataByID(Reward.m_RewardID),
            m_RoleIcon,
            m_RoleEff,
            m_RoleBGs
        );
        m_NewObj.Show(isNew);
        m_RoleLvDes.Node.Show(!isNew);
        // Without a card the level is empty and this reads "Lv."; for a new hero the label is
        // hidden anyway.
        m_RoleLvDes.Value = $"Lv.{GMData.GetCard(Reward.m_RewardID)?.lv}";
        // The summary has already summed a hero's fragments: draws of 3 and 2 read "+5".
        m_AddNumNum.Value = $"{(isNew ? 'x' : '+')}{Reward.m_AddNum}";
    }
}
