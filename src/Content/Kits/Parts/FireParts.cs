using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Kits;

/// <summary>Fire that moves by itself: the flicker is in the mesh, and needs no clip.</summary>
public static class FireParts
{
    private static readonly Paint Blaze = ((Paint)0xF5480F).As(Surface.Flame);
    private static readonly (int Sides, (float Radius, float Y)[] Levels) Profile = (
        5,
        [(.1f, 0), (.24f, .2f), (.2f, .45f), (.09f, .72f), (0, 1)]
    );

    /// <summary>A tongue of a small fire where it is small on screen.</summary>
    private static readonly (int Sides, (float Radius, float Y)[] Levels) CoarseProfile = (
        4,
        [(.1f, 0), (.24f, .2f), (.09f, .72f), (0, 1)]
    );

    /// <summary>A fire of several tongues. <paramref name="tips"/> replaces the red of their tips.</summary>
    /// <param name="tongues">How many tongues surround the middle one; by default, more for a bigger fire.</param>
    public static void Flame(
        this MeshKit kit,
        Vector3 at,
        float height,
        Paint? tips = null,
        bool glares = true,
        int? tongues = null
    )
    {
        var paint = tips?.As(Surface.Flame) ?? Blaze;
        int count =
            tongues
            ?? (
                height < .3f ? 0
                : height < 1 ? 5
                : 11
            );
        // A coarse fire under a metre high, a few dozen pixels on screen, has tongues of four sides and four
        // levels: as many tongues, so that the fire keeps its breadth.
        var profile = kit.IsCoarse && height * kit.Scale < 1 ? CoarseProfile : Profile;
        using var _ = kit.At(at, scale: height);
        kit.Swaying(Up(1), .1f, () => kit.Tongue(paint, profile));
        for (int i = 0; i < count; i++)
        {
            float size = kit.Range(.42f, .75f);
            using var placed = kit.At(
                Around(i * 137.5f, kit.Range(.13f, .24f)),
                i * 137.5f,
                kit.Range(2, 12),
                scale: size
            );
            kit.Swaying(Up(.85f / size), .26f, () => kit.Tongue(paint, profile));
        }
        if (glares)
            kit.Accent(AccentKind.Halo, Up(.35f), 1.9f);
    }

    /// <summary>Burning logs in a ring of stones, lighting the ground around.</summary>
    public static void Campfire(this MeshKit kit, Vector3 at, float radius = .36f)
    {
        using var _ = kit.At(at, scale: radius);
        for (int angle = 0; angle < 360; angle += 40)
            kit.Blob(Around(angle, 1, .12f), V(.32f, .24f, .32f), kit.Vary(Rock * 1.15f, .12f), sides: 5);
        for (int angle = 20; angle < 360; angle += 72)
            kit.Trunk(Around(angle, .75f, .1f), Around(angle, .1f, .5f), .13f);
        kit.Prism(default, 7, .8f, .6f, .1f, Ember);
        kit.Flame(Up(.2f), 1.9f);
        kit.Wear(default, 3);
        kit.Accent(AccentKind.LightPool, default, 9);
    }

    /// <param name="tongues">Round the middle one; a torch far from the eye needs fewer.</param>
    public static void Torch(this MeshKit kit, Vector3 at, float height = 1, int tongues = 5)
    {
        kit.Beam(at, at + Up(height), .045f, Bark);
        kit.Prism(at + Up(height - .08f), 6, .06f, .11f, .14f, Iron);
        kit.Flame(at + Up(height + .03f), .36f, tongues: tongues);
        kit.Accent(AccentKind.LightPool, at, 2.6f);
    }

    private static void Tongue(this MeshKit kit, Paint paint, (int Sides, (float Radius, float Y)[] Levels) profile)
    {
        Vector3[] Level((float Radius, float Y) level) =>
            Ring(
                profile.Sides,
                (_, angle) => Around(angle, level.Radius, level.Y) + V(.07f * MathF.Sin(level.Y * 6), 0, 0)
            );

        kit.Loft(paint, paint, [.. profile.Levels.Select(Level)]);
    }
}
