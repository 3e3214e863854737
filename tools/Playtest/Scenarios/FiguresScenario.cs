/*
 * Play builds one sheet of models or widgets after another and hands each to Show, which brings it
 * up, waits, has the player look at it and destroys it. World sheets come from OnGround, which
 * aims the camera and stands the models in a grid as the camera sees it; flat ones come from
 * OnCanvas, which lays widgets out in canvas units. A sheet takes its nodes with it when it is
 * destroyed, so figures and effects are built anew for each one. The outdoor scene must be entered
 * before the first OnGround, and its night setting carries over from sheet to sheet.
 */
using Beaconshore.Content.Kits;
using Beaconshore.Content.Scenes;
using Beaconshore.Playtest.Previews;
using Beaconshore.Playtest.Showcase;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>A test card for the figure and effect kits: people, portraits, moments of every motion, and every effect.</summary>
internal sealed class FiguresScenario : Sheet
{
    /// <summary>
    /// The thirty motions fill three pages, and each page holds 10 × 5 = 50 figures, one for each
    /// of the Moments.
    /// </summary>
    private const int MotionsPerPage = 10;

    /// <summary>
    /// Shares of a clip's length, handed to Posed, so a motion shows as five still figures side by
    /// side.
    /// </summary>
    private static readonly float[] Moments = [0, .16f, .36f, .52f, .72f];

    // csharpier-ignore
    private static readonly (Clip Clip, Mesh? Held)[] Motions =
    [
        (Gaits.Walk, Toolbox.Axe), (Gaits.Run, null), (Gaits.Flee, null), (Gaits.Trudge, null), (Gaits.CarryWalk, Loads.Logs),
        (Gaits.Fall, null), (Labours.Hammer, Toolbox.Hammer), (Labours.Chop, Toolbox.Axe), (Labours.Mine, Toolbox.Pick), (Labours.Forage, null),
        (Labours.Eat, null), (Labours.Toss, Loads.Logs), (Trades.Water, Toolbox.WateringCan), (Trades.Reap, null), (Trades.Fish, Toolbox.FishingRod),
        (Trades.Stir, Toolbox.Ladle), (Trades.Shovel, Toolbox.Shovel), (Trades.Saw, Toolbox.Saw), (Trades.Shift, Loads.Logs), (Trades.Oversee, Toolbox.Paper),
        (Fighting.Charge, Armoury.Cutlass), (Fighting.Swing, Armoury.Sword), (Fighting.Smash, Armoury.BattleAxe), (Fighting.Thrust, Armoury.Spear), (Fighting.Throw, Armoury.Bomb),
        (Fighting.Cast, Armoury.Staff), (Fighting.Shoot, Armoury.Bow), (Fighting.Fire, Armoury.Blunderbuss), (Fighting.Hit, Armoury.Sword), (Fighting.Cheer, Armoury.Sword),
    ];

    // csharpier-ignore
    private static ParticleEffect[][] Effects =>
    [
        EffectKit.Smoke(), EffectKit.Fire(), EffectKit.Sparkle(), EffectKit.SleepMarks(), EffectKit.Healing(), EffectKit.Chill(), EffectKit.Pour(Palette.Ice.ToColor()),
        .. new[] { EffectKit.Sparks(), EffectKit.Dust(), EffectKit.Chips(Palette.Plank.ToColor()), EffectKit.Burst(), EffectKit.Explosion(), EffectKit.ShockRing(), EffectKit.Splash() }.Select(effect => effect.Every(2)),
    ];

    public override void Play(Player player)
    {
        Outdoors.Enter(1, Outdoors.Meadow());
        // A function rather than a stored array, because Show destroys the nodes of the sheet
        // before.
        Node[] People(float yaw) =>
            [.. SamplePeople.All.Select(person => Turned(person.ToFigure("person").WithClips(Gaits.Idle), yaw))];
        Show(player, "people", OnGround(People(165), new(1.15f, 1.35f)));
        Show(player, "people from behind", OnGround(People(10), new(1.15f, 1.35f)));
        // The fixed half height shows 22 world units from top to bottom, however many people there
        // are, instead of fitting the view to the grid.
        Show(player, "people at the usual zoom", OnGround(People(190), new(2, 2), halfHeight: 11));
        Show(player, "portraits", OnCanvas([.. SamplePeople.All.Select(Portrait)]));
        Show(player, "workers at work at the usual zoom", OnGround([.. AtWork()], new(1.5f, 1.6f), UsualHalfHeight));
        foreach (var page in Motions.Chunk(MotionsPerPage))
            Show(player, "motions", OnGround([.. page.SelectMany(Poses)], new(1.3f, 1.46f)));

        // Both this and Effects make new nodes at each call, so the night sheet does not reuse
        // those destroyed with the day sheet.
        Node[] InTheWorld() => [.. Effects.Select(effect => effect.ToNode("effect")), Shot()];
        // The one-shot effects repeat at 2, so waits of 2.18, 2.1 and 2.3 catch them shortly after
        // they start again; with no wait they would be seen at their very beginning.
        Show(player, "effects", OnGround(InTheWorld(), new(2.6f)), 2.18);
        Outdoors.SetNight(true);
        Show(player, "effects by night", OnGround(InTheWorld(), new(2.6f)), 2.1);
        Show(
            player,
            "effects in a canvas",
            OnCanvas([.. Effects.Select(effect => effect.ToWidget("effect", 1.3f))]),
            2.3
        );
    }

