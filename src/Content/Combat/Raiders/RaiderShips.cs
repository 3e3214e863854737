using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Combat;

/// <summary>
/// The pirates' black ship and the frost folk's ship of ice. Both lie with their right side to the jetty, out from its
/// end across a strip of water, which the gangplank spans.
/// </summary>
internal static class RaiderShips
{
    private const float Draught = .75f;
    private const float MastHeight = 6.4f;
    private const float PlankRaised = 80;
    private const string Door = "door";

    private static readonly Hull Shape = new(8.6f, 3, 1.75f);

    /// <summary>The plank's length in the hull's own measure, which <see cref="Mooring.Scale"/> draws larger.</summary>
    private static readonly float PlankLength = Mooring.PlankLength / Mooring.Scale;

    /// <summary>On the rail by the middle of the ship's place, so that the plank comes down on the jetty.</summary>
    private static readonly Vector3 Hinge = (Mooring.Hinge - Mooring.Berth) / Mooring.Scale;
    private static readonly Vector3 Lowered = V(0, 0, -PlankRaised - Mooring.PlankDip);

    private static readonly Livery Pirate = new(Coal, 0xC42F38, 0xC42F38, Plaster, Bark, Ember, Coal, Skull);
    private static readonly Livery Frozen = new(
        FrostFolk.Midnight,
        Ice,
        FrostFolk.Midnight,
        Ice,
        FrostFolk.Glacier * .7f,
        FrostFolk.ColdLight,
        Ice,
        Snowflake
    );

    /// <summary>The yard the sail hangs from, in the hull's own frame before it is turned to face +Z.</summary>
    private static readonly Vector3 Yard = V(1.7f, MastHeight - .9f, 0);

    /// <summary>Furled to the yard while the raiders are ashore, so that it hides no fight on the jetty.</summary>
    private static readonly Vector3 Furled = V(.96f, .2f, 1);

    /// <summary>How far the yard turns from braced, as it is under sail, to square across the ship in port: braced, its aft end stood over the jetty's boards as the camera sees them.</summary>
    private static readonly Vector3 Squared = V(0, -42, 0);

    private static readonly Mesh[] Bodies =
    [
        MeshKit.Part(PirateShip, turnsEveryWay: true),
        MeshKit.Part(IceShip, turnsEveryWay: true),
    ];
    private static readonly Mesh[] Sails =
    [
        MeshKit.Part(kit => kit.Sail(Pirate), turnsEveryWay: true),
        MeshKit.Part(kit => kit.Sail(Frozen), turnsEveryWay: true),
    ];
    private static readonly Mesh[] Gangplanks = [GangplankOf(Pirate), GangplankOf(Frozen)];

    private static readonly Clip Swell = Loop(
        "swell",
        4.5f,
        Rock("hull", V(0, 0, 1.8f)),
        Bob("hull", Up(.05f), phase: .25f)
    );
    private static readonly StateGraph DoorStates = new StateGraph(Loop("shut", 1))
        .On(
            "open",
            Once(
                "open",
                1,
                Turn(Door, (0, default(Vector3)), (1, Lowered, Ease.OutBounce)),
                Stretch(SailName, (0, Vector3.One), (1, Furled)),
                Turn(SailName, (0, default(Vector3)), (1, Squared))
            ),
            stays: true
        )
        .On(
            "close",
            Once(
                "close",
                1.2f,
                Turn(Door, (0, Lowered), (1, default(Vector3))),
                Stretch(SailName, (0, Furled), (1, Vector3.One)),
                Turn(SailName, (0, Squared), (1, default(Vector3)))
            )
        );

    private const string SailName = "sail";

    public static Node Build()
    {
        var rover = new SeaRover { createPos = [Places.Landing, Places.Landing], ship = [Model(1), Model(2)] };
        return new Node().With(rover).Add(rover.ship);
    }

    public static Node Portrait(int chapter) => new Node().Add(Rigged(chapter, "ship", default, yaw: 105));

    /// <summary>The hull with its sail, which is a part of its own so that it can be furled.</summary>
    private static Node Rigged(int chapter, string name, Vector3 at, float yaw = 0) =>
        Bodies[chapter - 1]
            .ToNode(name, at, yaw)
            .Add(
                new Node("rig") { LocalPosition = Up(-Draught), LocalEuler = V(0, -90, 0) }.Add(
                    Sails[chapter - 1].ToNode(SailName, Yard, yaw: -48)
                )
            );

