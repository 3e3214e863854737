namespace Vornix;

public enum CloseSelfType
{
    _default = 0,
    _Make = 1,
}

/// <summary>Hides its node about two seconds after each showing, or at a tap. On a panel it closes the panel.</summary>
public sealed class CloseSelf : Component
{
    private const float TimerStart = 1;

    public CloseSelfType closeSelfType;
    public Button? close;
    public float CloseTime = 3;

    private float timer = TimerStart;

    protected override void OnStart() => close?.Clicked.Add(Close);

    protected override void OnDisable() => timer = TimerStart;

    protected override void OnFrame()
    {
        // Real time, or a toast shown while the game stands still would stay and block the next one.
        timer += Time.UnscaledDelta;
        if (timer >= CloseTime)
            Close();
    }

    private void Close()
    {
        timer = TimerStart;
        if (Node.GetComponent<UIBase>() is { } panel)
            panel.ClosePanel();
        else
            Node.Hide();
    }
}
