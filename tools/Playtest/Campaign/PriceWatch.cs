namespace Beaconshore.Playtest.Campaign;

/// <summary>
/// Watches for stretches in which the shown tasks wait on a price alone: nothing is being built, no step that they lead
/// to can start, and the next one has its prosperity and its room but not yet its goods. A newcomer who follows the
/// tasks can only sit such a stretch out, however many gifts he taps meanwhile, so none should be long. A guide's
/// lesson is no wait, whatever its steps cost.
/// </summary>
internal sealed class PriceWatch(Player player, Chronicle chronicle)
{
    /// <summary>A wait this long for a price is one that a player notices.</summary>
    public const double NoticedMinutes = 1;

    private double _began = double.NaN;
    private string _waitedFor = "";

    /// <summary>What the step still lacked on the wait's last frame: the goods that came in last.</summary>
    private string _lastLacked = "";

    private double _longest;

    /// <summary>The chapter in which the wait began, and the longest wait of each chapter.</summary>
    private int _chapter;

    private readonly Dictionary<int, double> _longestInChapter = [];

    public void Update()
    {
        var now = chronicle.Minute;
        if (!player.IsGuided() && Plan.PriceWaitedFor() is { } step)
        {
            if (double.IsNaN(_began))
                (_began, _chapter, _waitedFor) = (
                    now,
                    Town.Chapter,
                    $"stage {Town.Chapter}-{Town.Stage}, {Describe(step)}"
                );
            _lastLacked = Describe(step);
            return;
        }
        if (double.IsNaN(_began))
            return;
        var length = now - _began;
        _began = double.NaN;
        if (length >= NoticedMinutes)
            chronicle.Detail(
                $"waited {length:0.0} min from minute {now - length:0.0} for a price: {_waitedFor}; at the end {_lastLacked}"
            );
        if (length > _longestInChapter.GetValueOrDefault(_chapter))
        {
            _longestInChapter[_chapter] = length;
            player.Report($"longestPriceWaitMinutes chapter {_chapter}", Math.Round(length, 1));
            player.Report($"longestPriceWaitWhere chapter {_chapter}", $"minute {now - length:0.0}, {_waitedFor}");
        }
        if (length <= _longest)
            return;
        _longest = length;
        player.Report("longestPriceWaitMinutes", Math.Round(length, 1));
        player.Report("longestPriceWaitWhere", $"minute {now - length:0.0}, {_waitedFor}");
    }

    /// <summary>The step and the goods that it lacks, such as "Old Boat 5, planks 119 of 300".</summary>
    private static string Describe(Project step) =>
        string.Join(
            ", ",
            step.Price.Where(part => Town.Stock(part.Key) < part.Value)
                .Select(part =>
                    $"{PZBMainRes_DataGetter.GetDataByID(part.Key).Bz.ToLowerInvariant()} {Town.Stock(part.Key)} of {part.Value}"
                )
                .Prepend(step.ToString())
        );
}
