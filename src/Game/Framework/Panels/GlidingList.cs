namespace Vornix;

/// <summary>
/// Lets the rows of a laid-out list glide from where they stood to where a new order puts them, rather than jump, so
/// that the player sees what moved before anything new lies under the pointer.
/// <list type="bullet">
/// <item>While the pointer stands on a row that the new order would take away from under it, on the gap that a row
/// left, or where a new row would come, or a row's height or width from such a place, where the hand goes next, every
/// row keeps still where the player sees it and answers as ever, and a new row waits unseen, until the pointer leaves
/// that place or the list scrolls: however long the hand rests, a second click lands on what the first did. Meanwhile a row whose way lies clear of the pointer and of the other rows glides
/// on its own, closing the gaps behind the pointer's row, and a new row whose place lies clear of the pointer and of the
/// rows that keep still fades in there.</item>
/// <item>Then the rows glide. The moving rows take clicks but do nothing; a row that stays answers as ever. A row that
/// would pass over others, like one that goes to the top, would lie on their words on its way, so it fades where it
/// stands, the others make room for it, and it fades in at its new place once they are out of it; a row new to the
/// list fades in too, once nothing stands in its place. No two rows ever lie on each other in sight.</item>
/// <item>A row that the glide brought under the pointer takes no click until the pointer moves or for a moment
/// (<see cref="ArrivalGuard"/>).</item>
/// <item>The rows may stand in a grid, and in several grids under their headings (<see cref="Sections"/>): a row
/// that passes from one grid to another goes round the others as one that passes over them in a column does. While
/// the list is out of sight (<see cref="OutOfSight"/>), as under a window over it, the rows keep the places where the
/// player last saw them, and glide once it is in sight again.</item>
/// </list>
/// </summary>
public sealed class GlidingList : Component
{
    public const float GlideSeconds = 0.45f;

    /// <summary>How long a new row, or one that went round the others, takes to fade in once its place is clear.</summary>
    private const float ComingInSeconds = 0.2f;

    /// <summary>How long a row that would pass over others takes to fade where it stands, before the others move.</summary>
    public const float GoingOutSeconds = 0.2f;

    /// <summary>The longest that the rows take from setting off to standing, however their places are taken.</summary>
    public const float MostSeconds = GoingOutSeconds + GlideSeconds + ComingInSeconds;

    /// <summary>A row moved by less than this share of its height, or along a row of its width, still lies under the pointer that was on it.</summary>
    private const float Nudge = 0.3f;

    /// <summary>Where each row stood on the screen at the capture, by what it stands for.</summary>
    private readonly Dictionary<object, Vector2> _before = [];

    /// <summary>What a row stands for, by which it is found again after the list was rebuilt.</summary>
    private Func<Node, object> _keyOf = row => row;
    private readonly List<Glider> _gliders = [];
    private readonly List<CanvasGroup> _comers = [];
    private float _elapsed;
    private bool _holding;

    /// <summary>How long the rows that go round the others take to fade before the rest glide: none if no row does.</summary>
    private float _goingOut;

    /// <summary>The row that the player saw under the pointer as the rows set off.</summary>
    private Node? _underAtStart;

    /// <summary>Where the list stood when the rows began to wait; a scroll sets them off.</summary>
    private Vector2 _listAt;

    private ArrivalGuard _guard;
    private CanvasGroup? _guarded;

    public bool IsGliding => _gliders.Count > 0 || _comers.Count > 0;

    /// <summary>
    /// Whether the rows keep still for a pointer on them before they glide. A list that places its rows around the
    /// pointer itself, as the tasks do, glides at once.
    /// </summary>
    public bool WaitsForThePointer { get; set; } = true;

    /// <summary>The rows keep still for the pointer, before they glide.</summary>
    public bool IsHolding => _holding && IsGliding;

    /// <summary>The row that came under the pointer and takes no click yet, if any.</summary>
    public Node? Guarded => _guarded?.Node;

    /// <summary>
    /// Children of the list whose own children are its rows, as the grids of cards under the codex's headings; the
    /// list's other children are rows themselves. A row taken from one to another glides between them.
    /// </summary>
    public Node[] Sections { get; set; } = [];

