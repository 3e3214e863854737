using Beaconshore.Playtest;

namespace Beaconshore.Tests.Workers;

public sealed class NeedTests : WorkerFixture
{
    [Theory]
    [InlineData(AIBuild_Type.idle, FSMStateType.Idle, false, true, true, false)]
    [InlineData(AIBuild_Type.idle, FSMStateType.Rest, false, false, true, false)]
    [InlineData(AIBuild_Type.garrison, FSMStateType.Idle, true, true, true, true)]
    [InlineData(AIBuild_Type.None, FSMStateType.Idle, true, false, false, false)]
    public void RestSparesHungerTheDarkCostsHealthAndNewcomersLoseNothing(
        AIBuild_Type job,
        FSMStateType state,
        bool isOutside,
        bool isHungrier,
        bool isShortOfSoup,
        bool isWeaker
    )
    {
        foreach (var need in (RestType[])[RestType.eat, RestType.anoxia, RestType.healing])
            AIAttribute.GetRestTypeData(need).Deduct = [1, 10];
        var view = MapViewMgr.Ins;
        Worker._FSMState.Enabled = false;
        Worker.Job = job;
        Worker.PlaceAt(view.m_CenterPos + Vector3.Right * (isOutside ? view.m_CurrSafetyDistance + 5 : 1));
        Worker.StateFull();
        Worker.Request(state);

        Game.Run(3.5);

        var full = Worker.aIAttribute;
        Assert.Equal(
            (isHungrier, isShortOfSoup, isWeaker),
            (
                Worker._EatValue.Value < full._SatietyValue,
                Worker._AnoxiaValue.Value < full._AnoxiaValue,
                Worker._HealthValue.Value < full._HealthValue
            )
        );
    }

    /// <summary>
    /// The idle pick the patches just beyond the firelight from the lessons' end, and a newcomer who plays by hand has
    /// the boat's level that allows a hospital some 13 minutes later, and then the hospital's lesson, which an illness
    /// calls up, and a hospital built and staffed some 3 minutes after it. A picker who fell ill before that died.
    /// </summary>
    [Fact]
    public void AWorkerBeyondTheFirelightStaysWellUntilANewcomerCanHaveAHospital()
    {
        const double newcomersMinutesToAHospital = 13 + 3;
        var view = MapViewMgr.Ins;
        Worker._FSMState.Enabled = false;
        Worker.PlaceAt(view.m_CenterPos + Vector3.Right * (view.m_CurrSafetyDistance + 5));
        Worker.StateFull();
        var full = Worker.aIAttribute._HealthValue;

        const double minute = 60;
        Game.Run(minute);

        var lostInAMinute = full - Worker._HealthValue.Value;
        Assert.True(lostInAMinute > 0, "Health drains beyond the firelight.");
        Assert.True(
            full / lostInAMinute >= newcomersMinutesToAHospital,
            $"A worker beyond the firelight falls ill after {full / lostInAMinute:0.#} minutes."
        );
    }

    /// <summary>
    /// A worker heeds the reminder of soup only between walks, so a hunter who walks from one animal to the next goes
    /// on without while the canteens have bowls to spare: the first hour's hunters went up to 365 s. Spent breath must
    /// leave such a worker alive that long and a quarter more.
    /// </summary>
    [Fact]
    public void SpentBreathSparesAWorkerLongerThanAHunterGoesWithoutSoup()
    {
        const double longestHuntersSpell = 365;
        var worker = Worker;
        worker.StateFull();
        worker._AnoxiaValue.Value = 0;

        Game.Run(longestHuntersSpell * 1.25);

        Assert.Equal(0, worker._AnoxiaValue.Value);
        Assert.False(worker.IsDying, "Spent breath killed the worker.");
        Assert.True(worker.anoxiaDeath.IsRunning);
    }

