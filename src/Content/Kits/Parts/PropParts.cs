using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Kits;

/// <summary>The clutter that tells a building's trade.</summary>
public static class PropParts
{
    public static void Barrel(this MeshKit kit, Vector3 at, float height = .52f, Paint? contents = null)
    {
        using var _ = kit.At(at, kit.Range(0, 45), scale: height);
        kit.Lathe(default, 8, kit.Vary(Timber), (.35f, 0), (.45f, .32f), (.45f, .68f), (.36f, 1));
        // Its hoops stand a centimetre proud of the staves, a third of a pixel where the barrel is small on screen:
        // there they are bands without their rims.
        if (kit.IsCoarse)
        {
            kit.Tube(8, Iron, (.43f, .2f), (.47f, .3f));
            kit.Tube(8, Iron, (.47f, .7f), (.43f, .8f));
        }
        else
        {
            kit.Prism(Up(.2f), 8, .43f, .47f, .1f, Iron);
            kit.Prism(Up(.7f), 8, .47f, .43f, .1f, Iron);
        }
        // The lid stands a few millimetres proud of the rim, a fifth of a pixel: there it is a disc.
        if (kit.IsCoarse)
            kit.Disc(Up(1.015f), 8, .29f, contents ?? Plank);
        else
            kit.Prism(Up(1), 8, .29f, .29f, .015f, contents ?? Plank);
    }

    public static void Crate(this MeshKit kit, Vector3 at, float size = .48f, float yaw = 0)
    {
        using var _ = kit.At(at, yaw, scale: size);
        kit.Box(default, new Vector3(.95f), kit.Vary(Timber));
        for (int side = 0; side < 4; side++)
        {
            using var turned = kit.At(default, side * 90);
            kit.Box(V(.44f, 0, .44f), V(.16f, 1, .16f), Plank);
            kit.Box(V(0, .85f, .44f), V(.74f, .15f, .16f), Plank);
            kit.Beam(V(-.4f, .08f, .46f), V(.4f, .85f, .46f), .08f, Plank);
        }
    }

    public static void Sack(this MeshKit kit, Vector3 at, float height = .42f, Paint? paint = null)
    {
        using var _ = kit.At(at, kit.Range(0, 360), kit.Jitter(8), scale: height);
        kit.Lathe(default, 7, kit.Vary(paint ?? Sand), (.36f, 0), (.48f, .25f), (.4f, .62f), (.13f, .82f), (.22f, 1));
        kit.Prism(Up(.78f), 7, .17f, .17f, .08f, Bark);
    }

    /// <summary>A felled trunk with pale cut ends.</summary>
    public static void Trunk(this MeshKit kit, Vector3 from, Vector3 to, float radius = .13f) =>
        kit.Loose(() => kit.Beam(from, to, radius, kit.Vary(Bark * 1.2f), 6, Plank));

    /// <summary>A pyramid of logs that lie along Z.</summary>
    public static void LogPile(this MeshKit kit, Vector3 at, int rows, float length = .9f, float radius = .12f)
    {
        for (int row = 0; row < rows; row++)
        for (int i = 0; i <= rows - row; i++)
        {
            var middle =
                at + V((i - (rows - row) / 2f) * 1.9f * radius, (.9f + row * 1.55f) * radius, kit.Jitter(.06f));
            kit.Trunk(middle - V(0, 0, length / 2), middle + V(0, 0, length / 2), radius);
        }
    }

    /// <summary>Sawn boards along X, two abreast.</summary>
    public static void PlankStack(this MeshKit kit, Vector3 at, int layers, float length = 1)
    {
        for (int i = 0; i < layers * 2; i++)
            using (kit.At(at + V(0, i / 2 * .075f, i % 2 * .22f - .11f), kit.Jitter(6)))
                kit.Loose(() => kit.Box(default, V(length, .07f, .2f), kit.Vary(Plank)));
    }

    /// <summary>A mound of lumps: stone, coal, ore, cabbages.</summary>
    public static void Heap(this MeshKit kit, Vector3 at, float radius, Paint paint, int lumps = 9)
    {
        for (int i = 0; i < lumps; i++)
        {
            float outward = MathF.Sqrt((float)i / lumps);
            var centre = at + Around(i * 137.5f, radius * .75f * outward, radius * (.7f - .55f * outward));
            kit.Loose(() =>
                kit.Blob(centre, new Vector3(radius * kit.Range(.3f, .42f)), kit.Vary(paint, .14f), .2f, sides: 5)
            );
        }
    }

    /// <summary>Posts and two rails through the given points.</summary>
    public static void Fence(this MeshKit kit, params ReadOnlySpan<Vector3> points) => kit.Fence(.025f, points);

    /// <summary>A fence whose posts have bevelled edges, or with no <paramref name="bevel"/>, plain ones.</summary>
    public static void Fence(this MeshKit kit, float bevel, params ReadOnlySpan<Vector3> points)
    {
        const float height = .5f;
        kit.Box(points[0], V(.12f, height, .12f), Timber, bevel);
        for (int leg = 1; leg < points.Length; leg++)
        {
            var (from, to) = (points[leg - 1], points[leg]);
            int spans = WallParts.Pieces(Vector3.Distance(from, to), .85f);
            for (int i = 1; i <= spans; i++)
                kit.Box(
                    Vector3.Lerp(from, to, (float)i / spans),
                    V(.12f, height + kit.Jitter(.04f), .12f),
                    kit.Vary(Timber),
                    bevel
                );
            foreach (float y in new[] { .18f, .38f })
                kit.Beam(from + Up(y + kit.Jitter(.02f)), to + Up(y + kit.Jitter(.02f)), .042f, kit.Vary(Plank));
        }
    }

    /// <summary>
    /// A table, bench or workbench, by its overall size. Under frost it takes hoar on its top as a trestle does, and not
    /// the rime and glaze of a wall: sheltered under its top, its legs were glazed pale from end to end.
    /// </summary>
    public static void Table(this MeshKit kit, Vector3 at, Vector3 size) =>
        kit.Loose(() =>
        {
            kit.Box(at + Up(size.Y - .07f), size with { Y = .07f }, kit.Vary(Plank), .02f);
            foreach (var foot in MeshKit.Rectangle(at, size.X - .16f, size.Z - .12f))
                kit.Box(foot, V(.07f, size.Y - .07f, .07f), Bark);
        });

    /// <summary>A spoked wheel on an axle along Z; a small one needs fewer <paramref name="segments"/> of rim.</summary>
    public static void Wheel(this MeshKit kit, Vector3 centre, float radius, Paint? paint = null, int segments = 10)
    {
        using var _ = kit.At(centre, pitch: 90);
        kit.Prism(Up(-radius * .2f), 6, radius * .2f, radius * .2f, radius * .4f, Iron);
        for (int i = 0; i < segments; i++)
        {
            float angle = i * 360f / segments;
            kit.Beam(
                Around(angle - 2, radius),
                Around(angle + 2 + 360f / segments, radius),
                radius * .15f,
                paint ?? Bark
            );
            if (i % 2 == 0)
                kit.Beam(default, Around(angle, radius), radius * .08f, Plank);
        }
    }
}
