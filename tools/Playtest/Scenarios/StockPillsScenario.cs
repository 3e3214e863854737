namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// The first chapter's stocks of one to six figures side by side in the shapes of window that players meet, for the eye:
/// each icon by its own pill, and each figure whole in its glass.
/// </summary>
public sealed class StockPillsScenario : ColonyScenario
{
    private static readonly (int Width, int Height)[] Shapes =
    [
        (900, 1600),
        (720, 1280),
        (540, 960),
        (1280, 720),
        (1600, 900),
    ];

    private static readonly long[] Stocks = [7, 42, 921, 1_905, 1_024, 40_000, 999_999];

    public override void Play(Player player)
    {
        player.WaitForChapter();
        var hud = GlobalFunction.g_UIMain!;
        var index = 0;
        foreach (var counter in hud.mainRItems.Where(counter => counter.chapterID == 1))
            GameMgr.mBasicItems_total[counter.id] = Stocks[index++ % Stocks.Length];
        foreach (var (width, height) in Shapes)
        {
            player.Resize(width, height);
            player.Wait(1);
            player.Look($"stocks {width}x{height}");
            player.Report($"topShare {width}x{height}", SheetPlace.TopHeight / Canvas.Size.Y);
            player.CheckTextsFit();
            player.CheckTextsLegible();
        }
    }
}
