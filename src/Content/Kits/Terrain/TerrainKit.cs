namespace Beaconshore.Content.Kits;

/// <summary>
/// Turns a mask of land and water cells into faceted ground, shore and sea. Land is flat at height 0, and the shore
/// falls away only over water cells. Ground and sea share one jittered grid, so that foam follows the waterline.
/// </summary>
public sealed class TerrainKit
{
    /// <summary>The height of the water. Hulls and piles should reach below it.</summary>
    public const float SeaLevel = -.25f;

    /// <summary>
    /// Cells along the edge of one mesh. Meshes out of view are not drawn, and one that reaches into the view is drawn
    /// whole, beyond its edges too: the pieces are drawn together, so smaller ones cost little more, and less of the
    /// ground, whose corners are the dearest to shade, is drawn where nobody sees it. Pieces of 12 cells drew nearly
    /// half of a late colony's ground and sea beyond the window's edges; pieces of 8 draw 1,300 triangles fewer there.
    /// Pieces of 6 drew 500 fewer still, but their more meshes held 1.4 MiB more of the managed heap where it peaks.
    /// </summary>
    private const int Chunk = 8;
    private const float ShoreSlope = .42f;
    private const float BeachWidth = .3f;

    private static readonly Material Ground = new("ground", Shading.Ground);
    private static readonly Material Sea = new("sea", Shading.Sea);

    private readonly Lazy<Coastline> _coast;

    private TerrainKit(Func<Coastline> coast) => _coast = new(coast);

    /// <summary>
    /// A node whose origin is the outer corner of cell (0, 0). The terrain runs on for <paramref name="margin"/>
    /// cells beyond the mask. <paramref name="isLand"/> is asked only when the terrain is first drawn.
    /// </summary>
    public static Node Build(int columns, int rows, Func<int, int, bool> isLand, int margin = 36)
    {
        var kit = new TerrainKit(() => new Coastline(columns, rows, isLand));
        var terrain = new Node("Terrain");
        for (int x = -margin; x < columns + margin; x += Chunk)
        for (int z = -margin; z < rows + margin; z += Chunk)
        {
            var (left, near) = (x, z);
            Show(
                terrain,
                new Mesh(() => new Geometry([.. kit.GroundFaces(left, near)], [])) { IsGround = true },
                Ground
            );
            Show(terrain, new Mesh(() => new Geometry([.. kit.SeaFaces(left, near)], [])) { IsGround = true }, Sea);
        }
        return terrain;
    }

    private static void Show(Node terrain, Mesh mesh, Material material)
    {
        var renderer = terrain.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.CastsShadow = false;
    }

    private IEnumerable<Face> GroundFaces(int left, int near) =>
        from facet in Facets(left, near)
        where facet.Corners.Any(corner => corner.Position.Y > SeaLevel - .1f)
        select facet;

    private IEnumerable<Face> SeaFaces(int left, int near) =>
        from facet in Facets(left, near)
        where facet.Corners.Any(corner => corner.Position.Y < SeaLevel)
        let surface = facet.Corners.Select(bed => new Corner(
            bed.Position with
            {
                Y = SeaLevel,
            },
            SeaLevel - bed.Position.Y
        ))
        select new Face([.. surface], Vector3.UnitY, facet.Paint);

    private IEnumerable<Face> Facets(int left, int near)
    {
        for (int x = left; x < left + Chunk; x++)
        for (int z = near; z < near + Chunk; z++)
        {
            var (a, b, c, d) = (GridPoint(x, z), GridPoint(x, z + 1), GridPoint(x + 1, z + 1), GridPoint(x + 1, z));
            bool flipped = Hash(x + 7, z) < .5f;
            yield return Facet([a, b, flipped ? d : c], Hash(x, z + 31));
            yield return Facet([flipped ? b : a, c, d], Hash(x + 53, z));
        }
    }

    private Corner GridPoint(int column, int row)
    {
        float x = column + (Hash(column, row) - .5f) * .55f;
        float z = row + (Hash(row, column + 99) - .5f) * .55f;
        float inland = _coast.Value.Inland(x, z);
        return new Corner(V(x, Math.Min(0, inland + BeachWidth) * ShoreSlope, z), inland);
    }

    /// <summary>Flat ground is lit as if it rolled a little, which gives it facets without tripping anyone.</summary>
    private static Face Facet(Corner[] corners, float chance)
    {
        static Vector3 Rolled(Vector3 p) =>
            p + Up(.3f * Noise(p.X * .3f, p.Z * .3f) + .09f * Noise(p.X * 1.4f, p.Z * 1.4f));

        var origin = Rolled(corners[0].Position);
        var normal = Vector3.Cross(Rolled(corners[1].Position) - origin, Rolled(corners[2].Position) - origin);
        return new Face(corners, Vector3.Normalize(normal), Palette.White * (.975f + chance * .025f));
    }
}
