namespace Beaconshore.Buildings;

// The work that waits for idle workers, and the events of its completion.
public sealed partial class BuildingMgr
{
    private const float LabourListDelay = 0.5f;

    /// <summary>The sites and upgrades that still need labour, oldest first.</summary>
    public readonly List<BuildingBase> m_CreatBuildings = [];

    /// <summary>The oldest site or upgrade that can take another helper.</summary>
    public (bool Found, BuildingBase? Building) IsHaveNeedBuild() =>
        Answer(m_CreatBuildings.Find(static site => site.HasRoomForHelper && !site.m_IsFillEndurance));

    /// <summary>The like, other than the given one.</summary>
    public (bool Found, BuildingBase? Building) IsHaveNeedBuild(BuildingBase except) =>
        Answer(m_CreatBuildings.Find(site => site != except && site.HasRoomForHelper));

    /// <summary>The oldest site that can take another card character. A character that is given is listed there.</summary>
    public (bool Found, BuildingBase? Building) IsNPCHaveNeedBuild(NpcMove? npc)
    {
        var found = m_CreatBuildings.Find(static site =>
            site.m_NpcHelp.Count < site.m_Construction && !site.m_IsFillEndurance
        );
        if (found is not null && npc is not null && !found.m_NpcHelp.Contains(npc))
            found.m_NpcHelp.Add(npc);
        return Answer(found);
    }

    /// <summary>The oldest burning building that can take another helper.</summary>
    public (bool Found, BuildingBase? Building) IsHaveNeedRepairBuild() =>
        Answer(
            m_AllBuilds.Find(static building =>
                building is { m_BuildComplete: true, HasRoomForHelper: true, g_BuildInfoBase.IsFire: true }
            )
        );

    internal void SentBuildCreatEvent(BuildingBase building)
    {
        OnBuildCompleteCallBack?.Invoke(building);
        SendBuildFunEvent(building);
        LeaveLabourList(building);
    }

    internal void SentBuildUplevelStartEvent(BuildingBase building) => JoinLabourListSoon(building);

    internal void SentBuildUplevelEvent(BuildingBase building)
    {
        OnBuildUplevelCallBack?.Invoke(building);
        LeaveLabourList(building);
        SendBuildFunEvent(building);
    }

    private static (bool, BuildingBase?) Answer(BuildingBase? building) => (building is not null, building);

    private void SendBuildFunEvent(BuildingBase building) =>
        OnBuildCreatOrUpLevelCallBack?.Invoke(building.m_BuildFunType, building);

    private void JoinLabourListSoon(BuildingBase building)
    {
        if (!building.m_IsFillEndurance)
            After(LabourListDelay, () => JoinLabourList(building));
    }

    /// <summary>The building may have been finished or destroyed during the delay.</summary>
    private void JoinLabourList(BuildingBase building)
    {
        if (m_AllBuilds.Contains(building) && !building.m_IsFillEndurance && !m_CreatBuildings.Contains(building))
            m_CreatBuildings.Add(building);
    }

    private void LeaveLabourList(BuildingBase building)
    {
        if (m_CreatBuildings.Remove(building))
            MyDebug.mLogError($"ZV---建筑{building.g_OnlyID}已清除建筑容器");
    }
}
