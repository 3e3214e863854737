namespace Vornix;

/// <summary>Brings the platform clients into being.</summary>
public sealed class ThirdPartySdkMgr : Singleton<ThirdPartySdkMgr>
{
    public void InitSDK()
    {
        Node.KeepAcrossScenes();
    }
}
