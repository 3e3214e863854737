/*
 * UtilsTest asks the Android utility object one question per method and shows the answer in Output
 * and in the log. Methods that only trigger something go through Cleared first, and the two posts
 * go out through QeskWebRequest. SendEMailTest opens a mail draft, either with a mailto link on
 * the desktop or with an intent on Android.
 */
namespace Beaconshore.Platform;

/// <summary>Shows a developer what the utility module answers. Each method is meant for a button.</summary>
public sealed class UtilsTest : Component
{
    /// <summary>
    /// Must be assigned before a method that shows or clears text is called.
    /// </summary>
    public Text Output = null!;

    /// <summary>
    /// Holds only while QeskUtils creates the Android variant; with another one this is null and
    /// the callers fail.
    /// </summary>
    private static QeskAndroidUtils Device => QeskUtils.AndroidUtils!;

    public void Log(string text)
    {
        Output.Value = text;
        MathToolss.Log($"##=>UtilsTest==>{text}");
    }

    public void GetAndroidId() => Log($"AndroidId:{Device.GetAndroidID()}");

    public void GetVersionCode() => Log($"应用版本号:{Device.GetAppVersion()}");

    public void GetVersionName() => Log($"应用版本名称:{Device.GetVersionName()}");

    public void GetCountry() => Log($"当前国家或地区:{Device.GetCountry()}");

    /// <summary>
    /// Shows the code beside the language chosen from it: for "CN-zh", "zh-cn" and
    /// ChineseSimplified.
    /// </summary>
    public void GetLanguage() =>
        Log($"当前系统语言标识符:{Device.GetLanguage()};对应的语言是：{QeskUtils.GetLanguage()}");

    public void GetContryAndLanguage() => Log($"当前系统语言:{Device.GetCountryAndLanguage()}");

    public void GetDevice() => Log($"当前设备os版本:AndroidoS_{Device.GetDeviceInfo()}");

    public void JumpGoogle() => Cleared().JumpToGooglePlay();

    public void AndroidDialog() => Cleared().ShowToast("安卓测试弹窗！！！");

    public void Vibrator() => Cleared().StartVibrator(2000);

    public void SendPost() => Post("serverUrl?opcode=10001", new LoginRequest("123456"));

    public void SendEvent() => Post("serverUrl?opcode=10015", new EventRequest(1, 1, 1));

    /// <summary>
    /// The reply comes in a later frame and goes to the log alone, not to Output; it is null when
    /// the post failed.
    /// </summary>
    private static void Post<T>(string action, T record) =>
        QeskWebRequest.Instance.PostRequest(action, record, reply => MyDebug.mLog(reply));

    /// <summary>
    /// Empties the text so that an earlier answer does not seem to belong to an action that returns
    /// none.
    /// </summary>
    private QeskAndroidUtils Cleared()
    {
        Output.Value = "";
        return Device;
    }
}

/// <summary>Lets a developer try out feedback mail.</summary>
public sealed class SendEMailTest : Component
{
    public static void SendEMailForApple(string address)
    {
        // Escaped because spaces, brackets and Chinese characters cannot stand in a link as they
        // are; a space becomes "%20".
        var subject = Uri.EscapeDataString("[USERFEED]brindlecot v1.1.0");
        var body = Uri.EscapeDataString("我是测试邮件的身体内容！！！");
        App.Desktop.OpenLink(new Uri($"mailto:{address}?subject={subject}&body={body}"));
    }

    public void SendEmailForAndroid()
    {
        // Null without a bridge, or when the bridge constructs nothing, as DesktopBridge does; the
        // calls on the intent are then skipped.
        var intent = App.Bridge?.Construct("android.content.Intent", "ACTION_SENDTO");
        intent?.Call("setData", $"mailto:{GameConfig.GameSetting.feedbackMailAddress}");
        intent?.Call("putExtra", "EXTRA_SUBJECT", "[USERFEED]Android Test Feedback");
        intent?.Call("putExtra", "EXTRA_TEXT", "We will get your suggestion!");
        App.Bridge?.CurrentActivity?.Call("startActivity", intent);
    }
}
