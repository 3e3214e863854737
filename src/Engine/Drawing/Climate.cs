namespace Beaconshore.Engine.Drawing;

/// <summary>The colours and weather of a scene.</summary>
public sealed record Climate
{
    /// <summary>Whether faces painted as <see cref="Surface.Snow"/> show, and the cold ground is a bank of snow.</summary>
    public bool IsSnowy { get; init; }

    /// <summary>The two greens of the ground inside the warm ring.</summary>
    public Paint Grass { get; init; } = 0x7FA650;
    public Paint Moss { get; init; } = 0xA9B256;

    /// <summary>The two colours of the ground outside it.</summary>
    public Paint ColdGround { get; init; } = 0xB99E5E;
    public Paint ColdPatches { get; init; } = 0xC9C6B0;

    public Paint Earth { get; init; } = 0xBF9B6F;
    public Paint Beach { get; init; } = 0xCDBB98;
    public Paint Shallows { get; init; } = 0x59B4B8;
    public Paint Deep { get; init; } = 0x205885;

    /// <summary>The body of the fog, the lighter billows that roll through it, and the streaks that tinge them.</summary>
    public Paint Fog { get; init; } = 0xBBD2EC;
    public Paint FogBillows { get; init; } = 0xF2F7FF;
    public Paint FogStreaks { get; init; } = 0xF2F7FF;

    /// <summary>Ambient light at noon, from above and from below.</summary>
    public Paint Sky { get; init; } = 0x9BB2DB;
    public Paint Bounce { get; init; } = 0xA99FA5;

    /// <summary>What drifts down outside the warm ring: its colour, flakes per square metre and metres a second.</summary>
    public Paint Flakes { get; init; } = 0xF2F7FF;
    public float FlakeDensity { get; init; }
    public float FlakeSpeed { get; init; } = 1.1f;
}

/// <summary>Gives its scene a climate.</summary>
public sealed class Weather : StageComponent
{
    public Climate Climate { get; set; } = new();
}
