namespace Beaconshore.Buildings;

// A sick worker walks here, queues or takes a bed, is treated and walks out again.
public sealed partial class HospitalBuildInfo
{
    private const int QueuePlaces = 2;

    /// <summary>Every patient: on the way, in the queue or in a bed.</summary>
    public readonly List<AIFSMControl> m_AI_Move = [];

    /// <summary>The queue, first in line first.</summary>
    public readonly List<AIFSMControl> m_AI_LineIn = [];

    /// <summary>The patients who hold a bed, whether they have reached it or not.</summary>
    public readonly List<AIFSMControl> LineInBuild = [];

    /// <summary>The patients who lie in a bed, in the order in which they are treated.</summary>
    public readonly List<AIFSMControl> m_AI_LineInBuild = [];

    private readonly List<AIFSMControl> m_AI_TreatComplete = [];

    /// <summary>The progress bars, by the patient's place in the order of treatment.</summary>
    private readonly List<UIBuildItem> bar = [];

    /// <summary>The beds.</summary>
    public int g_CanTreatedNum => m_DataLvInfo.BedNum;

    /// <summary>Seconds of treatment. The card's factor counts as seconds here.</summary>
    public float g_EntirelyRecoverTime => m_DataLvInfo.CureTime - m_cardFactor;

    /// <summary>There is room for one more patient, in a bed or in the queue.</summary>
    public bool IsGoToHos => m_AI_Move.Count < g_CanTreatedNum + QueuePlaces;

    private bool HasFreeBed => LineInBuild.Count < g_CanTreatedNum;

    /// <summary>A sick worker has reached the hospital.</summary>
    public void AddLinePos(AIFSMControl worker)
    {
        worker.isHealingt = true;
        if (LineInBuild.Contains(worker) || m_AI_LineIn.Contains(worker))
            return;
        if (HasFreeBed)
        {
            SendToBed(worker);
            return;
        }
        m_AI_LineIn.Add(worker);
        SendToQueuePlace(m_AI_LineIn.Count - 1);
    }

    /// <summary>A patient has died or was called away. Its bed goes to the first in the queue.</summary>
    public void RemovePatient(AIFSMControl worker)
    {
        if (!m_AI_Move.Contains(worker))
            return;
        Discharge(worker);
        AdvanceQueue();
    }

    private void SendToBed(AIFSMControl patient)
    {
        LineInBuild.Add(patient);
        patient.SetSpMove(Places.end_pos.Position, Node.Position, () => LieDown(patient));
    }

    private void LieDown(AIFSMControl patient)
    {
        if (!LineInBuild.Contains(patient))
            return;
        patient.is_AI_LineInBuild = true;
        m_AI_LineInBuild.Add(patient);
        patient.ShowLook(false);
    }

    private void SendToQueuePlace(int index)
    {
        var spots = Places.lineUp;
        MyDebug.mLog($"排队点位总数{spots.Length}");
        MyDebug.mLog($"排队点位位置{index}");
        m_AI_LineIn[index].SetSpMove(spots[Math.Min(index, spots.Length - 1)].Position, Places.end_pos.Position);
    }

    private void AdvanceQueue()
    {
        while (HasFreeBed && m_AI_LineIn is [var first, ..])
        {
            m_AI_LineIn.RemoveAt(0);
            SendToBed(first);
        }
        for (var index = 0; index < m_AI_LineIn.Count; index++)
            SendToQueuePlace(index);
    }

    private void DropHidingPatients()
    {
        for (var i = m_AI_Move.Count - 1; i >= 0; i--)
            if (m_AI_Move[i].isGarrisonIsInvade && !LineInBuild.Contains(m_AI_Move[i]))
                RemovePatient(m_AI_Move[i]);
    }

    private void Treat()
    {
        m_AI_TreatComplete.Clear();
        var barsInUse = 0;
        for (var i = 0; i < m_AI_LineInBuild.Count; i++)
        {
            var patient = m_AI_LineInBuild[i];
            patient.trea = i < doctorNum;
            if (!patient.trea)
                continue;

            patient.treaCd += Time.Delta;
            if (patient.treaCd >= g_EntirelyRecoverTime)
                m_AI_TreatComplete.Add(patient);
            else
                ShowBar(barsInUse++, patient.treaCd / g_EntirelyRecoverTime);
        }

        for (var i = barsInUse; i < bar.Count; i++)
            bar[i].Hide();
        foreach (var patient in m_AI_TreatComplete)
            ToTreatComplete(patient);
    }

    private void ShowBar(int index, float progress)
    {
        if (index == bar.Count)
            bar.Add(m_BuildingBase.ShowAIBuildUI(index));
        bar[index].Fillamount(progress);
    }

    private void ToTreatComplete(AIFSMControl patient)
    {
        Discharge(patient);
        patient.StateFull();
        var exit = Places.start_pos.Position;
        patient.SetSpMove(exit, exit, () => patient.Request(FSMStateType.Idle));
        AdvanceQueue();
    }

    private void TurnPatientsOut()
    {
        foreach (var patient in m_AI_Move.ToArray())
        {
            Discharge(patient);
            patient.Request(FSMStateType.Idle);
        }
        bar.ForEach(item => item.Hide());
        bar.Clear();
    }

    /// <summary>Takes a patient off every list, cured or not.</summary>
    private void Discharge(AIFSMControl patient)
    {
        m_AI_Move.Remove(patient);
        m_AI_LineIn.Remove(patient);
        LineInBuild.Remove(patient);
        if (m_AI_LineInBuild.Remove(patient))
            patient.ShowLook(true);
        (patient.treaCd, patient.trea, patient.is_AI_LineInBuild) = (0, false, false);
    }
}
