namespace Beaconshore.Content.Kits;

/// <summary>The looks of the two chapters.</summary>
public static class Climates
{
    /// <summary>Late autumn: frost on ochre grass, a slate sea, drifting ash and a poison mist nearly white in the sun, lilac in its shade and streaked with green, light enough that the shore shows through its edge.</summary>
    public static Climate AshenShore { get; } =
        new()
        {
            Grass = 0x82A650,
            Moss = 0xB8B052,
            ColdGround = 0xBA9E58,
            ColdPatches = 0xD3DDDC,
            Shallows = 0x5FA3A6,
            Deep = 0x2F506E,
            Fog = 0xA4A2D0,
            FogBillows = 0xEEEAF6,
            FogStreaks = 0xB8E0B4,
            Sky = 0x9DAFD6,
            Flakes = 0xDCE8C4,
            FlakeDensity = .09f,
            FlakeSpeed = .45f,
        };

    /// <summary>Deep snow, a bright cold sea and a blizzard.</summary>
    public static Climate WhiteReach { get; } =
        new()
        {
            IsSnowy = true,
            Grass = 0x76A35C,
            Moss = 0x9CB068,
            ColdGround = 0xF2F7FF,
            ColdPatches = 0xE6EEFC,
            Fog = 0xAEC8EA,
            FogBillows = 0xE4EEFC,
            FlakeDensity = .3f,
        };

    public static Climate Of(int chapter) => chapter == 2 ? WhiteReach : AshenShore;
}
