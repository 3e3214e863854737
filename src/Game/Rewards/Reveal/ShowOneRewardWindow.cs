/*
 * Reveals a box's rewards one at a time, in list order, then reports the end through a callback.
 * Init wires the buttons and box events; SetData then starts each showing. A tap or the idle timer
 * calls OpenBox, which only starts the box animation: the card appears when the box raises its
 * reward event. While m_IsPlaying is true, a further OpenBox merely hurries the reveal, and once
 * no rewards are left, the next one finishes.
 */
namespace Beaconshore.Rewards;

/// <summary>The box that gives up one reward at each tap, or by itself after a while.</summary>
public sealed class ShowOneRewardWindow : Component
{
    private const string m_BoxEnterAniStr = "enter";
    private const string m_BoxIdleAniStr = "idle";
    private const string m_BoxOpenAniStr = "open";
    private const string m_BoxOpen2AniStr = "open_2";
    private const string m_CardLightOpenAniStr = "open";

    public Button m_OpenBtn = null!;
    public Button m_SkipBtn = null!;

    /// <summary>The hint to tap.</summary>
    public Text m_LickStr = null!;

    /// <summary>The badge that counts the rewards still to come.</summary>
    public Node m_RewardNumTran = null!;
    public Text m_RewardNumStr = null!;

    /// <summary>The figure of each kind of box.</summary>
    public TreasureBoxFigure[] m_BoxNormalAnis = [];
    public UiFigure CardLightOpenAni = null!;
    public UiFigure CardLightZuanDongAni = null!;
    public ResRewardAniItem m_ResRewardAniItem = null!;
    public RoleRewardAniItem m_RoleRewardAniItem = null!;

    private IReadOnlyList<ShowRewardData> m_ShowRewardDatas = [];
    private TreasureBoxFigure m_CurrBoxAni = null!;
    private Action? _onFinished;
    private int m_CurrShowRewardNum;
    private bool m_IsAddSpeeding;
    private float m_CurrAutoLick;

    /// <summary>A reward is on its way out, and a tap only hurries it.</summary>
    public bool m_IsPlaying { get; internal set; }

    private UiFigure[] Lights => [CardLightOpenAni, CardLightZuanDongAni];

    /// <summary>
    /// Call once: a second call would subscribe OnBoxEvent again, and one box event would then use
    /// up two rewards.
    /// </summary>
    public void Init(Action onFinished)
    {
        _onFinished = onFinished;
        m_OpenBtn.Clicked.Add(OpenBox);
        m_SkipBtn.Clicked.Add(SkipLock);
        foreach (var box in m_BoxNormalAnis)
            box.Player.EventRaised += OnBoxEvent;
    }

    public void SetData(BoxRewardType kind, IReadOnlyList<ShowRewardData> rewards)
    {
        Node.Show();
        (m_ShowRewardDatas, m_CurrShowRewardNum) = (rewards, rewards.Count);
        m_LickStr.Node.Show();
        m_SkipBtn.Node.Hide();
        m_RewardNumTran.Hide();
        HideReward();

        // The array must follow the enum's order, with Normal at index 0.
        m_CurrBoxAni = m_BoxNormalAnis[kind - BoxRewardType.Normal];
        foreach (var box in m_BoxNormalAnis)
            box.Node.Show(box == m_CurrBoxAni);
        m_CurrBoxAni.Play(m_BoxEnterAniStr, thenLoop: m_BoxIdleAniStr);
        (m_CurrAutoLick, m_IsPlaying) = (0, false);
    }

    public void OpenBox()
    {
        SetHurry(m_IsPlaying);
        if (m_IsPlaying)
            return;

        // Set before the count is checked, so until it is cleared, taps after the last reward
        // hurry instead of finishing again.
        m_IsPlaying = true;
        MusicMgr.Ins.PlayMusicEff(SoundType.Box_Open);
        if (m_CurrShowRewardNum <= 0)
        {
            _onFinished?.Invoke();
            return;
        }
        // Only the first opening finds the count still whole; with 3 rewards, counts 2 and 1 play
        // the second animation.
        m_CurrBoxAni.Play(m_CurrShowRewardNum == m_ShowRewardDatas.Count ? m_BoxOpenAniStr : m_BoxOpen2AniStr);
        m_LickStr.Node.Hide();
        m_SkipBtn.Node.Show();
    }

    public void SkipLock() => _onFinished?.Invoke();

    public void OnHide() => Node.Hide();

    protected override void OnFrame()
    {
        // Releasing the pointer restarts the wait, and unscaled time keeps it running at a time
        // scale of zero.
        m_CurrAutoLick = (Pointer.Released ? 0 : m_CurrAutoLick) + Time.UnscaledDelta;
        if (m_CurrAutoLick < Const_DataGetter.Data.AutoLickBoxTime)
            return;
        m_CurrAutoLick = 0;
        OpenBox();
    }

    private void SetHurry(bool hurry)
    {
        m_IsAddSpeeding = hurry;
        foreach (var light in Lights)
            light.Speed = hurry ? RewardAniItem.HurriedSpeed : 1;
        if (!hurry)
            return;
        m_ResRewardAniItem.Hurry();
        m_RoleRewardAniItem.Hurry();
    }

    private void HideReward()
    {
        m_ResRewardAniItem.Node.Hide();
        m_RoleRewardAniItem.Node.Hide();
        foreach (var light in Lights)
            light.Node.Hide();
    }

    private void OnBoxEvent(string eventName)
    {
        if (eventName != TreasureBoxFigure.RewardEvent)
            return;
        // Indexes from the end, then decrements: with 3 rewards, ^3 is index 0 and the badge shows
        // 2.
        var reward = m_ShowRewardDatas[^m_CurrShowRewardNum--];
        m_RewardNumStr.Value = $"{m_CurrShowRewardNum}";
        m_RewardNumTran.Show().KillTweens();
        // A punch killed midway would otherwise leave its scale behind for the next one.
        m_RewardNumTran.LocalScale = Vector3.One;
        m_RewardNumTran.PunchScale(.5f, .2f, vibrato: 1, elasticity: 0).Unscaled();

        HideReward();
        RewardAniItem card = reward.m_RewardType == RewardType.Role ? m_RoleRewardAniItem : m_ResRewardAniItem;
        // Passes on a tap made before the card appeared, which Hurry could not apply to this
        // reward.
        card.SetData(reward, this, m_IsAddSpeeding);
        foreach (var light in Lights)
        {
            light.Node.Show();
            light.Play(m_CardLightOpenAniStr, loop: false);
        }
    }
}
