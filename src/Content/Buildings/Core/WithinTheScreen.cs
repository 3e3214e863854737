using Beaconshore.Content.Combat;

namespace Beaconshore.Content.Buildings;

/// <summary>
/// Keeps a text over the world whole on screen and clear of what else must be read: when its place lies near an edge,
/// the text slides in along that edge, so that none of its words is cut, and when it lies under or against the
/// display's buttons, pills or a toast, the bars, bubbles and buttons over the buildings, a fight's figures (and, for a
/// speech bubble, the fighters' bars under them), or a
/// worker's mark of need, it slides off them by the shortest way. A gain's line also keeps clear of the open panels'
/// buttons, of the footprint of a building being placed, of the speech bubbles and of the gains' lines that came before
/// it, and one not yet seen that finds no room waits to come in until it does, as long as a passing notice lies on its
/// place and as long again after. It comes back to its place as the view moves on.
/// A gain whose worker or plot stands beyond the screen, or behind the display's counters, is not slid in: it would
/// stand over nothing of its own at the edge, one over another with the gains of every other worker out there, so it waits unseen until the view comes to it.
/// </summary>
/// <param name="edgesOnly">A plot's gain, which its plot's neighbours make way for by themselves, and which the drawing
/// leaves out while a notice lies on it: it keeps off the display, the open panels' buttons and boxes, the words over the
/// world and the plots' gains before it, but looks for a better place only when its own is no longer clear.</param>
public sealed class WithinTheScreen(Node part, bool besideWords = false, bool edgesOnly = false) : Component
{
    private readonly bool _edgesOnly = edgesOnly;

    /// <summary>Canvas units kept between words or a bubble over the world and the screen's edges.</summary>
    internal const float Margin = 6;

    /// <summary>Less opaque than this, words or a figure are coming or going and need no room.</summary>
    internal const float Seen = 0.5f;

    /// <summary>An earlier line keeps its room until it has all but faded, so that a later one never passes over it.</summary>
    private const float Going = 0.2f;

    /// <summary>The lines that keep clear of other words, in the order in which they came.</summary>
    private static readonly List<WithinTheScreen> Showing = [];

    /// <summary>What the text at hand keeps clear of; one list serves them all in turn.</summary>
    private static readonly List<Area> InTheWay = [];

    /// <summary>The standing widgets' words over the world, found once a frame.</summary>
    private static readonly ViewSteadyAreas StandingWalk = new(everyFrames: 6);
    private static List<Area> Standing => StandingWalk.Areas;

    /// <summary>The tick and the cross of a building being placed or moved, found with the words over the world.</summary>
    private static readonly List<Area> StandingButtons = [];

    /// <summary>The buttons of a building being placed or moved, whose footprint the gains keep off.</summary>
    private static readonly List<SpotChoiceUI> Choices = [];

    /// <summary>Where the footprints of the buildings being placed or moved show, found once a picture.</summary>
    private static readonly List<Area> FootprintBands = [];
    private static long _footprintFrame = long.MinValue / 2;

    /// <summary>The footprints follow the ghost as it is dragged, so they are found afresh at every picture.</summary>
    private static List<Area> Footprints()
    {
        StandingWords();
        if (_footprintFrame == Time.Frame)
            return FootprintBands;
        _footprintFrame = Time.Frame;
        FootprintBands.Clear();
        foreach (var choice in Choices)
            if (choice.Node.IsActive)
                choice.AddFootprint(FootprintBands);
        return FootprintBands;
    }

    private readonly Node _part = part;

    /// <summary>How far the part has been slid, in its parent's units.</summary>
    private Vector2 _slid;

    private Text? _words;

    /// <summary>What hides a gain's line while it finds no room.</summary>
    private CanvasGroup? _fade;

    /// <summary>The move off what was in the way at the last search, in its parent's units.</summary>
    private Vector2 _cleared;

    private int _sinceSearch;

    /// <summary>Where a gain comes from, as its spawn set it; none for a speech bubble, which slides in from anywhere.</summary>
    private FlutterText? _line;
    private AddResPop? _pop;

    /// <summary>A text that has been moved off what was in the way looks again for a better place after so many pictures.</summary>
    private const int SearchEvery = 4;

    protected override void OnEnable()
    {
        // A gain's line is slid across by its own place, which the pool sets anew at each spawn.
        _part.LocalPosition -= new Vector3(besideWords ? 0 : _slid.X, _slid.Y, 0);
        (_slid, _cleared, _placed, _found, _seen) = (Vector2.Zero, Vector2.Zero, default, true, false);
        TooFarOff = false;
        _fade?.Alpha = 1;
        if (besideWords || _edgesOnly)
            (_line, _pop) = (Node.GetComponent<FlutterText>(), Node.GetComponent<AddResPop>());
        if (besideWords)
            (GainStack.Lifted, _cameIn) = (PlaceAgainIfPlaced, Time.Frame);
        var list = besideWords ? Showing : Bubbles;
        list.Remove(this);
        list.Add(this);
    }

    protected override void OnDisable()
    {
        (besideWords ? Showing : Bubbles).Remove(this);
        // A line let go unseen after waiting its longest; one summed into another is no longer waiting. One that waited
        // for a dialog that has closed since, and ends before it could come in, as when the scene ends at once after
        // the dialog, goes as every line over the world goes with its scene.
        if (
            besideWords
            && _line is { IsWaiting: true } waiting
            && (!waiting.WaitsForADialog || ClearSpot.DialogDimsNow)
        )
            GainWaits.LetGo(waiting.msgLabel.Value, waiting.WaitsForADialog);
        // A plot's harvest waits only for a dialog.
        if (_edgesOnly && _pop is { IsWaiting: true } pop)
        {
            if (ClearSpot.DialogDimsNow)
                GainWaits.LetGo(pop.Words, underADialog: true);
            pop.LetGo();
        }
    }

    /// <summary>
    /// Every frame, and not only those with a picture, so that the picture book sees it in place without a window. The
    /// lines are placed in the order in which they came, all at once, so that each sees where the earlier ones stand
    /// in this very picture, and once the bars over the buildings have taken their places for it: a line older than
    /// the bars, as a pooled one is, was placed before them, and as the view moved it kept off where they had stood a
    /// frame earlier, and lay on a bar that slid along the window's edge in the picture in which it came there.
    /// </summary>
    protected override void OnAfterFrame()
    {
        if (!besideWords)
        {
            Place();
            return;
        }
        if (_placedFrame == Time.Frame)
            return;
        if (BarOffTheDisplay.AllPlaced())
            PlaceTheLines(again: false);
        else
            _waitedFrame = Time.Frame;
    }

    /// <summary>The frame in which the lines last waited for the bars.</summary>
    private static long _waitedFrame = -1;

    /// <summary>A bar has taken its place, or gone: the lines that wait for the bars are placed once none is left to.</summary>
    internal static void BarsPlaced()
    {
        if (_waitedFrame == Time.Frame && _placedFrame != Time.Frame && BarOffTheDisplay.AllPlaced())
            PlaceTheLines(again: false);
    }

    /// <param name="again">The lines have been placed in this frame already: those that came since wait for the next.</param>
    private static void PlaceTheLines(bool again)
    {
        _placedFrame = Time.Frame;
        for (var i = 0; i < Showing.Count; i++)
        {
            var line = Showing[i];
            if (again && line._cameIn == Time.Frame)
                continue;
            line.Place();
            // A line summed into an earlier one has left the list.
            if (i < Showing.Count && Showing[i] != line)
                i--;
        }
    }

