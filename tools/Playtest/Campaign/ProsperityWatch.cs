namespace Beaconshore.Playtest.Campaign;

/// <summary>
/// For a player who raises the boat and the lighthouse ahead of the tasks: watches for stretches in which the build
/// menu's header or the lighthouse's sheet shows the next level with all its goods in the stores but not its prosperity.
/// Such a player sees nothing more to fetch, and nothing there says which buildings would bring the rest, so none
/// should be long. Each level's longest stretch is reported, as "prosperityWait Old Boat 4".
/// </summary>
internal sealed class ProsperityWatch(Player player, Chronicle chronicle)
{
    private readonly Dictionary<string, (double Began, string Where)> _walled = [];
    private readonly Dictionary<string, double> _longestOf = [];
    private double _longest;
    private double _total;

    /// <summary>Whether a shown level has its goods in the stores, and lacks only its prosperity.</summary>
    public static bool IsWalled(Project next) =>
        next.IsFree
        && next.ProsperityNeeded > Town.Prosperity
        && next.Price.All(part => Town.Stock(part.Key) >= part.Value);

    /// <summary>A shown level that lacks only its prosperity.</summary>
    public static Project? WalledByProsperity() => Plan.ShownLevels().FirstOrDefault(IsWalled);

    public void Update()
    {
        if (!Plan.RaisesAhead)
            return;
        var now = chronicle.Minute;
        var walled = Plan.ShownLevels().Where(IsWalled).ToDictionary(level => level.ToString());
        foreach (var (name, level) in walled.Where(entry => !_walled.ContainsKey(entry.Key)))
            _walled[name] = (
                now,
                $"stage {Town.Chapter}-{Town.Stage}, prosperity {Town.Prosperity} of {level.ProsperityNeeded}"
            );
        foreach (var (name, (began, where)) in _walled.Where(entry => !walled.ContainsKey(entry.Key)).ToList())
        {
            _walled.Remove(name);
            End(name, now - began, $"minute {began:0.0}, {name}, {where}");
        }
    }

    private void End(string name, double length, string where)
    {
        _total += length;
        player.Report("prosperityWaitMinutes", Math.Round(_total, 1));
        if (length >= PriceWatch.NoticedMinutes)
            chronicle.Detail($"waited {length:0.0} min for prosperity from {where}");
        if (length > _longestOf.GetValueOrDefault(name))
        {
            _longestOf[name] = length;
            player.Report($"prosperityWait {name}", Math.Round(length, 1));
        }
        if (length <= _longest)
            return;
        _longest = length;
        player.Report("longestProsperityWaitMinutes", Math.Round(length, 1));
        player.Report("longestProsperityWaitWhere", where);
    }
}
