namespace Beaconshore.Engine.Tweening;

/// <summary>Moves one value from what it is when the tween starts to a given end.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> _read;
    private readonly Action<T> _write;
    private readonly Func<T, T, float, T> _blend;
    private T _start;
    private T _end;
    private bool _hasGivenStart;

    internal ValueTween(
        SceneObject? target,
        Func<T> read,
        Action<T> write,
        Func<T, T, float, T> blend,
        T end,
        float seconds
    )
        : base(target, seconds, Ease.OutQuad) => (_read, _write, _blend, _end) = (read, write, blend, end);

    /// <summary>Always starts from this value, which is shown at once and at each restart, even ahead of a delay.</summary>
    public ValueTween<T> From(T start)
    {
        (_start, _hasGivenStart) = (start, true);
        _write(start);
        return this;
    }

    /// <summary>Runs from the tween's value to the one that the target has now.</summary>
    public ValueTween<T> Backwards()
    {
        var given = _end;
        _end = _read();
        return From(given);
    }

    internal override void Reset()
    {
        base.Reset();
        if (_hasGivenStart && !IsOrphaned)
            _write(_start);
    }

    private protected override void TakeStartValues()
    {
        if (!_hasGivenStart)
            _start = _read();
    }

    private protected override void Show(float progress) =>
        _write(progress == 1 ? _end : _blend(_start, _end, progress));
}