    private static long _placedFrame = -1;

    /// <summary>The frame in which the line came up.</summary>
    private long _cameIn;

    /// <summary>The frame in which a gain's line came up; none for a speech bubble or a plot's gain.</summary>
    internal long? CameIn => besideWords ? _cameIn : null;

    /// <summary>
    /// Lines lifted for a later gain after they were placed in this frame, as for a gatherer's strike in the frame's last
    /// pass, are placed again at once: the picture drew them where the lift took them, and "Mushrooms+1" lifted onto a
    /// round button of the display was drawn just under its face, as a second caption. The later gain, which has only
    /// begun to fade in, is placed with the next frame's lines.
    /// </summary>
    private static void PlaceAgainIfPlaced()
    {
        if (_placedFrame == Time.Frame)
            PlaceTheLines(again: true);
    }

    /// <summary>
    /// A bar over a building has moved on the screen since the last frame: what stands over the buildings is gathered
    /// again at the next ask, and the gains' lines already placed in this frame, which kept off where it stood, are
    /// placed again at once. They wait for the bars that showed before the frame, so that is only for a bar that came
    /// in it.
    /// </summary>
    internal static void BarMoved()
    {
        ViewSteadyAreas.Changed();
        PlaceAgainIfPlaced();
    }

    /// <summary>
    /// Adds where each gain's line that shows stands on screen within reach of an area, grown by so many pixels: a
    /// fighter's bar keeps off them as they keep off the bars. A raider's bar that stepped out of a melee by the
    /// display's column at an upright window's side jumped onto the "-3" rising from the camp that was robbed.
    /// </summary>
    internal static void AddLines(Area near, List<Area> found, float gap)
    {
        foreach (var line in Showing)
            if (
                line._part.IsActive
                && line._fade is not { Alpha: <= 0 }
                && (line._words ??= line._part.GetComponentInChildren<Text>()) is { Alpha: >= Going }
                && line._placed is { IsEmpty: false } area
                && area.Grown(gap) is var kept
                && kept.Overlaps(near)
            )
                found.Add(kept);
    }

    /// <summary>The speech bubbles that show, which the gains' lines keep clear of.</summary>
    private static readonly List<WithinTheScreen> Bubbles = [];

    /// <summary>Where the text stands on screen once it has unfolded, as the last placing left it.</summary>
    private Area _placed;

    /// <summary>
    /// Adds where each speech bubble that is read stands once it has unfolded, within reach of an area and grown by so
    /// many pixels: a bubble over a building makes way for a worker's words, which are gone in seconds. One faded out,
    /// as over the building whose sheet is open, is not read; a plot's gain is no speech.
    /// </summary>
    public static void AddSpeech(Area near, List<Area> found, float grown)
    {
        foreach (var bubble in Bubbles)
            if (bubble.ReadNear(near) is { } area)
                found.Add(area.Grown(grown));
    }

    /// <summary>
    /// Where a speech bubble stands, unfolded and read or fading in to be read, if within reach of an area: not a plot's
    /// gain, not faded or fading out. It stands where it was placed, but for its rise over the bubbles before it since
    /// then: a bubble that has just come rises off the first words only after it has been placed. One that fades in,
    /// as back from waiting for room, holds its place already: an earlier cry that had to move took the place of a later
    /// one fading in near its speaker, which stepped off to the nearest clear place, 800 pixels under the fight.
    /// </summary>
    private Area? ReadNear(Area near) =>
        !_edgesOnly
        && _part.IsActive
        && _placed is { IsEmpty: false } placed
        && placed.Moved(new Vector2(0, (_above?.RisenPixels ?? 0) - _riseAtPlacing)) is var area
        && area.Overlaps(near)
        && (
            Node.GetComponent<CanvasGroup>() is not { Alpha: < Seen }
            || (_fading ??= Node.GetComponent<SpeechOffTheChosen>()) is { GivingWay: false }
        )
            ? area
            : null;

    /// <summary>What fades a speech bubble out and in again, as it gives way to a chosen building or waits for room.</summary>
    private SpeechOffTheChosen? _fading;

    /// <summary>
    /// Whether a speech bubble found no clear place within reach of its speaker at its last search, as a third worker's
    /// cry by the display's buttons in an upright window, where two cries, the buttons and the bars leave no room: the
    /// bubble stays out of sight until there is, rather than lie on what it found least in its way, from which the
    /// drawing would step it off a button onto another's words.
    /// </summary>
    internal bool FindsNoRoom => !besideWords && !_edgesOnly && !_found && _placed is { IsEmpty: false };

    /// <summary>How far the bubble stood risen over the bubbles before it when it was placed, in pixels.</summary>
    private float _riseAtPlacing;

    /// <summary>Where the speech bubbles spoken after this one stand near it; one list serves them all in turn.</summary>
    private static readonly List<Area> Later = [];

    /// <summary>Whether the search at hand keeps off the bubbles spoken after this one too.</summary>
    private bool _withLater;

    /// <summary>
    /// The speech bubbles spoken after this one and the gains' lines, within reach of an area, where they stand. A later
    /// bubble rises off this one, and a line makes way for it, so this one stays where they come onto it; but where it
    /// moves, sliding anew or coming back to its own place, it keeps off them: one that slid onto a later bubble, as when
    /// a fight's figure came between it and the raid's countdown, or that came back to its own place where a later one
    /// had taken it, lay on that one's words for a picture, until it rose off in the next. Nothing for a gain.
    /// </summary>
    private List<Area> LaterNear(Area around)
    {
        Later.Clear();
        if (besideWords || _edgesOnly)
            return Later;
        var (near, after) = (ClearSpot.Reach(around), false);
        foreach (var bubble in Bubbles)
            if (bubble == this)
                after = true;
            else if (after && bubble.ReadNear(near) is { } area)
                Later.Add(area);
        // So it does off the gains' lines where they stand, which make way for it where it stands but not where it goes:
        // placed after the lines in a frame, a cry that came back to its own place beside a raid's fight lay on a
        // gatherer's "Mushrooms+1" that had come up there, which it does not rise over, as it came later, and which went
        // at the end of its life under it.
        foreach (var line in Showing)
            if (line.LineNear(near) is { } area)
                Later.Add(area.Grown(_apart));
        return Later;
    }

    /// <summary>Where a gain's line that is read stands, if within reach of an area: not one faded, waiting or going.</summary>
    private Area? LineNear(Area near) =>
        _part.IsActive
        && _fade is not { Alpha: <= 0 }
        && (_words ??= _part.GetComponentInChildren<Text>()) is { Alpha: >= Going }
        && _placed is { IsEmpty: false } placed
        && placed.Overlaps(near)
            ? placed
            : null;

    /// <summary>Narrower than this share of its width, the text has only begun to unfold, and is too thin to place.</summary>
    private const float Unfolded = 0.05f;

