namespace Beaconshore.Desktop.World;

/// <summary>
/// Whose turn it is in the driver while a second context draws (<see cref="SecondContext"/>). Whenever a context sets
/// the textures of a draw, or maps or copies one, the software driver looks through the lists of what every context's
/// unfinished shares hold, with no lock on them; and a context writes its own lists as its draws take up new textures
/// and uniforms, and frees them as it begins a new share. So one context's look read memory that the other had just
/// given back. While the second draws, each thread makes its calls in its turn, and only the body of a draw runs beside
/// the other's calls: its first triangle is drawn in the turn, which takes up all that the draw sets and begins its
/// share, and the rest outside it, where the driver only shades corners and sorts triangles into that share. Waits step
/// aside too. Where no second context draws, nothing is taken.
/// </summary>
internal static class DriverTurn
{
    private static readonly Lock Gate = new();

    /// <summary>How many times the calling thread holds the turn.</summary>
    [ThreadStatic]
    private static int _held;

    /// <summary>Whether the calling thread's calls take turns: the second context's, and the window's while the
    /// second draws.</summary>
    public static bool Kept => SecondContext.IsHere || SecondContext.DrawsBeside;

    /// <summary>Takes the turn until the answer is disposed; a thread that holds it already holds it once more.</summary>
    public static Turn Take()
    {
        if (!Kept)
            return default;
        Gate.Enter();
        _held++;
        return new Turn(true);
    }

    /// <summary>Gives up the calling thread's turn, however many times it holds it, until the answer is disposed: for a
    /// draw's body and for a wait.</summary>
    public static Aside StepAside()
    {
        int held = _held;
        for (int i = 0; i < held; i++)
            Gate.Exit();
        _held = 0;
        return new Aside(held);
    }

    internal readonly struct Turn(bool taken) : IDisposable
    {
        /// <summary>Whether the turn was taken, and so a draw's body may be made beside the other thread's calls.</summary>
        public bool IsTaken => taken;

        public void Dispose()
        {
            if (!taken)
                return;
            _held--;
            Gate.Exit();
        }
    }

    internal readonly struct Aside(int held) : IDisposable
    {
        public void Dispose()
        {
            for (int i = 0; i < held; i++)
                Gate.Enter();
            _held = held;
        }
    }
}
