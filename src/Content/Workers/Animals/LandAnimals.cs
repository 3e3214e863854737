/*
 * Models the land animals as trees of limbs, coloured by the paints passed in. In each, the body
 * is the root, its joint raised above the ground, and the head, tail and legs hang from it at
 * places measured from that joint. A recipe draws around its own limb's joint, so whatever must
 * move together is drawn in one recipe. Legs, Antler and Brush hold shapes that the animals'
 * methods call on. The feet meet the ground only if the body's height, the leg's joint and the
 * leg's length add up.
 */
using static Beaconshore.Content.Kits.Palette;
using static Beaconshore.Content.Workers.BeastParts;

namespace Beaconshore.Content.Workers;

/// <summary>The four-legged animals. Like the people they have big heads, so that their faces show from above.</summary>
internal static class LandAnimals
{
    /// <summary>
    /// Its hind legs have a shape of their own, so it does without Legs. The front feet reach the
    /// ground because .18 - .05 equals the shank's .13.
    /// </summary>
    public static Limb Hare(Paint fur, Paint belly)
    {
        // Shared by the skull and the eyes, so that a change to the head carries the eyes along.
        var (skull, size) = (V(0, .06f, .05f), V(.14f, .125f, .135f));
        var head = new Limb(
            Limb.Head,
            V(0, .1f, .12f),
            kit =>
            {
                kit.Egg(skull, size, fur, belly);
                // Eyes sets them about .96 of the way from the skull's centre to its surface. With
                // other radii than the skull's they would sink in or float.
                kit.Eyes(skull, size, .029f);
                // The two halves of the muzzle overlap: each lies .034 off the middle and is .046
                // wide to either side.
                foreach (int side in BothSides)
                    kit.Egg(V(side * .034f, .025f, .165f), V(.046f, .036f, .036f), belly);
                // Reaches z = .208, just past the muzzle's .201, so it shows in front.
                kit.Egg(V(0, .058f, .192f), V(.022f, .016f, .016f), Pink);
                kit.Box(V(0, -.03f, .18f), V(.03f, .035f, .012f), White);
            },
            Limb.Pair(Limb.Ear, V(.055f, .15f, .02f), (kit, side) => kit.Ear(side, .3f, .052f, 12, fur, Pink))
        );
        return new(
            Limb.Body,
            Up(.18f),
            kit => kit.Egg(V(0, 0, -.03f), V(.14f, .14f, .19f), fur, belly),
            [
                head,
                new(Limb.Tail, V(0, .02f, -.21f), kit => kit.Egg(default, new(.065f), White)),
                .. Limb.Pair(Limb.Foreleg, V(.06f, -.05f, .1f), (kit, _) => kit.Shank(.13f, .034f, fur, belly)),
                .. Limb.Pair(
                    Limb.Hindleg,
                    V(.11f, -.04f, -.09f),
                    (kit, _) =>
                    {
                        // Slightly darker than the coat, so that the haunch stands out from the
                        // body.
                        kit.Egg(Up(-.02f), V(.06f, .095f, .1f), fur * .94f);
                        // The foot's underside is at -.11 - .03 = -.14, which is the ground, as
                        // the joint is .18 - .04 = .14 above it.
                        kit.Egg(V(0, -.11f, .06f), V(.042f, .03f, .1f), belly);
                    }
                ),
            ]
        );
    }

    /// <param name="isReindeer">Broad antlers and a ruff, in place of a fawn's spots.</param>
    public static Limb Deer(Paint fur, Paint belly, bool isReindeer)
    {
        var (skull, size) = (V(0, .22f, .08f), V(.155f, .14f, .15f));
        var head = new Limb(
            Limb.Head,
            V(0, .07f, .2f),
            kit =>
            {
                // The neck belongs to the head's limb and turns with it; its lower end starts
                // below the joint, towards the body.
                kit.Beam(V(0, -.04f, -.02f), V(0, .16f, .05f), .085f, fur, 7);
                // For a reindeer the throat patch grows to radii of about .12, .2 and .12 and
                // becomes the ruff.
                kit.Egg(V(0, .02f, .06f), V(.07f, .12f, .07f) * (isReindeer ? 1.7f : 1), belly);
                kit.Egg(skull, size, fur, belly);
                kit.Egg(V(0, .18f, .22f), V(.075f, .062f, .1f), fur.Mix(belly, .5f), belly);
                kit.Egg(V(0, .205f, .31f), V(.036f, .028f, .026f), Ink);
                kit.Eyes(skull, size, .031f, apart: 38);
                // The antlers are rooted at .33, just inside the skull, so no gap shows. Their
                // highest point is .36 times the scale above that: .45 for a reindeer and .27 for
                // a deer.
                foreach (int side in BothSides)
                    using (kit.At(V(side * .06f, .33f, .05f), scale: isReindeer ? 1.25f : .75f))
                        Antler(kit, side, isReindeer ? Plank : Ivory * .92f);
            },
            Limb.Pair(Limb.Ear, V(.11f, .28f, .04f), (kit, side) => kit.Ear(side, .18f, .052f, 62, fur, Pink))
        );
        return new(
            Limb.Body,
            Up(.45f),
            kit =>
            {
                // Spots takes radii but no centre, so the body's egg must have the same radii and
                // be centred on the joint.
                var barrel = V(.165f, .165f, .31f);
                kit.Egg(default, barrel, fur, belly);
                if (!isReindeer)
                    kit.Spots(barrel, belly);
            },
            [
                head,
                new(Limb.Tail, V(0, .07f, -.27f), kit => kit.Egg(V(0, .04f, -.03f), V(.05f, .075f, .05f), White)),
                .. Legs(V(.09f, -.07f, .17f), (kit, _) => kit.Shank(.38f, .044f, fur * .92f, Coal)),
            ]
        );
    }

