using Beaconshore.Desktop.Windowing;

namespace Beaconshore.Desktop.Painting;

/// <summary>Paints the interface's draw list over whatever the window already holds.</summary>
internal sealed class CanvasPainter : IDisposable
{
    private readonly QuadBatch _batch = new();
    private readonly SpriteTextures _sprites = new(atlas: true);
    private readonly GlyphAtlas _glyphs = new();
    private readonly SteadySizes _sizes = new();
    private readonly QuadPainter _quads;
    private readonly TextPainter _texts;
    private Area _window;

    public CanvasPainter()
    {
        _quads = new QuadPainter(_batch, _sprites, _sizes);
        _texts = new TextPainter(_batch, _glyphs, _sizes);
    }

    /// <param name="still">The picture stands alone, so everything in it is worth rasterising at its exact size.</param>
    public void Paint(DrawList list, WindowSize window, bool still)
    {
        int windowHeight = window.Height;
        _window = new Area(Vector2.Zero, new Vector2(window.Width, window.Height));
        _sizes.BeginPicture(allSteady: still);

        // A sprite may be rendered from a model, which must not happen in the middle of the batch.
        foreach (ref readonly var command in list.Commands)
        {
            if (
                command.Kind == DrawKind.Quad
                && new PixelSpace(command.Transform, windowHeight) is { IsFlattened: false } space
            )
                _quads.Prepare(command.Quad, space, Visible(command.Clip));
        }

        _batch.Begin();
        foreach (ref readonly var command in list.Commands)
            Paint(command, list, new PixelSpace(command.Transform, windowHeight));
        _batch.End();
        _sprites.EndPicture();
    }

    /// <summary>The part of the window that a clip leaves to be seen, in pixels from the top left.</summary>
    private Area Visible(Area clip) =>
        new Area(new(clip.Min.X, _window.Max.Y - clip.Max.Y), new(clip.Max.X, _window.Max.Y - clip.Min.Y)).Intersect(
            _window
        );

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
            _quads.Paint(command.Quad, space, Visible(command.Clip));
        else
            _texts.Paint(list.Glyphs.Slice(command.Run.Start, command.Run.Count), command.Run, space);
    }
}
