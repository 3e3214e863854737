using static Beaconshore.Content.Buildings.BuildingModel;

namespace Beaconshore.Content.Buildings;

/// <summary>Where a kind's puppets walk and stand. They walk in straight lines, so the looks leave those free.</summary>
/// <param name="road">From the entrance, on the footprint's border, to where the ways to the plots part.</param>
/// <param name="stands">Where the puppet of each plot works.</param>
internal sealed class PlotLayout(Vector3[] road, params Vector3[] stands)
{
    /// <summary>Rings hang over the plots, so a plot lies only this far ahead of its puppet.</summary>
    private const float Lead = .05f;

    public Vector3[] Stands => stands;

    /// <summary>The yaw of each puppet, for the kind that turns them to their plots.</summary>
    public float[]? Facings { get; init; }

    /// <summary>The kind's node, with these positions at every level.</summary>
    public Node Furnish(BuildingModel model, BuildInfoBase kind)
    {
        (kind.circleOffset, kind.flyAddResOffset) = (Up(1.6f), Up(2.35f));
        return model.Build(kind).Add(model.WorkPositions(_ => Markers()));
    }

    private Node[] Markers() =>
        [
            Place("EnterHousePos", road[0]),
            Place("ResourcePos", road[0]),
            Place("WokerStandOffset", stands[0]),
            BuildingModel.Places(
                "PlotPos",
                Facings is null ? stands : [.. stands.Zip(Facings, (stand, yaw) => stand + Around(yaw, Lead))]
            ),
            BuildingModel.Places("WorkerStandPos", stands),
            new Node("Road").Add(
                BuildingModel.Places("WorkIn", road),
                BuildingModel.Places("WorkOut", road[^1], (road[^1] + road[0]) / 2, road[0])
            ),
        ];
}
