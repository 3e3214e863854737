/*
 * Registers a builder for each defender's node under its template name: the fighters that act go
 * through FighterShell.Around, which gives them agent, colliders and hit point, while the
 * DefenderLooks builders go in as they are and the two building models register themselves with
 * their build method.
 */
namespace Beaconshore.Content.Combat;

/// <summary>The barracks, those who come out of them, the archers and the companions.</summary>
internal sealed class DefenderTemplates : IContentSet
{
    private static readonly ParticleEffect[] GoldenBlow =
    [
        .. EffectKit.ShockRing(Theme.Gold),
        .. EffectKit.Sparks(),
        .. EffectKit.Dust(),
    ];

    public void Register(AssetCatalog catalog)
    {
        GuardPost.Model.Register(catalog, GuardPost.Build);
        Barracks.Model.Register(catalog, Barracks.Build);
        catalog.AddTemplate("Monster_Soldier", SoldierShell);
        catalog.AddTemplate("Sol_ani_d", DefenderLooks.Recruit);
        catalog.AddTemplate("npc_1006_d", DefenderLooks.Viking);
        // The fighter is made inside the lambda, so each run gets its own; Around writes the agent
        // and the colliders into it.
        catalog.AddTemplate("Monster_GoldSoldier", () => FighterShell.Around(new GoldenSoldier()));
        catalog.AddTemplate("jinjia_s_ani_d", DefenderLooks.GoldenWarrior);
        catalog.AddTemplate(
            GoldenSoldier.BlowEffect,
            () => TowerShots.Passing(GoldenBlow.ToNode("blow", V(0, .1f, .9f)))
        );
        catalog.AddTemplate(DefenseTower.ArcherTemplate, DefenderLooks.Archer);
        catalog.AddTemplate(DefenseTower.HeroArcherTemplate, DefenderLooks.Sharpshooter);
        catalog.AddTemplate(nameof(Cat), () => FighterShell.Around(new Cat(), CompanionLooks.Cat()));
        catalog.AddTemplate(nameof(Robot), () => FighterShell.Around(new Robot(), CompanionLooks.Robot()));
    }

    private static Node SoldierShell()
    {
        // Beside him, behind to the left and to the right, and straight behind.
        var places = BuildingModel.Places(
            "Formation",
            V(.7f, 0, 0),
            V(-.45f, 0, -.75f),
            V(.45f, 0, -.75f),
            V(0, 0, -.8f)
        );
        // followPos holds the four place nodes in the order above, and their parent goes under the
        // soldier's node, so the formation moves with him.
        return FighterShell.Around(new SoldierAi { followPos = [.. places.Children] }, places);
    }
}
