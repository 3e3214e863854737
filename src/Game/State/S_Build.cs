namespace Beaconshore.State;

/// <summary>The saved record of one placed building. Each kind uses the members that concern it.</summary>
public sealed class S_Build
{
    /// <summary>The unique id, which is also the record's key in its chapter's map.</summary>
    public int m_OnlyID;

    /// <summary>The kind: a row id of the building table.</summary>
    public int m_BuildID;
    public int m_BuildLv = 1;
    public int m_MainEfficientLv = 1;
    public int m_MinorEfficientLv = 1;
    public float m_CreatPosX;
    public float m_CreatPosZ;

    // Construction: placement confirmed, then materials delivered (by item id), then labour delivered.
    public bool m_IsCreatPos;
    public bool m_IsFillMaterial;
    public OrderedDictionary<int, int> m_FillMaterials = [];
    public int m_CurrEndurance;
    public bool m_IsFillEndurance;
    public bool m_BuildComplete;

    /// <summary>The building came with the chapter's scene.</summary>
    public bool m_IsPutBuild;
    public int m_CurrHP;

    /// <summary>The workers who were here when the fire broke out, to be sent back when it ends.</summary>
    public int m_MonkeyNumToFire;
    public bool m_IsFire;

    /// <summary>How much the raiders may steal here in the present raid.</summary>
    public int m_SetTargerPilfer;

    /// <summary>How much of that they have stolen.</summary>
    public int m_CurrPilferNum;

    /// <summary>The stock of a kind that stores goods.</summary>
    public int m_MaterialNum;
    public bool g_isFrozen;
    public float g_FrozenTime;
    public float g_ThawTime;

    // The spot on the map that the player chose for a camp to gather at.
    public float m_SelectPosX;
    public float m_SelectPosZ;
    public bool m_IsSelectPos;
    public int m_HarvestResNum;

    /// <summary>Of the farmland and of the cropland too: nothing uses <see cref="croplandPlot"/>.</summary>
    public List<FarmlandPlot>? farmlandPlot;
    public List<FishPlot>? fishPlot;
    public List<CanteenPlot>? canteenPlot;
    public List<SmeltingPlot>? smeltingPlot;
    public List<IronPlot>? ironPlot;
    public List<SawnPlot>? sawnPlot;
    public FarmlandPlot? croplandPlot;

    // The lighthouse's fire: fuel held, time burnt since it last weakened, lit, and levels above the lowest.
    public float m_FullMatNumForFire;
    public float m_CurrFireTime;
    public bool m_IsOpenFire;
    public int m_LessLevelFire;

    /// <summary>The material costs fixed at placement, by item id; null when the placement named none.</summary>
    public OrderedDictionary<int, int>? m_CreatMatsDic;
    public S_CoalBuild? m_CoalData;
}

/// <summary>The coal plant's saved production cycle.</summary>
public sealed class S_CoalBuild
{
    /// <summary>Input material held.</summary>
    public int m_SaveTempMatNum;

    /// <summary>Seconds that the cycle has run.</summary>
    public float m_CoalCreatTime;

    /// <summary>A cycle is running.</summary>
    public bool m_IsCreat;

    /// <summary>What the running cycle will deliver.</summary>
    public int m_CurrCreatNum;
}

/// <summary>Part of the save format; nothing builds it.</summary>
public sealed class S_BuildRecord
{
    public int m_MaxLevel;
}
