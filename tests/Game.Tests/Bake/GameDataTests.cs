/*
 * Tests the reading of game content by writing small files into a temporary folder, loading them
 * and checking the rows, texts or problems that come out. xUnit builds a new instance for each
 * case, so no case sees another's files, and Dispose removes the folder afterwards. A test calls
 * Write first and loads second. Expected places are the path Write returned followed by
 * (line,column), both counted from 1.
 */
using Beaconshore.Bake;
using Beaconshore.Bake.Checks;
using Beaconshore.Bake.Texts;

namespace Beaconshore.Tests.Bake;

public sealed class GameDataTests : IDisposable
{
    private const string TextHeader = "row,key,en,zh\n";

    private readonly string _folder = Directory.CreateTempSubdirectory("content-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void CellsBecomeRowsAndTextsKeepTheirNumbers()
    {
        // The rows stand out of order and row 2 is absent on purpose. The file holds a backslash
        // and an n, which must be read as a line break, and doubled quotes, which must become
        // single ones.
        Write("texts/200-Talk.csv", TextHeader + "3,Bye,\"Well, \"\"bye\"\"\\nnow\",b\n1,Hello,Hello,a");
        // The comment line holds an unpaired quote, which must not open a quoted cell, and the
        // blank line must not become a row. Spaces separate the items of a list, and an empty cell
        // gives an empty list.
        Write("tables/any/GuideMsg.csv", "# It's a \"comment\nrole,ID,Dec\n\n1 3,7,Talk.Bye Talk.Hello\n,8");

        var data = new GameData(_folder);

        Assert.Empty(data.Problems.All);
        var rows = data.Rows<GuideMsg_PropertyBase>();
        Assert.Equal([7, 8], rows.Select(row => row.ID));
        // Each text name becomes two numbers, the one that starts its file's name and its row:
        // Talk.Bye is 200, 3 and Talk.Hello 200, 1.
        Assert.Equal([200, 3, 200, 1], rows[0].Dec);
        Assert.Equal([1, 3], rows[0].role);
        Assert.Empty(rows[1].Dec);
        var language = Json.Read<Dictionary<string, Dictionary<int, string[]>>>(data.Texts.ToJson(Language.English))!;
        // A text's index is its row less one, so the absent row 2 leaves an empty string that
        // keeps row 3 at index 2.
        Assert.Equal(["Hello", "", "Well, \"bye\"\nnow"], language["_languageData"][200]);
    }

    /// <summary>
    /// Chapter 1 has no TaskStage_1.csv and falls back to TaskStage.csv, while chapter 2 reads its
    /// own file.
    /// </summary>
    [Fact]
    public void AChapterWithoutItsOwnFileTakesTheSharedOne()
    {
        Write("tables/TaskStage.csv", "ID\n1");
        Write("tables/TaskStage_2.csv", "ID\n2");

        var data = new GameData(_folder);

        Assert.Equal([1, 2], new[] { 1, 2 }.Select(chapter => data.Rows<TaskStage_PropertyBase>(chapter).Single().ID));
    }

    [Fact]
    public void CurvesExpandAfterThePlainRows()
    {
        Write("tables/PZB_PlayLevel.csv", "ID\n1");
        // The range 2..3 makes one row for each n. At n = 3 the capability is 1.5, the second time
        // is 1.5 rounded to 2, and 3%3+1 names boss_1. The quotes keep the comma inside max from
        // ending the cell.
        Write(
            "tables/PZB_PlayLevel.curves.csv",
            "n,ID,capability,time,bossIocn\n2..3,{n},{n/2},\"1 {max(0, n / 2)}\",boss_{n%3+1}"
        );

        var rows = new GameData(_folder).Rows<PZB_PlayLevel_PropertyBase>();

        Assert.Equal([1, 2, 3], rows.Select(row => row.ID));
        Assert.Equal((1.5f, 2, "boss_1"), (rows[2].capability, rows[2].time[1], rows[2].bossIocn));
    }

    /// <summary>
    /// Comment lines count towards the line number, and a place points past the blanks before a
    /// cell: in "3, 1.5" the value starts at column 4. A null place checks the message alone.
    /// </summary>
    [Theory]
    [InlineData("tables/Store.csv", "id,price\n3,1", "(1,4)", "column price: Store has no such column")]
    [InlineData("tables/Store.csv", "id,pisces\n# note\n3, 1.5", "(3,4)", "column pisces: '1.5' is not a whole number")]
    [InlineData("tables/Store.csv", "id\n3,1", "(2,3)", "more cells than the header")]
    [InlineData("tables/Store_1.csv", "id\n3", "(1,1)", "no table reads this file")]
    [InlineData("tables/Store.curves.csv", "n,id\n1..9,{1/(n-4)}", "(2,6)", "column id at n = 4")]
    [InlineData("tables/Store.curves.csv", "n,id\n9..1,{n}", "(2,1)", "column n: must be a range")]
    [InlineData("tables/Map.csv", "ID,Name\n1,Lands.First", "(2,3)", "column Name: there is no text Lands.First")]
    [InlineData("tables/AppConst.csv", "name,value\nTestInt,1", "(1,1)", "the constant TestFloat is missing")]
    [InlineData("texts/010-Tips.csv", TextHeader + "1,A,a,a\n1,B,b,b", "(3,1)", "column row: 1 is defined twice")]
    [InlineData("texts/010-Tips.csv", TextHeader + "1,A,a,a\n2,A,b,b", "(3,3)", "column key: A is defined twice")]
    [InlineData("texts/010-Tips.csv", TextHeader + "1,A,a,", "(2,7)", "column zh: the text is missing")]
    [InlineData(
        "texts/010-Tips.csv",
        TextHeader + "1,A,{0} of {1},{0}",
        "(2,16)",
        "column zh: its placeholders differ"
    )]
    [InlineData("texts/010-Tips.csv", TextHeader + "1,A,{name},a", "(2,5)", "column en: a brace")]
    [InlineData(
        "tables/AppConst.csv",
        "name,value\nTestInt,1\nTestInt,2\n TestFloat , x",
        "(4,14)",
        "column TestFloat: 'x'"
    )]
    [InlineData("tables/Store.csv", "id,id\n3,4", "(1,4)", "column id: appears twice")]
    [InlineData("tables/Store.csv", "id,price\n3,a\"b", "(2,4)", "a stray quote")]
    [InlineData("tables/Store.csv", "id,price\n3,\"a\" b", "(2,7)", "a stray quote")]
    [InlineData("texts/010-Tips.csv", TextHeader, null, "Task_2 has no rows")]
    public void AFaultIsReportedWhereItWasWritten(string file, string text, string? line, string message)
    {
        var path = Write(file, text);
        var data = new GameData(_folder);

        ContentCheck.RunAll(data);

        // One matching problem is enough, so others that the nearly empty folder may cause do not
        // fail the case.
        Assert.Contains(
            data.Problems.All,
            problem => problem.Message.Contains(message) && (line is null || problem.Place == path + line)
        );
    }

    [Fact]
    public void AnUnclosedQuoteIsOneProblemOnItsOwnLine()
    {
        var lines = Enumerable.Range(1, 16).Select(id => $"{id},1").ToArray();
        lines[0] = "ID,type";
        lines[4] = "5,\"1";
        var path = Write("tables/PZBMainRes.csv", string.Join('\n', lines));

        var problem = Assert.Single(new GameData(_folder).Problems.All);

        Assert.Equal((path + "(5,3)", "opens a quote"), (problem.Place, problem.Message[..13]));
    }

    /// <summary>
    /// The second case shows that a blank at the end of a row counts as a cell. In the third, a
    /// null tile drops one character, and the place is just past the 100 that remain.
    /// </summary>
    [Theory]
    [InlineData(50, 101, 'x', "(50,101)", "'x' is not in the legend")]
    [InlineData(1, 101, ' ', "(1,101)", "' ' is not in the legend")]
    [InlineData(7, 0, null, "(7,101)", "a row must hold 101 cells")]
    public void AMapFaultNamesItsLineAndCharacter(int line, int column, char? tile, string place, string message)
    {
        var rows = Enumerable.Repeat(new string('.', 101), 101).ToArray();
        rows[line - 1] = tile is { } written
            ? rows[line - 1][..(column - 1)] + written + rows[line - 1][column..]
            : rows[line - 1][1..];
        var path = Write("maps/AshenShore.txt", string.Join('\n', rows));

        var data = new GameData(_folder);
        // Maps is read before the assertion so that problems met in loading them are already
        // listed.
        _ = data.Maps;

        Assert.Contains(data.Problems.All, problem => problem.Place == path + place && problem.Message == message);
    }

    [Theory]
    [InlineData("", "(1,1)")]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\">\n  <g></svg>", "(2,8)")]
    public void ABrokenIconNamesItsPlace(string svg, string place)
    {
        var path = Write("icons/Hud/broken.svg", svg);
        var problems = new List<Problem>();

        IconBaker.Bake(Path.Combine(_folder, "icons"), new BakeOutput(Path.Combine(_folder, "baked")), problems);

        Assert.Equal(path + place, Assert.Single(problems).Place);
    }

    /// <summary>
    /// Returns the full path, since problems name their file by it, and creates the subfolders the
    /// file needs.
    /// </summary>
    private string Write(string file, string text)
    {
        var path = Path.Combine(_folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }
}