    /// <summary>
    /// Whether the player cannot see the list now, as while a window stands over it: the rows keep still where they
    /// were seen, however long it lasts, and glide only once it answers false.
    /// </summary>
    public Func<bool>? OutOfSight { get; set; }

    /// <summary>The rows in their order, through the sections.</summary>
    private IEnumerable<Node> Rows =>
        Node.Children.SelectMany(child => Array.IndexOf(Sections, child) >= 0 ? child.Children : [child]);

    private bool IsOutOfSight => OutOfSight?.Invoke() == true;

    /// <summary>
    /// Notes where each row stands now, as the player sees it; call before changing the order. A row still to fade in
    /// has not been seen anywhere, and comes in again at its new place.
    /// </summary>
    public void Capture() => Capture(row => row);

    /// <summary>
    /// Notes where each row stands now by what it stands for, as a building, for a list whose rows are made anew with
    /// each change: a row that shows the same thing afterwards glides from there.
    /// </summary>
    public void Capture(Func<Node, object> keyOf)
    {
        _keyOf = keyOf;
        _before.Clear();
        foreach (var row in Rows)
            if (
                row.ActiveSelf
                && !_comers.Exists(comer => comer.Node == row)
                && !_gliders.Exists(glider => glider.Row == row && glider.GoesRound)
            )
                _before[keyOf(row)] = row.Rect.ScreenArea.Min;
    }

    /// <summary>Lays out the new order and starts each row that moved on its way from where it was captured.</summary>
    public void Glide()
    {
        Settle();
        Node.Rect.LayoutNow();
        foreach (var row in Rows.ToList())
        {
            if (!row.ActiveSelf)
                continue;
            if (!_before.TryGetValue(_keyOf(row), out var was))
            {
                var comer = row.GetOrAddComponent<CanvasGroup>();
                (comer.Alpha, comer.Interactable, comer.BlocksPointer) = (0, false, false);
                _comers.Add(comer);
                continue;
            }
            // Measured on the screen, so that a row that changed its section, or whose section moved, glides from
            // where it was seen.
            var parent = row.Parent!.Rect;
            var offset = parent.ScreenToLocal(was) - parent.ScreenToLocal(row.Rect.ScreenArea.Min);
            if (offset.Length() < 0.5f)
                continue;
            // A row nudged by a neighbour that grew keeps its button under the pointer, and answers; one that moves
            // along a row of a grid moves as far as one that moves down a column.
            var blocks = MathF.Abs(offset.X) > row.Rect.Width * Nudge || MathF.Abs(offset.Y) > row.Rect.Height * Nudge;
            var laidOut = row.Rect.ScreenArea;
            var glider = new Glider(row, offset, row.GetOrAddComponent<CanvasGroup>(), blocks);
            glider.Place(1, held: true);
            glider.Shift = row.Rect.ScreenArea.Min - laidOut.Min;
            _gliders.Add(glider);
        }
        _before.Clear();
        _elapsed = 0;
        // A row that would come in under the pointer waits as the rows that would move there do.
        _holding = IsGliding && (IsOutOfSight || WaitsForThePointer && TakenWithinReach());
        _listAt = Node.Rect.ScreenArea.Min;
        if (!_holding)
            SetOff();
    }

    /// <summary>Puts every row at its place at once, as when the list is hidden.</summary>
    public void Settle()
    {
        foreach (var glider in _gliders)
        {
            glider.Place(0, held: false);
            glider.Group.Alpha = 1;
        }
        _gliders.Clear();
        foreach (var comer in _comers)
            (comer.Alpha, comer.Interactable, comer.BlocksPointer) = (1, true, true);
        _comers.Clear();
        _holding = false;
        Release();
    }

