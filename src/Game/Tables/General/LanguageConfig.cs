namespace Beaconshore.Tables;

/// <summary>A language that the game knows of.</summary>
[Table]
public sealed class LanguageConfig_PropertyBase
{
    public int ID;
    public string Notice = ""; // unused

    /// <summary>The stem of the language file's name.</summary>
    public string LoadName = "";

    /// <summary>The language's own name for itself.</summary>
    public string CountryName = "";

    /// <summary>Place in the settings list, ascending; 0 means it is not offered.</summary>
    public int Order;
}
