/*
 * Draws the archer tower's three looks and builds the node on which its archers stand. Floors is
 * the shared measure: each look raises its deck to its own entry, and Build sets the archers'
 * places and look heights by the same entries, so that deck and men move together when one is
 * changed. Build wraps the model in a DefenseTower and adds the place nodes to it, while the
 * drawing methods only add shapes to the kit they are given.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Combat;

/// <summary>A lookout on legs. Its blue roof covers only the far corner, so that the archers stay in sight.</summary>
internal static class ArcherTower
{
    /// <summary>
    /// Lookout, Watchtower and Keep read entries 0, 1 and 2 by number, so the order matters.
    /// </summary>
    private static readonly float[] Floors = [2.05f, 2.5f, 3];
    private static readonly Vector3 Corner = V(-.55f, 0, .55f);
    /// <summary>
    /// The nth layout has n spots, and that count names its node. The spots have no height of their
    /// own, and they keep clear of Corner, where the shelter or turret stands.
    /// </summary>
    private static readonly Vector3[][] Stands =
    [
        [V(.25f, 0, -.25f)],
        [V(-.2f, 0, -.42f), V(.45f, 0, .1f)],
        [V(.36f, 0, -.38f), V(-.38f, 0, -.45f), V(.46f, 0, .38f)],
    ];

    public static readonly BuildingModel Model = new(
        "ArcherTower",
        3,
        3,
        new(Lookout, true),
        new(Watchtower, true),
        new(Keep, true)
    )
    {
        Levels = 3,
        FirstLevels = [1, 2, 3],
    };

    public static Node Build()
    {
        var heights = BuildingModel.Places("Floors", [.. Floors.Select(Up)]);
        var layouts = new Node("Stands").Add([
            .. Stands.Select(spots => BuildingModel.Places($"{spots.Length}", spots)),
        ]);
        // The two place arrays hold children of heights and layouts, which are added to the tower
        // at the end; without that they would point at nodes outside it. The look heights come to
        // 3.95, 4.4 and 4.9.
        var tower = new DefenseTower
        {
            man_Pos = [.. heights.Children],
            multiPos_ = [.. layouts.Children],
            LookHeights = [.. Floors.Select(floor => floor + 1.9f)],
        };
        return Model.Fortified(tower, door: V(0, 0, -1.15f)).Add(heights, layouts);
    }

    private static void Lookout(MeshKit kit)
    {
        float floor = Floors[0];
        kit.Legs(default, floor);
        kit.Deck(Up(floor - .08f), 1.85f, 1.85f);
        var rail = new Room(Up(floor), V(1.7f, .3f, 1.7f));
        foreach (var side in Enum.GetValues<Side>())
        {
            // The frame is released at the end of each turn of the loop, so the sides do not
            // stack. Within it X runs along the side and negative Z points outward.
            using var _ = kit.On(rail, side);
            kit.Trunk(V(-1, -.14f, 0), V(1, -.14f, 0), .09f);
            // One post at the -.85 end of each side gives the 1.7 square its four corners, with
            // none doubled.
            kit.Stake(V(-.85f, -.1f, 0), .58f, .075f);
            kit.Beam(V(-.85f, .26f, 0), V(.85f, .26f, 0), .045f, Timber);
            if (side == Side.Right)
                kit.HungShield(V(0, .12f, -.08f), Blue);
        }
        kit.Shelter(Up(floor) + Corner);
        kit.Ladder(V(-.1f, 0, -1.2f), V(-.1f, floor + .1f, -.98f));
        kit.ArrowBarrel(V(.95f, 0, -.2f), Red);
        kit.Wear(V(0, 0, -.5f), 1.4f);
    }

    private static void Watchtower(MeshKit kit)
    {
        float floor = Floors[1];
        var foot = kit.Walls(default, V(1.5f, 1.1f, 1.5f), WallStyle.Stone, bare: WallParts.Unseen);
        using (kit.On(foot, Side.Front))
            kit.Door(0, .5f, .8f, Blue);
        kit.Box(foot.Ceiling, V(1.66f, .1f, 1.66f), FortParts.DressedStone);
        // The legs stand on the stone foot and get only the height that is left, so they reach the
        // same floor however tall the foot is.
        kit.Legs(foot.Ceiling, floor - foot.Ceiling.Y, spread: .66f);
        kit.Deck(Up(floor - .08f), 1.9f, 1.9f);
        var hoarding = new Room(Up(floor - .25f), V(1.9f, .55f, 1.9f));
        foreach (var side in Enum.GetValues<Side>())
        {
            using var _ = kit.On(hoarding, side);
            // Even boards are the tall ones, so with seven of them both ends of a side are tall.
            for (int i = 0; i < 7; i++)
                kit.Box(
                    V(WallParts.Spaced(i, 7, 1.9f), 0, 0),
                    V(.255f, i % 2 == 0 ? .58f : .42f, .08f),
                    kit.Vary(Plank * .92f, .1f)
                );
            kit.Box(V(0, .08f, -.04f), V(2.02f, .11f, .08f), Bark);
            kit.Box(V(-.95f, -.05f, 0), V(.17f, .72f, .17f), Bark, bevel: .02f);
            if (side == Side.Front)
                kit.Banner(V(0, .28f, -.12f), Blue, .46f, .85f);
            else if (side == Side.Right)
                foreach (float x in (float[])[-.45f, .45f])
                    kit.HungShield(V(x, .2f, -.08f), Blue);
        }
        kit.Flag(kit.Shelter(Up(floor) + Corner) - Up(.1f), .5f, Gold, .45f);
        kit.ArrowBarrel(V(1.05f, 0, -.4f), Red);
    }

    private static void Keep(MeshKit kit)
    {
        float floor = Floors[2];
        kit.RoundWall(default, 1.02f, .95f, .55f, Masonry * .85f, backHidden: true);
        // This course starts at .55 and is 2.2 high, so it ends at 2.75, a little under the floor
        // of 3 where the battlements go.
        kit.RoundWall(Up(.55f), .88f, .8f, floor - .8f, backHidden: true);
        kit.RoundBattlements(Up(floor), 1.12f);
        using (kit.At(V(0, 0, -1.02f)))
            kit.Door(0, .52f, .86f, Blue);
        using (kit.At(V(0, 0, -.86f)))
            kit.Banner(V(0, floor - .5f, -.08f), Blue, .5f, 1.1f);
        // A yaw of angle + 180 turns a piece's front, its negative Z, away from the tower's
        // middle. Dividing the angle by 70 also sets the slits at different heights, about 1.79
        // and 1.07.
        foreach (float angle in (float[])[125, 75])
            using (kit.At(Around(angle, .84f), angle + 180))
                kit.Loophole(0, angle / 70);

        var turret = kit.RoundWall(
            Up(floor - .2f) + Corner * 1.15f,
            .42f,
            .42f,
            1.1f,
            FortParts.DressedStone,
            backHidden: true
        );
        using (kit.At(turret + Around(150, .42f, -.62f), -30))
            kit.Loophole(0, 0);
        kit.Flag(kit.ConeRoof(turret, .62f, .95f, Blue) - Up(.1f), .5f, Gold, .5f);
        kit.Torch(V(.72f, 0, -1.05f), .9f);
    }

    /// <summary>Four splayed, cross-braced legs.</summary>
    private static void Legs(this MeshKit kit, Vector3 at, float height, float spread = .75f)
    {
        const float Top = .62f;
        // Each quarter turn draws one leg and the two braces that cross to its neighbour. Leg(-1,
        // ...) falls on a leg that another turn draws, so none is drawn twice.
        for (int yaw = 0; yaw < 360; yaw += 90)
        {
            using var _ = kit.At(at, yaw);
            // Share 0 is the foot and 1 the top: with a height of 2.05, Leg(1, .5f) is (.685,
            // .975, -.685).
            Vector3 Leg(int side, float share) =>
                Vector3.Lerp(V(side * spread, 0, -spread), V(side * Top, height - .1f, -Top), share);

            kit.Beam(Leg(1, 0), Leg(1, 1), .115f, kit.Vary(Timber), 6);
            kit.Beam(Leg(1, .15f), Leg(-1, .85f), .05f, Bark);
            kit.Beam(Leg(-1, .15f), Leg(1, .85f), .05f, Bark * 1.15f);
            // The straw band is centred on share .85, where the braces end.
            kit.Beam(Leg(1, .81f), Leg(1, .89f), .135f, Straw, 6);
            kit.Blob(Leg(1, .03f), V(.22f, .17f, .22f), kit.Vary(Masonry), snowy: true);
        }
    }

    /// <summary>A pointed roof on posts, over a lantern. Answers its tip.</summary>
    private static Vector3 Shelter(this MeshKit kit, Vector3 at)
    {
        // The posts rise to 1.05 and the roof starts at 1, so their tops are hidden in it.
        for (int angle = 45; angle < 360; angle += 90)
            kit.Beam(at + Around(angle, .42f), at + Around(angle, .42f, 1.05f), .05f, Bark);
        kit.Crate(at, .32f);
        kit.Lantern(at + Up(.32f), 1.6f);
        return kit.ConeRoof(at + Up(1), .7f, .8f, Blue, sides: 6);
    }
}
