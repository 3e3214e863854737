namespace Beaconshore.DevTools;

/// <summary>Lets the console's icon be dragged out of the way, or clicked.</summary>
public sealed class DevelopUIDrag : Component, IPressHandler, IDragHandler
{
    /// <summary>The icon keeps its grip; otherwise its pivot jumps under the pointer.</summary>
    public bool m_isPrecision = true;
    public Action? ClickAction;

    private Vector3 m_offset;
    private bool m_drag;

    public void OnBeginDrag()
    {
        m_drag = true;
        m_offset = m_isPrecision ? Node.Position - Canvas.ScreenToWorld(Pointer.PressPosition) : Vector3.Zero;
    }

    public void OnDrag() => Node.Position = Canvas.ScreenToWorld(Pointer.Position) + m_offset;

    public void OnEndDrag()
    {
        OnDrag();
        m_drag = false;
    }

    public void OnPointerClick()
    {
        if (!m_drag)
            ClickAction?.Invoke();
    }
}
