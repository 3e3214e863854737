using Beaconshore.Content.Buildings;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// A picture of every panel, building, figure and raider of both chapters. The panels are shown in English and Chinese,
/// in a wide window and in an upright one, and every text in view must fit.
/// </summary>
public sealed partial class TourScenario : Scenario
{
    private static readonly (int Width, int Height)[] Shapes = [(1600, 900), (720, 1280), (900, 1600)];

    /// <summary>While true, a start brings an empty scene for the sheets of models, and not the game.</summary>
    private bool _sheets;
    private string _moment = "";
    private int _pictures;
    private readonly List<string> _misfits = [];
    private readonly HashSet<Type> _seen = [];

    public override bool IsSlow => true;

    /// <summary>
    /// For a developer at work on the sheets: with this set to "buildings", the tour visits only the build menu and the
    /// buildings' sheets, in every chapter, language and shape, and checks only their pictures; with it set to "raid",
    /// only the raid, from its warning to its end; with it set to "toasts", only the toasts over the panels that they may
    /// come over, in the smallest upright window too; with it set to "panels", only the display and the panels that it
    /// opens, the buildings' sheets among them, in every chapter, language and shape.
    /// </summary>
    private const string OnlyVariable = "BEACONSHORE_TOUR_ONLY";

    private static bool BuildingsOnly => Environment.GetEnvironmentVariable(OnlyVariable) == "buildings";

    private static bool RaidOnly => Environment.GetEnvironmentVariable(OnlyVariable) == "raid";

    private static bool DeathsOnly => Environment.GetEnvironmentVariable(OnlyVariable) == "deaths";

    private static bool PanelsOnly => Environment.GetEnvironmentVariable(OnlyVariable) == "panels";

    private static UIMain Hud => GlobalFunction.g_UIMain!;

    public override void Start()
    {
        if (_sheets)
            return;
        InputTestMgr.Ins.isCloseGuide = true;
        base.Start();
    }

