/*
 * Tests the efficiency upgrades of buildings, from the table rows through the caches and the main
 * and minor lines to the rows of the window. Open fills the static caches, raises a building and
 * opens its desk, which gives the window and both lines. Tests that need other table values
 * therefore change the getter's rows before calling Open, while OpenLongLine rewrites the filled
 * caches afterwards. Lines start at level 1 and are raised with UpEffLv directly, or through a
 * row, which also takes payment.
 */
using Beaconshore.Playtest;

namespace Beaconshore.Tests.Efficiency;

public sealed class EfficiencyTests : IDisposable
{
    private const int Camp = StaticValue.m_WoodBuildID;
    /// <summary>
    /// Id of the property that upgrades are paid with.
    /// </summary>
    private const int Gold = 13;

    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    private static EfficiencyDesk Open(int kind)
    {
        EfficiencyDesk.FillCaches();
        return EfficiencyDesk.Open(EfficiencyDesk.Raise(kind), UIMgr.Ins.FrontTrans);
    }

    private static string BonusOn(BuildEffItemBase row) => row.g_BuildEffRefense.m_ShowPropertyCurrNum.Value;

    /// <summary>Gives the camp's main line levels 0 to 10, in two stages of five.</summary>
    private static EfficiencyDesk OpenLongLine(int cap)
    {
        var desk = Open(Camp);
        // Levels 0 to 5 share the record of level 1, price included, and 6 to 10 get copies with a
        // second stage and another icon. The two dictionaries below must agree with this: stage 1
        // ends at level 5, stage 2 at level 10, and each counts five levels.
        var records = CatcheTable.m_BuildMainEfficiencyDataDic[Camp];
        var plain = (WareHouseMainCommonData)records[1];
        for (var level = 0; level <= 10; level++)
            records[level] =
                level <= 5 ? plain : plain with { LevelStage = 2, IconFolder = "ToolIcon", Icon = "Tool_02" };
        CatcheTable.m_MainLevelToTarget[Camp] = new() { [1] = 5, [2] = 10 };
        CatcheTable.m_MainLevelToLvLenght[Camp] = new() { [1] = 5, [2] = 5 };
        desk.Main.g_BuildingBase.m_DataLvInfo!.MainMaxLv = cap;
        return desk;
    }

    [Fact]
    public void TheCachesCountStagesFromLevelOneAndKeepTheFirstOfTwoRows()
    {
        // The caches start empty in a new game, so the changes to the rows below are seen when
        // FillCaches reads them.
        Assert.Empty(CatcheTable.g_BuildMainEfficiencyDataDic);
        DMainWoodEfficientLv_DataGetter.GetArray()[3].LevelStage = 2;
        var homeRows = DMinorHomeEfficientLv_DataGetter.GetArray();
        homeRows[3].Level = 2;

        EfficiencyDesk.FillCaches();

        Assert.Equal((14, 14), (CatcheTable.m_MainLevelToTarget.Count, CatcheTable.m_MinorLevelToTarget.Count));
        Assert.Equal(new() { [1] = 2, [2] = 3 }, CatcheTable.m_MainLevelToTarget[Camp]);
        // Level 0 is not counted: stage 1 has levels 1 and 2, and stage 2 has level 3 alone.
        Assert.Equal(new() { [1] = 2, [2] = 1 }, CatcheTable.m_MainLevelToLvLenght[Camp]);
        // Rows 2 and 3 now both claim level 2, and the cache must hold the price of the earlier
        // one.
        Assert.Equal(
            homeRows[2].UpLvMatNum,
            CatcheTable.m_BuildMinorEfficiencyDataDic[StaticValue.m_HomeBuildID][2].UpLvMatNum
        );
    }

