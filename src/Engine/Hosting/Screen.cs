namespace Beaconshore.Engine.Hosting;

/// <summary>The window's size in pixels. Screen positions count from the bottom left, y up.</summary>
public static class Screen
{
    /// <summary>Set by the window, or by a test, between frames.</summary>
    public static Vector2 Size
    {
        get => Host.Get<State>().Size;
        set => Host.Get<State>().Size = Vector2.Max(value, Vector2.One);
    }

    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;
    public static float Aspect => Size.X / Size.Y;

    private sealed class State
    {
        public Vector2 Size = Host.Current.Options.ScreenSize;
    }
}
