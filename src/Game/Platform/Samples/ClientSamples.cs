/*
 * Each component calls Sign on the clients it tries out in its start step, and its public methods,
 * if any, then show an advertisement or send a fixed test event. The clients are reached through
 * their shared Instance, so a sample exercises the same objects as other callers of Instance.
 */
namespace Beaconshore.Platform;

// Components with which a developer tries a module out. The game never creates them.

public sealed class GoogleAdSample : CSingletonMono<GoogleAdSample>
{
    public void ShowInsert() => GoogleAdsClient.Instance.ShowInsert(result => MyDebug.mLog($"Insert {result}"));

    public void ShowReward() => GoogleAdsClient.Instance.ShowReward(result => MyDebug.mLog($"Reward {result}"));

    public void SendEvent()
    {
        // The same event goes to both services, so their logs can be compared.
        FirebaseClient.Instance.FireBaseSendEvent("TestEvent", "Game", "IsLand");
        FacebookClient.Instance.FacebookSendEvent("TestEvent", "Game", "IsLand");
    }

    protected override void OnStart()
    {
        MainThreadUtil.Instance.Sign();
        GoogleAdsClient.Instance.Sign();
        FirebaseClient.Instance.Sign();
        FacebookClient.Instance.Sign();
    }
}

public sealed class FacebookSample : Component
{
    public void Send() => FacebookClient.Instance.FacebookSendEvent("TestEvent", "TestKey", "TestValue");

    protected override void OnStart() => FacebookClient.Instance.Sign();
}

public sealed class FirebaseSample : Component
{
    protected override void OnStart() => FirebaseClient.Instance.Sign();
}

public sealed class BuglyTest : Component
{
    protected override void OnStart()
    {
        CrashReportClient.Instance.Sign();
        // Scheduled rather than called here, so the start step finishes before the test crash.
        After(15, TestCrash);
    }

    private static void TestCrash()
    {
        // Logged first, so the line is there even if the next call does not return.
        MyDebug.mLogError("####这是QeskBuglySDK的异常测试日志！！！！！！！");
        CrashReportClient.Instance.TestCrash();
    }
}
