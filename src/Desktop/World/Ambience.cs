using Raylib_cs;
using static Beaconshore.Content.Kits.Sketch;

namespace Beaconshore.Desktop.World;

/// <summary>Chimney smoke, halos and falling flakes: soft quads whose places follow from the time alone.</summary>
internal sealed class Ambience : IDisposable
{
    private const int Puff = 0;
    private const int Glare = 1;
    private const int PuffsInSmoke = 8;
    private const float FlakeCeiling = 9;

    /// <summary>Flakes repeat in tiles of this edge, so that they stay put when the camera pans.</summary>
    private const float FlakeTile = 12;

    private static readonly Color HaloColor = Color.Hex(0xF8923A);

    private readonly StampSheet _stamps = new(
        point => Smooth(1, .3f, point.Length()),
        point => MathF.Pow(Math.Max(0, 1 - point.Length()), 2.4f)
    );
    private readonly List<(Accent Accent, float Strength, float Cover)> _accents = [];

    public void Clear()
    {
        _accents.Clear();
        Covers = false;
    }

    /// <summary>Whether any smoke or halo is that of a building before the chosen one (see <see cref="DrawCovering"/>).</summary>
    public bool Covers { get; private set; }

    /// <summary>Adds smoke or a halo that is already in world space.</summary>
    /// <param name="cover">How much of it shows over the chosen building, when it is that of a building that stands
    /// before it (see <see cref="Renderer.CoverOpacity"/>).</param>
    public void Add(Accent accent, float strength, float cover = 1)
    {
        _accents.Add((accent, strength, cover));
        Covers |= cover < 1;
    }

    /// <summary>All but what covers the chosen building, which comes after, with the flakes.</summary>
    public void Draw(in View view, Setting setting)
    {
        foreach (var (accent, strength, cover) in _accents)
            if (cover >= 1)
                DrawAccent(view, setting, accent, strength);
        DrawFlakes(view, setting);
    }

    /// <summary>
    /// The smoke and halos of the buildings before the chosen one, each by the program that sees it through over the
    /// chosen building alone, told how much of it shows there: the lighthouse's glare, drawn whole, washed out the
    /// cottage behind the tower at night.
    /// </summary>
    public void DrawCovering(in View view, Setting setting, ShaderProgram program)
    {
        foreach (var (accent, strength, cover) in _accents)
        {
            if (cover >= 1)
                continue;
            Rlgl.DrawRenderBatchActive();
            program.Set("cover", cover);
            DrawAccent(view, setting, accent, strength);
        }
    }

    private void DrawAccent(in View view, Setting setting, Accent accent, float strength)
    {
        if (accent.Kind == AccentKind.Smoke)
            DrawSmoke(view, setting, accent);
        else
            DrawHalo(view, setting, accent, strength);
    }

    public void Dispose() => _stamps.Dispose();

    private void DrawSmoke(in View view, Setting setting, Accent chimney)
    {
        var color = new Paint(setting.Dimmed(new Vector3(.95f), .7f));
        float phase = chimney.Position.X * .37f + chimney.Position.Z * .61f;
        for (int i = 0; i < PuffsInSmoke; i++)
        {
            float life = Fraction(setting.Seconds * .16f + (float)i / PuffsInSmoke + phase);
            var drift = V(
                life * life * 3.4f + .4f * MathF.Sin(i * 5 + setting.Seconds) * life,
                life * 5.5f,
                life * life * 2
            );
            float radius = chimney.Radius * (.4f + life * (.8f + Hash(i, 1) * .7f));
            float alpha = .55f * Smooth(0, .08f, life) * (1 - life);
            Face(view, Puff, chimney.Position + drift * chimney.Radius, radius, color.ToColor(alpha));
        }
    }

    private void DrawHalo(in View view, Setting setting, Accent halo, float strength)
    {
        // By day only a large fire glares. A halo floats in front of its source, so that the source does not cut it.
        float alpha = strength * float.Lerp(.2f * Smooth(1, 3, halo.Radius), .7f, setting.Night);
        float radius = halo.Radius * (1 + .03f * MathF.Sin(setting.Seconds * 6 + halo.Position.X));
        if (alpha > 0)
            Face(
                view,
                Glare,
                halo.Position - view.Forward * radius * .7f,
                radius,
                HaloColor.WithAlpha(alpha),
                glows: true
            );
    }

    private void DrawFlakes(in View view, Setting setting)
    {
        var (min, max) = view.Extent(Vector3.Right, Vector3.Forward, FlakeCeiling);
        int count = (int)(setting.Climate.FlakeDensity * FlakeTile * FlakeTile);
        for (int x = Numbers.FloorToInt(min.X / FlakeTile); x * FlakeTile < max.X; x++)
        for (int z = Numbers.FloorToInt(min.Y / FlakeTile); z * FlakeTile < max.Y; z++)
        for (int i = 0; i < count; i++)
            DrawFlake(view, setting, V(x, 0, z) * FlakeTile, i + x * 7919 + z * 104729);
    }

    private void DrawFlake(in View view, Setting setting, Vector3 tile, int id)
    {
        float fallen = Fraction(setting.Seconds * setting.Climate.FlakeSpeed / FlakeCeiling + Hash(id, 1));
        var blown = V(fallen * 3 - 1.5f + .3f * MathF.Sin(setting.Seconds + id % 64), FlakeCeiling * (1 - fallen), 0);
        var place = tile + V(Hash(id, 2), 0, Hash(id, 3)) * FlakeTile + blown;
        float away = Vector2.Distance(place.XZ, setting.RingCentre.XZ);
        float alpha = .9f * Smooth(0, .1f, fallen) * Smooth(setting.WarmRadius * .5f, setting.WarmRadius + .1f, away);
        if (alpha > 0 && view.Sees(place, 0))
            Face(
                view,
                Puff,
                place,
                .04f + Hash(id, 4) * .05f,
                new Paint(setting.Dimmed(setting.Climate.Flakes.Rgb, .6f)).ToColor(alpha)
            );
    }

    private void Face(in View view, int stamp, Vector3 centre, float radius, Color color, bool glows = false) =>
        WorldQuads.Add(_stamps[stamp], centre, view.Right * radius, view.Up * radius, color, glows);

    private static float Fraction(float value) => value - MathF.Floor(value);
}
