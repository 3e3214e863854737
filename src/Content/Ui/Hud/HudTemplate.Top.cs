/*
 * Builds the clock, the prosperity badge, the grid of counters and the box of tips on day and
 * night. The methods write the widgets that change into UIMain's fields, and the first three also
 * hand their pieces to the CounterShelf. The shelf is attached to the top row only after they have
 * run, so it has its pieces by then.
 */
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Ui.Hud;

// The clock with its box of tips, prosperity and the counters.
internal sealed partial class HudTemplate
{
    /// <summary>
    /// The order here is the order of the cells, between the people's and the diamonds': eleven
    /// cells with these nine.
    /// </summary>
    private static readonly int[] CountedItems =
    [
        StaticValue.MushroomPropID,
        StaticValue.RouPropID,
        StaticValue.WoodPropID,
        StaticValue.AdvancedCoalPropID,
        StaticValue.StonePropID,
        StaticValue.AdvancedWoodPropID,
        StaticValue.IronPropID,
        StaticValue.AdvancedIronPropID,
        StaticValue.GlobPropID,
    ];

    /// <summary>
    /// The face, 280 wide at the right of a box of 344, starts at 64, so the dial of 120 at the
    /// left overlaps it by 56. The face's left padding of 62 keeps its words clear of the dial;
    /// change these sizes together.
    /// </summary>
    private static Node Clock(UIMain hud, CounterShelf shelf)
    {
        var bar = ProgressBar(out hud.day_bar, Theme.Gold, 20);
        var face = Column(
                Row(
                        Label(out hud.dayNum_Text).FontSize(32),
                        Spacer(),
                        Caption("").Width(82).Aligned(Align.Right).Attach(out hud.day_cd)
                    )
                    .Gap(2),
                bar
            )
            .Gap(4)
            .Aligned(Align.Centre)
            .Padding(new Insets(62, 0, 20, 8))
            .Framed(Frames.Glass, 28)
            .Light()
            .Sized(280, 98)
            .Pin(Align.Right)
            .Clickable(out hud.day_bar_btn);
        // Added to the dial over its sun and hidden at first, so showing day_obj turns the sun
        // into a moon.
        var night = Stack(Icon(Glyphs.Moon, 70)).Framed(Frames.Disc).Tint(Color.Hex(0x1C2A58)).Cover(11);
        var dial = RoundButton(out hud.DAY_TIPS_close_Btn, Glyphs.Sun, size: 120)
            .Add(night.Hidden().Ref(out hud.day_obj));
        (shelf.ClockFace, shelf.Dial, shelf.DayBar, shelf.DayText) = (face, dial, bar, hud.dayNum_Text);
        return shelf.Clock = Box(344, 120, face, dial.Pin(Align.Left));
    }

    private static Node Prosperity(UIMain hud, CounterShelf shelf)
    {
        // The same overlap as the clock's: the plate starts at 232 - 196 = 36, and the star, 76
        // wide from 4, ends at 80. The left padding of 48 starts the words at 84.
        var plate = Column(
                shelf.Caption = Caption(Texts.Hud.Prosperity),
                Label(out hud.prosperity_Text).FontSize(Theme.LargeText).Tint(Theme.Gold)
            )
            .Gap(-4)
            .Aligned(Align.Left)
            .Padding(new Insets(48, 0, 10, 4))
            .Framed(Frames.Glass, 28)
            .Light()
            .Sized(196, 98)
            .Pin(Align.Right)
            .Solid();
        // Made before the star because the star holds it, in a box without size at its centre.
        // That box is hidden until UIhuoquG_Obj is shown.
        hud.xinglizi = EffectKit.Burst().ToWidget("Stars", 0.6f);
        var star = Icon(Glyphs.Star, 76)
            .Solid()
            .Add(Box(0, 0, hud.xinglizi).Pin(Align.Centre).Hidden().Ref(out hud.UIhuoquG_Obj));
        (shelf.Plate, shelf.Star, shelf.Figure) = (plate, star, hud.prosperity_Text);
        return shelf.Prosperity = Box(232, 120, plate, star.Pin(Align.Left, 4)).Clickable(out hud.prestige_bg);
    }

