/*
 * Keeps the register of doctors, doctorAi, and works out in each update how many of them can
 * treat. Entering marks a doctor as inside; leaving or being sent on a call marks it as out but
 * keeps it registered, until Forget or the end of the building strikes it off. DispatchDoctors
 * turns the register into doctorNum, and Treat then gives that many patients, counted from the
 * first in bed, their progress for the frame.
 */
namespace Beaconshore.Buildings;

/// <summary>The hospital. Its doctors go out to the injured, and those who stay in treat one patient each.</summary>
public sealed partial class HospitalBuildInfo : EnteredBuildInfo
{
    /// <summary>Seconds that a doctor stays in before going out again.</summary>
    private const float RestBetweenCalls = 2;

    /// <summary>The doctors who have reported for work, and whether each is inside.</summary>
    public readonly OrderedDictionary<AIFSMControl, bool> doctorAi = [];

    /// <summary>The doctors who are free to treat in this frame.</summary>
    private int doctorNum;

    private bool IsAnyDoctorIn => doctorAi.ContainsValue(true);

    public override void OnCreatSave()
    {
        base.OnCreatSave();
        SetWalkTarget();
    }

    public override void OnLevelUpComplete()
    {
        base.OnLevelUpComplete();
        SetWalkTarget();
        if (IsAnyDoctorIn)
            PlayBuildAnimation();
    }

    public override bool AddMonskey() => Hire(Places.enter_pos);

    /// <summary>
    /// The indexer adds a doctor who is new and updates one who has come back, so this is also
    /// where a doctor is registered. Setting entGoHosCd to zero starts the rest that GoesOnCall
    /// waits for.
    /// </summary>
    public override void MsgAIBuildEnter(AIFSMControl worker)
    {
        base.MsgAIBuildEnter(worker);
        RestoreHealth(worker);
        worker.entGoHosCd = 0;
        MyDebug.mLog($"进入医院{worker.Node.Name}");
        doctorAi[worker] = true;
        PlayBuildAnimation();
    }

    public override void MsgAIBuildOuit(AIFSMControl worker, bool isOut, Action? onOut, RestType restType)
    {
        MyDebug.mLog($"医院{restType}");
        if (isOut)
        {
            onOut?.Invoke();
            if (doctorAi.ContainsKey(worker))
                doctorAi[worker] = false;
            if (!IsAnyDoctorIn)
                StopBuildAnimation();
        }

        // A doctor heals itself, whether or not a bed was found for it elsewhere.
        if (restType == RestType.healing)
            RestoreHealth(worker);
    }

    public override void MsgAIBuildDeath(AIFSMControl worker) => Forget(worker);

    public override void OnRemoveGarrAI(AIFSMControl worker)
    {
        MyDebug.mLog("移除");
        Forget(worker);
    }

    public override void OnLick()
    {
        base.OnLick();
        UIMgr.Ins.ShowUI<UIHospital>(new UIHospitalData(m_BuildingBase));
    }

    public override void ShowTaskEffect(TaskType taskType) => PointInPanel<UIHospital>(taskType);

    /// <summary>
    /// Patients outlive the hospital: they are discharged and sent to Idle, with their looks
    /// restored.
    /// </summary>
    public override void OnDestory()
    {
        TurnPatientsOut();
        base.OnDestory();
        doctorAi.Clear();
    }

    /// <summary>
    /// The doctors go first because Treat reads the doctorNum counted here. With three doctors in
    /// and one sent out, doctorNum is 2: the first two patients in bed progress, and a third keeps
    /// the seconds it already has.
    /// </summary>
    protected override void OnBuildUpData()
    {
        DispatchDoctors();
        Treat();
        if (AIMgr.Ins.IsInvade())
            DropHidingPatients();
    }

    private static void RestoreHealth(AIFSMControl doctor) =>
        doctor._HealthValue.Value = doctor.aIAttribute._HealthValue;

    /// <summary>
    /// The injured are looked for only after the rest has passed. If nobody is found, the counter
    /// is not reset, so the search is repeated in each update until someone is.
    /// </summary>
    private static bool GoesOnCall(AIFSMControl doctor)
    {
        doctor.entGoHosCd += Time.Delta;
        if (doctor.entGoHosCd < RestBetweenCalls || AIMgr.Ins.GetInjuryAI(doctor.Node.Position) is not { } injured)
            return false;

        doctor.InjuryAI = injured;
        doctor.Request(FSMStateType.Hos);
        return true;
    }

    private void DispatchDoctors()
    {
        doctorNum = 0;
        for (var i = 0; i < doctorAi.Count; i++)
        {
            var (doctor, isInside) = doctorAi.GetAt(i);
            // A doctor who still has an injured worker assigned is neither counted for treatment
            // nor given a second call.
            if (!isInside || doctor.InjuryAI is not null)
                continue;
            if (GoesOnCall(doctor))
                doctorAi.SetAt(i, false);
            else
                doctorNum++;
        }
    }

    private void Forget(AIFSMControl doctor)
    {
        if (doctorAi.Remove(doctor) && doctorAi.Count == 0)
            StopBuildAnimation();
    }

    private void SetWalkTarget() => m_BuildingBase.ai_move_pos = Places.enter_pos;
}
