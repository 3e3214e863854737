/*
 * Defines six large foes of two kinds: BoatCrab, Kraken and SeaSerpent are meshes shaped by calls
 * on a MeshKit, while PirateGhost, FrostGiant and MistQueen are Person descriptions of looks, hair
 * and dress. In the meshes y is height above 0, faces lie towards negative z, and Paired runs its
 * lambda for both sides, with side as the sign of x. What is built inside a kit.At block is moved
 * and turned with it. BoatCrab and Kraken share UpturnedHull.
 */
using static Beaconshore.Content.Cards.CreatureParts;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Cards;

/// <summary>The bosses that wait at every fifth level of the expedition.</summary>
internal static class GreatFoes
{
    public static readonly Mesh BoatCrab = MeshKit.Part(kit =>
    {
        Paint shell = 0xEE6A3C;
        kit.Ball(Up(.58f), V(.85f, .42f, .62f), shell);
        kit.Ball(V(0, .44f, -.16f), V(.68f, .28f, .5f), Plaster);
        kit.Jaws(V(0, .6f, -.56f), new(.28f, .09f), teeth: 4, -.08f);
        kit.Scowl(V(.26f, .95f, -.56f), .16f, White, shell * .6f);
        // Hull, mast and flag share this tilted frame and so lean as one piece; the claws and legs
        // further down are back in the crab's own frame.
        using (kit.At(V(0, 1.02f, .15f), pitch: 10, roll: -9))
        {
            UpturnedHull(kit, length: 1.15f, beam: .55f);
            kit.Beam(V(.3f, .3f, .1f), V(.55f, 1.15f, .1f), .035f, Bark);
            kit.Slab(V(.5f, .9f, .1f), .02f, Teal, (0, 0), (.5f, .02f), (.07f, .26f));
        }
        Paired(side =>
        {
            // The claw at negative x is the larger, its ball .27 * 1.25 = .34 against .24. The
            // finger offsets take size too, so the pincer keeps its shape.
            var (wrist, size) = (V(side * 1.25f, .95f, -.55f), side < 0 ? 1.25f : .9f);
            kit.Limb(V(side * .7f, .55f, -.25f), V(side * 1.3f, .4f, -.4f), wrist, .14f, .12f, shell * .9f);
            kit.Ball(wrist, .27f * size, shell);
            kit.Limb(
                wrist,
                wrist + V(side * .42f, .4f, 0) * size,
                wrist + V(0, .75f, 0) * size,
                .23f * size,
                .02f,
                shell * 1.1f
            );
            kit.Limb(
                wrist,
                wrist + V(-side * .4f, .2f, 0) * size,
                wrist + V(-side * .24f, .56f, 0) * size,
                .15f * size,
                .02f,
                shell * 1.1f
            );
            for (var leg = 0; leg < 3; leg++)
                kit.Limb(
                    V(side * .6f, .45f, leg * .2f),
                    V(side * (1.05f + leg * .15f), .6f, leg * .25f - .2f),
                    V(side * (.85f + leg * .24f), 0, leg * .3f - .35f),
                    .1f,
                    .03f,
                    shell * .8f
                );
        });
    });

    public static readonly Mesh Kraken = MeshKit.Part(kit =>
    {
        Paint skin = 0xC8507E;
        // The water stands .08 high at its rim, and the arms start at y 0, so their cut ends stay
        // hidden under it.
        kit.Lathe(default, 16, Water, (1.55f, 0), (1.45f, .08f), (0, .1f));
        kit.Ball(V(0, 1.3f, .15f), V(.66f, .82f, .66f), skin);
        kit.Ball(V(0, .62f, -.05f), V(.58f, .52f, .55f), skin);
        // Centre and radii repeat those of the upper ball, so that the spots lie on its skin;
        // change them together.
        kit.Spots(V(0, 1.3f, .15f), V(.66f, .82f, .66f), 10, .09f, 0xF2A6B8);
        kit.Scowl(V(.3f, .88f, -.48f), .19f, Gold, skin * .6f);
        kit.Jaws(V(0, .48f, -.52f), new(.22f, .12f), teeth: 4, -.1f);
        Paired(side =>
        {
            kit.Limb(
                V(side * .7f, 0, .1f),
                V(side * 1.9f, .9f, 0),
                V(side * 1.15f, 1.7f, -.1f),
                .24f,
                .03f,
                skin * .92f
            );
            kit.Limb(
                V(side * .55f, 0, -.6f),
                V(side * .85f, 1, -.8f),
                V(side * 1.35f, .45f, -.8f),
                .19f,
                .03f,
                skin * 1.08f
            );
        });
        kit.Beam(V(.85f, 1.15f, -.15f), V(1.65f, 1.95f, -.15f), .06f, Bark, sides: 6);
        kit.Slab(V(1.3f, 1.55f, -.2f), .02f, Plaster, (0, 0), (.12f, -.42f), (.26f, -.25f), (.48f, -.3f), (.3f, .32f));
        using (kit.At(V(-.15f, .05f, -1), yaw: 15, roll: 10, scale: .5f))
            UpturnedHull(kit, length: 1.1f, beam: .5f);
    });

