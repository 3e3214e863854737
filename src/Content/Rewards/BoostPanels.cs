/*
 * Builds the node trees of the boost panel and the lucky box's panel, and hands their parts to the
 * panels' fields. Register adds one template for each; its factory makes a new panel, and Build
 * fills the fields through out parameters and Ref while the tree is put together. The boost panel
 * stacks three dialogs in one place and keeps the root of each in a field, so that they can be
 * shown apart. Small helpers at the end give both panels the same windows, amounts and price
 * buttons.
 */
using static Beaconshore.Content.Kits.Widgets;
using static Beaconshore.Content.Rewards.RewardArt;

namespace Beaconshore.Content.Rewards;

/// <summary>The boost panel with its three views, and the lucky box's panel.</summary>
internal sealed class BoostPanels : IContentSet
{
    /// <summary>
    /// The base size for pictures in a Window. The crates add 20 and the lucky box 30, which makes
    /// 260 and 270, still under the 290 that Window passes on.
    /// </summary>
    private const float PictureSize = 240;
    private const float TickSize = 30;
    private static readonly Color Night = Color.Hex(0x2F4F8C);

    public void Register(AssetCatalog catalog)
    {
        // The template's key is the class name, so renaming the class also changes the name by
        // which the panel must be asked for.
        catalog.AddTemplate(nameof(UIAdvPanel), () => Fading(Build(new UIAdvPanel())));
        catalog.AddTemplate(nameof(UIAdvBoxPanel), () => Fading(Build(new UIAdvBoxPanel())));
    }

    /// <summary>
    /// The close button and the top strip stand beside the three views and not inside one, so
    /// hiding a view leaves both in place.
    /// </summary>
    private static UIAdvPanel Build(UIAdvPanel panel) =>
        panel.FullScreen(
            Backdrop(out panel.bg_Img),
            Stack(
                StandingView(panel),
                OfferView(panel),
                CrateView(panel),
                CloseButton(out panel.close_Btn),
                TopStrip(panel)
            )
        );

    /// <summary>A mark over the dialog that says its claims arrive at once, and the claim strip that it stands for.</summary>
    private static Node TopStrip(UIAdvPanel panel) =>
        Stack(
                Stack(
                        Group(Label(Texts.Claim.ReadyToClaim).Ref(out panel.top_Text))
                            .Clickable(out _)
                            .Ref(out panel.get_btn)
                    )
                    .Hidden()
                    .Ref(out panel.ad_btnBG),
                // The mark's text is a tick, which the font draws as a root sign: the tick's own glyph stands in its
                // place and the text is kept unseen.
                Group(
                        Icon(Glyphs.Tick, TickSize),
                        Label(out panel.get_Text).FontSize(Theme.SmallText).Hidden(),
                        Label(out panel.off_txt).FontSize(Theme.SmallText)
                    )
                    .Height(44)
                    .Padding(20, 0)
                    .Framed(Frames.Fill, 22)
                    .Tint(Theme.Good)
                    .Ref(out panel.ad_complete)
            )
            .Straddle(Align.Top, 0, 0);

    /// <summary>
    /// This panel has a single view, and so needs no stack of dialogs or field for a view's root.
    /// Its fields are its own, though several share their names with those of the crate view.
    /// </summary>
    private static UIAdvBoxPanel Build(UIAdvBoxPanel panel) =>
        panel.Dialog(
            Title(out panel.otTitle_Text),
            CloseButton(out panel.close_Btn),
            Window(Icon(MapGifts.LuckyPicture, PictureSize + 30)),
            Paragraph(out panel.otDes_text),
            Amount(out panel.other_img, out panel.other_text),
            MainButton(out panel.otAdv_btn, out panel.otAdv_text)
        );

    private static Node StandingView(UIAdvPanel panel)
    {
        // Both entries hold the same picture, so it does not matter which of the two is chosen.
        panel.sprites = [Boost("boost_blessing"), Boost("boost_blessing")];
        // Tiers count from 0 up to and including TopTier, hence the one more: a top tier of 3
        // would need four items. The array must be filled before the dialog below, whose row makes
        // one Tier from each item.
        panel.RegularItem = [.. Enumerable.Range(0, AdvControl.TopTier + 1).Select(_ => new RegularItem())];
        return DialogBox(
                Title(out panel.regTitle_Text),
                Window(Icon(out panel.icon, PictureSize)),
                Paragraph(out panel.regDes_text),
                Row([.. panel.RegularItem.Select(Tier)]).Gap(6),
                Well(
                    Row(Icon(Glyphs.Clock, 40), Label(out panel.CD2_Text), Spacer(), Caption(out panel.CD1_Text)),
                    ProgressBar(out panel.EndBar_Slider, out panel.regAdCd_text, Theme.Gold).Ref(out panel.adbg_obj)
                ),
                Caption(Texts.BoostLabels.TierHint).Wide().Wrapped(),
                MainButton(out panel.regAdc_btn, out panel.regAd_text),
                PriceButton(out panel.regDiam_btn, Label(out panel.regDiam_text), out panel.regDiam_Text)
            )
            .Ref(out panel.regular_obj);
    }

