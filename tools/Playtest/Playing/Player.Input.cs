namespace Beaconshore.Playtest.Playing;

// The hand itself. Places are screen pixels from the bottom left.
public sealed partial class Player
{
    private const int ClickFrames = 3;

    private static InputQueue Input => Host.Get<InputQueue>();

    public void MoveTo(Vector2 pixel)
    {
        Input.MoveTo(pixel);
        WaitForInput();
    }

    /// <summary>Presses and keeps the button down until <see cref="PointerUp"/>.</summary>
    public void PointerDown(Vector2 pixel)
    {
        MoveTo(pixel);
        Input.Press(pixel);
        WaitForInput();
    }

    public void PointerUp()
    {
        Input.Release(Pointer.Position);
        WaitForInput();
        WaitFrames(1);
    }

    public void Click(Vector2 pixel) => Hold(pixel, (double)ClickFrames / Time.FramesPerSecond);

    public void Hold(Vector2 pixel, double seconds)
    {
        PointerDown(pixel);
        Wait(seconds);
        PointerUp();
    }

    /// <summary>Moves the pointer in a straight line, a little each frame.</summary>
    public void Glide(Vector2 to, double seconds = 0.3)
    {
        var from = Pointer.Position;
        int frames = Math.Max(1, FramesIn(seconds));
        for (int frame = 1; frame <= frames; frame++)
            MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
    }

    /// <param name="rest">How long the pointer stands still before it lets go; 0 flings.</param>
    public void Drag(Vector2 from, Vector2 to, double seconds = 0.3, double rest = 0.3)
    {
        PointerDown(from);
        Glide(to, seconds);
        Wait(rest);
        PointerUp();
    }

    /// <summary>Turns the wheel over a place. Positive is away from the player: up a list, or closer to the ground.</summary>
    public void Wheel(Vector2 pixel, float notches)
    {
        MoveTo(pixel);
        Input.Scroll(notches);
        WaitForInput();
    }

    /// <summary>Presses the keys in order and lets go of them in reverse, so that several make a chord.</summary>
    public void PressKey(params Key[] keys)
    {
        foreach (var key in keys)
            Input.KeyDown(key);
        foreach (var key in keys.Reverse())
            Input.KeyUp(key);
        WaitForInput();
    }

    /// <summary>Types into the text input that has the focus.</summary>
    public void Type(string text)
    {
        Input.Type(text);
        WaitForInput();
    }

    private void WaitForInput() => WaitUntil(() => Input.IsEmpty);
}
