namespace Beaconshore.Platform;

/// <summary>Facts about the device.</summary>
public static class QeskUtils
{
    /// <summary>The system's language, among those that the game ships besides its fallback.</summary>
    public static GameLanguage GetLanguage() =>
        App.Locale == "zh-CN" ? GameLanguage.ChineseSimplified : GameLanguage.Unknow;
}
