using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Palette;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Buildings;

/// <summary>The flag that marks a camp's rally point, and its buttons.</summary>
internal sealed class RallyMarker : IContentSet
{
    private static readonly Mesh Standard = MeshKit.Part(BuildStandard, turnsEveryWay: true);
    private static readonly Mesh Arrows = MeshKit.Part(BuildArrows, turnsEveryWay: true);
    private static readonly Clip Beckon = Loop("beckon", 1.1f, Pulse("Arrows", .08f));
    private static readonly Clip Plant = Once(
            WareHouseResSelect.ConfirmClip,
            1,
            Move("Standard", (0, Up(0)), (.2f, Up(.8f), Ease.OutQuad), (.35f, Up(0), Ease.InQuad), (1, Up(0)))
        )
        .Sending(
            new ClipEvent(.35f, nameof(WareHouseResSelect.OpenEffEvent)),
            new ClipEvent(.98f, nameof(WareHouseResSelect.CloseSelectComplete))
        );

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate("ResSelect", Marker);
        catalog.AddTemplate(nameof(WareHouseSelectWUI), Buttons);
    }

    private static Node Marker()
    {
        ParticleEffect[] planted = [.. EffectKit.ShockRing(Gold.ToColor()), .. EffectKit.Dust()];
        var marker = new WareHouseResSelect
        {
            m_ShowUIPos = BuildingModel.Place("Buttons", V(.8f, 0, -1.4f)),
            m_ResSelectEff = planted.ToNode("Planted", scale: 2.2f).Hidden(),
            m_ResSelectAni = new ClipPlayer().Add(Plant),
        };
        return new Node { Layer = StaticValue.m_BuildLayer }
            .With(marker, marker.m_ResSelectAni, new BoxCollider { Center = Up(2.4f), Size = V(2.6f, 4.8f, 2.6f) })
            .Add(
                Standard.ToNode("Standard"),
                new Node("Ground").Add(Arrows.ToNode("Arrows", scale: 1.4f)).Playing(Beckon),
                marker.m_ShowUIPos,
                marker.m_ResSelectEff
            );
    }

    /// <summary>The room, in canvas units, that the rally flag's cross and tick keep from the display's buttons.</summary>
    private const float ControlRoom = 16;

    private static Node Buttons()
    {
        Node Tool(string name) => Icon(Art(StaticValue.ToolIconABName, name), 72);

        var widget = new WareHouseSelectWUI
        {
            m_FuTouIcon = Tool(StaticValue.AxeToolName),
            m_GaoZiIcon = Tool(StaticValue.DraftToolName),
        };
        // The drawing steps them off the display's buttons with room to spare: flush against the left column's, in the
        // flag's lesson, they read as more of its buttons.
        return WorldWidgets
            .HangingButtons(out widget.CloseBtn, out widget.AffirmBtn, widget.m_FuTouIcon, widget.m_GaoZiIcon)
            .With(widget, new KeepsRoomFromControls { Units = ControlRoom });
    }

    /// <summary>It mostly stands among trees, so it is taller than they are, and never in shade.</summary>
    private static void BuildStandard(MeshKit kit)
    {
        using var _ = kit.At(default, yaw: -30, scale: 2.2f);
        kit.Prism(default, 6, .16f, .1f, .12f, Masonry);
        for (int band = 0; band < 6; band++)
            kit.Prism(Up(band * .27f), 6, .05f, .05f, .27f, (band % 2 == 0 ? Red : White).As(Surface.Glow));
        kit.Flag(default, 2.15f, Blue.Mix(Ice, .3f).As(Surface.Glow), .9f);
    }

    private static void BuildArrows(MeshKit kit)
    {
        var paint = Gold.As(Surface.Glow);
        for (int angle = 0; angle < 360; angle += 20)
            kit.Beam(Around(angle, .72f, .04f), Around(angle + 21, .72f, .04f), .06f, paint);
        for (int angle = 0; angle < 360; angle += 90)
            using (kit.At(Around(angle, .92f, .06f), angle, pitch: 90))
                kit.Slab(default, .08f, paint, (-.28f, 0), (.28f, 0), (0, .36f));
    }
}
