namespace Beaconshore.Playtest.Steps;

/// <summary>
/// Counts, in the pictures of a fight that a scenario watches, the fighters' bars whose figures cannot be read for the
/// crowd about them: hidden or lying where another fighter's bar or figure, a damage number or a critical blow's rays
/// stand on screen. A figure hidden for something else, as the screen's edge, does not count here.
/// </summary>
public static class FightBars
{
    /// <summary>Less opaque than this, a bar or a number is on its way in or out, and reads as nothing.</summary>
    private const float Seen = 0.5f;

    /// <summary>The pictures of a bar that stood whole on screen, counted once for each bar.</summary>
    public static int Bars { get; private set; }

    /// <summary>Of those, the pictures in which its figure could not be read for the crowd.</summary>
    public static int Crowded { get; private set; }

    /// <summary>Of those, the pictures in which a critical blow's rays lay on its figure, which showed.</summary>
    public static int RaysOnFigures { get; private set; }

    /// <summary>
    /// The pictures of a damage number, counted once for each, in which its words stood so far from where its fighter
    /// was struck that they read as another's (<see cref="Legibility.NumbersReach"/>).
    /// </summary>
    public static int NumbersFar { get; private set; }

    /// <summary>Of the pictures of a bar, those in which a damage number lay on or beside its figure.</summary>
    public static int UnderNumbers { get; private set; }

    /// <summary>
    /// Of the pictures of a bar, those in which its plate or figure lay on the display's buttons, words or pills, or in
    /// the band of its clock and counters, where the figure gives way or the drawing steps the bar off its place.
    /// </summary>
    public static int ByTheDisplay { get; private set; }

    /// <summary>
    /// Of the pictures of a bar, those in which it hung below its fighter, its plate's top under the fighter's feet on
    /// screen, where it reads as the bar of whatever stands beneath.
    /// </summary>
    public static int Below { get; private set; }

    /// <summary>
    /// Of the pictures of a bar, those in which it stood more than <see cref="FarShare"/> of the window's shorter side
    /// from the place over its fighter's head, at the end of a long leader.
    /// </summary>
    public static int FarOut { get; private set; }

    /// <summary>How far the bar that stood farthest from the place over its fighter's head stood, as a share of the window's shorter side.</summary>
    public static double Farthest { get; private set; }

    /// <summary>A leader longer than this share of the window's shorter side reads as running to somebody else.</summary>
    public const float FarShare = 0.2f;

    /// <summary>The longest that one bar's figure stayed unread for the crowd, in seconds.</summary>
    public static double LongestSeconds { get; private set; }

    /// <summary>The bars whose figures cannot be read, since when.</summary>
    private static readonly Dictionary<MonsterHpUI, double> Since = [];

    private static readonly List<(MonsterHpUI Bar, Area Plate, Area Letters)> Shown = [];
    private static readonly List<Area> Words = [];
    private static readonly List<Area> Rays = [];

    public static void Clear()
    {
        (Bars, Crowded, RaysOnFigures, LongestSeconds, NumbersFar, UnderNumbers, ByTheDisplay) = (0, 0, 0, 0, 0, 0, 0);
        (Below, FarOut, Farthest) = (0, 0, 0);
        Since.Clear();
    }

    /// <summary>
    /// Adds the figures to the scenario's: <c>bars</c>, <c>barsCrowded</c>, <c>barsCrowdedLongest</c>,
    /// <c>raysOnFigures</c>, <c>barsUnderNumbers</c>, <c>barsByTheDisplay</c>, <c>numbersFar</c>, <c>barsBelow</c>,
    /// <c>barsFarOut</c> and <c>barsFarthest</c>.
    /// </summary>
    public static void Report(Player player)
    {
        player.Report("bars", Bars);
        player.Report("barsCrowded", Crowded);
        player.Report("barsCrowdedLongest", Math.Round(LongestSeconds, 2));
        player.Report("raysOnFigures", RaysOnFigures);
        player.Report("barsUnderNumbers", UnderNumbers);
        player.Report("barsByTheDisplay", ByTheDisplay);
        player.Report("numbersFar", NumbersFar);
        player.Report("barsBelow", Below);
        player.Report("barsFarOut", FarOut);
        player.Report("barsFarthest", Math.Round(Farthest, 2));
    }

