using System.Runtime.InteropServices;

namespace Beaconshore.Engine.Input;

/// <summary>The keys in this frame.</summary>
public static class Keyboard
{
    private static KeyboardState State => Host.Get<InputQueue>().Keys;

    /// <summary>The characters typed in this frame.</summary>
    public static ReadOnlySpan<char> Typed => CollectionsMarshal.AsSpan(State.Typed);

    /// <summary>The key went down in this frame.</summary>
    public static bool Pressed(Key key) => State.Pressed.Contains(key);

    public static bool Held(Key key) => State.Held.Contains(key);

    /// <summary>The key came up in this frame.</summary>
    public static bool Released(Key key) => State.Released.Contains(key);
}

internal sealed class KeyboardState
{
    public HashSet<Key> Pressed { get; } = [];
    public HashSet<Key> Held { get; } = [];
    public HashSet<Key> Released { get; } = [];
    public List<char> Typed { get; } = [];

    public void BeginFrame()
    {
        Pressed.Clear();
        Released.Clear();
        Typed.Clear();
    }

    public void Press(Key key)
    {
        Pressed.Add(key);
        Held.Add(key);
    }

    public void Release(Key key)
    {
        if (Held.Remove(key))
            Released.Add(key);
    }
}
