/*
 * Builds the node trees of the population manager, its legend and the statistics window, and
 * registers them with the asset catalog. Each Build overload takes a fresh component and lets the
 * widgets fill its fields through out arguments, so the component must exist before its tree.
 * Smaller parts, such as counters, legend lines and supplies, carry a component of their own that
 * is told its kind here and sits on the part's node. The figures and most of the words are left
 * unset, for those components to fill in. The shared sizes above the methods keep headers, rows
 * and explanations in line with one another.
 */
using Beaconshore.Content.Ui.Buildings;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Ui.Hud;

/// <summary>The two overviews of the colony: the population manager with its legend, and the statistics.</summary>
internal sealed class OverviewTemplates : IContentSet
{
    /// <summary>
    /// The header's captions and the rows' rates both take this width, with gaps of 4 between
    /// columns in both, so that each figure stands under its caption. Change it in one place alone
    /// and the columns part.
    /// </summary>
    private const float FigureColumn = 205;
    /// <summary>
    /// Shared by the row of supplies and its explanation, so the production heading below stays
    /// where it is when one gives way to the other. In a supply, the picture of 80 and two gaps of
    /// 4 leave 84 units for the caption, the state and the padding.
    /// </summary>
    private const float SurvivalHeight = 172;

    /// <summary>
    /// The rows of the stocks, close enough that the window with the second chapter's nine goods leaves an upright
    /// window's toasts their lane under it (<see cref="SheetPlace.ToastLane"/>): at 62 units and 6 apart, with the
    /// blocks of the supplies 190 high, it reached down to the display's foot, and a task's toast lay on its header.
    /// </summary>
    private const float RowHeight = 52;

    /// <summary>
    /// With nine goods the rows take 9 * 52 + 8 * 4 = 500 units in height, so one unit more here
    /// costs eight.
    /// </summary>
    private const float RowGap = 4;

    // Six slots of this size fit between a workplace's icon and its minus and plus buttons.
    private const float SlotSide = 40;

    /// <summary>
    /// The staff row has a template of its own, under a key that UIPeopleMgr holds, while the
    /// production row has none: it is built inside the statistics window as its model. Of the
    /// windows, the legend alone is given a level here, Dialog.
    /// </summary>
    public void Register(AssetCatalog catalog)
    {
        catalog.AddTemplate(nameof(UIPeopleMgr), () => Build(new UIPeopleMgr()).Node);
        catalog.AddTemplate(UIPeopleMgr.BuildPeopleShowItemName, () => Build(new BuildPeopleShowItem()).Node);
        catalog.AddTemplate(nameof(UIPeopleMgrTip), () => Build(new UIPeopleMgrTip { uiLevel = UILevel.Dialog }).Node);
        catalog.AddTemplate(nameof(UIGameData), () => Build(new UIGameData()).Node);
    }

    /// <summary>
    /// The list starts empty and has a least height of 0, so it can give up height where the window
    /// is short. The dispatch button's own handle is dropped; the panel keeps a ZVButton attached
    /// to the same node instead, with m_IsLinking off.
    /// </summary>
    private static UIPeopleMgr Build(UIPeopleMgr panel) =>
        panel.Window(
            Heading(out panel.m_PeopleStateTittle, InfoButton(out panel.m_PeopleShowStateTipBtn)),
            Row(
                Counter(PeopleStateType.Working, Glyphs.Hammer),
                Counter(PeopleStateType.CanNotWork, HudArt.Fever),
                Counter(PeopleStateType.NotHaveWork, Glyphs.Person)
            ),
            Heading(out panel.m_BuildPeopleTittle),
            ScrollList(out panel.m_BuildItemParent)
                .Height(UIPeopleMgr.ListHeight)
                .AtLeast(0)
                .Ref(out panel.m_BuildList),
            MainButton(out _, out panel.m_OneDispatchStr, HudArt.People)
                .With(panel.m_OneDispatchBtn = new ZVButton { m_IsLinking = false })
        );

    /// <summary>
    /// The panel gets no field for a counter: the state and both texts are reachable through the
    /// component attached to the well.
    /// </summary>
    private static Node Counter(PeopleStateType state, Sprite icon)
    {
        var counter = new PeopleShowStateItem { m_PeopleStateType = state };
        return Well(
                Group(Icon(icon, 54), Label(out counter.CurrNum).FontSize(Theme.TitleText)),
                Caption(out counter.StateStr)
            )
            .Gap(0)
            .Padding(8, 10)
            .With(counter);
    }

