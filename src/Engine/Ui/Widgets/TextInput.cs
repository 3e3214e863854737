namespace Beaconshore.Engine.Ui;

/// <summary>One line that the player types. A press gives it the focus; Enter, Esc or a press elsewhere ends the edit.</summary>
public sealed class TextInput : Control
{
    private const float BlinkSeconds = 0.5f;

    /// <summary>Raised with the text whenever the input loses the focus.</summary>
    public event Action<string>? EditEnded;

    public Text? Label { get; set; }

    /// <summary>Shown while the input is empty and has no focus.</summary>
    public Node? Placeholder { get; set; }

    /// <summary>Blinks while the input has the focus.</summary>
    public Graphic? Caret { get; set; }

    public int MaxLength { get; set; } = 64;

    public string Value
    {
        get;
        set
        {
            field = value;
            Label?.Value = value;
        }
    } = "";

    public static bool AnyHasFocus => Host.Get<PointerRouter>().Focused.IsAlive();
    public bool HasFocus => Host.Get<PointerRouter>().Focused == this;

    /// <summary>Gives up the focus, if this input has it.</summary>
    public void EndEdit()
    {
        if (!HasFocus)
            return;
        Host.Get<PointerRouter>().Focused = null;
        EditEnded?.Invoke(Value);
    }

    protected override void OnPress() => Host.Get<PointerRouter>().Focused = this;

    protected override void OnDisable() => EndEdit();

    protected override void OnFrame()
    {
        if (HasFocus)
            ReadKeys();
        Placeholder?.SetActive(Value.Length == 0 && !HasFocus);
        Caret?.Enabled = HasFocus && Time.Real % (2 * BlinkSeconds) < BlinkSeconds;
    }

    private void ReadKeys()
    {
        if (Keyboard.Pressed(Key.Backspace) && Value.Length > 0)
            Value = Value[..^(Value.Length > 1 && char.IsLowSurrogate(Value[^1]) ? 2 : 1)];
        foreach (var character in Keyboard.Typed)
            if (!char.IsControl(character) && Value.Length < MaxLength)
                Value += character;
        if (Keyboard.Pressed(Key.Enter) || Keyboard.Pressed(Key.Escape))
            EndEdit();
    }
}
