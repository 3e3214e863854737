/*
 * Lands a wave's raiders one by one and settles how the raid ends. The landing routine first
 * recreates the saved raiders, waits for the attack to begin, then lands the rest, keeping its
 * progress in the save's curCreateCount. Both outcomes go through End, whose new state makes
 * HasEnded true, and that is what the routine checks to stop.
 */
namespace Beaconshore.Combat;

// Putting the raiders ashore, and calling them back.
public sealed partial class SeaRover
{
    private const float LandingSpread = .3f;

    private Routine? _landing;

    /// <summary>Only the raid's end stops the landing: a nightfall or a daybreak that moves the ship on does not.</summary>
    private bool HasEnded => State is InvadeState_SeaRover.waitMReturn or InvadeState_SeaRover.InvadeOver_outPort;

    public void GoToAshore()
    {
        // Two routines running at once would both land the same wave.
        _landing?.Stop();
        _landing = StartRoutine(GoAshoreOneByOne());
    }

    /// <summary>Only the controller's own <see cref="MonsterController.InvadeOver"/> calls this.</summary>
    public void InvadeOver(bool monsterWin)
    {
        if (monsterWin)
            Invade_Win(isHail: true);
        else
            Invade_Fail();
    }

    /// <summary>
    /// A raider saved in outPort restarts from the path point that its gathIndex names. If there is
    /// no such point, it keeps its saved position and goes back to beginInvade.
    /// </summary>
    private static void Recreate(MonsterSave save)
    {
        if (save.invadeState == InvadeState_monster.outPort)
        {
            if (Controller.goAshore_path.ElementAtOrDefault(save.gathIndex) is { } point)
                (save.m_CreatPosX, save.m_CreatPosZ) = (point.Position.X, point.Position.Z);
            else
                save.invadeState = InvadeState_monster.beginInvade;
        }
        Controller.CreateMonster(save);
    }

    private IEnumerator<Wait> GoAshoreOneByOne()
    {
        invadeMonsterSave.ForEach(Recreate);
        while (seaRoverSave.downTime > 0 && State is InvadeState_SeaRover.gotoPort or InvadeState_SeaRover.waitInvade)
            yield return Wait.Seconds(1);
        SetSoverState(soverMoveState.openDoor);

        var wave = monsterInvade_Proper;
        // Skips those landed before a restore: with two of kind 1, three of kind 2 and a count of
        // 3, two of kind 2 remain.
        foreach (var monsterId in RaidRules.LandingOrder(wave).Skip(seaRoverSave.curCreateCount))
        {
            // A full field holds the landing back until a saved raider is gone or the raid ends.
            while (!HasEnded && invadeMonsterSave.Count >= wave.MaxMonsterCount)
                yield return Wait.Seconds(1);
            if (HasEnded)
                yield break;
            yield return Wait.Seconds(Const_DataGetter.Data.monsterDisembark);
            Land(monsterId, wave);
        }
    }

    private void Land(int monsterId, MonsterInvasion_PropertyBase wave)
    {
        var place = createPos[ChapterIndex] + Vector3.Right * Rng.Game.Range(-LandingSpread, LandingSpread);
        var save = MonsterSave.Landing(monsterId, wave, place);
        invadeMonsterSave.Add(save);
        Controller.CreateMonster(save);
        seaRoverSave.curCreateCount++;
        if (!RaidRules.ArePirates)
            Controller.PlayEffect(CombatEffects.Vanish, place);
    }

    /// <summary>The raiders have won.</summary>
    /// <param name="isHail">It has just happened, and is not being restored from a save.</param>
    private void Invade_Win(bool isHail)
    {
        MyDebug.mLog("防守失败");
        Panel?.ShowTips_Fail();
        End(InvadeState_SeaRover.waitMReturn, raidersWon: true);
        // A restored win only puts the raiders back; the cheer and the new interval belong to the
        // moment of winning.
        if (!isHail)
        {
            invadeMonsterSave.ForEach(save => Controller.CreateMonster(save));
            return;
        }

        MyDebug.mLog("海盗欢呼");
        foreach (var raider in Controller.MonsterAiList.ToArray())
            raider.InvadeOver_Hail();
        foreach (var summoned in Controller.cummonAiList.ToArray())
        {
            summoned.DespawnThis(false);
            Controller.PlayEffect(CombatEffects.Vanish, Node.Position);
        }
        // Replaces the interval that SailIn set when the ship reached port.
        seaRoverSave.intervalDay = monsterInvade_Proper.failIntervalDay;
    }

    /// <summary>The raid has failed: the player has won.</summary>
    private void Invade_Fail()
    {
        MyDebug.mLog("防守成功");
        Panel?.ShowTips_Victort();
        End(InvadeState_SeaRover.InvadeOver_outPort, raidersWon: false);
    }

    private void End(InvadeState_SeaRover next, bool raidersWon)
    {
        (State, seaRoverSave.isWin, seaRoverSave.goPortIndex) = (next, raidersWon, 0);
        // Comes after the save is written, because the panel picks its caption and bar colour from
        // the state and isWin.
        Panel?.InvadeOver();
    }
}
