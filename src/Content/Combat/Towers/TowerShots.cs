/*
 * Builds the shots of the towers, their trails and the effects of firing, impact and fire, and
 * registers them as templates. Meshes and effect lists are static and made once, while each
 * template's factory builds fresh nodes around them. Shots carry an Arrow, one-off effects go
 * through Passing to leave by themselves, and the burning patch is handed to a Burn2. Static
 * fields initialise from top to bottom, so a field must stand below those it reads.
 */
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Combat;

/// <summary>What towers fire, and what it leaves behind. A shot flies along +Z with its point at the origin.</summary>
internal sealed class TowerShots : IContentSet
{
    public static readonly Mesh Bolt = MeshKit.Part(
        kit => Shaft(kit, 1.25f, .04f, Teal, Ice.As(Surface.Glow)),
        turnsEveryWay: true
    );
    /// <summary>
    /// The flame starts at .16, a little under the pot's rim at .2, so no gap shows between them.
    /// </summary>
    public static readonly Mesh Firepot = MeshKit.Part(
        kit =>
        {
            Pot(kit);
            kit.Flame(Up(.16f), .4f, glares: false, tongues: 2);
        },
        turnsEveryWay: true
    );

    private static readonly Mesh PlainArrow = MeshKit.Part(kit => Shaft(kit, 1.05f, .045f, Red, Steel));
    private static readonly Mesh Cannonball = MeshKit.Part(kit => kit.Blob(default, new(.25f), Coal, rough: 0));

    /// <summary>
    /// MuzzleFlash and BurningGround read this while the class initialises, so it must stay above
    /// them, or they would take an unset colour.
    /// </summary>
    private static readonly Color Blaze = Color.Hex(0xFF9A2E);
    /// <summary>
    /// The scorch lasts 1.6 seconds, within the 2 that Passing allows. A longer mark would be cut
    /// off.
    /// </summary>
    private static readonly ParticleEffect[] Blast =
    [
        Scorch(1.2f, 1.6f),
        .. EffectKit.Explosion(),
        .. EffectKit.Chips(Soil.ToColor()),
    ];
    /// <summary>
    /// Leaves out the first two effects of the explosion by position, so it depends on the order in
    /// which EffectKit lists them and on there being at least two.
    /// </summary>
    private static readonly ParticleEffect[] Shatter =
    [
        .. EffectKit.Explosion()[2..],
        .. EffectKit.Chips(Brick.ToColor()),
    ];

    /// <summary>Along the emitter's up axis.</summary>
    private static readonly ParticleEffect[] MuzzleFlash =
    [
        EffectKit.Dust(Color.Hex(0xF4F1EA, .8f))[0] with
        {
            Cone = (0, 40),
            StartRadius = .1f,
            Speed = (1, 3.6f),
            Count = 12,
        },
        EffectKit.Dust(Color.Hex(0xFFE38A))[0] with
        {
            EndColor = Blaze,
            Glows = true,
            Cone = (0, 16),
            Speed = (2, 6),
            Life = .2f,
            Count = 7,
        },
        EffectKit.Flash(Blaze, 2),
    ];

    /// <summary>For a patch of diameter 1, which the game scales up.</summary>
    private static readonly ParticleEffect[] BurningGround =
    [
        (Scorch(1.35f, 1) with { FadeIn = .25f }).Streaming(3),
        EffectKit.Glow(Blaze.WithAlpha(.45f), 1.3f) with
        {
            Facing = ParticleFacing.Ground,
        },
        Tongues(EffectKit.Fire()[2], .19f, 70),
        Tongues(EffectKit.Fire()[3], .11f, 44),
        EffectKit.Fire()[4] with
        {
            Size = (.025f, .045f),
            Area = V(.4f, 0, .4f),
            Speed = (.3f, .5f),
            Sway = .05f,
        },
    ];

    public void Register(AssetCatalog catalog)
    {
        // Registers a shot and its trail under one name, so "Arrow" gives Shot_Arrow and
        // Trail_Arrow. Renaming one means renaming whatever looks up either. The mesh is shared by
        // all copies of the shot.
        void Shot(string name, Mesh mesh, Color trail, float width, float seconds, bool glows = false)
        {
            catalog.AddTemplate($"Shot_{name}", () => Projectile(mesh));
            catalog.AddTemplate($"Trail_{name}", () => EffectNodes.Streak("", trail, width, seconds, glows));
        }

        Shot("Arrow", PlainArrow, Color.Hex(0xFFE08A), .32f, .3f);
        Shot("Bolt", Bolt, Color.Hex(0x4FC4FF), .44f, .36f);
        Shot("Cannonball", Cannonball, Color.Hex(0xFFF1DC), .62f, .42f);
        Shot("Firepot", Firepot, Blaze, .62f, .45f);
        catalog.AddTemplate(Arrow.BlastEffect, () => Passing(Blast.ToNode("blast", Up(.3f), 1.55f)));
        catalog.AddTemplate(Arrow.IgnitionEffect, () => Passing(Shatter.ToNode("shatter", Up(.15f), 1.2f)));
        catalog.AddTemplate(FortBarbette.MuzzleEffect, MuzzleSmoke);
        // The name follows the class, so renaming Burn2 renames the template too.
        catalog.AddTemplate(nameof(Burn2), BurningPatch);
    }

