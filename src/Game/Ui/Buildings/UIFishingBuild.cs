namespace Beaconshore.Ui.Buildings;

public sealed record UIFishingBuildData(BuildingBase m_BuildingBase) : UIDataBase;

/// <summary>The panel of the fishing hut.</summary>
public sealed partial class UIFishingBuild : UIBase;