    protected override void OnFrame()
    {
        if (_guarded is not null && !_guard.Holds)
            Release();
        if (!IsGliding)
            return;
        _elapsed += Time.UnscaledDelta;
        if (_holding)
        {
            // Unseen, the rows stand where the player last saw them, and the time of the glide has not begun.
            if (IsOutOfSight)
            {
                (_elapsed, _listAt) = (0, Node.Rect.ScreenArea.Min);
                return;
            }
            var scrolled = Vector2.Distance(Node.Rect.ScreenArea.Min, _listAt) > 1;
            if (!scrolled && WaitsForThePointer && TakenWithinReach())
            {
                CloseUpClearOfTheHand();
                ComeIn(clearOfTheHand: true);
                return;
            }
            SetOff();
        }
        // The rows that go round the others fade where they stand, and only then do the others move.
        if (_elapsed < _goingOut)
        {
            foreach (var glider in _gliders)
                if (glider.GoesRound)
                    glider.Group.Alpha = 1 - _elapsed / _goingOut;
            ComeIn(clearOfTheHand: false);
            return;
        }
        GoRound();
        var share = MathF.Min(1, (_elapsed - _goingOut) / GlideSeconds);
        var left = 1 - Ease.InOutSine.At(share);
        foreach (var glider in _gliders)
            glider.Place(MathF.Min(left, glider.EarlyLeft), held: false);
        ComeIn(clearOfTheHand: false);
        // A row whose place stays taken, as by a row that failed to leave it, comes in all the same in the end.
        if (share >= 1 && (_comers.TrueForAll(comer => comer.Alpha >= 1) || _elapsed >= MostSeconds))
            Arrive();
    }

    /// <summary>
    /// The rows that went round the others, faded where they stood, stand at their new places unseen, and come in there
    /// as a new row does.
    /// </summary>
    private void GoRound()
    {
        for (var i = _gliders.Count - 1; i >= 0; i--)
        {
            var glider = _gliders[i];
            if (!glider.GoesRound)
                continue;
            glider.Place(0, held: false);
            (glider.Group.Alpha, glider.Group.Interactable, glider.Group.BlocksPointer) = (0, false, false);
            _comers.Add(glider.Group);
            _gliders.RemoveAt(i);
        }
    }

    /// <summary>
    /// A row still to come in fades in at its place once no other row in sight lies there, so that it never shows under
    /// another's words. While the rows wait for the pointer, a new row whose place lies clear of it too fades in there,
    /// so that a list emptied by quick claims does not stay blank under a resting hand, and once in it is a row like the
    /// others; during the glide it answers only once the rows stand.
    /// </summary>
    private void ComeIn(bool clearOfTheHand)
    {
        for (var i = _comers.Count - 1; i >= 0; i--)
        {
            var comer = _comers[i];
            var place = comer.Node.Rect.ScreenArea;
            if ((clearOfTheHand && place.Contains(Pointer.Position)) || IsTaken(place, comer.Node))
                continue;
            comer.Alpha = MathF.Min(1, comer.Alpha + Time.UnscaledDelta / ComingInSeconds);
            if (comer.Alpha < 1 || !clearOfTheHand)
                continue;
            (comer.Interactable, comer.BlocksPointer) = (true, true);
            _comers.RemoveAt(i);
        }
    }

    /// <summary>Whether a row in sight, other than the one that comes, lies on a place where it stands now.</summary>
    private bool IsTaken(Area place, Node coming)
    {
        foreach (var row in Rows)
            if (
                row != coming
                && row.ActiveSelf
                && DrawsSomething(row)
                && (row.GetComponent<CanvasGroup>()?.Alpha ?? 1) > 0
                && Overlaps(row.Rect.ScreenArea, place)
            )
                return true;
        return false;
    }

    /// <summary>A row that holds nothing, as a gap kept for the pointer, shows nothing to pass over.</summary>
    private static bool DrawsSomething(Node row) => row.Children.Count > 0 || row.GetComponent<Graphic>() is not null;

    /// <summary>Whether a way crosses a row that is seen where it stands now, other than the one that goes.</summary>
    private bool CrossesAnotherRow(Node going, Area way)
    {
        foreach (var row in Rows)
            if (
                row != going
                && row.ActiveSelf
                && !_comers.Exists(comer => comer.Node == row)
                && Overlaps(row.Rect.ScreenArea, way)
            )
                return true;
        return false;
    }

    private static bool Overlaps(Area one, Area other) => !one.Intersect(other).IsEmpty;

    protected override void OnDisable() => Settle();

    private void SetOff()
    {
        (_holding, _elapsed) = (false, 0);
        _underAtStart = SeenUnderThePointer();
        foreach (var glider in _gliders)
            glider.Place(glider.EarlyLeft, held: false);
        FindWhatGoesRound();
        _goingOut = _gliders.Exists(glider => glider.GoesRound) ? GoingOutSeconds : 0;
        foreach (var glider in _gliders)
            if (glider.GoesRound)
                glider.Group.Interactable = false;
    }

