/*
 * Registers one template per building's efficiency window, keyed by the window class's name. A
 * template's builder makes the window and shows a column of upgrade rows in it, mostly closed by a
 * strip of workers. Each row is a card in three parts, and all three write the widgets they make
 * into the same BuildEffRefense through out arguments. That view is then attached to the card's
 * node beside the row's own item component, so the references are filled before either is
 * attached.
 */
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.Efficiency;

/// <summary>The nine efficiency windows. Each is a column as wide as a sheet's inside, for a panel to host.</summary>
internal sealed class EfficiencyWindows : IContentSet
{
    /// <summary>
    /// Taken from the sheet's width, so the windows follow when the theme's value changes.
    /// </summary>
    private const float WindowWidth = Theme.SheetWidth - 44;

    /// <summary>
    /// These three are properties, so the art is looked up at each use, inside a template's
    /// builder, and not when the class is initialised.
    /// </summary>
    private static Sprite Tool => Art(StaticValue.ToolIconABName, "Tool01");
    private static Sprite Swords => Art("Hud", "hud_swords");
    private static Sprite Place => Art(StaticValue.BuildAddPropertyABName, "BuildAddProperty_01");

    public void Register(AssetCatalog catalog)
    {
        // The parts come as a function, so each run of the builder makes new row components and
        // nodes; a ready array would put the same nodes into every window built. The key is the
        // class's bare name, so renaming a window class renames its template.
        void Add<TWindow>(Func<Node[]> parts)
            where TWindow : BuildDesWindowBase, new() =>
            catalog.AddTemplate(
                typeof(TWindow).Name,
                () =>
                    new TWindow()
                        .Showing(Column(parts()).Gap(10).Padding(new Insets(0, 0, 0, 12)).Width(WindowWidth))
                        .Node
            );

        Add<WareHouseDesWindow>(() =>
            [
                Line(new WareHouseMainEffItem(), Tool),
                Line(new WareHouseMinorEffItem(), Art("WorldWidgets", "sign_full_crate")),
                Workers(),
            ]
        );
        Add<BarracksBuildDesWindow>(() =>
            [
                Line(new BarracksBuildMainEffItem(), Swords),
                Line(new BarracksBuildMinorEffItem(), Glyphs.Heart),
                Workers(),
            ]
        );
        // The minor row passes its own reward icon, soup; a row that passes none gets the fallback
        // chosen in Line.
        Add<CanteenDesWindow>(() =>
            [
                Line(new CanteenMainEffItem(), Item("soup")),
                Line(new CanteenMinorEffItem(), Glyphs.Bolt, reward: Item("soup")),
                Workers(),
            ]
        );
        Add<FishingDesWindow>(() =>
            [
                Line(new FishingMainEffItem(), Item("food"), reward: Item("food")),
                Line(new FishingMinorEffItem(), Glyphs.Clock),
                Workers(),
            ]
        );
        Add<GoHuntingBuildDesWindow>(() =>
            [
                Line(new GoHuntingBuildMainEffItem(), Swords),
                Line(new GoHuntingBuildMinorEffItem(), Item("food")),
                Workers(),
            ]
        );
        // Home is the one window here without a strip of workers.
        Add<HomeDesWindow>(() =>
            [Line(new HomeMainEffItem(), Glyphs.Moon), Line(new HomeMinorEffItem(), Glyphs.Heart)]
        );
        Add<HospitalDesWindow>(() =>
            [Line(new HospitalMainEffItem(), Glyphs.Heart), Line(new HospitalMinorEffItem(), Glyphs.Clock), Workers()]
        );
        Add<IronBuildDesWindow>(() =>
            [Line(new IronBuildMainEffItem(), Item("iron")), Line(new IronBuildMinorEffItem(), Glyphs.Clock), Workers()]
        );
        Add<SmeltDesWindow>(() =>
            [Line(new SmeltMainEffItem(), Item("steel")), Line(new SmeltMinorEffItem(), Glyphs.Clock), Workers()]
        );
    }

    /// <summary>
    /// Adds the bundle's prefix, so "iron" asks for "item_iron".
    /// </summary>
    private static Sprite Item(string name) => Art(StaticValue.PropIconABName, $"item_{name}");

    /// <summary>The two icons stay for the rows that load none of their own.</summary>
    private static Node Line(BuildEffItemBase row, Sprite bonus, Sprite? reward = null)
    {
        // One view per row: sharing it between rows would let the later row overwrite the earlier
        // one's references.
        var view = new BuildEffRefense();
        // The three parts run as arguments, before With, so the view already holds its widgets
        // when it is attached. A null reward becomes the Place icon.
        return Card(Emblem(view), Progress(view, bonus, reward ?? Place), Purchase(view)).Height(176).With(view, row);
    }

    /// <summary>
    /// The level tag sits under the icon, and the sunburst behind the icon is handed to the view as
    /// a component of its own.
    /// </summary>
    private static Node Emblem(BuildEffRefense view) =>
        Column(
                Slot(Sunburst(150).Attach(out view.m_IconChanageEff), Icon(out view.m_EffIcon, 72)).Sized(96),
                Tag(out view.m_EffLv)
            )
            .Gap(4)
            .Width(104)
            .Aligned(Align.Centre);

    /// <summary>
    /// Three lines: name and current value, level bar and next gain, then the unlock text. The
    /// gain's icon and caption share one parent reference, so they can be handled together. The
    /// unlock text fills two fields, its label and its node.
    /// </summary>
    private static Node Progress(BuildEffRefense view, Sprite bonus, Sprite reward) =>
        Column(
                Row(
                    Label(out view.m_EffName).Wide().Aligned(Align.Left),
                    Group(
                        Icon(out view.m_ShowPropertyIcon, 36, bonus),
                        Label(out view.m_ShowPropertyCurrNum).Tint(Theme.Good)
                    )
                ),
                Row(
                        ProgressBar(out view.m_EffLvBar),
                        Group(
                                Icon(out view.m_TargetPropertyIcon, 36, reward),
                                Caption(out view.m_TargetPropertyDes, "+1")
                            )
                            .Ref(out view.m_TargetPropertyParent)
                    )
                    .Height(40),
                Paragraph(out view.m_UnLockDesStr)
                    .FontSize(Theme.SmallText)
                    .Tint(Theme.Bad)
                    .Ref(out view.m_UnLockDesObj)
            )
            .Gap(4);

    /// <summary>
    /// The price group and the lock have separate references and are both built here; this method
    /// hides neither, so the choice between them belongs to whoever holds the view. The button
    /// stands outside both. Its first out value is discarded, and the view's m_UpLvBtn comes from
    /// Repeating instead.
    /// </summary>
    private static Node Purchase(BuildEffRefense view) =>
        Column(
                Group(Icon(out view.m_UpLvMatIcon, 36), Caption(out view.m_UpLvMatNum)).Ref(out view.m_CanUpObj),
                Icon(Glyphs.Lock, 36).Ref(out view.m_CanNotUpObj),
                MainButton(out _, out view.m_UpLvStr).Small().Width(170).Repeating(out view.m_UpLvBtn)
            )
            .Gap(6)
            .Width(180)
            .Aligned(Align.Centre);

    /// <summary>
    /// The strip's out value is discarded, so the window keeps no reference to it from here.
    /// </summary>
    private static Node Workers() => StaffWidgets.WorkerStrip(out _);
}
