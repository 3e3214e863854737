using Beaconshore.Playtest;

namespace Beaconshore.Tests.Sheets;

/// <summary>
/// A sheet rises from the lower edge under the pointer that opened it. A second click of that spot, before the player
/// has seen what rose there, does nothing: it neither starts to place an offer of the build menu nor works a building's
/// tool. The pointer that moves onto the button, or rests there a moment, works it.
/// </summary>
public sealed class RisingUnderThePointerTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    private static InputQueue Input => Host.Get<InputQueue>();

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void AnOfferOfTheBuildMenuThatRisesUnderTheClickIsNotTaken(int width, int height)
    {
        _game.InWindow(width, height);
        Colony.EndTheLessons();
        Colony.Enrich();
        var spot = Learn(
            Open,
            menu => menu.Entries.First(entry => entry.Offer.State == OfferState.CanBuild).m_CreatBtn.Node,
            menu => menu.ClosePanel()
        );
        TakenOnlyOnceSeen(spot, () => Open(), () => BuildingMgr.Ins.m_CurrOperation is not null);

        static UIBuCreat Open() => UIMgr.Ins.ShowUI<UIBuCreat>()!;
    }

    [Theory]
    [InlineData(1600, 900)]
    [InlineData(720, 1280)]
    public void AToolOfABuildingsSheetThatRisesUnderTheClickIsNotTaken(int width, int height)
    {
        _game.InWindow(width, height);
        Colony.EndTheLessons();
        var cottage = Colony.Raise(StaticValue.m_HomeBuildID);
        _game.Choose(cottage);
        var sheet = UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single();
        var spot = Learn(() => sheet, sheet => sheet.m_DestoryBtn!.Node, sheet => sheet.ClosePanel());
        TakenOnlyOnceSeen(
            spot,
            () => cottage.OnPlayerLickBuild(),
            () => UIMgr.Ins.GetUIByShowingUIDic<UIDestoryBuild>() is not null
        );
    }

    /// <summary>The plus that adds a worker repeats while it is held, but not while it takes no click.</summary>
    [Fact]
    public void APlusThatRisesUnderARestingPointerRepeatsNothingWhileHeld()
    {
        _game.InWindow(720, 1280);
        Colony.EndTheLessons();
        var camp = Colony.Raise(StaticValue.m_WoodBuildID);
        _game.Choose(camp);
        var sheet = UIMgr.Ins.ShowingPanels.OfType<BuildingSheet>().Single();
        var spot = Learn(
            () => sheet,
            sheet => sheet.Node.GetComponentInChildren<BuildPeopleItem>()!.GetAddPeopleBtn().Node,
            sheet => sheet.ClosePanel()
        );
        var staff = () => camp.m_BuildInfoBase.g_CurrMonkeyNum;
        Input.MoveTo(spot);
        _game.Run(0.5);

        camp.OnPlayerLickBuild();
        _game.Run(0.6);
        Input.Press(spot);
        _game.Run(2);
        Input.Release(spot);
        _game.Run(0.1);
        Assert.Equal(0, staff());

        Input.Press(Hand.MovedFrom(spot));
        _game.Run(1.5);
        Input.Release(Hand.MovedFrom(spot));
        _game.Run(0.1);
        Assert.InRange(staff(), 2, int.MaxValue);
    }

    /// <summary>
    /// A site's sheet closes at once as "Finish now" finishes the cottage, and a second click of that spot, as of a
    /// double click, comes on the display's button that the sheet had covered: it does nothing, where the build menu
    /// opened over the cottage just finished. The pointer that moves onto the button works it.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, "zh")]
    [InlineData(540, 960, "en")]
    [InlineData(1600, 900, "en")]
    public void ADisplaysButtonThatAClosingSheetUncoversUnderTheClickIsNotTaken(int width, int height, string language)
    {
        _game.InWindow(width, height);
        if (language == "zh")
            TestGame.Speak(1);
        Colony.EndTheLessons();
        Colony.Upgrade(BuildingMgr.Ins.m_BoatBuild, Const_DataGetter.Data.AddSpeedBuildUnlockLevel);
        GlobalFunction.AddProp(StaticValue.DiamPropID, 1000);
        var site = Colony.Site(StaticValue.m_HomeBuildID);
        _game.Run(0.5);
        _game.Choose(site);
        var sheet = UIMgr.Ins.ShowingPanels.OfType<UICreatAndMats>().Single();
        foreach (var (itemId, amount) in site.m_CreatBuildMinorMats)
            site.FillMats(itemId, amount);
        _game.Run(0.5);
        var spot = sheet.m_FishNowBtn.Node.Rect.ScreenArea.Centre;
        Input.MoveTo(spot);
        _game.Run(0.3);
        Input.Click(spot);
        _game.Run(0.2);
        Assert.True(site.m_BuildComplete && !sheet.IsShowing, "the site finished and its sheet closed");
        var under = Canvas.ButtonAt(spot);
        Assert.True(
            under?.Node.IsUnder(GlobalFunction.g_UIMain!.Node) == true,
            $"{under?.Node} under the finish button's place"
        );
        int Showing() => UIMgr.Ins.ShowingPanels.Count(panel => panel.Node.IsActive);
        var shown = Showing();
        Input.Click(spot);
        _game.Run(0.3);
        Assert.True(Showing() == shown, $"{under!.Node} took the click: {Showing()} panels show, {shown} before");

        // Onto its middle, or past it where the click came there already.
        var aimed = under!.Node.Rect.ScreenArea.Centre;
        if (Vector2.Distance(aimed, spot) <= ArrivalGuard.AimPixels)
            aimed = Hand.MovedFrom(spot);
        Input.MoveTo(aimed);
        _game.Run(0.05);
        Input.Click(aimed);
        _game.Run(0.5);
        Assert.True(Showing() > shown, $"{under.Node} works once the pointer moves onto it");
    }

    /// <summary>Where the button stands once the panel has risen; then shuts the panel.</summary>
    private Vector2 Learn<T>(Func<T> open, Func<T, Node> button, Action<T> shut)
    {
        var panel = open();
        _game.Run(1.5);
        var face = button(panel);
        Assert.True(face.IsActive);
        var spot = face.Rect.ScreenArea.Centre;
        shut(panel);
        _game.Run(1);
        return spot;
    }

    private void TakenOnlyOnceSeen(Vector2 spot, Action open, Func<bool> taken)
    {
        Input.MoveTo(spot);
        _game.Run(0.5);
        open();
        // Once it has risen, and in the moment after.
        _game.Run(0.6);
        Input.Click(spot);
        _game.Run(0.1);
        Assert.False(taken(), "a click taken by what rose under it");
        Assert.NotEmpty(UIMgr.Ins.ShowingPanels.OfType<SheetPanel>());

        var aimed = Hand.MovedFrom(spot);
        Input.MoveTo(aimed);
        _game.Run(0.05);
        Input.Click(aimed);
        _game.Run(0.3);
        Assert.True(taken(), "the button works once the pointer moves onto it");
    }
}
