namespace Vornix;

/// <summary>
/// The common words of the game's Chinese texts, which wrapped Chinese keeps on one line where it can, less firmly
/// than the game's own names (<see cref="OwnNames"/>): a reader stumbles on "你/们" or "已/经" cut across two lines as
/// on a cut name. Each word is one that the texts use; a word that is also a name counts as a name.
/// </summary>
public static class CommonWords
{
    private static readonly string[] Kinds =
    [
        // Who: the pronouns, and the words for everyone.
        "我们 你们 他们 大家 别人 自己 人人 人手 人数 同伴 朋友",
        // Which, where and what.
        "这里 哪儿 这么 那么 什么 这些 这种 这座 这位 这片 这面 一切 所有 其余 别的 每次 每个 每天 每位 每隔 别处 旁边 "
            + "附近 地方 东西",
        // When.
        "已经 现在 正在 今天 多年 以后 目前 一直 直到 立即 时候 天亮 天黑 分钟 小时 倒计时 之前 之外 较早",
        // Can, must and will.
        "可以 需要 只能 才能 就能 就会 就行 还会 不会 不能 不了 不必 不然 可能 即可 必得",
        // What links a sentence.
        "而且 虽然 或者 只有 只要 就算 幸好 也许 几乎 还有 还没 还是 没有 不是 一样 一些 一点 为了 以及 继续 难得 独自",
        // How much, and one of something.
        "更多 更快 更高 更少 越多 越来越 最多 最近 最高 免费 一名 一座 一碗 一位 一个 一次 一块 一天 一餐 一袋 一团 几名",
        // What people do.
        "知道 看到 告诉 照看 离开 等着 回来 下来 回家 上岸 出发 带回 住满 填满 布置 劳作 睡觉 应邀而来 快去 施工 灭火 修理 "
            + "清理 种植 捕鱼 种田 守卫 守护 驻守 迎击 靠近 撤离 撤回 撤下 抢劫 搁浅 收留 卷走 驶向 夺得 显现 漂流 病倒 倒下 起航",
        // What the player does.
        "建造 升级 建好 升到 达到 完成 获得 提高 提升 增加 减少 缩短 安排 派遣 派出 寻找 收集 采集 开采 储存 打开 点击 "
            + "选择 拖动 确认 领取 购买 解锁 研究 治疗 保持 降低 生产 开拓 开启 结束 返还 失去 增派 持续 缺少 扩大 存满 "
            + "升星 改善 击退 击败",
        // The colony and the shore.
        "建筑 材料 物资 燃料 库存 效率 岗位 床位 民居 仓库 码头 任务 奖励 海岸 海图 图纸 营地 土地 房子 树木 岩石 潮水 "
            + "沙滩 晚饭 图鉴 科技 繁荣度 钻石 金币 宝石 碎片 时间 等级 容量 产量 消耗 屏幕 原料 食材 面板 "
            + "储粮 建材 地图 宝箱 物资 好评 需求 里面 内容 浮冰 浪花 桅杆 灯火 海图 挡路 矿脉 工地",
        // The fire, sickness and fights.
        "火焰 火光 灯光 毒雾 热汤 燃烧 熄灭 将熄 点燃 点亮 生病 健康 饥饿 挨饿 空闲 精力 恢复 效果 袭击 攻击 伤害 速度 "
            + "范围 职业 加成 首领 远征 战斗 敌人 胜利 经验 厨师 医生 弓箭 伤病 温饱 医疗 反映 良好 最高 满级 暴击 防御",
    ];

    /// <summary>The words, read only as they are asked for.</summary>
    public static IEnumerable<string> All()
    {
        foreach (var kind in Kinds)
        foreach (var word in kind.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            yield return word;
    }
}
