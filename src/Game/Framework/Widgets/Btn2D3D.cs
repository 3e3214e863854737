namespace Vornix;

/// <summary>The base of something that can be picked, and answers with a little pop.</summary>
public abstract class Btn2D3D : Component, IPressHandler
{
    private const float PopSeconds = 0.2f;

    public Action? action;

    /// <summary>The scale at the height of the pop.</summary>
    public Vector3 Vec = new(1.1f, 1, 1.1f);

    /// <summary>Whether a finished pop picks.</summary>
    public bool isOnPick;

    private bool isDOScale;

    public virtual void OnPointerClick() => Log.Info($"OnPointerClick{Node.Name}");

    public virtual void OnPointerDown() => Log.Info("OnPointerDown");

    public virtual void OnPointerUp() => Log.Info("OnPointerUp");

    public abstract void OnPick();

    public abstract void OnPickOther();

    public abstract void OnEnter(object? arg);

    public abstract void OnStay(object? arg);

    public abstract void OnExit(object? arg);

    /// <summary>Pops and then picks; during a pop it picks at once.</summary>
    public void DOScale()
    {
        if (isDOScale)
            OnPick();
        else
            Pop(mayPick: true);
    }

    /// <summary>Only pops, whatever the flag.</summary>
    public void DOScale(bool flag)
    {
        if (!isDOScale)
            Pop(mayPick: false);
    }

    private void Pop(bool mayPick) =>
        Node.TweenScale(Vec, PopSeconds)
            .From(Vector3.One)
            .Eased(Ease.Linear)
            .OnStart(() => isDOScale = true)
            .OnComplete(() =>
            {
                (isDOScale, Node.LocalScale) = (false, Vector3.One);
                if (mayPick && isOnPick)
                    OnPick();
            });
}
