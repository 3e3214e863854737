/*
 * Checks countdowns against a game clock that moves in two ways: Run plays frames, while
 * Clock.Skip lets time pass without them. Reenter then destroys the manager's node and runs Init
 * again, which is where skipped time is taken off. The records are read through the manager or
 * held directly across that restart.
 */
namespace Beaconshore.Tests.Framework;

public sealed class CountdownTests : IDisposable
{
    private readonly TestGame _game = TestGame.Booted();

    /// <summary>
    /// The field initialiser has booted the game before this body runs Init.
    /// </summary>
    public CountdownTests() => Countdowns.Init();

    private static CDMgr Countdowns => CDMgr.Ins;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ACountdownPassesThroughBelowZeroAndStandsWhilePaused()
    {
        // From 0.5, one second gives -0.5, and the next run settles it at 0 rather than -1.5.
        var half = Countdowns.Add_AllCD("half", 0.5f);
        Countdowns.Add_AllCD("paused", 3725).m_Pause = true;

        _game.Run(1);
        Assert.Equal(-0.5f, half.m_CD);
        _game.Run(1);
        Assert.Equal(0, half.m_CD);
        // 3725 seconds are 1 h 2 min 5 s; the first text leaves the hour out.
        Assert.Equal(("02:05", "01:02:05"), (Countdowns.OnCdText("paused"), Countdowns.GetTextHours("paused")));
    }

    [Fact]
    public void OnlyTimeAwayIsTakenOffAndOnlyOnce()
    {
        Countdowns.Add_AllCD("long", 1000);
        Countdowns.Add_AllCD("short", 200);
        Countdowns.Add_AllCD("online", 200, OffTimesCD: false);
        _game.Run(100);

        _game.Clock.Skip(TimeSpan.FromSeconds(300));
        Reenter();
        Reenter();

        // After 100 seconds played and 300 away, 1000 leaves 600, 200 runs out and its item is
        // gone, and the online one loses only the 100. A second Reenter takes off nothing more.
        Assert.Equal(
            (600, null, 100),
            (Countdowns.Get_AllCD("long"), Countdowns.GetCDItem("short"), Countdowns.Get_AllCD("online"))
        );
    }

    [Fact]
    public void TheOldSceneLeavesTheTargetChapterAloneDuringASwitch()
    {
        PlayerDataMgr.Ins.data.moduleRequest.curChapterID = 2;
        var record = Countdowns.Add_AllCD("waiting", 1000);
        _game.Clock.Skip(TimeSpan.FromSeconds(300));

        _game.Run(12);
        _game.Host.SetFocus(false);
        Reenter();

        // The 300 skipped and 12 played seconds must each come off exactly once.
        Assert.Equal(1000 - 312, record.m_CD);
    }

    [Fact]
    public void MidnightCountsOneDay()
    {
        var days = PlayerDataMgr.Ins.data.Level;
        GMData.Data().curDaySearchPopNum = 2;
        // Five seconds before midnight, so the ten-second run crosses it once.
        _game.Clock.Skip(Time.TrustedNow.Date.AddDays(1).AddSeconds(-5) - Time.TrustedNow);

        _game.Run(10);

        Assert.Equal((days + 1, 0), (PlayerDataMgr.Ins.data.Level, GMData.Data().curDaySearchPopNum));
    }

    /// <summary>
    /// What is asked at every frame is kept between the questions: a countdown must still be seen to run out, to be
    /// started anew under its name once it was taken out, and to be another in the other chapter.
    /// </summary>
    [Fact]
    public void ACountdownAskedAtEveryFrameIsSeenToEndAndToStartAgain()
    {
        const string name = "regrowth";
        // Passed by reference, so what one question stores is there for the next.
        var kept = default(CDMgr.KeptCountdown);
        bool HasTimeLeft() => Countdowns.HasTimeLeft(name, ref kept);

        Assert.False(HasTimeLeft());
        Countdowns.Add_AllCD(name, 2);
        Assert.True(HasTimeLeft());
        _game.Run(3);
        Assert.False(HasTimeLeft());
        Reenter();
        Assert.Null(Countdowns.GetCDItem(name));
        Countdowns.Set_CDReplace(name, 5);
        Assert.True(HasTimeLeft());

        // The first chapter's countdown still has time left, so an answer kept from it would be
        // wrong here.
        PlayerDataMgr.Ins.data.moduleRequest.curChapterID = 2;
        Assert.False(HasTimeLeft());
        Countdowns.Set_CDReplace(name, 5);
        Assert.True(HasTimeLeft());
        Countdowns.On_CDReduce(name, 5);
        Assert.False(HasTimeLeft());
    }

    private static void Reenter()
    {
        Countdowns.Node.DestroyNow();
        Countdowns.Init();
    }
}
