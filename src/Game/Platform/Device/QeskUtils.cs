/*
 * Gives the game one static way to the device services, whichever IUtils stands behind it. The
 * instance is made at first use and kept, and most calls simply pass through to it. CodeOf and
 * LanguageOf are the shared translation: the first makes a code from country and language, the
 * second a GameLanguage from that code.
 */
namespace Beaconshore.Platform;

public interface IUtils
{
    /// <summary>Opens the page on which the game is rated.</summary>
    void JumpeValuation();

    /// <summary>The country's code, a hyphen and the language's code.</summary>
    string GetCountryAndLanguage();

    GameLanguage GetLanguage();
}

/// <summary>Facts about the device, and its rating page.</summary>
public static class QeskUtils
{
    /// <summary>
    /// The cast gives null when the shared instance is of the other variant.
    /// </summary>
    public static QeskAndroidUtils? AndroidUtils => commonUtils as QeskAndroidUtils;
    public static QeskIOSUtils? IosUtils => commonUtils as QeskIOSUtils;

    /// <summary>
    /// Made on demand, since constructing QeskAndroidUtils already looks up its module on the
    /// bridge.
    /// </summary>
    private static IUtils commonUtils => field ??= Create();

    public static GameLanguage GetLanguage() => commonUtils.GetLanguage();

    public static void JumpeValuation() => commonUtils.JumpeValuation();

    public static string GetCountryAndLanguage() => commonUtils.GetCountryAndLanguage();

    public static void CopyToClipBoard(string text) => App.Desktop.Clipboard = text;

    /// <summary>English has no code here: it is what every unknown language falls back to.</summary>
    internal static GameLanguage LanguageOf(string code) =>
        code switch
        {
            "zh-cn" => GameLanguage.ChineseSimplified,
            "zh-hant" => GameLanguage.ChineseTraditional,
            "de" => GameLanguage.German,
            "ja" => GameLanguage.Japanese,
            "ko" => GameLanguage.Korean,
            "fr" => GameLanguage.French,
            "ru" => GameLanguage.Russian,
            "es" => GameLanguage.Spanish,
            "pt" => GameLanguage.Portuguese,
            "it" => GameLanguage.Italian,
            "th" => GameLanguage.Thai,
            "hi" => GameLanguage.India,
            "in" => GameLanguage.Indonesian,
            "ms" => GameLanguage.Malaysia,
            "vi" => GameLanguage.Vietnamese,
            _ => GameLanguage.Unknow,
        };

    /// <summary>
    /// The order of the arms matters: mainland Chinese must be matched before the arm that takes
    /// Chinese from anywhere else, so "CN" and "zh" give "zh-cn" while "TW" or "HK" give "zh-hant".
    /// For other languages the country is ignored. Lower case is needed because LanguageOf compares
    /// exactly.
    /// </summary>
    internal static string CodeOf(string country, string language) =>
        (country.ToLowerInvariant(), language.ToLowerInvariant()) switch
        {
            ("cn", "zh") => "zh-cn",
            (_, "zh") => "zh-hant",
            var (_, code) => code,
        };

    private static QeskAndroidUtils Create()
    {
        Log.Info("Utils 静态构造");
        return new QeskAndroidUtils();
    }
}
