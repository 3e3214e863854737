/*
 * Builds the table of developer actions that DevelopBtnPanel turns into buttons, keyed by button
 * label. The table is made on the first call of GetDevelopResgiterBtnDic, which runs RegisterAll,
 * and the same instance is handed out afterwards. DevelopBtnPanel reads it once, in its OnCreate,
 * so an action registered later gets no button there. The actions look up their managers when
 * clicked, not when registered.
 */
namespace Beaconshore.DevTools;

/// <summary>The developer actions, by the labels of their buttons.</summary>
public static class DevelopBtnResgiter
{
    private const int Handful = 100;

    // csharpier-ignore
    private static readonly string[] CardNames =
    [
        "伐木大师", "恳信者", "神射手", "面包师", "丛林猎手", "维京勇士", "金甲勇士", "祭司", "巫医", "智者", "大农司",
        "建筑大师", "交易者", "采石大师", "据木大师",
    ];

    private static OrderedDictionary<string, Action>? developBtnDic;

    /// <summary>
    /// Null until a chapter is up; the actions here then skip their HUD part through the
    /// null-conditional calls.
    /// </summary>
    private static UIMain? Hud => GlobalFunction.g_UIMain;

    public static OrderedDictionary<string, Action> GetDevelopResgiterBtnDic()
    {
        if (developBtnDic != null)
            return developBtnDic;

        // The field must be set before RegisterAll runs: ResgiterBtn asks GetDevelopResgiterBtnDic
        // for the table, and with the field still null that would call RegisterAll again without
        // end.
        developBtnDic = [];
        RegisterAll();
        return developBtnDic;
    }

    /// <summary>The first action of a label stays.</summary>
    public static void ResgiterBtn(string btnName, Action clickAction)
    {
        if (!GetDevelopResgiterBtnDic().TryAdd(btnName, clickAction))
            MyDebug.mLogError($"按钮名字重复:{btnName}");
    }

    /// <summary>
    /// The dictionary keeps insertion order, so the order of these calls is the order of the
    /// buttons.
    /// </summary>
    private static void RegisterAll()
    {
        ResgiterBtn("添加资源", AddEveryItem);
        ResgiterBtn("清空资源", SpendEveryItem);
        // Adds up with each press: 1 becomes 1.5, then 2. The next button sets the scale back to
        // 1.
        ResgiterBtn("加速", () => Time.Scale += 0.5f);
        ResgiterBtn("正常速度", () => Time.Scale = 1);
        ResgiterBtn(
            "清空氧气值",
            () => AIMgr.Ins.AllAI.ToList().ForEach(worker => worker._AnoxiaValue.Value = worker.aIData._AnoxiaValue = 0)
        );
        ResgiterBtn("第197关", () => ChangeExpeditionLevel(_ => 197));
        ResgiterBtn("下一关", () => ChangeExpeditionLevel(level => level + 1));
        ResgiterBtn("打开关闭角色属性", FlipNeedBubbles);
        ResgiterBtn("不看视频", () => SDK_AD_Mgr.Ins.adEnabled = false);
        ResgiterBtn("看视频", () => SDK_AD_Mgr.Ins.adEnabled = true);
        ResgiterBtn("视频打点++", () => SDK_AD_Mgr.Ins.AdNumm());
        ResgiterBtn("丰衣足食", () => Offer(1));
        ResgiterBtn("效率工作", () => Offer(2));
        ResgiterBtn("疾步如飞", () => Offer(3));
        ResgiterBtn("清理广告CD", EndBoosts);
        ResgiterBtn("结束当前入侵的倒计时", () => SeaRover.Existing?.EditorTest());
        ResgiterBtn("增加声望", AddProsperity);
        ResgiterBtn("清空声望", () => Hud?.prosperity.Value = 0);
        ResgiterBtn("打开暂停界面", () => UIMgr.Ins.ShowUI<UIOutlineMgr>());
        ResgiterBtn("打开商城宝箱", () => PlayerDataMgr.Ins.GetStoreSave().unlockBox = true);
        ResgiterBtn("打开好评", () => UIMgr.Ins.ShowUI<UIAssessStar>());
        ResgiterBtn("加地图碎片", AddMapFragments);
        // Names pair by position with the positive enum values in ascending order, so CardNames
        // must follow that order. Zip stops at the shorter side, leaving surplus names or cards
        // without a button. The number is part of the label: a first value of 7 would give
        // "伐木大师7".
        foreach (
            var (name, card) in CardNames.Zip(
                Enum.GetValues<CardNpcType>().Select(card => (int)card).Where(id => id > 0)
            )
        )
            ResgiterBtn($"{name}{card}", () => GMData.AddCard(card));
    }

