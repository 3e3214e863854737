namespace Beaconshore.Workers;

/// <summary>Giving labour at a site.</summary>
public sealed class BuildState(FSMState owner) : WorkerState(FSMStateType.buildIng, owner)
{
    public override void OnEnter(params object[] args)
    {
        if (Worker.WorkBuilding is { } site)
            WalkTo(site, site.GetBuildGrid(Position, AIBuild_Type.build));
    }

    public override void OnStay(params object[] args)
    {
        if (IsUnderway || IsLeaving)
            return;

        // A finished site dismisses only those that it lists, so anyone else must leave of its own accord.
        if (Worker.WorkBuilding is not { m_IsFillEndurance: false } site || !Worker.IsHelperOf(site))
        {
            Request(FSMStateType.Idle);
            return;
        }

        Play(AAnimeType._build);
        Worker.isbuildIng = true;
        if (!site.m_IsFillMats && site.GetTempFillMatsID() != AIFSMControl.NoItem)
            Request(FSMStateType.Collection);
    }

    public override void ReleaseClaims()
    {
        Worker.isbuildIng = false;
        Worker.AIModeControl.HildAllEffect();
        Worker.AIModeControl.HildAllTool();
    }
}
