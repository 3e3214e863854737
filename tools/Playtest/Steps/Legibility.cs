using System.Runtime.CompilerServices;
using Beaconshore.Content.Buildings;
using Beaconshore.Content.Scenes;
using Beaconshore.Engine.Particles;

namespace Beaconshore.Playtest.Steps;

/// <summary>Texts that a player can read without leaning in, and that nothing else sits on.</summary>
public static class Legibility
{
    /// <summary>The smallest body text, in canvas units, as drawn after shrinking and scaling.</summary>
    public const float SmallestText = 26;

    /// <summary>
    /// The smallest height of a capital or a figure over the world, in screen pixels at the zoom with which a chapter
    /// opens: an em of 22 pixels in Inter.
    /// </summary>
    public const float SmallestWorldLetters = 16;

    /// <summary>A text is covered once this share of its letters lies under another.</summary>
    private const float CoveredShare = 0.2f;

    /// <summary>Less opaque than this, a text is fading in or out, and a cover is see-through.</summary>
    private const float Opaque = 0.5f;

    /// <summary>
    /// A text over the world this opaque or more is judged by its size, as it comes and goes too: a fade may take its
    /// opacity, never its size, so a line fading out is as large as it was read.
    /// </summary>
    private const float Faint = 0.1f;

    private const double SettlingSeconds = 0.6;

    /// <summary>Every text of the interface on screen drawn smaller than that, with its size and where it is.</summary>
    public static List<string> SmallTexts()
    {
        var screen = new Area(Vector2.Zero, Screen.Size);
        return
        [
            .. from text in Scene.FindComponents<Text>()
            where
                text.Node.Root.Name == "UIRoot"
                && text.Enabled
                && text.Node.IsActive
                && text.Value.Trim().Length > 0
                && text.Alpha > 0.5f
            let local = text.Node.Rect.Area
            let area = text.Node.Rect.ScreenArea
            where local.Height > 0 && area.Overlaps(screen)
            // A bar over a building shrinks as the camera draws back; the world's own check holds it to its first size.
            let shrunk = text.Node.GetComponentInParent<ShrinksWithTheView>() is { Node.LocalScale.Y: > 0 } shrinks
                ? MathF.Min(shrinks.Node.LocalScale.Y, 1)
                : 1
            let size = text.DrawnSize * area.Height / local.Height / Canvas.PixelsPerUnit / shrunk
            where size < SmallestText - 0.5f
            select $"{size:0} \"{text.Value}\" at {text.Node}",
        ];
    }

    /// <summary>
    /// Reports how the gains' lines over the world waited for room to be read since the count was cleared: how many
    /// came in late (<c>gainsWaited</c>), the longest wait (<c>gainsLongestWait</c>, in seconds), how many came in once
    /// a dialog that they waited under had gone (<c>gainsAfterADialog</c>) and how many were summed meanwhile into an
    /// earlier line of their kind (<c>gainsSummed</c>), and how many were let go unseen for want of room
    /// (<c>gainsUnseen</c>) or under a dialog as the scene was left (<c>gainsUnderADialog</c>).
    /// </summary>
    public static void ReportGainWaits(this Player player)
    {
        player.Report("gainsWaited", GainWaits.Waited);
        player.Report("gainsLongestWait", Math.Round(GainWaits.LongestSeconds, 2));
        player.Report("gainsAfterADialog", GainWaits.AfterADialog);
        player.Report("gainsSummed", GainWaits.Summed);
        player.Report("gainsUnseen", GainWaits.LetGoForRoom);
        player.Report("gainsUnderADialog", GainWaits.LetGoUnderADialog);
    }

    /// <summary>
    /// Every text of the interface drawn smaller than <see cref="SmallestText"/>, and every text over the world, on the
    /// world's canvas or over the buildings, whose letters stand under <see cref="SmallestWorldLetters"/> pixels at the
    /// chapter's first zoom: a gain's line stands on no panel, and is read as much.
    /// </summary>
    public static List<string> SmallTextsAnywhere() =>
        [.. SmallTexts(), .. SmallWorldTexts(Canvas.DrawnPieces()).Select(problem => problem.Item2)];

    /// <summary>A text that pops in is small for a moment, so only what stays small is reported.</summary>
    public static void CheckTextsLegible(this Player player)
    {
        if (SmallTextsAnywhere().Count == 0)
            return;
        player.Wait(SettlingSeconds);
        var small = SmallTextsAnywhere();
        player.Check(
            small.Count == 0,
            $"every text is at least {SmallestText} high, and every text over the world {SmallestWorldLetters} px; these are not: {string.Join(", ", small)}"
        );
    }

    /// <summary>
    /// Fails on a text over the world whose letters stand under <see cref="SmallestWorldLetters"/> pixels at the chapter's
    /// first zoom, or that the screen's edge cuts, and
    /// on a text that a passing thing covers: a toast, the display, or another widget over the world. A panel that the
    /// player opened may cover the world and the display; that is what it is for.
    /// </summary>
    public static void CheckTextsReadable(this Player player) => player.CheckTextsReadable(within: null);

    /// <summary>As <see cref="CheckTextsReadable(Player)"/>.</summary>
    /// <param name="within">Where given, only the texts of this widget count, as when it is what a step shows.</param>
    public static void CheckTextsReadable(this Player player, Node? within) =>
        player.CheckTextsReadable(within, watching: false);

    /// <summary>
    /// Waits for a condition as one who watches the play, every frame a picture, and meanwhile runs the check of what
    /// can be read once a second, its own waits watched too: a fight's cries, numbers and bars come and go between the
    /// looks of a scenario, and what makes way for them or hides moves only in frames that are drawn. Fails at the
    /// first moment at which something cannot be read, or when the condition has not come about in time.
    /// </summary>
    public static void WaitReadingUntil(
        this Player player,
        Func<bool> condition,
        double seconds = 10,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) =>
        player.Check(
            player.TryWaitReadingUntil(condition, seconds),
            $"waited {seconds} s in vain, reading what shows, for: {what}"
        );

    /// <summary>As <see cref="WaitReadingUntil"/>, answering whether the condition came about in time.</summary>
    public static bool TryWaitReadingUntil(this Player player, Func<bool> condition, double seconds)
    {
        var (end, next) = (player.Seconds + seconds, player.Seconds + ReadEvery);
        while (!condition())
        {
            if (player.Seconds >= end)
                return false;
            player.WatchFrames(1);
            if (player.Seconds < next)
                continue;
            player.CheckTextsReadable(within: null, watching: true);
            next = player.Seconds + ReadEvery;
        }
        return true;
    }

    /// <summary>What the check of what can be read says of a gain let go unseen.</summary>
    public static string Unseen((string Words, bool UnderADialog) gain) =>
        gain.UnderADialog
            ? $"\"{gain.Words}\" waited under a dialog until the scene ended and went unseen"
            : $"\"{gain.Words}\" waited {PassingText.MostWait} s for room to be read over the world and went unseen";

    /// <summary>Seconds between two checks of what can be read while a scenario watches the play.</summary>
    private const double ReadEvery = 1;

    /// <summary>As <see cref="CheckTextsReadable(Player, Node?)"/>.</summary>
    /// <param name="within">Where given, only the texts of this widget count.</param>
    /// <param name="watching">Whether its waits are watched, every frame a picture, as the play around them is.</param>
    public static void CheckTextsReadable(this Player player, Node? within, bool watching)
    {
        // One who watches reads pictures. Frames that draw none, as a drag's rest, lay out what no picture showed: a
        // fighter's figure gives way to a building's bar that the view brought under it only when a picture is drawn.
        if (watching && !Host.Current.DrawsThisFrame)
            player.WatchFrames(1);
        // What pops in or passes by is small or covered for a moment, so only what stays so is reported; but words that
        // were small or covered at their clearest and have gone since, like a gain's line that lives less than a second,
        // were never seen. Nor were words that something lay on until one of the two went, as a damage number that pops
        // up on a hit-point figure and fades there: each picture between the two looks is followed for that.
        player.NoteCutWords();
        // A gain that waited its longest for room to be read and was let go was never seen, nor one that waited for a
        // dialog to close until the scene ended under it.
        var unseen = within is null ? GainWaits.TakeUnseen().Select(Unseen).ToList() : [];
        var first = Unreadable(within);
        var strayFirst = StrayBubbles(within);
        if (first.Count == 0 && strayFirst.Count == 0)
        {
            player.Check(unseen.Count == 0, $"every text can be read; these cannot: {string.Join(", ", unseen)}");
            return;
        }
        var followed = first.Where(problem => problem.Cover is not null).ToList();
        var coveredUntilGone = new List<string>();
        var end = player.Seconds + SettlingSeconds;
        for (; player.Seconds < end && followed.Count > 0; )
        {
            if (watching)
                player.WatchFrames(1);
            else
                player.WaitFrames(1);
            var pieces = Canvas.DrawnPieces();
            var covered = CoveredTexts(pieces)
                .Concat(FightFiguresTogether(pieces))
                .Select(problem => problem.Text)
                .ToHashSet();
            for (var i = followed.Count - 1; i >= 0; i--)
            {
                var (text, why, cover) = (followed[i].Text, followed[i].Why, followed[i].Cover!);
                if (!IsStillRead(pieces, text) || !IsStillRead(pieces, cover))
                {
                    coveredUntilGone.Add(why);
                    followed.RemoveAt(i);
                }
                else if (!covered.Contains(text))
                    followed.RemoveAt(i);
            }
        }
        if (watching)
            while (player.Seconds < end)
                player.WatchFrames(1);
        else if (player.Seconds < end)
            player.Wait(end - player.Seconds);
        var later = Unreadable(within);
        var lasting = later
            .Where(problem => first.Any(earlier => earlier.Text == problem.Text))
            .Select(problem => problem.Why)
            .Concat(
                first
                    .Where(problem => problem.Gone && problem.Alpha >= Whole && !StillReadable(problem.Text))
                    .Select(problem => problem.Why)
            )
            .Concat(first.Where(problem => problem.Alpha is Unfolding or PassesOver).Select(problem => problem.Why))
            .Concat(coveredUntilGone)
            .Concat(strayFirst.Intersect(StrayBubbles(within)))
            .Concat(unseen)
            .Distinct()
            .ToList();
        player.Check(lasting.Count == 0, $"every text can be read; these cannot: {string.Join(", ", lasting)}");
    }

