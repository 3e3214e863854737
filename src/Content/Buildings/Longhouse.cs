/*
 * Models a long home in three looks, from a log hall to one of two storeys. Each recipe raises its
 * walls first, because LongRoof and Windows take their measures from the finished room. Entrance
 * takes no room: it stands at a fixed place, and the halls are set so that their front walls cut
 * through it.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Buildings;

/// <summary>The big home: a long blue roof with crossed gable beams and two chimneys.</summary>
internal static class Longhouse
{
    public static readonly BuildingModel Model = new(
        "Longhouse",
        5,
        5,
        new(LogHall, true),
        new(FramedHall, true),
        new(GreatHall, true)
    );

    private static void LogHall(MeshKit kit)
    {
        var room = kit.Walls(
            kit.Footing(V(0, 0, .35f), 3.3f, 2, bare: WallParts.Unseen),
            V(3.3f, 1.15f, 2),
            WallStyle.Logs
        );
        kit.LongRoof(room, 1.15f, Masonry);
        kit.Entrance(WallStyle.Logs, 1.1f);
        kit.Windows(room, .34f);
        kit.LogPile(V(1.4f, 0, -1.35f), rows: 2, length: .7f, radius: .1f);
        kit.Barrel(V(-1.45f, 0, -1.2f));
    }

    private static void FramedHall(MeshKit kit)
    {
        var room = kit.Walls(
            kit.Footing(V(0, 0, .4f), 3.4f, 2.2f, bare: WallParts.Unseen),
            V(3.4f, 1.45f, 2.2f),
            WallStyle.Plaster
        );
        kit.LongRoof(room, 1.3f, Masonry);
        kit.Entrance(WallStyle.Planks, 1.25f);
        kit.Windows(room, .46f, Gold);
        kit.Table(V(1.35f, 0, -1.3f), V(.9f, .28f, .3f));
        kit.Fence(V(-1.9f, 0, -.8f), V(-1.9f, 0, -1.8f), V(-.95f, 0, -1.8f));
        kit.Bush(V(-1.45f, 0, -1.3f), .28f, berries: Gold);
        kit.Barrel(V(2.05f, 0, .9f));
    }

    private static void GreatHall(MeshKit kit)
    {
        var lower = kit.Walls(
            kit.Footing(V(0, 0, .4f), 3.3f, 2.1f, bare: WallParts.Unseen),
            V(3.3f, 1.1f, 2.1f),
            WallStyle.Stone,
            bare: WallParts.Unseen
        );
        // Stands on the lower room's ceiling and is .2 larger each way, so it juts out .1 on every
        // side.
        var upper = kit.Walls(lower.Ceiling, V(3.5f, 1.05f, 2.3f), WallStyle.Plaster);
        // The roof goes on the upper room, and its answer, the middle of the ridge, is where the
        // flag is planted.
        kit.Flag(kit.LongRoof(upper, 1.3f, Brick), .9f, Gold);
        kit.Entrance(WallStyle.Stone, 1.25f);
        kit.Windows(lower, .36f);
        kit.Windows(upper, .22f, Gold);
        kit.LampPost(V(-1.1f, 0, -1.75f));
        kit.LampPost(V(1.1f, 0, -1.75f));
        kit.Crate(V(2, 0, -.3f), .42f, 10);
    }

    private static Vector3 LongRoof(this MeshKit kit, Room room, float rise, Paint chimneys)
    {
        var ridge = kit.GableRoof(room, rise, Blue, ridgeAlongX: true);
        foreach (int end in new[] { -1, 1 })
        {
            kit.Chimney(ridge + V(end * 1.05f, .5f, .35f), 1, paint: chimneys);
            // The gable's peak, a little beyond the end wall: for the log hall, 3.3 / 2 + .24 puts
            // it 1.89 from the middle.
            var apex = ridge + V(end * (room.Size.X / 2 + .24f), .05f, 0);
            foreach (int lean in new[] { -1, 1 })
            {
                // Both beams start from the one apex and lean to opposite sides, and the gold
                // knobs sit just past their ends.
                kit.Beam(apex, apex + V(0, .55f, lean * .42f), .085f, Bark);
                kit.Blob(apex + V(0, .58f, lean * .45f), new Vector3(.1f), Gold, 0, sides: 5);
            }
        }
        // Set .2 over the top of the wall, so this window lies in the gable under the roof and
        // rises with taller rooms.
        using (kit.On(room, Side.Right))
            kit.Window(0, room.Size.Y + .2f, .32f);
        return ridge;
    }

    /// <summary>
    /// The porch reaches from z -1.3 to -.3. A hall's front wall must fall between the two, as the
    /// log hall's does at .35 - 1 = -.65; further back, the open rear of the porch would show.
    /// </summary>
    private static void Entrance(this MeshKit kit, WallStyle style, float height)
    {
        // The back of the porch lies inside the hall.
        var porch = kit.Walls(
            kit.Footing(V(0, 0, -.8f), 1.15f, 1, bare: [Side.Back]),
            V(1.15f, height, 1),
            style,
            bare: [Side.Back]
        );
        kit.GableRoof(porch, .6f, Blue);
        using (kit.On(porch, Side.Front))
            kit.Door(0, .64f, paint: Red);
    }

    private static void Windows(this MeshKit kit, Room room, float sill, Paint? shutters = null)
    {
        using (kit.On(room, Side.Front))
        {
            // The pair stands at 1.17 to either side to clear the porch, which takes up .575 each
            // way from the middle.
            kit.Window(-1.17f, sill, .34f, shutters);
            kit.Window(1.17f, sill, .34f, shutters);
        }
        // The side windows get no shutters, even where a paint is given.
        using (kit.On(room, Side.Right))
        {
            kit.Window(-.48f, sill, .36f);
            kit.Window(.48f, sill, .36f);
        }
    }
}
