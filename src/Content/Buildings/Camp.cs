namespace Beaconshore.Content.Buildings;

/// <summary>What the wood camp and the stone camp share: a yard of six piles that show the stock.</summary>
internal static class Camp
{
    private const string PilesName = "Piles";

    /// <summary>In the order in which they fill: along the front, then back along the right side.</summary>
    private static readonly Vector3[] PileSpots =
    [
        V(-.35f, 0, -.95f),
        V(.42f, 0, -.95f),
        V(1.2f, 0, -.95f),
        V(1.25f, 0, -.15f),
        V(1.25f, 0, .6f),
        V(1.25f, 0, 1.35f),
    ];

    public static Node Build(BuildingModel model)
    {
        var kind = new WareHouseBuildingInfo();
        var node = model.Build(kind);
        kind.m_WareHouseLevelObjs =
        [
            .. kind.m_BuildModels.Select(level => new WareHouseLevelObj([.. level.Find(PilesName)!.Children])),
        ];
        return node;
    }

    public static Node Piles(Mesh pile) =>
        new Node(PilesName).Add([
            .. PileSpots.Select(
                (spot, i) => pile.ToNode("Pile", spot, yaw: (spot.Z > -.5f ? -90 : 0) + Hash(i, 1) * 10 - 5)
            ),
        ]);

    /// <summary>Trodden earth, and bearers that mark the place of each pile while it is empty.</summary>
    public static void Yard(this MeshKit kit)
    {
        kit.Wear(default, 2.5f);
        foreach (var spot in PileSpots)
            using (kit.At(spot, spot.Z > -.5f ? 90 : 0))
                foreach (float z in new[] { -.18f, .18f })
                    kit.Box(V(0, 0, z), V(.66f, .05f, .1f), kit.Vary(Palette.Timber));
    }
}
