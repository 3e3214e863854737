using Beaconshore.Content.Buildings;
using Beaconshore.Content.Scenes;
using static Beaconshore.Combat.InvadeState_SeaRover;
using static Beaconshore.Playtest.Steps.Raids;

namespace Beaconshore.Playtest.Scenarios;

/// <summary>
/// Waves land on the kept early colony, in English and in Chinese, wide and upright, with the view on the raiders as a
/// player follows them: the workers that they come near cry out and run home, often several at one place. Through every
/// fight, watched as a player does, every frame a picture, it counts the cries' bubbles as they are drawn: all that were
/// spoken (<c>spoken</c>), each time one was read whole (<c>cries</c>), those that went unread all their lives though
/// their speaker stood in view, with no dialog open, and nobody else cried the same (<c>criesUnread</c>), with a
/// picture of the first few that wait so, those whose words lie on another bubble
/// (<c>criesOnCries</c>), those that an edge of the window cuts (<c>criesCut</c>), those whose speaker is in view but
/// that point no tail at it (<c>criesWithoutTail</c>) and those that run a leader to it (<c>criesLed</c>), the
/// pictures in which a cry's words lie under a building's bar (<c>criesOnBars</c>) and the most of them in a row
/// (<c>criesOnBarsLongest</c>), the pictures in which a cry's box lies on a fighter's hit-point bar or its figure
/// (<c>criesOnFighters</c>), with the first of those faults in <c>criesSeen</c>; and every second it runs the check of what can be read, which must pass
/// at every such moment (<c>unreadable</c> counts those at which it did not). A command, not a test: it plays twelve
/// fights.
/// </summary>
public sealed class RaidCriesScenario : ColonyScenario
{
    private static readonly (int Width, int Height)[] Shapes = [(1600, 900), (720, 1280)];

    private const int Waves = 3;

    /// <summary>How long the raiders rob before the towers are helped to beat them, as a fight runs in play.</summary>
    private const double FightSeconds = 30;

    public override bool IsSlow => true;

    public override void Play(Player player)
    {
        player.WaitForChapter();
        var watch = new CryWatch();
        var unreadable = new List<string>();
        player.InEachLanguageAndWindow(
            Shapes,
            moment =>
            {
                for (var wave = 1; wave <= Waves; wave++)
                    Fight(player, $"{moment} wave {wave}", watch, unreadable);
            },
            from: SavedGames.Early
        );
        player.Report("spoken", watch.Spoken);
        player.Report("cries", watch.Cries);
        player.Report("criesUnread", watch.Unread);
        player.Report("criesOnCries", watch.Overlaps);
        player.Report("criesCut", watch.Cut);
        player.Report("criesWithoutTail", watch.Tailless);
        player.Report("criesLed", watch.Led);
        player.Report("criesOnBars", watch.OnBars);
        player.Report("criesOnBarsLongest", watch.OnBarsLongest);
        player.Report("criesOnFighters", watch.OnFighters);
        player.Report("criesSeen", string.Join("; ", watch.Seen.Take(40)));
        player.Report("unreadable", unreadable.Count);
        player.Check(
            unreadable.Count == 0,
            $"every text can be read through the fights; these cannot: {string.Join(" | ", unreadable)}"
        );
    }

