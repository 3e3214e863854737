using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Kits;

/// <summary>Trees, rocks, plants and ice.</summary>
public static class NatureParts
{
    /// <summary>A three-tiered pine, snow-laden in chapter 2.</summary>
    public static void Conifer(
        this MeshKit kit,
        Vector3 at,
        float height = 2.6f,
        Paint? needles = null,
        bool snowy = true
    )
    {
        const int boughs = 12;
        using var _ = kit.At(at, scale: height / 3.6f);
        kit.Prism(Up(-.1f), 5, .2f, .13f, 1, Bark);
        for (int tier = 0; tier < 3; tier++)
        {
            using var turned = kit.At(Up(.5f + tier * .92f), kit.Range(0, 90), kit.Jitter(4));
            var tip = Up(1.5f - tier * .1f);
            float radius = 1.15f - tier * .28f;
            float snowReach = .8f - tier * .06f;
            var hem = Ring(
                boughs,
                (i, angle) =>
                    i % 2 == 0 ? Around(angle, radius * kit.Range(.97f, 1.08f)) : Around(angle, radius * .88f, .12f)
            );
            Vector3[] snowLine =
            [
                .. hem.Select(
                    (point, i) => Vector3.Lerp(tip, point, snowReach - i % 2 * .08f + kit.Jitter(.04f)) + Up(.06f)
                ),
            ];
            for (int i = 0; i < boughs; i++)
            {
                int next = (i + 1) % boughs;
                kit.Polygon((needles ?? Pine) * (.92f + tier * .08f), hem[i], hem[next], tip);
                if (snowy)
                    kit.Polygon(Snow, snowLine[i], snowLine[next], tip + Up(.05f));
            }
        }
    }

    /// <summary>A forked trunk under a crown of leafy lumps.</summary>
    public static void Broadleaf(this MeshKit kit, Vector3 at, float height = 2.3f, Paint? leaves = null)
    {
        var paint = leaves ?? Orange.Mix(Gold, .4f);
        using var _ = kit.At(at, kit.Range(0, 360), scale: height);
        kit.Prism(default, 5, .07f, .04f, .55f, Bark);
        kit.Blob(Up(.76f), V(.27f, .25f, .27f), paint, snowy: true);
        for (int angle = 0; angle < 360; angle += 120)
        {
            var crown = Around(angle, .2f, kit.Range(.5f, .62f));
            kit.Beam(Up(.3f), crown, .025f, Bark);
            kit.Blob(crown, V(.19f, .16f, .19f), kit.Vary(paint * .9f), snowy: true, sides: 6);
        }
    }

    /// <summary>A boulder with two smaller ones before it.</summary>
    public static void Boulders(this MeshKit kit, Vector3 at, float radius = .5f, Paint? paint = null)
    {
        var stone = paint ?? Rock;
        using var _ = kit.At(at, scale: radius);
        kit.Blob(V(-.15f, .3f, .1f), V(.85f, .85f, .72f), stone, .18f, snowy: true, 6);
        kit.Blob(V(.6f, .12f, -.35f), V(.48f, .42f, .48f), stone * 1.12f, .18f, snowy: true, 5);
        kit.Blob(V(-.45f, .05f, -.7f), V(.28f, .22f, .3f), stone * 1.2f, .2f, sides: 5);
    }

    public static void Bush(this MeshKit kit, Vector3 at, float radius = .42f, Paint? berries = null)
    {
        // A coarse bush's berries, a pixel or two on screen, are grains of three faces; one a handspan across has
        // lumps of five sides as well, where a larger one keeps its round lumps, whose outline is what shows.
        bool small = kit.IsCoarse && radius * kit.Scale < SmallBush;
        using var _ = kit.At(at, scale: radius);
        kit.Lump(Up(.5f), V(1, .85f, 1), kit.Vary(Spruce), small);
        kit.Lump(V(.8f, .3f, -.4f), V(.62f, .58f, .62f), kit.Vary(Grass), small);
        for (int i = 0; berries is { } paint && i < 7; i++)
        {
            var centre = Around(i * 67, .8f - i % 2 * .3f, .98f + i % 2 * .26f);
            if (kit.IsCoarse)
                kit.Grain(centre, .15f, paint, chancesOfSides: 4);
            else
                kit.Blob(centre, new Vector3(.15f), paint, 0, sides: 4);
        }
    }

    /// <summary>The radius under which a coarse bush's lumps have fewer sides, in metres.</summary>
    private const float SmallBush = .2f;

    private static void Lump(this MeshKit kit, Vector3 centre, Vector3 radii, Paint paint, bool coarse)
    {
        const int sides = 7;
        const int coarseSides = 5;
        kit.Blob(centre, radii, paint, sides: coarse ? coarseSides : sides);
        if (coarse)
            kit.Spend(MeshKit.BlobChances(sides) - MeshKit.BlobChances(coarseSides));
    }

    public static void Stump(this MeshKit kit, Vector3 at, float radius = .2f) =>
        kit.Beam(at - Up(.05f), at + V(.015f, radius * 1.2f, 0), radius, Bark, 7, Plank);

    /// <param name="sides">Of the cap; a small one looks as round with fewer.</param>
    public static void Mushroom(this MeshKit kit, Vector3 at, float height, Paint cap, int sides = 7)
    {
        // One a handspan high, a few pixels where it is small on screen, has there no rim under its cap's edge, a
        // pixel or less.
        bool small = kit.IsCoarse && height * kit.Scale < SmallMushroom;
        using var _ = kit.At(at, kit.Range(0, 360), kit.Jitter(10), scale: height);
        kit.Prism(default, sides < 6 ? 4 : 5, .17f, .12f, .62f, Plaster);
        if (small)
            kit.Lathe(Up(.55f), sides, kit.Vary(cap), (.5f, .1f), (.34f, .34f), (0, .45f));
        else
            kit.Lathe(Up(.55f), sides, kit.Vary(cap), (.46f, 0), (.5f, .1f), (.34f, .34f), (0, .45f));
    }

    /// <summary>The height under which a coarse mushroom has no rim under its cap, in metres.</summary>
    private const float SmallMushroom = .3f;

    /// <summary>Blades of grass, reed or corn that nod in the wind.</summary>
    public static void Tuft(this MeshKit kit, Vector3 at, float height, Paint paint)
    {
        using var _ = kit.At(at);
        kit.Swaying(
            Up(height),
            height * .1f,
            () =>
            {
                for (int i = 0; i < 4; i++)
                    using (kit.At(default, i * 90 + kit.Range(0, 50), kit.Range(8, 26)))
                        kit.Lathe(default, 3, kit.Vary(paint), (.025f, 0), (.055f, height * .55f), (0, height));
            }
        );
    }

    /// <summary>A slab of ice whose waterline is at <paramref name="at"/>.</summary>
    public static void Floe(this MeshKit kit, Vector3 at, float radius = 1)
    {
        var outline = Ring(7, (_, angle) => at + Around(angle + kit.Jitter(16), radius * kit.Range(.7f, 1.1f), .12f));
        kit.Loft(Ice, Ice, [.. outline.Select(point => at + (point - at) * 1.08f - Up(.35f))], outline);
        kit.SnowCap(outline, .09f);
        kit.Accent(AccentKind.Contact, at, radius * 1.3f);
    }
}
