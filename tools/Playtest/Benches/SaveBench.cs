/*
 * Measures how long a save blocks the caller and how the decoder copes with damaged bytes, both on
 * the live player record. FillSave should come first when the figures are to stand for a large
 * colony, since the two measurements take the record as they find it. MedianSaveMs goes through
 * the real save call and file writer, while ReadMutations works in memory on damaged copies and
 * leaves the live record alone.
 */
using System.Diagnostics;

namespace Beaconshore.Playtest.Benches;

/// <param name="Readable">Mutations that still decoded to a whole record, such as a changed number.</param>
public sealed record MutationFigures(int Readable, double SlowestMs, long MostBytesAllocated);

/// <summary>Measures saving and loading on a late-game save. It needs a running host with a loaded save.</summary>
public static class SaveBench
{
    private const int Buildings = 60;
    private const int Workers = 100;
    private const int WildNodes = 600;

    /// <summary>Grows the live record to a large colony that uses every kind of record.</summary>
    public static void FillSave()
    {
        // Changes the loaded save itself, not a copy, so a later SaveData works on the enlarged
        // record.
        var save = PlayerDataMgr.Ins.data;
        var world = GMData.Data();
        for (var i = 0; i < Buildings; i++)
            save.S_BuildSaveDic.GetOrAdd(StaticValue.FirstChapter).Add(2_000_000 - i, Building(2_000_000 - i));
        // Four workers in a row share a building id, counted down as in the loop above: workers 0
        // to 3 get 2,000,000 and 96 to 99 get 1,999,976.
        for (var i = 0; i < Workers; i++)
            world._UIMainData.popMonkey.Add(new AIData(i % 5, 2_000_000 - i / 4, 0) { x = i, z = -i });
        // The quotient and remainder make 600 distinct keys: 83 becomes "2=3", and the last is
        // "14=39".
        for (var i = 0; i < WildNodes; i++)
            world.mapResData[$"{i / 40}={i % 40}"] = new MapResoData { collectNum = i, isRepetition = true };
        foreach (var card in Enum.GetValues<CardNpcType>().Reverse())
            GMData.AddCard((int)card, 1);

        // Larger than a 32-bit integer can hold, so the save also carries a number that needs 64
        // bits.
        world.mBasicItems_total[StaticValue.GlobPropID] = 5_000_000_000;
        world.AllCD["search"] = new CDAll { m_Id = "search", m_CD = 30 };
        world.mapPos["basket"] = world.LuckyBox = new AataPOS(3, 4);
        save.gameLevelData = new GameLevelData { awardPzbId = [2, 1], awardIdNumDic = { [1] = new() { [3] = 1.5f } } };
        FillTasks(save.taskSystemDataDic[StaticValue.FirstChapter]);
        FillRaid(PlayerDataMgr.Ins);
    }

    /// <summary>The median time for which one save holds the main thread.</summary>
    public static double MedianSaveMs(int saves)
    {
        // Needs at least one save; with none, picking the median throws.
        var times = new double[saves];
        for (var i = 0; i < saves; i++)
        {
            var start = Stopwatch.GetTimestamp();
            PlayerDataMgr.Ins.SaveData();
            // The clock stops before the wait, so writing that goes on after SaveData returns is
            // not counted. The wait then keeps one save's writing from running into the next
            // measurement.
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            Host.Get<FileWriter>().WaitForAll();
        }
        // With an even number this is the upper of the two middle times: of 10, the sixth
        // smallest.
        return times.Order().ElementAt(saves / 2);
    }

    /// <summary>Reads damaged copies of the live record. Any exception that escapes is a fault of the reader.</summary>
    public static MutationFigures ReadMutations(int count, int seed)
    {
        var intact = BinarySerializ.Codec.Encode(PlayerDataMgr.Ins.data);
        // The same record, seed and count give the same damage again, so a failure can be
        // repeated.
        var random = new Random(seed);
        var (readable, slowest, mostBytes) = (0, 0.0, 0L);
        for (var i = 0; i < count; i++)
        {
            var bytes = Mutate(intact, random);
            // Taken after the damage is done, so that only decoding is measured. The byte count
            // covers this thread alone.
            var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            var record = BinarySerializ.DeserializeObj<PlayerData>(bytes, out _);
            slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            mostBytes = Math.Max(mostBytes, GC.GetAllocatedBytesForCurrentThread() - allocated);
            // A record that is missing or has a gap counts as rejected, though its time and
            // allocation are already in the figures.
            if (record is null || BinarySerializ.Codec.FindGap(record) is not null)
                continue;

            // What was accepted must also be fit to be saved again.
            BinarySerializ.Codec.Encode(record);
            readable++;
        }
        return new MutationFigures(readable, slowest, mostBytes);
    }

