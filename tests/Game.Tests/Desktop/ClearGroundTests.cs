using Beaconshore.Content.Kits;
using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

/// <summary>
/// The mild ground is drawn by its version without the fog, the withered turf and the moon's greying only where none of
/// them can reach a pixel of the window (see <see cref="Setting.ShowsClearGround"/>), and the sea by its version without
/// the fog only where the fog cannot (see <see cref="Setting.ShowsClearAir"/>).
/// </summary>
public sealed class ClearGroundTests
{
    private const float WarmRadius = 37;

    /// <summary>
    /// A colony's view panned out from the lighthouse a metre at a time, under a warm ring whose clear air reaches as far
    /// and whose fog is revealed a little farther, or drawn in to half the ring. The version is taken while the window
    /// is well inside both, and never once the farthest ground in the window comes within the facets' reach, the
    /// hills' swing and the grain's of the ring's edge, nor within the billows' swing of the fog's. The sea's version
    /// heeds the fog's edge alone, which here lies past the ring's.
    /// </summary>
    [Theory]
    [InlineData(false, WarmRadius, WarmRadius + 2.5f, WarmRadius - 1.35f * .55f - .4f - 2.5f)]
    [InlineData(false, WarmRadius / 2, WarmRadius / 2 + 2.5f, WarmRadius / 2 + 2.5f - 5)]
    [InlineData(true, WarmRadius, WarmRadius + 2.5f, WarmRadius + 2.5f - 5)]
    [InlineData(true, WarmRadius / 2, WarmRadius / 2 + 2.5f, WarmRadius / 2 + 2.5f - 5)]
    public void TheVersionKeepsClearOfTheRingsEdgeAndTheFogs(bool sea, float clear, float revealed, float nearestEdge)
    {
        var setting = Colony(clear, revealed, sun: 1);
        var (taken, farthestTaken) = (0, 0f);
        for (float pan = 0; pan < WarmRadius; pan++)
        {
            var view = Over(new Vector3(pan, 0, -pan) * .5f);
            bool clearGround = sea ? setting.ShowsClearAir(view) : setting.ShowsClearGround(view);
            float farthest = Farthest(view);
            Assert.False(clearGround && farthest > nearestEdge, $"taken {farthest:0.0} m out, past {nearestEdge} m");
            if (clearGround)
                (taken, farthestTaken) = (taken + 1, Math.Max(farthestTaken, farthest));
        }
        Assert.True(taken > 0 && farthestTaken > nearestEdge - 4, $"taken {taken} times, to {farthestTaken:0.0} m");
    }

    /// <summary>The same view well inside the ring, by the hours and in the climate in which the ground's version cannot
    /// draw it, and the sea's, which has neither the moon's greying nor the snow, still can.</summary>
    [Fact]
    public void TheVersionIsLeftForTheDeepeningNightAndTheSnow()
    {
        var view = Over(Vector3.Zero);
        Assert.True(Colony(WarmRadius, WarmRadius + 2.5f, sun: 1).ShowsClearGround(view));
        var night = Colony(WarmRadius, WarmRadius + 2.5f, sun: .8f);
        Assert.False(night.ShowsClearGround(view));
        Assert.True(night.ShowsClearAir(view));

        var snowy = Colony(WarmRadius, WarmRadius + 2.5f, sun: 1);
        snowy.Climate = Climates.WhiteReach;
        Assert.False(snowy.ShowsClearGround(view));
        Assert.True(snowy.ShowsClearAir(view));
    }

    /// <summary>
    /// A solid is drawn without the fog only where every corner that it may have lies short of where the fog's wisps
    /// can begin, whatever the billows: a metre inside the clear air, which here ends at 30 m. Height lifts a thing out
    /// of the fog by half of it, and what lies low, a boat's keel under the water, sinks into it as much. A queue that
    /// holds nothing asks for no version, and without fog every queue is clear.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 2, true)]
    [InlineData(25.5f, 0, 2, true)] // 27.5 m out at most and a metre low at most: 28.5 m into the fog's reckoning
    [InlineData(27.5f, 0, 2, false)] // 29.5 m out, 30.5 m in, within the billows' swing of the wisps
    [InlineData(28, 6, 2, true)] // 30 m out, but its lowest corner 4 m up
    [InlineData(27, -2, 1, false)] // 28 m out, but its lowest corner 3 m down
    [InlineData(32, 0, .5f, false)]
    public void ASolidIsClearOnlyWhereTheWispsCannotReachAnyOfIt(float along, float up, float radius, bool clear)
    {
        var setting = Colony(clear: 30, revealed: 40, sun: 1);
        ReadOnlySpan<Vector4> inClearAir = [new Vector4(0, 0, 5, .5f), new Vector4(0, 1, -12, 3)];
        Vector4[] balls = [.. inClearAir, new Vector4(along * .6f, up, along * .8f, radius)];
        Assert.Equal(clear, setting.ClearAirOver(balls));
        Assert.True(setting.ClearAirOver(inClearAir));
        Assert.False(setting.ClearAirOver([]));

        var foggy = new Material("fog");
        foggy.SetFloat(MaterialKeys.WarmRadius, WarmRadius);
        foggy.SetFloat(MaterialKeys.FogStrength, 0);
        setting.TakeFog(Vector3.Zero, foggy);
        Assert.True(setting.ClearAirOver(balls));
    }

    /// <summary>The game's view with the land at a place in the middle of its window.</summary>
    private static View Over(Vector3 ground)
    {
        var forward = GameCamera.Wide(halfHeight: 5).Forward;
        return GameCamera.Wide(halfHeight: 5, from: ground + forward * (40 / forward.Y));
    }

    private static Setting Colony(float clear, float revealed, float sun)
    {
        var setting = new Setting();
        setting.TakeSun(new Light { Kind = LightKind.Sun, Intensity = sun });
        var fog = new Material("fog");
        fog.SetFloat(MaterialKeys.WarmRadius, WarmRadius);
        fog.SetFloat(MaterialKeys.ClearRadius, clear);
        fog.SetFloat(MaterialKeys.RevealedRadius, revealed);
        setting.TakeFog(Vector3.Zero, fog);
        return setting;
    }

    /// <summary>The farthest from the ring's centre of the land in the window's corners.</summary>
    private static float Farthest(View view) =>
        Enumerable.Range(0, 4).Max(corner => view.PointAt(corner % 2 * 2 - 1, corner / 2 * 2 - 1).WithY(0).Length());
}
