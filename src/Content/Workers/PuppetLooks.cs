/*
 * Registers the workers of the plots, the grower's water drops and a portrait for each trade.
 * Register joins a costume, a worker component and a list of chores, and Puppet makes one node
 * tree of them: movement and work on the root, the dressed model with its clips beneath. Tools
 * reach the hands in two ways: Holding and Writing put them on the figure by their tool type,
 * while a chore's own tool is shown by HeldDuringClip as long as its clip plays. HeroLooks uses
 * AsCook as well, so a change to the canteen's chores also reaches the Baker.
 */
using static Beaconshore.Content.Kits.Palette;
using static Beaconshore.Content.Workers.Costume;

namespace Beaconshore.Content.Workers;

/// <summary>The trades that work at plots. Each template is both the puppet and the look of the walking worker.</summary>
internal sealed class PuppetLooks : IContentSet
{
    private const float WalkingSpeed = 1.4f;

    /// <summary>
    /// A costume dresses both the worker and its portrait, so a change here shows in the two alike.
    /// </summary>
    private static readonly Costume Cook = new(
        new(Garment.Tunic, Red, Plaster) { Apron = Frost },
        Wearing(Hat.Chef, Frost)
    );
    private static readonly Costume Farmer = new(
        new(Garment.Overalls, Blue, Plaster) { Belt = null },
        Wearing(Hat.Straw, Red)
    );
    private static readonly Costume Grower = new(
        new(Garment.Tunic, Spruce, Plaster) { Apron = Moss },
        Wearing(Hat.Beanie, Brick)
    );
    private static readonly Costume Fisher = new(
        new(Garment.Coat, Gold, Blue) { Boots = Iron },
        Wearing(Hat.Hood, Gold, Orange)
    );
    private static readonly Costume Miner = new(new(Garment.Overalls, Slate, Orange), Wearing(Hat.Miner, Gold));
    private static readonly Costume Smith = new(
        new(Garment.Tunic, Iron * 1.4f, Red) { Apron = Bark, Hands = Orange },
        Wearing(Hat.Goggles, Bark)
    );
    private static readonly Costume Sawyer = new(
        new(Garment.Tunic, Teal, Plaster) { Apron = Timber },
        Wearing(Hat.FlatCap, Red)
    );

    /// <summary>
    /// The names repeat those of the templates in Register, and a new trade needs a row here as
    /// well to get its portrait. The table must stay below the costumes, for static fields are set
    /// in the order they are written.
    /// </summary>
    private static readonly (string Name, Costume Costume)[] Portrayed =
    [
        ("CanteenWorker", Cook),
        ("Worker_Farmer", Farmer),
        ("Worker_Grower", Grower),
        ("Worker_Fisher", Fisher),
        ("Worker_Miner", Miner),
        ("Worker_Smith", Smith),
        ("Worker_Sawyer", Sawyer),
    ];

    private static readonly Mesh SeedBasket = Loads.BasketOf(Straw);
    private static readonly ParticleEffect[] Drops = EffectKit.Pour(Ice.ToColor());

    public void Register(AssetCatalog catalog)
    {
        // The figure is made inside the factory, here and below, because Puppet adds tools to its
        // hands; one figure shared by two workers would gather the tools of both.
        catalog.AddTemplate("CanteenWorker", () => AsCook(WorkerLook.Of(Cook)));
        catalog.AddTemplate(
            "Worker_Farmer",
            () =>
                Puppet(WorkerLook.Of(Farmer), new WorkerFarmland(), new Chore(Trades.Sow, SeedBasket, InLeftHand: true))
        );
        catalog.AddTemplate("Worker_Grower", BuildGrower);
        catalog.AddTemplate(
            "Worker_Fisher",
            () =>
                Puppet(
                    Writing(Fisher).Holding(ModeComToolType.banshou, Toolbox.Cleaver),
                    new WorkerFish(),
                    new(Trades.Fish.As("bigw1"), Toolbox.FishingRod),
                    new(Trades.Oversee.As("work3")),
                    new(Trades.Dice.As("supply2"))
                )
        );
        // The pick is tied to the clip "bomb" and comes and goes with it. The quill and paper come
        // from Writing and are tied to no chore.
        catalog.AddTemplate(
            "Worker_Miner",
            () =>
                Puppet(
                    Writing(Miner),
                    new WorkerIron(),
                    new(Labours.Mine.As("bomb"), Toolbox.Pick),
                    new(Trades.Shift),
                    new(Trades.Oversee)
                )
        );
        catalog.AddTemplate(
            "Worker_Smith",
            () =>
                Puppet(
                    Writing(Smith),
                    new WorkerSmelt(),
                    new(Trades.Shift),
                    new(Labours.Hammer.As("work2"), Toolbox.Hammer),
                    new(Trades.Oversee.As("work3"))
                )
        );

        // The game hands the second and third sawyer "the pen", which for them is a saw.
        catalog.AddTemplate(
            "Worker_Sawyer",
            () =>
                Puppet(
                    WorkerLook.Of(Sawyer).Holding(ModeComToolType.pen, Toolbox.Saw),
                    new WorkerSawn(),
                    new(Trades.Shift),
                    new(Trades.Saw.As("work2")),
                    new(Trades.Saw.As("work3"))
                )
        );
        catalog.AddTemplate("watering_v", () => Drops.ToNode("drops"));
        foreach (var (name, costume) in Portrayed)
            WorkerPortraits.Add(catalog, name, costume);
    }

