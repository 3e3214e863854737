using Beaconshore.Playtest;

namespace Beaconshore.Tests.Sheets;

/// <summary>
/// A player who clicks a sheet's close button, its upgrade button or its plus finds them where they were, whatever the
/// sheet came to show meanwhile: a price not yet met and then met, an upgrade that starts and ends, a worker added, the
/// rows of a new level.
/// </summary>
public sealed class SheetsStandStillTests : IDisposable
{
    private TestGame _game = null!;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1, 1600, 900)]
    [InlineData(1, 1280, 720)]
    [InlineData(1, 720, 1280)]
    [InlineData(1, 900, 1600)]
    [InlineData(2, 1600, 900)]
    [InlineData(2, 720, 1280)]
    public void EverySheetKeepsItsCloseButtonTitleAndButtonsInPlaceThroughItsLevels(
        int chapter,
        int width,
        int height
    ) => NoneMoved(EveryKind(chapter, width, height).SelectMany(Walk));

    /// <summary>
    /// A sheet that is shut and opened again on the same building, as a task's way does with a building whose upgrade
    /// has just begun, stands where it stood: its box is one for every state of the building below its last level, short
    /// of prosperity or of a price, able to upgrade, under way, at each level; and the sheet that stays open as the last
    /// level is reached keeps that box too.
    /// </summary>
    [Theory]
    [InlineData(1, 1600, 900)]
    [InlineData(1, 1280, 720)]
    [InlineData(1, 720, 1280)]
    [InlineData(2, 1600, 900)]
    [InlineData(2, 720, 1280)]
    public void EverySheetOpenedAgainStandsInTheSameBoxWhateverItsBuildingCameTo(int chapter, int width, int height) =>
        NoneMoved(EveryKind(chapter, width, height).SelectMany(Reopen));

    private static void NoneMoved(IEnumerable<string> moves)
    {
        var moved = moves.ToList();
        Assert.True(moved.Count == 0, string.Join("\n", moved));
    }

    /// <summary>A peaceful colony of the chapter with one building of every kind, each with a store for every item of a price.</summary>
    private IEnumerable<BuildingBase> EveryKind(int chapter, int width, int height)
    {
        _game = TestGame.InChapter(chapter);
        Screen.Size = new(width, height);
        Colony.EndTheLessons();
        Colony.KeepThePeace();
        Colony.Populate(12);
        return Colony.OneOfEveryKind();
    }

    /// <summary>Takes a building through its states and levels, and opens its sheet afresh at each.</summary>
    private IEnumerable<string> Reopen(BuildingBase building)
    {
        GlobalFunction.g_UIMain!.prosperity.Value = 0;
        var first = Open(building, out var name);
        var moved = new List<string>();
        void Compare(string moment)
        {
            _game.Run(0.1);
            var kept = Open(building, out _, again: false);
            if (!Same(first, kept))
                moved.Add($"{name} Lv.{building.g_BuildLevel} {moment}, kept open: from {Box(first)} to {Box(kept)}");
            // At the last level a sheet opened afresh is as high as what it shows, and gives the view back.
            if (building.g_isMaxLevel)
                return;
            var again = Open(building, out _);
            if (!Same(first, again))
                moved.Add(
                    $"{name} Lv.{building.g_BuildLevel} {moment}, opened again: from {Box(first)} to {Box(again)}"
                );
        }

        Compare("short of prosperity");
        Colony.Prosper();
        Compare("with the prosperity met");
        Afford(building);
        Compare("with the materials met");
        for (var step = 0; !building.g_isMaxLevel && step < 40; step++)
        {
            Colony.Prosper();
            Afford(building);
            Press(MainButton(UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single()));
            if (building.m_IsFillEndurance)
                break;
            Compare("under way");
            building.QuickCreatComplete();
            Compare(building.g_isMaxLevel ? "at the last level" : "as the level is reached");
        }
        if (!building.g_isMaxLevel)
            moved.Add($"{name} Lv.{building.g_BuildLevel}: the upgrades did not reach the last level");
        UIMgr.Ins.HideAllUI_oftenShow();
        _game.Run(1);
        return moved;
    }

    /// <summary>The box of the building's sheet, shut and opened again first unless it is to be read as it stands.</summary>
    private Area Open(BuildingBase building, out string name, bool again = true)
    {
        if (again || !UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Any())
        {
            UIMgr.Ins.HideAllUI_oftenShow();
            _game.Run(0.5);
            building.ValidLickBuild();
            _game.Run(1);
        }
        var panel = UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single();
        name = panel.GetType().Name;
        return panel.m_WindowTran.Rect.ScreenArea;
    }

    private static string Box(Area area) => $"({area.Min.X:0}, {area.Min.Y:0})-({area.Max.X:0}, {area.Max.Y:0})";

    private static bool Same(Area one, Area other) =>
        Vector2.Distance(one.Min, other.Min) + Vector2.Distance(one.Max, other.Max) <= 1;

    /// <summary>
    /// At the side of a wide window the foot of a sheet stands close under what is over it, the card of the next level's
    /// gains, a tower's level or the boat's unlocks, and its button close under the price or the shortfall of
    /// prosperity, whether the sheet is short of prosperity, has a price to pay or shows the upgrade under way: the foot
    /// once kept the room of a second row of prices, which few prices take there, as a blank over the caption "Cost",
    /// and a tower's and the boat's kept it under their price. The card fits its rows: it kept that room and the room of
    /// its kind's longest list, as a blank of 35 to 40 pixels over and under a short one. What a sheet with a card keeps
    /// is shared evenly between the room over the heading "Next level" and the room over the caption "Cost".
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ASheetAtTheSideKeepsNoBlankInItsFoot(int chapter)
    {
        var blanks = new List<string>();
        // At the first level and at a later one, as a price may take one row at one and two at the other.
        foreach (var building in EveryKind(chapter, 1600, 900))
        foreach (var level in new[] { 1, Math.Min(3, building.g_MaxLevel - 1) }.Distinct())
        {
            UIMgr.Ins.HideAllUI_oftenShow();
            _game.Run(1);
            if (!building.m_IsFillEndurance)
                building.QuickCreatComplete();
            Colony.Upgrade(building, level);
            GlobalFunction.g_UIMain!.prosperity.Value = 0;
            building.ValidLickBuild();
            _game.Run(1);
            var panel = UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single();
            if (Foot.Of(panel) is not { } foot)
                continue;
            void Measure(string moment)
            {
                _game.Run(0.2);
                var name = $"{panel.GetType().Name} Lv.{building.g_BuildLevel} {moment}";
                var parts = foot();
                var above = parts.Over.Rect.ScreenArea.Min.Y - parts.Caption.Rect.ScreenArea.Max.Y;
                if (panel is KindPanel kind)
                {
                    // A kind of one level, as the first chapter's coal kiln, shows no next level.
                    if (!kind.m_NotMaxLvWindow.Node.IsActive)
                        return;
                    // The room that the kind's longest list and price leave is shared between the room over the
                    // heading "Next level" and the room over the caption "Cost": all over the heading, it stood as a
                    // band of up to 70 pixels under the crew that read as a row left empty.
                    var heading = kind.m_NotMaxLvWindow.LevelStep.Node;
                    while (heading.Parent != kind.m_NotMaxLvWindow.Node)
                        heading = heading.Parent!;
                    var overHeading = Over(kind.m_NotMaxLvWindow.Node).Min.Y - heading.Rect.ScreenArea.Max.Y;
                    if (Math.Abs(overHeading - above) > 2 || Math.Max(overHeading, above) > MostSpread)
                        blanks.Add($"{name}: {overHeading:0} over the heading and {above:0} over the caption");
                }
                else if (above > MostGap)
                    blanks.Add($"{name}: {above:0} over the caption");
                if (parts.Price.MinBy(line => line.Rect.ScreenArea.Min.Y) is { } lowest)
                {
                    var under = lowest.Rect.ScreenArea.Min.Y - parts.Button.Rect.ScreenArea.Max.Y;
                    if (under > MostGap)
                        blanks.Add($"{name}: {under:0} between the price and the button");
                }
                if (panel is KindPanel { m_NotMaxLvWindow.m_NextLvPropertyShowItemBase: var gains })
                {
                    var rows = gains
                        .Node.GetComponentsInChildren<UpLvPropertyItem>()
                        .Select(row => row.Node.Rect.ScreenArea)
                        .ToList();
                    var card = gains.Room!.Rect.ScreenArea;
                    var blank =
                        card.Height - (rows.Count > 0 ? rows.Max(row => row.Max.Y) - rows.Min(row => row.Min.Y) : 0);
                    if (rows.Count > 0 && blank > 2 * MostGap)
                        blanks.Add($"{name}: {blank:0} of the card over and under its rows");
                }
            }

            Measure("short of prosperity");
            Colony.Prosper();
            Afford(building);
            panel.ShowPanel();
            Measure("with a price to pay");
            Press(MainButton(panel));
            Measure("under way");
        }
        Assert.True(blanks.Count == 0, string.Join("\n", blanks));

        // The lowest edge of what stands over a part of the sheet, in the sheet's column.
        static Area Over(Node part)
        {
            var column = part.Parent!.Children.Where(child => child.IsActive && !child.Rect.IgnoresLayout).ToList();
            var index = column.IndexOf(part);
            Assert.True(index > 0, $"nothing stands over {part.Name}");
            return column[index - 1].Rect.ScreenArea;
        }
    }

    /// <summary>The most room, in pixels at 1600 x 900, that a sheet at the side leaves over one of its headings.</summary>
    private const float MostSpread = 48;

    /// <summary>
    /// At the side of a wide window the boat's and a tower's price stand in a tray, whose pills share its width with as
    /// much room at its ends as between them, at a level whose price has two materials and at one with three: two pills
    /// left the tray's right third empty, and three touched its ends.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ATraysPricesStandEvenlyAcrossIt(int chapter)
    {
        var (uneven, seen) = (new List<string>(), new HashSet<string>());
        foreach (var building in EveryKind(chapter, 1600, 900))
        foreach (var level in Enumerable.Range(1, building.g_MaxLevel - 1))
        {
            UIMgr.Ins.HideAllUI_oftenShow();
            _game.Run(0.5);
            if (!building.m_IsFillEndurance)
                building.QuickCreatComplete();
            Colony.Upgrade(building, level);
            Colony.Prosper();
            building.ValidLickBuild();
            _game.Run(1);
            var panel = UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single();
            if (Foot.Of(panel) is not { } foot || panel is KindPanel)
                break;
            var pills = foot().Price.Count() is > 0 ? Pills(panel) : [];
            var name = $"{panel.GetType().Name} with {pills.Count}";
            if (pills.Count == 0 || !seen.Add(name))
                continue;
            var tray = pills[0].Parent!.Parent!.Rect.ScreenArea;
            name = $"{name} at Lv.{building.g_BuildLevel}";
            foreach (var row in pills.Select(pill => pill.Rect.ScreenArea).GroupBy(pill => MathF.Round(pill.Min.Y)))
            {
                var across = row.OrderBy(pill => pill.Min.X).ToList();
                float[] rooms =
                [
                    across[0].Min.X - tray.Min.X,
                    .. across.Zip(across.Skip(1), (left, right) => right.Min.X - left.Max.X),
                    tray.Max.X - across[^1].Max.X,
                ];
                if (rooms.Min() < 5 || rooms.Max() - rooms.Min() > 1.5f)
                    uneven.Add(
                        $"{name}: {string.Join(", ", rooms.Select(room => room.ToString("0.0")))} in {Box(tray)}"
                    );
            }
        }
        Assert.True(seen.Count >= 2, $"seen: {string.Join(", ", seen)}");
        Assert.True(uneven.Count == 0, string.Join("\n", uneven));

        static List<Node> Pills(BuildingSheet panel) =>
            (
                panel switch
                {
                    UIBaseBuild boat => boat.m_BuildUpLvWindow.CostLines.Select(line => line.Node),
                    DefebseTowerPanel tower => tower.propItemList.Select(line => line.Node),
                    _ => [],
                }
            )
                .Where(pill => pill.IsActive)
                .ToList();
    }

    /// <summary>
    /// The parts of a sheet's foot as they show: what stands over its caption, the caption, the lowest row of the price
    /// or the shortfall of prosperity, or the tray that holds them where a sheet has one, none while the upgrade is under
    /// way, and the upgrade button.
    /// </summary>
    private sealed record Foot(Node Over, Node Caption, IEnumerable<Node> Price, Node Button)
    {
        public static Func<Foot>? Of(BuildingSheet panel) =>
            panel switch
            {
                KindPanel kind => () =>
                    Priced(
                        kind.m_NotMaxLvWindow.m_NextLvPropertyShowItemBase.Room!,
                        kind.m_NotMaxLvWindow.m_BuildUpLvWindow
                    ),
                UIBaseBuild boat => () => Priced(boat.m_ScrollRect.Node.Parent!, boat.m_BuildUpLvWindow),
                DefebseTowerPanel tower => () =>
                    new(
                        Beside(tower.levelFilled_img.Node, tower.NextLevelNeed_obj.Parent!),
                        (tower.NextLevelNeed_obj.IsActive ? tower.NextLevelNeed_obj : tower.UpdateShard_obj).Child(0),
                        tower.NextLevelNeed_obj.IsActive
                            ? tower.propItemList.Select(line => line.Node).Where(line => line.IsActive).Select(InTray)
                            : [],
                        tower.Upgrade_Btn.Node
                    ),
                _ => null,
            };

        /// <summary>The part of the sheet that holds the node and stands beside the foot.</summary>
        private static Node Beside(Node node, Node foot)
        {
            while (node.Parent != foot.Parent)
                node = node.Parent!;
            return node;
        }

        /// <summary>The tray that a price's pill or shortfall stands in, the nearest that draws, or else the pill itself.</summary>
        private static Node InTray(Node part) =>
            new[] { part.Parent, part.Parent?.Parent }.FirstOrDefault(holder =>
                holder?.GetComponent<Image>() is { Enabled: true }
            )
            ?? part;

        private static Foot Priced(Node over, BuildUpLvWindow window)
        {
            var priced = window.m_UpLvMatWindow.IsActive;
            IEnumerable<Node> price =
                !priced ? []
                : window.m_DeficiencyHonor.IsActive ? [InTray(window.m_DeficiencyHonor)]
                : window.CostLines.Select(line => line.Node).Where(line => line.IsActive).Select(InTray);
            return new(over, priced ? window.CostCaption : window.m_BuildingStr, price, window.m_UpBuildBtn.Node);
        }
    }

    /// <summary>The gap between a sheet's rows, and a unit for rounding.</summary>
    private const float MostGap = 11;

    /// <summary>
    /// A sheet shut while the window changed its shape takes the new shape's form as it opens, and keeps no height that
    /// it had in the old one, where its picture and its foot were larger.
    /// </summary>
    [Fact]
    public void ASheetOpenedAfterTheWindowChangedItsShapeIsAsHighAsWhatItShows()
    {
        _game = TestGame.InChapter();
        Screen.Size = new(1600, 900);
        var cottage = Colony.Raise(StaticValue.m_HomeBuildID);
        cottage.ValidLickBuild();
        _game.Run(1);
        UIMgr.Ins.HideAllUI_oftenShow();
        _game.Run(1);

        Screen.Size = new(720, 1280);
        _game.Run(0.5);
        cottage.ValidLickBuild();
        _game.Run(1);
        var window = UIMgr.Ins.GetUIByShowingUIDic<HomeBuild>()!.m_WindowTran;
        Assert.Equal(window.Require<Layout>().PreferredHeight(window.Rect.Width), window.Rect.Height, 1f);
    }

    /// <summary>Opens the building's sheet while it is short of prosperity, and takes it through every level.</summary>
    private IEnumerable<string> Walk(BuildingBase building)
    {
        GlobalFunction.g_UIMain!.prosperity.Value = 0;
        building.ValidLickBuild();
        _game.Run(1);
        var panel = UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single();
        var first = Places(panel);
        var moved = new List<string>();
        void Compare(string moment)
        {
            _game.Run(0.1);
            foreach (
                var layout in Canvas
                    .OverflowingLayouts()
                    .Where(layout => layout.Node.GetComponentInParent<BuildingSheet>() == panel)
            )
                moved.Add(
                    $"{panel.GetType().Name} Lv.{building.g_BuildLevel} {moment}: {PathOf(layout.Node, panel.Node)} overflows {layout.PreferredHeight(layout.Rect.Width)} in {layout.Rect.Height}"
                );
            foreach (var (part, area) in Places(panel))
                if (
                    first.TryGetValue(part, out var was)
                    && Vector2.Distance(was.Min, area.Min) + Vector2.Distance(was.Max, area.Max) > 1
                )
                    moved.Add(
                        $"{panel.GetType().Name} Lv.{building.g_BuildLevel} {moment}: {part} from {was} to {area}"
                    );
        }

        Colony.Prosper();
        Press(MainButton(panel));
        Compare("with the prosperity met");
        Afford(building);
        Compare("with the materials met");
        if (panel is DefebseTowerPanel)
        {
            // A tower that burns says so on its sheet when the sheet is next drawn afresh, as its frost does.
            Colony.Ignite(building);
            panel.ShowPanel();
            Compare("on fire");
            if (!((DefebseTowerPanel)panel).FireShard_obj.IsActive)
                moved.Add($"{panel.GetType().Name}: no notice of the fire");
            building.g_BuildInfoBase.g_CurrHP = building.g_BuildInfoBase.g_MaxHP;
            panel.ShowPanel();
            Compare("with the fire out");
        }
        for (var step = 0; !building.g_isMaxLevel && moved.Count == 0; step++)
        {
            Colony.Prosper();
            Afford(building);
            Press(MainButton(panel));
            if (building.m_IsFillEndurance || step > 40)
            {
                moved.Add(
                    $"{panel.GetType().Name} Lv.{building.g_BuildLevel}: the upgrade did not start {Upgrades.HasProsperity(building)} {Upgrades.HasMaterials(building)} {MainButton(panel)?.IsActive} {string.Join(",", Upgrades.Price(building))} {string.Join(",", UIMgr.Ins.ShowingPanels.Select(p => p.GetType().Name))}"
                );
                break;
            }
            Compare("as the upgrade starts");
            if (AddButton(panel) is { } add)
            {
                Press(add);
                Compare("with a worker added");
            }
            building.QuickCreatComplete();
            Compare("as the level is reached");
        }
        UIMgr.Ins.HideAllUI_oftenShow();
        _game.Run(1);
        return moved;
    }

    /// <summary>
    /// Stocks what the next level costs, beyond any store's room; an item whose store the map has no room for yet is
    /// paid in mushrooms.
    /// </summary>
    private static void Afford(BuildingBase building)
    {
        foreach (var (item, amount) in Upgrades.Price(building))
            GlobalFunction.AddProp(item, amount, overCapacity: true);
        if (Upgrades.HasMaterials(building))
            return;
        foreach (var price in (OrderedDictionary<int, int>[])[building.m_MainMats, building.m_CreatBuildMinorMats])
        foreach (var item in price.Keys.Where(item => GlobalFunction.GetProp(item) < price[item]).ToList())
        {
            price.Remove(item);
            price.Increase(StaticValue.MushroomPropID, 1);
        }
        GlobalFunction.AddProp(StaticValue.MushroomPropID, 100, overCapacity: true);
    }

    private static Node? MainButton(BuildingSheet panel) =>
        panel is UIWorkBuild workshop ? workshop.m_UpLevelBtn.Node : panel.buildLevUpBtnTrans;

    private static Node? AddButton(BuildingSheet panel) =>
        panel switch
        {
            KindPanel kind => kind.GetAddPeopleBtn()?.Node,
            DefebseTowerPanel tower => tower.GetAddPeopleBtn().Node,
            _ => null,
        };

    private static void Press(Node? button)
    {
        if (button is { IsActive: true })
            button.GetComponent<Button>()!.Clicked.Raise();
    }

    /// <summary>
    /// Where the title's first letter stands, and every button of the sheet that shows, by its place among the sheet's
    /// nodes: but the cards that a strip scrolls, and the icons beside figures that explain them, which stand in the
    /// middle of their figure with it.
    /// </summary>
    private static Dictionary<string, Area> Places(BuildingSheet panel)
    {
        var title = panel.m_BuildName.Node.Rect.ScreenArea;
        var places = new Dictionary<string, Area>
        {
            ["title"] = new(title.Min with { Y = title.Max.Y }, title.Min with { Y = title.Max.Y }),
        };
        foreach (var button in panel.Node.GetComponentsInChildren<Button>())
            if (
                button.Node.IsActive
                && button != panel.m_CloseBtnBig
                && button.Node.GetComponentInParent<ScrollView>() is null
                && button.Node.GetComponent<ShowAddPropertyDesItem>() is null
            )
                places[PathOf(button.Node, panel.Node)] = button.Node.Rect.ScreenArea;
        return places;
    }

    private static string PathOf(Node node, Node root)
    {
        var path = new List<string>();
        for (var step = node; step != root && step is not null; step = step.Parent)
            path.Add($"{step.Name}#{step.Parent?.Children.ToList().IndexOf(step)}");
        path.Reverse();
        return string.Join("/", path);
    }
}
