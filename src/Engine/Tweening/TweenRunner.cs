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

    public void Kill(Predicate<Tween> which)
    {
        foreach (var tween in _tweens.FindAll(tween => !tween.IsStep && which(tween)))
            tween.Kill();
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
