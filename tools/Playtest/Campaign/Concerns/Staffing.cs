/*
 * Compares each finished, non-fire building's staff with a Roster made afresh on each look, and
 * makes at most one change. Filling a vacancy comes first; only when that is impossible does it
 * withdraw the surplus of the most overstaffed building, leaving those workers for a later look to
 * place.
 */
namespace Beaconshore.Playtest.Campaign;

/// <summary>Fills vacancies as the <see cref="Roster"/> says, and now and then withdraws workers who are needed elsewhere.</summary>
internal sealed class Staffing(Player player) : Concern(player)
{
    private const double SecondsBetweenReshuffles = 75;

    private double _nextReshuffle;

    protected override double SecondsBetweenLooks => 5;

    protected override bool Act()
    {
        var roster = new Roster();
        var workplaces = Town.Buildings.FindAll(building =>
            building is { m_BuildComplete: true, m_BuildInfoBase.IsFire: false }
        );
        var (lacking, free) = (
            workplaces.FindAll(building => Excess(building) < 0),
            Colony.Workers.Count(worker => worker.Job != AIBuild_Type.garrison)
        );
        if (lacking.Count > 0 && free > Roster.FreeHands && AIMgr.Ins.ISMonkeyNum(1))
        {
            // With 1 worker where the roster wants 4, Excess is -3; if free exceeds FreeHands by
            // 2, two are sent.
            Adjust(lacking[0], Math.Min(-Excess(lacking[0]), free - Roster.FreeHands));
            return true;
        }

        var isNeeded = lacking.Count > 0 || free < Roster.FreeHands;
        var isUrgent = free == 0 || lacking.Exists(building => building.MonkeyGarr.Count == 0);
        if (!isNeeded || (Player.Seconds < _nextReshuffle && !isUrgent))
            return false;
        if (workplaces.MaxBy(Excess) is not { } crowded || Excess(crowded) <= 0)
            return false;
        // More vacancies shorten the pause: 75 seconds with none, 25 with two. An urgent need
        // ignores it.
        _nextReshuffle = Player.Seconds + SecondsBetweenReshuffles / (1 + lacking.Count);
        Adjust(crowded, -Excess(crowded));
        return true;

        int Excess(BuildingBase building) => building.MonkeyGarr.Count - roster[building];
    }

    private void Adjust(BuildingBase building, int change)
    {
        // Read before the order, since the wait ends at any change from this count, even a partial
        // one.
        var before = building.MonkeyGarr.Count;
        Player.Staff(building, change);
        Player.WaitUntil(
            () => building.MonkeyGarr.Count != before,
            3,
            $"the staff of {building} to change by {change}"
        );
    }
}