    private static Node Counters(UIMain hud, CounterShelf shelf)
    {
        var people = Cell(Icon(Glyphs.Person), out hud.popLeis_Text).Tappable(out hud.m_peopleTipBtn);
        // Kept out of CountedItems because this cell alone carries the plus button.
        var diamonds = Counter(StaticValue.DiamPropID);
        shelf.Plus = IconButton(out hud.JewelBtn, Glyphs.Plus, Frames.GreenButton, 38).Pin(Align.BottomLeft, 14, -8);
        diamonds.Add(shelf.Plus);
        return Grid(1, 0, 68, [people, .. CountedItems.Select(Counter), diamonds]).Hug().Gap(4);
    }

    private static Node Counter(int itemId)
    {
        // Advanced coal alone gets chapter 2; wood, stone, diamonds and the rest get 1.
        var counter = new MainRItem { id = itemId, chapterID = itemId == StaticValue.AdvancedCoalPropID ? 2 : 1 };
        // The calls run in order, so the icon, the figure and the button are all in the counter's
        // fields before With attaches it.
        return Cell(Icon(out counter.icon), out counter.TextNum)
            .Tappable(out counter.button)
            .With(counter, new SeenBeforeTaken());
    }

    /// <summary>A pill that takes the width of its cell.</summary>
    private static Node Cell(Node icon, out Text figure)
    {
        // The lines below rely on the kit's order of children: the glass first, the icon second.
        var pill = Pill(icon, out figure).Wide().Tall();
        var glass = pill.Child(0).Rect;
        // As high as its row, which is lower under the clock in a narrow window.
        glass.SetAnchors(new(0, 0), new(1, 1), glass.Pivot);
        // With the anchors at the parent's corners this is added to the parent's size, so the
        // glass is narrower than its cell by IconOutside and lower by 10: in a row 68 high it is
        // 58.
        glass.SizeDelta = new(-CounterShelf.IconOutside, -10);

        // Tighter than the kit's pill, so that five figures of thousands stay readable five to a row in a portrait window.
        pill.Child(0).Padding(new Insets(CounterShelf.IconOverhang, 0, CounterShelf.FigureEnd, 4));
        // The icon's square spans its part over the glass and its part beyond it, so the glass's
        // left padding and its narrowing must use the same two constants.
        pill.Child(1).Sized(CounterShelf.IconOverhang + CounterShelf.IconOutside);
        return pill;
    }

    /// <summary>
    /// The backdrop is inside the hidden stack, so DAY_TIPS_Obj shows and hides it together with
    /// the dialog. The first two tips get their words through the hud's fields; the night's are
    /// fixed.
    /// </summary>
    private static Node DayTips(UIMain hud) =>
        Stack(
                Backdrop(),
                DialogBox(
                        Title(Texts.General.DayAndNight),
                        CloseButton(out hud.x_btn),
                        Tip(Glyphs.Flame, Paragraph(out hud.tipsday1_Text)),
                        Tip(Glyphs.Hammer, Paragraph(out hud.tipsday2_Text)),
                        Tip(Glyphs.Moon, Paragraph(Texts.General.NightRest)),
                        Paragraph(Texts.General.NightAdvice).FontSize(Theme.SmallText).Tint(Theme.Faded),
                        MainButton(out hud.OK_Button, Texts.General.Understood)
                    )
                    .PopsIn()
            )
            .Cover()
            .Hidden()
            .Ref(out hud.DAY_TIPS_Obj);

    private static Node Tip(Sprite icon, Node text) => Card(Icon(icon, 72), text.Aligned(Align.Left));
}
