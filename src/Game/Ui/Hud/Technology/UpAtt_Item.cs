namespace Beaconshore.Ui.Hud;

/// <summary>
/// One technology in the list. It can be bought once more than it has level rows, and that last purchase only marks it
/// as complete.
/// </summary>
public sealed partial class UpAtt_Item : Component
{
    private const string IconBundle = "ty_iocn";

    public Button up_btn = null!;
    public Button icon_btn = null!;

    public int id;
    public bool isUnlock;
    public PZBUPAtt_PropertyBase _PZBUPAtt_Data = null!;

    private Node? taskParticTrans;

    /// <summary>0 until it is researched.</summary>
    public int Level => GameMgr.mUpTyData.GetValueOrDefault(id);

    private static UIUpAtt Panel => UIMgr.Ins.GetUIByAllUIDic<UIUpAtt>()!;

    private bool IsMaxed => Level > GameMgr.GetTYMaxLevel(id);
    private PZBTechnologyLevel_PropertyBase PresentRow => GameMgr.GetTYLevelData(id, Level)!;
    private PZBTechnologyLevel_PropertyBase NextRow => GameMgr.GetTYLevelData(id, Level + 1)!;

    public static Sprite? IconOf(PZBTechnologyLevel_PropertyBase level) =>
        AssetMgr.Ins.LoadTexture(IconBundle, level.tyIocn);

    /// <summary>Shows a technology as it stands now.</summary>
    public void IStart(int technologyId)
    {
        id = technologyId;
        _PZBUPAtt_Data = PZBUPAtt_DataGetter.GetDataByID(id);
        if (!GameMgr.mUpTyData.ContainsKey(id))
            GameMgr.mUpTyData.Add(id, 0);
        ShowLock();
        ShowDescription();
        ShowProgress();
        ShowPrice();
    }

    /// <summary>Shows what the stocks and the prosperity now allow, in the entry's place in the list.</summary>
    public void FollowTheColony()
    {
        ShowLock();
        ShowDescription();
        ShowPrice();
    }

    /// <summary>Grants the next level, which has been paid for.</summary>
    public void UPComplete()
    {
        var level = Level;
        var prosperity = level < GameMgr.GetTYMaxLevel(id) ? NextRow.addPop : 0;
        if (level <= 0)
        {
            GlobalFunction.OpUIAssessStar();
            Report(1);
        }
        if (GameMgr.IsTYOrderLv(id, level))
        {
            Report(level);
            Panel.EffPlay(icon_Img.Node);
        }

        GameMgr.mUpTyData[id] = level + 1;
        GameMgr.UPTyBuff();
        if (prosperity > 0)
            GlobalFunction.g_UIMain?.UpdateAddPop(prosperity);
        Panel.UpShow(glide: Panel.Node.IsActive);
    }

    /// <summary>Puts a task's sparkle on the buy button, until the entry is hidden.</summary>
    public void ShowTaskEffect() =>
        taskParticTrans ??= PoolMgr.Ins.Spawn(UIBase.LargeTaskHint, up_btn.Node)?.LocalIdentity();

    protected override void OnCreate()
    {
        up_btn.Clicked.Add(Buy);
        icon_btn.Clicked.Add(() => Panel.ShowTips(icon_Img.Node, id));
    }

    protected override void OnDisable()
    {
        if (taskParticTrans is not null)
            PoolMgr.Existing?.Despawn(taskParticTrans);
        taskParticTrans = null;
    }

    private void Buy()
    {
        if (IsMaxed)
            return;
        if (NextRow.EXP is not [0, ..] && !GlobalFunction.UseRes_Id_Num(NextRow.EXP))
        {
            HudControls.Toast(Texts.Tips.CannotAfford);
            return;
        }
        var isGreatStep = Level == 0 || GameMgr.IsTYOrderLv(id, Level);
        MusicMgr.Ins.PlayMusicEff(isGreatStep ? SoundType.kj_BigUpLv : SoundType.kj_MiniUpLv);
        UPComplete();
    }

    private void Report(int level) =>
        FirebaseClient.Instance.FireBaseSendEvent(
            "event_science",
            "science_id",
            $"science_{PlayerDataMgr.Ins.GetCurChapterID()}_{id}_{level}"
        );
}
