/*
 * Drives the in-game developer console through its panels: the log list with its filters, the
 * capped counters and the camera panel. Every test gets its own debug game, created by the field
 * initialiser before the constructor initialises DevelopMgr, and disposes of it afterwards. Log
 * lines go straight to the console's message handler through Write.
 */
namespace Beaconshore.Tests.DevTools;

public sealed class ConsoleTests : IDisposable
{
    private readonly TestGame _game = new(options => options with { Debug = true });

    public ConsoleTests() => DevelopMgr.Ins.Init();

    /// <summary>
    /// Read from the singleton at each use; inside this class the name hides System.Console.
    /// </summary>
    private static DevelopPanelMgr Console => DevelopPanelMgr.Ins;
    private static DevelopConsolePanel Tab => DevelopConsolePanel.Ins;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AFullListStillGoesThroughTheFiltersAndFreesOnlyItsOwnLine()
    {
        Console.ShowFullIcon();
        Console.ShowPanel(0);
        Tab.NormalLogToggle.IsOn = false;
        Write(98, LogType.Log);
        Write(1, LogType.Warning);

        // The log holds 99 entries, so these 98 push out the 98 older ones and leave the warning
        // as the oldest. One more entry then removes it and its visible line.
        Write(98, LogType.Log, "hidden");
        Assert.Equal(99, Console.GetConsoleLogDic().Count);
        Assert.Single(Tab.Lines);
        Write(1, LogType.Log, "pushes the warning out");
        Assert.Empty(Tab.Lines);
        Write(1, LogType.Error);
        Assert.Single(Tab.Lines);

        Console.ShowPanel(1);
        Write(1, LogType.Error, "while away");
        Assert.Empty(Tab.Lines);
    }

    [Fact]
    public void CountersStopAt999AndSurviveAClearing()
    {
        Write(1200, LogType.Warning);
        Console.ShowFullIcon();
        Console.ShowPanel(0);
        Tab.ClearLogBtn.Clicked.Raise();

        // The counter text stops at 999 after 1200 warnings, and clearing empties the log without
        // resetting it.
        Assert.Equal(("999", 0), (Console.warningCountText!.Value, Console.GetConsoleLogDic().Count));
    }

    [Fact]
    public void TheCameraPanelTurnsTheCameraOnlyByNumbers()
    {
        var camera = Node.Create("camera").AddComponent<Camera>();
        Node.Create("readout").AddComponent<ShowUpDataNum>().TestMesh();
        var panel = AssetMgr.Ins.LoadGameobj(nameof(TestScamera))!.Require<TestScamera>();
        panel.Model03Btn.Clicked.Raise();
        (panel.m_X.Value, panel.m_Y.Value, panel.m_Z.Value) = ("10", "west", "0");
        panel.m_Affirm.Clicked.Raise();
        _game.Run(0.1);

        Assert.False(camera.IsOrthographic);
        Assert.True(camera.Node.Rotation.IsSameAs(Quaternion.FromEuler(60, -31, 0)));
    }

    private static void Write(int count, LogType type, string text = "line")
    {
        for (var i = 0; i < count; i++)
            Console.OnLogMessageReceived($"{text} {i}", "", type);
    }
}
