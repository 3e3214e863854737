using Beaconshore.Playtest;

namespace Beaconshore.Tests.Buildings;

public sealed class CanteenTests
{
    /// <summary>The first chapter's canteens stand at level 5 at most by the end of its first hour.</summary>
    private const int FirstHourLevels = 5;

    /// <summary>The morning's line: the town wakes together, and the last of it is served within half a minute.</summary>
    private const int MorningLineSeconds = 30;

    /// <summary>
    /// No canteen serves at night, so a worker whose breath runs out then waits for the morning. A bowl that lasted a
    /// little less than a day made a habit of that: had in the morning's line, it ran out in the next night, and the
    /// town stood breathless through every night and queued again at every daybreak. A bowl had in the morning now
    /// lasts into the next day's light, at every level that the first hour's canteens stand at.
    /// </summary>
    [Fact]
    public void ABowlHadInTheMorningRunsOutByDayAndNotInTheNight()
    {
        using var game = TestGame.InChapter();
        var phases = Enum.GetValues<DayTimest>().Select(phase => PZBDayNight_DataGetter.GetDataByID((int)phase));
        var day = phases.Sum(phase => phase.Proportion);
        var dayHalf = phases.Take(2).Sum(phase => phase.Proportion);
        var breath = AIAttribute.GetRestTypeData(RestType.anoxia);
        var secondsAPoint = breath.Deduct[0] / breath.Deduct[1];

        List<string> nights = [];
        for (var level = 1; level <= FirstHourLevels; level++)
        {
            var bowl = MathF.Min(
                CatcheTable.GetBuildLvData(StaticValue.m_CanteenBuildID, level)!.RecoverAnoxiaNum,
                breath.IntiValue
            );
            for (var had = 0; had <= MorningLineSeconds; had++)
            {
                var runsOut = had + bowl * secondsAPoint;
                if (runsOut % day >= dayHalf)
                    nights.Add($"level {level}: had {had} s into the day, it runs out {runsOut % day:0} s into a day");
            }
        }
        Assert.Empty(nights.Take(3));
    }
}
