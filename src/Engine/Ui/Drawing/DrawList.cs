using System.Runtime.InteropServices;

namespace Beaconshore.Engine.Ui;

/// <summary>A component that paints inside a canvas, in tree order: an image, a text, particles, a figure.</summary>
public interface ICanvasDrawer
{
    /// <summary>Adds quads or glyphs in the node's own units: y up, the origin at its pivot.</summary>
    void Draw(DrawList list);
}

/// <summary>What a node inherits from those above it while a canvas is drawn.</summary>
public record struct DrawState(Matrix3x2 Transform, Area Clip)
{
    public float Alpha = 1;

    /// <summary>Below 1 darkens, as under a pressed button; above 1 lights up, as under a hovered one.</summary>
    public float Brightness = 1;
    public bool Grey;
}

/// <summary>The interface of one picture as a flat list of commands. Reused from picture to picture.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];
    private readonly List<Glyph> _glyphs = [];

    /// <summary>Applies to all that is added. The canvas sets it for each node, and restores it after each drawer.</summary>
    public DrawState State;

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);
    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);

    public void Clear()
    {
        _commands.Clear();
        _glyphs.Clear();
    }

    /// <summary>Adds a quad that is centred on a point and turned anticlockwise, such as a particle.</summary>
    public void Add(Sprite? sprite, Vector2 centre, Vector2 size, float degrees, Color tint, bool additive = false)
    {
        var outer = State.Transform;
        State.Transform =
            Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(centre) * outer;
        Add(new Quad(Area.Around(Vector2.Zero, size), sprite, tint) { Additive = additive });
        State.Transform = outer;
    }

    public void Add(Quad quad)
    {
        quad.Tint = Shaded(quad.Tint);
        if (quad.Tint.A <= 0 || quad.Area.IsEmpty || !IsInView(quad.Area))
            return;
        quad.Grey |= State.Grey;
        quad.Corner = MathF.Min(quad.Corner, MathF.Min(quad.Area.Width, quad.Area.Height) / 2);
        Append(new() { Kind = DrawKind.Quad, Quad = quad });

        // A tint cannot brighten, so light is added on top.
        if (State.Brightness > 1)
        {
            var light = quad.Tint with { A = quad.Tint.A * (State.Brightness - 1) };
            Append(new() { Kind = DrawKind.Quad, Quad = quad with { Tint = light, Additive = true } });
        }
    }

    /// <summary>Adds glyphs in the style of a run, whose start and count are filled in here.</summary>
    public void Add(ReadOnlySpan<Glyph> glyphs, GlyphRun style, float alpha = 1)
    {
        if (glyphs.IsEmpty)
            return;
        style.Start = _glyphs.Count;
        style.Count = glyphs.Length;
        style.OutlineColor = Shaded(style.OutlineColor, alpha);
        foreach (var glyph in glyphs)
            _glyphs.Add(glyph with { Color = Shaded(glyph.Color, alpha) });
        Append(new() { Kind = DrawKind.Glyphs, Run = style });
    }

    /// <summary>Whether any of an area in the present node's units would show.</summary>
    public bool IsInView(Area area) => !State.Clip.IsEmpty && area.Transformed(State.Transform).Overlaps(State.Clip);

    private void Append(DrawCommand command) =>
        _commands.Add(command with { Transform = State.Transform, Clip = State.Clip });

    private Color Shaded(Color color, float alpha = 1)
    {
        var rgb =
            Vector3.Clamp(new(color.R, color.G, color.B), Vector3.Zero, Vector3.One) * MathF.Min(State.Brightness, 1);
        if (State.Grey)
            rgb = new(Vector3.Dot(rgb, new(0.3f, 0.59f, 0.11f)));
        return new(rgb.X, rgb.Y, rgb.Z, Math.Clamp(color.A * alpha, 0, 1) * State.Alpha);
    }
}
