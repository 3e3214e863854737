namespace Beaconshore.Ui.Hud;

/// <summary>Staffs all buildings from one list.</summary>
public sealed class UIPeopleMgr : UIBase;
