namespace Beaconshore.Workers;

// The members of these enumerations are the names of nodes in the human models.

public enum WeaponType
{
    None = -1,

    /// <summary>The hunter's spear.</summary>
    guangjian,
    jiqiang,

    /// <summary>The guard's sword.</summary>
    sandanqiang,
}

public enum ModeComToolType
{
    None = -1,
    paper,

    /// <summary>A wrench.</summary>
    banshou,

    /// <summary>A pick.</summary>
    gaozi,

    /// <summary>A hammer.</summary>
    jianzaoqiang,
    pen,

    /// <summary>A watering can.</summary>
    shuihu,

    /// <summary>An axe.</summary>
    xituqi,
    yangqiping,
}

/// <summary>What is carried in the arms.</summary>
public enum ModeItemType
{
    None = -1,

    /// <summary>Coal.</summary>
    keranbing,
    naihanhejin,

    /// <summary>Stone.</summary>
    kelmuthyanziyuan,

    /// <summary>Planks.</summary>
    kongqihejinziyuan,

    /// <summary>Mushrooms.</summary>
    mogu,
    shuixiang,

    /// <summary>Iron ore.</summary>
    xingguangkuang,

    /// <summary>Steel.</summary>
    xingguangshuijing,

    /// <summary>Wood.</summary>
    xituziyuan,
}

public enum EffectType
{
    None = -1,

    /// <summary>Chips from an axe.</summary>
    xitutexiao,

    /// <summary>Splinters from a pick.</summary>
    kelmuthyantexiao,

    /// <summary>Sparks from a hammer.</summary>
    jianzaotexiao,
    jiqiang,
    sandanqiang,
}
