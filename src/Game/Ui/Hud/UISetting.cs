namespace Beaconshore.Ui.Hud;

/// <summary>The settings.</summary>
public sealed class UISetting : UIBase;
