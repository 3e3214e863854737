namespace Vornix;

/// <summary>Brings the platform clients into being.</summary>
public sealed class ThirdPartySdkMgr : Singleton<ThirdPartySdkMgr>
{
    public void InitSDK()
    {
        Node.KeepAcrossScenes();
        // First, because the modules call back on threads that cannot create it.
        MainThreadUtil.Instance.Sign();
        FacebookClient.Instance.Sign();
        FirebaseClient.Instance.Sign();
        GoogleAdsClient.Instance.Sign();
        CrashReportClient.Instance.Sign();
    }
}
