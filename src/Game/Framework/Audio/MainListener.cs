namespace Vornix;

/// <summary>Hears the world from the point that the camera looks at.</summary>
public sealed class MainListener : Component
{
    private Camera? m_MainCamera;
    private CameraController? m_MobileTouchCamera;

    protected override void OnEnable() => Host.Get<AudioMixer>().Listener = Node;

    // Heard from nowhere either way once destroyed; let go of, the node does not keep its scene alive.
    protected override void OnDestroy()
    {
        if (Host.Get<AudioMixer>().Listener == Node)
            Host.Get<AudioMixer>().Listener = null;
    }

    protected override void OnFrame()
    {
        if ((m_MainCamera ??= Camera.Main)?.Node is not { } camera)
            return;

        m_MobileTouchCamera ??= camera.Require<CameraController>();
        Node.Position = camera.Position + camera.Forward * m_MobileTouchCamera.Zoom;
    }
}
