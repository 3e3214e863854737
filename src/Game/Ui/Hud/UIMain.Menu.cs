/*
 * Routes the HUD's buttons to their panels and keeps the locked look of codex, technology and
 * chapter map in step with progress. InitMenu wires the clicks and then draws the locks once;
 * later changes arrive through the public methods. Locked buttons stay clickable: their handlers
 * test the condition again at the click and answer with a toast instead of a panel. Technology has
 * no stored flag of its own, so its state is derived from the building's level, the padlock and
 * whether any technology has data yet.
 */
namespace Beaconshore.Ui.Hud;

// The buttons that open the other panels, and the locks on those that must be earned.
public sealed partial class UIMain
{
    /// <summary>
    /// These three index RightBtn_img, so the order of the pictures assigned there must match them.
    /// </summary>
    private const int CodexImage = 0;
    private const int TechnologyImage = 1;
    private const int MapImage = 2;
    private const int BoxPage = 3;

    /// <summary>The pictures of the codex, technology and the chapter map, which are grey while locked.</summary>
    public Image[] RightBtn_img = new Image[3];

    public Button JewelBtn = null!;
    public Button Store_btn = null!;
    public Button m_GameDataBtn = null!;
    public Button m_PeopleMgrBtn = null!;
    public Button m_TaskPanelBtn = null!;
    public Button m_SettingPanelBtn = null!;
    public Button battle_Btn = null!;

    public Button build_Btn = null!;
    public Text build_Text = null!;
    public Image CreatBuildIcon = null!;
    public Image CreatBuildBtnBG = null!;

    /// <summary>Technology.</summary>
    public Button AddPop_btn = null!;
    /// <summary>
    /// Doubles as memory: OnBulidEvent reads whether it is active, so that finishing some unrelated
    /// building does not lock technology again.
    /// </summary>
    public Node lock_obj = null!;
    public Node redAddPop_Obj = null!;

    /// <summary>The codex.</summary>
    public Button Btn01_btn = null!;
    public Node m_IllustratedLockObj = null!;

    public Button Chapter_btn = null!;
    public Node m_ChapterMapLockObj = null!;

    private static bool IsTechnologyUnlocked => BuildingMgr.Ins.GetBuildLv(Const.tyBuild, Const.tyBuildLevel);
    private static bool IsMapUnlocked => PlayerDataMgr.Ins.CheckGuideRate(GuideStep.ChapterMap);
    private static bool IsBattleUnlocked => PlayerDataMgr.Ins.CheckGuideRate(GuideStep.guide_hole);

    /// <summary>A building was completed or raised, which may unlock technology.</summary>
    public void OnBulidEvent(int buildId, int level) =>
        ShowTechnologyState(!lock_obj.ActiveSelf || (buildId == Const.tyBuild && level >= Const.tyBuildLevel));

    /// <param name="open">Unlocks the codex for good.</param>
    public void UpDateIllustratedBtn(bool open)
    {
        // The saved flag can only go from false to true, so passing false merely redraws the
        // button in its present state.
        var isOpen = Save.S_isFristLickIllustrated |= open;
        ShowLock(CodexImage, m_IllustratedLockObj, !isOpen);
        // Opening the codex shows the dot at once, without looking at the cards;
        // CheckPeriodicHints later replaces this with the real answer.
        m_IllustratedRedPointObj.Show(isOpen);
    }

    public void UpDateChapterMapBtn()
    {
        ShowLock(MapImage, m_ChapterMapLockObj, !IsMapUnlocked);
        // The expedition's button is hidden until earned, not greyed like the others.
        battle_Btn.Show(IsBattleUnlocked);
    }

    /// <summary>Greys the build button while anything is under construction.</summary>
    public void ShowCreatBtnState(BuildingBase? changed)
    {
        // The state is asked of BuildingMgr as a whole; the building passed in plays no part.
        var isBusy = BuildingMgr.Ins.IsHaveBuildCreating();
        CreatBuildIcon.Grey = CreatBuildBtnBG.Grey = isBusy;
        LanguageMgr.SetTranstion(build_Text, isBusy ? Texts.General.Building : Texts.General.Build);
    }

