/*
 * Checks that a misspelt asset name in a content table is reported at the exact cell that holds
 * it. The constructor copies the repository's content into a temporary folder, and Dispose deletes
 * it; xUnit builds a new instance for each case, so one case's misspelling never reaches another.
 * The test spoils one cell on disk, loads the copy, runs the checks and looks for the expected
 * place and message among the problems.
 */
using Beaconshore.Bake;
using Beaconshore.Bake.Checks;

namespace Beaconshore.Tests.Bake;

/// <summary>Misspells one name in a copy of the shipped content, and expects the build to point at the cell.</summary>
public sealed class AssetCheckTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("content-").FullName;

    public AssetCheckTests() => Copy(Path.Combine(RepositoryRoot(), "content"), _folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(
        "Buildings/DBuildingInfo_1.csv",
        "icon_cottage_1",
        "column Icon: there is no sprite \"Misspelt1\" in the bundle \"BuildingIcon\""
    )]
    [InlineData(
        "Combat/Monsters_1.csv",
        "portrait_cutthroat",
        "column Icon: there is no sprite \"Misspelt1\" in the bundle \"MonsterIcon\""
    )]
    [InlineData(
        "Buildings/DBuildingInfo_1.csv",
        "Building_Cottage",
        "column PreName: there is no template \"Misspelt1\""
    )]
    [InlineData("World/PZBScenRes_1.csv", "Node_Pine1", "column Prefabs: there is no template \"Misspelt1\"")]
    [InlineData("Workers/PZBPlayerMode.csv", "hair_brown", "column hair: there is no material \"Misspelt1\"")]
    [InlineData("System/PZBMusic.csv", "sfx_click", "column soundName: there is no sound recipe \"Misspelt1\"")]
    public void AMisspeltNameIsFoundInItsCell(string table, string name, string message)
    {
        var file = Path.Combine(_folder, "tables", table);
        var (line, column) = Misspell(file, name, "Misspelt1");
        // Loaded only after the misspelling is written, so that the data is read from the spoilt
        // table.
        var data = new GameData(_folder);

        ContentCheck.RunAll(data);

        // Place and message must both match in full, but other problems may stand beside this one.
        Assert.Contains(
            (file + $"({line},{column})", message),
            data.Problems.All.Select(problem => (problem.Place, problem.Message))
        );
    }

    /// <summary>Replaces the first cell that holds the name, and says where it starts.</summary>
    private static (int Line, int Column) Misspell(string file, string name, string with)
    {
        var lines = File.ReadAllLines(file);
        foreach (var (index, text) in lines.Index())
        {
            var cells = text.Split(',');
            // Only a whole cell equal to the name counts; IndexOf gives -1 where there is none,
            // and the search goes on to the next line.
            if (Array.IndexOf(cells, name) is not (>= 0 and var cell))
                continue;
            // Counts characters from 1, with a comma after each earlier cell: in "1,abc,icon" the
            // third cell starts at 2 + 4 + 1 = 7.
            var column = cells[..cell].Sum(before => before.Length + 1) + 1;
            cells[cell] = with;
            lines[index] = string.Join(',', cells);
            File.WriteAllLines(file, lines);
            return (index + 1, column);
        }
        throw new ArgumentException($"{file} has no cell {name}");
    }

    internal static string RepositoryRoot()
    {
        // Climbs from the test's output folder, which must lie somewhere below the solution file.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Beaconshore.slnx")))
            root = root.Parent!;
        return root.FullName;
    }

    private static void Copy(string from, string to)
    {
        // Folders come first, since File.Copy does not create a missing one.
        foreach (var folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(folder.Replace(from, to));
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(from, to));
    }
}
