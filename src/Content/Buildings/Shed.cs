/*
 * Draws two buildings, the tool shed and the workshop, in three looks apiece. Grind and Turn take
 * a house method, run it, and add the worn ground and the machine that the looks of one building
 * share. The machine's still frame goes into the look's own mesh, while its turning piece is a
 * separate node that a clip spins by name. Both are placed from the same point, Grinder or Lathe,
 * so they stay together. The trade props at the end serve the house methods and the machines.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Buildings;

/// <summary>
/// The tool shed, where axes and picks are ground and hung, and the workshop, where carts and frames are made. Both
/// keep to the middle 3 x 3 of their 4 x 4 cells.
/// </summary>
internal static class Shed
{
    private static readonly Vector3 Grinder = V(1.2f, 0, -.95f);
    private static readonly Vector3 Lathe = V(1.15f, 0, -.9f);

    /// <summary>
    /// The prism rises along Y, so it starts at -.06 to centre its .12 on the origin, and the pitch
    /// lays its axis along Z, about which Grinding spins it. Off centre, the stone would wobble.
    /// The axle ends at .1, short of the posts at .13.
    /// </summary>
    private static readonly Mesh Stone = MeshKit.Part(
        kit =>
        {
            using (kit.At(default, pitch: 90))
                kit.Prism(Up(-.06f), 12, .27f, .27f, .12f, Masonry * 1.1f);
            kit.Beam(V(0, 0, -.1f), V(0, 0, .1f), .04f, Iron, 6);
        },
        turnsEveryWay: true
    );

    /// <summary>
    /// Lies along X, the axis that Turning spins. Its ends at .25 stop short of the bench's iron
    /// heads, whose inner faces are at .29.
    /// </summary>
    private static readonly Mesh Spindle = MeshKit.Part(
        kit =>
        {
            kit.Beam(V(-.25f, 0, 0), V(.25f, 0, 0), .07f, Timber * 1.1f, 8, Plank);
            kit.Beam(V(-.05f, 0, 0), V(.05f, 0, 0), .09f, Timber * .85f, 8);
        },
        turnsEveryWay: true
    );

    /// <summary>
    /// Both clips make whole turns, two for -720 degrees and three for 1080, so the end of a round
    /// meets its start. They must stay above the two models, since Grind and Turn read them while
    /// the models are made and static fields are set in the order of the text.
    /// </summary>
    private static readonly Clip Grinding = BuildingLook.Working(1, Spin("Stone", V(0, 0, -720)));
    private static readonly Clip Turning = BuildingLook.Working(.6f, Spin("Spindle", V(1080, 0, 0)));

    public static readonly BuildingModel ToolShed = new(
        "ToolShed",
        4,
        4,
        Grind(LogShed),
        Grind(PlankShed),
        Grind(ToolHouse)
    );

    public static readonly BuildingModel Workshop = new(
        "Workshop",
        4,
        4,
        Turn(OpenShop),
        Turn(FramedShop),
        Turn(JoinersHall)
    );

    private static BuildingLook Grind(Action<MeshKit> house) =>
        new(
            kit =>
            {
                house(kit);
                kit.Wear(V(.2f, 0, -.7f), 1.9f);
                kit.GrindingFrame(Grinder);
            },
            trimmed: true
        )
        {
            // The name is the one Grinding looks for. At .5 the axle is just below the tops of the
            // posts, at .55, and the stone's lowest edge, at .23, clears the trough, which is .16
            // high.
            Parts = () => [Stone.ToNode("Stone", Grinder + V(0, .5f, 0))],
            Work = Grinding,
        };

    private static BuildingLook Turn(Action<MeshKit> house) =>
        new(
            kit =>
            {
                house(kit);
                kit.Wear(V(0, 0, -.7f), 2);
                kit.TurningBench(Lathe);
            },
            trimmed: true
        )
        {
            // .62 is .1 above the bench's top, about the middle of the iron heads, which stand
            // from .52 to .7.
            Parts = () => [Spindle.ToNode("Spindle", Lathe + V(0, .62f, 0))],
            Work = Turning,
        };

    // The tool shed.

    private static void LogShed(MeshKit kit)
    {
        var room = kit.Walls(kit.Footing(V(-.35f, 0, .35f), 1.6f, 1.4f), V(1.6f, 1.05f, 1.4f), WallStyle.Logs);
        kit.GableRoof(room, .85f, Blue);
        using (kit.On(room, Side.Front))
        {
            kit.Door(-.3f, .6f, paint: Timber);
            kit.ToolBoard(.4f, .5f, 2);
            // The wall ends at 1.05, so this window is in the gable.
            kit.Window(0, 1.22f, .26f);
        }
        using (kit.On(room, Side.Right))
            kit.Window(0, .42f, .34f);
        kit.Rack(V(-1.35f, 0, -1.05f), .7f, .9f);
        // The tools hang from the rack's top bar, so the height and width repeat those of the
        // rack: change them together.
        kit.HungTools(V(-1.35f, .9f, -1.05f), .7f);
        kit.Trunk(V(-.5f, .12f, -1.2f), V(.2f, .12f, -1.3f), .12f);
        kit.Crate(V(1.35f, 0, .5f), .44f, yaw: 12);
    }

    private static void PlankShed(MeshKit kit)
    {
        var room = kit.Walls(kit.Footing(V(-.3f, 0, .3f), 1.9f, 1.6f), V(1.9f, 1.2f, 1.6f), WallStyle.Planks);
        var ridge = kit.GableRoof(room, 1.05f, Blue, gable: Timber);
        kit.Chimney(ridge + V(.55f, .2f, .35f), height: 1.1f, paint: Brick);
        using (kit.On(room, Side.Front))
        {
            kit.Door(-.45f, .62f, paint: Blue * .9f);
            kit.ToolBoard(.42f, .46f, 3);
            kit.Window(0, 1.4f, .28f);
        }
        using (kit.On(room, Side.Right))
        {
            kit.Window(-.35f, .45f, .36f, shutters: Blue);
            // The small roof spans -.1 to 1 along this wall, which leaves the window at -.35
            // uncovered.
            kit.LeanTo(V(.45f, .95f, 0), 1.1f, .6f, Plank * .9f, drop: .25f);
        }
        kit.Rack(V(-1.4f, 0, -1.1f), .6f, .9f);
        kit.HungTools(V(-1.4f, .9f, -1.1f), .6f);
        kit.Barrel(V(1.4f, 0, .45f), .5f, Timber);
        kit.Crate(V(1.35f, 0, 1.05f), .42f, yaw: -8);
    }

    private static void ToolHouse(MeshKit kit)
    {
        var lower = kit.Walls(kit.Footing(V(-.25f, 0, .3f), 2.1f, 1.7f), V(2.1f, .8f, 1.7f), WallStyle.Stone);
        // The upper floor stands on the lower one's ceiling and juts out by .05 on each side.
        var upper = kit.Walls(lower.Ceiling, V(2.2f, 1.05f, 1.8f), WallStyle.Plaster);
        var ridge = kit.GableRoof(upper, 1.1f, Blue, gable: Plaster);
        kit.Chimney(ridge + V(.6f, .25f, .4f), height: 1, paint: Brick);
        kit.Flag(ridge + V(-.7f, -.3f, -.7f), .9f, Gold, .5f);
        using (kit.On(lower, Side.Front))
        {
            // The wall here is only .8 high, so the door is given its own height, .74, to fit
            // under the upper floor.
            kit.Door(-.5f, .6f, .74f, Blue * .9f);
            kit.ToolBoard(.45f, .45f, 3);
            // Between the door, which ends at -.2, and the tool board, which begins at .17.
            kit.WallLantern(-.05f, .55f);
        }
        using (kit.On(upper, Side.Front))
        {
            kit.Window(-.5f, .2f, .32f, shutters: Blue);
            kit.Window(.5f, .2f, .32f, shutters: Blue);
        }
        using (kit.On(lower, Side.Right))
            kit.Window(-.3f, .4f, .34f);
        kit.Rack(V(-1.4f, 0, -1.15f), .6f, .95f);
        kit.HungTools(V(-1.4f, .95f, -1.15f), .6f);
        kit.Barrel(V(1.45f, 0, .4f), .5f, Timber);
    }

    // The workshop.

    private static void OpenShop(MeshKit kit)
    {
        var room = kit.Walls(kit.Footing(V(-.4f, 0, .65f), 1.7f, 1), V(1.7f, 1.1f, 1), WallStyle.Logs);
        kit.GableRoof(room, .8f, Teal, ridgeAlongX: true);
        using (kit.On(room, Side.Right))
            kit.Window(0, .45f, .34f, shutters: Teal);
        // Starts at the front wall, z .15, and falls .3 over its depth of .95, so its outer edge
        // is at z -.82 and a height of .9.
        kit.Awning(V(-.4f, 1.2f, .13f), 1.8f, .95f, Plank * .9f, drop: .3f);
        // The posts stand .08 in from the awning's ends. At z -.78 the awning has fallen to about
        // .91, so posts of .92 just meet it; a new drop or depth needs a new post height.
        foreach (var x in new[] { -1.22f, .42f })
            kit.Beam(V(x, 0, -.78f), V(x, .92f, -.78f), .06f, Bark);
        kit.Table(V(-.45f, 0, -.35f), V(1.1f, .46f, .45f));
        // Lies on the table, whose top is at .46.
        kit.PlankStack(V(-.55f, .46f, -.35f), 1, .7f);
        kit.Sawhorse(V(.3f, 0, -1.3f));
        kit.Wheel(V(-1.35f, .33f, -1.25f), .3f);
        kit.LogPile(V(1.3f, 0, .7f), 2, .7f, .1f);
    }

    private static void FramedShop(MeshKit kit)
    {
        var room = kit.Walls(kit.Footing(V(-.3f, 0, .45f), 2, 1.45f), V(2, 1.2f, 1.45f), WallStyle.Plaster);
        var ridge = kit.GableRoof(room, 1.05f, Teal, gable: Plaster);
        kit.Chimney(ridge + V(-.55f, .2f, .3f), height: 1);
        using (kit.On(room, Side.Front))
        {
            // Two doors .5 wide with their middles .5 apart meet at -.37 and read as one double
            // door. A new width needs a new spacing.
            kit.Door(-.62f, .5f, paint: Teal * .9f);
            kit.Door(-.12f, .5f, paint: Teal * .9f);
            kit.Window(.58f, .46f, .34f);
            kit.Window(0, 1.42f, .28f);
        }
        using (kit.On(room, Side.Right))
        {
            kit.Window(-.3f, .45f, .34f, shutters: Teal);
            kit.LeanTo(V(.3f, 1, 0), 1.2f, .7f, Plank * .9f, drop: .25f);
        }
        kit.Sawhorse(V(.2f, 0, -1.35f));
        kit.Wheel(V(-1.4f, .33f, -1.2f), .3f);
        kit.PlankStack(V(1.45f, 0, .55f), 3, .8f);
        kit.Barrel(V(1.45f, 0, 1.15f), .46f);
    }

    private static void JoinersHall(MeshKit kit)
    {
        var lower = kit.Walls(kit.Footing(V(-.25f, 0, .45f), 2.2f, 1.5f), V(2.2f, .85f, 1.5f), WallStyle.Stone);
        var upper = kit.Walls(lower.Ceiling, V(2.3f, 1.1f, 1.6f), WallStyle.Plaster);
        // The ridge runs along X here, so the long slope and not a gable faces the yard, and the
        // front windows stay within the wall's 1.1.
        var ridge = kit.GableRoof(upper, 1.1f, Teal, gable: Plaster, ridgeAlongX: true);
        kit.Chimney(ridge + V(.65f, .35f, .3f), height: .9f, paint: Brick);
        using (kit.On(lower, Side.Front))
        {
            // A double door as in FramedShop, meeting at -.4, and .76 high to fit the wall's .85.
            kit.Door(-.65f, .5f, .76f, Teal * .9f);
            kit.Door(-.15f, .5f, .76f, Teal * .9f);
            kit.Window(.6f, .4f, .34f);
            kit.WallLantern(.22f, .55f);
        }
        using (kit.On(upper, Side.Front))
        {
            kit.Window(-.6f, .22f, .32f, shutters: Teal);
            kit.Window(.15f, .22f, .32f, shutters: Teal);
        }

        kit.Banner(V(.95f, 1.05f, -.82f), Red, .34f, .55f);
        kit.Sawhorse(V(.25f, 0, -1.4f));
        kit.PlankStack(V(1.5f, 0, .6f), 4, .8f);
    }

    // Trade props.

    /// <summary>A board on the wall before which tools hang: an axe, a pick and, with three, a saw.</summary>
    private static void ToolBoard(this MeshKit kit, float x, float y, int tools)
    {
        // y is the board's middle, so the box starts .28 below it. The tools hang at -.06, just in
        // front of the board's face at -.05.
        kit.Box(V(x, y - .28f, -.03f), V(.56f, .56f, .04f), kit.Vary(Timber * .9f), .01f);
        kit.HungTools(V(x, y + .2f, -.06f), .5f, tools);
    }

    /// <summary>Tools hung from a bar that runs along x.</summary>
    private static void HungTools(this MeshKit kit, Vector3 bar, float width, int tools = 3)
    {
        for (int i = 0; i < tools; i++)
        {
            // The step is a third of the width whatever the count, and the row is centred on the
            // bar: with a width of .5, three tools hang at -.17, 0 and .17, and two at -.08 and
            // .08.
            var top = bar + V((i - (tools - 1) / 2f) * width / 3, -.02f, -.02f);
            // Disposed at the end of each pass, so one tool's place and tilt don't carry over to
            // the next.
            using var _ = kit.At(top, roll: kit.Jitter(6));
            kit.Beam(default, Up(-.46f), .035f, Timber * 1.1f, 5);
            // The index chooses the tool, so two tools are the axe and the pick. Any index from 2
            // up gives a saw.
            switch (i)
            {
                case 0:
                    kit.Box(V(-.09f, -.2f, 0), V(.18f, .14f, .05f), Steel * .85f, .015f);
                    kit.Box(V(-.17f, -.2f, 0), V(.03f, .16f, .055f), Steel * 1.1f);
                    break;
                case 1:
                    kit.Beam(V(-.17f, -.06f, 0), V(0, -.02f, 0), .035f, Steel * .85f, 4);
                    kit.Beam(V(.17f, -.06f, 0), V(0, -.02f, 0), .035f, Steel * .85f, 4);
                    break;
                default:
                    kit.Box(V(0, -.52f, 0), V(.16f, .2f, .025f), Steel * .85f, .01f);
                    break;
            }
        }
    }

    private static void GrindingFrame(this MeshKit kit, Vector3 at)
    {
        // The posts leave room between them for the stone, which is .12 thick.
        foreach (var z in new[] { -.13f, .13f })
            kit.Beam(at + V(0, 0, z), at + V(0, .55f, z), .045f, Bark);
        kit.Box(at + V(0, 0, 0), V(.46f, .16f, .2f), Timber * .85f, .02f);
        kit.Box(at + V(0, .12f, 0), V(.4f, .03f, .16f), Water);
        kit.Beam(at + V(0, .5f, .13f), at + V(.22f, .5f, .24f), .02f, Iron);
    }

    private static void TurningBench(this MeshKit kit, Vector3 at)
    {
        kit.Table(at, V(.85f, .52f, .36f));
        foreach (var x in new[] { -.33f, .33f })
            kit.Box(at + V(x, .52f, 0), V(.08f, .18f, .12f), Iron * 1.2f, .01f);
        // The drive wheel is behind the bench, whose back edge is at z .18, and hangs .04 clear of
        // the ground.
        kit.Wheel(at + V(-.2f, .24f, .22f), .2f, Red);
    }

    private static void Sawhorse(this MeshKit kit, Vector3 at)
    {
        // A pair of legs starts .15 before and behind the middle and meets at .45, just under the
        // bar.
        foreach (var x in new[] { -.3f, .3f })
        {
            kit.Beam(at + V(x, 0, -.15f), at + V(x, .45f, 0), .03f, Bark);
            kit.Beam(at + V(x, 0, .15f), at + V(x, .45f, 0), .03f, Bark);
        }
        kit.Beam(at + V(-.4f, .47f, 0), at + V(.4f, .47f, 0), .045f, Timber);
        // Laid a little askew, .02 one way and -.03 the other, so that it looks like a loose log
        // and not a part of the frame.
        kit.Trunk(at + V(-.55f, .6f, .02f), at + V(.5f, .6f, -.03f), .1f);
    }
}
