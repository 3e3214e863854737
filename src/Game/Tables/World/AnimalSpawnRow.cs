namespace Beaconshore.Tables;

/// <summary>The animals that a building of one level keeps on the map. The three lists run in parallel.</summary>
public abstract class AnimalSpawnRow
{
    /// <summary>The building's level.</summary>
    public int ID;

    public string Name = ""; // unused

    [IdOf<PZBAnimal_PropertyBase>]
    public int[] canId = [];

    /// <summary>Most animals of each kind.</summary>
    public int[] canNum = [];

    /// <summary>Seconds between two appearances of each kind.</summary>
    public float[] canCD = [];

    /// <summary>Most animals of all kinds together.</summary>
    public int maxNum;
}

/// <summary>The prey around the colony, by lighthouse level.</summary>
[Table(PerChapter = true)]
public sealed class PZBGoHunting_PropertyBase : AnimalSpawnRow;

/// <summary>The animals that the base boat releases, by its level.</summary>
[Table(PerChapter = true)]
public sealed class PZBShip_PropertyBase : AnimalSpawnRow;
