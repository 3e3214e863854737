namespace Beaconshore.Buildings;

/// <summary>A text that unfolds over the map, fades away and returns itself to the pool.</summary>
public abstract class PassingText : Component
{
    protected const float FADE_TIME = 0.4f;

    public Text msgLabel = null!;
    public Image? msgBackground;

    /// <summary>The item whose icon it last showed, so that its next user can spare the loading.</summary>
    public int _id = -1;

    private List<Graphic>? _graphics;

    private List<Graphic> Graphics => _graphics ??= Node.GetComponentsInChildren<Graphic>(includeInactive: true);

    /// <summary>What unfolds sideways as the text comes: the whole widget, from the point that it follows.</summary>
    protected virtual Node Unfolds => Node;

    /// <summary>How the text's opacity grows as it comes, over the time in which it unfolds.</summary>
    private protected virtual Ease FadingIn => Coming;

    public void StopAnimate()
    {
        StopAllRoutines();
        Node.KillTweens();
        Unfolds.KillTweens();
        foreach (var graphic in Graphics)
            graphic.KillTweens();
    }

    /// <summary>
    /// Plays words made anew in the chosen language whenever it changes, so that a text made before a change of language
    /// and shown after it, as a gain that waited under the settings, reads in the new one.
    /// </summary>
    protected void Play(Func<string> words, float holdSeconds, float rise)
    {
        _words = words;
        LanguageMgr.SetTranstion(msgLabel, Rewrite);
        (_played, IsWaiting, WaitsForADialog) = ((holdSeconds, rise), false, false);
        StopAnimate();
        _goingNow = false;
        StartRoutine(Animate(holdSeconds, rise));
        PlayedIn = Time.Frame;
    }

    /// <summary>The words of the text, in the language chosen when they are asked for.</summary>
    private Func<string> _words = static () => "";

    /// <summary>Writes the words again, in the chosen language.</summary>
    protected void Rewrite() => msgLabel.Value = Written(_words());

    /// <summary>What the label shows of the words.</summary>
    protected virtual string Written(string words) => words;

    /// <summary>How the text was last played, so that one that waited for room comes in as it would have.</summary>
    private (float Hold, float Rise) _played;

    /// <summary>The longest that a text waits for room before it comes in; one that finds none by then is let go.</summary>
    public const float MostWait = 1.5f;

    /// <summary>
    /// The text is held back before it has come in, unseen and whole, until <see cref="ComeIn"/>: a gain's line that
    /// finds no room to be read, or comes up under a dialog, shows once room is found rather than pass unseen.
    /// </summary>
    public bool IsWaiting { get; private set; }

    /// <summary>
    /// Whether it waits for a dialog that dims the window to go, however long that stays open, rather than for room.
    /// </summary>
    public bool WaitsForADialog { get; private set; }

    /// <summary>When the text began to wait for room, in game time, or for the dialog if it waits for one.</summary>
    public double WaitingSince { get; private set; }

    /// <summary>
    /// Holds the text back from coming in: it stands whole and unseen, so that its place can be searched for as it
    /// will stand, and is let go once it has waited <see cref="MostWait"/>. One that waited for a dialog begins its
    /// wait for room now.
    /// </summary>
    public void WaitForRoom()
    {
        if (IsWaiting && !WaitsForADialog)
            return;
        Hold();
        (WaitsForADialog, WaitingSince, _givesUpAt) = (false, Time.Game, Time.Game + MostWait);
        StartRoutine(GiveUp());
    }

    /// <summary>
    /// Keeps a text that waits for room from being let go while a passing notice, as the raid's banner or a reward's,
    /// lies on its own place: it waits as long as the notice stays, and from its going as long again as any other.
    /// Under the raid's banner, which stays 3.2 s, a gatherer's line waited its longest and went unseen.
    /// </summary>
    public void WaitOutANotice()
    {
        if (IsWaiting && !WaitsForADialog)
            _givesUpAt = Time.Game + MostWait;
    }

    /// <summary>When a text that waits for room is let go, in game time.</summary>
    private double _givesUpAt;

    /// <summary>
    /// Holds the text back, as <see cref="WaitForRoom"/>, for as long as a dialog dims the window: the player reads
    /// the dialog, and sees the gain once back in the play. It waits for room from the moment the dialog goes.
    /// </summary>
    public void WaitForTheDialog()
    {
        if (IsWaiting && WaitsForADialog)
            return;
        Hold();
        (WaitsForADialog, WaitingSince) = (true, Time.Game);
    }

    private void Hold()
    {
        IsWaiting = true;
        StopAnimate();
        Unfolds.LocalScale = Vector3.One;
        foreach (var graphic in Graphics)
            graphic.Alpha = 0;
    }

    /// <summary>A text that waited comes in as it would have when it came: it unfolds, fades in, and goes. One let go
    /// after its wait is still marked waiting as it returns to the pool, until it is played again.</summary>
    public void ComeIn()
    {
        if (!IsWaiting)
            return;
        (IsWaiting, WaitsForADialog) = (false, false);
        StopAnimate();
        StartRoutine(Animate(_played.Hold, _played.Rise));
    }

