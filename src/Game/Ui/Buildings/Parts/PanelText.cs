using System.Globalization;

namespace Beaconshore.Ui.Buildings;

/// <summary>How the building panels write their figures and names.</summary>
public static class PanelText
{
    /// <summary>Rounded half to even, in the shortest form: 12, 12.5; a loss that rounds to nothing is a plain 0.</summary>
    public static string Rounded(float value, int decimals = 1) =>
        Numbers.WithoutNegativeZero(
            Math.Round((double)value, decimals, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture)
        );

    public static string Seconds(float value, int decimals = 1) => Rounded(value, decimals) + SecondsUnit;

    /// <summary>The unit written close against a count of seconds, "30s", in the player's language.</summary>
    public static string SecondsUnit => LanguageMgr.GetNewTranstion(Texts.Sheets.Seconds);

    /// <summary>Seven significant digits, which hides the noise of single precision.</summary>
    public static string Plain(float value) =>
        Numbers.WithoutNegativeZero(value.ToString("G7", CultureInfo.InvariantCulture));

    /// <summary>A whole number with its sign; halves round away from zero.</summary>
    public static string Change(double value) =>
        ((long)Math.Round(value, MidpointRounding.AwayFromZero)).ToString("+#;-#;0", CultureInfo.InvariantCulture);

    public const string ShortColor = "#E45C33";

    /// <summary>Stock over need, with a short stock in the given colour.</summary>
    public static string Stock(int have, int need, string shortColor = ShortColor) =>
        have < need
            ? $"<color={shortColor}>{have.GetLongString()}</color>/{need.GetLongString()}"
            : $"{have.GetLongString()}/{need.GetLongString()}";

    public static string Name(BuildingBase building) => LanguageMgr.GetNewTranstion(building.m_DataInfo.Name);

    public static string Description(BuildingBase building) => LanguageMgr.GetNewTranstion(building.m_DataInfo.Des);

    public static string NameAndLevel(BuildingBase building) => Tagged(building, $"LV.{building.g_BuildLevel}");

    /// <summary>The name with the level, or with "MAX" at the last.</summary>
    public static string Title(BuildingBase building) =>
        building.g_isMaxLevel ? Tagged(building, "MAX") : NameAndLevel(building);

    private static string Tagged(BuildingBase building, string tag) =>
        $"{Name(building)}<color=#74BDF5><size=18> {tag}</size></color>";
}
