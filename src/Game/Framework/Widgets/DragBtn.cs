namespace Vornix;

/// <summary>Runs an action as soon as its widget is pressed or dragged.</summary>
public sealed class DragBtn : Component, IPressHandler, IDragHandler
{
    public Action? m_IsDraggingClose;

    public void OnPointerDown() => Trigger(nameof(OnPointerDown));

    public void OnDrag() => Trigger(nameof(OnDrag));

    private void Trigger(string cause)
    {
        Log.Info(cause);
        m_IsDraggingClose?.Invoke();
    }
}
