using Beaconshore.Playtest;

namespace Beaconshore.Tests.Buildings;

/// <summary>
/// A camp's rally flag dragged by the display's left column, where its cross and tick would hang a few pixels off the
/// boosts' and gifts' buttons: they stand a margin off them, as things of their own, where a player at 1280 x 720 found
/// the pair hard against "X1.5" and "Gift" in the flag's lesson.
/// </summary>
public sealed class RallyButtonsBesideTheDisplayTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    /// <summary>The least room, in canvas units, between the pair and a button of the display.</summary>
    private const float LeastRoom = 12;

    [Theory]
    [InlineData(1280, 720, "zh")]
    [InlineData(1600, 900, "en")]
    public void TheFlagsCrossAndTickKeepOffTheLeftColumn(int width, int height, string language)
    {
        if (language == "zh")
            TestGame.Speak(PhoneLanguage.ChineseID);
        _game.InWindow(width, height);
        Colony.EndTheLessons();
        var camp = (WareHouseBuildingInfo)Colony.Raise(StaticValue.m_WoodBuildID).g_BuildInfoBase;
        _game.RunDrawn(0.5);
        var camera = Camera.Main!;
        var hud = GlobalFunction.g_UIMain!;
        var counters = hud.m_TopBar.Rect.ScreenArea.Min.Y;
        var column = hud
            .Node.GetComponentsInChildren<Button>()
            .Where(button => button.Node.IsActive && !button.Node.Rect.ScreenArea.IsEmpty)
            .Select(button => button.Node.Rect.ScreenArea)
            .Where(area => area.Centre.X < Screen.Size.X / 4 && area.Max.Y < counters && area.Min.Y > Screen.Size.Y / 3)
            .OrderByDescending(area => area.Min.Y)
            .First();
        // The view stands the camp by the column, as the flag is within its reach there.
        Assert.True(camera.ScreenToGround(new Vector2(column.Max.X + 200, column.Centre.Y), out var byTheColumn));
        camera.Node.Position += (camp.Node.Position - byTheColumn).WithY(0);
        _game.RunDrawn(0.2);
        camp.ShowSelect();
        Assert.True(camera.ScreenToGround(Screen.Size / 2, out var middle));
        camp.m_WareHouseResSelect!.SetCreatPos(middle);
        _game.RunDrawn(0.5);
        var buttons = camp.m_WareHouseResSelect.m_WareHouseSelectWUI!;
        Area Pair() => Seen.Whole(buttons.Node);
        // Where the pair would hang with its left end a few pixels right of the column's button, at its height.
        var wanted = new Vector2(column.Max.X + 3, column.Centre.Y - Pair().Height / 2);
        var shift = wanted - Pair().Min;
        Assert.True(camera.ScreenToGround(camera.WorldToScreen(middle).XY + shift, out var beside));
        camp.m_WareHouseResSelect.SetCreatPos(beside);
        _game.RunDrawn(0.5);
        var pair = Pair();
        var room = LeastRoom * Canvas.PixelsPerUnit - 1;
        var display = hud
            .Node.GetComponentsInChildren<Button>()
            .Where(button => button.Node.IsActive && !button.Node.IsUnder(buttons.Node))
            .Select(button => Seen.Whole(button.Node))
            .Where(area => !area.IsEmpty && area.Grown(room).Overlaps(pair))
            .ToList();
        Assert.True(display.Count == 0, $"the pair at {pair} stands against {string.Join(", ", display)}");
    }
}
