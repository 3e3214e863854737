namespace Beaconshore.Ui.Buildings;

public sealed record UISmeltBuildData(BuildingBase m_BuildingBase) : UIDataBase;

/// <summary>The panel of the converters.</summary>
public sealed partial class UISmeltBuild : UIBase;
