using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

public sealed class FadedShadowTests
{
    public static TheoryData<string, Material, float, string, bool> Meshes() =>
        new()
        {
            { "a wall", new Material("wall"), 1, "Solid", true },
            { "a wall faded before the chosen building", new Material("wall"), 0.3f, "Translucent", true },
            { "the chosen building", Selected(), 1, "Outlined", true },
            { "a chosen building faded before another", Selected(), 0.3f, "Translucent", true },
            {
                "glass",
                new Material("glass") { Color = new Color(1, 1, 1, 0.5f) },
                1,
                "Translucent",
                false
            },
            { "the ground, faded", new Material("ground", Shading.Ground), 0.3f, "Ground", false },
        };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void ASolidKeepsItsShadowWhileItFades(string what, Material material, float opacity, string pass, bool solid)
    {
        var drawn = WorldRenderer.Drawn(material, opacity);

        Assert.True(
            (pass, solid) == (drawn.Pass.ToString(), drawn.IsSolid),
            $"{what}: {drawn.Pass}, solid {drawn.IsSolid}"
        );
        Assert.Equal(material.Appearance.Color.W * opacity, drawn.Look.Color.W, 4);
    }

    private static Material Selected()
    {
        var material = new Material("roof");
        material.SetKeyword(MaterialKeys.Selected, true);
        return material;
    }
}
