namespace Beaconshore.Ui.Buildings;

public sealed record UIHospitalData(BuildingBase m_BuildingBase) : UIDataBase;

/// <summary>The panel of the hospital.</summary>
public sealed partial class UIHospital : UIBase;
