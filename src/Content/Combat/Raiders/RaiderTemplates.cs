namespace Beaconshore.Content.Combat;

/// <summary>The raiders' shell, their fourteen models and their shots.</summary>
internal sealed class RaiderTemplates : IContentSet
{
    private static readonly Color Chill = Color.Hex(0x5FD0FF);

    private static readonly Mesh MusketBall = MeshKit.Part(kit =>
        kit.Blob(default, V(.08f, .08f, .14f), Palette.Ember, 0)
    );
    private static readonly Mesh FrostOrb = MeshKit.Part(kit => kit.Blob(default, new(.2f), FrostFolk.ColdLight));
    private static readonly Mesh Icicle = MeshKit.Part(kit =>
    {
        using (kit.At(default, pitch: 90))
            kit.Lathe(default, 4, FrostFolk.Glacier, (0, -.25f), (.09f, -.12f), (0, .35f));
    });

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(MonsterController.RaiderShell, Shell);
        foreach (var look in Pirates.All.Concat(FrostFolk.All))
            look.Register(catalog);

        AddShot(catalog, "Musket", () => Homing(MusketBall), Color.Hex(0xFFD75E), width: .12f);
        AddShot(catalog, "Icicle", () => Homing(Icicle), Chill, width: .14f);
        AddShot(
            catalog,
            "Bomb",
            () => Lobbed(Armoury.Bomb.ToNode("bomb", scale: 1.7f)),
            Color.Hex(0xFF9A2E),
            width: .12f
        );
        AddShot(catalog, "FrostOrb", () => Lobbed(FrostOrb.ToNode("orb")), Color.Hex(0x9C7BFF), width: .32f);
    }

    private static Node Shell()
    {
        var raider = new MonsterAi_Invade { _rigidbody = new Knockback() };
        var shell = FighterShell.Around(raider, EnemyMark()).With(raider._rigidbody);
        shell.Tag = nameof(TagType.Monster);
        return shell;
    }

    /// <summary>A red ring at the feet tells a raider from the colony's people at any zoom.</summary>
    private static Node EnemyMark()
    {
        var ring = new ParticleEffect(ParticleShape.Ring, Color.Hex(0xF0302A, .8f))
        {
            Size = 1.15f,
            FadeIn = .5f,
            Facing = ParticleFacing.Ground,
            Glows = true,
            Prewarmed = true,
        };
        return ((ParticleEffect[])[ring.Streaming(3)]).ToNode("mark", Up(.05f));
    }

    private static void AddShot(AssetCatalog catalog, string name, Func<Node> shot, Color trail, float width)
    {
        catalog.AddTemplate($"Shot_{name}", shot);
        catalog.AddTemplate($"Trail_{name}", () => EffectNodes.Streak("trail", trail, width));
    }

    private static Node Homing(Mesh mesh) =>
        new Node().With(new MonsterBullet(), new SphereTrigger()).Add(mesh.ToNode("shot"));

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
