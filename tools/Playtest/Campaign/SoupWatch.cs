namespace Beaconshore.Playtest.Campaign;

/// <summary>
/// Watches the soup of a chapter's first hour as the display counts it: everyone whose breath (or warmth) is spent,
/// from the moment it runs out until a bowl fills it. It reports the most at once and the mean by day, how long one
/// person went without, and where that time went: still at its work (with a bowl to spare at some canteen, or none),
/// on the way, in the line, or at night, when no canteen serves; and the lines that a player sees at the canteens, and
/// how long the crowd of each daybreak waits for its bowls. The first chapter's figures have plain names, and the
/// second's, counted from the landing, begin with "chapter2 ".
/// </summary>
internal sealed class SoupWatch(Player player, Chronicle chronicle, int chapter)
{
    /// <summary>A wait this long for a bowl by day is one that a player notices.</summary>
    public const double NoticedSeconds = 60;

    private readonly Dictionary<AIFSMControl, (double Since, double ByDay)> _spells = [];
    private readonly Dictionary<AIFSMControl, Dictionary<string, double>> _spellPhases = [];
    private readonly string _prefix = chapter == 1 ? "" : $"chapter{chapter} ";
    private double _began = double.NaN;
    private readonly Dictionary<string, double> _secondsBy = [];
    private double _lastLook = double.NaN;
    private double _daySeconds;
    private double _breathlessDaySeconds;
    private double _crowdedDaySeconds;
    private double _nightSeconds;
    private double _breathlessNightSeconds;
    private int _most;
    private double _longest;
    private double _longestInOpening;
    private double _longestByDay;
    private int _noticed;
    private int _spellCount;
    private int _spellsBegunAtNight;
    private int _mostAtDaybreak;
    private bool _wasDay = true;
    private double _dayBegan = double.NaN;
    private readonly HashSet<AIFSMControl> _daybreakCrowd = [];
    private double _longestToServeTheCrowd;
    private readonly Dictionary<AIFSMControl, double> _inLineSince = [];
    private int _longestLineAtDaybreak;
    private int _longestLineLaterInTheDay;
    private int _longestLineThisDaybreak;
    private double _longestInLine;
    private double _lineStands;
    private double _lineSecondsStood;

    public void Update()
    {
        var now = player.Seconds;
        var elapsed = double.IsNaN(_lastLook) ? 0 : now - _lastLook;
        _lastLook = now;
        if (Town.Chapter != chapter)
            return;
        // The first chapter's hour is the game's first; a later chapter's begins at its landing.
        if (double.IsNaN(_began))
            _began = chapter == 1 ? 0 : chronicle.Minute;
        if (chronicle.Minute - _began > Chronicle.FirstHourMinutes)
            return;

        var breathless = Colony.Workers.Where(worker => !worker.IsDying && worker.aIData._AnoxiaValue <= 0).ToList();
        foreach (var gone in _spells.Keys.Where(worker => !breathless.Contains(worker)).ToList())
            EndWait(gone, now);
        foreach (var worker in breathless.Where(worker => !_spells.ContainsKey(worker)))
        {
            Report("soupSpells", ++_spellCount);
            Report("soupSpellsBegunAtNight", Town.IsDay ? _spellsBegunAtNight : ++_spellsBegunAtNight);
        }
        // The night's queue is whoever stands breathless as the canteens open again.
        if (Town.IsDay && !_wasDay)
        {
            _mostAtDaybreak = Math.Max(_mostAtDaybreak, breathless.Count);
            Report("soupMostAtDaybreak", _mostAtDaybreak);
            (_dayBegan, _longestLineThisDaybreak) = (now, 0);
            _daybreakCrowd.Clear();
            _daybreakCrowd.UnionWith(breathless);
            var canteens = Canteens()
                .Select(canteen =>
                    $"level {canteen.m_DataLvInfo.Level} with {canteen.g_CurrSaveVegetable} of {canteen.g_CurrSaveMaxNum} bowls and {canteen.g_CurrMonkeyNum} cooks"
                );
            chronicle.Detail(
                $"daybreak of day {GMData.Data().mDayData.dayNum + 1}: {breathless.Count} of {Town.Population} without soup; canteens {string.Join(", ", canteens)}"
            );
        }
        _wasDay = Town.IsDay;
        WatchTheLines(now);
        WatchTheDaybreaksCrowd(breathless, now);
        foreach (var worker in breathless)
        {
            var (since, byDay) = _spells.GetValueOrDefault(worker, (now, 0));
            _spells[worker] = (since, byDay + (Town.IsDay ? elapsed : 0));
            var phase = PhaseOf(worker);
            _secondsBy[phase] = _secondsBy.GetValueOrDefault(phase) + elapsed;
            var phases = _spellPhases.TryGetValue(worker, out var known) ? known : _spellPhases[worker] = [];
            if (Town.IsDay && phases.ContainsKey("night") && !phases.ContainsKey(Woken))
                NoteTheWaking(phases, phase);
            phases[phase] = phases.GetValueOrDefault(phase) + elapsed;
        }

        _most = Math.Max(_most, breathless.Count);
        Report("soupMostWaiting", _most);
        if (Town.IsDay)
        {
            _daySeconds += elapsed;
            _breathlessDaySeconds += elapsed * breathless.Count;
            _crowdedDaySeconds += breathless.Count > 2 ? elapsed : 0;
            Report("soupMeanWaitingByDay", Math.Round(_breathlessDaySeconds / Math.Max(_daySeconds, 1), 2));
            Report("soupShareOverTwoByDay", Math.Round(_crowdedDaySeconds / Math.Max(_daySeconds, 1), 3));
        }
        else
        {
            _nightSeconds += elapsed;
            _breathlessNightSeconds += elapsed * breathless.Count;
            Report("soupMeanWaitingAtNight", Math.Round(_breathlessNightSeconds / Math.Max(_nightSeconds, 1), 2));
        }
        foreach (var (phase, seconds) in _secondsBy)
            Report($"soupSeconds_{phase}", Math.Round(seconds));
    }

