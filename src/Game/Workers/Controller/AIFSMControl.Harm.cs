namespace Beaconshore.Workers;

// Death by an empty need, injury and its treatment, and the attacks of animals.
public sealed partial class AIFSMControl
{
    public readonly DeathTimer eatDeath = new(RestType.eat);
    public readonly DeathTimer sleepDeath = new(RestType.sleep);
    public readonly DeathTimer healingDeath = new(RestType.healing);
    public readonly DeathTimer anoxiaDeath = new(RestType.anoxia);
    public readonly DeathTimer injuryDeathCD = new(RestType.injury);

    /// <summary>A card healer already tends this worker.</summary>
    public bool isWitchDoctor;

    /// <summary>Has reached a hospital.</summary>
    public bool isHealingt;

    /// <summary>Lying in a hospital bed, where no need drains or kills.</summary>
    public bool is_AI_LineInBuild;

    /// <summary>A doctor is treating this patient.</summary>
    public bool trea;

    /// <summary>Seconds of treatment had so far.</summary>
    public float treaCd;

    /// <summary>A doctor is on the way to this injured worker.</summary>
    public bool rTrea;

    /// <summary>For a doctor: the injured worker that it has been sent to.</summary>
    public AIFSMControl? InjuryAI;

    /// <summary>For a doctor: seconds since it last entered the hospital.</summary>
    public float entGoHosCd;

    /// <summary>One hit kills anyone but a hunter or a barracks worker. Answers whether this one did.</summary>
    public override bool IsInjured(float attack, Animal? animal)
    {
        if (BuildType is not (BuildFunType.Hunting or BuildFunType.Barracks) || attack >= aIData.HP)
        {
            aIData.HP = 0;
            Die(DeathType.enemy);
            return true;
        }

        DeductHp((int)aIData.HP, (int)aIAttribute.HP, aITipsControl.ui_pos);
        aIData.HP -= attack;
        return false;
    }

    public override bool IsNotAttack() =>
        !IsLookShown
        || !Node.IsActive
        || RequestedState is FSMStateType.None or FSMStateType.Rest or FSMStateType.Death;

    /// <summary>For a doctor: leaves the injured worker to any other doctor.</summary>
    public void ForgetPatient()
    {
        InjuryAI?.rTrea = false;
        InjuryAI?.aITipsControl.TipsShow(!InjuryAI.IsDying);
        InjuryAI = null;
    }

    /// <summary>The worker collapses where it is, and dies unless a doctor comes in time.</summary>
    public void Injure()
    {
        aIData.isInjury = true;
        injuryDeathCD.Start();
        if (!AIMgr.Ins.injuryList.Contains(this))
            AIMgr.Ins.injuryList.Add(this);
        Request(FSMStateType.Injury);
    }

    private void RunDeathTimers()
    {
        if (IsDying)
            return;
        if (aIData.isInjury)
            RunInjuryTimer();
        if (is_AI_LineInBuild)
            return;

        if (eatDeath.IsRunning && !isEat)
            RunHomeTimer(eatDeath, DeathType.eat, isTimeToGo: true);
        if (sleepDeath.IsRunning && !isSleep)
            RunHomeTimer(sleepDeath, DeathType.sleep, isTimeToGo: !GMData.Data().mDayData.isDayOrNight);
        if (anoxiaDeath.IsRunning && !isAnoxia)
            RunAnoxiaTimer();
        if (healingDeath.IsRunning && !aIData.isInjury && healingDeath.Tick())
            Succumb();
    }

    private void RunInjuryTimer()
    {
        if (RequestedState != FSMStateType.Injury)
            Request(FSMStateType.Injury);
        else if (injuryDeathCD.Tick())
            Die(DeathType.injury);
    }

    private void RunHomeTimer(DeathTimer timer, DeathType cause, bool isTimeToGo)
    {
        if (isTimeToGo && MayBeSentToRest(RestType.sleep) && AIMgr.Ins.GetHomeBuildingInfo() is not null)
            OnMsg(isHave: true, RestType.sleep);
        if (timer.Tick())
            Die(cause);
    }

    private void RunAnoxiaTimer()
    {
        if (MayBeSentToRest(RestType.anoxia) && AIMgr.Ins.GetCanteenInfo() is not null)
            OnMsg(isHave: true, RestType.anoxia);
        if (anoxiaDeath.Tick())
            Die(DeathType.anoxia);
    }

    /// <summary>A death timer asks only once, and never takes a keeper from the fire.</summary>
    private bool MayBeSentToRest(RestType need) =>
        !GetISRest(need) && !(Job == AIBuild_Type.garrison && BuildType == BuildFunType.LightHouse);

    private void Succumb()
    {
        if (AIMgr.Ins._IsInjury && !IsDying)
            Injure();
        else
            Die(DeathType.healing);
    }
}
