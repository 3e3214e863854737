namespace Beaconshore.Buildings;

/// <summary>A building that can be damaged until it burns.</summary>
public interface IHPBuildable
{
    bool IsFire { get; }

    void LeesenHP(int damage);

    void AddHP(int amount);
}

/// <summary>A building that raiders can rob.</summary>
public interface IResBuildable
{
    /// <summary>What the present raid may still take.</summary>
    int m_CanPilferNum { get; }
    bool IsCanPilfer { get; }
    int m_MaxCapacity { get; }
    int m_CurrSaveRes { get; }

    /// <summary>A raid begins that may take this much.</summary>
    void SetTarget(int amount);

    void Pilfer(int amount);
}
