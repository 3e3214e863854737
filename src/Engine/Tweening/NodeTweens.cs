namespace Beaconshore.Engine.Tweening;

public enum Axis
{
    X,
    Y,
    Z,
}

/// <summary>Tweens of a node's pose.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public ValueTween<Vector3> TweenPosition(Vector3 to, float seconds) =>
            Tweens.Of(node, () => node.Position, value => node.Position = value, to, seconds);

        public ValueTween<float> TweenPosition(Axis axis, float to, float seconds) =>
            AlongAxis(node, () => node.Position, value => node.Position = value, axis, to, seconds);

        public ValueTween<Vector3> TweenLocalPosition(Vector3 to, float seconds) =>
            Tweens.Of(node, () => node.LocalPosition, value => node.LocalPosition = value, to, seconds);

        public ValueTween<float> TweenLocalPosition(Axis axis, float to, float seconds) =>
            AlongAxis(node, () => node.LocalPosition, value => node.LocalPosition = value, axis, to, seconds);

        public ValueTween<Vector3> TweenScale(Vector3 to, float seconds) =>
            Tweens.Of(node, () => node.LocalScale, value => node.LocalScale = value, to, seconds);

        public ValueTween<Vector3> TweenScale(float to, float seconds) => node.TweenScale(new Vector3(to), seconds);

        public ValueTween<float> TweenScale(Axis axis, float to, float seconds) =>
            AlongAxis(node, () => node.LocalScale, value => node.LocalScale = value, axis, to, seconds);

        /// <summary>Turns the shortest way to a world rotation, given in degrees.</summary>
        public ValueTween<Quaternion> TweenRotation(Vector3 to, float seconds) =>
            new(
                node,
                () => node.Rotation,
                value => node.Rotation = value,
                Quaternion.Slerp,
                Quaternion.FromEuler(to),
                seconds
            );

        /// <summary>Turns the shortest way to a local rotation, given in degrees.</summary>
        public ValueTween<Quaternion> TweenLocalRotation(Vector3 to, float seconds) =>
            new(
                node,
                () => node.LocalRotation,
                value => node.LocalRotation = value,
                Quaternion.Slerp,
                Quaternion.FromEuler(to),
                seconds
            );

        /// <summary>Runs through the local angles as they are, so that 720 degrees is two whole turns.</summary>
        public ValueTween<Vector3> TweenSpin(Vector3 to, float seconds) =>
            Tweens.Of(node, () => node.LocalEuler, value => node.LocalEuler = value, to, seconds);

        /// <summary>Swells by <paramref name="amount"/> and springs back to the scale it started from.</summary>
        /// <param name="vibrato">Swings a second; there are at least two, out and home.</param>
        /// <param name="elasticity">How far it swings past the start, from 0 to 1.</param>
        public Tween PunchScale(float amount, float seconds, int vibrato = 10, float elasticity = 1) =>
            node.WobbleScale(Wobble.Punch(new Vector3(amount), seconds, vibrato, elasticity), seconds);

        /// <summary>Jitters and ends at the scale it started from.</summary>
        public Tween ShakeScale(
            float seconds,
            float strength,
            int vibrato = 10,
            float randomness = 90,
            bool fadeOut = true
        ) => node.WobbleScale(Wobble.Shake(new Vector3(strength), seconds, vibrato, randomness, fadeOut), seconds);

        /// <summary>Jitters and ends at the local position it started from.</summary>
        /// <param name="randomness">By how many degrees each swing may miss the opposite of the last.</param>
        public Tween ShakePosition(
            float seconds,
            Vector3 strength,
            int vibrato = 10,
            float randomness = 90,
            bool fadeOut = true
        ) =>
            new Wobble(
                node,
                () => node.LocalPosition,
                value => node.LocalPosition = value,
                Wobble.Shake(strength, seconds, vibrato, randomness, fadeOut),
                seconds
            );

        private Wobble WobbleScale(Vector3[] offsets, float seconds) =>
            new(node, () => node.LocalScale, value => node.LocalScale = value, offsets, seconds);
    }

    internal static ValueTween<float> AlongAxis(
        SceneObject target,
        Func<Vector3> read,
        Action<Vector3> write,
        Axis axis,
        float to,
        float seconds
    ) => Tweens.Of(target, () => read()[(int)axis], value => write(read().WithElement((int)axis, value)), to, seconds);
}
