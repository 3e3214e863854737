using Beaconshore.Content.Kits;
using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

/// <summary>The ground and the sea come in pieces, each drawn whole wherever any of it is in view.</summary>
public sealed class GroundPiecesTests
{
    /// <summary>
    /// At the closest zoom of a window of 720 rows, over a coast, most of what the pieces in view name must lie in the
    /// window: pieces of twelve cells drew 47 % of it beyond the window's edges here, pieces of six 30 %, and those of eight that the ground now comes in pass.
    /// </summary>
    [Fact]
    public void ThePiecesInViewDrawLittleBeyondTheWindow()
    {
        static bool IsLand(int x, int z) => x + z / 3 < 40;

        var terrain = TerrainKit.Build(64, 64, IsLand);
        var target = new Vector3(32, 0, 30) + terrain.LocalPosition;
        var view = GameCamera.Wide(11.6f, target - Vector3.Transform(Vector3.UnitZ, GameCamera.Looking) * 40);
        int drawn = 0,
            beyond = 0;
        foreach (var piece in ModelPiece.Of(terrain))
        {
            var (min, max) = piece.Mesh.Extent;
            if (!view.SeesBox(piece.Place, min, max))
                continue;
            foreach (var face in piece.Mesh.Geometry.Faces)
            {
                drawn++;
                var corners = face.Corners.Select(corner => OnScreen(view, corner.Position, piece.Place)).ToArray();
                var (low, high) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
                if (high.X < -1 || high.Y < -1 || low.X > 1 || low.Y > 1)
                    beyond++;
            }
        }

        Assert.InRange(drawn, 1000, int.MaxValue);
        Assert.InRange(beyond, 0, drawn * .36f);
    }

    private static Vector2 OnScreen(in View view, Vector3 point, in Matrix4x4 place)
    {
        var clip = Vector4.Transform(new Vector4(Vector3.Transform(point, place), 1), view.Matrix);
        return new Vector2(clip.X, clip.Y) / clip.W;
    }
}