    /// <summary>
    /// The slots' handles are dropped, so the row has no field for them from here; six slots of 40
    /// with gaps of 2 come to 6 * 40 + 5 * 2 = 250 units. The minus and plus buttons are kept as
    /// their repeating parts, not as plain buttons. The buttons and the fire's warning are separate
    /// nodes in one line, each with its own field, so that either can be shown or hidden without
    /// the other.
    /// </summary>
    private static BuildPeopleShowItem Build(BuildPeopleShowItem row) =>
        row.Showing(
            Card(
                Icon(out row.m_BuildIcon, 112),
                Column(
                        Row(Label(out row.m_BuildNmae).Wide().Aligned(Align.Left), Label(out row.m_WorkNumDes)),
                        Row(
                                Column(
                                        Group(Icon(out row.m_BuildShowIcon, 32), Caption(out row.m_WorkName)),
                                        Group(
                                                Repeat(
                                                    StaffWidgets.MostWorkers,
                                                    _ => StaffWidgets.WorkerSlot(out var _, SlotSide)
                                                )
                                            )
                                            .Gap(2)
                                    )
                                    .Gap(2)
                                    .Aligned(Align.Left),
                                Group(
                                        IconButton(out _, Glyphs.Minus, size: 68).Repeating(out row.m_LessenBtn),
                                        IconButton(out _, Glyphs.Plus, Frames.GreenButton, 68)
                                            .Repeating(out row.m_AddBtn)
                                    )
                                    .Ref(out row.m_BtnObjs),
                                Group(Icon(Glyphs.Flame, 40), Label(Texts.Population.Burning).Tint(Theme.Bad))
                                    .Ref(out row.m_FireTipObj)
                            )
                            .Gap(4)
                    )
                    .Gap(2)
            )
        );

    /// <summary>
    /// The lines stand in the order written here, and each kind needs a line of its own to appear
    /// in the legend.
    /// </summary>
    private static UIPeopleMgrTip Build(UIPeopleMgrTip panel) =>
        panel.Window(
            LegendLine(PeopleTipType.Health),
            LegendLine(PeopleTipType.Hunger),
            LegendLine(PeopleTipType.Anoxia),
            LegendLine(PeopleTipType.BeIll),
            LegendLine(PeopleTipType.CanNotWork),
            LegendLine(PeopleTipType.Idel)
        );

    private static Node LegendLine(PeopleTipType kind)
    {
        // The kind is set before the node is built and goes with the component, which holds the
        // portrait, the name and the description that it tells of.
        var line = new UIPeoplemgrTipItem { m_TipType = kind };
        return Card(
                StaffWidgets.Portrait(out line.BuildWorkerItem, 88),
                Column(Label(out line.StateName), Help(out line.StateDes)).Gap(0).Aligned(Align.Left)
            )
            .With(line);
    }

    /// <summary>
    /// Each block is followed at once by its explanation, and both are kept in fields, so that one
    /// can be swapped for the other in the same place. The production row assigned to
    /// m_ResCreatItemModel is also the first child of the rows' column, and it is not hidden here:
    /// code that counts or clears that column's children meets it too.
    /// </summary>
    private static UIGameData Build(UIGameData panel) =>
        panel.Window(
            Heading(out panel.m_ServivalResTittle, InfoButton(out panel.m_ServivalResTipBtn)),
            Row(
                    Supply(ServivalResItemType.Food, HudArt.Item("item_food"), Texts.Statistics.Food),
                    Supply(ServivalResItemType.Vegetable, SheetArt.Hunger, Texts.Statistics.Meals),
                    Supply(ServivalResItemType.Hospital, Art("BuildingIcon", "badge_cross"), Texts.Statistics.Care),
                    Supply(ServivalResItemType.Mushroom, HudArt.Item("item_mushroom"), Texts.Statistics.Larder)
                )
                .Gap(8)
                .Height(SurvivalHeight)
                .Ref(out panel.m_ServivalResItemParent),
            Explanation(out panel.m_ServivalResTipStr, out panel.m_ServivalResTipObj).Height(SurvivalHeight),
            Heading(out panel.m_ResCreatTittle, InfoButton(out panel.m_ResCreatTipBtn)),
            Column(
                    Row(
                            Caption(out panel.m_ResStr).Wide().Aligned(Align.Left),
                            Caption(out panel.m_CreatStr).Width(FigureColumn).Aligned(Align.Right),
                            Caption(out panel.m_CostStr).Width(FigureColumn).Aligned(Align.Right)
                        )
                        .Gap(4)
                        .Padding(16, 0),
                    Column(Build(panel.m_ResCreatItemModel = new ResCreatItemBase()).Node)
                        .Gap(RowGap)
                        .Ref(out panel.m_ResCreatItemCreatParent)
                )
                .Gap(6)
                .Ref(out panel.m_ResCreatItemParent),
            Explanation(out panel.m_ResCreatTipStr, out panel.m_ResCreatTipObj)
        );

