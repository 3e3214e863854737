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
    [InlineData(Light.NightIntensity, 37, 18, 18)]
    [InlineData(Light.NightIntensity, 16, 18, 18)]
    [InlineData(Light.NightIntensity, 5, 8.5, 8.5)]
    [InlineData(.75, 37, 18.5, 49.5)]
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
}
