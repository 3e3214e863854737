using Beaconshore.Content.Scenes;
using static Beaconshore.Combat.InvadeState_SeaRover;
using static Beaconshore.Playtest.Steps.Raids;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// The raid's countdown and the raiders' ship as a player meets them in the kept early colony, in the window given with
/// <c>--size</c> and <c>--language</c>: the raiders robbing a camp that the view puts under the countdown's place, the
/// camp's sheet, the tasks and a hospital's sheet opened and closed during the raid, the ship sailing off in the view
/// with which the chapter opens, and a second raid that the chest's lesson comes into as the boat's third level is
/// begun, as it came to a player. Its figures count the pictures in which the countdown lay on a raider
/// (<c>countdownOnRaiders</c>), those in which it jumped rather than glided (<c>countdownJumps</c>, a move of more than
/// a third of its width from one picture to the next), the places that it came to rest at (<c>countdownPlaces</c>), and
/// the pictures in which the ship sailing off lay behind a button of the display (<c>shipBehindButtons</c>). With
/// <c>--shots DIR</c> each moment is a picture.
/// </summary>
public sealed class CountdownMomentsScenario : Scenario
{
    /// <summary>Tough raiders, so that the kept colony's tower kills none while the panels are looked at.</summary>
    private const int Toughness = 60;

    private static Area Countdown => Panel.TimeBG_obj.Rect.ScreenArea;

    private int _onRaiders;
    private int _jumps;
    private readonly List<Vector2> _places = [];
    private Area? _last;
    private int _still;

    public override void Play(Player player)
    {
        player.Load(SavedGames.Early);
        player.WaitForChapter();
        Colony.StokeTheFire();
        Colony.KeepThePeace();
        var hospital = Colony.Raise(StaticValue.m_HospitalBuildID);
        var canteen = Colony.Raise(StaticValue.m_CanteenBuildID);
        var wave = MonsterInvasion_DataGetter.GetDataByID(3);
        wave.HPRote *= Toughness;
        Const_DataGetter.Data.UnlockInvade = [1];
        Announce(3);
        player.HurryTo(InvadeDownTime);
        Watch(player, 1);
        player.Look("countdown at home");
        player.HurryTo(beginInvade);
        player.WaitUntil(() => Raiders.Count > 0, seconds: 30);
        Watch(player, 8);

        // The view puts the first raider where the countdown stands at home, as a player's view put the robbed farm.
        var raider = Raiders[0];
        var view = Camera.Main!.Node.Require<CameraController>();
        if (Camera.Main.ScreenToGround(Countdown.Centre, out var under))
            view.LookAtPoint += raider.Node.Position - under;
        for (var moment = 0; moment < 4; moment++)
        {
            Watch(player, 0.5);
            player.Look($"raiders under the countdown's place {moment}");
        }
        Watch(player, 3);
        player.Look("raiders under the countdown's place, later");

        foreach (
            var (what, open) in new (string, Action)[]
            {
                ("hospital's sheet", () => hospital.OnPlayerLickBuild()),
                ("tasks", () => player.Press<UIMain>(hud => hud.m_TaskPanelBtn)),
                ("canteen's sheet", () => canteen.OnPlayerLickBuild()),
            }
        )
        {
            open();
            Watch(player, 1.5);
            player.Look($"beside the {what}");
            player.ClearTheScreen();
            Watch(player, 1.5);
            player.Look($"after the {what}");
        }

        // The ship sails off in the view with which the chapter opens.
        view.LookAtPoint = Places.FirstView;
        player.BeatTheRaid(1_000_000);
        var behind = 0;
        for (var shot = 0; Phase is InvadeOver_outPort or waitMReturn && shot < 40; shot++)
        {
            Watch(player, 0.5);
            if (ShipBehindAButton())
                behind++;
            if (shot % 2 == 0)
                player.Look($"the ship sails off {shot / 2}");
        }

        // A second raid, into which the chest's lesson comes as the boat's third level is begun.
        Announce(3);
        player.HurryTo(beginInvade);
        player.WaitUntil(() => Raiders.Count > 1, seconds: 30);
        Watch(player, 2);
        Colony.Upgrade(BuildingMgr.Ins.m_BoatBuild, GuideMgr.BoatLevelForBoxes);
        // A guide is queued once while the game runs, and the kept game was loaded into a second scene: the lesson is
        // begun as its queue would begin it.
        if (!player.TryWaitUntil(() => GuideMgr.isBeginTrgGuide, seconds: 2))
        {
            PlayerDataMgr.Ins.GetStoreSave().unlockBox = true;
            GuideMgr.Ins.BeginTriggerGuide(GuideStep.Guide_treasureBox);
        }
        var lessonCame = player.TryWaitUntil(() => GuideMgr.isBeginTrgGuide, seconds: 5);
        for (var line = 0; lessonCame && line < 4 && GuideMgr.isBeginTrgGuide; line++)
        {
            Watch(player, 1.5);
            player.Look($"the chest's lesson in the raid, line {line}");
            if (UIMgr.Ins.GetUIByShowingUIDic<NovicGuidePanel>() is { Blocking: { Bg_btn: var sheet } })
                sheet.Clicked.Raise();
        }

        player.Report("countdownOnRaiders", _onRaiders);
        player.Report("countdownJumps", _jumps);
        player.Report("countdownPlaces", _places.Count);
        player.Report("shipBehindButtons", behind);
        player.Report("lessonCame", lessonCame ? 1 : 0);
    }

