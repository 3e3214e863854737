namespace Beaconshore.Ui.Buildings;

/// <summary>A panel that rises from the lower edge, and closes by its cross or by a tap beside it.</summary>
public abstract class SheetPanel : UIBase
{
    /// <summary>The slide starts this share of the window's height lower.</summary>
    private const float SlideShare = 0.6f;

    public Node m_WindowTran = null!;
    public Button m_CloseBtn = null!;
    public Button m_CloseBtnBig = null!;

    protected virtual float m_WindowMoveTime => 0.5f;

    /// <summary>Writes everything that the panel shows.</summary>
    public abstract void ShowPanel();

    protected override void OnInit()
    {
        m_CloseBtn.Clicked.Add(OnCloseButton);
        m_CloseBtnBig.Clicked.Add(OnCloseButton);
    }

    protected virtual void OnCloseButton() => ClosePanel();

    /// <summary>Buildings and pools do not outlive their chapter, so the panel lets go of both.</summary>
    protected override void OnMapChanage(int chapterId) => ClosePanel();

    /// <summary>Call it once the panel is filled, since its height follows its content.</summary>
    protected void SlideIn()
    {
        Node.MoveToLast();
        m_WindowTran.KillTweens();
        var window = m_WindowTran.Rect;
        window.LayoutNow();
        window.AnchoredPosition = window.AnchoredPosition with { Y = -SlideShare * window.Height };
        m_WindowTran.TweenAnchoredPosition(Axis.Y, 0, m_WindowMoveTime).Unscaled();
    }
}
