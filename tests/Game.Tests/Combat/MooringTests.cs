using Beaconshore.Content.Map;
using Beaconshore.Content.Scenes;
using Beaconshore.Playtest;
using static Beaconshore.Combat.InvadeState_SeaRover;
using static Beaconshore.Playtest.Steps.Raids;

namespace Beaconshore.Tests.Combat;

public sealed class MooringTests
{
    /// <summary>How much open water the ship keeps round it, and how far it keeps off the jetty's boards as the camera sees it.</summary>
    private const float Margin = .5f;

    /// <summary>The point itself and the corners of the square round it: no cell within the margin of it is missed.</summary>
    private static readonly Vector2[] Around =
    [
        default,
        new(-Margin, -Margin),
        new(-Margin, Margin),
        new(Margin, -Margin),
        new(Margin, Margin),
    ];

    /// <summary>
    /// The ship that has sailed into port in either chapter, with its gangplank down, posed through a whole swing of the
    /// swell: all of it but the plank lies over open water, half a metre off the shore, the rocks and the wreck, and none
    /// of it stands in front of the jetty's boards or within half a metre of them, or of a rock in the sea, as the camera
    /// looks down, where its rail
    /// and stern castle, flush with the jetty's end, once hid the outer metre and a half of them and the hull read as
    /// lying across them, and later the stern castle's rail still met the jetty's outer corner. The plank's foot rests on
    /// the jetty's end.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheShipInPortLiesInTheWaterOffTheJettysEnd(int chapter)
    {
        using var game = TestGame.InChapter(chapter);
        Colony.Raise(StaticValue.m_WoodBuildID);
        Announce(1);
        game.RunUntil(() => Phase == beginInvade);
        game.Run(2);

        var ship = SeaRover.Ins.Node;
        var plank = SeaRover.Ins.model.FindDeep("door")!;
        var look = Camera.Main!.Node.Forward;
        var chart = MapChart.Of(chapter);
        var jetty = (Min: Places.Jetty.XZ - Places.JettySize / 2, Max: Places.Jetty.XZ + Places.JettySize / 2);
        bool IsOverTheJetty(Vector2 at) => DistanceTo(jetty, at) <= 0;
        var rocks = (
            from node in Scene.Roots.SelectMany(root => root.Subtree())
            where node.IsActive && node.Name is "Scenery" or "Wreck"
            where (node.Position - Places.Port).XZ.Length() < 20
            select ModelPiece.Extent(node, Quaternion.Identity)
        )
            .OfType<(Vector3 Min, Vector3 Max)>()
            .Select(box => (Min: box.Min.XZ, Max: box.Max.XZ))
            .ToList();
        Assert.NotEmpty(rocks);

        for (var pose = 0; pose < 10; pose++)
        {
            game.Run(0.45);
            foreach (var player in ship.GetComponentsInChildren<AnimationPlayer>())
                player.PoseNow();
            var corners = (
                from piece in ModelPiece.Of(ship)
                from face in piece.Mesh.Geometry.Faces
                from corner in face.Corners
                select (
                    OnThePlank: piece.Renderer.Node.IsUnder(plank),
                    IsThin: IsThin(face, piece.Place),
                    At: Vector3.Transform(corner.Position, piece.Place)
                )
            ).ToList();

            foreach (var (_, _, at) in corners.Where(corner => !corner.OnThePlank))
            {
                foreach (var around in Around)
                {
                    var cell = ((int)MathF.Round(at.X + around.X), (int)MathF.Round(at.Z + around.Y));
                    Assert.True(chart[cell] == Tile.Water, $"the ship at {at} within {Margin} m of {chart[cell]}");
                }
                var near = rocks.FirstOrDefault(rock => DistanceTo(rock, at.XZ) < Margin);
                Assert.True(near == default, $"the ship at {at} within {Margin} m of the rock at {near}");
            }
            var (nearest, seen) = corners
                .Where(corner => !corner.OnThePlank && !corner.IsThin)
                .Select(corner => (corner.At, Seen: corner.At - look * (corner.At.Y / look.Y)))
                .MinBy(corner => DistanceTo(jetty, corner.Seen.XZ));
            Assert.True(
                DistanceTo(jetty, seen.XZ) >= Margin,
                $"the ship at {nearest} is seen at {seen}, {DistanceTo(jetty, seen.XZ):0.00} m off the jetty's boards"
            );
            var (against, rock) = (
                from corner in corners
                where !corner.OnThePlank && !corner.IsThin
                let at = corner.At - look * (corner.At.Y / look.Y)
                from box in rocks
                let middle = (box.Min + box.Max) / 2
                where
                    chart[((int)MathF.Round(middle.X), (int)MathF.Round(middle.Y))]
                        is Tile.Water
                            or Tile.SeaStack
                            or Tile.Wreck
                select (At: at, Rock: box)
            ).MinBy(pair => DistanceTo(pair.Rock, pair.At.XZ));
            Assert.True(
                DistanceTo(rock, against.XZ) >= Margin,
                $"the ship is seen at {against}, {DistanceTo(rock, against.XZ):0.00} m off the rock at {rock}"
            );
            var steps = corners.Where(corner => corner.OnThePlank).Select(corner => corner.At).ToList();
            var (reach, foot) = (steps.MaxBy(at => Vector3.Dot(at, ship.Right)), steps.MinBy(at => at.Y));
            Assert.True(IsOverTheJetty(reach.XZ) && IsOverTheJetty(foot.XZ), $"the plank reaches {reach}");
            Assert.True(MathF.Abs(foot.Y) < .25f, $"the plank's foot at {foot}");
        }
    }