    private static byte[] Mutate(byte[] intact, Random random)
    {
        // Works on a copy, because the caller damages the same intact bytes again in the next
        // round.
        var bytes = (byte[])intact.Clone();

        // Squaring favours the start of the file, where the class descriptions are.
        var at = (int)(Math.Pow(random.NextDouble(), 2) * (bytes.Length - 16));
        // The start lies at least 16 bytes before the end, which leaves room for the writes below.
        // A draw of 0.5 squares to 0.25, a quarter of the way in. Cases 4 and 5 share the default,
        // so about a third of the copies get a flipped bit.
        switch (random.Next(6))
        {
            case 0:
                return bytes[..at];
            case 1:
                // Joins the start to a tail from a random place. With the cut at 100, a tail from
                // 40 repeats 60 bytes and one from 150 drops 50.
                return [.. bytes[..at], .. bytes[random.Next(bytes.Length)..]];
            case 2:
                // The upper bound is exclusive: 1 to 15 bytes are overwritten.
                random.NextBytes(bytes.AsSpan(at, random.Next(1, 16)));
                break;
            case 3:
                // Overwrites four bytes with an extreme number, which tests the reader's checks
                // wherever they hold a length or an index.
                BitConverter.TryWriteBytes(
                    bytes.AsSpan(at),
                    random.GetItems([int.MaxValue, 2_000_000_000, -1, 0, 1], 1)[0]
                );
                break;
            default:
                // Flipping one bit changes the byte for certain, where a random byte could equal
                // the old one.
                bytes[at] ^= (byte)(1 << random.Next(8));
                break;
        }
        return bytes;
    }

    /// <summary>
    /// The id's last digit picks the additional plot: 1,999,993 gets an ironPlot, and digits 5 to 9
    /// get none. With 60 consecutive ids, each kind of plot occurs six times, and the null lists
    /// are covered too.
    /// </summary>
    private static S_Build Building(int onlyId) =>
        new()
        {
            m_OnlyID = onlyId,
            m_BuildID = StaticValue.m_FarmlandBuildID,
            m_FillMaterials = { [StaticValue.StonePropID] = 20, [StaticValue.WoodPropID] = 40 },
            m_CreatMatsDic = new() { [StaticValue.WoodPropID] = 40 },
            m_CoalData = new S_CoalBuild(),
            farmlandPlot = [new() { farmWorkState = FarmPoltWorkState.Harvest }, new(), new(), new(), new()],
            fishPlot = onlyId % 10 == 0 ? [new()] : null,
            canteenPlot = onlyId % 10 == 1 ? [new()] : null,
            smeltingPlot = onlyId % 10 == 2 ? [new()] : null,
            ironPlot = onlyId % 10 == 3 ? [new()] : null,
            sawnPlot = onlyId % 10 == 4 ? [new()] : null,
        };

    private static void FillTasks(TaskSystemData tasks)
    {
        foreach (var rows in Task_DataGetter.GetArray().GroupBy(row => row.Stage))
        {
            var stage = tasks.taskStageDic[rows.Key] = new TaskStage(rows.Count());
            stage.taskInfoList.AddRange(rows.Select(row => new TaskInfo(row, 0)));
            // A group has at least one row, so a first task exists to be made current.
            stage.curTaskInfoList.Add(stage.taskInfoList[0]);
        }
    }

    private static void FillRaid(PlayerDataMgr saves)
    {
        // The results of these two calls are dropped; they are made for their effect on the save.
        saves.GetGuideRateDic();
        saves.GetGoldenSoldier(0);
        saves.GetSeaRoverSave().enemyCount[1] = 1;
        saves.GetMonsterList().Add(new MonsterSave(1, saves.GetCurMonsterInvasion()));
        saves.GetMonsterAwardBox().Add(new MonsterBoxAwardSave { awards = { [StaticValue.DiamPropID] = 5 } });
    }
}
