namespace Beaconshore.Ui.Buildings;

public sealed record HomeBuildData(BuildingBase m_BuildingBase) : UIDataBase;

/// <summary>The panel of a home.</summary>
public sealed partial class HomeBuild : UIBase;