    /// <summary>Counts the picture just drawn, at so many seconds of play.</summary>
    public static void Count(double seconds)
    {
        if (!Host.Current.DrawsThisFrame || MapCWMgr.Existing is not { Animal_Hp_Tran: { IsActive: true } fight })
            return;
        Shown.Clear();
        Words.Clear();
        Rays.Clear();
        var screen = new Area(Vector2.Zero, Screen.Size);
        for (var i = 0; i < fight.ChildCount; i++)
        {
            var widget = fight.Child(i);
            if (!widget.IsActive)
                continue;
            if (
                widget.GetComponent<WoundedText>() is { alpha.Alpha: >= Legibility.NumberSeen } faint
                && Camera.Main is { } camera
                && Legibility.StandsFarFromItsFighter(faint, camera, out _)
            )
                NumbersFar++;
            if (widget.GetComponent<WoundedText>() is { alpha.Alpha: >= Seen } number)
            {
                Words.Add(number.hitText.Node.Rect.ScreenArea);
                if (number.critIcon.IsActive)
                    Rays.Add(number.critIcon.Rect.ScreenArea);
            }
            else if (
                widget.GetComponent<MonsterHpUI>() is { alpha.Alpha: >= Seen, HP_Filled.Enabled: true } bar
                && bar.Node.Rect.ScreenArea is { IsEmpty: false } plate
                && screen.Intersect(plate) == plate
            )
                Shown.Add((bar, plate, Letters(bar.text)));
        }
        Display.Clear();
        ClearSpot.DisplayInTheWay(screen, Display);
        foreach (var (bar, plate, letters) in Shown)
        {
            Bars++;
            CountTheWayOut(bar, plate);
            if (OnTheDisplay(plate, letters))
                ByTheDisplay++;
            var crowded = false;
            foreach (var (other, otherPlate, otherLetters) in Shown)
                crowded |=
                    other != bar
                    && (
                        !letters.Intersect(otherPlate).IsEmpty
                        || other.text.Node.IsActive && !letters.Intersect(otherLetters).IsEmpty
                    );
            var underANumber = false;
            foreach (var words in Words)
                underANumber |= !letters.Intersect(words).IsEmpty;
            if (underANumber)
                UnderNumbers++;
            crowded |= underANumber;
            var rayed = false;
            foreach (var rays in Rays)
                rayed |= bar.text.Node.IsActive && !letters.Intersect(rays).IsEmpty;
            if (rayed)
                RaysOnFigures++;
            if (crowded || rayed)
            {
                Crowded++;
                if (!Since.ContainsKey(bar))
                    Since[bar] = seconds;
                LongestSeconds = Math.Max(LongestSeconds, seconds - Since[bar]);
            }
            else
                Since.Remove(bar);
        }
        foreach (var bar in Since.Keys.ToList())
            if (!Shown.Exists(shown => shown.Bar == bar))
                Since.Remove(bar);
    }

    private static readonly List<Area> Display = [];

    /// <summary>Counts a bar that hangs below its fighter, or stands far from the place over its head.</summary>
    private static void CountTheWayOut(MonsterHpUI bar, Area plate)
    {
        if (bar.Followed is not { } point || Camera.Main is not { } camera)
            return;
        var home = camera.WorldToScreen(point).XY;
        if (bar.monster.IsAlive() && plate.Max.Y < camera.WorldToScreen(bar.monster!.Node.Position).Y)
            Below++;
        var far = Vector2.Distance(home, plate.Centre) / MathF.Min(Screen.Size.X, Screen.Size.Y);
        if (far > FarShare)
            FarOut++;
        Farthest = Math.Max(Farthest, far);
    }

    private static bool OnTheDisplay(Area plate, Area letters)
    {
        foreach (var area in Display)
            if (!area.Intersect(plate).IsEmpty || !area.Intersect(letters).IsEmpty)
                return true;
        return false;
    }

    /// <summary>
    /// How many of the fighters' bars that stand whole on screen in the picture just drawn lie, plate or figure, on the
    /// display's buttons, words or pills, or in the band of its clock and counters.
    /// </summary>
    public static int ByTheDisplayNow()
    {
        if (MapCWMgr.Existing is not { Animal_Hp_Tran: { IsActive: true } fight })
            return 0;
        var screen = new Area(Vector2.Zero, Screen.Size);
        Display.Clear();
        ClearSpot.DisplayInTheWay(screen, Display);
        var count = 0;
        for (var i = 0; i < fight.ChildCount; i++)
            if (
                fight.Child(i) is { IsActive: true } widget
                && widget.GetComponent<MonsterHpUI>() is { alpha.Alpha: >= Seen, HP_Filled.Enabled: true } bar
                && bar.Node.Rect.ScreenArea is { IsEmpty: false } plate
                && screen.Intersect(plate) == plate
                && OnTheDisplay(plate, Letters(bar.text))
            )
                count++;
        return count;
    }

    /// <summary>Where a figure's letters stand on screen, shown or hidden.</summary>
    private static Area Letters(Text figure)
    {
        var (rect, area) = (figure.Node.Rect, figure.Node.Rect.ScreenArea);
        var perUnit = area.Height / MathF.Max(rect.Height, 1);
        var half = new Vector2(figure.WidthOf(figure.Value), Typeface.CapHeight * figure.FontSize) * perUnit / 2;
        return new Area(area.Centre - half, area.Centre + half);
    }
}
