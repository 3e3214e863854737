namespace Beaconshore.Ui.Hud;

/// <summary>The tasks of the present stage.</summary>
public sealed class UITaskPanel : UIBase;
