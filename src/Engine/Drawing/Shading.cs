namespace Beaconshore.Engine.Drawing;

/// <summary>The ways in which a material can be drawn.</summary>
public enum Shading
{
    /// <summary>Sun, shadow and firelight. Takes tint, outline and frost; translucent when its colour is.</summary>
    Lit,

    /// <summary>The material's colour alone.</summary>
    Flat,

    /// <summary>Land, coloured by the <see cref="Climate"/> and marked by what stands on it.</summary>
    Ground,

    /// <summary>Water, with swell and foam.</summary>
    Sea,

    /// <summary>A circle on the ground, of diameter 1 at scale 1. Needs no mesh.</summary>
    RangeRing,

    /// <summary>The main texture on a square of edge 1 that faces the camera. Needs no mesh.</summary>
    Billboard,

    /// <summary>The mist around the warm ring, centred on its node. Needs no mesh.</summary>
    Fog,

    /// <summary>Thins the mist round its node. Only one shows at a time. Needs no mesh.</summary>
    Clearing,

    /// <summary>Frost that creeps in from the edges of the window. Needs no mesh.</summary>
    ScreenFrost,
}