    public override void Play(Player player)
    {
        var size = Screen.Size;
        foreach (var (chapter, save) in new[] { (1, SavedGames.Late), (2, SavedGames.Snow) })
        {
            foreach (var (code, id) in ChapterSteps.Languages)
            {
                player.Load(save);
                NoteModels(chapter);
                Prepare(player);
                SpeakIn(player, code, id);
                foreach (
                    var (width, height) in RaidOnly || DeathsOnly ? Array.Empty<(int, int)>()
                    : ToastsOnly ? ToastShapes
                    : Shapes
                )
                {
                    player.Resize(width, height);
                    _moment = $"{chapter} {code} {width}x{height}";
                    if (BuildingsOnly)
                    {
                        VisitBuildings(player);
                        continue;
                    }
                    if (ToastsOnly)
                    {
                        ToastsOverThePanels(player);
                        continue;
                    }
                    VisitPanels(player);
                    if (PanelsOnly)
                        continue;
                    if (code == ChapterSteps.Languages[0].Code && width == Shapes[0].Width)
                        VisitTheWorld(player);
                }
                if (ToastsOnly)
                    ToastsBesideARaid(player, $"{chapter} {code}");
                if (BuildingsOnly || ToastsOnly || PanelsOnly)
                    continue;
                if (!DeathsOnly)
                    WatchARaid(player);
                if (code == ChapterSteps.Languages[0].Code && !RaidOnly)
                    WatchTheDeaths(player);
                if (DeathsOnly)
                    continue;
                SetSail(player, chapter == 1 ? 2 : 1);
                player.Resize((int)size.X, (int)size.Y);
            }
        }

        if (BuildingsOnly || RaidOnly || ToastsOnly || DeathsOnly || PanelsOnly)
        {
            CheckEveryPicture(player);
            return;
        }
        GainsByTheControls(player);
        ToastsAtTheEnd(player);
        player.Resize((int)size.X, (int)size.Y);
        _sheets = true;
        foreach (var chapter in (int[])[1, 2])
            ShowModels(player, chapter);
        player.Report("pictures", _pictures);
        player.ReportGainWaits();
        var unseen = typeof(UIBase)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(UIBase)) && !type.IsAbstract && !_seen.Contains(type))
            .Select(type => type.Name);
        player.Check(!unseen.Any(), $"the tour shows every panel; it never shows {string.Join(", ", unseen)}");
        CheckEveryPicture(player);
    }

    private void CheckEveryPicture(Player player)
    {
        player.Report("leadersCrossing", _leadersCrossing);
        player.Report("leadersCrossingIn", string.Join("; ", _leadersCrossingIn));
        player.Report("barsByTheDisplay", _barsByTheDisplay);
        player.Report("barsByTheDisplayIn", string.Join("; ", _barsByTheDisplayIn));
        player.Report("longestLeader", MathF.Round(_longestLeader));
        player.Report("longestLeaderIn", _longestLeaderIn);
        player.Report("farthestCry", MathF.Round(_farthestCry));
        player.Report("farthestCryIn", _farthestCryIn);
        player.Report("unbuildable", string.Join(", ", _unbuildable));
        player.Check(
            _misfits.Count == 0,
            $"every text fits and can be read in every picture:\n{string.Join("\n", _misfits)}"
        );
    }

    /// <summary>Switches the language as the settings do, and starts again, so that every panel is made in it.</summary>
    private void SpeakIn(Player player, string code, int id)
    {
        player.ChooseLanguage(id);

        // Away long enough for the income panel, which opens over the loading screen's end.
        player.Restart(away: TimeSpan.FromHours(3));
        _moment = $"{PlayerDataMgr.Ins.GetCurChapterID()} {code}";
        Picture(player, "loading", settle: 0);
        player.WaitForChapter();
        player.CheckEqual(id, PlayerDataMgr.Ins.data.playerGameLanguageID);
        var income = player.WaitFor<UIOutline>();
        Picture(player, "income while away");
        UIMgr.Ins.HideUI<UIOutline>();
    }

    /// <summary>What the panels need to have something to show: riches, unlocked menus, a raid's box and a death.</summary>
    private void Prepare(Player player)
    {
        KeepThePeace();
        Colony.Enrich();
        GlobalFunction.AddProp(StaticValue.DiamPropID, 5000);
        PlayerDataMgr.Ins.GetStoreSave().unlockBox = true;
        PlayerDataMgr.Ins.data.S_isFristLickIllustrated = true;
        var lighthouse = BuildingMgr.Ins.m_LightHouseBuild.Node.Position;
        PlayerDataMgr
            .Ins.GetMonsterAwardBox()
            .Add(
                new MonsterBoxAwardSave
                {
                    awards = { [StaticValue.DiamPropID] = 5, [StaticValue.GlobPropID] = 300 },
                    pos_x = lighthouse.X + 3,
                    pos_z = lighthouse.Z - 4,
                    level = 2,
                    downTime = 3600,
                }
            );
    }

    /// <summary>Lets the panel's animation end, takes its picture and checks its texts.</summary>
    private void Picture(Player player, string what, double settle = 0.6)
    {
        player.Wait(settle);
        player.Look($"{_moment} {what}");
        _pictures++;
        _lastPicture = $"{_moment} {what}";
        if (_sheets)
            return;
        _seen.UnionWith(UIMgr.Ins.ShowingPanels.Select(panel => panel.GetType()));
        if (Scene.FindComponent<LoadingPanel>() is { } loading)
            _seen.Add(loading.GetType());
        // The tour goes on, so that one run lists every picture whose texts do not fit or cannot be read.
        foreach (
            var check in (Action[])
                [player.CheckTextsFit, player.CheckTextsReadable, player.CheckFiguresWritten, NoKindOverItsLimit]
        )
        {
            try
            {
                check();
            }
            catch (ScenarioFailure misfit)
            {
                _misfits.Add($"{_moment} {what}: {misfit.Message}");
            }
        }
    }

    /// <summary>
    /// The colony in the pictures is one that a player can have: a building that the tour raises to show it goes again,
    /// or the menu of the pages after it counts more of the kind than the boat allows, as "Cottage (12/9)".
    /// </summary>
    private static void NoKindOverItsLimit()
    {
        if (UIMgr.Ins.GetUIByShowingUIDic<UIBuCreat>() is not { } menu)
            return;
        var over = menu.Entries.Where(entry => entry.Offer.Built > entry.Offer.Allowed).ToList();
        if (over.Count > 0)
            throw new ScenarioFailure(
                "the build menu counts more than the boat allows: "
                    + string.Join(
                        ", ",
                        over.Select(entry => $"{entry.Offer.Kind.PreName} {entry.Offer.Built}/{entry.Offer.Allowed}")
                    )
            );
    }

    private static void CloseAll(Player player)
    {
        UIMgr.Ins.HideAllUI_oftenShow();
        player.Wait(0.4);
    }
}
