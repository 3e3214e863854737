/*
 * Checks that progress survives closing, damage to the save file and long absences, and that time
 * away is paid once. The steps share one player's progress and files, so their order matters: the
 * first launch must find no backup, and the damage needs one written by play.
 * StayWithoutBeingPaid, WalkAway and ComeBackNextDay then go through growing absences, with Claim
 * taking the payment. The last step reopens the game in the second chapter.
 */
namespace Beaconshore.Playtest.Scenarios;

/// <summary>Progress across restarts, a damaged file, and time away.</summary>
public sealed class SavesScenario : ColonyScenario
{
    private const string Countdown = "kettle";
    private const int Gold = StaticValue.GlobPropID;
    private const int Food = StaticValue.RouPropID;

    private static AppConst_Property Const => Const_DataGetter.Data;
    private static bool IsAnyPanelOpen => UIMgr.Ins.GetShowUICount() > 0;

    public override void Play(Player player)
    {
        LaunchForTheFirstTime(player);
        CloseAndReopen(player);
        DamageTheMainFile(player);
        StayWithoutBeingPaid(player);
        WalkAway(player);
        ComeBackNextDay(player);
        ReopenInSecondChapter(player);
    }

    private static void LaunchForTheFirstTime(Player player)
    {
        // Pending writes are waited for first, so a missing file means that none was asked for,
        // not that it is late.
        bool IsWritten(string path)
        {
            Host.Get<FileWriter>().WaitForAll();
            return File.Exists(path);
        }

        player.WaitForChapter();
        player.Check(
            IsWritten(PlayerDataPath.PlayerDataSavePath) && IsWritten(PlayerDataPath.PlayerGameVersionSavePath)
        );
        // The backup comes later than the main file: absent at first, and there after 12 more
        // seconds of play.
        player.Check(!IsWritten(PlayerDataPath.PlayerBackUpDataSavePath));
        player.Wait(12);
        player.Check(IsWritten(PlayerDataPath.PlayerBackUpDataSavePath));
    }

    private static void CloseAndReopen(Player player)
    {
        var card = PZBSpecialRole_DataGetter.GetArray()[0].ID;
        Colony.Staff(Colony.Upgrade(Colony.Raise(StaticValue.m_StoneBuildID), 3));
        Colony.Staff(Colony.Upgrade(Colony.Raise(StaticValue.m_WoodBuildID), 3));
        Colony.Upgrade(BuildingMgr.Ins.m_BoatBuild, Const.tyBuildLevel);
        GlobalFunction.AddProp(Gold, 2000);
        GMData.AddCard(card);
        player.Wait(3);
        player.Press<UIMain>(hud => hud.AddPop_btn);
        player.Press<UIUpAtt>(panel => panel._Sib_Items[0].up_btn);
        player.Look("technology");
        CDMgr.Ins.Add_AllCD(Countdown, 300);
        var (gold, technology) = (GlobalFunction.GetProp(Gold), GameMgr.mUpTyData.Sum(entry => entry.Value));
        // Diamonds fall short, so the whole price must be refused. Gold was read before this, so
        // the comparison after reopening also fails if the 1 gold was taken.
        player.Check(!GlobalFunction.UseRes_Id_Num([Gold, 1, StaticValue.DiamPropID, int.MaxValue], isUse: true));

        player.Reopen(away: TimeSpan.FromSeconds(100));
        player.CheckEqual(
            (gold, technology),
            (GlobalFunction.GetProp(Gold), GameMgr.mUpTyData.Sum(entry => entry.Value))
        );
        player.Check(GMData.GetCard(card) is not null && !IsAnyPanelOpen);
        // 300 seconds less the 100 away leave at most 200; the lower bound allows nearly 20 more
        // for play and loading.
        player.Check(CDMgr.Ins.Get_AllCD(Countdown) is > 180 and <= 200);
    }

