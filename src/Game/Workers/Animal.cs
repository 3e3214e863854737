namespace Beaconshore.Workers;

public enum AnimalType
{
    /// <summary>Land animals, which hunters hunt.</summary>
    GoHunting,

    /// <summary>Sea animals.</summary>
    Ship,
}

/// <summary>A wild animal.</summary>
public sealed partial class Animal : Component
{
    /// <summary>A row id of the animal table.</summary>
    public int id;
    public float hp;

    /// <summary>A hunter has claimed it. The template must clear this, or a new animal is never hunted.</summary>
    public bool _AIAdvance = true;
}
