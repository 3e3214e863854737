/*
 * Models the crab and the seal as limb trees, from the paints passed in. They reuse the limb names
 * of the land animals for other parts, so that the shared clips move them too: the crab's eye
 * stalks are ears, and the seal's flippers are forelegs. The private methods draw one side's part,
 * and their side, 1 or -1, mirrors it.
 */
using static Beaconshore.Content.Kits.Palette;
using static Beaconshore.Content.Workers.BeastParts;

namespace Beaconshore.Content.Workers;

/// <summary>The animals that come up from the sea.</summary>
internal static class SeaAnimals
{
    /// <summary>
    /// It has no head or tail limb; the face is drawn on the body.
    /// </summary>
    public static Limb Crab(Paint shell) =>
        new(
            Limb.Body,
            Up(.16f),
            kit =>
            {
                var carapace = V(.23f, .11f, .18f);
                kit.Egg(default, carapace, shell, Ivory);
                // Fits because the shell is centred on the joint and has the same radii.
                kit.Spots(carapace, shell.Mix(Ivory, .5f));
                // This stroke and the next meet at a point lower than their outer ends, which
                // makes a smile.
                kit.Beam(V(-.04f, .025f, .168f), V(0, .008f, .176f), .009f, Ink);
                kit.Beam(V(.04f, .025f, .168f), V(0, .008f, .176f), .009f, Ink);
            },
            [
                .. Limb.Pair(Limb.Ear, V(.065f, .07f, .1f), (kit, _) => EyeStalk(kit, shell)),
                .. Limb.Pair(Limb.Claw, V(.17f, 0, .1f), (kit, side) => Claw(kit, side, shell * .95f)),
                .. Limb.Pair(Limb.Foreleg, V(.18f, -.02f, .02f), (kit, side) => CrabLegs(kit, side, shell, .04f, -.1f)),
                .. Limb.Pair(Limb.Hindleg, V(.16f, -.02f, -.09f), (kit, side) => CrabLegs(kit, side, shell, -.14f)),
            ]
        );

    public static Limb Seal(Paint fur, Paint belly)
    {
        var (skull, size) = (V(0, .1f, .05f), V(.17f, .155f, .16f));
        var head = new Limb(
            Limb.Head,
            V(0, .08f, .19f),
            kit =>
            {
                kit.Egg(skull, size, fur * 1.08f, belly);
                kit.Eyes(skull, size, .036f, apart: 30);
                kit.Egg(V(0, .1f, .222f), V(.028f, .02f, .02f), Ink);
                foreach (int side in BothSides)
                {
                    kit.Egg(V(side * .04f, .065f, .195f), V(.055f, .04f, .04f), belly);
                    // Three whiskers a side, fanning out to heights of .025, .06 and .095.
                    for (int i = -1; i <= 1; i++)
                        kit.Beam(V(side * .07f, .065f, .21f), V(side * .18f, .06f + i * .035f, .2f), .004f, Slate, 3);
                }
            }
        );
        var tail = new Limb(
            Limb.Tail,
            V(0, -.04f, -.25f),
            kit =>
            {
                kit.Horn(.125f, fur, V(0, 0, .03f), V(0, -.01f, -.14f), V(0, .04f, -.27f));
                // The flukes are drawn in the tail's recipe, so they swing with it.
                foreach (int side in BothSides)
                    using (kit.At(V(0, .02f, -.2f), yaw: -side * 35, pitch: 20))
                        kit.Egg(V(0, 0, -.09f), V(.055f, .022f, .11f), fur * .75f);
            }
        );
        return new(
            Limb.Body,
            Up(.17f),
            kit =>
            {
                // With its joint at .17 and a radius of .18, the trunk dips .01 into the ground,
                // so the seal lies on its belly without a gap.
                var trunk = V(.21f, .18f, .33f);
                kit.Egg(default, trunk, fur, belly);
                kit.Spots(trunk, fur * .68f);
            },
            [
                head,
                tail,
                .. Limb.Pair(Limb.Foreleg, V(.17f, -.07f, .13f), (kit, side) => Flipper(kit, side, fur * .75f)),
            ]
        );
    }

    private static void EyeStalk(MeshKit kit, Paint shell)
    {
        kit.Beam(default, Up(.09f), .017f, shell, 5);
        // The ball's underside is at .07, so it covers the stem's end at .09.
        kit.Egg(Up(.12f), new(.05f), White);
        using (kit.At(V(0, .13f, .036f), pitch: -20))
            kit.Eye(.026f);
    }

    /// <summary>The right claw is the big one.</summary>
    private static void Claw(MeshKit kit, int side, Paint shell)
    {
        var wrist = V(side * .09f, .03f, .08f);
        kit.Beam(default, wrist, .03f, shell, 5);
        // The arm is drawn before this, so the scale applies to the hand alone: 1.45 on the right
        // and .85 on the left.
        using var hand = kit.At(wrist, yaw: -side * 12, pitch: -25, scale: side > 0 ? 1.45f : .85f);
        kit.Egg(V(0, 0, .05f), V(.07f, .055f, .075f), shell, Ivory);
        // The outer finger reaches .21 and curves inward; the shorter, paler one opposite it
        // completes the pincer.
        kit.Horn(.042f, shell, V(side * .03f, 0, .08f), V(side * .04f, 0, .15f), V(0, 0, .21f));
        kit.Horn(
            .028f,
            shell.Mix(Ivory, .5f),
            V(-side * .035f, 0, .08f),
            V(-side * .055f, 0, .14f),
            V(-side * .035f, 0, .18f)
        );
    }

    /// <summary>
    /// Draws one leg per reach, so the two forward legs of a side swing as one limb and the third
    /// by itself. The feet touch the ground: .16 - .02 - .14 = 0.
    /// </summary>
    private static void CrabLegs(MeshKit kit, int side, Paint shell, params float[] reaches)
    {
        foreach (float z in reaches)
            kit.Horn(.028f, shell * .85f, default, V(side * .13f, .03f, z * .6f), V(side * .2f, -.14f, z));
    }

    /// <summary>
    /// The inner end passes .045 beyond the joint into the trunk, so no gap opens as it swings. The
    /// roll lowers the outer tip by about .096, nearly to the ground, as the joint is .1 above it.
    /// </summary>
    private static void Flipper(MeshKit kit, int side, Paint paint)
    {
        using (kit.At(default, yaw: side * 25, roll: -side * 28))
            kit.Egg(V(side * .08f, 0, 0), V(.125f, .028f, .065f), paint);
    }
}
