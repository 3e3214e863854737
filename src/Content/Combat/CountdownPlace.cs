using Beaconshore.Content.Ui.Hud;

namespace Beaconshore.Content.Combat;

/// <summary>
/// Keeps the raid's countdown in one place for each shape of window, where the display leaves room whatever it shows. In
/// a wide window that is at the right, just above the build button and below the column of the features' buttons: right
/// of the ship in port and the jetty in the views in which a player meets the first raid, the chapter's first view and
/// those that the tower's lesson and the tower's sheet leave, which show them at the foot of the window or left of its
/// middle. In an upright one those views leave the ship and the jetty across the lower half of the window, so it stands
/// narrower under the display's top at the right, over the column of the features' buttons, which begins lower to leave
/// it that place, and where no raider passes. It leaves that place only for an
/// open panel that covers it, as a building's sheet, the build menu or a dialog, and then off the panels' words, buttons
/// and boxes and the display's buttons and counters, and off the building whose sheet is open and the fight where there
/// is room: to a place that it stood at beside an earlier panel where that is clear, and else by the shortest way, which
/// in a wide window keeps to its edge at the right, up or down, rather than go across into the middle of the view. It
/// stays there while the place is clear of the panels, however the fight moves under it, and it comes back once they
/// have gone. It never follows the view: the landing, the fight, the toasts and the notices pass under it or keep off
/// it. While a lesson's talk shows it keeps off all that the talk may reach, so that it moves once for the
/// talk and not for each of its lines. Where its own banner lies on it, it fades
/// out under the banner, which says the same louder, and comes back once the banner has gone.
/// </summary>
internal sealed class CountdownPlace : Component
{
    /// <summary>From this width to height on, a window is wide: the bar's full width leaves the ship and the jetty clear.</summary>
    private const float RoomyAspect = 1.45f;

    /// <summary>Canvas units between the window's lower edge and the countdown in a wide window: just clear of the build button.</summary>
    private const float AboveButtons = 216;

    /// <summary>
    /// Its least size in a wide window, where its words take one line at the interface's least size over the bar: where
    /// they must be larger to read it grows with them (<see cref="FitTheWideWords"/>).
    /// </summary>
    public static readonly Vector2 WideSize = new(476, 90);

    /// <summary>
    /// Its size in a wide window, for the language, the chapter and the size of its words that it was found for: until it
    /// is found, its least.
    /// </summary>
    private static (Vector2 Size, int Language, int Chapter, float Words) _wide = (WideSize, -1, -1, 0);

    /// <summary>What a second line of its words adds to its height.</summary>
    private const float SecondLine = 30;

    /// <summary>
    /// Its widest in an upright window: narrow, beside the fire's warning under the top, where the first chapter's words
    /// keep to one line ("Pirates sail in") and the second's take two ("Frost creatures / sail in"), and right of the
    /// lighthouse's flame in the view with which the chapter opens. At home it is only as wide and as high as the
    /// chapter's words in the game's language need (<see cref="FitTheWords"/>).
    /// </summary>
    public static readonly Vector2 UprightSize = new(300, 90);

    /// <summary>The side of the raid's sign at the countdown's left, wide and upright.</summary>
    public const float WideSign = 76;

    private const float UprightSign = 44;

    /// <summary>
    /// The room inside its edges, wide and upright: upright the margins are tighter, so that the longest name of a
    /// raiding band ("Frost creatures") keeps to a line beside the sign, and the first chapter's words keep to one.
    /// </summary>
    public static readonly Insets WidePadding = new(14, 8, 20, 8);

    private static readonly Insets UprightPadding = new(8, 8, 12, 8);

    /// <summary>
    /// The size of its words, in canvas units: the interface's least, or more where that leaves their capitals under 16
    /// pixels, as the notices' words keep them. At 540 x 960 the countdown's words stood 14 pixels high, and at the least
    /// size they stood 13 pixels high at 1600 x 900 and 11 at 1280 x 720, beside notices whose words stood 16.
    /// </summary>
    private static float WordsSize => MathF.Max(Kits.Theme.SmallText, LeastWords);

    /// <summary>The size of the time at the bar's end in a wide window, in canvas units, as large as its words need too.</summary>
    private static float WideTimeSize => MathF.Max(Kits.Theme.BodyText, LeastWords);

