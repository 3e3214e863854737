using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

public sealed class BoxInViewTests
{
    private static readonly View Game = GameCamera.Wide(12);

    /// <summary>
    /// Boxes of every shape all round the view, turned, stretched and mirrored: every box of which any point is in view
    /// is seen, and of those round the rim whose spheres reach in, the boxes leave many out, or nothing would be saved.
    /// </summary>
    [Fact]
    public void ABoxIsSeenWheneverAnyOfItIsInView()
    {
        var random = new Random(11);
        var middle = Game.PointAt(0, 0);
        int leftOut = 0;
        for (int i = 0; i < 3000; i++)
        {
            var half = new Vector3(
                .1f + random.NextSingle() * 6,
                .1f + random.NextSingle() * 3,
                .1f + random.NextSingle() * .6f
            );
            var turn = Quaternion.CreateFromYawPitchRoll(
                random.NextSingle() * MathF.Tau,
                random.NextSingle() - .5f,
                random.NextSingle() - .5f
            );
            var stretch = new Vector3(
                .6f + random.NextSingle(),
                .6f + random.NextSingle(),
                random.Next(2) == 0 ? 1 : -1
            );
            var place =
                Matrix4x4.CreateScale(stretch)
                * Matrix4x4.CreateFromQuaternion(turn)
                * Matrix4x4.CreateTranslation(
                    middle + new Vector3(random.NextSingle() * 80 - 40, 0, random.NextSingle() * 80 - 40)
                );
            var (min, max) = (new Vector3(-1, 0, -2) - half, new Vector3(-1, 0, -2) + half);

            bool seen = Game.SeesBox(place, min, max);
            bool anyInView = PointsOf(min, max).Any(point => Game.Sees(Vector3.Transform(point, place), 0));
            Assert.True(seen || !anyInView, $"a box at {place.Translation} is in view but not seen");

            // The sphere that the gathering asks about: round the box, as large as the place stretches it at most.
            var centre = Vector3.Transform((min + max) / 2, place);
            float radius = Vector3.Distance(min, max) / 2 * MathF.Max(stretch.X, MathF.Max(stretch.Y, 1));
            if (!seen && Game.Sees(centre, radius))
                leftOut++;
        }
        Assert.True(leftOut > 150, $"only {leftOut} boxes whose spheres reach into the view were left out");
    }

    /// <summary>
    /// A wall 12 m long beside the view's right edge, its middle so far beyond the edge: the sphere round it always
    /// reaches in, but standing along the edge the wall lies wholly out of the view, and only turned across it does
    /// it reach in.
    /// </summary>
    [Theory]
    [InlineData("along the edge, 1 m beyond it", 1, false, false)]
    [InlineData("along the edge, its face just within it", -.3f, false, true)]
    [InlineData("across the edge, 3 m beyond it", 3, true, true)]
    public void AWallBesideAnEdgeIsSeenOnlyWhereItReachesIn(string what, float beyond, bool across, bool seen)
    {
        var along = across ? Game.Right : Game.Up;
        var side = across ? Game.Up : Game.Right;
        var middle = Game.PointAt(1, 0) + Game.Right * beyond;
        var place = new Matrix4x4(
            along.X,
            along.Y,
            along.Z,
            0,
            Game.Forward.X,
            Game.Forward.Y,
            Game.Forward.Z,
            0,
            side.X,
            side.Y,
            side.Z,
            0,
            middle.X,
            middle.Y,
            middle.Z,
            1
        );
        var (min, max) = (new Vector3(-6, -1, -.2f), new Vector3(6, 1, .2f));

        Assert.True(Game.Sees(middle, Vector3.Distance(min, max) / 2), $"{what}: the sphere does not reach in");
        Assert.True(Game.SeesBox(place, min, max) == seen, $"{what}: seen {!seen}");
    }

    private static IEnumerable<Vector3> PointsOf(Vector3 min, Vector3 max) =>
        from x in Enumerable.Range(0, 9)
        from y in Enumerable.Range(0, 9)
        from z in Enumerable.Range(0, 9)
        select min + (max - min) * new Vector3(x, y, z) / 8;
}
