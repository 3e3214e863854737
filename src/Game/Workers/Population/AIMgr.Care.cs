namespace Beaconshore.Workers;

// Canteens, hospitals and the injured.
public sealed partial class AIMgr
{
    /// <summary>The workers who have collapsed and wait for a doctor.</summary>
    public readonly List<AIFSMControl> injuryList = [];

    public int injuryNum => injuryList.Count;

    /// <summary>The number of finished hospitals.</summary>
    public int canteenNum => CountComplete(BuildFunType.Hospital);

    /// <summary>One more worker may collapse in place of dying: each hospital answers for one at a time.</summary>
    public bool _IsInjury => injuryNum < canteenNum;

    /// <summary>Whether a building of this function is finished.</summary>
    public bool GetIsBuild(BuildFunType function) => CountComplete(function) > 0;

    /// <summary>The canteen with the fewest guests among those with a place in line and a portion to spare.</summary>
    public CanteenInfo? GetCanteenInfo()
    {
        CanteenInfo? best = null;
        var buildings = BuildingMgr.Ins.GetBuilds(BuildFunType.Canteen);
        for (var i = 0; i < buildings.Count; i++)
        {
            if (buildings[i] is not { m_BuildComplete: true, g_BuildInfoBase: CanteenInfo { IsLineUp: false } canteen })
                continue;
            var guests = canteen.m_AI_Move.Count;
            if (guests >= canteen.g_CurrSaveVegetable || guests > best?.m_AI_Move.Count)
                continue;
            if (best is null || guests < best.m_AI_Move.Count || Rng.Game.Range(0, 2) == 1)
                best = canteen;
        }
        return best;
    }

    /// <summary>The hospital with the fewest patients among those that take more; the first among equals.</summary>
    public HospitalBuildInfo? GeTHospital()
    {
        HospitalBuildInfo? best = null;
        var buildings = BuildingMgr.Ins.GetBuilds(BuildFunType.Hospital);
        for (var i = 0; i < buildings.Count; i++)
        {
            if (
                buildings[i]
                    is { m_BuildComplete: true, g_BuildInfoBase: HospitalBuildInfo { IsGoToHos: true } hospital }
                && (best is null || hospital.m_AI_Move.Count < best.m_AI_Move.Count)
            )
                best = hospital;
        }
        return best;
    }

    /// <summary>Reserves for a doctor the nearest injured worker that no other doctor is going to.</summary>
    public AIFSMControl? GetInjuryAI(Vector3 pos)
    {
        AIFSMControl? nearest = null;
        var least = float.PositiveInfinity;
        foreach (var worker in injuryList)
        {
            var distance = pos.DistanceTo(worker.Node.Position);
            if (worker.aIData.isInjury && !worker.rTrea && distance < least)
                (nearest, least) = (worker, distance);
        }
        nearest?.rTrea = true;
        return nearest;
    }

    /// <summary>Takes a worker off the list of the injured, cured or dead.</summary>
    public void AddInjuryDeath(AIFSMControl worker) => injuryList.Remove(worker);

    private static int CountComplete(BuildFunType function)
    {
        var count = 0;
        var buildings = BuildingMgr.Ins.GetBuilds(function);
        for (var i = 0; i < buildings.Count; i++)
            count += buildings[i].m_BuildComplete ? 1 : 0;
        return count;
    }
}