    /// <summary>Whether a text or a cover is still drawn so opaque that it is read.</summary>
    private static bool IsStillRead(IReadOnlyList<DrawnPiece> pieces, Component drawer) =>
        pieces.Any(piece =>
            piece.Drawer == drawer
            && piece.Alpha >= Opaque
            && !piece.Area.IsEmpty
            && (drawer is not Text || IsReadable(piece))
        );

    /// <summary>So opaque, a text is at its clearest, neither coming nor going.</summary>
    private const float Whole = 0.9f;

    /// <summary>
    /// Marks a text that the screen's edge cuts while its widget unfolds across: it unfolds where it will stand, so
    /// the cut is no slide into view, and it counts though it has grown whole by the second look.
    /// </summary>
    private const float Unfolding = -1;

    /// <summary>
    /// What cannot be read, and whether it counts though it has gone by the second look: a text too small or covered at
    /// its clearest was never read, while one that the screen's edge cuts may have been sliding into view, unless it was
    /// cut as it unfolded.
    /// </summary>
    private static List<(Text Text, string Why, bool Gone, float Alpha, Component? Cover)> Unreadable(Node? within)
    {
        var pieces = Canvas.DrawnPieces();
        float AlphaOf(Text text) => pieces.FirstOrDefault(piece => piece.Drawer == text).Alpha;
        return
        [
            .. from problem in SmallWorldTexts(pieces)
                .Concat(SmallScreenWords(pieces))
                .Select(problem => (problem.Item1, problem.Item2, true, AlphaOf(problem.Item1), (Component?)null))
                .Concat(
                    CutTexts(pieces)
                        .Select(problem =>
                            (
                                problem.Item1,
                                problem.Item2,
                                false,
                                IsUnfolding(problem.Item1.Node) ? Unfolding : 0f,
                                (Component?)null
                            )
                        )
                )
                .Concat(
                    CoveredTexts(pieces)
                        .Select(problem =>
                            (
                                problem.Text,
                                problem.Why,
                                true,
                                problem.Cover is Text cover && IsNumber(cover) && IsGrowing(cover.Node)
                                    ? PassesOver
                                    : AlphaOf(problem.Text),
                                (Component?)problem.Cover
                            )
                        )
                )
                .Concat(
                    GainsAgainstTheDisplay(pieces)
                        .Select(problem =>
                            (problem.Text, problem.Why, true, AlphaOf(problem.Text), (Component?)problem.Cover)
                        )
                )
                .Concat(
                    GainsAgainstEachOther(pieces)
                        .Select(problem =>
                            (problem.Text, problem.Why, true, AlphaOf(problem.Text), (Component?)problem.Cover)
                        )
                )
                .Concat(
                    FightFiguresTogether(pieces)
                        .Select(problem =>
                            (
                                problem.Text,
                                problem.Why,
                                true,
                                IsNumber(problem.Text)
                                && (IsGrowing(problem.Text.Node) || IsGrowing(problem.Cover.Node))
                                    ? PassesOver
                                    : AlphaOf(problem.Text),
                                (Component?)problem.Cover
                            )
                        )
                )
                .Concat(
                    NumbersFarFromTheirFighters(pieces)
                        .Select(problem => (problem.Item1, problem.Item2, true, PassesOver, (Component?)null))
                )
                .Concat(
                    GainsAgainstTheEdge(pieces)
                        .Select(problem =>
                            (problem.Item1, problem.Item2, true, AlphaOf(problem.Item1), (Component?)null)
                        )
                )
                .Concat(
                    GainsUnderADimming(pieces)
                        .Select(problem =>
                            (problem.Item1, problem.Item2, true, AlphaOf(problem.Item1), (Component?)null)
                        )
                )
                .Concat(
                    GainsOnAFootprint(pieces)
                        .Select(problem =>
                            (problem.Item1, problem.Item2, true, AlphaOf(problem.Item1), (Component?)null)
                        )
                )
                .Concat(
                    GainsFromBeyondTheScreen(pieces)
                        .Select(problem =>
                            (problem.Item1, problem.Item2, true, AlphaOf(problem.Item1), (Component?)null)
                        )
                )
                .Concat(
                    NeedlesslyCutWords(pieces)
                        .Select(problem => (problem.Item1, problem.Item2, false, 0f, (Component?)null))
                )
            where within is null || problem.Item1.Node.IsUnder(within)
            select problem,
        ];
    }

    /// <summary>Whether a text is still drawn, and not faded out.</summary>
    private static bool StillReadable(Text text) =>
        Canvas.DrawnPieces().Any(piece => piece.Drawer == text && IsReadable(piece));

    /// <summary>
    /// A text over the world that the screen's edge cuts, so that part of its words cannot be seen; or whose row is cut,
    /// as a gain's figure whose item's icon beside it lies half off the screen.
    /// </summary>
    private static IEnumerable<(Text, string)> CutTexts(IReadOnlyList<DrawnPiece> pieces)
    {
        var screen = new Area(Vector2.Zero, Screen.Size);
        // The pictures that stand in a row beside words, by the row, where they would be drawn whole: what is drawn of
        // them stops at the screen's edge.
        var pictures = pieces
            .Where(piece => piece is { Drawer: Image { Node.Parent: not null }, Alpha: >= Opaque, Area.IsEmpty: false })
            .ToLookup(piece => piece.Drawer.Node.Parent!, piece => piece.Drawer.Node.Rect.ScreenArea);
        foreach (var piece in pieces)
        {
            if (piece.Drawer is not Text text || !IsReadable(piece) || !IsOverTheWorld(text.Node))
                continue;
            // An icon is about as high as the words and level with them; a bar or a plate behind them, or a bubble's
            // tail below them, is no part of the row. The words as they are placed: what is drawn of them stops at the
            // edge.
            var words = piece.Whole.IsEmpty ? piece.Area : piece.Whole;
            if (text.Node.Parent is { } row)
                foreach (var icon in pictures[row])
                    if (
                        icon.Height <= 3 * piece.Area.Height
                        && icon.Width <= 3 * piece.Area.Height
                        && icon.Centre.Y >= piece.Area.Min.Y
                        && icon.Centre.Y <= piece.Area.Max.Y
                    )
                        words = Union(words, icon);
            if (screen.Intersect(words) != words)
                yield return (
                    text,
                    $"\"{text.Value}\" at {text.Node} cut by the screen's edge{(IsUnfolding(text.Node) ? " as it unfolds" : "")}"
                );
        }
    }

    /// <summary>
    /// Where a gain's line finds least room: the captions of the display's round buttons, which hang below them, and
    /// four places by the window's sides.
    /// </summary>
    public static IEnumerable<Vector2> PlacesByTheButtons(UIMain display) =>
        display
            .Node.GetComponentsInChildren<Button>()
            .Where(button =>
                button.Node.IsActive && button.Node.Children.Any(child => child.GetComponent<Text>() is not null)
            )
            .Select(button => button.Node.GetComponentInChildren<Text>()!.Node.Rect.ScreenArea.Centre)
            .Concat(
                from y in (float[])[0.3f, 0.6f]
                from x in (float[])[0.01f, 0.99f]
                select Screen.Size * new Vector2(x, y)
            );

    /// <summary>
    /// A gain's line or a plot's gain, with its item's icon, that lies on the footprint of a building being placed or
    /// moved, whose cells the player judges the place by, as a gatherer's "+1" once lay over the green cells of a
    /// cottage being moved.
    /// </summary>
    private static IEnumerable<(Text, string)> GainsOnAFootprint(IReadOnlyList<DrawnPiece> pieces)
    {
        var placing = Scene
            .FindComponents<SpotChoiceUI>()
            .Where(choice => choice.Node.IsActive && choice.Placing is not null)
            .ToList();
        if (placing.Count == 0)
            yield break;
        foreach (var (text, _, row) in GainRows(pieces))
            if (placing.Any(choice => choice.FootprintOverlaps(row)))
                yield return (
                    text,
                    $"\"{text.Value}\" at {text.Node} lies on the footprint of the building being placed (at {row.Min:0} to {row.Max:0})"
                );
    }

    /// <summary>
    /// The gains' lines and plots' gains read whole, not while they grow, each with the row that its words and its
    /// item's icon make together.
    /// </summary>
    private static IEnumerable<(Text Text, DrawnPiece Piece, Area Row)> GainRows(IReadOnlyList<DrawnPiece> pieces)
    {
        var pictures = pieces
            .Where(piece => piece is { Drawer: Image { Node.Parent: not null }, Alpha: >= Opaque, Area.IsEmpty: false })
            .ToLookup(piece => piece.Drawer.Node.Parent!, piece => piece.Area);
        foreach (var piece in pieces)
            if (piece.Drawer is Text text && IsReadable(piece) && IsGainsWords(text) && !IsGrowing(text.Node))
                yield return (text, piece, RowOf(piece, pictures));
    }

    /// <summary>
    /// A gain's line or a plot's gain drawn on the screen though the worker or the plot that it is over stands beyond
    /// the screen's edges, as the mushrooms that the idle gather out of view once piled up along the edge: it stands
    /// over nothing of its own, beside the gains of every other worker out there.
    /// </summary>
    private static IEnumerable<(Text, string)> GainsFromBeyondTheScreen(IReadOnlyList<DrawnPiece> pieces)
    {
        if (Camera.Main is not { } camera)
            yield break;
        foreach (var piece in pieces)
        {
            if (piece.Drawer is not Text text || !IsReadable(piece) || !IsOverTheWorld(text.Node))
                continue;
            Vector3? source = text.Node.GetComponentInParent<FlutterText>() switch
            {
                { Line: not null } line => line.Source,
                null when text.Node.GetComponentInParent<AddResPop>() is { } pop => pop.startPos,
                _ => null,
            };
            if (source is not { } point)
                continue;
            var pixel = camera.WorldToScreen(point);
            if (pixel is { Z: > 0, X: >= 0, Y: >= 0 } && pixel.X <= Screen.Size.X && pixel.Y <= Screen.Size.Y)
                continue;
            yield return (
                text,
                $"\"{text.Value}\" at {text.Node} stands on the screen for a gain beyond its edge, at {pixel.XY:0}"
            );
        }
    }

    /// <summary>
    /// Within this share of its letters' height of the display's words, a gain's line touches them: it reads as a line
    /// of the boosts' times beside it.
    /// </summary>
    private const float TouchingShare = 0.2f;

    /// <summary>
    /// Within this share of its letters' height of a building's bar, a fighter's figure reads as a line of that bar, as
    /// a raider's "18/33" a few pixels under a wood camp's "396/500" did upright.
    /// </summary>
    private const float FromABuildingsBar = 0.5f;

