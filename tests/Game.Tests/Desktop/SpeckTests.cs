/*
 * Checks which scaled-down pumpkins WorldRenderer.IsSpeck judges too small to draw, given the
 * camera's half height and the picture's rows.
 */
using Beaconshore.Content.Kits;
using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

public sealed class SpeckTests
{
    /// <summary>As large as a pumpkin of the fields.</summary>
    private static readonly Mesh Pumpkin = MeshKit.Part(kit => kit.Blob(default, new Vector3(.23f), Palette.Red));

    /// <summary>
    /// Taking the half height in world units, 11 over 1080 rows gives about 49 rows a unit, 24 over
    /// 720 gives 15 and 40 gives 9. The closest zoom is thus the hardest test of a speck, and the
    /// farthest that of a ripe crop.
    /// </summary>
    public static TheoryData<string, float, int, float, bool> Crops() =>
        new()
        {
            { "an untended crop at the closest zoom, 1080 rows", 11, 1080, .01f, true },
            { "an untended crop at the first zoom, 720 rows", 24, 720, .01f, true },
            { "a seedling at the first zoom, 720 rows", 24, 720, .25f, false },
            { "a ripe crop zoomed out as far as the view goes, 720 rows", 40, 720, 1, false },
        };

    [Theory]
    [MemberData(nameof(Crops))]
    public void OnlyWhatCannotCoverAPixelIsLeftOut(string what, float halfHeight, int rows, float scale, bool speck)
    {
        var view = GameCamera.Wide(halfHeight);
        var (centre, radius) = Pumpkin.Bounds;

        Assert.True(WorldRenderer.IsSpeck(centre, radius * scale, view, rows) == speck, what);
    }
}