    private static void OpenStore() => UIMgr.Ins.ShowUI<StorePanel>(new StorePanelData(BoxPage));

    private static void OpenBuildMenu()
    {
        // The greyed button still takes clicks, so the check is repeated here and a busy player
        // gets a toast.
        if (BuildingMgr.Ins.IsHaveBuildCreating())
            HudControls.Toast(Texts.Tips.BuildersBusy);
        else
            UIMgr.Ins.ShowUI<UIBuCreat>();
    }

    private static void OpenRoleIllustrated()
    {
        if (Save.S_isFristLickIllustrated)
            UIMgr.Ins.ShowUI<UIRoleCard>();
        else
            HudControls.Toast(Texts.Codex.Locked);
    }

    private static void OpenChapterMap()
    {
        if (!IsMapUnlocked)
        {
            HudControls.Toast(Texts.Tips.MapLocked);
            return;
        }
        MusicMgr.Ins.PlayMusicEff(SoundType.universalClick);
        UIMgr.Ins.ShowUI<ChapterMapPanel>();
    }

    private void OpenTechnology()
    {
        if (IsTechnologyUnlocked)
        {
            UIMgr.Ins.ShowUI<UIUpAtt>();
            // Must follow ShowUI: opening the panel fills mUpTyData, and only then does this call
            // find it non-empty and take the red dot away.
            ShowTechnologyState(isUnlocked: true);
            return;
        }
        MusicMgr.Ins.PlayMusicEff(SoundType.universalClick);
        // The toast names the building and the level that unlock technology, both from the same
        // constants that IsTechnologyUnlocked tests.
        var building = DBuildingInfo_DataGetter.GetDataByID(Const.tyBuild);
        HudControls.Toast(Texts.Technology.Locked, building.Name, Const.tyBuildLevel);
    }

    private void InitMenu()
    {
        JewelBtn.Clicked.Add(OpenStore);
        Store_btn.OnClick(OpenStore);
        build_Btn.OnClick(OpenBuildMenu);
        Btn01_btn.OnClick(OpenRoleIllustrated);
        Chapter_btn.Clicked.Add(OpenChapterMap);
        AddPop_btn.Clicked.Add(OpenTechnology);
        battle_Btn.Clicked.Add(() => UIMgr.Ins.ShowUI<PlayNewLevel>());
        m_GameDataBtn.OnClick(() => UIMgr.Ins.ShowUI<UIGameData>());
        m_PeopleMgrBtn.OnClick(() => UIMgr.Ins.ShowUI<UIPeopleMgr>());
        m_TaskPanelBtn.OnClick(() => UIMgr.Ins.ShowUI<UITaskPanel>());
        m_SettingPanelBtn.OnClick(() => UIMgr.Ins.ShowUI<UISetting>());

        // These calls set the first look of the locks. OnBulidEvent relies on the padlock drawn
        // here, so it must not run earlier.
        ShowTechnologyState(IsTechnologyUnlocked);
        UpDateIllustratedBtn(open: false);
        UpDateChapterMapBtn();
    }

    /// <summary>The panel gives every technology a level when it first lists them, and that ends the red dot.</summary>
    private void ShowTechnologyState(bool isUnlocked)
    {
        // With no data yet, a locked technology shows the padlock and an unlocked one the red dot.
        // Once there is data, neither shows, even if the building's condition no longer holds.
        var wasOpened = GameMgr.mUpTyData.Count > 0;
        ShowLock(TechnologyImage, lock_obj, !isUnlocked && !wasOpened);
        redAddPop_Obj.Show(isUnlocked && !wasOpened);
    }

    private void ShowLock(int image, Node padlock, bool isLocked)
    {
        RightBtn_img[image].Grey = isLocked;
        padlock.Show(isLocked);
    }
}
