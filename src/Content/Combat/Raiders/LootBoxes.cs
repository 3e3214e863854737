using Beaconshore.Content.Rewards;
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Combat;

/// <summary>The box that beaten raiders leave, in three sizes, and its panel.</summary>
internal sealed class LootBoxes : IContentSet
{
    private const string Bundle = "MonsterIcon";
    private const int Levels = 3;

    // Lacquered sea blue, teal and crimson: none of them the timber of the wood camp or the stone's grey where raiders
    // fall most, so that a chest never melts into a log pile and its gold into a fire.
    private static readonly Paint[] Woods = [0x3F5FA8, Palette.Teal * .85f, 0xA82A3A];
    private static readonly Mesh[] Chests =
    [
        .. Enumerable.Range(0, Levels).Select(level => MeshKit.Baked(kit => Chest(kit, level))),
    ];

    private static readonly Clip Beckon = Loop(
        "beckon",
        1.8f,
        Move("Chests", (0, Up(0)), (.14f, Up(.4f), Ease.OutQuad), (.4f, Up(0), Ease.OutBounce), (1, Up(0)))
    );

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(MonsterBoxAward.TemplateName, OnMap);
        catalog.AddTemplate(nameof(MonsterAwardBoxPanel), Panel);
        foreach (var (level, chest) in Chests.Index())
            catalog.AddSprite(Bundle, PictureName(level), new(384), new ModelSource(() => chest.ToNode("chest")));
    }

    /// <summary>The chest on the map stands larger than in its panel's picture, to read at the first zoom.</summary>
    private const float MapScale = 1.3f;

    /// <summary>A pale ring that widens slowly over the ground about the chest, twice in three seconds.</summary>
    private static readonly ParticleEffect[] Beacon =
    [
        EffectKit.ShockRing(Color.Hex(0xFFF8E0, .8f))[0] with
        {
            Life = 1.2f,
            Size = 1.1f,
            Growth = 2.4f,
            FadeIn = .2f,
            FadeOut = .8f,
            Count = 1,
            Period = 1.5f,
            Prewarmed = true,
        },
    ];

    private static string PictureName(int level) => $"loot_{level + 1}";

    private static Node OnMap()
    {
        var box = new MonsterBoxAward
        {
            navMeshAgent = new NavAgent
            {
                AgentType = NavSurface.OpenType,
                TurnsNode = false,
                Enabled = false,
            },
            modelLev = [.. Chests.Select((chest, level) => chest.ToNode($"lv{level + 1}", scale: 1 + level * .15f))],
        };
        // White stars that twinkle about the lid, and a ring that widens over the ground from under the chest, as a
        // thing to pick up: a warm halo over gold, with the stars rising like embers, read as the camp on fire.
        ParticleEffect[] shine =
        [
            .. EffectKit.Sparkle(Color.Hex(0xF4FAFF)).Select(star => star with { Force = Up(.1f) }),
        ];
        return new Node { Tag = nameof(TagType.MonsterBox), Layer = (int)LayerType.MonsterBox }
            .With(box, box.navMeshAgent, new BoxCollider { Center = Up(.75f), Size = new(2.1f) })
            .Add(
                new Node("Chests") { LocalScale = new(MapScale) }.Add(box.modelLev),
                shine.ToNode("Shine", Up(.9f), 1.3f),
                Beacon.ToNode("Ring", Up(.05f))
            )
            .Playing(Beckon);
    }

    private static Node Panel()
    {
        var panel = new MonsterAwardBoxPanel
        {
            awardItem = new AwardItem(),
            boxIcon = Repeat(Levels, level => Icon(Art(Bundle, PictureName(level)), 240)),
        };
        // The amount stands under its icon in dark ink, big enough to read at a glance. A strong wave leaves five
        // kinds of goods, and five tiles must still fit the dialog's width.
        panel.awardItem.Showing(
            Well(Icon(out panel.awardItem.icon, 88), Label(out panel.awardItem.count).FontSize(Theme.LargeText))
                .Gap(0)
                .Padding(new Insets(8, 8, 8, 6))
                .Width(112)
        );
        panel.Dialog(
            Backdrop(out panel.CloseBg_btn),
            Title(out panel.headName_text),
            CloseButton(out panel.Close_btn),
            RewardArt.Showcase(270, Color.Hex(0x2F4C86), Theme.Gold, panel.boxIcon),
            Paragraph(out panel.Des_Text),
            Row(panel.awardItem.Node).Gap(8),
            GoldButton(out panel.AdsDouble_Btn, out panel.AdsDoule_text)
        );
        return RewardArt.Fading(panel);
    }

    /// <summary>A sea chest whose lid will not close over the gold.</summary>
    private static void Chest(MeshKit kit, int level)
    {
        var (wood, metal) = (Woods[level], level == 0 ? Palette.Iron : Palette.Gold);
        for (int i = 0; i < 3; i++)
            kit.Box(Up(i * .17f), V(1.1f, .16f, .72f), kit.Vary(wood));
        kit.Box(V(0, .26f, -.37f), V(.2f, .24f, .05f), Palette.Gold);
        // The hoard shows just over the rim, crowned by a gem, where heaps twice as high read as a flame.
        kit.Box(V(0, .47f, 0), V(.98f, .04f, .6f), Palette.Bark * .6f);
        kit.Heap(V(-.2f, .45f, 0), .25f, Palette.Gold);
        kit.Heap(V(.2f, .45f, 0), .25f, Palette.Gold);
        kit.Prism(V(.05f, .55f, .05f), 6, .07f, .11f, .12f, 0xD6405A);
        foreach (float x in (float[])[-.42f, .42f])
            kit.Box(V(x, 0, 0), V(.12f, .52f, .77f), metal);
        if (level > 0)
            kit.Sack(V(-.78f, 0, -.1f));
        if (level > 1)
            kit.Heap(V(.7f, 0, -.35f), .3f, Palette.Gold);

        using var lid = kit.At(V(0, .5f, .36f), pitch: 62);
        kit.Taper(V(0, 0, -.36f), new(1.1f, .72f), new(1.1f, .4f), .24f, wood);
        foreach (float x in (float[])[-.42f, .42f])
            kit.Taper(V(x, -.01f, -.36f), new(.12f, .77f), new(.12f, .44f), .28f, metal);
    }
}
