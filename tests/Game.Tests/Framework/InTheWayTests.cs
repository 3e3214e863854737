using System.Runtime.InteropServices;

namespace Beaconshore.Tests.Framework;

/// <summary>What a bubble over the map or a text over the world is told lies in its way on the display.</summary>
public sealed class InTheWayTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Askers that keep what they were told, each asking again from its own place at every frame, around the display's
    /// buttons, some of them with room kept round the display's areas, and one that wanders and keeps room now and then: as a button hides, comes
    /// back, moves and grows, as the display hides and comes back and the window changes, each is told what a question
    /// asked afresh is told, to the bit, and every change is seen by them.
    /// </summary>
    [Fact]
    public void AnAskerThatKeepsWhatItWasToldIsToldWhatAFreshQuestionFindsAsTheDisplayChanges()
    {
        _game.InWindow(1600, 900);
        _game.Run(0.5);
        var display = GlobalFunction.g_UIMain!;
        var buttons = display
            .Node.GetComponentsInChildren<Button>()
            .Where(button => button.Node.IsActive && !button.Node.Rect.ScreenArea.IsEmpty)
            .Take(4)
            .ToList();
        Assert.Equal(4, buttons.Count);
        var changing = buttons[0].Node;
        var askers = buttons
            .SelectMany(button =>
                new[] { 0f, 14f }.Select(room =>
                    (Around: button.Node.Rect.ScreenArea.Grown(3), Room: room, Kept: new ClearSpot.Near())
                )
            )
            .ToList();
        var wanderer = new ClearSpot.Near();
        var changes = new Dictionary<int, Action>
        {
            [10] = () => changing.Hide(),
            [25] = () => changing.Show(),
            [40] = () => changing.Rect.AnchoredPosition += new Vector2(-30, -20),
            [55] = () => changing.Rect.Size *= 1.5f,
            [70] = () => display.Node.Hide(),
            [80] = () => display.Node.Show(),
            [95] = () => _game.InWindow(1280, 720),
        };
        var (kept, fresh) = (new List<Area>(), new List<Area>());
        var toldOfAChange = 0;
        List<Area>? before = null;
        for (var frame = 0; frame < 120; frame++)
        {
            if (changes.TryGetValue(frame, out var change))
                change();
            _game.Host.Step();
            foreach (var (around, room, near) in askers.Append((WanderingAt(frame), frame % 3 == 1 ? 14 : 0, wanderer)))
            {
                (kept, fresh) = (Told(around, near, room), Told(around, null, room));
                Assert.True(
                    SameBits(kept, fresh),
                    $"frame {frame}, around {around}, room {room}: kept [{string.Join(", ", kept)}], fresh [{string.Join(", ", fresh)}]"
                );
            }
            var first = Told(askers[0].Around, askers[0].Kept, 0);
            if (before is not null && !SameBits(first, before))
                toldOfAChange++;
            before = first;
        }
        // The button was hidden, shown, moved and grown, the display hidden and shown, and the window changed.
        Assert.True(toldOfAChange >= 5, $"the first asker saw {toldOfAChange} changes");

        // It moves on every third frame and stands still between, with room kept round the display's areas in one of them.
        static Area WanderingAt(int frame) =>
            Area.Around(new Vector2(1500 - 15 * (frame / 3), 860 - 3 * (frame / 3)), new Vector2(60, 40));
    }

    private static List<Area> Told(Area around, ClearSpot.Near? kept, float room)
    {
        var found = new List<Area>();
        ClearSpot.InTheWay(around, found, kept, displayRoom: room);
        return found;
    }

    private static bool SameBits(List<Area> one, List<Area> other) =>
        MemoryMarshal
            .AsBytes(CollectionsMarshal.AsSpan(one))
            .SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(other)));
}
