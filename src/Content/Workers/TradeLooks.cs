/*
 * Registers, for the survivor without a job and each outdoor trade, a worker template and the
 * portraits that go with it. The costumes are shared static values, and Register pairs each
 * template name with one costume or two. A template's figure is built only when its factory runs:
 * WorkerLook.Of tailors the costumes and assembles the body, then ToWorker adds gear, clips and
 * components. Portraits take the same name and costumes, so a change to a costume reaches both.
 */
using static Beaconshore.Content.Kits.Palette;
using static Beaconshore.Content.Workers.Costume;

namespace Beaconshore.Content.Workers;

/// <summary>The survivor without a job, and the trades that work out of doors.</summary>
internal sealed class TradeLooks : IContentSet
{
    /// <summary>
    /// The channels run from 0xEF down to 0xCC, 35 of 255 or about .14 apart. That is under the .2
    /// at which Wardrobe dyes a trim, so fur keeps its cream on every wearer.
    /// </summary>
    private static readonly Paint Fur = 0xEFE3CC;

    /// <summary>
    /// Striped with no hat is the one case in which Tailor lets the main cloth turn with the
    /// wearer's hue; given a hat, the jersey would stay blue on everybody.
    /// </summary>
    private static readonly Costume Jersey = new(new(Garment.Striped, Blue, Plaster) { Scarf = Red, Belt = null });

    private static readonly Costume FireKeeper = new(
        new(Garment.Tunic, Orange, Gold) { Apron = Bark * .7f },
        Wearing(Hat.Hood, Red, Gold)
    );

    private static readonly Costume Woodcutter = new(
        new(Garment.Striped, Red, Red * .55f) { Trousers = Blue * .7f },
        Wearing(Hat.Beanie, Spruce)
    );

    private static readonly Costume Forester = new(
        new(Garment.Coat, Red, Fur) { Trousers = Blue * .7f, Hands = Gold },
        Wearing(Hat.FurCap, Red, Fur)
    );

    private static readonly Costume Quarrier = new(
        new(Garment.Waistcoat, Slate, Plaster) { Trousers = Bark },
        Wearing(Hat.Bandana, Gold)
    );

    /// <summary>
    /// A kettle hat has no variants in CapsOf, so it is built into the second body, while the
    /// Quarrier's bandana goes into the caps group and is hidden at that level.
    /// </summary>
    private static readonly Costume Mason = new(
        new(Garment.Overalls, Slate, Orange) { Trousers = Slate, Hands = Gold },
        Wearing(Hat.Kettle, Orange) with
        {
            Metal = Gold,
        }
    );

    private static readonly Costume Hunter = new(
        new(Garment.Coat, Timber, Fur) { Trousers = Bark },
        Wearing(Hat.Hood, Timber, Fur)
    );

    private static readonly Costume Tracker = new(
        new(Garment.Coat, Spruce, Fur)
        {
            Trousers = Bark,
            Cape = Masonry,
            Back = Loads.Quiver,
        },
        Wearing(Hat.Hood, Masonry, Fur)
    );

    private static readonly Costume Collier = new(
        new(Garment.Overalls, Coal * 1.3f, Masonry) { Trousers = Coal, Scarf = Orange },
        Wearing(Hat.FlatCap, Coal * 1.2f)
    );

    private static readonly Costume Doctor = new(
        new(Garment.Coat, Frost, Red)
        {
            Belt = null,
            Hands = Frost,
            Back = Loads.Backpack,
        },
        Wearing(Hat.Bandana, Frost, Red)
    );

    public static readonly Costume Guard = new(
        new(Garment.Armour, Steel * .85f, Blue) { LeftHand = Armoury.RoundShieldOf(Blue, Steel) },
        Wearing(Hat.Kettle, Blue)
    );

    public static readonly Costume Archer = new(
        new(Garment.Tunic, Timber, Plank) { Cape = Spruce, Back = Loads.Quiver },
        Wearing(Hat.Hood, Spruce, Moss)
    );

    public static readonly Costume Gunner = new(
        new(Garment.Waistcoat, Blue, Plaster) { Scarf = Gold },
        Wearing(Hat.FurCap, Bark, Timber)
    );

    public void Register(AssetCatalog catalog)
    {
        // Without a better costume, both body levels wear the first.
        void Add(string name, Costume costume, Costume? better = null)
        {
            catalog.AddTemplate(name, () => WorkerLook.Of(costume, better).ToWorker());
            WorkerPortraits.Add(catalog, name, costume, better);
        }

        Add("1_Mode_1", Jersey);
        Add("Worker_FireKeeper", FireKeeper);
        Add("Worker_Woodcutter", Woodcutter, Forester);
        Add("Worker_Quarrier", Quarrier, Mason);
        Add("Worker_Hunter", Hunter, Tracker);
        Add("Worker_Collier", Collier);
        Add("Worker_Doctor", Doctor);
        Add("Worker_Guard", Guard);
        Add("Worker_Archer", Archer);
        Add("Worker_Gunner", Gunner);
    }
}
