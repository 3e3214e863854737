namespace Beaconshore.Combat;

/// <summary>A building that the present raid may attack.</summary>
public sealed class monsterCanAttackBuild(int onlyId)
{
    public readonly int buildId = onlyId;

    public int weight
    {
        get;
        set => field = Math.Max(value, Const_DataGetter.Data.BuildMinWeight);
    } = 100;

    /// <summary>None once it has been pulled down.</summary>
    public BuildingBase? Building => BuildingMgr.Ins.m_OnlyIDToBuild.GetValueOrDefault(buildId);
}

/// <summary>A place where raiders could gather.</summary>
public sealed record GatherPos(Node pos);

// Which buildings a raid goes for, and how much it may take from each.
public sealed partial class MonsterController
{
    /// <summary>The point of the way ashore from which targets are ranked.</summary>
    private const int RankingPoint = 2;

    public readonly List<monsterCanAttackBuild> MonsterTargetList = [];

    public bool CheckIsHaveBuild() =>
        MonsterTargetList.Exists(static candidate => candidate.Building is { g_BuildInfoBase.IsCanPilfer: true });

    /// <summary>Lists the buildings worth robbing that are nearest to the landing, as many as the wave allows.</summary>
    public void CheckBuildTarget()
    {
        var landing = goAshore_path[RankingPoint].Position;
        var buildings = BuildingMgr.Ins.m_AllBuilds.FindAll(building =>
            GlobalFunction.CheckBuildIsCanPilfer(building.g_BuildID) && building.g_BuildInfoBase.IsCanPilfer2
        );
        while (buildings.Count > PlayerDataMgr.Ins.GetCurMonsterInvasion().MaxBuildCount)
            buildings.Remove(buildings.MaxBy(building => building.Node.Position.DistanceTo(landing))!);

        MonsterTargetList.Clear();
        foreach (var building in buildings)
        {
            MonsterTargetList.Add(new(building.g_OnlyID));
            building.g_BuildInfoBase.AddPreparePilferEff();
        }
    }

    /// <summary>A random candidate, by weight.</summary>
    public monsterCanAttackBuild? CheckBuildWeight()
    {
        var draw = Rng.Game.Range(0, MonsterTargetList.Sum(candidate => candidate.weight));
        return MonsterTargetList.Find(candidate => (draw -= candidate.weight) < 0);
    }

    /// <summary>The stock of which a raid may take its share at a building. None where it takes nothing.</summary>
    private static long? StockAt(BuildingBase building) =>
        building.m_BuildFunType switch
        {
            BuildFunType.WareHouse or BuildFunType.QuaryBuild or BuildFunType.IronBuild =>
                building.g_BuildInfoBase.GetCurrSaveRes(),
            BuildFunType.FishBuild or BuildFunType.Farmland or BuildFunType.Hunting or BuildFunType.SawMill =>
                GameMgr.mBasicItems_total.GetValueOrDefault(StaticValue.RouPropID),
            _ => null,
        };

    /// <summary>Kind by kind, in the order in which the registry met the kinds, as a new raid looks them over.</summary>
    private void SetPilferTargets()
    {
        MonsterTargetList.Clear();
        foreach (var (kind, buildings) in BuildingMgr.Ins.m_FunctionIDToBuild)
        {
            if ((int)kind is < 2 or > 18)
                continue;
            foreach (var building in buildings)
            {
                if (!building.g_BuildInfoBase.IsCanPilfer2 || StockAt(building) is not { } stock)
                    continue;
                building.g_BuildInfoBase.SetTarget((int)(Const_DataGetter.Data.PilferCerealRes * stock * .01f));
                MonsterTargetList.Add(new(building.g_OnlyID));
            }
        }
    }
}
