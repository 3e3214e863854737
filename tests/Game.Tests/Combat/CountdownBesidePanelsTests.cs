using Beaconshore.Combat;
using Beaconshore.Playtest;
using Beaconshore.Playtest.Steps;
using Beaconshore.Tests.Framework;
using static Beaconshore.Combat.InvadeState_SeaRover;

namespace Beaconshore.Tests.Combat;

/// <summary>
/// Where the raid's countdown goes when a panel covers its place, in the wide and upright windows that players meet: it
/// comes back to a place that it stood at beside an earlier panel rather than find each panel a place of its own, keeps
/// to the edge of a wide window, and keeps off the fight and the building whose sheet is open.
/// </summary>
public sealed class CountdownBesidePanelsTests
{
    /// <summary>
    /// The countdown beside one panel, then at its home with none, then beside another that leaves the first place clear:
    /// it stands where it stood before. Beside a hospital's sheet, the tasks and a tower's sheet it had stood in three
    /// places in a minute, over the sheet at the top right, over the tasks and under them.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, "hospital", "tasks")]
    [InlineData(1280, 720, "lighthouse", "tasks")]
    [InlineData(1600, 900, "canteen", "tower")]
    public void ItComesBackToThePlaceThatItStoodAtBesideAnEarlierPanel(int width, int height, string first, string then)
    {
        using var game = NoticeScene.RichColony(width, height, "en", countdown: true);
        var buildings = Buildings();
        game.RunDrawn(1);
        var home = Countdown();

        Open(first, buildings);
        game.RunDrawn(1.5);
        var before = Countdown();
        Assert.NotEqual(home, before);
        CloseAll();
        game.RunDrawn(1.5);
        Assert.Equal(home, Countdown());

        Open(then, buildings);
        game.RunDrawn(1.5);
        Assert.True(
            Vector2.Distance(before.Min, Countdown().Min) < 1,
            $"beside the {then} the countdown stands at {Countdown()}, where beside the {first} it stood at {before}"
        );
    }

    /// <summary>
    /// In a wide window the countdown that a sheet at the right covers goes up above the sheet where there is room, at
    /// the window's right edge: beside a hospital's sheet, whose top stood high, it had gone across into the middle of
    /// the view, over the lighthouse's flame.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, "hospital", "en")]
    [InlineData(1280, 720, "hospital", "zh")]
    [InlineData(1920, 1080, "lighthouse", "zh")]
    public void InAWideWindowItKeepsToTheRightEdgeBesideASheet(int width, int height, string which, string language)
    {
        using var game = NoticeScene.RichColony(width, height, language, countdown: true);
        var buildings = Buildings();
        game.RunDrawn(1);
        Open(which, buildings);
        game.RunDrawn(1.5);
        var sheet = SheetPlace.Sheet!.Value;
        Assert.True(
            Countdown().Min.X >= sheet.Min.X && Countdown().Min.Y >= sheet.Max.Y,
            $"the countdown at {Countdown()} stands over the {which}'s sheet at {sheet}"
        );
    }

    /// <summary>
    /// A raider fights where the countdown would stand beside a sheet, wide and upright: the countdown keeps off the
    /// fighter's figure, and covers no more of the building that the sheet frames than it does with no fight, which
    /// upright beside the lighthouse leaves no place clear of the tower. Beside a canteen's sheet "Under attack!" had
    /// stood over the fight that it counted down.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, "canteen", "en")]
    [InlineData(1280, 720, "canteen", "zh")]
    [InlineData(720, 1280, "lighthouse", "en")]
    [InlineData(540, 960, "lighthouse", "zh")]
    public void BesideASheetItKeepsOffTheFight(int width, int height, string which, string language)
    {
        using var game = NoticeScene.RichColony(width, height, language);
        var buildings = Buildings();
        // A camp for the raiders to rob, as they land only where there is one.
        Colony.Raise(StaticValue.m_WoodBuildID);
        var wave = MonsterInvasion_DataGetter.GetDataByID(1);
        (wave.monsterType, wave.HPRote) = ([1, 1], 1000);
        Raids.Announce(1);
        game.RunUntil(() => Raids.Phase == InvadeDownTime);
        game.RunDrawn(1);
        Open(which, buildings);
        game.RunDrawn(1.5);
        var away = Countdown();
        Assert.True(Camera.Main!.ScreenToGround(away.Centre, out var under), $"ground under {away}");
        CloseAll();
        game.RunDrawn(1.5);

        game.RunUntil(() => Raids.Phase == beginInvade && Raids.Raiders.Count > 0);
        var raider = Raids.Raiders[0];
        raider.Wounded(null, 1, false);
        game.StepHeld(Time.FramesPerSecond, (raider, under));
        Open(which, buildings);
        for (var frame = 0; frame < 2 * Time.FramesPerSecond; frame++)
            game.Host.Step(() => raider.Node.Position = under);
        var camera = Camera.Main!;
        var (feet, head) = (
            camera.WorldToScreen(raider.Node.Position).XY,
            camera.WorldToScreen(raider.Node.Position + Vector3.UnitY * 2).XY
        );
        var wide = new Vector2((head.Y - feet.Y) / 4, 0);
        var figure = new Area(Vector2.Min(feet, head) - wide, Vector2.Max(feet, head) + wide);
        Assert.True(Raids.Panel.TimeBG_obj.IsActive, "the countdown shows");
        var framed = SheetPlace.Seen!.Value;
        Assert.True(
            Countdown().Intersect(figure).IsEmpty && Covered(Countdown(), framed) <= Covered(away, framed) + 1,
            $"the countdown at {Countdown()} keeps off the raider at {figure}, and covers no more of the {which} at "
                + $"{framed} than at {away} with no fight"
        );
    }

    private static Area Countdown() => Raids.Panel.TimeBG_obj.Rect.ScreenArea;

    private static float Covered(Area one, Area other) =>
        one.Intersect(other) is { IsEmpty: false } shared ? shared.Width * shared.Height : 0;

    private static Dictionary<string, BuildingBase> Buildings() =>
        new()
        {
            ["lighthouse"] = BuildingMgr.Ins.m_LightHouseBuild,
            ["hospital"] = Colony.Raise(StaticValue.m_HospitalBuildID),
            ["canteen"] = Colony.Raise(StaticValue.m_CanteenBuildID),
            ["tower"] = Colony.Raise(StaticValue.m_DefenseTowerBuildID),
        };

    private static void Open(string which, Dictionary<string, BuildingBase> buildings)
    {
        if (which == "tasks")
            UIMgr.Ins.ShowUI<UITaskPanel>();
        else
            buildings[which].OnPlayerLickBuild();
    }

    private static void CloseAll()
    {
        foreach (var sheet in UIMgr.Ins.ShowingPanels.OfType<SheetPanel>().ToList())
            sheet.ClosePanel();
        UIMgr.Ins.HideUI<UITaskPanel>();
    }
}
