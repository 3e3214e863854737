using Beaconshore.Content.Kits;

namespace Beaconshore.Tests.Kits;

public sealed class FigureTests
{
    private static readonly Person Settler = new(
        new(Complexions.Fair),
        new(Hair.Cropped, Complexions.Brown, Hat.Beanie),
        new(Garment.Coat, Palette.Red, Palette.Plaster)
    );

    [Fact]
    public void EveryTrackFindsItsBoneAndEveryLoopCloses()
    {
        var model = Settler.ToFigure("model").Root;
        var clips = new[] { typeof(Gaits), typeof(Labours), typeof(Trades), typeof(Fighting) }
            .SelectMany(library => library.GetFields())
            .Select(field => field.GetValue(null))
            .OfType<Clip>();

        Assert.All(
            clips,
            clip =>
                Assert.All(
                    clip.Tracks,
                    track =>
                    {
                        Assert.NotNull(model.FindDeep(track.Path));
                        Assert.True(!clip.Loops || Vector3.Distance(track.At(0), track.At(1)) < .001f);
                    }
                )
        );
    }

    [Fact]
    public void EqualLooksShareTheirMeshesAndStayLight()
    {
        static List<Mesh> Meshes() =>
            [
                .. Settler
                    .ToFigure("model")
                    .Root.GetComponentsInChildren<SkinnedMeshRenderer>()
                    .SelectMany(group => Enumerable.Range(0, group.PieceCount).Select(i => group.Piece(i).Mesh)),
            ];

        Assert.Equal(Meshes(), Meshes());
        Assert.InRange(Meshes().Sum(mesh => mesh.Geometry.Faces.Sum(face => face.Corners.Length - 2)), 1, 800);
    }
}
