using Beaconshore.Bake;
using Beaconshore.Bake.Checks;
using Beaconshore.Content.Map;
using static Beaconshore.State.StaticValue;

namespace Beaconshore.Tests.Bake;

/// <summary>Spoils one thing in the shipped content and expects the check to point at it.</summary>
public sealed class ContentCheckTests
{
    private static readonly Dictionary<string, Action<GameData>> Faults = new()
    {
        ["column RewardType: PZBMainRes_2 has no row 10"] = data => data.Rows<Task_PropertyBase>(2)[0].RewardType = 10,
        ["column awardId at n = 1: must hold pairs"] = data => data.Rows<PZB_PlayLevel_PropertyBase>()[0].awardId = [1],
        ["column TriggerSize: must hold 3 values"] = data =>
            data.Rows<DBuildingInfo_PropertyBase>()[0].TriggerSize = [],
        ["column Name: text table 7 has no row 1"] = data => data.Rows<Map_PropertyBase>()[0].Name = [7, 1],
        ["more placeholders than the 0"] = data =>
            data.Rows<PZBSpecialRole_PropertyBase>()[0].des = data.Rows<PZBSpecialRole_PropertyBase>()[0].AddDes,
        ["column id: the game never reaches this row"] = data =>
            data.Rows<DefenseTower_PropertyBase>()[^1].id = data.Rows<DefenseTower_PropertyBase>()[0].id,
        ["column boID: must be 2"] = data => data.Rows<MonsterInvasion_PropertyBase>()[1].boID = 99,
        ["the game needs rows with the ids 4"] = data =>
            data.Rows<Store_PropertyBase>().First(row => row.id == 4).id = 40,
        ["column MinorConsume: must hold a material"] = data => Level(data, m_StoneBuildID, 1).MinorConsume = [],
        ["that the tutorial grants"] = data => Level(data, m_HomeBuildID, 1).MinorConsume = [WoodPropID, 999],
        ["preset exactly two"] = data =>
            data.Rows<DBuildCreatSetting_PropertyBase>().First(row => row.IsCreat > 0).IsCreat = 0,
        ["column HonorNum: chapter 1's prosperity stops"] = data =>
            Level(data, m_BaseBoatBuildID, 3).HonorNum = 999_999,
        ["column TaskType: nothing counts this kind"] = data => data.Rows<Task_PropertyBase>()[0].TaskType = 3,
        ["column TargetCount: the chapter allows at most"] = data =>
            data.Rows<Task_PropertyBase>().First(task => task.TaskType == 2).TargetCount = 99,
        ["column InbreakTime: the countdown"] = data => data.Rows<MonsterInvasion_PropertyBase>()[0].InbreakTime = 9999,
        ["lie on the map"] = data => ShiftFixedCells(data, columns: 60),
        ["must be bare ground that no other building takes"] = data => data.Maps[1][(5, -2)] = Tile.Pine,
        ["at (0, -23): the raiders' ship needs open water"] = data => data.Maps[2][(0, -23)] = Tile.SeaStack,
        ["at (-14, 9): ore comes in whole veins"] = data => data.Maps[1][(-14, 9)] = Tile.Ground,
        ["at (0, -30): no worker can ever reach"] = data => data.Maps[1][(0, -30)] = Tile.Rock,
        ["fewer veins of ore"] = data => Replace(data.Maps[2], Tile.Ore, Tile.Ground),
        ["fewer stretches of shore"] = data => Replace(data.Maps[1], Tile.Water, Tile.Wreck),
        ["lighthouse level 1 needs 5 trees and as many rocks"] = data => Replace(data.Maps[1], Tile.Rock, Tile.Birch),
        ["column WorkerNum: must be at least 1, here and in WorkMaxNum"] = data =>
            Level(data, m_DefenseTowerBuildID, 1).WorkerNum = 0,
        ["column ViewDistance: must not fall"] = data => Level(data, m_LightBuildID, 3).ViewDistance = 1,
        ["column CostTime: with every technology the crop"] = data => Level(data, m_CroplandBuildID, 10).CostTime = 6,
        ["keep it out of the boat's allowances"] = data =>
            Level(data, m_BaseBoatBuildID, 8).unlockBuildIdNum = [
                .. Level(data, m_BaseBoatBuildID, 8).unlockBuildIdNum,
                m_CoalBuildID,
                1,
            ],
        ["column MinorConsume: a price may not ask for diamonds"] = data =>
            Level(data, m_BaseBoatBuildID, 2).MinorConsume = [DiamPropID, 10],
        ["column Deduct: must be above 0"] = data =>
            data.Rows<PZBPlayerLiveID_PropertyBase>().First(need => need.ID == 5).Deduct = [0, 1],
        ["column TargetID: counts dwellers"] = data =>
            data.Rows<Task_PropertyBase>().First(task => task.TaskType == 5).TargetID = m_BigHomeBuildID,
        ["column effNum2: must be above 1"] = data => data.Rows<PZB_IntervalAdv_PropertyBase>()[1].effNum2 = 1,
        ["the game needs rows with the ids 75"] = data =>
            data.Rows<PZBMusic_PropertyBase>().First(sound => sound.ID == 75).ID = 175,
        ["may lose: the expedition must be beatable"] = data =>
            data.Rows<PZB_PlayLevel_PropertyBase>()[^1].capability *= 2,
        ["column Iocn: there is no sprite \"item_nothing\" in the bundle \"Props\""] = data =>
            data.Rows<PZBMainRes_PropertyBase>()[0].Iocn = "item_nothing",
        ["column MinorConsume: the panel shows at most 3"] = data =>
            Level(data, m_DefenseTowerBuildID, 2).MinorConsume = [3, 1, 4, 1, 5, 1, 6, 1],
        ["column BuildID: fixed cells bind the player's own building"] = data =>
            data.Rows<DBuildCreatSetting_PropertyBase>().First(row => row.IsCreat == 0).BuildNum = 2,
        ["some wood node must give item 17"] = data =>
        {
            foreach (var node in data.Rows<PZBScenRes_PropertyBase>(2).Where(node => node.type == 1))
                node.resId = [WoodPropID, 30];
        },
        ["column UnlockInvade: raids must not open after the tower's lesson"] = data =>
            data.Rows<AppConst_Property>()[0].UnlockInvade = [m_BaseBoatBuildID, 8],
        ["no task asks for building 1015"] = data =>
        {
            foreach (var task in data.Rows<Task_PropertyBase>().Where(task => task.TargetID == 1015))
                task.TargetID = m_DefenseTowerBuildID;
        },
        ["column unlockBuildIdNum: each boat level must open a kind"] = data =>
            Level(data, m_BaseBoatBuildID, 8).unlockBuildIdNum = Level(data, m_BaseBoatBuildID, 7).unlockBuildIdNum,
        ["must show each of the 1 numbers"] = data =>
            data.Rows<PZBUPAtt_PropertyBase>()[0].des = data.Rows<PZBUPAtt_PropertyBase>()[0].des2,
        ["no box can give this card"] = data =>
        {
            foreach (var reward in data.Rows<PZBCardReward_PropertyBase>().Where(reward => reward.RewardID == 1018))
                reward.weight = 0;
        },
        ["column MustId: names a pool without rewards"] = data =>
        {
            var pool = data.Rows<PZBBox_PropertyBase>()[0].MustId[0];
            var other = data.Rows<PZBCardPool_PropertyBase>().First(row => row.ID != pool).ID;
            foreach (var reward in data.Rows<PZBCardReward_PropertyBase>().Where(reward => reward.resId == pool))
                reward.resId = other;
        },
        ["column NeedSomeID: must be meat, 2, and an amount below the starting"] = data =>
            Guide(data, m_CroplandBuildID).NeedSomeID = [RouPropID, 999],
        ["must feed the canteen for the"] = data => Guide(data, m_CroplandBuildID).NeedSomeID = [RouPropID, 10],
        ["so that the lessons after it keep clear of the first raid"] = data =>
            Guide(data, 9).NeedSomeID = [m_BaseBoatBuildID, 2],
        ["column initialNum: the starting mushrooms must feed 4 workers"] = data =>
            data.Rows<PZBMainRes_PropertyBase>().First(item => item.ID == MushroomPropID).initialNum = 20,
        ["column CreatNum: one worker must use at least 1 input a minute"] = data =>
            Level(data, m_SawMillBuildID, 1).CostTime = 9999,
        ["column CreatCost: must cover the"] = data =>
            data.Rows<DBuildCreatCost_PropertyBase>().First(row => row.ID == m_HomeBuildID).CreatCost = [1],
        ["column popCeiling: must be 0"] = data => data.Rows<AppConst_Property>()[0].popCeiling = 4,
        ["column isAttack: must be 1 on a night attacker"] = data =>
            data.Rows<PZBAnimal_PropertyBase>().First(animal => animal.strikeAttack == 1).isAttack = 0,
        ["column rangeAtt: an animal that fights back must reach"] = data =>
            data.Rows<PZBAnimal_PropertyBase>().First(animal => animal.isAttack == 1).rangeAtt = 0,
        ["column floatspeed: the ship turns slowly"] = data => data.Rows<AppConst_Property>()[0].floatspeed = 3,
        ["column RewardType: no store for this item stands yet"] = data =>
            data.Rows<Task_PropertyBase>()[0].RewardType = StonePropID,
        ["column awardId at n = 1: no store for this item stands yet"] = data =>
            data.Rows<PZB_PlayLevel_PropertyBase>()[0].awardId = [AdvancedIronPropID, 5],
        ["column BuildFunction: must be 2: the game finds this kind by it"] = data =>
            data.Rows<DBuildingInfo_PropertyBase>().First(kind => kind.ID == m_WoodBuildID).BuildFunction = 8,
        ["column NeedPropID: must be 3: the item that this kind takes"] = data =>
            data.Rows<DBuildingInfo_PropertyBase>().First(kind => kind.ID == m_SawMillBuildID).NeedPropID = StonePropID,
        ["column type: must be 3: workers find this item's nodes"] = data =>
            data.Rows<PZBMainRes_PropertyBase>().First(item => item.ID == StonePropID).type = 1,
        ["column InvadeReadinessTime: the ship sails"] = data =>
            data.Rows<MonsterInvasion_PropertyBase>()[0].InvadeReadinessTime = 5,
        ["column OccupyGrid: must be exactly the kind's 4 by 4 cells"] = data =>
            data.Rows<DBuildCreatSetting_PropertyBase>()[0].OccupyGrid = data.Rows<DBuildCreatSetting_PropertyBase>()[
                0
            ].OccupyGrid[..^1],
        ["'Tap to' is said of a screen"] = data => SayInEnglish(data, "Tap to continue"),
        ["'Press +' is said of a screen"] = data => SayInEnglish(data, "Nobody works here yet. Press + to send one."),
        ["column HonorNum: must be at most"] = data => Level(data, m_HospitalBuildID, 1).HonorNum = 99_999,
        ["the lesson for building 1025 needs a free 40 by"] = data =>
            data.Rows<DBuildingInfo_PropertyBase>(2).First(kind => kind.ID == m_CoalBuildID).Xnum = 40,
        ["the homes that the tasks up to the stage's end lead to have 16 beds"] = data => Task(data, 308).TargetNum = 1,
        // Four longhouses at level 5 in the eleventh stage, where the boat allows three: the row stood for ever.
        ["asks for 4 of building 1021, and the boat that the tasks before it lead to allows 3"] = data =>
            Task(data, 1106).TargetNum = 4,
        // The boat's third level at a price that wants both wood camps at level 3.
        [
            "building 1023's level 3 costs 720 of item 3, and the biggest store of it that the tasks before it lead to holds 480"
        ] = data =>
        {
            Level(data, m_BaseBoatBuildID, 3).MainConsume = [3, 720];
            Task(data, 403).TargetNum = 1;
        },
        // The boat's second level at the price that a newcomer saw in the build menu's header through the first stage,
        // with the lone wood camp full at 180; and the lighthouse's third beyond the third stage's camps, through it.
        [
            "building 1023's level 2 costs 260 of item 3, and the biggest store of it that the tasks before it lead to holds 180: its "
                + "price shows through stage 1"
        ] = data => Level(data, m_BaseBoatBuildID, 2).MainConsume = [3, 260],
        [
            "building 1001's level 3 costs 500 of item 3, and the biggest store of it that the tasks before it lead to holds 480: its "
                + "price shows through stage 3"
        ] = data => Level(data, m_LightBuildID, 3).MinorConsume = [3, 500],
        // Later prices too, in both chapters: the boat's fifth level at the 1,440 wood that it asked through the seventh
        // stage, what its two wood camps at level 4 hold together, where a newcomer met it with the one that he staffed
        // full at 720, and the second chapter's seventh at the 850 steel that it asked through the ninth, whose smelter
        // at level 5 holds 840.
        [
            "building 1023's level 5 costs 1440 of item 3, and the biggest store of it that the tasks before it lead to "
                + "holds 720: its price shows through stage 7"
        ] = data => Level(data, m_BaseBoatBuildID, 5).MinorConsume = [3, 1440, 4, 480],
        [
            "building 1023's level 7 costs 850 of item 7, and the biggest store of it that the tasks before it lead to holds 840: its "
                + "price shows through stage 9"
        ] = data => Level(data, m_BaseBoatBuildID, 7, chapter: 2).MainConsume = [7, 850],
        [
            "building 1023's level 3 costs 400 of item 3, and the biggest store of it that the tasks before it lead to holds 300"
        ] = data => Task(data, 307, chapter: 2).TargetCount = 2,
        ["the homes that the tasks up to the stage's end lead to have 21 beds"] = data =>
            Task(data, 405, chapter: 2).TargetCount = 1,
        // The stone camp that the stage opens with already stands at level 2, so the store is full when the stone is asked.
        ["gathers 120 of item 4, but the tasks shown beside it spend or add room for 0"] = data =>
            Task(data, 400).TargetCount = 2,
        ["gathers 45 of item 6, but the tasks shown beside it spend or add room for"] = data =>
            Task(data, 502, chapter: 2).TargetCount = 1,
        // The boat's fourth level at the prosperity that a newcomer reached only by research, past the first hour.
        [
            "building 1023's level 4 needs 1050 prosperity, and the buildings and technology that the tasks before it lead "
                + "to give 792"
        ] = data => Level(data, m_BaseBoatBuildID, 4).HonorNum = 1050,
        // The later gates where a newcomer who buys only the technology that the tasks name stood still for an hour.
        [
            "building 1023's level 5 needs 1750 prosperity, and the buildings and technology that the tasks before it lead "
                + "to give 1459"
        ] = data => Level(data, m_BaseBoatBuildID, 5).HonorNum = 1750,
        [
            "building 1001's level 8 needs 12600 prosperity, and the buildings and technology that the tasks before it "
                + "lead to give 5758"
        ] = data => Level(data, m_LightBuildID, 8, chapter: 2).HonorNum = 12_600,
        // The gates at which newcomers who played the first hour by hand had every material of the boat's fourth level
        // and the lighthouse's third in store, and waited on prosperity alone; and the boat's second level of the second
        // chapter, which the stores hold from its first task.
        [
            "building 1023's level 4 needs 750 prosperity, but the stores that the tasks lead to hold its price in stage 5"
        ] = data => Level(data, m_BaseBoatBuildID, 4).HonorNum = 750,
        [
            "building 1001's level 3 needs 400 prosperity, but the stores that the tasks lead to hold its price in stage 3"
        ] = data => Level(data, m_LightBuildID, 3).HonorNum = 400,
        [
            "building 1023's level 2 needs 190 prosperity, but the stores that the tasks lead to hold its price in stage 1"
        ] = data => Level(data, m_BaseBoatBuildID, 2, chapter: 2).HonorNum = 190,
        // The sixth stage asks for Sharp Axes at level 6, which only research beyond the tasks would open.
        ["technology 14's level 6 needs 2000 prosperity, and the buildings and technology that the tasks before it"] =
            data =>
                data.Rows<PZBTechnologyLevel_PropertyBase>().First(row => (row.tyId, row.tyMinLv) == (14, 5)).pop =
                    2000,
        ["needs 8000 prosperity, and the buildings and technology that chapter 1's tasks lead to give"] = data =>
            data.Rows<Map_PropertyBase>().First(chapter => chapter.ID == 2).needIndex = 8000,
        // The second wood camp where it stood, before the fifth cottage and the survivors who bring its crew: a newcomer
        // who staffed it had nobody to raise the hospital that the next task asked for.
        ["building 1003's crew leaves 0 of the 13 beds that the tasks before it lead to free"] = data =>
            (Task(data, 304).TaskType, Task(data, 304).TargetCount) = ((int)TaskType.Build, 2),
        // The one farmer that the first stage asked for, whose town of 11 ran its food down.
        ["ask for make 14 food a minute, and the soup of their 11 survivors takes 26"] = data =>
            Task(data, 103).TargetCount = 1,
        // A newcomer staffs only what a task asks for: the cropland left at its fourth level beside the third canteen,
        // where the ninth stage asks for 48 survivors; the fifth farmer and the third cook that the eleventh stage's 64
        // need, asked for short; and the second chapter's lone field left at its first level for its second stage's 12.
        ["ask for make 112 food a minute, and the soup of their 48 survivors takes 131"] = data =>
            Task(data, 910).TargetCount = 4,
        ["ask for make 149 food a minute, and the soup of their 64 survivors takes 174"] = data =>
            Task(data, 1111).TargetCount = 4,
        ["ask for cook 8.4 bowls a minute, and their 64 survivors eat 8.8"] = data => Task(data, 1112).TargetCount = 2,
        ["ask for make 22 food a minute, and the soup of their 12 survivors takes 30"] = data =>
            Task(data, 208, chapter: 2).TargetCount = 1,
        // The first chapter's fields feed the town and never freeze: the fishers' row that stood beside the guards'
        // of the seventh stage stayed at 0/2, with both fishers at work, for a player who had sent the guards first.
        ["asks for fishers, whose hire fills no row, in a chapter whose fields never freeze"] = data =>
            Task(data, 702).TargetID = m_FishBuildID,
        // In the frost the nets feed the town: the second chapter's fishers' row with no hire after it to count them.
        ["asks for fishers, whose hire the tasks do not count"] = data =>
            Task(data, 402, chapter: 2).TargetID = m_FishBuildID,
        // The sixth stage's mine hands where they stood, shown beside its third fisher's row from the stage's start: a
        // player who staffed the new mine first saw that row stand at 2/3 with the third fisher at work.
        ["a row of its stage at least 3 below it must ask for workers in another building"] = data =>
        {
            var (hands, longhouse) = (Task(data, 602, chapter: 2), Task(data, 601, chapter: 2));
            (hands.TaskType, hands.TargetID, hands.TargetCount, longhouse.TaskType, longhouse.TargetID) = (
                longhouse.TaskType,
                longhouse.TargetID,
                longhouse.TargetCount,
                hands.TaskType,
                hands.TargetID
            );
            longhouse.TargetCount = 2;
        },
        // The second wood camp as a row of its own, whose button opens the build menu: nothing then led to its posts.
        ["brings the chapter's first building beyond the first of its kind, 1003, whose crew no task can ask for"] =
            data =>
            {
                var task = Task(data, 312);
                (task.TaskType, task.TargetID, task.TargetNum, task.TargetCount) = ((int)TaskType.Build, 1003, 1, 2);
            },
        // The second chapter's second wood camp where it stood, among the four cottages of the second stage.
        ["building 1003's crew leaves -1 of the 12 beds that the tasks before it lead to free"] = data =>
            (Task(data, 204, chapter: 2).TaskType, Task(data, 204, chapter: 2).TargetCount) = ((int)TaskType.Build, 2),
        // The first raid's task where it stood, in a stage that opens after the first raid and then waits for the next.
        ["the first task of the raids must open stage 3, or it waits for a raid days off"] = data =>
            Task(data, 208).Stage = 5,
        ["stage 2 must ask for a worker in building 1012 after it"] = data =>
            Task(data, 207).TargetID = m_HuntingBuildID,
        ["counts only the raids while it is shown, which come days apart: it must be among the first three rows"] =
            data => Task(data, 803, chapter: 2).TaskType = (int)TaskType.ResistPirates,
        // The fourth stage's stone camp asked for twice, once a change to one row had made it ask the other's level;
        // and a won raid is any raid, whatever the row names.
        ["asks what task 400 of its stage asks"] = data => Copy(data, 400, to: 404),
        ["asks what task 208 of its stage asks"] = data =>
        {
            Copy(data, 208, to: 303);
            Task(data, 303).TargetID = 2;
        },
        ["asks what task 200 of its stage asks"] = data => Copy(data, 200, to: 202, chapter: 2),
    };

