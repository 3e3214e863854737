namespace Beaconshore.Ui.Hud;

/// <summary>
/// The heads-up display: built anew in every chapter scene, beneath all other panels, and never hidden. It owns the
/// day clock and prosperity, so it exists without a window too. Reach it through <see cref="GlobalFunction.g_UIMain"/>.
/// </summary>
public sealed partial class UIMain : UIBase
{
    private const float SecondsUntilSettled = 0.5f;
    private const int SnowChapter = 2;

    /// <summary>The chapter on show. While another one loads, the current chapter is already that other one.</summary>
    public readonly ReactiveProperty<int> curChapterID = new();

    /// <summary>A small tip box, which closes itself. Only a template can show it.</summary>
    public Button tips_obj = null!;
    public Node move_Tips = null!;

    /// <summary>The clock, prosperity and the counters, in one row or, in a narrow window, several.</summary>
    public Node m_TopBar = null!;

    /// <summary>The blank cells that the counters' grid keeps for the stores still to come: notices keep off them too.</summary>
    public readonly List<Node> KeptPlaces = [];

    /// <summary>
    /// The columns down the window's sides, the warnings under the fire's button and the features' buttons, whose pills,
    /// times, badges and buttons come and go: what a player clicks over the world keeps off the room that they grow into.
    /// </summary>
    public readonly List<Node> GrowingColumns = [];

    private static PlayerData Save => PlayerDataMgr.Ins.data;
    private static AppConst_Property Const => Const_DataGetter.Data;
    private static int CurrentChapter => PlayerDataMgr.Ins.GetCurChapterID();
    private static bool IsOnGuide => PlayerDataMgr.Ins.IsOnGuide();

    private AyDataInfo ShownWorld => GMData.Data(curChapterID.Value);

    protected override void OnInit()
    {
        MyDebug.mLogError("UiMain");
        Save.logins++;
        curChapterID.Value = CurrentChapter;
        InitTipBox();
        InitNotices();
        InitClock();
        InitBoosts();
        InitProsperity();
        InitPopulation();
        InitCounters();
        InitMenu();
        InitHints();
        InitFire();
        FollowBuildings();
        MusicMgr.Ins.PlayMusicBG(CurrentChapter == SnowChapter ? SoundType.bgm2 : SoundType.bgm1);
        MusicMgr.Ins.RestartMusic();
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        UIMgr.Ins.ShowUI<UIResEff>();
        After(SecondsUntilSettled, () => MapCWMgr.isInti = MusicMgr.isMusic = true);
        Node.MoveToFirst();
        ShowTaskRedPoint();
        storeTip_obj.Hide();
        MonsterController.Ins.CreateCat();
        MonsterController.Ins.CreateRobot();
    }

    protected override void OnFixedStep()
    {
        ShowSearchState();
        TickClock();
    }

    protected override void OnFrame()
    {
        ShowBoosts();
        BingDongUpData();
        FireTipUpData();
        Save.gmTime += Time.Delta;
    }

    protected override void OnDestroy() => MapCWMgr.isInti = MusicMgr.isMusic = false;

    private void InitTipBox()
    {
        move_Tips.Hide();
        tips_obj.Hide().Node.AddComponent(new CloseSelf { close = tips_obj });
    }

    private void FollowBuildings()
    {
        var buildings = BuildingMgr.Ins;
        buildings.OnBuildCreatCallBack += ShowCreatBtnState;
        buildings.OnBuildCompleteCallBack += ShowCreatBtnState;
        buildings.OnBuildDesCallBack += ShowCreatBtnState;
        buildings.OnBuildCreatOrUpLevelCallBack += OnBuildCreatOrUplevel;
        buildings.OnBuildDesCallBack += OnBuildPulledDown;
        Disposable
            .Create(() =>
            {
                buildings.OnBuildCreatCallBack -= ShowCreatBtnState;
                buildings.OnBuildCompleteCallBack -= ShowCreatBtnState;
                buildings.OnBuildDesCallBack -= ShowCreatBtnState;
                buildings.OnBuildCreatOrUpLevelCallBack -= OnBuildCreatOrUplevel;
                buildings.OnBuildDesCallBack -= OnBuildPulledDown;
            })
            .BindTo(this)
            // The heads-up display outlives its chapter until the next one is up; ended with the chapter's buildings,
            // it does not keep the chapter left behind alive while the next is built.
            .BindTo(buildings);
        ShowCreatBtnState(null);
    }
}
