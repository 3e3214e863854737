namespace Beaconshore.Content.Kits;

/// <summary>An arm and what its hand holds, in degrees from the chest. Both sides are written alike.</summary>
/// <param name="Lift">Forward from hanging: 90 is level.</param>
/// <param name="Out">Away from the body; negative brings the hands together.</param>
/// <param name="Aim">The held thing's pitch: 0 is upright, 90 points ahead.</param>
/// <param name="Tilt">The held thing's lean away from the body.</param>
/// <param name="Turn">The held thing's swing away from the body.</param>
public readonly record struct Arm(float Lift, float Out, float Aim = 0, float Tilt = 0, float Turn = 0);

/// <summary>One pose of the human figure. Angles are degrees; sideways ones are positive to the figure's right.</summary>
public sealed record Stance
{
    public static readonly Stance Easy = new();

    /// <summary>Lifts the whole body.</summary>
    public float Rise { get; init; }

    /// <summary>Moves the whole body forward.</summary>
    public float Step { get; init; }

    /// <summary>Tips the whole body forward about its feet.</summary>
    public float Topple { get; init; }

    /// <summary>Turns the whole body.</summary>
    public float Facing { get; init; }

    /// <summary>Flattens and widens the body by a share of its size; negative stretches it.</summary>
    public float Squash { get; init; }

    /// <summary>Bends the chest forward.</summary>
    public float Lean { get; init; }
    public float Twist { get; init; }
    public float Sway { get; init; }

    /// <summary>Bows the head.</summary>
    public float Nod { get; init; }
    public float Look { get; init; }
    public float Cock { get; init; }

    public Arm Right { get; init; } = new(18, 26, Aim: 22, Tilt: 26);
    public Arm Left { get; init; } = new(10, 24, Aim: 5, Tilt: 10);

    /// <summary>Sets the two arms alike.</summary>
    public Arm Arms
    {
        init => Right = Left = value;
    }

    /// <summary>Swings the right leg forward and the left one back.</summary>
    public float Stride { get; init; }
    public float Straddle { get; init; }

    /// <summary>Blows the cape back.</summary>
    public float Cape { get; init; }

    /// <summary>Moves what is carried in front.</summary>
    public Vector3 Load { get; init; }

    /// <summary>Scales what is carried in front; at 0 it is gone.</summary>
    public float LoadSize { get; init; } = 1;
}
