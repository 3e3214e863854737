/*
 * Hands the worker on to its next state. Entry searches for work at once, except that a dying
 * worker does nothing, a repairer goes straight to RepairBuild and a builder waits for the timer
 * in OnStay. Search takes the first choice that applies, and Help gives the worker the site's job
 * before starting it there.
 */
namespace Beaconshore.Workers;

/// <summary>Between tasks. Every few seconds the worker looks for work: a fire, then a site, then fruit to pick. The sick go to rest.</summary>
public sealed class IdleState(FSMState owner) : WorkerState(FSMStateType.Idle, owner)
{
    private const float SecondsBetweenSearches = 3;

    private float _IdleCD;

    public override void OnEnter(params object[] args)
    {
        _IdleCD = 0;
        if (Worker.IsDying)
            return;
        Worker.aIMove.StopMove();
        if (Worker.Job == AIBuild_Type.repair)
            Request(FSMStateType.RepairBuild);
        else if (!Worker.IsBuilder)
            Search();
    }

    public override void OnStay(params object[] args)
    {
        if (Worker.IsWalking)
            return;
        Play(AAnimeType._idle);
        // Only time spent standing counts, since a walking worker has already returned above.
        _IdleCD += Time.Delta;
        if (_IdleCD < SecondsBetweenSearches || IsLeaving)
            return;
        _IdleCD = 0;
        if (Worker.Camp is not null)
            MyDebug.mLog("需要先换装=>采集");
        Search();
    }

    private void Search()
    {
        // A garrison worker is settled here and never reaches the checks below; a missing camp is
        // treated like a full one and gives ChangeBuild.
        if (Worker.Job == AIBuild_Type.garrison)
            Request(Worker.Camp is { m_IsFill: false } ? FSMStateType.Collection : FSMStateType.ChangeBuild);
        else if (Record._HealthValue <= 0)
            Request(FSMStateType.Rest);
        else if (BuildingMgr.Ins.IsHaveNeedRepairBuild() is (true, { } burning))
        {
            Worker.TakeJob(AIBuild_Type.repair, burning.g_OnlyID);
            burning.AddHelpAI(Worker);
            Request(FSMStateType.RepairBuild);
        }
        else if (OwnSite() is { } own)
            Help(own);
        else if (BuildingMgr.Ins.IsHaveNeedBuild() is (true, { } site))
        {
            // A new site starts with no carried amount, whereas a builder returning to its own
            // site keeps its count.
            Record.num = 0;
            Help(site);
        }
        else
        {
            Worker.QuitHelping();
            Worker.DisDwelling();
            Request(FSMStateType.Collection);
        }
    }

    /// <summary>The unfinished site that a builder was called away from, while it has a place there or can get one.</summary>
    private BuildingBase? OwnSite()
    {
        if (!Worker.IsBuilder || Worker.WorkBuilding is not { m_IsFillEndurance: false } site)
            return null;
        // Asks for a place first, then checks whether one was granted.
        site.AddHelpAI(Worker);
        return Worker.IsHelperOf(site) ? site : null;
    }

    private void Help(BuildingBase site)
    {
        Worker.TakeJob(AIBuild_Type.build, site.g_OnlyID);
        Worker.ExecuteState(isSta: false);
    }
}
