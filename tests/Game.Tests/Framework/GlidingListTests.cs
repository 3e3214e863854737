using Beaconshore.Content.Kits;
using static Beaconshore.Content.Kits.Widgets;

namespace Beaconshore.Tests.Framework;

/// <summary>A column of six rows that answer clicks, and a new order that brings the last one in under the second.</summary>
public sealed class GlidingListTests : IDisposable
{
    private const float RowHeight = 100;

    private readonly TestGame _game = new();
    private readonly Node _canvas = new Node("Canvas").With(new Canvas()).Enter();
    private readonly List<Node> _rows = [];
    private readonly List<string> _clicked = [];
    private readonly GlidingList _list;

    public GlidingListTests()
    {
        var column = Column().Gap(10).Width(400).Pin(Align.Centre).Enter(_canvas);
        foreach (var name in "ABCDEF")
        {
            var row = new Node($"{name}").With(new Image()).Sized(400, RowHeight).Clickable(out var button);
            button.Clicked.Add(() => _clicked.Add(row.Name));
            _rows.Add(row.Enter(column));
        }
        _list = column.GetOrAddComponent<GlidingList>();
        _game.Run(0.1);
    }

    public void Dispose()
    {
        _game.Dispose();
        GC.SuppressFinalize(this);
    }

    private static InputQueue Input => Host.Get<InputQueue>();

    private Vector2 Middle(int index) => _rows[index].Rect.ScreenArea.Centre;

    /// <summary>
    /// A row that comes in next to the row under the hand, as a technology that a research lets in below the one just
    /// bought, waits unseen while the hand is on that row or goes on to the next, so that the click meant for the next
    /// row lands on it, however late; a hand two rows away, or off the list, sees the rows glide at once.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void ARowComingInNextToTheHandWaitsUntilTheHandHasGone(int restsOn, bool waits)
    {
        var (next, rest) = (Middle(2), restsOn < 0 ? Vector2.Zero : Middle(restsOn));
        Input.MoveTo(rest);
        _game.Run(0.1);

        _list.Capture();
        _rows[5].SiblingIndex = 2;
        _list.Glide();
        Assert.Equal(waits, _list.IsHolding);

        // The hand goes on to the next row once the glide would have ended, and clicks it at once.
        _game.Run(GlidingList.MostSeconds + 0.1);
        Input.MoveTo(next);
        _game.Run(0.05);
        Input.Click(next);
        _game.Run(0.05);
        Assert.Equal(waits ? ["C"] : ["F"], _clicked);

        Input.MoveTo(Vector2.Zero);
        _game.Run(GlidingList.MostSeconds + 0.1);
        Assert.False(_list.IsGliding);
        Assert.True(_rows[5].Rect.ScreenArea.Contains(next));
    }
}
