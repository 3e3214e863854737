namespace Beaconshore.Engine.Ui;

/// <summary>Fades a node and all below it, and can keep the pointer from them.</summary>
public sealed class CanvasGroup : Widget
{
    public float Alpha { get; set; } = 1;

    /// <summary>When false, the controls below still take the pointer but do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>
    /// Whether the controls below keep their room from the widgets over the world while the pointer passes through, as
    /// a control that lets the clicks through for a moment is still there to be read.
    /// </summary>
    public bool KeepsRoom { get; set; }

    /// <summary>
    /// Takes the fade a frame's step towards <paramref name="goal"/>, at a pace that would take it from nothing to whole
    /// in <paramref name="seconds"/> of real time, whatever the game's speed.
    /// </summary>
    public void FadeTowards(float goal, float seconds)
    {
        var step = Time.UnscaledDelta / seconds;
        Alpha = goal > Alpha ? MathF.Min(goal, Alpha + step) : MathF.Max(goal, Alpha - step);
    }
}