    /// <summary>The frame in which the text was played.</summary>
    protected long PlayedIn { get; private set; } = -1;

    /// <summary>
    /// Gives a text that waits back to the pool at once, not let go but taken into another, as a gain summed into an
    /// earlier one of its kind.
    /// </summary>
    public void Withdraw()
    {
        (IsWaiting, WaitsForADialog) = (false, false);
        StopAnimate();
        PoolMgr.Ins.Despawn(Node);
    }

    /// <summary>
    /// The text goes at once: one that waits is given back unseen, and one that shows fades out from where it stands, as
    /// at the end of its life. It goes only once, however often it is asked.
    /// </summary>
    public void GoNow()
    {
        if (IsWaiting)
        {
            Withdraw();
            return;
        }
        if (_goingNow)
            return;
        _goingNow = true;
        StopAnimate();
        StartRoutine(FadeOut());
    }

    /// <summary>Whether the text has been sent off before its time, and fades out.</summary>
    private bool _goingNow;

    private IEnumerator<Wait> FadeOut()
    {
        foreach (var graphic in Graphics)
            graphic.TweenAlpha(0, FADE_TIME).Eased(Going);
        yield return Wait.Seconds(FADE_TIME);
        StopAnimate();
        PoolMgr.Ins.Despawn(Node);
    }

    private IEnumerator<Wait> GiveUp()
    {
        while (Time.Game < _givesUpAt)
            yield return Wait.Seconds(_givesUpAt - Time.Game);
        StopAnimate();
        PoolMgr.Ins.Despawn(Node);
    }

    /// <summary>
    /// How the words come and go: near their full size and opacity a few hundredths of a second after they come, and
    /// near their full opacity until as late in their going, so that white letters seldom hang over the ground as a pale
    /// wash of themselves. They grow as they fade in, so that they are never seen small and nearly opaque.
    /// </summary>
    private static readonly Ease Coming = new(t => t >= 1 ? 1 : 1 - MathF.Pow(2, -20 * t));

    /// <summary>The square of <see cref="Coming"/>, which keeps a line that has only begun to unfold faint.</summary>
    private protected static readonly Ease ComingFaint = new(t => t >= 1 ? 1 : MathF.Pow(1 - MathF.Pow(2, -20 * t), 2));

    private static readonly Ease Going = new(t => t <= 0 ? 0 : MathF.Pow(2, 20 * (t - 1)));

    // A gain's line holds still for no time at all: it is whole and near its full opacity soon after it comes, and
    // stays so until late in its going, so that the words read on the ground for most of their short life rather than
    // as a squeezed grey ghost of themselves.
    private IEnumerator<Wait> Animate(float holdSeconds, float rise)
    {
        Fade(from: 0, to: 1, FadingIn);
        Unfolds.LocalScale = Vector3.One.WithX(0);
        Unfolds.TweenScale(1, FADE_TIME).Eased(Coming);
        yield return Wait.Seconds(FADE_TIME + holdSeconds);

        Fade(from: 1, to: 0, Going);
        if (rise > 0)
            Node.TweenLocalPosition(Axis.Y, Node.LocalPosition.Y + rise, FADE_TIME);
        yield return Wait.Seconds(FADE_TIME);

        StopAnimate();
        PoolMgr.Ins.Despawn(Node);
    }

    private void Fade(float from, float to, Ease ease)
    {
        foreach (var graphic in Graphics)
        {
            graphic.Alpha = from;
            graphic.TweenAlpha(to, FADE_TIME).Eased(ease);
        }
    }
}

/// <summary>A gain or a death, which rises as it fades.</summary>
public sealed class FlutterText : PassingText
{
    private const float UP_HEIGHT = 80;
    private const float DeathHeight = 45;

    /// <summary>
    /// A line's opacity trails its unfolding: in its first picture it stands at under half its width, and at the
    /// opacity of the unfolding it read as a faint gain drawn small beside the whole ones, as a player took a
    /// "Mushrooms+1" by the shore for one; at the square of it, it is barely there until nearly whole.
    /// </summary>
    private protected override Ease FadingIn => ComingFaint;

    /// <summary>Holds the icon and the words. It is lifted to make way for a later text, whatever the rise does.</summary>
    public Node? Line;

    /// <summary>The point of the world that the gain or the death is shown over, where its worker or building stood.</summary>
    public Vector3 Source;

    /// <summary>What the gain is shown over, as the building whose workers brought it, while that still stands there.</summary>
    public Node? Over;

    /// <summary>The amount of the later gains of its kind that were taken into this line, over its own.</summary>
    private long _summed;

    public void StartAnimate(string text) => StartAnimate(() => text);

    /// <param name="words">Made in the chosen language each time they are asked for.</param>
    public void StartAnimate(Func<string> words)
    {
        _summed = 0;
        Play(words, holdSeconds: 0, UP_HEIGHT);
    }

