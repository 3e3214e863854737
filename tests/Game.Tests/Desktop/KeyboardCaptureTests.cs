using Beaconshore.Desktop.Capture;
using Beaconshore.Engine.Input;
using Raylib_cs;

namespace Beaconshore.Tests.Desktop;

public sealed class KeyboardCaptureTests
{
    /// <summary>
    /// Each picture lists the keys pressed since the one before, and the keys still down when it is read; a key
    /// written with a "+" was pressed and is still held.
    /// </summary>
    [Theory]
    [InlineData(true, "Alt Enter")] // a quick chord: both up again before the picture reads them
    [InlineData(true, "+Alt", "+Enter")] // held as a person holds it
    [InlineData(true, "+Alt", "A", "Enter")] // still held two pictures on
    [InlineData(true, "F11")]
    [InlineData(false, "Alt", "Enter")] // Alt let go a picture before Enter
    [InlineData(false, "Enter")]
    [InlineData(false, "Alt A")]
    public void TheWindowTakesAltEnterAndF11HoweverQuickly(bool fullScreen, params string[] pictures)
    {
        var keys = new ScriptedKeys();
        var (capture, input) = (new KeyboardCapture(keys), new InputQueue());
        bool asked = false;
        foreach (var picture in pictures)
        {
            keys.Picture(picture);
            capture.Feed(input);
            asked |= capture.FullScreenAsked;
        }
        Assert.Equal(fullScreen, asked);
    }

    private sealed class ScriptedKeys : IKeySource
    {
        private readonly Queue<KeyboardKey> _pressed = new();
        private readonly HashSet<KeyboardKey> _down = [];

        public void Picture(string keys)
        {
            foreach (var word in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var key = Parse(word.TrimStart('+'));
                _pressed.Enqueue(key);
                if (word.StartsWith('+'))
                    _down.Add(key);
                else
                    _down.Remove(key);
            }
        }

        private static KeyboardKey Parse(string word) =>
            word switch
            {
                "Alt" => KeyboardKey.LeftAlt,
                _ => Enum.Parse<KeyboardKey>(word),
            };

        public int NextCharacter() => 0;

        public KeyboardKey NextKey() => _pressed.TryDequeue(out var key) ? key : KeyboardKey.Null;

        public bool IsDown(KeyboardKey key) => _down.Contains(key);

        public bool IsRepeated(KeyboardKey key) => false;
    }
}
