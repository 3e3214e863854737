/*
 * Builds the node trees of the developer console and of the camera test panel, and registers both.
 * The Build overload is chosen by the type of the panel passed in. Each builder lays out widgets
 * and, through out arguments, Ref and Attach, stores them in the panel's fields, so that the
 * panel's own code finds its controls there. Only layout and wiring happen here; a control left
 * out of a tree leaves its field unset.
 */
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Content.DevTools;

/// <summary>The developer console, on a canvas of its own above the game's, and the camera test panel.</summary>
internal sealed class DeveloperConsole : IContentSet
{
    private const float TextSize = 22;

    /// <summary>
    /// Nearly opaque, so that text stays readable over the running game.
    /// </summary>
    private static readonly Color Dark = Color.Hex(0x10182C, 0.96f);
    private static readonly Color Raised = Color.Hex(0x2C3C60);

    /// <summary>
    /// The console is registered as a resource by its path, the camera panel as a template by its
    /// class name. Each factory makes a new panel on every run, so no two trees share fields.
    /// </summary>
    public void Register(AssetCatalog catalog)
    {
        catalog.AddResource(
            DevelopMgr.PanelPath,
            () => new Template("DevelopPanel", () => Build(new DevelopPanelMgr()))
        );
        catalog.AddTemplate(nameof(TestScamera), () => Build(new TestScamera()).Node);
    }

    private static Node Build(DevelopPanelMgr console)
    {
        // Adds the tab's mark as a side effect, so the order of the calls below is the order of
        // TabMarks. It matches the pages in topWindosList: Console, Develop, Profiler, Other. Add
        // or move a tab in both places.
        Node TabNamed(string name, out Button button)
        {
            var tab = Tab(out button, out var mark, Label(name));
            console.TabMarks.Add(mark);
            return tab;
        }

        // Must be filled before the full panel is laid out, since that spreads this list into its
        // column. Every page starts hidden; none is opened here.
        console.topWindosList =
        [
            Build(new DevelopConsolePanel()).Node.Hidden(),
            Build(new DevelopBtnPanel()).Node.Hidden(),
            Information(new DevelopProfilerPanel()).Hidden(),
            Information(new DevelopOtherPanel()).Hidden(),
        ];
        var tabs = Tabs(
            TabNamed("Console", out console.ConsoleBtn),
            TabNamed("Develop", out console.DevelopBtn),
            TabNamed("Profiler", out console.ProfilerBtn),
            TabNamed("Other", out console.OherInfoBtn)
        );
        // Starts hidden while the small icon starts visible, so the console opens in its folded
        // state.
        var full = Column([
                Row(tabs, IconButton(out console.CloseBtn, Glyphs.Close, Frames.RedButton)),
                .. console.topWindosList,
            ])
            .Padding(20)
            .Framed(null)
            .Tint(Dark)
            .Cover()
            .Solid()
            .Hidden()
            .Ref(out console.FullPanel);
        // The assignment inside the call keeps one scaler in both places: attached to the canvas
        // and held by the console.
        var canvas = new Node("Canvas")
            .With(new Canvas { Order = 100 }, console.autoMachCanvas = new AutoMachCanvasScaler())
            .Add(SmallIcon(console), full);
        // The console component goes on the root, above both panels, so hiding either of them does
        // not hide the node that it runs on. It is attached last, when its fields are filled.
        return new Node().Add(canvas).With(console);
    }

    /// <summary>
    /// The three counters start as empty text, which the console's code fills through these fields.
    /// Their colours tell them apart, as they carry no captions: white for the frame rate, yellow
    /// for warnings, red for errors.
    /// </summary>
    private static Node SmallIcon(DevelopPanelMgr console) =>
        Group(
                Icon(Glyphs.Gear, 40),
                Line(out console.fpsCountText),
                Line(out console.warningCountText).Tint(Color.Yellow),
                Line(out console.errorCountText).Tint(Theme.BrightBad)
            )
            .Gap(14)
            .Padding(16, 10)
            .Framed(Frames.Flat, 16)
            .Tint(Dark)
            .Pin(Align.Left, 0, -100)
            .Solid()
            .With(new DevelopUIDrag())
            .Ref(out console.SmallPanel);

