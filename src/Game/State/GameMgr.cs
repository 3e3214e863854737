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
        After(SecondsUntilMain, () => gameScene = GameScene.Main);
        StartRoutine(AnnounceMainScene());

        var world = GMData.Data();
        mBasicItems_total = new(world.mBasicItems_total);
        mUpTyData = new(world.mUpTyData);
        UPTyBuff();
        TyBuffs.Added.Subscribe(effect => GameEventSystem.OnKeJiChanage?.Invoke(effect.Key)).BindTo(this);
    }

    protected override void OnStart()
    {
        MirrorStoredItems();
    }

    private static IEnumerator<Wait> AnnounceMainScene()
    {
        yield return Wait.Until(() => gameScene == GameScene.Main);
        MyDebug.mLogError($"进入场景：{gameScene}");
    }
}
