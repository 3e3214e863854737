/*
 * Runs the expedition panel's life cycle, its switching of views and its notion of the current
 * level. OnInit makes sure that a saved record exists, loads it into levelId, and only then
 * subscribes to changes and wires the features. Each OnShow returns to the map view, rebuilds the
 * card list and then the team's slots, and refreshes the idle reward, which OnFrame keeps
 * updating. Level and Job are looked up from levelId on each read, so code that raises the level
 * changes what they return at once.
 */
namespace Beaconshore.Cards;

public sealed class PlayNewLevelData : UIDataBase;

/// <summary>The views of the expedition panel.</summary>
public enum UIBGShowType
{
    /// <summary>
    /// The numbers are indexes into the array in SetBgShow, so a view added or moved here must be
    /// added or moved there too.
    /// </summary>
    GameLevel = 0,
    Battle_obj = 1,
    SelectCard_obj = 2,
    CompleteSettle_obj = 3,
    JopTips_obj = 4,
    AwardTips_obj = 5,
}

/// <summary>The expedition: a team of cards fights its way up a map of levels, and earns gems while it rests.</summary>
public sealed partial class PlayNewLevel : UIBase
{
    /// <summary>The last level. Once it is won the current level is one higher, and cannot be entered.</summary>
    public const int maxLevel = 200;

    /// <summary>The current level. Setting it saves it and redraws the map.</summary>
    public readonly ReactiveProperty<int> levelId = new(-1);

    public Node GameLevel_obj = null!;
    public Node Battle_obj = null!;
    public Node SelectCard_obj = null!;
    public Node CompleteSettle_obj = null!;
    public Node JopTips_obj = null!;
    public Node AwardTips_obj = null!;

    public Button help_Btn = null!;
    public Button TP_btn = null!;

    /// <summary>Covers the window while the help bubble, its first child, is open.</summary>
    public Button award_btn = null!;
    public Text award_text = null!;
    public Text award_text2 = null!;
    public Text award_text3 = null!;

    private static GameLevelData Progress => PlayerDataMgr.Ins.data.gameLevelData!;

    private PZB_PlayLevel_PropertyBase Level => LevelRow(levelId.Value);
    private PZB_PlayJob_PropertyBase Job => PZB_PlayJob_DataGetter.GetDataByID(Level.job);

    /// <summary>Shows one view and hides the others.</summary>
    public void SetBgShow(UIBGShowType view)
    {
        Node[] views = [GameLevel_obj, Battle_obj, SelectCard_obj, CompleteSettle_obj, JopTips_obj, AwardTips_obj];
        views.ShowOnly((int)view);
        // These two are not in the array, so ShowOnly does not reach them and they would stay open
        // over the next view.
        death_obj.Hide();
        deathPop_obj.Hide();
    }

    protected override void OnInit()
    {
        BindTexts();
        maxSumTime = IdleRules.cd;
        // Comes before the first read of Progress, which takes the record's existence for granted.
        // A null record, or one whose level is still -1, is replaced whole by a new one at level
        // 1.
        if (PlayerDataMgr.Ins.data.gameLevelData is null or { levelId: -1 })
            PlayerDataMgr.Ins.data.gameLevelData = new GameLevelData { levelId = 1 };
        // ListRewards clones items[0] when it runs short, so each list needs its first item before
        // it is passed there.
        m_tipJops.Add(tipJopItem_obj);
        m_IDItem.Add(succeedItem_obj);
        popRect.Hide();
        // Assigned before the subscription, so that RefreshLevel never meets the initial -1.
        levelId.Value = Progress.levelId;
        levelId.Subscribe(RefreshLevel).BindTo(this);

        InitHelp();
        InitMap();
        InitTeam();
        InitBattle();
        InitSettlement();
        InitIdleReward();
    }

    protected override void OnShow(UIDataBase? uiDataBase)
    {
        Node.MoveToLast();
        ReturnToMap();
        CreateCards();
        TopSetShow();
        if (Progress.levelId == -1)
            Progress.levelId = 1;
        UpdateOnhookReward(refresh: true);
        OnLevelUp();
        MusicMgr.Ins.PlayMusicBG(SoundIds.ExpeditionMusic);
        ShowNodes();
        CentreMap();
    }