    /// <summary>
    /// Marks the rows that would pass over another on their way, as the row that goes to the top passes over those that
    /// make room for it: two rows pass each other where their order along the list turns round while they stand across
    /// each other. Of two that would, the one that goes further goes round, faded, and the other glides; so no two rows
    /// that glide ever pass each other.
    /// </summary>
    private void FindWhatGoesRound()
    {
        var rows = new List<(Node Row, Area From, Area To, Glider? Glider)>();
        foreach (var row in Rows)
        {
            if (!row.ActiveSelf || !DrawsSomething(row) || _comers.Exists(comer => comer.Node == row))
                continue;
            var glider = _gliders.Find(glider => glider.Row == row);
            rows.Add((row, row.Rect.ScreenArea, glider?.LaidOutArea() ?? row.Rect.ScreenArea, glider));
        }
        var longestFirst = rows.Where(row => row.Glider is not null)
            .OrderByDescending(row => (row.To.Centre - row.From.Centre).LengthSquared())
            .ToList();
        foreach (var (_, from, to, glider) in longestFirst)
            glider!.GoesRound = rows.Exists(other =>
                other.Glider != glider && other.Glider?.GoesRound != true && Pass(from, to, other.From, other.To)
            );
    }

    /// <summary>Whether a row going from one place to another passes over one going from its own to its own.</summary>
    private static bool Pass(Area from, Area to, Area otherFrom, Area otherTo)
    {
        static bool Across(float lowOne, float highOne, float lowOther, float highOther) =>
            lowOne < highOther - 1 && lowOther < highOne - 1;
        static bool Turns(float from, float to, float otherFrom, float otherTo) =>
            (from - otherFrom) * (to - otherTo) < 0;
        // Down a column, or along a row.
        return Across(from.Min.X, from.Max.X, otherFrom.Min.X, otherFrom.Max.X)
                && Turns(from.Centre.Y, to.Centre.Y, otherFrom.Centre.Y, otherTo.Centre.Y)
            || Across(from.Min.Y, from.Max.Y, otherFrom.Min.Y, otherFrom.Max.Y)
                && Turns(from.Centre.X, to.Centre.X, otherFrom.Centre.X, otherTo.Centre.X);
    }

    /// <summary>
    /// While the rows wait for the pointer, a row whose way from where it is seen to its new place lies clear of the
    /// pointer and of the other rows glides there on its own, so that the gaps of claimed rows close up behind the pointer's row.
    /// A row whose new place lies out of sight keeps still with the others: the last workplace, pushed down by one
    /// completed above it while the hand rested on the list, slid out of the view on its own and left a gap where it
    /// had stood, and the clicks aimed at its minus there landed on nothing.
    /// </summary>
    private void CloseUpClearOfTheHand()
    {
        foreach (var glider in _gliders)
        {
            if (!glider.Early)
            {
                var (seen, laidOut) = (glider.Row.Rect.ScreenArea, glider.LaidOutArea());
                var way = new Area(Vector2.Min(seen.Min, laidOut.Min), Vector2.Max(seen.Max, laidOut.Max));
                if (way.Contains(Pointer.Position) || CrossesAnotherRow(glider.Row, way) || !InSight(laidOut))
                    continue;
                glider.Early = true;
            }
            glider.EarlyElapsed += Time.UnscaledDelta;
            var left = 1 - Ease.InOutSine.At(MathF.Min(1, glider.EarlyElapsed / GlideSeconds));
            glider.Place(left, held: false);
        }
    }

    /// <summary>The rows stand at their places; the one that came under the pointer waits to be seen.</summary>
    private void Arrive()
    {
        var cameFrom = _underAtStart;
        Settle();
        if (LaidOutUnderThePointer() is not { } under || under == cameFrom)
            return;
        _guarded = under.GetOrAddComponent<CanvasGroup>();
        _guarded.Interactable = false;
        _guard.Arm();
    }

    private void Release()
    {
        _guard.Disarm();
        if (_guarded is not null)
            _guarded.Interactable = true;
        _guarded = null;
    }

