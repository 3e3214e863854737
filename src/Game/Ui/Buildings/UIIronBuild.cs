namespace Beaconshore.Ui.Buildings;

public sealed record UIIronBuildData(BuildingBase m_BuildingBase) : UIDataBase;

/// <summary>The panel of the iron mine.</summary>
public sealed partial class UIIronBuild : UIBase;