    public static TheoryData<string> Messages => [.. Shard.Of(Faults.Keys)];

    [Fact]
    public void TheShippedContentPasses() => Assert.Empty(Check(_ => { }));

    [Theory]
    [MemberData(nameof(Messages))]
    public void AFaultIsFound(string message) =>
        Assert.Contains(Check(Faults[message]), problem => problem.Message.Contains(message));

    private static IReadOnlyList<Problem> Check(Action<GameData> spoil)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Beaconshore.slnx")))
            root = root.Parent!;
        var data = new GameData(Path.Combine(root.FullName, "content"));
        spoil(data);
        ContentCheck.RunAll(data);
        return data.Problems.All;
    }

    /// <summary>Rewrites the English of the first text.</summary>
    private static void SayInEnglish(GameData data, string text) =>
        ((IDictionary<string, string>)data.Texts.Entries.First().Source.Cells)["en"] = text;

    private static void Replace(MapChart chart, Tile tile, Tile with) =>
        chart.CellsOf(tile).ToList().ForEach(cell => chart[cell] = with);

    private static void ShiftFixedCells(GameData data, int columns)
    {
        var setting = data.Rows<DBuildCreatSetting_PropertyBase>()[0];
        setting.OccupyGrid = [.. setting.OccupyGrid.Select(cell => $"{int.Parse(cell[..2]) + columns}{cell[2..]}")];
    }

    private static GuideMsg_PropertyBase Guide(GameData data, int id) =>
        data.Rows<GuideMsg_PropertyBase>().First(step => step.ID == id);

    private static Task_PropertyBase Task(GameData data, int id, int chapter = 1) =>
        data.Rows<Task_PropertyBase>(chapter).First(task => task.ID == id);

    /// <summary>Makes one task ask what another asks.</summary>
    private static void Copy(GameData data, int id, int to, int chapter = 1)
    {
        var (from, task) = (Task(data, id, chapter), Task(data, to, chapter));
        (task.TaskType, task.TargetID, task.TargetNum, task.TargetCount) = (
            from.TaskType,
            from.TargetID,
            from.TargetNum,
            from.TargetCount
        );
    }

    private static DBuildingLevelInfo_PropertyBase Level(GameData data, int kind, int level, int chapter = 1) =>
        data.Rows<DBuildingLevelInfo_PropertyBase>(chapter).First(row => (row.BuildID, row.Level) == (kind, level));
}