    protected override void OnHide()
    {
        StopAllRoutines();
        MusicMgr.Ins.SwitchBGM();
        GlobalFunction.g_UIMain?.CheckBattleTips();
    }

    protected override void OnFrame() => UpdateOnhookReward(refresh: false);

    /// <summary>
    /// The clamp keeps the lookup within the levels that exist: after the last win levelId is 201
    /// and the row is that of level 200, while -1 gives level 1.
    /// </summary>
    private static PZB_PlayLevel_PropertyBase LevelRow(int level) =>
        PZB_PlayLevel_DataGetter.GetDataByID(Math.Clamp(level, 1, maxLevel));

    private void BindTexts()
    {
        (Text Label, TextRef Words)[] labels =
        [
            (award_text, Texts.Expedition.Help),
            (award_text2, Texts.Expedition.Help),
            (award_text3, Texts.Expedition.Help),
            (AwardGet_Text, Texts.Expedition.Collect),
            (AwardTitle_Text, Texts.Expedition.IdleTitle),
            (jopreward_Text, Texts.Expedition.LevelRewards),
            (cardTitle_Text, Texts.Expedition.PickHeroes),
            (JopTitle_Text, Texts.Expedition.JobBonusTitle),
            (succeedRE_Text, Texts.Expedition.Spoils),
            (ENT_Text, Texts.Expedition.Fight),
            (start_Text, Texts.Expedition.Fight),
            (TopTile_Text, Texts.ExpeditionLevel.Title),
            (HOME_Text, Texts.Expedition.ToMap),
            (succeed_Text, Texts.Expedition.Victory),
            (fail_Text, Texts.Expedition.Defeat),
            (failTips_Text, Texts.Expedition.DefeatAdvice),
            (SHOP_Text, Texts.Expedition.Chests),
            (ENTcard_Text, Texts.Expedition.Heroes),
        ];
        foreach (var (label, words) in labels)
            LanguageMgr.SetTranstion(label, words);
        // Kept out of the table because its text takes an argument, the number of hours.
        LanguageMgr.SetTranstion(regAdCd_text, Texts.Expedition.IdleLimit, IdleHours);
    }

    private void InitHelp()
    {
        help_Btn.OnClick(SetTipPos);
        TP_btn.OnClick(SetTipPos);
        award_btn.Clicked.Add(() => award_btn.Hide());
        award_btn.Hide();
    }

    /// <summary>
    /// Places the bubble at TP_btn whichever of the two buttons was pressed, then shifts it along Y
    /// by half that button's height, 40 for a button 80 high. Position is set afresh each time, so
    /// the shift does not add up over repeated presses.
    /// </summary>
    private void SetTipPos()
    {
        var bubble = award_btn.Show().Node.Child(0);
        bubble.Position = TP_btn.Node.Position;
        bubble.Rect.AnchoredPosition += Vector2.UnitY * (TP_btn.Rect.Height / 2);
    }

    private void ReturnToMap()
    {
        SetBgShow(UIBGShowType.GameLevel);
        SetRestoration();
    }

    private void LeaveFor<T>(UIDataBase? data = null)
        where T : UIBase
    {
        SetRestoration();
        ClosePanel();
        UIMgr.Ins.ShowUI<T>(data);
    }

    /// <summary>
    /// Reuses the items of earlier calls: all are hidden, then one is shown and filled for each
    /// reward. With two items and three rewards, indexes 0 and 1 are reused, and index 2 equals the
    /// count, so GetOrClone adds a copy. Items left over from a longer list stay hidden.
    /// </summary>
    private void ListRewards(List<IDNumItem> items)
    {
        items.ForEach(item => item.Hide());
        foreach (var (index, (itemId, amount)) in Level.awardId.Pairs().Index())
            items.GetOrClone(index, items[0]).Show().IsStartMax(itemId, amount);
    }
}
