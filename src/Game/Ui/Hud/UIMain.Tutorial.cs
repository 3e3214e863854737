namespace Beaconshore.Ui.Hud;

// The tutorial uncovers the display piece by piece, and points at its buttons.
public sealed partial class UIMain
{
    /// <summary>The bottom bar.</summary>
    public Node Down_Obj = null!;

    public Button m_build_Btn => build_Btn;

    private Node BoostColumn => Adv_Obj.Parent!;

    public Button GetBuildBtn() => build_Btn;

    public Button GetStoreBtn() => Store_btn;

    public Button GetPopBtn() => pop_Btn;

    public Node GetTask() => m_TaskPanelBtn.Node;

    public Node GetMapBtn() => Chapter_btn.Node;

    /// <summary>Shows the expedition's button and answers it.</summary>
    public Button GetBattleBtn() => battle_Btn.Show();

    /// <summary>Shows the regular boost's button and answers it.</summary>
    public Button GetRegularAdvBtn()
    {
        regularAdv_obj.Show();
        return regularAdv_Btn;
    }

    /// <summary>Hides what the present step of the forced tutorial has not come to yet.</summary>
    public void HideDownUi()
    {
        switch (PlayerDataMgr.Ins.GetCurGuideRate())
        {
            case GuideStep.FirstSigninGame or GuideStep.FirstSigninGame_2:
                ShowAdvancedControls(false);
                Down_Obj.Hide();
                pop_obj.Hide();
                AddPop_btn.Node.Parent!.Hide();
                break;
            case GuideStep.Build_lieren or GuideStep.Build_ShiTang or GuideStep.Build_NongTian or GuideStep.Build_House:
                ShowBuildBtn();
                break;
            case GuideStep.Build_House2 or GuideStep.Guide_Task:
                ShowBuildBtn();
                pop_obj.Show();
                break;
            default:
                return;
        }
        battle_Btn.Hide();
        regularAdv_obj.Hide();
        Store_btn.Hide();
    }

    /// <summary>Closes the box that explains day and night.</summary>
    public void HideDownUi_trig() => DAY_TIPS_Obj.Hide();

    public void ShowBuildBtn() => ShowBottomBar(withEverything: false);

    public void ShowAllUI()
    {
        ShowBottomBar(withEverything: true);
        AddPop_btn.Node.Parent!.Show();
        regularAdv_obj.Show();
        Store_btn.Show();
        battle_Btn.Show(IsBattleUnlocked);
    }

    public void ShowTaskBtn() => m_TaskPanelBtn.Show();

    public void ShowMapBtn()
    {
        Chapter_btn.Show();
        ShowLock(MapImage, m_ChapterMapLockObj, isLocked: false);
    }

    private void ShowBottomBar(bool withEverything)
    {
        Down_Obj.Show();
        build_Btn.Node.Parent!.Show();
        ShowAdvancedControls(withEverything);
        AddPop_btn.Show(withEverything);
        m_TaskPanelBtn.Show(withEverything);
        pop_obj.Show(withEverything);
    }

    private void ShowAdvancedControls(bool shown)
    {
        BoostColumn.Show(shown);
        Btn01_btn.Show(shown);
        Chapter_btn.Show(shown);
    }
}
