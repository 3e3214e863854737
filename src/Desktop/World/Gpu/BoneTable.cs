namespace Beaconshore.Desktop.World;

/// <summary>
/// The places of bones as instance.glsl reads them: three rows a bone, the rows of its matrix as an
/// <see cref="Instance"/> holds them.
/// </summary>
internal sealed class BoneTable
{
    private readonly List<Vector4> _rows = [];

    public int Bones => _rows.Count / 3;

    /// <summary>The rows of the bones' matrices, three a bone.</summary>
    internal IReadOnlyList<Vector4> Rows => _rows;

    internal List<Vector4> RowList => _rows;

    public void Clear() => _rows.Clear();

    /// <summary>Begins a figure's bones, and answers where they begin.</summary>
    public int Begin() => Bones;

    public void Add(in Matrix4x4 place)
    {
        _rows.Add(new Vector4(place.M11, place.M21, place.M31, place.M41));
        _rows.Add(new Vector4(place.M12, place.M22, place.M32, place.M42));
        _rows.Add(new Vector4(place.M13, place.M23, place.M33, place.M43));
    }
}
