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
        // more rows or fewer, or an upgrade that starts, moves nothing that the pointer may be on. The whole room is
        // the list's card, with its rows in the middle, so that a level that lists fewer rows than a later one leaves
        // no blank beneath them; a level that lists none shows the card's mark of a level to come, and says that these
        // figures stay: the lighthouse's next level then brings only the reach that its header shows.
        var words = gains is FireBuildNextLvPropertyShowItem ? Texts.Sheets.FartherLight : Texts.Sheets.SameFigures;
        var mark = Overlay(
                Row(Icon(Glyphs.ArrowUp, 34).Tint(Theme.Sky), Label(words).Tint(Theme.Mist).Light())
                    .Gap(10)
                    .Pin(Align.Centre)
            )
            .Cover()
            .Hidden()
            .Ref(out gains.Spare);
        var room = Column(mark, list)
            .Gap(0)
            .Tall()
            .Aligned(Align.Left)
            .Framed(Frames.Flat, 18)
            .Tint(Navy)
            .Ref(out gains.Room);
        var foot = UpLevelWindow(out window.m_BuildUpLvWindow, Texts.Sheets.Cost);
        window.m_ExpendStr = window.m_BuildUpLvWindow.CostCaption;
        return Column(
                Heading(Texts.Sheets.NextLevel, Label(out window.LevelStep).FontSize(Theme.SmallText)),
                room,
                foot
            )
            .Gap(6)
            .Tall()
            .With(window);
    }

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
    public static Node UpLevelWindow(out BuildUpLvWindow window, Words costWords)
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
                CostFace(window),
                WorkFace(window),
                Cheat(out window.m_DebugOneUpLvBtn, Glyphs.ArrowUp),
                Cheat(out window.m_DebugOneCompleteBtn, Glyphs.Skip)
            )
            .Aligned(Align.Top)
            .With(window);
        var face = Column(captions.Wide(), foot).Gap(6);
        // At the side the foot keeps the room of two rows of prices over the button, so that a price of one row leaves
        // the sheet as high as one of two; the caption, the prices and the button stand together at the bottom of that
        // room, with the button close under the prices, and what a short price leaves lies above the caption.
        return face.With(
            new SideForm(side =>
            {
                foot.AtLeast(0, side ? 0 : PriceHeight);
                face.AtLeast(0, side ? CaptionHeight + 6 + PriceHeight + FootGap + WideButtonHeight : 0)
                    .Aligned(side ? Align.Bottom : Align.Top);
            })
        );
    }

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
        var grid = Grid(2, CostWidth, CostHeight, plates).Gap(4).Aligned(Align.Left).Ref(out GridLayout layout);
        return grid.With(new PriceRows(layout, CostWidth, PlateEnds));
    }

    /// <summary>What a price's pill takes beside its figure: the icon, the gap after it and the pill's ends.</summary>
    private const float PlateEnds = CostIcon + 2 + 4 + 6;

    private static Node GainRow((string Name, Sprite Icon) kind)
    {
        var row = new UpLvPropertyItem();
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
    private static Node CostFace(BuildUpLvWindow window)
    {
        var button = MainButton(out _, Texts.General.Upgrade, Glyphs.Hammer)
            .Width(ButtonWidth)
            .Gap(6)
            .Padding(new Insets(14, 0, 18, 9))
            .Repeating(out window.m_UpBuildBtn);
        var price = Row(
                CostGrid().Ref(out window.m_UpLvMatsParent),
                Figure(
                        Texts.Tips.ProsperityTooLow,
                        Caption(Texts.Sheets.Needs),
                        Sign(Glyphs.Star),
                        Value(out window.m_HonorNum).Tint(Theme.Bad)
                    )
                    .Ref(out window.m_DeficiencyHonor),
                button
            )
            .AtLeast(0, PriceHeight);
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
                })
            );
    }

    private const float ButtonWidth = 206;
    private const float WideButtonHeight = 84;

    /// <summary>
    /// The running upgrade in a tray across the foot: the building's picture under a hammer, and beside it its labour
    /// bar with the time that is left. Under a sheet on the lower edge the finish button stands before the tray, where
    /// the prices stood; at the side of a wide window the tray takes the whole foot, the picture its whole height, and
    /// the finish button stands over the bar, where the upgrade button stood. With no finish button the bar stands in
    /// the middle of the tray's height, so that a tray that waits for a builder is as whole as one at work.
    /// </summary>
    private static Node WorkFace(BuildUpLvWindow window)
    {
        var finish = FinishButton(out _, out _, out window.m_FinishMatNum).Repeating(out window.m_FinishBtn);
        return window.m_BuildingWindow = WorkTray(
                finish,
                out window.m_BuildingBar,
                out window.BuildingPrint,
                PriceHeight,
                WideButtonHeight
            )
            .Hidden();
    }

    /// <inheritdoc cref="WorkFace"/>
    /// <param name="priceHeight">The height of the prices' row, in which the finish button stands.</param>
    /// <param name="buttonHeight">The height of the upgrade button that stands alone under the prices at the side.</param>
    public static Node WorkTray(
        Node finish,
        out GlidingBar meter,
        out Image printed,
        float priceHeight,
        float buttonHeight
    )
    {
        var bar = WorkMeter(out meter).Height(BarHeight);
        // The building as it stands, with the hammer of the work on it; the work is on a building that is there.
        var hammer = Icon(Glyphs.Hammer, HammerSize).Pin(Align.BottomRight, -6, -2);
        var picture = Box(PrintWidth, priceHeight, Icon(out printed, 0).Cover(), hammer);
        var work = Column(bar).Gap(FootGap).Aligned(Align.Right).Tall();
        var tray = Row(picture, work).Gap(12).Padding(new Insets(8, 4, 16, 4)).Framed(Frames.Slot, 24).Wide();
        var face = Row(finish, tray).AtLeast(0, priceHeight);
        return face.With(
            new SideForm(side =>
            {
                finish.SetParent(side ? work : face, keepWorldPose: false);
                finish.MoveToFirst();
                var height = side ? priceHeight + FootGap + buttonHeight : priceHeight;
                tray.Height(height);
                picture.Sized(side ? WidePrintWidth : PrintWidth, height - 8);
                hammer.Sized(side ? WideHammerSize : HammerSize);
                face.AtLeast(0, height);
            })
        );
    }

    private const float BarHeight = 44;
    private const float PrintWidth = 120;
    private const float WidePrintWidth = 210;
    private const float HammerSize = 36;
    private const float WideHammerSize = 54;
}
