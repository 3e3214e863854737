namespace Beaconshore.State;

/// <summary>The content of the version file. Only that file's presence matters.</summary>
public sealed class SaveGameVersion
{
    public int saveGameVersion = DiffGameVersion.UnknownVersionCode;
}