    private static float LeastWords => NoticeWordsAtEveryShape.LeastEm / Canvas.PixelsPerUnit;

    /// <summary>Pictures between two searches: the panels that it makes way for come and go, not at once.</summary>
    private const int SearchEvery = 6;

    /// <summary>
    /// Pictures after the panels change in which it searches at every picture: a panel rises or pops in over some tenths
    /// of a second, and a place found as it came may lie on it once it stands.
    /// </summary>
    private const int WhilePanelsCome = 45;

    /// <summary>The picture in which the number of open panels last changed.</summary>
    private long _panelsChanged;

    private const float FadeSeconds = 0.15f;

    /// <summary>
    /// The move from its place that it keeps, in canvas units, and the window, panels and room over the buttons down the
    /// right that it was found with.
    /// </summary>
    private (Vector2 Shift, Vector2 Screen, int Panels, bool Made, long Frame)? _kept;

    /// <summary>The window of the last search, or the one in which it waits for the layout.</summary>
    private Vector2 _resized;

    /// <summary>The moves tried first, kept: it searches every few pictures all raid long.</summary>
    private readonly List<Vector2> _tried = [];

    /// <summary>
    /// The moves from home that it stood at beside the panels, in canvas units, the latest first: beside the tasks,
    /// a tower's sheet and the tasks again it had stood over the tasks, over the sheet at the top right and under the
    /// tasks, three places in a minute.
    /// </summary>
    private readonly List<Vector2> _stood = [];

    /// <summary>How many of the places that it stood at it comes back to.</summary>
    private const int PlacesKept = 3;

    /// <summary>
    /// In a wide window, how many units up or down each unit across counts as in its search: it keeps to the window's
    /// edge at the right, and beside a hospital's sheet, whose top stood high, it had gone across over the lighthouse's
    /// flame in the middle of the view.
    /// </summary>
    private const float AcrossCost = 4;

    /// <summary>
    /// The fight as the screen shows it: every raider's figure, every fighter whose bar shows from the bar down to its
    /// feet, and the damage numbers; but not while a dialog dims the window, which hides the fight under its dimming. A
    /// place that the countdown comes to keeps off it where there is room: beside a canteen's sheet "Under attack!" had
    /// stood over the fight at the archer tower that it counted down.
    /// </summary>
    private static readonly Action<List<Area>> TheFight = found =>
    {
        if (ClearSpot.DialogDims || Camera.Main is not { } camera)
            return;
        FightFigures.Add(found);
        if (MonsterController.Existing is { MonsterAiList: var raiders })
            // By index: it searches every few pictures all raid long.
            for (var i = 0; i < raiders.Count; i++)
                if (raiders[i].IsAlive() && raiders[i].Node.IsActive)
                    found.Add(Figure(camera, raiders[i].Node.Position, raiders[i].Node.Position + FigureHeight));
        if (MapCWMgr.Existing is not { Animal_Hp_Tran: { IsActive: true } fight } world)
            return;
        for (var i = 0; i < fight.ChildCount; i++)
            if (
                fight.Child(i).IsActive
                && world.FightParts.At(fight, i).Second is { alpha.Alpha: > 0, monster: { } fighter } bar
                && fighter.IsAlive()
                && bar.Node.Rect.ScreenArea is { IsEmpty: false } over
            )
            {
                var feet = camera.WorldToScreen(fighter.Node.Position).XY;
                found.Add(
                    new Area(
                        new Vector2(over.Min.X, MathF.Min(over.Min.Y, feet.Y)),
                        new Vector2(over.Max.X, MathF.Max(over.Max.Y, feet.Y))
                    )
                );
            }
    };

    /// <summary>From a fighter's feet to about where its bar stands over it, in metres.</summary>
    private static readonly Vector3 FigureHeight = new(0, 2, 0);

    /// <summary>A figure on screen, from its feet to its head, and as wide as two thirds of that.</summary>
    private static Area Figure(Camera camera, Vector3 feet, Vector3 head)
    {
        var (low, high) = (camera.WorldToScreen(feet).XY, camera.WorldToScreen(head).XY);
        var half = MathF.Abs(high.Y - low.Y) / 3;
        return new Area(
            new Vector2(MathF.Min(low.X, high.X) - half, MathF.Min(low.Y, high.Y)),
            new Vector2(MathF.Max(low.X, high.X) + half, MathF.Max(low.Y, high.Y))
        );
    }

