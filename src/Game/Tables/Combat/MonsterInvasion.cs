namespace Beaconshore.Tables;

/// <summary>One wave of raiders. Times are in seconds.</summary>
[Table(PerChapter = true)]
public sealed class MonsterInvasion_PropertyBase
{
    /// <summary>The wave's number, from 1. The last wave repeats for ever.</summary>
    public int boID;

    /// <summary>Kinds and counts, in landing order. A pair of kind 0 is empty.</summary>
    [PairsOf<Monsters_PropertyBase>]
    public int[] monsterType = [];

    public string BeiZhu3 = ""; // unused
    public string BeiZhu2 = ""; // unused
    public int[] feile = []; // unused

    /// <summary>Factor on hit points and shields.</summary>
    public float HPRote;

    /// <summary>Factor on damage to defenders, but not to buildings.</summary>
    public float DamageRote;

    public float DefenseRote;

    /// <summary>Most raiders ashore at once.</summary>
    public int MaxMonsterCount;

    /// <summary>From the ship setting out to the landing.</summary>
    public int InvadeReadinessTime;

    /// <summary>How long the attack lasts; the raiders win when it runs out.</summary>
    public int InbreakTime;

    /// <summary>The countdown before the ship sets out.</summary>
    public int IntervalTime;

    /// <summary>Days until the next raid.</summary>
    public int intervalDay;

    /// <summary>Days until the next raid when the raiders won.</summary>
    public int failIntervalDay;

    /// <summary>Most buildings targeted.</summary>
    public int MaxBuildCount;

    /// <summary>Minutes of meat production in the reward box.</summary>
    public float foodCoe;

    /// <summary>Always in the reward box.</summary>
    [PairsOf<PZBMainRes_PropertyBase>]
    public int[] BoundReveuenProp = [];

    /// <summary>The reward box's look, from 1.</summary>
    public int boxLev;

    /// <summary>Item, chance, number of draws; or empty. A chance c wins on c + 1 of 100 draws.</summary>
    public int[] RoteReveuenProp1 = [];

    /// <summary>Item, chance, amount; or empty.</summary>
    public int[] RoteReveuenProp2 = [];

    /// <summary>Item, chance, amount; or empty.</summary>
    public int[] RoteReveuenProp3 = [];

    /// <summary>The item and amount granted for a victory; item 0 for none.</summary>
    [Elements(2)]
    public int[] mapFragments = [];
}