    /// <summary>
    /// Takes a single paint, and gets the lighter underside and the darker bristles by multiplying
    /// it.
    /// </summary>
    public static Limb Boar(Paint fur)
    {
        var (skull, size) = (V(0, .02f, .08f), V(.2f, .18f, .19f));
        var head = new Limb(
            Limb.Head,
            V(0, .02f, .2f),
            kit =>
            {
                kit.Egg(skull, size, fur * 1.12f, fur * 1.35f);
                kit.Beam(V(0, -.02f, .2f), V(0, -.015f, .34f), .08f, fur * 1.4f, 8, Pink);
                kit.Eyes(skull + Up(.015f), size, .029f, Ivory);
                foreach (int side in BothSides)
                {
                    // Flat eggs at z = .34, where the snout's beam ends, so they show on its front
                    // as nostrils.
                    kit.Egg(V(side * .03f, -.012f, .34f), V(.015f, .024f, .008f), Brick * .6f);
                    // The tusk bends outward, then up. Horn tapers by a square root, so the radius
                    // goes from .032 through about .023 at the bend to 0 at the tip.
                    kit.Horn(
                        .032f,
                        Ivory,
                        V(side * .07f, -.07f, .25f),
                        V(side * .14f, -.02f, .29f),
                        V(side * .15f, .1f, .3f)
                    );
                }
                kit.Horn(.06f, fur * .6f, V(0, .17f, .09f), V(0, .29f, .06f));
            },
            Limb.Pair(
                Limb.Ear,
                V(.12f, .13f, .04f),
                (kit, side) => kit.Ear(side, .15f, .06f, 38, fur * .8f, Pink * .85f)
            )
        );
        return new(
            Limb.Body,
            Up(.33f),
            kit =>
            {
                kit.Egg(V(0, 0, -.04f), V(.23f, .22f, .33f), fur, fur * 1.25f);
                // Five bristles run back along the spine. The square makes their roots drop ever
                // faster, from .2 to .12, as the back curves down, and their height shrinks from
                // .14 to .08.
                for (int i = 0; i < 5; i++)
                {
                    var root = V(0, .2f - i * i * .005f, .1f - i * .085f);
                    kit.Horn(.06f, fur * .6f, root, root + V(0, .14f - i * .015f, -.05f));
                }
            },
            [
                head,
                new(
                    Limb.Tail,
                    V(0, .05f, -.35f),
                    kit => kit.Horn(.022f, fur * .7f, default, V(0, .06f, -.06f), V(0, .13f, -.03f), V(0, .11f, .02f))
                ),
                .. Legs(V(.125f, -.12f, .15f), (kit, _) => kit.Shank(.21f, .058f, fur * .85f, Coal)),
            ]
        );
    }

    /// <summary>
    /// It has no ear limbs, so the ear tracks of the shared clips have nothing to move here.
    /// </summary>
    public static Limb MuskOx(Paint fur)
    {
        var (skull, size) = (V(0, 0, .1f), V(.19f, .18f, .18f));
        var head = new Limb(
            Limb.Head,
            V(0, .03f, .28f),
            kit =>
            {
                kit.Egg(skull, size, fur * 1.3f, fur);
                kit.Egg(V(0, -.07f, .25f), V(.11f, .08f, .085f), Sand);
                // The beard is a horn pointing straight down.
                kit.Horn(.08f, fur * .8f, V(0, -.12f, .15f), V(0, -.3f, .15f));
                // Radii 2% larger than the skull's bring the eyes a little further out.
                kit.Eyes(skull - Up(.02f), size * 1.02f, .028f, Ivory);
                foreach (int side in BothSides)
                {
                    kit.Egg(V(side * .04f, -.05f, .325f), V(.018f, .016f, .01f), Ink);
                    // Both horns start .03 off the middle with a radius of .066, so their bases
                    // merge across the forehead. Each then dips beside the head and turns up at
                    // the tip.
                    kit.Horn(
                        .066f,
                        Ivory,
                        V(side * .03f, .17f, .11f),
                        V(side * .17f, .13f, .1f),
                        V(side * .25f, -.01f, .12f),
                        V(side * .32f, -.02f, .18f),
                        V(side * .35f, .12f, .22f)
                    );
                }
            }
        );
        return new(
            Limb.Body,
            Up(.44f),
            kit =>
            {
                kit.Egg(V(0, 0, -.04f), V(.28f, .26f, .39f), fur);
                // The hump tops out at .12 + .21 = .33, above the .26 of the body's egg.
                kit.Egg(V(0, .12f, .09f), V(.23f, .21f, .24f), fur * 1.2f);
                kit.Egg(V(0, .17f, -.14f), V(.17f, .11f, .19f), Sand * .9f);
                // Sixteen strands, 22.5 degrees apart, close the full circle of the skirt. Each
                // flares outward and hangs .24 to .31 below its root, which leaves its tip .09 to
                // .16 above the ground. Varied paint and length keep the strands from looking
                // alike.
                for (int i = 0; i < 16; i++)
                {
                    var root = Around(i * 22.5f, 1) * V(.21f, 0, .31f) + V(0, -.04f, -.04f);
                    kit.Horn(
                        .085f,
                        kit.Vary(fur * .85f, .14f),
                        root,
                        root * V(1.2f, 1, 1.1f) - Up(kit.Range(.24f, .31f))
                    );
                }
            },
            [head, .. Legs(V(.14f, -.16f, .18f), (kit, _) => kit.Shank(.28f, .066f, Sand, Coal))]
        );
    }