    /// <summary>
    /// The text unfolds sideways from its anchor, so its area on screen is measured upright and as wide as it will be.
    /// The slide across is in units that the unfolding does not squeeze: a gain's line is slid by its own place, and a
    /// bubble, whose place follows its speaker, unfolds about its own middle where it was slid, so that it never sweeps
    /// in from beyond the edge.
    /// </summary>
    private bool TryMeasure(out Area area, out float perUnit)
    {
        var (drawn, own) = (_part.Rect.ScreenArea, _part.Rect.Area);
        (area, perUnit) = (drawn, own.Height > 0 ? drawn.Height / own.Height : 0);
        if (drawn.Height < 1 || own.Width <= 0 || perUnit <= 0)
            return false;
        var (width, squeeze) = (own.Width * perUnit, drawn.Width / (own.Width * perUnit));
        if (squeeze < Unfolded)
            return false;
        // What unfolds about itself stands where it will stand; what unfolds from the point it follows moves out.
        var anchor = _part.LocalScale.X < 1 ? drawn.Centre.X : Node.Rect.ScreenArea.Centre.X;
        var centre = anchor + (drawn.Centre.X - anchor) / MathF.Min(squeeze, 1);
        area = new Area(new(centre - width / 2, drawn.Min.Y), new(centre + width / 2, drawn.Max.Y));
        return true;
    }

    private void Place()
    {
        // A speech bubble whose speaker is out of sight, beyond the screen's edge or under a notice, waits unseen until
        // the speaker comes into view (SpeechOffTheChosen), and nothing keeps off it meanwhile.
        if (!besideWords && !_edgesOnly && TailToTheSpeaker.OutOfView(Node))
        {
            _placed = default;
            return;
        }
        var beyond = ComesFromBeyond();
        if (beyond || (besideWords || _edgesOnly) && ClearSpot.DialogDims)
        {
            // Nothing keeps off it meanwhile.
            _placed = default;
            if ((_fade ??= _part.GetComponent<CanvasGroup>()) is { } hidden)
                hidden.Alpha = 0;
            // A line that comes up under a dialog, not yet seen, waits to come in once the dialog has gone, however long
            // it stays; one of a kind that already waits over the same building is summed into that one.
            if (!beyond && besideWords && !_seen && _line is { WaitsForADialog: false } waiting)
            {
                waiting.WaitForTheDialog();
                SumIntoAnEarlier(waiting);
            }
            // So does a plot's harvest, which would else play its few seconds out of sight.
            if (!beyond && _edgesOnly && _pop is { IsSeen: false } pop)
                pop.WaitForTheDialog();
            return;
        }
        if (_edgesOnly && _pop is { IsWaiting: true } held)
        {
            GainWaits.CameIn(Time.Game - held.WaitingSince, afterADialog: true);
            held.ComeIn();
        }
        if (!TryMeasure(out var area, out var perUnit))
            return;
        var slidPixels = _slid * perUnit;
        var (min, max) = (area.Min - slidPixels, area.Max - slidPixels);
        var height = max.Y - min.Y;
        _apart = ApartShare * height;
        _gainsApart = GainsApart * height;
        var isGain = besideWords || _edgesOnly;
        _buttonRoom = isGain ? ButtonShare * height : _apart;
        var (margin, screen) = (Margin * Canvas.PixelsPerUnit, Screen.Size);
        if (isGain)
            margin = MathF.Max(margin, EdgeShare * height);
        var wanted = Vector2.Zero;
        if (max.X - min.X < screen.X - 2 * margin)
            wanted.X = min.X < margin ? margin - min.X : MathF.Min(0, screen.X - margin - max.X);
        // A line that the lower edge cuts comes up into view; one wholly below it, as under a sheet, is left there.
        wanted.Y = min.Y < margin && max.Y > 0 ? margin - min.Y : MathF.Min(0, screen.Y - margin - max.Y);
        var place = new Area(min + wanted, max + wanted);
        // Where it stood last is kept while it is still clear there, which is cheap to ask at every picture: the search
        // is dear. What it made way for moves too, as a line rises while it fades, so a place that is no longer clear
        // is searched again at once; and every few pictures it looks whether its own place is free.
        // The move off what was in the way is kept in pixels of the text at its full size: a plot's gain grows from
        // nothing, and a move kept in its own units would grow with it and carry it far off.
        var grown = MathF.Max(Node.LocalScale.Y, Unfolded);
        var kept = _cleared * perUnit / grown;
        var keptPlace = place.Moved(kept);
        if (!isGain)
            _tail ??= Node.GetComponent<TailToTheSpeaker>();
        _unslid = WithItsTail(place);
        // Where the rise over the bubbles before it would take it from its own place, which is what it stands on when
        // it leaves them to its rise.
        if (!isGain && (_above ??= Node.GetComponent<AboveEarlierWords>()) is { } above)
            _overTheEarlier = above.WouldStand(place.Moved(new Vector2(0, -above.RisenPixels)));
        var around = Around(Union(place, keptPlace));
        var later = LaterNear(around);
        (_displayPush, _besideTheFightKnown, _room) = (
            null,
            false,
            new Area(new Vector2(margin), screen - new Vector2(margin))
        );
        if (!isGain)
            _head = Node.Rect.ScreenArea.Centre;
        if (InTheWay.Count > 0 || later.Count > 0)
        {
            var room = new Area(new Vector2(margin), screen - new Vector2(margin));
            // A plot's gain stands still over its plot for its few seconds, and of them there are many: it searches
            // again only when its place is no longer clear, or every few pictures while it has found no clear place,
            // as things move on: once it had found none, it never looked again, and a worker's mark that walked onto
            // "Soup+2" lay on its "o" for the rest of its life.
            var due = ++_sinceSearch >= SearchEvery && (!_edgesOnly || !_found);
            // Where the last search found no clear place, a new one would find none either until things move on.
            if (!due && !_found)
                wanted += kept;
            else
            {
                // A bubble kept further off than it may step looks again, and waits out of sight where nothing nearer is
                // clear: it kept such a place while that stayed clear.
                var keeps =
                    (kept != Vector2.Zero || !isGain)
                    && (isGain || !StandsFarOff(kept, place))
                    && ClearSpot.TryShift(WithItsTail(keptPlace), InTheWay, room, 0, out _, searching: false)
                    && (
                        !due
                        || kept == Vector2.Zero
                        || !ClearSpot.TryShift(WithItsTail(place), InTheWay, room, 0, out _, searching: false)
                        || Overlaps(later, place)
                    );
                // A bubble that stands off its speaker looks every few pictures for a nearer place, and takes it where
                // that is nearer by a good part of its height: it kept the first clear place that it found, and in a
                // fight, where its own place over the speaker was never clear, it stood on far below the fight,
                // with a long leader up through it, after the view and the fighters had moved on.
                var nearer = keeps && !isGain && due && kept.Length() > FarOff * height;
                if (keeps && !nearer)
                {
                    // The kept place is clear: a line that found none there before, as while the lines before it showed,
                    // is seen there now. A bubble that a later one comes onto stays, as the later one rises off it, and
                    // one whose own place a later one has taken stays where it slid.
                    wanted += kept;
                    _found = true;
                }
                else
                {
                    var (clear, found) = SearchAnew(place, keptPlace, around, later, room, margin);
                    _sinceSearch = 0;
                    if (nearer && !(found && clear.Length() < kept.Length() - WorthTheMove * height))
                    {
                        wanted += kept;
                        _found = true;
                    }
                    else
                    {
                        wanted += clear;
                        _found = found;
                        _cleared = clear / perUnit * grown;
                    }
                }
            }
        }
        else
            (_cleared, _found) = (Vector2.Zero, true);
        _placed = WithItsTail(new Area(min + wanted, max + wanted));
        _riseAtPlacing = _above?.RisenPixels ?? 0;
        // A gain's line that finds no clear place anywhere waits out of sight rather than lie under another's words.
        if ((besideWords || _edgesOnly) && (_fade ??= _part.GetComponent<CanvasGroup>()) is { } fade)
            fade.Alpha = _found || !besideWords ? 1 : 0;
        if (_edgesOnly && _pop is { } shown)
            shown.IsSeen = true;
        if (besideWords && _line is { } line)
            ComeInOrWait(line);
        var next = wanted / perUnit;
        if (Vector2.DistanceSquared(next, _slid) < 0.01f)
            return;
        var move = next - _slid;
        if (besideWords)
        {
            Node.LocalPosition += new Vector3(move.X, 0, 0);
            _part.LocalPosition += new Vector3(0, move.Y, 0);
        }
        else
            _part.LocalPosition += new Vector3(move, 0);
        _slid = next;
    }

