namespace Beaconshore.Engine.Maths;

/// <summary>The running game's two random sources.</summary>
public static class Rng
{
    /// <summary>For everything that can change the game. A test may replace it.</summary>
    public static RandomSource Game
    {
        get => Host.Get<Sources>().Game;
        set => Host.Get<Sources>().Game = value;
    }

    /// <summary>For what only decorates, so that drawing more or less never changes the game.</summary>
    public static RandomSource Decor => Host.Get<Sources>().Decor;

    private sealed class Sources
    {
        public readonly RandomSource Decor = new(~Host.Current.Options.Seed);
        public RandomSource Game = new(Host.Current.Options.Seed);
    }
}

/// <summary>A seeded random sequence that is the same on every system (SplitMix64).</summary>
public class RandomSource(int seed)
{
    private ulong _state = (ulong)seed;

    /// <summary>A float from 0 to 1.</summary>
    public float Value => Range(0f, 1f);

    /// <summary>From min up to but not including max; min when max is not above it.</summary>
    public virtual int Range(int min, int max) =>
        max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    /// <summary>From a to b, both included.</summary>
    public virtual float Range(float a, float b) => a + (b - a) * ((Next() >> 40) / (float)0xFFFFFF);

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public Vector2 InsideUnitCircle()
    {
        var (sin, cos) = MathF.SinCos(Range(0, MathF.Tau));
        return new Vector2(cos, sin) * MathF.Sqrt(Value);
    }

    private ulong Next()
    {
        var z = _state += 0x9E3779B97F4A7C15;
        z = (z ^ z >> 30) * 0xBF58476D1CE4E5B9;
        z = (z ^ z >> 27) * 0x94D049BB133111EB;
        return z ^ z >> 31;
    }
}
