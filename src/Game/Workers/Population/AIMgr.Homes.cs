namespace Beaconshore.Workers;

// The homes, and who sleeps in which.
public sealed partial class AIMgr
{
    /// <summary>The homes, in the order of their registration.</summary>
    public readonly List<HomeBuildingInfo> dicResidenceMonkey = [];

    private static int Beds => BuildingMgr.Ins.g_MaxPeopleAdd;

    private bool HasFreeBed => _AllAI.Count < Beds;

    public void AddResidence(HomeBuildingInfo home)
    {
        if (dicResidenceMonkey.Contains(home))
            return;
        MyDebug.mLog("分配住宅");
        dicResidenceMonkey.Add(home);
    }

    /// <summary>Gives a homeless worker the first free bed, if there is one.</summary>
    public void DisDwelling(AIFSMControl worker) => GetHomeBuildingInfo()?.AddDwellingAi(worker);

    /// <summary>The first home with a free bed. An unfinished home has no beds.</summary>
    public HomeBuildingInfo? GetHomeBuildingInfo() => dicResidenceMonkey.Find(static home => home.ISFull);

    /// <summary>The home with this id, when the colony holds enough for a meal there.</summary>
    public HomeBuildingInfo? GetHomeBuildingInfoToFillHunger(int OnlyID) =>
        FindHome(OnlyID) is { ISFullToFillHunger: true } home ? home : null;

    private HomeBuildingInfo? HomeOf(AIFSMControl worker) => FindHome(worker.aIData.dwellingg_OnlyID);

    private HomeBuildingInfo? FindHome(int onlyId)
    {
        foreach (var home in dicResidenceMonkey)
        {
            if (home.g_BuildingBase.g_OnlyID == onlyId)
                return home;
        }
        return null;
    }

    private void MoveIn(AIFSMControl worker)
    {
        if (worker.aIData.dwellingg_OnlyID <= 0)
            DisDwelling(worker);
        else
            HomeOf(worker)?.AddDwellingAi(worker);
    }

    /// <summary>Those who came to build their home get its beds when it is finished.</summary>
    private void ListWaitingDwellers(BuildingBase building)
    {
        if (building.g_BuildInfoBase is not HomeBuildingInfo home)
            return;
        foreach (var worker in _AllAI)
        {
            if (worker.aIData.dwellingg_OnlyID == building.g_OnlyID && !home.dwellingAI.Contains(worker))
                home.AddDwellingAi(worker);
        }
    }
}