    private void EndWait(AIFSMControl worker, double now)
    {
        var (since, byDay) = _spells[worker];
        var wait = now - since;
        _spells.Remove(worker);
        _spellPhases.Remove(worker, out var phases);
        var where = string.Join(
            ", ",
            (phases ?? [])
                .Where(phase => phase.Key != Woken && phase.Value >= 1)
                .Select(phase => $"{phase.Key} {phase.Value:0}")
        );
        _longest = Math.Max(_longest, wait);
        Report("soupLongestWaitSeconds", Math.Round(_longest));
        if (byDay > _longestByDay)
            Report("soupLongestWaitByDayWhere", $"{worker.BuildType}: {where}");
        _longestByDay = Math.Max(_longestByDay, byDay);
        Report("soupLongestWaitByDaySeconds", Math.Round(_longestByDay));
        if (chronicle.Minute - _began <= Chronicle.OpeningMinutes)
        {
            _longestInOpening = Math.Max(_longestInOpening, byDay);
            Report("soupLongestWaitByDayInOpeningSeconds", Math.Round(_longestInOpening));
        }
        if (byDay < NoticedSeconds)
            return;
        Report("soupWaitsOverAMinuteByDay", ++_noticed);
        chronicle.Detail($"{worker.BuildType} waited {byDay:0} s by day for soup ({wait:0} s in all: {where})");
    }

    /// <summary>The first minute of a day, when those who ran out in the night all come to the canteens at once.</summary>
    public const double DaybreakSeconds = 60;

    /// <summary>
    /// The lines that a player sees at the canteens: the most standing in one canteen's line in the first minute of a
    /// day and later in it, and how long one worker stood in line, from joining it until it leaves with its bowl.
    /// </summary>
    private void WatchTheLines(double now)
    {
        var lines = Canteens().Select(canteen => canteen.m_AI_LineIn).ToList();
        foreach (var worker in _inLineSince.Keys.Where(worker => !lines.Any(line => line.Contains(worker))).ToList())
        {
            var stood = now - _inLineSince[worker];
            _inLineSince.Remove(worker);
            (_lineStands, _lineSecondsStood) = (_lineStands + 1, _lineSecondsStood + stood);
            _longestInLine = Math.Max(_longestInLine, stood);
            Report("soupLongestInLineSeconds", Math.Round(_longestInLine, 1));
            Report("soupMeanInLineSeconds", Math.Round(_lineSecondsStood / _lineStands, 1));
        }
        foreach (var worker in lines.SelectMany(line => line).Where(worker => !_inLineSince.ContainsKey(worker)))
            _inLineSince[worker] = now;

        var longest = lines.Select(line => line.Count).DefaultIfEmpty(0).Max();
        if (!Town.IsDay)
            return;
        if (now - _dayBegan <= DaybreakSeconds)
        {
            if (longest > _longestLineThisDaybreak)
                chronicle.Detail($"{longest} in one canteen's line at daybreak");
            _longestLineThisDaybreak = Math.Max(_longestLineThisDaybreak, longest);
            _longestLineAtDaybreak = Math.Max(_longestLineAtDaybreak, longest);
            Report("soupLongestLineAtDaybreak", _longestLineAtDaybreak);
        }
        else
        {
            _longestLineLaterInTheDay = Math.Max(_longestLineLaterInTheDay, longest);
            Report("soupLongestLineLaterInTheDay", _longestLineLaterInTheDay);
        }
    }

