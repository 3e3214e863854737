namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// The screen's moments whose words a player must read as they come, pictured in both languages in the smallest
/// windows that a player meets and in the usual ones: the unlock scene, the flag's lesson, a hero's card as a chest
/// reveals it, a raid's banner, the expedition's foe and the spoils of its victory, and the search's dialog. The check of what can be read fails on any of their words whose
/// capitals stand under 16 pixels on screen; at 1280 x 720 the unlock scene's hint once stood 13 pixels high.
/// </summary>
public sealed class ScreenMomentsScenario : ColonyScenario
{
    private static readonly (int Width, int Height)[] Windows =
    [
        (1280, 720),
        (540, 960),
        (1600, 900),
        (720, 1280),
        (900, 1600),
    ];

    private static readonly string[] Moments = ["unlock", "flag", "hero", "raid", "expedition", "victory", "search"];

    public override bool IsSlow => true;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        player.InEachLanguageAndWindow(
            Windows,
            moment =>
            {
                foreach (var name in Moments)
                {
                    player.ClearTheScreen();
                    if (name == "flag")
                        player.CentreOn(BuildingMgr.Ins.m_LightHouseBuild.Node.Position);
                    Show(name, player.Wait);
                    // A raid's banner shows for 3.2 seconds, and fades in its last.
                    player.Wait(name == "raid" ? 1.5 : 3);
                    player.Look($"{moment} {name}");
                    player.Check(Moment(name).IsActive, $"the {name} shows");
                    // The colony goes on beneath, and its gains are the world's check's to judge.
                    player.CheckTextsReadable(within: Moment(name));
                    Hide(player, name);
                }
            }
        );
    }

    /// <summary>Shows a moment as the game does, and gives the words that a player once found small there.</summary>
    internal static Text Show(string moment, Action<double> wait)
    {
        switch (moment)
        {
            case "unlock":
            {
                var guide = UIMgr.Ins.ShowUI<NovicGuidePanel>()!;
                guide.UnlockTask(() => { });
                return guide.UnlockTask2_Text;
            }
            case "flag":
            {
                var guide = UIMgr.Ins.ShowUI<NovicGuidePanel>()!;
                guide.rallyPos_obj.PointAt(BuildingMgr.Ins.m_LightHouseBuild.Node, isInWorld: true);
                return guide.rallyPos_obj.Node.GetComponentsInChildren<Text>().First();
            }
            case "hero":
                return ShowTheHero();
            case "raid":
                return ShowTheLanding().beginTips2_text;
            case "victory":
                return ShowTheVictory(wait);
            case "search":
                return UIMgr.Ins.ShowUI<UISearchPop>()!.GnTips_Text;
            default:
            {
                var expedition = UIMgr.Ins.ShowUI<PlayNewLevel>()!;
                expedition.levelId.Value = 1;
                wait(0.5);
                expedition.Guide_2();
                return expedition.CurrHP_text;
            }
        }
    }

    private const int FirstHero = 1001;

    /// <summary>
    /// The expedition's first stage won, with its spoils on their tiles: a team of one hero goes in, and the battle is
    /// skipped to its end. Gives the count on the first tile.
    /// </summary>
    internal static Text ShowTheVictory(Action<double> wait)
    {
        if (GMData.GetCard(FirstHero) is null)
            GMData.AddCard(FirstHero);
        var expedition = UIMgr.Ins.ShowUI<PlayNewLevel>()!;
        expedition.levelId.Value = 1;
        wait(0.5);
        expedition.Guide_2();
        wait(0.5);
        // A hero already in the team would leave it at a press.
        if (!expedition.card[0].select_obj.ActiveSelf)
            expedition.card[0].card_btn.Clicked.Raise();
        expedition.Guide_4();
        wait(0.2);
        expedition.skip_btn.Clicked.Raise();
        expedition.skip_btn.Clicked.Raise();
        return expedition.succeedItem_obj.num;
    }

    /// <summary>
    /// A chest that holds a hero, and its card as the chest's opening shows it. The chest's reveal starts anew, and with
    /// it its wait to open by itself: shown over an empty chest, the card went with the reveal in every other window, as
    /// the wait left from the window before ran out.
    /// </summary>
    internal static Text ShowTheHero()
    {
        var hero = new ShowRewardData(RewardAddType.New, RewardType.Role, 1001, 1, 0);
        var reveal = UIMgr.Ins.ShowUI<UIBoxReward>(new UIBoxRewardData([hero], BoxRewardType.Normal))!.OneByOne;
        reveal.m_ResRewardAniItem.Node.Hide();
        reveal.m_RoleRewardAniItem.SetData(hero, reveal, isHurried: false);
        reveal.m_RoleRewardAniItem.Node.Show();
        return reveal.m_RoleRewardAniItem.m_RewardRoleDes;
    }

    /// <summary>The raid's banner as raiders land, with its other moments put away.</summary>
    internal static MonsterInbreakPanel ShowTheLanding()
    {
        var raid = MonsterInbreakPanel.Loaded ?? UIMgr.Ins.ShowUI<MonsterInbreakPanel>()!;
        foreach (var other in (Node[])[raid.goAshore_obj, raid.Win_obj, raid.fail_obj, raid.fail2_obj])
            other.Hide();
        raid.begin_obj.Show();
        raid.Tips_obj.Show();
        raid.anim.Replay("monsterTip_begin");
        return raid;
    }

    /// <summary>The panel or banner that holds a moment's words.</summary>
    internal static Node Moment(string moment) =>
        moment switch
        {
            "unlock" or "flag" => UIMgr.Ins.GetUIByShowingUIDic<NovicGuidePanel>()!.Node,
            "hero" => UIMgr.Ins.GetUIByShowingUIDic<UIBoxReward>()!.Node,
            "raid" => MonsterInbreakPanel.Loaded!.Tips_obj,
            "victory" => UIMgr.Ins.GetUIByShowingUIDic<PlayNewLevel>()!.succeed,
            "search" => UIMgr.Ins.GetUIByShowingUIDic<UISearchPop>()!.Node,
            _ => UIMgr.Ins.GetUIByShowingUIDic<PlayNewLevel>()!.Boss_obj,
        };

    private static void Hide(Player player, string moment)
    {
        if (moment == "raid")
            MonsterInbreakPanel.Loaded?.Tips_obj.Hide();
        if (moment == "flag")
            UIMgr.Ins.GetUIByShowingUIDic<NovicGuidePanel>()?.rallyPos_obj.Hide();
        UIMgr.Ins.HideUI<NovicGuidePanel>();
        UIMgr.Ins.HideUI<UIBoxReward>();
        UIMgr.Ins.HideUI<PlayNewLevel>();
        UIMgr.Ins.HideUI<UISearchPop>();
        player.Wait(0.5);
    }
}
