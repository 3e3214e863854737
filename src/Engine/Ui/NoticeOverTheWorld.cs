namespace Beaconshore.Engine.Ui;

/// <summary>
/// Marks a node of a screen canvas that comes and goes over the play, such as a toast or a tip: a widget that follows
/// the world and carries <see cref="MakesWayForNotices"/> is not drawn while one lies on it, in the very picture in
/// which it moves, whether or not it takes the pointer. See <see cref="CanvasSystem"/>.
/// </summary>
public sealed class NoticeOverTheWorld : Component;

/// <summary>Marks a widget that follows the world, such as a gain's line, which makes way for the notices too.</summary>
public sealed class MakesWayForNotices : Component;
