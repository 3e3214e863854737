namespace Beaconshore.Engine.Navigation;

/// <summary>Pulls a path of grid steps taut, so that it bends only at obstacles and at any angle.</summary>
internal readonly struct Straightener(NavGrid grid)
{
    /// <summary>The berth, in cells, that a path gives obstacles, so that figures do not brush the walls.</summary>
    public const float Clearance = 0.45f;

    private const int Rounds = 3;
    private const int Halvings = 7;

    /// <summary>The least length, in cells, that is worth one more turn.</summary>
    private const float LeastSaving = 0.2f;

    public void Straighten(List<Vector2> turns)
    {
        DropNeedlessTurns(turns);
        for (var round = 0; round < Rounds && turns.Count > 2; round++)
        {
            if (round > 0)
                SplitWideTurns(turns);
            for (var index = 1; index < turns.Count - 1; index++)
            {
                var (before, after) = (turns[index - 1], turns[index + 1]);
                turns[index] = Slide(Slide(turns[index], after, seenFrom: before), before, seenFrom: after);
            }
            DropNeedlessTurns(turns);
        }
    }

    public bool CanCut(Vector2 from, Vector2 to) => grid.IsClear(from, to, MathF.Min(Berth(from), Berth(to)));

    private void DropNeedlessTurns(List<Vector2> turns)
    {
        var kept = 1;
        for (var index = 1; index < turns.Count; index++)
        {
            if (index == turns.Count - 1 || !CanCut(turns[kept - 1], turns[index + 1]))
                turns[kept++] = turns[index];
        }
        turns.RemoveRange(kept, turns.Count - kept);
    }

    /// <summary>A turn whose legs lean on two different obstacles cannot slide, and lies out in the open between them.</summary>
    private void SplitWideTurns(List<Vector2> turns)
    {
        for (var index = 1; index < turns.Count - 1; index++)
        {
            var turn = turns[index];
            var (entry, exit, farEntry, farExit) = (turn, turn, turns[index - 1], turns[index + 1]);
            for (var halving = 0; halving < Halvings; halving++)
            {
                var middles = ((entry + farEntry) / 2, (exit + farExit) / 2);
                if (grid.IsClear(middles.Item1, middles.Item2, Clearance))
                    (entry, exit) = middles;
                else
                    (farEntry, farExit) = middles;
            }

            var saving = (entry - turn).Length() + (exit - turn).Length() - (exit - entry).Length();
            if (saving < LeastSaving)
                continue;
            turns[index] = entry;
            turns.Insert(++index, exit);
        }
    }

    /// <summary>Moves a turn along one of its legs for as long as the far end of the other leg still sees it.</summary>
    private Vector2 Slide(Vector2 turn, Vector2 toward, Vector2 seenFrom)
    {
        var berth = Berth(seenFrom);
        for (var halving = 0; halving < Halvings; halving++)
        {
            var middle = (turn + toward) / 2;
            if (grid.IsClear(seenFrom, middle, berth))
                turn = middle;
            else
                toward = middle;
        }
        return turn;
    }

    // A line that starts or ends against a wall cannot keep the berth.
    private float Berth(Vector2 end) => grid.IsClear(end, end, Clearance) ? Clearance : 2 * NavGrid.Hair;
}
