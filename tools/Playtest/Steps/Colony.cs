namespace Beaconshore.Playtest.Steps;

/// <summary>Short cuts that set a colony up without playing for it, for scenarios and tests that are about something else.</summary>
public static class Colony
{
    public static List<AIFSMControl> Workers => AIMgr.Ins.AllAI;

    /// <summary>Places a site on the free ground nearest to the lighthouse, without paying for it.</summary>
    public static BuildingBase Site(int buildId)
    {
        var site = BuildingMgr.Ins.CreatBuildPre(buildId, SpotFor(buildId), 1, false, true, isDefault: true);
        site.AffirmCreat();
        return site;
    }

    /// <summary>Sets down a finished building.</summary>
    public static BuildingBase Raise(int buildId) => BuildingMgr.Ins.CreatFinishedBuild(buildId, SpotFor(buildId));

    /// <summary>
    /// A building of every kind that opens a sheet (all but the tool shed): the lighthouse and the boat as they stand,
    /// and every other kind raised where the map has room for it, in the tables' order.
    /// </summary>
    public static List<BuildingBase> OneOfEveryKind() =>
        DBuildingInfo_DataGetter
            .GetArray()
            .Select(row => row.ID)
            .Where(kind => kind != StaticValue.m_ToolBuildID)
            .Select(kind =>
                kind switch
                {
                    StaticValue.m_LightBuildID => BuildingMgr.Ins.m_LightHouseBuild,
                    StaticValue.m_BaseBoatBuildID => BuildingMgr.Ins.m_BoatBuild,
                    _ when HasRoomFor(kind) => Raise(kind),
                    _ => null,
                }
            )
            .OfType<BuildingBase>()
            .ToList();

    public static bool HasRoomFor(int buildId)
    {
        var kind = DBuildingInfo_DataGetter.GetDataByID(buildId);
        return BuildingMgr.Ins.HaveBuildPos(kind.Xnum, kind.Znum, (MapGridType)kind.CreatTerrain, isArrived: true);
    }

    public static Vector3 SpotFor(int buildId)
    {
        if (!HasRoomFor(buildId))
            throw new InvalidOperationException($"There is no room for building {buildId}.");
        var kind = DBuildingInfo_DataGetter.GetDataByID(buildId);
        return BuildingMgr.Ins.GetCreatBuildPos(kind.Xnum, kind.Znum, (MapGridType)kind.CreatTerrain);
    }

    public static BuildingBase RaiseNear(int buildId, Vector3 point) =>
        BuildingMgr.Ins.CreatFinishedBuild(buildId, SpotNear(buildId, point));

    /// <summary>The fitting spot nearest to a point.</summary>
    public static Vector3 SpotNear(int buildId, Vector3 point)
    {
        var (buildings, kind) = (BuildingMgr.Ins, DBuildingInfo_DataGetter.GetDataByID(buildId));
        List<MapGrid> cells = [];
        return buildings
            .g_GridMapData.g_AllGrid.Cast<MapGrid>()
            .Where(cell => cell.m_IsCanCreat)
            .Where(cell => buildings.GridIsFit(cell, kind.Xnum, kind.Znum, (MapGridType)kind.CreatTerrain, cells, true))
            .Select(_ => SelectGridHelp.GetGridPoint(cells))
            .MinBy(spot => spot.DistanceTo(point));
    }

    /// <summary>Finishes upgrades until the building has this level, or the last one that its kind has.</summary>
    public static BuildingBase Upgrade(BuildingBase building, int level)
    {
        while (building.g_BuildLevel < level && !building.g_isMaxLevel)
        {
            building.UpLevelBuild();
            building.QuickCreatComplete();
        }
        return building;
    }

