namespace Beaconshore.Tests.Workers;

public sealed class AnimalLookTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>Every animal of both chapters, and the defenders' cat and brass man, which are built alike.</summary>
    private List<Mesh> Limbs() =>
        [
            .. _game
                .Catalog.Templates.Where(template =>
                    template.Name is "Cat" or "Robot" || template.Name.StartsWith("Animal_")
                )
                .SelectMany(template => template.Build().GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                .Select(renderer => renderer.Mesh)
                .OfType<Mesh>()
                .Where(mesh => mesh.Geometry.Faces.Count > 0)
                .Distinct(),
        ];

    [Fact]
    public void AnAnimalsCoarseLimbsKeepTheirPaintsAndOutlineWithFarFewerTriangles()
    {
        var limbs = Limbs();
        Assert.InRange(limbs.Count, 60, 200);
        int fine = 0,
            coarse = 0;

        Assert.All(
            limbs,
            limb =>
            {
                Assert.NotNull(limb.Coarse);
                var (whole, rough) = (limb.Geometry, limb.Coarse.Geometry);
                Assert.Equal(Paints(whole), Paints(rough));
                // Within a pixel where a metre covers 40 rows of the picture, the most that the coarse one is drawn at.
                Assert.InRange(Vector3.Distance(whole.Extent.Min, rough.Extent.Min), 0, .025f);
                Assert.InRange(Vector3.Distance(whole.Extent.Max, rough.Extent.Max), 0, .025f);
                Assert.InRange(Triangles(rough), 1, Triangles(whole));
                fine += Triangles(whole);
                coarse += Triangles(rough);
            }
        );
        // The small eggs of eyes, noses and cheeks are beads; the rest have rings of fewer sides.
        Assert.InRange(coarse, fine / 4, fine * 7 / 10);
        // A fine version built after a coarse one is whole.
        Assert.Equal(fine, limbs.Sum(limb => Triangles(Rebuilt(limb))));

        static HashSet<Paint> Paints(Geometry geometry) => [.. geometry.Faces.Select(face => face.Paint)];
        static int Triangles(Geometry geometry) => geometry.Faces.Sum(face => face.Corners.Length - 2);
        static Geometry Rebuilt(Mesh mesh)
        {
            mesh.ForgetFaces();
            return mesh.Geometry;
        }
    }
}
