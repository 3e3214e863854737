/*
 * Turns the marker nodes under a building's WorkerPos into one PlotWorkPosParm per level, which
 * the plots use for stands and walking routes. Points are stored as positions read once, so they
 * must be read again after the building moves, while the entrance and resource markers are kept as
 * nodes.
 */
namespace Beaconshore.Buildings;

/// <summary>The work positions of one level of a building, in the world.</summary>
public sealed class PlotWorkPosParm
{
    public Node enterHousePos = null!;
    public Node? resourcePos;
    public Vector3 wokerStandOffset;
    public Vector3[] plotPos = [];
    public Vector3[] workInPos = [];
    public Vector3[] workOutPos = [];
    public Vector3[] plantPos = [];
    public Vector3[] workerStandPos = [];
}

public static class PlotWorkPos
{
    /// <summary>Reads a model's markers, by level.</summary>
    public static Dictionary<int, PlotWorkPosParm>? GetBuildWorkPosDic(Node building)
    {
        // Levels come from the order of the children, not their names: the first child is level 1.
        if (building.Find("WorkerPos") is { } levels)
            return levels.Children.Index().ToDictionary(level => level.Index + 1, level => Read(level.Item));

        MyDebug.mLogError($"该建筑找不到WorkerPos预制体：{building.Name}");
        return null;
    }

    private static PlotWorkPosParm Read(Node level) =>
        new()
        {
            enterHousePos = level.Find("EnterHousePos")!,
            resourcePos = level.Find("ResourcePos"),
            wokerStandOffset = level.Find("WokerStandOffset")?.Position ?? default,
            plotPos = Points(level, "PlotPos"),
            workInPos = Points(level, "Road/WorkIn"),
            workOutPos = Points(level, "Road/WorkOut"),
            plantPos = Points(level, "PlantPos"),
            workerStandPos = Points(level, "WorkerStandPos"),
        };

    /// <summary>
    /// A missing path gives an empty array, not null, so check the length before indexing.
    /// </summary>
    private static Vector3[] Points(Node level, string path) =>
        [.. level.Find(path)?.Children.Select(point => point.Position) ?? []];
}
