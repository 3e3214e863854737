/*
 * Puts one building, widget or panel after another into a known state and reads back the exact
 * text, markup included, that its label shows. The first test raises its buildings in a single
 * colony and gathers what it reads into one list, which it compares only at the end. Sheets are
 * looked up among the showing panels, so each has to be hidden before the next is opened. The
 * second test reads the game's log in place of labels, for a worker unknown to a farm's plots.
 */
namespace Beaconshore.Tests.Framework;

/// <summary>
/// Texts whose own form the game keeps where another would read more like its neighbours: counts in bare digits where
/// their form writes them so, and a tower's title with its level in its own place and case.
/// </summary>
public sealed class OwnFormsTests : IDisposable
{
    private const int Wood = StaticValue.WoodPropID;

    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Asks for the widget by its class's name, so the class and the name it is registered under
    /// have to match.
    /// </summary>
    private static T Widget<T>()
        where T : WorldUIBase => WorldUIMgr.Ins.CreatWordUI<T>(typeof(T).Name);

    /// <summary>
    /// Opens the sheet as a click on the building would and finds it among the showing panels.
    /// Single throws unless exactly one building sheet shows, so a caller hides the previous sheet
    /// first.
    /// </summary>
    private static BuildingSheet SheetOf(BuildingBase building)
    {
        building.ValidLickBuild();
        return UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single();
    }

    /// <summary>The words of every rising line over the map that are in view.</summary>
    private static List<string> RisingLines() =>
        [.. Scene.FindComponents<FlutterText>().Where(line => line.Node.IsActive).Select(line => line.msgLabel.Value)];