    /// <summary>
    /// Searches anew for the move off what is in the way, keeping off the bubbles spoken after this one too, as they
    /// stand, and with the room of both tails where the move takes the box across its speaker's middle.
    /// </summary>
    private (Vector2 Clear, bool Found) SearchAnew(
        Area place,
        Area keptPlace,
        Area around,
        List<Area> later,
        Area room,
        float margin
    )
    {
        var isBubble = !besideWords && !_edgesOnly;
        _searched = place;
        if (isBubble)
        {
            // What the search asks of the places that it tries is found first, as that searches itself.
            DisplayPush(place);
            OffBesideTheFight(place);
        }
        InTheWay.AddRange(later);
        // A speech bubble looks among the places near its speaker alone: the nearest clear place by the length of the
        // move may lie far off it where a longer move along the fight keeps the box by the speaker's head.
        var (clear, found) = SearchWithBothTails(place, keptPlace, around, later.Count > 0, room, margin, isBubble);
        TooFarOff = false;
        if (isBubble && !found)
        {
            // None is clear there. Where one is further off, the bubble waits out of sight until there is room nearer;
            // where none is clear anywhere, it fades out where it covers least.
            Around(around);
            InTheWay.AddRange(LaterNear(around));
            (clear, found) = SearchWithBothTails(place, keptPlace, around, Later.Count > 0, room, margin, false);
            TooFarOff = found;
        }
        return (clear, found && !TooFarOff);
    }

    /// <summary>
    /// Searches for the move off what is in the way, and where that takes the box across its speaker's middle, so that
    /// its tail turns the other way, again with the room of both tails.
    /// </summary>
    /// <param name="nearTheSpeaker">Only places where a speech bubble stands near its speaker are clear.</param>
    /// <param name="withLater">The bubbles spoken after this one are among what is in the way.</param>
    private (Vector2 Clear, bool Found) SearchWithBothTails(
        Area place,
        Area keptPlace,
        Area around,
        bool withLater,
        Area room,
        float margin,
        bool nearTheSpeaker
    )
    {
        _withLater = withLater;
        var tailed = WithItsTail(place);
        var (clear, found) = Search(tailed, around, room, margin, nearTheSpeaker);
        if (WithItsTail(place.Moved(clear)).Moved(-clear) is var turned && !Within(turned, tailed))
        {
            var both = Union(tailed, turned);
            var wider = Around(Union(both, keptPlace));
            InTheWay.AddRange(LaterNear(wider));
            _withLater = Later.Count > 0;
            (clear, found) = Search(both, wider, room, margin, nearTheSpeaker);
        }
        _withLater = false;
        return (clear, found);
    }

    /// <summary>The bubble's own place at the search at hand, which the moves tried are measured from.</summary>
    private Area _searched;

    /// <summary>Whether a move tried leaves the bubble near its speaker; made once, as the search asks it of hundreds.</summary>
    private Func<Vector2, bool>? _staysNear;

    private Func<Vector2, bool> StaysNear => _staysNear ??= move => !StandsFarOff(move, _searched);

    /// <summary>
    /// Whether the last search of a speech bubble found the nearest clear place further off its speaker than it may
    /// step: it waits out of sight at once, rather than fade out there, far from the one who speaks.
    /// </summary>
    internal bool TooFarOff { get; private set; }

    /// <summary>How many of the areas in the way, the first, are the display's and the open panels'.</summary>
    private int _displayed;

    /// <summary>
    /// Where the fight's figures, and for a speech bubble the fighters' bars, lie among the areas in the way, as the last
    /// gathering found them.
    /// </summary>
    private (int From, int To) _fight;

    /// <summary>The shortest move off the display and the open panels alone, found once a picture where asked.</summary>
    private float? _displayPush;

    /// <summary>
    /// How far the bubble's box would stand off its speaker's head at the nearest place clear of all but the fight's
    /// figures, found once a picture where asked; none where the fight lies in the way of none or no such place is clear.
    /// </summary>
    private float? _offBesideTheFight;

    /// <summary>Whether <see cref="_offBesideTheFight"/> has been asked at this picture.</summary>
    private bool _besideTheFightKnown;

    /// <summary>The point over a speech bubble's speaker's head on screen, at this picture.</summary>
    private Vector2 _head;

    /// <summary>Where on the screen the text at hand may stand.</summary>
    private Area _room;

    private static readonly List<Area> DisplayOnly = [];

    /// <summary>
    /// Whether a speech bubble moved so far off its own place stands further off than it may: more than its heights
    /// allow beyond the move that the display and the open panels alone ask, as under the counters or the countdown,
    /// which it slides along as along the screen's edge; or, where a fight's figures lie in its way, its box more than
    /// its height further from the point over its speaker's head than the nearest place clear of all else.
    /// </summary>
    private bool StandsFarOff(Vector2 move, Area place)
    {
        var allowed = FarthestOff * place.Height;
        if (move.Length() > allowed && move.Length() > allowed + DisplayPush(place))
            return true;
        return OffTheHead(_head, place.Moved(move)) is var off
            && off > FightOff * place.Height
            && OffBesideTheFight(place) is { } beside
            && off > beside + FightOff * place.Height;
    }

    /// <summary>The length of the shortest move off the display and the open panels alone.</summary>
    private float DisplayPush(Area place)
    {
        if (_displayPush is { } known)
            return known;
        DisplayOnly.Clear();
        for (var i = 0; i < _displayed && i < InTheWay.Count; i++)
            DisplayOnly.Add(InTheWay[i]);
        ClearSpot.TryShift(WithItsTail(place), DisplayOnly, _room, 0, out var push);
        return (_displayPush = push.Length()).Value;
    }

    /// <summary>
    /// How far the bubble's box would stand off its speaker's head at the nearest place clear of all that is in its way
    /// but the fight's figures. Found before a search that asks it of the places that it tries, as it searches itself.
    /// </summary>
    private float? OffBesideTheFight(Area place)
    {
        if (_besideTheFightKnown)
            return _offBesideTheFight;
        (_besideTheFightKnown, _offBesideTheFight) = (true, null);
        var (from, to) = _fight;
        if (to <= from || to > InTheWay.Count)
            return null;
        DisplayOnly.Clear();
        for (var i = 0; i < InTheWay.Count; i++)
            if (i < from || i >= to)
                DisplayOnly.Add(InTheWay[i]);
        if (ClearSpot.TryShift(WithItsTail(place), DisplayOnly, _room, 0, out var clear))
            _offBesideTheFight = OffTheHead(_head, place.Moved(clear));
        return _offBesideTheFight;
    }

