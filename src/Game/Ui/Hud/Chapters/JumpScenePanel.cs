namespace Beaconshore.Ui.Hud;

public sealed record JumpScenePanelData(int chapterID) : UIDataBase;

/// <summary>
/// The voyage to another chapter. The target is the current chapter from the first frame, while the old scene stays
/// until the bar is full. Game time stands still meanwhile, or the old colony would write into the new one's records.
/// </summary>
public sealed class JumpScenePanel : UIBase
{
    public const float BarWidth = 550;

    private const float LoadSpeed = 0.005f;

    /// <summary>These hold on to objects of their scene, so the next scene loads its own.</summary>
    private static readonly string[] SceneBoundPanels =
    [
        nameof(MonsterInbreakPanel),
        nameof(DefebseTowerPanel),
        nameof(UIBarracksBuild),
        nameof(NovicGuidePanel),
    ];

    public Image Fill_img = null!;
    public Node FillLih_Trans = null!;
    public Text ChapterNum_Text = null!;

    private readonly List<Node> _unloaded = [];

    public static bool IsUnderWay => UIMgr.Existing?.GetUIByShowingUIDic<JumpScenePanel>() is not null;

    private static PlayerData Save => PlayerDataMgr.Ins.data;

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        Node.MoveToLast();
        LanguageMgr.SetTranstion(ChapterNum_Text, Texts.General.Sailing);
        StartLoad(((JumpScenePanelData)uiDataBase!).chapterID);
    }

    /// <summary>The new scene has come, so nothing uses the old one's panels and pooled objects any more.</summary>
    protected override void OnHide()
    {
        _unloaded.ForEach(panel => panel.OrNull()?.DestroyNow());
        _unloaded.Clear();
        PoolMgr.Ins.DestroyForgotten();
        LanguageMgr.ForgetDestroyed();
    }

    /// <summary>
    /// The pooled objects of the chapter left behind, world widgets among them, and the record of which workers wear
    /// which card's look still point into it; let go of as soon as it has gone, they let it be collected before the
    /// next chapter is built.
    /// </summary>
    private static void LetGoOfTheChapterLeftBehind()
    {
        Scene.LeftBehind -= LetGoOfTheChapterLeftBehind;
        PoolMgr.Ins.DestroyForgotten();
        GameMgr.ForgetWearers();
        // The gains and cries over its world write their words anew at each change of language, until forgotten here.
        LanguageMgr.ForgetDestroyed();
    }

    private static void HandOverSharedItems(int source)
    {
        var (from, to) = (GMData.Data(source).mBasicItems_total, GMData.Data().mBasicItems_total);
        foreach (var item in PZBMainRes_DataGetter.GetArray())
            if (item.IsUniversal == 1 && from.TryGetValue(item.ID, out var count))
                to[item.ID] = count;
    }

    private static void EnterChapter(int target)
    {
        var source = PlayerDataMgr.Ins.GetCurChapterID();
        Save.moduleRequest.curChapterID = target;
        HandOverSharedItems(source);
        if (Save.ChapterData_Lz.ContainsKey(target))
            return;

        Save.ChapterData_Lz[target] = new ChapterData(target);
        FirebaseClient.Instance.FireBaseSendEvent("event_map", "map_id", $"map_{target}");
    }

    private void StartLoad(int target)
    {
        StopAllRoutines();
        StartRoutine(AsyncLoadScene(target));
    }

    private IEnumerator<Wait> AsyncLoadScene(int target)
    {
        SetParticPos(0);
        Time.Scale = 0;
        EnterChapter(target);
        UnloadUI();
        GlobalFunction.g_UIMain?.SwitchMap();
        PoolMgr.Ins.DespawnAll();
        PassSceneName.SceneName = PassSceneName.OfChapter(target);
        Tweens.KillAll();
        EasyAudio_3D.audioSources_3d.Clear();
        Scene.LeftBehind += LetGoOfTheChapterLeftBehind;
        var load = Scene.LoadAsync(PassSceneName.SceneName, hold: true);
        // A listener that fails must not strand the player between two chapters.
        Log.Guard(() => GameEventSystem.OnMapChanage?.Invoke(target));

        for (var progress = 0f; progress < 1; )
        {
            progress += Rng.Decor.Range(0.05f, 0.5f) * LoadSpeed;
            SetParticPos(progress);
            yield return Wait.NextFrame;
        }

        PoolMgr.Ins.DespawnAll();
        Tweens.KillAll();
        Time.Scale = 1;
        load.IsHeld = false;
    }

    private void UnloadUI()
    {
        foreach (var name in SceneBoundPanels)
        {
            var key = name.ToLowerInvariant();
            if (UIMgr.Ins.GetUIByAllUIDic(key) is not { } panel)
                continue;

            _unloaded.Add(panel.Node);
            panel.Node.OrNull()?.Hide();
            AssetMgr.Ins.UnloadAsset(key);
            UIMgr.Ins.RemoveDic(name);
        }
    }

    private void SetParticPos(float fraction)
    {
        Fill_img.FillAmount = fraction;
        var marker = FillLih_Trans.Rect;
        marker.AnchoredPosition = marker.AnchoredPosition with { X = Fill_img.FillAmount * BarWidth };
    }
}