    [Fact]
    public void EachTextReadsInItsOwnForm()
    {
        Colony.EndTheLessons();
        Colony.KeepThePeace();
        // Each case holds where the text stands, what was shown and what was expected. Collecting
        // them lets one run report every wrong text and not just the first.
        var cases = new List<(string Where, string Shown, string Expected)>();

        var tower = Colony.Raise(StaticValue.m_DefenseTowerBuildID);
        var name = PanelText.Name(tower);
        _game.Run(0.2);
        var sheet = (DefebseTowerPanel)SheetOf(tower);
        cases.Add(("a tower's title", sheet.m_BuildName.Value, $"{name} <size=18><color=#74BDF5> Lv.1</color></size>"));
        var row = sheet.Tower.DefenseTower_Proper;
        // The expected gain is the difference between two table rows, the tower's current one and
        // the one looked up with its level, so a change of the attack figures in the table does
        // not break the test.
        var next = DefenseTower_DataGetter.GetDataBySameID(row.id, row.Level);
        cases.Add(
            (
                "what a tower's next level adds",
                sheet.nextAtk1_Text.Value,
                $"<color=#22D2B7>+{next.ATK - row.ATK}</color>"
            )
        );
        UIMgr.Ins.HideAllUI_oftenShow();
        // The last level comes from the building itself, so the expected title follows if towers
        // gain or lose levels.
        var last = ((DefenseTower)tower.g_BuildInfoBase).maxLevel;
        Colony.Upgrade(tower, last);
        _game.Run(0.5);
        cases.Add(
            (
                "a tower's title at its last level",
                SheetOf(tower).m_BuildName.Value,
                $"{name} <size=18><color=#74BDF5> Lv.{last}</color></size>"
            )
        );
        UIMgr.Ins.HideAllUI_oftenShow();

        var camp = Colony.Raise(StaticValue.m_WoodBuildID);
        _game.Run(0.2);
        var store = ((UIWareHouse)SheetOf(camp)).Store;
        // Figures of four digits would betray a thousands separator or a shortened form, which a
        // count below 1000, as in 999/1000, could not. The amount may exceed the capacity, and
        // both are shown as given.
        store.Set(Wood, 5160, 2160, isFull: true);
        cases.Add(("a store's line", store.m_CurrSaveNum.Value, "5160/2160"));
        UIMgr.Ins.HideAllUI_oftenShow();

        var hitPoints = Widget<WUI_BuildHPBar>();
        hitPoints.SetData(999, 1000, isSelect: true);
        cases.Add(("a building's hit points", hitPoints.m_BarDes.Value, "999/1000"));
        var site = Widget<WUI_CreatMatBar>();
        // With 200 delivered out of 1700 needed the bar shows only the remainder, 1700 - 200 =
        // 1500.
        site.SetData(new() { [Wood] = 200 }, new() { [Wood] = 1700 });
        cases.Add(("what a site still waits for", site.m_BarDes.Value, "1500"));
        var canteen = Widget<WUI_CantenCurrSave>();
        canteen.SetData(1200, 1500);
        cases.Add(("a canteen's portions", canteen.m_CurrSaveNum.Value, "1200/1500"));

        Colony.Populate(4);
        var farm = Colony.Raise(StaticValue.m_FarmlandBuildID);
        Colony.Staff(farm);
        farm.g_BuildInfoBase.LoadWorkerAddRes();
        var pop = farm.g_BuildInfoBase.AddResList[0];
        pop.StartPop(Wood, 1200);
        cases.Add(("a plot's gain", pop.resCount.Value, "+1200"));

        var wood = LanguageMgr.GetNewTranstion(Wood.GetResTableData().name);
        var light = BuildingMgr.Ins.m_LightHouseBuild.g_BuildInfoBase.Node;
        // The gain and the theft are both started before the half second runs, so that both lines
        // are in view when they are read together.
        MapCWMgr.Ins.AddParaBol(Wood, 1200, light, light);
        Theft.Show(camp.g_BuildInfoBase, Wood, 1500);
        _game.Run(0.5);
        var lines = RisingLines();
        // The gain is told apart by the good's name at its start and the theft by its colour. A
        // line that never rose counts as an empty text, so it is reported with the other cases and
        // throws nothing.
        cases.Add(("a gain that lands", lines.FirstOrDefault(line => line.StartsWith(wood)) ?? "", $"{wood}+1200"));
        cases.Add(
            ("a theft", lines.FirstOrDefault(line => line.Contains("EE0000")) ?? "", "<color=#EE0000>-1500</color>")
        );

        var reveal = UIMgr.Ins.ShowUI<UIBoxReward>(new UIBoxRewardData([], BoxRewardType.Normal))!.OneByOne;
        var good = reveal.m_ResRewardAniItem;
        // The chest is opened without rewards and its item filled by hand: 1482 is the amount
        // gained, shown with a plus, and 5160 the stock, shown bare.
        good.SetData(new(RewardAddType.New, RewardType.Res, Wood, 1482, 5160), reveal, isHurried: false);
        cases.Add(("a good that a chest reveals, over the stock", good.m_HaveResNum.Value, "5160"));
        cases.Add(("a good that a chest reveals", good.m_CurrResNum.Value, "+1482"));

        var wrong = cases.Where(shown => shown.Shown != shown.Expected).ToList();
        Assert.True(
            wrong.Count == 0,
            string.Join("\n", wrong.Select(shown => $"{shown.Where} reads \"{shown.Shown}\", not \"{shown.Expected}\""))
        );
    }

    /// <summary>
    /// A plot building told of a worker that it has no plot for logs the frame's own lines: "空的AI" at a death, and
    /// "错误：在已有列表里找不到工人！" with the worker's name at a removal.
    /// </summary>
    [Fact]
    public void APlotBuildingLogsItsOwnLinesForAWorkerItHasNoPlotFor()
    {
        GameConfig.GameSetting.gameModel = GameModel.Debug;
        Colony.EndTheLessons();
        var farm = Colony.Raise(StaticValue.m_FarmlandBuildID);
        // Someone outside the farm's own workers, hence without a plot there.
        var stranger = Colony.Workers.First(worker => !farm.MonkeyGarr.Contains(worker));
        var plots = ((ProducerBuildInfo)farm.g_BuildInfoBase).Plots!;
        // Empties the errors gathered while the colony was set up, so that the exact comparison
        // below sees only what the two calls log.
        _game.TakeErrors();

        plots.OnDeath(stranger);
        plots.OnRemoved(stranger);

        // The line for a death is sought among all the log's lines, since it is no error: the list
        // of errors below holds the removal's line alone.
        Assert.Contains(_game.Lines, line => line.Message == "空的AI");
        Assert.Equal([$"错误：在已有列表里找不到工人！{stranger.Node.Name}"], _game.TakeErrors());
    }
}