    /// <summary>How far a box stands from a point on screen: none where it holds the point.</summary>
    private static float OffTheHead(Vector2 head, Area box) =>
        Vector2.Distance(head, Vector2.Clamp(head, box.Min, box.Max));

    /// <summary>
    /// How far a speech bubble may step off its place over its speaker, beyond what the display asks, in its own
    /// heights. Further off it reads as
    /// another's words: under a crowded fight in a tall window a cry took the nearest clear place, 600 and 800 pixels
    /// under the fight, with a leader up across the fighters' bars.
    /// </summary>
    private const float FarthestOff = 5;

    /// <summary>
    /// How much further off its speaker's head, in its heights, a speech bubble's box may stand for the fight's figures
    /// than it would for all else in its way. The damage numbers and the hit points come and go and move at every
    /// picture, and a cry that stepped off them took the nearest clear place under the whole fight: in a tall window a
    /// raider's cry stood 280 pixels under its speaker with a leader up past the fighters' figures, and read as
    /// nobody's. It waits out of sight for them instead; but a step over a figure, as over a raider's hit points just
    /// above its speaker, is a step of less than its height, and half of it left such a cry unread.
    /// </summary>
    private const float FightOff = 1;

    /// <summary>A bubble moved off its place by more than so many of its heights stands off its speaker.</summary>
    private const float FarOff = 1;

    /// <summary>A place nearer the speaker by less than this share of the bubble's height is not worth the move.</summary>
    private const float WorthTheMove = 0.5f;

    /// <summary>Whether the gain's line has been seen since it came up: one seen is not held back again.</summary>
    private bool _seen;

    /// <summary>Sums a line that waits for a dialog into the first earlier one of its kind that waits over its building.</summary>
    private void SumIntoAnEarlier(FlutterText line)
    {
        foreach (var earlier in Showing)
        {
            if (earlier == this)
                return;
            if (earlier._line is { } other && other.TrySum(line))
            {
                GainWaits.SummedOne();
                return;
            }
        }
    }

    /// <summary>
    /// A line that has not yet been seen and finds no clear place waits, whole and unseen, rather than pass out of
    /// sight through its short life: it comes in where room is found, as the lines before it go, or after the dialog
    /// that dimmed the window.
    /// </summary>
    private void ComeInOrWait(FlutterText line)
    {
        if (!_found)
        {
            // One whose worker stands just inside a sheet's edge shows over the edge where there is room, and else
            // passes with its worker, whom the sheet hides.
            if (_seen || !line.IsWaiting && IsUnderASheet(line.Source))
                return;
            line.WaitForRoom();
            if (ClearSpot.IsUnderANotice(_unslid))
                line.WaitOutANotice();
            return;
        }
        if (line.IsWaiting)
        {
            GainWaits.CameIn(Time.Game - line.WaitingSince, line.WaitsForADialog);
            line.ComeIn();
        }
        _seen = true;
    }

    /// <summary>
    /// Canvas units kept between a gain's line and a toast or a tip: they slide and grow as they come, and a line placed
    /// at a notice's edge before it moved on in the same picture would lie under it.
    /// </summary>
    private const float NoticeRoom = 20;

    /// <summary>
    /// Canvas units kept between a gain's line and the display's words and buttons, and the open panels' buttons: it
    /// rises as it fades, and a line that stood against the blessing's button or the boosts' times would touch them as it
    /// went, and one against a sheet's rally button would read as its caption.
    /// </summary>
    private const float DisplayRoom = 14;

    /// <summary>
    /// Canvas units kept between a speech bubble and the display's and the open panels' words and buttons: a button that
    /// pulses, as the needs' pill, is drawn a pixel or two larger than it was found, and the drawing stepped a bubble
    /// that stood against it a bubble's height down, onto the words below.
    /// </summary>
    private const float ControlRoom = 4;

    /// <summary>
    /// The share of a gain's height kept between it and the display's words and buttons, with the captions that hang
    /// from them, and a placement's tick and cross, where that is more than <see cref="DisplayRoom"/>: a gain nearer
    /// than a line of its own reads as the button's caption, as "Mushrooms+1" under the cross or "Wood+1" under the
    /// map's button. The open panels' buttons keep their own room, as the guide's spotlight, in whose light a gain
    /// stands.
    /// </summary>
    private const float ButtonShare = 1;

    /// <summary>
    /// The share of a gain's height kept between it and the window's edge: its outlined letters pressed against the
    /// edge read as cut off there.
    /// </summary>
    private const float EdgeShare = 0.5f;

    /// <summary>The pixels kept between the gain at hand and a button.</summary>
    private float _buttonRoom;

    /// <summary>
    /// Whether the gain's worker or plot stands beyond the screen's edges, under the box of an open panel, as an
    /// upright sheet's, or behind the display's counters, which hide it as well: a gatherer's line from under the sheet
    /// once searched the narrow strip above it for room, found none, and was let go unseen.
    /// </summary>
    private bool ComesFromBeyond()
    {
        Vector3 source;
        if (_line is not null)
            source = _line.Source;
        else if (_pop is not null)
            source = _pop.startPos;
        else
            return false;
        var beside = BesideABox * Canvas.PixelsPerUnit;
        return IsBeyondTheScreen(source) || IsUnderASheet(source, beside) || IsBehindTheCounters(source, beside);
    }

    /// <summary>
    /// Whether a point of the world is seen behind the display's band of the clock and the counters, further in than the
    /// inset: a stone camp at the view's top, its point a few pixels under the window's edge, is as good as out of view,
    /// and its "Stone+55" searched the crowded screen for room below the band, found none, and was let go unseen.
    /// </summary>
    private static bool IsBehindTheCounters(Vector3 point, float inset)
    {
        if (Camera.Main is not { } camera || GlobalFunction.g_UIMain is not { Node.IsActive: true })
            return false;
        var band = Screen.Size.Y - SheetPlace.TopHeight * Canvas.PixelsPerUnit;
        var pixel = camera.WorldToScreen(point);
        return pixel.Z > 0 && pixel.Y > band + inset;
    }

    /// <summary>Whether a point of the world is seen under the box of an open sheet, further in than the inset.</summary>
    private static bool IsUnderASheet(Vector3 point, float inset = 0) =>
        Camera.Main is { } camera && ClearSpot.IsUnderAPanelsBox(camera.WorldToScreen(point).XY, inset);

    /// <summary>
    /// Canvas units inside a sheet's edge within which a gain's worker counts as beside the sheet, not under it: its line
    /// comes up about so far over its worker, and stands over the edge.
    /// </summary>
    private const float BesideABox = 50;

    /// <summary>Whether a point of the world is out of view, beyond an edge of the screen or behind the camera.</summary>
    public static bool IsBeyondTheScreen(Vector3 point)
    {
        if (Camera.Main is not { } camera)
            return false;
        var pixel = camera.WorldToScreen(point);
        return pixel.Z <= 0 || pixel.X < 0 || pixel.Y < 0 || pixel.X > Screen.Size.X || pixel.Y > Screen.Size.Y;
    }

    /// <summary>What the text keeps off within reach of an area, into <see cref="InTheWay"/>; answers the area.</summary>
    private Area Around(Area around) => _edgesOnly ? EarlierOfItsKind(around) : Gather(around);

