namespace Beaconshore.Ui.Buildings;

public sealed record UIFireBuildData(BuildingBase m_BuildingBase) : UIDataBase;

/// <summary>The panel of the lighthouse.</summary>
public sealed partial class UIFireBuild : UIBase;
