/*
 * Ties a building's second line to its own level field and to the minor tables of its kind, so
 * that it advances apart from the first line.
 */
namespace Beaconshore.Efficiency;

/// <summary>A building's second line.</summary>
public abstract class BuildMinorEfficiency : BuildEfficiency
{
    /// <summary>
    /// Needs a save record: without one, both accessors throw.
    /// </summary>
    public override int g_EfficientLv
    {
        get => g_SaveData!.m_MinorEfficientLv;
        protected set => g_SaveData!.m_MinorEfficientLv = value;
    }

    protected override Dictionary<int, BuildEfficiencyCommonData> Records =>
        CatcheTable.m_BuildMinorEfficiencyDataDic[Kind];
    protected override Dictionary<int, int> StageEnds => CatcheTable.m_MinorLevelToTarget[Kind];
    protected override Dictionary<int, int> StageLengths => CatcheTable.m_MinorLevelToLvLenght[Kind];
    protected override string LogName => "次效率";

    protected override int CapOf(DBuildingLevelInfo_PropertyBase buildingLevel) => buildingLevel.MinorMaxLv;
}
