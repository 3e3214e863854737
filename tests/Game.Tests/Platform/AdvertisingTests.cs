/*
 * Tests the advertising client against a bridge that records calls instead of reaching a phone.
 * The tests play the phone's part: they set what an ad object answers and send its callbacks by
 * name, then read the results and the recorded calls. Apart from the first test, each calls
 * Initialise first, because no ad is constructed before that. Callbacks take effect as the game
 * runs, which Tell sees to.
 */
namespace Beaconshore.Tests.Platform;

public sealed class AdvertisingTests : IDisposable
{
    private readonly RecordingBridge _phone = new();
    private readonly List<EADShowResult> _results = [];
    private readonly TestGame _game;

    /// <summary>
    /// The bridge must be in place at boot, because the first initialize call is already made then.
    /// </summary>
    public AdvertisingTests() => _game = TestGame.Booted(options => options with { Bridge = _phone });

    private static IGoogleAdsClient Client => GoogleAdsClient.Instance;
    /// <summary>
    /// Searched afresh on each use and kept in order of construction, so an index keeps its meaning
    /// while replacements are added at the end.
    /// </summary>
    private List<RecordingBridge.Handle> Videos => _phone.Constructed.FindAll(ad => ad.ClassName == Modules.RewardAd);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void BeforeItsInitialisationNothingIsLoadedAndEachRequestTriesAgain()
    {
        Client.ShowReward(_results.Add);
        Client.ShowInsert(_results.Add);

        Assert.Equal([EADShowResult.HasNoLoad, EADShowResult.HasNoLoad], _results);
        // One call comes from the boot and one from each of the two requests.
        Assert.Equal(3, _phone.ArgsOf("initialize").Count);
        Assert.Empty(_phone.Constructed);
    }

    [Fact]
    public void VideosTakeTurnsAndOnlyAnEarnedRewardOrAFailureIsReported()
    {
        Initialise();
        for (var slot = 0; slot < 2; slot++)
        {
            Videos[slot].Answer = true;
            Tell(Videos[slot], "onRewardedAdLoaded");
        }

        for (var i = 0; i < 3; i++)
            Client.ShowReward(_results.Add);
        Assert.Equal(
            [Videos[0], Videos[1], Videos[0]],
            _phone.Calls.Where(call => call.Method == "ShowReward").Select(call => call.Target)
        );

        // An earned reward alone reports nothing. Success follows only when the video is
        // dismissed.
        Videos[0].CallBack("onUserEarnedReward", "coins", 1f);
        Assert.Empty(_results);
        Videos[0].Answer = false;
        Tell(Videos[0], "onAdDismissedFullScreenContent");
        Tell(Videos[1], "onAdFailedToShowFullScreenContent", _phone.Answering("broken"));

        Assert.Equal([EADShowResult.Success, EADShowResult.Fail], _results);
        // The two videos from the start and one replacement.
        Assert.Equal(3, Videos.Count);
    }

    [Fact]
    public void AClosedInterstitialSucceedsAndTheNextOneLoads()
    {
        Initialise();
        var first = _phone.Constructed.Single(ad => ad.ClassName == Modules.InterstitialAd);
        first.Answer = true;

        Client.ShowInsert(_results.Add);
        Tell(first, "onAdDismissedFullScreenContent");

        Assert.Equal([EADShowResult.Success], _results);
        // The load after initialisation and the one that follows the closing.
        Assert.Equal(2, _phone.ArgsOf("LoadInsertAd").Count);
    }

    [Fact]
    public void FailingLoadsBackOffThreeTimesInRealTimeAndThenStopForGood()
    {
        Initialise();
        // With game time stopped, the waits below can only end by real time.
        Time.Scale = 0;
        Tell(Videos[0], "onRewardedAdFailedToLoad", _phone.Answering(0));
        var answered = 1;
        // Fails each load not yet answered, then requests a video to prompt another. Replacements
        // lengthen the list during the loop, so its count is read again each time. Fifteen
        // attempts are more than the 11 loads allowed, so the result shows where the client stops,
        // not where the loop does.
        int FailEveryLoad()
        {
            var before = answered;
            for (var attempt = 0; attempt < 15; attempt++)
            {
                for (; answered < Videos.Count; answered++)
                    Tell(Videos[answered], "onRewardedAdFailedToLoad", _phone.Answering(3));
                Client.ShowReward(null);
            }
            return answered - before;
        }

        // After each batch of 11 failures the client pauses for 10, 30 and then 60 minutes. Five
        // seconds before the end it still loads nothing, and six seconds later a new batch begins.
        foreach (var minutes in new[] { 10, 30, 60 })
        {
            Assert.Equal(11, FailEveryLoad());
            _game.Run(minutes * 60 - 5);
            Assert.Equal(0, FailEveryLoad());
            _game.Run(6);
        }
        Assert.Equal(11, FailEveryLoad());
        // Longer than the longest pause, so loads would have resumed if a fourth pause were
        // running.
        _game.Run(3700);
        Assert.Equal(0, FailEveryLoad());
    }

    private void Initialise()
    {
        var listener = (IBridgeProxy)_phone.ArgsOf("initialize")[0][1]!;
        var status = _phone.Answering(new Dictionary<string, AdapterState> { ["adapter"] = AdapterState.Ready });
        // The listener is called from another thread and waited for. The short run afterwards lets
        // the game act on the message.
        Task.Run(() => listener.Call("onInitializationComplete", status)).Wait();
        _game.Run(0.1);
    }

    private void Tell(RecordingBridge.Handle ad, string method, params object?[] args)
    {
        ad.CallBack(method, args);
        _game.Run(0.1);
    }
}
