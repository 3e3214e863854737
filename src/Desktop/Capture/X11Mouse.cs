using System.Runtime.InteropServices;

namespace Beaconshore.Desktop.Capture;

/// <summary>Notes every mouse event as Xlib decodes it, before the window library folds it into a sample.</summary>
internal static unsafe class X11Mouse
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int MotionNotify = 6;
    private const int LeftButton = 1;
    private const int WheelUp = 4;
    private const int WheelDown = 5;

    private static delegate* unmanaged<nint, PointerEvent*, nint, int> _decode;
    private static Queue<MouseEvent>? _events;

    /// <summary>Starts filling the queue from the window that has just opened, if that is an X11 window.</summary>
    public static bool TryListen(Queue<MouseEvent> events)
    {
        if (
            !OperatingSystem.IsLinux()
            || !Environment.Is64BitProcess
            || glXGetCurrentDisplay() is not (var display and not 0)
        )
            return false;

        _events = events;
        // Xlib decodes all of its core events with one function.
        foreach (int type in (ReadOnlySpan<int>)[ButtonPress, ButtonRelease, MotionNotify])
            _decode = XESetWireToEvent(display, type, &Note);
        return true;
    }

    [UnmanagedCallersOnly]
    private static int Note(nint display, PointerEvent* decoded, nint wire)
    {
        int keep = _decode(display, decoded, wire);
        var position = new Vector2(decoded->X, decoded->Y);
        MouseEvent? noted = (decoded->Type, decoded->Button) switch
        {
            (MotionNotify, _) => new(MouseAction.Move, position),
            (ButtonPress, LeftButton) => new(MouseAction.Press, position),
            (ButtonRelease, LeftButton) => new(MouseAction.Release, position),
            (ButtonPress, WheelUp) => new(MouseAction.Wheel, position, 1),
            (ButtonPress, WheelDown) => new(MouseAction.Wheel, position, -1),
            _ => null,
        };
        if (noted is { } mouseEvent)
            _events?.Enqueue(mouseEvent);
        return keep;
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern delegate* unmanaged<nint, PointerEvent*, nint, int> XESetWireToEvent(
        nint display,
        int type,
        delegate* unmanaged<nint, PointerEvent*, nint, int> decode
    );

    /// <summary>The fields that button and motion events share, as laid out on 64-bit systems.</summary>
    [StructLayout(LayoutKind.Explicit)]
    private struct PointerEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(64)]
        public int X;

        [FieldOffset(68)]
        public int Y;

        [FieldOffset(84)]
        public int Button;
    }
}
