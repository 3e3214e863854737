/*
 * Builds the settings window and the rating prompt and registers both with the asset catalog. Each
 * setting is a card with an icon, a name and a control. A music or sound switch is made of two
 * complete pictures, on and off, laid over each other under a single button, and the panel holds
 * both so that it can show the one that applies. The lamp beside it works the same way, with a
 * coloured and a grey icon.
 */
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Ui.Hud;

/// <summary>The settings and the rating prompt.</summary>
internal sealed class SettingsTemplates : IContentSet
{
    /// <summary>
    /// The switches and the language button share this size, so the controls line up down the
    /// window's right side.
    /// </summary>
    private const float ControlWidth = 250;
    private const float ControlHeight = 76;
    private const float IconSize = 68;

    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(nameof(UISetting), () => Build(new UISetting()).Node);
        catalog.AddTemplate(nameof(UIAssessStar), () => Build(new UIAssessStar { uiLevel = UILevel.Dialog }).Node);
    }

    /// <summary>
    /// The language row is a model that lies hidden inside the very parent it is a model for, so
    /// code that clears or counts that parent's children must reckon with it, and a copy of it must
    /// be shown.
    /// </summary>
    private static UISetting Build(UISetting panel) =>
        panel.Window(
            Setting(
                Lamp(Glyphs.Music, out panel.m_OpenMusicIcon, out panel.m_CloseMusicIcon),
                out panel.m_MusicStr,
                Control(
                    out panel.m_OpenOrCloseMusicBtn,
                    panel.m_OpenMusicBtnObj = Position(out panel.m_MusicOpenStr, isOn: true),
                    panel.m_CloseMusicBtnObj = Position(out panel.m_MusicCloseStr, isOn: false)
                )
            ),
            Setting(
                Lamp(Glyphs.Sound, out panel.m_OpenSoundIcon, out panel.m_CloseSoundIcon),
                out panel.m_SoundStr,
                Control(
                    out panel.m_OpenOrCloseSoundBtn,
                    panel.m_OpenSoundBtnObj = Position(out panel.m_SoundBOpenStr, isOn: true),
                    panel.m_CloseSoundBtnObj = Position(out panel.m_SoundBCloseStr, isOn: false)
                )
            ),
            Setting(
                Icon(Glyphs.Globe, IconSize),
                out panel.m_LanguageSetStr,
                FramedButton(
                        out panel.m_OpenOrCloseLanguageBtn,
                        Frames.BlueButton,
                        Label(out panel.m_CurrLanguage),
                        Icon(Glyphs.Down, 30)
                    )
                    .Sized(ControlWidth, ControlHeight)
            ),
            panel.m_LanguageSetWindow = Well(
                    Row(Build(panel.m_ModelItem = new LanguageSettingItem()).Node.Hidden())
                        .Ref(out panel.m_LanguageItemParent)
                )
                .With(new ShutByEscape())
        );

    private static Node Setting(Node icon, out Text name, Node control) =>
        Card(icon, Label(out name).FontSize(Theme.LargeText).Wide().Aligned(Align.Left), control).Padding(20, 18);

    /// <summary>
    /// Both icons use the same sign and lie on one spot; the grey one stands for off. The caller
    /// must show one and hide the other.
    /// </summary>
    private static Node Lamp(Sprite sign, out Node on, out Node off)
    {
        var lamp = Stack(on = Icon(sign, IconSize), off = Icon(out var dimmed, IconSize, sign));
        dimmed.Grey = true;
        return lamp;
    }

    /// <summary>
    /// The tap belongs to the whole box and not to a position, so it still works when the positions
    /// change places, and its handler has to know the present state itself.
    /// </summary>
    private static Node Control(out Button button, Node on, Node off) =>
        Box(ControlWidth, ControlHeight, on, off).Tappable(out button);

    /// <summary>One position of a switch: its word, and the knob at that end.</summary>
    private static Node Position(out Text word, bool isOn)
    {
        // The wide label takes the room left over and pushes the knob to its end: right for on,
        // left for off. The frame's corner of 76 / 2 = 38 rounds the ends fully, and the knob of
        // 64 leaves 6 units above and below.
        var (label, knob) = (Label(out word).Light().Wide(), Icon(Frames.Knob, 64));
        return Row(isOn ? [label, knob] : [knob, label])
            .Padding(8, 0)
            .Framed(Frames.Fill, ControlHeight / 2)
            .Tint(isOn ? Theme.Leaf : Theme.Sand)
            .Cover();
    }

    private static LanguageSettingItem Build(LanguageSettingItem item) =>
        item.Showing(QuietButton(out item.selectBtn, out item.countryNameText));

    /// <summary>
    /// The stars are plain pictures without buttons, largest in the middle: for 0 to 4 the sizes
    /// are 88, 104, 120, 104 and 88. The backdrop, the cross and the two answers each have a button
    /// of their own to be wired.
    /// </summary>
    private static UIAssessStar Build(UIAssessStar panel) =>
        panel.FullScreen(
            Backdrop(out panel.BG_Btn),
            DialogBox(
                    Title(out panel.Tittle_Text),
                    CloseButton(out panel.Close_Btn),
                    Row(Repeat(5, star => Icon(Glyphs.Star, 120 - 16 * Math.Abs(star - 2)))),
                    Paragraph(out panel.des_Text),
                    Row(
                        QuietButton(out panel.NotAss_Btn, out panel.NotAss_Text),
                        MainButton(out panel.GoAss_Btn, out panel.GoAss_Text)
                    )
                )
                .PopsIn()
        );
}
