using System.Runtime.InteropServices;
using Raylib_cs;

namespace Beaconshore.Desktop.Capture;

/// <summary>Notes every mouse message on its way to the window library's own window procedure.</summary>
internal static unsafe class WindowsMouse
{
    private const int WindowProcedureSlot = -4;
    private const uint MouseMove = 0x200;
    private const uint LeftButtonDown = 0x201;
    private const uint LeftButtonUp = 0x202;
    private const uint MouseWheel = 0x20A;
    private const float WheelUnitsANotch = 120;

    private static nint _nextProcedure;
    private static Queue<MouseEvent>? _events;
    private static Vector2 _position;

    /// <summary>Starts filling the queue from the window that has just opened, if this is 64-bit Windows.</summary>
    public static bool TryListen(Queue<MouseEvent> events)
    {
        if (!OperatingSystem.IsWindows() || !Environment.Is64BitProcess)
            return false;

        _events = events;
        _nextProcedure = SetWindowLongPtrW((nint)Raylib.GetWindowHandle(), WindowProcedureSlot, &Note);
        return _nextProcedure != 0;
    }

    [UnmanagedCallersOnly]
    private static nint Note(nint window, uint message, nint detail, nint place)
    {
        // A wheel message carries a place on the desktop, not in the window, so it keeps the last known one.
        if (message is MouseMove or LeftButtonDown or LeftButtonUp)
            _position = new Vector2((short)place, (short)(place >> 16));

        MouseEvent? noted = message switch
        {
            MouseMove => new(MouseAction.Move, _position),
            LeftButtonDown => new(MouseAction.Press, _position),
            LeftButtonUp => new(MouseAction.Release, _position),
            MouseWheel => new(MouseAction.Wheel, _position, (short)(detail >> 16) / WheelUnitsANotch),
            _ => null,
        };
        if (noted is { } mouseEvent)
            _events?.Enqueue(mouseEvent);
        return CallWindowProcW(_nextProcedure, window, message, detail, place);
    }

    [DllImport("user32.dll")]
    private static extern nint SetWindowLongPtrW(
        nint window,
        int slot,
        delegate* unmanaged<nint, uint, nint, nint, nint> procedure
    );

    [DllImport("user32.dll")]
    private static extern nint CallWindowProcW(nint procedure, nint window, uint message, nint detail, nint place);
}
