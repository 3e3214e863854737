namespace Beaconshore.Rewards;

/// <summary>A card that turns over to show one reward, whose details then come in one after another.</summary>
public abstract class RewardAniItem : Component
{
    public const float HurriedSpeed = 2;
    private const float FadeSeconds = .5f;
    private const float PunchSeconds = .2f;

    public CanvasGroup m_BorderGroup = null!;

    private Sequence? m_OpenSequence;

    protected ShowRewardData Reward { get; private set; }

    public void SetData(ShowRewardData reward, ShowOneRewardWindow window, bool isHurried)
    {
        Node.Show();
        Reward = reward;
        Fill();

        // Built anew each time, since a chapter switch kills whatever is kept.
        m_OpenSequence = Tweens
            .Sequence()
            .Insert(0, m_BorderGroup.TweenAlpha(1, 1.2f).From(0).Eased(Ease.Linear))
            .CallAt(.5, () => MusicMgr.Ins.PlayMusicEff(SoundType.Box_ShowCard))
            .Insert(.6, m_BorderGroup.Node.TweenScale(Axis.X, 1, .2f).From(0))
            .Unscaled()
            .OnComplete(OnShown)
            .OnKill(() => window.m_IsPlaying = false);
        AddDetails();
        if (isHurried)
            Hurry();
    }

    public void Hurry() => m_OpenSequence?.TimeScale = HurriedSpeed;

    protected abstract void Fill();

    /// <summary>Puts the details on the timeline, with <see cref="Appear"/>, <see cref="Punch"/> and <see cref="Slide"/>.</summary>
    protected abstract void AddDetails();

    /// <summary>All is in view, and the gain may be counted up.</summary>
    protected abstract void OnShown();

    protected void Appear(double at, Node detail)
    {
        FadeIn(at, detail);
        Punch(at, detail);
    }

    protected void Punch(double at, Node detail)
    {
        detail.LocalScale = Vector3.One;
        m_OpenSequence!.Insert(at, detail.PunchScale(.2f, PunchSeconds, vibrato: 1, elasticity: 0));
    }

    /// <summary>Fades a detail in while it moves from an offset to the middle of its parent.</summary>
    protected void Slide(double at, Node detail, Vector2 from)
    {
        FadeIn(at, detail);
        m_OpenSequence!.Insert(
            at,
            detail.TweenAnchoredPosition(Vector2.Zero, FadeSeconds).From(from).Eased(Ease.Linear)
        );
    }

    protected override void OnDisable() => m_OpenSequence?.OnKill(null).Kill();

    private void FadeIn(double at, Node detail) =>
        m_OpenSequence!.Insert(
            at,
            detail.GetOrAddComponent<CanvasGroup>().TweenAlpha(1, FadeSeconds).From(0).Eased(Ease.Linear)
        );
}
