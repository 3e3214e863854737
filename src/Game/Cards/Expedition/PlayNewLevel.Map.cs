/*
 * Draws the map around the current level and opens the team view from it. RefreshLevel saves a new
 * level and redraws what depends on it, such as the boss, the nodes and the idle rates. ShowNodes
 * gives each node its look, collects the bosses in sight and places pooled markers over them.
 * OpenTeam serves both fighting and merely arranging the team, and mayFight decides whether the
 * start button appears.
 */
namespace Beaconshore.Cards;

// The map of levels, and the way from it into the current one.
public sealed partial class PlayNewLevel
{
    private const float MarkerRise = 30;

    public ScrollView m_drag = null!;
    public MapLine curMap = null!;

    /// <summary>The template of the marker over a boss that is near.</summary>
    public RectFrame popRect = null!;
    public Text TopTile_Text = null!;
    public Button close_Btn = null!;
    /// <summary>
    /// Also raised by a click on the map's current node, so both ways in pass the same check.
    /// </summary>
    public Button ENT_Btn = null!;
    public Text ENT_Text = null!;
    public Button MT_Btn = null!;
    public Text MT_Text = null!;
    public Button ENTcard_Btn = null!;
    public Text ENTcard_Text = null!;
    public Button SHOP_btn = null!;
    public Text SHOP_Text = null!;

    public Text LevelTop_Text = null!;
    public Text tips_Text = null!;
    public Image abjob_img = null!;

    private readonly List<RiskEnemyInfo> enemyInfos = [];
    /// <summary>
    /// Clones of popRect kept between refreshes; each serves the boss at the same index in
    /// enemyInfos.
    /// </summary>
    private readonly List<RectFrame> pools = [];
    private string ABMaxName = "";
    private string ABskName = "";

    /// <summary>Answers whether a level is left to enter, and says so in a toast when none is.</summary>
    private static bool CheckLevelLeft()
    {
        if (Progress.levelId > maxLevel)
            HudControls.Toast(Texts.ChapterMap.NotOpen);
        return Progress.levelId <= maxLevel;
    }

    private void InitMap()
    {
        close_Btn.Clicked.Add(() =>
        {
            ClosePanel();
            MusicMgr.Ins.PlayMusicEff(SoundType.universalClick);
        });
        ENT_Btn.OnClick(() =>
        {
            if (CheckLevelLeft())
                OpenTeam(mayFight: true);
        });
        MT_Btn.OnClick(() => OpenTeam(mayFight: false));
        ENTcard_Btn.OnClick(() => LeaveFor<UIRoleCard>());
        SHOP_btn.OnClick(() => LeaveFor<StorePanel>(new StorePanelData(StorePanel.BoxPage)));
    }

    private void RefreshLevel(int level)
    {
        // Assigned first because timeAwardExp, used for the text below, reads Progress.levelId.
        Progress.levelId = level;
        OnLevelUp();
        ShowNodes();
        ListRewards(m_tipJops);
        Boss_img.Sprite = SetMax(Level.bossIocn);
        LanguageMgr.SetTranstion(AwardTitleTips_Text, Texts.Expedition.IdleRates, timeAwardExp, Level.time[1]);
    }

    private void ShowNodes()
    {
        enemyInfos.Clear();
        // With level 7 current, nodes 1 to 6 show as passed, and 8 to 12 are in sight. From 13 on
        // ShowUnbeaten answers null, which the pattern drops along with levels that have no boss.
        foreach (var node in curMap.itemsLevels)
        {
            if (node.Leve_id < levelId.Value)
                node.SetIsPass();
            else if (ShowUnbeaten(node) is { isBoss: true } boss)
                enemyInfos.Add(boss);
        }

        // An earlier refresh may have used more markers than this one needs.
        pools.ForEach(marker => marker.Hide());
        foreach (var (index, boss) in enemyInfos.Index())
        {
            var marker = pools.GetOrClone(index, popRect).Show(!boss.isCurLevel);
            marker.Node.Position = boss.enemyPos;
            // The position is set afresh just above, so the rise does not add up over refreshes.
            marker.AnchoredPosition += Vector2.UnitY * MarkerRise;
        }
    }

    private RiskEnemyInfo? ShowUnbeaten(ItemsLevel node) =>
        node.Leve_id == levelId.Value ? node.SetCurLevel() : node.SetNotUnlocked(levelId.Value);

    /// <summary>Centres the node after the current one, which leaves more of the road ahead in view.</summary>
    private void CentreMap()
    {
        // Node positions are read below, so the layout must be up to date first.
        Node.Rect.LayoutNow();
        var nodes = curMap.itemsLevels;
        // If the nodes run from level 1, index 3 is level 4 while level 3 is current. The clamp
        // turns -1 into the first node and an index past the end into the last; an empty map would
        // make Math.Clamp throw.
        var centre = nodes[Math.Clamp(Progress.levelId, 0, nodes.Length - 1)];
        m_drag.Content.Node.Position += UIMgr.Ins.SetUICenter(centre.Node.Position) * Vector3.UnitY;
    }

    private void OpenTeam(bool mayFight)
    {
        EntLevelId();
        // Must follow EntLevelId, which selects Battle_obj in both cases.
        if (!mayFight)
            SetBgShow(UIBGShowType.SelectCard_obj);
        ShowSkip(false);
        start_btn.Show(mayFight);
    }

    private void EntLevelId()
    {
        SetBgShow(UIBGShowType.Battle_obj);
        SelectCard_obj.Show();
        LanguageMgr.SetTranstion(tips_Text, Texts.ExpeditionLevel.FavouredJob, (TextRef)Job.name);
        abjob_img.Sprite = SetSkill(Job.icon);
        // Takes the size of the sprite just assigned, so it must come after it; the scale then
        // halves it.
        abjob_img.SetNativeSize();
        abjob_img.Node.LocalScale = new(.5f);
        LevelTop_Text.Value = $"level.{Progress.levelId}";
    }

    private Sprite? SetMax(string name) => WidgetReuse.Swap(ref ABMaxName, "level_boss", name);

    private Sprite? SetSkill(string name) => WidgetReuse.Swap(ref ABskName, GMCardItem.JobBundle, name);
}
