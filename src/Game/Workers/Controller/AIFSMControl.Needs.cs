namespace Beaconshore.Workers;

// The needs: how they drain, and what happens when one is empty. The Rest state fills them again.
public sealed partial class AIFSMControl
{
    public ReactiveProperty<float> _EatValue = new();
    public ReactiveProperty<float> _HealthValue = new();
    public ReactiveProperty<float> _AnoxiaValue = new();

    /// <summary>Set by the template and never changed. At 0 or less the worker is always slowed by sleepiness.</summary>
    public ReactiveProperty<float> _sleepValue = new();

    /// <summary>Beyond the firelight at the last check.</summary>
    public bool isCurrSafetyDistance;

    public bool isGoCanteen;
    public bool isGoHospital;

    /// <summary>Eating inside a building.</summary>
    public bool isEat;

    /// <summary>Inside its home.</summary>
    public bool isSleep;

    /// <summary>Having its soup at a canteen.</summary>
    public bool isAnoxia;

    /// <summary>The rest already asked for, by need.</summary>
    private readonly Dictionary<RestType, bool> m_Rest = [];
    private readonly CompositeDisposable disposables = [];

    private float svDeduct_cd;
    private float aa_cd;
    private float hh_cd;

    /// <summary>A role card at the hunting lodge is proof against the wild.</summary>
    private bool IsHardyHunter => NpcId > 0 && BuildType == BuildFunType.Hunting;

    /// <summary>Asks the worker to rest for a need.</summary>
    /// <param name="isHave">There is somewhere to meet the need; a workplace keeps its worker otherwise.</param>
    public void OnMsg(bool isHave, RestType restType)
    {
        m_Rest[restType] = isHave;
        if (restType == RestType.healing && !PlayerDataMgr.Ins.CheckGuideRate(GuideStep.Build_Hospital))
            GuideMgr.Ins.CheckBuidl(GuideStep.Build_Hospital);
        if (!IsDying && !aIData.isInjury)
            LeaveWork(isHave, restType, _requestRest);
    }

    public bool GetISRest(RestType restType) => m_Rest.GetValueOrDefault(restType);

    /// <summary>Full recovery, after a cure.</summary>
    public void StateFull()
    {
        _EatValue.Value = aIAttribute._SatietyValue;
        _HealthValue.Value = aIAttribute._HealthValue;
        _AnoxiaValue.Value = aIAttribute._AnoxiaValue;
        m_Rest.Clear();
        aIData.isInjury = rTrea = false;
        AIMgr.Ins.AddInjuryDeath(this);
        NeetTips(RestType.injury, show: false);
    }

    public void CapNeeds()
    {
        _EatValue.Value = MathF.Min(_EatValue.Value, aIAttribute._SatietyValue);
        _HealthValue.Value = MathF.Min(_HealthValue.Value, aIAttribute._HealthValue);
        _AnoxiaValue.Value = MathF.Min(_AnoxiaValue.Value, aIAttribute._AnoxiaValue);
    }

    /// <summary>The worker is neither at a place of rest nor on its way to one.</summary>
    public void ClearRestFlags() =>
        isSleep = isEat = isAnoxia = isGoCanteen = isGoHospital = isHealingt = trea = is_AI_LineInBuild = false;

    private static PZBPlayerLiveID_PropertyBase RowOf(RestType need) => AIAttribute.GetRestTypeData(need);

    private bool IsEmpty(RestType need) =>
        need switch
        {
            RestType.eat => _EatValue.Value <= 0,
            RestType.healing => _HealthValue.Value <= 0,
            RestType.anoxia => _AnoxiaValue.Value <= 0,
            _ => false,
        };

    private void BindNeeds()
    {
        m_Rest.Clear();
        ResetReminders();
        _EatValue = new(aIData._eatValue);
        _HealthValue = new(aIData._HealthValue);
        _AnoxiaValue = new(aIData._AnoxiaValue);
        disposables.Add(_EatValue.Subscribe(OnEatChanged));
        disposables.Add(_HealthValue.Subscribe(OnHealthChanged));
        disposables.Add(_AnoxiaValue.Subscribe(OnAnoxiaChanged));
    }

    private void UnbindNeeds()
    {
        disposables.Clear();
        eatDeath.Stop();
        sleepDeath.Stop();
        healingDeath.Stop();
        anoxiaDeath.Stop();
    }

    private void OnEatChanged(float value)
    {
        aIData._eatValue = value;
        Track(eatDeath, value);
    }

    private void OnHealthChanged(float value)
    {
        aIData._HealthValue = value;
        Track(healingDeath, value);
        if (value > 0)
            isWitchDoctor = false;
        else
            OnMsg(isHave: true, RestType.healing);
    }

    private void OnAnoxiaChanged(float value)
    {
        aIData._AnoxiaValue = value;
        Track(anoxiaDeath, value);
        if (value <= 0)
            OnMsg(AIMgr.Ins.GetCanteenInfo() is not null, RestType.anoxia);
    }

    /// <summary>A need's death timer runs exactly while it is empty, and the display counts such workers.</summary>
    private static void Track(DeathTimer timer, float value)
    {
        if (timer.IsRunning == value <= 0)
            return;
        if (timer.IsRunning)
            timer.Stop();
        else
            timer.Start();
        GlobalFunction.g_UIMain?.SetAITips();
    }

    private void DrainNeeds()
    {
        if (Job == AIBuild_Type.None)
            return;
        if (RequestedState != FSMStateType.Rest && IsDrainDue(ref svDeduct_cd, RestType.eat))
            _EatValue.Value -= DrainOf(RestType.eat);
        if (IsDrainDue(ref aa_cd, RestType.anoxia) && BuildType != BuildFunType.Canteen)
            _AnoxiaValue.Value -= DrainOf(RestType.anoxia);

        var view = MapViewMgr.Ins;
        isCurrSafetyDistance = Node.Position.DistanceTo(view.m_CenterPos) >= view.m_CurrSafetyDistance;
        if (isCurrSafetyDistance && IsDrainDue(ref hh_cd, RestType.healing))
            DrainHealth();
    }

    private static float DrainOf(RestType need) => RowOf(need).Deduct[1];

    /// <summary>The clock runs on in a hospital bed, but nothing is taken until the worker is up again.</summary>
    private bool IsDrainDue(ref float clock, RestType need)
    {
        clock += Time.Delta;
        if (clock < RowOf(need).Deduct[0] || is_AI_LineInBuild)
            return false;
        clock = 0;
        return !IsEmpty(need);
    }

    private void DrainHealth()
    {
        if (IsHardyHunter || BuildType == BuildFunType.Hospital)
        {
            _HealthValue.Value = aIAttribute._HealthValue;
            return;
        }

        var loss = DrainOf(RestType.healing) / (1 + GameMgr.GetTyBuff(TyType.Medical));
        _HealthValue.Value -= BuildType == BuildFunType.Hunting ? loss * Const_DataGetter.Data.HuntingHealingHP : loss;
    }
}
