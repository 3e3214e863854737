namespace Beaconshore.Tests.Buildings;

public sealed class WorldWidgetTests : BuildingFixture
{
    [Fact]
    public void AWidgetStaysOverItsPointWhenTheWindowChanges()
    {
        var bar = WorldUIMgr.Ins.CreatWordUI<WUI_CoalCreat>(nameof(WUI_CoalCreat));
        bar.SetTarget(East);
        foreach (var size in new Vector2[] { new(1600, 900), new(540, 960) })
        {
            Screen.Size = size;
            Game.Run(seconds: 0.1);
            Assert.True(
                Vector2.Distance(Camera.Main!.WorldToScreen(East).XY, Canvas.WorldToScreen(bar.Node.Position)) < 1
            );
        }
    }

    [Theory]
    [InlineData(nameof(WUI_CreatBuildBar))]
    [InlineData(nameof(WUI_CreatMatBar))]
    public void AProgressBarLetsAPressThroughToWhatLiesBehind(string template)
    {
        var bar = WorldUIMgr.Ins.CreatWordUI<WorldUIBase>(template);
        bar.SetTarget(East);
        Game.Run(seconds: 0.1);

        Assert.Null(Canvas.TopmostAt(Canvas.WorldToScreen(bar.Node.Position)));
    }

    [Fact]
    public void PassingTextsReturnThemselves()
    {
        var gain = WorldUIMgr.Ins.CreatWordUI<FlutterText>("iocn_move");
        var speech = WorldUIMgr.Ins.CreatWordUI<DialogWorld>(nameof(DialogWorld));
        gain.StartAnimate("+3");
        speech.Death("Brr");

        Game.Run(seconds: 0.9);
        Assert.Equal((false, true), (gain.Node.IsActive, speech.Node.IsActive));
        Assert.Equal(80, gain.Node.LocalPosition.Y, tolerance: 1);
        Game.Run(seconds: 1.2);
        Assert.False(speech.Node.IsActive);
    }

    [Theory]
    [InlineData(false, 1.2, 1)]
    [InlineData(false, 2.0, 4)]
    [InlineData(true, 2.0, 0)]
    public void AHeldButtonRepeatsUnlessItIsGrey(bool isGrey, double seconds, int runs)
    {
        var (button, count) = (new ComButton { m_IsLinking = true }, 0);
        new Node().With(new Image(), button).Enter();
        button.AddListener(() => count++);
        if (isGrey)
            button.SetGray();

        ((IPressHandler)button).OnPointerDown();
        Game.Run(seconds);
        Assert.Equal(runs, count);
    }
}