    private static Node Model(int chapter)
    {
        var plank = Gangplanks[chapter - 1].ToNode(Door, Hinge);
        var hull = Rigged(chapter, "hull", Mooring.Berth).Add(plank);
        hull.LocalScale = new Vector3(Mooring.Scale);
        return new Node($"ship{chapter}") { Tag = nameof(TagType.seaRover), Layer = (int)LayerType.clickBox }
            .With(
                new StatePlayer { Graph = DoorStates },
                new BoxCollider { Center = Mooring.Berth + Up(Mooring.Scale), Size = V(3, 2.6f, 8.6f) * Mooring.Scale }
            )
            .Add(new Node("sea").Playing(Swell).Add(hull), Foam(), Models.Clearing());
    }

    private static Node Foam()
    {
        var foam = new ParticleEffect(ParticleShape.Puff, Color.Hex(0xEAF8FF, .5f))
        {
            Life = (1.6f, 2.4f),
            Size = (.5f, .9f),
            Growth = 1.8f,
            Area = V(1.3f, 0, 3.9f) * Mooring.Scale,
            Facing = ParticleFacing.Ground,
            Force = V(0, 0, -.5f),
            FadeIn = .3f,
            Prewarmed = true,
        };
        return ((ParticleEffect[])[foam.Streaming(26)]).ToNode("foam", Mooring.Berth + Up(TerrainKit.SeaLevel + .05f));
    }

    private static Mesh GangplankOf(Livery livery) =>
        MeshKit.Part(kit =>
        {
            using var raised = kit.At(default, roll: PlankRaised);
            const int treads = 8;
            var tread = PlankLength / treads;
            for (int i = 0; i < treads; i++)
                kit.Box(V((i + .5f) * tread, 0, 0), V(tread * .9f, .07f, 1.2f), kit.Vary(livery.Stripe * .9f));
            // Painted sides and a hand rail tell it from the jetty's boards.
            foreach (float side in (float[])[-.62f, .62f])
            {
                kit.Box(V(PlankLength / 2, -.03f, side), V(PlankLength, .16f, .13f), livery.Sail);
                kit.Beam(V(.1f, .5f, side), V(PlankLength - .1f, .5f, side), .035f, livery.Sail);
                foreach (float along in (float[])[.1f, PlankLength / 2, PlankLength - .1f])
                    kit.Beam(V(along, 0, side), V(along, .58f, side), .05f, livery.Hull);
            }
        });

    // The recipes lay a ship along X, as the hull does, and turn it to face +Z.
    private static void PirateShip(MeshKit kit)
    {
        using var afloat = kit.At(Up(-Draught), yaw: -90);
        kit.Vessel(Pirate);
        foreach (float x in (float[])[-1.3f, -.3f, 1.3f, 2.2f])
            kit.Beam(V(x, 1.42f, .7f), V(x, 1.5f, 1.75f - MathF.Abs(x) * .1f), .15f, Iron, 7, Coal * .4f);
        kit.Barrel(V(2.7f, Shape.DeckHeight, .2f));
        kit.Crate(V(-1.2f, Shape.DeckHeight, -.6f), .55f, 15);
        kit.Heap(V(.3f, Shape.DeckHeight, .5f), .35f, Coal);
    }

    private static void IceShip(MeshKit kit)
    {
        using var afloat = kit.At(Up(-Draught), yaw: -90);
        kit.Vessel(Frozen);
        for (int i = 0; i <= 10; i++)
            foreach (int side in (int[])[-1, 1])
            {
                // None on the jetty's side along the waist that lies off its end, where they rose in front of the boards.
                if (side < 0 && i is >= 4 and <= 8)
                    continue;
                using (kit.At(Shape.Point(i / 10f, .9f, side), pitch: side * 24, roll: (5 - i) * 6))
                    kit.Prism(default, 4, .22f, 0, kit.Range(.6f, 1) + MathF.Abs(i - 5) * .14f, kit.Vary(Ice));
            }
        kit.Heap(V(-.6f, Shape.DeckHeight, .2f), .8f, Frost);
        kit.Heap(V(2.6f, Shape.DeckHeight, 0), .55f, Frost);
    }

    private static void Vessel(this MeshKit kit, Livery livery)
    {
        (Shape with { Planking = livery.Hull, Trim = livery.Trim, Decking = livery.Spars }).Lay(kit);
        kit.SternCastle(livery);

        var (foot, bowsprit) = (V(1.7f, Shape.DeckHeight, 0), V(5.7f, 3, 0));
        var head = foot.WithY(MastHeight);
        kit.Beam(foot, head, .12f, livery.Spars, 6);
        kit.Beam(V(3.6f, 2, 0), bowsprit, .09f, livery.Spars, 5);
        kit.Prism(head - Up(.55f), 8, .3f, .42f, .35f, livery.Hull);
        kit.Sheet(livery.Stripe, head - V(-.5f, 1, 0), bowsprit, V(3, 2.7f, .35f));
        foreach (var end in (Vector3[])[bowsprit, V(-3.2f, 2.6f, 0), Shape.Point(.5f, 1, 1), Shape.Point(.78f, 1, -1)])
            kit.Beam(head - Up(.5f), end, .018f, Coal, 3);
        using (kit.At(head, yaw: 180))
            kit.Flag(default, .8f, livery.Flag, 1.3f);
    }

