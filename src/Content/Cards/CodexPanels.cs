/*
 * Builds the full-screen codex and, as a template of its own, the card that belongs in it. The
 * codex has empty grids, which it hands to the panel's fields. A card lays its portrait, lock,
 * inscription and progress over one another, with fields by which its state can be shown. Sizes
 * and frames come from CardArt, so that these cards match those of the plain list.
 */
using Beaconshore.Content.Rewards;
using static Beaconshore.Content.Cards.CardArt;
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Cards;

/// <summary>The codex and its cards.</summary>
internal sealed class CodexPanels : IContentSet
{
    private const float StarSize = 34;

    /// <summary>
    /// Moves the node named "Arrow", a name that Progress must give to the icon's box.
    /// </summary>
    private static readonly Clip Nudge = Loop("nudge", 1, Bob("Arrow", Up(5)));

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(nameof(UIRoleCard), () => RewardArt.Fading(Build(new UIRoleCard())));
        catalog.AddTemplate(nameof(RoleillustratedItem), () => Build(new RoleillustratedItem()).Node);
    }

    /// <summary>
    /// The ground, glow and lattice come first so that the list lies over them, and the close
    /// button comes last. The lattice's image is discarded, since the panel has no field for it.
    /// The last heading starts hidden and has no grid below it. The viewport field gets the column
    /// inside the scroll, not the scroll itself.
    /// </summary>
    private static UIRoleCard Build(UIRoleCard panel) =>
        panel.FullScreen(
            Plate(null).Tint(Night).Cover().Solid(),
            Plate(Frames.Glow).Tint(Color.Hex(0x3F66B8, .7f)).Sized(2600, 1900).Pin(Align.Centre),
            Lattice(out _, .045f),
            Column(
                    Ribbon(Headline(Texts.CardLabels.CodexTitle)),
                    Scroll(
                        Column(
                                Heading(out panel.titleUnlock_Text).Light(),
                                Cards(out panel.titleUnlock_Obj),
                                Heading(out panel.titleWaitUnlock_Text).Light(),
                                Cards(out panel.titleWaitUnlock_Obj),
                                Heading(out panel.titleNotUnlock_Text).Light().Hidden()
                            )
                            .Gap(18)
                            .Padding(new Insets(0, 0, 0, 30))
                            .Ref(out panel.viewport)
                    )
                )
                .Tall()
                .Padding(new Insets(22, 20, 8, 0)),
            CloseButton(out panel.close_Btn).Pin(Align.TopRight, 20, 26)
        );

    /// <summary>
    /// Hands out the grid's layout component, while the node itself goes to the caller to be
    /// placed.
    /// </summary>
    private static Node Cards(out GridLayout grid) => Grid(0, CardWidth, CardHeight).Ref(out grid);

    private static RoleillustratedItem Build(RoleillustratedItem card)
    {
        // Both arrays must be set before the layout, which reads the first frame and, in Progress,
        // the first cover. RarityFrames makes a new array on every read, so the card keeps the one
        // it got.
        card.m_CompoundBGbjs = RarityFrames;
        card.m_LvMaskbjs = ByRarity("Cards", "card_cover");
        // The order decides what is dimmed: the mask lies over the portrait, while icon, lock,
        // inscription and progress come after it and stay bright. The socket covers the whole card
        // and so starts hidden.
        return card.Showing(
            Box(
                    CardWidth,
                    CardHeight,
                    Icon(out card.m_RoleIcon, CardWidth - 2 * Rim).Pin(Align.Bottom, 0, FooterHeight),
                    Plate(Frames.Flat, 22).Tint(Night.WithAlpha(.42f)).Cover().Ref(out card.maskObj),
                    Icon(out card.m_EffIcon, 54).Pin(Align.TopRight, 6, 6),
                    Icon(Glyphs.Lock, 54).Pin(Align.TopLeft, 10, 10).Ref(out card.m_LockTip),
                    Inscription(out card.m_CanGetStr).Tint(Theme.Gold),
                    Progress(card),
                    Plate(Piece("card_socket"))
                        .Cover()
                        .Add(Paragraph(out card.m_JiaStr).Light().Cover(Rim))
                        .Hidden()
                        .Ref(out card.m_RoleCardBGObj)
                )
                .Framed(card.m_CompoundBGbjs[0])
                .Clickable(out card.m_MyselfBtn)
        );
    }

    /// <summary>
    /// How a card still to find is won, in the band under its portrait. A long building's name takes a third line, which
    /// rises onto the foot of the portrait, rather than shrinking below the size of the cards beside it; the box holds
    /// three lines of its size.
    /// </summary>
    private static Node Inscription(out Text text) =>
        Label(out text)
            .FontSize(Theme.SmallText)
            .Wrapped()
            .Light()
            .Aligned(Align.Bottom)
            .Sized(CardWidth - 2 * Rim, 100)
            .Pin(Align.Bottom, 0, Rim);

    /// <summary>
    /// Everything here hangs from one node, m_Compoundbjs, so stars, level and arrow can be hidden
    /// together when the inscription needs the footer.
    /// </summary>
    private static Node Progress(RoleillustratedItem card)
    {
        // The stars stand in the band under the portrait, which the cards not yet owned give to how they are won.
        var starRow = StarRow(out var stars, StarSize).Pin(Align.Bottom, 0, (Rim + FooterHeight - StarSize) / 2);
        // StarRow gives the filled stars as nodes, while the card keeps their images.
        card.m_StarBGIcons = [.. stars.Select(star => star.Require<Image>())];
        // The level chip and the wider plate for the highest level share the top left corner. That
        // plate goes to two fields, one for its image and one for showing it. The stars are
        // centred between rim and footer top: (12 + 84 - 34) / 2 = 31 up, which puts their middle
        // at 48. The clip plays on the pinned box and moves only the arrow's own box, so the
        // pinned place holds.
        return Overlay(
                Plate(Frames.Outline, 24).Tint(Theme.BrightGood).Cover(-2).Ref(out card.m_CompoundBar),
                starRow,
                DarkChip(36, Label(out card.m_Level).FontSize(Theme.SmallText)).Pin(Align.TopLeft, 4, 8),
                Box(44, 44, Icon(Glyphs.ArrowUp, 48).Tint(Theme.Leaf).Pin(Align.Centre).Named("Arrow"))
                    .Playing(Nudge)
                    .Pin(Align.TopLeft, 12, 54)
                    .Ref(out card.m_UoLevelObj),
                Box(146, 42, Label(out card.m_MaxCurrLeve).FontSize(Theme.SmallText).Light().Cover())
                    .Framed(card.m_LvMaskbjs[0])
                    .Pin(Align.TopLeft, 0, 5)
                    .Ref(out card.maxLvBGImage)
                    .Ref(out card.m_TotalLvMaskbjs)
            )
            .Ref(out card.m_Compoundbjs);
    }
}