    /// <summary>No notice moves it: a toast keeps off it as off any button, and its own banner fades it.</summary>
    private static readonly Func<Node, bool> NoNotice = _ => false;

    protected override void OnEnable()
    {
        _kept = null;
        _stood.Clear();
    }

    /// <summary>
    /// Where the countdown stands in a window of this shape while no panel covers it, from the middle of the window's
    /// lower edge to the middle of its own, in canvas units, and its size there.
    /// </summary>
    /// <remarks>The height is that of one line of words.</remarks>
    public static (Vector2 Place, Vector2 Size) Home(Vector2 screen)
    {
        var canvas = screen / Canvas.PixelsPerUnit;
        var upright = IsUpright(screen);
        var size = upright ? new Vector2(_fitted.Width, UprightSize.Y) : _wide.Size;
        var height = upright ? UprightHeight : size.Y;
        var above = upright ? canvas.Y - SheetPlace.TopHeight - UnderTheTop - height : AboveButtons;
        return (new Vector2(canvas.X / 2 - HudTemplate.Margin - size.X / 2, above), size);
    }

    /// <summary>Whether the countdown stands narrow under the display's top in a window of this shape.</summary>
    public static bool IsUpright(Vector2 screen) => screen.X / screen.Y < RoomyAspect;

    /// <summary>
    /// Upright, the room between the display's top and the countdown, which is the top's gap over the buttons down the
    /// right: the countdown stands where the first of them stood.
    /// </summary>
    private const float UnderTheTop = 10;

    /// <summary>
    /// How far the buttons down the right stand lower in an upright window while the countdown shows, to leave it its
    /// place under the top at the right: its height at home at two lines and the gap between two of the buttons. The room
    /// keeps that height where the words take one line, as in the first chapter: the buttons then stand where they stand in every
    /// language, and the bubbles over the homes at the colony's right end, which keep off them, keep their places too.
    /// </summary>
    public const int RoomAtTheRight = (int)(90 + SecondLine) + 20;

    /// <summary>Its height at home in an upright window: one line of words, or two where the chapter's need two.</summary>
    private static float UprightHeight => UprightHeightOf(_fitted.TwoLines);

    /// <summary>
    /// Its height upright at one line of words or two, and as much higher as its words and the bar under them need where
    /// the words stand larger than the interface's least to read, as at 540 x 960, where two lines of "Frost creatures /
    /// sail in" and the bar had stood 6 units taller than the room inside it.
    /// </summary>
    private static float UprightHeightOf(bool twoLines) =>
        twoLines
            ? MathF.Max(UprightSize.Y + SecondLine, _fitted.Needs.Two)
            : MathF.Max(UprightSize.Y, _fitted.Needs.One);

    /// <summary>
    /// Its width at home in an upright window, and whether its words take two lines there, for the language and the
    /// chapter that they were found for: until they are found, as wide and as high as it may be.
    /// </summary>
    /// <remarks>
    /// <c>Needs</c> is the height that one line of the words and two, with the bar under them, take inside its margins at
    /// the size that they were found at.
    /// </remarks>
    private static (
        float Width,
        bool TwoLines,
        int Language,
        int Chapter,
        float Words,
        (float One, float Two) Needs
    ) _fitted = (UprightSize.X, true, -1, -1, 0, (0, 0));

