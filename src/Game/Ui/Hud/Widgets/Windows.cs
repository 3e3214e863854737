/*
 * Two bases for windows that open with an animation and close from either of two buttons. Each
 * showing moves the window to the last place among its siblings and resets it to its starting look
 * before animating. ZoomingWindow makes new tweens each time, while FadingWindow builds one
 * sequence in InitUIAnimation and restarts it.
 */
namespace Beaconshore.Ui.Hud;

/// <summary>A window that grows quickly from nothing while its backdrop darkens.</summary>
public abstract class ZoomingWindow : UIBase
{
    private const float time = 0.2f;
    private const float BackdropAlpha = 0.8f;

    public Node content = null!;
    public Text m_WindowTittle = null!;
    public Button m_CloseBtnBig = null!;
    public Button m_CloseBtn = null!;

    protected override void OnInit()
    {
        m_CloseBtnBig.OnClick(() => ClosePanel());
        m_CloseBtn.OnClick(() => ClosePanel());
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        Node.MoveToLast();
        // The backdrop is the big close button's own image, so pressing the darkened area closes
        // the window.
        var backdrop = m_CloseBtnBig.Node.Require<Image>();
        (content.LocalScale, backdrop.Color) = (Vector3.Zero, backdrop.Color with { A = 0 });
        // Unscaled, so the window still opens while game time stands still.
        content.TweenScale(1, time).Unscaled();
        backdrop.TweenAlpha(BackdropAlpha, time).Unscaled();
    }
}

/// <summary>A window that grows from nothing as it fades in.</summary>
public abstract class FadingWindow : UIBase
{
    private const float m_animPlayTime = 0.5f;

    public Node m_WindowTran = null!;
    public CanvasGroup m_CanvasGroup = null!;
    public Text m_UITittle = null!;
    public Button m_CloseBigBtn = null!;
    public Button m_CloseBtn = null!;

    private Sequence? m_UIShowAniSq;

    protected override void OnInit()
    {
        m_CloseBigBtn.OnClick(() => ClosePanel());
        m_CloseBtn.OnClick(() => ClosePanel());
    }

    protected override void InitUIAnimation()
    {
        base.InitUIAnimation();
        // Ends an earlier sequence, so that two never drive the same window.
        m_UIShowAniSq?.Kill();
        m_UIShowAniSq = Tweens
            .Sequence()
            .BoundTo(Node)
            .Kept()
            .Unscaled()
            .Eased(Ease.OutExpo)
            .Paused()
            .Join(m_WindowTran.TweenScale(1, m_animPlayTime))
            .Join(m_CanvasGroup.TweenAlpha(1, m_animPlayTime));
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        Node.MoveToLast();
        (m_WindowTran.LocalScale, m_CanvasGroup.Alpha) = (Vector3.Zero, 0);
        m_UIShowAniSq?.Restart();
    }

    protected override void OnHide() => m_UIShowAniSq?.Pause();
}
