namespace Beaconshore.Playtest.Campaign;

/// <summary>
/// Spends gold: on the technology that a task names, and otherwise on the cheapest, gathering first. With
/// <see cref="RunOptions.NamedResearchOnly"/> it buys only the levels that a shown task names; and a player who raises
/// the boat and the lighthouse ahead of the tasks buys those, and the cheapest whenever one of their next levels lacks
/// only its prosperity, as the newcomers who played by hand did.
/// </summary>
internal sealed class Research(Player player) : Concern(player)
{
    private const int MostPurchasesAVisit = 25;

    /// <summary>These are worth twice their price.</summary>
    private static readonly TyType[] Favourites =
    [
        TyType.FellingUp,
        TyType.FellingWH,
        TyType.Quarrying,
        TyType.QuarryingWH,
        TyType.SpeedUP,
    ];

    private int _goldLeft;

    protected override double SecondsBetweenLooks => 20;

    private bool IsNamedOnly =>
        Player.Options.NamedResearchOnly || (Plan.RaisesAhead && ProsperityWatch.WalledByProsperity() is null);

    private static int Gold => Town.Stock(StaticValue.GlobPropID);

    protected override bool Act()
    {
        if (Town.Boat.g_BuildLevel < Const_DataGetter.Data.tyBuildLevel || (Gold == _goldLeft && !IsAskedFor()))
            return false;
        if (IsNamedOnly && !IsAskedFor())
            return false;
        Player.Press(Town.Hud.AddPop_btn);
        var panel = Player.WaitFor<UIUpAtt>();
        for (var bought = 0; bought < MostPurchasesAVisit && Next(panel) is { } entry && Price(entry) <= Gold; bought++)
            Player.Press(entry.up_btn);
        _goldLeft = Gold;
        Player.ClearTheScreen();
        return false;
    }

    private static bool IsAskedFor(int? technology = null) =>
        Town.OpenTasks.Any(task =>
            task.Kind is TaskType.UnlockTechnology or TaskType.UpgradeTechnology
            && task.TargetID == (technology ?? task.TargetID)
        );

    /// <summary>The highest level of a technology that a shown task asks for, or 0.</summary>
    private static int AskedLevel(int technology) =>
        Town
            .OpenTasks.Where(task => task.TargetID == technology)
            .Select(task =>
                task.Kind switch
                {
                    TaskType.UnlockTechnology => 1,
                    TaskType.UpgradeTechnology => task.TargetCount,
                    _ => 0,
                }
            )
            .DefaultIfEmpty(0)
            .Max();

    private UpAtt_Item? Next(UIUpAtt panel) =>
        panel
            ._Sib_Items.Where(entry =>
                entry.isUnlock
                && entry.up_btn.Node.IsActive
                && entry.Level < GameMgr.GetTYMaxLevel(entry.id)
                && (!IsNamedOnly || entry.Level < AskedLevel(entry.id))
            )
            .OrderByDescending(entry => IsAskedFor(entry.id))
            .ThenBy(entry => Price(entry) * (Favourites.Contains((TyType)entry.id) ? 1 : 2))
            .FirstOrDefault();

    private static int Price(UpAtt_Item entry) => GameMgr.GetTYLevelData(entry.id, entry.Level + 1)!.EXP[1];
}
