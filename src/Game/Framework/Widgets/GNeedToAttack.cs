namespace Vornix;

/// <summary>Something that a worker works on, stroke by stroke.</summary>
public abstract class GNeedToAttack : Component
{
    /// <summary>One stroke of the worker with this id; answers the amount gained.</summary>
    public abstract int ToWorkNum(float toolATK, int id, int musicId);

    /// <summary>The kind of work that a worker must be doing to work on it.</summary>
    public abstract int GetNeedWorkType();

    /// <summary>Where a worker goes to work on it.</summary>
    public abstract Node GetResPos();

    /// <summary>Whether it can still be worked on.</summary>
    public abstract bool IsCollect();
}
