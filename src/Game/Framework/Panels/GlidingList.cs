namespace Vornix;

/// <summary>
/// Lets the rows of a laid-out list glide from where they stood to where a new order puts them, rather than jump, so
/// that the player sees what moved before anything new lies under the pointer. While they glide the moving rows take
/// clicks but do nothing; a row that stays answers as ever. A row that passes over others, like one that goes to the
/// top, fades while it travels.
/// </summary>
public sealed class GlidingList : Component
{
    public const float GlideSeconds = 0.45f;

    /// <summary>How far the farthest traveller fades halfway.</summary>
    private const float TravellerAlpha = 0.35f;

    /// <summary>A row moved by less than this share of its height still lies under the pointer that was on it.</summary>
    private const float Nudge = 0.3f;

    private readonly Dictionary<Node, Vector3> _before = [];
    private readonly List<Glider> _gliders = [];
    private float _elapsed;

    public bool IsGliding => _gliders.Count > 0;

    /// <summary>Notes where each row stands now, as the player sees it; call before changing the order.</summary>
    public void Capture()
    {
        _before.Clear();
        foreach (var row in Node.Children)
            if (row.ActiveSelf)
                _before[row] = row.LocalPosition;
    }

    /// <summary>Lays out the new order and starts each row that moved on its way from where it was captured.</summary>
    public void Glide()
    {
        Settle();
        Node.Rect.LayoutNow();
        var rowHeight = Node
            .Children.Where(row => row.ActiveSelf)
            .Select(row => row.Rect.Height)
            .DefaultIfEmpty()
            .Max();
        foreach (var row in Node.Children)
        {
            if (!row.ActiveSelf || !_before.TryGetValue(row, out var was))
                continue;
            var offset = was - row.LocalPosition;
            if (offset.Length() < 0.5f)
                continue;
            // A row that only makes room moves by one row; one that overtakes others passes under them. A row nudged by
            // a neighbour that grew keeps its button under the pointer, and answers.
            var (fades, blocks) = (
                MathF.Abs(offset.Y) > rowHeight * 1.5f,
                MathF.Abs(offset.Y) > row.Rect.Height * Nudge
            );
            var glider = new Glider(row, offset, row.GetOrAddComponent<CanvasGroup>(), fades, blocks);
            glider.Place(1);
            _gliders.Add(glider);
        }
        _before.Clear();
        _elapsed = 0;
    }

    /// <summary>Puts every row at its place at once, as when the list is hidden.</summary>
    public void Settle()
    {
        foreach (var glider in _gliders)
            glider.Place(0);
        _gliders.Clear();
    }

    protected override void OnFrame()
    {
        if (!IsGliding)
            return;
        _elapsed += Time.UnscaledDelta;
        if (_elapsed >= GlideSeconds)
        {
            Settle();
            return;
        }
        var left = 1 - Ease.InOutSine.At(_elapsed / GlideSeconds);
        foreach (var glider in _gliders)
            glider.Place(left);
    }

    protected override void OnDisable() => Settle();

    /// <summary>A row on its way: it stands at its laid-out place plus a share of its offset.</summary>
    private sealed class Glider(Node row, Vector3 offset, CanvasGroup group, bool fades, bool blocks)
    {
        private Vector3 _applied;
        private Vector3 _set;

        public void Place(float share)
        {
            // A layout that ran since puts the row back at its place; otherwise it still carries the last offset.
            var laidOut = row.LocalPosition == _set ? _set - _applied : row.LocalPosition;
            _applied = offset * share;
            row.LocalPosition = _set = laidOut + _applied;
            if (fades)
                group.Alpha = 1 - (1 - TravellerAlpha) * MathF.Sin(MathF.PI * share);
            group.Interactable = !blocks || share <= 0;
        }
    }
}
