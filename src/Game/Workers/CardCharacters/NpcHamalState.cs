/*
 * Carries fuel in a loop of walk, load and decide. Entering the state starts the first walk, and
 * arrival runs Load, which takes what the store can give. OnStay waits for the loading animation,
 * then sends the character to another store or home, where HandOver passes the load on.
 */
namespace Beaconshore.Workers;

/// <summary>The believer's fuel run: from store to store until the load is full, and then to the lighthouse.</summary>
public sealed class NpcHamalState(NpcMove owner) : NpcState(NpcFSMStateType.Hamal, owner)
{
    /// <summary>It is at a store, loading.</summary>
    private bool isArrive;
    private int _Hamal_id;
    private int _Need_num;
    private int _Hamal_num;

    private int Missing => _Need_num - _Hamal_num;

    public override void OnEnter(params object[] args)
    {
        (_Hamal_id, _Need_num, isArrive) = (owner._MatsID, owner.GetBpaNum(owner._MatsID), false);
        GoToStore();
    }

    public override void OnStay(params object[] args)
    {
        if (!isArrive || owner.PlayHamalAnime(reverse: false))
            return;

        // Cleared before the next walk starts, because SetMove runs its arrival callback at once
        // when the character already stands there, and Load would then set the flag again.
        isArrive = false;
        MyDebug.mLog(Missing > 0 ? "Npc继续搬运" : "Npc搬运完成");
        if (Missing > 0)
            GoToStore();
        else
            GoHome();
    }

    private void GoToStore()
    {
        var store =
            GlobalFunction.GetCanGetWareHouse(_Hamal_id, Missing, Position).Store
            ?? GlobalFunction.GetCanGetWareHouse(_Hamal_id, Position).Store;
        if (store == null)
        {
            MyDebug.mLog("没有仓库可以搬运");
            owner.m_lightHouseBuild.isBonfire = true;
            Request(NpcFSMStateType.bonfire);
            return;
        }

        MyDebug.mLog($"npc仓库移动{store.g_BuildingBase.Node.Position}");
        GoTo(store.g_BuildingBase, NpcAnimeType._run, () => Load(store));
    }

    private void Load(ISaveResBuildable store)
    {
        // A store lost during the walk gives 0, so OnStay searches again. With 5 needed, a store
        // holding 3 gives 3; the next, holding 10, gives only the missing 2.
        var amount = store.g_BuildingBase.IsAlive() ? Math.Min(store.g_CurrSaveNum, Missing) : 0;
        if (amount > 0)
            store.UseMaterial(amount);
        _Hamal_num += amount;
        (isArrive, owner.carrySpeed) = (true, Const_DataGetter.Data.carrySpeed);
    }

    private void GoHome()
    {
        MyDebug.mLog($"npc回家移动{Lighthouse.Node.Position}");
        var gait = _Need_num > 0 ? NpcAnimeType._carry : NpcAnimeType._run;
        owner.SetMove(gait, Lighthouse.SPNpcMovePos(), Lighthouse.Node.Position, HandOver);
    }

    private void HandOver()
    {
        if (_Hamal_num > 0)
            owner.m_lightHouseBuild.NpcToAddWood(owner, _Hamal_num);
        else
            Request(NpcFSMStateType.None);
        // Zeroed only after the amount has been passed on, so that the next run starts empty.
        _Hamal_num = 0;
    }
}
