/*
 * Builds the panel that shows one hero's card at full size, the pop-up that raises its stars, and
 * the burst played for a new level. Register ties each to a template name with a delegate that
 * makes a fresh one on every call. The Build methods lay out the widgets and, through out
 * arguments and Ref, fill the fields by which the panel classes reach them. A widget left out here
 * therefore leaves its field unset.
 */
using Beaconshore.Content.Rewards;
using static Beaconshore.Content.Cards.CardArt;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Cards;

/// <summary>A card at full size, and the pop-up that gives it a star.</summary>
internal sealed class CardDetailPanels : IContentSet
{
    /// <summary>
    /// The glow (760) and halo (980) are larger than this, which is why the showcase clips its
    /// picture layers.
    /// </summary>
    private const float ShowcaseHeight = 640;

    /// <summary>
    /// The panel classes' names serve as template names through nameof, and the burst takes its
    /// name from the panel's own constant, so a rename there carries over to here.
    /// </summary>
    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(nameof(UIRoleCardDes), () => RewardArt.Fading(Build(new UIRoleCardDes())));
        catalog.AddTemplate(nameof(UIRoleUpStar), () => Build(new UIRoleUpStar { uiLevel = UILevel.Dialog }).Node);
        catalog.AddTemplate(UIRoleCardDes.m_UpLvEffName, () => EffectKit.Burst(Theme.BrightGood).ToWidget("Level"));
    }

    /// <summary>
    /// The effect's description is a bubble inside the clickable row, hidden at first and held in
    /// m_EffObj. Training, the claim button and the unlock notice share one slot of fixed height,
    /// so the dialog keeps its size whichever of them is shown.
    /// </summary>
    private static UIRoleCardDes Build(UIRoleCardDes panel) =>
        panel.Dialog(
            Backdrop(out panel.Outside),
            Showcase(panel),
            Paragraph(out panel.m_RoleDes).Tint(Theme.Faded).Height(72),
            StatRow(Icon(out panel.m_Efficon, 64), Label(out panel.m_RoleAttStr), Icon(Glyphs.Info, 44))
                .Height(80)
                .Clickable(out panel.m_EffBtn)
                .Add(
                    Bubble(Label(out panel.m_EffDes).Wrapped())
                        .Pin(Align.Bottom, 0, 70)
                        .Hidden()
                        .Ref(out panel.m_EffObj)
                ),
            Stack(
                    Training(panel),
                    GoldButton(out panel.m_GetBtn, out panel.m_GetStr, Art("Hud", "hud_chest")),
                    Paragraph(out panel.m_UnlockBuildTipDes).FontSize(Theme.LargeText).Tint(Theme.Bad)
                )
                .Wide()
                .Height(164),
            CloseButton(out panel.close_Btn),
            IconButton(out panel.m_LeftBtn, Glyphs.Left, size: 84).Straddle(Align.TopLeft, 26, 350),
            IconButton(out panel.m_RightBtn, Glyphs.Right, size: 84).Straddle(Align.TopRight, 26, 350)
        );

    /// <summary>The hero in a window whose ground, light and mist code tints by rarity.</summary>
    private static Node Showcase(UIRoleCardDes panel)
    {
        // An empty point in the middle of the showcase, at double scale, so whatever is placed
        // under it appears twice as large. It is made ahead of the layout because LocalScale is
        // set by assignment and has no place in the chain of calls.
        var effects = At(0, 0).Ref(out panel.m_UpLvShowTran);
        effects.LocalScale = new(2);
        // The width of 0 gives way to Wide, so the parent decides it. Inside, ground and lights
        // come before the hero and the sparkle after, all in one clipped layer. Name, stars,
        // fragments, lock and bursts stand outside that layer, so its edge can't cut them. The
        // bursts start hidden.
        return Box(
                0,
                ShowcaseHeight,
                Overlay(
                        Lattice(out panel.run, .12f),
                        Icon(Frames.Glow, 760).Pin(Align.Centre).Ref(out panel.lightImg),
                        RewardArt.Halo(980, Color.White.WithAlpha(.4f)),
                        Plate(Piece("card_fade")).Sized(Theme.DialogWidth, 240).Pin(Align.Bottom).Ref(out panel.mask),
                        Plate(Frames.Glow).Tint(Color.Black.WithAlpha(.55f)).Sized(380, 90).Pin(Align.Bottom, 0, 52),
                        Icon(out panel.m_RoleIcon, 500).Pin(Align.Centre, 0, -10),
                        At(0, 0, EffectKit.Sparkle().ToWidget("Sparkle", 1.2f))
                    )
                    .Cover(4)
                    .Clipped(),
                Plate(Frames.Outline, 26).Tint(Theme.Ink).Cover(-2),
                DarkChip(64, Headline(out panel.m_RoleName).FontSize(38))
                    .Padding(30, 0)
                    .AtMost(540)
                    .Pin(Align.Top, 0, 14),
                StarRow(out panel.m_StarBGObjs, 60).Pin(Align.Bottom, 0, 16),
                DarkChip(56, Icon(out panel.m_DebrisIcon, 52), Label(out panel.m_DebrisNum))
                    .Pin(Align.BottomLeft, 14, 16),
                Icon(Glyphs.Lock, 72).Pin(Align.BottomRight, 20, 14).Ref(out panel.m_Lockobj),
                effects,
                EffectKit.Burst().ToWidget("Star", 3.4f).Hidden().Ref(out panel.m_UpStarBigEff),
                EffectKit.Burst().ToWidget("New star", .8f).Hidden().Ref(out panel.m_UpStarMinEff)
            )
            .Wide()
            .Framed(Frames.Flat, 24)
            .Ref(out panel.bg);
    }

    /// <summary>
    /// The star button and the "all stars" row are both built, each with its own field, so that one
    /// can stand in for the other. The level-up button discards its plain button and hands the
    /// panel the repeating one instead. The whole column goes to m_UnlockObj, so it can be shown or
    /// hidden in one step.
    /// </summary>
    private static Node Training(UIRoleCardDes panel) =>
        Column(
                Row(
                    Label(out panel.m_LvDes).FontSize(Theme.LargeText).AtLeast(160),
                    Icon(WisdomGem),
                    ProgressBar(out panel.m_ExpBar, out panel.m_ExpDes, Color.Hex(0x24457E)).Height(46)
                ),
                Row(
                    GoldButton(out panel.m_UpStarBtn, Texts.General.StarUp, Glyphs.Star),
                    Row(Icon(Glyphs.Star, 44), Label(Texts.CardLabels.AllStars)).Ref(out panel.m_MaxUpStarObj),
                    MainButton(out _, out panel.m_UpLvStr, Glyphs.ArrowUp).Repeating(out panel.m_UpLvBtn)
                )
            )
            .Gap(18)
            .Ref(out panel.m_UnlockObj);

    /// <summary>
    /// The backdrop is tinted to an alpha of 0, so it darkens nothing yet still gives the panel a
    /// button behind the window. Attach puts the group on the dialog box alone and leaves the
    /// backdrop out of it.
    /// </summary>
    private static UIRoleUpStar Build(UIRoleUpStar panel) =>
        panel.FullScreen(
            Backdrop(out panel.Bigclose_Btn).Tint(Theme.Shade.WithAlpha(0)),
            DialogBox(
                    Title(out panel.m_PanelTittle),
                    CloseButton(out panel.close_Btn),
                    RewardArt.Showcase(170, Color.Hex(0x3A3488), Theme.Gold, StarRow(out panel.m_StarBGObjs, 88)),
                    StatRow(
                        Label(out panel.m_LvTittleStr),
                        Label(out panel.m_CurrMaxLv),
                        Icon(Glyphs.ArrowRight, 36).Tint(Theme.Leaf),
                        Gain(out panel.m_NextMaxLv)
                    ),
                    Row(
                        Price(Texts.CardLabels.Fragments, out panel.m_RoleIcon, out panel.m_RoleNum),
                        Price(Texts.CardLabels.StarGems, out panel.m_UpStatPropIcon, out panel.m_UpStatPropNum)
                    ),
                    GoldButton(out panel.m_UpStar_Btn, out panel.m_UpStar_Str, Glyphs.Star)
                )
                .Width(620)
                .Attach(out panel.m_WindowGroup)
        );

    /// <summary>
    /// The least width of 150 keeps the two prices alike while their counts are short.
    /// </summary>
    private static Node Price(TextRef name, out Image icon, out Text count) =>
        Well(Caption(name), Icon(out icon, 104), DarkChip(48, Label(out count)).AtLeast(150)).Gap(6);
}
