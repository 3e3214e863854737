/*
 * Walks the worker to the destination that its job selects, hands the load over after a short
 * pause and requests the next state. OnEnter chooses the route; OnStay empties the worker's hands
 * and passes the amount to the delivery method for that job. The destination is looked up again at
 * delivery, so a building lost during the walk is noticed.
 */
namespace Beaconshore.Workers;

/// <summary>Carrying a load to where it belongs: the worker's camp, its site, or the boat for fruit.</summary>
public sealed class TransportIngState(FSMState owner) : WorkerState(FSMStateType.TransportIng, owner)
{
    private const float HandOverSeconds = 0.2f;

    private float HamalSPcd;

    private BuildingBase? Destination =>
        Worker.Job == AIBuild_Type.idle ? BuildingMgr.Ins.m_BoatBuild : Worker.WorkBuilding;

    public override void OnEnter(params object[] args)
    {
        (isArrive, HamalSPcd) = (false, HandOverSeconds);
        if (Destination is not { } building)
            Request(FSMStateType.Idle);
        else if (Worker.Job == AIBuild_Type.idle)
            WalkTo(building, building.GetMinimumGrid(Position), MoveType.carry, AIMoveDistanceType.None);
        else if (Worker.Job == AIBuild_Type.garrison)
            WalkTo(building, building.GetMinimumGrid(Position), MoveType.carry);
        else
            WalkTo(building, building.GetBuildGrid(Position, AIBuild_Type.build), MoveType.carry);
    }

    public override void OnStay(params object[] args)
    {
        // The countdown runs only after arrival, because the earlier tests short-circuit it.
        if (!isArrive || IsLeaving || (HamalSPcd -= Time.Delta) > 0)
            return;
        // Keeps a later step from delivering again before the requested state takes over.
        isArrive = false;

        // The load stops being in transit before it is delivered, so that a site never counts it twice.
        var amount = Record.num;
        Record.num = 0;
        Worker.EmptyHands();
        // With no destination left, the load is dropped: the count is already cleared and nothing
        // receives the amount.
        if (Destination is not { } building)
            Request(FSMStateType.Idle);
        else if (Worker.Job == AIBuild_Type.idle)
            DeliverFruit(building, amount);
        else if (Worker.Job == AIBuild_Type.garrison)
            DeliverToCamp(building, amount);
        else
            DeliverToSite(building, amount);
    }

    private void DeliverFruit(BuildingBase boat, int amount)
    {
        MyDebug.mLog("采集果实完回到目的地");
        // Requested before the checks, so a trip without mushrooms still leads back to collecting.
        Request(FSMStateType.Collection);
        if (amount <= 0 || Record.id != StaticValue.MushroomPropID)
            return;
        // One carried unit may be worth several items: 3 carried at an exchange of 2 add 6.
        var mushrooms = amount * Worker.CarriedItem.exchange;
        GlobalFunction.AddProp(StaticValue.MushroomPropID, mushrooms);
        ShowThrow(boat, mushrooms);
    }

    private void DeliverToCamp(BuildingBase workplace, int amount)
    {
        MyDebug.mLog("工人采集完回到目的地");
        // Having no camp counts as full, which sends the worker to idle instead of out collecting
        // again.
        var isFull = Worker.Camp?.AddMaterial(Record.id, amount) ?? true;
        if (isFull)
            MyDebug.mLog("仓库已满");
        Request(isFull ? FSMStateType.Idle : FSMStateType.Collection);
        ShowThrow(workplace, amount);
    }

    private void DeliverToSite(BuildingBase site, int amount)
    {
        MyDebug.mLog("建造采集完回到目的地");
        ShowThrow(site, amount);
        if (amount > 0)
            site.FillMats(Record.id, amount);

        // The last delivery may have finished the building, which then dismisses its helpers.
        if (IsLeaving)
            return;
        // A site with no item to ask for counts as supplied even when its materials are not
        // complete, so the worker builds instead of collecting.
        var isSupplied = site.m_IsFillMats || site.GetTempFillMatsID() == AIFSMControl.NoItem;
        if (isSupplied)
            MyDebug.mLog("仓库已满,转为去建造");
        Request(isSupplied ? FSMStateType.buildIng : FSMStateType.Collection);
    }

    private void ShowThrow(BuildingBase building, int amount)
    {
        if (amount > 0)
            MapCWMgr.Ins.AddParaBol(Record.id, amount, Worker.Node, building.Node);
    }
}
