/*
 * Builds a comma-separated sheet of production rates by playing the colony rather than by reading
 * the tables alone. For each chapter Play calls Measure, which raises one building of each listed
 * kind, takes it up level by level, fills its crew and adds a row that Line reads from the live
 * building. The rows gather in one builder, which is written to disk only when both chapters are
 * done.
 */
using System.Globalization;
using System.Text;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// What each kind that makes goods makes and uses a minute, fully staffed, at each of its levels in both chapters, as
/// the game itself works it out from the tables. Run as a command it rewrites <see cref="FileName"/>, which a test holds
/// the shipped tables to, so that a change of balance shows in review as a change of that file.
/// </summary>
public sealed class BalanceScenario : ColonyScenario
{
    public const string FileName = "docs/balance.txt";

    /// <summary>The command that rewrites the file.</summary>
    public const string Command = "dotnet run -c Release --project tools/Playtest -- balance";

    /// <summary>
    /// Only picks the kinds to measure; their order here has no effect on the sheet, whose rows
    /// follow the building table.
    /// </summary>
    private static readonly BuildFunType[] Producers =
    [
        BuildFunType.WareHouse,
        BuildFunType.QuaryBuild,
        BuildFunType.IronBuild,
        BuildFunType.Coal,
        BuildFunType.SawMill,
        BuildFunType.Smeltint,
        BuildFunType.Farmland,
        BuildFunType.Cropland,
        BuildFunType.FishBuild,
        BuildFunType.Hunting,
        BuildFunType.Canteen,
    ];

    /// <summary>
    /// Never cleared, so an instance played twice would hold both sheets one after the other.
    /// </summary>
    private readonly StringBuilder _sheet = new();

    public override bool IsSlow => true;

    /// <summary>Where the sheet is written; none leaves the file alone.</summary>
    public string? WriteTo { get; init; } = Path.Combine(RepositoryRoot(), FileName);

    /// <summary>The measured sheet, once played.</summary>
    public string Sheet => _sheet.ToString();

    public override void Play(Player player)
    {
        player.WaitForChapter();
        _sheet.AppendLine($"# What each kind makes and uses a minute, fully staffed. Rewrite with: {Command}");
        _sheet.AppendLine("chapter,kind,level,workers,makes,a minute,uses,a minute");
        foreach (var chapter in (int[])[1, 2])
        {
            // The first chapter is the one already waited for above; only the later one has to be
            // started.
            if (chapter > 1)
                player.StartInChapter(chapter);
            Measure(player, chapter);
        }
        // Written after both chapters, so a failure on the way leaves the earlier file as it was.
        if (WriteTo is { } path)
            File.WriteAllText(path, Sheet);
        player.Report("lines", Sheet.Count(letter => letter == '\n'));
    }

    private void Measure(Player player, int chapter)
    {
        Colony.KeepThePeace();
        Colony.EnlargeHomes();
        Colony.Upgrade(BuildingMgr.Ins.g_LightHouseBuildInfo.g_BuildingBase, 8);
        player.Wait(1);
        _sheet.AppendLine();
        var kinds = DBuildingInfo_DataGetter
            .GetArray()
            .Where(kind => Producers.Contains((BuildFunType)kind.BuildFunction));
        foreach (var kind in kinds)
        {
            var building = Colony.Raise(kind.ID);
            // The loop has no bound of its own: it ends at the building's top level, after that
            // level's row is added.
            for (var level = 1; ; level++)
            {
                Colony.Upgrade(building, level);
                // Read after the upgrade, since the crew belongs to the level's own data.
                var crew = building.g_BuildInfoBase.m_DataLvInfo.WorkerNum;
                // Counts everyone garrisoned in the colony plus the places still open here: with
                // 12 garrisoned, 3 in this building and a crew of 5, it asks for 12 + 5 - 3 = 14.
                Colony.Populate(
                    Colony.Workers.Count(worker => worker.Job == AIBuild_Type.garrison)
                        + crew
                        - building.MonkeyGarr.Count
                );
                while (building.MonkeyGarr.Count < crew)
                    Colony.Staff(building);
                // Must follow the staffing, as the row takes its worker count and rates from the
                // building as it stands.
                _sheet.AppendLine($"{chapter},{Line(kind, building)}");
                if (building.g_isMaxLevel)
                    break;
            }
        }
    }

    private static string Line(DBuildingInfo_PropertyBase kind, BuildingBase building)
    {
        var info = building.g_BuildInfoBase;
        // The first matching arm wins, so the order matters for a building that fits several. One
        // that fits none gets no goods and a rate of 0, and its row ends in ",,0,,".
        var (made, makes, used, uses) = info switch
        {
            ICanteen canteen => (
                Item(StaticValue.SoupPropID),
                canteen.GetTimeCreat(60),
                Item(StaticValue.RouPropID),
                canteen.GetFoodMaxCost(60)
            ),
            IMaxFoodRate food => (Item(StaticValue.RouPropID), food.g_MaxCreatFoodNumForMin, "", 0f),
            IFoodRate food => (Item(StaticValue.RouPropID), food.g_CreatFoodNumForMin, "", 0f),
            ISaveResBuildable store => (
                Named(store.g_SaveResData),
                store.g_MaxCreatNumForMin,
                store.g_CostResData is { } input ? Named(input) : "",
                store.g_CostNumForMin
            ),
            _ => ("", 0f, "", 0f),
        };
        return string.Join(
            ',',
            kind.BeiZhu,
            building.g_BuildLevel,
            building.MonkeyGarr.Count,
            made,
            Figure(makes),
            used,
            used == "" ? "" : Figure(uses)
        );
    }

    private static string Item(int id) => Named(PZBMainRes_DataGetter.GetDataByID(id));

    private static string Named(PZBMainRes_PropertyBase item) =>
        LanguageMgr.GetNewTranstion(item.name).ToLowerInvariant();

    /// <summary>
    /// The invariant culture keeps the decimal mark a point, since a comma would split the column:
    /// 12 gives "12" and 0.3333 gives "0.333".
    /// </summary>
    private static string Figure(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>
    /// Climbs from the program's folder to the nearest one holding the solution file, or to the top
    /// of the drive if none does. It runs whenever an instance is made, even if WriteTo is then set
    /// to null.
    /// </summary>
    private static string RepositoryRoot()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root.Parent is { } parent && !File.Exists(Path.Combine(root.FullName, "Beaconshore.slnx")))
            root = parent;
        return root.FullName;
    }
}
