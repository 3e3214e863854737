namespace Beaconshore.Content.Map;

/// <summary>A chapter's map as it is drawn in <c>content/maps</c>. Cells are named by the world x and z of their centres.</summary>
public sealed class MapChart
{
    /// <summary>Cells from the middle one, where the lighthouse stands, to each edge.</summary>
    public const int Reach = 50;

    public const int Size = 2 * Reach + 1;

    /// <summary>The edge of a vein of ore, which is that of the mine.</summary>
    public const int VeinSize = 4;

    private static readonly string[] Names = ["AshenShore", "WhiteReach"];
    private static readonly Lazy<MapChart[]> Shipped = new(() => [.. Names.Select(ReadEmbedded)]);

    private readonly Tile[,] _tiles = new Tile[Size, Size];
    private readonly int _heading;

    /// <exception cref="MapFormatException">The text is not a square of known tiles.</exception>
    public MapChart(string name, string text)
    {
        Name = name;
        var lines = text.ReplaceLineEndings("\n").TrimEnd().Split('\n');
        _heading = lines.TakeWhile(line => line.StartsWith("//", StringComparison.Ordinal)).Count();
        if (lines.Length - _heading != Size)
            throw new MapFormatException($"a map has {Size} rows", Math.Min(lines.Length, _heading + Size + 1), 1);
        for (int z = -Reach; z <= Reach; z++)
            ReadRow(z, lines[LineOf(z) - 1]);
    }

    public string Name { get; }

    /// <summary>Every cell, column by column.</summary>
    public static IEnumerable<(int X, int Z)> Cells => Block(-Reach, -Reach, Size, Size);

    /// <summary>Beyond its edges the map goes on as it ends.</summary>
    public Tile this[(int X, int Z) cell]
    {
        get => _tiles[Math.Clamp(cell.X + Reach, 0, Size - 1), Math.Clamp(cell.Z + Reach, 0, Size - 1)];
        set => _tiles[cell.X + Reach, cell.Z + Reach] = value;
    }

    /// <summary>The south-west cell of each vein.</summary>
    public IEnumerable<(int X, int Z)> Veins =>
        CellsOf(Tile.Ore)
            .Where(cell => this[(cell.X - 1, cell.Z)] != Tile.Ore && this[(cell.X, cell.Z - 1)] != Tile.Ore);

    public static string NameOf(int chapter) => Names[chapter - 1];

    public static MapChart Of(int chapter) => Shipped.Value[chapter - 1];

    public static IEnumerable<(int X, int Z)> Block(int west, int south, int width, int depth) =>
        from x in Enumerable.Range(west, width)
        from z in Enumerable.Range(south, depth)
        select (x, z);

    public static Vector3 CentreOf((int X, int Z) cell) => new(cell.X, 0, cell.Z);

    public IEnumerable<(int X, int Z)> CellsOf(Tile tile) => Cells.Where(cell => this[cell] == tile);

    /// <summary>The line of the text, from 1, that holds a row.</summary>
    public int LineOf(int z) => _heading + 1 + Reach - z;

    private static MapChart ReadEmbedded(string name)
    {
        using var reader = new StreamReader(typeof(MapChart).Assembly.GetManifestResourceStream(name)!);
        return new MapChart(name, reader.ReadToEnd());
    }

    private void ReadRow(int z, string line)
    {
        if (line.Length != Size)
            throw new MapFormatException($"a row must hold {Size} cells", LineOf(z), Math.Min(line.Length, Size) + 1);
        for (int x = -Reach; x <= Reach; x++)
        {
            var tile = (Tile)line[x + Reach];
            this[(x, z)] = Enum.IsDefined(tile)
                ? tile
                : throw new MapFormatException($"'{(char)tile}' is not in the legend", LineOf(z), x + Reach + 1);
        }
    }
}

/// <summary>A map's text that is no square of known tiles, with the place of the fault.</summary>
/// <param name="line">The line of the text, from 1.</param>
/// <param name="column">The character of the line, from 1.</param>
public sealed class MapFormatException(string message, int line, int column) : FormatException(message)
{
    public int Line { get; } = line;

    public int Column { get; } = column;
}
