/*
 * Drives the panel manager through showing, hiding, queueing and forgetting panels, mostly with a
 * bare probe panel that records the calls it receives. A probe is registered in the game's catalog
 * as a template under a name, and the manager then loads it by that name as it would a real panel.
 * Time passes only when a test runs the game, which lets a test stop in the middle of an opening
 * or closing animation.
 */
namespace Beaconshore.Tests.Framework;

public sealed class PanelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each row of a theory, so templates and showing
    /// panels do not carry over.
    /// </summary>
    private readonly TestGame _game = TestGame.Booted();

    private static UIMgr Panels => UIMgr.Ins;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The count leaves out the Hud, a bottom panel marked as often shown: in the first row three
    /// panels show and the count is 2. The Hud outlasts HideAllExceptTop but not HideAll.
    /// </summary>
    [Theory]
    [InlineData(UIShowMode.DoNothing, "Hud Sheet Cover", 2)]
    [InlineData(UIShowMode.HideAllExceptTop, "Hud Cover", 1)]
    [InlineData(UIShowMode.HideAll, "Cover", 1)]
    public void AShowModeHidesTheOthers(UIShowMode mode, string showing, int count)
    {
        Show(new Probe { uiLevel = UILevel.Bottom, oftenShow = true }, "Hud");
        Show(new Probe(), "Sheet");
        // The cover comes last because its mode acts on the panels that already show.
        Show(new Probe { showMode = mode }, "Cover");

        Assert.Equal(showing, string.Join(' ', Panels.ShowingPanels.Select(panel => panel.Node.Name)));
        Assert.Equal(count, Panels.GetShowUICount());
    }

    /// <summary>
    /// Names are matched whatever their case. Loading the sheet records "init" and "show"; asking
    /// again while it shows adds nothing; forcing it adds the second "show"; the bulk hide adds
    /// "hide".
    /// </summary>
    [Fact]
    public void APanelIsSetUpOnceAndMayOpenAnotherWhileABulkHideRuns()
    {
        var other = Show(new Probe(), "Other");
        Panels.HideUI("other");
        // Other was hidden just before, so the sheet's callback really reopens it in the midst of
        // the bulk hide. It must stay open afterwards, and the manager must bear its set of
        // showing panels changing meanwhile.
        var panel = Show(new Probe { Hidden = () => Panels.ShowUI("Other") }, "Sheet");
        Panels.ShowUI("SHEET");
        Panels.ShowUI("sheet", forceShow: true);
        Panels.HideAllUI_oftenShow();

        Assert.Equal(["init", "show", "show", "hide"], panel.Calls);
        Assert.Equal([other], Panels.ShowingPanels);
    }

    [Theory]
    [InlineData(UIAnimType.DoScale)]
    [InlineData(UIAnimType.DoFade)]
    [InlineData(UIAnimType.DoHoriz)]
    [InlineData(UIAnimType.DoVertl)]
    public void APanelOpensAndClosesEvenWhenAChapterSwitchKillsItsTweens(UIAnimType animation)
    {
        var panel = Show(new Probe { animType = animation }, "Sheet");
        // Stops the opening partway, so that the close and the killing of the tweens meet a panel
        // that is neither fully open nor shut. No tween is left to finish the close, so the map's
        // change has to switch the panel off.
        _game.Run(0.1);
        panel.ClosePanel();
        Tweens.KillAll();
        GameEventSystem.OnMapChanage?.Invoke(2);
        Assert.False(panel.Node.ActiveSelf);

        // Reopened, the panel must reach its full scale, its place and full opacity, whatever
        // half-way values the killed tweens left behind.
        Panels.ShowUI("Sheet");
        _game.Run(0.55);
        Assert.Equal((Vector3.One, Vector2.Zero), (panel.Node.LocalScale, panel.Node.Rect.AnchoredPosition));
        Assert.Equal(1, panel.Node.Require<CanvasGroup>().Alpha);

        panel.ClosePanel();
        // Closing is not immediate: the node stays active until its animation has run out.
        Assert.True(panel.Node.ActiveSelf);
        _game.Run(0.55);
        Assert.False(panel.Node.ActiveSelf);

        // A destroyed panel has to take its handler off the static event, or the event would keep
        // it alive and call it at the next switch. The null check also needs no other subscriber
        // to be left.
        panel.Node.DestroyNow();
        Assert.Null(GameEventSystem.OnMapChanage);
    }

    [Fact]
    public void AWaitingRequestShowsOnceOnlyItsConditionIsOpen()
    {
        Assert.False(Panels.IsCanShowUI(typeof(UITips), null, [typeof(Probe)]));
        Show(new Probe(), nameof(Probe));
        // The obstacle is of the same class but shows under another name, and while it is open
        // both requests are refused.
        var obstacle = Show(new Probe(), "Obstacle");
        Assert.False(Panels.IsCanShowUI(typeof(UITips), new UITipsData { words = () => "first" }, [typeof(Probe)]));
        Assert.False(Panels.IsCanShowUI(typeof(UITips), new UITipsData { words = () => "second" }, [typeof(Probe)]));

        obstacle.ClosePanel();

        // Closing the obstacle is enough to show the tips, without a new request, and of the two
        // that waited the later one's words appear.
        Assert.Equal("second", Panels.GetUIByShowingUIDic<UITips>()?.Tips_Text.Value);
    }

    /// <summary>
    /// A panel asked for by its class is found as a look by its name finds it, loaded or showing, as it shows, hides
    /// alone or in a bulk hide, shows again, is forgotten, loads afresh and goes with the whole interface.
    /// </summary>
    [Fact]
    public void APanelAskedForByItsClassFollowsItsShowingAndLoading()
    {
        // This template makes a new probe at each load, unlike the helper Show, which hands out
        // the instance it was given. Only so can the second load be told from the first. The pair
        // below reads the loaded panel first, then the showing one.
        _game.Catalog.AddTemplate(nameof(Probe), () => new Node().With(new Probe()));
        (UIBase?, UIBase?) ByClass() => (Panels.GetUIByAllUIDic<Probe>(), Panels.GetUIByShowingUIDic<Probe>());
        Assert.Equal((null, null), ByClass());

        var first = Panels.ShowUI(nameof(Probe));
        Assert.Equal((first, first), ByClass());
        Panels.HideAllUI_oftenShow();
        Assert.Equal((first, null), ByClass());
        Panels.ShowUI(nameof(Probe));
        Assert.Equal((first, first), ByClass());
        Panels.HideUI<Probe>();
        Assert.Equal((first, null), ByClass());
        // Forgetting a panel clears it from the lookup of loaded panels too, where hiding keeps
        // it.
        Panels.RemoveDic(nameof(Probe));
        Assert.Equal((null, null), ByClass());

        var second = Panels.ShowUI(nameof(Probe));
        Assert.True(second is not null && second != first);
        Assert.Equal((second, second), ByClass());
        Panels.ClearUIRoot();
        Assert.Equal((null, null), ByClass());
    }

    [Fact]
    public void AMissingPanelIsLoggedAndNothingShows()
    {
        Assert.Null(Panels.ShowUI("Nowhere"));
        Assert.Contains("加载Nowhere失败！", _game.TakeErrors());
    }

    [Fact]
    public void APopUpIsPulledInFromTheEdge()
    {
        // A point on the window's right edge at half its height, where a pop-up left unmoved would
        // reach beyond the edge.
        var corner = Canvas.ScreenToWorld(Screen.Size * new Vector2(1, 0.5f));
        var popUp = Panels.ShowUI<UIIntroduce>(new UIIntroduceData { m_Des = "text", m_UIPos = corner.XY })!;

        Assert.Equal(Screen.Size.X, popUp.m_DesBgTran.Rect.ScreenArea.Max.X, tolerance: 0.5f);
    }

    [Fact]
    public void ATaskHintStandsAloneOnItsTasksButtonAndLeavesWithThePanel()
    {
        var panel = Show(new Probe(), "Sheet");
        var (levelUp, addWorker) = (Node.Create("LevelUp", panel.Node), Node.Create("AddWorker", panel.Node));
        (panel.buildLevUpBtnTrans, panel.buildAddWorkerTrans) = (levelUp, addWorker);
        static List<string> Hints(Node anchor) =>
            [.. anchor.Children.Where(child => child.ActiveSelf).Select(child => child.Name)];

        // Repeating a type adds no second hint, and the unknown type 7 logs an error but leaves
        // the standing hint alone.
        panel.ShowTaskEffect(2);
        panel.ShowTaskEffect(2);
        panel.ShowTaskEffect(3);
        panel.ShowTaskEffect(7);
        Assert.Equal(["Wrong Type"], _game.TakeErrors());
        Assert.Equal([UIBase.SmallTaskHint], Hints(levelUp));

        panel.ShowTaskEffect(4);
        Assert.Empty(Hints(levelUp));
        Assert.Equal([UIBase.SmallTaskHint], Hints(addWorker));

        panel.ClosePanel();
        Assert.Empty(Hints(addWorker));
    }

    /// <summary>
    /// Registers this very instance as the template, so the test keeps hold of the panel that the
    /// manager shows and can read its calls.
    /// </summary>
    private Probe Show(Probe panel, string name)
    {
        _game.Catalog.AddTemplate(name, () => new Node().With(panel));
        return (Probe)Panels.ShowUI(name)!;
    }

    private sealed class Probe : UIBase
    {
        public readonly List<string> Calls = [];
        public Action? Hidden;

        protected override void OnInit() => Calls.Add("init");

        protected override void OnShow(UIDataBase? uiDataBase) => Calls.Add("show");

        /// <summary>
        /// Records the call before running the callback, so the order of calls stays true even if
        /// the callback opens panels.
        /// </summary>
        protected override void OnHide()
        {
            Calls.Add("hide");
            Hidden?.Invoke();
        }
    }
}