    [Fact]
    public void AFactorScalesOnlyWhatCameBeforeAndTheCampCutsItsNextTotal()
    {
        (float, float)[] steps = [(1, -3), (0.75f, 0), (-1, 2), (1, 0)];
        // Running totals are 1, then 1 + 0.75 = 1.75, then 1.75 * 2 = 3.5, then 3.5 + 1 = 4.5. The
        // -1 beside the factor 2 takes nothing away.
        foreach (var (row, step) in DMainWoodEfficientLv_DataGetter.GetArray().Zip(steps))
            (row.AddATT, row.MulATT) = step;
        var line = (WareHouseMainEfficiency)Open(Camp).Main;

        // The next total loses its fraction, 3.5 reading 3 and 4.5 reading 4, except at the last
        // level, where it equals the current one. Four raises from level 1 still end at 3.
        foreach (var totals in new[] { (1.75f, 3f), (3.5f, 4f), (4.5f, 4.5f), (4.5f, 4.5f) })
        {
            Assert.Equal(totals, (line.g_CurrMonskeyAttAdd, line.g_NextMonkeyATTAdd));
            line.UpEffLv();
        }
        Assert.Equal(3, line.g_BuildingBase.m_BuildSave!.m_MainEfficientLv);
    }

    /// <summary>
    /// The expected string fixes the order of the notifications as well as their number. Rewards
    /// are compared by exact case, X1.1 for the camp and x1.1 for the sawmill. Each line is raised
    /// three times, yet "main" is heard only twice.
    /// </summary>
    [Theory]
    [InlineData(Camp, "X1.1", "main main workers")]
    [InlineData(StaticValue.m_SawMillBuildID, "x1.1", "main main workers")]
    [InlineData(StaticValue.m_BarracksBuildID, "+1", "main workers main")]
    [InlineData(StaticValue.m_HomeBuildID, "+1", "main beds main")]
    [InlineData(StaticValue.m_HospitalBuildID, "+1", "main workers main")]
    [InlineData(StaticValue.m_CanteenBuildID, "+1", "main workers main dishes")]
    public void EachFamilyNamesItsRewardAndTellsItsOwnListeners(int kind, string reward, string expected)
    {
        var (_, main, minor) = Open(kind);
        var (building, heard) = (main.g_BuildingBase, new List<string>());
        GameEventSystem.m_OnBuildMianefficiencyChanage += (_, _) => heard.Add("main");
        building.m_OnMonkeyNumChanange += () => heard.Add("workers");
        building.m_OnHomeMaxPeopleChanage += () => heard.Add("beds");
        (building.m_BuildInfoBase as CanteenInfo)?.m_OnVegetableNumChanage += () => heard.Add("dishes");
        Assert.Equal(reward, main.g_EffTargetPropertyDes);

        foreach (var line in new[] { main, main, main, minor, minor, minor })
            line.UpEffLv();

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void TheBarracksHoldTheNextLevelsHealing()
    {
        var rows = DMinorBarracksEfficientLv_DataGetter.GetArray();
        (rows[2].RecoveryBlood, rows[3].RecoveryBlood) = ([2], [3]);
        // A line not yet bound to a building has default healing of two ones.
        Assert.Equal([1, 1], new BarracksBuildMinorEfficiency().g_RecoveryBlood);
        var line = (BarracksBuildMinorEfficiency)Open(StaticValue.m_BarracksBuildID).Minor;

        // At level 1 the line already holds the healing of level 2, at level 2 that of level 3,
        // and at level 3, the last, it keeps the same value.
        foreach (var healing in new float[] { 2, 3, 3 })
        {
            Assert.Equal([healing], line.g_RecoveryBlood);
            line.UpEffLv();
        }
    }

    /// <summary>
    /// In stage 1 the fill is (level - 1) / 4, so level 3 gives 0.5. Level 5 ends that stage and
    /// already shows stage 2 empty; from there it is (level - 5) / 5, so level 6 gives 0.2. At the
    /// cap the bar is full: level 7 shows 1 instead of 0.4 when the cap is 7.
    /// </summary>
    [Theory]
    [InlineData(10, new[] { 0, 0.25f, 0.5f, 0.75f, 0, 0.2f, 0.4f, 0.6f, 0.8f, 1 })]
    [InlineData(7, new[] { 0, 0.25f, 0.5f, 0.75f, 0, 0.2f, 1 })]
    public void TheBarFillsStageByStage(int cap, float[] fills)
    {
        var desk = OpenLongLine(cap);
        var row = desk.Window.m_MainEffItem;
        foreach (var fill in fills)
        {
            row.UpDataItem();
            // Level 6 is the first with the icon of stage 2, and only there does the change effect
            // show.
            Assert.Equal(desk.Main.g_EfficientLv == 6, row.g_BuildEffRefense.m_IconChanageEff.Node.ActiveSelf);
            _game.Run(1.1);
            Assert.Equal(fill, row.g_BuildEffRefense.m_EffLvBar.FillAmount, 0.001f);
            desk.Main.UpEffLv();
        }
    }

    [Fact]
    public void ARowSellsOnlyWhatIsPaidForAndAllowedUntilItsWindowCloses()
    {
        var desk = OpenLongLine(cap: 2);
        var (row, price) = (desk.Window.m_MainEffItem, desk.Main.g_UpLvMatNum);
        var view = row.g_BuildEffRefense;
        // Leaves the player one short of the price, whatever the chapter started with.
        GlobalFunction.AddProp(Gold, price - 1 - GlobalFunction.GetProp(Gold));
        row.UpLvEff();
        Assert.Equal((1, price - 1, true), State());

        GlobalFunction.AddProp(Gold, 1);
        // The button is enabled by the change of gold alone, with no call to the row.
        Assert.Equal((1, price, false), State());
        desk.Window.GetAddPeopleBtn(2)!.Clicked.Raise();
        GlobalFunction.AddProp(Gold, price);
        row.UpLvEff();
        // Two prices were put in and one is left, so the click and the direct call together bought
        // one level. The button is grey despite enough gold because level 2 is the cap.
        Assert.Equal((2, price, true), State());
        Assert.True(view.m_UnLockDesObj.ActiveSelf);

        desk.Window.OnClose();
        desk.Main.g_BuildingBase.m_DataLvInfo!.MainMaxLv = 10;
        GlobalFunction.AddProp(Gold, 1);
        // Cap and gold would now allow a sale, so a button that is still grey shows that the
        // closed row no longer reacts.
        Assert.True(view.m_UpLvBtn.m_IsGray);
        Assert.Throws<InvalidCastException>(() => row.SetData(desk.Main.g_BuildingBase, desk.Minor));

        (int, int, bool) State() => (desk.Main.g_EfficientLv, GlobalFunction.GetProp(Gold), view.m_UpLvBtn.m_IsGray);
    }

    [Fact]
    public void ARowBoundToAnotherBuildingNoLongerListensToTheFirst()
    {
        var desk = Open(Camp);
        var (row, first, other) = (desk.Window.m_MainEffItem, desk.Main.g_BuildingBase, EfficiencyDesk.Raise(Camp));
        var line = new WareHouseMainEfficiency();
        line.SetData(other);

        row.SetData(other, line);

        // The event is null once its last listener has gone, which counts as no listeners here.
        Assert.DoesNotContain(
            row,
            first.m_OnUpLvComplete?.GetInvocationList().Select(listener => listener.Target) ?? []
        );
        Assert.Contains(row, other.m_OnUpLvComplete!.GetInvocationList().Select(listener => listener.Target));
    }

    [Fact]
    public void RowsRoundHalvesToEven()
    {
        DMainHospitalEfficientLv_DataGetter.GetArray()[2].ReduceRecoverTime = 0.25f;
        DMinorHospitalEfficientLv_DataGetter.GetArray()[2].ReduceMakeTime = 0.75f;
        var window = Open(StaticValue.m_HospitalBuildID).Window;
        // Both values are exact halves in binary: 0.25 goes down to 0.2 and 0.75 up to 0.8, the
        // even digit each time. Rounding away from zero would give 0.3 for the first.
        Assert.Equal(("-0.2", "-0.8s"), (BonusOn(window.m_MainEffItem), BonusOn(window.m_MinorEffItem)));
    }
}
