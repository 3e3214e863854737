/*
 * Builds widgets under one canvas in a running test game, then checks the text of a cloned label
 * and what the canvas reports about a sheet's layout. xUnit makes a new instance for each case, so
 * no widget carries over, and the game field stands first because field initialisers run in
 * textual order.
 */
using Beaconshore.Content.Kits;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Tests.Kits;

public sealed class WidgetKitTests : IDisposable
{
    private const int English = 1;

    private readonly TestGame _game = new();
    private readonly Node _canvas = new Node("Canvas").With(new Canvas()).Enter();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFixedLabelIsTranslatedAlsoInAClone()
    {
        PlayerDataMgr.Ins.Init();
        LanguageMgr.Init(English);
        var model = Label(Texts.General.Loading).Hidden().Enter(_canvas);

        var clone = model.Clone(_canvas);
        clone.SetActive(true);

        Assert.Equal(LanguageMgr.GetNewTranstion(Texts.General.Loading), clone.Require<Text>().Value);
        Assert.NotEmpty(clone.Require<Text>().Value);
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(9, true)]
    public void ASheetLeavesTheWorldInReachAndReportsTooMuchContent(int rows, bool overflows)
    {
        // Both row counts must pass the same two probes, so nine rows are reported as overflow
        // while the point at 55% of the screen's height stays free.
        new SamplePanel().Sheet([Title("Stock"), .. Repeat(rows, _ => StatRow(Label("Wood")))]).Node.Enter(_canvas);

        Assert.Equal(overflows, Canvas.OverflowingLayouts().Any());
        Assert.NotNull(Canvas.TopmostAt(new(Screen.Size.X / 2, 100)));
        Assert.Null(Canvas.TopmostAt(new(Screen.Size.X / 2, Screen.Size.Y * 0.55f)));
    }

    private sealed class SamplePanel : Component;
}
