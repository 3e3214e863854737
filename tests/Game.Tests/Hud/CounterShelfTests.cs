namespace Beaconshore.Tests.Hud;

public sealed class CounterShelfTests() : HudFixture(chapter: 1)
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 900)]
    [InlineData(1920, 1080)]
    [InlineData(720, 1280)]
    [InlineData(900, 1600)]
    public void AStoreThatAppearsMovesNoPillNorTheButtonsUnderTheTop(int width, int height)
    {
        Screen.Size = new(width, height);
        Game.Run(0.5);
        var coming = Hud.mainRItems.Where(counter => !counter.Node.IsActive && counter.chapterID <= 1).ToList();
        Assert.True(coming.Count >= 3);

        foreach (var counter in coming)
        {
            var (before, top) = (Places(), SheetPlace.TopHeight);
            GameMgr.mBasicItems_total[counter.id] = 1_234;
            Game.Run(0.5);

            Assert.True(counter.Node.IsActive);
            Assert.Equal(top, SheetPlace.TopHeight);
            foreach (var (part, place) in before)
                Assert.True(
                    Vector2.Distance(place.Min, part.Rect.ScreenArea.Min) < 0.01f
                        && Vector2.Distance(place.Max, part.Rect.ScreenArea.Max) < 0.01f,
                    $"{part} moved from {place} to {part.Rect.ScreenArea}"
                );
        }
        Assert.InRange(SheetPlace.TopHeight / Canvas.Size.Y, 0, height > width ? 0.15f : 0.12f);
    }

    /// <summary>Every pill on show, the settings, and the buttons at the sides under the top.</summary>
    private static Dictionary<Node, Area> Places()
    {
        Node[] buttons = [Hud.m_SettingPanelBtn.Node, Hud.Store_btn.Node, Hud.m_FireBtn.Node, Hud.m_peopleTipBtn.Node];
        var pills = Hud.mainRItems.Select(counter => counter.Node).Where(node => node.IsActive);
        return buttons.Concat(pills).ToDictionary(node => node, node => node.Rect.ScreenArea);
    }
}
