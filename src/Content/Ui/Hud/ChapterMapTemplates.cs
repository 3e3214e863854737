/*
 * Builds the node trees of two screens in code: the chapter map with its info box, and the loading
 * view of the voyage between chapters. Registration only stores factories; running one creates a
 * panel object, passes it to the matching Build overload and hands back the finished root node.
 * While the tree is composed, the out and Ref arguments fill the panel's fields, and these are how
 * the panel reaches its buttons, labels and switchable parts later. Moving a widget is therefore
 * free, but dropping one leaves a field unset.
 */
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Ui.Hud;

/// <summary>The sea chart of the chapters, and the screen of the voyage between them.</summary>
internal sealed class ChapterMapTemplates : IContentSet
{
    /// <summary>
    /// Ties the flag's icon to the clip that rocks it: Flag gives the node this name and the clip
    /// targets the same one, so both must use this constant.
    /// </summary>
    private const string Moving = "moving";

    /// <summary>Where the chart's route begins and ends, from its middle. Both fit the narrowest window.</summary>
    private static readonly Vector2[] Islands = [new(-110, -300), new(110, 230)];

    private static readonly Color Sea = Color.Hex(0x2C6E96);

    /// <summary>
    /// Each key is the panel's class name through nameof, so renaming a class renames its template
    /// too.
    /// </summary>
    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(nameof(ChapterMapPanel), () => Build(new ChapterMapPanel()).Node);
        // The initializer sets uiLevel before Build runs, so the level is already in place when
        // the tree is made.
        catalog.AddTemplate(nameof(JumpScenePanel), () => Build(new JumpScenePanel { uiLevel = UILevel.Tips }).Node);
    }

    private static Sprite Picture(string name) => Art(ChapterItem.Bundle, name);

    private static ChapterMapPanel Build(ChapterMapPanel panel)
    {
        // Kept in a local because the plate takes its size from the picture. Chart and islands are
        // both pinned from the centre, so the islands stay on their places in the drawing whatever
        // the window's size.
        var chart = Picture("map_chart");
        // Must come before the tree, which reads each entry's Node from this list. The order
        // follows Islands: entry 0 stands at (-110, -300), entry 1 at (110, 230).
        panel.ChapterItemList = [.. Islands.Select(place => Build(new ChapterItem(), place))];
        // Sceneinfo_obj wraps both the dimmed backdrop, itself the closing button, and the info
        // box, so switching that one node shows or hides them together.
        return panel.FullScreen(
            Backdrop().Tint(Sea),
            Plate(chart).Sized(chart.Size.X, chart.Size.Y).Pin(Align.Centre).Ref(out panel.m_image),
            Overlay([
                Sunburst(720).Hidden().Ref(out panel.Eff_trans),
                .. panel.ChapterItemList.Select(entry => entry.Node),
                Flag().Pin(Align.Centre).Ref(out panel.m_flag),
            ]),
            Plate(Picture("map_border"), 48).Cover(),
            Ribbon(Headline(Texts.ChapterMap.Title)).Pin(Align.Top, 0, 28),
            Column(
                    Pill(Icon(HudArt.Item("item_map_fragment"), 72), out panel.CurGoldCount_Text),
                    Pill(Icon(Glyphs.Star, 72), out panel.CurHonorCount_Text),
                    IconButton(out panel.addMapClip_btn, Glyphs.Plus)
                )
                .Hug()
                .Gap(20)
                .Pin(Align.TopLeft, 48, 160),
            CloseButton(out panel.Close_btn).Pin(Align.TopRight, 30, 30),
            Overlay(Backdrop(out panel.JumpSceneClose_Btn).Tint(Color.Hex(0x0C1428, 0.25f)), InfoBox(panel))
                .Ref(out panel.Sceneinfo_obj)
        );
    }

    /// <summary>
    /// The 1 by 1 box marks the flag's point on the chart, and only the icon inside it rocks. Code
    /// can thus place m_flag without disturbing the clip.
    /// </summary>
    private static Node Flag() =>
        Box(1, 1, Icon(Picture("map_flag"), 130).Named(Moving).Pin(Align.Bottom, 40, -20))
            .Playing(Loop("wave", 2, Rock(Moving, V(0, 0, 3))));

    /// <summary>
    /// The whole 440 by 360 box takes the tap. The two islands lie 530 apart in height, which
    /// leaves 170 between their boxes; places closer than 360 in height and 440 across would make
    /// the tap areas overlap.
    /// </summary>
    private static ChapterItem Build(ChapterItem entry, Vector2 place) =>
        entry.Showing(
            Box(
                    440,
                    360,
                    Icon(out entry.icon).Pin(Align.Centre),
                    Glass(Label(out entry.ChapterName_Text).FontSize(Theme.LargeText))
                        .Light()
                        .Hug()
                        .Padding(26, 12)
                        .Straddle(Align.Bottom, 0, 0),
                    Glass(
                            Icon(Glyphs.Lock, 64),
                            Group(Icon(Glyphs.Star, 40), Label(out entry.UnlockGoldCount_Text).Light())
                        )
                        .Hug()
                        .Pin(Align.Centre)
                        .Ref(out entry.lockObj)
                )
                .Tappable(out entry.Choose_Btn)
                .Pin(Align.Centre, place.X, place.Y)
        );

    /// <summary>
    /// The button stacks two full covers over its green frame, one gold and one grey, with the
    /// price label after them so that it serves either look. The covers, the condition, the
    /// position chip and the hint each have their own field, so they can be switched separately.
    /// </summary>
    private static Node InfoBox(ChapterMapPanel panel) =>
        DialogBox(
                Title(out panel.JumpHead_Text),
                Row(
                    Tile(
                            Sea,
                            Icon(out panel.ChapterIcon_img, 170),
                            Plate(Frames.Flat, 20).Tint(Color.Hex(0x6B7482, 0.6f)).Cover().Ref(out panel.m_grayImgObj)
                        )
                        .Sized(190, 160),
                    Paragraph(out panel.mapDes_text).FontSize(Theme.SmallText).Aligned(Align.Left)
                ),
                Caption(Texts.ChapterMap.HowToUnlock).Ref(out panel.Image_obj),
                Row(
                    Glass(
                            Group(
                                Icon(Glyphs.Star, 48),
                                Label(out panel.conditionText).FontSize(Theme.LargeText).Light()
                            )
                        )
                        .Hug()
                        .Padding(24, 16)
                        .Ref(out panel.conditionObj),
                    FramedButton(
                        out panel.yseJump_btn,
                        Frames.GreenButton,
                        PriceLook(Frames.GoldButton).Ref(out panel.orgBtn_obj),
                        PriceLook(Frames.GreyButton).Ref(out panel.grayBtn_obj),
                        Label(out panel.UnlcokMap_Text).FontSize(Theme.LargeText)
                    ),
                    Chip(Icon(Picture("map_flag"), 52), Label(out panel.curPosition_Text))
                        .Ref(out panel.curPosition_obj)
                )
            )
            .Pin(Align.Centre)
            .Ref(out panel.Sceneinfo_Trans);

    /// <summary>Covers the green button, and sets a fragment and a word on either side of its figure.</summary>
    private static Node PriceLook(Sprite frame) =>
        Plate(frame, 32)
            .Cover()
            .Add(
                Icon(HudArt.Item("item_map_fragment"), 56).Pin(Align.Centre, -66, 4),
                Label(Texts.ChapterMap.Unlock).FontSize(Theme.LargeText).Pin(Align.Centre, 105, 4)
            );

    /// <summary>
    /// The ship's track and the column around the bar share BarWidth. FillLih_Trans starts at the
    /// track's left end, so a share of the width means the same for the ship as for the bar: at
    /// half, BarWidth / 2. Change the width only through that constant.
    /// </summary>
    private static JumpScenePanel Build(JumpScenePanel panel) =>
        panel.FullScreen(
            Framework.LoadingScreens.Shore(out _).Solid(),
            Column(
                    Box(
                        JumpScenePanel.BarWidth,
                        110,
                        Box(1, 1, Icon(Picture("map_ship"), 130).Pin(Align.Bottom, 0, -22))
                            .Pin(Align.BottomLeft)
                            .Ref(out panel.FillLih_Trans)
                    ),
                    ProgressBar(out panel.Fill_img, Theme.Gold, 30),
                    Label(out panel.ChapterNum_Text).FontSize(Theme.LargeText).Light()
                )
                .Width(JumpScenePanel.BarWidth)
                .Pin(Align.Bottom, 0, 64)
        );
}
