namespace Beaconshore.Content.Kits;

/// <summary>Makes clips for the human <see cref="Figure"/> out of stances.</summary>
public static class HumanClip
{
    private const int CycleKeys = 16;

    /// <summary>A loop, which finds its own way back to the first stance.</summary>
    public static Clip Loop(string name, float seconds, params Key<Stance>[] keys) =>
        ClipKit.Loop(name, seconds, Tracks([.. keys, (1, keys[0].Value)]));

    public static Clip Once(string name, float seconds, params Key<Stance>[] keys) =>
        ClipKit.Once(name, seconds, Tracks(keys));

    /// <summary>A smooth loop from a stance for each point of a circle, given as its sine and cosine.</summary>
    public static Clip Cycle(string name, float seconds, Func<float, float, Stance> stance)
    {
        Key<Stance> At(float share) => (share, stance(ClipKit.Wave(share), ClipKit.Wave(share + .25f)), Ease.Linear);

        return ClipKit.Loop(
            name,
            seconds,
            Tracks([.. Enumerable.Range(0, CycleKeys + 1).Select(i => At((float)i / CycleKeys))])
        );
    }

    private static Track[] Tracks(Key<Stance>[] keys) =>
        [
            new(Bones.Ground, Channel.Position, keys.Curve(s => V(0, s.Rise, s.Step))),
            new(Bones.Ground, Channel.Rotation, keys.Curve(s => V(s.Topple, s.Facing, 0))),
            new(Bones.Ground, Channel.Scale, keys.Curve(s => V(1 + s.Squash / 2, 1 - s.Squash, 1 + s.Squash / 2))),
            new(Bones.Chest, Channel.Rotation, keys.Curve(s => V(s.Lean, s.Twist, -s.Sway))),
            new(Bones.Neck, Channel.Rotation, keys.Curve(s => V(s.Nod, s.Look, -s.Cock))),
            new(Bones.RightLeg, Channel.Rotation, keys.Curve(s => V(-s.Stride, 0, s.Straddle))),
            new(Bones.LeftLeg, Channel.Rotation, keys.Curve(s => V(s.Stride, 0, -s.Straddle))),
            new(Bones.Cape, Channel.Rotation, keys.Curve(s => V(s.Cape, 0, 0))),
            new(Bones.Load, Channel.Position, keys.Curve(s => s.Load)),
            new(Bones.Load, Channel.Scale, keys.Curve(s => new(s.LoadSize))),
            .. ArmTracks(keys, s => s.Right, 1, Bones.RightArm, Bones.RightHand),
            .. ArmTracks(keys, s => s.Left, -1, Bones.LeftArm, Bones.LeftHand),
        ];

    /// <summary>A hand hangs from the chest and only follows its arm's end, so that a tool can be aimed by itself.</summary>
    private static Track[] ArmTracks(
        Key<Stance>[] keys,
        Func<Stance, Arm> arm,
        int side,
        string armBone,
        string handBone
    )
    {
        var swing = keys.Curve(s => V(-arm(s).Lift, 0, side * arm(s).Out));
        var hanging = Up(-Figure.ArmLength);
        return
        [
            new(armBone, Channel.Rotation, swing),
            new(handBone, Channel.Position, share => Quaternion.FromEuler(swing(share)) * hanging - hanging),
            new(handBone, Channel.Rotation, keys.Curve(s => V(arm(s).Aim, side * arm(s).Turn, -side * arm(s).Tilt))),
        ];
    }
}
