/*
 * Two implementations of IUtils. QeskAndroidUtils calls the utility module by method name and cuts
 * its combined country and language answer into parts; QeskIOSUtils works from App.Locale instead.
 * Both leave the step from a language code to a GameLanguage to QeskUtils.
 */
namespace Beaconshore.Platform;

/// <summary>The utility module's services. Without the module, each answers nothing.</summary>
public sealed class QeskAndroidUtils : IUtils
{
    /// <summary>
    /// Looked up once, at construction, so the bridge must be in place before this object is made.
    /// </summary>
    private readonly IBridgeObject? _module = Modules.Find(Modules.Utilities);

    /// <summary>
    /// The method's own name is what the module is asked for, here and wherever nameof is used;
    /// renaming such a method changes the call.
    /// </summary>
    public string GetAndroidID() => Ask(nameof(GetAndroidID));

    public string GetAppVersion() => Ask(nameof(GetAppVersion));

    public string GetVersionName() => Ask(nameof(GetVersionName));

    public string GetCountryAndLanguage() => Ask(nameof(GetCountryAndLanguage));

    public string GetDeviceInfo() => Ask(nameof(GetDeviceInfo));

    public bool IsSimulator() => _module?.Call(nameof(IsSimulator)) is true;

    public void JumpToGooglePlay() => _module?.Call("OpenGoogleRate");

    public void JumpeValuation() => JumpToGooglePlay();

    public void ShowToast(string text) => _module?.Call(nameof(ShowToast), text);

    public void StartVibrator(long milliseconds) => _module?.Call(nameof(StartVibrator), milliseconds);

    /// <summary>
    /// "CN-zh" gives "cn"; an empty answer gives an empty text.
    /// </summary>
    public string GetCountry() => GetCountryAndLanguage().Split('-')[0].ToLowerInvariant();

    /// <summary>The language's code, or an empty text when the module names no country and language.</summary>
    public string GetLanguage() =>
        GetCountryAndLanguage().Split('-') is [var country, var language, ..]
            ? QeskUtils.CodeOf(country, language)
            : "";

    /// <summary>
    /// Explicit because the public GetLanguage returns the code. "CN-zh" becomes "zh-cn" and then
    /// ChineseSimplified; "US-en" becomes "en" and then Unknow.
    /// </summary>
    GameLanguage IUtils.GetLanguage() => QeskUtils.LanguageOf(GetLanguage());

    private string Ask(string method) => _module?.Call(method) as string ?? "";
}

/// <summary>The variant that needs no module, and goes by the system's language.</summary>
public sealed class QeskIOSUtils : IUtils
{
    public string GetCountryAndLanguage() => "en";

    public void JumpeValuation()
    {
        Log.Info("## OpenIOSReview Start!");
        Log.Info("## OpenIOSReview End!");
    }

    public GameLanguage GetLanguage()
    {
        var parts = App.Locale.Split('-');
        // A script outranks a region: "zh-Hans-HK" is simplified and "zh-Hant-CN" traditional.
        // Without a script the region decides, so "zh-HK" is traditional, and a bare "zh" is
        // simplified.
        if (parts[0] == "zh")
            return parts.Contains("Hant") || !parts.Contains("Hans") && parts.Any(part => part is "TW" or "HK" or "MO")
                ? GameLanguage.ChineseTraditional
                : GameLanguage.ChineseSimplified;

        var language = QeskUtils.LanguageOf(parts[0] == "id" ? "in" : parts[0]);
        // Hindi and Malay have codes in LanguageOf but are answered with English here, as are
        // unknown languages, so callers never get Unknow from this variant.
        return language is GameLanguage.Unknow or GameLanguage.India or GameLanguage.Malaysia
            ? GameLanguage.English
            : language;
    }

    public void IosMessageBox(string text) => Log.Info($"$$ ios==>{text}");
}