    /// <summary>
    /// A raid's ship restored in port from the save, waiting there or landing its raiders, stands where and as the one
    /// that sailed in stood: facing the port's far side, it lay 0.4 degrees off the shore's line where the one that had
    /// sailed in lay 3.1, its bow not yet quite round onto the port. A raid in port outlives a restart only on a day when
    /// its wave is due again, as this one's is.
    /// </summary>
    [Theory]
    [InlineData(waitInvade)]
    [InlineData(beginInvade)]
    public void TheShipRestoredInPortStandsAsTheOneThatSailedIn(InvadeState_SeaRover state)
    {
        var (sailedIn, restored) = (default(Pose), default(Pose));
        var result = Runner.Run(
            new Improvised(player =>
            {
                player.WaitForChapter();
                // The tables' rows outlive the run, for the rest of the tests.
                var wave = MonsterInvasion_DataGetter.GetDataByID(1);
                var interval = wave.intervalDay;
                try
                {
                    wave.intervalDay = 0;
                    Colony.Raise(StaticValue.m_WoodBuildID);
                    Announce(1);
                    player.HurryTo(state, seconds: 120);
                    sailedIn = Pose.OfTheShip();
                    player.Reopen();
                    player.CheckEqual(state, Phase);
                    restored = Pose.OfTheShip();
                }
                finally
                {
                    wave.intervalDay = interval;
                }
            }),
            new RunOptions()
        );
        Assert.Null(result.Failure);

        Assert.True(sailedIn.Place.DistanceTo(Places.Port) < 1.5f, $"the ship sailed in to {sailedIn.Place}");
        Assert.True(
            restored.Place.DistanceTo(sailedIn.Place) < .001f && Degrees(restored.Bow, sailedIn.Bow) < .01f,
            $"restored, the ship lies at {restored.Place} with its bow {Degrees(restored.Bow, sailedIn.Bow):0.00} "
                + $"degrees round from the one that sailed in to {sailedIn.Place}"
        );
    }

