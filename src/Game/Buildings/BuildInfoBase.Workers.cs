namespace Beaconshore.Buildings;

// Staffing, and what the kinds hear of their workers and tell them.
public partial class BuildInfoBase
{
    /// <summary>The garrison's size.</summary>
    public virtual int g_CurrMonkeyNum => m_BuildingBase.MonkeyGarr.Count;

    /// <summary>What the building adds to its workers' blows.</summary>
    public virtual float g_MonskeyAttAdd => 0;

    /// <summary>What the building adds to its workers' loads.</summary>
    public virtual int g_CurrBagCapicityAdd => 0;

    // What a home gives its dwellers, and the food that it takes.
    public virtual float g_RecoverSleepTime => 0;
    public virtual float g_RecoverSleepNum => 0;
    public virtual float g_RecoverEatTime => 0;
    public virtual float g_RecoverEatNum => 0;
    public virtual float g_CostFoodNum => 0;

    /// <summary>Assigns a free worker, if there is one. The caller minds the number of slots.</summary>
    public virtual bool AddMonskey() => Hire(walkTarget: null);

    /// <summary>Dismisses the last worker of the garrison, if there is one.</summary>
    public virtual bool ReomveMonskey()
    {
        if (m_BuildingBase.MonkeyGarr.Count == 0)
            return false;

        AIMgr.Ins.RemoveGarr(m_BuildingBase);
        return true;
    }

    /// <summary>Whether a plot has the material for its job.</summary>
    public virtual bool IsFillMat(int plotIndex) => true;

    /// <summary>The saved workers exist. Runs once in a scene.</summary>
    public virtual void OnAiInitComplete() { }

    /// <summary>A worker has joined the garrison; it may still be far away.</summary>
    public virtual void OnAddGarrAI(AIFSMControl worker) { }

    /// <summary>A worker has left the garrison.</summary>
    public virtual void OnRemoveGarrAI(AIFSMControl worker) { }

    public virtual void OnAddHelpAI(AIFSMControl worker) { }

    public virtual void OnRemoveHelpAI(AIFSMControl worker) { }

    /// <summary>A garrison worker has arrived, and changes into the kind's clothes.</summary>
    public virtual void MsgAIBuildEnter(AIFSMControl worker)
    {
        worker.AddMode(AIMode_Type.buildMode);
        worker.curAnime = 0;
    }

    /// <summary>A need, the night or a raider calls a garrison worker away.</summary>
    /// <param name="onOut">Lets the worker go. It waits until the kind calls this, which the base never does.</param>
    public virtual void MsgAIBuildOuit(AIFSMControl worker, bool isOut, Action? onOut, RestType restType) { }

    /// <summary>A worker has died; it is still listed.</summary>
    public virtual void MsgAIBuildDeath(AIFSMControl worker) { }

    /// <summary>A hire here counts towards the tasks that ask for workers.</summary>
    protected virtual bool CountsHires => true;

    /// <summary>Assigns a free worker, who walks to a marker or, without one, to the nearest rim cell.</summary>
    protected bool Hire(Node? walkTarget)
    {
        if (!AIMgr.Ins.ISMonkeyNum(1))
            return false;
        if (!AIMgr.Ins.GetMonkey(m_BuildingBase, walkTarget))
        {
            MyDebug.mLogError(" Add People Error");
            return false;
        }

        if (CountsHires)
            TaskMgr.Ins.CheckTaskComplete(TaskType.SendWorker);
        return true;
    }

    private void SendEveryoneAway()
    {
        for (var left = m_BuildingBase.MonkeyGarr.Count; left > 0; left--)
            ReomveMonskey();
        foreach (var helper in m_BuildingBase.MonkeyHelp.ToArray())
            helper.OnRemoveBuild();
    }
}