    /// <summary>
    /// The sheet is already built, and the camera aimed, when this is called. Posed figures need no
    /// wait, while effects need time to develop.
    /// </summary>
    private static void Show(Player player, string name, Node sheet, double seconds = 0)
    {
        sheet.Enter();
        player.Wait(seconds);
        player.Look(name);
        sheet.DestroyNow();
    }

    /// <summary>Half the height that the game's first view shows in this window, in world units.</summary>
    private static float UsualHalfHeight =>
        GameScenes.FirstZoomIn(Screen.Size) * MathF.Tan(float.DegreesToRadians(new Camera().FieldOfView / 2));

    /// <summary>
    /// An axe, a pick and a hammer in the hands of workers, as big-headed and big-handed as the colony's, swung and
    /// landing, turned four ways: what the camera sees of the tool at the usual zoom.
    /// </summary>
    private static IEnumerable<Node> AtWork() =>
        from work in Works
        from yaw in (int[])[30, 120, 210, 300]
        from share in (float[])[.55f, .7f]
        select Turned(Worker(work.Person, work.Clip, work.Tool, share), yaw);

    /// <summary>
    /// Person is an index into SamplePeople.All, so reordering that list changes who works here,
    /// and it must hold at least 19 people. Three works, four yaws and two shares make 24 figures.
    /// </summary>
    private static readonly (int Person, Clip Clip, Mesh Tool)[] Works =
    [
        (2, Labours.Chop, Toolbox.Axe),
        (3, Labours.Mine, Toolbox.Pick),
        (18, Labours.Hammer, Toolbox.Hammer),
    ];

    private static Node Worker(int index, Clip clip, Mesh tool, float share)
    {
        var person = SamplePeople.All[index];
        // The right hand is emptied so that the outfit's own item does not show along with the
        // tool.
        var bare = person.Outfit with { RightHand = null };
        var figure = (person with { Outfit = bare, Physique = Physique.Worker }).ToFigure(clip.Name);
        // Not keeping the world pose lets the tool take its place from the hand, at the scale of
        // the worker's physique.
        tool.ToNode("held", scale: Physique.Worker.Tools).SetParent(figure.Tools, keepWorldPose: false);
        return figure.Posed(clip, share);
    }

    private static IEnumerable<Node> Poses((Clip Clip, Mesh? Held) motion) =>
        Moments.Select(share =>
        {
            var figure = SamplePeople.All[0].ToFigure(motion.Clip.Name);
            // Logs go to the Items holder, the bow to the left hand and all else to Tools. A
            // motion with nothing held also picks Tools, but the null-conditional call below then
            // attaches nothing.
            var holder =
                motion.Held == Loads.Logs ? figure.Items
                : motion.Held == Armoury.Bow ? figure.LeftHand
                : figure.Tools;
            motion.Held?.ToNode("held").SetParent(holder, keepWorldPose: false);
            return Turned(figure.Posed(motion.Clip, share), 90);
        });

    private static Node Shot()
    {
        var shot = EffectNodes.Streak("shot", Palette.Gold.ToColor());
        shot.LocalPosition = new(1, .3f, 0);
        // The offset sits on a child because OnGround overwrites the position of the outer node.
        // At a radius of 1 and a turn in .8 s, the streak travels about 7.9 units a second, and
        // linear easing keeps that even where the loop joins.
        var orbit = new Node("orbit").Add(shot);
        orbit.TweenSpin(new(0, 360, 0), .8f).Eased(Ease.Linear).Looped();
        return orbit;
    }

    private static Node Portrait(Person person) =>
        Widget(new Image { Sprite = new Sprite("portrait", new(128), person.Portrait()) }, default, new(300));

    /// <summary>
    /// Turns the model itself and returns it, so that the call can stand inside an expression.
    /// </summary>
    private static Node Turned(Node model, float yaw)
    {
        model.Turn(Vector3.Up, yaw);
        return model;
    }

    private static Node OnGround(Node[] models, Vector2 cell, float? halfHeight = null)
    {
        var grid = Grid(models.Length, cell);
        // The camera is aimed before any model is placed, since the rays below follow its forward
        // direction.
        var camera = Outdoors.LookAt(Vector3.Up * .5f, halfHeight ?? HeightToShow(grid * cell) / 2);
        foreach (var (index, model) in models.Index())
        {
            // Each cell lies on a plane facing the camera, drawn back 500 units, and is cast
            // forward onto the ground. The models thus form even rows in the picture, though they
            // stand at different depths.
            new Ray(Outdoors.Facing * (Cell(index, grid) * cell).WithZ(-500), camera.Node.Forward).HitsGround(
                out var ground
            );
            model.LocalPosition = ground;
        }
        return new Node("Sheet").Add(models);
    }

    private static Node OnCanvas(Node[] widgets)
    {
        var grid = Grid(widgets.Length, Vector2.One);
        // Cells are one unit apart here, and the factor turns units into canvas lengths: a canvas
        // 1000 high showing 4 units gives 250 to a cell.
        foreach (var (index, widget) in widgets.Index())
            widget.Rect.AnchoredPosition = Cell(index, grid) * Canvas.Size.Y / HeightToShow(grid);
        // The backdrop is added before the widgets so that it lies behind them.
        return new Node("Sheet")
            .With(new Canvas())
            .Add(Widget(new Image { Color = Color.Hex(0x35507C) }, default, Canvas.Size))
            .Add(widgets);
    }
}
