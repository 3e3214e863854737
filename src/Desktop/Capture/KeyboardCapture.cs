using Raylib_cs;

namespace Beaconshore.Desktop.Capture;

/// <summary>Hands keys and typed text to the engine, from Raylib's queues, which keep even the shortest tap.</summary>
internal sealed class KeyboardCapture
{
    private readonly List<(KeyboardKey Physical, Key Key)> _held = [];

    /// <summary>F11 or Alt+Enter was pressed since the last call: the window's own keys, which the game never sees.</summary>
    public bool FullScreenAsked { get; private set; }

    /// <summary>Passes on everything that has happened since the last call.</summary>
    public void Feed(InputQueue input)
    {
        FullScreenAsked = false;
        // Characters go first, so that an Enter in the same picture finds them typed.
        for (int character; (character = Raylib.GetCharPressed()) != 0; )
            input.Type(char.ConvertFromUtf32(character));

        for (KeyboardKey physical; (physical = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null; )
        {
            if (Translate(physical) is not { } key)
                continue;
            if (
                IsFullScreenKey(
                    key,
                    altHeld: Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt)
                )
            )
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
            if (!Raylib.IsKeyDown(physical))
            {
                input.KeyUp(key);
                _held.RemoveAt(index);
            }
            else if (key is Key.Backspace or Key.Delete && Raylib.IsKeyPressedRepeat(physical))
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
}
