/*
 * Builds the node trees of three reward cards: a large one for an item, a large one for a hero and
 * a small one that can show either. Each `Build` takes an empty component, fills its fields
 * through `out` parameters, `Ref` and `Attach` while the tree is put together, and hands the same
 * component back. `Large` and `Details` put both large cards and their texts at the same places on
 * the screen. `Face`, `Hero` and `Footer` take all their measures from a width, so the same parts
 * serve the large and the small size.
 */
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Rewards;

/// <summary>The cards on which rewards are shown: large as they leave the box, and small in the summary.</summary>
internal sealed class RewardCards : IContentSet
{
    /// <summary>The height of a large card's middle over the middle of the screen.</summary>
    public const float CardY = 330;
    public const float SmallWidth = 188;
    public const float SmallHeight = 236;

    private const float Width = 320;
    private const float Height = 400;

    private static readonly Color ItemColor = Color.Hex(0x3FA886);
    /// <summary>
    /// The order here is the order of the faces that `Hero` hands out, so another colour also makes
    /// `m_RoleBGs` longer by one.
    /// </summary>
    private static readonly Color[] RarityColors = [Color.Hex(0x3F8FE6), Color.Hex(0xA555E8), Color.Hex(0xF2AE24)];

    /// <summary>
    /// The catalog gets a factory rather than a finished tree, so each call of it builds a new row
    /// with fields of its own.
    /// </summary>
    public void Register(AssetCatalog catalog) =>
        catalog.AddTemplate(nameof(ShowAllRewardItem), () => Build(new ShowAllRewardItem()).Node);

    /// <summary>
    /// The arguments are evaluated before `Showing` runs, so the card's fields are already set by
    /// then. The owned count sits in a box of fixed size, which keeps its room in the row however
    /// wide the pill grows with its number.
    /// </summary>
    public static ResRewardAniItem Build(ResRewardAniItem card) =>
        card.Showing(
            Overlay(
                    Large(
                        out card.m_BorderGroup,
                        Face(ItemColor, Width),
                        Icon(out card.m_CurrResIcon, 220).Pin(Align.Centre, 0, 36),
                        Footer(Width, Headline(out card.m_CurrResNum).FontSize(56))
                    ),
                    Details(
                        Headline(out card.m_RewardResName).FontSize(52),
                        Paragraph(out card.m_RewardResDes).Light().With(new EvenParagraph()),
                        Group(
                                Label(Texts.Codex.Owned).Tint(Theme.Mist).Light().Ref(out card.m_HaveStrGroup),
                                Box(
                                    200,
                                    72,
                                    Pill(Icon(out card.m_HaveResIcon), out card.m_HaveResNum)
                                        .Pin(Align.Centre)
                                        .Ref(out card.m_ResHaveGrop)
                                )
                            )
                            .Gap(12)
                    )
                )
                .LegibleAtEveryShape()
        );

    /// <summary>
    /// The line above the card is pinned at 330 + 200 + 50 = 580, 50 over the card's top edge. The
    /// groups `m_NewObj` and `m_Compoundbjs` each bring a footer at the same spot, one with a plain
    /// number and one with the bar of pieces, so they are meant to be switched as wholes: shown
    /// together, their figures would lie over each other.
    /// </summary>
    public static RoleRewardAniItem Build(RoleRewardAniItem card) =>
        card.Showing(
            Overlay(
                    Headline(out card.m_RareDuStr).FontSize(52).Pin(Align.Centre, 0, CardY + Height / 2 + 50),
                    Large(
                        out card.m_BorderGroup,
                        Hero(Width, out card.m_RoleBGs, out card.m_RoleIcon),
                        Overlay(
                                Footer(Width, Headline(out card.m_NewAddNum).FontSize(52)),
                                NewTag().FontSize(Theme.LargeText).Height(56).Ref(out card.m_NewObjTran)
                            )
                            .Ref(out card.m_NewObj),
                        Overlay(
                                Footer(
                                    Width,
                                    ProgressBar(out card.m_CompoundBar, out card.m_CurrNum).Height(FigureBarHeight),
                                    Icon(Glyphs.ArrowUp, 44).Tint(Theme.Leaf).Ref(out card.m_UpLvIconObj)
                                ),
                                Tag(out card.m_Level).Straddle(Align.TopLeft, 50, 14),
                                RewardArt
                                    .Point(
                                        Headline(out card.m_AddNum)
                                            .FontSize(64)
                                            .Tint(Theme.BrightGood)
                                            .Pin(Align.Centre)
                                    )
                                    .Pin(Align.BottomRight, 50, 125)
                            )
                            .Ref(out card.m_Compoundbjs)
                    ),
                    Details(
                        Headline(out card.m_RewardRoleName).FontSize(52),
                        Paragraph(out card.m_RewardRoleDes).Light().With(new EvenParagraph()),
                        Chip(Icon(out card.m_EffIcon), Label(out card.m_RewardRoleAdd))
                            .Ref(out card.m_RewardRoleAddGroup)
                    )
                )
                .LegibleAtEveryShape()
        );