    private static void AddEveryItem()
    {
        foreach (var item in PZBMainRes_DataGetter.GetArray())
        {
            GameMgr.mBasicItems_total[item.ID] = GameMgr.mBasicItems_total.GetValue(item.ID) + Handful;
            GlobalFunction.AddProp(item.ID, Handful, overCapacity: true);
        }
    }

    private static void SpendEveryItem()
    {
        foreach (var item in PZBMainRes_DataGetter.GetArray())
        {
            // Gives a missing item an entry of zero, so that the lookup below finds its key.
            if (!GameMgr.mBasicItems_total.ContainsKey(item.ID))
                GameMgr.mBasicItems_total[item.ID] = 0;
            // A total beyond the range of int is clamped instead of wrapping: 3,000,000,000 would
            // be spent as 2,147,483,647.
            GlobalFunction.UseProp(item.ID, int.CreateSaturating(GameMgr.mBasicItems_total[item.ID]));
        }
    }

    /// <summary>A new game has no expedition record until that panel first opens.</summary>
    private static void ChangeExpeditionLevel(Func<int, int> change)
    {
        // A record made here starts at level 1 and is stored in the player data, so "下一关" in a new
        // game leads to level 2.
        var progress = PlayerDataMgr.Ins.data.gameLevelData ??= new GameLevelData { levelId = 1 };
        progress.levelId = change(progress.levelId);
        // The panel holds its own copy of the level, so it is updated too if it exists.
        UIMgr.Ins.GetUIByAllUIDic<PlayNewLevel>()?.levelId.Value = progress.levelId;
    }

    private static void FlipNeedBubbles()
    {
        DevelopMgr.Ins.isShowPlayerAttr = !DevelopMgr.Ins.isShowPlayerAttr;
        // Switching the flag off also has to hide the bubbles already on display; switching it on
        // changes nothing but the flag.
        if (!DevelopMgr.Ins.isShowPlayerAttr)
            AIMgr.Ins.AllAI.ForEach(worker => worker.NeetTips(RestType.None, show: false));
    }

    private static void Offer(int offerId)
    {
        CDMgr.Ins.Set_CDReplace(AdvControl.Ins.GetAdvBurialCDId(offerId, AdvType.loop), 0);
        Hud?.SetAdLoop(offerId);
        AdvControl.Ins.adv_show_id = offerId;
    }

    private static void EndBoosts()
    {
        // Sets four cooldowns to zero: loop adverts 1 to 3 and regular advert 1.
        foreach (
            var (id, type) in new[] { (1, AdvType.loop), (2, AdvType.loop), (3, AdvType.loop), (1, AdvType.regular) }
        )
            CDMgr.Ins.Set_CDReplace(AdvControl.Ins.GetAdvCDId(id, type), 0);
    }

    private static void AddProsperity()
    {
        const int Gain = 1000;
        Hud?.mTechnology += Gain;
        Hud?.prosperity.Value += Gain;
    }

    private static void AddMapFragments()
    {
        // The first entry of needGold in the current chapter's map row is used as the id of the
        // item to add.
        GameMgr._AddRes_Id_Num(Map_DataGetter.GetDataByID(PlayerDataMgr.Ins.GetCurChapterID()).needGold[0], Handful);
        Hud?.CheckMapTips();
    }
}
