using Beaconshore.Desktop.Painting;
using Raylib_cs;

namespace Beaconshore.Tests.Desktop;

public sealed class GlyphAtlasTests
{
    /// <summary>
    /// A software driver holds a texture's pages once they are written: the atlas is made empty and written blank
    /// only as far as its cells reach, and always before a cell is drawn from, one row past it included.
    /// </summary>
    [Fact]
    public void TheAtlasIsClearedAheadOfItsCellsAndNoFurther()
    {
        var contents = new List<nint>();
        var writes = new List<Rectangle>();
        var atlas = new GlyphAtlas(
            made =>
            {
                contents.Add(made);
                return default;
            },
            (area, _) => writes.Add(area)
        );

        // A colony's figures and words, at a few sizes and weights, outlined and not.
        foreach (float size in new[] { 14f, 20f, 28f, 40f })
        foreach (var weight in new[] { FontWeight.Regular, FontWeight.Bold })
        foreach (char character in "0123456789,+-/ Woodstone Prosperity")
        foreach (float outline in new[] { 0f, 2f })
            atlas.Get(new GlyphShape(character, weight, null, size, outline, 0));

        Assert.Equal([0], contents);
        int cleared = 0;
        int lowest = 0;
        foreach (var area in writes)
        {
            if (area.X == 0 && area.Y == cleared && area.Width == GlyphAtlas.Side)
            {
                cleared = (int)(area.Y + area.Height);
                continue;
            }
            Assert.True(area.Y + area.Height + 1 <= cleared, $"a cell at {area} was written before row {cleared}");
            lowest = Math.Max(lowest, (int)(area.Y + area.Height));
        }
        Assert.InRange(cleared, lowest + 1, lowest + 1 + GlyphAtlas.BandRows);
        Assert.True(cleared < GlyphAtlas.Side / 4, $"{cleared} rows cleared for {writes.Count} writes");
    }
}
