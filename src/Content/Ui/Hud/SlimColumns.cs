namespace Beaconshore.Content.Ui.Hud;

/// <summary>
/// On the display. In an upright window the round buttons of the columns at the window's edges, the fire's, the
/// blessing's, the offer's and the features', are smaller, and so are the boosts' times beside the blessing and the
/// offer's place: at their wide size the two columns took over a third of a window 540 pixels wide, and the world between
/// them was a strip. Their words keep their size, which is the least that reads, and reach beyond the narrower rims. Their
/// medallions are of half-clear glass with a thin rim (<see cref="Frames.RoundLight"/>): the colony is wider than the room
/// between the columns, and its homes and canteen at either end showed only round the buttons' solid faces. In a wide
/// window everything keeps its size and its look.
/// </summary>
internal sealed class SlimColumns : Component
{
    /// <summary>A round button's side in an upright window, in canvas units, where a wide window's is 116.</summary>
    public const float UprightButton = 84;

    /// <summary>
    /// The height of a boost's time in an upright window, the least in which its figures keep their size. The blessing's
    /// and all four offers' stand one under another beside the blessing and the offer's place, and the column leaves
    /// room under the offer for as much of them as reaches lower, so that they lie on no need's pill.
    /// </summary>
    private const float UprightBoostTime = 38;

    /// <summary>The round buttons, each a box with its picture, its word and what stands on its rim.</summary>
    public List<Node> Buttons = [];

    /// <summary>What stands beside a button at its wide width, such as the blessing's time, moved with its edge.</summary>
    public List<Node> Beside = [];

    /// <summary>Places kept at a button's size, as the offer's while it is away.</summary>
    public List<Node> Places = [];

    /// <summary>The boosts' times, the blessing's first, whose height is <see cref="UprightBoostTime"/> upright.</summary>
    public List<Node> Times = [];

    /// <summary>The column of the features' buttons down the right, whose gaps are <see cref="UprightGap"/> upright.</summary>
    public Node Features = null!;

    /// <summary>
    /// The gap between the features' buttons in an upright window, where their words reach 10 units below their rims:
    /// the column ends higher, and a new colony, wider than the room between the columns, stands under its end.
    /// </summary>
    private const float UprightGap = 14;

    /// <summary>
    /// The fire's button with its warning beside it. Upright it keeps its wide height under the smaller button, so that
    /// the boosts, the needs' pills, the losses and the notices under it keep their places: the losses' strip that came
    /// up beside an upright sheet stood higher, under a toast that was there before it.
    /// </summary>
    public Node Fire = null!;

    /// <summary>The column of the blessing and the offer's place, and the column of the offers' times in it.</summary>
    public Node Boosts = null!;
    public Node Running = null!;

    private readonly Dictionary<Node, (Vector2 Position, Vector3 Scale, Vector2 Size)> _wide = [];
    private float _wideButton;
    private (float Time, Vector2 RunningAt) _wideBoosts;
    private Vector2 _wideGap;
    private int _fireBelow;
    private bool? _upright;

    /// <summary>Whether the window is higher than it is wide, where the buttons are smaller.</summary>
    public static bool IsUpright => Canvas.Size.X < Canvas.Size.Y;

    protected override void OnAfterFrame()
    {
        var upright = IsUpright;
        if (_upright != upright)
            Switch(upright);
        RoomForTheTimes();
    }

    private void Switch(bool upright)
    {
        if (_upright is null)
            Remember();
        _upright = upright;
        var side = upright ? UprightButton : _wideButton;
        var share = side / _wideButton;
        foreach (var button in Buttons)
        {
            button.Rect.Size = new Vector2(side);
            if (
                button.GetComponent<Image>() is { } face
                && (face.Sprite == Frames.Round || face.Sprite == Frames.RoundLight)
            )
                face.Sprite = upright ? Frames.RoundLight : Frames.Round;
            for (var i = 0; i < button.ChildCount; i++)
                Shape(button.Child(i), share, side);
        }
        foreach (var place in Places)
            place.Rect.Size = new Vector2(side);
        var height = upright ? UprightBoostTime : _wideBoosts.Time;
        foreach (var time in Times)
        {
            time.Rect.Height = height;
            time.Require<Image>().Sprite = upright ? Frames.GlassLight : Frames.Glass;
        }
        Features.Require<Layout>().Spacing = upright ? new(UprightGap) : _wideGap;
        var fire = Fire.Require<Layout>();
        fire.Padding = fire.Padding with { Bottom = _fireBelow + (int)(_wideButton - side) };
        // The offers' times begin under the blessing's.
        var wideAt = _wideBoosts.RunningAt;
        Running.Rect.AnchoredPosition = new Vector2(
            wideAt.X + side - _wideButton,
            wideAt.Y + _wideBoosts.Time - height
        );
    }

    private void Remember()
    {
        _wideButton = Buttons[0].Rect.Size.X;
        foreach (var button in Buttons)
            for (var i = 0; i < button.ChildCount; i++)
                _wide[button.Child(i)] = Pose(button.Child(i));
        _wideBoosts = (Times[0].Rect.Height, Running.Rect.AnchoredPosition);
        _wideGap = Features.Require<Layout>().Spacing;
        _fireBelow = Fire.Require<Layout>().Padding.Bottom;
    }

    /// <summary>
    /// Room under the offer's place for the times that reach below it: the blessing's, and the four offers' in their
    /// column under it, beside the blessing and the offer's place, which stand first in the column.
    /// </summary>
    private void RoomForTheTimes()
    {
        var layout = Boosts.Require<Layout>();
        var offers = Times.Count - 1;
        var running = offers * Times[1].Rect.Height + (offers - 1) * Running.Require<Layout>().Spacing.Y;
        var reach = -Running.Rect.AnchoredPosition.Y + running;
        var buttons = Boosts.Child(0).Rect.Size.Y + Boosts.Child(1).Rect.Size.Y + layout.Spacing.Y;
        var below = (int)MathF.Ceiling(MathF.Max(0, reach - buttons));
        if (layout.Padding.Bottom != below)
            layout.Padding = layout.Padding with { Bottom = below };
    }

    private static (Vector2, Vector3, Vector2) Pose(Node part) =>
        (part.Rect.AnchoredPosition, part.LocalScale, part.Rect.Size);

    /// <summary>
    /// A part of a round button follows its size: its words stay as they are, under the rim; a plate that covers the
    /// button stretches with it; what stands beside it moves with its edge; and its picture, its padlock and its dot
    /// shrink with it where they stand.
    /// </summary>
    private void Shape(Node part, float share, float side)
    {
        if (!_wide.TryGetValue(part, out var wide) || part.GetComponent<Text>() is not null)
            return;
        if (part.Rect.AnchorMin != part.Rect.AnchorMax)
            return;
        if (Beside.Contains(part))
        {
            part.Rect.AnchoredPosition = wide.Position with { X = wide.Position.X + side - _wideButton };
            return;
        }
        part.Rect.AnchoredPosition = wide.Position * share;
        part.LocalScale = wide.Scale * share;
    }
}