    /// <summary>A clay pot of oil, by its middle.</summary>
    public static void Pot(MeshKit kit)
    {
        kit.Lathe(default, 8, Brick, (.1f, -.18f), (.2f, -.06f), (.19f, .07f), (.09f, .15f), (.12f, .2f));
        // A band from -.03 to .03 whose radii stay about .01 outside the clay, which is roughly
        // .198 at the lower edge and .193 at the upper. Reshaping the pot means refitting these
        // radii, or the band sinks in.
        kit.Prism(Up(-.03f), 8, .207f, .203f, .06f, Coal);
    }

    /// <summary>
    /// The Arrow and the node tree must share one model node, so that what the Arrow does to its
    /// model is seen.
    /// </summary>
    private static Node Projectile(Mesh mesh)
    {
        var model = mesh.ToNode("model");
        return new Node().With(new SphereTrigger { Radius = .2f }, new Arrow { model = model }).Add(model);
    }

    /// <summary>Makes an effect return to its pool by itself.</summary>
    public static Node Passing(Node effect) => new Node().With(new AutoDespawn { DespawnTime = 2 }).Add(effect);

    /// <summary>
    /// The flash sprays along its up axis, and the pitch of 90 turns that to +Z, the way a shot
    /// flies. The turn sits on the inner node, which leaves the outer one free to be aimed.
    /// </summary>
    private static Node MuzzleSmoke()
    {
        var smoke = MuzzleFlash.ToNode("smoke", scale: 1.4f);
        smoke.LocalEuler = V(90, 0, 0);
        return Passing(smoke);
    }

    /// <summary>
    /// Has no AutoDespawn, unlike the effects from Passing: the patch streams flames and would
    /// otherwise end after 2 seconds.
    /// </summary>
    private static Node BurningPatch()
    {
        var flames = BurningGround.ToNode("flames");
        return new Node().With(new Burn2 { huan = flames }).Add(flames);
    }

    /// <summary>
    /// Draws along the up axis, which the pitch turns to +Z: the point is at zero and the tail at
    /// -length.
    /// </summary>
    private static void Shaft(MeshKit kit, float length, float radius, Paint feathers, Paint point)
    {
        using var _ = kit.At(default, pitch: 90);
        kit.Beam(Up(-length), Up(-radius * 4), radius, Plank, 5);
        // The head starts behind the shaft's end, which hides the joint. For the plain arrow,
        // radius .045, the shaft ends at -.18 while the head runs from -.315 to 0 and is widest,
        // .126, at -.2475.
        kit.Lathe(default, 4, point, (radius, -radius * 7), (radius * 2.8f, -radius * 5.5f), (0, 0));
        float vane = radius * 3.6f;
        // Each slab spans both sides of the shaft, so two of them, crossed, make four feathers.
        foreach (int yaw in (int[])[0, 90])
            using (kit.At(Up(-length), yaw))
                kit.Slab(
                    default,
                    .015f,
                    feathers,
                    (-vane, 0),
                    (-vane, vane * 1.5f),
                    (0, vane * 2.6f),
                    (vane, vane * 1.5f),
                    (vane, 0)
                );
    }

    /// <summary>
    /// A single puff laid on the ground. BurningGround streams it at 3 a second with a life of 1
    /// second, so about three overlap and the mark never blinks out.
    /// </summary>
    private static ParticleEffect Scorch(float size, float seconds) =>
        new(ParticleShape.Puff, Color.Hex(0x2A1C1A, .7f))
        {
            Count = 1,
            Size = size,
            Life = seconds,
            FadeIn = 0,
            Tilt = 180,
            Facing = ParticleFacing.Ground,
        };

    /// <summary>
    /// Works on a copy, so the effect passed in keeps its values, and what is not set here, such as
    /// colour, carries over. Sizes spread 30% either way: .19 gives .133 to .247.
    /// </summary>
    private static ParticleEffect Tongues(ParticleEffect flames, float size, float perSecond) =>
        (
            flames with
            {
                Size = (size * .7f, size * 1.3f),
                Area = V(.44f, 0, .44f),
                StartRadius = .04f,
                Speed = .1f,
                Force = Up(.4f),
                Sway = .02f,
            }
        ).Streaming(perSecond);
}
