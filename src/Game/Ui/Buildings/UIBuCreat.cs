namespace Beaconshore.Ui.Buildings;

/// <summary>The build menu.</summary>
public sealed class UIBuCreat : UIBase;