    private static void Fight(Player player, string moment, CryWatch watch, List<string> unreadable)
    {
        player.ClearTheScreen();
        Colony.StokeTheFire();
        foreach (var building in BuildingMgr.Ins.m_AllBuilds)
            building.g_BuildInfoBase.AddHP(building.g_BuildInfoBase.g_MaxHP);
        Announce(Math.Max(1, Ship.InvadeBoNum));
        player.HurryTo(beginInvade, seconds: 120);
        player.CentreOn(Places.JettyFoot);
        var (start, nextCheck, nextCentre, pictures) = (player.Seconds, player.Seconds + 1, player.Seconds + 4, 0);
        var (nextLook, overlapLooks) = (start, 0);
        var (nextWaitLook, waitLooks) = (start, 0);
        var (nextFighterLook, fighterLooks) = (start, 0);
        while (Phase == beginInvade && player.Seconds < start + FightSeconds + 30)
        {
            player.WatchFrames(1);
            watch.Count(moment, player.Seconds - start);
            if (watch.NewOverlap && overlapLooks++ < 3)
                player.Look($"{moment} overlap at {player.Seconds - start:0.0} s");
            if (watch.OnAFighter && fighterLooks < 2 && player.Seconds >= nextFighterLook)
            {
                player.Look($"{moment} a cry on a fighter's bar at {player.Seconds - start:0.0} s");
                (fighterLooks, nextFighterLook) = (fighterLooks + 1, player.Seconds + 1);
            }
            if (watch.Waits && waitLooks < 3 && player.Seconds >= nextWaitLook)
            {
                player.Look($"{moment} a cry waits at {player.Seconds - start:0.0} s");
                (waitLooks, nextWaitLook) = (waitLooks + 1, player.Seconds + 1);
            }
            if (player.Seconds >= nextCentre && Raiders.Count > 0)
            {
                player.CentreOn(Centre(Raiders.Select(raider => raider.Node.Position)));
                nextCentre = player.Seconds + 4;
            }
            // A few pictures of each fight's cries, those with a leader among them.
            if ((watch.ShowsACry && pictures < 4 || watch.Leads && pictures < 6) && player.Seconds >= nextLook)
            {
                player.Look($"{moment} cries {++pictures}{(watch.Leads ? " led" : "")}");
                nextLook = player.Seconds + 1.5;
            }
            if (player.Seconds >= nextCheck)
            {
                try
                {
                    player.CheckTextsReadable(within: null, watching: true);
                }
                catch (ScenarioFailure failure)
                {
                    unreadable.Add($"{moment} at {player.Seconds - start:0.0} s: {failure.Message}");
                }
                nextCheck = player.Seconds + 1;
            }
            if (player.Seconds > start + FightSeconds)
                StrikeAll(1000);
        }
        player.WaitUntil(() => Phase is stopInvade or night, seconds: 120);
        Scene.FindComponent<MonsterBoxAward>()?.ReceiveAward(isPlayAds: true);
        player.Wait(0.5);
    }

    private static Vector3 Centre(IEnumerable<Vector3> points)
    {
        var (sum, count) = (Vector3.Zero, 0);
        foreach (var point in points)
            (sum, count) = (sum + point, count + 1);
        return count == 0 ? Places.JettyFoot : sum / count;
    }

    /// <summary>Counts, bubble by bubble, what goes wrong with the cries as they are drawn.</summary>
    private sealed class CryWatch
    {
        public int Cries,
            Overlaps,
            Cut,
            Tailless,
            Led,
            Spoken,
            OnBars,
            OnBarsLongest,
            OnFighters;

        /// <summary>The pictures in a row, up to this one, in which a cry's words lay under a bar.</summary>
        private int _onBarsInARow;

        /// <summary>Where the bars over the buildings were drawn in this picture, each as one area with its plate.</summary>
        private readonly Dictionary<Node, Area> _bars = [];
        private readonly HashSet<DialogWorld> _spoken = [];

        /// <summary>The cries that show now and have been read whole at least once since they were spoken.</summary>
        private readonly HashSet<DialogWorld> _readInItsLife = [];

        /// <summary>
        /// The cries that went without ever being read whole, as one that waited out of sight all its life, though their
        /// speaker stood in view at some picture in which no other cry read out the same words.
        /// </summary>
        public int Unread;

        /// <summary>The cries that show now whose speaker has stood in view with nobody else reading out their words.</summary>
        private readonly HashSet<DialogWorld> _unreadInView = [];
        public readonly List<string> Seen = [];
        public bool ShowsACry { get; private set; }

        /// <summary>Whether a cry unfolded in this picture waits unread though its speaker is in view.</summary>
        public bool Waits { get; private set; }

        /// <summary>Whether a cry's box lies on a fighter's bar or figure in this picture.</summary>
        public bool OnAFighter { get; private set; }

