namespace Beaconshore.Engine.Drawing;

public enum LightKind
{
    /// <summary>A pool of light and a halo, seen at night. There may be any number.</summary>
    Point,

    /// <summary>The one great fire, which lights every face turned to it as far as the warm ring reaches.</summary>
    Beacon,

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

    /// <summary>How far a point light reaches, and the least that a beacon does.</summary>
    public float Range { get; set; } = 3;
}