    /// <summary>
    /// Fits its home in an upright window to all that its words may say in this chapter and language: the least width
    /// at which the longest of them keeps to one line, where that is no wider than <see cref="UprightSize"/>; else the
    /// least at which each keeps to two lines, and it is two lines high. At one size for all of them it stands still as
    /// "Pirates sail in" turns into "Under attack!", and the buttons under it need not move; at one size for every
    /// language it stood as wide and as high in Chinese, whose words keep to one line, as the English two lines of
    /// "Pirates are / coming", with a blank line beside the bar under them.
    /// </summary>
    /// <remarks>
    /// The display asks it of the panel every picture, so that the buttons down the right leave the countdown its room
    /// before it first shows; it is found again only in another language or chapter, or where the words' size changes
    /// with the window's scale.
    /// </remarks>
    public static void FitTheWords(MonsterInbreakPanel panel)
    {
        var (language, chapter) = (PlayerDataMgr.Ins.data.playerGameLanguageID, PlayerDataMgr.Ins.GetCurChapterID());
        var size = WordsSize;
        if (_fitted.Language == language && _fitted.Chapter == chapter && _fitted.Words == size)
            return;
        var (words, countdown) = (panel.DownTimeDes_text, panel.TimeBG_obj);
        var font = words.FontSize;
        words.FontSize = size;
        var enemy = RaidRules.EnemyWord;
        string[] all = [.. Captions.Select(caption => LanguageMgr.GetNewTranstion(caption, enemy))];
        var (was, beside) = (words.Value, UprightSize.X - Room(countdown, UprightSize.X, wide: false));
        // Under the words the time keeps a bar of some 60 units beside it.
        var least = panel.DownTime_text.WidthOf("00:00") + 70;
        var line = words.PreferredHeight(float.MaxValue);
        float Widest(float lines)
        {
            var (low, high) = (least, Room(countdown, UprightSize.X, wide: false));
            foreach (var caption in all)
            {
                words.Value = caption;
                if (words.PreferredHeight(high) > lines * line + 0.5f)
                    return float.MaxValue;
            }
            while (high - low > 1)
            {
                var middle = (low + high) / 2;
                var fits = true;
                foreach (var caption in all)
                {
                    words.Value = caption;
                    fits &= words.PreferredHeight(middle) <= lines * line + 0.5f;
                }
                (low, high) = fits ? (low, middle) : (middle, high);
            }
            return MathF.Ceiling(high);
        }
        var one = Widest(1);
        var two = one < float.MaxValue ? one : Widest(2);
        (words.Value, words.FontSize) = (was, font);
        // Upright the time keeps the interface's body size beside the bar, which is lower than its line.
        var time = panel.DownTime_text;
        var bar = time.PreferredHeight(float.MaxValue) * Kits.Theme.BodyText / time.FontSize;
        var column = words.Node.Parent!.Require<Layout>().Spacing.Y;
        float Needs(int lines) => MathF.Ceiling(UprightPadding.Vertical + lines * line + column + bar);
        var needs = (Needs(1), Needs(2));
        _fitted =
            two < float.MaxValue
                ? (beside + two, one == float.MaxValue, language, chapter, size, needs)
                : (UprightSize.X, true, language, chapter, size, needs);
    }

    /// <summary>
    /// Fits its size in a wide window to its words where they must be larger than the interface's least to read, as in
    /// every wide window that players meet: as wide as the longest of all that they may say in this chapter and language
    /// needs to keep to one line beside the sign, and as much higher as the larger lines of words and time need. It keeps
    /// its least size where that is room enough. It is found again only in another language or chapter, or where the
    /// words' size changes with the window's scale.
    /// </summary>
    private static void FitTheWideWords(MonsterInbreakPanel panel)
    {
        var (language, chapter) = (PlayerDataMgr.Ins.data.playerGameLanguageID, PlayerDataMgr.Ins.GetCurChapterID());
        var size = WordsSize;
        if (_wide.Language == language && _wide.Chapter == chapter && _wide.Words == size)
            return;
        var words = panel.DownTimeDes_text;
        var (was, font) = (words.Value, words.FontSize);
        words.FontSize = Kits.Theme.SmallText;
        var leastLine = words.PreferredHeight(float.MaxValue);
        words.FontSize = size;
        var line = words.PreferredHeight(float.MaxValue);
        var longest = 0f;
        var enemy = RaidRules.EnemyWord;
        foreach (var caption in Captions)
        {
            words.Value = LanguageMgr.GetNewTranstion(caption, enemy);
            longest = MathF.Max(longest, words.PreferredWidth);
        }
        (words.Value, words.FontSize) = (was, font);
        // The time's line under them grows by as much for each unit that its figures grow past the body size.
        var timeGrows = (WideTimeSize - Kits.Theme.BodyText) * line / size;
        var beside = WideSize.X - Room(panel.TimeBG_obj, WideSize.X, wide: true);
        var width = MathF.Max(WideSize.X, MathF.Ceiling(beside + longest + 1));
        var height = MathF.Max(WideSize.Y, MathF.Ceiling(WideSize.Y + line - leastLine + timeGrows));
        _wide = (new Vector2(width, height), language, chapter, size);
    }

    /// <summary>What the countdown's words may say.</summary>
    internal static readonly TextRef[] Captions =
    [
        Texts.Raids.UnderAttack,
        Texts.Raids.SailIn,
        Texts.Raids.Landing,
        Texts.Raids.CoastClear,
        Texts.Raids.RaidersLeaving,
        Texts.Raids.RaidersBeaten,
    ];

