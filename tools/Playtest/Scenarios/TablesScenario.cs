/*
 * Loads the game's tables by reflection under three load modes and compares digests of the rows,
 * so that a difference in any one mode shows. It then uses the last mode to check three more
 * things: that chapter tables follow the save's chapter, how the getters answer a miss, and that
 * the content folder passes the build's check. FollowTheChapter leaves the first chapter current
 * for the steps after it. EveryTable and ChapterAccessors find their tables by attribute and class
 * name, so a new table is covered without a change here.
 */
using System.Diagnostics;
using System.Reflection;
using Beaconshore.Bake;
using Beaconshore.Bake.Checks;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>Every table gives the same rows in every load mode, follows the current chapter, and reports misses.</summary>
public sealed class TablesScenario : Scenario
{
    private static readonly (ExcleLoadMode Tables, AssetLoadMode Assets)[] LoadModes =
    [
        (ExcleLoadMode.AssetBundle, AssetLoadMode.AssetBundleMode),
        (ExcleLoadMode.AssetBundle, AssetLoadMode.EditorMode),
        (ExcleLoadMode.Resources, AssetLoadMode.AssetBundleMode),
    ];

    // Nothing is started, so that no table is loaded before the mode is chosen.
    public override void Start() { }

    public override void Play(Player player)
    {
        var digests = new HashSet<string>();
        foreach (var mode in LoadModes)
        {
            // The mode is set after the restart and before the first getter is called, so all the
            // reading below happens under it.
            player.Restart();
            (GameConfig.GameSetting.excleLoadMode, GameConfig.GameSetting.assetLoadMode) = mode;
            var watch = Stopwatch.StartNew();
            // ToList runs the lazy query here, inside the timing; without it the watch would time
            // nothing, and each Sum or All below would read the tables again.
            var assets = EveryTable().ToList();
            player.Report($"msIn{mode.Tables}{mode.Assets}", watch.Elapsed.TotalMilliseconds);
            player.Report("assets", assets.Count);
            player.Report("rows", assets.Sum(rows => rows.Length));
            player.Check(assets.All(rows => rows.Length > 0));
            // The constants are joined by hand, since EveryTable gathers only what a GetArray
            // returns.
            digests.Add(EncryptHelp.GetMD5HashFromString(Json.Write(assets) + Json.Write(Const_DataGetter.Data)));
        }
        // Equal digests fall together in the set: three modes that agree leave 1, and one that
        // differs leaves 2.
        player.CheckEqual(1, digests.Count);

        FollowTheChapter(player);
        Miss(player);
        PassTheContentCheck(player);
    }

    /// <summary>
    /// Pairs each row class with its accessor by name, as Task_PropertyBase with Task_DataGetter. A
    /// table kept per chapter is read twice, for chapters 1 and 2, and any other once with no
    /// argument, because Invoke needs exactly as many arguments as the method has parameters.
    /// </summary>
    private static IEnumerable<Array> EveryTable() =>
        from row in typeof(TableAttribute).Assembly.GetTypes()
        let table = row.GetCustomAttribute<TableAttribute>()
        where table is { Unused: false }
        let accessor = row.Assembly.GetType(row.FullName!.Replace("_PropertyBase", "_DataGetter"))!
        from arguments in (object[][])(
            table.PerChapter
                ?
                [
                    [1],
                    [2],
                ]
                :
                [
                    [],
                ]
        )
        select (Array)accessor.GetMethod(nameof(Map_DataGetter.GetArray))!.Invoke(null, arguments)!;

    /// <summary>Each chapter table answers, with no chapter named, the rows of the save's current chapter.</summary>
    private static void FollowTheChapter(Player player)
    {
        PlayerDataMgr.Ins.Init();
        player.CheckEqual(StaticValue.WoodPropID, Fuel());
        // Chapter 2 comes round twice, so that going back to a chapter already read is tested too.
        foreach (var chapter in (int[])[2, 1, 2])
        {
            PlayerDataMgr.Ins.data.moduleRequest.curChapterID = chapter;
            // The comparison is by reference: the call with no chapter named must hand out the
            // very array of that chapter, not an equal copy.
            var followed = ChapterAccessors().Count(accessor => Array(accessor) == Array(accessor, chapter));
            player.CheckEqual(ChapterAccessors().Count(), followed);
            player.Report("chapterTables", followed);
        }
        player.CheckEqual(StaticValue.AdvancedCoalPropID, Fuel());
        PlayerDataMgr.Ins.data.moduleRequest.curChapterID = 1;
        player.CheckEqual(StaticValue.WoodPropID, Fuel());

        static int Fuel() => DBuildingLevelInfo_DataGetter.GetDataByID(StaticValue.m_LightBuildID).FirePropID;
        // Invoke fills in no default values, so "no chapter named" is passed as the constant
        // StaticValue.CurrentChapter.
        static object Array(Type accessor, int chapter = StaticValue.CurrentChapter) =>
            accessor.GetMethod(nameof(Map_DataGetter.GetArray))!.Invoke(null, [chapter])!;
    }

    private static IEnumerable<Type> ChapterAccessors() =>
        from row in typeof(TableAttribute).Assembly.GetTypes()
        where row.GetCustomAttribute<TableAttribute>() is { PerChapter: true, Unused: false }
        select row.Assembly.GetType(row.FullName!.Replace("_PropertyBase", "_DataGetter"))!;

    /// <summary>Runs the build's content check over the content folder, which must pass it whole.</summary>
    private static void PassTheContentCheck(Player player)
    {
        // Climbs from the build's output to the folder that holds the solution; at the root of the
        // drive Parent is null, and the search ends with the exception.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Beaconshore.slnx")))
            root =
                root.Parent
                ?? throw new InvalidOperationException(
                    "The tables scenario checks the content folder of a checkout, so it runs only from a build inside one"
                );
        var data = new GameData(Path.Combine(root.FullName, "content"));
        ContentCheck.RunAll(data);
        foreach (var problem in data.Problems.All)
            Console.Error.WriteLine($"{problem.Place}: {problem.Message}");
        player.Report("contentProblems", data.Problems.All.Count);
        player.CheckEqual(0, data.Problems.All.Count);
    }

    /// <summary>
    /// Each error is announced before the call that logs it. A missing ID or index is answered with
    /// the table's first row, but tasks of a chapter that does not exist with null.
    /// </summary>
    private static void Miss(Player player)
    {
        player.ExpectError("表格：PZBMainRes 中找不到ID： 999");
        player.CheckEqual(PZBMainRes_DataGetter.GetDataByIndex(0), PZBMainRes_DataGetter.GetDataByID(999));
        player.ExpectError("表格：Map 中下标越界： -1");
        player.CheckEqual(Map_DataGetter.GetDataByIndex(0), Map_DataGetter.GetDataByIndex(-1));
        player.ExpectError("表格：DefenseTower 中找不到ID： 1012_lev:3");
        player.CheckEqual(DefenseTower_DataGetter.GetDataByIndex(0), DefenseTower_DataGetter.GetDataBySameID(1012, 3));
        player.ExpectError("找不到数据");
        player.Check(Task_DataGetter.GetData(chapterID: 3) is null);

        // A table without its text stays empty for the run, and says so once.
        player.ExpectError("The table text PZBProsperity_JsonData is missing.");
        player.Check(PZBProsperity_DataGetter.GetArray() is []);
        player.ExpectError("表格：PZBProsperity 中找不到ID： 1");
        // An empty table has no first row to fall back on, so here a missing ID gives null.
        player.Check(PZBProsperity_DataGetter.GetDataByID(1) is null);
    }
}
