/*
 * Runs the unprompted work of four card types, called each frame of free time through
 * RunCardRoutine. The believer and the architect look for a job at intervals and hand over to a
 * job state. The priest and the witch doctor stay in free time and alternate between waiting and a
 * timed rite, with isWork telling the two phases apart. Priest_CD times both phases, so a phase
 * must not begin while the clock still holds time from another.
 */
namespace Beaconshore.Workers;

// What the believer, the architect, the priest and the witch doctor do of their own accord.
public sealed partial class NpcMove
{
    internal const float SecondsBetweenLooks = 3;
    private const float RiteSeconds = 2;

    /// <summary>The worker whom the witch doctor treats.</summary>
    public AIFSMControl? aI_WitchDoctor;

    /// <summary>The clock of whichever routine the card has.</summary>
    private float Priest_CD;

    /// <summary>Where the witch doctor stands to treat.</summary>
    private Vector3? _WitchDoctorMove_pos;

    /// <summary>The treatment's bar, and its effect, are still to be shown.</summary>
    private bool isSetBar;
    private bool isEffBar;

    /// <summary>The witch doctor found no patient last time.</summary>
    private bool sick;

    /// <summary>Takes on the first resting worker whose health has run out and whom nobody tends.</summary>
    public AIFSMControl? GetBuild()
    {
        // The isWitchDoctor flag is the claim on a patient: it keeps the worker out of later
        // searches until DismissPatient clears it.
        var patient = AIMgr.Ins._AllAI.Find(static worker =>
            worker is { _HealthValue.Value: <= 0, RequestedState: FSMStateType.Rest, isWitchDoctor: false }
        );
        patient?.isWitchDoctor = true;
        return patient;
    }

    private static void Cure(AIFSMControl worker) => worker._HealthValue.Value = worker.aIAttribute._HealthValue;

    private void RunCardRoutine()
    {
        switch (_CardNpcType)
        {
            case CardNpcType.Believer or CardNpcType.Architect:
                LookForWork();
                break;
            // Must stand before the plain Priest case, which would otherwise take the praying
            // priest too.
            case CardNpcType.Priest when isWork:
                Pray();
                break;
            case CardNpcType.Priest:
                // Without card data the period is infinite, so the wait does not end and no rite
                // begins.
                isWork = Metronome.Tick(ref Priest_CD, _CardData?.GetSkAdd() ?? float.PositiveInfinity);
                break;
            case CardNpcType.WitchDoctor when _CardData?.LevelRow is PZBNpcWitchDoctor_PropertyBase level:
                Doctor(level);
                break;
        }
    }

    private void LookForWork()
    {
        // BeginJob sets isWork, and nothing in the job states clears it. This line does so once
        // the character is back in free time, which lets it roam again.
        if (!Metronome.Tick(ref Priest_CD, SecondsBetweenLooks))
            isWork = false;
        else if (_CardNpcType == CardNpcType.Architect)
            Bulid(fromFreeTime: true);
        else if (m_lightHouseBuild.g_NeedMatNum > 0)
        {
            // Set before the job is requested, because NpcHamalState reads the material and works
            // out the load from it on entry.
            _MatsID = m_lightHouseBuild.g_NeedMatID;
            BeginJob(NpcFSMStateType.Hamal);
        }
    }

    private void Pray()
    {
        BeginRite();
        // A window rather than an exact time, since the clock advances by whole frames and could
        // step over a single value. The call repeats on each frame inside it.
        if (Priest_CD is >= 0.7f and <= 0.9f)
            aIAmControl.SetNPCEffPlay();
        if (!FinishRite())
            return;

        aIAmControl.SetNPCEffPause();
        if (_CardData?.LevelRow is PZBNpcPriest_PropertyBase level)
            Bless(level);
    }

    private void Bless(PZBNpcPriest_PropertyBase level)
    {
        List<Node> cheered = [];
        List<Node> cured = [];
        foreach (var worker in AIMgr.Ins._AllAI)
        {
            // The two rolls are independent, so a worker may land in both lists, in one or in
            // neither. Only the second roll changes health here.
            if (Rng.Game.Value < level.vit)
                cheered.Add(worker.Node);
            if (Rng.Game.Value < level.eliminate)
            {
                Cure(worker);
                cured.Add(worker.Node);
            }
        }
        MapCWMgr.Ins.BulletPar(Node, cheered, show: false);
        MapCWMgr.Ins.BulletPar(Node, cured, show: true);
    }

