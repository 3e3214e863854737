using Beaconshore.Content.Scenes;

namespace Beaconshore.Content.Map;

/// <summary>Everything of a map that is only looked at: terrain, weather, scenery and paths.</summary>
internal sealed class Landscape
{
    /// <summary>Nothing grows on the trodden ground round the lighthouse.</summary>
    private const float YardRadius = 4.5f;

    /// <summary>No ring reaches farther, so the fog hides small things beyond.</summary>
    private const float FarthestRing = 42;

    private readonly int _chapter;
    private readonly MapChart _chart;
    private readonly SceneryModels _models;

    private Landscape(int chapter) =>
        (_chapter, _chart, _models) = (chapter, MapChart.Of(chapter), SceneryModels.Of(chapter));

    public static Node Of(int chapter) => new Landscape(chapter).Build();

    private Node Build() =>
        new Node("Landscape")
            .With(new Weather { Climate = Climates.Of(_chapter) }, Paths())
            .Add(
                Terrain(),
                Jetty(),
                Group("Scenery", Scenery),
                Group("Unrevealed woods", StandIn).With(new CellDressing(cell => !cell.m_IsUse)),
                Group("Undergrowth", Undergrowth).With(new CellDressing(cell => !cell.g_isOccupy))
            );

    private static Node Group(string name, Func<(int X, int Z), Node?> make) =>
        new Node(name).Add([.. MapChart.Cells.Select(make).OfType<Node>()]);

    private Node Terrain()
    {
        var terrain = TerrainKit.Build(
            MapChart.Size,
            MapChart.Size,
            (column, row) => _chart[(column - MapChart.Reach, row - MapChart.Reach)].Terrain == MapGridType.Ground
        );
        terrain.LocalPosition = V(-MapChart.Size / 2f, 0, -MapChart.Size / 2f);
        return terrain;
    }

    private static Node Jetty() =>
        ShoreModels.Jetty.ToNode("Jetty", Places.Jetty).With(new NavWalkway { Size = Places.JettySize });

    /// <summary>The ways that the castaways have already trodden, all ending at the lighthouse's door.</summary>
    private static GroundMarks Paths() =>
        new GroundMarks()
            .Wear(YardRadius, Places.Lighthouse)
            .Path(1.3f, Places.CentreAgent, V(-.6f, 0, -6.5f), V(-2.8f, 0, -9.5f), Places.Boat + V(0, 0, 2))
            .Path(1.1f, V(-.4f, 0, -6), V(1.8f, 0, -8.6f), V(5, 0, -11.4f), V(7.4f, 0, -12.4f), Places.JettyFoot)
            .Path(1, Places.CentreAgent, V(-4, 0, -4.4f), Places.SurvivorSpawn)
            .Path(1, V(2, 0, 1.5f), V(6, 0, 1.2f), V(9, 0, 2.4f))
            .Path(1, V(-1.5f, 0, 2), V(-4.5f, 0, 2.8f), V(-9, 0, 3.4f));

    private Node? Scenery((int X, int Z) cell) =>
        _chart[cell] switch
        {
            Tile.FarTree => Scatter.On(cell, _models.FarTrees, .9f, 1.3f),
            Tile.Crag => Crag(cell),
            Tile.MarkerStone => Scatter.On(cell, [_models.MarkerStone], 1, 1),
            Tile.StandingStone => Scatter.On(cell, [_models.StandingStone]),
            Tile.SeaStack => Scatter.On(cell, _models.SeaStacks, .7f, 1.15f),
            Tile.Wreck => ShoreModels.Wreck.ToNode("Wreck", MapChart.CentreOf(cell), yaw: 35),
            Tile.Driftwood => Scatter.On(cell, [ShoreModels.Driftwood]),
            Tile.Shore when Scatter.Chance(cell, 0) < .16f && !IsHarbour(cell) => Scatter.On(cell, _models.ShoreLitter),
            Tile.Water when HasFlotsam(cell) => Scatter.On(cell, _models.Flotsam, .35f, 1.15f),
            _ => null,
        };

    /// <summary>Crags are low at their edge and rise towards their middle, where fewer and larger stones will do.</summary>
    private Node? Crag((int X, int Z) cell)
    {
        float depth = MapChart.Block(cell.X - 2, cell.Z - 2, 5, 5).Count(near => _chart[near] == Tile.Crag) / 25f;
        if (depth > .6f && (cell.X + cell.Z) % 2 == 0)
            return null;
        float size = float.Lerp(.6f, 1.7f, depth * depth);
        return Scatter.On(cell, _models.Crags, size * .75f, size * 1.2f);
    }

    private bool HasFlotsam((int X, int Z) cell) =>
        Scatter.Chance(cell, 0) < _models.FlotsamDensity * (1 + Noise(cell.X * .3f, cell.Z * .3f))
        && !IsHarbour(cell)
        && !Places.IsInFairway(MapChart.CentreOf(cell))
        && MapChart.Block(cell.X - 1, cell.Z - 1, 3, 3).All(near => _chart[near] == Tile.Water);

    private static bool IsHarbour((int X, int Z) cell) =>
        MapChart.CentreOf(cell).DistanceTo(Places.Boat) < 5 || MapChart.CentreOf(cell).DistanceTo(Places.Jetty) < 4;

    /// <summary>A wild node is not created until its cell is revealed, but it can be seen through the fog before.</summary>
    private Node? StandIn((int X, int Z) cell) =>
        _chart[cell].NodeId > 0 ? Scatter.On(cell, WildNodes.Standing(_chapter, _chart[cell]), .95f, 1.1f) : null;

    private Node? Undergrowth((int X, int Z) cell) =>
        _chart[cell] == Tile.Ground
        && MapChart.CentreOf(cell).Length() is > YardRadius and < FarthestRing
        && Scatter.Chance(cell, 0) < .16f + .24f * Noise(cell.X * .45f, cell.Z * .45f)
            ? Scatter.On(cell, _models.Undergrowth, .8f, 1.3f)
            : null;
}
