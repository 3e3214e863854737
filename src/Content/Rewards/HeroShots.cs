/*
 * Registers two bullet templates, each a BulletPar with two glowing comets of different colours,
 * the second of which starts hidden.
 */
namespace Beaconshore.Content.Rewards;

/// <summary>The comets that heroes throw.</summary>
internal sealed class HeroShots : IContentSet
{
    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate("bullet_1008", () => Shot(Theme.Gold, Theme.Leaf));
        catalog.AddTemplate("bullet_1010", () => Shot(Theme.Sky, Theme.Ice));
    }

    private static Node Shot(Color first, Color second)
    {
        var shot = new BulletPar { trail_1 = Comet(first), trail_2 = Comet(second).Hidden() };
        // Both trails are children of the node that carries the BulletPar, so they travel with it.
        return new Node().Add(shot.trail_1, shot.trail_2).With(shot);
    }

    private static Node Comet(Color color) =>
        EffectNodes
            .Streak("Trail", color, width: .3f, seconds: .4f, glows: true)
            .Add(EffectKit.Sparkle(color).Lasting(1).ToNode("Sparkle", scale: .6f));
}
