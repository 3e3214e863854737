namespace Beaconshore.Ui.Hud;

/// <summary>Records the height of a phone's notch on a template. A window has none, so nothing reads it.</summary>
public sealed class IphoneXSetting : Component
{
    public float Hight = 45;
}

/// <inheritdoc cref="IphoneXSetting"/>
public sealed class IphoneXCutRact : Component
{
    public float Hight = 45;
}
