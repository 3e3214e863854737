namespace Beaconshore.Ui.Buildings;

public sealed record UIBaseBuildData(BuildingBase m_BuildingBase) : UIDataBase;

/// <summary>The panel of the boat.</summary>
public sealed partial class UIBaseBuild : UIBase;
