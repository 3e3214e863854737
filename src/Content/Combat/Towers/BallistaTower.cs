/*
 * Gives a machine tower its crossbow: the base for each level, the weapon on top and the clip of a
 * shot. Machine hangs the stock on the pedestal, and the string and bolt on the stock, so that the
 * stock's recoil carries both. The clip finds these parts by name, so a node renamed in Machine
 * must be renamed in Firing too. Pedestals and stocks are made per level and picked at level - 1,
 * while one string mesh serves every level.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Combat;

/// <summary>A giant crossbow on a square platform.</summary>
internal sealed class BallistaTower() : MachineTower("BallistaTower", TowerType.gongNu)
{
    /// <summary>
    /// Half the bow's width. The limbs end at it and the string starts from it, both at height .14
    /// and z .2 on the stock, so they meet only while those numbers agree.
    /// </summary>
    private const float Span = .95f;
    /// <summary>
    /// How far the drawn string's middle lies behind its ends. The mesh is made fully drawn, and
    /// the clip flattens it by Z scale: .02 leaves a depth of .014.
    /// </summary>
    private const float Draw = .7f;

    private static readonly Mesh[] Pedestals = PerLevel(Pedestal, upright: true);
    private static readonly Mesh[] Stocks = PerLevel(Stock);
    private static readonly Mesh Bowstring = MeshKit.Part(
        kit =>
        {
            foreach (int side in BeastParts.BothSides)
                kit.Beam(V(side * Span, 0, 0), V(0, 0, -Draw), .024f, White);
        },
        turnsEveryWay: true
    );

    /// <summary>
    /// Keys of Move and Turn are offsets from the resting pose, so Up(0), a zero vector, means
    /// home. The string starts drawn, snaps flat by .03, rebounds, and is drawn again between .35
    /// and .8. The bolt stays at size 0 until .8, so that it appears only on a drawn string.
    /// </summary>
    protected override Clip Firing { get; } =
        Once(
            FortBarbette.FiringClip,
            1.3f,
            Move(Barrel, (0, Up(0)), (.06f, V(0, 0, -.2f), Ease.OutCubic), (.4f, Up(0))),
            Turn(Barrel, (0, Up(0)), (.07f, V(-9, 0, 0), Ease.OutCubic), (.35f, Up(0))),
            Stretch(
                "String",
                (0, Vector3.One),
                (.03f, V(1, 1, .02f)),
                (.08f, V(1, 1, .2f)),
                (.14f, V(1, 1, .02f)),
                (.35f, V(1, 1, .05f)),
                (.8f, Vector3.One)
            ),
            Grow("Bolt", (0, 0), (.8f, 0), (.92f, 1, Ease.OutBack))
        );

    protected override Vector3 MuzzleAt => V(0, .85f, .7f);

    /// <summary>
    /// Gives 1.4, 1.75 and 2.1 for levels 1 to 3.
    /// </summary>
    protected override float Floor(int level) => 1.05f + level * .35f;

    protected override Node Machine(int level) =>
        Pedestals[level - 1]
            .ToNode("Pedestal")
            .Add(
                Stocks[level - 1]
                    .ToNode(Barrel, Up(.68f))
                    .Add(Bowstring.ToNode("String", V(0, .14f, .2f)), TowerShots.Bolt.ToNode("Bolt", V(0, .17f, .85f)))
            );

    protected override void Base(MeshKit kit, int level)
    {
        float floor = Floor(level);
        var foot = kit.Footing(default, 1.9f, 1.9f, bare: WallParts.Unseen);
        var style = level switch
        {
            1 => WallStyle.Logs,
            2 => WallStyle.Plaster,
            _ => WallStyle.Stone,
        };
        var bare = style == WallStyle.Stone ? WallParts.Unseen : null;
        // Taking off the footing's height keeps the top of the walls .1 under the floor, whatever
        // the footing measures.
        var room = kit.Walls(foot, V(1.9f, floor - foot.Y - .1f, 1.9f), style, bare: bare);
        if (level == 3)
            kit.Battlements(Up(floor), 2.4f, 2.4f);
        else
            Platform(kit, floor, level);

        using (kit.On(room, Side.Front))
            kit.Door(0, .54f, .8f, Teal);
        using (kit.On(room, Side.Right))
        {
            if (level == 1)
                kit.HungShield(V(0, .5f, -.16f), Teal, .24f);
            else
                kit.Banner(V(0, room.Size.Y - .12f, -.26f), Teal, .55f, room.Size.Y * .6f);
        }
        kit.ArrowBarrel(V(1.25f, 0, -1.2f), Teal, 1.15f);
        kit.Flag(V(-1.08f, floor, 1.08f), .9f + level * .2f, Teal);
        if (level > 1)
            kit.Torch(V(-.7f, 0, -1.3f), tongues: 3);
    }

    private static void Platform(MeshKit kit, float floor, int level)
    {
        kit.Deck(Up(floor - .08f), 2.3f, 2.3f);
        foreach (var side in Enum.GetValues<Side>())
        {
            // A room without height serves only to give each side's frame at floor level. The
            // frame is released even when level 1 skips the boards by continue.
            using var _ = kit.On(new Room(Up(floor), V(2.2f, 0, 2.2f)), side);
            kit.Box(V(0, -.18f, 0), V(2.4f, .2f, .16f), Bark);
            kit.Stake(V(-1.1f, -.2f, 0), .65f);
            if (level == 1)
                continue;
            kit.Box(V(0, .02f, 0), V(2.1f, .2f, .07f), Teal * .9f);
            kit.Stake(V(0, -.1f, -.02f), .45f, .075f);
        }
    }

    private static void Pedestal(MeshKit kit, int level)
    {
        kit.Prism(default, 10, .5f, .45f, .1f, level == 1 ? Bark : Iron);
        kit.Prism(default, 6, .16f, .12f, .7f, Bark);
        for (int angle = 45; angle < 360; angle += 90)
            kit.Beam(Around(angle, .4f, .08f), Up(.55f), .05f, Timber);
    }

    private static void Stock(MeshKit kit, int level)
    {
        var (limbs, fittings) = level switch
        {
            1 => (Teal * .8f, Straw),
            2 => (Teal, Steel),
            _ => (Iron, Gold),
        };
        kit.Box(V(0, -.04f, -.05f), V(.22f, .17f, 1.6f), Bark, bevel: .02f);
        kit.Box(V(0, -.08f, .55f), V(.42f, .23f, .22f), fittings, bevel: .03f);
        kit.Beam(V(-.26f, .05f, -.7f), V(.26f, .05f, -.7f), .075f, Bark, 6);
        foreach (int side in BeastParts.BothSides)
        {
            Vector3[] limb =
            [
                V(side * .15f, .08f, .58f),
                V(side * .5f, .1f, .53f),
                V(side * .78f, .13f, .38f),
                V(side * Span, .14f, .2f),
            ];
            // The limb thins outward, .092, .074, .056, and each knot is a little thicker than the
            // piece before it, so it covers the joint.
            for (int i = 1; i < limb.Length; i++)
            {
                kit.Beam(limb[i - 1], limb[i], .11f - i * .018f, limbs, 5);
                kit.Blob(limb[i], new(.125f - i * .016f), fittings, rough: 0, sides: 6);
            }
            using (kit.At(V(side * .28f, .05f, -.7f), yaw: 90))
                kit.Wheel(default, .17f, fittings, segments: 7);
            // The bow shoots towards positive Z, but a shield faces negative Z. The half turn
            // brings it to the front, and the 14 degrees splay the pair outward.
            if (level == 3)
                using (kit.At(V(side * .38f, -.2f, .68f), yaw: 180 + side * 14))
                    kit.HungShield(default, Teal, .24f);
        }
    }
}
