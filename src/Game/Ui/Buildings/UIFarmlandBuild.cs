namespace Beaconshore.Ui.Buildings;

public sealed record UIFarmlandBuildData(BuildingBase m_BuildingBase, ICreatFoodBuildable m_ICreatFoodBuildable)
    : UIDataBase;

/// <summary>The panel of the farmland and the cropland.</summary>
public sealed partial class UIFarmlandBuild : UIBase;
