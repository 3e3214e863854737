/*
 * A press shrinks the button and starts the count that OnFrame uses to raise clicks; release
 * restores the scale.
 */
namespace Beaconshore.Ui.Hud;

/// <summary>Repeats its button's click for as long as it is held, even after the pointer has slid off.</summary>
public sealed class ButtonClick : Component, IPressHandler
{
    private const float FirstDelay = 0.3f;

    public float TimeInterval = 0.1f;
    public Vector3 TranScalingOriginal = Vector3.One;
    public Vector3 TranScalingExpect = new(0.85f, 0.85f, 1);

    private bool isPressed;
    private float _held;

    private Button Button => Node.Require<Button>();

    public void OnPointerDown()
    {
        // Starting below zero makes the first repeat wait 0.3 seconds longer than later ones.
        if (Button.Interactable)
            (isPressed, _held, Node.LocalScale) = (true, -FirstDelay, TranScalingExpect);
    }

    public void OnPointerUp() => (isPressed, Node.LocalScale) = (false, TranScalingOriginal);

    /// <summary>
    /// Clears a press, and its shrunken scale, left from before the node was disabled.
    /// </summary>
    protected override void OnEnable() => OnPointerUp();

    protected override void OnFrame()
    {
        if (!isPressed)
            return;
        // A button that becomes non-interactable mid-hold ends the press.
        if (!Button.Interactable)
            OnPointerUp();
        else if (Metronome.Tick(ref _held, TimeInterval))
            Button.Clicked.Raise();
    }
}
