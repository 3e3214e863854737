namespace Beaconshore.Content.Kits;

/// <summary>The frames and shapes of the theme, from <c>content/icons/Theme</c>.</summary>
public static class Frames
{
    /// <summary>Cream with brass trim: sheets and dialogs.</summary>
    public static Sprite Panel => Load("frame_panel");

    /// <summary>The blue band at the top of a panel.</summary>
    public static Sprite Header => Load("frame_header");

    /// <summary>The same band, shaded for a height of one line.</summary>
    public static Sprite Title => Load("frame_title");

    /// <summary>Dark and translucent, for what lies over the world.</summary>
    public static Sprite Glass => Load("frame_glass");

    /// <summary>
    /// The glass of <see cref="Glass"/> at little more than half its darkness, for what stands over the colony at the
    /// edges of an upright window, through which the homes behind it show.
    /// </summary>
    public static Sprite GlassLight => Load("frame_glass_light");

    /// <summary>A hollow in a cream panel.</summary>
    public static Sprite Slot => Load("frame_slot");

    /// <summary>A raised card on a cream panel.</summary>
    public static Sprite Card => Load("frame_card");

    /// <summary>White and softly shaded, to be tinted: bars, tags, tiles.</summary>
    public static Sprite Fill => Load("frame_fill");

    /// <summary>Plain white, to be tinted.</summary>
    public static Sprite Flat => Load("frame_flat");

    /// <summary>A white rim, to be tinted: marks what is selected.</summary>
    public static Sprite Outline => Load("frame_outline");
    public static Sprite Bubble => Load("frame_bubble");
    public static Sprite BubbleTail => Load("frame_bubble_tail");

    /// <summary>A bubble rimmed in red, for a building that goes without what it needs, and its tail.</summary>
    public static Sprite WantBubble => Load("frame_want_bubble");
    public static Sprite WantBubbleTail => Load("frame_want_bubble_tail");

    /// <summary>
    /// A bubble rimmed in green, for a gift on the ground, and its tail: in the cream of a warning's, a gift's bubble by
    /// the display read as one of its buttons.
    /// </summary>
    public static Sprite GiftBubble => Load("frame_gift_bubble");
    public static Sprite GiftBubbleTail => Load("frame_gift_bubble_tail");
    public static Sprite GreenButton => Load("frame_green_button");
    public static Sprite BlueButton => Load("frame_blue_button");
    public static Sprite RedButton => Load("frame_red_button");
    public static Sprite GoldButton => Load("frame_gold_button");

    /// <summary>For a button that looks off but still answers with a tip.</summary>
    public static Sprite GreyButton => Load("frame_grey_button");

    /// <summary>A blue medallion with a brass rim.</summary>
    public static Sprite Round => Load("frame_round");

    /// <summary>
    /// The medallion of <see cref="Round"/> with a thin rim and a face of half-clear glass, through which the world
    /// shows, for the columns of buttons that stand over the colony in an upright window.
    /// </summary>
    public static Sprite RoundLight => Load("frame_round_light");

    /// <summary>A red disc with a cream rim.</summary>
    public static Sprite Dot => Load("frame_dot");
    public static Sprite Disc => Load("frame_disc");
    public static Sprite Knob => Load("frame_knob");
    public static Sprite Ring => Load("frame_ring");

    public static Sprite Glow => Load("frame_glow");

    /// <summary>A thin white ring on the rim of <see cref="Round"/>, to be tinted: time that runs out.</summary>
    public static Sprite Timer => Load("frame_timer");

    /// <summary>A white sunburst, for behind rewards.</summary>
    public static Sprite Rays => Load("frame_rays");
    public static Sprite Ribbon => Load("frame_ribbon");

    /// <summary>Faint slanting bands that fade at both ends, laid over a bar: work that waits.</summary>
    public static Sprite Stripes => Load("frame_stripes");

    private static Sprite Load(string name) => AssetStore.Require<Sprite>("Theme", name);
}
