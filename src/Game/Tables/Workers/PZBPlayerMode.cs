namespace Beaconshore.Tables;

/// <summary>A look that a worker can be born with. Materials are in the resource folder "Material/".</summary>
[Table]
public sealed class PZBPlayerMode_PropertyBase
{
    public int ID;
    public string Bz = ""; // unused

    /// <summary>Which head and hair mesh shows, from 0.</summary>
    public int headindex;

    public string hair = "";
    public string skin = "";
    public string head = "";
}
