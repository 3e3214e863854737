namespace Beaconshore.Playtest.Campaign;

/// <summary>One thing that the campaign's player keeps an eye on. It remembers nothing that a restart would spoil.</summary>
internal abstract class Concern(Player player)
{
    private double _nextLook;

    protected Player Player => player;

    /// <summary>How long the player leaves it alone when there was nothing to do.</summary>
    protected abstract double SecondsBetweenLooks { get; }

    /// <summary>Does one thing, if it is time to look and there is any, and answers whether it did.</summary>
    public bool Attend()
    {
        if (player.Seconds < _nextLook)
            return false;
        _nextLook = player.Seconds + SecondsBetweenLooks;
        if (!Act())
            return false;
        _nextLook = 0;
        return true;
    }

    protected abstract bool Act();
}
