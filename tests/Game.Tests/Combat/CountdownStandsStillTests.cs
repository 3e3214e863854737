using Beaconshore.Content.Scenes;
using Beaconshore.Playtest;
using Beaconshore.Playtest.Steps;
using Beaconshore.Tests.Framework;
using static Beaconshore.Combat.InvadeState_SeaRover;

namespace Beaconshore.Tests.Combat;

/// <summary>
/// The raid's countdown moves once for a lesson's conversation rather than at every line, and the raiders' ship sails
/// off past none of the display's buttons.
/// </summary>
public sealed class CountdownStandsStillTests
{
    /// <summary>
    /// The chest's lesson comes in while a raid is counted down, as its rules bring it once the boat's third level is
    /// begun, whatever the raid is doing: as its lines come one over another from the window's foot, the countdown
    /// stands in one place, on none of them, where beside the chest's lesson it had gone up three times, once for each.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, "en")]
    [InlineData(1366, 768, "zh")]
    public void ALessonsConversationMovesItOnceAtMost(int width, int height, string language)
    {
        using var game = NoticeScene.RichColony(width, height, language, countdown: true);
        UIMgr.Ins.HideUI<NovicGuidePanel>();
        PlayerDataMgr.Ins.SetCurGuideRate(GuideStep.guideOver);
        GuideMgr.Ins.OnInit();
        game.RunDrawn(1);
        PlayerDataMgr.Ins.GetStoreSave().unlockBox = true;
        GuideMgr.Ins.BeginTriggerGuide(GuideStep.Guide_treasureBox);
        var layer = UIMgr.Ins.GetUIByAllUIDic<NovicGuidePanel>()!.Triggered;
        var places = new List<Area>();
        for (var lines = 1; lines <= 3; lines++)
        {
            game.RunUntil(() => layer.Boxes.Count(box => box.Node.IsActive) >= lines);
            game.RunDrawn(1.5);
            var boxes = layer.Boxes.Where(box => box.Node.IsActive).Select(box => box.Node.Rect.ScreenArea).ToList();
            Assert.All(
                boxes,
                box => Assert.True(Countdown().Intersect(box).IsEmpty, $"the countdown at {Countdown()} on {box}")
            );
            places.Add(Countdown());
            // Once to finish the line, once to go on.
            layer.Bg_btn.Clicked.Raise();
            game.RunDrawn(0.2);
            layer.Bg_btn.Clicked.Raise();
        }
        Assert.True(places.Distinct().Count() == 1, $"the countdown stood at {string.Join(", ", places)}");
    }

    /// <summary>
    /// The raiders' ship, beaten, sails off in the view with which the chapter opens, in the wide windows that players
    /// meet: in no picture does its hull lie behind a button of the display, where it sailed on along the shore behind
    /// the tasks' button in the lower left corner.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1366, 768)]
    [InlineData(1600, 900)]
    public void TheShipSailsOffBehindNoButton(int width, int height)
    {
        using var game = TestGame.InChapter(1);
        Colony.Raise(StaticValue.m_WoodBuildID);
        game.InWindow(width, height);
        Raids.Announce(1);
        game.RunUntil(() => Raids.Phase == beginInvade && Raids.Raiders.Count > 0);
        Camera.Main!.Node.Require<CameraController>().LookAtPoint = Places.FirstView;
        game.RunUntil(() =>
        {
            Raids.StrikeAll(1_000_000);
            return Raids.Phase == InvadeOver_outPort;
        });
        var behind = new List<string>();
        for (var picture = 0; Raids.Phase == InvadeOver_outPort && picture < 60 * Time.FramesPerSecond; picture++)
        {
            game.Host.Step(() => { });
            if (picture % 10 != 0 || !SeaRover.Ins.Node.IsActive)
                continue;
            var faces = ShipFaces().ToList();
            foreach (var button in GlobalFunction.g_UIMain!.Node.GetComponentsInChildren<Button>())
                if (
                    button.Node.IsActive
                    && button.Node.Rect.ScreenArea is { IsEmpty: false } at
                    && faces.Exists(face => face.Overlaps(at))
                )
                    behind.Add($"{button.Node.Name} at {at}");
        }
        Assert.True(behind.Count == 0, $"the ship lay behind {string.Join(", ", behind.Distinct())}");
    }

    private static Area Countdown() => Raids.Panel.TimeBG_obj.Rect.ScreenArea;

    /// <summary>The ship's faces above the sea, each as the box of its corners on screen.</summary>
    private static IEnumerable<Area> ShipFaces() =>
        from piece in ModelPiece.Of(SeaRover.Ins.Node)
        from face in piece.Mesh.Geometry.Faces
        let seen = GlobalFunction.AboveTheSea([
            .. face.Corners.Select(corner => Vector3.Transform(corner.Position, piece.Place)),
        ])
        where seen.Count >= 3
        let corners = seen.Select(corner => Camera.Main!.WorldToScreen(corner).XY).ToList()
        select new Area(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
}
