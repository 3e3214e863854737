namespace Beaconshore.Buildings;

public enum FireStateType
{
    BigFire,
    MinFire,
    HideFire,
}

// The fuel store and the fire's cycle. A portion of fuel keeps the fire big for a fixed time; without the next portion
// the safe level sinks step by step until the fire is out.
public sealed partial class LightHouseBuild
{
    private const float m_MaxDetectionTime = 1;
    internal const int BigFireOffset = 1;
    internal const int ColdestSafeLevel = -2;

    /// <summary>The big fire was lit, or the fire sank by a step.</summary>
    public Action? m_OnFireChanage;

    private float m_CurrDetectionTime;

    /// <summary>The keepers need not fetch. It is not cleared while the big fire burns the store down.</summary>
    public bool m_isFull { get; private set; }
    public bool isFull => m_isFull;

    /// <summary>The fuel in the store.</summary>
    public ref float g_FullMatNumForFire => ref g_SaveData.m_FullMatNumForFire;
    public int m_MaxStorage => m_DataLvInfo.FireStorage;
    public int g_NeedMatID => m_DataLvInfo.FirePropID;

    /// <summary>The room left in the store.</summary>
    public float g_NeedMatNum => m_MaxStorage - g_FullMatNumForFire;

    /// <summary>The fuel that one lighting takes at this hour; none during the tutorial.</summary>
    public float g_NeedMaxMatNum =>
        PlayerDataMgr.Ins.IsOnGuide()
            ? 0
            : ((GlobalFunction.g_UIMain?.PZBDay.bonfire ?? 0) + 1) * m_DataLvInfo.FireCost * (1 - m_cardFactor);

    /// <summary>The building's level plus the fire's offset.</summary>
    public int m_CurrShowSafeLv => m_BuildingBase.g_BuildLevel + g_SaveData.m_LessLevelFire;

    /// <summary>The safe level at which the fire is out.</summary>
    public int m_MinSafeLv => _chapter == StaticValue.FirstChapter ? 0 : ColdestSafeLevel;

    public FireStateType g_FireStateType =>
        g_SaveData.m_IsOpenFire ? FireStateType.BigFire
        : IsAboveMinimum ? FireStateType.MinFire
        : FireStateType.HideFire;

    private bool IsAboveMinimum => m_CurrShowSafeLv > m_MinSafeLv;
    private bool CanLight => g_FullMatNumForFire > 0 && g_FullMatNumForFire >= g_NeedMaxMatNum;

    /// <summary>Adds fuel. What the store cannot hold is lost.</summary>
    public void AddMat(float amount)
    {
        g_FullMatNumForFire = Math.Min(g_FullMatNumForFire + amount, m_MaxStorage);
        m_isFull = g_FullMatNumForFire >= m_MaxStorage;
    }

    public void DebugAddMat() => AddMat(g_NeedMaxMatNum);

    /// <summary>Lights the big fire if the store holds enough.</summary>
    public void DetectionFire()
    {
        if (CanLight)
            StartFire();
    }

    public void StartFire()
    {
        g_FullMatNumForFire -= g_NeedMaxMatNum;
        g_SaveData.m_LessLevelFire = BigFireOffset;
        g_SaveData.m_CurrFireTime = 0;
        g_SaveData.m_IsOpenFire = true;
        SetBigFire();
        ApplySafeDistance();
        m_OnFireChanage?.Invoke();
    }

    /// <summary>The portion has burnt: the next one follows without a gap, or the fire begins to sink.</summary>
    public void EndFire()
    {
        if (CanLight)
        {
            StartFire();
            return;
        }
        g_SaveData.m_IsOpenFire = false;
        LessFireLv();
    }

    public void LessFireLv()
    {
        g_SaveData.m_CurrFireTime = 0;
        g_SaveData.m_LessLevelFire--;
        SetFireForInit();
        ApplySafeDistance();
        m_isFull = g_FullMatNumForFire >= g_NeedMaxMatNum;
        m_OnFireChanage?.Invoke();
    }

    /// <summary>The tutorial's start: the fire is dead, and the fog closes in on the tower.</summary>
    public void CloseFire()
    {
        Extinguish();
        MapViewMgr.Ins.SetViewDistance(0, 0, 0);
    }

    /// <summary>The cold snap that greets the player in a snowy chapter.</summary>
    public void OnOneGotoSnow() => Extinguish();

    private void Extinguish()
    {
        (g_FullMatNumForFire, m_isFull) = (0, false);
        g_SaveData.m_IsOpenFire = false;
        g_SaveData.m_LessLevelFire = m_MinSafeLv - m_BuildingBase.g_BuildLevel;
        SetFireForInit();
        ApplySafeDistance();
    }

    private void UpDataFire()
    {
        var save = g_SaveData;
        if (save.m_IsOpenFire)
        {
            if (Metronome.Tick(ref save.m_CurrFireTime, m_DataInfo.MaxFireTime))
                EndFire();
            return;
        }

        if (Metronome.Tick(ref m_CurrDetectionTime, m_MaxDetectionTime))
            DetectionFire();

        // The time runs on while the fire is out, so that the temperature keeps falling.
        save.m_CurrFireTime += Time.Delta;
        if (save.m_CurrFireTime >= m_DataInfo.LessFireTime && IsAboveMinimum && !save.m_IsOpenFire)
            LessFireLv();
    }
}
