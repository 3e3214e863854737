using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

/// <summary>Where the picture lets what covers the chosen building be seen through.</summary>
public sealed class SeenThroughTests
{
    private const int Width = 1600,
        Height = 900;

    private static readonly View Game = GameCamera.Wide(12, from: new Vector3(0, 30, -30));

    /// <summary>A cottage's box, standing away from the middle of the view, up and to the right.</summary>
    private static readonly PlacedBox Cottage = new(
        Matrix4x4.CreateRotationY(.4f) * Matrix4x4.CreateTranslation(4, 0, 6),
        new Vector3(0, 1.5f, 0),
        new Vector3(3, 3, 4)
    );

    /// <summary>
    /// A pixel is within the window by more than the rim in the middle of the box, on the rim at the six corners of its
    /// outline and within it at the other two, and
    /// beyond it by more than the rim a little way off or when nothing is chosen. The window stands where the box does,
    /// counted from the picture's lower left, as the shader counts its pixels.
    /// </summary>
    [Fact]
    public void ThePixelsOfTheChosenBuildingsBoxAndNoOthersAreWithinTheWindow()
    {
        var corners = Cottage.Corners().Select(Pixel).ToList();
        var middle = Pixel(Vector3.Transform(Cottage.Centre, Cottage.Place));
        var (left, lowest) = (corners.Min(corner => corner.X), corners.Min(corner => corner.Y));
        var rim = SeenThrough.Rim * Height;

        Assert.True(Within(Cottage, middle) > 5, $"the middle, {Within(Cottage, middle):0.0}");
        Assert.All(corners, corner => Assert.True(Within(Cottage, corner) > -1.01f, $"the corner at {corner:0}"));
        Assert.Equal(6, corners.Count(corner => MathF.Abs(Within(Cottage, corner)) < 1.01f));
        Assert.True(Within(Cottage, new Vector2(left - 2 * rim, middle.Y)) < -1, "beyond the left");
        Assert.True(Within(Cottage, new Vector2(middle.X, lowest - 2 * rim)) < -1, "below");
        Assert.True(
            Within(Cottage, new Vector2(middle.X, Height - middle.Y)) < -1,
            "where a picture upside down puts it"
        );
        Assert.True(Within(null, middle) < -1, "with nothing chosen");
    }

    [Fact]
    public void TheOutlineOfPointsIsTheirConvexHullAnticlockwise()
    {
        List<Vector2> points = [new(0, 0), new(4, 0), new(2, 1), new(4, 4), new(0, 4), new(1, 3)];

        Assert.Equal([new(0, 0), new(4, 0), new(4, 4), new(0, 4)], SeenThrough.Hull(points));
    }

    private static Vector2 Pixel(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), Game.Matrix);
        return new Vector2((clip.X / clip.W + 1) / 2 * Width, (clip.Y / clip.W + 1) / 2 * Height);
    }

    /// <summary>As the model shader measures it.</summary>
    private static float Within(PlacedBox? box, Vector2 pixel)
    {
        Span<Vector3> edges = stackalloc Vector3[SeenThrough.Most];
        SeenThrough.Edges(box, Game.Matrix, Width, Height, edges);
        var within = float.MaxValue;
        foreach (var edge in edges)
            within = MathF.Min(within, edge.X * pixel.X + edge.Y * pixel.Y + edge.Z);
        return within;
    }
}
