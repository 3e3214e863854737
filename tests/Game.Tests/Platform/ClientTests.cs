/*
 * Checks what the game tells the platform it runs on and what it takes from it: events sent to a
 * phone's bridge or the desktop's journal, the system's locale, work queued for the main thread
 * and the stored asset stage. Each test makes its own game and disposes of it, and where work
 * waits for frames it calls Run before it looks at the result.
 */
namespace Beaconshore.Tests.Platform;

public sealed class ClientTests
{
    [Theory]
    [InlineData("token", 1)]
    [InlineData("", 0)]
    public void AMilestoneReachesTheSecondServiceOnlyOnceThatIsInitialised(string token, int forwarded)
    {
        var phone = new RecordingBridge();
        using var game = TestGame.Booted(options => options with { Bridge = phone });
        AssetStore.LoadResource<FBConfig>(FBConfig.ResourcePath)!.FaceBookClientToken = token;

        // With a token the second service counts one of the two events, as this one is sent before
        // the frames that initialise it.
        SDK_AD_Mgr.SetEvent("early");
        game.Run(0.1);
        SDK_AD_Mgr.SetEvent("late");

        Assert.Equal(["early", "late"], phone.ArgsOf("FirebaseSendEvent").Select(args => args[0]));
        Assert.Equal(forwarded, phone.ArgsOf("FacebookSendEvent").Count);
    }

    [Fact]
    public void TheDesktopJournalsEventsAndEachCrashOnceWithinItsBound()
    {
        using var game = TestGame.Booted();
        game.Run(0.1);
        Log.Enabled = false;
        for (var i = 0; i < 5000; i++)
            FirebaseClient.Instance.FireBaseSendEvent("event_test", new string('k', 50), i);
        // Throws again in each frame of the run, so that a single crash entry shows that repeats
        // are left out.
        Timers.EveryFrame(CrashReportClient.Instance.TestCrash);
        game.Run(0.1);
        game.TakeErrors();

        var journal = File.ReadAllText(Path.Combine(App.DataFolder, Journal.FileName));
        Assert.InRange(journal.Length, Journal.MaxBytes / 3, Journal.MaxBytes);
        Assert.Contains(" 4999\n", journal);
        // Splitting at one occurrence gives two pieces, so 2 means a single crash entry.
        Assert.Equal(2, journal.Split("crash System.NullReferenceException").Length);
    }

    [Theory]
    [InlineData("zh-CN", GameLanguage.ChineseSimplified)]
    [InlineData("zh-Hant-HK", GameLanguage.ChineseTraditional)]
    [InlineData("zh-Hans", GameLanguage.ChineseSimplified)]
    [InlineData("zh-Hant", GameLanguage.ChineseTraditional)]
    [InlineData("ms-Latn-MY", GameLanguage.Malaysia)]
    [InlineData("id-ID", GameLanguage.Indonesian)]
    [InlineData("pt-BR", GameLanguage.Portuguese)]
    [InlineData("en-US", GameLanguage.Unknow)]
    [InlineData("", GameLanguage.Unknow)]
    public void TheSystemsLocaleNamesALanguage(string locale, GameLanguage language)
    {
        using var game = new TestGame(options => options with { Locale = locale });
        Assert.Equal(language, QeskUtils.GetLanguage());
    }

    [Fact]
    public void AThrowingActionLosesTheRestOfItsBatchButNothingLater()
    {
        using var game = TestGame.Booted();
        List<string> run = [];
        Assert.NotNull(Scene.Find(nameof(MainThreadUtil)));
        MainThreadUtil.QueueOnMainThread(() => run.Add("delayed"), -1);
        // This action queues another while its own batch runs; that one falls into a later batch
        // and so outlives the throw, while "lost" shares the batch of the throw and goes with it.
        MainThreadUtil.QueueOnMainThread(() => MainThreadUtil.QueueOnMainThread(() => run.Add("queued")));
        MainThreadUtil.QueueOnMainThread(() => throw new InvalidOperationException());
        MainThreadUtil.QueueOnMainThread(() => run.Add("lost"));

        game.Run(0.1);

        Assert.Equal(["queued", "delayed"], run);
        Assert.Single(game.TakeErrors());
    }

    [Fact]
    public void AnAssetStageIsReadBackAndLeavesTheSavesVersionAlone()
    {
        using var game = new TestGame();
        GameVersionMgr.AddPlayerAssetStage(AssetStage.Basic);

        Assert.Equal([AssetStage.Basic], GameVersionMgr.GetAssetStageList());
        Assert.Equal(140, GameVersionMgr.GetLocalGameVersion().GameVersion);
        Assert.False(File.Exists(PlayerDataPath.PlayerGameVersionSavePath));
    }
}