    /// <summary>
    /// The detail pane has a fixed height of 380, so a long message scrolls inside it rather than
    /// taking room from the log. The hidden row at the end is the pattern for a log entry; it
    /// stands outside logTextParent, so emptying that list does not remove it.
    /// </summary>
    private static DevelopConsolePanel Build(DevelopConsolePanel tab) =>
        tab.Showing(
            Column(
                    Row(
                        Tick(out tab.lockToggle, "Lock"),
                        Tick(out tab.NormalLogToggle, "Log"),
                        Tick(out tab.WarningLogToggle, "Warning"),
                        Tick(out tab.ErrorLogToggle, "Error")
                    ),
                    Row(
                        InputField(out tab.filterInput, "Filter"),
                        FlatButton("Clear").Width(160).Ref(out tab.ClearLogBtn)
                    ),
                    ScrollList(out tab.logTextParent).Ref(out tab.scrollRect),
                    Divider(),
                    ScrollList(out _, Wrapping(out tab.detailText)).Height(380),
                    Row(Wrapping(out _))
                        .Padding(10, 6)
                        .Framed(Frames.Flat, 8)
                        .Tint(Raised)
                        .Clickable(out _)
                        .Attach(out tab.logTextIDPrefab)
                        .Hidden()
                )
                .Tall()
        );

    /// <summary>
    /// The cell height of 64 equals the height that FlatButton sets, so change them together. The
    /// hidden pattern button stays out of the grid, where it would otherwise count among the real
    /// ones.
    /// </summary>
    private static DevelopBtnPanel Build(DevelopBtnPanel tab) =>
        tab.Showing(
            Column(
                    Scroll(Grid(columns: 0, 214, 64).Ref(out tab.btnParentTrans)),
                    FlatButton("").Hidden().Ref(out tab.btnPrefab)
                )
                .Tall()
        );

    /// <summary>
    /// One layout serves both the profiler and the other page, so it may fill only fields that
    /// DevelopPanelBase declares. The button row and the list start empty, with a hidden pattern
    /// for each beside them.
    /// </summary>
    private static Node Information(DevelopPanelBase tab) =>
        tab.Showing(
            Column(
                    Row().Ref(out tab.topBtnParent),
                    ScrollList(out tab.itemParentTrans),
                    FlatButton("").Width(220).Hidden().Ref(out tab.topBtnPrefab),
                    Wrapping(out _).Hidden().Ref(out tab.itemPrefab)
                )
                .Tall()
        ).Node;

    /// <summary>
    /// The angles here are only captions. What a button does to the camera is up to the panel, so
    /// changing a caption changes no view.
    /// </summary>
    private static TestScamera Build(TestScamera panel) =>
        panel.Sheet(
            Row(InputField(out panel.m_X, "X"), InputField(out panel.m_Y, "Y"), InputField(out panel.m_Z, "Z")),
            Row(Choice(out panel.m_Select, "Perspective", "Orthographic"), MainButton(out panel.m_Affirm, "Turn")),
            Row(QuietButton(out panel.Model01Btn, "40° perspective"), QuietButton(out panel.Model02Btn, "40° flat")),
            Row(QuietButton(out panel.Model03Btn, "60° perspective"), QuietButton(out panel.Model04Btn, "60° flat"))
        );

    private static Node Line(out Text text, string words = "") =>
        Label(out text, words).FontSize(TextSize).Tint(Color.White);

    /// <summary>
    /// Takes the full width because wrapping needs a width to break the text against.
    /// </summary>
    private static Node Wrapping(out Text text) => Line(out text).Wide().Wrapped().Aligned(Align.Left);

    private static Node Tick(out Toggle toggle, string name) => Group(Checkbox(out toggle), Line(out _, name));

    /// <summary>
    /// Drops its handles to the text and the click, so a caller that needs them must reach them
    /// through the returned node, as with Ref. Pattern buttons pass empty words, to be filled in on
    /// their copies.
    /// </summary>
    private static Node FlatButton(string words) =>
        Row(Line(out _, words)).Height(64).Padding(8, 0).Framed(Frames.Flat, 12).Tint(Raised).Clickable(out _);
}