    /// <summary>
    /// Within this share of its letters' height of a button of the display, or of a placement's tick or cross, a gain's
    /// line reads as the button's caption, as "Mushrooms+1" under the cross or "Wood+1" under the map's button, and
    /// beside one as a part of it.
    /// </summary>
    private const float CaptionShare = 1;

    /// <summary>
    /// Within this share of its letters' height of the window's edge, a gain's outlined letters read as cut off there.
    /// </summary>
    private const float EdgeShare = 1 / 3f;

    /// <summary>Whether a text is the words of a gain's line over the world or of a plot's gain.</summary>
    private static bool IsGainsWords(Text text) =>
        (
            text.Node.GetComponentInParent<FlutterText>() is { Line: not null }
            || text.Node.GetComponentInParent<AddResPop>() is not null
        ) && IsOverTheWorld(text.Node);

    /// <summary>
    /// A gain's line or a plot's gain, with the item's icon beside it, that stands whole on the screen but so near its
    /// edge that its letters seem cut there, as "Wood+1" slid in under the map's button with its last figure against
    /// the edge; or that the edge of an open panel's box cuts, drawn over the row and not wholly over it, as upright
    /// "蘑菇+1" lay half under the top of the tasks.
    /// </summary>
    private static IEnumerable<(Text, string)> GainsAgainstTheEdge(IReadOnlyList<DrawnPiece> pieces)
    {
        var screen = new Area(Vector2.Zero, Screen.Size);
        var order = new Dictionary<Component, int>();
        for (var i = 0; i < pieces.Count; i++)
            order.TryAdd(pieces[i].Drawer, i);
        foreach (var (text, piece, row) in GainRows(pieces))
        {
            if (PanelBoxCutting(pieces, order[text], row) is { } box)
            {
                yield return (
                    text,
                    $"\"{text.Value}\" at {text.Node} is cut by the edge of {Describe(box.Drawer)} (at {row.Min:0} to {row.Max:0})"
                );
                continue;
            }
            // What the edge cuts is counted as cut; this is what stands whole against it.
            if (screen.Intersect(row) != row)
                continue;
            var room = EdgeShare * piece.Area.Height;
            if (screen.Intersect(row.Grown(room)) != row.Grown(room))
                yield return (
                    text,
                    $"\"{text.Value}\" at {text.Node} stands against the screen's edge (at {row.Min:0} to {row.Max:0})"
                );
        }
    }

    /// <summary>
    /// The box of a panel that the player opened, as large as a sheet's or the tasks', drawn after a gain's row, that lies
    /// over a good part of it but not over all: the gain reads neither whole nor hidden. None where no box does, where
    /// one hides the row whole, or where a dialog's backdrop dims it.
    /// </summary>
    private static DrawnPiece? PanelBoxCutting(IReadOnlyList<DrawnPiece> pieces, int gain, Area row)
    {
        DrawnPiece? cutting = null;
        var screen = Screen.Size.X * Screen.Size.Y;
        for (var above = gain + 1; above < pieces.Count; above++)
        {
            // What a dialog's backdrop dims is not what the player reads while the dialog is open.
            if (IsBackdrop(pieces[above]))
                return null;
            if (
                pieces[above] is not { Drawer: Image, Alpha: >= Solid } box
                || box.Area.Intersect(row) is not { IsEmpty: false } shared
                || IsPassing(UnitOf(box.Drawer.Node))
                || IsAdvice(box.Drawer.Node)
                || box.Drawer.Node.GetComponentInParent<UIBase>() is NovicGuidePanel
            )
                continue;
            if (shared == row)
                return null;
            if (
                cutting is null
                && box.Area.Width * box.Area.Height >= LeastBox * screen
                && shared.Width * shared.Height >= CoveredShare * row.Width * row.Height
            )
                cutting = box;
        }
        return cutting;
    }

    /// <summary>A panel's part that takes less of the window than this share is a row or a picture, not its box.</summary>
    private const float LeastBox = 0.1f;

    /// <summary>
    /// A gain's line or a plot's gain drawn under the backdrop of a dialog that dims the window, as the settings,
    /// technology or the guide's story card: the play behind a dialog waits, and a gain that passes there draws the eye off the dialog.
    /// </summary>
    private static IEnumerable<(Text, string)> GainsUnderADimming(IReadOnlyList<DrawnPiece> pieces)
    {
        for (var i = 0; i < pieces.Count; i++)
            if (
                pieces[i] is { Drawer: Text text } piece
                && IsReadable(piece)
                && IsGainsWords(text)
                && DimmingOver(pieces, i) is { } dimming
            )
                yield return (text, $"\"{text.Value}\" at {text.Node} shows under {Describe(dimming.Drawer)}");
    }

    /// <summary>The backdrop of a dialog that dims the window drawn after a piece, and so over it; none if none is.</summary>
    private static DrawnPiece? DimmingOver(IReadOnlyList<DrawnPiece> pieces, int below)
    {
        for (var above = below + 1; above < pieces.Count; above++)
            if (
                IsBackdrop(pieces[above])
                && pieces[above].Drawer.Node.GetComponentInParent<UIBase>() is { } panel
                && (
                    panel is NovicGuidePanel { ShowsAStory: true }
                    || ClearSpot.Dims(panel) && panel is not (MonsterInbreakPanel or NovicGuidePanel)
                )
            )
                return pieces[above];
        return null;
    }

    /// <summary>
    /// A gain's line or a plot's gain over the world, with the item's icon beside it, that lies on the display's words or
    /// buttons, however little, or so near that it touches them, as a line that rises into the blessing's button or the
    /// boosts' times beside it, or a harvest under the counters; by a button, nearer than a line's height reads as its
    /// caption. What a dialog dims is not read.
    /// </summary>
    private static IEnumerable<(Text Text, string Why, Component Cover)> GainsAgainstTheDisplay(
        IReadOnlyList<DrawnPiece> pieces
    )
    {
        var behind = pieces.Select((piece, index) => IsBackdrop(piece) ? index : 0).DefaultIfEmpty().Max();
        var display = pieces
            .Where(piece =>
                piece.Alpha >= Opaque
                && !piece.Area.IsEmpty
                && piece.Drawer.Node.GetComponentInParent<UIBase>() is UIMain
                && (CarriesWords(piece) || piece.Drawer.Node.GetComponentInParent<Control>() is not null)
                && piece.Area.Width * piece.Area.Height < Screen.Size.X * Screen.Size.Y / 8
            )
            .ToList();
        if (display.Count == 0)
            yield break;
        var pictures = pieces
            .Where(piece => piece is { Drawer: Image { Node.Parent: not null }, Alpha: >= Opaque, Area.IsEmpty: false })
            .ToLookup(piece => piece.Drawer.Node.Parent!, piece => piece.Area);
        for (var i = behind; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            if (
                piece.Drawer is not Text text
                || !IsReadable(piece)
                || text.Node.GetComponentInParent<FlutterText>() is null
                    && text.Node.GetComponentInParent<AddResPop>() is null
                || !IsOverTheWorld(text.Node)
                || IsGrowing(text.Node)
            )
                continue;
            var line = piece.Area;
            if (text.Node.Parent is { } row)
                foreach (var icon in pictures[row])
                    if (
                        icon.Height <= 3 * piece.Area.Height
                        && icon.Centre.Y >= line.Min.Y
                        && icon.Centre.Y <= line.Max.Y
                    )
                        line = Union(line, icon);
            var (near, caption) = (
                line.Grown(TouchingShare * piece.Area.Height),
                line.Grown(CaptionShare * piece.Area.Height)
            );
            if (
                display.FirstOrDefault(other =>
                    other.Area.Overlaps(other.Drawer.Node.GetComponentInParent<Control>() is null ? near : caption)
                ) is
                { Drawer: not null } cover
            )
                yield return (text, $"\"{text.Value}\" at {text.Node} touches {Describe(cover.Drawer)}", cover.Drawer);
        }
    }