    public static Limb Wolf(Paint fur, Paint belly, Paint iris)
    {
        var (skull, size) = (V(0, .08f, .08f), V(.175f, .15f, .155f));
        var head = new Limb(
            Limb.Head,
            V(0, .1f, .22f),
            kit =>
            {
                kit.Egg(skull, size, fur, belly);
                kit.Egg(V(0, .04f, .24f), V(.072f, .06f, .12f), fur.Mix(belly, .6f), belly);
                kit.Egg(V(0, .07f, .35f), V(.036f, .028f, .028f), Ink);
                // The iris paint also brings the slanted brows, and its glowing surface makes the
                // eyes stand out.
                kit.Eyes(skull, size, .031f, iris.As(Surface.Glow));
                // On each side, a tuft of cheek fur that points outward and a small fang that
                // points down.
                foreach (int side in BothSides)
                {
                    kit.Horn(.07f, belly, V(side * .12f, .03f, .08f), V(side * .26f, -.02f, .02f));
                    kit.Horn(.015f, White, V(side * .045f, .01f, .3f), V(side * .045f, -.05f, .305f));
                }
            },
            Limb.Pair(Limb.Ear, V(.095f, .18f, .04f), (kit, side) => kit.Ear(side, .19f, .06f, 16, fur * .78f, belly))
        );
        return new(
            Limb.Body,
            Up(.38f),
            kit =>
            {
                kit.Egg(V(0, 0, -.05f), V(.145f, .145f, .29f), fur, belly);
                // Wider than the body's egg, .19 against .145, which gives heavy shoulders and a
                // slim rear.
                kit.Egg(V(0, .03f, .13f), V(.19f, .19f, .17f), fur * .85f, belly);
                kit.Horn(.1f, belly, V(0, 0, .22f), V(0, -.2f, .27f));
            },
            [
                head,
                new(Limb.Tail, V(0, .05f, -.29f), kit => Brush(kit, fur * .85f, belly)),
                .. Legs(V(.09f, -.07f, .17f), (kit, _) => kit.Shank(.31f, .052f, fur * .95f, belly)),
            ]
        );
    }

    /// <summary>
    /// The hind joints mirror the front ones, .03 further back: .17 becomes -.2. All four share one
    /// height and one recipe, so the body's height plus the shoulder's Y must equal the shank's
    /// length, as with the deer: .45 - .07 = .38.
    /// </summary>
    private static Limb[] Legs(Vector3 shoulder, Action<MeshKit, int> recipe) =>
        [
            .. Limb.Pair(Limb.Foreleg, shoulder, recipe),
            .. Limb.Pair(Limb.Hindleg, shoulder.WithZ(-shoulder.Z - .03f), recipe),
        ];

    /// <summary>
    /// The stem runs through fork and bend, and a tine starts at exactly each of these points, so
    /// the pieces join. The caller sets the place and scale.
    /// </summary>
    private static void Antler(MeshKit kit, int side, Paint paint)
    {
        var (fork, bend) = (V(side * .06f, .1f, -.01f), V(side * .16f, .19f, -.04f));
        kit.Horn(.028f, paint, default, fork, bend, V(side * .19f, .36f, -.03f));
        kit.Horn(.024f, paint, fork, fork + V(-side * .02f, .13f, .08f));
        kit.Horn(.022f, paint, bend, bend + V(side * .12f, .07f, .03f));
    }

    /// <summary>
    /// Draws the tail upright, then leans it back by 68 degrees, so its .37 of length reaches about
    /// .34 back and .14 up.
    /// </summary>
    private static void Brush(MeshKit kit, Paint fur, Paint tip)
    {
        using var raised = kit.At(default, pitch: -68);
        kit.Tube(6, fur, (.03f, 0), (.08f, .13f), (.075f, .23f));
        // Starts with the radius and height at which the fur ends; if one changes, so must the
        // other, or a step shows.
        kit.Tube(6, tip, (.075f, .23f), (0, .37f));
    }
}
