using Beaconshore.Content.Kits;
using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

public sealed class ShadowReachTests
{
    private static readonly View Game = GameCamera.Wide(12);

    private static readonly Vector3 Down = -Setting.TowardsSun;

    /// <summary>
    /// Spheres all round the view, swept down along the sun's light: every sweep of which any point is in view is
    /// seen, and of those around the rim that are not, the sweep leaves some out, or nothing would be saved.
    /// </summary>
    [Fact]
    public void ASweepIsSeenWheneverAnyOfItIsInViewAndOnlyThen()
    {
        var random = new Random(7);
        var middle = Game.PointAt(0, 0);
        int leftOut = 0;
        for (int i = 0; i < 4000; i++)
        {
            var centre =
                middle
                + new Vector3(random.NextSingle() * 90 - 45, random.NextSingle() * 3, random.NextSingle() * 90 - 45);
            float radius = .2f + random.NextSingle() * 1.5f;
            var way = Down * (4 + random.NextSingle() * 4);

            bool seen = Game.SeesSweep(centre, radius, way);
            bool anyInView = Enumerable.Range(0, 65).Any(step => Game.Sees(centre + way * (step / 64f), radius));

            Assert.True(seen || !anyInView, $"a sweep from {centre}, radius {radius}, is in view but not seen");
            if (!seen && Game.Sees(centre, radius + 8))
                leftOut++;
        }
        Assert.True(leftOut > 100, $"only {leftOut} sweeps near the view were left out");
    }

    /// <summary>Just beyond each edge of the view: from the edge that the sun shines in over, the shadow falls into the
    /// view; from the opposite edge it falls away from it, and from the middle of the view it is seen whatever way.</summary>
    [Theory]
    [InlineData("the middle of the view", 0, 0, 0, true)]
    [InlineData("beyond the side that the sun shines in over", 0, -1.05f, 0, true)]
    [InlineData("beyond the side that the shadows fall away towards", 0, 1.05f, 0, false)]
    [InlineData("beyond the end that the sun shines in over", 1, -1.05f, 0, true)]
    [InlineData("beyond the end that the shadows fall away towards", 1, 1.05f, 0, false)]
    public void ASweepFromBeyondAnEdgeIsSeenOnlyWhereItFallsIntoTheView(
        string what,
        int axis,
        float along,
        float across,
        bool seen
    )
    {
        // Where the shadows run on the screen, and a place beyond the edge in that way or against it.
        var falls = new Vector2(Vector3.Dot(Down, Game.Right), Vector3.Dot(Down, Game.Up));
        var beyond =
            axis == 0
                ? new Vector2(along * MathF.Sign(falls.X), across)
                : new Vector2(across, along * MathF.Sign(falls.Y));
        var centre = Game.PointAt(beyond.X, beyond.Y, 1);

        Assert.True(Game.SeesSweep(centre, .3f, Down * 6) == seen, $"{what}: seen {!seen}");
    }

    /// <summary>
    /// A moving caster beyond the edge that the sun shines in over, a metre up, whose shadow meets the sea's surface
    /// just beyond or just within the view. The sea is opaque, so a shadow that falls into the view only below it, where
    /// it would reach the ground under the sea, is never seen, and its caster is not drawn.
    /// </summary>
    [Theory]
    [InlineData("meeting the sea just beyond the view", 1.04f, false)]
    [InlineData("meeting the sea just within the view", .96f, true)]
    public void AMovingCasterBeyondTheViewIsDrawnOnlyWhereItsShadowMeetsWhatIsSeen(
        string what,
        float shadowAt,
        bool drawn
    )
    {
        const float Radius = .2f;
        var falls = new Vector2(Vector3.Dot(Down, Game.Right), Vector3.Dot(Down, Game.Up));
        var onTheSea = Game.PointAt(-shadowAt * MathF.Sign(falls.X), 0, TerrainKit.SeaLevel);
        var centre = onTheSea - Down * ((1 + Radius - TerrainKit.SeaLevel) / -Down.Y);
        Assert.False(Game.Sees(centre, Radius), "the caster stands in view");
        // Swept down to the sea's floor, two metres down, its shadow would fall into the view.
        Assert.True(Game.SeesSweep(centre, Radius, Down * ((centre.Y + Radius + 2) / -Down.Y)), what);

        Assert.True(WorldRenderer.ThrowsIntoView(Game, centre, Radius) == drawn, $"{what}: drawn {!drawn}");
    }
}