    protected override void OnFrame()
    {
        GiveWayToTheBanner();
        var frame = Node.Require<RectFrame>();
        if (!IsUpright(Screen.Size) && Node.GetComponentInParent<MonsterInbreakPanel>() is { } panel)
            FitTheWideWords(panel);
        var (home, size) = Home(Screen.Size);
        var upright = IsUpright(Screen.Size);
        var panels = UIMgr.Ins.ShowingPanels.Count;
        // Upright, a place found while the buttons were still gliding down keeps off them where they no longer are: it
        // searches again in the picture in which it first shows, so that it shows at once where it stays, and a click
        // on it as it fades in is not left behind by a jump home.
        var made = RoomForTheCountdown.Made >= 1;
        if (_kept is { } last && last.Panels != panels)
            _panelsChanged = Time.Frame;
        if (
            _kept is var (kept, screen, shown, wasMade, searched)
            && screen == Screen.Size
            && shown == panels
            && wasMade == made
            && Time.Frame - searched < SearchEvery
            && Time.Frame >= searched
            && (Time.Frame - _panelsChanged >= WhilePanelsCome || Time.Frame < _panelsChanged)
        )
        {
            Fit(frame, upright && kept != Vector2.Zero ? AwayWidth : size.X);
            Show(frame, home + kept);
            return;
        }
        // A place found in another window is no place in this one; and in a window just resized the others stand where
        // they stood before, until the layout has followed at the end of the frame, so it waits at home until then.
        if (_kept?.Screen != Screen.Size)
        {
            _kept = null;
            _stood.Clear();
            if (_resized != Screen.Size)
            {
                _resized = Screen.Size;
                Fit(frame, size.X);
                Show(frame, home);
                return;
            }
        }
        var besidePanels = Place(home, size, upright, standing: null);
        var moved = besidePanels;
        // While a lesson's conversation shows it keeps off all that the conversation may reach as its lines come, not
        // only off the lines that show: beside the chest's lesson it had gone up three times as the lines came in.
        if (TheConversationShows)
        {
            // Once off the talk's reach it stays for the rest of the talk while no line lies on it, however the view
            // moves under it as the lesson frames what it speaks of.
            // Its lines rise over the display's buttons as they come in: it waits until they stand still.
            var stands = _kept?.Shift ?? Vector2.Zero;
            var spoken = Spoken(out _);
            if (spoken != _spoken.Lines)
                _spoken = (spoken, Time.Frame);
            if (Time.Frame - _spoken.Since < LinesSettle)
                moved = stands;
            else
            {
                moved =
                    _talking
                    && Search(home, stands, upright && stands != Vector2.Zero ? AwayWidth : size.X) == Vector2.Zero
                        ? stands
                        : Place(home, size, upright, TheConversation);
                _talking = true;
            }
        }
        else
            (_talking, _spoken) = (false, (null, 0));
        Fit(frame, upright && moved != Vector2.Zero ? AwayWidth : size.X);
        _kept = (moved, Screen.Size, panels, made, Time.Frame);
        Show(frame, home + moved);
        // Only a place that it stands at once the panels stand still: those that it passed as a sheet rose are no places.
        if (
            besidePanels != Vector2.Zero
            && besidePanels == moved
            && (Time.Frame - _panelsChanged >= WhilePanelsCome || Time.Frame < _panelsChanged)
        )
            Stood(moved);
    }

    /// <summary>
    /// The move from home off the panels, and off what <paramref name="standing"/> adds. Searched from its place at its
    /// own size, wherever it stands now. Upright, where it must leave home for a panel, it widens so that its words need
    /// a line less, as beside the build menu, which leaves a strip under the counters too low for two; widened, it is
    /// searched from home with its right edge where it was.
    /// </summary>
    private Vector2 Place(Vector2 home, Vector2 size, bool upright, Action<List<Area>>? standing)
    {
        var moved = Search(home, Vector2.Zero, size.X, standing);
        if (upright && moved != Vector2.Zero)
        {
            var widened = new Vector2((size.X - AwayWidth) / 2, 0);
            moved = widened + Search(home, widened, AwayWidth, standing);
        }
        return moved;
    }

