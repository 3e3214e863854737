namespace Beaconshore.Engine.Animation;

/// <summary>What a track changes. Poses are relative to the node's rest pose, so one clip fits many bodies.</summary>
public enum Channel
{
    /// <summary>Added to the rest position.</summary>
    Position,

    /// <summary>Degrees about x, y and z, on top of the rest rotation.</summary>
    Rotation,

    /// <summary>Multiplies the rest scale.</summary>
    Scale,

    /// <summary>The node is on while x is above one half.</summary>
    Active,

    /// <summary>x is the alpha of the node's canvas group, or else of its image or text.</summary>
    Alpha,
}

/// <param name="Path">A path from the player's node, the name of any node below it, or empty for that node itself.</param>
/// <param name="At">The value at a share of the clip, from 0 to 1.</param>
public sealed record Track(string Path, Channel Channel, Func<float, Vector3> At);

/// <param name="Share">When it is sent, from 0 (the start of the clip) to 1 (its end).</param>
public readonly record struct ClipEvent(float Share, string Name);

/// <summary>A component that hears the events of the clips played on its node.</summary>
public interface IClipListener
{
    void OnClipEvent(string name);
}

/// <summary>A motion. It holds no state, so any number of players can share it.</summary>
public sealed record Clip(string Name, float Length)
{
    public bool Loops { get; init; }
    public Track[] Tracks { get; init; } = [];

    /// <summary>In the order of their times.</summary>
    public ClipEvent[] Events { get; init; } = [];

    /// <summary>Logic or the pointer depends on what it moves, so it is posed in every frame, drawn or not.</summary>
    public bool AffectsLogic { get; init; }

    /// <summary>The same motion and events under another name and, if given, in another time.</summary>
    public Clip As(string name, float? length = null) => this with { Name = name, Length = length ?? Length };

    /// <summary>The same clip with more events.</summary>
    public Clip Sending(params ClipEvent[] events) =>
        this with
        {
            Events = [.. Events.Concat(events).OrderBy(e => e.Share)],
        };
}