    [Fact]
    public void EachChapterReadsTheNeedsOfItsOwnTable()
    {
        var chapters = PlayerDataMgr.Ins.data.moduleRequest;
        foreach (var chapter in (int[])[1, 2, 1])
        {
            chapters.curChapterID = chapter;
            foreach (var need in Enum.GetValues<RestType>()[1..])
                Assert.Same(
                    PZBPlayerLiveID_DataGetter.GetDataByID((int)need, chapter),
                    AIAttribute.GetRestTypeData(need)
                );
        }
    }

    [Fact]
    public void AMealLargerThanAWorkerHoldsStillEndsAndStopsCostingFood()
    {
        AIAttribute.GetRestTypeData(RestType.eat).IntiValue = Home.g_RecoverEatNum / 2;
        Worker._EatValue.Value = 0;
        Until(() => Worker.isSleep);
        Until(() => !Worker.IsIn(FSMStateType.Rest));

        Assert.Equal(Worker.aIAttribute._SatietyValue, Worker.aIData._eatValue, tolerance: 1);
        Assert.Equal(0, Home.curToFillHungerNum);
    }

    /// <summary>
    /// A builder whom hunger sends home goes on there when its site is finished behind it and lets its helpers go: sent
    /// back to work from the way home five times, as one site after another finished, a helper went four minutes
    /// without a meal and starved with its home and the stores full.
    /// </summary>
    [Fact]
    public void AHelperSentHomeToEatGoesOnThereWhenItsSiteIsFinished()
    {
        var site = Colony.Site(StaticValue.m_HomeBuildID);
        site.m_CreatBuildMinorMats.Clear();
        Until(() => site.MonkeyHelp.Exists(helper => helper.IsIn(FSMStateType.buildIng)));
        var hungry = site.MonkeyHelp.First(helper => helper.IsIn(FSMStateType.buildIng));
        hungry._EatValue.Value = 0;
        hungry.OnMsg(isHave: true, RestType.sleep);
        Step();

        site.QuickCreatComplete();
        Step();

        Assert.Equal((AIBuild_Type.idle, FSMStateType.Rest), (hungry.Job, hungry.RequestedState));
        Until(() => hungry.aIData._eatValue > 0);
    }

    [Fact]
    public void GuestsAreServedInTurnAndLeaveTheLineEmpty()
    {
        var canteen = OpenCanteen(portions: 5);
        Colony.Workers.ForEach(worker => worker._AnoxiaValue.Value = 0);

        Until(() =>
            Colony.Workers.TrueForAll(worker => worker.aIData._AnoxiaValue > 0 && !worker.IsIn(FSMStateType.Rest))
        );

        Assert.Equal(2, canteen.g_CurrSaveVegetable);
        Assert.Empty(canteen.m_AI_Move.Concat(canteen.m_AI_LineIn));
    }

    [Fact]
    public void DwellersLostWithTheirHomeLeaveEveryLineAndTheirObjectsStartAfresh()
    {
        var canteen = OpenCanteen(portions: 5);
        var hospital = (HospitalBuildInfo)Colony.Raise(StaticValue.m_HospitalBuildID).g_BuildInfoBase;
        var (patient, sleeper, guest) = (Colony.Workers[0], Colony.Workers[1], Colony.Workers[2]);
        patient._HealthValue.Value = 0;
        Until(() => patient.is_AI_LineInBuild);
        GlobalFunction.UseProp(StaticValue.MushroomPropID, GlobalFunction.GetProp(StaticValue.MushroomPropID));
        sleeper._EatValue.Value = 0;
        guest._AnoxiaValue.Value = 0;
        Until(() => canteen.m_AI_LineIn.Count > 0);
        sleeper.isSleep = true;

        Home.g_BuildingBase.DestroyBuild();
        Assert.Empty(canteen.m_AI_Move.Concat(canteen.m_AI_LineIn));
        Assert.Empty(hospital.m_AI_Move.Concat(hospital.LineInBuild).Concat(hospital.m_AI_LineInBuild));

        Colony.Populate(12);
        Game.Run(0.5);
        Assert.Contains(sleeper, Colony.Workers);
        Assert.All(
            Colony.Workers,
            newcomer =>
            {
                Assert.True(newcomer.IsLookShown);
                Assert.False(newcomer.isSleep || newcomer.isHealingt || newcomer.isGoCanteen);
                Assert.False(newcomer.GetISRest(RestType.sleep) || newcomer.GetISRest(RestType.anoxia));
                Assert.InRange(newcomer.aIData._AIModeId, 1, 5);
            }
        );
    }

