/*
 * Draws the boat's three looks and gives them to a BuildingModel, which bakes them and spreads
 * them over the levels. Each look is a recipe: it opens a frame at Keel, lays the hull and sets
 * what is aboard at Deck height inside that frame, then closes it and calls Shore, so that the
 * beach stays level however the hull is pitched. Deckhouse and Mast serve the two later looks and
 * draw in the frame that their caller has open.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Buildings;

/// <summary>The castaways' boat, beached side-on with the land at +Z: a wreck, then patched, then rigged again.</summary>
internal static class Boat
{
    private static readonly Vector3 Keel = V(0, -.3f, -.1f);
    private static readonly Hull Sound = new(6.1f, 2.3f, 1.55f);

    /// <summary>
    /// Levels 1 to 3 wear Wreck, 4 to 6 Patched, 7 and 8 Rigged: level 5 has reached two entries of
    /// FirstLevels, which gives index 1. The looks take their recipes while this field is
    /// initialised, so Keel and Sound, which the recipes read, must stay above it.
    /// </summary>
    public static readonly BuildingModel Model = new(
        "Boat",
        7,
        4,
        new(Wreck, true),
        new(Patched, true),
        new(Rigged, true)
    )
    {
        Levels = 8,
        FirstLevels = [1, 4, 7],
    };

    private static float Deck => Sound.DeckHeight;

    public static Node Build() => Model.Build(new BoatBuildInfo()).With(new BoatBuild());

    private static void Wreck(MeshKit kit)
    {
        // A changed copy, so that Sound stays whole for the later looks. Nine pairs of frame and
        // strake are open: four frames on strake 3, two each on strakes 2 and 4, and a lone one at
        // frame 2.
        var hull = Sound with
        {
            Planking = Timber.Mix(Rock, .22f),
            Trim = Teal.Mix(Masonry, .35f),
            IsHoled = (frame, strake) =>
                (frame, strake) is (6 or 7, 2) or (5 or 6 or 7 or 8, 3) or (6 or 7, 4) or (2, 3),
        };
        using (kit.At(Keel, pitch: 6, roll: 3))
        {
            hull.Lay(kit);
            kit.Beam(V(.5f, Deck, 0), V(.55f, Deck + 1.75f, 0), .13f, Bark * 1.2f, 6, Plank);
            kit.Prism(V(.59f, Deck + 1.7f, 0), 3, .08f, 0, .42f, Plank);
            kit.Beam(V(-.4f, Deck + .1f, -.35f), V(2.3f, Deck + .75f, .6f), .09f, Bark * 1.2f, 6, Plank);
            using (kit.At(V(-1.45f, Deck, 0), yaw: -90))
                kit.Tent(default, V(1.45f, 1.45f, 1.5f), Plaster * .95f, Teal);
            kit.Barrel(V(1.35f, Deck, -.3f));
            kit.Lantern(V(1.35f, Deck + .53f, -.3f));
            kit.Flag(V(-2.8f, Deck + .4f, .1f), 1.9f, Red, .75f);
        }
        kit.Shore();
        kit.Boulders(V(2.45f, -.2f, -.95f), .45f);
        kit.PlankStack(V(1.3f, 0, 1.6f), 2);
    }

    private static void Patched(MeshKit kit)
    {
        using (kit.At(Keel, pitch: -2))
        {
            Sound.Lay(kit);
            // The boards climb the -Z side at .42, .55 and .68, set .05 outward, the middle one
            // .25 shorter.
            for (int board = 0; board < 3; board++)
                using (kit.At(Sound.Point(.56f, .42f + board * .13f, -1) + V(0, 0, -.05f), roll: kit.Jitter(6)))
                    kit.Box(default, V(1.2f - board % 2 * .25f, .17f, .07f), kit.Vary(Plank));
            kit.Deckhouse(WallStyle.Planks);
            var head = kit.Mast(3.5f);
            kit.Beam(head + V(-.9f, -.55f, -.65f), head + V(.9f, -.55f, .65f), .06f, Bark);
            kit.Beam(head + V(-.8f, -.72f, -.6f), head + V(.8f, -.72f, .55f), .15f, Plaster, 6);
            kit.Crate(V(1.45f, Deck, -.1f), .5f, 15);
            kit.Sack(V(.9f, Deck, -.55f));
        }
        kit.Shore();
    }

    private static void Rigged(MeshKit kit)
    {
        using (kit.At(Keel))
        {
            Sound.Lay(kit);
            for (int shield = 0; shield < 6; shield++)
            {
                // The shields run from .2 to .775 along the hull. Each is a beam so short and
                // thick that it makes a disc, with its boss centred .01 beyond the outer face.
                var at = Sound.Point(.2f + shield * .115f, .86f, -1);
                kit.Beam(at, at - V(0, 0, .12f), .21f, shield % 2 == 0 ? Gold : Plaster, 8);
                kit.Blob(at - V(0, 0, .13f), new Vector3(.06f), Iron, 0, sides: 4);
            }
            kit.Deckhouse(WallStyle.Plaster);
            var head = kit.Mast(4.7f);
            using (kit.At(head + V(.12f, -.55f, -.14f), yaw: -18))
                kit.Sail(2.9f, 2.7f);
            var prow = Sound.Point(1, 1, 0);
            kit.Beam(prow - V(.5f, .2f, 0), prow + V(.55f, .25f, 0), .06f, Bark);
            kit.Blob(prow + V(.1f, .42f, 0), new Vector3(.16f), Gold, 0);
            kit.Barrel(V(1.6f, Deck, 0));
        }
        kit.Shore();
    }

    private static void Deckhouse(this MeshKit kit, WallStyle style)
    {
        var room = kit.Walls(V(-1.5f, Deck, 0), V(1.45f, 1.3f, 1.15f), style);
        var ridge = kit.GableRoof(room, .5f, Teal, ridgeAlongX: true);
        kit.Chimney(ridge + V(-.35f, .4f, .2f), .6f, .22f, Iron * 1.4f);
        using (kit.On(room, Side.Front))
            kit.Window(0, .52f, .3f);
        using (kit.On(room, Side.Right))
            kit.Door(0, .46f, .85f);
        kit.Lantern(Sound.Point(0, 1, -1) + Up(.06f));
    }

    /// <summary>Answers the masthead.</summary>
    private static Vector3 Mast(this MeshKit kit, float height)
    {
        // The point belongs to the caller's open frame, so whatever hangs from it must be drawn
        // before that frame closes.
        var head = V(.5f, Deck + height, 0);
        kit.Prism(head with { Y = Deck }, 6, .12f, .07f, height, Bark * 1.2f);
        kit.Flag(head, .5f, Red);
        foreach (var (along, side) in new[] { (1, 0), (.42f, -1), (.42f, 1), (.02f, 1) })
            kit.Beam(Sound.Point(along, 1, side), head - Up(.15f), .018f, Sand);
        return head;
    }

    /// <summary>A striped square sail that hangs from the origin and bellies towards -Z.</summary>
    private static void Sail(this MeshKit kit, float width, float height)
    {
        const int stripes = 7;
        const int bands = 5;
        // The belly is 0 at band 0, where the cloth meets the yard, and deepest just past band 3:
        // about .6 midway across, .3 at the edges. The factor .8 stops the sine at about .59 of
        // its peak, so the foot still hangs forward.
        Vector3 Cloth(float stripe, float band) =>
            V(
                (stripe / stripes - .5f) * width,
                -band / bands * height,
                -float.SinPi(band / bands * .8f) * (.3f + .3f * float.SinPi(stripe / stripes))
            );

        kit.Beam(V(-width / 2 - .2f, 0, 0), V(width / 2 + .2f, 0, 0), .07f, Bark, 6, Plank);
        kit.Swaying(
            Up(-height),
            .06f,
            () =>
            {
                // Neighbouring sheets share their Cloth corners, so no gap opens between them.
                for (int s = 0; s < stripes; s++)
                for (int b = 0; b < bands; b++)
                    kit.Sheet(
                        s % 2 == 0 ? Teal : Plaster,
                        Cloth(s, b),
                        Cloth(s + 1, b),
                        Cloth(s + 1, b + 1),
                        Cloth(s, b + 1)
                    );
            }
        );
    }

    /// <summary>The gangway and the cargo on the beach.</summary>
    private static void Shore(this MeshKit kit)
    {
        using (kit.At(V(-.2f, .45f, 1.45f), pitch: 42))
            kit.Deck(default, .6f, 1.35f);
        kit.Crate(V(-2.9f, 0, 1.45f), .55f, 20);
        // Its height is the size of the crate below: change both together.
        kit.Crate(V(-2.85f, .55f, 1.5f), .4f, -10);
        kit.Barrel(V(-3.15f, 0, .75f));
        kit.Wear(V(0, 0, 1.7f), 2.2f);
    }
}
