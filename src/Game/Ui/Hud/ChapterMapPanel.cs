namespace Beaconshore.Ui.Hud;

/// <summary>The map of the chapters.</summary>
public sealed class ChapterMapPanel : UIBase;
