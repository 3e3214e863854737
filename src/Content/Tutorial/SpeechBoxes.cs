using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Tutorial;

/// <summary>A speaker's bust, name and words.</summary>
internal static class SpeechBoxes
{
    // Up to three lines of a conversation stand at once, so each box is kept low and the scene stays in sight.
    private const float BustSize = 150;
    private const float BoxWidth = 680;
    private const float BoxHeight = 164;
    private const float TagRoom = 30;

    /// <summary>A box's height with the room above it for the speaker's name.</summary>
    public const float Height = BoxHeight + TagRoom;

    // Where the frame's dark rim lies within a box, in canvas units: the frame's drawing scaled by its corner of 40.
    private const float RimSide = 3.3f;
    private const float RimTop = 1.7f;
    private const float RimFoot = 6.7f;
    private const float RimCorner = 32;

    public static Node Build(DialogBoxItem box, CanvasGroup look, bool isOnRight)
    {
        const int bustRoom = (int)BustSize + 16;
        var speech = Stack(Paragraph(out box.GuideDec_Text).FontSize(29).Aligned(Align.Left).Tall())
            .Padding(isOnRight ? new Insets(30, 24, bustRoom, 16) : new Insets(bustRoom, 24, 26, 16))
            .Framed(Frames.Panel, 40)
            .Wide()
            .Height(BoxHeight);
        var corner = isOnRight ? Align.BottomRight : Align.BottomLeft;
        var said = Stack(
                speech,
                Speaker("flame", 0xFFB43C, corner, out box.GodName_text).Ref(out box.GodRole_obj),
                Speaker("goblin", 0x9BD862, corner, out box.gebulinName_text).Ref(out box.MonsterRole_obj),
                Speaker("keeper", 0x8FBDF5, corner, out box.laotouName_text).Ref(out box.laotouRole_obj),
                Speaker("scout", 0x6ADAD0, corner, out box.Name4_text).Ref(out box.Role4_obj)
            )
            .Aligned(Align.Bottom)
            .Cover()
            .With(look);
        // A line already spoken fades over a shade of its box's shape, not over whatever lies behind it: at an upright
        // window's sides the display's captions and countdowns would read through its words. The shade is the frame's
        // dark rim and all within it, but not the frame's soft shadow, which it would darken twice.
        var shade = Plate(Frames.Flat, RimCorner)
            .Tint(Theme.Ink)
            .Sized(BoxWidth - 2 * RimSide, BoxHeight - RimTop - RimFoot)
            .Pin(Align.Bottom, 0, RimFoot);
        var spoken = Stack(shade, said).Sized(BoxWidth, BoxHeight + TagRoom).Aligned(Align.Bottom).PopsIn();

        // In a wide window the lines stand to the right, where a sheet would: what they talk about is framed in the
        // middle or beside a sheet, at the left. The speakers' busts take turns at either side.
        return AtTheLinesPlace(spoken).With(box);
    }

    /// <summary>
    /// "Click to continue" stands under the lines, across the boxes' width, and not alone in the middle of a wide
    /// window's foot. Where buttons at the foot lie under the right part of that width, the prompt moves to the left
    /// part (<see cref="OverTheFootButtons"/>), which the room's padding sets.
    /// </summary>
    public static Node UnderTheLines(Node prompt, out Node room)
    {
        room = Stack(prompt).Width(BoxWidth).Aligned(Align.Centre);
        return AtTheLinesPlace(room);
    }

    private static Node AtTheLinesPlace(Node part)
    {
        var (near, far) = (Room(shares: 1), Room(shares: 6));
        return Row([.. far, part, .. near]).Gap(0);
    }

    private static Node[] Room(int shares) => Repeat(shares, _ => Space(0).Wide());

    private static Node Speaker(string name, uint color, Align corner, out Text label) =>
        Overlay(
            Icon(GuideOverlay.Picture($"speaker_{name}")).Sized(BustSize, BustSize * 1.125f).Pin(corner, 6, 12),
            Tag(out label, color: Color.Hex(color)).Pin(corner, BustSize + 12, BoxHeight - 22)
        );
}
