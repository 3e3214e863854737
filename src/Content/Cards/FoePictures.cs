/*
 * Registers twelve foe portraits as "level_boss" sprites. Register takes a ModelSource for each
 * foe, whose lambda holds the building of the node until it is called. A creature's mesh is turned
 * by Yaw, while a Person is put into the Menacing stance instead.
 */
namespace Beaconshore.Content.Cards;

/// <summary>The pictures of the expedition's foes: "boss_1" to "boss_6" for ordinary levels, and six for the bosses.</summary>
internal sealed class FoePictures : IContentSet
{
    private static readonly Stance Menacing = new()
    {
        Facing = 170,
        Right = new(105, 58, Aim: 10, Tilt: 26),
        Left = new(52, 56),
        Straddle = 12,
        Cape = 26,
    };

    public void Register(AssetCatalog catalog)
    {
        // A foe's place here makes its sprite's name, so reordering swaps pictures: MistToad at
        // index 0 becomes boss_1, and BoatCrab at 6 becomes boss_7.
        ModelSource[] foes =
        [
            Of(WildFoes.MistToad),
            Of(WildFoes.Toadstool),
            Of(WildFoes.DireBoar),
            Of(WildFoes.StoneTroll),
            Of(WildFoes.GloomOwl),
            Of(WildFoes.RimeSnail),
            Of(GreatFoes.BoatCrab),
            Of(GreatFoes.PirateGhost),
            Of(GreatFoes.Kraken),
            Of(GreatFoes.FrostGiant),
            Of(GreatFoes.SeaSerpent),
            Of(GreatFoes.MistQueen),
        ];
        foreach (var (index, foe) in foes.Index())
            catalog.AddSprite("level_boss", $"boss_{index + 1}", new(400), foe);
    }

    private static ModelSource Of(Mesh creature) => new(() => creature.ToNode("foe")) { Yaw = -18, Pitch = 12 };

    private static ModelSource Of(Person person) => new(() => CardPictures.Posed(person, Menacing)) { Pitch = 6 };
}
