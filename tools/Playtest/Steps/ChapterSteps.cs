namespace Beaconshore.Playtest.Steps;

public static class ChapterSteps
{
    /// <summary>Saved workers come half a second into a scene, and the buildings hear of them 0.8 s later.</summary>
    private const double SecondsToSettle = 2;

    /// <summary>Sits through a loading screen, until the current chapter is up with its workers.</summary>
    public static void WaitForChapter(this Player player)
    {
        player.WaitUntil(() => Scene.Name == PassSceneName.OfChapter(PlayerDataMgr.Ins.GetCurChapterID()), seconds: 30);
        player.Wait(SecondsToSettle);
    }

    /// <summary>Closes the game, starts it again, and waits for the chapter.</summary>
    public static void Reopen(this Player player, TimeSpan away = default)
    {
        player.Restart(away);
        player.WaitForChapter();
        // Only the Debug model would say that a saved building no longer fits its place.
        foreach (var building in BuildingMgr.Ins.m_AllBuilds)
            player.Check(building.g_AllOccupys is not [], $"building {building.Node.Name} has its cells again");
    }

    /// <summary>Switches the game's language as the settings do; a panel made before keeps its words until it is made again.</summary>
    public static void ChooseLanguage(this Player player, int id)
    {
        PlayerDataMgr.Ins.data.playerGameLanguageID = GameConfig.GameSetting.gameLanguageID = id;
        LanguageMgr.ChangeLanguage();
        LanguageMgr.SetLanguageMgrText();
    }

    /// <summary>Switches the language, starts the game again so that every panel is made in it, and waits for the chapter.</summary>
    public static void SpeakIn(this Player player, int id)
    {
        player.ChooseLanguage(id);
        player.Restart();
        player.WaitForChapter();
    }

    /// <summary>The languages that the game ships, by their short names and their ids in the settings.</summary>
    public static readonly IReadOnlyList<(string Code, int Id)> Languages =
    [
        ("en", PhoneLanguage.FallbackID),
        ("zh", PhoneLanguage.ChineseID),
    ];

    /// <summary>
    /// Runs the steps in each shipped language in turn, each with a fresh start in it, from a kept game where one is
    /// given; the steps are given the language's short name.
    /// </summary>
    public static void InEachLanguage(this Player player, Action<string> steps, string? from = null)
    {
        foreach (var (code, id) in Languages)
        {
            if (from is not null)
                player.Load(from);
            player.SpeakIn(id);
            steps(code);
        }
    }

    /// <summary>Runs the steps in each window in turn; the steps are given the window's size, as "1600x900".</summary>
    public static void InEachWindow(
        this Player player,
        IEnumerable<(int Width, int Height)> windows,
        Action<string> steps
    )
    {
        foreach (var (width, height) in windows)
        {
            player.Resize(width, height);
            steps($"{width}x{height}");
        }
    }

    /// <summary>Runs the steps in each window of each language in turn; the steps are given both, as "en 1600x900".</summary>
    public static void InEachLanguageAndWindow(
        this Player player,
        IEnumerable<(int Width, int Height)> windows,
        Action<string> steps,
        string? from = null
    ) => player.InEachLanguage(code => player.InEachWindow(windows, size => steps($"{code} {size}")), from);

    /// <summary>Sails to an unlocked chapter by way of the chapter map, and waits for it.</summary>
    public static void TravelTo(this Player player, int chapter)
    {
        player.SetSailFor(chapter);
        player.WaitForChapter();
        player.ClaimIncomeOnArrival();
    }

    /// <summary>
    /// Time away counts from the last lost focus or claim, so a chapter reached long after it opens the income panel,
    /// which a player claims.
    /// </summary>
    public static void ClaimIncomeOnArrival(this Player player)
    {
        if (UIMgr.Ins.GetUIByShowingUIDic<UIOutline>() is not null)
            player.Press<UIOutline>(panel => panel.m_Getx2Btn);
    }

    /// <summary>Starts the voyage, and leaves the player in front of its bar.</summary>
    public static void SetSailFor(this Player player, int chapter)
    {
        if (UIMgr.Ins.GetUIByShowingUIDic<ChapterMapPanel>() is null)
            player.Press<UIMain>(hud => hud.Chapter_btn);
        player.Press<ChapterMapPanel>(map => map.ChapterItemList[chapter - 1].Choose_Btn);
        player.Press<ChapterMapPanel>(map => map.yseJump_btn);
        player.WaitFor<JumpScenePanel>();
    }

    /// <summary>Starts the game in another chapter, without the journey that unlocks it.</summary>
    public static void StartInChapter(this Player player, int chapter)
    {
        player.Restart();
        PlayerDataMgr.Ins.data.moduleRequest.curChapterID = chapter;
        PlayerDataMgr.Ins.data.ChapterData_Lz.TryAdd(chapter, new ChapterData(chapter));
        PassSceneName.SceneName = PassSceneName.OfChapter(chapter);
        player.WaitForChapter();
    }
}
