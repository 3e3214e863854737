namespace Beaconshore.DevTools;

/// <summary>Writes the camera's zoom and the frame rate over the game, wherever a developer puts it.</summary>
public sealed class ShowUpDataNum : ImmediateWidgets
{
    private const int FontSize = 100;

    public float m_LineWidth = 0.1f;

    private float m_Time;
    private float m_FPS;
    private CameraController? m_MobileTouchCamera;
    private Node? m_LineHorMesh;

    public override void OnImmediateUi(ImmediateUi ui)
    {
        var area = InputTestMgr.FromTop(100, 200, 100, 100);
        if (m_MobileTouchCamera.IsAlive())
            ui.Label(area, m_MobileTouchCamera.Zoom.ToText(), FontSize, Color.Red);
        else
            m_MobileTouchCamera = Scene.FindComponent<CameraController>();
        ui.Label(area, m_FPS.ToText(), FontSize, Color.Red);
    }

    /// <summary>Lays a blue line from the origin a hundred cells along x, once.</summary>
    public void TestMesh() =>
        m_LineHorMesh ??= new Node("TestTemp")
        {
            LocalPosition = new(50, 0, 0),
            LocalScale = new(100, 1, 2 * m_LineWidth),
        }
            .With(
                new MeshRenderer
                {
                    Mesh = Mesh.Quad,
                    SharedMaterial = new Material("Unlit/Color", Shading.Flat) { Color = Color.Blue },
                }
            )
            .Enter();

    protected override void OnFrame()
    {
        m_Time += (Time.UnscaledDelta - m_Time) * 0.1f;
        m_FPS = 1 / m_Time;
    }
}
