/*
 * Registers the pictures of every hero in HeroLooks.All: a bust, a head under two bundles, and a
 * whole figure. The bust comes from the person's own portrait and the head is a closer view of the
 * same model. The whole figure takes its stance and prop from Poses, then goes through WholeFigure
 * and Posed.
 */
using System.Text.Json;
using Beaconshore.Content.Workers;
using static Beaconshore.Content.Kits.Armoury;
using static Beaconshore.Content.Kits.Toolbox;

namespace Beaconshore.Content.Cards;

/// <summary>Each hero's bust, head and whole figure, taken of the model.</summary>
internal sealed class CardPictures : IContentSet
{
    /// <summary>
    /// The base of the four stances below, which copy it and change only what they name. It must
    /// stay above them, and they above Poses, because static fields are set in order.
    /// </summary>
    private static readonly Stance Standing = new()
    {
        Facing = 168,
        Look = -6,
        Nod = 6,
        Straddle = 9,
        Cape = 18,
    };

    private static readonly Stance Proud = Standing with
    {
        Right = new(38, 58, Aim: 0, Tilt: 14),
        Left = new(14, 42),
        Lean = -4,
        Cock = 5,
    };
    private static readonly Stance Hailing = Standing with
    {
        Right = new(118, 52, Aim: 8, Tilt: 22),
        Left = new(22, 48),
        Sway = 5,
        Cock = -6,
    };
    private static readonly Stance Ready = Standing with
    {
        Right = new(62, 62, Aim: 14, Tilt: 34),
        Left = new(48, 44),
        Stride = 20,
        Twist = 10,
    };
    private static readonly Stance Offering = Standing with
    {
        Right = new(34, 54, Aim: 0, Tilt: 8),
        Left = new(66, 54),
        Cock = 7,
    };

    /// <summary>How each stands for the large picture, and with what in the right hand.</summary>
    private static readonly Dictionary<string, (Stance Stance, Mesh? Prop)> Poses = new()
    {
        ["Lumberjack"] = (Proud, Axe),
        ["Believer"] = (Offering, StaffOf(Palette.Ember)),
        ["Sharpshooter"] = (Ready, null),
        ["Baker"] = (Hailing, Ladle),
        ["Hunter"] = (Ready, Spear),
        ["Viking"] = (Ready, BattleAxe),
        ["GoldenWarrior"] = (Hailing, Sword),
        ["Priest"] = (Offering, StaffOf(Palette.Gold)),
        ["WitchDoctor"] = (Offering, Ladle),
        ["Sage"] = (Offering, Staff),
        ["Farmer"] = (Proud, Hoe),
        ["Builder"] = (Offering, Hammer),
        ["Trader"] = (Hailing, Quill),
        ["Quarrier"] = (Ready, Hammer),
        ["Sawyer"] = (Hailing, Saw),
        ["Collier"] = (Proud, Shovel),
        ["Fisher"] = (Proud, FishingRod),
        ["Miner"] = (Hailing, Pick),
    };

    /// <summary>
    /// Poses is read here and not when a picture is taken, so a hero without an entry there stops
    /// the registering with a KeyNotFoundException.
    /// </summary>
    public void Register(AssetCatalog catalog)
    {
        foreach (var (name, person) in HeroLooks.All)
        {
            // GoldenWarrior becomes card_golden_warrior, and its other pictures add _head or _full
            // to that.
            var card = $"card_{JsonNamingPolicy.SnakeCaseLower.ConvertName(name)}";
            var bust = person.Portrait();
            // Showing .86 of the bust's height makes the head about 1.16 times as large, and the
            // raised focus moves the view up towards it.
            var head = new ModelSource(bust.Build)
            {
                Pitch = bust.Pitch,
                ViewHeight = bust.ViewHeight * .86f,
                Focus = bust.Focus + Vector3.Up * .04f,
            };
            catalog.AddSprite(StaticValue.RoleIconABName, card, new(256), bust);
            catalog.AddSprite(StaticValue.RoleMinIconABName, $"{card}_head", new(96), head);
            catalog.AddSprite("sp_head_icon", $"{card}_head", new(96), head);
            catalog.AddSprite(
                StaticValue.RoleBigIconABName,
                $"{card}_full",
                new(512),
                WholeFigure(person, Poses[name].Stance, Poses[name].Prop)
            );
        }
    }

    /// <summary>
    /// The prop replaces whatever the outfit holds in the right hand, so null, as for the
    /// Sharpshooter, empties it. The with expressions make copies, so the hero's own look is
    /// unchanged.
    /// </summary>
    internal static ModelSource WholeFigure(Person person, Stance stance, Mesh? prop) =>
        new(() => Posed(person with { Outfit = person.Outfit with { RightHand = prop } }, stance)) { Pitch = 12 };

    /// <summary>
    /// A still is a clip with a single key at 0, sampled at 0.
    /// </summary>
    internal static Node Posed(Person person, Stance stance) =>
        person.ToFigure("figure").Posed(HumanClip.Once("pose", 1, (0, stance)), 0);
}