    private static void SternCastle(this MeshKit kit, Livery livery)
    {
        var floor = V(-3, Shape.DeckHeight, 0);
        kit.Box(floor, V(2, 1.15f, 2.1f), livery.Hull, .06f);
        kit.Box(floor + Up(1.15f), V(2.25f, .12f, 2.35f), livery.Trim);
        for (int i = 0; i < 6; i++)
            kit.Box(floor + V(0, 1.27f, (i - 2.5f) * .35f), V(2, .03f, .33f), kit.Vary(livery.Spars * 1.2f));
        foreach (int side in (int[])[-1, 1])
        {
            kit.Box(floor + V(side * .45f, .72f, 0), V(.42f, .3f, 2.14f), livery.Lamp);
            kit.Box(floor + V(0, .72f, side * .5f), V(2.04f, .3f, .45f), livery.Lamp);
            kit.Beam(floor + V(-1, 1.6f, side * 1.08f), floor + V(1, 1.6f, side * 1.08f), .05f, livery.Trim);
            for (int i = -1; i <= 1; i++)
                kit.Beam(floor + V(i, 1.2f, side * 1.08f), floor + V(i, 1.68f, side * 1.08f), .055f, livery.Spars);
        }
        kit.Lantern(floor + V(-.9f, 1.3f, 0));
    }

    /// <summary>
    /// A striped square sail with the raiders' badge on it. It hangs from the origin, and its back is towards +Z.
    /// </summary>
    private static void Sail(this MeshKit kit, Livery livery)
    {
        const int stripes = 7;
        const int bands = 4;
        const float width = 3.9f;
        const float height = 2.9f;
        static Vector3 Cloth(float stripe, float band) =>
            V(
                (stripe / stripes - .5f) * width,
                -band / bands * height,
                .16f + float.SinPi(band / bands * .9f) * (.2f + .25f * float.SinPi(stripe / stripes))
            );

        kit.Beam(V(-width / 2 - .25f, 0, .14f), V(width / 2 + .25f, 0, .14f), .08f, livery.Spars, 6);
        for (int i = 0; i < stripes; i++)
        for (int j = 0; j < bands; j++)
            kit.Sheet(
                i % 2 == 0 ? livery.Sail : livery.Stripe,
                Cloth(i, j),
                Cloth(i + 1, j),
                Cloth(i + 1, j + 1),
                Cloth(i, j + 1)
            );

        using var badge = kit.At(V(0, -1.35f, .64f));
        livery.Badge(kit);
    }

    /// <summary>The pirates' badge.</summary>
    private static void Skull(MeshKit kit)
    {
        kit.Blob(default, V(.85f, .85f, .05f), Coal, 0, sides: 10);
        kit.Blob(V(0, .12f, .05f), V(.45f, .42f, .08f), White, 0, sides: 8);
        kit.Box(V(0, -.46f, .07f), V(.42f, .3f, .06f), White);
        foreach (int side in (int[])[-1, 1])
            kit.Blob(V(side * .18f, .06f, .12f), V(.12f, .13f, .04f), Coal, 0);
    }

    /// <summary>The frost folk's badge: six arms of ice with a pair of twigs each, on a dark disc.</summary>
    private static void Snowflake(MeshKit kit)
    {
        kit.Blob(default, V(.85f, .85f, .05f), FrostFolk.Midnight * .8f, 0, sides: 10);
        for (int arm = 0; arm < 6; arm++)
        {
            var (sin, cos) = float.SinCosPi(arm / 3f + .5f);
            var along = V(cos, sin, 0);
            kit.Beam(V(0, 0, .07f), along * .4f + V(0, 0, .07f), .045f, Ice, 4);
            foreach (int side in (int[])[-1, 1])
            {
                var (twigSin, twigCos) = float.SinCosPi(arm / 3f + .5f + side * .25f);
                var twigFoot = along * .22f + V(0, 0, .08f);
                kit.Beam(twigFoot, twigFoot + V(twigCos, twigSin, 0) * .14f, .032f, Ice, 4);
            }
        }
    }

    private sealed record Livery(
        Paint Hull,
        Paint Trim,
        Paint Sail,
        Paint Stripe,
        Paint Spars,
        Paint Lamp,
        Paint Flag,
        Action<MeshKit> Badge
    );
}
