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
        Write("texts/200-Talk.csv", TextHeader + "3,Bye,\"Well, \"\"bye\"\"\\nnow\",b\n1,Hello,Hello,a");
        Write("tables/any/GuideMsg.csv", "# It's a \"comment\nrole,ID,Dec\n\n1 3,7,Talk.Bye Talk.Hello\n,8");

        var data = new GameData(_folder);

        Assert.Empty(data.Problems.All);
        var rows = data.Rows<GuideMsg_PropertyBase>();
        Assert.Equal([7, 8], rows.Select(row => row.ID));
        Assert.Equal([200, 3, 200, 1], rows[0].Dec);
        Assert.Equal([1, 3], rows[0].role);
        Assert.Empty(rows[1].Dec);
        var language = Json.Read<Dictionary<string, Dictionary<int, string[]>>>(data.Texts.ToJson(Language.English))!;
        Assert.Equal(["Hello", "", "Well, \"bye\"\nnow"], language["_languageData"][200]);
    }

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
        Write(
            "tables/PZB_PlayLevel.curves.csv",
            "n,ID,capability,time,bossIocn\n2..3,{n},{n/2},\"1 {max(0, n / 2)}\",boss_{n%3+1}"
        );

        var rows = new GameData(_folder).Rows<PZB_PlayLevel_PropertyBase>();

        Assert.Equal([1, 2, 3], rows.Select(row => row.ID));
        Assert.Equal((1.5f, 2, "boss_1"), (rows[2].capability, rows[2].time[1], rows[2].bossIocn));
    }

    [Theory]
    [InlineData("tables/Store.csv", "id,price\n3,1", "(1)", "column price: Store has no such column")]
    [InlineData("tables/Store.csv", "id,pisces\n# note\n3,1.5", "(3)", "column pisces: '1.5' is not a whole number")]
    [InlineData("tables/Store.csv", "id\n3,1", "(2)", "more cells than the header")]
    [InlineData("tables/Store_1.csv", "id\n3", "", "no table reads this file")]
    [InlineData("tables/Store.curves.csv", "n,id\n1..9,{1/(n-4)}", "(2)", "column id at n = 4")]
    [InlineData("tables/Store.curves.csv", "n,id\n9..1,{n}", "(2)", "column n: must be a range")]
    [InlineData("tables/Map.csv", "ID,Name\n1,Lands.First", "(2)", "column Name: there is no text Lands.First")]
    [InlineData("tables/AppConst.csv", "name,value\nTestInt,1", "(1)", "the constant TestFloat is missing")]
    [InlineData("texts/010-Tips.csv", TextHeader + "1,A,a,a\n1,B,b,b", "(3)", "column row: 1 is defined twice")]
    [InlineData("texts/010-Tips.csv", TextHeader + "1,A,a,a\n2,A,b,b", "(3)", "column key: A is defined twice")]
    [InlineData("texts/010-Tips.csv", TextHeader + "1,A,a,", "(2)", "column zh: the text is missing")]
    [InlineData("texts/010-Tips.csv", TextHeader + "1,A,{0} of {1},{0}", "(2)", "column zh: its placeholders differ")]
    [InlineData("texts/010-Tips.csv", TextHeader + "1,A,{name},a", "(2)", "column en: a brace")]
    [InlineData("texts/010-Tips.csv", TextHeader, null, "Task_2 has no rows")]
    public void AFaultIsReportedWhereItWasWritten(string file, string text, string? line, string message)
    {
        var path = Write(file, text);
        var data = new GameData(_folder);

        ContentCheck.RunAll(data);

        Assert.Contains(
            data.Problems.All,
            problem => problem.Message.Contains(message) && (line is null || problem.Place == path + line)
        );
    }

    private string Write(string file, string text)
    {
        var path = Path.Combine(_folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }
}