    /// <summary>Makes a figure fit to work in the canteen.</summary>
    public static Node AsCook(Figure figure) =>
        Puppet(
            figure.Holding(ModeComToolType.banshou, Toolbox.Cleaver),
            new WorkerCanteen(),
            new(Trades.Stir.As("bigw1"), Toolbox.Ladle),
            new(Trades.Serve.As("supply3"), Toolbox.Ladle),
            new(Trades.Dice.As("supply2"))
        );

    /// <summary>
    /// The grower has a builder of its own because the spout has to be in two places: in the
    /// figure's tree, so that it moves with the worker, and in the field of WorkerFarmland.
    /// </summary>
    private static Node BuildGrower()
    {
        var figure = WorkerLook.Of(Grower).Holding(ModeComToolType.shuihu, Toolbox.WateringCan);
        var spout = new Node("Spout") { LocalPosition = V(0, .38f, .5f), LocalEuler = V(100, 0, 0) };
        figure.Root.Add(spout);
        return Puppet(figure, new WorkerFarmland { tools_R_Trans = spout }, new(Trades.Water), new(Trades.Reap));
    }

    private static Figure Writing(Costume costume)
    {
        var figure = WorkerLook.Of(costume).Holding(ModeComToolType.pen, Toolbox.Quill);
        // The paper lies under a node called "tool" and takes its own name from
        // ModeComToolType.paper; it starts hidden, and nothing in this class shows it.
        figure.LeftHand.Add(new Node("tool").Add(Toolbox.Paper.ToNode($"{ModeComToolType.paper}").Hidden()));
        return figure;
    }

    private static Node Puppet(Figure figure, WorkerBase puppet, params Chore[] chores)
    {
        // Gear goes on first, while the hands can still be reached as a Figure; WithClips then
        // gives the model node, with the clips common to workers followed by those of the chores,
        // whether or not they have a tool.
        WorkerGear.Equip(figure);
        var model = figure.WithClips([.. Labours.WorkerClips, .. chores.Select(chore => chore.Clip)]);
        // The farmer and the grower both work as WorkerFarmland, so both get this. It sits on the
        // model and not on the root, which carries the movement.
        if (puppet is WorkerFarmland)
            model.With(new RotateWithInterval { RoateSpeed = 1.5f, minInterTime = .5f });

        var root = new Node().With(
            puppet,
            new SimpleNavigate { MoveSpeed = WalkingSpeed },
            new WorkerMove(),
            new AIMode(),
            new AIAmControl()
        );
        // A chore without a tool, such as Trades.Shift, has given its clip above and needs nothing
        // more. The filter is also what makes the "tool!" below hold.
        foreach (var (clip, tool, inLeftHand) in chores.Where(chore => chore.Tool is not null))
        {
            // Hidden until the clip plays, so that a worker does not start with its tool in hand;
            // for a clip named "work2" the node is "work2 tool".
            var held = tool!.ToNode($"{clip.Name} tool", scale: WorkerGear.ToolSize).Hidden();
            (inLeftHand ? figure.LeftHand : figure.RightHand).Add(held);
            // The watcher goes on the root rather than on the tool, so that hiding the tool does
            // not switch off the very component that has to show it again. It goes by the clip's
            // name, which must be the one the player knows.
            root.With(new HeldDuringClip(model.Require<ClipPlayer>(), clip.Name, held));
        }
        return root.Add(new Node("animation").Add(model));
    }

    /// <summary>A clip of a plot's work, and the tool that goes with it where the game hands out none.</summary>
    private readonly record struct Chore(Clip Clip, Mesh? Tool = null, bool InLeftHand = false);

    private sealed class HeldDuringClip(ClipPlayer player, string clip, Node tool) : Component
    {
        /// <summary>
        /// Asked anew every frame rather than at a clip's start and end, so a clip that is broken
        /// off also puts its tool away.
        /// </summary>
        protected override void OnFrame() => tool.SetActive(player.IsPlaying(clip));
    }
}
