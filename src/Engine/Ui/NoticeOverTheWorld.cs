namespace Beaconshore.Engine.Ui;

/// <summary>
/// Marks a node of a screen canvas that comes and goes over the play, such as a toast or a tip: the widgets that follow
/// the world and carry <see cref="MakesWayForNotices"/> make way for it as they do for the screen's controls, in the
/// very picture in which it moves, whether or not it takes the pointer. See <see cref="CanvasSystem"/>.
/// </summary>
public sealed class NoticeOverTheWorld : Component;

/// <summary>Marks a widget that follows the world, such as a gain's line, which makes way for the notices too.</summary>
public sealed class MakesWayForNotices : Component;
