namespace Beaconshore.Engine.Drawing;

public enum AccentKind
{
    /// <summary>Soft shade on the ground, or foam on the sea, that keeps a thing from floating.</summary>
    Contact,

    /// <summary>Earth trodden bare.</summary>
    Wear,

    /// <summary>A pool of lamplight at night.</summary>
    LightPool,

    /// <summary>The glare round a lamp at night.</summary>
    Halo,

    /// <summary>A thread of chimney smoke.</summary>
    Smoke,
}

/// <summary>Something that a model adds to its surroundings, at a point of its own space.</summary>
public readonly record struct Accent(AccentKind Kind, Vector3 Position, float Radius);
