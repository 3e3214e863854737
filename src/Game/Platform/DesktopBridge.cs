using System.Runtime.InteropServices;

namespace Beaconshore.Platform;

/// <summary>
/// What a desktop has in place of a phone's modules. Events and crash reports go into a local file, the advertising
/// module never gets ready, and nothing touches the network.
/// </summary>
public sealed class DesktopBridge : IPhoneBridge
{
    private readonly Journal _journal = new();

    public IBridgeObject? CurrentActivity => null;

    public IBridgeObject? Construct(string className, params object?[] args) => null;

    public IBridgeObject? FindClass(string className) =>
        className switch
        {
            Modules.Analytics => Recorder("FirebaseSendEvent", "event"),
            Modules.SocialEvents => Recorder("FacebookSendEvent", "social"),
            Modules.CrashAgent => Recorder("ReportException", "crash"),
            Modules.Utilities => new Module((_, method, _) => Utility(method)),
            _ => null,
        };

    private static object? Utility(string method)
    {
        switch (method)
        {
            case "GetCountryAndLanguage":
                return CountryAndLanguage(App.Locale);
            case "GetAppVersion":
                return App.Version.Replace(".", "");
            case "GetVersionName":
                return App.Version;
            case "GetDeviceInfo":
                return RuntimeInformation.OSDescription;
            case "OpenGoogleRate"
                when Uri.TryCreate(GameConfig.GameSetting.ratingAddress, UriKind.Absolute, out var page):
                App.Desktop.OpenLink(page);
                break;
        }
        return null;
    }

    /// <summary>
    /// From "zh-CN" to "CN-zh", with the older code that phones use for Indonesian. A script is no country: a locale
    /// that names only its script of Chinese stands for the country that writes it; any other without a region
    /// answers its language alone.
    /// </summary>
    private static string CountryAndLanguage(string locale)
    {
        var parts = locale.Split('-');
        var (language, rest) = (parts[0] == "id" ? "in" : parts[0], parts[1..]);
        var country =
            rest.LastOrDefault(part =>
                part.Length == 2 || part is [>= '0' and <= '9', >= '0' and <= '9', >= '0' and <= '9']
            )
            ?? rest.FirstOrDefault() switch
            {
                "Hans" => "CN",
                "Hant" => "TW",
                _ => null,
            };
        return country == null ? language : $"{country}-{language}";
    }

    /// <summary>A module that journals one of its methods. The others, whose arguments may be keys, leave no trace.</summary>
    private Module Recorder(string recorded, string label) =>
        new(
            (module, method, args) =>
            {
                if (method == recorded)
                    _journal.Append($"{label} {string.Join(' ', args)}");
                return method == "GetInstance" ? module : null;
            }
        );

    private sealed class Module(Func<Module, string, object?[], object?> answer) : IBridgeObject
    {
        public object? Call(string method, params object?[] args) => answer(this, method, args);
    }
}
