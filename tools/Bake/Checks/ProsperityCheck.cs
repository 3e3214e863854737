/*
 * Simulates a chapter's growth to a fixed point and reports the levels still shut when it stops.
 * Run calls Land to set the starting levels, then alternates Prosperity and Advance until a round
 * raises nothing. The dictionaries of building and technology levels are the shared state, so Land
 * must come first. The loop ends because a successful round raises at least one level and the
 * level tables are finite.
 */
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Bake.Checks;

/// <summary>
/// Plays the chapter with unlimited goods, taking every building level and technology that prosperity and the boat
/// allow until nothing more opens. Whatever is left over can never be reached.
/// </summary>
internal sealed class ProsperityCheck : ContentCheck
{
    private Dictionary<int, int> _buildingLevels = [];
    private Dictionary<int, int> _learned = [];
    private Dictionary<int, PZBTechnologyLevel_PropertyBase[]> _technologies = [];

    protected override void Run()
    {
        Land();
        var prosperity = Prosperity();
        while (Advance(prosperity))
            prosperity = Prosperity();

        var shortfall = $"chapter {Chapter}'s prosperity stops at {prosperity}";
        foreach (var level in _buildingLevels.Keys.Select(NextLevel).OfType<DBuildingLevelInfo_PropertyBase>())
            Report(level, nameof(level.HonorNum), shortfall);
        foreach (var (id, level) in _learned.Where(learned => learned.Value < _technologies[learned.Key].Length))
            Report(Row<PZBUPAtt_PropertyBase>(id), null, $"the technology never passes level {level}; {shortfall}");
        if (Chapter < LastChapter && Row<Map_PropertyBase>(Chapter + 1) is var next)
            Require(next, next.needIndex <= prosperity, shortfall);
    }

    private void Land()
    {
        _buildingLevels = Rows<DBuildingInfo_PropertyBase>()
            .ToDictionary(kind => kind.ID, kind => IsPlaced(kind.ID) ? 1 : 0);
        _technologies = Rows<PZBTechnologyLevel_PropertyBase>()
            .OrderBy(level => level.tyMinLv)
            .GroupBy(level => level.tyId)
            .ToDictionary(levels => levels.Key, levels => levels.ToArray());
        _learned = _technologies.Keys.ToDictionary(id => id, _ => 0);
    }

    /// <summary>
    /// Both lists are filled before any level rises, so one round judges everything by the same
    /// prosperity and levels. A finished kind has no next row, and the comparison with null is
    /// false.
    /// </summary>
    private bool Advance(int prosperity)
    {
        var kinds = _buildingLevels.Keys.Where(kind => NextLevel(kind)?.HonorNum <= prosperity).ToList();
        var technologies = _learned.Keys.Where(id => CanLearn(id, prosperity)).ToList();
        kinds.ForEach(kind => _buildingLevels[kind]++);
        technologies.ForEach(id => _learned[id]++);
        return kinds.Count + technologies.Count > 0;
    }

    private static bool IsPlaced(int kind) => kind is m_LightBuildID or m_BaseBoatBuildID;

    private static bool IsMet(int[] gate, Dictionary<int, int> levels) =>
        gate is not [var id, var level, ..] || levels.GetValueOrDefault(id) >= level;

    private int Count(int kind) => IsPlaced(kind) ? 1 : Allowance(kind, _buildingLevels[m_BaseBoatBuildID]);

    /// <summary>
    /// The level held doubles as the index of the next row: at level 2, index 2 is the row for
    /// level 3. This needs rows counted from 1 without gaps, which RowCheck requires.
    /// </summary>
    private DBuildingLevelInfo_PropertyBase? NextLevel(int kind) =>
        Count(kind) > 0 ? Levels(kind).ElementAtOrDefault(_buildingLevels[kind]) : null;

    /// <summary>
    /// The first level is gated by the technology's own row, later ones by the row of the level
    /// already held: going from 2 to 3 reads levels[1].pop.
    /// </summary>
    private bool CanLearn(int id, int prosperity)
    {
        var (technology, levels, level) = (Row<PZBUPAtt_PropertyBase>(id), _technologies[id], _learned[id]);
        return level == 0
            ? technology.pop <= prosperity
                && IsMet(technology.BuildLV, _buildingLevels)
                && IsMet(technology.tyLV, _learned)
            : level < levels.Length && levels[level - 1].pop <= prosperity;
    }

    /// <summary>
    /// A building counts only its current row, times the copies the boat allows, while a technology
    /// adds up its learned rows. With rows of 10 and 25, level 2 gives 25 per building but 35 for a
    /// technology.
    /// </summary>
    private int Prosperity()
    {
        var built = _buildingLevels
            .Where(kind => kind.Value > 0)
            .Sum(kind => Count(kind.Key) * Math.Max(0, Levels(kind.Key)[kind.Value - 1].OfferHonorNum));
        var learned = _learned.Sum(id => _technologies[id.Key].Take(id.Value).Sum(level => level.addPop));
        return Math.Min(Constants.indexlimit, Constants.HonorInitNum + built + learned);
    }
}
