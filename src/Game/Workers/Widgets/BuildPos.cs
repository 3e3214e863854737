namespace Beaconshore.Workers;

/// <summary>The points at which workers use one level of a building.</summary>
/// <param name="lineUp">The places of its queue, from the head.</param>
public sealed record PlotPos(Node enter_pos, Node start_pos, Node end_pos, Node[] lineUp);

/// <summary>The work points of a building's model: a set for each child of its "WorkerPos" node.</summary>
public sealed class BuildPos : Component
{
    public BuildingBase? g_BuildingBase;

    public List<PlotPos> _PlotPos => field ??= [.. Node.Find("WorkerPos")?.Children.Select(ReadSet) ?? []];

    /// <summary>The set of the building's level. The last set also serves the levels above it.</summary>
    public PlotPos _GetWorkPos() => _PlotPos[Math.Clamp(g_BuildingBase?.g_BuildLevel ?? 1, 1, _PlotPos.Count) - 1];

    private static PlotPos ReadSet(Node set) =>
        new(
            set.Find("enter_pos") ?? set,
            set.Find("start_pos") ?? set,
            set.Find("end_pos") ?? set,
            [.. set.Find("lineUp")?.Children ?? []]
        );
}
