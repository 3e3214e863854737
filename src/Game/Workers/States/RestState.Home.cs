namespace Beaconshore.Workers;

// At home: the worker sleeps and eats, and leaves once it is rested, fed and has something to do.
public sealed partial class RestState
{
    private const int MostMealBars = 3;

    private float restCd;

    /// <summary>Seconds since the worker came home.</summary>
    private float restOneCd;

    /// <summary>The meal's bar is showing, at one of the home's anchors.</summary>
    private bool isRecoveringHunger;

    private void GoToDwellingg()
    {
        ComeOut();
        t_homeInfo = Worker.FindHome();
        if (t_homeInfo is not { g_BuildingBase: var home })
            return;
        restType = RestType.sleep;
        WalkTo(home, home.GetMinimumGrid(Position));
    }

    private void StayHome()
    {
        if (IsDay && SeekCare())
            return;
        Worker.isSleep = true;
        Worker.ShowLook(false);
        restOneCd += Time.Delta;
        restCd += Time.Delta;
        if (restCd < 1)
            return;
        restCd = 0;

        // Technology can raise a home's meal beyond what a worker holds.
        var home = t_homeInfo!;
        var meal = MathF.Min(home.g_RecoverEatNum, Worker.aIAttribute._SatietyValue);
        if (Record._eatValue < meal && home.ISFullToFillHunger)
            Eat(home);

        var isRestedAndFed = GuideMgr.isBeginGuide || restOneCd >= home.g_RecoverSleepTime && Record._eatValue >= meal;
        if (isRestedAndFed && !isRecoveringHunger && Record._HealthValue > 0)
            LeaveIfThereIsWork();
    }

    private void Eat(HomeBuildingInfo home)
    {
        GlobalFunction.UseProp(home.costfood_id, Numbers.CeilToInt(home.costfood_per_s_num));
        var eaten = MathF.Max(Record._eatValue, 0) + home.addeat_per_s_num;
        Worker._EatValue.Value = MathF.Min(eaten, Worker.aIAttribute._SatietyValue);

        float seconds = home.g_BuildingBase.g_DataLvInfo?.PeopleStay ?? 0;
        if (!IsDay || isRecoveringHunger || home.curToFillHungerNum >= MostMealBars || seconds < AIUI.ShortestFill)
            return;
        if (home.GetPos() is not { } anchor)
            return;
        isRecoveringHunger = true;
        Worker.aITipsControl.SetBarShow(RestType.sleep, 1, seconds, EndMeal, anchor);
    }

    private void EndMeal()
    {
        if (isRecoveringHunger)
            t_homeInfo?.SetPos();
        isRecoveringHunger = false;
    }

    private void LeaveIfThereIsWork()
    {
        if (Worker.Job == AIBuild_Type.garrison)
        {
            if (!IsDay)
                return;
            MyDebug.mLog("切换状态");
            Request(FSMStateType.Idle);
        }
        // A helper's own site may look fully manned, since it keeps its place there while it rests.
        else if (Worker.Job != AIBuild_Type.idle || AIMgr.Ins.IsHelpWanted)
            Request(FSMStateType.Idle);
        else if (WMMgr.Ins.IsCollection(WildMinesType._fruit))
            Request(FSMStateType.Collection);
    }
}
