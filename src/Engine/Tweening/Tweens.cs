namespace Beaconshore.Engine.Tweening;

/// <summary>Makes tweens that have no node to start from, and ends tweens in bulk.</summary>
public static class Tweens
{
    public static Sequence Sequence() => new();

    /// <summary>Counts from one number to another, handing each value to <paramref name="step"/>.</summary>
    public static ValueTween<float> Number(float from, float to, float seconds, Action<float> step) =>
        Of(null, () => from, step, to, seconds);

    /// <summary>A callback on the tweens' clock, which <see cref="KillAll"/> cancels.</summary>
    public static Tween After(float seconds, Action callback) => Number(0, 0, seconds, _ => { }).OnComplete(callback);

    /// <summary>Tweens any number of a target.</summary>
    public static ValueTween<float> Of(
        SceneObject? target,
        Func<float> read,
        Action<float> write,
        float to,
        float seconds
    ) => new(target, read, write, float.Lerp, to, seconds);

    /// <summary>Tweens any vector of a target.</summary>
    public static ValueTween<Vector3> Of(
        SceneObject? target,
        Func<Vector3> read,
        Action<Vector3> write,
        Vector3 to,
        float seconds
    ) => new(target, read, write, Vector3.Lerp, to, seconds);

    /// <summary>Ends the tweens of this very node or component, but not those that are steps of a sequence.</summary>
    public static void KillTweens(this SceneObject target) => Host.Get<TweenRunner>().Kill(target);

    /// <summary>
    /// Brings the tweens of this very node or component to their end at once, as if their time had run out: their end
    /// values show and their complete callbacks run. Steps of a sequence are left to it.
    /// </summary>
    public static void CompleteTweens(this SceneObject target) => Host.Get<TweenRunner>().Complete(target);

    /// <summary>Ends all that are playing, without completing them. Paused ones and finished kept ones survive.</summary>
    public static void KillAll() => Host.Get<TweenRunner>().Kill(tween => tween.IsPlaying);
}
