using static Beaconshore.Content.Cards.CardArt;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Cards;

// A chain of islands, ten levels to each, that the road climbs from the bottom.
internal sealed partial class ExpeditionPanel
{
    private const float IslandWidth = 2560;
    private const float IslandHeight = 1900;
    private const float OpenSea = 170;
    private const float FirstStop = 250;
    private const float StopPitch = 152;
    private const float NodeSize = 170;

    private static readonly Color Sea = Color.Hex(0x2C78A8);
    private static readonly string[] Islands = ["shore", "wood", "marsh", "snow", "ember"];

    /// <summary>How far right of the middle each level lies. The road in every island's picture passes these points.</summary>
    private static readonly float[] Stops = [0, 190, 60, -150, -200, 20, 205, 40, -180, 0];

    private static Node MapView(PlayNewLevel panel) =>
        Plate(null)
            .Tint(Sea)
            .Cover()
            .Solid()
            .Add(
                BetweenTitleAndDock(Scroll(Chart(panel))).Ref(out panel.m_drag),
                Mist(underTitle: true),
                Mist(underTitle: false),
                Banner(Headline(out panel.TopTile_Text)),
                HelpButton(out panel.help_Btn),
                CloseButton(out panel.close_Btn).Pin(Align.TopRight, 20, 20),
                Dock(panel)
            );

    /// <summary>Room kept between the map and the title over it, and the dock under it.</summary>
    private const float ChartGap = 6;

    /// <summary>
    /// The map scrolls in the room that the title and the dock leave, so that neither ever lies on a level or its
    /// figures, whatever the window's shape and however far the player has scrolled.
    /// </summary>
    private static Node BetweenTitleAndDock(Node scroll)
    {
        var frame = scroll.Rect;
        frame.IgnoresLayout = true;
        frame.WidthRule = frame.HeightRule = SizeRule.Fixed;
        frame.SetAnchors(Vector2.Zero, new(1, 0.5f), new(0.5f, 0.5f));
        frame.OffsetMin = new(0, DockLift + DockHeight + ChartGap);
        frame.OffsetMax = new(0, TitleY - RibbonHeight / 2 - ChartGap);
        return scroll;
    }

    /// <summary>How far the sea's mist reaches over the map from its upper and lower edges.</summary>
    private const float MistHeight = 100;

    /// <summary>
    /// The mist reaches a little beyond the map's edge, over the sea of the panel, so that no sliver of the islands
    /// shows past it where the window's pixels round the edge.
    /// </summary>
    private const float MistOverlap = 4;

    /// <summary>
    /// The islands fade into the sea at the map's upper and lower edges, under the title and over the dock, rather than
    /// end in a straight cut. It lets a drag through to the map.
    /// </summary>
    private static Node Mist(bool underTitle)
    {
        var mist = Plate(Picture(underTitle ? "sea_mist" : "sea_mist_low")).Tint(Sea);
        var frame = mist.Rect;
        frame.IgnoresLayout = true;
        frame.WidthRule = frame.HeightRule = SizeRule.Fixed;
        if (underTitle)
        {
            var top = TitleY - RibbonHeight / 2 - ChartGap;
            frame.SetAnchors(new(0, 0.5f), new(1, 0.5f), new(0.5f, 0.5f));
            (frame.OffsetMin, frame.OffsetMax) = (new(0, top - MistHeight), new(0, top + MistOverlap));
        }
        else
        {
            var bottom = DockLift + DockHeight + ChartGap;
            frame.SetAnchors(Vector2.Zero, Vector2.UnitX, new(0.5f, 0.5f));
            (frame.OffsetMin, frame.OffsetMax) = (new(0, bottom - MistOverlap), new(0, bottom + MistHeight));
        }
        return mist;
    }

    private static Node Chart(PlayNewLevel panel)
    {
        var islands = Repeat(PlayNewLevel.maxLevel / Stops.Length, Island);
        var marker = Bubble(Label(Texts.CardLabels.Boss).Tint(Theme.Bad).FontSize(Theme.SmallText));
        return Box(
            IslandWidth,
            islands.Length * IslandHeight + 2 * OpenSea,
            Overlay(islands),
            Overlay(Repeat(PlayNewLevel.maxLevel, LevelNode)).Attach(out panel.curMap),
            At(0, 0, marker.Pin(Align.Bottom, 0, 44)).Ref(out panel.popRect)
        );
    }

    private static Node Island(int index) =>
        Plate(Picture($"island_{Islands[index % Islands.Length]}"))
            .Sized(IslandWidth, IslandHeight)
            .Pin(Align.Bottom, 0, OpenSea + index * IslandHeight);

    private static Node LevelNode(int index)
    {
        static Node Look(string name) => Icon(Picture($"level_{name}"), NodeSize).Pin(Align.Centre);

        var (island, stop) = Math.DivRem(index, Stops.Length);
        var node = new ItemsLevel { Leve_id = index + 1, green = Theme.Leaf };
        return node.Showing(
            Box(
                    NodeSize,
                    NodeSize,
                    Path(out node.lineImagePre),
                    Look("beaten").Clickable(out node.levelEnt_Btn),
                    Look("locked").Ref(out node.lock_obj),
                    Look("current")
                        .Add(Icon(Picture("pointer"), 76).Pin(Align.Centre, 0, 104).Ref(out node.jtou))
                        .Ref(out node.arrowTips_obj),
                    Label(out node.level_Text).FontSize(30).Light().Pin(Align.Centre, 0, -2),
                    DarkChip(38, Icon(Swords, 28), Label(out node.capacity_text).FontSize(Theme.SmallText))
                        .Pin(Align.Centre, 0, -56)
                        .Ref(out node.capacity_OBJ)
                )
                .Straddle(Align.Bottom, Stops[stop], OpenSea + island * IslandHeight + FirstStop + stop * StopPitch)
        ).Node;
    }

    /// <summary>Code makes the line 2 high, so its scale gives the dashes their thickness.</summary>
    private static Node Path(out Image line)
    {
        var path = Plate(Picture("path_dash")).Pin(Align.Centre).Hidden().Ref(out line);
        (line.TileSize, path.LocalScale) = (new(28, 2), V(1, 6, 1));
        return path;
    }

    private static Node Dock(PlayNewLevel panel) =>
        Row(
                Medallion(out panel.ENTcard_Btn, out panel.ENTcard_Text, Art("Hud", "hud_cards")),
                Medallion(out panel.MT_Btn, out panel.MT_Text, Swords),
                MainButton(out panel.ENT_Btn, out panel.ENT_Text).Height(104),
                Medallion(out panel.YW_Btn, out panel.YW_Text, Picture("satchel")),
                Medallion(out panel.SHOP_btn, out panel.SHOP_Text, Art("Hud", "hud_chest"))
            )
            .Sized(Theme.SheetWidth - 12, DockHeight)
            .Gap(8)
            .Padding(new Insets(18, 0, 18, 10))
            .Framed(Frames.Glass, 36)
            .Solid()
            .Pin(Align.Bottom, 0, DockLift);

    private const float DockHeight = 160;
    private const float DockLift = 8;

    private static Node Medallion(out Button button, out Text label, Sprite icon) =>
        RoundButton(out button, icon, size: 110).Ref(out label);
}
