using static Beaconshore.Content.Kits.Widgets;
using static Beaconshore.Content.Ui.Buildings.SheetParts;

namespace Beaconshore.Content.Ui.Buildings;

/// <summary>The lower half of a building's sheet: what the next level gives and costs.</summary>
public static class LevelWidgets
{
    /// <summary>Two rows of prices, or the shortfall of prosperity, or the finish button beside the progress.</summary>
    private const float PriceHeight = 96;

    private const float FootGap = 10;

    // Two prices and the upgrade button share the row of an upright window's sheet, so a price keeps to what its
    // widest figure, such as "9,000/3,000", needs at the smallest size that reads well, with a small icon and
    // tight ends.
    private const float CostWidth = 214;
    private const float CostHeight = 46;
    private const float CostIcon = 32;

    /// <summary>Every row that a list may use, with the icon that it has unless its kind gives one.</summary>
    private static (string Name, Sprite Icon)[] GainRows =>
        [
            ("CreatTimeItem", Glyphs.Clock),
            ("RecoverTiLiItem", Glyphs.Bolt),
            ("SaveCapMaxItem", SheetArt.Load),
            ("CreatMatNumItem", SheetArt.Load),
            ("CreatCostNumItem", SheetArt.Load),
            ("RecoverHungerItem", SheetArt.Breath),
            ("WorkerMaxCapItem", Glyphs.Person),
            ("WorkerATTItem", SheetArt.Sword),
            ("WorkerBagCapItem", SheetArt.Load),
            ("WorkerHPItem", Glyphs.Heart),
            ("BedNumItem", SheetArt.Bed),
            ("CureTimeItem", Glyphs.Clock),
            ("SurvivalItem", SheetArt.Sword),
        ];

    public static Node NotMaxWindow(out BuildNotMaxLevelWindow window, NextLvPropertyShowItemBase gains)
    {
        window = new BuildNotMaxLevelWindow { m_NextLvPropertyShowItemBase = gains };
        var list = Grid(2, 312, 36, [.. GainRows.Select(GainRow)])
            .Gap(0)
            .Aligned(Align.TopLeft)
            .Padding(14, 7)
            .With(gains);
        // The list keeps room for the most rows of any level of its kind, and takes what room is left, so that the price
        // stands at the foot of the sheet, which keeps the height that it had while it is open: a level-up that brings
        // more rows or fewer, or an upgrade that starts, moves nothing that the pointer may be on. Under a sheet on the
        // lower edge the whole room is the list's card, with its rows in the middle, so that a level that lists fewer
        // rows than a later one leaves no blank beneath them; a level that lists none shows the card's mark of a level
        // to come, and says that these figures stay: the lighthouse's next level then brings only the reach that its
        // header shows.
        var words = gains is FireBuildNextLvPropertyShowItem ? Texts.Sheets.FartherLight : Texts.Sheets.SameFigures;
        var mark = Overlay(
                Row(Icon(Glyphs.ArrowUp, 34).Tint(Theme.Sky), Label(words).Tint(Theme.Mist).Light())
                    .Gap(10)
                    .Pin(Align.Centre)
            )
            .Cover()
            .Hidden()
            .Ref(out gains.Spare);
        var card = Column(mark, list)
            .Gap(0)
            .Tall()
            .Aligned(Align.Left)
            .Framed(Frames.Flat, 18)
            .Tint(Navy)
            .Ref(out gains.Room);
        var foot = UpLevelWindow(out window.m_BuildUpLvWindow, Texts.Sheets.Cost);
        window.m_ExpendStr = window.m_BuildUpLvWindow.CostCaption;
        var heading = Heading(Texts.Sheets.NextLevel, Label(out window.LevelStep).FontSize(Theme.SmallText))
            .Height(CaptionHeight);
        // At the side of a wide window the card fits the rows that it lists, and what the kind's longest list and price
        // leave is shared between the room over the heading, under the crew, and the room over the price, under the
        // card: the card held it, as a blank of 35 to 40 units over and under a short list, and then the room over the
        // heading alone, as a band of up to 70 units that read as a row left empty. The whole keeps one height, so that
        // the crew's buttons over it and the upgrade button under it stand still. Under a sheet on the lower edge the
        // card takes that room.
        var (spare, under) = (Spacer().Tall(), Spacer().Tall());
        var whole = Column(spare, heading, card, under, foot)
            .Gap(6)
            .Tall()
            .KeepsRoomForThePrice(
                window.m_BuildUpLvWindow,
                () => 6 + CaptionHeight + 6 + GridRoom.Height(list, Math.Max(1, gains.MostKept)) + 6 + 6
            );
        whole.With(
            new SideForm(side =>
            {
                spare.SetActive(side);
                under.SetActive(side);
                // The sheet's gap over the part is wider than the part's own over the price: the room over the heading
                // reaches up into it by the difference, so that the two rooms are alike.
                whole.Padding(new Insets(0, side ? 6 - SheetGap : 0, 0, 0));
            }),
            new CardFitsItsRows(card, list, gains)
        );
        return whole.With(window);
    }