    /// <summary>
    /// A gain's line or a plot's gain over the world, with the item's icon beside it, that lies on another gain, on a
    /// button or on a bar over the world, as a keeper's delivery on a kiln's bar, or on a button of an open panel that it
    /// is not wholly under, as a sheet's round buttons and their captions, or comes within four fifths of its letters'
    /// height over or under a gain, or six fifths beside it, or a fifth of a button or a bar: gains side by side that
    /// stand nearer read as one block of words or one line rather than as separate gains, and a line against a
    /// placement's tick or a sheet's rally button reads as its caption.
    /// </summary>
    private static IEnumerable<(Text Text, string Why, Component Cover)> GainsAgainstEachOther(
        IReadOnlyList<DrawnPiece> pieces
    )
    {
        var behind = pieces.Select((piece, index) => IsBackdrop(piece) ? index : 0).DefaultIfEmpty().Max();
        var pictures = pieces
            .Where(piece => piece is { Drawer: Image { Node.Parent: not null }, Alpha: >= Opaque, Area.IsEmpty: false })
            .ToLookup(piece => piece.Drawer.Node.Parent!, piece => piece.Area);
        var gains = new List<(Text Text, Area Row, Node Gain, int Index)>();
        for (var i = behind; i < pieces.Count; i++)
            if (
                pieces[i] is { Drawer: Text text } piece
                && IsReadable(piece)
                && IsOverTheWorld(text.Node)
                && !IsGrowing(text.Node)
                && GainOf(text.Node) is { } gain
            )
                gains.Add((text, RowOf(piece, pictures), gain, i));
        if (gains.Count == 0)
            yield break;
        // The buttons of the open panels, as a sheet's round buttons over the world, by their faces and the captions
        // that hang from them: a line that passes under one is read as part of it, or not at all.
        var screen = Screen.Size.X * Screen.Size.Y;
        var panelButtons = new List<DrawnPiece>();
        for (var i = behind; i < pieces.Count; i++)
            if (
                pieces[i] is { Alpha: >= Opaque, Area.IsEmpty: false } piece
                && piece.Area.Width * piece.Area.Height < screen / 8
                && !IsOverTheWorld(piece.Drawer.Node)
                && piece.Drawer.Node.GetComponentInParent<UIBase>() is not (null or UIMain or WorldUIPanel)
                && piece.Drawer switch
                {
                    Image image => image.Node.GetComponent<Control>() is not null,
                    Text words => words.Value.Trim().Length > 0
                        && words.Node.Parent?.GetComponent<Control>() is not null,
                    _ => false,
                }
            )
                panelButtons.Add(piece);
        var units = panelButtons.Count > 0 ? pieces.Select(piece => UnitOf(piece.Drawer.Node)).ToList() : [];
        // The faces of the buttons over the world, as a placement's tick and cross or a store's bubble.
        var buttons = new List<DrawnPiece>();
        for (var i = behind; i < pieces.Count; i++)
            if (
                pieces[i] is { Drawer: Image image, Alpha: >= Opaque, Area.IsEmpty: false } piece
                && image.Node.GetComponent<Control>() is not null
                && IsOverTheWorld(image.Node)
                && GainOf(image.Node) is null
                && image.Node.GetComponentInParent<PassingText>() is null
            )
                buttons.Add(piece);
        // The bars over the buildings, by their fills: a kiln's has no figure, and is read all the same.
        var tracks = pieces
            .Where(piece => piece is { Drawer: Image, Alpha: >= Opaque, Area.IsEmpty: false })
            .GroupBy(piece => piece.Drawer.Node)
            .ToDictionary(group => group.Key, group => group.First().Area);
        var bars = new List<(Component Fill, Area Bar)>();
        for (var i = behind; i < pieces.Count; i++)
            if (
                pieces[i]
                    is { Drawer: Image { Fill: not FillMode.None } fill, Alpha: >= Opaque, Area.IsEmpty: false } piece
                && IsOverTheWorld(fill.Node)
                && fill.Node.GetComponentInParent<WorldUIPanel>() is not null
                && GainOf(fill.Node) is null
                && fill.Node.GetComponentInParent<PassingText>() is null
            )
                bars.Add(
                    (fill, fill.Node.Parent is { } bar && tracks.TryGetValue(bar, out var track) ? track : piece.Area)
                );
        foreach (var (text, row, gain, index) in gains)
        {
            var letters = pieces.First(piece => piece.Drawer == text).Area.Height;
            if (
                panelButtons.Count > 0
                && !IsUnderAnOpenPanel(pieces, units, index)
                && panelButtons.FirstOrDefault(button => button.Area.Overlaps(row.Grown(TouchingShare * letters)))
                    is { Drawer: { } onAPanel } panelButton
            )
                yield return (
                    text,
                    $"\"{text.Value}\" at {text.Node} touches the button {Describe(onAPanel)} of an open panel (at {row.Min:0} to {row.Max:0}, the button at {panelButton.Area.Min:0} to {panelButton.Area.Max:0})",
                    onAPanel
                );
            var room = GainsApart * letters;
            var apart = new Area(row.Min - room, row.Max + room);
            if (gains.FirstOrDefault(other => other.Gain != gain && other.Row.Overlaps(apart)) is { Text: { } beside })
                yield return (text, $"\"{text.Value}\" at {text.Node} touches the gain {Describe(beside)}", beside);
            if (
                buttons.FirstOrDefault(button =>
                    button.Area.Overlaps(
                        row.Grown(
                            (
                                button.Drawer.Node.GetComponentInParent<SpotChoiceUI>() is null
                                    ? TouchingShare
                                    : CaptionShare
                            ) * letters
                        )
                    )
                ) is
                { Drawer: { } button }
            )
                yield return (
                    text,
                    $"\"{text.Value}\" at {text.Node} touches the button {Describe(button)} (at {row.Min:0} to {row.Max:0}, the button at {pieces.First(piece => piece.Drawer == button).Area.Min:0} to {pieces.First(piece => piece.Drawer == button).Area.Max:0})",
                    button
                );
            if (
                bars.FirstOrDefault(bar => bar.Bar.Overlaps(row.Grown(TouchingShare * letters))) is
                { Fill: { } fill, Bar: var under }
            )
                yield return (
                    text,
                    $"\"{text.Value}\" at {text.Node} touches the bar {Describe(fill)} (at {row.Min:0} to {row.Max:0}, the bar at {under.Min:0} to {under.Max:0})",
                    fill
                );
        }
    }

    /// <summary>
    /// Closer than this share of their letters' height, two damage numbers side by side read as one: "-26" and "-71" as
    /// "-26-71".
    /// </summary>
    private const float NumbersApartShare = 0.5f;

    /// <summary>
    /// A fight's damage number that stands against another, nearer than <see cref="NumbersApartShare"/> of its height, so
    /// that the two read as one number; and a hit-point figure that lies on or touches another fighter's bar or a bar over
    /// a building, as "5/50" over the bar of "22/400", which it reads as the figure of. Words under a bar are covered,
    /// which <see cref="CoveredTexts"/> names.
    /// </summary>
    private static IEnumerable<(Text Text, string Why, Component Cover)> FightFiguresTogether(
        IReadOnlyList<DrawnPiece> pieces
    )
    {
        var behind = pieces.Select((piece, index) => IsBackdrop(piece) ? index : 0).DefaultIfEmpty().Max();
        var (numbers, figures, bars) = (
            new List<DrawnPiece>(),
            new List<(DrawnPiece Figure, MonsterHpUI Bar)>(),
            new List<(Area Plate, Component Drawer, Node Of)>()
        );
        // A building's bar by its track, the plate behind its fill.
        var tracks = new Dictionary<Node, Area>();
        for (var i = behind; i < pieces.Count; i++)
            if (pieces[i] is { Drawer: Image, Alpha: >= Opaque, Area.IsEmpty: false } drawn)
                tracks.TryAdd(drawn.Drawer.Node, drawn.Area);
        for (var i = behind; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            if (piece.Drawer is Text text)
            {
                if (!IsReadable(piece))
                    continue;
                // A number is read as it grows, from half its size on: one that passes over another then reads as one
                // with it, as a critical number's words once swept across the nearer number on their way out.
                if (text.Node.GetComponentInParent<WoundedText>() is { hitText: var words } && words == text)
                {
                    if (ScaleOfTheWords(text.Node).Y >= CrossesFrom)
                        numbers.Add(piece);
                }
                else if (IsGrowing(text.Node))
                    continue;
                else if (text.Node.GetComponentInParent<MonsterHpUI>() is { } bar && bar.text == text)
                    figures.Add((piece, bar));
            }
            else if (piece is { Drawer: Image image, Alpha: >= Opaque, Area.IsEmpty: false })
            {
                // A fighter's bar by its plate and fills, and a building's by its fills, a site's among them.
                if (image.Node.GetComponentInParent<MonsterHpUI>() is { } fighters)
                    bars.Add((piece.Area, image, fighters.Node));
                else if (
                    image.Fill != FillMode.None
                    && image.Node.GetComponentInParent<WorldUIPanel>() is not null
                    && GainOf(image.Node) is null
                    && image.Node.GetComponentInParent<PassingText>() is null
                )
                    bars.Add(
                        (
                            image.Node.Parent is { } track && tracks.TryGetValue(track, out var under)
                                ? under
                                : piece.Area,
                            image,
                            image.Node
                        )
                    );
            }
        }
        foreach (var number in numbers)
        {
            var near = number.Area.Grown(NumbersApartShare * number.Area.Height);
            foreach (var other in numbers)
                if (
                    other.Drawer != number.Drawer
                    && (
                        IsGrowing(number.Drawer.Node) || IsGrowing(other.Drawer.Node)
                            ? other.Area.Overlaps(number.Area)
                            : other.Area.Overlaps(near)
                    )
                )
                {
                    var growing = IsGrowing(number.Drawer.Node) ? " as it grows" : "";
                    yield return (
                        (Text)number.Drawer,
                        $"{Describe(number.Drawer)} stands against the number {Describe(other.Drawer)}{growing}, as one number (at {number.Area.Min:0} to {number.Area.Max:0}, the other at {other.Area.Min:0} to {other.Area.Max:0})",
                        other.Drawer
                    );
                    break;
                }
        }
        foreach (var (figure, own) in figures)
        {
            // A figure stands just over its own bar, and so just over a neighbour's at its height: only one that it
            // comes near over a building, or lies on over a fighter, is read with it.
            var near = figure.Area.Grown(FromABuildingsBar * figure.Area.Height);
            var onABar = false;
            foreach (var (plate, drawer, of) in bars)
                if (of != own.Node && plate.Overlaps(of.GetComponent<MonsterHpUI>() is null ? near : figure.Area))
                {
                    yield return (
                        (Text)figure.Drawer,
                        $"{Describe(figure.Drawer)} lies on the bar {Describe(drawer)}, as its figure (at {figure.Area.Min:0} to {figure.Area.Max:0}, the bar at {plate.Min:0} to {plate.Max:0})",
                        drawer
                    );
                    onABar = true;
                    break;
                }
            if (onABar)
                continue;
            // Two fighters' figures drawn one over the other muddle both: upright about a robbed camp "4219/5000" lay
            // over the start of "3902/5000", which read as "02/5000".
            var onAFigure = figures.FirstOrDefault(other =>
                other.Bar != own && other.Figure.Drawer != figure.Drawer && other.Figure.Area.Overlaps(figure.Area)
            );
            if (onAFigure.Bar is not null)
            {
                yield return (
                    (Text)figure.Drawer,
                    $"{Describe(figure.Drawer)} lies on the figure {Describe(onAFigure.Figure.Drawer)} (at {figure.Area.Min:0} to {figure.Area.Max:0}, the other at {onAFigure.Figure.Area.Min:0} to {onAFigure.Figure.Area.Max:0})",
                    onAFigure.Figure.Drawer
                );
            }
        }
    }

    /// <summary>
    /// Farther than this many times its letters' size from the point over its fighter where it was struck, across or
    /// down, a damage number reads as another's: the fan's three rows about its fighter reach some five and a half.
    /// </summary>
    public const float NumbersReach = 6;

    /// <summary>Fainter than this, a damage number has all but gone, and belongs to nobody.</summary>
    public const float NumberSeen = 0.2f;

    /// <summary>
    /// A fight's damage number whose words stand farther from the point over its fighter than <see
    /// cref="NumbersReach"/> times their size, across or down, from the picture it pops up in and faded as well as
    /// whole: it reads as the number of whoever stands there, as "-26" five lines under a raider at the jetty read as
    /// the ship's. It counts at once, as it is gone before a second look.
    /// </summary>
    private static IEnumerable<(Text, string)> NumbersFarFromTheirFighters(IReadOnlyList<DrawnPiece> pieces)
    {
        if (Camera.Main is not { } camera)
            yield break;
        var screen = new Area(Vector2.Zero, Screen.Size);
        foreach (var piece in pieces)
        {
            if (
                piece is not { Drawer: Text text, Alpha: >= NumberSeen, Area.IsEmpty: false }
                || !piece.Area.Overlaps(screen)
                || text.Node.GetComponentInParent<WoundedText>() is not { } number
                || number.hitText != text
            )
                continue;
            if (StandsFarFromItsFighter(number, camera, out var off))
                yield return (
                    text,
                    $"{Describe(text)} stands {MathF.Abs(off.X):0.0} of its sizes across and {-off.Y:0.0} down from where its fighter was struck, as another's number"
                );
        }
    }

