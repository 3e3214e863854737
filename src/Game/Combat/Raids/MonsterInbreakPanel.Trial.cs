/*
 * Runs a developer's trial of one wave by its id. Opening it puts the shared save into beginInvade
 * and starts two routines, one landing raiders and one showing the time, and both give up once
 * createMonster is false. StopTest ends the trial, called when LeaveTest takes out the last raider
 * or when the panel's InvadeOver runs.
 */
namespace Beaconshore.Combat;

// For developers: lands any wave at once, and times how long it lasts.
public sealed partial class MonsterInbreakPanel
{
    private const float TrialSeconds = 10000;
    private const int KillingBlow = 10000;

    public Node TestParent_obj = null!;
    public TextInput test_InputField = null!;
    public Text testtime_Text = null!;

    private readonly List<MonsterBase> monsterList_test = [];

    /// <summary>A trial is running.</summary>
    private bool createMonster;

    internal bool IsOnTrial => createMonster;

    public void OpenTestInvade()
    {
        if (!int.TryParse(test_InputField.Value, out var waveId))
            return;
        monsterList_test.Clear();
        MonsterController.Ins.CheckBuildTarget();
        // Set before the routines start, since TimeTrial would end at once if it were still false.
        createMonster = true;
        (seaRoverSave.downTime, seaRoverSave.invadeState) = (TrialSeconds, InvadeState_SeaRover.beginInvade);
        StartRoutine(LandTrialWave(MonsterInvasion_DataGetter.GetDataByID(waveId)));
        StartRoutine(TimeTrial());
    }

    public void StopTest()
    {
        // Cleared before the kills, so that a raider leaving through LeaveTest cannot start
        // StopTest again.
        createMonster = false;
        // Loops over a copy, because LeaveTest removes raiders from the list itself.
        foreach (var raider in monsterList_test.ToArray())
            raider.Wounded(Node, KillingBlow, isCrit: false);
        (seaRoverSave.downTime, seaRoverSave.invadeState) = (0, InvadeState_SeaRover.stopInvade);
    }

    /// <summary>A raider has gone; the trial ends with its last. Answers whether it was one of the trial's.</summary>
    internal bool LeaveTest(MonsterBase raider)
    {
        if (!monsterList_test.Remove(raider))
            return false;
        if (createMonster && monsterList_test.Count == 0)
            StopTest();
        return true;
    }

    private IEnumerator<Wait> LandTrialWave(MonsterInvasion_PropertyBase wave)
    {
        var controller = MonsterController.Ins;
        foreach (var monsterId in RaidRules.LandingOrder(wave))
        {
            yield return Wait.Seconds(Const_DataGetter.Data.monsterDisembark);
            // The trial may have been stopped during the wait, so the flag is read again before
            // the next raider lands.
            if (!createMonster)
                yield break;
            var save = MonsterSave.Landing(monsterId, wave, controller.monsterReturnPath.Position);
            if (controller.CreateMonster_invade(save, wave) is { } raider)
                monsterList_test.Add(raider);
            seaRoverSave.curCreateCount++;
        }
    }

    private IEnumerator<Wait> TimeTrial()
    {
        for (var start = Time.Game; createMonster; )
        {
            // The cast drops the fraction: 61.9 seconds are shown as 61.
            testtime_Text.Value = GlobalFunction.GetTimeStr((int)(Time.Game - start));
            yield return Wait.FixedStep;
        }
    }
}
