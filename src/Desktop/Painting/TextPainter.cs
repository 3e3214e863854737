/*
 * Draws a run in up to three passes over its glyphs, each through Add, which picks a raster size,
 * fetches the cell from the atlas and queues one rectangle in the batch. Text at rest is
 * rasterised near its exact size and set on whole pixels; moving or tilted text stretches a
 * stepped size instead.
 */
namespace Beaconshore.Desktop.Painting;

/// <summary>Paints runs of glyphs: shadow, outline, and then the letters.</summary>
internal sealed class TextPainter(QuadBatch batch, GlyphAtlas atlas, SteadySizes sizes)
{
    /// <summary>Sizes, outlines and horizontal places are rounded to this fraction of a pixel.</summary>
    private const float Grain = 0.25f;

    public void Paint(ReadOnlySpan<Glyph> glyphs, in GlyphRun run, in PixelSpace space)
    {
        bool atRest = space.IsUpright && sizes.IsSteady(space.Scale);
        if (run.OutlineColor.A > 0 && run.ShadowDrop > 0)
        {
            // Each pass finishes before the next begins, so no glyph's shadow or outline covers a
            // neighbour's letter.
            foreach (var glyph in glyphs)
                Add(glyph with { Color = run.OutlineColor }, run, space, atRest, run.OutlineWidth, run.ShadowDrop);
        }
        if (run.OutlineColor.A > 0 && run.OutlineWidth > 0)
        {
            foreach (var glyph in glyphs)
                Add(glyph with { Color = run.OutlineColor }, run, space, atRest, run.OutlineWidth);
        }
        foreach (var glyph in glyphs)
            Add(glyph, run, space, atRest);
    }

    private static float ToGrain(float pixels) => MathF.Round(pixels / Grain) * Grain;

    private void Add(
        in Glyph glyph,
        in GlyphRun run,
        in PixelSpace space,
        bool atRest,
        float outline = 0,
        float drop = 0
    )
    {
        var pixels = glyph.Size * space.Scale;
        if (pixels.Y < 1)
            return;

        var origin = space.ToPixels(glyph.Origin);
        // At the size cap the raster may be smaller than the text, so the stretch must stay and
        // the snapping below is skipped.
        float size = MathF.Min(atRest ? ToGrain(pixels.Y) : SteadySizes.Step(pixels.Y), GlyphAtlas.LargestSize);
        var stretch = pixels / size;
        var down = new Vector2(0, drop * space.Scale.Y);
        float shift = 0;
        if (atRest && size < GlyphAtlas.LargestSize)
        {
            // The fraction goes into the raster, not the placement: x = 10.3 rounds to 10.25,
            // giving origin 10 and shift 0.25.
            float x = ToGrain(origin.X);
            origin = new Vector2(MathF.Floor(x), MathF.Round(origin.Y));
            shift = x - origin.X;
            // Makes the vertical stretch exactly 1, keeping only the ratio of the two scales.
            stretch /= stretch.Y;
            down.Y = MathF.Ceiling(down.Y);
        }

        // The outline is converted to raster pixels: 2 on a glyph of size 20, rasterised at 32, is
        // 3.2, rounded to 3.25.
        var cell = atlas.Get(
            new GlyphShape(glyph.CodePoint, run.Weight, run.Font, size, ToGrain(outline / glyph.Size * size), shift)
        );
        if (cell.Size == Vector2.Zero)
            return;
        batch.Placement = space.AxesAt(origin);
        batch.Use(atlas.Texture, glyph.Color);
        batch.AddRectangle(
            cell.Offset * stretch + down,
            (cell.Offset + cell.Size) * stretch + down,
            cell.Position / atlas.Size,
            (cell.Position + cell.Size) / atlas.Size
        );
    }
}
