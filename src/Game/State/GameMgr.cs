namespace Beaconshore.State;

public enum GameScene
{
    Loading,
    Main,
}

/// <summary>
/// Brings a chapter scene's game state up, and holds its item totals and technology. The static state stays when the
/// scene ends, and the next scene's manager rebuilds it.
/// </summary>
public sealed partial class GameMgr : Singleton<GameMgr>
{
    private const float SecondsUntilMain = 1;
    private const float SecondsUntilWorkers = 0.5f;

    /// <summary>The workers' looks, which change when a technology reaches a new tier.</summary>
    public readonly List<AIMode> m_AIModes = [];

    /// <summary>The tutorial has allowed raids to begin.</summary>
    public bool gameBegin;

    /// <summary>Main from a second after the first chapter scene starts, for the rest of the run.</summary>
    public static GameScene gameScene { get; private set; }

    protected override void OnCreate()
    {
        MyDebug.mLogError($"当前章节{PlayerDataMgr.Ins.GetCurChapterID()}");
        mNpcId_useNum.Clear();
        IndexTechnologies(PZBTechnologyLevel_DataGetter.GetArray(), PZBTechnologyMode_DataGetter.GetArray());
        CDMgr.Ins.Init();
        Scene.Loaded += EndVoyage;
        After(SecondsUntilMain, () => gameScene = GameScene.Main);
        StartRoutine(AnnounceMainScene());

        var world = GMData.Data();
        mBasicItems_total = new(world.mBasicItems_total);
        mUpTyData = new(world.mUpTyData);
        mUpTyData.Added.Subscribe(entry => ChangeLooks(entry.Key, entry.Value, logged: false)).BindTo(this);
        mUpTyData.Replaced.Subscribe(entry => ChangeLooks(entry.Key, entry.NewValue, logged: true)).BindTo(this);
        UPTyBuff();
        TyBuffs.Added.Subscribe(effect => GameEventSystem.OnKeJiChanage?.Invoke(effect.Key)).BindTo(this);
    }

    protected override void OnStart()
    {
        DropPreviousHud();
        // The texts of the chapter left behind and of its heads-up display, which would be kept until the next voyage.
        LanguageMgr.ForgetDestroyed();
        MirrorStoredItems();
        var hud = UIMgr.Ins.ShowUI<UIMain>();
        GuideMgr.Ins.OnInit();
        // After the tutorial's start, which clears the screen, and above its overlay.
        if (PlayerDataMgr.Ins.TakeLostSave() is { } lost)
            UIMgr.Ins.ShowUI<UILostSave>(new UILostSaveData(lost));
        After(SecondsUntilWorkers, () => AIMgr.Ins.IsStart());
        hud?.SetSwitchMapScenes(GMData.Data().mDayData.isDayOrNight);
        StartRoutine(StartTasks());
    }

    private static IEnumerator<Wait> StartTasks()
    {
        yield return Wait.EndOfFrame;
        TaskMgr.Ins.Init();
    }

    protected override void OnDestroy()
    {
        Scene.Loaded -= EndVoyage;
        base.OnDestroy();
    }

    private static void EndVoyage(string scene)
    {
        if (scene != nameof(GameScene.Main))
            UIMgr.Ins.HideUI<JumpScenePanel>();
    }

    /// <summary>Panels outlive scenes, but the heads-up display is bound to its chapter and is built anew.</summary>
    private static void DropPreviousHud()
    {
        if (GlobalFunction.g_UIMain is not { } hud)
            return;
        hud.Node.DestroyNow();
        AssetMgr.Ins.UnloadAsset(nameof(UIMain).ToLowerInvariant());
        UIMgr.Ins.RemoveDic(nameof(UIMain));
    }

    private static IEnumerator<Wait> AnnounceMainScene()
    {
        yield return Wait.Until(() => gameScene == GameScene.Main);
        MyDebug.mLogError($"进入场景：{gameScene}");
    }
}
