/*
 * Checks how CatcheTable turns configuration rows into its static lookups. One test loads the
 * game's own tables for both chapters; the others pass in a single made-up row for building 7,
 * read the lookup back and collect the logged complaints with TakeErrors.
 */
namespace Beaconshore.Tests.Buildings;

public sealed class CatcheTableTests : IDisposable
{
    private readonly TestGame _game = new(options => options with { Debug = true });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void BothChaptersCacheWithoutComplaintAndCardsOnlyOnce()
    {
        PlayerDataMgr.Ins.Init();
        CatcheTable.Init();
        Assert.Equal(1, CatcheTable.g_UnlockBuildLvData[StaticValue.m_WoodBuildID]);
        Assert.DoesNotContain(StaticValue.RouPropID, CatcheTable.g_BuildMatsID.Keys);

        PlayerDataMgr.Ins.data.moduleRequest.curChapterID = 2;
        CatcheTable.Init();

        // Init has now run twice, so the rewards add up to the table's length only if the second
        // run does not append them again.
        Assert.Contains(StaticValue.AdvancedCoalPropID, CatcheTable.g_BuildMatsID.Keys);
        Assert.Equal(PZBCardReward_DataGetter.GetArray().Length, CatcheTable.g_CardRewardDic.Values.Sum(r => r.Count));
    }

    [Fact]
    public void MaterialsDropZerosSumRepeatsAndComplainOfOddLists()
    {
        // The lists are pairs of item and amount. The main one drops 0, 0 and sums 5 and 3 to 8 of
        // item 101; the minor one ends in 102 without an amount, which is left out and logged
        // once.
        DBuildingLevelInfo_PropertyBase level = new() { BuildID = 7, Level = 1 };
        (level.MainConsume, level.MinorConsume) = ([101, 5, 0, 0, 101, 3], [101, 5, 102]);

        CatcheTable.CatcheBuildLvData([new() { ID = 7 }], [level]);

        Assert.Equal([new(101, 8)], CatcheTable.GetBuildMainMats(7, 1));
        Assert.Equal([new(101, 5)], CatcheTable.GetBuildMinorMats(7, 1));
        Assert.Equal(["建筑次要材料配置有问题！"], _game.TakeErrors());
        Assert.Equal((1, false), (CatcheTable.BuildMaxLv(7), CatcheTable.ContainLevel(7, 2)));
    }

    [Fact]
    public void FixedCellsSkipTheEmptyMarkAndComplainOfBadOnes()
    {
        DBuildCreatSetting_PropertyBase row = new()
        {
            BuildID = 7,
            BuildNum = 1,
            IsCreat = 1,
        };
        // "0" is skipped silently. The last three entries each log a complaint but still give a
        // cell, with 0 for a missing or unreadable part: "3" becomes (3, 0) and "x_6" becomes (0,
        // 6).
        row.OccupyGrid = ["0", "12_7", "3", "4_5_x", "x_6"];

        CatcheTable.CatcheBuildCreatSettingData([row]);

        Assert.Equal([new(12, 7), new(3, 0), new(4, 5), new(0, 6)], CatcheTable.g_BuildCreatAtMapSetData[7][1]);
        Assert.Equal(3, _game.TakeErrors().Count);
    }
}