    /// <summary>
    /// Whether a damage number's words stand farther from the point over its fighter than <see cref="NumbersReach"/>
    /// times their size, across or down, with how far they stand off it in their sizes.
    /// </summary>
    public static bool StandsFarFromItsFighter(WoundedText number, Camera camera, out Vector2 off)
    {
        var words = number.WordsAtRest;
        var size = number.hitText.FontSize * words.Height / MathF.Max(number.hitText.Node.Rect.Height, 1);
        off = size > 0 ? (words.Centre - camera.WorldToScreen(number.RisesTo).XY) / size : Vector2.Zero;
        return MathF.Max(MathF.Abs(off.X), MathF.Abs(off.Y)) > NumbersReach;
    }

    /// <summary>
    /// A warning bubble, as a full store's crate, that stands beside its own building over another one: slid off the
    /// display's buttons onto the lighthouse, it reads as the lighthouse's. Its middle must stand over the middle two
    /// thirds of its own building as the camera sees it, or over no other building.
    /// </summary>
    private static List<string> StrayBubbles(Node? within)
    {
        var stray = new List<string>();
        if (Camera.Main is null || BuildingMgr.Existing is not { } buildings)
            return stray;
        var pieces = Canvas.DrawnPieces();
        // What a dialog's backdrop dims is not what the player reads while the dialog is open.
        var behind = pieces.Select((piece, index) => IsBackdrop(piece) ? index : 0).DefaultIfEmpty().Max();
        foreach (var piece in pieces.Skip(behind))
        {
            if (
                piece is not { Drawer: Image face, Alpha: >= Opaque, Area.IsEmpty: false }
                || face.Node.GetComponentInParent<WarningBubble>() is not { Target: { } target } bubble
                || face.Node != bubble.m_MySelfBtn.Node
                || target.GetComponentInParent<BuildingBase>() is not { } own
                || within is not null && !face.Node.IsUnder(within)
            )
                continue;
            var area = piece.Area;
            var box = BoxOf(own);
            // A bubble whose building stands by the screen's edge slides in along it to be seen whole.
            if (
                MathF.Abs(area.Centre.X - box.Centre.X) <= box.Width / 3
                || area.Min.X <= EdgeRoom
                || area.Max.X >= Screen.Size.X - EdgeRoom
            )
                continue;
            foreach (var other in buildings.m_AllBuilds)
                if (other != own && other.Node.IsActive && BoxOf(other).Contains(area.Centre))
                {
                    stray.Add(
                        $"the bubble {Describe(face)} of {own.Node.Name} stands beside it, over {other.Node.Name} (its middle at x {area.Centre.X:0}, its building from {box.Min.X:0} to {box.Max.X:0})"
                    );
                    break;
                }
        }
        stray.AddRange(BubblesOnBubbles(pieces.Skip(behind), within));
        stray.AddRange(CriesOnCries(pieces.Skip(behind).ToList(), within));
        stray.AddRange(CriesThatPointAtNothing(pieces.Skip(behind), within));
        stray.AddRange(FightBarsCutByTheEdge(pieces.Skip(behind), within));
        stray.AddRange(BubblesUnderTheDisplay([.. pieces.Skip(behind)], within));
        stray.AddRange(SleepersLettersOnWords(pieces.Skip(behind), within));
        stray.AddRange(FightBarsOnBubbles([.. pieces.Skip(behind)], within));
        return stray;
    }

    /// <summary>
    /// A fighter's hit-point bar that lies on the face of a bubble over the map, or under it, as a raider's bar half
    /// under a camp's crate: the bubble's sign and the bar read as one muddle, and the bar's figure hides under it.
    /// </summary>
    private static IEnumerable<string> FightBarsOnBubbles(List<DrawnPiece> pieces, Node? within)
    {
        var faces = new List<(Image Face, Area Area)>();
        foreach (var piece in pieces)
            if (piece is { Drawer: Image face, Alpha: >= Opaque, Area.IsEmpty: false } && IsBubblesFace(face.Node))
                faces.Add((face, piece.Area));
        if (faces.Count == 0)
            yield break;
        var named = new HashSet<MonsterHpUI>();
        foreach (var piece in pieces)
            if (
                piece is { Drawer: Image plate, Alpha: >= Opaque, Area.IsEmpty: false }
                && plate.Node.GetComponentInParent<MonsterHpUI>() is { } bar
                && !IsLeader(plate.Node)
                && (within is null || plate.Node.IsUnder(within))
                && faces.FirstOrDefault(face => face.Area.Overlaps(piece.Area)) is { Face: { } face }
                && named.Add(bar)
            )
                yield return $"the bar {Describe(plate)} of a fighter lies against the bubble {Describe(face)}";
    }

    /// <summary>
    /// The words of a bar over a building on which a sleeper's letter is drawn, as a site's "0%" on the "Z" that drifts
    /// up from the cottage being upgraded: the letters are particles of the world rather than widgets, and the white
    /// "Z" muddled the figure all the same.
    /// </summary>
    private static IEnumerable<string> SleepersLettersOnWords(IEnumerable<DrawnPiece> pieces, Node? within)
    {
        if (Camera.Main is not { } camera)
            yield break;
        var letters = new List<Area>();
        foreach (var quad in Host.Get<ParticleSystem>().Collect(camera.Node.Right, camera.Node.Up))
            if (quad is { Shape: ParticleShape.Snore, Color.A: >= Opaque })
            {
                var (centre, corner) = (
                    camera.WorldToScreen(quad.Centre).XY,
                    camera.WorldToScreen(quad.Centre + quad.HalfRight + quad.HalfUp).XY
                );
                var half = Vector2.Abs(corner - centre);
                letters.Add(new Area(centre - half, centre + half));
            }
        if (letters.Count == 0)
            yield break;
        foreach (var piece in pieces)
        {
            // The words of the bars over the buildings, which the letters give way to; a passing line or a worker's
            // words are drawn over them as over the rest of the world.
            if (
                piece.Drawer is not Text text
                || !IsReadable(piece)
                || text.Node.GetComponentInParent<WorldUIPanel>() is null
                || text.Node.GetComponentInParent<PassingText>() is not null
                || text.Node.GetComponentInParent<SlidingBubble>() is not null
                || within is not null && !text.Node.IsUnder(within)
            )
                continue;
            foreach (var letter in letters)
                if (
                    letter.Intersect(piece.Area) is { IsEmpty: false } shared
                    && shared.Width * shared.Height >= CoveredShare * letter.Width * letter.Height
                )
                {
                    yield return $"a sleeper's letter lies on \"{text.Value}\" at {text.Node}";
                    break;
                }
        }
    }

    /// <summary>
    /// A bubble over the map, a warning's or a gift's, on whose face the display's words or buttons are drawn, as a
    /// gift's bubble that settled on the mushroom counter: neither can be made out, and a tap there takes the counter.
    /// And a gift's bubble whose tail comes within the room that its face keeps from the display's buttons.
    /// </summary>
    private static IEnumerable<string> BubblesUnderTheDisplay(List<DrawnPiece> pieces, Node? within)
    {
        var screen = Screen.Size.X * Screen.Size.Y;
        for (var i = 0; i < pieces.Count; i++)
        {
            if (
                pieces[i] is not { Drawer: Image face, Alpha: >= Opaque, Area.IsEmpty: false } bubble
                || !IsBubblesFace(face.Node)
                || within is not null && !face.Node.IsUnder(within)
            )
                continue;
            for (var j = i + 1; j < pieces.Count; j++)
                if (
                    pieces[j] is { Alpha: >= Opaque, Area.IsEmpty: false } over
                    && over.Area.Width * over.Area.Height < screen / 8
                    && !over.Area.Intersect(bubble.Area).IsEmpty
                    && over.Drawer.Node.GetComponentInParent<UIBase>() is UIMain
                    && (CarriesWords(over) || over.Drawer.Node.GetComponentInParent<Control>() is not null)
                )
                {
                    yield return $"the bubble {Describe(face)} lies under {Describe(over.Drawer)} of the display";
                    break;
                }
        }
        // A gift's bubble keeps its room from the display's buttons, its tail as well as its face: a tail that rests on
        // a round button reads as pointing at it, as the gift over the People button did.
        var room = WholeAndApart.GiftsRoom * Canvas.PixelsPerUnit;
        foreach (var tail in pieces)
        {
            if (
                tail is not { Drawer: Image picture, Alpha: >= Opaque, Area.IsEmpty: false }
                || picture.Node.GetComponentInParent<WUIBox>() is not { } gift
                || picture.Node.Parent != gift.getBox.Node
                || within is not null && !picture.Node.IsUnder(within)
            )
                continue;
            foreach (var button in pieces)
                if (
                    button is { Alpha: >= Opaque, Area.IsEmpty: false }
                    && button.Area.Width * button.Area.Height < screen / 8
                    && button.Drawer.Node.GetComponentInParent<UIBase>() is UIMain
                    && button.Drawer.Node.GetComponentInParent<Control>() is not null
                    && button.Area.Overlaps(tail.Area.Grown(room))
                )
                {
                    yield return $"the tail {Describe(picture)} of a gift's bubble rests on {Describe(button.Drawer)} of the display";
                    break;
                }
        }
    }

    /// <summary>
    /// A fighter's hit-point bar that the screen's edge cuts, as the sliver of a plate along the window's foot over a
    /// raider who has walked out of view: a bar is drawn whole inside the window, or not at all.
    /// </summary>
    private static IEnumerable<string> FightBarsCutByTheEdge(IEnumerable<DrawnPiece> pieces, Node? within)
    {
        var screen = new Area(Vector2.Zero, Screen.Size);
        var named = new HashSet<MonsterHpUI>();
        foreach (var piece in pieces)
            if (
                piece is { Drawer: Image picture, Alpha: >= Opaque, Area.IsEmpty: false, Whole: var whole }
                && screen.Intersect(whole) != whole
                && picture.Node.GetComponentInParent<MonsterHpUI>() is { } bar
                && (within is null || picture.Node.IsUnder(within))
                && named.Add(bar)
            )
                yield return $"the bar {Describe(picture)} is cut by the screen's edge";
    }

