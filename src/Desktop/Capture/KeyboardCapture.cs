using Raylib_cs;

namespace Beaconshore.Desktop.Capture;

/// <summary>What the keyboard has done since it was last asked: Raylib's queues of characters and keys, and its state.</summary>
internal interface IKeySource
{
    /// <summary>The next character typed, or 0.</summary>
    int NextCharacter();

    /// <summary>The next key pressed, or <see cref="KeyboardKey.Null"/>.</summary>
    KeyboardKey NextKey();

    bool IsDown(KeyboardKey key);

    bool IsRepeated(KeyboardKey key);
}

/// <summary>Hands keys and typed text to the engine, from Raylib's queues, which keep even the shortest tap.</summary>
internal sealed class KeyboardCapture(IKeySource? source = null)
{
    private readonly IKeySource _source = source ?? new RaylibKeys();
    private readonly List<(KeyboardKey Physical, Key Key)> _held = [];

    /// <summary>F11 or Alt+Enter was pressed since the last call: the window's own keys, which the game never sees.</summary>
    public bool FullScreenAsked { get; private set; }

    /// <summary>Passes on everything that has happened since the last call.</summary>
    public void Feed(InputQueue input)
    {
        FullScreenAsked = false;
        // Characters go first, so that an Enter in the same picture finds them typed.
        for (int character; (character = _source.NextCharacter()) != 0; )
            input.Type(char.ConvertFromUtf32(character));

        for (KeyboardKey physical; (physical = _source.NextKey()) != KeyboardKey.Null; )
        {
            if (Translate(physical) is not { } key)
                continue;
            // A quick Alt+Enter is pressed and let go within one picture: its Alt is up again by the time the queue is
            // read, but it came through the queue first, and is held until the end of this call.
            bool altHeld =
                _source.IsDown(KeyboardKey.LeftAlt)
                || _source.IsDown(KeyboardKey.RightAlt)
                || _held.Exists(held => held.Key == Key.Alt);
            if (IsFullScreenKey(key, altHeld))
            {
                FullScreenAsked = true;
                continue;
            }
            if (_held.Remove((physical, key)))
                input.KeyUp(key);
            input.KeyDown(key);
            _held.Add((physical, key));
        }

        for (int index = _held.Count - 1; index >= 0; index--)
        {
            var (physical, key) = _held[index];
            if (!_source.IsDown(physical))
            {
                input.KeyUp(key);
                _held.RemoveAt(index);
            }
            else if (key is Key.Backspace or Key.Delete && _source.IsRepeated(physical))
            {
                input.KeyUp(key);
                input.KeyDown(key);
            }
        }
    }

    public static bool IsFullScreenKey(Key key, bool altHeld) => key == Key.F11 || (key == Key.Enter && altHeld);

    private static Key? Translate(KeyboardKey key) =>
        key switch
        {
            >= KeyboardKey.A and <= KeyboardKey.Z => Key.A + (key - KeyboardKey.A),
            >= KeyboardKey.Zero and <= KeyboardKey.Nine => Key.Digit0 + (key - KeyboardKey.Zero),
            >= KeyboardKey.F1 and <= KeyboardKey.F12 => Key.F1 + (key - KeyboardKey.F1),
            KeyboardKey.Space => Key.Space,
            KeyboardKey.Enter or KeyboardKey.KpEnter => Key.Enter,
            KeyboardKey.Escape => Key.Escape,
            KeyboardKey.Tab => Key.Tab,
            KeyboardKey.Backspace => Key.Backspace,
            KeyboardKey.Delete => Key.Delete,
            KeyboardKey.Left => Key.Left,
            KeyboardKey.Right => Key.Right,
            KeyboardKey.Up => Key.Up,
            KeyboardKey.Down => Key.Down,
            KeyboardKey.Home => Key.Home,
            KeyboardKey.End => Key.End,
            KeyboardKey.LeftShift or KeyboardKey.RightShift => Key.Shift,
            KeyboardKey.LeftControl or KeyboardKey.RightControl => Key.Control,
            KeyboardKey.LeftAlt or KeyboardKey.RightAlt => Key.Alt,
            _ => null,
        };

    private sealed class RaylibKeys : IKeySource
    {
        public int NextCharacter() => Raylib.GetCharPressed();

        public KeyboardKey NextKey() => (KeyboardKey)Raylib.GetKeyPressed();

        public bool IsDown(KeyboardKey key) => Raylib.IsKeyDown(key);

        public bool IsRepeated(KeyboardKey key) => Raylib.IsKeyPressedRepeat(key);
    }
}
