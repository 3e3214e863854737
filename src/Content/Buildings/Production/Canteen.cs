/*
 * Models a canteen in three looks, with an outdoor kitchen that they share. Kitchen runs a look's
 * own house recipe, then adds the pot and both tables, so a change to those shows in all three.
 * The stew is a node of its own, which the clip stirs and EmptyPot shows or hides by the soup in
 * store. Build furnishes the model through Plots, then adds the places of the queue and the
 * EmptyPot component.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Buildings;

/// <summary>A striped awning over a great steaming pot.</summary>
internal static class Canteen
{
    /// <summary>
    /// Colours both the stew and the served bowls, so that they match.
    /// </summary>
    private static readonly Paint Soup = 0xF2A23C;
    /// <summary>
    /// Places both the pot and the stew's node, which are built apart and must move together.
    /// </summary>
    private static readonly Vector3 Hearth = V(-.85f, 0, -1);
    private static readonly Vector3 Counter = V(1.15f, 0, -.4f);
    /// <summary>
    /// Starts .65 beside the counter at the same depth and bends round to the front. These points
    /// do not follow Counter, so move them with it.
    /// </summary>
    private static readonly Vector3[] Line =
    [
        V(1.8f, 0, -.4f),
        V(1.9f, 0, -1.05f),
        V(1.65f, 0, -1.65f),
        V(1, 0, -1.75f),
        V(.35f, 0, -1.75f),
    ];
    private static readonly PlotLayout Plots = new(
        [V(-2, 0, -.3f), V(-1.6f, 0, -.28f)],
        V(-.85f, .14f, -.32f),
        V(.68f, 0, -.4f),
        V(0, 0, -.1f)
    );

    private static readonly Mesh Stew = MeshKit.Part(BuildStew, turnsEveryWay: true);
    /// <summary>
    /// A full turn leaves the stew facing as it began, so the clip can start over without a jump.
    /// The name must match the node made in Kitchen, as must the one EmptyPot looks for.
    /// </summary>
    private static readonly Clip Simmering = BuildingLook.Working(3, Spin("Stew", Up(360)), Bob("Stew", Up(.02f), 6));

    public static readonly BuildingModel Model = new(
        "Canteen",
        5,
        4,
        Kitchen(FieldKitchen, Iron),
        Kitchen(Cookhouse, Iron),
        Kitchen(Inn, Brick * .72f)
    );

    public static Node Build() =>
        Plots.Furnish(Model, new CanteenInfo()).Add(BuildingModel.Places("LinePos", Line)).With(new EmptyPot());

    /// <summary>
    /// The stew shows in the pot while the canteen holds soup, and the pot stands empty when it holds none: an empty
    /// pot over a cold meal reads as a hungry colony, where a full one would say that all is well. A picture of the kind,
    /// which stands for no canteen of the colony, keeps its stew.
    /// </summary>
    [OnlyInDrawnFrames]
    private sealed class EmptyPot : Component
    {
        /// <summary>
        /// Kept between frames to spare a search of the whole tree each time.
        /// </summary>
        private Node? _stew;

        protected override void OnAfterFrame()
        {
            if (!Host.Current.DrawsThisFrame)
                return;
            // Looks again when the kept node is gone or no longer hangs under this building, as
            // when another look has taken its place.
            if (!_stew.IsAlive() || !_stew.IsUnder(Node))
                _stew = Node.FindDeep("Stew");
            // With no stew found there is nothing to switch, and the next drawn frame searches
            // again.
            if (_stew is null)
                return;
            // Without a CanteenInfo or its save this is false, so the stew stays in view. With a
            // save, a store of 0 or less counts as empty.
            var empty =
                Node.GetComponent<CanteenInfo>() is { m_BuildingBase.g_BuildSave: not null } canteen
                && canteen.g_CurrSaveVegetable <= 0;
            // Acts just when the two disagree: a store that falls to 0 hides the stew once, and
            // later frames leave it alone.
            if (_stew.IsActive == empty)
                _stew.Show(!empty);
        }
    }

    private static BuildingLook Kitchen(Action<MeshKit> house, Paint pot) =>
        new(
            kit =>
            {
                house(kit);
                kit.Wear(V(0, 0, -.4f), 2.3f);
                kit.Pot(pot);
                kit.ServingTable();
                kit.ChoppingTable();
            },
            trimmed: true
        )
        {
            // At .66 the stew's surface lies .06 under the pot's rim at .72, which leaves room for
            // its bobbing.
            Parts = () => [Stew.ToNode("Stew", Hearth + Up(.66f))],
            Work = Simmering,
        };

    private static void FieldKitchen(MeshKit kit)
    {
        // A lone back wall, so this look has no room to hand to Front and sets its own awning.
        kit.Walls(V(-.1f, 0, 1.4f), V(2.8f, 1.75f, .28f), WallStyle.Logs);
        kit.Awning(V(-.1f, 1.95f, 1.55f), 3.2f, 1.5f, Red, drop: .4f);
        kit.Barrel(V(-1.05f, 0, .65f), contents: Water);
        kit.Crate(V(1, 0, .75f));
        kit.Lantern(V(1, .48f, .75f));
        kit.Sack(V(1.75f, 0, 1));
        kit.Sack(V(1.8f, 0, .55f), .34f);
        kit.LogPile(V(-1.8f, 0, -1.15f), 1, .55f, .1f);
    }

    private static void Cookhouse(MeshKit kit)
    {
        var room = kit.Walls(kit.Footing(V(-.1f, 0, 1.2f), 2.9f, 1.05f), V(2.9f, 1.7f, 1.05f), WallStyle.Planks);
        kit.Chimney(kit.GableRoof(room, .7f, Orange * .95f, ridgeAlongX: true) + V(-.9f, .45f, .1f));
        kit.Front(room);
        kit.Barrel(V(1.85f, 0, .6f), contents: Red);
        kit.Sack(V(1.85f, 0, 1.2f));
        kit.LogPile(V(-1.8f, 0, -1.15f), 2, .55f, .1f);
    }

    private static void Inn(MeshKit kit)
    {
        var lower = kit.Walls(
            kit.Footing(V(-.1f, 0, 1.2f), 3, 1.1f, bare: WallParts.Unseen),
            V(3, 1.5f, 1.1f),
            WallStyle.Stone,
            bare: WallParts.Unseen
        );
        var upper = kit.Walls(lower.Ceiling, V(3.1f, .95f, 1.2f), WallStyle.Plaster);
        var ridge = kit.GableRoof(upper, .75f, Orange * .95f, ridgeAlongX: true);
        kit.Chimney(ridge + V(-1, .5f, .1f), paint: Brick);
        kit.Flag(ridge + V(1.2f, 0, 0), .8f, Red);
        // Door and awning belong to the ground floor; the upper floor's windows are cut separately
        // below.
        kit.Front(lower);
        using (kit.On(upper, Side.Front))
            foreach (float x in new[] { -.85f, 0, .85f })
                kit.Window(x, .2f, .3f);
        using (kit.On(upper, Side.Right))
            kit.Window(0, .3f, .36f, Teal);
        kit.Barrel(V(1.9f, 0, .6f), contents: Red);
        kit.Barrel(V(1.9f, 0, 1.15f));
        kit.LampPost(V(-1.85f, 0, -1.3f));
    }

    private static void Front(this MeshKit kit, Room room)
    {
        // Follows the room sideways, but its height and depth are fixed. They suit front walls at
        // z .675 and .65, as the cookhouse and the inn have; a room set elsewhere would part from
        // its awning.
        kit.Awning(V(room.Floor.X, 1.72f, .62f), 3.1f, .62f, Red, drop: .25f);
        using (kit.On(room, Side.Front))
        {
            kit.Door(-.85f);
            kit.Window(.95f, .3f);
        }
        using (kit.On(room, Side.Right))
            kit.Window(0, .6f, .36f, Teal);
    }

    private static void Pot(this MeshKit kit, Paint metal)
    {
        using var _ = kit.At(Hearth);
        kit.Prism(default, 8, .52f, .45f, .12f, Ember);
        for (int angle = 15; angle < 360; angle += 45)
            kit.Blob(Around(angle, .55f, .08f), V(.15f, .13f, .15f), kit.Vary(Palette.Rock * 1.15f, .12f), sides: 5);
        foreach (int angle in new[] { 128, 172, 218 })
            kit.Flame(Around(angle, .47f, .1f), .29f);
        // Ends .18 + .44 = .62 up at radius .45, which is where the lip's ring begins, so the two
        // join without a gap.
        kit.Lathe(Up(.18f), 10, metal, (.28f, 0), (.5f, .16f), (.52f, .32f), (.45f, .44f));
        kit.Tube(10, metal * 1.3f, (.45f, .62f), (.54f, .66f), (.54f, .72f), (.44f, .72f), (.44f, .62f));
        foreach (float x in new[] { -.58f, .58f })
            kit.Box(V(x, .52f, 0), V(.14f, .06f, .24f), metal * .8f);
        kit.Box(V(0, 0, .7f), V(.5f, .14f, .34f), Timber, .03f);
        kit.Accent(AccentKind.Smoke, Up(.75f), .45f);
        kit.Accent(AccentKind.LightPool, default, 3);
    }

    private static void ServingTable(this MeshKit kit)
    {
        kit.Table(Counter, V(.46f, .42f, 1.05f));
        kit.Box(Counter + Up(.42f), V(.48f, .01f, .62f), Frost);
        foreach (float z in new[] { -.33f, 0, .33f })
        {
            // Heights stack up: the table's .42 and the cloth's .01 put the bowls at .43, and
            // their .09 puts the soup at .52.
            kit.Prism(Counter + V(0, .43f, z), 7, .07f, .135f, .09f, Teal);
            kit.Prism(Counter + V(0, .52f, z), 7, .105f, .105f, .005f, Soup);
        }
    }

    private static void ChoppingTable(this MeshKit kit)
    {
        kit.Table(V(.1f, 0, .35f), V(1, .4f, .4f));
        // Both vegetables rest at .4, the height of the table; change them together.
        kit.Pumpkin(V(.42f, .4f, .33f), .14f);
        kit.Cabbage(V(-.26f, .4f, .33f), .11f);
    }

    private static void BuildStew(MeshKit kit)
    {
        // Its top is at the node's own height. The radius of .45 is a little over the lip's inner
        // .44, so the edge is tucked into the metal.
        kit.Prism(Up(-.04f), 10, .45f, .45f, .04f, Soup);
        Paint[] morsels = [Leaf, Plaster, Red, Gold];
        // Turning by 137.5 degrees while moving outwards scatters the morsels without lining them
        // up. The last lies .12 + 6 * .035 = .33 out, well within the stew's edge.
        for (int i = 0; i < 7; i++)
            kit.Blob(Around(i * 137.5f, .12f + i * .035f), V(.06f, .04f, .06f), morsels[i % morsels.Length], sides: 5);
    }
}
