namespace Beaconshore.Engine.Input;

/// <summary>
/// The only way in for pointer and keys: the window and the tests both add events here, and each frame takes as many
/// as it can show without hiding one behind another. Positions are pixels from the bottom left.
/// </summary>
public sealed class InputQueue
{
    private enum Kind
    {
        Move,
        Press,
        Release,
        Cancel,
        Wheel,
        KeyDown,
        KeyUp,
        Character,
    }

    /// <summary>An event, and for a press or a release the view of the picture that was on screen when it was made.</summary>
    private readonly record struct Entry(
        Kind Kind,
        Vector2 Position = default,
        float Notches = 0,
        int Code = 0,
        CameraShot? Seen = null
    );

    private readonly Queue<Entry> _waiting = new();

    internal PointerState Pointer { get; } = new();
    internal KeyboardState Keys { get; } = new();

    /// <summary>Whether every event has reached a frame.</summary>
    public bool IsEmpty => _waiting.Count == 0;

    public void MoveTo(Vector2 position) => _waiting.Enqueue(new(Kind.Move, position));

    /// <param name="seen">How the main camera stood in the picture on screen as the press was made, where it is known.</param>
    public void Press(Vector2 position, CameraShot? seen = null)
    {
        MoveTo(position);
        _waiting.Enqueue(new(Kind.Press, Seen: seen));
    }

    /// <param name="seen">How the main camera stood in the picture on screen as the release was made, where it is known.</param>
    public void Release(Vector2 position, CameraShot? seen = null)
    {
        MoveTo(position);
        _waiting.Enqueue(new(Kind.Release, Seen: seen));
    }

    /// <summary>A press and a release, which take a frame each.</summary>
    public void Click(Vector2 position)
    {
        Press(position);
        Release(position);
    }

    /// <summary>Ends a press without a click or a tap, as when the window loses the pointer.</summary>
    public void Cancel() => _waiting.Enqueue(new(Kind.Cancel));

    /// <summary>Turns the wheel; positive is away from the player.</summary>
    public void Scroll(float notches) => _waiting.Enqueue(new(Kind.Wheel, Notches: notches));

    public void KeyDown(Key key) => _waiting.Enqueue(new(Kind.KeyDown, Code: (int)key));

    public void KeyUp(Key key) => _waiting.Enqueue(new(Kind.KeyUp, Code: (int)key));

    /// <summary>Sends characters to the text input that has the focus.</summary>
    public void Type(string text)
    {
        foreach (var character in text)
            _waiting.Enqueue(new(Kind.Character, Code: character));
    }

    /// <summary>Starts a frame: forgets the last one's edges and takes the events that fit.</summary>
    internal void Sample()
    {
        Pointer.BeginFrame();
        Keys.BeginFrame();
        while (_waiting.TryPeek(out var next) && FitsThisFrame(next))
            Apply(_waiting.Dequeue());
    }

    private bool FitsThisFrame(in Entry entry) =>
        entry.Kind switch
        {
            Kind.Move => entry.Position == Pointer.Position || (!Pointer.HasEdge && Pointer.Wheel == 0),
            Kind.Press => !Pointer.HasEdge,
            // A drag needs a frame of its own between the press and the release.
            Kind.Release or Kind.Cancel => !Pointer.HasEdge && !(Pointer.Held && Pointer.Delta != Vector2.Zero),
            // A text input reads keys before characters, so a key must not overtake a character.
            Kind.KeyDown => Keys.Pressed.Count == 0 && Keys.Typed.Count == 0,
            Kind.KeyUp => !Keys.Pressed.Contains((Key)entry.Code),
            _ => true,
        };

    private void Apply(in Entry entry)
    {
        switch (entry.Kind)
        {
            case Kind.Move:
                Pointer.MoveTo(entry.Position);
                break;
            case Kind.Press:
                Pointer.Press(entry.Seen);
                break;
            case Kind.Release or Kind.Cancel:
                Pointer.Release(cancelled: entry.Kind == Kind.Cancel, entry.Seen);
                break;
            case Kind.Wheel:
                Pointer.Wheel += entry.Notches;
                break;
            case Kind.KeyDown:
                Keys.Press((Key)entry.Code);
                break;
            case Kind.KeyUp:
                Keys.Release((Key)entry.Code);
                break;
            case Kind.Character:
                Keys.Typed.Add((char)entry.Code);
                break;
        }
    }
}
