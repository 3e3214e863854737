namespace Beaconshore.Tests.Rewards;

/// <summary>Where the lines that show a gain over the world stand while they can be read.</summary>
public sealed class GainLineTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A stream of gains at places by the screen's right edge, under the display's round buttons, where a line slides
    /// in and down off the buttons while it unfolds: no line that can be read lies on another.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(900, 1600)]
    [InlineData(1600, 900)]
    public void GainsThatComeInAStreamByTheEdgeNeverLieOnOneAnother(int width, int height)
    {
        Screen.Size = new(width, height);
        _game.Run(0.5);
        var places = new[] { (0.98f, 0.62f), (0.92f, 0.66f), (0.85f, 0.58f), (0.97f, 0.33f), (0.9f, 0.3f) }
            .Select(share =>
            {
                Assert.True(
                    Camera.Main!.ScreenToGround(Screen.Size * new Vector2(share.Item1, share.Item2), out var at)
                );
                return new Node("gain's place") { Position = at }.Enter();
            })
            .ToList();
        for (var gain = 0; gain < 15; gain++)
        {
            MapCWMgr.Ins.ComIconMoveY(places[gain % places.Count], StaticValue.WoodPropID, $"Wood+{gain}", 50);
            for (var frame = 0; frame < 7; frame++)
            {
                _game.Host.Step();
                var lines = Scene
                    .FindComponents<FlutterText>()
                    .Where(line => line.Node.IsActive && line.msgLabel.Alpha >= 0.5f)
                    .Select(line => (line.msgLabel.Value, Area: line.msgLabel.Node.Rect.ScreenArea))
                    .ToList();
                foreach (
                    var (one, other) in lines.SelectMany((one, i) => lines.Skip(i + 1).Select(other => (one, other)))
                )
                {
                    var shared = one.Area.Intersect(other.Area);
                    var smaller = MathF.Min(one.Area.Width * one.Area.Height, other.Area.Width * other.Area.Height);
                    Assert.True(
                        shared.IsEmpty || shared.Width * shared.Height < 0.2f * smaller,
                        $"gain {gain}, frame {frame}: {one.Value} at {one.Area.Min}-{one.Area.Max} on {other.Value} at {other.Area.Min}-{other.Area.Max}"
                    );
                }
            }
        }
    }
}
