namespace Beaconshore.Ui.Buildings;

public sealed record UICanteenData(BuildingBase m_BuildingBase) : UIDataBase;

/// <summary>The panel of the canteen.</summary>
public sealed partial class UICanteen : UIBase;