    /// <summary>The gap between the parts of a sheet.</summary>
    private const int SheetGap = 10;

    public static Node MaxWindow(out BuildMaxLevelWindow window, TextRef words)
    {
        window = new BuildMaxLevelWindow();
        var band = Row(Icon(out window.m_BuildIcon, 96), Label(words).Wrapped().AtMost(400), Icon(Glyphs.Star, 56))
            .Height(120)
            .Framed(Frames.Fill, 24)
            .Tint(Theme.Gold);
        // A sheet that reaches its last level while it is open keeps its height: the hollow that holds the band takes
        // the room that the price and the gains leave, with the band in its middle, rather than a band over a blank.
        return Column(band).Tall().Aligned(Align.Centre).Padding(8, 8).Framed(Frames.Slot, 28).With(window);
    }

    /// <summary>
    /// The price and its button, or the running upgrade's progress, in one height: the progress takes the button's
    /// place and the finish button the price's, so that neither face moves the sheet and a double click on the upgrade
    /// button cannot spend diamonds.
    /// </summary>
    /// <param name="trayed">
    /// At the side the price stands in a tray as high as two rows of prices, with a price of one row in its middle, and
    /// the work's tray is as high as it and the button: a sheet with no card of gains over its foot, as the boat's, has
    /// nothing else to take the room that a price of one row leaves.
    /// </param>
    public static Node UpLevelWindow(out BuildUpLvWindow window, Words costWords, bool trayed = false)
    {
        window = new BuildUpLvWindow();
        // The price's caption and the upgrade's stand in one place, one at a time, so that a sheet opened on a building
        // under way is as high as one opened on it with a price to pay. The word that nobody builds stands at the end
        // of the upgrade's, as a site's count of builders does.
        var captions = Stack(
            FootCaption(costWords).Ref(out window.CostCaption),
            FootCaption(Texts.Construction.Building, NobodyBuilds().Ref(out window.m_NotPeopleBuildTip))
                .Ref(out window.m_BuildingStr)
                .Hidden()
        );
        var foot = Row(
                CostFace(window, trayed),
                WorkFace(window, trayed),
                Cheat(out window.m_DebugOneUpLvBtn, Glyphs.ArrowUp),
                Cheat(out window.m_DebugOneCompleteBtn, Glyphs.Skip)
            )
            .Aligned(Align.Top)
            .With(window);
        var face = Column(captions.Wide(), foot).Gap(6);
        // At the side the foot is as high as its caption, its prices and the button close under them: the shortfall of
        // prosperity and the running upgrade's tray take the height of one row of prices. What holds the foot keeps the
        // room of its longest price (KeepsRoomForThePrice), so that a price of one row leaves no blank in
        // it, and one of two moves neither the sheet's top nor its button.
        return face.With(
            new SideForm(side =>
            {
                foot.AtLeast(0, side ? 0 : PriceHeight);
                face.Aligned(side ? Align.Bottom : Align.Top);
            })
        );
    }

    /// <summary>
    /// At the side of a wide window, keeps a part of a sheet that holds the foot as high as its longest price needs,
    /// with <paramref name="above"/> over the foot: what stands over the foot in the part, as the gains' card, takes
    /// the room that a price of fewer rows leaves.
    /// </summary>
    public static Node KeepsRoomForThePrice(this Node holder, BuildUpLvWindow window, Func<float> above) =>
        holder.With(
            new PriceRoom(
                holder,
                () => above() + CaptionHeight + 6 + FootGap + WideButtonHeight + MostPricesHigh(window.MostMaterials)
            )
        );

    /// <summary>
    /// The height of the longest price of so many materials at the side: three stand across a row while their figures
    /// fit, and two where a figure of thousands over thousands is too long for that.
    /// </summary>
    private static float MostPricesHigh(int materials)
    {
        var rows = Math.Max(1, (materials + 1) / 2);
        return rows * CostHeight + (rows - 1) * CostGap;
    }

    /// <summary>The room between two prices' pills.</summary>
    private const float CostGap = 4;

    /// <summary>
    /// The caption over a price or over the work on the next level, in one height with or without the word that nobody
    /// builds at its end, so that neither moves the foot.
    /// </summary>
    public static Node FootCaption(Words words, params ReadOnlySpan<Node> trailing) =>
        Heading(words, trailing).Height(CaptionHeight);

