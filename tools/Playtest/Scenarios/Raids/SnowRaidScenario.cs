/*
 * Builds a manned defence of archers, soldiers and a ballista in the second chapter, then sets a
 * chosen band of raiders against it. WithHero gives two of the buildings their heroes, and the
 * local Watch turns each stage of the fight into a picture. The defence must be complete before
 * the band is mustered and the raid announced, since from the landing on the scenario only watches
 * and strikes no blow itself.
 */
using Beaconshore.Content.Scenes;
using static Beaconshore.Combat.InvadeState_SeaRover;
using static Beaconshore.Playtest.Steps.Defences;
using static Beaconshore.Playtest.Steps.Raids;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>The second chapter's leader and his band against every kind of defence, with heroes among the defenders.</summary>
public sealed class SnowRaidScenario : ColonyScenario
{
    private static readonly Vector3 Battlefield = new(6, 0, -10);

    public override void Play(Player player)
    {
        player.StartInChapter(2);
        // The lighthouse's level and the settlers come first, as the buildings raised below draw
        // their workers from the colony.
        Colony.Upgrade(BuildingMgr.Ins.m_LightHouseBuild, 4);
        Colony.Populate(14);
        Colony.StokeTheFire();
        var archers = WithHero<DefenseTower>(ArcherTower, new(2, 0, -9), workers: 2);
        var barracks = WithHero<SoldierCamp_build>(Barracks, new(12, 0, -7), workers: 3);
        var ballista = Raise<DefenseTower>(Ballista, Colony.SpotNear(Ballista, new(0, 0, -5)));
        // Heroes and soldiers are looked for only once all three buildings are manned.
        player.WaitUntil(() => archers.IsManned() && barracks.IsManned() && ballista.IsManned(), seconds: 60);
        player.Check(archers.sagittary.Exists(archer => archer.Skill > 0), "a hero stands on the tower");
        player.Check(barracks.SoldierAis.Exists(man => man._soldier.isWarrior), "a hero leads the soldiers");

        FightBars.Clear();
        // Everything after the toughness makes up the band, so a change here can also change which
        // of the sights below appear.
        Muster(toughness: 3, 4, 1, 2, 2, 5, 1, RaiderKind.Summoner, 1, 6, 1, 1, 2);
        Announce(wave: 1);
        player.HurryTo(waitInvade);
        ProductionSteps.RefreshWorkers();
        player.Wheel(Screen.Size / 2, notches: 3);
        player.CentreOn(Places.JettyFoot);
        player.HurryTo(beginInvade);
        // The sights are awaited one after another, so this order must follow the fight: one that
        // has passed before its turn has to come again within Watch's 40 seconds.
        Watch(player, "landing", () => Raiders.Count == 3, after: .4);
        player.CentreOn(Battlefield);
        Watch(player, "slowed", () => Raiders.Exists(raider => raider.slowDown_max > 0), after: .4);
        Watch(player, "summons", () => MonsterController.Ins.cummonAiList.Count > 0, after: .2);
        Watch(player, "shots", () => Scene.FindComponent<MonsterBullet>() is not null, after: .25);
        Watch(player, "melee", () => barracks.SoldierAis.Exists(man => man._soldier.ISCombat()), after: 3);
        // Either outcome ends this wait; the check below tells them apart, as isWin is true when
        // the raiders win.
        player.WaitReadingUntil(() => Phase != beginInvade, seconds: 160);
        player.Check(!Ship.isWin, "the defence holds");
        player.Wait(1);
        player.Look("victory");
        FightBars.Report(player);
    }

    private static T WithHero<T>(int buildId, Vector3 near, int workers)
        where T : DefenseTower
    {
        // The card named in the building's own row is added before the building is raised, so that
        // its hero is at hand when the workers are assigned.
        GMData.AddCard(DBuildingInfo_DataGetter.GetDataByID(buildId).slNpc);
        return Raise<T>(buildId, Colony.SpotNear(buildId, near), workers, level: 2);
    }

    /// <summary>Watches the fight until a sight begins, and what it shows must be read meanwhile.</summary>
    private static void Watch(Player player, string sight, Func<bool> hasBegun, double after)
    {
        player.WaitReadingUntil(hasBegun, seconds: 40);
        // The delay lets the sight develop before its picture: .2 seconds for a summons, but 3 for
        // the melee.
        player.Wait(after);
        player.Look(sight);
    }
}