    [Fact]
    public void APatientWhoseHospitalIsPulledDownGoesHome()
    {
        var hospital = Colony.Raise(StaticValue.m_HospitalBuildID);
        Worker._HealthValue.Value = 0;
        Until(() => Worker.is_AI_LineInBuild);

        hospital.DestroyBuild();

        Until(() => Worker.isSleep && !Worker.is_AI_LineInBuild);
    }

    [Fact]
    public void EachHospitalLetsOneWorkerCollapseAndTheNextDies()
    {
        Colony.Raise(StaticValue.m_HospitalBuildID);
        var row = AIAttribute.GetRestTypeData(RestType.healing);
        (row.DeathTimeMin, row.DeathTime) = (0.1f, 0.1f);
        var (first, second) = (Colony.Workers[0], Colony.Workers[1]);
        first._HealthValue.Value = second._HealthValue.Value = 0;

        Game.Run(0.3);

        Assert.True(first.IsIn(FSMStateType.Injury));
        Assert.Equal((FSMStateType.Death, DeathType.healing), (second.RequestedState, second._FSMState.deathType));
    }

    [Fact]
    public void ADoctorWhosePatientDiesGoesBackAndCuresTheNext()
    {
        var doctor = Colony.Staff(Colony.Raise(StaticValue.m_HospitalBuildID));
        var (lost, saved) = (Colony.Workers[1], Colony.Workers[2]);
        lost.Injure();
        Until(() => doctor.aITipsControl.ai_ui_tips is { Hos_Obj.ActiveSelf: true });
        lost.Die(DeathType.injury);
        Until(() => doctor.IsIn(FSMStateType.ChangeBuild), seconds: 0.2);
        Assert.Null(doctor.InjuryAI);

        saved.Injure();
        Until(() => doctor.IsIn(FSMStateType.Hos));
        doctor.Request(FSMStateType.Rest);
        Step();
        Assert.False(saved.rTrea);

        Until(() => !saved.aIData.isInjury);
        Assert.Empty(AIMgr.Ins.injuryList);

        // Called away again before it has even set out, so the state that would let the patient go never begins.
        saved.Injure();
        Until(() => doctor.InjuryAI == saved);
        Assert.NotEqual(FSMStateType.Hos, doctor._FSMState.cFSMState);
        doctor.Request(FSMStateType.Rest);
        Step();
        Assert.False(saved.rTrea);
        Until(() => !saved.aIData.isInjury);
    }

    [Fact]
    public void ANeedBubbleTakesThePlaceOfATreatmentBar()
    {
        var tips = Worker.aITipsControl;
        var cured = false;
        tips.HosShow(1, () => cured = true);

        tips._NeetTips(RestType.eat, show: true, variant: 1);

        var bubble = tips.ai_ui_tips!;
        Assert.Equal(
            (false, true, true),
            (bubble.Hos_Obj.ActiveSelf, bubble.curTips_obj.ActiveSelf, bubble.eat.Node.ActiveSelf)
        );
        Game.Run(1.5);
        Assert.True(cured);
    }

    [Fact]
    public void ABuildingsWidgetHasABarForAnyPatientAskedFor()
    {
        var hospital = Colony.Raise(StaticValue.m_HospitalBuildID);

        var (third, first) = (hospital.ShowAIBuildUI(2), hospital.ShowAIBuildUI(0));

        Assert.Equal((false, true), (third == first, third == hospital.ShowAIBuildUI(2)));
    }

