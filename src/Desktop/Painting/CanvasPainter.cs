namespace Beaconshore.Desktop.Painting;

/// <summary>Paints the interface's draw list over whatever the window already holds.</summary>
internal sealed class CanvasPainter : IDisposable
{
    private readonly QuadBatch _batch = new();
    private readonly SpriteTextures _sprites = new();
    private readonly GlyphAtlas _glyphs = new();
    private readonly SteadySizes _sizes = new();
    private readonly QuadPainter _quads;
    private readonly TextPainter _texts;

    public CanvasPainter()
    {
        _quads = new QuadPainter(_batch, _sprites, _sizes);
        _texts = new TextPainter(_batch, _glyphs, _sizes);
    }

    /// <param name="still">The picture stands alone, so everything in it is worth rasterising at its exact size.</param>
    public void Paint(DrawList list, int windowHeight, bool still)
    {
        _sizes.BeginPicture(allSteady: still);

        // A sprite may be rendered from a model, which must not happen in the middle of the batch.
        foreach (ref readonly var command in list.Commands)
        {
            if (
                command.Kind == DrawKind.Quad
                && new PixelSpace(command.Transform, windowHeight) is { IsFlattened: false } space
            )
                _quads.Prepare(command.Quad, space);
        }

        _batch.Begin();
        foreach (ref readonly var command in list.Commands)
            Paint(command, list, new PixelSpace(command.Transform, windowHeight));
        _batch.End();
        _sprites.EndPicture();
    }

    public void Dispose()
    {
        _glyphs.Dispose();
        _sprites.Dispose();
        _batch.Dispose();
    }

    private void Paint(in DrawCommand command, DrawList list, in PixelSpace space)
    {
        if (space.IsFlattened)
            return;
        _batch.ClipTo(command.Clip);
        if (command.Kind == DrawKind.Quad)
            _quads.Paint(command.Quad, space);
        else
            _texts.Paint(list.Glyphs.Slice(command.Run.Start, command.Run.Count), command.Run, space);
    }
}
