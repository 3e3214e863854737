/*
 * Keeps at most one pooled hint node on the panel, held in taskParticTrans. ShowTaskEffect picks
 * the effect and button by task type, and LoadTaskPartic returns the previous hint to the pool
 * before spawning the next. Hiding the panel returns it too.
 */
namespace Vornix;

// The sparkle that shows, on a building's panel, which button the current task is about.
public abstract partial class UIBase
{
    public const string LargeTaskHint = "TaskUIdianji";
    public const string SmallTaskHint = "TaskUIdianji_Litter";

    private const int LevelUpTask = 2;
    private const int MainEfficiencyTask = 3;
    private const int AddWorkerTask = 4;

    public Node? buildLevUpBtnTrans;
    public Node? buildMainEffBtnTrans;
    public Node? buildAddWorkerTrans;

    /// <summary>The level-up button takes the large hint.</summary>
    public bool isSpec;

    protected Node? taskParticTrans;

    public void ShowTaskEffect(int taskType)
    {
        switch (taskType)
        {
            case LevelUpTask:
                // Only this task's size depends on the panel; the other two are fixed.
                LoadTaskPartic(isSpec ? LargeTaskHint : SmallTaskHint, buildLevUpBtnTrans);
                break;
            case MainEfficiencyTask:
                LoadTaskPartic(LargeTaskHint, buildMainEffBtnTrans);
                break;
            case AddWorkerTask:
                LoadTaskPartic(SmallTaskHint, buildAddWorkerTrans);
                break;
            default:
                Log.Error("Wrong Type");
                break;
        }
    }

    protected void LoadTaskPartic(string abName, Node? parentTrans)
    {
        // With no button set, this leaves before the clean-up, so a hint already showing stays
        // where it is.
        if (parentTrans == null)
            return;

        HideTaskEffect();
        // Its particles start over whenever it is shown.
        taskParticTrans = PoolMgr.Ins.Spawn(abName, parentTrans)?.LocalIdentity();
    }

    private void HideTaskEffect()
    {
        if (taskParticTrans != null)
            PoolMgr.Ins.Despawn(taskParticTrans);
        // Cleared so that a second call does not despawn the same node again.
        taskParticTrans = null;
    }
}
