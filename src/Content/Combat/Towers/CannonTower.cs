/*
 * Gives a machine tower its cannon: a round stone base for each level, the gun on its truck and
 * the clip of a shot. Machine nests truck, Barrel and gun, and Barrel alone holds the upward tilt.
 * The clip moves only the truck and the gun, by name, so the tilt outlasts every shot. Carriage
 * and gun meshes are made per level and picked at level - 1.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Combat;

/// <summary>A black barrel on a round stone drum.</summary>
internal sealed class CannonTower() : MachineTower("CannonTower", TowerType.paoTa)
{
    private static readonly Mesh[] Carriages = PerLevel(Carriage, upright: true);
    private static readonly Mesh[] Guns = PerLevel(Gun);

    /// <summary>
    /// The gun slides along its own Z inside the tilted Barrel, so the recoil follows the slope. It
    /// is thrown back by .07, held there until .25 and eased home by 1, while the truck rocks and
    /// lands by .32.
    /// </summary>
    protected override Clip Firing { get; } =
        Once(
            FortBarbette.FiringClip,
            1,
            Move("Gun", (0, Up(0)), (.07f, V(0, 0, -.28f), Ease.OutCubic), (.25f, V(0, 0, -.26f)), (1, Up(0))),
            Stretch("Gun", (0, Vector3.One), (.05f, V(1.2f, 1.2f, .85f)), (.25f, Vector3.One)),
            Turn("Truck", (0, Up(0)), (.1f, V(-11, 0, 0), Ease.OutCubic), (.32f, Up(0), Ease.InQuad))
        );

    protected override Vector3 MuzzleAt => V(0, .6f, 1.15f);
    protected override Vector3 GunnerAt => V(.78f, 0, -.42f);

    /// <summary>
    /// Gives 1.3, 1.65 and 2 for levels 1 to 3.
    /// </summary>
    protected override float Floor(int level) => .95f + level * .35f;

    protected override Node Machine(int level) =>
        Carriages[level - 1]
            .ToNode("Truck")
            .Add(
                new Node(Barrel) { LocalPosition = Up(.62f), LocalEuler = V(-12, 0, 0) }.Add(
                    Guns[level - 1].ToNode("Gun")
                )
            );

    protected override void Base(MeshKit kit, int level)
    {
        float floor = Floor(level);
        kit.RoundWall(default, 1.32f, 1.22f, .5f, level == 3 ? Slate : Masonry * .85f);
        // The upper course ends .2 under the floor: at level 1 it is .5 + .6 = 1.1 against 1.3.
        kit.RoundWall(Up(.5f), 1.17f, 1.1f, floor - .7f, level == 2 ? Brick : Masonry);
        kit.RoundBattlements(Up(floor), 1.3f, height: .12f + level * .05f);
        using (kit.At(V(0, 0, -1.3f)))
            kit.Door(0, .52f, .72f, level == 1 ? Timber : Iron);
        Cannonballs(kit, V(1.3f, 0, -1.1f));
        kit.Barrel(V(-1.15f, 0, -1.15f), .46f, Coal);
        // Past this point the level is at least 2, so the colours below need only tell 2 from the
        // rest.
        if (level == 1)
            return;

        foreach (float angle in (float[])[130, 75])
            using (kit.At(Around(angle, 1.26f), angle + 180))
                kit.Banner(Up(floor - .25f), level == 2 ? Blue : Red, .42f, floor * .42f);
        kit.Flag(Around(-40, 1.2f, floor), 1.3f, level == 2 ? Blue : Red);
        if (level == 3)
            kit.Torch(V(.6f, 0, -1.45f));
    }

    private static void Cannonballs(MeshKit kit, Vector3 at)
    {
        for (int angle = 0; angle < 360; angle += 120)
            kit.Blob(at + Around(angle, .16f, .13f), new(.145f), Iron, rough: 0);
        // The fourth ball sits over the gap between the three below, whose centres are at .13.
        kit.Blob(at + Up(.35f), new(.145f), Iron * 1.15f, rough: 0, snowy: true);
    }

    private static void Carriage(MeshKit kit, int level)
    {
        var wood = level == 1 ? Timber : Red * .9f;
        kit.Prism(default, 12, .62f, .58f, .08f, level == 3 ? Iron : Bark);
        kit.Box(V(0, .14f, -.1f), V(.5f, .14f, .9f), wood * .8f);
        // Turned a quarter, the slab's profile runs along the truck. Its X points backward, so the
        // low tail at .58 lies behind the gun, and its Z sets the cheeks left and right.
        using var across = kit.At(default, yaw: 90);
        foreach (int side in BeastParts.BothSides)
        {
            kit.Slab(
                V(0, .14f, side * .28f),
                .11f,
                wood,
                (-.35f, 0),
                (-.2f, .5f),
                (.14f, .5f),
                (.58f, .16f),
                (.58f, 0)
            );
            kit.Wheel(V(-.1f, .35f, side * .41f), .29f, level == 3 ? Gold * .9f : Bark);
        }
    }

    private static void Gun(MeshKit kit, int level)
    {
        var bands = level switch
        {
            1 => Slate,
            2 => Copper,
            _ => Gold,
        };
        kit.Beam(V(-.38f, 0, 0), V(.38f, 0, 0), .07f, bands, 6);
        // From here a height in the kit is a distance towards the muzzle: -.6 is the knob behind
        // the breech and 1.08 the mouth.
        using var _ = kit.At(default, pitch: 90);
        kit.Lathe(default, 10, Iron, (.1f, -.55f), (.24f, -.45f), (.28f, -.25f), (.19f, .95f));
        kit.Blob(Up(-.6f), new(.085f), bands, rough: 0);
        kit.Lathe(default, 10, bands, (.2f, .9f), (.26f, .98f), (.26f, 1.08f));
        kit.Prism(Up(1.08f), 10, .17f, .17f, .008f, Ink * .5f);
        // One band per level, at -.25, .13 and .51. The radius shrinks with the barrel's taper but
        // stays outside it, as .244 against about .22 at the third.
        for (int i = 0; i < level; i++)
            kit.Prism(Up(-.25f + i * .38f), 10, .3f - i * .028f, .295f - i * .028f, .09f, bands);
    }
}
