/*
 * Holds the table of seven raiders, All, in which each entry joins a name, a body and a way of
 * fighting. Five bodies are a Person made of face, hair and outfit; SnowImp and IceGolem come from
 * Construct, which hangs three meshes on a bare figure. The meshes are static fields, shared by
 * the entries that use them. Static fields are set in the order of the text, so a paint must stand
 * above the meshes made from it, and the meshes above All.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Combat;

/// <summary>The second chapter's raiders. They are darker than the snow, or marked with something that is.</summary>
internal static class FrostFolk
{
    public static readonly Paint Glacier = 0x4FA8E0;
    public static readonly Paint Midnight = 0x2A3580;
    /// <summary>
    /// The number is cast first because As belongs to Paint, not to an integer.
    /// </summary>
    public static readonly Paint ColdLight = ((Paint)0x8FF4FF).As(Surface.Glow);

    private static readonly Paint Fur = 0xE4ECF8;

    /// <summary>
    /// Each pair is a radius and a height: the club starts in a point at -.12, swells to .1 at .44
    /// and closes in a point at .6. The radius of 0 at both ends closes the shape, and the origin,
    /// where it is held, falls in the thin part.
    /// </summary>
    private static readonly Mesh IcicleClub = MeshKit.Part(kit =>
        kit.Lathe(default, 5, Ice, (0, -.12f), (.035f, .06f), (.1f, .44f), (0, .6f))
    );

    private static readonly Mesh Dart = MeshKit.Part(kit =>
        kit.Lathe(default, 4, ColdLight, (0, -.1f), (.06f, .05f), (0, .42f))
    );
    private static readonly Mesh IceStaff = Armoury.StaffOf(ColdLight);
    private static readonly Mesh IceSword = Armoury.SwordOf(ColdLight, Midnight);
    private static readonly Mesh Fist = MeshKit.Part(kit => kit.Blob(default, new(.135f), Glacier * .8f, .1f));
    private static readonly Mesh Shag = MeshKit.Part(kit =>
        kit.Blob(V(0, .22f, -.05f), V(.33f, .19f, .24f), Fur, .25f)
    );

    private static readonly Mesh Horns = MeshKit.Part(kit =>
    {
        // One horn is written and drawn twice. side turns both the place and the lean: 1 gives x =
        // .15 with a roll of -32, and -1 gives x = -.15 with a roll of 32. With only one of them
        // turned, both horns would lean the same way.
        foreach (int side in (int[])[-1, 1])
            using (kit.At(V(side * .15f, .32f, 0), roll: side * -32))
                kit.Prism(default, 5, .07f, 0, .3f, Midnight);
    });

    private static readonly Mesh IcicleCrown = MeshKit.Part(kit =>
    {
        // Seven spikes stand about 51.4 degrees apart, each yawed by its own angle so that all
        // lean alike about the middle. Even numbers are tall and odd ones short; as seven is odd,
        // the last spike and the first are neighbours and both tall.
        for (int i = 0; i < 7; i++)
            using (kit.At(Around(i * 360f / 7, .17f, .35f), yaw: i * 360f / 7, pitch: 14))
                kit.Prism(default, 4, .07f, 0, i % 2 == 0 ? .38f : .26f, ColdLight);
    });

    private static readonly Mesh Snowball = MeshKit.Part(kit =>
    {
        // Body and head in one, as Construct adds no head. The eyes' centres lie about .29 from
        // the middle of this ball of radius .3, so they bulge out of the snow.
        kit.Blob(Up(.18f), new(.3f), Frost, .04f, sides: 9);
        kit.EyePair(V(.1f, .3f, .245f), Coal);
        kit.Prism(Up(.42f), 7, .17f, .12f, .2f, Red);
        // A prism stands upright, so it is pitched by 90 degrees to point forward as the nose.
        using (kit.At(V(0, .21f, .27f), pitch: 90))
            kit.Prism(default, 5, .05f, 0, .2f, Orange);
    });

    /// <summary>
    /// Arms and legs are modelled downwards from the origin, where the joint is, so that they swing
    /// about it when the bone turns.
    /// </summary>
    private static readonly Mesh Twig = MeshKit.Part(kit =>
    {
        kit.Beam(default, Up(-.42f), .028f, Bark);
        kit.Beam(Up(-.28f), V(0, -.38f, .11f), .02f, Bark);
    });

    private static readonly Mesh TwigLeg = MeshKit.Part(kit => kit.Box(V(0, -.25f, .03f), V(.09f, .2f, .15f), Coal));

    private static readonly Mesh GolemTrunk = MeshKit.Part(kit =>
    {
        // The trunk widens from .32 at the bottom to .56 at the shoulders. The darker block on its
        // front, with the glowing eyes, serves as the face.
        kit.Taper(Up(-.03f), new(.32f, .26f), new(.56f, .4f), .42f, Glacier);
        kit.Box(V(0, .36f, .07f), V(.27f, .23f, .26f), Glacier * .75f, .03f);
        kit.EyePair(V(.065f, .49f, .195f), ColdLight);
        kit.Blob(V(0, .22f, .17f), new(.07f), ColdLight, 0, sides: 4);
        foreach (int side in (int[])[-1, 1])
            using (kit.At(V(side * .22f, .34f, -.06f), roll: side * -25))
                kit.Prism(default, 4, .13f, 0, .42f, Ice);
    });

    private static readonly Mesh GolemArm = MeshKit.Part(kit =>
    {
        kit.Box(Up(-.2f), V(.17f, .26f, .18f), Midnight.Mix(Glacier, .5f), .02f);
        kit.Box(Up(-.42f), V(.24f, .24f, .25f), Ice, .04f);
    });

    private static readonly Mesh GolemLeg = MeshKit.Part(kit => kit.Box(Up(-.25f), V(.2f, .26f, .24f), Midnight, .03f));

    /// <summary>
    /// SnowImp and IceGolem give a lambda where the others give a Person, so each call makes a new
    /// Figure while the meshes stay shared.
    /// </summary>
    public static readonly RaiderLook[] All =
    [
        new(
            "Frostling",
            new Person(
                Face(Glacier) with
                {
                    Mouth = Mouth.Tusks,
                },
                new Hairdo(Hair.Bald, Fur),
                new Outfit(Garment.Tunic, Midnight, Fur) { Boots = Glacier, RightHand = IcicleClub }
            ),
            Fighting.Swing
        )
        {
            // Extras pair a bone with a mesh to hang on it, and the mesh's heights are measured
            // from that bone.
            Extras = [(Bones.Neck, Horns)],
        },
        new(
            "IceSlinger",
            new Person(
                Face(Midnight),
                new Hairdo(Hair.Cropped, Fur, Hat.Hood) { HatColor = Teal, HatTrim = Fur },
                new Outfit(Garment.Coat, Teal * .8f, Fur) { Cape = Teal, RightHand = Dart }
            )
            {
                Physique = Physique.Slim,
            },
            Fighting.Throw
        ),
        new("SnowImp", () => Construct(Snowball, Twig, TwigLeg), Fighting.Thrust),
        new(
            "Yeti",
            new Person(
                Face(Slate) with
                {
                    Mouth = Mouth.Tusks,
                    Beard = Beard.Full,
                    Eyes = Eyes.Stern,
                },
                new Hairdo(Hair.Long, Fur),
                new Outfit(Garment.Tunic, Fur, Fur)
                {
                    Trousers = Fur * .85f,
                    Boots = Slate,
                    Belt = null,
                    RightHand = Fist,
                    LeftHand = Fist,
                }
            )
            {
                Physique = Physique.Brawny,
            },
            Fighting.Smash
        )
        {
            Extras = [(Bones.Chest, Shag), (Bones.Neck, Horns)],
        },
        new(
            "FrostWitch",
            new Person(
                Face(Complexions.Frozen) with
                {
                    Eyes = Eyes.Lashed,
                    Nose = 1.6f,
                },
                new Hairdo(Hair.Long, Fur, Hat.Pointed) { HatColor = Violet, HatTrim = Ice },
                new Outfit(Garment.Robe, Violet * .8f, Ice) { RightHand = IceStaff }
            )
            {
                Physique = Physique.Slim,
            },
            Fighting.Cast
        ),
        new("IceGolem", () => Construct(GolemTrunk, GolemArm, GolemLeg), Fighting.Smash),
        new(
            "WinterKing",
            new Person(
                Face(Glacier) with
                {
                    Beard = Beard.Long,
                },
                new Hairdo(Hair.Long, Fur),
                new Outfit(Garment.Armour, Midnight, Ice)
                {
                    Cape = 0x7A2470,
                    Scarf = Fur,
                    RightHand = IceSword,
                }
            )
            {
                Physique = Physique.Stout,
            },
            Fighting.Swing
        )
        {
            Extras = [(Bones.Neck, IcicleCrown)],
        },
    ];

    /// <summary>
    /// The face that all five Person entries start from. Some change parts of it using "with", so
    /// new eyes here would not reach Yeti or FrostWitch, which set their own.
    /// </summary>
    private static Head Face(Paint skin) =>
        new(skin)
        {
            Eyes = Eyes.Glowing,
            Mouth = Mouth.Frown,
            PointedEars = true,
            Whiskers = Fur,
        };

    /// <summary>A headless thing of snow or ice on a person's bones.</summary>
    private static Figure Construct(Mesh trunk, Mesh arm, Mesh leg)
    {
        // The same arm mesh goes on both arms and the same leg mesh on both legs, so these are
        // modelled alike on their left and right.
        var figure = new Figure("construct", new Physique(1.1f, 1.9f, 1));
        return RaiderLook.Attach(
            figure,
            figure.Bodies,
            (Bones.Chest, trunk),
            (Bones.RightArm, arm),
            (Bones.LeftArm, arm),
            (Bones.RightLeg, leg),
            (Bones.LeftLeg, leg)
        );
    }

    /// <summary>
    /// Draws one eye at the given point and the other with X negated, so V(.1, .3, .245) is joined
    /// by V(-.1, .3, .245). The face must be centred on x = 0.
    /// </summary>
    private static void EyePair(this MeshKit kit, Vector3 right, Paint paint)
    {
        kit.Blob(right, new(.045f), paint, 0, sides: 5);
        kit.Blob(right.WithX(-right.X), new(.045f), paint, 0, sides: 5);
    }
}
