/*
 * Checks the countdown that drives day and night, through the HUD's values and the saved day data
 * they write to. One countdown spans daytime and dusk together, the next spans night and dawn, and
 * the phase follows from the seconds left. Phase lengths come from the data table, so the
 * expectations move with it. Tests either set the countdown directly, let game time run, or write
 * the save and reload the HUD.
 */
namespace Beaconshore.Tests.Hud;

public sealed class DayClockTests : HudFixture
{
    private static readonly DayTimest[] Phases = [DayTimest.daytime, DayTimest.dusk, DayTimest.night, DayTimest.dawn];

    /// <summary>
    /// Looked up on each use, so after a chapter switch it gives the new chapter's data.
    /// </summary>
    private static DayData Day => GMData.Data().mDayData;
    private static int DayLength => Length(DayTimest.daytime) + Length(DayTimest.dusk);
    private static int NightLength => Length(DayTimest.night) + Length(DayTimest.dawn);

    [Fact]
    public void ADayRunsThroughItsPhasesAndTheBarMeasuresTheNight()
    {
        // Half a day must outlast a whole night, or the full bar expected next would not hold: the
        // bar is measured against the night's length and capped at 1.
        Assert.True(DayLength > 2 * NightLength);
        Hud._dayCd.Value = DayLength / 2;
        Assert.Equal(1f, Hud.day_bar.FillAmount);
        Hud._dayCd.Value = NightLength / 2;
        Assert.Equal(0.5f, Hud.day_bar.FillAmount, 0.01f);

        Hud._dayCd.Value = Length(DayTimest.dusk);
        Assert.Equal(DayTimest.dusk, Hud.m_dayTimest);
        // Zero ends the half: night starts with a full countdown, and the day number waits for the
        // end of dawn.
        Hud._dayCd.Value = 0;
        Assert.Equal((DayTimest.night, 1f, 0), (Hud.m_dayTimest, Hud.day_bar.FillAmount, Day.dayNum));

        Game.Run(Length(DayTimest.night) + 1);
        Assert.Equal(DayTimest.dawn, Hud.m_dayTimest);
        Game.Run(Length(DayTimest.dawn));
        Assert.Equal((DayTimest.daytime, 1), (Hud.m_dayTimest, Day.dayNum));
    }

    [Theory]
    [InlineData(50, 2)]
    [InlineData(5, 3)]
    public void AGameLoadedAtNightResumesItsPhase(int secondsLeft, int phase)
    {
        (Day.isDayOrNight, Day.dayCd, Save.S_OfflineTime) = (false, secondsLeft, TimeHelp.Now);
        ReloadHud();
        Assert.Equal(((int)Phases[phase], secondsLeft), (Hud.PZBDay.ID, Hud._dayCd.Value));
    }

    [Theory]
    [InlineData(3, false, 4)]
    [InlineData(3, true, 3)]
    [InlineData(-1, false, 0)]
    public void ALongAbsenceStartsANewDayButNeverANight(int days, bool inTutorial, int expectedDays)
    {
        if (inTutorial)
            StartTutorial(GuideStep.Build_House);
        (Day.dayNum, Day.dayCd, Save.S_OfflineTime) = (days, 100, TimeHelp.Now.AddDays(-1));
        ReloadHud();
        Assert.Equal((true, expectedDays, inTutorial ? 100 : DayLength), (Hud.dayTimest, Day.dayNum, Hud._dayCd.Value));
    }

    [Fact]
    public void TheTutorialStopsTheClockAndItsEndShowsEverythingAgain()
    {
        StartTutorial(GuideStep.FirstSigninGame);
        Hud.HideDownUi();
        var before = Day.dayCd;
        Game.Run(3);
        Assert.Equal(before, Day.dayCd);
        Assert.False(Hud.build_Btn.Node.IsActive || Hud.AddPop_btn.Node.IsActive);

        Hud.ShowAllUI();
        Assert.True(Hud.build_Btn.Node.IsActive && Hud.AddPop_btn.Node.IsActive && Hud.regularAdv_Btn.Node.IsActive);
    }

    [Fact]
    public void AChapterSwitchLeavesBothClocksTheirOwn()
    {
        Hud._dayNum.Value = 7;
        // Nightfall in chapter 1 gives it a state that differs from the fresh chapter's day 0.
        Hud._dayCd.Value = 0;
        Save.moduleRequest.curChapterID = 2;
        Save.ChapterData_Lz[2] = new ChapterData(2);
        Hud.SwitchMap();
        Assert.Equal((true, 0, DayLength), (Day.isDayOrNight, Day.dayNum, Hud._dayCd.Value));
        Assert.Equal((false, 7), (GMData.Data(1).mDayData.isDayOrNight, GMData.Data(1).mDayData.dayNum));
    }

    [Fact]
    public void EachMilestoneOfPlayTimeIsReportedOnce()
    {
        foreach (var minutes in new[] { 30, 40, 50, 60 })
        {
            Save.gmTime = minutes * 60;
            Game.Run(1.1);
            // Compared with itself later, since one milestone may write several lines.
            var sent = LinesWith($"OnlineGameTime_{minutes}");
            Game.Run(2);
            Assert.True(sent > 0);
            Assert.Equal(sent, LinesWith($"OnlineGameTime_{minutes}"));
        }
    }

    private static void StartTutorial(GuideStep step)
    {
        InputTestMgr.Ins.isCloseGuide = false;
        PlayerDataMgr.Ins.SetCurGuideRate(step);
    }

    private static int Length(DayTimest phase) => PZBDayNight_DataGetter.GetDataByID((int)phase).Proportion;
}
