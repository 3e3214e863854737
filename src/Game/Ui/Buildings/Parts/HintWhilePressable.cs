namespace Beaconshore.Ui.Buildings;

/// <summary>
/// Keeps a task's ripples off a button while it is grey, as an add-worker button with no free hand or no free slot:
/// ripples on it would say that a press will do what the task asks.
/// </summary>
public sealed class HintWhilePressable : Component
{
    protected override void OnFrame()
    {
        var pressable = Node.Parent?.GetComponent<ZVButton>() is not { m_IsGray: true };
        foreach (var ripples in Node.Children)
            if (ripples.ActiveSelf != pressable)
                ripples.Show(pressable);
    }
}
