namespace Beaconshore.Ui.Buildings;

public sealed record UIWorkBuildData(BuildingBase m_BuildingBase) : UIDataBase;

/// <summary>The panel of the workshop.</summary>
public sealed partial class UIWorkBuild : UIBase;