    private static Node Supply(ServivalResItemType kind, Sprite icon, TextRef name)
    {
        // All three marks are pinned to the same corner of the picture, so they cover one another
        // if more than one shows at a time.
        static Node Mark(Sprite sign, Color color) =>
            Stack(Icon(sign, 28)).Sized(42).Framed(Frames.Disc).Tint(color).Pin(Align.BottomRight, -14, -4);

        var row = new ServivalResItem { m_ItemTyoe = kind };
        var picture = Box(
            80,
            80,
            Icon(out var image, 80, icon).Pin(Align.Centre),
            row.StateIcon01 = Mark(Glyphs.Tick, Theme.Good),
            row.StateIcon02 = Mark(Glyphs.Minus, Theme.Gold),
            row.StateIcon03 = Mark(Glyphs.ArrowDown, Theme.Bad)
        );
        // The mushroom's supply alone hands its image to the component, which can then change the
        // picture. For food, vegetable and hospital m_icon is null, and code that uses it must
        // allow for that.
        row.m_icon = kind == ServivalResItemType.Mushroom ? image : null;
        return Well(Caption(name), picture, Label(out row.StateStr)).Gap(4).Padding(6, 10).With(row);
    }

    /// <summary>
    /// The warning sign is itself the button for the tip, and the box of 1 by 1 pinned to its top
    /// is a marker that moves with the sign and gives the tip a position. The icon of 48 leaves 4
    /// units of the row's height.
    /// </summary>
    private static ResCreatItemBase Build(ResCreatItemBase row) =>
        row.Showing(
            StatRow(
                    Icon(out row.ResIcon, 48).Width(58),
                    Label(out row.CurrResNum),
                    Rate(
                        Icon(Glyphs.Warning, 42)
                            .Clickable(out row.TipBtn)
                            .Add(row.ShowTipPos = Box(1, 1).Pin(Align.Top)),
                        Label(out row.CreatResNum),
                        Caption(out row.MinStr)
                    ),
                    Rate(Label(out row.CostResNum), Caption(out row.MinStr02))
                )
                .Gap(4)
                .Padding(new Insets(12, 2, 16, 0))
                .Height(RowHeight)
        );

    /// <summary>
    /// Parts are pushed to the right edge, so figures end in line whether or not a warning stands
    /// before them. With the warning of 42 and two gaps of 2, a figure and its unit have 205 - 46 =
    /// 159 units.
    /// </summary>
    private static Node Rate(params ReadOnlySpan<Node> parts) =>
        Row(parts).Gap(2).Width(FigureColumn).Aligned(Align.Right);

    /// <summary>
    /// A block's explanation, which takes the block's place and its height: sunk as its rows are, with the words in the
    /// middle of the room. Left at the top of a room as tall as the rows, the production's explanation had left the
    /// lower third of the window blank, as if its rows had failed to come.
    /// </summary>
    private static Node Explanation(out Text text, out Node box) =>
        box = Column(Paragraph(out text).FontSize(Theme.SmallText).Tint(Theme.Faded).Aligned(Align.Left))
            .Padding(new Insets(20, 20))
            .Aligned(Align.Centre)
            .Framed(Frames.Slot, 20);

    /// <summary>
    /// Unlike an explanation, this has no frame or padding, since the legend's card already gives
    /// it both.
    /// </summary>
    private static Node Help(out Text text) =>
        Paragraph(out text).FontSize(Theme.SmallText).Tint(Theme.Faded).Aligned(Align.TopLeft);
}
