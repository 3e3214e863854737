/*
 * Runs the asset updater of a booted game against a loopback server and checks its result code,
 * the files left in the bundle folder and the requests the server saw. The constructor puts the
 * server's address into the game's shared settings after the boot, serves one bundle and lists it
 * through Offer. Update starts a check, and Await steps the game until the callback brings the
 * result. A test changes the server, the list or the folder before it calls Update.
 */
using System.Text;

namespace Beaconshore.Tests.Platform;

public sealed class AssetUpdateTests : IDisposable
{
    private static readonly byte[] Fresh = [.. Enumerable.Range(0, 20_000).Select(i => (byte)(i * 7))];

    private readonly LoopbackServer _server = new();
    private readonly TestGame _game = TestGame.Booted();

    public AssetUpdateTests()
    {
        GameConfig.GameSetting.contentServerAddress = _server.Address;
        _server.Files["extra"] = Fresh;
        Offer("extra");
    }

    private static string Folder => PlatformLoadPath.GetAssetBundleLocalPath();
    private static string Extra => Path.Combine(Folder, "extra");

    public void Dispose()
    {
        _server.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void AnUpdateCopiesWhatIsBuiltInFetchesTheRestAndCanFetchItAgain()
    {
        Assert.Equal(ReturnColde.Complete, Update());
        Assert.Equal(Fresh, File.ReadAllBytes(Extra));
        Assert.True(File.Exists(Path.Combine(Folder, "gamedatas.ab")));
        Assert.Equal(ReturnColde.DontNeedUpdate, Update());

        // The list is the same as at the last answer, so only the missing file can make this
        // update fetch again.
        File.Delete(Extra);
        Assert.Equal(ReturnColde.Complete, Update());
    }

    [Fact]
    public void ADroppedDownloadIsNotUsedAndIsResumed()
    {
        // The reply still declares all 20,000 bytes but stops at 5000, so the next update has to
        // ask for the other 15,000 from there.
        _server.DropAfter = 5000;
        Assert.Equal(ReturnColde.Fail, Update());
        Assert.False(File.Exists(Extra));

        _server.DropAfter = int.MaxValue;
        Assert.Equal(ReturnColde.Complete, Update());
        Assert.Equal("GET extra from 5000", _server.Requests.Last());
        Assert.Equal(Fresh, File.ReadAllBytes(Extra));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWrongDigestLeavesTheOldFileAndNoTemporaryOne(bool serverIgnoresRanges)
    {
        File.WriteAllText(Extra, "old");
        // Either start spoils the joined file: 100 right bytes before a full reply make 20,100,
        // and 100 zeros before the rest make 20,000 with a wrong beginning.
        File.WriteAllBytes(Extra + "Temp", serverIgnoresRanges ? Fresh[..100] : new byte[100]);
        _server.IgnoresRanges = serverIgnoresRanges;

        Assert.Equal(ReturnColde.Fail, Update());
        Assert.Equal("old", File.ReadAllText(Extra));
        Assert.False(File.Exists(Extra + "Temp"));
        Assert.DoesNotContain("extra", AssetDownLoadMgr.GetLocalMD5File()!.md5Dic.Keys);
    }

    [Fact]
    public void HostileNamesAreNeverAskedFor()
    {
        // This list replaces the constructor's, so it holds no plain name that the updater could
        // rightly fetch.
        Offer("../extra", "/tmp/extra", @"..\extra", "C:extra", "a/../../extra", "");

        Assert.Equal(ReturnColde.DontNeedUpdate, Update());
        Assert.All(_server.Requests, request => Assert.EndsWith("MD5File.txt", request));
    }

    [Theory]
    [InlineData("no address")]
    [InlineData("bad list")]
    [InlineData("no bundle")]
    public void AServerThatCannotServeIsAServerError(string trouble)
    {
        if (trouble == "no address")
            GameConfig.GameSetting.contentServerAddress = "";
        else if (trouble == "bad list")
            _server.Files["MD5File.txt"] = [.. "{ not json"u8];
        else
            _server.Files.Remove("extra", out _);

        Assert.Equal(ReturnColde.ServerError, Update());
    }

    [Theory]
    [InlineData("known", "welcome")]
    [InlineData("unknown", null)]
    public void APostSendsItsRecordAndHandsBackTheReply(string action, string? reply)
    {
        _server.Files["known"] = [.. "welcome"u8];
        QeskWebRequest.Instance.Sign(_server.Address);

        Assert.Equal(
            reply,
            Await<string?>(done => QeskWebRequest.Instance.PostRequest(action, new LoginRequest("7"), done))
        );
        Assert.Equal($$"""POST {{action}}{"openID":"7"}""", _server.Requests.Single());
    }

    /// <summary>
    /// Each name gets the digest of Fresh, whatever the server holds for it, and a new call
    /// replaces the list before.
    /// </summary>
    private void Offer(params string[] names)
    {
        var list = new MD5Info { gameVersion = new GameVersion { versionCode = 999 } };
        foreach (var name in names)
            list.md5Dic[name] = EncryptHelp.GetMD5Hash(Fresh);
        _server.Files["MD5File.txt"] = Encoding.UTF8.GetBytes(Json.Write(list));
    }

    private ReturnColde Update() => Await<ReturnColde>(AssetDownLoadMgr.Ins.CheckDownload);

    /// <summary>The update writes its progress to the error log, so that is let go.</summary>
    private T Await<T>(Action<Action<T>> start)
    {
        var result = new TaskCompletionSource<T>();
        start(result.SetResult);
        // Each pass waits up to a millisecond for the callback and then steps a frame, so that
        // both the network and the game get time; the 30,000 passes bound a callback that does not
        // come.
        for (var frame = 0; frame < 30_000 && !result.Task.Wait(1); frame++)
            _game.Host.Step();
        _game.TakeErrors();
        Assert.True(result.Task.IsCompleted);
        return result.Task.Result;
    }
}
