using Beaconshore.Content.Kits;
using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

public sealed class NightLightTests
{
    /// <summary>Where the day's light stops when its blend in from the night ends a frame short of noon.</summary>
    private const float JustShortOfNoon = .9935f;

    /// <summary>
    /// By day the fire's warmth spans the warm ring and a little beyond, also when the daylight stopped just short of
    /// noon; at night it draws in to a pool round the lighthouse however wide the ring, and never reaches farther than
    /// by day; at dusk it lies between.
    /// </summary>
    [Theory]
    [InlineData(1, 37, 50.1, 50.1)]
    [InlineData(JustShortOfNoon, 37, 50.1, 50.1)]
    [InlineData(JustShortOfNoon, 16, 22.8, 22.8)]
    [InlineData(Light.NightIntensity, 37, 14, 14)]
    [InlineData(Light.NightIntensity, 16, 14, 14)]
    [InlineData(Light.NightIntensity, 5, 8.5, 8.5)]
    [InlineData(.75, 37, 14.5, 49.5)]
    public void TheFiresWarmthReachesTheRingByDayAndAPoolAtNight(float sun, float warmRadius, double least, double most)
    {
        var setting = new Setting();
        setting.TakeSun(new Light { Kind = LightKind.Sun, Intensity = sun });
        var fog = new Material("fog");
        fog.SetFloat(MaterialKeys.WarmRadius, warmRadius);
        setting.TakeFog(Vector3.Zero, fog);

        Assert.InRange(setting.BeaconReach, least - .01, most + .01);
    }

    [Fact]
    public void TheNightDeepensSmoothlyFromNoonToMidnight()
    {
        var setting = new Setting();
        float last = 0;
        for (float sun = 1; sun >= Light.NightIntensity; sun -= .005f)
        {
            setting.TakeSun(new Light { Kind = LightKind.Sun, Intensity = sun });
            Assert.InRange(setting.DeepNight - last, 0, .02f);
            last = setting.DeepNight;
        }
        Assert.Equal(0, Sample(1));
        Assert.Equal(0, Sample(JustShortOfNoon));
        Assert.Equal(1, Sample(Light.NightIntensity), 3);

        float Sample(float sun)
        {
            setting.TakeSun(new Light { Kind = LightKind.Sun, Intensity = sun });
            return setting.DeepNight;
        }
    }

    /// <summary>
    /// At the heart of the fire's pool by night, what the fire falls on keeps its own colour: the grass of either
    /// chapter stays greener than it is red, and plaster keeps some blue, as a wall lit warm and not orange. By day, and also when the daylight stopped just short of noon, the heart is
    /// the flame's colour too, so that the day's pictures stay as they are.
    /// </summary>
    [Theory]
    [InlineData(0x82A650, 1.02, 0)]
    [InlineData(0x76A35C, 1.1, 0)]
    [InlineData(0xF6E8CE, 0, .28)]
    public void TheFiresHeartKeepsTheColoursOfWhatItLightsAtNight(int paint, double greenOverRed, double blueOverRed)
    {
        var setting = new Setting();
        setting.TakeBeacon(Models.BeaconLight("Firelight", Vector3.Zero).Require<Light>());
        var albedo = Linear(((Paint)paint).Rgb);

        setting.TakeSun(new Light { Kind = LightKind.Sun, Intensity = Light.NightIntensity });
        var lit = albedo * setting.BeaconCore;
        Assert.True(lit.Y >= lit.X * greenOverRed && lit.Z >= lit.X * blueOverRed, $"{lit} under {setting.BeaconCore}");

        foreach (var sun in (float[])[1, JustShortOfNoon])
        {
            setting.TakeSun(new Light { Kind = LightKind.Sun, Intensity = sun });
            Assert.Equal(setting.BeaconColor, setting.BeaconCore);
        }

        static Vector3 Linear(Vector3 color) => color * color;
    }
}
