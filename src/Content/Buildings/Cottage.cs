/*
 * Models a home at three levels, each look drawn by its own method on a mesh kit and gathered in
 * one building model. The methods work from the ground up, as each step needs the one before: the
 * footing carries the walls, the walls give a room, the room takes the roof, and the ridge places
 * the chimney. Doors and windows go in a scope on one side of a room, in that wall's coordinates;
 * the yard's props follow outside it.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Buildings;

/// <summary>The three looks that a home grows through. They keep to the middle 3 x 3 of its 4 x 4 cells.</summary>
public static class Cottage
{
    public static readonly BuildingLook[] Looks = [new(LogCabin, true), new(FramedHouse, true), new(Townhouse, true)];
    /// <summary>
    /// Static fields are set in the order they are written, so Looks must stay above Model, which
    /// would otherwise be given null.
    /// </summary>
    public static readonly BuildingModel Model = new("Cottage", 4, 4, Looks);

    private static void LogCabin(MeshKit kit)
    {
        var room = kit.Walls(kit.Footing(V(-.15f, 0, .15f), 1.8f, 1.8f), V(1.8f, 1.1f, 1.8f), WallStyle.Logs);
        var ridge = kit.GableRoof(room, rise: .9f, Red);
        kit.Chimney(ridge + V(.5f, .3f, .4f));
        using (kit.On(room, Side.Front))
        {
            kit.Door(-.36f);
            kit.Window(.42f, .42f, .38f);
            // At a height of 1.26 this window is above the 1.1 walls, in the gable.
            kit.Window(0, 1.26f, .26f);
        }
        using (kit.On(room, Side.Right))
            kit.Window(-.2f, .36f);

        kit.LogPile(V(1.2f, 0, .55f), rows: 2, length: .7f, radius: .1f);
        kit.Barrel(V(-1.15f, 0, -1.15f));
        kit.Stump(V(1.05f, 0, -1.05f), .17f);
    }

    private static void FramedHouse(MeshKit kit)
    {
        var room = kit.Walls(kit.Footing(V(-.25f, 0, .15f), 1.9f, 2), V(1.9f, 1.3f, 2), WallStyle.Plaster);
        var ridge = kit.GableRoof(room, rise: 1.2f, Red, gable: Plaster);
        kit.Chimney(ridge + V(.5f, .3f, .5f), height: 1.1f);
        using (kit.On(room, Side.Front))
        {
            kit.Door(-.4f, paint: Teal);
            kit.Window(.44f, .46f);
            kit.Window(0, 1.48f, .3f, shutters: Teal);
        }
        using (kit.On(room, Side.Right))
        {
            kit.Window(-.48f, .42f, .38f);
            kit.LeanTo(V(.5f, .85f, 0), width: .95f, depth: .7f, Plank * .9f, drop: .2f);
        }

        kit.LogPile(V(1.1f, 0, .65f), rows: 2, length: .65f, radius: .09f);
        kit.Fence(V(.25f, 0, -1.38f), V(1.35f, 0, -1.38f), V(1.35f, 0, -.4f));
        kit.Bush(V(1, 0, -1.05f), .24f, berries: Red);
        kit.Barrel(V(-1.25f, 0, -1.25f), .45f);
    }

    private static void Townhouse(MeshKit kit)
    {
        var lower = kit.Walls(kit.Footing(V(-.1f, 0, .15f), 2.1f, 1.9f), V(2.1f, 1.1f, 1.9f), WallStyle.Stone);
        // The upper floor starts at the lower one's ceiling and is .2 wider and deeper, so it juts
        // out by .1 on each side.
        var upper = kit.Walls(lower.Ceiling, V(2.3f, .95f, 2.1f), WallStyle.Plaster);
        var ridge = kit.GableRoof(upper, rise: 1.15f, Red, gable: Plaster, ridgeAlongX: true);
        kit.Chimney(ridge + V(-.6f, .4f, -.35f), height: 1, paint: Brick);
        using (kit.On(lower, Side.Front))
        {
            kit.Door(-.45f, height: .86f, paint: Teal);
            kit.Window(.55f, .36f);
            kit.WallLantern(.06f, .55f);
        }
        using (kit.On(upper, Side.Front))
        {
            kit.Window(-.5f, .22f, .34f, shutters: Teal);
            kit.Window(.5f, .22f, .34f, shutters: Teal);
        }
        using (kit.On(upper, Side.Right))
        {
            kit.Window(0, .3f, .4f, shutters: Teal);
            // With the ridge along X the gables face sideways, so the window above the .95 wall
            // goes here and not on the front.
            kit.Window(0, 1.15f, .28f);
        }
        using (kit.On(lower, Side.Right))
            kit.Window(.3f, .36f);

        kit.Crate(V(1.25f, 0, -.55f), .42f, yaw: 8);
        kit.Sack(V(1.2f, 0, -1.05f));
        kit.Barrel(V(.7f, 0, -1.2f), .45f);
    }
}