    /// <summary>
    /// For a plot's gain, what it keeps off: those of its kind that came before it, which may have slid to the same place
    /// along the same edge or popped up at the same moment over the next building, the workers' speech bubbles, the
    /// words that stand over the world, as a site's bar beside the plot or a worker's mark of need, which are drawn over
    /// it, the display's words, buttons and band of counters, by as much room as a gain's line keeps: a harvest at
    /// the top of the view would otherwise read as a counter of the band; and the open panels' buttons and boxes, by as
    /// much room again, or it would stand against a sheet's box and read as a part of it.
    /// </summary>
    private Area EarlierOfItsKind(Area around)
    {
        InTheWay.Clear();
        ClearSpot.InTheWay(around, InTheWay, 0, MathF.Max(DisplayRoom * Canvas.PixelsPerUnit, _buttonRoom));
        // The drawing steps it off the open panels' buttons and boxes, sideways off a sheet's edge and onto whatever
        // lies there, as a store's bubble beside the smelter whose harvest came up over the sheet of the next building.
        ClearSpot.PanelButtons(around, InTheWay, DisplayRoom * Canvas.PixelsPerUnit);
        ClearSpot.PanelBoxes(around, InTheWay, DisplayRoom * Canvas.PixelsPerUnit);
        AddOtherWords(around, InTheWay);
        var near = ClearSpot.Reach(around);
        var earlier = true;
        foreach (var other in Bubbles)
        {
            if (other == this)
            {
                earlier = false;
                continue;
            }
            // A worker's words do not see the plots' gains, so a gain makes way for them whenever they came.
            if (
                (earlier || !other._edgesOnly)
                && other._part.IsActive
                && other._placed is { IsEmpty: false } area
                && area.Overlaps(near)
            )
                InTheWay.Add(other._edgesOnly ? Grown(area, _gainsApart) : area.Grown(_apart));
        }
        return around;
    }

    /// <summary>Finds what lies within reach of an area into <see cref="InTheWay"/>, and answers the area.</summary>
    private Area Gather(Area around)
    {
        InTheWay.Clear();
        var unit = besideWords ? Canvas.PixelsPerUnit : 0;
        ClearSpot.InTheWay(
            around,
            InTheWay,
            NoticeRoom * unit,
            besideWords ? MathF.Max(DisplayRoom * unit, _buttonRoom) : ControlRoom * Canvas.PixelsPerUnit
        );
        // The drawing steps a widget over the world off the open panels' buttons and boxes, up or down onto whatever
        // lies there: a cry placed on a panel's box was drawn a bubble higher, on the hit points of the building behind,
        // and one placed on the raid's countdown was drawn under it, on the words of the worker who cried out first.
        var panels = InTheWay.Count;
        ClearSpot.PanelButtons(around, InTheWay, besideWords ? DisplayRoom * unit : ControlRoom * Canvas.PixelsPerUnit);
        // A gain's line keeps off the boxes of the sheets and the tasks too, which hide the play under them: one that
        // came up just under the top of the tasks stood half under it.
        if (besideWords)
            ClearSpot.PanelBoxes(around, InTheWay, DisplayRoom * unit);
        _displayed = InTheWay.Count;
        // But a worker's words give way to what a lesson's hand points at in the world by fading out over it, as over a
        // chosen building, and do not slide off the hand and its ring onto the rest of the view.
        if (!besideWords && GuideMgr.Overlay?.PointedInTheWorld is { } lesson)
            for (var i = InTheWay.Count - 1; i >= panels; i--)
                if (InTheWay[i].Overlaps(lesson))
                    InTheWay.RemoveAt(i);
        if (besideWords)
        {
            // The drawing moves a widget over the world off a control, as a worker's mark off a button of the display,
            // and leaves a line out while such a widget lies on it: the line keeps off where the last picture drew them.
            Canvas.AddMovedWorldWidgets(Node, ClearSpot.Reach(around), InTheWay);
        }
        AddOtherWords(around, InTheWay);
        return around;
    }

    /// <summary>
    /// The move that takes the text off what is in its way. What was found lies within reach of where the text stood,
    /// and a move may take it beyond, as far down as a line of the display: there it looks again at what lies around
    /// both places, so that it never lands on what it did not see.
    /// </summary>
    /// <remarks>
    /// Where nothing near is clear, as between the display, a tip and the notices under it, everything on the screen is
    /// gathered and searched at once; a place is only answered as clear once all that lies around it has been seen.
    /// </remarks>
    /// <param name="nearTheSpeaker">Only places where a speech bubble stands near its speaker are clear.</param>
    private (Vector2 Move, bool Found) Search(
        Area place,
        Area around,
        Area room,
        float margin,
        bool nearTheSpeaker = false
    )
    {
        const int MostRounds = 3;
        var near = nearTheSpeaker ? StaysNear : null;
        for (var round = 1; round <= MostRounds; round++)
        {
            var found = ClearSpot.TryShift(place, InTheWay, room, margin, out var clear, alsoClear: near);
            var landed = place.Moved(clear);
            // A bubble or a plot's gain takes the best of what it saw, and a bubble that saw nothing clear waits out of
            // sight (FindsNoRoom); only a gain's line, which may wait unseen, looks further.
            if (!besideWords && (round == MostRounds || Within(landed, ClearSpot.Reach(around))))
                return (clear, found);
            if (Within(landed, ClearSpot.Reach(around)))
            {
                if (found)
                    return (clear, true);
                break;
            }
            around = Around(Union(around, landed));
        }
        Around(room);
        var anywhere = ClearSpot.TryShift(place, InTheWay, room, margin, out var move);
        return (move, anywhere);
    }

    /// <summary>Where the lighthouse's flame burns on screen, found once a frame; none where there is no fire.</summary>
    private static readonly OncePerFrame<Area?> Flame = new(() =>
        BuildingMgr.Ins?.m_LightHouseBuildInfo?.FlameOnScreen()
    );

    /// <summary>A speech bubble's tail, which stands out of the bubble's rectangle on screen.</summary>
    private TailToTheSpeaker? _tail;

    /// <summary>
    /// An area where the bubble would stand, with what its tail takes below or above it there: the drawing steps the
    /// bubble off a control by all that it draws, and a tail that came onto a button of the display took the whole box
    /// a bubble's height off, onto the words there.
    /// </summary>
    private Area WithItsTail(Area at) =>
        _tail is { } tail && tail.Overhang(at) is var (below, above)
            ? new Area(at.Min - new Vector2(0, below), at.Max + new Vector2(0, above))
            : at;

    /// <summary>Where the text would stand at this picture without its slide off what is in its way.</summary>
    private Area _unslid;

    /// <summary>A speech bubble's rise over the bubbles before it, which it leaves them to in the open.</summary>
    private AboveEarlierWords? _above;

    /// <summary>Where that rise would take a speech bubble from its own place at this picture.</summary>
    private Area _overTheEarlier;

    private static bool Overlaps(List<Area> areas, Area place)
    {
        foreach (var area in areas)
            if (area.Overlaps(place))
                return true;
        return false;
    }

    /// <summary>Whether the last search found a place clear of everything.</summary>
    private bool _found = true;

    private static Area Union(Area one, Area other) =>
        new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    private static bool Within(Area inner, Area outer) => outer.Intersect(inner) == inner;

