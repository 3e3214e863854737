/*
 * Leads one colony through a raid that it loses, a raid that it wins and six restarts, each step
 * building on what the last one left. WatchTheShipCome brings the ship to the port, Lose lets the
 * raiders rob and burn the wood camp, Win heals that camp and beats the next raid, and ClaimTheBox
 * opens what the win left behind. RestartIn then announces a fresh raid for each state. The
 * methods share the colony and the raid steps' Ship, Raiders and Phase, so their order matters.
 */
using Beaconshore.Content.Scenes;
using static Beaconshore.Combat.InvadeState_SeaRover;
using static Beaconshore.Playtest.Steps.Raids;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>A lost raid, a won one with its box, and a restart in every state of the ship.</summary>
public sealed class RaidScenario : ColonyScenario
{
    /// <summary>
    /// The loss must leave the wave number at 5, and the win must raise it to 6.
    /// </summary>
    private const int MixedWave = 5;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        Colony.StokeTheFire();
        // The camp needs wood in store before the raid, because Lose checks that the raiders have
        // made it shrink.
        var camp = ((StoreBuildInfo)ProductionSteps.StockWood(100)).g_BuildingBase;
        player.Wait(4);
        WatchTheShipCome(player);
        Lose(player, camp.g_BuildInfoBase);
        Win(player, camp.g_BuildInfoBase);
        ClaimTheBox(player);
        foreach (
            var state in (InvadeState_SeaRover[])
                [InvadeDownTime, gotoPort, waitInvade, beginInvade, waitMReturn, InvadeOver_outPort]
        )
            RestartIn(player, state);
    }

    /// <summary>
    /// A worker in the raid state whose look still shows does not count, so Lose waits until one is
    /// out of sight.
    /// </summary>
    private static bool IsHiding(AIFSMControl worker) => worker.IsIn(FSMStateType.InvadeIng) && !worker.IsLookShown;

    /// <summary>
    /// The enum's number is the ID of a row in the music table, whose soundName must match the
    /// clip. A matching clip that has stopped gives false.
    /// </summary>
    private static bool IsPlaying(SoundType music) =>
        MusicMgr.Ins.Node.Find("DefaultBG_Audio")!.Require<AudioSource>() is { IsPlaying: true, Clip: { } clip }
        && clip.Name == PZBMusic_DataGetter.GetDataByID((int)music).soundName;

    private static void WatchTheShipCome(Player player)
    {
        // Has to come before Announce: the timer is expected to be hidden while no raid is
        // announced.
        player.Check(!Panel.TimeBG_obj.IsActive);
        Announce(MixedWave);
        player.HurryTo(InvadeDownTime);
        player.Press(Panel.invade_btn);
        player.Wait(.5);
        player.Look("details");
        player.CheckTextsFit();
        player.Press(Panel.Close_btn);

        player.HurryTo(gotoPort);
        player.CentreOn(Places.Port + new Vector3(8, 0, 2));
        player.Look("warning");
        player.WaitUntil(() => SeaRover.Ins.Node.Position.DistanceTo(Places.Port) < 14, seconds: 30);
        player.Look("out of the mist");
        player.Check(IsPlaying(SoundType.bgm1), "the music is calm until the landing");
        player.HurryTo(waitInvade);
        player.Tap(SeaRover.Ins.Node.Position + Vector3.Up);
        player.Press(Panel.Close_btn);
    }

    private static void Lose(Player player, BuildInfoBase camp)
    {
        player.HurryTo(beginInvade);
        player.CentreOn(Places.JettyFoot);
        player.Wait(1.5);
        // The band lands bit by bit: one or two raiders after a second and a half, and all four
        // only later.
        player.Check(Raiders.Count is 1 or 2);
        player.Look("alarm");
        player.CheckTextsFit();
        player.Check(IsPlaying(SoundType.HDRQ_BGM), "the raid has its own music");
        player.WaitUntil(() => Raiders.Count == 4);
        player.Wait(.3);
        player.Look("landing");
        // Through the fight, what it shows must be read: the workers' cries as they run, the numbers and the bars.
        player.WaitReadingUntil(() => Colony.Workers.Exists(IsHiding), seconds: 30);

        player.CentreOn(camp.Node.Position);
        // Read before the wait for the camp's hit points, so that the theft check below has an
        // earlier amount to compare with.
        var wood = camp.GetCurrSaveRes();
        player.WaitReadingUntil(() => camp.g_CurrHP < camp.g_MaxHP / 2, seconds: 60);
        player.WaitUntil(() => Scene.FindComponent<MonsterBullet>() is not null, seconds: 5);
        player.Wait(.2);
        player.Look("theft");
        player.Check(camp.GetCurrSaveRes() < wood);
        player.WaitReadingUntil(() => Phase == waitMReturn, seconds: 60);
        // The flag speaks for the raiders: it is true here, where the camp burns, and Win expects
        // it to be false.
        player.Check(camp.IsFire && Ship.isWin);
        player.Check(IsPlaying(SoundType.bgm1), "the chapter's music is back");
        player.Wait(.8);
        player.Look("defeat");
        player.HurryTo(stopInvade, seconds: 90);
        player.Check(!Colony.Workers.Exists(IsHiding), "the workers come out again");
        // A lost raid neither moves the wave on nor leaves a box, so the pair must be (5, 0).
        player.CheckEqual((MixedWave, 0), (Ship.InvadeBoNum, PlayerDataMgr.Ins.GetMonsterAwardBox().Count));
    }

    private static void Win(Player player, BuildInfoBase camp)
    {
        // Makes up for the damage from Lose, so that the second raid meets a whole camp.
        camp.AddHP(camp.g_MaxHP);
        // One night's end must leave the ship in stopInvade; the next raid is hurried to only
        // after the second.
        EndTheNight();
        player.Wait(.1);
        player.CheckEqual(stopInvade, Phase);
        EndTheNight();
        player.HurryTo(beginInvade);
        player.CentreOn(Places.JettyFoot);
        player.Wait(7);
        StrikeAll(30);
        player.Wait(.1);
        player.Look("hits");
        player.BeatTheRaid(damage: 45, reading: true);
        player.Check(!Ship.isWin);
        player.Wait(.8);
        player.Look("victory");
        player.HurryTo(stopInvade);
        player.CheckEqual(MixedWave + 1, Ship.InvadeBoNum);
    }

    private static void ClaimTheBox(Player player)
    {
        // Reopening first means that the box counted below has outlived a restart.
        player.Reopen();
        player.CheckEqual(1, PlayerDataMgr.Ins.GetMonsterAwardBox().Count);
        // Taken before the box is opened: with 10 fragments here, 14 must stand at the end and no
        // box be left.
        var fragments = PlayerDataMgr.Ins.data.MapFrag;
        player.Tap(Scene.FindComponent<MonsterBoxAward>()!);
        player.Wait(.5);
        player.Look("box");
        player.CheckTextsFit();
        player.Press<MonsterAwardBoxPanel>(panel => panel.AdsDouble_Btn);
        player.Wait(.5);
        player.CheckEqual(
            (fragments + 4, 0),
            (PlayerDataMgr.Ins.data.MapFrag, PlayerDataMgr.Ins.GetMonsterAwardBox().Count)
        );
    }

    /// <summary>Before port the raid goes on; after it the raid is dropped, but a win still counts.</summary>
    private static void RestartIn(Player player, InvadeState_SeaRover state)
    {
        Colony.StokeTheFire();
        Announce(1);
        // The last two states are reached here by ending a fight, so the ship is brought to
        // beginInvade first.
        player.HurryTo(state is waitMReturn or InvadeOver_outPort ? beginInvade : state);
        if (state is beginInvade or waitMReturn)
            player.Wait(3);
        // Running the clock out ends the raid with its raiders unbeaten, while beating them leads
        // to InvadeOver_outPort.
        if (state == waitMReturn)
            Ship.downTime = 0;
        else if (state == InvadeOver_outPort)
            player.BeatTheRaid(damage: 1000);
        player.HurryTo(state);

        player.Reopen();
        // A restart in gotoPort must find gotoPort again, but one in waitInvade, already at the
        // port, must find night.
        player.CheckEqual(state is InvadeDownTime or gotoPort ? state : night, Phase);
        // Each round was announced as wave 1, so only the beaten raid shows 2; no raider may be
        // left in any case.
        player.CheckEqual((state == InvadeOver_outPort ? 2 : 1, 0), (Ship.InvadeBoNum, Raiders.Count));
    }
}
