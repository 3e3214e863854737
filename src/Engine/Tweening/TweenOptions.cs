namespace Beaconshore.Engine.Tweening;

/// <summary>What can be set on any tween. Set it before the tween first plays or joins a sequence.</summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>Without it a tween eases out quadratically and a sequence runs evenly.</summary>
        public T Eased(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        public T Delayed(float seconds)
        {
            tween.Delay = seconds;
            return tween;
        }

        public T Looped(int count = Tween.Endless, LoopKind kind = LoopKind.Restart)
        {
            (tween.Loops, tween.LoopKind) = (count < 0 ? Tween.Endless : Math.Max(1, count), kind);
            return tween;
        }

        /// <summary>Runs on real time, and so also while the game stands still.</summary>
        public T Unscaled(bool unscaled = true)
        {
            tween.IsUnscaled = unscaled;
            return tween;
        }

        /// <summary>Ends with the owner, as every tween ends with its target.</summary>
        public T BoundTo(SceneObject owner)
        {
            tween.Owner = owner;
            return tween;
        }

        public T Paused()
        {
            tween.Pause();
            return tween;
        }

        /// <summary>Stays alive when complete, ready to be restarted.</summary>
        public T Kept()
        {
            tween.IsKept = true;
            return tween;
        }

        /// <summary>Runs once the delay is over.</summary>
        public T OnStart(Action? callback)
        {
            tween.Started = callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed = callback;
            return tween;
        }

        /// <summary>Runs after the complete callback, or alone when the tween is ended early.</summary>
        public T OnKill(Action? callback)
        {
            tween.Killed = callback;
            return tween;
        }
    }
}
