namespace Beaconshore.Playtest.Campaign;

/// <summary>
/// Follows every spell without breath (or warmth) over the whole game, where <see cref="SoupWatch"/> counts the first
/// hour's: how near each came to its death, and for one that ended in it, where its time went. A death for want of soup
/// is rare, so the fewest seconds to spare (`soupLeastSecondsToSpare`, and where that spell went in
/// `soupLeastToSpareWhere`; the second chapter's begin with "chapter2 ") is what shows how near the rules come to one.
/// </summary>
internal sealed class BreathWatch(Player player)
{
    private sealed class Spell(bool ranOutAtNight)
    {
        public bool RanOutAtNight { get; } = ranOutAtNight;
        public double Seconds { get; set; }
        public float SecondsLeft { get; set; }
        public Dictionary<string, double> Phases { get; } = [];
    }

    private readonly Dictionary<AIFSMControl, Spell> _spells = [];
    private readonly Dictionary<int, double> _leastToSpare = [];
    private double _lastLook = double.NaN;

    public void Update()
    {
        var now = player.Seconds;
        var elapsed = double.IsNaN(_lastLook) ? 0 : now - _lastLook;
        _lastLook = now;
        // A restart brings new workers, and a spell that ended in death has been told as it began.
        var present = Colony.Workers.ToHashSet();
        foreach (var gone in _spells.Keys.Where(worker => !present.Contains(worker)).ToList())
            _spells.Remove(gone);
        foreach (var worker in Colony.Workers.Where(worker => !worker.IsDying))
        {
            var isSpent = worker.aIData._AnoxiaValue <= 0;
            if (!_spells.TryGetValue(worker, out var spell))
            {
                if (isSpent)
                    _spells[worker] = new Spell(ranOutAtNight: !Town.IsDay)
                    {
                        SecondsLeft = worker.anoxiaDeath.SecondsLeft,
                    };
                continue;
            }
            if (!isSpent)
            {
                _spells.Remove(worker);
                NoteTheSpare(worker, spell, spell.SecondsLeft);
                continue;
            }
            spell.Seconds += elapsed;
            spell.SecondsLeft = worker.anoxiaDeath.SecondsLeft;
            var phase = PhaseOf(worker);
            spell.Phases[phase] = spell.Phases.GetValueOrDefault(phase) + elapsed;
        }
    }

    /// <summary>Where the time went of a spell that has just ended in death, or nothing if it was not followed.</summary>
    public string? StoryOfADeath(AIFSMControl worker)
    {
        if (!_spells.Remove(worker, out var spell))
            return null;
        NoteTheSpare(worker, spell, 0);
        return Story(spell);
    }

    private void NoteTheSpare(AIFSMControl worker, Spell spell, float secondsLeft)
    {
        if (secondsLeft >= _leastToSpare.GetValueOrDefault(Town.Chapter, double.MaxValue))
            return;
        _leastToSpare[Town.Chapter] = secondsLeft;
        var prefix = Town.Chapter == StaticValue.FirstChapter ? "" : $"chapter{Town.Chapter} ";
        player.Report($"{prefix}soupLeastSecondsToSpare", Math.Round(secondsLeft));
        player.Report($"{prefix}soupLeastToSpareWhere", $"{worker.BuildType}, {Story(spell)}");
    }

    private static string Story(Spell spell) =>
        $"ran out {(spell.RanOutAtNight ? "at night" : "by day")} {spell.Seconds:0} s before: "
        + string.Join(
            ", ",
            spell.Phases.Where(phase => phase.Value >= 1).Select(phase => $"{phase.Key} {phase.Value:0}")
        );

    /// <summary>
    /// Only the reminder sends a worker that is back at its work with its breath spent, and never in the middle of a
    /// walk, so its time at work is counted walking and standing apart.
    /// </summary>
    private static string PhaseOf(AIFSMControl worker)
    {
        if (!Town.IsDay)
            return "night";
        if (worker.isAnoxia || Canteens.Any(canteen => canteen.m_AI_LineIn.Contains(worker)))
            return "line";
        if (worker.isGoCanteen)
            return "on the way";
        return worker.IsWalking ? "at work walking" : "at work standing";
    }

    private static IEnumerable<CanteenInfo> Canteens =>
        BuildingMgr
            .Ins.GetBuilds(BuildFunType.Canteen)
            .Select(building => building.g_BuildInfoBase)
            .OfType<CanteenInfo>();
}
