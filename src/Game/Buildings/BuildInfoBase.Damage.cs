namespace Beaconshore.Buildings;

// Blows, fire, theft and frost.
public partial class BuildInfoBase : IHPBuildable, IResBuildable
{
    private const string FireEffect = "buildFire";

    /// <summary>The frost overlay of each level; the last serves all higher levels.</summary>
    public Node?[] m_FrozenObjs = [];

    /// <summary>An optional raid warning, which moves with the building.</summary>
    public Node? preparePilferEff;
    public Action<bool>? m_OnFrozenChanange;

    private Node? fireEff;

    public int g_MaxHP => m_BuildingBase.g_MaxHP;

    /// <summary>At 0 the building catches fire, and it burns until it is back at its maximum.</summary>
    public int g_CurrHP
    {
        get => m_BuildingBase.g_CurrHP;
        set
        {
            if (value <= 0 || value >= g_MaxHP)
                IsFire = value <= 0;
            m_BuildingBase.g_CurrHP = Math.Clamp(value, 0, g_MaxHP);
            if (IsFire)
                ShowFire();
            else
                HideFire();
        }
    }

    /// <summary>Every assignment runs the hook and raises the event, also when nothing changes.</summary>
    public virtual bool IsFire
    {
        get => Save is { m_IsFire: true };
        set
        {
            g_SaveData.m_IsFire = value;
            if (value)
            {
                OnBuildFire();
                GameEventSystem.OnBuildFire?.Invoke(this);
            }
            else
            {
                OnBuildFireRecover();
                GameEventSystem.OnBuildNotFire?.Invoke(this);
            }
        }
    }

    public bool IsCanPilfer => m_BuildIsRun && !IsFire && GlobalFunction.CheckBuildIsCanPilfer(m_DataInfo.ID);

    /// <summary>As <see cref="IsCanPilfer"/>, but any stock also makes the building a target.</summary>
    public bool IsCanPilfer2 => IsCanPilfer || (m_BuildIsRun && !IsFire && GetCurrSaveRes() > 0);
    public int m_CanPilferNum => PilferTarget - CurrPilferNum;
    public int m_MaxCapacity => GetMaxCapacity();
    public int m_CurrSaveRes => GetCurrSaveRes();

    public bool g_isFrozen
    {
        get => Save is { g_isFrozen: true };
        set
        {
            if (value == g_isFrozen)
                return;
            g_SaveData.g_isFrozen = value;
            ApplyFrost();
        }
    }

    /// <summary>Seconds spent outside the warm ring, towards freezing.</summary>
    public ref float g_FrozenTime => ref g_SaveData.g_FrozenTime;

    /// <summary>Seconds spent inside it, towards thawing.</summary>
    public ref float g_ThawTime => ref g_SaveData.g_ThawTime;

    protected ref int PilferTarget => ref g_SaveData.m_SetTargerPilfer;
    protected ref int CurrPilferNum => ref g_SaveData.m_CurrPilferNum;

    /// <summary>Takes a blow, which steals its share of the raid's target unless it sets the building on fire.</summary>
    public void LeesenHP(int damage)
    {
        damage = Math.Min(damage, g_CurrHP);
        g_CurrHP -= damage;
        if (IsCanPilfer)
            Pilfer(Math.Max(1, (int)((float)damage / g_MaxHP * PilferTarget)));
    }

    public void AddHP(int amount) => g_CurrHP += amount;

    public void SetTarget(int amount) => (PilferTarget, CurrPilferNum) = (amount, 0);

    public void Pilfer(int amount)
    {
        amount = Math.Min(amount, m_CanPilferNum);
        CurrPilferNum += amount;
        LessenCurrSaveRes(amount);
    }

    public virtual int GetMaxCapacity() => 0;

    public virtual int GetCurrSaveRes() => 0;

    /// <summary>Removes stolen goods from the kind's stock.</summary>
    public virtual void LessenCurrSaveRes(int amount) { }

    /// <summary>A raider has picked this building.</summary>
    public virtual void AddPreparePilferEff() { }

    public virtual void RemovePreparePilferEff() { }

    /// <summary>Everyone flees; the garrison's size is remembered.</summary>
    protected virtual void OnBuildFire()
    {
        g_SaveData.m_MonkeyNumToFire = m_BuildingBase.MonkeyGarr.Count;
        SendEveryoneAway();
    }

    protected virtual void OnBuildFireRecover() => RecoverMonkey();

    /// <summary>
    /// Asks for as many workers as the fire drove out, as far as the level has room: a sheet left open over the fire
    /// sends workers meanwhile, and a canteen of two had come to three.
    /// </summary>
    protected void RecoverMonkey()
    {
        var crew = m_BuildingBase.MonkeyGarr;
        for (var i = 0; i < g_SaveData.m_MonkeyNumToFire && crew.Count < m_BuildingBase.m_MonkeyNum; i++)
            AddMonskey();
        g_SaveData.m_MonkeyNumToFire = 0;
    }

    protected virtual void OnFrozen() => AnnounceFrost();

    protected virtual void OnNotFrozen() => AnnounceFrost();

    /// <summary>Counts towards freezing or thawing. Time counted is kept when the ring moves back in between.</summary>
    protected virtual void FroZenUpData()
    {
        if (m_DataInfo.FrozenTime <= 0)
            return;

        var view = MapViewMgr.Ins;
        var isWarm = Node.Position.DistanceTo(view.m_CenterPos) <= view.m_CurrSafetyDistance;
        var turns = g_isFrozen
            ? isWarm && Metronome.Tick(ref g_ThawTime, m_DataInfo.ThawTime)
            : !isWarm && Metronome.Tick(ref g_FrozenTime, m_DataInfo.FrozenTime);
        if (!turns)
            return;

        (g_FrozenTime, g_ThawTime) = (0, 0);
        g_isFrozen = !g_isFrozen;
        MyDebug.mLog($"Building {m_DataInfo.ID} {(g_isFrozen ? "froze" : "thawed")}");
    }

    private void ApplyFrost()
    {
        if (g_isFrozen)
            OnFrozen();
        else
            OnNotFrozen();
    }

    private void AnnounceFrost()
    {
        m_OnFrozenChanange?.Invoke(g_isFrozen);
        ShowFrost();
    }

    private void ShowFrost() => ShowOnly(m_FrozenObjs, g_isFrozen ? OfLevel(m_FrozenObjs) : null);

    // Beside the looks and not among them, or the relocation's copy would burn too.
    private void ShowFire() => fireEff ??= PoolMgr.Ins.Spawn(FireEffect, Node, Node.Position);

    private void HideFire()
    {
        PoolMgr.Ins.Despawn(fireEff);
        fireEff = null;
    }
}