    /// <summary>
    /// Takes one step per frame: wait, seek a patient, walk to the patient's home, treat. Death or
    /// the loss of the home is checked again on each frame before the walk and the treatment, and
    /// sends the doctor back to waiting.
    /// </summary>
    private void Doctor(PZBNpcWitchDoctor_PropertyBase level)
    {
        if (!isWork)
        {
            // After a search that found nobody the wait is 3 seconds instead of the card's own
            // time.
            if (Metronome.Tick(ref Priest_CD, sick ? SecondsBetweenLooks : level.CardTime))
                isWork = isSetBar = true;
        }
        else if (aI_WitchDoctor == null)
            SeekPatient();
        else if (aI_WitchDoctor.IsDying || HomeOf(aI_WitchDoctor) is not { } home)
            DismissPatient();
        else if (ReachBedside(home))
            Treat(aI_WitchDoctor, home, level.CardAdd);
    }

    private static BuildingBase? HomeOf(AIFSMControl worker) =>
        BuildingMgr.Ins.m_OnlyIDToBuild.GetValueOrDefault(worker.aIData.dwellingg_OnlyID);

    private void SeekPatient()
    {
        aI_WitchDoctor = GetBuild();
        sick = aI_WitchDoctor == null;
        isWork = !sick;
        if (isWork)
            StopAndStand();
    }

    private bool ReachBedside(BuildingBase home)
    {
        // Kept for the whole visit. The nearest cell depends on where the doctor stands, so
        // working it out anew each frame could shift the goal during the walk.
        var bedside = _WitchDoctorMove_pos ??= home.GetMinimumGrid(Node.Position);
        // Roam does not run while isWork is set, so arrival is measured here, and BeginRite stops
        // the walk.
        if (Node.Position.DistanceTo(bedside) <= _MoveData.m_Distance)
            return true;

        // Also retries on the next frame when the agent refused the destination, since that clears
        // _IsMove.
        if (!_MoveData._IsMove)
            SetMove(NpcAnimeType._run, bedside, home.Node.Position);
        return false;
    }

    private void Treat(AIFSMControl patient, BuildingBase home, float chance)
    {
        BeginRite();
        Init_Rotate(home.Node.Position);
        if (isSetBar)
        {
            npcUI.SetBar(RiteSeconds);
            (isSetBar, isEffBar) = (false, true);
        }
        // Halfway through the rite, at 1 of 2 seconds. The flag limits the effect to once per
        // treatment.
        if (isEffBar && Priest_CD >= RiteSeconds / 2)
        {
            MapCWMgr.Ins.BulletPar(Node, home.Node);
            isEffBar = false;
        }
        if (!FinishRite())
            return;

        // The chance is a fraction: with 0.7, a roll of 0.3 cures and a roll of 0.8 kills the
        // patient.
        if (Rng.Game.Value < chance)
            Cure(patient);
        else
            patient.Die(DeathType.healing);
        DismissPatient();
    }

    private void DismissPatient()
    {
        // The claim is released before the reference is dropped. The clock is zeroed because a
        // visit can end in the middle of a rite.
        aI_WitchDoctor?.isWitchDoctor = false;
        (aI_WitchDoctor, _WitchDoctorMove_pos, isWork, Priest_CD) = (null, null, false, 0);
    }

    private void BeginRite()
    {
        // A rite can come due during a stroll, so the walk is ended before the animation plays.
        if (_MoveData._IsMove)
            StopAndStand();
        aIAmControl.PlayAnimation(AAnimeType._cure);
    }

    /// <summary>Runs the rite's clock, and answers true at its end.</summary>
    private bool FinishRite()
    {
        if (!Metronome.Tick(ref Priest_CD, RiteSeconds))
            return false;

        // Replaces the rite's animation with the idle one and puts off the next roam.
        StopAndStand();
        isWork = false;
        return true;
    }
}
