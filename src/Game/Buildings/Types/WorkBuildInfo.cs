namespace Beaconshore.Buildings;

/// <summary>The workshop.</summary>
public sealed class WorkBuildInfo : BuildInfoBase
{
    /// <summary>The saving that its panel shows, in percent. No price takes it into account.</summary>
    public int m_LessConsumer => m_BuildIsRun ? m_DataLvInfo.LessConsumer : 0;

    public override void OnLick()
    {
        base.OnLick();
        UIMgr.Ins.ShowUI<UIWorkBuild>(new UIWorkBuildData(m_BuildingBase));
    }
}

/// <summary>The tool shed, which has neither work nor a panel.</summary>
public sealed class ToolBuildingInfo : BuildInfoBase;
