namespace Beaconshore.Workers;

/// <summary>A porter: it goes from store to store until it has the amount asked for, and delivers it in one trip.</summary>
public sealed class HamalState(FSMState owner) : WorkerState(FSMStateType.Hamal, owner)
{
    /// <summary>The store that the porter is at or going to; null on the way to the drop point.</summary>
    private ISaveResBuildable? Ware;

    /// <summary>Seconds waited at the store.</summary>
    private float delayed;

    private int Missing => Worker._Need_num - Worker._Hamal_num;

    public override void OnEnter(params object[] args)
    {
        Worker.aIMove.StopMove();
        Record.SetItemID(Worker._Hamal_id);
        GoOn();
    }

    public override void OnStay(params object[] args)
    {
        if (!isArrive || IsLeaving)
            return;
        if (Ware is null)
            Deliver();
        else if ((delayed += Time.Delta) >= Worker.delayed && !Worker.PlayHamalAnime(reverse: false))
            GoOn();
    }

    protected override void OnArrived()
    {
        (delayed, Worker.carrySpeed) = (0, Const_DataGetter.Data.carrySpeed);

        // The store may have been pulled down on the way.
        if (Ware is null || !GlobalFunction.GetAllWareHouse(Worker._Hamal_id).Contains(Ware))
            return;
        Worker.HamalArrive?.Invoke();
        var amount = Math.Min(Ware.g_CurrSaveNum, Missing);
        Ware.UseMaterial(amount);
        Record.num = Worker._Hamal_num += amount;
    }

    private void GoOn()
    {
        if (Missing > 0)
            GoToStore();
        else
            GoToDropPoint();
    }

    private void GoToStore()
    {
        Ware =
            GlobalFunction.GetCanGetWareHouse(Worker._Hamal_id, Missing, Position).Store
            ?? GlobalFunction.GetCanGetWareHouse(Worker._Hamal_id, Position).Store;
        if (Ware is { g_BuildingBase: var store })
        {
            WalkTo(store, store.GetMinimumGrid(Position), Worker._Hamal_num > 0 ? MoveType.carry : MoveType.walk);
            return;
        }

        MyDebug.mLogError("没有仓库可以搬运");
        if (Worker.hamalType == HamalType.BonfireType)
        {
            MyDebug.mLogError("火堆");
            isArrive = false;
            Worker.GatherFuelInstead();
        }
        else
            GoToDropPoint();
    }

    private void GoToDropPoint()
    {
        Ware = null;
        if (Worker.WorkBuilding is { } workplace)
            WalkTo(
                workplace,
                Worker.HamalPos.OrNull()?.Position ?? workplace._GetMinimumGrid(Position),
                MoveType.carry
            );
        else
            Request(FSMStateType.Idle);
    }

    private void Deliver()
    {
        isArrive = false;
        Worker.HamalComplete?.Invoke();
        if (Worker.hamalType != HamalType.commonType)
            return;
        Record.num = 0;
        Request(FSMStateType.Idle);
    }
}
