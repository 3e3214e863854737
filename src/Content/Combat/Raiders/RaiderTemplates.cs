/*
 * Registers what raiders are made of: a common shell, the model of each pirate and frost folk
 * look, and a shot with its trail for each weapon. For the shell and the shots the catalog gets
 * builders, so their nodes are made when a builder runs, while the shot meshes are made once and
 * shared. The shell ties the raider's behaviour to the marks at his feet, which SlowedLook then
 * swaps.
 */
namespace Beaconshore.Content.Combat;

/// <summary>The raiders' shell, their fourteen models and their shots.</summary>
internal sealed class RaiderTemplates : IContentSet
{
    private static readonly Color Chill = Color.Hex(0x5FD0FF);

    private static readonly Mesh MusketBall = MeshKit.Part(kit =>
        kit.Blob(default, V(.13f, .13f, .22f), Palette.Ember, 0)
    );
    private static readonly Mesh FrostOrb = MeshKit.Part(kit => kit.Blob(default, new(.27f), FrostFolk.ColdLight));
    /// <summary>
    /// The lathe's profile runs up the Y axis, so the pitch of 90 lays it along Z, with the long
    /// point at .55 forward and the short one at -.4 behind.
    /// </summary>
    private static readonly Mesh Icicle = MeshKit.Part(kit =>
    {
        using (kit.At(default, pitch: 90))
            kit.Lathe(default, 4, FrostFolk.Glacier, (0, -.4f), (.15f, -.2f), (0, .55f));
    });

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(MonsterController.RaiderShell, Shell);
        foreach (var look in Pirates.All.Concat(FrostFolk.All))
            look.Register(catalog);

        AddShot(catalog, "Musket", () => Homing(MusketBall), Color.Hex(0xFFB62E), width: .34f);
        AddShot(catalog, "Icicle", () => Homing(Icicle), Chill, width: .36f);
        AddShot(
            catalog,
            "Bomb",
            () => Lobbed(Armoury.Bomb.ToNode("bomb", scale: 2.3f)),
            Color.Hex(0xFF7A2E),
            width: .3f
        );
        AddShot(catalog, "FrostOrb", () => Lobbed(FrostOrb.ToNode("orb")), Color.Hex(0x9C7BFF), width: .5f);
    }

    private static Node Shell()
    {
        // One Knockback serves both as the raider's _rigidbody and as a component of the shell
        // below; with two, he would hold one that is not on his node.
        var raider = new MonsterAi_Invade { _rigidbody = new Knockback() };
        var (enemy, slowed) = (Ring(Color.Hex(0xF0302A, .8f), 1.15f).ToNode("enemy", Up(.05f)), SlowMark());
        var marks = new Node("marks").Add(enemy, slowed);
        var shell = FighterShell
            .Around(raider, marks)
            .With(raider._rigidbody, new SlowedLook(raider, enemy, slowed), new GangplankRun(raider, marks));
        shell.Tag = nameof(TagType.Monster);
        return shell;
    }

    /// <summary>
    /// The mark starts hidden because SlowedLook reads its ActiveSelf as the present state, and
    /// acts only when that differs from slowDown_max &gt; 0.
    /// </summary>
    private static Node SlowMark()
    {
        var flakes = EffectKit.Chill()[0] with { Color = Chill, Size = (.3f, .45f), Area = V(.6f, .5f, .6f) };
        return Ring(Color.Hex(0x1E9BFF), 1.5f)
            .ToNode("slowed", Up(.05f))
            .Add(new[] { flakes }.ToNode("flakes", Up(1)))
            .Hidden();
    }

    /// <summary>A ring at the feet tells a raider from the colony's people at any zoom.</summary>
    private static ParticleEffect[] Ring(Color color, float size)
    {
        var ring = new ParticleEffect(ParticleShape.Ring, color)
        {
            Size = size,
            FadeIn = .5f,
            Facing = ParticleFacing.Ground,
            Glows = true,
            Prewarmed = true,
        };
        return [ring.Streaming(3)];
    }

    /// <summary>
    /// One name gives a pair of keys, as Musket gives Shot_Musket and Trail_Musket.
    /// </summary>
    private static void AddShot(AssetCatalog catalog, string name, Func<Node> shot, Color trail, float width)
    {
        catalog.AddTemplate($"Shot_{name}", shot);
        catalog.AddTemplate($"Trail_{name}", () => EffectNodes.Streak("trail", trail, width, seconds: .4f));
    }

    private static Node Homing(Mesh mesh) =>
        new Node().With(new MonsterBullet { verticalSpeed = 0 }, new SphereTrigger()).Add(mesh.ToNode("shot"));

    /// <summary>Slow enough for the eye to follow its arc.</summary>
    private static Node Lobbed(Node look) =>
        new Node()
            .With(
                new MonsterBullet
                {
                    bulletType = MonsterBulletType.Parabola,
                    verticalSpeed = -3,
                    angleSpeed = 0,
                },
                new SphereTrigger()
            )
            .Add(look);
}