    private const float CaptionHeight = 36;

    public static UpBuildLvConsumeItem CostLine(UpBuildLvConsumeItem line) =>
        line.Showing(CostPlate(out line.m_MatIcon, out line.m_MatDes));

    /// <summary>One material of a price: its icon, and the stock over the cost, at the size that two a row leave.</summary>
    public static Node CostPlate(out Image icon, out Text amount) =>
        Row(Icon(out icon, CostIcon), Label(out amount).Legible().Wide())
            .Sized(CostWidth, CostHeight)
            .Gap(2)
            .Padding(new Insets(4, 0, 6, 0))
            .Framed(Frames.Slot, CostHeight / 2);

    /// <summary>
    /// A price's materials two a row, or three where the row has room for their figures, so that three or four keep
    /// the size of one.
    /// </summary>
    public static Node CostGrid(params ReadOnlySpan<Node> plates)
    {
        var grid = Grid(2, CostWidth, CostHeight, plates).Gap(CostGap).Aligned(Align.Left).Ref(out GridLayout layout);
        return grid.With(new PriceRows(layout, CostWidth, PlateEnds));
    }

    /// <summary>What a price's pill takes beside its figure: the icon, the gap after it and the pill's ends.</summary>
    private const float PlateEnds = CostIcon + 2 + 4 + 6;

    private static Node GainRow((string Name, Sprite Icon) kind)
    {
        var row = new UpLvPropertyItem { GainColour = Theme.BrightGood, LossColour = Theme.BrightBad };
        return Row(
                Icon(out row.m_ShowIcon, 32, kind.Icon),
                Label(out row.m_ShowDes).FontSize(Theme.SmallText).Tint(Theme.BrightGood)
            )
            .Gap(8)
            .Aligned(Align.Left)
            .Named(kind.Name)
            .With(row)
            .Hidden();
    }

    /// <summary>
    /// The price beside the upgrade button; at the side of a wide window the button stands alone under the price,
    /// across the sheet.
    /// </summary>
    private static Node CostFace(BuildUpLvWindow window, bool trayed)
    {
        var button = MainButton(out _, Texts.General.Upgrade, Glyphs.Hammer)
            .Width(ButtonWidth)
            .Gap(6)
            .Padding(new Insets(14, 0, 18, 9))
            .Repeating(out window.m_UpBuildBtn);
        var shortfall = Figure(
                Texts.Tips.ProsperityTooLow,
                Caption(Texts.Sheets.Needs),
                Sign(Glyphs.Star),
                Value(out window.m_HonorNum).Tint(Theme.Bad)
            )
            .Ref(out window.m_DeficiencyHonor);
        var (reason, needs) = (shortfall.Child(0), shortfall.Child(1));
        // In one line the reason and what is needed stand apart, as two things said, where a gap as narrow as the one
        // between the star and its figure ran them into one.
        var pause = new Node("Pause").Width(ReasonGap).Height(1);
        var price = Row(CostGrid().Ref(out window.m_UpLvMatsParent), shortfall, button).AtLeast(0, PriceHeight);
        var below = Row().Height(WideButtonHeight);
        return window.m_UpLvMatWindow = Column(price, below)
            .Gap(FootGap)
            .With(
                new SideForm(side =>
                {
                    button.SetParent(side ? below : price, keepWorldPose: false);
                    button.Rect.WidthRule = side ? SizeRule.Fill : SizeRule.Fixed;
                    below.SetActive(side);
                    // Alone in their row, the prices stand under their caption, and the button close under them.
                    price.Aligned(side ? Align.Top : Align.Centre).AtLeast(0, side ? 0 : PriceHeight);
                    if (trayed)
                        PriceTray(price, side);
                    // Across the sheet the shortfall of prosperity reads as one line, in the height of a row of prices,
                    // where beside the button it stands as a figure of two.
                    reason.SetParent(side ? needs : shortfall, keepWorldPose: false);
                    pause.SetParent(needs, keepWorldPose: false);
                    pause.MoveToFirst();
                    pause.SetActive(side);
                    reason.MoveToFirst();
                    shortfall.Height(side ? CostHeight : FigureHeight).Padding(6, side ? 2 : 4);
                    needs.Gap(side ? 10 : 4);
                })
            );
    }