    /// <summary>
    /// A worker's words in a speech bubble that another bubble's box is drawn on, however little of them: the words of
    /// workers who cry out together at one place, the later box over the end of the earlier words, read as one muddle.
    /// </summary>
    private static IEnumerable<string> CriesOnCries(List<DrawnPiece> pieces, Node? within)
    {
        var boxes = new List<(int Index, DialogWorld Cry, Area Box)>();
        for (var i = 0; i < pieces.Count; i++)
            if (
                pieces[i] is { Drawer: Image box, Alpha: >= Opaque, Area.IsEmpty: false } piece
                && box.Node.GetComponentInParent<DialogWorld>() is { Bubble: { ChildCount: > 0 } bubble } cry
                && box.Node == bubble.Child(0)
            )
                boxes.Add((i, cry, piece.Area));
        for (var i = 0; i < pieces.Count; i++)
        {
            if (
                pieces[i] is not { Drawer: Text words } piece
                || !IsReadable(piece)
                || IsUnfolding(words.Node)
                || words.Node.GetComponentInParent<DialogWorld>() is not { } own
                || within is not null && !words.Node.IsUnder(within)
            )
                continue;
            foreach (var (index, cry, box) in boxes)
                if (index > i && cry != own && !box.Intersect(piece.Area).IsEmpty)
                {
                    yield return $"the words \"{words.Value}\" at {words.Node} lie under the bubble \"{cry.msgLabel.Value}\" at {cry.Node}";
                    break;
                }
        }
    }

    /// <summary>
    /// A speech bubble whose speaker stands in view but that points at nothing, neither by a tail nor by a leader, as a
    /// bubble that made way below the words before it once did: three such cries at one place read as anyone's.
    /// </summary>
    private static IEnumerable<string> CriesThatPointAtNothing(IEnumerable<DrawnPiece> pieces, Node? within)
    {
        var screen = new Area(Vector2.Zero, Screen.Size);
        foreach (var piece in pieces)
            if (
                piece.Drawer is Text words
                && IsReadable(piece)
                && !IsUnfolding(words.Node)
                && words.Node.GetComponentInParent<DialogWorld>() is { } cry
                && cry.Node.GetComponent<TailToTheSpeaker>() is { Shown: false }
                && screen.Contains(cry.Node.Rect.ScreenArea.Centre)
                && (within is null || words.Node.IsUnder(within))
            )
                yield return $"the bubble \"{words.Value}\" at {cry.Node} points at nothing, though its speaker is in view";
    }

    /// <summary>
    /// A bubble over the map, a warning's or a gift's, drawn on another one, as the basket's on a crate's at the forest's
    /// edge: the one beneath cannot be made out, nor tapped where it is seen.
    /// </summary>
    private static IEnumerable<string> BubblesOnBubbles(IEnumerable<DrawnPiece> pieces, Node? within)
    {
        var faces = new List<(Image Face, Area Area)>();
        foreach (var piece in pieces)
            if (
                piece is { Drawer: Image face, Alpha: >= Opaque, Area.IsEmpty: false }
                && IsBubblesFace(face.Node)
                && (within is null || face.Node.IsUnder(within))
            )
                faces.Add((face, piece.Area));
        for (var i = 0; i < faces.Count; i++)
        for (var j = i + 1; j < faces.Count; j++)
            if (faces[i].Area.Overlaps(faces[j].Area))
                yield return $"the bubble {Describe(faces[j].Face)} lies on the bubble {Describe(faces[i].Face)}";
    }

    /// <summary>The face of a bubble over the map, a warning's or a gift's, which is read as a sign.</summary>
    private static bool IsBubblesFace(Node node) =>
        node.GetComponentInParent<SlidingBubble>() switch
        {
            WarningBubble warning => node == warning.m_MySelfBtn.Node,
            WUIBox gift => node == gift.getBox.Node,
            _ => false,
        };

    /// <summary>Within so many pixels of the screen's edge, a bubble has slid in along it.</summary>
    private const float EdgeRoom = 12;

    /// <summary>A building's tap box as the camera sees it.</summary>
    private static Area BoxOf(BuildingBase building) =>
        SheetPlace.TapBox(building, Area.Around(Camera.Main!.WorldToScreen(building.Node.Position).XY, Vector2.Zero));

    /// <summary>
    /// Within these shares of its letters' height of another gain, across and up or down, a gain touches it: nearer,
    /// lines one above the other read as one block of words, and gains side by side as one line.
    /// </summary>
    private static readonly Vector2 GainsApart = new(1.2f, 0.8f);

    /// <summary>The gain's line or the plot's gain that a node belongs to; none for any other widget.</summary>
    private static Node? GainOf(Node node) =>
        node.GetComponentInParent<FlutterText>() is { Line: not null } line ? line.Node
        : node.GetComponentInParent<AddResPop>() is { } pop ? pop.Node
        : null;

    /// <summary>A gain's words with the item's icon that stands level with them in their row.</summary>
    private static Area RowOf(DrawnPiece words, ILookup<Node, Area> pictures)
    {
        var row = words.Area;
        if (words.Drawer.Node.Parent is { } parent)
            foreach (var icon in pictures[parent])
                if (
                    icon.Height <= 3 * words.Area.Height
                    && icon.Centre.Y >= words.Area.Min.Y
                    && icon.Centre.Y <= words.Area.Max.Y
                )
                    row = Union(row, icon);
        return row;
    }

