namespace Vornix;

/// <summary>The languages that a device can report.</summary>
public enum GameLanguage
{
    Unknow = 0,
    ChineseSimplified = 1,
    ChineseTraditional = 2,
    English = 3,
    German = 4,
    Japanese = 5,
    Korean = 6,
    French = 7,
    Russian = 8,
    Spanish = 9,
    Portuguese = 10,
    Italian = 11,
    Thai = 12,
    India = 13,
    Indonesian = 14,
    Malaysia = 15,
    Vietnamese = 16,
}

/// <summary>Turns the device's language into a row of the language list.</summary>
public static class PhoneLanguage
{
    public const int ChineseID = 1;

    /// <summary>English, for every language that is not offered.</summary>
    public const int FallbackID = 3;

    /// <summary>The language that needs a font of its own.</summary>
    public const int ThaiID = 8;

    /// <summary>The language of a new game.</summary>
    public static int GetDefaultLanguageID() => GetLangeIDBySDK();

    public static string GetCurSelectLanguageName() =>
        LanguageConfig_DataGetter.GetDataByID(PlayerDataMgr.Ins.data.playerGameLanguageID).LoadName;

    private static int GetLangeIDBySDK()
    {
        var language = QeskUtils.GetLanguage();
        Log.Info($"多语言类型：{language}");
        var id = language switch
        {
            GameLanguage.ChineseSimplified => ChineseID,
            GameLanguage.ChineseTraditional => 2,
            GameLanguage.Japanese => 4,
            GameLanguage.Korean => 5,
            GameLanguage.Spanish => 6,
            GameLanguage.Portuguese => 7,
            GameLanguage.Thai => ThaiID,
            GameLanguage.India => 9,
            GameLanguage.Indonesian => 10,
            GameLanguage.Malaysia => 11,
            GameLanguage.Vietnamese => 12,
            GameLanguage.German => 13,
            GameLanguage.French => 14,
            _ => FallbackID,
        };
        return LanguageConfig_DataGetter.GetDataByID(id).Order == 0 ? FallbackID : id;
    }
}
