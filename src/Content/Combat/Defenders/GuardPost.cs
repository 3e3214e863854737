/*
 * Draws the blockhouse in three looks: logs under straw, logs with a plank storey, and stone with
 * a plaster storey and a lookout. Blockhouse serves all three, and its two wall styles also decide
 * the roof, the flag, the fence's height and the second torch. Build hands the model and its
 * SoldierCamp_Small_build to Barracks.Garrisoned.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Combat;

/// <summary>A small blockhouse behind a palisade, under one pennant.</summary>
internal static class GuardPost
{
    /// <summary>
    /// Half the side of the fenced square, which so runs from -1.25 to 1.25.
    /// </summary>
    private const float Fence = 1.25f;

    public static readonly BuildingModel Model = new(
        "GuardPost",
        4,
        4,
        new(kit => Blockhouse(kit, WallStyle.Logs, null), trimmed: true),
        new(kit => Blockhouse(kit, WallStyle.Logs, WallStyle.Planks), trimmed: true),
        new(kit => Blockhouse(kit, WallStyle.Stone, WallStyle.Plaster), trimmed: true)
    );

    public static Node Build() => Barracks.Garrisoned(Model, new SoldierCamp_Small_build(), rim: 1.7f);

    /// <param name="upper">The style of the storey that juts out over the lower one, if there is one.</param>
    private static void Blockhouse(MeshKit kit, WallStyle lower, WallStyle? upper)
    {
        var foot = kit.Footing(V(0, 0, .1f), 1.5f, 1.5f, bare: WallParts.Unseen);
        var room = kit.Walls(
            foot,
            V(1.5f, 1.1f, 1.5f),
            lower,
            bare: lower == WallStyle.Stone ? WallParts.Unseen : null
        );
        using (kit.On(room, Side.Front))
        {
            kit.Door(0, .54f, .82f, Blue);
            kit.HungShield(V(.52f, .6f, -.16f), Blue, .17f);
        }
        // Each added storey replaces room with itself, so the roof and the flag go on the topmost
        // one, and in the stone look the roof is measured from the lookout's width.
        if (upper is { } style)
            room = UpperStorey(kit, room, style);
        if (lower == WallStyle.Stone)
            room = Lookout(kit, room);
        var tip = kit.HipRoof(room, room.Size.X * .55f, upper is null ? Straw : Blue);
        kit.Flag(tip - Up(.1f), .9f, upper is null ? Blue : Gold);

        Vector3[] line =
        [
            V(-.75f, 0, -Fence + .1f),
            V(-Fence, 0, -.7f),
            V(-Fence, 0, Fence),
            V(Fence, 0, Fence),
            V(Fence, 0, -.7f),
            V(.75f, 0, -Fence + .1f),
        ];
        // Six points make five runs, as Zip stops with the shorter list. Nothing joins the last
        // point to the first, which leaves a gateway from x = -.75 to .75 before the door.
        foreach (var (from, to) in line.Zip(line[1..]))
            kit.Palisade(from, to, upper is null ? .7f : .85f);
        kit.Torch(V(-.58f, 0, -1.25f), 1.05f, tongues: 3);
        if (lower == WallStyle.Stone)
            kit.Torch(V(.58f, 0, -1.25f), 1.05f, tongues: 3);
        kit.Wear(V(0, 0, -1.1f), 1.3f);
    }

    private static Room Lookout(MeshKit kit, Room below)
    {
        kit.Battlements(below.Ceiling + Up(.14f), 2.05f, 2.05f);
        var room = kit.Walls(
            below.Ceiling + V(-.15f, .1f, .15f),
            V(.85f, .95f, .85f),
            WallStyle.Stone,
            bare: WallParts.Unseen
        );
        using (kit.On(room, Side.Front))
            kit.Loophole(0, .2f);
        return room;
    }

    private static Room UpperStorey(MeshKit kit, Room below, WallStyle style)
    {
        // Over the lower room's 1.5, this slab juts out by .2 on each side and the storey upon it
        // by .125.
        kit.Box(below.Ceiling, V(1.9f, .12f, 1.9f), Bark);
        var room = kit.Walls(below.Ceiling + Up(.12f), V(1.75f, .95f, 1.75f), style);
        foreach (var side in (Side[])[Side.Front, Side.Right])
            using (kit.On(room, side))
                kit.Window(0, .14f, .34f, Blue);
        return room;
    }
}
