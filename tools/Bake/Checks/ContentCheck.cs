using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Beaconshore.Bake.Tables;

namespace Beaconshore.Bake.Checks;

/// <summary>A stage runs only when those before it passed, so its checks may rely on them.</summary>
internal enum CheckStage
{
    /// <summary>Every table has rows, and every cell keeps its column's promises.</summary>
    Columns,

    /// <summary>The rows that the game asks for exist, in the order that it expects.</summary>
    Rows,

    /// <summary>The game can be played through on these values.</summary>
    Rules,
}

/// <summary>
/// One group of rules about the content. Every class that derives from this one is found and run, once for each
/// chapter; a problem that both runs find is reported once.
/// </summary>
internal abstract partial class ContentCheck
{
    protected virtual CheckStage Stage => CheckStage.Rules;

    protected GameData Data { get; private set; } = null!;

    protected int Chapter { get; private set; }

    protected AppConst_Property Constants => Rows<AppConst_Property>()[0];

    /// <summary>Adds to the data's problems whatever the checks find.</summary>
    public static void RunAll(GameData data)
    {
        var checks =
            from type in typeof(ContentCheck).Assembly.GetTypes()
            where type.IsSubclassOf(typeof(ContentCheck)) && !type.IsAbstract
            select (ContentCheck)Activator.CreateInstance(type)!;
        foreach (var stage in checks.GroupBy(check => check.Stage).OrderBy(stage => stage.Key))
        {
            if (data.Problems.Any)
                return;
            foreach (var check in stage)
            foreach (var chapter in TableLibrary.Chapters)
            {
                (check.Data, check.Chapter) = (data, chapter);
                check.Run();
            }
        }
    }

    protected abstract void Run();

    protected TRow[] Rows<TRow>() => Data.Rows<TRow>(Chapter);

    protected Table TableOf(Type row) => Data.Tables.Find(TableSchema.Of(row), Chapter)!;

    /// <summary>The first row with an id, which an earlier stage has shown to exist.</summary>
    protected TRow Row<TRow>(int id) => (TRow)Find(typeof(TRow), id)!;

    protected bool Has<TRow>(int id) => Find(typeof(TRow), id) is not null;

    protected object? Find(Type row, int id)
    {
        var table = TableOf(row);
        var key = table.Schema.Key!;
        return table.Rows.FirstOrDefault(candidate => id.Equals(key.ValueIn(candidate)));
    }

    /// <summary>The level rows of a building kind.</summary>
    protected DBuildingLevelInfo_PropertyBase[] Levels(int kind) =>
        [.. Rows<DBuildingLevelInfo_PropertyBase>().Where(level => level.BuildID == kind)];

    /// <summary>How many buildings of a kind the base boat allows at a level.</summary>
    protected int Allowance(int kind, int boatLevel) =>
        Levels(StaticValue.m_BaseBoatBuildID).ElementAtOrDefault(boatLevel - 1) is { } boat
            ? boat.unlockBuildIdNum.Pairs().LastOrDefault(pair => pair.Key == kind).Value
            : 0;

    /// <summary>
    /// The effect of a kind once every technology is at its highest level: a count for the capacities, a fraction for
    /// all others.
    /// </summary>
    protected float FullEffect(TyType kind)
    {
        var sum = Rows<PZBTechnologyLevel_PropertyBase>()
            .Where(level => level.addEff == (int)kind)
            .GroupBy(level => level.tyId)
            .Sum(levels => levels.MaxBy(level => level.tyMinLv)!.effNum);
        return kind is TyType.WeightUP or TyType.FellingWH or TyType.QuarryingWH ? sum : sum * 0.01f;
    }

    /// <summary>Reports a row that breaks a rule. The column blamed is the first of the row's that the condition names.</summary>
    protected void Require(
        object row,
        bool holds,
        string rule,
        [CallerArgumentExpression(nameof(holds))] string condition = ""
    )
    {
        if (holds)
            return;
        var members = MemberAccess().Matches(condition).Select(match => match.Groups[1].Value);
        Report(row, members.FirstOrDefault(TableSchema.Of(row.GetType()).Columns.ContainsKey), rule);
    }

    protected void Report(object row, string? column, string message) =>
        Data.Problems.Add(Data.Tables.Locate(row, column), column, message);

    /// <summary>Reports a table that breaks a rule as a whole, such as by lacking a row.</summary>
    protected void RequireOf<TRow>(bool holds, string rule)
    {
        if (!holds)
            Data.Problems.Add(TableOf(typeof(TRow)).File, null, rule);
    }

    protected void RequireIds<TRow>(params IEnumerable<int> ids)
    {
        var missing = ids.Where(id => !Has<TRow>(id)).ToArray();
        RequireOf<TRow>(missing is [], $"the game needs rows with the ids {string.Join(", ", missing)}");
    }

    /// <summary>Requires a column to count up by one from row to row.</summary>
    protected void RequireCounting(IEnumerable<object> rows, string column, int from = 1)
    {
        foreach (var (index, row) in rows.Index())
        {
            if (TableSchema.Of(row.GetType()).Columns[column].ValueIn(row).Equals(from + index))
                continue;
            Report(row, column, $"must be {from + index}: these rows count up from {from} without gaps");
            return;
        }
    }

    [GeneratedRegex(@"\.(\w+)")]
    private static partial Regex MemberAccess();
}
