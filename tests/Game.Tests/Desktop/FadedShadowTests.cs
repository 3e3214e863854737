/*
 * Checks how WorldRenderer.Drawn turns a material, an opacity and an optional cover into a pass
 * and a look. One theory fades materials and watches the pass, the solid flag and the resulting
 * alpha; the other gives a cover and watches whether the look is marked as covering. Selected
 * supplies the material of a chosen building.
 */
using Beaconshore.Desktop.World;

namespace Beaconshore.Tests.Desktop;

public sealed class FadedShadowTests
{
    /// <summary>
    /// Each row gives the opacity, then the pass and solid flag expected. The pass alone does not
    /// settle solidity: a wall at 0.3 and glass at full opacity are both Translucent, yet only the
    /// wall stays solid. Fading also outranks the outline of a chosen building.
    /// </summary>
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
        // The material's own alpha and the fade multiply: glass of 0.5 at opacity 1 stays 0.5, and
        // an opaque wall at 0.3 becomes 0.3.
        Assert.Equal(material.Appearance.Color.W * opacity, drawn.Look.Color.W, 4);
    }

    /// <summary>
    /// What covers the chosen building is drawn see-through over it alone, and keeps its shadow; what is see-through
    /// already, and the ground, are drawn as they are.
    /// </summary>
    [Theory]
    [InlineData("a wall", "wall", Shading.Lit, 1, "Translucent", true)]
    [InlineData("glass", "glass", Shading.Lit, .5f, "Translucent", false)]
    [InlineData("the ground", "ground", Shading.Ground, 1, "Ground", false)]
    public void WhatCoversTheChosenBuildingIsSeenThroughOverItAlone(
        string what,
        string name,
        Shading shading,
        float alpha,
        string pass,
        bool covering
    )
    {
        var material = new Material(name, shading) { Color = new Color(1, 1, 1, alpha) };

        // Opacity stays 1, so only the cover can move the wall to the Translucent pass; glass is
        // there already through its alpha of 0.5.
        var drawn = WorldRenderer.Drawn(material, 1, cover: .45f);

        Assert.True(
            (pass, covering) == (drawn.Pass.ToString(), drawn.Look.IsCovering),
            $"{what}: {drawn.Pass}, covering {drawn.Look.IsCovering}"
        );
    }

    private static Material Selected()
    {
        var material = new Material("roof");
        material.SetKeyword(MaterialKeys.Selected, true);
        return material;
    }
}
