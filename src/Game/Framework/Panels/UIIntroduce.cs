namespace Vornix;

public sealed class UIIntroduceData : UIDataBase
{
    public string m_Tittle = "";
    public string m_Des = "";

    /// <summary>The world position, on the canvas, at which the window stands.</summary>
    public Vector2 m_UIPos;
}

/// <summary>A small window that describes something. The next press anywhere closes it.</summary>
public sealed class UIIntroduce : UIBase
{
    public Node m_DesBgTran = null!;
    public Text m_DesStrText = null!;
    public Text m_TittleStrText = null!;

    private UIIntroduceData mPanelData = new();
    private long _shownInFrame;

    private Vector2 m_ShowPos => mPanelData.m_UIPos;
    private RectFrame m_DesBgRect => m_DesBgTran.Rect;
    private float m_BGinitWidth => m_DesBgRect.Width / 2;
    private float m_SceneWidth => Node.Rect.Width / 2;

    /// <summary>Lays the text out, and stands the window at its place, pulled in from the sides of the screen.</summary>
    public void ShoeDes()
    {
        m_DesStrText.Value = mPanelData.m_Des;
        m_DesBgRect.LayoutNow();
        var place = Node.WorldToLocal(m_ShowPos.WithZ(0));
        var reach = Math.Max(0, m_SceneWidth - m_BGinitWidth);
        m_DesBgTran.LocalPosition = new Vector3(Math.Clamp(place.X, -reach, reach), place.Y, 0);
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        mPanelData = uiDataBase as UIIntroduceData ?? mPanelData;
        _shownInFrame = Time.Frame;
        m_TittleStrText.Value = mPanelData.m_Tittle;
        Node.MoveToLast();
        ShoeDes();
    }

    protected override void OnFrame()
    {
        if (Pointer.Pressed && Time.Frame > _shownInFrame)
            ClosePanel();
    }
}