    /// <summary>How long it takes from daybreak until all of those who stood without soup at it have had a bowl.</summary>
    private void WatchTheDaybreaksCrowd(List<AIFSMControl> breathless, double now)
    {
        if (_daybreakCrowd.Count == 0)
            return;
        _daybreakCrowd.IntersectWith(breathless);
        if (_daybreakCrowd.Count > 0 && Town.IsDay)
            return;
        var seconds = now - _dayBegan;
        chronicle.Detail(
            _daybreakCrowd.Count == 0
                ? $"the daybreak's crowd had its soup {seconds:0} s after daybreak"
                : $"{_daybreakCrowd.Count} of the daybreak's crowd were still without at nightfall"
        );
        _daybreakCrowd.Clear();
        _longestToServeTheCrowd = Math.Max(_longestToServeTheCrowd, seconds);
        Report("soupLongestToServeTheDaybreaksCrowdSeconds", Math.Round(_longestToServeTheCrowd));
    }

    private static IEnumerable<CanteenInfo> Canteens() =>
        BuildingMgr
            .Ins.GetBuilds(BuildFunType.Canteen)
            .Select(building => building.g_BuildInfoBase)
            .OfType<CanteenInfo>();

    private const string Woken = "woken";

    /// <summary>
    /// Counts how the canteens stood at the first look by day at a worker who ran out in the night (one with a place in
    /// line and a bowl to spare, every line full, or every bowl promised), and where the worker then was.
    /// </summary>
    private void NoteTheWaking(Dictionary<string, double> phases, string phase)
    {
        phases[Woken] = 0;
        var canteens = BuildingMgr
            .Ins.GetBuilds(BuildFunType.Canteen)
            .Select(building => building.g_BuildInfoBase)
            .OfType<CanteenInfo>()
            .Where(canteen => canteen.m_BuildIsRun)
            .ToList();
        var how =
            canteens.Any(canteen => !canteen.IsLineUp && canteen.m_AI_Move.Count < canteen.g_CurrSaveVegetable)
                ? "aCanteenCalls"
            : canteens.All(canteen => canteen.IsLineUp) ? "everyLineFull"
            : "noBowlToSpare";
        var key = $"soupWokenWhen_{how}_{phase}";
        _woken[key] = _woken.GetValueOrDefault(key) + 1;
        Report(key, _woken[key]);
    }

    private readonly Dictionary<string, int> _woken = [];

    private void Report(string name, double value) => player.Report(_prefix + name, value);

    private void Report(string name, string value) => player.Report(_prefix + name, value);

    /// <summary>Where a breathless worker is: one that no canteen has called stays at its work.</summary>
    private static string PhaseOf(AIFSMControl worker)
    {
        if (!Town.IsDay)
            return "night";
        var canteens = BuildingMgr
            .Ins.GetBuilds(BuildFunType.Canteen)
            .Select(building => building.g_BuildInfoBase)
            .OfType<CanteenInfo>();
        if (canteens.Any(canteen => canteen.m_AI_LineIn.Contains(worker)))
            return "line";
        if (worker.isGoCanteen)
            return "walk";
        // The game's own choice of canteen draws on its dice, so the watch asks the same question without them.
        var hasBowlToSpare = canteens.Any(canteen =>
            canteen.m_BuildIsRun && !canteen.IsLineUp && canteen.m_AI_Move.Count < canteen.g_CurrSaveVegetable
        );
        return hasBowlToSpare ? "uncalledWithBowls" : "uncalledWithoutBowls";
    }
}
