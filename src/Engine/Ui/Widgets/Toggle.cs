namespace Beaconshore.Engine.Ui;

/// <summary>A switch that a click flips.</summary>
public sealed class Toggle : Control
{
    /// <summary>Raised on every real change, also one made from code.</summary>
    public event Action<bool>? Changed;

    /// <summary>Shown only while the toggle is on.</summary>
    public Node? OnLook { get; set; }

    /// <summary>Shown only while the toggle is off.</summary>
    public Node? OffLook { get; set; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ShowState();
            Changed?.Invoke(value);
        }
    }

    protected override void OnEnable() => ShowState();

    protected override void OnClick() => IsOn = !IsOn;

    private void ShowState()
    {
        OnLook?.SetActive(IsOn);
        OffLook?.SetActive(!IsOn);
    }
}
