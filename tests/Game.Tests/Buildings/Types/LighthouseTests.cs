using Beaconshore.Playtest;

namespace Beaconshore.Tests.Buildings;

public sealed class LighthouseTests
{
    private static LightHouseBuild Fire => BuildingMgr.Ins.g_LightHouseBuildInfo;

    [Fact]
    public void TheFireBurnsOnWhileFedAndThenSinksLevelByLevel()
    {
        using var game = TestGame.InChapter();
        Colony.Upgrade(Fire.g_BuildingBase, 2);
        List<(FireStateType, int, string)> steps = [];
        Fire.m_OnFireChanage += () => steps.Add((Fire.g_FireStateType, Fire.m_SafetyDistance, Fire.g_CurrShowAreaStr));

        Fire.AddMat(Fire.g_NeedMaxMatNum);
        for (var portion = 0; portion < 2; portion++)
        {
            Fire.g_SaveData.m_CurrFireTime = Fire.m_DataInfo.MaxFireTime;
            game.Run(0.1);
        }
        game.Run(2 * Fire.m_DataInfo.LessFireTime + 1);

        Assert.Equal(
            [
                (FireStateType.BigFire, 37, "0%"),
                (FireStateType.MinFire, 37, "0%"),
                (FireStateType.MinFire, 31, "50%"),
                (FireStateType.HideFire, 0, "100%"),
            ],
            steps
        );
    }

    [Fact]
    public void TheStoreIsCappedAndCountsAsFullUntilTheFireSinks()
    {
        using var game = TestGame.InChapter();
        Fire.AddMat(1000);
        Assert.Equal(Fire.m_MaxStorage, Fire.g_FullMatNumForFire);

        // The store is burnt down lighting by lighting, and counts as full until the fire sinks for want of one.
        while (Fire.g_FullMatNumForFire >= Fire.g_NeedMaxMatNum)
            Fire.StartFire();
        Assert.True(Fire.isFull);
        Fire.EndFire();
        Assert.Equal((FireStateType.MinFire, false), (Fire.g_FireStateType, Fire.isFull));
    }

    /// <summary>
    /// The lessons leave the first store full, or a unit short of it, and their free lighting burns on for up to a
    /// lighting; the clock starts with the first morning. The keeper, seeing a full store, goes to bed with it, so the
    /// store alone must keep the fire big until the keepers are up again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheStoreLeftByTheLessonsDoesNotRunOutWhileTheKeepersSleep(int chapter)
    {
        using var game = TestGame.InChapter(chapter);
        Assert.Equal(1, Fire.g_BuildingBase.g_BuildLevel);
        var (level, lighting) = (Fire.m_DataLvInfo, Fire.m_DataInfo.MaxFireTime);
        var phases = Enum.GetValues<DayTimest>()
            .Select(phase => PZBDayNight_DataGetter.GetDataByID((int)phase))
            .ToArray();
        var (day, bedtime) = (phases.Sum(phase => phase.Proportion), phases[0].Proportion + phases[1].Proportion);

        float Bonfire(float time)
        {
            var into = time % day;
            foreach (var phase in phases)
                if ((into -= phase.Proportion) < 0)
                    return phase.bonfire;
            return 0;
        }

        foreach (var left in (float[])[level.FireStorage - 1, level.FireStorage])
            for (var firstPaid = 1; firstPaid <= lighting; firstPaid++)
            {
                var (store, time) = (left, (float)firstPaid);
                for (float cost; store >= (cost = level.FireCost * (1 + Bonfire(time))); time += lighting)
                    store -= cost;
                Assert.True(time % day < bedtime, $"With {left} in store, lit at {firstPaid} s, it sinks at {time} s.");
            }
    }

    [Fact]
    public void TheSnowHasTwoColderLevelsAndATemperature()
    {
        using var game = TestGame.InChapter(2);
        var (save, constants) = (Fire.g_SaveData, Const_DataGetter.Data);
        (int Offset, float Steps, string Text, int Cells)[] cases =
        [
            (0, .5f, "6°C", Fire.m_DataLvInfo.SafetyDistance),
            (-1, .5f, "2.5°C", constants.LightHouseLv0Safe),
            (-2, 0, "0°C", constants.LightHouseLvFu1Safe),
            (-3, 99, "-25°C", 0),
        ];
        foreach (var (offset, steps, text, cells) in cases)
        {
            (save.m_LessLevelFire, save.m_CurrFireTime) = (offset, steps * Fire.m_DataInfo.LessFireTime);
            Assert.Equal((text, cells, cells > 0), (Fire.g_CurrShowAreaStr, Fire.m_SafetyDistance, Fire.Isfire));
        }

        Colony.Upgrade(Fire.g_BuildingBase, 3);
        Fire.StartFire();
        Assert.Equal("11°C", Fire.g_CurrShowAreaStr);
    }

    [Fact]
    public void AnimalsArriveUpToTheirCapsAndStayOutOfAnotherChapter()
    {
        using var game = TestGame.InChapter();
        var row = PZBGoHunting_DataGetter.GetDataByID(1);
        Array.Fill(row.canCD, 0.1f);
        Array.Fill(PZBShip_DataGetter.GetDataByID(1).canCD, 0.1f);
        game.Run(8);
        Assert.Equal(Math.Min(row.maxNum, row.canNum.Sum()), AIMgr.Ins._animals[AnimalType.GoHunting].Count);
        Assert.Equal(AIMgr.Ins._animals[AnimalType.GoHunting].Count, GMData.Data().animalsID_Num.Values.Sum());

        GlobalFunction.AnimalsList().ToList().ForEach(GlobalFunction._RemoveAnimal);
        var burnt = Fire.g_SaveData.m_CurrFireTime;
        PlayerDataMgr.Ins.data.ChapterData_Lz[2] = new ChapterData(2);
        PlayerDataMgr.Ins.data.moduleRequest.curChapterID = 2;
        game.Run(1);
        Assert.Empty(GMData.Data().animalsID_Num.Concat(GMData.Data().animalsIDShip_Num));
        Assert.Equal(burnt, Fire.g_SaveData.m_CurrFireTime);
    }
}
