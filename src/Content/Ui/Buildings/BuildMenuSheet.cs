using static Beaconshore.Content.Kits.Widgets;
using static Beaconshore.Content.Ui.Buildings.SheetParts;

namespace Beaconshore.Content.Ui.Buildings;

/// <summary>The build menu, with the boat's row and the entries.</summary>
internal sealed class BuildMenuSheet : IContentSet
{
    private const float Height = 1000;
    private const float EntryGap = 5;

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(nameof(UIBuCreat), () => Menu(new()).Node);
        catalog.AddTemplate(UIBuCreat.m_ItemName, () => Entry(new()).Node);
        catalog.AddTemplate(BuildCreatItem.m_MatItemName, () => MaterialLine(new()).Node);
        catalog.AddTemplate(LightHouseBuildItem.m_MatItemName, () => BoatPrice(new()).Node);
    }

    private static UIBuCreat Menu(UIBuCreat panel)
    {
        panel.Rising(
            Title(Texts.General.Build).Height(80).Solid(),
            BoatRow(out panel.m_LightHouseBuildItem),
            ScrollList(out panel.m_ItemParent).Ref(out panel.m_scrollRect)
        );
        panel.m_ItemParent.Gap(EntryGap);

        // There is no building to keep in view, so the menu may be higher than the other sheets.
        panel
            .m_WindowTran.AtMost(Theme.SheetWidth, Height)
            .Height(Height)
            .With(new RoomForAdvice(panel), new WiderInAWideWindow());
        return panel;
    }

    /// <summary>
    /// In a wide window the menu takes a share of the width, so that an entry's description reads on one line or two
    /// of one length: at a sheet's width it stood as a narrow column in the middle, wrapping every description. So wide,
    /// the box is larger than a quarter of the screen, which the world's widgets no longer keep off, so its title, the
    /// boat's row and each entry take the pointer themselves, each smaller, and the gains keep off them instead.
    /// </summary>
    private sealed class WiderInAWideWindow : Component
    {
        private const float WidthShare = 0.42f;
        private const float MostWidth = 1000;

        protected override void OnEnable() => Fit();

        protected override void OnAfterFrame() => Fit();

        private void Fit()
        {
            var wanted = SheetPlace.AtSide
                ? Math.Clamp(Canvas.Size.X * WidthShare, Theme.SheetWidth, MostWidth)
                : Theme.SheetWidth;
            var frame = Node.Rect;
            if (MathF.Abs(frame.Width - wanted) < 0.5f)
                return;
            frame.MaxSize = frame.MaxSize with { X = wanted };
            frame.Width = wanted;
        }
    }

    /// <summary>
    /// The menu stands lower while the guide's line of advice over it asks for the room under the display's counters,
    /// so that the line lies on neither; the list scrolls in what is left. Upright it always leaves the toasts' lane
    /// under the counters (<see cref="SheetPlace.ToastLane"/>), whether toasts show or not, so that neither its top nor
    /// its list moves as they come and go: the band that it left there was lower than a task's toast, which lay on the
    /// display's wood, stone and coins.
    /// </summary>
    private sealed class RoomForAdvice(UIBuCreat menu) : Component
    {
        /// <summary>Lower than this, the menu shows too few entries to choose among; the line then makes do.</summary>
        private const float LeastHeight = 760;

        protected override void OnAfterFrame()
        {
            var frame = Node.Rect;
            var wanted = Height;
            var room = GuideLayer.RoomOverTheMenu;
            if (SheetPlace.Upright)
                room = MathF.Max(room, SheetPlace.ToastLane);
            if (room > 0)
            {
                // The cross stands out over the menu's corner.
                var cross = MathF.Max(0, menu.m_CloseBtn.Node.Rect.ScreenArea.Max.Y - frame.ScreenArea.Max.Y);
                var below = Canvas.Size.Y - SheetPlace.TopHeight - room - cross / Canvas.PixelsPerUnit;
                wanted = Math.Clamp(below, LeastHeight, Height);
            }
            if (MathF.Abs(frame.Height - wanted) >= 0.5f)
                frame.Height = wanted;
        }
    }

    private static Node BoatRow(out LightHouseBuildItem row)
    {
        row = new LightHouseBuildItem();
        var button = FramedButton(
            out _,
            Frames.GreenButton,
            Label(out row.m_UpLvText),
            Prosperity(out row.m_HonorObj, out row.m_HunorNum)
        );
        // The name shares its line with the button, as in the entries, so that the price has the row's whole width
        // beneath, two materials a row, and its figures read at the size of a sheet's prices, which in a wide window
        // the menu does not scale up: they once stood 13 pixels high there, three on one line beside the button. The
        // foot keeps two rows whatever a level asks, so that a level that asks fewer moves nothing under the pointer.
        var head = Row(
                Name(Label(out row.m_BuildName).FontSize(32).Light(), tagScale: 1.45f).Wide().Aligned(Align.Left),
                Cheat(out row.m_DebugBtn, Glyphs.Skip),
                Stack(
                        button.Small().Width(180).Padding(new Insets(12, 0, 12, 7)).Repeating(out row.m_UpLvBtn),
                        UpgradingMark().Ref(out row.m_UpLvingMark)
                    )
                    .Sized(180, 68)
            )
            .Gap(8)
            .Height(68);
        var top = Row(
            Icon(out row.m_BuildIcon, 112),
            Column(head, About(out row.m_BuildDes).Light().With(new EvenParagraph())).Gap(0).Aligned(Align.Left)
        );
        // At the last level the boat asks nothing more, and the foot goes with its price, so the card closes under its
        // words rather than stand as a tall empty block over the list.
        var foot = Row(
                Grid(2, BoatPriceWidth, BoatPriceHeight)
                    .Gap(BoatPriceGap)
                    .Padding(12, 8)
                    .Framed(Frames.Slot, 24)
                    .Ref(out row.m_UpLevelParent),
                Column(NobodyBuilds().Light().Ref(out row.m_NotPeopleObj), TimeMeter(out row.m_BuildPowerBar))
                    .Gap(0)
                    .Ref(out row.m_UpLvingObj)
            )
            .Ref(out row.m_PriceFoot);
        // A breath between the words and the price's slot, where two lines of words had stood on its rim.
        return Column(top.Height(136), foot.Height(2 * BoatPriceHeight + BoatPriceGap + 16))
            .Gap(8)
            .Padding(new Insets(14, 6, 14, 8))
            .Framed(Frames.Flat, 24)
            .Tint(Navy)
            .Solid()
            .With(row);
    }

    /// <summary>
    /// In the button's place while the boat is being repaired: the work's hammer and word sunk in the row like the bar
    /// beside them, with no face to press, since there is nothing to press for until the repair is done.
    /// </summary>
    private static Node UpgradingMark() =>
        Row(
                Icon(Glyphs.Hammer, 28),
                Label(Texts.General.Upgrading).FontSize(Theme.SmallText).Light().Tint(Theme.Gold).Legible()
            )
            .Gap(3)
            .Padding(6, 0)
            .Framed(Frames.Slot, 24)
            .Tint(Theme.Track)
            .Cover()
            .Hidden();

    private static BuildCreatItem Entry(BuildCreatItem item)
    {
        var terms = Group(
                Group(Icon(out item.m_CreatMatIcon, 32), Label(out item.m_CreatMatNum).FontSize(Theme.SmallText))
                    .Ref(out item.m_CreatMatParentObj),
                Group().Gap(14).Ref(out item.m_MatsParent)
            )
            .Gap(14);
        // A full or locked kind has no button, and its reason takes the price's place (ReasonBeforeTheStock).
        var about = Stack(
                About(out item.m_BuildDes).Tint(Theme.Faded).With(new EvenParagraph()),
                Row(Icon(Glyphs.Warning, 34), About(out item.m_MaxTipDes).Tint(Theme.Bad))
                    .Gap(6)
                    .Ref(out item.m_MaxTipObj),
                Row(Icon(Glyphs.Lock, 34), About(out item.m_UnlcokDes).Tint(Theme.Faded))
                    .Gap(6)
                    .Ref(out item.m_UnlcokObj)
            )
            .Wide()
            .Aligned(Align.Left);
        item.FullKindFigure = Theme.Faded;
        var action = MainButton(out _, Texts.General.Build).Small().Sized(140, 62).Repeating(out item.m_CreatBtn);
        item.m_CreatBtn.Node.Padding(new Insets(8, 0, 8, 7))
            .Gap(4)
            .Add(Prosperity(out item.m_HonorObj, out item.m_HonorNum).Light());
        item.ButtonWord = item.m_CreatBtn.Node.Child(0);
        // The name shares its line with the button; the price has the column's whole width beneath them, so that
        // three materials fit beside the icon on an upright screen too, and the description comes last.
        var head = Row(
                Name(Label(out item.m_BuildName), tagScale: 1.3f).Legible().Wide().Aligned(Align.Left),
                Cheat(out item.m_DebugBtn, Glyphs.Skip),
                action
            )
            .Gap(8)
            .Height(62);
        var words = Column(head, terms.Height(36), about).Gap(2).Aligned(Align.Left);
        return item.Showing(
            Card(Icon(out item.m_BuildIcon, 96), words.With(new ReasonBeforeTheStock(item, terms)))
                .Height(UIBuCreat.Pitch - EntryGap)
                .Gap(8)
                .Padding(new Insets(10, 8, 14, 12))
                .Solid()
        );
    }

    /// <summary>
    /// A full or locked kind says why under its name, where an open kind's price stands, and its main material's stock
    /// over the need follows in the description's place: under the name, "562/60" beside a grey icon read as the price
    /// of a building that cannot be had, whatever its colour.
    /// </summary>
    private sealed class ReasonBeforeTheStock(BuildCreatItem item, Node stock) : Component
    {
        protected override void OnEnable() => Arrange();

        protected override void OnAfterFrame() => Arrange();

        private void Arrange()
        {
            var place = item.m_MaxTipObj.ActiveSelf || item.m_UnlcokObj.ActiveSelf ? 2 : 1;
            if (stock.SiblingIndex != place)
                stock.SiblingIndex = place;
        }
    }

    private static Node About(out Text text) => About(Paragraph(out text));

    private static Node About(TextRef words) => About(Paragraph(words));

    private static Node About(Node paragraph) =>
        paragraph.FontSize(Theme.SmallText).Legible().Height(65).Aligned(Align.Left);

    /// <summary>The prosperity that is asked for, in place of a button's word.</summary>
    private static Node Prosperity(out Node group, out Text amount) =>
        group = Group(Icon(Glyphs.Star, 34), Label(out amount));

    private const float BoatPriceWidth = 296;
    private const float BoatPriceHeight = 40;
    private const float BoatPriceGap = 4;

    /// <summary>One material of the boat's price, the gate of every stage, at the size of a sheet's prices.</summary>
    private static BuildMatItem BoatPrice(BuildMatItem line) =>
        line.Showing(
            Group(Icon(out line.m_Icon, 40), Label(out line.m_Num).FontSize(32).Legible()).Gap(2).Aligned(Align.Left)
        );

    private static BuildMatItem MaterialLine(BuildMatItem line) =>
        line.Showing(Group(Icon(out line.m_Icon, 34), Label(out line.m_Num).FontSize(Theme.SmallText)).Gap(2));
}
