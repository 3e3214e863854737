namespace Beaconshore.Combat;

/// <summary>A saved reward box, left by a won defence.</summary>
public sealed class MonsterBoxAwardSave(OrderedDictionary<int, int> awards)
{
    /// <summary>Amounts by item id.</summary>
    public OrderedDictionary<int, int> awards = awards;
    public float pos_x;
    public float pos_z;

    /// <summary>Seconds left.</summary>
    public float downTime;
    public int level = 1;

    public MonsterBoxAwardSave()
        : this([]) { }
}
