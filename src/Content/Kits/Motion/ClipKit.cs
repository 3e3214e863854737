namespace Beaconshore.Content.Kits;

/// <summary>
/// Shorthand for writing clips; import it with <c>using static</c>. Times are shares of the clip from 0 to 1, and
/// poses count from each node's rest pose. A node is named by its path, or just by its name.
/// </summary>
public static class ClipKit
{
    public static Clip Loop(string name, float seconds, params Track[] tracks) =>
        new(name, seconds) { Loops = true, Tracks = tracks };

    public static Clip Once(string name, float seconds, params Track[] tracks) =>
        new(name, seconds) { Tracks = tracks, AffectsLogic = tracks.Any(track => track.Channel == Channel.Active) };

    public static Track Move(string node, params Key<Vector3>[] keys) =>
        new(node, Channel.Position, keys.Curve(v => v));

    /// <summary>Keys are degrees of pitch, yaw and roll. Widgets turn by roll.</summary>
    public static Track Turn(string node, params Key<Vector3>[] keys) =>
        new(node, Channel.Rotation, keys.Curve(v => v));

    public static Track Stretch(string node, params Key<Vector3>[] keys) =>
        new(node, Channel.Scale, keys.Curve(v => v));

    public static Track Grow(string node, params Key<float>[] keys) =>
        new(node, Channel.Scale, keys.Curve(Vector3.Create));

    public static Track Fade(string node, params Key<float>[] keys) =>
        new(node, Channel.Alpha, keys.Curve(Vector3.Create));

    /// <summary>Switches a node on for a part of the clip, and off for the rest.</summary>
    public static Track Show(string node, float from, float until = 2) =>
        new(node, Channel.Active, share => new(share >= from && share < until ? 1 : 0));

    /// <summary>Turns evenly by so many degrees in one play.</summary>
    public static Track Spin(string node, Vector3 degrees) => new(node, Channel.Rotation, share => degrees * share);

    /// <summary>Swings to either side by so many degrees.</summary>
    public static Track Rock(string node, Vector3 degrees, int times = 1, float phase = 0) =>
        new(node, Channel.Rotation, share => degrees * Wave(share * times + phase));

    /// <summary>Slides to either side by so much.</summary>
    public static Track Bob(string node, Vector3 reach, int times = 1, float phase = 0) =>
        new(node, Channel.Position, share => reach * Wave(share * times + phase));

    /// <summary>Swells and shrinks by a share of its size.</summary>
    public static Track Pulse(string node, float amount, int times = 1, float phase = 0) =>
        new(node, Channel.Scale, share => new(1 + amount * Wave(share * times + phase)));

    /// <summary>A sine with a period of 1.</summary>
    public static float Wave(float turns) => float.SinPi(turns * 2);

    /// <summary>Gives the node a player of these clips.</summary>
    public static Node WithClips(this Node node, params IEnumerable<Clip> clips) =>
        node.With(new ClipPlayer().Add(clips));

    /// <summary>Gives the node a player that starts this clip whenever the node is shown.</summary>
    public static Node Playing(this Node node, Clip clip) =>
        node.With(new ClipPlayer { AutoPlay = clip.Name }.Add(clip));
}