    /// <summary>
    /// At the side of a wide window, stands a price's row in a tray as high as two rows of prices, with a price of one
    /// row in its middle, as the running upgrade's tray stands in its place; on the lower edge the row is bare.
    /// </summary>
    public static void PriceTray(Node price, bool side)
    {
        foreach (var rows in price.GetComponentsInChildren<PriceRows>(includeInactive: true))
            rows.TrayMargin = side ? TrayMargin : 0;
        price
            .Framed(Frames.Slot, 24)
            .Padding(0, side ? TrayPadding : 0)
            .AtLeast(0, side ? PriceHeight + TrayPadding * 2 : PriceHeight)
            .Aligned(side ? Align.Left : Align.Centre)
            .Require<Image>()
            .Enabled = side;
    }

    /// <summary>The room round the prices in their tray at the side.</summary>
    public const int TrayPadding = 6;

    /// <summary>The room at the ends of a tray and between its pills.</summary>
    private const float TrayMargin = 10;

    private const float ButtonWidth = 206;

    /// <summary>The room between the reason of a shortfall and what it needs, when they share a line.</summary>
    private const float ReasonGap = 36;
    private const float WideButtonHeight = 84;

    /// <summary>A figure's height, as <see cref="SheetParts.Figure(Node, ReadOnlySpan{Node})"/> makes it.</summary>
    private const float FigureHeight = 86;

    /// <summary>
    /// The running upgrade in a tray across the foot: the building's picture under a hammer, and beside it its labour
    /// bar with the time that is left. Under a sheet on the lower edge the finish button stands before the tray, where
    /// the prices stood; at the side of a wide window the tray takes the whole foot, the picture its whole height, and
    /// the finish button stands over the bar, where the upgrade button stood. With no finish button the bar stands in
    /// the middle of the tray's height, so that a tray that waits for a builder is as whole as one at work.
    /// </summary>
    private static Node WorkFace(BuildUpLvWindow window, bool trayed)
    {
        var finish = FinishButton(out _, out _, out window.m_FinishMatNum).Repeating(out window.m_FinishBtn);
        return window.m_BuildingWindow = WorkTray(
                finish,
                out window.m_BuildingBar,
                out window.BuildingPrint,
                PriceHeight,
                trayed ? WideButtonHeight + TrayPadding * 2 : WideButtonHeight,
                shortAtTheSide: !trayed
            )
            .Hidden();
    }

    /// <inheritdoc cref="WorkFace"/>
    /// <param name="priceHeight">The height of the prices' row, in which the finish button stands.</param>
    /// <param name="buttonHeight">The height of the upgrade button that stands alone under the prices at the side.</param>
    /// <param name="shortAtTheSide">
    /// At the side the tray is as high as one row of prices and the button under them, rather than two rows: the
    /// finish button there keeps to the prices' row, short of the upgrade button's place, and the bar stands in the
    /// button's.
    /// </param>
    public static Node WorkTray(
        Node finish,
        out GlidingBar meter,
        out Image printed,
        float priceHeight,
        float buttonHeight,
        bool shortAtTheSide = false
    )
    {
        var bar = TimeMeter(out meter).Height(BarHeight);
        // The building as it stands, with the hammer of the work on it; the work is on a building that is there.
        var hammer = Icon(Glyphs.Hammer, HammerSize).Pin(Align.BottomRight, -6, -2);
        var picture = Box(PrintWidth, priceHeight, Icon(out printed, 0).Cover(), hammer);
        var work = Column(bar).Gap(FootGap).Aligned(Align.Right).Tall();
        var tray = Row(picture, work).Gap(12).Padding(new Insets(8, 4, 16, 4)).Framed(Frames.Slot, 24).Wide();
        var face = Row(finish, tray).AtLeast(0, priceHeight);
        var finishHeight = finish.Rect.Height;
        return face.With(
            new SideForm(side =>
            {
                finish.SetParent(side ? work : face, keepWorldPose: false);
                finish.MoveToFirst();
                var low = side && shortAtTheSide;
                var height = side ? (low ? CostHeight : priceHeight) + FootGap + buttonHeight : priceHeight;
                tray.Height(height);
                picture.Sized(side ? WidePrintWidth : PrintWidth, height - 8);
                hammer.Sized(side ? WideHammerSize : HammerSize);
                face.AtLeast(0, height);
                finish.Height(low ? SideFinishHeight : finishHeight);
                work.Gap(low ? height - 8 - SideFinishHeight - BarHeight : FootGap);
            })
        );
    }

    private const float BarHeight = 44;

    /// <summary>
    /// The finish button at the side, within the prices' row over the tray's edge: a double click on the upgrade button
    /// lands on the bar that took its place, never on diamonds.
    /// </summary>
    private const float SideFinishHeight = 50;
    private const float PrintWidth = 120;
    private const float WidePrintWidth = 210;
    private const float HammerSize = 36;
    private const float WideHammerSize = 54;
}
