using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Ui.Buildings;

/// <summary>Portraits and worker slots, for every panel that shows who works where.</summary>
public static class StaffWidgets
{
    /// <summary>The most workers that any building takes.</summary>
    public const int MostWorkers = 6;

    private static readonly Color Sore = Color.Hex(0xF7A797);

    /// <summary>A portrait with all its marks, which starts as an empty frame.</summary>
    public static Node Portrait(out BuildWorkerItem item, float size = 76, Sprite? vacant = null)
    {
        var faces = new List<Image>();
        Node Ground(Node tile) => tile.Framed(tile.Require<Image>().Sprite, size / 4).Cover();
        Node Face(Color color)
        {
            var head = Icon(Glyphs.Person, size * 0.86f);
            faces.Add(head.Require<Image>());
            return Ground(Tile(color, head)).Hidden();
        }
        Node Mark(Sprite sign, Align corner = Align.BottomRight) =>
            Icon(sign, size * 0.5f).Pin(corner, -3, -3).Hidden();

        item = new BuildWorkerItem();
        // The marks keep to the corners of a square round the face, so that in a slot wider than high, as the
        // stepper's when the level opens few, they stand by the face rather than at the slot's far ends.
        var marks = Box(
                size,
                size,
                item.m_NotWorkTipObj = Mark(Glyphs.Warning),
                item.m_BeillTipObj = Mark(SheetArt.Poison),
                item.m_BeillTipObj02 = Mark(SheetArt.Frost),
                item.m_HungerTipObj = Mark(SheetArt.Hunger),
                item.m_EatFoodTipObj = Mark(SheetArt.Soup),
                item.m_WeakTipObj = Mark(Glyphs.ArrowDown).Tint(Theme.Ember),
                item.m_AnoxiaObj = Mark(SheetArt.Breath),
                item.m_SleepTipObj = Mark(SheetArt.Sleep, Align.TopRight)
            )
            .Straddle(Align.Centre, 0, 0);
        var portrait = Box(
                size,
                size,
                item.m_NullIconObj = Ground(
                    Slot(Icon(vacant ?? Glyphs.Person, size * 0.7f).Tint(Color.Black.WithAlpha(0.14f)))
                ),
                item.m_HeadIconObj = Face(Theme.Ice),
                item.m_NotHeadIconObj = Face(Sore),
                marks
            )
            .With(item);
        item.m_Faces = [.. faces];
        return portrait;
    }

    /// <summary>A portrait that follows a worker.</summary>
    public static Node WorkerSlot(out DetectionWorkerState slot, float size = 76) =>
        Portrait(out _, size).Attach(out slot);

    /// <summary>The slots of a building between its minus and its plus, under the name of its crew.</summary>
    public static Node WorkerStrip(out BuildPeopleItem strip)
    {
        const float Side = 76;
        strip = new BuildPeopleItem();
        var slots = Stepper(
            IconButton(out _, Glyphs.Minus, Frames.BlueButton, Side).Repeating(out strip.m_LessonPeopleBtn),
            Repeat(MostWorkers, _ => WorkerSlot(out var _, Side)),
            IconButton(out _, Glyphs.Plus, Frames.GreenButton, Side).Repeating(out strip.m_AddPeopleBtn)
        );
        var heading = Heading(out var caption, Label(out strip.Count).FontSize(Theme.SmallText));
        strip.Caption = caption;
        return Column(heading, slots).Gap(4).With(strip);
    }

    /// <summary>
    /// The minus, the slots that the level opens and the plus as one control: the slots share the row between the two
    /// buttons, as wide as it leaves them, so that every gap is the same whatever the count of slots. With square slots
    /// packed left and the plus at the row's far end, the plus stood a hand's width off and read as something else's.
    /// </summary>
    public static Node Stepper(Node minus, Node[] slots, Node plus)
    {
        foreach (var slot in slots)
            slot.Wide();
        return Row(minus, Row(slots).Gap(SlotGap), plus).Gap(SlotGap);
    }

    /// <summary>The room between two slots, and between a slot and the minus or the plus.</summary>
    public const float SlotGap = 6;
}
