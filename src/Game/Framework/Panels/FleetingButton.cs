namespace Vornix;

/// <summary>
/// A button that comes and goes by itself, such as an offer that stays for a while, seen to come and seen to go.
/// <list type="bullet">
/// <item>It grows in. Under a pointer that was resting where it came, it takes no click until the pointer moves or for
/// a moment (<see cref="ArrivalGuard"/>): a click meant for what lay there lands on nothing.</item>
/// <item>It does not vanish: it sinks and fades, and while it does it takes the clicks meant for it and does nothing
/// with them, so that a click that comes as it goes lands on nothing, not on what lay under it.</item>
/// </list>
/// </summary>
public sealed class FleetingButton : Component
{
    public const float ArriveSeconds = 0.3f;
    public const float LeaveSeconds = 0.6f;

    /// <summary>The size it grows from and sinks to.</summary>
    private const float SmallScale = 0.8f;

    /// <summary>The part that takes the pointer, when the node itself has no size, as a world widget's anchor.</summary>
    public Node? Face;

    private CanvasGroup? _group;
    private Action? _gone;
    private ArrivalGuard _guard;
    private float _elapsed;
    private Phase _phase;

    private enum Phase
    {
        Resting,
        Arriving,
        Leaving,
    }

    /// <summary>Whether it is on its way out: seen, but dead to clicks.</summary>
    public bool IsLeaving => _phase == Phase.Leaving && Node.ActiveSelf;

    /// <summary>Shows it, unless it already shows and is not leaving.</summary>
    /// <param name="afresh">It has just been put in place, as a pooled widget that comes out already shown.</param>
    public void Arrive(bool afresh = false)
    {
        if (!afresh && Node.ActiveSelf && !IsLeaving)
            return;
        var wasAway = afresh || !Node.ActiveSelf;
        _gone = null;
        Node.Show();
        (_phase, _elapsed) = (Phase.Arriving, 0);
        Node.Rect.LayoutNow();
        // Only a pointer that rests where it comes has aimed at something else.
        var underThePointer = (Face ?? Node).Rect.ScreenArea.Contains(Pointer.Position);
        if (wasAway)
            Place(0);
        if (underThePointer)
        {
            _guard.Arm();
            Group().Interactable = false;
        }
        else
            Unguard();
    }

    /// <summary>Lets it go, unless it is away already.</summary>
    /// <param name="gone">What to do once it is out of sight, as give a pooled widget back.</param>
    public void Leave(Action? gone = null)
    {
        if (!Node.ActiveSelf)
        {
            gone?.Invoke();
            return;
        }
        _gone += gone;
        if (_phase == Phase.Leaving)
            return;
        (_phase, _elapsed) = (Phase.Leaving, 0);
        Group().Interactable = false;
        _guard.Disarm();
    }

    /// <summary>Out of sight at the end of its going; then what was to follow it.</summary>
    private void Away()
    {
        _phase = Phase.Resting;
        Node.Hide();
        Rest();
        var gone = _gone;
        _gone = null;
        gone?.Invoke();
    }

    /// <summary>Draws it fainter, or fully again, while it stands there; its coming and going draw it as they will.</summary>
    public void Dim(float alpha)
    {
        if (_phase == Phase.Resting)
            Group().Alpha = alpha;
    }

    /// <summary>Stands it still as it is, fully there, forgetting what was to follow its going: its owner lets it go.</summary>
    public void Settle()
    {
        (_phase, _gone) = (Phase.Resting, null);
        Rest();
    }

    protected override void OnFrame()
    {
        if (_phase == Phase.Resting && (_group is null || _group.Interactable))
            return;
        if (_phase != Phase.Leaving && !_guard.Holds)
            Unguard();
        if (_phase == Phase.Resting)
            return;

        _elapsed += Time.UnscaledDelta;
        if (_phase == Phase.Arriving)
        {
            // What keeps off the widgets over the world sees it as it grows, not a few pictures late.
            ViewSteadyAreas.Changed();
            var share = Math.Min(_elapsed / ArriveSeconds, 1);
            Place(Ease.OutBack.At(share));
            if (share >= 1)
                _phase = Phase.Resting;
        }
        else if (_elapsed < LeaveSeconds)
            Place(1 - Ease.InQuad.At(_elapsed / LeaveSeconds));
        else
            Away();
    }

    /// <summary>Drawn at this share of the way from away to fully there.</summary>
    private void Place(float there)
    {
        Node.LocalScale = new(float.Lerp(SmallScale, 1, there));
        Group().Alpha = Math.Clamp(there, 0, 1);
    }

    private void Rest()
    {
        if (_group is null)
            return;
        Node.LocalScale = Vector3.One;
        (_group.Alpha, _group.Interactable) = (1, true);
        _guard.Disarm();
    }

    private void Unguard()
    {
        _guard.Disarm();
        Group().Interactable = true;
    }

    private CanvasGroup Group() => _group ??= Node.GetOrAddComponent<CanvasGroup>();
}