    /// <summary>
    /// Whether the new order would take a row from where the player sees it under the pointer, or a row's height or
    /// width from it: a hand that has just clicked one row goes on to its neighbour, as down the technologies, and a
    /// research that let a new one in next to it once put that one under the hand before it was seen to move.
    /// </summary>
    private bool TakenWithinReach()
    {
        var pointer = Pointer.Position;
        if (!OnTheList(pointer))
            return false;
        var size = (SeenAt(pointer) ?? Rows.FirstOrDefault(row => row.ActiveSelf))?.Rect.ScreenArea.Size ?? default;
        ReadOnlySpan<Vector2> reach = [default, new(0, size.Y), new(0, -size.Y), new(size.X, 0), new(-size.X, 0)];
        foreach (var step in reach)
            if (OnTheList(pointer + step) && SeenAt(pointer + step) != LaidOutAt(pointer + step))
                return true;
        return false;
    }

    /// <summary>The row drawn under the pointer now; a row that is still to fade in shows nothing yet.</summary>
    private Node? SeenUnderThePointer() => OnTheList(Pointer.Position) ? SeenAt(Pointer.Position) : null;

    /// <summary>The row that its new place puts under the pointer.</summary>
    private Node? LaidOutUnderThePointer() => OnTheList(Pointer.Position) ? LaidOutAt(Pointer.Position) : null;

    private Node? SeenAt(Vector2 pixel) =>
        Rows.Where(row =>
                row.ActiveSelf && !_comers.Exists(comer => comer.Node == row) && row.Rect.ScreenArea.Contains(pixel)
            )
            .LastOrDefault();

    private Node? LaidOutAt(Vector2 pixel) =>
        Rows.Where(row =>
                row.ActiveSelf
                && (_gliders.Find(glider => glider.Row == row)?.LaidOutArea() ?? row.Rect.ScreenArea).Contains(pixel)
            )
            .LastOrDefault();

    /// <summary>Whether a place lies wholly inside the view that scrolls the list, or the list has none.</summary>
    private bool InSight(Area place)
    {
        for (var node = Node.Parent; node is not null; node = node.Parent)
            if (node.GetComponent<ScrollView>() is not null)
            {
                var view = node.Rect.ScreenArea;
                return place.Min.X >= view.Min.X - 1
                    && place.Min.Y >= view.Min.Y - 1
                    && place.Max.X <= view.Max.X + 1
                    && place.Max.Y <= view.Max.Y + 1;
            }
        return true;
    }

    /// <summary>Whether a point lies on the list where it shows, inside the view that scrolls it.</summary>
    private bool OnTheList(Vector2 pixel)
    {
        if (!Node.Rect.ScreenArea.Contains(pixel))
            return false;
        for (var node = Node.Parent; node is not null; node = node.Parent)
            if (node.GetComponent<ScrollView>() is not null)
                return node.Rect.ScreenArea.Contains(pixel);
        return true;
    }

    /// <summary>A row on its way: it stands at its laid-out place plus a share of its offset, whatever layout runs.</summary>
    private sealed class Glider(Node row, Vector2 offset, CanvasGroup group, bool blocks)
    {
        private float _share;

        /// <summary>It would pass over another row on its way, so it fades where it stands and comes in at its place.</summary>
        public bool GoesRound { get; set; }

        public CanvasGroup Group => group;

        /// <summary>It set off on its own while the others waited for the pointer, this long ago.</summary>
        public bool Early { get; set; }

        public float EarlyElapsed { get; set; }

        /// <summary>The share of its offset still to go on its own way: all of it for a row that has not set off.</summary>
        public float EarlyLeft => Early ? _share : 1;

        public Node Row => row;

        /// <summary>Where the whole offset puts the row on the screen, from its laid-out place, in pixels.</summary>
        public Vector2 Shift { get; set; }

        /// <param name="held">Keeping still where the player sees it, the row answers as ever.</param>
        public void Place(float share, bool held)
        {
            _share = share;
            row.Rect.LayoutShift = offset * share;
            group.Interactable = held || !blocks || share <= 0;
        }

        public Area LaidOutArea()
        {
            var seen = row.Rect.ScreenArea;
            var shift = Shift * _share;
            return new Area(seen.Min - shift, seen.Max - shift);
        }
    }
}
