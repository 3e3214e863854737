namespace Beaconshore.Ui.Buildings;

public sealed record UICreatAndMatsData(BuildingBase m_BuildingBase) : UIDataBase;

/// <summary>The panel of a construction site.</summary>
public sealed partial class UICreatAndMats : UIBase;