    /// <summary>
    /// The words near a place that were there first: the standing widgets', such as a gift's bubble over its building,
    /// and a fight's figures; and for a gain's line the speech bubbles' and the earlier lines'.
    /// </summary>
    private void AddOtherWords(Area place, List<Area> found)
    {
        var near = ClearSpot.Reach(place);
        var apart = _apart;
        foreach (var area in StandingWords())
            if (area.Overlaps(near))
                found.Add(area.Grown(apart));
        foreach (var area in StandingButtons)
            if (area.Overlaps(near))
                found.Add(area.Grown(_buttonRoom));
        // A gain over a ghost's footprint hides the cells that the player judges the place by.
        if (besideWords || _edgesOnly)
            foreach (var area in Footprints())
                if (area.Overlaps(near))
                    found.Add(area.Grown(_apart / 2));
        // A worker's words keep off the lighthouse's flame, which a player reads the colony by: "Is there any soup
        // left?" lay over the fire's tip behind an open build menu.
        if (!besideWords && !_edgesOnly && Flame.Value is { } flame && flame.Overlaps(near))
            found.Add(flame.Grown(apart));
        // A fight's figures are drawn over the bubbles and the lines alike, so both keep off them; a gain's line by a
        // space across, as off another gain beside it on a line: a robbed camp's "-1" stood against a raider's "18/33",
        // and read as "-118/33".
        // A worker's words keep a hair off them: kept off exactly, "home!" stood against a raider's "22/52".
        var offTheFigures =
            besideWords || _edgesOnly
                ? new Vector2(_gainsApart.X, _apart)
                : new Vector2(OffTheFighters * Canvas.PixelsPerUnit);
        var fightFrom = found.Count;
        foreach (var area in FightWords.Value)
            if (area.Overlaps(near))
                found.Add(Grown(area, offTheFigures));
        // A worker's words keep off the fighters' bars under the figures too, by the same hair: kept off the figures
        // alone, "Pirates! Run for home!" slid down off a raider's "50/65" onto the red bar under it, and hid how much
        // the raider had left; kept off them exactly, its box touched the bar's lower edge.
        if (!besideWords && !_edgesOnly)
            foreach (var area in FightPlates.Value)
                if (area.Overlaps(near))
                    found.Add(area.Grown(OffTheFighters * Canvas.PixelsPerUnit));
        if (found == InTheWay)
            _fight = (fightFrom, found.Count);
        // A gain's line keeps off the fighters' bars as well, whose plates hide what lies under them though their
        // figures have given way to the crowd: about a robbed camp a raider's bar lay across the "-3" that was taken.
        if (besideWords || _edgesOnly)
            foreach (var area in FightBars.Value)
                if (area.Overlaps(near))
                    found.Add(area);
        if (!besideWords)
        {
            // A bubble that must slide off a bar or the display would else slide onto the words of one that spoke
            // before it, as the later of workers crying out together by the display's buttons once lay exactly on the
            // earlier: it looks for a place clear of both. In the open it leaves the earlier bubbles to its rise, but not
            // where the rise would take it onto what it keeps off, as the display's counters or a panel's button: the
            // drawing stepped it off them back onto the earlier words, and every few pictures, as it looked again at
            // its own place, it lay there for a picture.
            // While it moves it keeps off those spoken after it as well (LaterNear).
            if (_edgesOnly)
                return;
            // Each is kept off by the room that the rise keeps above and below it: one slid to stand a margin over an
            // earlier bubble rose on off it after it was placed, and was drawn on the bubble above.
            var slides = Overlaps(found, _unslid) || Overlaps(found, _overTheEarlier);
            var (earlier, room) = (true, new Vector2(0, AboveEarlierWords.BubbleRoom * Canvas.PixelsPerUnit));
            foreach (var bubble in Bubbles)
            {
                if (bubble == this)
                    earlier = false;
                else if ((earlier ? slides : _withLater) && bubble.ReadNear(near) is { } area)
                    found.Add(Grown(area, room));
            }
            // And off the gains' lines while it moves, as off the later bubbles, wherever its search looks (LaterNear).
            if (_withLater)
                foreach (var line in Showing)
                    if (line.LineNear(near) is { } area)
                        found.Add(area.Grown(apart));
            return;
        }
        foreach (var bubble in Bubbles)
            if (bubble._part.IsActive && bubble._placed is { IsEmpty: false } area && area.Overlaps(near))
                found.Add(bubble._edgesOnly ? Grown(area, _gainsApart) : area.Grown(apart));
        foreach (var line in Showing)
        {
            if (line == this)
                break;
            if (
                line._part.IsActive
                && line._fade is not { Alpha: <= 0 }
                && (line._words ??= line._part.GetComponentInChildren<Text>()) is { Alpha: >= Going }
                && line._placed is { IsEmpty: false } area
                && area.Overlaps(near)
            )
                found.Add(Grown(area, _gainsApart));
        }
    }

    private static Area Grown(Area area, Vector2 by) => new(area.Min - by, area.Max + by);

    /// <summary>
    /// The share of a text's height kept between it and the words, bubbles and buttons over the world beside it: gains
    /// from workers side by side stand one above the other with a gap, and read as separate lines rather than as one
    /// block, and none rises against a button over the world, as a placement's tick.
    /// </summary>
    private const float ApartShare = 0.4f;

    /// <summary>The pixels kept between the text at hand and the words over the world beside it.</summary>
    private float _apart;

    /// <summary>
    /// The shares of a gain's height kept between it and another gain, across and up or down: three porters' "Wood+2"
    /// over one store, a line apart, and a line's two fifths under each other, read as one text, and a gatherer's "+2"
    /// beside another's, a space apart, as one line. Beside each other on a line, words need more room than a line
    /// under another to read apart.
    /// </summary>
    internal static readonly Vector2 GainsApart = new(1.2f, 0.8f);

    /// <summary>The pixels kept between the gain at hand and another gain, across and up or down.</summary>
    private Vector2 _gainsApart;

    /// <summary>
    /// Whether a speech bubble standing at an area on screen would lie on the words, bars and bubbles over the buildings
    /// or a fight's figures and bars, which it keeps off; the display it slides along, as it does along the screen's edge.
    /// </summary>
    internal static bool WouldCover(Area place)
    {
        foreach (var area in StandingWords())
            if (area.Overlaps(place))
                return true;
        foreach (var area in FightBars.Value)
            if (area.Overlaps(place))
                return true;
        return false;
    }

    /// <summary>Canvas units kept between a speech bubble and a fight's figures and bars.</summary>
    private const float OffTheFighters = 4;

    /// <summary>The fighters' bars that show, without their figures, found once a picture.</summary>
    private static readonly OncePerFrame<List<Area>> FightPlates = Refilled(FightFigures.AddBars);

    /// <summary>
    /// The damage numbers and hit-point figures of a fight that show, which move at every picture, found once a picture:
    /// a gain's line keeps off them as off other words.
    /// </summary>
    private static readonly OncePerFrame<List<Area>> FightWords = Refilled(found => FightFigures.Add(found));

    /// <summary>The fight's figures that show, with the fighters' bars, found once a picture.</summary>
    private static readonly OncePerFrame<List<Area>> FightBars = Refilled(found => FightFigures.Add(found, bars: true));

    /// <summary>A list that is emptied and filled again at most once a frame.</summary>
    private static OncePerFrame<List<Area>> Refilled(Action<List<Area>> fill)
    {
        var list = new List<Area>();
        return new(() =>
        {
            list.Clear();
            fill(list);
            return list;
        });
    }