    /// <summary>
    /// The item's half and the hero's half fill the same box, each under a reference of its own, so
    /// just one of them can be read at a time. The canvas group sits on the box round both and
    /// fades whichever is shown.
    /// </summary>
    private static ShowAllRewardItem Build(ShowAllRewardItem row) =>
        row.Showing(
            Box(
                    SmallWidth,
                    SmallHeight,
                    Overlay(
                            Face(ItemColor, SmallWidth),
                            Icon(out row.m_ResRewardIcon, 128).Pin(Align.Centre, 0, 22),
                            Footer(SmallWidth, Headline(out row.m_ResRewardNum).FontSize(Theme.LargeText))
                        )
                        .Ref(out row.m_ResRewardObj),
                    Overlay(
                            Hero(SmallWidth, out row.m_RoleBGs, out row.m_RoleIcon),
                            Footer(
                                SmallWidth,
                                Icon(out row.m_RoleEff, 40),
                                Headline(out row.m_AddNumNum).FontSize(Theme.LargeText)
                            ),
                            Label(out row.m_RoleLvDes).FontSize(Theme.SmallText).Light().Pin(Align.TopLeft, 16, 10),
                            NewTag().Ref(out row.m_NewObj)
                        )
                        .Ref(out row.m_RoleRewardObj)
                )
                .Attach(out row.m_CanvasGroup)
        );

    /// <summary>
    /// The canvas group and the animation control sit on the card's own box. `Details` is a sibling
    /// of that box, not a child, so fading the card leaves its texts as they are.
    /// </summary>
    private static Node Large(out CanvasGroup group, params ReadOnlySpan<Node> parts) =>
        Box(Width, Height, parts).Pin(Align.Centre, 0, CardY).Attach(out group).With(new CardRewardAnmControl());

    private static Node Details(params ReadOnlySpan<Node> lines)
    {
        // The card's bottom edge is at 330 - 200 = 130, so the column starts 20 below it, at 110.
        var column = Column(lines).Width(Theme.DialogWidth).Gap(10).Pin(Align.Centre, 0, CardY - Height / 2 - 20);
        // With its pivot at the top, the column grows downwards as its text gets longer; from a
        // pivot in the middle it would also grow up into the card.
        column.Rect.Pivot = Align.Top.Share();
        return column;
    }

    /// <summary>
    /// The cream border's thickness: 12.8 on a large card, about 7.5 on a small one. `Face`, `Hero`
    /// and `Footer` must share it, or the portrait and the footer would no longer line up with the
    /// coloured field.
    /// </summary>
    private static float Rim(float width) => width * .04f;

    private static float FooterHeight(float width) => width * .27f;

    /// <summary>A coloured, sunlit field in a cream rim.</summary>
    private static Node Face(Color color, float width) =>
        Overlay(
            Plate(Frames.Flat, width * .1f + 4).Tint(Theme.Ink).Cover(-4),
            Plate(Frames.Fill, width * .1f).Tint(Theme.Cream).Cover(),
            Plate(Frames.Fill, width * .07f)
                .Tint(color)
                .Cover(Rim(width))
                .Clipped()
                .Add(
                    Sunburst(width * 1.7f).Tint(Color.White.WithAlpha(.5f)),
                    Icon(Frames.Glow, width).Tint(Color.White.WithAlpha(.45f)).Pin(Align.Centre)
                )
        );

    /// <summary>
    /// Lays one face for each rarity over the others, all of the same size, with the portrait on
    /// top, and hands out the faces so that the fitting one can be chosen later.
    /// </summary>
    private static Node Hero(float width, out Node[] faces, out Image portrait)
    {
        // The spread runs the query once and keeps its nodes. Left as a lazy query, it would build
        // new faces each time it was read, and those handed out would not be those in the tree.
        faces = [.. RarityColors.Select(color => Face(color, width))];
        // On a large card the portrait's foot is at 12.8 + 86.4 - 8 = 91.2, while the footer
        // reaches up to 99.2. Callers add the footer after the hero, so it covers those 8 units
        // and no gap shows between the two.
        return Overlay([
            .. faces,
            Icon(out portrait, width - 2 * Rim(width)).Pin(Align.Bottom, 0, Rim(width) + FooterHeight(width) - 8),
        ]);
    }

    /// <summary>
    /// The hero's bar of pieces holds its figure at the least size that reads in the window, with room above and below:
    /// at 38 units it cut "6/30" at 1600 x 900.
    /// </summary>
    private const float FigureBarHeight = 50;

    /// <summary>
    /// Fills the width inside the rim and stands on its lower edge: 294.4 by 86.4 on a large card,
    /// which leaves room for the bar of `FigureBarHeight`.
    /// </summary>
    private static Node Footer(float width, params ReadOnlySpan<Node> content) =>
        Row(content)
            .Sized(width - 2 * Rim(width), FooterHeight(width))
            .Gap(6)
            .Padding(14, 0)
            .Framed(Frames.Flat, width * .07f)
            .Tint(Theme.Ink)
            .Pin(Align.Bottom, 0, Rim(width));

    /// <summary>
    /// The text is fixed, so its label is discarded; callers keep a reference to the whole tag
    /// instead.
    /// </summary>
    private static Node NewTag() => Tag(out _, Texts.ChestLabels.New, Theme.Leaf).Straddle(Align.TopLeft, 44, 12);
}
