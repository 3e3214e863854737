/*
 * Gives a machine tower its catapult: an earthwork or stone bastion by level, the throwing frame
 * and the clip of a throw. Machine hangs the arm on the frame and the firepot on the arm, so the
 * pot travels with the swing. The clip turns and scales these nodes by name, so names must agree
 * between Machine and Firing. Frame and arm are separate meshes, made per level and picked at
 * level - 1, because the arm turns on its own.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Combat;

/// <summary>A throwing arm and a brazier on a low bastion.</summary>
internal sealed class CatapultTower() : MachineTower("CatapultTower", TowerType.touShiChe)
{
    /// <summary>
    /// From the arm's pivot to its cup. The beam, the cup and the pot's node all use it, so the pot
    /// stays in the cup when it changes.
    /// </summary>
    private const float ArmLength = 1.15f;

    private static readonly Mesh[] Frames = PerLevel(Frame, upright: true);
    private static readonly Mesh[] Arms = PerLevel(Arm);

    /// <summary>
    /// The arm's turns add to its resting 22 degrees: 66 makes 88, almost upright, which lifts the
    /// tip to about .3 + 1.15 = 1.45, the height of MuzzleAt. After a shudder it sinks back by .8,
    /// and only from .82 does a new pot grow in the cup.
    /// </summary>
    protected override Clip Firing { get; } =
        Once(
            FortBarbette.FiringClip,
            2.6f,
            Turn(
                Barrel,
                (0, V(30, 0, 0)),
                (.03f, V(66, 0, 0)),
                (.07f, V(52, 0, 0)),
                (.11f, V(64, 0, 0)),
                (.25f, V(62, 0, 0)),
                (.8f, Up(0))
            ),
            Turn("Frame", (0, Up(0)), (.05f, V(7, 0, 0), Ease.OutCubic), (.14f, Up(0), Ease.InQuad)),
            Grow("Pot", (0, 0), (.82f, 0), (.92f, 1, Ease.OutBack))
        );

    protected override Vector3 MuzzleAt => V(0, 1.45f, .1f);
    protected override Vector3 GunnerAt => V(.84f, 0, -.3f);

    /// <summary>
    /// Gives .85, 1.1 and 1.35 for levels 1 to 3.
    /// </summary>
    protected override float Floor(int level) => .6f + level * .25f;

    protected override Node Machine(int level)
    {
        var arm = Arms[level - 1].ToNode(Barrel, V(0, .3f, .1f));
        arm.LocalEuler = V(22, 0, 0);
        return Frames[level - 1].ToNode("Frame").Add(arm.Add(TowerShots.Firepot.ToNode("Pot", V(0, .22f, -ArmLength))));
    }

    protected override void Base(MeshKit kit, int level)
    {
        float floor = Floor(level);
        if (level == 1)
            Earthwork(kit, floor);
        else
            Bastion(kit, floor, level);
        // The steps reach a quarter, a half and three quarters of the floor's height, which leaves
        // the floor itself as the fourth rise.
        for (int step = 0; step < 3; step++)
            kit.Box(
                V(0, 0, -1.55f + step * .14f),
                V(.6f, floor * (step + 1) / 4, .2f),
                kit.Vary(level == 1 ? Plank * .85f : FortParts.DressedStone)
            );
        Brazier(kit, V(1.3f, 0, -1.3f));
        foreach (var spot in (Vector3[])[V(-.75f, .17f, -1.45f), V(-1.1f, .17f, -1.38f)])
            using (kit.At(spot, scale: .9f))
                TowerShots.Pot(kit);
        kit.Flag(V(-1.02f, floor, 1.02f), 1 + level * .2f, Orange);
    }

    private static void Earthwork(MeshKit kit, float floor)
    {
        kit.Prism(default, 12, 1.2f, 1.2f, floor - .06f, Soil);
        // The plank lid takes up the .06 left off the soil, so its top is exactly at the floor.
        kit.Prism(Up(floor - .06f), 12, 1.15f, 1.15f, .06f, Plank * .85f);
        // Of the 36 stakes, those at 170, 180 and 190 are cut to just under the floor, to open the
        // palisade where the steps arrive; the others stand at least partly above it.
        for (int angle = 0; angle < 360; angle += 10)
            kit.Stake(
                Around(angle, 1.22f),
                floor + (Math.Abs(angle - 180) < 20 ? -.05f : .18f + kit.Jitter(.07f)),
                .115f
            );
        kit.Prism(Up(floor * .45f), 18, 1.36f, 1.36f, .08f, Bark);
    }

    private static void Bastion(MeshKit kit, float floor, int level)
    {
        var room = kit.Walls(
            default,
            V(2.25f, floor - .1f, 2.25f),
            WallStyle.Stone,
            Masonry.Mix(Sand, .45f),
            WallParts.Unseen
        );
        kit.Battlements(Up(floor), 2.45f, 2.45f, height: .2f);
        using (kit.On(room, Side.Right))
            foreach (float x in (float[])[-.4f, .4f])
                kit.HungShield(V(x, floor * .45f, -.1f), Orange);
        if (level < 3)
            return;

        // A radius of 1.56 on the diagonals puts each turret about 1.1 out along both axes, at the
        // corners of the 2.25 wide walls. Each roof is set on the point that RoundWall answers, so
        // it follows the turret's height.
        for (int angle = 45; angle < 360; angle += 90)
            kit.ConeRoof(
                kit.RoundWall(Around(angle, 1.56f), .3f, .27f, floor + .12f, Masonry, backHidden: true),
                .36f,
                .36f,
                Orange,
                sides: 6
            );
    }

    private static void Brazier(MeshKit kit, Vector3 at)
    {
        // Moves only this method's copy of the point: the caller's (1.3, 0, -1.3) becomes (1.5, 0,
        // -.75).
        at += V(.2f, 0, .55f);
        for (int angle = 0; angle < 360; angle += 120)
            kit.Beam(at + Around(angle, .2f), at + Around(angle, .08f, .5f), .03f, Iron);
        kit.Lathe(at, 8, Iron, (.1f, .42f), (.25f, .62f));
        // The flame starts at .6, just inside the bowl's rim at .62.
        kit.Flame(at + Up(.6f), .5f, tongues: 3);
    }

    private static void Frame(MeshKit kit, int level)
    {
        var (wood, fittings) = Paints(level);
        kit.Prism(default, 12, .72f, .68f, .08f, Bark);
        foreach (int side in BeastParts.BothSides)
        {
            float x = side * .36f;
            kit.Box(V(x, .08f, -.05f), V(.16f, .2f, 1.55f), wood, bevel: .02f);
            kit.Box(V(x, .2f, .26f), V(.14f, .85f, .14f), wood * 1.1f);
            kit.Beam(V(x, .24f, .7f), V(x, .9f, .3f), .055f, wood * .85f);
            kit.Box(V(x, .9f, .26f), new(.19f), fittings);
            using (kit.At(V(side * .5f, .3f, .1f), yaw: 90))
                kit.Wheel(default, .2f, fittings, segments: 6);
        }
        kit.Beam(V(-.4f, .98f, .26f), V(.4f, .98f, .26f), .06f, wood);
        kit.Beam(V(-.16f, .98f, .26f), V(.16f, .98f, .26f), .11f, Orange, 6);
        // This straw roll is the axle: its height .3 and z .1 are those at which Machine hangs the
        // arm, so the two must move together.
        kit.Beam(V(-.3f, .3f, .1f), V(.3f, .3f, .1f), .13f, Straw, 7);
        foreach (float z in (float[])[-.72f, .62f])
            kit.Box(V(0, .1f, z), V(.9f, .14f, .14f), wood * .85f);
    }

    private static void Arm(MeshKit kit, int level)
    {
        var (_, fittings) = Paints(level);
        kit.Box(V(0, -.06f, -ArmLength / 2), V(.13f, .12f, ArmLength), Plank);
        kit.Lathe(V(0, -.05f, -ArmLength), 8, level == 1 ? Bark : Iron, (.12f, 0), (.25f, .1f), (.27f, .2f));
        // One binding per level, at .25, .5 and .75 from the pivot, short of the cup at 1.15.
        for (int i = 1; i <= level; i++)
            kit.Box(V(0, -.08f, -i * .25f), V(.17f, .16f, .07f), fittings);
    }

    /// <summary>
    /// Frame and Arm both take their paints from here, so that the fittings of the two meshes match
    /// at each level.
    /// </summary>
    private static (Paint Wood, Paint Fittings) Paints(int level) =>
        level switch
        {
            1 => (Timber, Straw),
            2 => (Timber * .85f, Iron),
            _ => (Red * .8f, Gold),
        };
}
