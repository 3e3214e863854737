using Beaconshore.Content.Buildings;
using static Beaconshore.Content.Kits.ClipKit;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Ui.Hud;

/// <summary>The search for survivors: its panel, its banner and the marker over the camp.</summary>
internal sealed class SurvivorTemplates : IContentSet
{
    private const string SpyglassNode = "spyglass";

    private static readonly StateGraph Scanning = new StateGraph(
        Loop("scan", 1.6f, Rock(SpyglassNode, V(0, 0, 16)), Pulse(SpyglassNode, 0.08f, 2))
    ).While(UIPlayLevel.Stop, Loop("rest", 1));

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(nameof(UISearchPop), () => Build(new UISearchPop()).Node);
        catalog.AddTemplate(nameof(UIPopAnim), () => Build(new UIPopAnim { uiLevel = UILevel.Front }).Node);
    }

    /// <summary>
    /// The marker, which the camp keeps over its tent: a bubble of the world that points at the tent, as a gift's or a
    /// full store's does. A round medallion with the spyglass was the display's Recruit button without its caption, and
    /// where the camp stood by the window's left edge it read as one more button under Fire.
    /// </summary>
    public static UIPlayLevel CampMarker()
    {
        var marker = new UIPlayLevel { animator = new StatePlayer { Graph = Scanning } };
        var ring = ProgressRing(out marker.fill, MarkerSize).Pin(Align.Centre).Hidden().Ref(out marker.progressObj);
        var spyglass = Icon(HudArt.Spyglass, 64).Named(SpyglassNode).Pin(Align.Centre, 0, 2);
        // Of a fixed size, as a building's bubble is not: the spyglass rocks and pulses in it at every frame, and a
        // bubble that fits its words would be laid out anew each time.
        // Tapped as the camp under it is, as a gift's bubble is tapped as its gift: it had let the tap through to the
        // ground above the tents, and opened nothing.
        var body = Box(MarkerSize + 2 * Across, MarkerSize + 2 * Down, ring, spyglass)
            .Framed(Frames.Bubble, BubbleBorder)
            .Clickable(out marker.button);
        body.Add(Icon(Frames.BubbleTail, BubbleTailSize).Pin(Align.Bottom, 0, 9 - BubbleTailSize));
        marker.show = Box(body.Rect.Width, body.Rect.Height + TailRoom, body.Pin(Align.Top)).Named("Bubble");
        marker.show.Rect.Pivot = Align.Bottom.Share();
        var kept = new WholeOnTheScreen(marker.show);
        return marker.Showing(InWorld(new Node().Add(marker.show).With(marker.animator, kept), 1.2f));
    }

    /// <summary>
    /// Keeps the marker whole on the screen: where the camp stands by an edge, the bubble slides in along it, as the
    /// buildings' bubbles do, rather than be cut. A camp wholly off the screen keeps its marker there with it.
    /// </summary>
    private sealed class WholeOnTheScreen(Node bubble) : Component
    {
        /// <summary>How far the bubble has been slid, in its parent's units.</summary>
        private Vector2 _slid;

        protected override void OnEnable()
        {
            bubble.LocalPosition -= new Vector3(_slid, 0);
            _slid = Vector2.Zero;
        }

        /// <summary>Every frame, and not only those with a picture, so that a click finds it where it is drawn.</summary>
        protected override void OnAfterFrame()
        {
            var (drawn, own) = (bubble.Rect.ScreenArea, bubble.Rect.Area);
            if (!bubble.IsActive || drawn.Height < 1 || own.Height <= 0)
                return;
            var perUnit = drawn.Height / own.Height;
            var home = drawn.Moved(-_slid * perUnit);
            var (screen, margin) = (Screen.Size, WithinTheScreen.Margin * Canvas.PixelsPerUnit);
            var wanted = Vector2.Zero;
            if (home.Overlaps(new Area(Vector2.Zero, screen)))
            {
                wanted.X = home.Min.X < margin ? margin - home.Min.X : MathF.Min(0, screen.X - margin - home.Max.X);
                wanted.Y = home.Min.Y < margin ? margin - home.Min.Y : MathF.Min(0, screen.Y - margin - home.Max.Y);
            }
            var next = wanted / perUnit;
            if (Vector2.DistanceSquared(next, _slid) < 0.01f)
                return;
            bubble.LocalPosition += new Vector3(next - _slid, 0);
            _slid = next;
        }
    }

    /// <summary>The room in the marker's bubble round its picture, across and up and down, and under it for the tail.</summary>
    private const float Across = 22,
        Down = 16,
        TailRoom = 18;

    /// <summary>The side of the marker's picture in its bubble, the search's ring round the spyglass.</summary>
    private const float MarkerSize = 92;

    private static UISearchPop Build(UISearchPop panel)
    {
        // No room left is no good news: the figure then takes the colour of a shortfall.
        (panel.roomColour, panel.noRoomColour) = (Theme.Good, Theme.Bad);
        return panel.FullScreen(
            Backdrop(out panel.close2_Btn),
            DialogBox(
                    Title(Texts.Survivors.Title),
                    CloseButton(out panel.close_Btn),
                    Plate(HudArt.SearchParty).Sized(600, 220),
                    Paragraph(Texts.Survivors.About),
                    StatRow(Icon(Glyphs.Person, 46), Label(Texts.Survivors.Room), Gain(out panel.SURV_Text)),
                    Row(
                            Icon(Glyphs.Clock, 46),
                            ProgressBar(out panel.bar_Img, height: 38)
                                .Add(Label("").Light().Cover().Attach(out panel.cd_Text))
                        )
                        .Ref(out panel.progressRow),
                    // What a search does, or that one is under way, is read as the button is pressed: its words keep
                    // 16 pixels high in every shape of window, where at 1366 x 768 they stood 14.
                    Paragraph(out panel.GnTips_Text, Texts.Survivors.Ready)
                        .FontSize(Theme.SmallText)
                        .Tint(Theme.Faded)
                        .LegibleAtEveryShape(),
                    Paragraph(out panel.GnTips2_Text, Texts.Survivors.Searching)
                        .FontSize(Theme.SmallText)
                        .Tint(Theme.Faded)
                        .LegibleAtEveryShape(),
                    MainButton(out panel.com_btn, Texts.Survivors.Search, HudArt.Spyglass),
                    GoldButton(out panel.AD_btn, Texts.Survivors.FinishFree, Glyphs.Skip),
                    FramedButton(
                        out panel.ExpDome_btn,
                        Frames.GoldButton,
                        Label(Texts.Survivors.FinishNow).FontSize(Theme.LargeText),
                        Icon(HudArt.Item("item_diamond")),
                        Label(out panel.dm_text).FontSize(Theme.LargeText)
                    ),
                    Caption(out panel.deTips_text)
                )
                .PopsIn()
        );
    }

    private static UIPopAnim Build(UIPopAnim banner) =>
        banner.FullScreen(
            Column(
                    Stack(Sunburst(340), Icon(HudArt.Spyglass, 150)),
                    Ribbon(Headline(Texts.Tips.SearchStarted).FontSize(38)).Ref(out banner.textBg_Obj)
                )
                .Hug()
                .Pin(Align.Centre, 0, 140)
                .Attach(out banner.cg)
        );
}
