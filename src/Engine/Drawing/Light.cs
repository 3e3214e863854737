namespace Beaconshore.Engine.Drawing;

public enum LightKind
{
    /// <summary>A pool of light and a halo, seen at night, unless the renderer knows the light for something else.</summary>
    Point,

    /// <summary>The main light. Its direction is fixed; its intensity says how far into the night it is.</summary>
    Sun,
}

public sealed class Light : StageComponent
{
    /// <summary>At this intensity of the sun it is full night; at 1 it is noon.</summary>
    public const float NightIntensity = .35f;

    public LightKind Kind { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1;

    /// <summary>How far a point light reaches.</summary>
    public float Range { get; set; } = 3;
}