    /// <summary>Watches the countdown picture by picture for a while.</summary>
    private void Watch(Player player, double seconds)
    {
        for (var frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
        {
            player.WatchFrames(1);
            if (!Panel.TimeBG_obj.IsActive || Panel.TimeBG_obj.GetComponent<CanvasGroup>() is { Alpha: < 0.5f })
            {
                _last = null;
                continue;
            }
            var now = Countdown;
            if (_last is { } last)
            {
                var moved = Vector2.Distance(last.Min, now.Min);
                if (moved > now.Width / 3)
                    _jumps++;
                _still = moved < 0.5f ? _still + 1 : 0;
                if (_still == 10 && !_places.Exists(place => Vector2.Distance(place, now.Min) < 2))
                    _places.Add(now.Min);
            }
            _last = now;
            if (!ClearSpot.DialogDims && Raiders.Exists(raider => OnScreen(raider).Overlaps(now)))
                _onRaiders++;
        }
    }

    /// <summary>A raider's figure on screen, from its feet to its head.</summary>
    private static Area OnScreen(MonsterBase raider)
    {
        var camera = Camera.Main!;
        var (feet, head) = (
            camera.WorldToScreen(raider.Node.Position).XY,
            camera.WorldToScreen(raider.Node.Position + Vector3.UnitY * 2).XY
        );
        var half = MathF.Abs(head.Y - feet.Y) / 3;
        return new Area(Vector2.Min(feet, head) - new Vector2(half, 0), Vector2.Max(feet, head) + new Vector2(half, 0));
    }

    /// <summary>Whether the ship's hull, above the sea, lies behind a button of the display that shows.</summary>
    private static bool ShipBehindAButton()
    {
        if (!SeaRover.Ins.Node.IsActive)
            return false;
        var corners = (
            from piece in ModelPiece.Of(SeaRover.Ins.Node)
            from face in piece.Mesh.Geometry.Faces
            let seen = GlobalFunction.AboveTheSea([
                .. face.Corners.Select(corner => Vector3.Transform(corner.Position, piece.Place)),
            ])
            where seen.Count >= 3
            from corner in seen
            select Camera.Main!.WorldToScreen(corner).XY
        ).ToList();
        if (corners.Count == 0)
            return false;
        var ship = new Area(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        return GlobalFunction
            .g_UIMain!.Node.GetComponentsInChildren<Button>()
            .Any(button =>
                button.Node.IsActive && button.Node.Rect.ScreenArea is { IsEmpty: false } at && at.Overlaps(ship)
            );
    }
}