    private static void DamageTheMainFile(Player player)
    {
        // Gives time for a backup that holds the present gold. The 5 added afterwards must be
        // missing once the backup is read: 1500 turns to 1505 and back to 1500.
        player.Wait(12);
        var (backedUp, path) = (GlobalFunction.GetProp(Gold), PlayerDataPath.PlayerDataSavePath);
        GlobalFunction.AddProp(Gold, 5);
        player.ExpectError("读取备份基础存档成功");
        // The cut is made while the game is closed, and needs a file of at least 500 bytes, or the
        // range throws.
        player.Restart(whileClosed: () => File.WriteAllBytes(path, File.ReadAllBytes(path)[..500]));
        player.WaitForChapter();
        player.CheckEqual(backedUp, GlobalFunction.GetProp(Gold));
        player.Check(File.Exists($"{path}.1.unread"));

        // The player hears of it once, with the folder where the damaged file is kept.
        player.WaitFor<UILostSave>(seconds: 0);
        player.Check(player.Sees(player.DataFolder), "the dialog names the data folder");
        player.Look("lost save");
        player.CheckTextsFit();
        player.Press<UILostSave>(panel => panel.affirm_Btn);
        player.Check(!IsAnyPanelOpen);
        player.Reopen();
        player.Check(!IsAnyPanelOpen);
    }

    private static void StayWithoutBeingPaid(Player player)
    {
        // Play leaves the start of time away where it is; the lost focus of the minimised window moves it to now.
        var since = PlayerDataMgr.Ins.data.S_OfflineTime;
        player.Wait(150);
        player.CheckEqual(since, PlayerDataMgr.Ins.data.S_OfflineTime);
        player.Minimise(TimeSpan.FromMinutes(Const.EnterOffLineMgrTime - 1));
        player.Wait(1);
        player.Check(!IsAnyPanelOpen);
    }

    private static void WalkAway(Player player)
    {
        Colony.KeepThePeace();
        // Stops once the away screen has halted time. With a threshold of 10 there are at most 11
        // one-minute turns, and if none brings the screen, the wait below fails.
        for (var minute = 0; minute <= Const.EnterOffLineMgrTime && Time.Scale > 0; minute++)
        {
            ProductionSteps.RefreshWorkers();
            player.WalkAway(TimeSpan.FromMinutes(1));
        }
        var screen = player.WaitFor<UIOutlineMgr>(seconds: 0);
        // The day's clock must stand still while the screen is up.
        var clock = GMData.Data().mDayData.dayCd;
        player.Wait(5);
        player.CheckEqual(clock, GMData.Data().mDayData.dayCd);
        player.Look("away");
        player.CheckTextsFit();
        player.Press(screen.m_CloseBtn);
        player.Check(Time.Scale == 1 && !IsAnyPanelOpen);

        // A short absence only pauses; it pays once it has grown long enough.
        player.Minimise(TimeSpan.FromMinutes(Const.EnterOffLineMgrTime));
        player.WaitFor<UIOutlineMgr>();
        player.Minimise(TimeSpan.FromMinutes(Const.OffLineTimeHeigh));
        Claim(player, "short absence");
    }

    private static void ComeBackNextDay(Player player)
    {
        GlobalFunction.UseProp(StaticValue.WoodPropID, GlobalFunction.GetProp(StaticValue.WoodPropID));
        player.Reopen(away: TimeSpan.FromHours(20));
        player.WaitFor<UIOutline>();
        // Closing the game on the panel forfeits nothing.
        player.Reopen();
        player.Check(OfflineMgr.MinutesAway >= 20 * 60);
        Claim(player, "long absence");
        // Once claimed, the absence must not be offered again.
        player.Reopen();
        player.Check(!IsAnyPanelOpen);
    }

    private static void Claim(Player player, string moment)
    {
        var panel = player.WaitFor<UIOutline>();
        // Read before the press, since the button pays double: 100 food and a shown income of 30
        // must give 160, and time must run again.
        var (before, income) = (GlobalFunction.GetProp(Food), panel.m_CurrGetRess[Food]);
        player.Wait(0.5);
        player.CheckEqual(0f, Time.Scale);
        player.Look(moment);
        player.CheckTextsFit();
        player.Press(panel.m_Getx2Btn);
        player.CheckEqual((before + 2 * income, 1f), (GlobalFunction.GetProp(Food), Time.Scale));
        player.Report(moment, string.Join(' ', panel.m_CurrGetRess));
    }

    private static void ReopenInSecondChapter(Player player)
    {
        // The chapter is unlocked first and then sailed to; the reopened game must load the second
        // chapter's scene rather than the first's.
        PlayerDataMgr.Ins.data.unlockChapyerID = 2;
        player.SetSailFor(2);
        player.Wait(2);
        player.Reopen();
        player.CheckEqual(PassSceneName.OfChapter(2), Scene.Name);
    }
}
