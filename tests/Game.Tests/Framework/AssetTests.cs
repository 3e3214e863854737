/*
 * Covers how the framework loads and shares things: bundle reference counts, the object pool,
 * singleton managers across a scene change, and the choice of language texts. Tests that need
 * bundles or language files write them with BakeOutput into a folder that the game reads. Some
 * tests use a game that is already booted; others create a bare one, because they set it up before
 * anything is started.
 */
using System.Text;
using Beaconshore.Bake;

namespace Beaconshore.Tests.Framework;

public sealed class AssetTests
{
    [Fact]
    public void ABundleHoldsItsDependenciesUntilItIsItselfUnloaded()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var output = new BakeOutput(folder);
        output.AddBundle("A", [("note.txt", "hello"u8.ToArray())], dependencies: "B");
        output.AddBundle("B", []);
        output.AddBundle("Unopened", [], dependencies: "B");
        output.Finish();
        using var game = new TestGame(options => options with { ContentFolder = folder });
        var assets = AssetMgr.Ins;
        assets.Init();
        // A bundle that is not in the cache counts as zero, the same as one with no references
        // left.
        int Count(string file) => assets.GetAssetBundCache(file)?.GetRefenceCount() ?? 0;

        Assert.Equal("hello", assets.LoadAsset<TextAsset>("A", "note")?.Text);
        Assert.Null(assets.LoadTexture("a", "nothing"));
        // The failed texture lookup also took a reference, and "A" and "a" name the same bundle,
        // hence 2. B is held once by A, not once for each load.
        Assert.Equal((2, 1), (Count("a.ab"), Count("b.ab")));
        assets.UnloadAsset("A");
        // This bundle was never loaded, so unloading it must not release B, which it names as a
        // dependency.
        assets.UnloadAsset("Unopened");
        Assert.Equal((1, 1), (Count("a.ab"), Count("b.ab")));
        assets.UnloadAsset("A");
        // B is released only when the last reference to A goes.
        Assert.Equal((0, 0), (Count("a.ab"), Count("b.ab")));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void ThePoolHandsOutTheOldestLivingObjectUntilItIsForgotten()
    {
        using var game = TestGame.Booted();
        game.Catalog.AddTemplate("Thing", () => new Node());
        var (pool, parent) = (PoolMgr.Ins, Node.Create("parent"));
        Node[] things = [.. Enumerable.Range(0, 3).Select(_ => pool.Spawn("Thing", parent)!)];

        // The last object is returned twice on purpose; the pool must not hand it out twice.
        foreach (var thing in things.Append(things[2]))
            pool.Despawn(thing);
        things[0].DestroyNow();
        // Returned in the order 0, 1, 2, with 0 destroyed since, so 1 comes first and then 2. The
        // third request finds the pool empty and gets a new object.
        Assert.Equal([things[1], things[2]], new[] { pool.Spwan("Thing"), pool.Spwan("Thing") });
        Assert.True(things[1].IsActive && things[1].Parent == parent);
        Assert.DoesNotContain(pool.Spwan("Thing"), things);

        pool.DespawnAll();
        // After DespawnAll the pool starts afresh: even the objects it had handed out are not used
        // again.
        Assert.DoesNotContain(pool.Spwan("Thing"), things);
        Assert.Null(pool.Spwan("Nothing"));
        Assert.Contains("找不到对应的资源：Nothing", game.TakeErrors());
    }

    [Fact]
    public void DuplicateManagersAreTrimmedAndAnUnloadingSceneMakesNoGhosts()
    {
        using var game = new TestGame();
        game.Catalog.AddScene("empty", () => new Node());
        var first = new Node { ActiveSelf = false }
            .Enter()
            .AddComponent<TagMgr>();
        Node.Create("second").AddComponent<TagMgr>();
        // Asks for another manager while the scene is being torn down; if that created one,
        // Scene.Roots would not be empty below.
        Disposable.Create(() => _ = CarmerMgr.Ins).BindTo(first);

        // The first manager is kept although its node is inactive, and the duplicate is reported
        // as one error.
        Assert.Same(first, TagMgr.Ins);
        Assert.Single(game.TakeErrors());
        Scene.Load("empty");
        Assert.Empty(Scene.Roots);
        Assert.NotSame(first, TagMgr.Ins);
    }

    [Theory]
    [InlineData(AssetLoadMode.AssetBundleMode, ExcleLoadMode.AssetBundle)]
    [InlineData(AssetLoadMode.AssetBundleMode, ExcleLoadMode.Resources)]
    [InlineData(AssetLoadMode.EditorMode, ExcleLoadMode.AssetBundle)]
    [InlineData(AssetLoadMode.EditorMode, ExcleLoadMode.Resources)]
    public void TheGameStartsWithItsTextsInEveryLoadMode(AssetLoadMode assets, ExcleLoadMode tables)
    {
        // The modes are set between creating the game and starting it, so that Start runs with
        // them.
        using var game = new TestGame();
        (GameConfig.GameSetting.assetLoadMode, GameConfig.GameSetting.excleLoadMode) = (assets, tables);
        Content.GameContent.Start();

        Assert.Equal("Keep the fire alive", LanguageMgr.GetNewTranstion(Texts.Loading.Motto));
    }

    [Fact]
    public void ADownloadedLanguageIsPreferredUnlessItIsDamaged()
    {
        using var game = TestGame.Booted();
        GameConfig.GameSetting.UseOnlineServerDownload = true;
        var name = PhoneLanguage.GetCurSelectLanguageName();
        var path = $"{PlatformLoadPath.GetAssetBundleLocalPath()}/{name.ToLowerInvariant()}_language_JsonData";
        var json = Encoding.UTF8.GetBytes("""{"_languageData": {"1": ["fresh"]}}""");

        // The packed file takes the place of a downloaded one, and ChangeLanguage makes the game
        // read it again.
        File.WriteAllBytes(path, BakeOutput.Pack([($"{name}_Language_JsonData.txt", json)]));
        LanguageMgr.ChangeLanguage();
        Assert.Equal("fresh", LanguageMgr.GetNewTranstion(1, 1));

        // Cut to 60 bytes, the file can no longer be read; the shipped text returns and one error
        // is logged.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..60]);
        LanguageMgr.ChangeLanguage();
        Assert.Equal("Keep the fire alive", LanguageMgr.GetNewTranstion(Texts.Loading.Motto));
        Assert.StartsWith("加载多语言出错", Assert.Single(game.TakeErrors()));
    }

    /// <summary>
    /// Of these locales only zh-CN gets id 1. Traditional Chinese and an empty locale fall to
    /// English, id 3, like the rest.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", 1, "守住这团火")]
    [InlineData("zh-TW", 3, "Keep the fire alive")]
    [InlineData("en-GB", 3, "Keep the fire alive")]
    [InlineData("de-DE", 3, "Keep the fire alive")]
    [InlineData("ru-RU", 3, "Keep the fire alive")]
    [InlineData("", 3, "Keep the fire alive")]
    public void ALanguageThatIsNotShippedGivesEnglish(string locale, int id, string motto)
    {
        using var game = TestGame.Booted(options => options with { Locale = locale });
        Assert.Equal(id, PlayerDataMgr.Ins.data.playerGameLanguageID);
        Assert.Equal(motto, LanguageMgr.GetNewTranstion(Texts.Loading.Motto));
    }
}
