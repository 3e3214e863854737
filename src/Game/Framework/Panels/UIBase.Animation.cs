namespace Vornix;

public enum UIAnimType
{
    DoNothing = 0,
    DoScale = 1,
    DoHoriz = 2,
    DoVertl = 3,
    DoFade = 4,
}

public abstract partial class UIBase
{
    /// <summary>How far beyond the screen's edge a sliding panel waits.</summary>
    private const float OffScreenMargin = 2;

    public UIAnimType animType;
    public float animPlayTime = 0.5f;

    protected CanvasGroup animCanvasGroup = null!;
    protected Sequence? showSeq;
    protected Sequence? hideSeq;

    /// <summary>Builds the two sequences, in place of any built before.</summary>
    protected virtual void InitUIAnimation()
    {
        if (animType == UIAnimType.DoNothing)
            return;

        // A panel caught closing by a chapter switch has lost the tween that would have deactivated it.
        if (hideSeq is { IsAlive: false } && !IsShowing)
            Node.Hide();
        showSeq?.Kill();
        hideSeq?.Kill();

        animCanvasGroup = Node.GetOrAddComponent<CanvasGroup>();
        (animCanvasGroup.Interactable, animCanvasGroup.BlocksPointer) = (true, true);
        if (animType is UIAnimType.DoHoriz or UIAnimType.DoVertl)
            Node.Rect.AnchoredPosition = OffScreenPosition;
        showSeq = BuildSequence(shown: true);
        hideSeq = BuildSequence(shown: false).OnComplete(() => Node.Hide());
    }

    private Vector2 OffScreenPosition =>
        animType == UIAnimType.DoHoriz
            ? new Vector2(-Node.Rect.Width - OffScreenMargin, 0)
            : new Vector2(0, Node.Rect.Height + OffScreenMargin);

    private Sequence BuildSequence(bool shown)
    {
        var sequence = Tweens.Sequence().BoundTo(Node).Kept().Eased(Ease.OutExpo).Paused();
        if (animType == UIAnimType.DoScale)
            sequence.Join(Node.TweenScale(shown ? 1 : 0, animPlayTime));
        return animType is UIAnimType.DoScale or UIAnimType.DoFade
            ? sequence.Join(animCanvasGroup.TweenAlpha(shown ? 1 : 0, animPlayTime))
            : sequence.Join(Node.TweenAnchoredPosition(shown ? Vector2.Zero : OffScreenPosition, animPlayTime));
    }

    private void PlayAnimation(bool shown)
    {
        if (animType == UIAnimType.DoNothing)
            return;

        // A sequence that was playing at the end of a chapter switch has been killed.
        if ((shown ? showSeq : hideSeq) is { IsAlive: false })
            InitUIAnimation();
        if (shown && animType == UIAnimType.DoScale)
            Node.LocalScale = Vector3.Zero;
        if (shown && animType is UIAnimType.DoScale or UIAnimType.DoFade)
            Node.GetOrAddComponent<CanvasGroup>().Alpha = 0;
        (shown ? hideSeq : showSeq)?.Pause();
        (shown ? showSeq : hideSeq)?.Restart();
    }
}
