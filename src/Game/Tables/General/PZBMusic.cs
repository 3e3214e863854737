namespace Beaconshore.Tables;

/// <summary>A sound or a piece of music.</summary>
[Table]
public sealed class PZBMusic_PropertyBase
{
    public int ID;
    public string Bz = ""; // unused

    /// <summary>The clip's name, which is also its bundle's.</summary>
    public string soundName = "";

    /// <summary>From 0 to 1.</summary>
    public float volume;
}
