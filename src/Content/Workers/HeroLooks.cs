/*
 * Registers a "Hero_" template for each row of a table of names and persons. Its factory turns the
 * person into a figure and the figure into a model, then hangs two hidden markers on the model and
 * hands them to its AIAmControl. The Baker takes another path from the rest: PuppetLooks.AsCook
 * gives him the canteen's work, clips and tools, where the others become plain workers. That
 * choice goes by the row's name, so renaming the Baker's row would quietly make him a plain worker
 * and change his template's name as well.
 */
using static Beaconshore.Content.Kits.Complexions;
using static Beaconshore.Content.Kits.Palette;

namespace Beaconshore.Content.Workers;

/// <summary>The heroes of the cards, as they walk the colony.</summary>
public sealed class HeroLooks : IContentSet
{
    // csharpier-ignore
    public static readonly (string Name, Person Person)[] All =
    [
        ("Lumberjack", new(new(Fair) { Beard = Beard.Long, Whiskers = Ginger }, new(Hair.Tousled, Ginger), new(Garment.Waistcoat, Spruce, Red)) { Physique = Physique.Brawny }),
        ("Believer", new(new(Fair) { Eyes = Eyes.Lashed }, new(Hair.Cropped, Blond, Hat.Hood) { HatColor = Orange, HatTrim = Gold }, new(Garment.Robe, Orange, Gold) { LeftHand = Toolbox.Lantern })),
        ("Sharpshooter", new(new(Tanned) { Mouth = Mouth.Grin }, new(Hair.Ponytail, Brown, Hat.Feathered) { HatColor = Spruce, HatTrim = Red }, new(Garment.Tunic, Spruce, Plank) { LeftHand = Armoury.Bow, Back = Loads.Quiver }) { Physique = Physique.Slim }),
        ("Baker", new(new(Fair) { Eyes = Eyes.Happy, Beard = Beard.Moustache, Nose = 1.4f }, new(Hair.Cropped, Brown, Hat.Chef), new(Garment.Tunic, Teal, Plaster) { Apron = Frost, Scarf = Red }) { Physique = Physique.Stout }),
        ("Hunter", new(new(Bronze) { Eyes = Eyes.Stern, Whiskers = Black }, new(Hair.Braids, Black), new(Garment.Tunic, Bark, Moss) { Cape = Leaf, Back = Loads.Quiver })),
        ("Viking", new(new(Fair) { Eyes = Eyes.Lashed, Mouth = Mouth.Grin }, new(Hair.Braids, Blond, Hat.Horned), new(Garment.Coat, Slate, Plaster) { LeftHand = Armoury.RoundShield })),
        ("GoldenWarrior", new(new(Tanned) { Eyes = Eyes.Stern }, new(Hair.Cropped, Blond, Hat.Plumed) { HatColor = Frost, Metal = Gold }, new(Garment.Armour, Gold, Frost) { Cape = Red }) { Physique = Physique.Brawny }),
        ("Priest", new(new(Fair) { Eyes = Eyes.Happy, Whiskers = Grey }, new(Hair.Fringe, Grey), new(Garment.Robe, Frost, Gold) { Cape = Gold })),
        ("WitchDoctor", new(new(Dark) { Eyes = Eyes.Glowing, Mouth = Mouth.Grin }, new(Hair.Long, Black, Hat.Feathered) { HatColor = Bark, HatTrim = Leaf }, new(Garment.Robe, Moss, Bark) { LeftHand = Armoury.Staff })),
        ("Sage", new(new(Fair) { Beard = Beard.Long, Whiskers = Grey }, new(Hair.Long, Grey, Hat.Pointed) { HatTrim = Gold }, new(Garment.Robe, Blue, Gold) { LeftHand = Toolbox.Book })),
        ("Farmer", new(new(Tanned) { Eyes = Eyes.Lashed }, new(Hair.Braids, Ginger, Hat.Straw) { HatColor = Red }, new(Garment.Overalls, Blue, Plaster) { Belt = null })),
        ("Builder", new(new(Fair) { Spectacles = true, Beard = Beard.Goatee }, new(Hair.Tousled, Brown), new(Garment.Waistcoat, Teal, Plaster) { LeftHand = Toolbox.Paper }) { Physique = Physique.Slim }),
        ("Trader", new(new(Dark) { Eyes = Eyes.Lashed, Whiskers = Black }, new(Hair.Bob, Black, Hat.Beanie) { HatColor = Violet, HatTrim = Gold }, new(Garment.Robe, Violet, Gold) { Back = Loads.Backpack })),
        ("Quarrier", new(new(Bronze) { Beard = Beard.Full, Whiskers = Black, Nose = 1.4f }, new(Hair.Bald, Black), new(Garment.Waistcoat, Slate, Masonry) { Hands = Gold }) { Physique = Physique.Stout }),
        ("Sawyer", new(new(Tanned) { Beard = Beard.Moustache }, new(Hair.Cropped, Brown, Hat.FlatCap) { HatColor = Timber }, new(Garment.Tunic, Spruce, Plaster) { Apron = Timber })),
        ("Collier", new(new(Tanned) { Eyes = Eyes.Lashed, Mouth = Mouth.Grin }, new(Hair.Bun, Ginger), new(Garment.Overalls, Coal, Masonry) { Scarf = Orange })),
        ("Fisher", new(new(Tanned) { Eyes = Eyes.Sleepy, Beard = Beard.Short, Whiskers = Grey }, new(Hair.Cropped, Grey, Hat.Kettle) { HatColor = Orange, Metal = Gold }, new(Garment.Coat, Gold, Blue))),
        ("Miner", new(new(Fair) { Eyes = Eyes.Lashed }, new(Hair.Braids, Black, Hat.Miner) { HatColor = Gold }, new(Garment.Overalls, Slate, Red))),
    ];

