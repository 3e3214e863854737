using Beaconshore.Content.Rewards;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Tutorial;

/// <summary>The tutorial's overlay. Only its sheets and hands take the pointer: all else lets a tap through to them.</summary>
internal sealed class GuideOverlay : IContentSet
{
    private static readonly Color Night = Color.Hex(0x0A1024, 0.84f);

    /// <summary>The shade behind the lines is this dark at the foot of the window, where they stand.</summary>
    public const float ConversationShade = 0.8f;

    /// <summary>Canvas units under the prompt, between the lines, and the prompt's own height.</summary>
    private const int FootRoom = 22;
    private const int LinesGap = 6;
    private const float PromptHeight = 34;

    /// <summary>The shade's darkness down the window, in shares of its darkest, as its picture's gradient runs.</summary>
    private static readonly (float At, float Dark)[] ShadeDown = [(0, 0.125f), (0.45f, 0.25f), (1, 1)];

    public void Register(AssetCatalog catalog) =>
        catalog.AddTemplate(nameof(NovicGuidePanel), () => Build(new NovicGuidePanel()).Node);

    public static Sprite Picture(string name) => Art("Tutorial", name);

    private static NovicGuidePanel Build(NovicGuidePanel panel)
    {
        (panel.uiLevel, panel.oftenShow) = (UILevel.Guide, true);
        (panel.TaskSprite, panel.MapSprite) = (Glyphs.Scroll, HudArt.Chart);
        panel.FullScreen(
            Layer("NovicGuide_obj", out panel.Forced),
            Layer("TriggerGuide_obj", out panel.Triggered),
            Story(panel).Hidden().Ref(out panel.GuQing_obj),
            Unlock(panel).Hidden().Ref(out panel.UnlockTask_obj),
            Stack(Icon(out panel.UnlockPicture, 190).PopsIn())
                .Sized(290)
                .Framed(Frames.Round)
                .Pin(Align.Centre)
                .Hidden()
                .Ref(out panel.TaskIcon_trans),
            GuideHands.Dragging(out panel.rallyPos_obj)
        );
        panel.Forced.IsForced = true;
        panel.Forced.Passing = [panel.GuQing_obj, panel.UnlockTask_obj];
        panel.Triggered.Passing = [panel.UnlockTask_obj, panel.Triggered.Tips_obj];
        return panel;
    }

    private static Node Layer(string name, out GuideLayer layer)
    {
        layer = new GuideLayer
        {
            Boxes = [new(), new(), new()],
            BoxLooks =
            [
                new() { BlocksPointer = false },
                new() { BlocksPointer = false },
                new() { BlocksPointer = false },
            ],
        };
        var root = Overlay(
            ClearBackdrop(out layer.Bg_btn),
            Conversation(layer).Hidden().Ref(out layer.DialogBG_obj),
            GuideHands.Tapping(out layer.Hand, out layer.Hand_btn),
            Advice(out layer.Tips_Text).Hidden().Ref(out layer.Tips_obj)
        );

        // A press on any other button would cancel the placement that the hand is about to confirm.
        layer.Bg_btn.Node.Layer = layer.Hand_btn.Node.Layer = StaticValue.m_BuildLayer;
        return root.Named(name).With(layer).Hidden();
    }

    /// <summary>New lines come in at the bottom and push the earlier ones up.</summary>
    private static Node Conversation(GuideLayer layer)
    {
        var prompt = Prompt(out layer.Click_Text);
        var lift = Space(0).Hidden();
        GuideLayer.TalkReach = (FootRoom + PromptHeight + LinesGap, SpeechBoxes.Height + LinesGap);
        var lines = Column([
                .. layer.Boxes.Select((box, i) => SpeechBoxes.Build(box, layer.BoxLooks[i], isOnRight: i == 1)),
                lift,
                SpeechBoxes.UnderTheLines(prompt, out var room),
            ])
            .Cover()
            .Gap(LinesGap)
            .Padding(new Insets(10, 0, 10, FootRoom))
            .Aligned(Align.Bottom)
            .With(new OverTheFootButtons(prompt, room, lift, layer.Boxes));
        // The widgets over the world go as far as the shade's darkest over the lines, and so never show through the
        // earlier ones, which fade as the next come; above them they fade as much as the shade darkens the world there,
        // so that a gain's line high in the window stays as clear as the village around it.
        var shade = new WorldShade
        {
            Share = ConversationShade,
            Down = ShadeDown,
            Over = lines,
        };
        return Overlay(Plate(Picture("shade")).Cover().With(shade), lines);
    }

    private static Node Prompt(out Text text, Words words = default) =>
        Group(
                Label(out text, words).FontSize(30).Light().LegibleAtEveryShape(),
                Box(34, 34, Icon(Glyphs.Down, 34).Pin(Align.Centre))
            )
            .Playing(GuideHands.Beckon);

    private static Node Advice(out Text text) =>
        Row(Icon(Picture("speaker_flame"), 84), Paragraph(out text).FontSize(32).Light().Aligned(Align.Left))
            .Width(690)
            .Padding(new Insets(20, 12, 26, 16))
            .Framed(Frames.Glass, 36)
            .Straddle(Align.Bottom)
            .PopsIn();

    /// <summary>The story card's picture, whose width its lines keep to, as a paragraph under it.</summary>
    private const float StoryWidth = 600;

    private static Node Story(NovicGuidePanel panel) =>
        Overlay(
            Plate(null).Tint(Night).Cover(),
            Column(
                    Icon(out panel.GuQing_Image, sprite: Picture(NovicGuidePanel.ShoreStory)).Sized(StoryWidth, 380),
                    Paragraph(out panel.GuQing_Text).FontSize(36).Light().Width(StoryWidth).With(new StoryLines()),
                    Space(30),
                    Prompt(out _, Texts.Tutorial.TapToContinue)
                )
                .Cover(20)
                .Gap(28)
                .Aligned(Align.Centre)
                .PopsIn()
        );

    private static Node Unlock(NovicGuidePanel panel) =>
        Overlay(
            Plate(null).Tint(Night).Cover(),
            RewardArt.Halo(760, Theme.Gold),
            Ribbon(Headline(out panel.UnlockTask1_Text)).Pin(Align.Centre, 0, 290).PopsIn(),
            Column(
                    Paragraph(out panel.UnlockTask3_Text).FontSize(38).Light(),
                    Paragraph(out panel.UnlockTask2_Text).Light().Tint(Theme.Mist),
                    Space(40),
                    Prompt(out panel.UnlockTask4_Text)
                )
                .LegibleAtEveryShape()
                .Width(660)
                .Pin(Align.Centre, 0, -360)
        );
}
