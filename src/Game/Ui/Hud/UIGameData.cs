namespace Beaconshore.Ui.Hud;

/// <summary>The statistics.</summary>
public sealed class UIGameData : UIBase;
