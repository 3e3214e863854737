using static Beaconshore.State.StaticValue;

namespace Beaconshore.Playtest.Campaign;

/// <summary>
/// Watches the sites and upgrades of the first hour: how many hands were free when each was ordered, and how long it
/// then stood by day with nobody building it, as its line that nobody builds shows. The town sleeps at night, and no player
/// can mend a site's wait then, so nights do not count; a stretch ends when a builder comes.
/// </summary>
internal sealed class SiteWatch(Player player, Chronicle chronicle)
{
    /// <summary>A stretch this long by day without a builder is one that a player notices.</summary>
    public const double NoticedSeconds = 30;

    private sealed class Site(string name, double ordered, bool isGate)
    {
        public string Name { get; } = name;
        public double Ordered { get; } = ordered;

        /// <summary>A level of the boat or the lighthouse, which the tasks lead to and a player saves for.</summary>
        public bool IsGate { get; } = isGate;
        public double Stretch { get; set; }
        public bool IsNoticed { get; set; }
    }

    private readonly Dictionary<(int Building, int Level), Site> _sites = [];
    private double _lastLook = double.NaN;
    private double _longest;
    private double _longestAtGates;
    private int _noticed;
    private int _leastFreeAtGates = int.MaxValue;

    /// <summary>People with no post: newcomers, the free and those at sites or fires.</summary>
    public static int FreeHands =>
        Colony.Workers.Count(worker => !worker.IsDying && worker.Job != AIBuild_Type.garrison);

    public void Update()
    {
        var now = player.Seconds;
        var elapsed = double.IsNaN(_lastLook) ? 0 : now - _lastLook;
        _lastLook = now;
        var open = new HashSet<(int, int)>();
        foreach (var building in Town.Worksites.Where(IsWaitingForWork))
        {
            var key = (building.g_OnlyID, building.m_BuildComplete ? building.g_BuildLevel + 1 : building.g_BuildLevel);
            open.Add(key);
            if (!_sites.TryGetValue(key, out var site))
            {
                if (chronicle.Minute > Chronicle.FirstHourMinutes)
                    continue;
                site = _sites[key] = Order(building, key.Item2);
            }
            if (Town.IsDay && Upgrades.HasHelpers(building))
                EndStretch(site);
            if (!Town.IsDay || Upgrades.HasHelpers(building))
                continue;
            site.Stretch += elapsed;
            _longest = Math.Max(_longest, site.Stretch);
            player.Report("longestWithoutBuilderSeconds", Math.Round(_longest));
            if (site.IsGate)
            {
                _longestAtGates = Math.Max(_longestAtGates, site.Stretch);
                player.Report("longestGateWithoutBuilderSeconds", Math.Round(_longestAtGates));
            }
            if (site.Stretch < NoticedSeconds || site.IsNoticed)
                continue;
            site.IsNoticed = true;
            player.Report("sitesWithoutBuilder", ++_noticed);
            chronicle.Say(
                $"{site.Name}, ordered at minute {site.Ordered:0.0}, has stood {NoticedSeconds:0} s without a builder"
            );
        }
        foreach (var done in _sites.Keys.Where(key => !open.Contains(key)).ToList())
        {
            EndStretch(_sites[done]);
            _sites.Remove(done);
        }
    }

    private void EndStretch(Site site)
    {
        if (site.Stretch >= NoticedSeconds)
            chronicle.Say($"{site.Name} had a builder again after {site.Stretch:0} s by day");
        site.Stretch = 0;
    }

    private static bool IsWaitingForWork(BuildingBase building) =>
        building.g_OnlyID != 0 && !(building.m_IsFillMats && building.m_IsFillEndurance);

    private Site Order(BuildingBase building, int level)
    {
        var (name, free) = ($"the {building.m_DataInfo.BeiZhu}'s level {level}", FreeHands);
        var isGate = building.g_BuildID is m_BaseBoatBuildID or m_LightBuildID;
        var news = $"{name} ordered with {free} of {Town.Population} people free";
        if (isGate)
        {
            _leastFreeAtGates = Math.Min(_leastFreeAtGates, free);
            player.Report("leastFreeHandsAtGates", _leastFreeAtGates);
            chronicle.Say(news);
        }
        else
            chronicle.Detail(news);
        return new Site(name, chronicle.Minute, isGate);
    }
}
