namespace Beaconshore.Engine.Ui;

/// <summary>
/// Marks a node of a screen canvas that comes and goes over the play, such as a toast or a tip: a widget that follows
/// the world and carries <see cref="MakesWayForNotices"/> is not drawn while one lies on it, in the very picture in
/// which it moves, whether or not it takes the pointer. See <see cref="CanvasSystem"/>.
/// </summary>
public sealed class NoticeOverTheWorld : Component;

/// <summary>Marks a widget that follows the world, such as a gain's line, which makes way for the notices too.</summary>
public sealed class MakesWayForNotices : Component;

/// <summary>
/// Marks a widget that follows the world and reads as a thing of its own, such as a worker's mark of need, which the
/// drawing steps off the screen's controls with this much room, in pixels, rather than against their edge, where it
/// read as a badge of the button that it touched. See <see cref="CanvasSystem"/>.
/// </summary>
public sealed class KeepsRoomFromControls : Component
{
    /// <summary>The room, in canvas units, kept between the widget and a control.</summary>
    public float Units { get; init; } = 10;
}

/// <summary>
/// Marks a widget that follows the world and says nothing by itself, such as the thin leader from a bubble or a bar to
/// the one it stands for: the drawing never steps it off the screen's controls, which are drawn over it, since stepped
/// a button's height off one it no longer ran from its bubble to its speaker, and stood on as a stray line under the
/// bubble. See <see cref="CanvasSystem"/>.
/// </summary>
public sealed class RunsUnderControls : Component;