    /// <summary>
    /// A ship restored part of the way in sails on as it sailed, and comes to lie where and as the one that sailed in
    /// unbroken lies, so that restored again in port it stands still: restored facing its next way point, it came in
    /// on a course of its own and turned up to 2 degrees at the next restore, to face the port's far side from where it lay.
    /// </summary>
    [Fact]
    public void TheShipRestoredOnItsVoyageSailsOnAsItSailed()
    {
        var (unbroken, beforeTheRestore, afterIt, sailedIn, restoredInPort) = (
            default(Pose),
            default(Pose),
            default(Pose),
            default(Pose),
            default(Pose)
        );
        // A restart reads the tables afresh, and the rows changed before it outlive the run, for the rest of the tests.
        var changedWaves = new Stack<(MonsterInvasion_PropertyBase Row, int Interval)>();
        void KeepTheWaveDueAgain()
        {
            var wave = MonsterInvasion_DataGetter.GetDataByID(1);
            changedWaves.Push((wave, wave.intervalDay));
            wave.intervalDay = 0;
        }
        var result = Runner.Run(
            new Improvised(player =>
            {
                player.WaitForChapter();
                var (berth, bow) = SeaRover.InPort(Places.ShipArrival);
                unbroken = new Pose(berth, bow);
                try
                {
                    KeepTheWaveDueAgain();
                    Colony.Raise(StaticValue.m_WoodBuildID);
                    Announce(1);
                    player.HurryTo(gotoPort, seconds: 120);
                    // Past the first way point and turning towards the second, where its bow is furthest off it.
                    player.WaitUntil(() => Ship.goPortIndex == 2, seconds: 30);
                    player.Wait(1);
                    beforeTheRestore = Pose.OfTheShip();
                    player.Restart();
                    player.WaitUntil(() => SeaRover.Existing is { isHaveBuild: true }, seconds: 10);
                    afterIt = Pose.OfTheShip();
                    player.WaitForChapter();
                    KeepTheWaveDueAgain();
                    player.HurryTo(waitInvade, seconds: 120);
                    sailedIn = Pose.OfTheShip();
                    // It came in with little of its wait left, too little to last the reopening.
                    Ship.downTime = 30;
                    player.Reopen();
                    player.CheckEqual(waitInvade, Phase);
                    restoredInPort = Pose.OfTheShip();
                }
                finally
                {
                    while (changedWaves.TryPop(out var changed))
                        changed.Row.intervalDay = changed.Interval;
                }
            }),
            new RunOptions()
        );
        Assert.Null(result.Failure);

        // Restored on its voyage, the ship is looked at in the frame in which it is set up, which sails and turns it on.
        var turns = new[]
        {
            (When: "restored on its voyage", Was: beforeTheRestore, Is: afterIt, Metres: .1f, Degrees: .5f),
            (When: "come in", Was: unbroken, Is: sailedIn, Metres: .001f, Degrees: .01f),
            (When: "restored in port", Was: sailedIn, Is: restoredInPort, Metres: .001f, Degrees: .01f),
        };
        Assert.All(
            turns,
            turn =>
                Assert.True(
                    turn.Is.Place.DistanceTo(turn.Was.Place) < turn.Metres
                        && Degrees(turn.Is.Bow, turn.Was.Bow) < turn.Degrees,
                    $"{turn.When}, the ship lies {turn.Is.Place.DistanceTo(turn.Was.Place):0.000} m off and "
                        + $"{Degrees(turn.Is.Bow, turn.Was.Bow):0.00} degrees round from where it lay"
                )
        );
    }

    private static float Degrees(Vector3 from, Vector3 to) =>
        float.RadiansToDegrees(MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)));

    private readonly record struct Pose(Vector3 Place, Vector3 Bow)
    {
        public static Pose OfTheShip() => new(SeaRover.Ins.Node.Position, SeaRover.Ins.Node.Forward);
    }

    private sealed class Improvised(Action<Player> play) : ColonyScenario
    {
        public override void Play(Player player) => play(player);
    }

    /// <summary>
    /// Whether a face is of a rope or a pole, a few centimetres across, which hides nothing of the boards behind it: its
    /// area over its longest edge.
    /// </summary>
    private static bool IsThin(Face face, Matrix4x4 place)
    {
        var corners = face.Corners.Select(corner => Vector3.Transform(corner.Position, place)).ToList();
        var (area, longest) = (0f, 0f);
        for (var i = 0; i < corners.Count; i++)
        {
            area += Vector3.Cross(corners[i] - corners[0], corners[(i + 1) % corners.Count] - corners[0]).Length() / 2;
            longest = MathF.Max(longest, corners[i].DistanceTo(corners[(i + 1) % corners.Count]));
        }
        return area < .05f * longest;
    }

    /// <summary>How far a point lies outside a box, or 0 inside it.</summary>
    private static float DistanceTo((Vector2 Min, Vector2 Max) box, Vector2 at) =>
        (at - Vector2.Clamp(at, box.Min, box.Max)).Length();
}
