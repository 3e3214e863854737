namespace Beaconshore.Engine.Tweening;

/// <summary>A punch or shake: a walk through offsets from a value, which begins and ends on the value itself.</summary>
internal sealed class Wobble(Node target, Func<Vector3> read, Action<Vector3> write, Vector3[] offsets, float seconds)
    : Tween(target, seconds, Ease.Linear)
{
    private Vector3 _rest;

    public static Vector3[] Punch(Vector3 amount, float seconds, int vibrato, float elasticity) =>
        Swings(seconds, vibrato, (swing, left) => amount * left * (swing % 2 == 0 ? 1 : -elasticity));

    public static Vector3[] Shake(Vector3 strength, float seconds, int vibrato, float randomness, bool fadeOut)
    {
        float heading = Rng.Decor.Range(0f, 360f);
        return Swings(
            seconds,
            vibrato,
            (_, left) =>
            {
                heading += 180 + Rng.Decor.Range(-randomness, randomness);
                var turn = Quaternion.FromEuler(0, Rng.Decor.Range(-randomness, randomness), heading);
                return turn * Vector3.Right * strength * (fadeOut ? left : 1);
            }
        );
    }

    private protected override void TakeStartValues() => _rest = read();

    private protected override void Show(float progress)
    {
        float place = Numbers.Clamp01(progress) * (offsets.Length - 1);
        int swing = Math.Min((int)place, offsets.Length - 2);
        write(_rest + Vector3.Lerp(offsets[swing], offsets[swing + 1], Ease.OutQuad.At(place - swing)));
    }

    /// <param name="offset">Makes a swing from its index and the share of the strength that is left.</param>
    private static Vector3[] Swings(float seconds, int vibrato, Func<int, float, Vector3> offset)
    {
        int count = Math.Max(2, (int)(vibrato * seconds));
        return [default, .. Enumerable.Range(0, count - 1).Select(i => offset(i, 1 - (float)i / count)), default];
    }
}
