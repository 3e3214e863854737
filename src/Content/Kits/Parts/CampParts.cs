/*
 * Adds a tent or a rack to a mesh out of the kit's sheets, slabs and beams. Tent moves the kit's
 * origin to its place and builds around it, with the front at -Z, while Rack adds its place to
 * each point itself.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Kits;

/// <summary>Canvas and rough timber.</summary>
public static class CampParts
{
    /// <summary>A ridge tent with its flaps open to the front, and a stripe along its hem.</summary>
    public static void Tent(this MeshKit kit, Vector3 at, Vector3 size, Paint cloth, Paint stripe)
    {
        // Seams run from 0 to 4, from -z to z, and odd ones sag twice as far: .14 against .07
        // halfway down. The sine is 0 at ridge and ground, so those edges stay straight. Keep the
        // count even, or the last seam would sag more than the first.
        const int panels = 4;
        const float hem = .78f;
        var (x, y, z) = (size.X / 2, size.Y, size.Z / 2);
        Vector3 Canvas(int side, float down, int seam) =>
            V(
                side * x * down,
                y * (1 - down) - .07f * float.SinPi(down) * (1 + seam % 2),
                (seam * 2f / panels - 1) * z
            );

        using var _ = kit.At(at);
        foreach (int side in new[] { -1, 1 })
        {
            for (int i = 0; i < panels; i++)
                foreach (var (from, to, paint) in new[] { (0, .4f, cloth), (.4f, hem, cloth), (hem, 1, stripe) })
                    kit.Sheet(
                        kit.Vary(paint, .03f),
                        Canvas(side, from, i),
                        Canvas(side, from, i + 1),
                        Canvas(side, to, i + 1),
                        Canvas(side, to, i)
                    );
            // Each flap reaches in to .42 of the half width, which leaves the middle of the front
            // open.
            kit.Sheet(cloth * .94f, V(0, y, -z), V(side * x, 0, -z), V(side * x * .42f, 0, -z - .1f));
            foreach (float end in new[] { -z, z })
                kit.Beam(V(side * x, 0, end), V(-side * x * .16f, y * 1.16f, end), .045f, Bark);
        }
        kit.Slab(V(0, 0, -z + .22f), .02f, Soil * .55f, (-x * .8f, 0), (x * .8f, 0), (0, y * .85f));
        kit.Slab(V(0, 0, z), .02f, cloth, (-x, 0), (x, 0), (0, y));
        kit.Beam(V(0, y + .03f, -z - .14f), V(0, y + .03f, z + .14f), .05f, Timber, 5, Plank);
        // At .68 of the height the unsagged canvas is .32 of x wide on each side, so .34 lets the
        // snow lie just outside it.
        kit.Slab(Up(.06f), size.Z * .94f, Snow, (-x * .34f, y * .68f), (x * .34f, y * .68f), (0, y * 1.06f));
        kit.Wear(V(0, 0, -z - .3f), x * 1.3f);
    }

    /// <summary>Two posts and a bar along X, to hang things from.</summary>
    public static void Rack(this MeshKit kit, Vector3 at, float width, float height)
    {
        // The posts stand .1 above the bar, and the bar overhangs them by a tenth of the width at
        // each end.
        var half = V(width / 2, 0, 0);
        kit.Beam(at - half, at - half + Up(height + .1f), .055f, Bark);
        kit.Beam(at + half, at + half + Up(height + .1f), .055f, Bark);
        kit.Beam(at - half * 1.2f + Up(height), at + half * 1.2f + Up(height), .04f, Timber, 5, Plank);
    }
}
