/*
 * Ties a building's first line to its level in the save record and to the main tables of its kind,
 * all looked up afresh on each access.
 */
namespace Beaconshore.Efficiency;

/// <summary>A building's first line, whose new levels the whole game hears of.</summary>
public abstract class BuildMainEfficiency : BuildEfficiency
{
    public override int g_EfficientLv
    {
        get => g_SaveData!.m_MainEfficientLv;
        protected set => g_SaveData!.m_MainEfficientLv = value;
    }

    protected override Dictionary<int, BuildEfficiencyCommonData> Records =>
        CatcheTable.m_BuildMainEfficiencyDataDic[Kind];
    protected override Dictionary<int, int> StageEnds => CatcheTable.m_MainLevelToTarget[Kind];
    protected override Dictionary<int, int> StageLengths => CatcheTable.m_MainLevelToLvLenght[Kind];
    protected override string LogName => "主效率";

    protected override int CapOf(DBuildingLevelInfo_PropertyBase buildingLevel) => buildingLevel.MainMaxLv;

    /// <summary>
    /// UpEffLv calls this last, so listeners already see the new level and the new totals.
    /// </summary>
    protected override void AnnounceNewLevel() =>
        GameEventSystem.m_OnBuildMianefficiencyChanage?.Invoke(g_BuildingBase, this);
}
