/*
 * Goes through the invasion table in chapters one and two and plays each wave twice, first with
 * nobody striking the raiders and then with BeatTheRaid. Land sets up both raids alike, healing
 * the targets and announcing the wave, so neither depends on how the last one ended. The fight
 * bars are cleared once and reported once, so their report spans both chapters.
 */
using Beaconshore.Content.Scenes;
using static Beaconshore.Combat.InvadeState_SeaRover;
using static Beaconshore.Playtest.Steps.Raids;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>Every wave of both chapters comes to an end, once unopposed and once beaten.</summary>
public sealed class RaidWavesScenario : ColonyScenario
{
    /// <summary>
    /// Watch pictures this wave alone, in its unopposed raid, once in each chapter.
    /// </summary>
    private const int ShowpieceWave = 11;

    private static readonly int[] Workplaces =
    [
        StaticValue.m_WoodBuildID,
        StaticValue.m_CroplandBuildID,
        StaticValue.m_SawMillBuildID,
    ];

    public override bool IsSlow => true;

    public override void Play(Player player)
    {
        FightBars.Clear();
        foreach (var chapter in (int[])[1, 2])
        {
            player.StartInChapter(chapter);
            Array.ForEach(Workplaces, id => Colony.Raise(id));
            // Gathered after the workplaces are raised, and again for each chapter, so that the
            // list holds that chapter's own buildings.
            BuildInfoBase[] targets =
            [
                .. BuildingMgr
                    .Ins.m_AllBuilds.Select(building => building.g_BuildInfoBase)
                    .Where(kind => kind.IsCanPilfer),
            ];
            foreach (var wave in MonsterInvasion_DataGetter.GetArray())
            {
                Land(player, wave.boID, targets);
                if (wave.boID == ShowpieceWave)
                    Watch(player, chapter);
                player.WaitReadingUntil(() => Phase == waitMReturn, seconds: wave.InbreakTime);
                player.Check(Array.Exists(targets, target => target.IsFire));
                // Reports how long the raiders took: with an InbreakTime of 90 and 30 left on the
                // clock, 60.
                player.Report($"burnt{chapter}.{wave.boID}", wave.InbreakTime - Ship.downTime);
                player.HurryTo(stopInvade, seconds: 120);

                var boxes = PlayerDataMgr.Ins.GetMonsterAwardBox();
                Land(player, wave.boID, targets);
                // The blow grows with the wave's hit points, and the cast drops the fraction: a
                // rate of 1.33 gives 79.8, so 79.
                player.BeatTheRaid(damage: (int)(60 * wave.HPRote), reading: true);
                player.CheckEqual(1, boxes.Count);
                // The box is claimed before the next wave, whose own check expects exactly one.
                Scene.FindComponent<MonsterBoxAward>()!.ReceiveAward(isPlayAds: true);
                player.HurryTo(stopInvade);
                player.CheckEqual(wave.boID + 1, Ship.InvadeBoNum);
            }
        }
        FightBars.Report(player);
    }

    private static void Land(Player player, int wave, BuildInfoBase[] targets)
    {
        Colony.StokeTheFire();
        Array.ForEach(targets, target => target.AddHP(target.g_MaxHP));
        Announce(wave);
        player.HurryTo(beginInvade);
    }

    private static void Watch(Player player, int chapter)
    {
        player.CentreOn(Places.JettyFoot);
        player.Wait(9);
        player.Look($"chapter {chapter} lands");
        // At least four raiders must have begun to attack, so the camera then turns to a fight and
        // not to a march.
        player.WaitUntil(() => Raiders.Count(raider => raider.AiState == EAiState.Ai_Attack_Begin) > 3, seconds: 30);
        player.CentreOn(Raiders[0].Node.Position);
        for (var shot = 1; shot <= 2; shot++)
        {
            player.Wait(4.3);
            player.Look($"chapter {chapter} attacks {shot}");
        }
    }
}