    /// <summary>Whether it has found its place off a lesson's talk that still shows.</summary>
    private bool _talking;

    /// <summary>Where the lines of a lesson's talk last stood, and since which picture.</summary>
    private (Area? Lines, long Since) _spoken;

    /// <summary>Pictures in which the lines of a talk stand still before it finds its place off them.</summary>
    private const int LinesSettle = 12;

    /// <summary>Where the lines of a lesson's talk that show stand, together, and how many show.</summary>
    private static Area? Spoken(out int shown)
    {
        shown = 0;
        if (UIMgr.Existing?.GetUIByShowingUIDic<NovicGuidePanel>() is not { Blocking: { } layer })
            return null;
        Area? across = null;
        foreach (var box in layer.Boxes)
            if (box.Node.IsActive && box.Node.Rect.ScreenArea is { IsEmpty: false } at)
            {
                across = across is { } so ? new Area(Vector2.Min(so.Min, at.Min), Vector2.Max(so.Max, at.Max)) : at;
                shown++;
            }
        return across;
    }

    /// <summary>Whether a lesson's conversation shows over the play.</summary>
    private static bool TheConversationShows =>
        UIMgr.Existing?.GetUIByShowingUIDic<NovicGuidePanel>() is { Blocking.DialogBG_obj.IsActive: true };

    /// <summary>
    /// All that a lesson's conversation may reach: across as far as its lines that show, and up from the window's foot
    /// as high as its every line would stand, as its earlier lines go up for the next.
    /// </summary>
    private static readonly Action<List<Area>> TheConversation = found =>
    {
        if (UIMgr.Existing?.GetUIByShowingUIDic<NovicGuidePanel>() is not { Blocking: { } layer })
            return;
        var lines = layer.Boxes.Length;
        // Each line to come pushes those that show up by a line's room.
        if (Spoken(out var shown) is { } spoken)
            found.Add(
                new Area(
                    new Vector2(spoken.Min.X, 0),
                    new Vector2(
                        spoken.Max.X,
                        spoken.Max.Y + (lines - shown) * GuideLayer.TalkReach.Line * Canvas.PixelsPerUnit
                    )
                )
            );
    };

    /// <summary>Puts it at its place.</summary>
    private static void Show(RectFrame frame, Vector2 place)
    {
        if (frame.AnchoredPosition != place)
            frame.AnchoredPosition = place;
    }

    /// <summary>Keeps a move that it stood at, first among those that it comes back to.</summary>
    private void Stood(Vector2 moved)
    {
        for (var i = 0; i < _stood.Count; i++)
            if (Vector2.Distance(_stood[i], moved) < 1)
            {
                _stood.RemoveAt(i);
                break;
            }
        _stood.Insert(0, moved);
        if (_stood.Count > PlacesKept)
            _stood.RemoveAt(PlacesKept);
    }

    /// <summary>
    /// The upright countdown's width away from home, beside an open panel, where the first chapter's words keep to one
    /// line: that of its former place over the corner buttons.
    /// </summary>
    private const float AwayWidth = 372;

    /// <summary>
    /// The move, in canvas units, that takes it off the panels from a place at some move from home, at a width: the one
    /// that it stands at first, then those that it stood at before, and else the shortest.
    /// </summary>
    private Vector2 Search(Vector2 home, Vector2 fromHome, float width, Action<List<Area>>? standing = null)
    {
        var perUnit = Canvas.PixelsPerUnit;
        var place = home + fromHome;
        _tried.Clear();
        var stands = _kept?.Shift ?? Vector2.Zero;
        _tried.Add((stands - fromHome) * perUnit);
        // By index: it searches every few pictures, and an enumerator of the list would be made each time.
        for (var i = 0; i < _stood.Count; i++)
            if (_stood[i] != stands)
                _tried.Add((_stood[i] - fromHome) * perUnit);
        var height = Height(width, apply: false);
        var middle = Screen.Size.X / 2 + place.X * perUnit;
        var wanted = new Area(
            new Vector2(middle - width * perUnit / 2, place.Y * perUnit),
            new Vector2(middle + width * perUnit / 2, (place.Y + height) * perUnit)
        );
        var across = IsUpright(Screen.Size) ? 1 : AcrossCost;
        return ClearSpot.ShiftOffPanels(wanted, Node, _tried, NoNotice, TheFight, across, standing) / perUnit;
    }