    public static readonly Mesh SeaSerpent = MeshKit.Part(kit =>
    {
        Paint scales = 0x3FAE8C;
        // The neck ends at this point and the head's parts are built around it, so moving it keeps
        // the two joined.
        var head = V(-.4f, 1.75f, -.3f);
        kit.Lathe(default, 16, Water, (1.45f, 0), (1.35f, .08f), (0, .1f));
        kit.Limb(V(-.35f, 0, -.3f), V(-1.1f, 1.1f, .3f), head, .36f, .26f, scales);
        kit.Limb(V(.15f, 0, 0), V(.55f, 1.5f, .1f), V(.9f, 0, .1f), .25f, .21f, scales * .92f);
        kit.Limb(V(1.1f, 0, -.35f), V(1.5f, .4f, -.35f), V(1.35f, 1, -.35f), .16f, .03f, scales);
        // The square of fin makes the row follow the hump: the middle fin runs from height .9 to
        // 1.3, the outermost from .62 to .9. Tips step wider than roots, .27 against .15, and so
        // fan out.
        for (var fin = -2; fin <= 2; fin++)
            kit.Spike(
                V(.54f + fin * .15f, .9f - .07f * fin * fin, .1f),
                V(.54f + fin * .27f, 1.3f - .1f * fin * fin, .1f),
                .11f,
                Orange
            );
        using (kit.At(head, yaw: -12))
        {
            kit.Ball(default, V(.44f, .38f, .44f), scales);
            kit.Ball(V(0, -.04f, -.42f), V(.33f, .18f, .34f), scales * 1.1f);
            kit.Ball(V(0, -.42f, -.3f), V(.27f, .1f, .33f), Straw);
            kit.Jaws(V(0, -.26f, -.5f), new(.26f, .14f), teeth: 4, -.15f);
            kit.Scowl(V(.23f, .2f, -.3f), .13f, Gold, scales * .55f);
            // Seven spines make a half circle, 30 degrees apart: spine 0 has its tip straight up
            // at (0, .85, .25), and spine 3 has it level at (.85, 0, .25).
            for (var spine = -3; spine <= 3; spine++)
                kit.Spike(
                    V(spine * .1f, .1f, .15f),
                    Quaternion.FromEuler(0, 0, -spine * 30) * V(0, .85f, .25f),
                    .15f,
                    Orange
                );
        }
    });

    /// <summary>
    /// Must stay above PirateGhost: static fields are initialised in the order they are written,
    /// and the ghost would otherwise read an unset Paint.
    /// </summary>
    private static readonly Paint Spectral = 0xA8F0DC;

    public static readonly Person PirateGhost = new(
        new(Spectral)
        {
            Eyes = Eyes.Glowing,
            Mouth = Mouth.Grin,
            Beard = Beard.Long,
            Whiskers = Teal,
        },
        new(Hair.Long, Teal, Hat.Tricorn) { HatColor = 0x24505E, HatTrim = Spectral },
        new(Garment.Robe, 0x2E7480, Spectral)
        {
            Cape = 0x24505E,
            LeftHand = Toolbox.Lantern,
            RightHand = Armoury.Cutlass,
        }
    );

    public static readonly Person FrostGiant = new(
        new(Complexions.Frozen)
        {
            Eyes = Eyes.Stern,
            Mouth = Mouth.Tusks,
            Beard = Beard.Full,
            Whiskers = Frost,
            Nose = 1.5f,
        },
        new(Hair.Long, Frost, Hat.Horned) { Metal = Blue },
        new(Garment.Coat, Slate, Frost)
        {
            Cape = Blue,
            RightHand = Armoury.BattleAxe,
            LeftHand = Armoury.RoundShield,
        }
    )
    {
        Physique = new(1.3f, 1.55f, .8f),
    };

    public static readonly Person MistQueen = new(
        new(0xD8C4F0)
        {
            Eyes = Eyes.Glowing,
            Mouth = Mouth.Frown,
            PointedEars = true,
            Whiskers = Coal,
        },
        new(Hair.Long, 0x3C2A62, Hat.Crown) { HatColor = Violet, Metal = Gold },
        new(Garment.Robe, 0x5A3596, 0x9BE06A) { Cape = Coal, RightHand = Armoury.StaffOf(0x9BE06A) }
    )
    {
        Physique = Physique.Slim,
    };

    /// <summary>A rowing boat along x, keel up, plank by plank.</summary>
    private static void UpturnedHull(MeshKit kit, float length, float beam)
    {
        // Length and beam are half measures, as they scale a ring of radius 1: 1.15 gives a hull
        // 2.3 long. At level 4 the ring is .52 up and keeps .76 of the length but .12 of the beam;
        // at level 5 the beam's factor would be -.375, so 4 is the last usable level.
        Vector3[] Strake(int level) =>
            Ring(
                12,
                (_, degrees) =>
                    Around(degrees, 1, level * .13f)
                    * V(length * (1 - .015f * level * level), 1, beam * (1 - .055f * level * level))
            );
        // Neighbouring planks share a ring, the upper edge of one being the lower edge of the
        // next, so no gap opens. Level 1 is Plaster, 0 and 2 are plain Timber, and 3 is darkened
        // to .93.
        for (var level = 0; level < 4; level++)
            kit.Loft(level == 1 ? Plaster : Timber * (1 - .07f * (level % 2)), Bark, Strake(level), Strake(level + 1));
    }
}
