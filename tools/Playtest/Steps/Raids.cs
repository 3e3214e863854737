namespace Beaconshore.Playtest.Steps;

/// <summary>Short cuts to a raid, for scenarios and tests.</summary>
public static class Raids
{
    public static SeaRoverSave Ship => PlayerDataMgr.Ins.GetSeaRoverSave();

    public static InvadeState_SeaRover Phase => Ship.invadeState;

    public static List<MonsterBase> Raiders => MonsterController.Ins.MonsterAiList;

    public static MonsterInbreakPanel Panel => MonsterInbreakPanel.Loaded!;

    /// <summary>Has a new day break within a frame or two.</summary>
    public static void EndTheNight()
    {
        GMData.Data().mDayData.isDayOrNight = false;
        GlobalFunction.g_UIMain!.DaySetting(0);
    }

    /// <summary>Lets the game's own clock bring the night, so that the fire and the windows light up as they do in play.</summary>
    public static void BringTheNight(Player player)
    {
        if (GMData.Data().mDayData.isDayOrNight)
            GlobalFunction.g_UIMain!.DaySetting(0);
        player.WaitUntil(() => !GMData.Data().mDayData.isDayOrNight, seconds: 5);
    }

    /// <summary>Looks at the scene by day, then lets the night come and looks again; the look is told which it is.</summary>
    public static void ByDayThenNight(Player player, Action<bool, string> look)
    {
        foreach (var night in (bool[])[false, true])
        {
            if (night)
            {
                BringTheNight(player);
                player.Wait(2);
            }
            look(night, night ? "by night" : "by day");
        }
    }

    /// <summary>
    /// The first wave, made to bring so many raiders of the first kind: its table caps how many land, and a crowd of
    /// five or more never came ashore under the cap.
    /// </summary>
    public static MonsterInvasion_PropertyBase FirstWaveOf(int count)
    {
        var wave = MonsterInvasion_DataGetter.GetDataByID(1);
        (wave.monsterType, wave.MaxMonsterCount) = ([1, count], Math.Max(wave.MaxMonsterCount, count));
        return wave;
    }

    /// <summary>Starts a new day on which this wave is due.</summary>
    public static void Announce(int wave)
    {
        (Ship.InvadeBoNum, Ship.intervalDay) = (wave, 1);
        EndTheNight();
    }

    /// <summary>Runs out the countdowns in which nothing happens: the one before the voyage, and the wait in port.</summary>
    public static void SkipWaiting()
    {
        if (Phase is InvadeState_SeaRover.InvadeDownTime or InvadeState_SeaRover.waitInvade)
            Ship.downTime = 0;
    }

    /// <summary>Hits every raider ashore, as towers would.</summary>
    public static void StrikeAll(int damage)
    {
        foreach (var raider in Raiders.ToArray())
            raider.Wounded(BuildingMgr.Ins.m_LightHouseBuildInfo.Node, damage, isCrit: false);
    }

    /// <summary>Waits for a state of the ship, without sitting through the idle countdowns before it.</summary>
    public static void HurryTo(this Player player, InvadeState_SeaRover state, double seconds = 60)
    {
        for (var end = player.Seconds + seconds; Phase != state; player.WaitFrames(1))
        {
            player.Check(player.Seconds < end, $"the ship gets from {Phase} to {state}");
            SkipWaiting();
        }
    }

    /// <summary>
    /// Hits all raiders once a second until the fight is over; reading, it watches the fight meanwhile and checks that
    /// what it shows can be read (<see cref="Legibility.TryWaitReadingUntil"/>).
    /// </summary>
    public static void BeatTheRaid(this Player player, int damage, bool reading = false)
    {
        static bool IsOver() => Phase != InvadeState_SeaRover.beginInvade;
        while (!(reading ? player.TryWaitReadingUntil(IsOver, seconds: 1) : player.TryWaitUntil(IsOver, seconds: 1)))
            StrikeAll(damage);
    }
}
