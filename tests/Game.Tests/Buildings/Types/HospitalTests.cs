/*
 * Checks how a hospital moves patients between queue and beds and what becomes of them and the
 * doctors when they leave, die or lose the building. The constructor brings every test to the same
 * start, with the patients in bed first in _patients and the queued one last. Tests then change a
 * patient, a doctor or the building and compare the hospital's lists with slices of that array.
 */
using Beaconshore.Playtest;

namespace Beaconshore.Tests.Buildings;

public sealed class HospitalTests : IDisposable
{
    private readonly TestGame _game = TestGame.InChapter();
    private readonly HospitalBuildInfo _hospital;
    private readonly AIFSMControl[] _patients;

    /// <summary>One doctor, two patients in bed and a third in the queue.</summary>
    public HospitalTests()
    {
        _game.Run(6);
        _hospital = (HospitalBuildInfo)Colony.Raise(StaticValue.m_HospitalBuildID).g_BuildInfoBase;
        (_hospital.m_DataLvInfo.BedNum, _hospital.m_DataLvInfo.CureTime) = (2, 1000);
        var doctor = Colony.Staff(_hospital.g_BuildingBase);
        // Health 0 sends three workers other than the doctor to the hospital. A cure time of 1000
        // keeps them from being cured while the game runs on.
        foreach (var worker in Colony.Workers.Where(worker => worker != doctor).Take(3).ToList())
            worker._HealthValue.Value = 0;
        _game.Run(20);
        _patients = [.. _hospital.m_AI_LineInBuild, .. _hospital.m_AI_LineIn];
        Assert.Equal([true, true, false], _patients.Select(patient => patient.is_AI_LineInBuild));
    }

    /// <summary>
    /// Counts 0 when the building has no worker display at all.
    /// </summary>
    private int Bars =>
        _hospital.g_BuildingBase.AIBuildUIControl?.Node.GetComponentsInChildren<UIBuildItem>().Count ?? 0;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EachDoctorTreatsOnePatientAndTheQueueMovesUp()
    {
        Assert.Equal([true, false, false], _patients.Select(patient => patient.trea));
        Assert.Equal(1, Bars);

        // Puts the treatment at its full time, so that the cure completes without the long wait.
        _patients[0].treaCd = _hospital.g_EntirelyRecoverTime;
        _game.Run(4);
        Assert.True(_patients[0] is { IsLookShown: true, _HealthValue.Value: > 0 });
        // The cured patient's bed goes to the third, who was queued, so both beds are taken again.
        Assert.Equal(_patients[1..], _hospital.m_AI_LineInBuild);
    }

    [Fact]
    public void PatientsWhoDieOrAreCalledAwayFreeTheirBedsAndBars()
    {
        _patients[0].Die(DeathType.healing);
        _game.Run(4);
        Assert.Equal(_patients[1..], _hospital.m_AI_LineInBuild);

        foreach (var patient in _patients[1..])
        {
            patient.StateFull();
            patient.Request(FSMStateType.ChangeBuild);
        }
        _game.Run(0.2);
        Assert.Empty(_hospital.m_AI_Move.Concat(_hospital.LineInBuild).Concat(_hospital.m_AI_LineInBuild));
        Assert.Equal(0, Bars);
    }

    [Fact]
    public void ADoctorCalledAwayToHealIsMadeWholeEvenWhenItMustStay()
    {
        var doctor = _hospital.doctorAi.Keys.Single();
        // Health is lowered anew in each round, so both calls must heal. The doctor's entry in
        // doctorAi stays true while it must stay and turns false once it is let out.
        foreach (var isOut in new[] { false, true })
        {
            doctor._HealthValue.Value = 1;
            _hospital.MsgAIBuildOuit(doctor, isOut, onOut: null, RestType.healing);
            Assert.Equal(doctor.aIAttribute._HealthValue, doctor._HealthValue.Value);
            Assert.Equal(!isOut, _hospital.doctorAi[doctor]);
        }
    }

    [Fact]
    public void DemolitionTurnsThePatientsOutUncured()
    {
        _hospital.g_BuildingBase.DestroyBuild();

        // Asserted with no frame run, so the demolition itself empties the lists and shows the
        // patients again, idle and still at health 0.
        Assert.Empty(_hospital.m_AI_Move.Concat(_hospital.m_AI_LineIn).Concat(_hospital.m_AI_LineInBuild));
        Assert.All(
            _patients,
            patient =>
                Assert.True(patient is { IsLookShown: true, RequestedState: FSMStateType.Idle, _HealthValue.Value: 0 })
        );
        _game.Run(5);
    }
}
