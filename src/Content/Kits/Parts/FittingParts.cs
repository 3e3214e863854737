using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Kits;

/// <summary>What is fixed to a building. Doors, windows and signs face -Z: put them inside <c>kit.On(room, side)</c>.</summary>
public static class FittingParts
{
    /// <summary>A plank door with a step, and trodden earth before it.</summary>
    public static void Door(this MeshKit kit, float x, float width = .56f, float height = .92f, Paint? paint = null)
    {
        using var _ = kit.At(V(x, 0, -.06f));
        kit.Box(default, V(width + .16f, height + .09f, .12f), Bark);
        for (int i = 0; i < 3; i++)
            kit.Proud(
                V((i - 1) * width / 3, 0, -.03f),
                V(width / 3 - .015f, height, .11f),
                kit.Vary(paint ?? Timber * 1.12f)
            );
        foreach (float y in new[] { .2f, .75f })
            kit.Proud(V(-width * .15f, height * y, -.08f), V(width * .7f, .045f, .03f), Iron);
        kit.Box(V(width * .3f, height * .45f, -.1f), new Vector3(.06f), Gold);
        kit.Box(V(0, -.26f, -.26f), V(width + .2f, .17f, .4f), Masonry * 1.08f, .04f);
        kit.Wear(V(0, 0, -.7f), 1);
    }

    /// <summary>A four-paned window that glows at night. <paramref name="y"/> is the height of its sill.</summary>
    public static void Window(this MeshKit kit, float x, float y, float size = .42f, Paint? shutters = null)
    {
        using var _ = kit.At(V(x, y, -.04f));
        kit.Box(Up(-.05f), V(size + .12f, size + .11f, .12f), Bark);
        kit.Proud(default, V(size, size, .15f), Glass);
        kit.Proud(default, V(.04f, size, .18f), Bark);
        kit.Proud(Up(size / 2 - .02f), V(size, .04f, .18f), Bark);
        kit.Box(Up(-.09f), V(size + .2f, .06f, .26f), Plank);
        kit.Accent(AccentKind.LightPool, V(0, 0, -.5f), size * 4);
        if (shutters is not { } paint)
            return;
        foreach (int side in new[] { -1, 1 })
            kit.Box(V(side * (size * .7f + .07f), -.02f, -.02f), V(size * .4f, size + .04f, .1f), paint);
    }

    /// <summary>
    /// A box that stands at most three centimetres proud of the box behind it, a door's plank, a pane or a window's bar:
    /// in a coarse version its front alone, for its sides are under a pixel where it is small on screen.
    /// </summary>
    private static void Proud(this MeshKit kit, Vector3 at, Vector3 size, Paint paint)
    {
        if (kit.IsCoarse)
            kit.Front(at - V(0, 0, size.Z / 2), size.X, size.Y, paint);
        else
            kit.Box(at, size, paint);
    }

    /// <summary>A stack of stones that ends at <paramref name="top"/>, with a thread of smoke.</summary>
    public static void Chimney(
        this MeshKit kit,
        Vector3 top,
        float height = 1,
        float width = .38f,
        Paint? paint = null,
        bool smokes = true
    )
    {
        const float course = .21f;
        for (int i = 1; i <= WallParts.Pieces(height, course); i++)
        {
            float size = i == 1 ? width * 1.25f : width;
            using (kit.At(top - Up(i * course), kit.Jitter(7)))
                kit.Box(default, V(size, course, size), kit.Vary(paint ?? Masonry, .1f), .03f);
        }
        kit.Box(top, V(width * .7f, .01f, width * .7f), Ink);
        if (smokes)
            kit.Accent(AccentKind.Smoke, top, width);
    }

    /// <summary>A lantern standing on <paramref name="at"/>, with its halo and its pool of light.</summary>
    public static void Lantern(this MeshKit kit, Vector3 at, float reach = 2.6f)
    {
        kit.Prism(at, 4, .11f, .11f, .03f, Iron);
        kit.Prism(at, 4, .09f, .14f, .23f, Glass);
        kit.Prism(at + Up(.23f), 4, .2f, .02f, .14f, Iron);
        kit.Accent(AccentKind.Halo, at + Up(.12f), .85f);
        kit.Accent(AccentKind.LightPool, at, reach);
    }

    /// <summary>A lantern that hangs from a bracket on a wall.</summary>
    public static void WallLantern(this MeshKit kit, float x, float y)
    {
        kit.Beam(V(x, y + .3f, 0), V(x, y + .3f, -.34f), .03f, Iron);
        using (kit.At(V(x, y, -.28f), scale: .75f))
            kit.Lantern(default, 3);
    }

    public static void LampPost(this MeshKit kit, Vector3 at, float height = 1.25f)
    {
        kit.Prism(at, 6, .16f, .11f, .2f, Masonry);
        kit.Beam(at, at + Up(height), .06f, Bark);
        kit.Lantern(at + Up(height), 3);
    }

    /// <summary>A pole with a pennant that streams towards +X.</summary>
    public static void Flag(this MeshKit kit, Vector3 at, float height, Paint cloth, float length = .7f)
    {
        const int panels = 4;
        kit.Beam(at, at + Up(height), .035f, Bark);
        // The gold knob at its top is a few pixels across where the flag is small on screen: there it is a bead.
        if (kit.IsCoarse)
            kit.Bead(at + Up(height + .03f), .055f, Gold, chancesOfSides: 5);
        else
            kit.Blob(at + Up(height + .03f), new Vector3(.055f), Gold, 0, sides: 5);
        Vector3 Edge(int i, int side) =>
            V(length * i / panels, side * length * (.27f - .045f * i), .04f * MathF.Sin(i * 2));

        using var _ = kit.At(at + Up(height - length * .3f));
        kit.Swaying(
            V(length, 0, 0),
            .11f,
            () =>
            {
                for (int i = 0; i < panels; i++)
                    kit.Sheet(cloth, Edge(i, -1), Edge(i, 1), Edge(i + 1, 1), Edge(i + 1, -1));
            }
        );
    }

    /// <summary>A cloth with a gold badge that hangs from a rod at <paramref name="top"/>.</summary>
    public static void Banner(this MeshKit kit, Vector3 top, Paint cloth, float width = .42f, float length = .8f)
    {
        float x = width / 2;
        using var _ = kit.At(top + V(0, 0, -.12f));
        kit.Beam(V(-x - .07f, 0, 0), V(x + .07f, 0, 0), .035f, Bark);
        kit.Swaying(
            Up(-length),
            .03f,
            () =>
            {
                kit.Slab(default, .03f, cloth, (-x, 0), (x, 0), (x, -length * .8f), (0, -length), (-x, -length * .8f));
                kit.Slab(Up(-length * .42f), .05f, Gold, (-x / 2, 0), (0, x * .7f), (x / 2, 0), (0, -x * .7f));
            }
        );
    }

    public static void Ladder(this MeshKit kit, Vector3 foot, Vector3 top, float width = .36f)
    {
        var half = V(width / 2, 0, 0);
        kit.Beam(foot - half, top - half, .04f, Timber);
        kit.Beam(foot + half, top + half, .04f, Timber);
        int rungs = WallParts.Pieces(Vector3.Distance(foot, top), .24f);
        for (int i = 0; i < rungs; i++)
        {
            var middle = Vector3.Lerp(foot, top, (i + .5f) / rungs);
            kit.Beam(middle - half, middle + half, .03f, Plank);
        }
    }
}
