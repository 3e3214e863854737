namespace Beaconshore.Tests;

/// <summary>The damage numbers over the map, and a full store's bubble to stand in their way, for the tests of what a
/// number or a fighter's figure keeps off.</summary>
internal static class Struck
{
    /// <summary>The damage numbers over the map that are in view.</summary>
    public static List<WoundedText> Numbers() =>
        [
            .. MapCWMgr
                .Ins.Animal_Hp_Tran!.Children.Where(widget => widget.ActiveSelf)
                .Select(widget => widget.GetComponent<WoundedText>())
                .OfType<WoundedText>(),
        ];

    /// <summary>A number of <paramref name="damage"/> over the fighter, struck now: the one number that it adds.</summary>
    public static WoundedText Strike(Node fighter, int damage = 30)
    {
        var earlier = Numbers();
        MonsterController.Ins.CreateWoundNum(fighter, AiStype.monster, damage, isCrit: false);
        return Assert.Single(Numbers().Except(earlier));
    }

    /// <summary>
    /// A full store's bubble over the ground under a point of the screen, given as a share of its size, drawn with
    /// <paramref name="draw"/> until it has settled: the bubble and what the last picture showed of it.
    /// </summary>
    public static (Node Face, Area AtRest) FullStoreBubbleAt(Vector2 share, Action<int> draw)
    {
        Assert.True(Camera.Main!.ScreenToGround(Screen.Size * share, out var at));
        var store = WorldUIMgr.Ins.CreatWordUI<WarningBubble>("WUI_WareHouseFullTip");
        store.SetTarget(at);
        draw(12);
        return (store.Node, Seen.Whole(store.Node));
    }
}
