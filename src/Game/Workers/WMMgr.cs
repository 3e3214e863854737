namespace Beaconshore.Workers;

/// <summary>The registry of the scene's wild nodes.</summary>
public sealed class WMMgr : Singleton<WMMgr>
{
    /// <summary>The name of a cell in saved maps and countdowns.</summary>
    public static string CellKey(int x, int z) => $"{x}={z}";

    /// <summary>False when the cell's node has been used up for good.</summary>
    public bool GetIsCreate(int x, int z) =>
        GMData.Data().mapResData.GetValueOrDefault(CellKey(x, z))?.IsCreate ?? true;

    public WildMine? GetWildMine(WildMinesType kind, Vector3 pos) => null;

    public bool IsCollection(WildMinesType kind) => false;
}
