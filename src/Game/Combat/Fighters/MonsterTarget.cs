namespace Beaconshore.Combat;

/// <summary>The kind of thing that a fighter attacks.</summary>
public enum AttackerObj
{
    None,
    soldier,
    build,
    monster,
    animal,
}

/// <summary>What a fighter goes for, and how far it still is.</summary>
public sealed class MonsterTarget
{
    /// <summary>An opponent, a building or a way point. One that has been destroyed reads as none.</summary>
    public Node? target
    {
        get => field.OrNull();
        set;
    }

    /// <summary>Where the fighter walks to.</summary>
    public Vector3 pathEndpos;
    public BuildingBase? Target_build
    {
        get => field.OrNull();
        set;
    }
    public MonsterBase? Target_Ai;
    public Animal? Target_animal
    {
        get => field.OrNull();
        set;
    }
    public float distance_ToTarget;
    public float distance_ToPathDes;

    /// <summary>The approach point, before it is moved onto walkable ground.</summary>
    public Vector3 MinimumGrid;
}