    /// <summary>
    /// Fills the fields of the item it is given. The gold plate with the description is kept apart
    /// as regular_obj, so it can be switched without touching the title or the dark ground behind.
    /// </summary>
    private static Node Tier(RegularItem step) =>
        Stack(
                Label(out step.regTitle_Text).Light(),
                Stack(Label(out step.regDes_text).FontSize(30))
                    .Framed(Frames.Fill, 18)
                    .Tint(Theme.Gold)
                    .Cover(-3)
                    .Ref(out step.regular_obj)
            )
            .Wide()
            .Height(68)
            .Framed(Frames.Flat, 18)
            .Tint(Theme.Ink);

    /// <summary>
    /// The view that offers a boost for a price or through the main button; both sit in one row and
    /// have fields of their own.
    /// </summary>
    private static Node OfferView(UIAdvPanel panel)
    {
        // The order matters. The stack below starts with an empty Space, so these pictures are its
        // children 1 to 4: offer_food is child 1 and offer_wood child 4. Moving a name, or
        // dropping the Space, changes which picture an index finds.
        string[] pictures = ["offer_food", "offer_harvest", "offer_speed", "offer_wood"];
        panel.m_Sprites = [Boost("offer_wood"), Boost("offer_wood")];
        return DialogBox(
                Title(out panel.title_Text),
                Window(
                    Stack([Space(0), .. pictures.Select(name => Icon(Boost(name), PictureSize))])
                        .Ref(out panel.loopIocn_Obj)
                ),
                Paragraph(out panel.Des_text),
                Paragraph(out panel.loop2_Text).Tint(Theme.Good).FontSize(32),
                Amount(out panel.loop_img, out panel.loop_text).Ref(out panel.GiftPlate),
                Row(
                    PriceButton(out panel.diam_btn, Label(Texts.Boosts.Buy), out panel.expDiam_Text),
                    MainButton(out panel.Adv_btn, out panel.Adv_text)
                )
            )
            .Ref(out panel.loop_obj);
    }

    /// <summary>
    /// The array of pictures is assigned to BoxObjs and passed to Window in one step, so the panel
    /// holds the very nodes on show, in the order of MapGifts.CratePictures.
    /// </summary>
    private static Node CrateView(UIAdvPanel panel) =>
        DialogBox(
                Title(out panel.otTitle_Text),
                Window(panel.BoxObjs = [.. MapGifts.CratePictures.Select(picture => Icon(picture, PictureSize + 20))]),
                Paragraph(out panel.otDes_text),
                Amount(out panel.other_img, out panel.other_text),
                MainButton(out panel.otAdv_btn, out panel.otAdv_text)
            )
            .Ref(out panel.other_obj);

    /// <summary>
    /// Takes any number of nodes, so a view can pass one icon, a stack or a whole array of pictures
    /// in the same frame.
    /// </summary>
    private static Node Window(params ReadOnlySpan<Node> gift) => Showcase(290, Night, Theme.Gold, gift);

    /// <summary>
    /// The least width keeps the chip from shrinking round a short number. Both the icon and the
    /// text are handed back, since their content is set later.
    /// </summary>
    private static Node Amount(out Image icon, out Text amount) =>
        Chip(Icon(out icon, 76), Label(out amount).FontSize(48)).Height(96).AtLeast(260);

    /// <summary>
    /// The words come in as a finished node, so a caller can give a fixed label, as the offer does,
    /// or one whose text it keeps in a field, as the standing view does. The price is handed back
    /// either way.
    /// </summary>
    private static Node PriceButton(out Button button, Node words, out Text price) =>
        FramedButton(out button, Frames.GoldButton, words, Icon(Diamond, 48), Label(out price))
            .FontSize(Theme.LargeText);
}