    /// <summary>
    /// The texts, the plates behind them and the buttons of the widgets that stand over buildings, such as warning
    /// bubbles, and their bars, those without a figure among them.
    /// </summary>
    private static List<Area> StandingWords()
    {
        // What stands over the buildings moves only with the view, so it is walked again only when the view moves or
        // every few pictures.
        if (!StandingWalk.Due())
        {
            if (_marksFrame != Time.Frame && _marksFrom <= Standing.Count)
            {
                Standing.RemoveRange(_marksFrom, Standing.Count - _marksFrom);
                CollectSigns();
            }
            return Standing;
        }
        StandingButtons.Clear();
        Choices.Clear();
        if (UIMgr.Ins.GetUIByShowingUIDic<WorldUIPanel>() is { } layers)
        {
            CollectLayer(layers, layers.m_Level01);
            CollectLayer(layers, layers.m_Level02);
        }
        // The rings over the workers at their plots are read as signs: a farmer's words lay under two of them.
        AddPlotRings(Standing);
        _marksFrom = Standing.Count;
        CollectSigns();
        return Standing;
    }

    /// <summary>Where the workers' marks begin among the standing words, which they end.</summary>
    private static int _marksFrom = int.MaxValue;

    /// <summary>The frame in which the workers' marks were last gathered.</summary>
    private static long _marksFrame = long.MinValue / 2;

    /// <summary>
    /// The workers' marks of need and the survivors' camp's badge, which are read as signs. The marks walk with their
    /// workers, so they are gathered at every frame, where the rest stands for a few: a mark that walked on came over
    /// the "o" of a "Soup+2" that kept its place in the frames between.
    /// </summary>
    private static void CollectSigns()
    {
        _marksFrame = Time.Frame;
        if (MapCWMgr.Existing is not { } world)
            return;
        if (world.ai_tips_Tran is { } marks)
            for (var i = 0; i < marks.ChildCount; i++)
                CollectSign(marks.Child(i), Standing);
        if (world.uIPlayLevel is { Node: var badge })
            CollectSign(badge, Standing);
    }

    /// <summary>Where the rings over the workers at their plots show, each ring whole.</summary>
    internal static void AddPlotRings(List<Area> found)
    {
        // Found once a frame: every speech bubble that shows asks at every frame.
        if (_ringsFrame != Time.Frame)
        {
            _ringsFrame = Time.Frame;
            Rings.Clear();
            if (BuildingMgr.Existing is { } buildings)
            {
                // By index: an enumerator would be made anew at every frame.
                var all = buildings.m_AllBuilds;
                for (var b = 0; b < all.Count; b++)
                {
                    if (all[b].g_BuildInfoBase is not { circleObjParentList: { Count: > 0 } rings })
                        continue;
                    for (var r = 0; r < rings.Count; r++)
                        if (rings[r].IsActive && rings[r].GetComponent<CanvasGroup>() is not { Alpha: < Seen })
                            Rings.Add(rings[r].Rect.ScreenArea);
                }
            }
        }
        found.AddRange(Rings);
    }

    /// <summary>The rings over the workers at their plots, as found in <see cref="_ringsFrame"/>.</summary>
    private static readonly List<Area> Rings = [];
    private static long _ringsFrame = long.MinValue / 2;

    /// <param name="whole">The widget's own rectangle on screen: a bar's, with the picture at its end.</param>
    /// <param name="buttons">Where its buttons go: a placement's tick and cross are kept off by more than words.</param>
    private static void Collect(
        ReadOnlySpan<KeptWalk.Step> steps,
        int at,
        List<Area> found,
        Area whole,
        List<Area> buttons
    )
    {
        var (node, parts, end) = steps[at];
        if (!node.IsActive)
            return;
        if (parts.Group is { Alpha: < Seen })
            return;
        if (parts.Control is { Enabled: true })
            buttons.Add(node.Rect.ScreenArea);
        else if (
            parts.Text is { Enabled: true, Alpha: >= Seen } text && text.Value.Trim().Length > 0
            || parts.Image is { Enabled: true, Alpha: >= Seen }
                && node.GetComponentInChildren<Text>() is { Enabled: true }
        )
            found.Add(node.Rect.ScreenArea);
        // A bar is read by its fill, with a figure or without, as a kiln's: the whole bar and its picture count, or,
        // where the widget has no size of its own, as a home's point, what holds the fill.
        else if (parts.Image is { Enabled: true, Alpha: >= Seen, Fill: not FillMode.None })
            found.Add(!whole.IsEmpty ? whole : node.Parent?.Rect.ScreenArea ?? node.Rect.ScreenArea);
        // A bubble's tail hangs out of its box, and is read with it: a gift's tail pointed down onto the "sh" of a
        // "Mushrooms+1" that rose under it as it faded.
        else if (
            parts.Image is { Enabled: true, Alpha: >= Seen }
            && node.Name is WholeAndApart.TailName or WholeAndApart.UpperTailName
        )
            found.Add(node.Rect.ScreenArea);
        for (var child = at + 1; child < end; child = steps[child].End)
            Collect(steps, child, found, whole, buttons);
    }

    /// <summary>A worker's mark of need or the survivors' camp's badge: a sign of pictures, whose every picture is read.</summary>
    private static void CollectSign(Node node, List<Area> found)
    {
        if (!node.IsActive)
            return;
        var parts = new WidgetParts(node);
        if (parts.Group is { Alpha: < Seen })
            return;
        if (parts.Image is { Enabled: true, Alpha: >= Seen })
        {
            found.Add(node.Rect.ScreenArea);
            return;
        }
        for (var i = 0; i < node.ChildCount; i++)
            CollectSign(node.Child(i), found);
    }

    /// <summary>By the steps kept of the layer, as each picture walks the layers, which must not allocate.</summary>
    private static void CollectLayer(WorldUIPanel layers, Node layer)
    {
        var steps = layers.WalkOf(layer);
        for (int i = 0, at = 1; at < steps[0].End; i++, at = steps[at].End)
        {
            var (widget, first, firstButton) = (steps[at].Node, Standing.Count, StandingButtons.Count);
            if (!widget.IsActive || layers.PartsAt(layer, i).Passing is not null)
                continue;
            // A gain by a placement's tick or cross reads as its caption, where one by a bubble's face reads as a line
            // beside a sign.
            var choice = widget.GetComponent<SpotChoiceUI>();
            var buttons = choice is null ? Standing : StandingButtons;
            if (choice is not null)
                Choices.Add(choice);
            // A bar slid off the display is read where it is drawn, not over its point: a robber's "-1" kept off where a
            // building's hit points would have hung under the right column, and lay on them where they had slid.
            var whole = widget.GetComponent<BarOffTheDisplay>() is { } slid ? slid.Drawn : widget.Rect.ScreenArea;
            Collect(steps, at, Standing, whole, buttons);
            // A bouncing bubble is kept off over the whole of its bounce, which moves it at every picture.
            if (widget.GetComponent<BouncesOverItsPoint>() is { } bounce)
            {
                for (var kept = first; kept < Standing.Count; kept++)
                    Standing[kept] = bounce.OverTheBounce(Standing[kept]);
                for (var kept = firstButton; kept < StandingButtons.Count; kept++)
                    StandingButtons[kept] = bounce.OverTheBounce(StandingButtons[kept]);
            }
        }
    }
}
