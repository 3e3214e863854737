using System.Runtime.InteropServices;
using Raylib_cs;

namespace Beaconshore.Desktop.World;

/// <summary>
/// The places of the bones of every figure in a picture, in a texture that instance.glsl reads: a bone takes three
/// texels in a row, the rows of its matrix as an <see cref="Instance"/> holds them. A figure's pieces are then drawn as
/// one mesh, each corner naming its bone, and the figures that look alike in one call.
/// </summary>
internal sealed unsafe class BoneTable : IDisposable
{
    /// <summary>Bones a row of the texture.</summary>
    public const int BonesARow = 256;

    private readonly List<Vector4> _rows = [];
    private Texture2D _texture;
    private int _textureRows;

    public uint TextureId => _texture.Id;

    public int Bones => _rows.Count / 3;

    /// <summary>The rows of the bones' matrices, three a bone.</summary>
    internal IReadOnlyList<Vector4> Rows => _rows;

    public void Clear() => _rows.Clear();

    /// <summary>Begins a figure's bones, and answers where they begin.</summary>
    public int Begin() => Bones;

    public void Add(in Matrix4x4 place)
    {
        _rows.Add(new Vector4(place.M11, place.M21, place.M31, place.M41));
        _rows.Add(new Vector4(place.M12, place.M22, place.M32, place.M42));
        _rows.Add(new Vector4(place.M13, place.M23, place.M33, place.M43));
    }

    /// <summary>Sends the picture's bones to the card, in whole rows of the texture.</summary>
    public void Upload()
    {
        if (_rows.Count == 0)
            return;
        int rows = (Bones + BonesARow - 1) / BonesARow;
        int texels = rows * BonesARow * 3;
        while (_rows.Count < texels)
            _rows.Add(default);
        if (rows > _textureRows)
        {
            Dispose();
            _textureRows = Math.Max(rows, _textureRows * 2);
            _texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(null, BonesARow * 3, _textureRows, PixelFormat.UncompressedR32G32B32A32, 1),
                Width = BonesARow * 3,
                Height = _textureRows,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR32G32B32A32,
            };
        }
        fixed (Vector4* data = CollectionsMarshal.AsSpan(_rows))
            Rlgl.UpdateTexture(_texture.Id, 0, 0, BonesARow * 3, rows, PixelFormat.UncompressedR32G32B32A32, data);
    }

    public void Dispose()
    {
        if (_texture.Id != 0)
            Rlgl.UnloadTexture(_texture.Id);
        _texture = default;
    }
}
