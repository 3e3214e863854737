using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Buildings;

/// <summary>Produce and gear that several of the producing kinds show.</summary>
internal static class TradeParts
{
    /// <param name="ribs">An even number; a pumpkin seen small needs fewer.</param>
    public static void Pumpkin(this MeshKit kit, Vector3 at, float radius, int ribs = 10)
    {
        // A pumpkin a handspan across, a few pixels where it is small on screen, keeps its outline there with six ribs.
        if (kit.IsCoarse && radius * kit.Scale < SmallPumpkin)
            ribs = Math.Min(ribs, 6);
        using var _ = kit.At(at, kit.Range(0, 90), scale: radius);
        Vector3[] Ribs(float reach, float y) =>
            Ring(ribs, (i, angle) => Around(angle, reach * (i % 2 == 0 ? 1 : .86f), y));

        kit.Loft(kit.Vary(Orange), Orange * .8f, Ribs(.7f, 0), Ribs(1.08f, .65f), Ribs(.85f, 1.25f), Ribs(.3f, 1.4f));
        kit.Beam(Up(1.3f), V(.15f, 1.8f, 0), .16f, Spruce);
    }

    /// <summary>The radius under which a coarse pumpkin has fewer ribs, in metres.</summary>
    private const float SmallPumpkin = .2f;

    public static void Cabbage(this MeshKit kit, Vector3 at, float radius, int sides = 6)
    {
        kit.Leaves(at, radius * 1.6f, Spruce * 1.1f);
        kit.Blob(at + Up(radius * .8f), new Vector3(radius), Leaf.Mix(Plaster, .3f), .08f, sides: sides);
    }

    /// <summary>A rosette close to the ground.</summary>
    public static void Leaves(this MeshKit kit, Vector3 at, float reach, Paint paint)
    {
        for (int i = 0; i < 5; i++)
            using (kit.At(at, i * 72 + kit.Jitter(15), scale: reach))
                kit.Sheet(kit.Vary(paint), default, V(-.4f, .42f, .6f), V(0, .6f, 1), V(.4f, .42f, .6f));
    }

    /// <summary>A fish that hangs by its tail.</summary>
    public static void Fish(this MeshKit kit, Vector3 tail, float length = .42f)
    {
        using var _ = kit.At(tail, kit.Jitter(20), scale: length);
        kit.Slab(
            default,
            .14f,
            kit.Vary(Ice.Mix(Steel, .4f)),
            (0, -.2f),
            (.2f, -.55f),
            (.16f, -.8f),
            (0, -1),
            (-.16f, -.8f),
            (-.2f, -.55f)
        );
        kit.Slab(default, .06f, Blue, (-.2f, 0), (.2f, 0), (0, -.3f));
    }

    /// <summary>Bars in crossed layers.</summary>
    public static void Ingots(this MeshKit kit, Vector3 at, int layers)
    {
        for (int i = 0; i < layers * 2; i++)
            using (kit.At(at + Up(i / 2 * .1f), i / 2 * 90))
                kit.Taper(
                    V(0, 0, i % 2 * .2f - .1f),
                    new(.44f, .17f),
                    new(.36f, .11f),
                    .1f,
                    kit.Vary(Steel.Mix(Blue, .3f))
                );
    }

    /// <summary>Courses of stone that narrow through the given radii, with a dark mouth and smoke.</summary>
    public static void Stack(this MeshKit kit, Vector3 at, float bottom, float top, float height, Paint paint)
    {
        var mouth = kit.RoundWall(at, bottom, top, height, paint);
        kit.Prism(mouth - Up(.04f), 8, top + .1f, top + .13f, .14f, paint.Mix(Coal, .6f));
        kit.Prism(mouth + Up(.1f), 8, top - .06f, top - .06f, .01f, Ink);
        kit.Accent(AccentKind.Smoke, mouth, top * 1.4f);
    }

    /// <summary>A glowing arch in a rim of stones, facing -Z.</summary>
    public static void FireMouth(this MeshKit kit, Vector3 at, float width, Paint rim)
    {
        using var _ = kit.At(at, scale: width);
        kit.Slab(
            V(0, 0, .3f),
            .7f,
            rim,
            (-.72f, 0),
            (.72f, 0),
            (.72f, .75f),
            (.36f, 1.2f),
            (-.36f, 1.2f),
            (-.72f, .75f)
        );
        kit.Slab(
            V(0, 0, -.05f),
            .04f,
            Ember,
            (-.45f, .05f),
            (.45f, .05f),
            (.45f, .62f),
            (.22f, .92f),
            (-.22f, .92f),
            (-.45f, .62f)
        );
        kit.Slab(
            V(0, 0, -.07f),
            .04f,
            Gold.As(Surface.Glow),
            (-.3f, .05f),
            (.3f, .05f),
            (.2f, .4f),
            (0, .62f),
            (-.2f, .4f)
        );
        kit.Accent(AccentKind.Halo, V(0, .4f, -.2f), 1.6f);
        kit.Accent(AccentKind.LightPool, V(0, 0, -.8f), 5);
    }
}
