using Beaconshore.Content.Map;
using Beaconshore.Content.Scenes;
using Beaconshore.Playtest;
using static Beaconshore.Combat.InvadeState_SeaRover;
using static Beaconshore.Playtest.Steps.Raids;

namespace Beaconshore.Tests.Combat;

public sealed class MooringTests
{
    /// <summary>
    /// The ship that has sailed into port in either chapter, with its gangplank down, posed through a whole swing of the
    /// swell: all of it but the plank lies over open water, and none of it stands in front of the jetty's boards as the
    /// camera looks down, where its rail and stern castle, flush with the jetty's end, once hid the outer metre and a
    /// half of them and the hull read as lying across them. The plank's foot rests on the jetty's end.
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
        var (jettyMin, jettyMax) = (Places.Jetty.XZ - Places.JettySize / 2, Places.Jetty.XZ + Places.JettySize / 2);
        bool IsOverTheJetty(Vector2 at) =>
            at.X > jettyMin.X && at.X < jettyMax.X && at.Y > jettyMin.Y && at.Y < jettyMax.Y;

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
                    At: Vector3.Transform(corner.Position, piece.Place)
                )
            ).ToList();

            foreach (var (_, at) in corners.Where(corner => !corner.OnThePlank))
            {
                var cell = ((int)MathF.Round(at.X), (int)MathF.Round(at.Z));
                Assert.True(chart[cell] == Tile.Water, $"the ship at {at} over {chart[cell]}");
                var seen = at - look * (at.Y / look.Y);
                Assert.False(IsOverTheJetty(seen.XZ), $"the ship at {at} in front of the jetty's boards at {seen}");
            }
            var steps = corners.Where(corner => corner.OnThePlank).Select(corner => corner.At).ToList();
            var (reach, foot) = (steps.MaxBy(at => Vector3.Dot(at, ship.Right)), steps.MinBy(at => at.Y));
            Assert.True(IsOverTheJetty(reach.XZ) && IsOverTheJetty(foot.XZ), $"the plank reaches {reach}");
            Assert.True(MathF.Abs(foot.Y) < .25f, $"the plank's foot at {foot}");
        }
    }
}
