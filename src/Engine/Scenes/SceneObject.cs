using System.Diagnostics.CodeAnalysis;

namespace Beaconshore.Engine.Scenes;

/// <summary>What nodes and components share: they can be destroyed, and things can be bound to their life.</summary>
public abstract class SceneObject
{
    private List<IDisposable>? _bound;

    public bool IsDestroyed { get; private set; }

    private protected bool IsBeingDestroyed { get; set; }

    /// <summary>Destroys it later in this frame, after the after-frame hooks.</summary>
    public void Destroy() => Host.Get<SceneGraph>().Doom(this);

    /// <summary>Destroys it after so many game seconds.</summary>
    public void Destroy(float delay) => Timers.After(delay, Destroy, owner: this);

    public abstract void DestroyNow();

    internal void Bind(IDisposable disposable)
    {
        if (IsDestroyed)
            disposable.Dispose();
        else
            (_bound ??= []).Add(disposable);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        _bound?.ForEach(disposable => Log.Guard(disposable.Dispose));
        _bound = null;
    }
}

public static class SceneObjectExtensions
{
    /// <summary>False for null and for a destroyed object: the test for any reference that can outlive its target.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? subject) => subject is { IsDestroyed: false };

    /// <summary>The object, or null once it is destroyed, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? subject)
        where T : SceneObject => subject.IsAlive() ? subject : null;

    /// <summary>Disposes a subscription when its owner is destroyed.</summary>
    public static T BindTo<T>(this T disposable, SceneObject owner)
        where T : IDisposable
    {
        owner.Bind(disposable);
        return disposable;
    }
}
