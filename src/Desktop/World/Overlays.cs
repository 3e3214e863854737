/*
 * Turns the rings, billboards, squares and particles of one picture into calls on WorldQuads.
 * Rings and billboards are gathered here by the Add methods and stay until Clear, so Clear must
 * come before the next picture's are added. Squares and particles are not stored: they are read
 * from the stage and the particle system at the moment of drawing. A caller that draws the squares
 * on their own passes false to Draw, or they would be added twice.
 */
using Beaconshore.Content.Kits;
using Beaconshore.Desktop.Painting;

namespace Beaconshore.Desktop.World;

/// <summary>The unlit things of the world: one-frame quads, range rings, billboards and particles.</summary>
internal sealed class Overlays : IDisposable
{
    private const int RingSegments = 96;
    private const float UsualRingWidth = .2f;
    private const float RingLift = .03f;
    private const int BillboardPixels = 128;

    /// <summary>
    /// Filled in the order of the enum's values and indexed by DrawParticles with the value itself,
    /// so the shapes must count up from 0 without gaps.
    /// </summary>
    private readonly StampSheet _shapes = new([.. Enum.GetValues<ParticleShape>().Select(OpacityOf)]);
    private readonly SpriteTextures _sprites = new();
    private readonly List<Renderer> _rings = [];
    private readonly List<(Node Node, Stamp Stamp)> _billboards = [];

    public void Clear()
    {
        _sprites.EndPicture();
        _rings.Clear();
        _billboards.Clear();
    }

    public void AddRing(Renderer ring) => _rings.Add(ring);

    public void AddBillboard(Renderer billboard)
    {
        var material = billboard.SharedMaterial;
        if (material.GetTexture(MaterialKeys.MainTexture) is not { } sprite)
            return;
        // A window onto part of the texture (one row of a sheet) keeps its own share of the pixels.
        var window = material.GetVector(MaterialKeys.MainTextureWindow, new Vector4(1, 1, 0, 0));
        var size = new Vector2(window.X, window.Y);
        var topLeft = new Vector2(window.Z, window.W);
        // The pixels asked for are those of the whole texture: a window one quarter of it high
        // asks for 128 by 512, which leaves 128 by 128 for the window.
        var texture = _sprites.Get(sprite, new Vector2(BillboardPixels) / size, repeats: false).Id;
        _billboards.Add((billboard.Node, new Stamp(texture, topLeft, topLeft + size)));
    }

    /// <param name="withQuads">Whether the stage's one-frame squares are drawn with the rest (see <see cref="DrawQuads"/>).</param>
    public void Draw(in View view, Setting setting, bool withQuads = true)
    {
        if (withQuads)
            DrawQuads();
        foreach (var ring in _rings)
            DrawRing(ring.Node, ring.SharedMaterial);
        foreach (var (node, stamp) in _billboards)
        {
            // The quad reaches half the scale each way from its centre, which is brought towards
            // the camera by half its height.
            var half = node.WorldScale / 2;
            WorldQuads.Add(
                stamp,
                node.Position - view.Forward * half.Y,
                view.Right * half.X,
                view.Up * half.Y,
                Color.White
            );
        }
        DrawParticles(view, setting);
    }

    /// <summary>The stage's one-frame squares, as a building's footprint.</summary>
    public void DrawQuads()
    {
        foreach (var quad in Host.Get<Stage>().Quads)
            WorldQuads.Add(
                Stamp.Plain,
                quad.Centre,
                Vector3.Right * quad.Size / 2,
                Vector3.Forward * quad.Depth / 2,
                quad.Color
            );
    }

    public void Dispose()
    {
        _shapes.Dispose();
        _sprites.Dispose();
    }

    private static Func<Vector2, float> OpacityOf(ParticleShape shape) =>
        point => ParticleShapes.Opacity(shape, point.X, point.Y);

    private void DrawParticles(in View view, Setting setting)
    {
        // Takes six tenths of the night's dimming: at full night red falls to 1 - .76 * .6 = .544.
        // Particles that glow skip it.
        var dimming = new Paint(setting.Dimmed(Vector3.One, .6f)).ToColor();
        foreach (ref readonly var quad in Host.Get<ParticleSystem>().Collect(view.Right, view.Up))
        {
            var color = quad.Glows ? quad.Color : quad.Color * dimming;
            WorldQuads.Add(_shapes[(int)quad.Shape], quad.Centre, quad.HalfRight, quad.HalfUp, color, quad.Additive);
        }
    }

    /// <summary>A bright band with soft edges, and a glow that fades towards the middle.</summary>
    private static void DrawRing(Node node, Material material)
    {
        const float feather = .03f;
        float outer = node.WorldScale.X / 2;
        float inner = outer - material.GetFloat(MaterialKeys.RingWidth, UsualRingWidth) / 2;
        // Runs from the outside in, each neighbouring pair making one band. A scale of 10 and the
        // usual width give an outer radius of 5 and an inner of 4.9, with the glow levelling off
        // at 3.9.
        ReadOnlySpan<(float Radius, float Alpha)> profile =
        [
            (outer + feather, 0),
            (outer, 1),
            (inner, 1),
            (inner - feather, .32f),
            (inner - 1, .07f),
            (0, .07f),
        ];
        for (int band = 1; band < profile.Length; band++)
            DrawBand(node.Position + Vector3.Up * RingLift, material.Color, profile[band - 1], profile[band]);
    }

    private static void DrawBand(
        Vector3 centre,
        Color color,
        (float Radius, float Alpha) from,
        (float Radius, float Alpha) to
    )
    {
        // In a small ring the inner radii fall below 0; held at 0, those bands shrink to the
        // centre instead of turning inside out.
        Vector3 Point(int segment, float radius) =>
            centre + Sketch.Around(segment * 360f / RingSegments, Math.Max(0, radius));

        var (fromColor, toColor) = (color.WithAlpha(color.A * from.Alpha), color.WithAlpha(color.A * to.Alpha));
        // The last segment ends at 360 degrees, where the first began, which closes the ring.
        for (int i = 0; i < RingSegments; i++)
            WorldQuads.AddFade(
                Point(i, from.Radius),
                Point(i + 1, from.Radius),
                fromColor,
                Point(i + 1, to.Radius),
                Point(i, to.Radius),
                toColor
            );
    }
}
