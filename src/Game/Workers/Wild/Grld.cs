namespace Beaconshore.Workers;

/// <summary>A cell of the cleared ground.</summary>
public sealed record Grld(int _index_x, int _index_z)
{
    public string Key { get; } = WMMgr.CellKey(_index_x, _index_z);

    /// <summary>The four cells that share a side with this one.</summary>
    public Grld[] Neighbours() =>
        [
            new(_index_x + 1, _index_z),
            new(_index_x, _index_z - 1),
            new(_index_x, _index_z + 1),
            new(_index_x - 1, _index_z),
        ];

    public static Grld FromKey(string key)
    {
        var split = key.IndexOf('=');
        return new(int.Parse(key.AsSpan(..split)), int.Parse(key.AsSpan((split + 1)..)));
    }
}
