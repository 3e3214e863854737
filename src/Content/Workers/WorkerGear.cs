using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Workers;

/// <summary>Everything that a worker may be asked to hold, under the names by which the game finds it.</summary>
internal static class WorkerGear
{
    /// <summary>The share of a stroke at which axe and pick land.</summary>
    private const float Impact = .7f;

    /// <summary>Tools are drawn larger than life, so that a worker's trade reads at the usual zoom.</summary>
    internal static readonly float ToolSize = Physique.Worker.Tools;

    /// <summary>The weapons that a post arms its workers with are drawn a little larger than life too.</summary>
    private const float WeaponSize = 1.15f;

    private static readonly Vector3 WorkPiece = V(0, .4f, .6f);
    private static readonly Mesh StonePannier = Loads.PannierOf(Rock);

    private static readonly (ModeItemType Kind, Mesh Mesh)[] Armfuls =
    [
        (ModeItemType.xituziyuan, Loads.Logs),
        (ModeItemType.kelmuthyanziyuan, Loads.Boulder),
        (ModeItemType.xingguangkuang, Loads.BasketOf(Goods.Ore)),
        (ModeItemType.mogu, Goods.MushroomBasket),
        (ModeItemType.kongqihejinziyuan, Loads.Planks),
        (ModeItemType.xingguangshuijing, Goods.SteelBars),
        (ModeItemType.keranbing, Loads.BasketOf(Coal)),
    ];

    private static readonly (EffectType Type, ParticleEffect[] Layers)[] Effects =
    [
        (EffectType.xitutexiao, EffectKit.Chips(Plank.ToColor()).Every(Labours.Chop.Length, Impact)),
        (EffectType.kelmuthyantexiao, EffectKit.Chips((Rock * 1.25f).ToColor()).Every(Labours.Mine.Length, Impact)),
        (EffectType.jianzaotexiao, EffectKit.Sparks().Every(Labours.Hammer.Length, .45f)),
    ];

    public static void Equip(Figure figure)
    {
        figure.Tools.Add(
            Stowed(Toolbox.Hammer, $"{ModeComToolType.jianzaoqiang}", ToolSize),
            Stowed(Toolbox.Axe, $"{ModeComToolType.xituqi}", ToolSize),
            Stowed(Toolbox.Pick, $"{ModeComToolType.gaozi}", ToolSize)
        );
        figure.Weapons.Add(
            Stowed(Armoury.Spear, $"{WeaponType.guangjian}", WeaponSize),
            Stowed(Armoury.Sword, $"{WeaponType.sandanqiang}", WeaponSize)
        );
        foreach (var (kind, mesh) in Armfuls)
            figure.Items.Add(InBothChapters($"{kind}", name => mesh.ToNode(name)));
        figure.Back.Add(
            new Node("Xitu").Add(InBothChapters("firewood", name => Loads.Firewood.ToNode(name))),
            new Node("Kelmuthyan").Add(InBothChapters("pannier", name => StonePannier.ToNode(name)))
        );
        foreach (var (type, layers) in Effects)
            figure.Showing(type, layers, WorkPiece);
    }

    /// <summary>Adds an effect that the game switches on by its type.</summary>
    public static void Showing(this Figure figure, EffectType type, ParticleEffect[] layers, Vector3 at) =>
        figure.Root.Add(new Node($"{type}").Add(InBothChapters("spray", name => layers.ToNode(name, at, .7f))));

    /// <summary>Adds a tool of the figure's own trade.</summary>
    public static Figure Holding(this Figure figure, ModeComToolType tool, Mesh mesh)
    {
        figure.Tools.Add(Stowed(mesh, $"{tool}", ToolSize));
        return figure;
    }

    private static Node Stowed(Mesh mesh, string name, float scale = 1) => Hidden(mesh.ToNode(name, scale: scale));

    private static Node[] InBothChapters(string name, Func<string, Node> make) =>
        [Hidden(make(name)), Hidden(make($"2_{name}"))];

    private static Node Hidden(Node node)
    {
        node.ActiveSelf = false;
        return node;
    }
}
