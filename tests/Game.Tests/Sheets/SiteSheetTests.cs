using Beaconshore.Playtest;

namespace Beaconshore.Tests.Sheets;

/// <summary>
/// A site's sheet keeps no blank band between the tray of its loads and the bar of its work: the word that nobody
/// builds stands at the end of the work's caption, as it does over a running upgrade. On a line of its own between the
/// tray and the caption it left a band some 40 to 60 pixels high empty whenever anyone built, which was nearly always,
/// and the sheet read half empty. With the word shown, it and the caption share their line without touching, in either
/// language and in every shape of window.
/// </summary>
public sealed class SiteSheetTests : IDisposable
{
    /// <summary>The most room, in pixels, between the tray's lower edge and the top of the work's caption.</summary>
    private const float MostGap = 20;

    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1600, 900, "en")]
    [InlineData(1600, 900, "zh")]
    [InlineData(900, 1600, "en")]
    [InlineData(900, 1600, "zh")]
    [InlineData(540, 960, "en")]
    [InlineData(540, 960, "zh")]
    public void TheWorksCaptionStandsCloseUnderTheLoadsAndTheWordThatNobodyBuildsBesideIt(
        int width,
        int height,
        string language
    )
    {
        if (language == "zh")
            TestGame.Speak(1);
        _game.InWindow(width, height);
        Colony.EndTheLessons();
        Colony.KeepThePeace();
        Colony.Enrich();
        var built = Colony.Site(StaticValue.m_HomeBuildID);
        // Every hand is at the first site by now, so nobody comes to the second.
        _game.Run(1);
        var deserted = Colony.Site(StaticValue.m_HomeBuildID);
        var problems = new List<string>();
        foreach (var (site, moment) in new[] { (built, "built"), (deserted, "deserted") })
        {
            UIMgr.Ins.HideAllUI_oftenShow();
            _game.Run(0.5);
            site.DesLickBuild();
            _game.RunDrawn(1.5);
            var sheet = UIMgr.Ins.GetUIByShowingUIDic<UICreatAndMats>()!;
            var tray = sheet.m_CreatAndMatItems[0].Node.Parent!.Parent!.Rect.ScreenArea;
            var caption = sheet.m_FullMatStr.Rect.ScreenArea;
            float gap = tray.Min.Y - caption.Max.Y;
            if (gap > MostGap)
                problems.Add($"{moment}: {gap:0} pixels between the loads and the work's caption");
            bool nobody = sheet.m_NotPeopleBuildTip.IsActive;
            if (nobody != (moment == "deserted"))
                problems.Add($"{moment}: the word that nobody builds {(nobody ? "shows" : "is hidden")}");
            if (!nobody)
                continue;
            var word = sheet.m_NotPeopleBuildTip.Rect.ScreenArea;
            var bar = sheet.m_FullMatBar.Node.Rect.ScreenArea;
            if (word.Min.X < caption.Max.X)
                problems.Add(
                    $"{moment}: the word that nobody builds, from {word.Min.X:0}, lies on the caption, to {caption.Max.X:0}"
                );
            if (word.Max.X > bar.Max.X + 1 || word.Min.Y < bar.Max.Y)
                problems.Add($"{moment}: the word that nobody builds stands beyond its line, over the bar");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// The bar of the labour left, whose figure is the time that the work still takes, "--" while nobody builds, bears a
    /// clock at its left end, clear of the figure and within the bar, on an upgrade's sheet and in a site's labour; the
    /// bar of a site's loads, whose figure is the share delivered, bears none. Without it the sheet's "--" stood beside
    /// the "0%" of the bar over the same building in the world and read as that share written another way.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, "en")]
    [InlineData(720, 1280, "zh")]
    public void TheBarOfTheLabourLeftShowsAClockBesideItsTime(int width, int height, string language)
    {
        if (language == "zh")
            TestGame.Speak(1);
        _game.InWindow(width, height);
        Colony.EndTheLessons();
        Colony.KeepThePeace();
        Colony.Enrich();
        var camp = Colony.Raise(StaticValue.m_WoodBuildID);
        camp.UpLevelBuild();
        var site = Colony.Site(StaticValue.m_HomeBuildID);
        var problems = new List<string>();
        foreach (var (building, moment) in new[] { (camp, "an upgrade"), (site, "a site") })
        {
            UIMgr.Ins.HideAllUI_oftenShow();
            _game.Run(0.5);
            building.DesLickBuild();
            _game.RunDrawn(1.5);
            var bars = UIMgr
                .Ins.ShowingPanels.OfType<BuildingSheet>()
                .SelectMany(sheet => sheet.Node.GetComponentsInChildren<GlidingBar>())
                .Where(bar => bar.Node.IsActive)
                .ToList();
            if (bars is [])
                problems.Add($"{moment}: no bar shows");
            foreach (var bar in bars)
            {
                var timed = bar.Figure.Value.Contains(':') || bar.Figure.Value == BuildingBase.NobodyBuilds;
                var clock = bar.Clock is { Node.IsActive: true } shown ? shown.Node.Rect.ScreenArea : (Area?)null;
                var figure = Seen.PieceOf(bar.Figure)?.Area;
                var within = bar.Node.Rect.ScreenArea;
                if (timed != clock.HasValue)
                    problems.Add($"{moment}: the bar of \"{bar.Figure.Value}\" {(timed ? "has no" : "has a")} clock");
                else if (clock is { } drawn && (figure is not { } words || drawn.Overlaps(words)))
                    problems.Add($"{moment}: the clock at {drawn} lies on \"{bar.Figure.Value}\" at {figure}");
                else if (clock is { } inside && within.Intersect(inside) != inside)
                    problems.Add($"{moment}: the clock at {inside} stands out of its bar at {within}");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}
