using Beaconshore.Content.Buildings;

namespace Beaconshore.Tests.Buildings.Types;

/// <summary>The lighthouse's model, beside the homes that grow up round it.</summary>
public sealed class LighthouseLookTests
{
    /// <summary>
    /// Each of the lighthouse's looks is the colony's landmark beside the homes of its time, its first beside the log
    /// cabins, its second beside the framed houses and its last beside the townhouses: its fire burns well over twice as
    /// high as the tallest of them reaches, chimney and all, and at half that height the tower is wider than a home's
    /// walls. Among a few homes the whitewashed tower had read about as tall as they were, its fire 2.2 times as high as a
    /// framed house's chimney and its shaft 2 across.
    /// </summary>
    [Fact]
    public void AtEachLookTheTowerStandsOverTwiceAsHighAsTheHomesOfItsTimeAndWiderThanTheirWalls()
    {
        const float widestWalls = 2.3f;
        var measures = new List<string>();
        var faults = new List<string>();
        foreach (var (index, look) in Lighthouse.Looks.Index())
        {
            var fire = look.ToNode("tower").FindDeep("Lamp")!.LocalPosition.Y;
            var home = Cottage.Looks.Take(index + 1).Max(home => home.Body.Extent.Max.Y);
            var girth = 2 * Reach(look.Body.Geometry, fire / 2);
            var measure =
                $"look {index + 1}: the fire at {fire:0.00}, the homes' top at {home:0.00}, {girth:0.00} across";
            measures.Add(measure);
            if (fire < 2.25f * home || girth < widestWalls)
                faults.Add(measure);
        }
        Assert.True(faults is [], string.Join("; ", measures));
    }

    /// <summary>How far from the upright axis the faces that cross a height reach at it, at most.</summary>
    private static float Reach(Geometry geometry, float height) =>
        geometry
            .Faces.Where(face =>
                face.Corners.Min(corner => corner.Position.Y) <= height
                && face.Corners.Max(corner => corner.Position.Y) >= height
            )
            .SelectMany(face => face.Corners)
            .Max(corner => new Vector2(corner.Position.X, corner.Position.Z).Length());
}