        /// <summary>Whether a cry came to lie on another in this picture.</summary>
        public bool NewOverlap { get; private set; }

        /// <summary>Whether a cry shows a leader to its speaker in this picture.</summary>
        public bool Leads { get; private set; }

        private readonly HashSet<DialogWorld> _led = [];

        private readonly HashSet<DialogWorld> _showing = [];
        private readonly HashSet<(DialogWorld, DialogWorld)> _overlapping = [];
        private readonly HashSet<DialogWorld> _cut = [];
        private readonly HashSet<DialogWorld> _tailless = [];

        public void Count(string moment, double second)
        {
            var screen = new Area(Vector2.Zero, Screen.Size);
            var active = Scene.FindComponents<DialogWorld>().Where(one => one.Node.IsActive).ToList();
            foreach (var one in active)
                if (_spoken.Add(one))
                    Spoken++;
            foreach (var gone in _spoken)
                if (!active.Contains(gone) && !_readInItsLife.Remove(gone) && _unreadInView.Remove(gone))
                {
                    Unread++;
                    Note($"{moment} {second:0.0}s \"{gone.msgLabel.Value}\" went unread");
                }
            _spoken.IntersectWith(active);
            _unreadInView.IntersectWith(active);
            var pieces = Canvas.DrawnPieces();
            var read = new List<(DialogWorld Cry, Area Words, Area Box)>();
            foreach (var piece in pieces)
                if (
                    piece is { Drawer: Text text, Alpha: >= 0.9f, Area.IsEmpty: false }
                    && text.Node.GetComponentInParent<DialogWorld>() is { Bubble: { } bubble } cry
                    && bubble.LocalScale.X >= 0.99f
                )
                    read.Add((cry, piece.Whole.IsEmpty ? piece.Area : piece.Whole, bubble.Child(0).Rect.ScreenArea));
            ShowsACry = read.Count > 0;
            foreach (var (cry, _, _) in read)
            {
                if (_showing.Add(cry))
                    Cries++;
                _readInItsLife.Add(cry);
            }
            // One whose speaker is in view, beyond no edge and under no notice, and whose words no other cry reads out
            // meanwhile, should be read; not under a dialog, behind which it sinks with the village.
            Waits = false;
            foreach (var one in active)
                if (
                    !ClearSpot.DialogDimsNow
                    && one.Node.GetComponent<TailToTheSpeaker>() is { SpeakerOutOfView: false }
                    && !read.Any(other => other.Cry != one && other.Cry.msgLabel.Value == one.msgLabel.Value)
                )
                {
                    _unreadInView.Add(one);
                    Waits |= !_readInItsLife.Contains(one) && one.Bubble?.LocalScale.X >= 0.99f;
                }
            _showing.IntersectWith(read.Select(one => one.Cry));
            _overlapping.RemoveWhere(pair => !_showing.Contains(pair.Item1) || !_showing.Contains(pair.Item2));
            _cut.IntersectWith(_showing);
            _tailless.IntersectWith(_showing);
            _led.IntersectWith(_showing);
            (Leads, NewOverlap) = (false, false);
            CountOnBars(moment, second, pieces, read);
            CountOnFighters(moment, second, pieces, read);
            foreach (var (cry, words, box) in read)
            {
                foreach (var (other, _, otherBox) in read)
                    if (other != cry && !words.Intersect(otherBox).IsEmpty && _overlapping.Add((cry, other)))
                    {
                        Overlaps++;
                        NewOverlap = true;
                        Note($"{moment} {second:0.0}s \"{cry.msgLabel.Value}\" on another at {otherBox.Min:0}");
                    }
                if (screen.Intersect(box) != box && _cut.Add(cry))
                {
                    Cut++;
                    Note($"{moment} {second:0.0}s cut at {box.Min:0} to {box.Max:0}");
                }
                var speaker = cry.Node.Rect.ScreenArea.Centre;
                var tail = cry.Node.GetComponent<TailToTheSpeaker>();
                if (tail is { Leads: true })
                {
                    Leads = true;
                    if (_led.Add(cry))
                        Led++;
                }
                if (screen.Contains(speaker) && tail is { Shown: false } && _tailless.Add(cry))
                {
                    Tailless++;
                    Note($"{moment} {second:0.0}s no tail to {speaker:0} from {box.Min:0} to {box.Max:0}");
                }
            }
        }

