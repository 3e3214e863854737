namespace Beaconshore.Ui.Buildings;

public sealed record UIWareHouseData(BuildingBase m_BuildingBase) : UIDataBase;

/// <summary>The panel of a wood or stone camp.</summary>
public sealed partial class UIWareHouse : UIBase;