    /// <summary>Gives it a width, with the sign, the margins and the lines of words that go with it.</summary>
    private void Fit(RectFrame frame, float width)
    {
        var wide = !IsUpright(Screen.Size);
        if (frame.Width != width || _fittedWide != wide)
        {
            _fittedWide = wide;
            frame.Width = width;
            Node.Child(0).Rect.Size = new Vector2(wide ? WideSign : UprightSign);
            Node.Require<Layout>().Padding = wide ? WidePadding : UprightPadding;
            // Upright it stands over the homes at the colony's right end, which show through a lighter glass, as
            // through the buttons' medallions under it; its words are outlined and read on either.
            Node.Require<Image>().Sprite = wide ? Frames.Glass : Frames.GlassLight;
        }
        if (
            Node.GetComponentInParent<MonsterInbreakPanel>() is { DownTimeDes_text: var words, DownTime_text: var time }
        )
        {
            if (words.FontSize != WordsSize)
                words.FontSize = WordsSize;
            // Upright the time keeps the interface's body size, which its narrow box was fitted to.
            var timeSize = wide ? WideTimeSize : Kits.Theme.BodyText;
            if (time.FontSize != timeSize)
                time.FontSize = timeSize;
        }
        var height = Height(width, apply: true);
        if (frame.Height != height)
            frame.Height = height;
    }

    /// <summary>Whether the sign, the margins and the glass given it are those of a wide window.</summary>
    private bool _fittedWide;

    /// <summary>
    /// Its height at a width: a line more where its words need two, and at home in an upright window two lines high
    /// whatever they say where any of the chapter's need two, so that it keeps one size there as "Frost creatures / sail in"
    /// turns into "Under attack!".
    /// </summary>
    private float Height(float width, bool apply) =>
        IsUpright(Screen.Size)
            ? UprightHeightOf(TakesTwoLines(Room(width), apply) || width == _fitted.Width && _fitted.TwoLines)
            : _wide.Size.Y + (TakesTwoLines(Room(width), apply) ? SecondLine : 0);

    /// <summary>The room for its words beside the sign at a width, in canvas units.</summary>
    private float Room(float width) => Room(Node, width, wide: !IsUpright(Screen.Size));

    private static float Room(Node countdown, float width, bool wide)
    {
        var layout = countdown.Require<Layout>();
        var padding = wide ? WidePadding : UprightPadding;
        return width - padding.Left - padding.Right - (wide ? WideSign : UprightSign) - layout.Spacing.X;
    }

    /// <summary>
    /// Whether its words are longer than the room beside its sign; where they are, they wrap in lines of about one
    /// length ("Frost creatures / sail in"), not a full line and a stray word.
    /// </summary>
    /// <param name="apply">Whether the words are given that width, or it is only asked.</param>
    private bool TakesTwoLines(float room, bool apply)
    {
        if (Node.GetComponentInParent<MonsterInbreakPanel>()?.DownTimeDes_text is not { } words)
            return false;
        var wraps = words.PreferredWidth > room + 0.5f;
        if (!apply)
            return wraps;
        var (rule, most) = wraps ? (SizeRule.Content, EvenLines.Width(words, room)) : (SizeRule.Fill, float.MaxValue);
        var frame = words.Node.Rect;
        if (frame.WidthRule != rule || frame.MaxSize.X != most)
            (frame.WidthRule, frame.MaxSize) = (rule, new Vector2(most, float.MaxValue));
        return wraps;
    }

    private void GiveWayToTheBanner()
    {
        var fade = Node.GetComponent<CanvasGroup>() ?? Node.AddComponent<CanvasGroup>();
        var panel = Node.GetComponentInParent<MonsterInbreakPanel>();
        var isUnder =
            panel is { Tips_obj: { IsActive: true } banner } && banner.Rect.ScreenArea.Overlaps(Node.Rect.ScreenArea);
        // The wave's window, which a tap on the countdown opens, ends on the same words and time: behind its dimming
        // the countdown said the time twice more, in its figure and its bar, three times at once.
        var isBehindItsWindow = panel is { InvesDesPanel_obj.ActiveSelf: true };
        fade.FadeTowards(isUnder || isBehindItsWindow ? 0 : 1, FadeSeconds);
        // Upright it shows once the buttons down the right have made way for it.
        if (RoomForTheCountdown.Made < 1)
            fade.Alpha = 0;
    }
}
