namespace Beaconshore.Content.Map;

/// <summary>What a cell of a chart holds. Each value is the character that stands for it.</summary>
public enum Tile
{
    Ground = '.',
    Ore = 'i',
    Shore = ',',
    Water = '~',

    // Wild nodes, on free ground
    Pine = 'p',
    OldPine = 'P',
    Birch = 'b',
    Rock = 'r',
    Boulder = 'R',
    Mushrooms = 'm',

    // Scenery that leaves its cell free
    FarTree = 'T',
    Driftwood = 'd',

    // Scenery that blocks its cell
    Camp = '#',
    MarkerStone = 'o',
    StandingStone = 'S',
    Crag = '^',
    Jetty = '=',
    SeaStack = 'A',
    Wreck = 'W',
}

/// <summary>What the tiles mean to the game.</summary>
public static class TileRules
{
    extension(Tile tile)
    {
        /// <summary>As the map file has it: ore is plain ground until its vein is marked.</summary>
        public MapGridType Terrain =>
            tile switch
            {
                Tile.Water or Tile.Jetty or Tile.SeaStack or Tile.Wreck => MapGridType.Water,
                Tile.Shore or Tile.Driftwood => MapGridType.WaterAndGround,
                _ => MapGridType.Ground,
            };

        public bool IsBlocked =>
            tile
                is Tile.Camp
                    or Tile.MarkerStone
                    or Tile.StandingStone
                    or Tile.Crag
                    or Tile.Jetty
                    or Tile.SeaStack
                    or Tile.Wreck;

        /// <summary>The row of <c>PZBScenRes</c> that stands here, or 0.</summary>
        public int NodeId =>
            tile switch
            {
                Tile.Pine => 1,
                Tile.OldPine => 2,
                Tile.Birch => 3,
                Tile.Rock => 4,
                Tile.Boulder => 5,
                Tile.Mushrooms => 6,
                _ => 0,
            };
    }
}