    /// <summary>Adds free workers, and homes of the highest level for them, until there are this many.</summary>
    public static void Populate(int count)
    {
        while (Workers.Count < count)
        {
            // The first comes before its home, since a home in an empty colony would bring builders of its own.
            var worker = Workers.Count == 0 ? Newcomer() : null;
            if (GameMgr.sea_pop <= 0 || AIMgr.Ins.GetHomeBuildingInfo() is null)
            {
                var home = Raise(StaticValue.m_BigHomeBuildID);
                Upgrade(home, home.g_MaxLevel);
            }
            worker ??= Newcomer();
            worker.FindHome();
        }

        static AIFSMControl Newcomer() =>
            AIMgr.Ins.CreateAI(new AIData((int)AIBuild_Type.idle, homeOnlyId: 0, homeTableId: 0))
            ?? throw new InvalidOperationException($"No bed for worker {Workers.Count + 1}.");
    }

    /// <summary>Has the largest home sleep fifty, since no map has room for the homes of a crowd.</summary>
    public static void EnlargeHomes()
    {
        var longhouse = StaticValue.m_BigHomeBuildID;
        CatcheTable.GetBuildLvData(longhouse, CatcheTable.BuildMaxLv(longhouse))!.PeopleCap = 50;
    }

    /// <summary>Fills the lighthouse's store and lights its fire.</summary>
    public static void StokeTheFire()
    {
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuildInfo;
        lighthouse.AddMat(lighthouse.m_MaxStorage);
        lighthouse.DetectionFire();
    }

    /// <summary>The cottage that stands nearest to a few metres behind the lighthouse, as the camera looks.</summary>
    public static BuildingBase CottageBehindTheLighthouse()
    {
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuild;
        var ahead = Vector3.Normalize(Camera.Main!.ScreenPointToRay(Screen.Size / 2).Direction.WithY(0));
        return BuildingMgr
            .Ins.m_AllBuilds.Where(building => building.g_BuildID == StaticValue.m_HomeBuildID)
            .MinBy(building => building.Node.Position.DistanceTo(lighthouse.Node.Position + ahead * 6))!;
    }

    /// <summary>More prosperity than any upgrade asks for, until it is next counted.</summary>
    public static void Prosper() => GlobalFunction.g_UIMain!.prosperity.Value = 900_000;

    /// <summary>Rested workers, a big fire, and plenty of every item that has a store, and of mushrooms, which upgrades cost.</summary>
    public static void Enrich()
    {
        ProductionSteps.RefreshWorkers();
        StokeTheFire();
        foreach (var (itemId, stores) in BuildingMgr.Ins.m_ResIDToWareHouse)
            if (stores.Count > 0)
                GlobalFunction.AddProp(itemId, Math.Max(0, 9000 - GlobalFunction.GetProp(itemId)), overCapacity: true);
        GlobalFunction.AddProp(
            StaticValue.MushroomPropID,
            Math.Max(0, 9000 - GlobalFunction.GetProp(StaticValue.MushroomPropID))
        );
    }

    /// <summary>Passes the lessons that unlock free placing, moving, demolishing and finishing at once.</summary>
    public static void EndTheLessons()
    {
        PlayerDataMgr.Ins.SetCurGuideRate(GuideStep.guideOver);
        foreach (var step in (GuideStep[])[GuideStep.Build_Tower, GuideStep.tower_add, GuideStep.Guide_treasureBox])
            PlayerDataMgr.Ins.GetGuideRateDic()[(int)step] = true;
    }

    /// <summary>No raid is ever announced in the first chapter.</summary>
    public static void KeepThePeace() => Const_DataGetter.Data.UnlockInvade = [];

    /// <summary>Sets a building alight, as raiders would.</summary>
    public static void Ignite(BuildingBase building) => building.g_BuildInfoBase.g_CurrHP = 0;

    /// <summary>Assigns a worker to a building, and answers who.</summary>
    public static AIFSMControl Staff(BuildingBase building) =>
        building.g_BuildInfoBase.AddMonskey()
            ? building.MonkeyGarr[^1]
            : throw new InvalidOperationException($"Nobody could be assigned to {building}.");

    public static bool IsIn(this AIFSMControl worker, FSMStateType state) => worker._FSMState.cFSMState == state;
}
