namespace Beaconshore.Content.Kits;

/// <summary>The looks of the two chapters.</summary>
public static class Climates
{
    /// <summary>Late autumn: frost on ochre grass, a slate sea, drifting ash and a violet-green poison mist.</summary>
    public static Climate AshenShore { get; } =
        new()
        {
            ColdGround = 0xBA9E52,
            ColdPatches = 0xD3DDDC,
            Shallows = 0x5FA3A6,
            Deep = 0x2F506E,
            Fog = 0x5E5288,
            FogBillows = 0x998BBB,
            FogStreaks = 0x9CCB98,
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
            ColdGround = 0xF2F7FF,
            ColdPatches = 0xE6EEFC,
            Fog = 0xB4CAE8,
            FogBillows = 0xEFF5FF,
            FlakeDensity = .3f,
        };

    public static Climate Of(int chapter) => chapter == 2 ? WhiteReach : AshenShore;
}
