using Beaconshore.Content.Scenes;

namespace Beaconshore.Content.Map;

/// <summary>Everything of a map that is only looked at: terrain, weather, scenery and paths.</summary>
internal sealed class Landscape
{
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
            .With(new Weather { Climate = Climates.Of(_chapter) }, Trails.Marks())
            .Add(
                Terrain(),
                Jetty(),
                Harbour(),
                Group("Scenery", Scenery),
                Group("Unrevealed woods", StandIn).With(new CellDressing(cell => !cell.m_IsUse)),
                Group("Litter", Litter).With(new CellDressing(cell => !cell.g_isOccupy)),
                new Node("Yard").Add([.. Yard.Pieces()]).With(new CellDressing(cell => !cell.g_isOccupy))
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

    /// <summary>
    /// The mist keeps off the beached boat and its strand, as it keeps off the lighthouse's yard: in the first view the
    /// boat lay in the corner under a film of it.
    /// </summary>
    private static Node Harbour()
    {
        var clearing = Models.Clearing("Harbour");
        clearing.LocalPosition = Places.Boat;
        return clearing;
    }

    private Node? Scenery((int X, int Z) cell) =>
        _chart[cell] switch
        {
            Tile.FarTree => Scatter.On(cell, _models.FarTrees, .9f, 1.3f),
            Tile.Crag => Crag(cell),
            Tile.MarkerStone => Scatter.On(cell, [_models.MarkerStone], 1, 1),
            Tile.StandingStone => Scatter.On(cell, [_models.StandingStone]),
            Tile.SeaStack => Scatter.On(cell, _models.SeaStacks, .7f, 1.15f),
            Tile.Wreck => ShoreModels.Wreck.ToNode("Wreck", MapChart.CentreOf(cell), yaw: 35),
            _ => null,
        };

    /// <summary>Crags step up from their edge to their middle, where fewer and larger blocks will do, some with a tree.</summary>
    private Node? Crag((int X, int Z) cell)
    {
        float depth = MapChart.Block(cell.X - 2, cell.Z - 2, 5, 5).Count(near => _chart[near] == Tile.Crag) / 25f;
        bool isInner = depth > .6f;
        if (isInner && (cell.X + cell.Z) % 2 == 0)
            return null;
        float size = float.Lerp(.62f, 1.55f, depth * depth);
        return Scatter.On(cell, isInner ? _models.CragTops : _models.Crags, size * .85f, size * 1.15f);
    }

    private bool HasFlotsam((int X, int Z) cell) =>
        Scatter.Chance(cell, 0) < _models.FlotsamDensity * (1 + Noise(cell.X * .3f, cell.Z * .3f))
        && !IsHarbour(cell)
        && MapChart.CentreOf(cell).DistanceTo(Places.Jetty) >= ClearOfTheJetty
        && !Places.IsInFairway(MapChart.CentreOf(cell))
        && MapChart.Block(cell.X - 1, cell.Z - 1, 3, 3).All(near => _chart[near] == Tile.Water);

    /// <summary>
    /// No rock or floe lies in the water this near the jetty's middle: the stern castle of the ship in port, seen from
    /// above, stood against one just east of the jetty's end.
    /// </summary>
    private const float ClearOfTheJetty = 5;

    private static bool IsHarbour((int X, int Z) cell) =>
        MapChart.CentreOf(cell).DistanceTo(Places.Boat) < 5 || MapChart.CentreOf(cell).DistanceTo(Places.Jetty) < 4;

    /// <summary>A wild node is not created until its cell is revealed, but it can be seen through the fog before.</summary>
    private Node? StandIn((int X, int Z) cell) =>
        _chart[cell].NodeId > 0 ? Scatter.On(cell, WildNodes.Standing(_chapter, _chart[cell]), .95f, 1.1f) : null;

    /// <summary>Small things that give way to a building.</summary>
    private Node? Litter((int X, int Z) cell) =>
        _chart[cell] switch
        {
            Tile.Ground when HasUndergrowth(cell) => Scatter.On(cell, _models.Undergrowth, .9f, 1.4f),
            Tile.Driftwood => Scatter.On(cell, [ShoreModels.Driftwood]),
            Tile.Shore when Scatter.Chance(cell, 0) < .2f && !IsHarbour(cell) => Scatter.On(cell, _models.ShoreLitter),
            Tile.Water when HasFlotsam(cell) => Scatter.On(cell, _models.Flotsam, .35f, 1.15f),
            _ => null,
        };

    /// <summary>
    /// Tufts, flowers and shrubs grow thicker in the yard about the lighthouse, out to this many metres, where the
    /// turf between the trodden ways had read as a bare field.
    /// </summary>
    private const float ThickerWithin = 14;

    private bool HasUndergrowth((int X, int Z) cell) =>
        Scatter.Chance(cell, 0)
            < .17f
                + .26f * Noise(cell.X * .45f, cell.Z * .45f)
                + .22f * Math.Clamp((ThickerWithin - MapChart.CentreOf(cell).Length()) / 4, 0, 1)
        && MapChart.CentreOf(cell).Length() < FarthestRing
        && MapChart.Block(cell.X - 1, cell.Z - 1, 3, 3).All(near => _chart[near].Terrain == MapGridType.Ground)
        && !Trails.Cross(MapChart.CentreOf(cell));
}