        /// <summary>
        /// Counts the picture if a cry's words, drawn over the buildings' widgets, lie on a bar's plate there: its words
        /// read over the bar's fill and figure as one muddle.
        /// </summary>
        private void CountOnBars(
            string moment,
            double second,
            IReadOnlyList<DrawnPiece> pieces,
            List<(DialogWorld Cry, Area Words, Area Box)> read
        )
        {
            _bars.Clear();
            if (read.Count > 0 && UIMgr.Ins.GetUIByShowingUIDic<WorldUIPanel>() is { } layers)
                foreach (var piece in pieces)
                    if (
                        piece is { Alpha: >= 0.5f, Area.IsEmpty: false }
                        && WidgetOf(piece.Drawer.Node, layers) is { } widget
                        && widget.GetComponentInChildren<Image>() is not null
                        && IsABar(widget)
                    )
                        _bars[widget] = _bars.TryGetValue(widget, out var area)
                            ? new Area(Vector2.Min(area.Min, piece.Area.Min), Vector2.Max(area.Max, piece.Area.Max))
                            : piece.Area;
            var onABar = false;
            foreach (var (cry, words, _) in read)
            foreach (var (widget, bar) in _bars)
                if (!words.Intersect(bar).IsEmpty)
                {
                    if (!onABar && _onBarsInARow == 0)
                        Note(
                            $"{moment} {second:0.00}s \"{cry.msgLabel.Value}\" at {words.Min:0} to {words.Max:0} on {widget.Name} at {bar.Min:0} to {bar.Max:0}"
                        );
                    onABar = true;
                }
            _onBarsInARow = onABar ? _onBarsInARow + 1 : 0;
            if (onABar)
                OnBars++;
            OnBarsLongest = Math.Max(OnBarsLongest, _onBarsInARow);
        }

        /// <summary>
        /// Counts the picture if a cry's box lies on a fighter's hit-point bar or its figure as drawn: the box hides the
        /// red fill that tells how much the fighter has left.
        /// </summary>
        private void CountOnFighters(
            string moment,
            double second,
            IReadOnlyList<DrawnPiece> pieces,
            List<(DialogWorld Cry, Area Words, Area Box)> read
        )
        {
            OnAFighter = false;
            if (read.Count == 0)
                return;
            foreach (var piece in pieces)
                if (
                    piece is { Alpha: >= 0.5f, Area.IsEmpty: false }
                    && piece.Drawer.Node.GetComponentInParent<MonsterHpUI>() is { } bar
                )
                    foreach (var (cry, _, box) in read)
                        if (!box.Intersect(piece.Area).IsEmpty)
                        {
                            OnAFighter = true;
                            if (OnFighters++ < 5)
                                Note(
                                    $"{moment} {second:0.00}s \"{cry.msgLabel.Value}\" at {box.Min:0} to {box.Max:0} on \"{bar.text.Value}\" at {piece.Area.Min:0} to {piece.Area.Max:0}"
                                );
                            return;
                        }
        }

        /// <summary>The widget over the world that a drawn node belongs to, if any: the child of a layer it lies under.</summary>
        private static Node? WidgetOf(Node node, WorldUIPanel layers)
        {
            for (var at = node; at.Parent is { } parent; at = parent)
                if (parent == layers.m_Level01 || parent == layers.m_Level02)
                    return at;
            return null;
        }

        /// <summary>Whether a widget over the world is a bar: it shows a fill, as a site's or a building's hit points.</summary>
        private static bool IsABar(Node widget)
        {
            foreach (var image in widget.GetComponentsInChildren<Image>())
                if (image.Fill != FillMode.None && image.Node.IsActive)
                    return true;
            return false;
        }

        private void Note(string what)
        {
            if (Seen.Count < 200)
                Seen.Add(what);
        }
    }
}
