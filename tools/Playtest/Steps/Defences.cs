namespace Beaconshore.Playtest.Steps;

/// <summary>Short cuts to manned towers and barracks, for scenarios and tests.</summary>
public static class Defences
{
    public const int ArcherTower = StaticValue.m_DefenseTowerBuildID;
    public const int Barracks = StaticValue.m_BarracksBuildID;
    public const int Cannon = 1015;
    public const int Catapult = 1016;
    public const int Ballista = 1017;
    public const int GuardPost = 1022;

    // Where the first chapter's tutorial puts them.
    public static readonly Vector3 TowerSpot = new(6, 0, -8);
    public static readonly Vector3 WoodCampSpot = new(5.5f, 0, -2.5f);

    /// <summary>Sets down a finished tower or barracks and sends workers to it.</summary>
    public static T Raise<T>(int buildId, Vector3 at, int workers = 1, int level = 1)
        where T : DefenseTower
    {
        var building = Colony.Upgrade(BuildingMgr.Ins.CreatFinishedBuild(buildId, at), level);
        var post = (T)building.g_BuildInfoBase;
        for (var i = 0; i < workers; i++)
            post.AddPeople();
        return post;
    }

    /// <summary>All its workers have arrived and taken up arms.</summary>
    public static bool IsManned(this DefenseTower post) =>
        post.FortBarbette?.begin
        ?? ((post as SoldierCamp_build)?.SoldierAis.Count ?? post.sagittary.Count) == post.g_CurrMonkeyNum;

    /// <summary>Makes the first wave a band of these kinds and counts, with their hit points multiplied.</summary>
    public static void Muster(float toughness, params int[] kindsAndCounts)
    {
        var wave = MonsterInvasion_DataGetter.GetDataByID(1);
        (wave.monsterType, wave.HPRote) = (kindsAndCounts, toughness);
    }
}
