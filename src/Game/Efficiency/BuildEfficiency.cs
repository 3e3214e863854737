namespace Beaconshore.Efficiency;

/// <summary>One line of efficiency levels of a building. Its level lives in the building's save record.</summary>
public abstract partial class BuildEfficiency
{
    public Action? m_OnUpLvComplete;

    public BuildingBase g_BuildingBase { get; private set; } = null!;
    public abstract int g_EfficientLv { get; protected set; }

    public BuildEfficiencyCommonData g_MainCommonData => Records[g_EfficientLv];

    /// <summary>The record at the end of the stage being worked through, whose reward comes next.</summary>
    public BuildEfficiencyCommonData g_TargetMainCommonData =>
        Records[g_StageEndLv == g_EfficientLv && !g_EffIsMaxLv ? StageEnds[Stage + 1] : g_StageEndLv];

    public int g_StageEndLv => StageEnds[Stage];
    public int g_EffLvLenght => StageLengths[Stage];

    /// <summary>The last level before this stage.</summary>
    public int g_StageStartLv => g_StageEndLv - g_EffLvLenght;

    public int[] g_EffName => g_MainCommonData.Name;
    public string g_EffFolder => g_MainCommonData.IconFolder;
    public string g_EffIcon => g_MainCommonData.Icon;
    public int g_UpLvMatID => g_MainCommonData.UpLvMatID;
    public int g_UpLvMatNum => g_MainCommonData.UpLvMatNum;

    /// <summary>The table has no further level.</summary>
    public bool g_EffIsMaxLv => !Records.ContainsKey(g_EfficientLv + 1);

    /// <summary>The highest level that the building's own level allows.</summary>
    public int g_EffMaxLv => CapOf(g_BuildingBase.m_DataLvInfo!);

    /// <summary>The same one building level earlier, or 0.</summary>
    public int g_BefireEffMaxLv =>
        g_BuildingBase.g_BuildLevel < 2 ? 0 : CapOf(CatcheTable.GetBuildLvData(Kind, g_BuildingBase.g_BuildLevel - 1)!);

    protected S_Build? g_SaveData => g_BuildingBase?.m_BuildSave;
    protected int Kind => g_BuildingBase.g_BuildID;
    protected abstract Dictionary<int, BuildEfficiencyCommonData> Records { get; }
    protected abstract Dictionary<int, int> StageEnds { get; }
    protected abstract Dictionary<int, int> StageLengths { get; }
    protected abstract string LogName { get; }

    /// <summary>Who hears that a new level has added places.</summary>
    protected virtual Action? PlacesCallback => g_BuildingBase.m_OnMonkeyNumChanange;

    private int Stage => g_MainCommonData.LevelStage;

    public void SetData(BuildingBase building)
    {
        g_BuildingBase = building;
        CalculateMainData();
    }

    /// <summary>Gains one level. The caller tests the building's cap and pays first.</summary>
    public void UpEffLv()
    {
        if (g_EffIsMaxLv)
        {
            MyDebug.mLogError($"{g_SaveData!.m_BuildID}{LogName}已是最高等級不能再升級");
            return;
        }

        g_EfficientLv++;
        CalculateMainData();
        ApplyNewLevel();
        m_OnUpLvComplete?.Invoke();
        AnnounceNewLevel();
    }

    protected abstract int CapOf(DBuildingLevelInfo_PropertyBase buildingLevel);

    protected virtual void ApplyNewLevel()
    {
        if (BonusOf(g_MainCommonData).Places > 0)
            PlacesCallback?.Invoke();
    }

    protected virtual void AnnounceNewLevel() { }

    protected T InfoAs<T>()
        where T : BuildInfoBase => (T)g_BuildingBase.m_BuildInfoBase;
}
