using System.Runtime.CompilerServices;

namespace Beaconshore.Playtest.Playing;

public sealed partial class Player
{
    /// <summary>How long a player waits for a panel to open or for something to get out of the way.</summary>
    private const double Patience = 3;

    private const int MostScrolls = 10;

    /// <summary>
    /// Clicks a button or another widget once it stands still, scrolling it into view first. Fails, saying why, when it
    /// stays hidden, off screen or covered. A disabled button is clicked all the same, and does nothing.
    /// </summary>
    public void Press(Component? widget, [CallerArgumentExpression(nameof(widget))] string what = "") =>
        Click(Aim(widget, what));

    /// <summary>Waits for the panel to be shown, and presses one of its widgets.</summary>
    public void Press<TPanel>(Func<TPanel, Component?> pick, [CallerArgumentExpression(nameof(pick))] string what = "")
        where TPanel : class => Press(pick(WaitFor<TPanel>()), $"{typeof(TPanel).Name} {what}");

    /// <summary>Presses the button that bears this text.</summary>
    public void Press(string label)
    {
        TryWaitUntil(() => ButtonsLabelled(label).Any(CanPress), Patience);
        var buttons = ButtonsLabelled(label).ToList();
        Press(buttons.Find(CanPress) ?? buttons.FirstOrDefault(), $"the button \"{label}\"");
    }

    /// <summary>Keeps a widget pressed for a while.</summary>
    public void Hold(Component? widget, double seconds, [CallerArgumentExpression(nameof(widget))] string what = "") =>
        Hold(Aim(widget, what), seconds);

    /// <summary>Whether a click could reach the widget just now, without waiting or scrolling.</summary>
    public bool CanPress(Component? widget) => Reach.Of(widget.OrNull()?.Node).IsFree;

    /// <summary>Does all that <see cref="Press(Component?, string)"/> does but the click, and answers where to click.</summary>
    public Vector2 Aim(Component? widget, [CallerArgumentExpression(nameof(widget))] string what = "")
    {
        var node = widget.OrNull()?.Node;
        if (node is not null && TryWaitUntil(() => node.IsActive, Patience))
        {
            WaitUntilStill(node);
            ScrollIntoView(node);
            TryWaitUntil(() => Reach.Of(node).IsFree, Patience);
            // A row that waits unseen under a resting hand, as a task that comes in after the last one is claimed, comes
            // in once the hand moves, as a player's does on finding the place empty.
            if (!Reach.Of(node).IsFree && node.IsActive && Reach.IsFadedOut(node))
            {
                Glide(new Vector2(Screen.Size.X * 0.02f, Screen.Size.Y / 2));
                TryWaitUntil(() => Reach.Of(node).IsFree, Patience);
            }
        }

        var reach = Reach.Of(node);
        return reach.IsFree ? reach.Pixel : throw new Hindrance($"Cannot press {what} ({node}): {reach.Obstacle}.");
    }

    /// <summary>Waits for an active component of this type, such as a panel, and answers it.</summary>
    public T WaitFor<T>(double seconds = 10)
        where T : class
    {
        T? found = null;
        WaitUntil(() => (found = Scene.FindComponent<T>()) is not null, seconds, $"an active {typeof(T).Name}");
        return found!;
    }

    /// <summary>Whether an active text contains these words.</summary>
    public bool Sees(string words) => ActiveTexts().Any(text => text.Value.Contains(words));

    /// <summary>
    /// Each of the game's own names that a text on screen cut across its lines, with its text, and whether the text's box
    /// could have kept it whole.
    /// </summary>
    internal Dictionary<string, bool> CutWordsSeen { get; } = [];

    /// <summary>Every place where a text of Chinese on screen wrapped, as its line over the start of the next, in order.</summary>
    internal SortedSet<string> WrapsSeen { get; } = new(StringComparer.Ordinal);

    /// <summary>Fails the scenario if a text in view, or the content of a row or column, does not fit its box.</summary>
    public void CheckTextsFit()
    {
        var clipped = Canvas.OverflowingTexts().Select(text => $"\"{text.Value}\" at {text.Node}").ToList();
        Check(clipped.Count == 0, $"every text fits its box; these do not: {string.Join(", ", clipped)}");
        var crowded = Canvas.OverflowingLayouts();
        Check(crowded.Count == 0, $"every layout holds its children; these do not: {string.Join(", ", crowded)}");
    }

    private static IEnumerable<Text> ActiveTexts() => Scene.FindComponents<Text>().Where(text => text.Enabled);

    private static IEnumerable<Control> ButtonsLabelled(string label) =>
        ActiveTexts()
            .Where(text => text.Value == label)
            .Select(text => text.Node.GetComponentInParent<Control>())
            .OfType<Control>();

    // Some buttons bob for ever, so this gives up quietly, and slow movement counts as none.
    private void WaitUntilStill(Node widget)
    {
        const float slowPixels = 0.5f;
        const int calmFramesWanted = 3;
        var last = widget.Rect.ScreenArea;
        for (int frame = 0, calm = 0; frame < Time.FramesPerSecond && calm < calmFramesWanted; frame++)
        {
            WaitFrames(1);
            if (!widget.IsAlive())
                return;
            var area = widget.Rect.ScreenArea;
            calm = Vector2.Distance(area.Min, last.Min) < slowPixels ? calm + 1 : 0;
            last = area;
        }
    }

    private void ScrollIntoView(Node widget)
    {
        foreach (
            var view in Reach
                .Upwards(widget.Parent)
                .Select(node => node.GetComponent<ScrollView>())
                .OfType<ScrollView>()
                .Reverse()
        )
            ScrollIntoView(widget, view);
    }

    private void ScrollIntoView(Node widget, ScrollView view)
    {
        for (int scroll = 0; scroll < MostScrolls && widget.IsAlive(); scroll++)
        {
            var window = view.Rect.ScreenArea.Intersect(Reach.WholeScreen);
            var target = widget.Rect.ScreenArea;
            if (window.IsEmpty || (window.Contains(target.At(new(0.25f))) && window.Contains(target.At(new(0.75f)))))
                return;

            // The wheel must not turn over something else, such as the world behind.
            if (Canvas.TopmostAt(window.Centre)?.IsUnder(view.Node) != true)
                return;
            var offset = (target.Centre - window.Centre) / Canvas.PixelsPerUnit;
            Wheel(window.Centre, (view.Horizontal ? -offset.X : offset.Y) / ScrollView.UnitsPerNotch);
            WaitUntilStill(widget);
            if (widget.IsAlive() && Vector2.Distance(widget.Rect.ScreenArea.Min, target.Min) < 1)
                return;
        }
    }
}