    [Fact]
    public void AHunterSurvivesAHitThatKillsAnyoneElse()
    {
        var hunter = Colony.Staff(Colony.Raise(StaticValue.m_HuntingBuildID));

        Assert.False(hunter.IsInjured(30, animal: null));
        Assert.Equal(70, hunter.aIData.HP);
        Assert.True(Colony.Workers[1].IsInjured(30, animal: null));
    }

    /// <summary>
    /// Workers on their way to a bowl keep the pill amber and still; it reddens as the first of them nears its end, and
    /// in that one's last minute it beats, faster as the end comes, with one warning and no more.
    /// </summary>
    [Fact]
    public void ANeedsPillWaitsInAmberAndReddensAndBeatsOnlyAsADeathNears()
    {
        MusicMgr.isMusic = true;
        var pill = GlobalFunction.g_UIMain!._oxygenValue;
        var (waiting, dying) = (Colony.Workers[0], Colony.Workers[1]);
        waiting._AnoxiaValue.Value = 0;
        Game.Run(0.5);
        Assert.True(pill.Node.IsActive);
        Assert.Equal((pill.waiting, Vector3.One), (pill.plate.Color, pill.Node.LocalScale));

        var row = AIAttribute.GetRestTypeData(RestType.anoxia);
        (row.DeathTimeMin, row.DeathTime) = (100, 100);
        dying._AnoxiaValue.Value = 0;
        Game.Run(0.5);
        Assert.NotEqual(pill.waiting, pill.plate.Color);
        Assert.NotEqual(pill.alarm, pill.plate.Color);
        Assert.Equal(Vector3.One, pill.Node.LocalScale);

        Until(() => pill.FirstDeathIn < NeedWarning.BeatsFrom - 1, seconds: 120);
        var beats = new List<(float Swell, Color Colour)>();
        for (var frame = 0; frame < Time.FramesPerSecond * 2; frame++)
        {
            Game.Host.Step();
            beats.Add((pill.Node.LocalScale.X, pill.plate.Color));
        }
        var (rest, height) = (beats.MinBy(beat => beat.Swell), beats.MaxBy(beat => beat.Swell));
        Assert.InRange(rest.Swell, 1, 1.02f);
        Assert.InRange(height.Swell, 1.1f, 1.25f);
        Assert.InRange(Math.Abs(rest.Colour.R - pill.alarm.R), 0, 0.02f);
        Assert.InRange(Math.Abs(height.Colour.R - pill.flash.R), 0, 0.02f);
        Assert.True(NeedWarning.BeatSeconds(5) < NeedWarning.BeatSeconds(55));
        Assert.Single(Host.Get<AudioMixer>().Voices, voice => voice.Clip.Name == "sfx_need_dire");

        dying._AnoxiaValue.Value = waiting._AnoxiaValue.Value = 100;
        Game.Run(0.5);
        Assert.False(pill.Node.IsActive);
        Assert.Equal(Vector3.One, pill.Node.LocalScale);
    }

    /// <summary>A worker who has collapsed in a hospital's care is as near its end as its wound's timer says.</summary>
    [Fact]
    public void TheIllnessPillOfACollapsedWorkerFollowsItsWound()
    {
        Colony.Raise(StaticValue.m_HospitalBuildID);
        var row = AIAttribute.GetRestTypeData(RestType.healing);
        (row.DeathTimeMin, row.DeathTime) = (0.1f, 0.1f);
        Worker._HealthValue.Value = 0;
        Until(() => Worker.IsIn(FSMStateType.Injury));
        Game.Run(0.5);

        var pill = GlobalFunction.g_UIMain!._HealthValue;
        Assert.Equal(Worker.injuryDeathCD.SecondsLeft, pill.FirstDeathIn!.Value, tolerance: 0.1);
        Assert.True(pill.FirstDeathIn > NeedWarning.BeatsFrom);
    }
}
