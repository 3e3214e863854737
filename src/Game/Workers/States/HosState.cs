/*
 * Walks the worker to its injured patient, runs a treatment bar on arrival and, when the bar
 * fills, restores the patient and sends both workers on to new states. Patient is evaluated afresh
 * at each use, so a patient that dies or recovers midway reads as null, and OnStay then ends the
 * visit.
 */
namespace Beaconshore.Workers;

/// <summary>A doctor going out to cure an injured worker where it fell.</summary>
public sealed class HosState(FSMState owner) : WorkerState(FSMStateType.Hos, owner)
{
    private const float CureSeconds = 2;

    private AIFSMControl? Patient =>
        Worker.InjuryAI is { IsDying: false, aIData.isInjury: true } patient ? patient : null;

    public override void OnEnter(params object[] args)
    {
        if (Patient is { Node.Position: var spot })
            WalkTo(spot, spot, AIMoveDistanceType.buildTarget);
    }

    public override void OnStay(params object[] args)
    {
        if (Patient is null && !IsLeaving)
            Request(FSMStateType.ChangeBuild);
    }

    public override void ReleaseClaims()
    {
        // Kills the bar's fill, so Cure cannot fire once the claims are released.
        Worker.aITipsControl.CancelTreatment();
        Worker.ForgetPatient();
    }

    protected override void OnArrived()
    {
        Play(AAnimeType._collec_fruit);
        Patient?.aITipsControl.TipsShow(false);
        Worker.aITipsControl.HosShow(CureSeconds, Cure);
    }

    private void Cure()
    {
        if (Patient is not { } patient)
            return;
        patient.StateFull();
        patient.Request(FSMStateType.Idle);
        Worker.ForgetPatient();
        Request(FSMStateType.ChangeBuild);
    }
}
