namespace Beaconshore.Engine.Animation;

/// <summary>One player's clock for one clip.</summary>
public sealed class ClipState(Clip clip)
{
    private double _seconds;

    public Clip Clip => clip;
    public string Name => clip.Name;
    public float Length => clip.Length;

    public bool Loops
    {
        get;
        set
        {
            Coaster?.Settle();
            field = value;
        }
    } = clip.Loops;

    /// <summary>Negative plays backwards.</summary>
    public float Speed
    {
        get;
        set
        {
            Coaster?.Settle();
            field = value;
        }
    } = 1;

    /// <summary>Seconds into the clip. It goes on counting through the loops.</summary>
    public float Time
    {
        get
        {
            Coaster?.CatchUp();
            return (float)_seconds;
        }
        set
        {
            Coaster?.Settle();
            _seconds = value;
        }
    }

    /// <summary><see cref="Time"/> in lengths of the clip.</summary>
    public float NormalizedTime
    {
        get => (float)Plays;
        set => Plays = value;
    }

    /// <summary>
    /// The player whose frames this clock has not yet run: while it coasts, the clock is brought up to date before
    /// anything reads it or changes it (see <see cref="AnimationSystem"/>).
    /// </summary>
    internal AnimationPlayer? Coaster { get; set; }

    internal double Plays
    {
        get
        {
            Coaster?.CatchUp();
            // A step asks for the plays before and after it moves the clock, and whether the clip is at its end: the
            // share is worked out once for each time, a division that a player would otherwise make three times a
            // step. Kept by the time's bits, so that nothing but the same time gives the same answer.
            if (BitConverter.DoubleToInt64Bits(_seconds) != _playsOf)
                (_playsOf, _plays) = (BitConverter.DoubleToInt64Bits(_seconds), _seconds / Length);
            return _plays;
        }
        set
        {
            Coaster?.Settle();
            _seconds = value * Length;
        }
    }

    /// <summary>The bits of the time for which <see cref="_plays"/> was worked out.</summary>
    private long _playsOf = BitConverter.DoubleToInt64Bits(double.NaN);

    private double _plays = double.NaN;

    internal float Share => (float)(Loops ? Plays - Math.Floor(Plays) : Math.Clamp(Plays, 0, 1));
    internal bool IsAtEnd => !Loops && (Speed < 0 ? Plays <= 0 : Plays >= 1);

    internal void Advance(float seconds) =>
        _seconds = Loops ? _seconds + seconds * Speed : Math.Clamp(_seconds + seconds * Speed, 0, Length);

    /// <summary>
    /// Moves the clock on as <see cref="Advance"/> would in each of the frames from one number to another, by the game
    /// times kept in a ring whose length is a power of two, or by this frame's real time, times a player's speed; a
    /// frame of no time is passed by. Nothing changes the clip's speed or its loop meanwhile, so they are read once.
    /// </summary>
    /// <returns>Whether any frame moved it.</returns>
    internal bool Run(float[] frames, long from, long to, float scale, bool unscaled)
    {
        var (time, loops, speed, length, moved) = (_seconds, Loops, Speed, Length, false);
        for (var frame = from; frame < to; frame++)
        {
            float seconds = (unscaled ? Timing.Time.UnscaledDelta : frames[frame & (frames.Length - 1)]) * scale;
            if (seconds == 0)
                continue;
            moved = true;
            time = loops ? time + seconds * speed : Math.Clamp(time + seconds * speed, 0, length);
        }
        _seconds = time;
        return moved;
    }

    internal ClipState Copy()
    {
        Coaster?.CatchUp();
        var copy = (ClipState)MemberwiseClone();
        copy.Coaster = null;
        return copy;
    }
}
