namespace Beaconshore.Ui.Hud;

/// <summary>The marker over the survivors' camp, which shows how far a search has come.</summary>
public sealed class UIPlayLevel : Component
{
    /// <summary>The flag of the animator that stills the marker.</summary>
    public const string Stop = "stop";

    private const float HighlightSeconds = 3;

    public Node show = null!;
    public Node progressObj = null!;
    public Image fill = null!;
    public StatePlayer animator = null!;

    /// <summary>The bubble, which opens the search as a tap on the camp does.</summary>
    public Button button = null!;

    public bool isUnlock;

    private bool isStart;

    public void SetFill()
    {
        if (!Node.IsActive)
            return;
        if (isStart != SurvivorSearch.IsRunning)
        {
            isStart = !isStart;
            animator.SetBool(Stop, !isStart);
        }
        fill.FillAmount = SurvivorSearch.Progress;
        progressObj.Show(isStart);
    }

    /// <summary>Stirs the marker and highlights the camp for a moment.</summary>
    public void SetPlay()
    {
        Highlight(true);
        After(HighlightSeconds, () => Highlight(false));
    }

    /// <summary>Shows the marker only when the building that the chapter asks for is high enough.</summary>
    public void IsUnlock()
    {
        var need = PZB_PlayUnlock_DataGetter.GetDataByID(PlayerDataMgr.Ins.GetCurChapterID());
        isUnlock = need.BuildId > 0 && BuildingMgr.Ins.GetBuildLv(need.BuildId, need.BuildLV);
        show.Show(isUnlock);
    }

    protected override void OnCreate() => button.OnClick(() => UIMgr.Ins.ShowUI<UISearchPop>());

    protected override void OnEnable() => animator.SetBool(Stop, !isStart);

    private void Highlight(bool on)
    {
        animator.SetBool(Stop, !on && !isStart);
        GlobalFunction.SetFlash(BuildingMgr.Ins.m_MonkeyBuild.Node, on);
    }
}
