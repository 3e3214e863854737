/*
 * Runs the canteen part of a rest. GoToCanteen registers the worker as a guest and walks it to the
 * middle of the line; after arrival, StayInLine runs each step to take a place, move up, ask for
 * soup and wait until it is eaten. LeaveCanteen undoes the registration when the rest state
 * releases its claims.
 */
namespace Beaconshore.Workers;

// At a canteen: the worker joins the line, moves up as it shortens, and has its soup at the head.
public sealed partial class RestState
{
    private const float SoupBarSeconds = 2.5f;
    /// <summary>
    /// Slightly longer than the bar's 2.5 seconds, so the bar fills before the worker leaves and
    /// cancels it.
    /// </summary>
    private const float SoupSeconds = 2.6f;

    private CanteenInfo? Canteen;

    /// <summary>The place in the line, 1 at its head; 0 before joining.</summary>
    private int lineUp;

    /// <summary>Seconds since the soup was served.</summary>
    private float lineUpCD;

    /// <summary>Seconds that the worker will still wait at an empty pot.</summary>
    private float DHTipsNum;

    private bool GoToCanteen(CanteenInfo canteen)
    {
        // Must come first, because it releases the claims of the previous place and would clear
        // the fields set below.
        ComeOut();
        (restType, Canteen) = (RestType.anoxia, canteen);
        (lineUp, lineUpCD, DHTipsNum) = (0, 0, Const_DataGetter.Data.CanteenCD);
        canteen.m_AI_Move.Add(Worker);
        Worker.isGoCanteen = true;
        var middle = canteen.LinePosArray[canteen.LinePosArray.Length / 2];
        WalkTo(canteen.g_BuildingBase, middle, arrival: AIMoveDistanceType.None);
        return true;
    }

    private void StayInLine()
    {
        var canteen = Canteen!;
        // A served worker finishes first, even if night falls or the pot runs empty. The wait at
        // an empty pot counts down only while less than one vegetable is left, and does not start
        // over when more arrive.
        if (Worker.isAnoxia)
            FinishSoup();
        else if (canteen.g_CurrSaveVegetable < 1 && (DHTipsNum -= Time.Delta) <= 0)
            Request(Worker.Job == AIBuild_Type.garrison ? FSMStateType.ChangeBuild : FSMStateType.Idle);
        else if (!IsDay)
            GoToDwellingg();
        else if (lineUp == 0 || lineUp != canteen.GetLineIndexAI(Worker))
            TakePlace(canteen);
        else if (lineUp == 1)
            AskForSoup(canteen);
    }

    private void TakePlace(CanteenInfo canteen)
    {
        if (!canteen.m_AI_LineIn.Contains(Worker))
            canteen.m_AI_LineIn.Add(Worker);
        lineUp = canteen.GetLineIndexAI(Worker);
        var places = canteen.LinePosArray;
        // Workers beyond the last place share it: with 4 places, number 7 gets index min(7, 4) - 1
        // = 3, and places[2] is the point ahead of it.
        var index = Math.Min(lineUp, places.Length) - 1;
        StepTo(places[index], index == 0 ? canteen.g_BuildingBase.Node.Position : places[index - 1]);
    }

    private void AskForSoup(CanteenInfo canteen)
    {
        if (!canteen.lessonSaveNum(1))
        {
            Request(FSMStateType.Idle);
            return;
        }

        MyDebug.mLog("开始补充氧气");
        (Worker.isAnoxia, Worker.isGoCanteen) = (true, false);
        Worker.aITipsControl.TipsShow(false);
        Worker.NeetTips(RestType.anoxia, show: false);
        Play(AAnimeType._stand_eat);
        // A value below zero counts as zero, so the soup gives its whole amount: from -5, a
        // recovery of 30 ends at 30.
        Worker._AnoxiaValue.Value = MathF.Max(Record._AnoxiaValue, 0) + canteen.g_CurrRecoverAnoxiaNum;
        Worker.aITipsControl.SetBarShow(RestType.anoxia, 1, SoupBarSeconds);
    }

    private void FinishSoup()
    {
        lineUpCD += Time.Delta;
        if (lineUpCD < SoupSeconds)
            return;
        MyDebug.mLog("补充完成");
        Request(Worker.IsBuilder ? FSMStateType.TransportIng : FSMStateType.Idle);
    }

    private void LeaveCanteen()
    {
        if (Canteen is null)
            return;
        Canteen.RemoveGuest(Worker);
        Canteen = null;
        Worker.NeetTips(RestType.anoxia, show: false);
        Worker.aITipsControl.TipsShow(true);
    }
}
