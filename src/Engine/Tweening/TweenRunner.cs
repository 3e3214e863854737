namespace Beaconshore.Engine.Tweening;

/// <summary>Advances all tweens, oldest first.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public void Add(Tween tween)
    {
        if (tween.IsListed)
            return;
        tween.IsListed = true;
        _tweens.Add(tween);
    }

    public void Advance()
    {
        // A tween that a callback makes waits for the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
            if (!_tweens[i].IsStep)
                Advance(_tweens[i]);
        _tweens.RemoveAll(Unlist);
    }

    public void Kill(Predicate<Tween> which) => Kill(which, target: null);

    /// <summary>
    /// Brings those of a target to their end at once, all chosen before any completes, as a complete callback may make
    /// others.
    /// </summary>
    public void Complete(SceneObject target)
    {
        var chosen = _tweens.Where(tween => !tween.IsStep && tween.Target == target).ToArray();
        foreach (var tween in chosen)
            tween.Complete();
    }

    /// <summary>
    /// Those of a target or an owner: a raid's hit-point bars end their drains at every blow. All are chosen before any
    /// is killed, as a kill's callback may start or make others.
    /// </summary>
    public void Kill(SceneObject target) => Kill(which: null, target);

    /// <summary>The list that the chosen tweens are gathered in; a kill's callback that kills more takes a new one.</summary>
    private List<Tween>? _chosen = [];

    private void Kill(Predicate<Tween>? which, SceneObject? target)
    {
        var chosen = _chosen ?? [];
        _chosen = null;
        foreach (var tween in _tweens)
            if (!tween.IsStep && (which?.Invoke(tween) ?? (tween.Target == target || tween.Owner == target)))
                chosen.Add(tween);
        try
        {
            foreach (var tween in chosen)
                tween.Kill();
        }
        finally
        {
            chosen.Clear();
            _chosen = chosen;
        }
    }

    private static void Advance(Tween tween)
    {
        try
        {
            if (tween.IsOrphaned)
                tween.Kill();
            else if (tween.IsPlaying && (tween.IsUnscaled || Time.Delta > 0 || tween.TotalSeconds == 0))
                tween.Advance(tween.IsUnscaled ? Time.UnscaledDelta : Time.Delta);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            tween.Kill();
        }
    }

    /// <summary>A resting tween stays listed only if a target or owner could end it; playing lists it again.</summary>
    private static bool Unlist(Tween tween)
    {
        tween.IsListed =
            tween is { IsAlive: true, IsStep: false } && (tween.IsPlaying || (tween.Target ?? tween.Owner) != null);
        return !tween.IsListed;
    }
}
