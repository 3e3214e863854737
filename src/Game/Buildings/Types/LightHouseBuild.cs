namespace Beaconshore.Buildings;

/// <summary>The lighthouse and its fire.</summary>
public sealed partial class LightHouseBuild : BuildInfoBase
{
    public MapGrid g_MapGrid => MapViewMgr.Ins.m_CenterGrid!;
    public int m_ViewDistance => m_DataLvInfo.ViewDistance;

    /// <summary>The cold snap that greets the player in a snowy chapter.</summary>
    public void OnOneGotoSnow() => (g_SaveData.m_FullMatNumForFire, g_SaveData.m_IsOpenFire) = (0, false);

    public bool isBonfire;
    public bool m_isFull => false;
    public int g_NeedMatID => StaticValue.WoodPropID;

    public void Hamal(AIFSMControl worker) => worker.EnterHamalState(g_NeedMatID, null, null, 0);
}
