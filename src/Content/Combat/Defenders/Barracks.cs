/*
 * Builds the barracks at its three levels and lays out the ground its soldiers use. Build hands
 * the model and a new camp to Garrisoned, which makes the patrol and line-up places, gives them to
 * the camp and adds them to the fortified model. Each level's method draws on a MeshKit: HallOf
 * raises the hall and returns its room, the level stacks its own top on that room's ceiling, and
 * Yard furnishes the ground in front.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Combat;

/// <summary>A battlemented hall behind a drill yard with a straw dummy.</summary>
internal static class Barracks
{
    /// <summary>
    /// A depth of 1.7 centred here puts the hall's front at z -.2 and leaves the ground before it
    /// to the yard.
    /// </summary>
    private const float HallZ = .65f;
    /// <summary>
    /// Only the stockade uses this height; the stone levels pass their own to HallOf, which keeps
    /// the width and depth.
    /// </summary>
    private static readonly Vector3 HallSize = V(2.8f, 1.35f, 1.7f);

    /// <summary>
    /// Stands below HallSize because static fields are set in the order written: a level drawn
    /// while the model is being made would otherwise find a size of zero.
    /// </summary>
    public static readonly BuildingModel Model = new(
        "Barracks",
        5,
        5,
        new(Stockade, true),
        new(Hall, true),
        new(Fort, true)
    );

    public static Node Build() => Garrisoned(Model, new SoldierCamp_build(), rim: 2.2f);

    /// <summary>Soldiers patrol and line up on the footprint's rim, the only ground that is sure to stay free.</summary>
    public static Node Garrisoned(BuildingModel model, SoldierCamp_build camp, float rim)
    {
        // The corners run in order round the square, so each leg follows one side and none cuts
        // across the building.
        var round = BuildingModel.Places("Patrol", V(rim, 0, -rim), V(rim, 0, rim), V(-rim, 0, rim), V(-rim, 0, -rim));
        // The middle comes first, then each side by turns: x 0, .85, -.85, 1.7, -1.7, at z -2.3
        // for a rim of 2.2.
        var line = BuildingModel.Places(
            "Line",
            [.. ((int[])[0, 1, -1, 2, -2]).Select(file => V(file * .85f, 0, -rim - .1f))]
        );
        (camp.patrolPath, camp.preparePos) = ([.. round.Children], [.. line.Children]);
        return model.Fortified(camp, door: V(0, 0, -rim + .2f)).Add(round, line);
    }

    private static void Stockade(MeshKit kit)
    {
        var hall = kit.HallOf(WallStyle.Logs, HallSize.Y);
        kit.Deck(hall.Ceiling, 2.9f, 1.8f);
        var corners = MeshKit.Rectangle(hall.Ceiling - Up(.1f), 2.9f, 1.8f);
        // The remainder wraps the last corner round to the first, which closes the palisade.
        foreach (var (index, corner) in corners.Index())
            kit.Palisade(corner, corners[(index + 1) % corners.Length], .5f);
        kit.Tent(hall.Ceiling + V(-.45f, .08f, .05f), V(1.2f, .95f, 1.1f), Plaster, Blue);
        kit.Flag(hall.Ceiling + V(.85f, 0, .3f), 1.6f, Blue, .85f);
        kit.Yard();
    }

    private static void Hall(MeshKit kit)
    {
        var hall = kit.HallOf(WallStyle.Stone, 1.5f);
        // At .25 more than the hall's width and depth, the battlements jut .125 past each wall.
        kit.Battlements(hall.Ceiling + Up(.1f), 3.05f, 1.95f);
        var loft = kit.Walls(hall.Ceiling + V(-.45f, .1f, .1f), V(1.25f, .8f, 1.1f), WallStyle.Planks);
        using (kit.On(loft, Side.Front))
            kit.Window(0, .3f, .34f);
        kit.GableRoof(loft, .7f, Blue);
        kit.Flag(hall.Ceiling + V(.95f, 0, .4f), 1.7f, Blue, .85f);
        kit.Yard();
    }

    private static void Fort(MeshKit kit)
    {
        var hall = kit.HallOf(WallStyle.Stone, 1.65f);
        kit.Battlements(hall.Ceiling + Up(.1f), 3.05f, 1.95f);
        var keep = kit.Walls(
            hall.Ceiling + V(0, .1f, .2f),
            V(1.3f, 1.1f, 1.1f),
            WallStyle.Stone,
            FortParts.DressedStone,
            WallParts.Unseen
        );
        using (kit.On(keep, Side.Front))
            kit.HungShield(V(0, .55f, -.1f), Blue, .27f);
        kit.Flag(kit.HipRoof(keep, .85f, Blue) - Up(.1f), .8f, Gold, .8f);
        foreach (int side in BeastParts.BothSides)
        {
            var turret = kit.RoundWall(
                V(side * 1.35f, 0, HallZ - .75f),
                .46f,
                .42f,
                2.45f,
                backHidden: true,
                courseHeight: .35f
            );
            // The same angle serves both turrets, so the loopholes face one way and are not
            // mirrored.
            using (kit.At(turret + Around(155, .43f, -.85f), -25))
                kit.Loophole(0, 0);
            kit.ConeRoof(turret, .6f, .85f, Blue);
        }
        kit.Paving(V(0, 0, -1), .3f, .8f);
        kit.Yard();
    }

    private static Room HallOf(this MeshKit kit, WallStyle style, float height)
    {
        var foot = kit.Footing(V(0, 0, HallZ), HallSize.X, HallSize.Z, bare: WallParts.Unseen);
        var bare = style == WallStyle.Stone ? WallParts.Unseen : null;
        var hall = kit.Walls(foot, HallSize with { Y = height }, style, bare: bare);
        using (kit.On(hall, Side.Front))
        {
            kit.Door(0, .72f, 1, Blue);
            // Hung from the wall's height, the banners rise with it: at 1.13 on the stockade, 1.43
            // on the fort.
            foreach (int side in BeastParts.BothSides)
                kit.Banner(V(side * .68f, height - .22f, -.18f), Blue, .36f, .8f);
        }
        using (kit.On(hall, Side.Right))
            kit.Window(.15f, .55f, .38f, Blue);
        return hall;
    }

    private static void Yard(this MeshKit kit)
    {
        kit.Wear(V(0, 0, -.9f), 1.9f);
        kit.Dummy(V(1.05f, 0, -1.1f));
        kit.SpearRack(V(-1.05f, 0, -.9f));
        foreach (int side in BeastParts.BothSides)
        {
            // Each side turns inward and stops at x .7, which leaves an entrance 1.4 wide with the
            // torches just inside its edges.
            kit.Fence(0, V(side * 1.6f, 0, -.5f), V(side * 1.6f, 0, -1.6f), V(side * .7f, 0, -1.6f));
            kit.Torch(V(side * .55f, 0, -1.6f), .85f, tongues: 2);
        }
    }

    private static void Dummy(this MeshKit kit, Vector3 at)
    {
        // Held until the method ends, so everything below is placed from the dummy's foot and
        // turns with it.
        using var _ = kit.At(at, yaw: -25);
        kit.Beam(default, Up(1), .045f, Bark);
        kit.Beam(V(-.38f, .72f, 0), V(.38f, .72f, 0), .06f, Straw, 5);
        kit.Blob(Up(.58f), V(.2f, .27f, .16f), Straw, sides: 6);
        kit.Blob(Up(.97f), new(.14f), Sand, rough: .05f);
        kit.Lathe(Up(1.02f), 8, Slate, (.2f, 0), (.13f, .04f), (.07f, .15f));
        kit.HungShield(V(.3f, .62f, -.07f), Red, .16f, sides: 8);
    }
}
