using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Ui.Hud;

// The left edge: the fire, unmet needs, and the notices of deaths and arrivals.
internal sealed partial class HudTemplate
{
    private static readonly Color Alarm = Color.Hex(0xC43A2E);

    /// <summary>A need's pill while its workers are only on their way to meet it; it reddens as a death nears.</summary>
    private static readonly Color Waiting = Color.Hex(0xA8641E);

    /// <summary>The alarm at the height of a beat.</summary>
    private static readonly Color Flash = Color.Hex(0xE8503A);

    /// <summary>The size of a notice's words, that of the warnings' figures.</summary>
    private const float NoticeText = 30;

    /// <summary>The widest that a notice stands in a window 720 units wide.</summary>
    private const float NoticeWidth = 560;

    /// <summary>What a notice takes beside its words: its edges' room, its picture and the gap after it.</summary>
    private const float BesideWords = 8 + 50 + 8 + 22;

    private static Node Alerts(UIMain hud) =>
        Column(
                Fire(hud),
                Group(
                    Warning(HudArt.Item("item_mushroom"), out hud._HungerValue),
                    Warning(HudArt.Item("item_soup"), out hud._oxygenValue),
                    Warning(HudArt.Fever, out hud._HealthValue)
                ),
                Column(
                        Alert(Icon(HudArt.Grave, 46), Label(Texts.General.Losses))
                            .Clickable(out hud.Death_Btn)
                            .With(new SeenBeforeTaken()),
                        Notice(hud.dhTips = new DhTips())
                    )
                    .Hug()
                    .Gap(4)
                    .Aligned(Align.TopLeft)
                    .Ref(out hud.Death_Obj)
                    .With(new NoticesOffThePanels())
            )
            .Hug()
            .Gap(10)
            .Aligned(Align.TopLeft)
            .With(new SheetGiveWay());

    private static Node Fire(UIMain hud)
    {
        hud.sprites = [HudArt.SmallFire, HudArt.DeadFire, HudArt.FrozenFire];
        var warning = Alert(Icon(out hud.m_ImageFireTip, 46), Label(out hud.m_FireTipDes))
            .With(hud.m_FireTipFade = new CanvasGroup())
            .Ref(out hud.m_HideFireObj);
        return Group(RoundButton(out hud.m_FireBtn, Glyphs.Flame, Texts.Hud.Fire, SideButton), warning)
            .Padding(new Insets(2, 0, 0, 8));
    }

    private static Node Warning(Sprite icon, out NeedWarning warning)
    {
        warning = new NeedWarning
        {
            waiting = Waiting,
            alarm = Alarm,
            flash = Flash,
        };
        var plate = Plate(Frames.Fill, 22).Tint(Waiting).Cover(4);
        warning.plate = plate.Require<Graphic>();
        // The figure counts workers, so its picture is a worker with what it lacks at its side: with the want alone, a
        // bowl or a mushroom beside a bare "6" read as six bowls in store.
        var wanting = Stack(Icon(Glyphs.Person, 40), Icon(icon, 30).Pin(Align.BottomRight, -2, 0)).Sized(54);
        return Strip(plate, wanting, Label(out warning.figure).FontSize(30).AtLeast(22))
            .Hidden()
            .Clickable(out warning.button)
            .With(warning, new SeenBeforeTaken());
    }

    /// <summary>A strip in red, hidden until there is cause.</summary>
    private static Node Alert(params ReadOnlySpan<Node> children) =>
        Strip([Plate(Frames.Fill, 22).Tint(Alarm).Cover(4), .. children]).Hidden();

    private static Node Notice(DhTips notice)
    {
        var picture = Stack(
            Badged(HudArt.Grave, out _),
            Badged(HudArt.Item("item_mushroom"), out notice.eat),
            Badged(HudArt.Swords, out notice.enemy),
            Badged(HudArt.Fever, out notice.healing),
            Badged(Glyphs.Person, out notice.pop)
        );
        // A death's notice is red, as the fire's alarm above it is, and its words are as large as their figures: a loss must
        // catch the eye at the edge of the window while it looks at the colony. It shows over the open panels too. It stays
        // at most 560 wide in a window 720 wide, so that it fits beside the display's buttons at the right, and its words
        // grow with a window that is low for its width, and break into lines where they cannot shrink to fit and still read.
        return Strip(
                Plate(Frames.Fill, 22).Tint(Alarm).Cover(4).Ref(out notice.alarm),
                picture,
                Label(out notice.ContentDeath_Text).FontSize(NoticeText).AtMost(NoticeWidth - BesideWords)
            )
            .Padding(new Insets(8, 0, 22, 4))
            .Hug()
            .AtLeast(0, 62)
            .AtMost(NoticeWidth)
            .Clickable(out notice.Death_Btn)
            .With(notice, notice.Reach = new CanvasGroup())
            .With(
                new NoticeWordsAtEveryShape
                {
                    Words = notice.ContentDeath_Text,
                    Size = NoticeText,
                    Width = NoticeWidth,
                    BesideWords = BesideWords,
                }
            )
            .Hidden();
    }

    /// <summary>Its disc covers the icons beneath.</summary>
    private static Node Badged(Sprite icon, out Node disc) =>
        disc = Stack(Icon(icon, 40)).Sized(50).Framed(Frames.Disc).Tint(Color.Hex(0x3C5488));
}
