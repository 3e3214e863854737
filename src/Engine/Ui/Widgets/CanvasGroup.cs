namespace Beaconshore.Engine.Ui;

/// <summary>Fades a node and all below it, and can keep the pointer from them.</summary>
public sealed class CanvasGroup : Widget
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false, the controls below still take the pointer but do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through.</summary>
    public bool BlocksPointer { get; set; } = true;
}