    /// <summary>
    /// A wrapped text whose lines cut one of the game's own names or common words, as "幸存者" into "幸" and "存者", where
    /// its box could have kept more of them whole in as many lines, or a common word whole in place of a name.
    /// </summary>
    private static IEnumerable<(Text, string)> NeedlesslyCutWords(IReadOnlyList<DrawnPiece> pieces)
    {
        foreach (var piece in pieces)
            if (piece.Drawer is Text text && IsReadable(piece) && text.CutWords() is (var words, Needlessly: true))
                yield return (
                    text,
                    $"\"{text.Value}\" at {text.Node} cuts {string.Join(", ", words.Select(word => $"\"{word}\""))} across its lines, though as many lines could keep more of them whole"
                );
    }

    /// <summary>
    /// Counts in the run's figures every one of the game's own names and common words that a readable text on screen
    /// cuts across its lines, where its box could have kept it whole or not (<c>cutWords</c>, and
    /// <c>cutWordsNeedlessly</c>), and lists them with their texts (<c>cutWordsSeen</c>).
    /// </summary>
    public static void NoteCutWords(this Player player)
    {
        foreach (var piece in Canvas.DrawnPieces())
            if (
                piece.Drawer is Text text
                && IsReadable(piece)
                && text.CutWords() is ({ Count: > 0 } words, var needlessly)
            )
                foreach (var word in words)
                    player.CutWordsSeen[$"{word} in \"{text.Value}\""] = needlessly;
        player.Report("cutWords", player.CutWordsSeen.Count);
        player.Report("cutWordsNeedlessly", player.CutWordsSeen.Count(cut => cut.Value));
        player.Report("cutWordsSeen", string.Join("; ", player.CutWordsSeen.Keys));
        player.NoteWraps();
    }

    /// <summary>
    /// Lists in the run's figures every place where a readable text of Chinese on screen wraps, as the line that ends
    /// there over the first characters of the next (<c>wrapsSeen</c>, with their number in <c>wraps</c>), so that a
    /// reader can look for a word that no list keeps whole and that a line cuts.
    /// </summary>
    private static void NoteWraps(this Player player)
    {
        foreach (var piece in Canvas.DrawnPieces())
            if (piece.Drawer is Text { Wrap: true } text && IsReadable(piece) && HasChinese(text.Value))
            {
                var lines = text.Lines();
                for (var i = 0; i + 1 < lines.Count; i++)
                    if (lines[i].Wraps)
                        player.WrapsSeen.Add(
                            $"{lines[i].Words}|{lines[i + 1].Words[..Math.Min(4, lines[i + 1].Words.Length)]}"
                        );
            }
        player.Report("wraps", player.WrapsSeen.Count);
        player.Report("wrapsSeen", string.Join(" ; ", player.WrapsSeen));
    }

    private static bool HasChinese(string value)
    {
        for (var i = 1; i < value.Length; i++)
            if (value[i - 1] is >= '\u4E00' and <= '\u9FFF' && value[i] is >= '\u4E00' and <= '\u9FFF')
                return true;
        return false;
    }

    private static Area Union(Area one, Area other) =>
        new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    private static IEnumerable<(Text, string)> SmallWorldTexts(IReadOnlyList<DrawnPiece> pieces)
    {
        // As at the view with which a chapter opens in this shape of window, an upright one drawn further back: the zoom
        // and the lens that draws the view out over an upright sheet or a lesson's talk, which shrink the words for a
        // while, are undone; the lens only where it shrinks them, as the passing texts keep their size through it.
        var first = GameScenes.FirstZoomIn(Screen.Size);
        var view = Camera.Main?.Node.GetComponentInParent<CameraController>();
        var (zoom, lens) = (view?.Zoom ?? first, view?.Lens ?? 1);
        foreach (var piece in pieces)
        {
            if (
                piece.Drawer is not Text text
                || !IsReadable(piece, Faint)
                || !IsOverTheWorld(text.Node)
                || IsPoppingIn(text.Node) && !IsNumber(text) && !IsBarsFigure(text)
            )
                continue;
            // Widgets on a world canvas shrink as the camera backs away; the bars over the buildings shrink too, by the
            // share that they show, down to their floor; the others keep their size.
            // A fighter's bar keeps the first zoom's size in a view wheeled nearer.
            var em = piece.InWorld
                ? piece.PixelSize
                    * (IsBarsFigure(text) ? MathF.Max(zoom, first) : zoom)
                    * (KeepsItsSizeThroughTheLens(text.Node) ? 1 : lens)
                    / first
                : piece.PixelSize;
            if (
                !piece.InWorld
                && text.Node.GetComponentInParent<ShrinksWithTheView>() is { Node.LocalScale.Y: > 0 } shrinks
            )
                em /= MathF.Min(shrinks.Node.LocalScale.Y, 1);
            if (em * Typeface.CapHeight < SmallestWorldLetters - 0.5f)
                yield return (text, $"{em * Typeface.CapHeight:0} px high \"{text.Value}\" at {text.Node}");
        }
    }

    /// <summary>
    /// The screen's moments whose words a player must read as they come, wherever they stand: the tutorial's overlay
    /// (the unlock scene, the lessons' hints and hands), a raid's banners, a reward's card as a chest reveals it, the
    /// expedition's foe with its hit points and the spoils of its victory, and the line under the search's button.
    /// </summary>
    private static IEnumerable<Node> ScreenMoments()
    {
        foreach (var guide in Scene.FindComponents<NovicGuidePanel>())
            yield return guide.Node;
        foreach (var pointer in Scene.FindComponents<GuidePointer>())
            yield return pointer.Node;
        foreach (var raid in Scene.FindComponents<MonsterInbreakPanel>())
            yield return raid.Tips_obj;
        foreach (var card in Scene.FindComponents<RewardAniItem>())
            yield return card.Node;
        foreach (var expedition in Scene.FindComponents<PlayNewLevel>())
        {
            yield return expedition.Boss_obj;
            yield return expedition.succeed;
        }
        foreach (var search in Scene.FindComponents<UISearchPop>())
        {
            yield return search.GnTips_Text.Node;
            yield return search.GnTips2_Text.Node;
        }
    }

    /// <summary>What <see cref="SmallScreenWords(IReadOnlyList{DrawnPiece})"/> names in the present picture.</summary>
    public static List<string> SmallScreenWords() =>
        [.. SmallScreenWords(Canvas.DrawnPieces()).Select(small => small.Item2)];

    /// <summary>
    /// Every text of the screen's moments whose capitals stand under <see cref="SmallestWorldLetters"/> pixels on
    /// screen, as the words over the world are measured: a size in canvas units shrinks with the window's height, and
    /// at 1280 x 720 the unlock scene's hint stood 13 pixels high.
    /// </summary>
    private static IEnumerable<(Text, string)> SmallScreenWords(IReadOnlyList<DrawnPiece> pieces)
    {
        var moments = ScreenMoments().Where(node => node is { IsActive: true }).ToList();
        if (moments.Count == 0)
            yield break;
        foreach (var piece in pieces)
        {
            if (
                piece.InWorld
                || piece.Drawer is not Text text
                || text.Value.Trim().Length == 0
                || !IsReadable(piece, Opaque)
                || !moments.Any(moment => text.Node == moment || text.Node.IsUnder(moment))
            )
                continue;
            var em = piece.PixelSize;
            if (em * Typeface.CapHeight < SmallestWorldLetters - 0.5f)
                yield return (
                    text,
                    $"{em * Typeface.CapHeight:0} px high on the screen \"{text.Value}\" at {text.Node}"
                );
        }
    }

    private static bool KeepsItsSizeThroughTheLens(Node node) =>
        node.GetComponentInParent<WorldCanvas>() is { KeepsItsSizeThroughTheLens: true };

    private static IEnumerable<(Text Text, string Why, Component Cover)> CoveredTexts(IReadOnlyList<DrawnPiece> pieces)
    {
        var units = pieces.Select(piece => UnitOf(piece.Drawer.Node)).ToList();
        // What a dialog's backdrop dims is not what the player reads while the dialog is open.
        var behind = pieces.Select((piece, index) => IsBackdrop(piece) ? index : 0).DefaultIfEmpty().Max();
        var growing = pieces.Select(piece => IsGrowing(piece.Drawer.Node)).ToList();
        for (var below = 0; below < pieces.Count; below++)
        {
            if (pieces[below].Drawer is not Text text || !IsReadable(pieces[below]) || growing[below])
                continue;
            // A panel that dims the window dims all the play behind it, and the raid's countdown with it: standing
            // bright over that dimming, it reads as part of the panel. Only the raid's banner, a notice, comes over it.
            if (IsOfTheRaid(text.Node) && !IsOfTheBanner(text.Node) && DimmingBelow(pieces, below) is { } window)
            {
                yield return (
                    text,
                    $"\"{text.Value}\" at {text.Node} stands bright over the dimming of {window.Drawer.Node.GetComponentInParent<UIBase>()!.GetType().Name}",
                    window.Drawer
                );
                continue;
            }
            // What a raid shows is read whatever the player has opened: the dimming of another panel may not lie on its
            // banner, nor an open panel's box on its banner or its countdown, but where a panel dims the window.
            if (IsOfTheRaid(text.Node) && HiddenByAnotherPanel(pieces, units, below) is { } hider)
            {
                yield return (text, $"\"{text.Value}\" at {text.Node} under {Describe(hider.Drawer)}", hider.Drawer);
                continue;
            }
            // But the display's figures, its stock, day and prosperity, show through the dimming and are read beside the
            // dialog, as a price is: a notice that comes over the dialog may not lie on them. Where the dialog leaves no
            // room, its buttons' captions are what it may cover.
            var dimmed = below < behind;
            if (dimmed && (text.Node.GetComponentInParent<UIBase>() is not UIMain || !text.Value.Any(char.IsDigit)))
                continue;
            var letters = pieces[below].Area;
            if (IsUnderAnOpenPanel(pieces, units, below))
                continue;
            for (var above = below + 1; above < pieces.Count; above++)
            {
                var (cover, unit) = (pieces[above], units[above]);
                // A panel that the player opened may cover the world and the display, but not a notice for its time;
                // and its own fixed parts, as a title over a map, may not lie on the rows that it scrolls beneath them.
                // A damage number grows where it will stand, and is read there a few frames on: it covers what lies
                // where its words come to rest, at once, as the eye sees it land there whatever moves off it after.
                // Passed over as a burst, "-26" popped up on a cry's words again and again, and the cry hopped off
                // each before the second look.
                var coming = growing[above] && ComesToRestOn(cover) is { } rest ? rest : (Area?)null;
                if (
                    dimmed && (above < behind || !IsNotice(unit))
                    || unit == units[below] && !IsScrolledUnder(text.Node, cover.Drawer.Node)
                    || growing[above] && coming is null
                    || cover.Alpha < Opaque
                    || unit != units[below]
                        && !(IsPassing(unit) || IsNotice(units[below]) || IsAdvice(cover.Drawer.Node))
                    || !CarriesWords(cover)
                        && !IsSpilledGood(cover.Drawer.Node)
                        && !(IsFightersBar(cover.Drawer.Node) && IsGainsWords(text))
                )
                    continue;
                var covers = coming ?? cover.Area;
                var shared = letters.Intersect(covers);
                // Letters over letters muddle both: the share counts of the smaller of the two texts.
                var smaller =
                    cover.Drawer is Text && (coming is not null || IsReadable(cover))
                        ? Smaller(letters, covers)
                        : letters;
                if (shared.IsEmpty || shared.Width * shared.Height < CoveredShare * smaller.Width * smaller.Height)
                    continue;
                yield return (text, $"\"{text.Value}\" at {text.Node} under {Describe(cover.Drawer)}", cover.Drawer);
                break;
            }
        }
    }

    /// <summary>
    /// Whether a text lies wholly under the box of a panel that the player opened, as a gain's line under a sheet: it is
    /// not seen, so nothing else lies on what the player reads.
    /// </summary>
    private static bool IsUnderAnOpenPanel(IReadOnlyList<DrawnPiece> pieces, List<Node> units, int below)
    {
        var letters = pieces[below].Area;
        for (var above = below + 1; above < pieces.Count; above++)
            if (
                pieces[above] is { Drawer: Image, Alpha: >= Solid } box
                && box.Area.Intersect(letters) == letters
                && units[above] != units[below]
                && !IsPassing(units[above])
                && !IsAdvice(box.Drawer.Node)
            )
                return true;
        return false;
    }

    /// <summary>A text of the raids' panel outside the window of the wave, which the player opens over the rest.</summary>
    private static bool IsOfTheRaid(Node text) =>
        UIMgr.Existing?.GetUIByShowingUIDic<MonsterInbreakPanel>() is { } raid
        && text.IsUnder(raid.Node)
        && !text.IsUnder(raid.InvesDesPanel_obj);

    /// <summary>
    /// The backdrop of another panel's dialog that dims a text, or the box of another panel that the player opened which
    /// lies wholly over it; none where neither does.
    /// </summary>
    private static DrawnPiece? HiddenByAnotherPanel(IReadOnlyList<DrawnPiece> pieces, List<Node> units, int below)
    {
        var panel = pieces[below].Drawer.Node.GetComponentInParent<UIBase>();
        for (var above = below + 1; above < pieces.Count; above++)
            if (
                IsBackdrop(pieces[above])
                && pieces[above].Drawer.Node.GetComponentInParent<UIBase>() is var other
                && other != panel
                && IsOfTheBanner(pieces[below].Drawer.Node)
            )
                return pieces[above];
        var letters = pieces[below].Area;
        for (var above = below + 1; above < pieces.Count; above++)
            if (
                pieces[above] is { Drawer: Image, Alpha: >= Solid } box
                && box.Area.Intersect(letters) == letters
                && box.Drawer.Node.GetComponentInParent<UIBase>() is { } other
                && other != panel
                && (IsOfTheBanner(pieces[below].Drawer.Node) || !ClearSpot.Dims(other))
                && !IsPassing(units[above])
                && !IsAdvice(box.Drawer.Node)
            )
                return box;
        return null;
    }

    /// <summary>Whether a text is of the raid's banner, which comes and goes over the play as a notice does.</summary>
    private static bool IsOfTheBanner(Node text) => RaidsBanner is { } banner && text.IsUnder(banner);

    /// <summary>
    /// The backdrop of a panel that dims the window drawn before a text of another panel, which the text then stands
    /// over; none if none is.
    /// </summary>
    private static DrawnPiece? DimmingBelow(IReadOnlyList<DrawnPiece> pieces, int text)
    {
        var own = pieces[text].Drawer.Node.GetComponentInParent<UIBase>();
        for (var under = text - 1; under >= 0; under--)
            if (
                IsBackdrop(pieces[under])
                && pieces[under].Drawer.Node.GetComponentInParent<UIBase>() is { } panel
                && panel != own
                && ClearSpot.Dims(panel)
            )
                return pieces[under];
        return null;
    }

    /// <summary>So opaque, a panel's box hides what lies under it.</summary>
    private const float Solid = 0.99f;

    /// <summary>
    /// Whether a text lies in what a scroll moves, and a widget drawn over it is of the same panel but stands still
    /// outside the scroll, as a title or a row of buttons over a map that fills the panel.
    /// </summary>
    private static bool IsScrolledUnder(Node text, Node cover)
    {
        for (var at = text.Parent; at is not null; at = at.Parent)
            if (at.GetComponent<ScrollView>() is { } scroll)
                return !cover.IsUnder(scroll.Node) && text.IsUnder(scroll.Content.Node);
        return false;
    }

    /// <summary>
    /// A widget over the world that is still growing from nothing into its size, as a damage number pops up from its
    /// fighter: it is small and passes over what lies near for that moment only. The pool hands the same text to the
    /// next number, so the second look cannot tell it from the one before. A line that unfolds only across keeps its
    /// height and counts, as do words that keep their size under a bar drawn smaller.
    /// </summary>
    private static bool IsGrowing(Node node)
    {
        // A widget drawn smaller for good, whose words are scaled back to their own size, is not growing: what counts
        // is the scale of the words themselves.
        return IsOverTheWorld(node) && ScaleOfTheWords(node).Y < 0.99f;
    }

    /// <summary>
    /// A widget over the world in the first part of its growth from nothing, a burst rather than words, as a plot's gain
    /// that pops up: from <see cref="ReadFrom"/> of its size on, its words are read, and must be large enough, for the
    /// rest of its growth as at its size. A damage number is read from its first picture, as it pops up many times a
    /// second in a fight, and the eye reads each where it lands: passed over as a burst, "-26" on the raiders' ship
    /// stood ten pixels high in picture after picture of the picture book's raid.
    /// </summary>
    private static bool IsPoppingIn(Node node) => IsOverTheWorld(node) && ScaleOfTheWords(node).Y < ReadFrom;

    /// <summary>The share of its size from which a widget that grows from nothing is read.</summary>
    private const float ReadFrom = 0.75f;

    /// <summary>
    /// The share of its size from which a damage number that grows is read with a number that it passes over: it
    /// crosses in a few frames, too soon for a second look, so it counts at once.
    /// </summary>
    private const float CrossesFrom = 0.5f;

    private static bool IsNumber(Text text) => text.Node.GetComponentInParent<WoundedText>()?.hitText == text;

    /// <summary>
    /// A hit-point bar's figure, which never grows from nothing: the bar shows whole at once, so a figure at a smaller
    /// scale than its own is drawn small, not popping in. Under an animal's bar, which is drawn at two thirds of its size,
    /// a figure left at the bar's scale, "20/30" 13 pixels high in a hunt's first picture, was passed over as a burst.
    /// </summary>
    private static bool IsBarsFigure(Text text) => text.Node.GetComponentInParent<MonsterHpUI>()?.text == text;

    /// <summary>Where a damage number's words come to rest while it grows; none for any other piece.</summary>
    private static Area? ComesToRestOn(DrawnPiece piece) =>
        piece.Drawer is Text text
        && text.Node.GetComponentInParent<WoundedText>() is { } number
        && number.hitText == text
            ? number.WordsAtRest
            : null;

    /// <summary>Marks a damage number that passes over another as it grows: it counts at once.</summary>
    private const float PassesOver = -2;

    /// <summary>
    /// Fails on a text over the world, among those that <paramref name="counts"/>, that stands under <see
    /// cref="SmallestWorldLetters"/> pixels at the chapter's first zoom at any frame of so many seconds from now, from the
    /// moment its words are read: a damage number pops up and is gone within a second, so no picture of it taken at one
    /// moment tells how it looks through its life.
    /// </summary>
    public static void CheckWorldTextsLegibleFor(this Player player, double seconds, Func<Text, bool> counts)
    {
        var small = new List<string>();
        for (var end = player.Seconds + seconds; player.Seconds < end; player.WaitFrames(1))
            small.AddRange(
                from problem in SmallWorldTexts(Canvas.DrawnPieces())
                where counts(problem.Item1)
                select problem.Item2
            );
        player.Check(
            small.Count == 0,
            $"every text over the world is at least {SmallestWorldLetters} px high at each frame; these are not: {string.Join(", ", small.Distinct().Take(12))}"
        );
    }

    /// <summary>A widget over the world that is still unfolding across, as a speech bubble does as it comes.</summary>
    private static bool IsUnfolding(Node node)
    {
        return IsOverTheWorld(node) && ScaleOfTheWords(node).X < 0.99f;
    }

    /// <summary>The scale at which a widget's words are drawn, within the canvas that holds them.</summary>
    private static Vector3 ScaleOfTheWords(Node node)
    {
        var scale = Vector3.One;
        for (
            var at = node;
            at is not null && at.GetComponent<WorldCanvas>() is null && at.GetComponent<Canvas>() is null;
            at = at.Parent
        )
            scale *= at.LocalScale;
        return scale;
    }

    private static Area Smaller(Area one, Area other) =>
        one.Width * one.Height <= other.Width * other.Height ? one : other;

    /// <summary>
    /// The guide's line of advice, which stands over the play while the player goes on under it, and so is read beside
    /// the display's words rather than instead of them.
    /// </summary>
    private static bool IsAdvice(Node node) =>
        node.GetComponentInParent<GuideLayer>() is { Tips_obj: var advice } && node.IsUnder(advice);

    /// <summary>A toast, or a line of one: a panel of its own that comes and goes by itself, over the world.</summary>
    private static bool IsNotice(Node unit) =>
        unit.GetComponentInParent<UIBase>() is { } panel and not (UIMain or WorldUIPanel) && IsPassing(unit);

    private static bool IsBackdrop(DrawnPiece piece) =>
        piece.Drawer is Image { BlocksPointer: true }
        && piece.Alpha > 0.2f
        && piece.Area.Width * piece.Area.Height > 0.8f * Screen.Size.X * Screen.Size.Y;

    private static bool IsReadable(DrawnPiece piece, float least = Opaque) =>
        piece.Drawer is Text text
        && text.Value.Trim().Length > 0
        && piece.Alpha >= least
        && !piece.Area.IsEmpty
        && piece.Area.Overlaps(new Area(Vector2.Zero, Screen.Size));

    /// <summary>
    /// What shows and goes as one: a panel, one of the widgets over the world, or one line of a panel that shows several
    /// at once, such as the toasts of the tasks or the banners of the gains.
    /// </summary>
    private static Node UnitOf(Node node)
    {
        var banner = RaidsBanner;
        for (var at = node; at is not null; at = at.Parent)
        {
            var parent = at.Parent;
            // A gain's banner comes and goes by itself, one for each gain, though they share the shower's layer.
            if (at == banner || at.GetComponent<AddResAnim>() is not null)
                return at;
            if (at.GetComponent<UIBase>() is not null || parent is null)
                return at;
            if (
                parent.GetComponent<WorldUIPanel>() is not null
                || parent.Parent?.GetComponent<WorldUIPanel>() is not null
            )
                return at;
            if (parent.GetComponent<UIBase>() is not null && IsOwnLine(at))
                return at;
            if (at.GetComponent<RectFrame>() is not null && parent.GetComponent<RectFrame>() is null)
                return at;
        }
        return node;
    }

    /// <summary>
    /// The banner of a raid's turning point, which comes and goes by itself over the play, though the raid's panel that
    /// holds it stays open with a button: it may cover nothing that is read.
    /// </summary>
    private static Node? RaidsBanner => UIMgr.Existing?.GetUIByShowingUIDic<MonsterInbreakPanel>()?.Tips_obj;

    /// <summary>A line that a panel spawns for itself carries a component of the game's own.</summary>
    private static bool IsOwnLine(Node node) =>
        node.Components.Any(component => component.GetType().Assembly == typeof(UIBase).Assembly);

    private static bool IsOverTheWorld(Node unit) =>
        unit.GetComponentInParent<WorldUIPanel>() is not null || unit.GetComponentInParent<UIBase>() is null;

    /// <summary>
    /// What comes and goes by itself, or always stands there: not a panel that the player opened, nor the explanation
    /// that a click on a row opens over the rows beside it until the next click.
    /// </summary>
    private static bool IsPassing(Node unit) =>
        unit == RaidsBanner
        || unit.GetComponentInParent<UIBase>() switch
        {
            null or UIMain or WorldUIPanel => true,
            UIIntroduce => false,
            var panel => !panel.Node.GetComponentsInChildren<Control>().Any(control => control.Node.IsActive),
        };

    /// <summary>
    /// A text, or a plate behind one, which hides what lies beneath for the sake of its own words; or a sign over the
    /// world, such as a worker's mark of need or the face of a full store's bubble, which the player reads as much as
    /// words: a worker's words under a store's bubble lost their first word, and nothing named it.
    /// </summary>
    private static bool CarriesWords(DrawnPiece piece)
    {
        if (piece.Drawer is Text words)
            return words.Value.Trim().Length > 0;
        var screen = Screen.Size.X * Screen.Size.Y;
        if (piece.Drawer is not Image || piece.Area.Width * piece.Area.Height >= screen / 2)
            return false;
        return piece
                .Drawer.Node.GetComponentsInChildren<Text>()
                .Any(text => text.Node.IsActive && text.Value.Trim().Length > 0)
            || (IsSign(piece.Drawer.Node) || IsBubblesFace(piece.Drawer.Node))
                && piece.Area.Width * piece.Area.Height < screen * LargestSign;
    }

    /// <summary>
    /// A worker's mark of need, over the worker's head. The bars and bubbles over the buildings, the survivors' camp's
    /// badge, a fight's figures and the loads that workers bring in are not counted here.
    /// </summary>
    private static bool IsSign(Node node) => MapCWMgr.Existing?.ai_tips_Tran is { } marks && node.IsUnder(marks);

    /// <summary>
    /// A piece of the goods that a robbed building spills, which flies up through the loss's line over the building: a
    /// log drawn over the line's "-1" hid half of it, though it carries no words of its own.
    /// </summary>
    private static bool IsSpilledGood(Node node) => node.GetComponentInParent<DropItem_Mont>() is not null;

    /// <summary>
    /// A piece of a fighter's hit-point bar, which hides what it is drawn over though its figure has given way to the
    /// crowd: a raider's plate across the "-3" of what was taken from a camp left only its minus.
    /// </summary>
    private static bool IsFightersBar(Node node) =>
        node.GetComponentInParent<MonsterHpUI>() is not null && !IsLeader(node);

    /// <summary>The thin leader from a bar or a cry to what it stands for, which is no part of the bar.</summary>
    private static bool IsLeader(Node node) => node.Parent?.GetComponent<RunsUnderControls>() is not null;

    /// <summary>A sign over the world is at most this share of the screen; beyond, it is a backdrop or a shade.</summary>
    private const float LargestSign = 0.02f;

    private static string Describe(Component drawer) =>
        drawer is Text text ? $"\"{text.Value}\" at {text.Node}" : $"{drawer.GetType().Name} at {drawer.Node}";
}
