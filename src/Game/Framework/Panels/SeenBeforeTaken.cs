namespace Vornix;

/// <summary>
/// On a control that comes or moves by itself, such as a counter that shows as its item is first held or a pill that a
/// newer one pushes along. When it comes under a resting pointer, it takes no click until the pointer moves or for a
/// moment (<see cref="ArrivalGuard"/>): a click aimed at what stood there a moment before goes to that, the map behind
/// a counter among it, or, on a control that covers a panel's own buttons, lands on nothing. A pointer that comes onto
/// it finds it as ever.
/// </summary>
public sealed class SeenBeforeTaken : Component
{
    /// <summary>
    /// Whether a click that it holds off goes through to what lies under it; otherwise it takes the click and does
    /// nothing with it, as a panel whose box would let the click close it.
    /// </summary>
    public bool LetsThrough { get; init; } = true;

    private CanvasGroup? _group;
    private ArrivalGuard _guard;
    private Area? _before;
    private Vector2 _pointerBefore;

    private bool _pressedUnseen;

    /// <summary>Frames since it last showed; its place is known only once layout has run.</summary>
    private int _shownFrames;

    /// <summary>Whether a click under the pointer is kept from it now.</summary>
    public bool Holds => _group is { } group && (LetsThrough ? !group.BlocksPointer : !group.Interactable);

    protected override void OnEnable()
    {
        // Where it comes is known only after layout, and the pointer may press before then.
        (_before, _shownFrames) = (null, 0);
        Guard();
    }

    protected override void OnDisable() => Release();

    protected override void OnAfterFrame()
    {
        var (area, pointer) = (Node.Rect.ScreenArea, Pointer.Position);
        _shownFrames++;
        // A press that came while it was held off stays a press on what stood there, however long it is held.
        _pressedUnseen = Holds && Pointer.Held && (_pressedUnseen || Pointer.Pressed && _guard.Holds);
        if (
            Holds
            && !_pressedUnseen
            && (!_guard.Holds || _shownFrames > 1 && _before is null && !area.Contains(pointer))
        )
            Release();
        else if (
            !Holds
            && area.Contains(pointer)
            && _before is { } before
            && !before.Contains(pointer)
            && Vector2.Distance(pointer, _pointerBefore) <= ArrivalGuard.AimPixels
        )
            Guard();
        if (_shownFrames > 1)
            _before = area;
        _pointerBefore = pointer;
    }

    /// <summary>
    /// Holds off the pointer where it rests now, as when the control comes back into sight under it from behind what it
    /// gave way to, which neither shows it anew nor moves it.
    /// </summary>
    public void HoldOff()
    {
        Guard();
        _before = Node.Rect.ScreenArea;
    }

    private void Guard()
    {
        _guard.Arm();
        // It is still there to be read while it lets the clicks through: the bubbles over the world keep off it.
        _group ??= Node.GetOrAddComponent<CanvasGroup>();
        _group.KeepsRoom = true;
        if (LetsThrough)
            _group.BlocksPointer = false;
        else
            _group.Interactable = false;
    }

    private void Release()
    {
        _guard.Disarm();
        if (_group is null)
            return;
        if (LetsThrough)
            _group.BlocksPointer = true;
        else
            _group.Interactable = true;
    }
}
