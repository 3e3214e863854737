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

    /// <summary>
    /// A garrison whose breath runs out in the night is woken at daybreak and goes back to work with it spent, and from
    /// then on only the reminder sends it to a canteen, which never comes in the middle of a walk: a hunter who chases
    /// his quarry all day, a cutter or a porter on the road may hear it only late in the day. So its death waits at
    /// least a whole day, and wherever in the night it ran out, all the next day's light lies before it. At 240 s one
    /// who ran out as night fell had three minutes of light, and a wood cutter back on his rounds came within 17 s of
    /// his death.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AWorkerWhoRunsOutInTheNightLivesThroughAllTheNextDaysLight(int chapter)
    {
        using var game = TestGame.InChapter(chapter);
        var phases = Enum.GetValues<DayTimest>().Select(phase => PZBDayNight_DataGetter.GetDataByID((int)phase));
        var day = phases.Sum(phase => phase.Proportion);
        var breath = AIAttribute.GetRestTypeData(RestType.anoxia);

        Assert.True(
            breath.DeathTimeMin >= day,
            $"A worker who runs out as night falls may die {breath.DeathTimeMin} s later, in a day of {day} s."
        );
    }
}
