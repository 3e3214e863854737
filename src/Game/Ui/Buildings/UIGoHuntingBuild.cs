namespace Beaconshore.Ui.Buildings;

public sealed record UIGoHuntingBuildData(BuildingBase m_BuildingBase) : UIDataBase;

/// <summary>The panel of the hunting lodge.</summary>
public sealed partial class UIGoHuntingBuild : UIBase;