    /// <summary>
    /// The effects are described once and shared by all the heroes; WithMarkers makes new nodes
    /// from them for each model, since a node belongs to one hero's tree.
    /// </summary>
    private static readonly ParticleEffect[] Glow = EffectKit.Healing();
    private static readonly ParticleEffect[] Stars = EffectKit.Sparkle();

    public void Register(AssetCatalog catalog)
    {
        // Name and person are new variables in each turn of the loop, so every factory keeps its
        // own row: the first makes "Hero_Lumberjack" from the first person. The figure is made
        // inside the factory, so that one built model shares no nodes with the next.
        foreach (var (name, person) in All)
            catalog.AddTemplate($"Hero_{name}", () => WithMarkers(Model(name, WorkerLook.Of(person))));
    }

    /// <summary>The canteen's hero is the only one who is shown at a plot in person.</summary>
    private static Node Model(string name, Figure figure) =>
        name == "Baker" ? PuppetLooks.AsCook(figure) : figure.ToWorker();

    /// <summary>The effects that a card character shows while it uses its gift.</summary>
    private static Node WithMarkers(Node model)
    {
        // The model has to bring this component with it. The Baker's is put on the root by
        // PuppetLooks.Puppet; the others must get theirs from ToWorker.
        var control = model.Require<AIAmControl>();
        control.liang = Glow.ToNode("glow");
        // The glow is a child of the marker, so switching the marker on or off takes the glow with
        // it. The field liang must be filled before this line, which reads it back to add the
        // glow.
        control.HZ_dianjufamu = new Node("WorkMarker") { ActiveSelf = false }.Add(control.liang);
        // The inactive node stays at the model's origin and the effect inside it is raised by one,
        // so whoever switches the stars needs to know nothing of their height.
        control.StunnedCirclingStars = new Node("Stars") { ActiveSelf = false }.Add(Stars.ToNode("stars", Up(1), .6f));
        // Both markers join the model's tree here and so move with the hero; setting the control's
        // fields alone would leave them outside it. The glow needs no adding, as it is already
        // inside the marker.
        return model.Add(control.HZ_dianjufamu, control.StunnedCirclingStars);
    }
}