    /// <summary>The line's own gain with those taken into it, in the words of the chosen language.</summary>
    protected override string Written(string words) =>
        _summed != 0 && TryReadGain(words, out var before, out var amount, out var after)
            ? $"{before}{amount + _summed}{after}"
            : words;

    /// <summary>Takes a later gain's amount into the line, which keeps writing its words in the chosen language.</summary>
    private void Take(long amount)
    {
        _summed += amount;
        Rewrite();
    }

    /// <summary>How near two gains' places stand, in cells, to be over one building.</summary>
    private const float SamePlace = 3;

    /// <summary>
    /// Takes a later gain of its kind into this line while both wait for a dialog to go, and answers whether it did: the
    /// same item over the same building, in the same words ("Wood+2" and "Wood+3" make "Wood+5"), so that what came in
    /// the meantime shows as one line when the dialog goes rather than as a pile of them. The later one is given back.
    /// </summary>
    public bool TrySum(FlutterText later)
    {
        if (
            later == this
            || !WaitsForADialog
            || !later.WaitsForADialog
            || later._id != _id
            || Vector3.DistanceSquared(later.Source, Source) > SamePlace * SamePlace
            || !TryReadGain(msgLabel.Value, out var before, out var amount, out var after)
            || !TryReadGain(later.msgLabel.Value, out var laterBefore, out var laterAmount, out var laterAfter)
            || laterBefore != before
            || laterAfter != after
            || amount > long.MaxValue - laterAmount
        )
            return false;
        Take(laterAmount);
        later.Withdraw();
        return true;
    }

    /// <summary>
    /// Adds a gain that comes up over the same building in the frame in which this line of its kind came up, and answers
    /// whether it did: the same item in the same words, as a camp's two workers whose stone comes in at one step of the
    /// game, whose two "Stone+10" stood one over the other and read as the same gain shown twice, make one "Stone+20".
    /// Gains a moment apart, as porters' loads or a gatherer's strikes, stand apart as gains of their own; a line that
    /// waits for a dialog to go sums those that come meanwhile by itself.
    /// </summary>
    public bool TryAdd(Node place, int itemId, string words)
    {
        if (
            itemId != _id
            || place != Over
            || place.Position != Source
            || PlayedIn != Time.Frame
            || WaitsForADialog
            || !TryReadGain(msgLabel.Value, out var before, out var amount, out var after)
            || !TryReadGain(words, out var laterBefore, out var laterAmount, out var laterAfter)
            || laterBefore != before
            || laterAfter != after
            || amount > long.MaxValue - laterAmount
        )
            return false;
        Take(laterAmount);
        return true;
    }

    /// <summary>
    /// Reads a gain's words as the words before its amount, which end in its plus, the amount in bare digits, and a
    /// colour's end after it, as "Wood+5" or "&lt;color=…&gt;Mushrooms+2&lt;/color&gt;" while the double drop runs.
    /// </summary>
    internal static bool TryReadGain(string words, out string before, out long amount, out string after)
    {
        const string ColourEnd = "</color>";
        after = words.EndsWith(ColourEnd, StringComparison.Ordinal) ? ColourEnd : "";
        var end = words.Length - after.Length;
        var start = end;
        while (start > 0 && char.IsAsciiDigit(words[start - 1]))
            start--;
        before = words[..start];
        amount = 0;
        return start < end
            && start > 0
            && words[start - 1] == '+'
            && long.TryParse(words.AsSpan(start, end - start), out amount);
    }

    public void Death(string text)
    {
        _summed = 0;
        Play(() => text, holdSeconds: 0, DeathHeight);
    }
}

/// <summary>A speech bubble, which stays long enough to be read.</summary>
public sealed class DialogWorld : PassingText
{
    private const float CD_TIME = 1.2f;

    private Node? _transform;

    /// <summary>
    /// The bubble itself, which unfolds about its own middle: it may have slid in along the screen's edge from a speaker
    /// who stands beyond it, and unfolding from the speaker it would sweep in from the edge cut.
    /// </summary>
    public Node? Bubble;

    protected override Node Unfolds => Bubble ?? Node;

    /// <summary>The point that the bubble follows, over the speaker's head; none for a bubble that follows nothing.</summary>
    public Node? Speaker => _transform.IsAlive() ? _transform : null;

    /// <summary>
    /// Whether the words still hold, as a cry to run home while the raid lasts; none for words that always do. A bubble
    /// not yet read when they no longer hold is let go, rather than come in late, and one that shows fades out.
    /// </summary>
    public Func<bool>? Holds { get; private set; }

    /// <param name="words">Made in the chosen language each time they are asked for.</param>
    /// <param name="holds">Whether the words still hold; none for words that always do.</param>
    public void StartAnimate(Func<string> words, Node? speaker, Func<bool>? holds = null)
    {
        (_transform, Holds) = (speaker, holds);
        Play(words, CD_TIME, rise: 0);
    }

    public void Death(string text) => StartAnimate(() => text, speaker: null);

    protected override void OnAfterFrame()
    {
        if (_transform.IsAlive())
            Node.Position = _transform.Position;
    }

    protected override void OnDisable() => (_transform, Holds) = (null, null);
}
