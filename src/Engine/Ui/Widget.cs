namespace Beaconshore.Engine.Ui;

/// <summary>A component that lives on a rectangle of a canvas.</summary>
public abstract class Widget : Component
{
    public RectFrame Rect => Node.Rect;

    /// <summary>Writes a setting, and answers whether that changed it.</summary>
    internal static bool Replace<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        setting = value;
        return true;
    }

    protected override void OnCreate() => Rect.InvalidateLayout();
}
