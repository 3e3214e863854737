namespace Beaconshore.Engine.Ui;

public enum FontWeight
{
    Regular = 400,
    Medium = 500,
    SemiBold = 600,
    Bold = 700,
}

/// <summary>A system font family that the window prefers for characters that Inter lacks. It never changes layout.</summary>
public sealed record Font(string Family);
