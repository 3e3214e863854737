namespace Beaconshore.Ui.Buildings;

/// <summary>The build menu.</summary>
public sealed class UIBuCreat : UIBase
{
    /// <summary>Marks the entry of the kind that a task asks for.</summary>
    public void ShowCreateBtnPartic(Task_PropertyBase task) { }
}
