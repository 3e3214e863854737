namespace Beaconshore.Workers;

/// <summary>The time that a worker has left while one of its needs is empty.</summary>
public sealed class DeathTimer(RestType need)
{
    private const float NeverKills = -1;

    public bool IsRunning { get; private set; }
    public float SecondsLeft { get; private set; }

    public void Start()
    {
        var row = AIAttribute.GetRestTypeData(need);
        IsRunning = true;
        SecondsLeft = Rng.Game.Range(row.DeathTimeMin, row.DeathTime);
    }

    public void Stop() => IsRunning = false;

    /// <summary>Whether the time's end kills: a need whose table says never does not.</summary>
    public bool Kills => AIAttribute.GetRestTypeData(need).DeathTime != NeverKills;

    /// <summary>Counts this frame, and answers whether the time is up.</summary>
    public bool Tick()
    {
        SecondsLeft -= Time.Delta;
        return SecondsLeft <= 0 && Kills;
    }
}
