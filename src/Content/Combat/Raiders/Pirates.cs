/*
 * Builds the looks of seven raiders, each a Person with its dress and gear, paired with the
 * Fighting clip it attacks with. The small meshes modelled first become weapons, a back load, a
 * shield and ornaments once the table at the end hands them to the figures. Static fields are set
 * from top to bottom, so the colour and the meshes must stand above that table, which would
 * otherwise store their empty defaults. RaiderLook derives the template name and the snake-case
 * portrait name from each look's name, so a rename changes both keys.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Combat;

/// <summary>The first chapter's raiders. Each has a colour and an outline of its own.</summary>
internal static class Pirates
{
    private static readonly Paint Crimson = 0xC42F38;

    private static readonly Mesh Anchor = MeshKit.Part(kit =>
    {
        kit.Beam(Up(-.14f), Up(.62f), .04f, Slate);
        kit.Beam(V(0, -.04f, -.13f), V(0, -.04f, .13f), .03f, Slate);
        // Each arm runs out from the top of the shank and then curls back down towards the grip,
        // from .63 through .55 to .37 high, so the side's sign alone mirrors it.
        foreach (int side in (int[])[-1, 1])
        {
            kit.Beam(Up(.63f), V(0, .55f, side * .19f), .048f, Slate);
            kit.Beam(V(0, .55f, side * .19f), V(0, .37f, side * .27f), .055f, Steel, 3);
        }
    });

    private static readonly Mesh Keg = MeshKit.Part(kit =>
    {
        kit.Barrel(V(0, -.14f, -.17f), .55f, Coal);
        kit.Beam(V(0, .4f, -.17f), V(.05f, .6f, -.22f), .016f, Plank);
        // The ember sits .02 above the fuse's end at (.05, .6, -.22), so the two must be moved
        // together or the spark floats loose.
        kit.Blob(V(.05f, .62f, -.22f), new(.05f), Ember, 0, sides: 5);
    });

    private static readonly Mesh Hatch = MeshKit.Part(kit =>
    {
        // Shifts the frame for the rest of the recipe, so planks, bands and boss are measured from
        // the shield's own foot and one change here moves them all in the hand.
        using var upright = kit.At(V(.04f, -.3f, .1f));
        // Centres four planks on the middle: i - 1.5 gives -1.5 to 1.5, so they stand at -.2025,
        // -.0675, .0675 and .2025. A step of .135 against a width of .128 leaves a gap of .007
        // between neighbours.
        for (int i = 0; i < 4; i++)
            kit.Box(V((i - 1.5f) * .135f, 0, 0), V(.128f, .74f, .05f), kit.Vary(Plank));
        // The planks span .533 in all, so bands .56 wide reach just past both edges, and being
        // .075 deep against .05 they stand proud of the wood instead of flickering in its surface.
        foreach (float y in (float[])[.09f, .58f])
            kit.Box(Up(y), V(.56f, .07f, .075f), Iron);
        kit.Blob(V(0, .37f, .02f), V(.11f, .11f, .05f), Crimson, 0);
    });

    private static readonly Mesh Hook = MeshKit.Part(kit =>
    {
        Vector3[] bend = [default, Up(.14f), V(0, .21f, .06f), V(0, .15f, .13f)];
        kit.Prism(Up(-.04f), 6, .06f, .045f, .09f, Gold);
        // Pairs each point with the next; Zip stops at the shorter list, so four points give three
        // beams and the last point only ends one.
        foreach (var (from, to) in bend.Zip(bend[1..]))
            kit.Beam(from, to, .02f, Steel);
    });

    private static readonly Mesh Plume = MeshKit.Part(kit =>
    {
        // Each feather stands further out, higher and further back than the one before, from (.13,
        // .52, 0) to (.21, .64, -.18), with the gold one between two white.
        for (int i = 0; i < 3; i++)
            kit.Blob(V(.13f + i * .04f, .52f + i * .06f, -i * .09f), V(.06f, .12f, .09f), i == 1 ? Gold : White);
    });

    public static readonly RaiderLook[] All =
    [
        new(
            "Cutthroat",
            new Person(
                new Head(Complexions.Tanned)
                {
                    Eyes = Eyes.Patched,
                    Beard = Beard.Goatee,
                    Mouth = Mouth.Grin,
                },
                new Hairdo(Hair.Cropped, Complexions.Black, Hat.Bandana) { HatColor = Crimson },
                new Outfit(Garment.Waistcoat, Coal, Plaster) { Belt = Crimson, RightHand = Armoury.Cutlass }
            ),
            Fighting.Swing
        ),
        new(
            "Musketeer",
            new Person(
                new Head(Complexions.Fair)
                {
                    Eyes = Eyes.Stern,
                    Beard = Beard.Moustache,
                    Mouth = Mouth.Flat,
                },
                new Hairdo(Hair.Ponytail, Complexions.Brown, Hat.Tricorn) { HatColor = Violet * .7f, HatTrim = Gold },
                new Outfit(Garment.Coat, Violet, Gold) { RightHand = Armoury.Blunderbuss }
            )
            {
                Physique = Physique.Slim,
            },
            Fighting.Fire
        ),
        new(
            "Deckhand",
            new Person(
                new Head(Complexions.Fair)
                {
                    Mouth = Mouth.Grin,
                    Eyes = Eyes.Stern,
                    Whiskers = Complexions.Ginger,
                },
                new Hairdo(Hair.Tousled, Complexions.Ginger),
                new Outfit(Garment.Striped, Crimson, White) { Boots = Complexions.Fair, RightHand = Armoury.Club }
            )
            {
                Physique = Physique.Slim,
            },
            Fighting.Swing
        ),
        new(
            "Brute",
            new Person(
                new Head(Complexions.Bronze)
                {
                    Eyes = Eyes.Stern,
                    Beard = Beard.Full,
                    Whiskers = Complexions.Black,
                },
                new Hairdo(Hair.Bald, Complexions.Black),
                // Bare-chested in braces and canvas breeches, so that he reads from behind as well.
                new Outfit(Garment.Overalls, Bark * .8f, Complexions.Bronze) { Belt = Crimson, RightHand = Anchor }
            )
            {
                // The only Brawny figure of the seven; Slim and Stout are each shared, so those
                // raiders rely on hat, garment and weapon to differ in outline.
                Physique = Physique.Brawny,
            },
            Fighting.Smash
        ),
        new(
            "Bomber",
            new Person(
                new Head(Complexions.Tanned) { Mouth = Mouth.Grin, Nose = 1.5f },
                new Hairdo(Hair.Tousled, Complexions.Grey, Hat.Goggles) { HatColor = Coal },
                new Outfit(Garment.Overalls, Orange, Coal) { RightHand = Armoury.Bomb, Back = Keg }
            )
            {
                Physique = Physique.Stout,
            },
            Fighting.Throw
        ),
        new(
            "Shieldbearer",
            new Person(
                new Head(Complexions.Dark)
                {
                    Eyes = Eyes.Stern,
                    Beard = Beard.Short,
                    Mouth = Mouth.Frown,
                },
                new Hairdo(Hair.Cropped, Complexions.Black, Hat.Horned) { HatColor = Crimson, Metal = Slate },
                new Outfit(Garment.Armour, Iron, Crimson) { RightHand = Armoury.Spear }
            )
            {
                Physique = Physique.Stout,
            },
            Fighting.Thrust
        )
        {
            // Kept out of the outfit because RaiderLook hangs it on the left hand in a group of
            // its own, which can be hidden without touching the body. The outfit therefore names
            // nothing for that hand.
            Shield = Hatch,
        },
        new(
            "Captain",
            new Person(
                new Head(Complexions.Tanned)
                {
                    Eyes = Eyes.Patched,
                    Beard = Beard.Long,
                    Whiskers = Complexions.Black,
                },
                new Hairdo(Hair.Long, Complexions.Black, Hat.Tricorn) { HatColor = Coal, HatTrim = Gold },
                new Outfit(Garment.Coat, Crimson, Gold)
                {
                    Cape = Coal,
                    RightHand = Armoury.Cutlass,
                    LeftHand = Hook,
                }
            )
            {
                Physique = Physique.Stout,
            },
            Fighting.Swing
        )
        {
            // The bone is looked up by name with no check for a miss, so it must be one that the
            // figure has. On the neck, the plume follows the head's carriage through each clip.
            Extras = [(Bones.Neck, Plume)],
        },
    ];
}
