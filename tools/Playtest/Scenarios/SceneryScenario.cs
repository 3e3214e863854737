/*
 * Builds a sample village for each chapter and pictures it by day, by night and with the fire out,
 * so that the renderer's looks can be judged by eye. ShowChapter drives it all, and for chapter 1
 * calls ShowMaterials, which dresses three houses and adds unlit things and a drawn Footprint.
 * Night and perspective are put back after use, but the last changes to the beacon are not, and
 * Play restarts between the chapters.
 */
using Beaconshore.Content.Buildings;
using Beaconshore.Content.Kits;
using Beaconshore.Playtest.Previews;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>A test card for the world renderer: both climates by day and night, and each look that a material can have.</summary>
public sealed class SceneryScenario : Scenario
{
    public override void Start() { }

    public override void Play(Player player)
    {
        ShowChapter(player, 1);
        player.Restart();
        ShowChapter(player, 2);
    }

    private static void ShowChapter(Player player, int chapter)
    {
        // ShowMaterials takes the first three houses, so the village needs at least that many.
        var village = new SampleVillage(chapter, buildings: 11, trees: 500);
        Outdoors.LookAt(new Vector3(1, 0, 1), halfHeight: 12.5f);
        player.Wait(14);
        player.Look($"chapter {chapter} by day");
        Outdoors.SetNight(true);
        player.Look($"chapter {chapter} by night");
        if (chapter == 2)
        {
            // The frost that covers the window while the fire is out in the snow, over the same view.
            Models.ScreenFrost("Frost").Enter().Require<Renderer>().Material.SetFloat(MaterialKeys.ScreenFrost, 1.5f);
            player.Look("chapter 2 by night with the window frozen");
        }
        Outdoors.SetNight(false);

        if (chapter == 1)
            ShowMaterials(player, village);
        Outdoors.LookAt(Vector3.Zero, halfHeight: 11);
        // Kept for last, as the rings, the lamp and the light are not restored here.
        village.SetRings(warm: 0, revealed: 11);
        village.Beacon.Require<Renderer>().Material.SetPassEnabled(MaterialKeys.LampOut, true);
        village.Beacon.GetComponentInChildren<Light>()!.Intensity = 0;
        player.Look($"chapter {chapter} with the fire out");
    }

    private static void ShowMaterials(Player player, SampleVillage village)
    {
        // Separate houses keep the looks apart; the range ring goes with the selected one and the
        // footprint with the ghost.
        var (ghost, selected, frozen) = (village.Houses[0], village.Houses[1], village.Houses[2]);
        Tint(ghost, Color.Hex(0x9CE4FF, .7f));
        Tint(selected, Color.White).SetKeyword(MaterialKeys.Selected, true);
        Models.FrostOverlay().Enter(frozen).SetActive(true);
        Models.RangeRing("Range", Color.Hex(0xFFE08A)).Enter(selected).LocalScale = new Vector3(8);
        new Node("Footprint").With(new Footprint()).Enter(ghost);
        ShowUnlitThings();
        player.Wait(1);
        Outdoors.LookAt(new Vector3(-4, 0, 1), halfHeight: 7);
        player.Look("ghost, selection and frost");

        // The orthographic view is restored below, since the picture with the fire out is still to
        // come.
        Camera.Main!.IsOrthographic = false;
        Outdoors.SetNight(true);
        player.Look("in perspective by night");
        Camera.Main.IsOrthographic = true;
        Outdoors.SetNight(false);
    }

    private static void ShowUnlitThings()
    {
        var icon = new Sprite(
            "cottage",
            new Vector2(64),
            new ModelSource(() => Cottage.Looks[1].Body.ToNode("Cottage"))
        );
        var billboard = Models.Billboard("Icon").Enter();
        billboard.Require<Renderer>().Material.SetTexture(MaterialKeys.MainTexture, icon);
        billboard.Position = new Vector3(0, .6f, 7);

        var flat = new Material("flat", Shading.Flat) { Color = Color.Hex(0xF2483C, .7f) };
        Mesh.Quad.ToNode("Quad", new Vector3(0, .1f, 9)).Wearing(flat).With(new Light()).Enter();

        var stars = new ParticleEffect(ParticleShape.Star, Color.Hex(0xFFE08A)) { Speed = 1.5f, Size = .4f };
        new Node("Stars") { LocalPosition = new Vector3(-11, 1, 0) }
            .With(new ParticleEmitter { Effect = stars.Streaming(20) })
            .Enter();
    }

    /// <summary>
    /// Returns the material so that a caller can add to it, as the selected house does with its
    /// keyword.
    /// </summary>
    private static Material Tint(Node model, Color color)
    {
        var material = model.Require<Renderer>().Material;
        material.SetFloat(MaterialKeys.Tinted, 1);
        material.SetFloat(MaterialKeys.TintPulse, .8f);
        material.SetColor(MaterialKeys.Tint, color);
        return material;
    }

    private sealed class Footprint : Component
    {
        protected override void OnFrame()
        {
            // A 4 by 4 grid of cells one unit apart, centred on the node. Cell 6 has column 2 and,
            // by whole-number division, row 1, which puts it at x 0.5 and z -0.5; the size of .92
            // leaves a gap of .08 between neighbours.
            for (int cell = 0; cell < 16; cell++)
                Stage.DrawQuad(
                    Node.Position + new Vector3(cell % 4 - 1.5f, .1f, cell / 4 - 1.5f),
                    .92f,
                    Color.Hex(0x58E070, .45f)
                );
        }
    }
}
