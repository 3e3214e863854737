namespace Vornix;

/// <summary>Measures the frame rate over spans of a little more than half a second.</summary>
public sealed class FPSDisplay
{
    private const float fpsMeasuringDelta = 0.5f;

    private float timePassed;
    private int m_FrameCount;
    private float m_FPS;

    public float GetFPS() => m_FPS;

    public void Update(float deltaTime)
    {
        m_FrameCount++;
        timePassed += deltaTime;
        if (timePassed <= fpsMeasuringDelta)
            return;

        m_FPS = MathF.Round(m_FrameCount / timePassed);
        (timePassed, m_FrameCount) = (0, 0);
    }
}
