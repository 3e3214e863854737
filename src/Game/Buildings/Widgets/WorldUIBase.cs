namespace Beaconshore.Buildings;

/// <summary>A widget of the interface that stays over a point of the map. Made by <see cref="WorldUIMgr"/>.</summary>
public class WorldUIBase : Component
{
    private Node? m_TargetTrans;
    private Vector3 m_TargetPos;

    public static Camera? m_MainCamera => Camera.Main;

    /// <summary>What the widget follows, if it follows a thing rather than a point.</summary>
    public Node? Target => m_TargetTrans;

    public static Vector3 WorldToScreenPoint(Vector3 point) => m_MainCamera!.WorldToScreen(point);

    public static Vector3 ScreenToWorldPoint(Vector3 pixelAndDepth) => m_MainCamera!.ScreenToWorld(pixelAndDepth);

    public void SetTarget(Node target)
    {
        m_TargetTrans = target;
        UpDatePos();
    }

    public void SetTarget(Vector3 position)
    {
        (m_TargetTrans, m_TargetPos) = (null, position);
        UpDatePos();
    }

    /// <summary>The widget is going back to the pool, and must not bring its state to its next owner.</summary>
    protected internal virtual void OnClosed() { }

    /// <summary>Runs once in the life of the pooled object: the place to add button listeners.</summary>
    protected virtual void OnAwake() { }

    /// <summary>Runs on every fixed step.</summary>
    protected virtual void OnUpdate() { }

    /// <summary>The layers' origin is the bottom left of the window.</summary>
    protected virtual void UpDatePos()
    {
        if (m_MainCamera is not null)
            Node.LocalPosition = Canvas
                .FromWorld(m_TargetTrans.IsAlive() ? m_TargetTrans.Position : m_TargetPos)
                .WithZ(0);
    }

    protected override void OnCreate() => OnAwake();

    protected override void OnFixedStep() => OnUpdate();

    // The camera moves by the frame; on the fixed step the widget would stutter behind it.
    protected override void OnAfterFrame() => UpDatePos();
}
