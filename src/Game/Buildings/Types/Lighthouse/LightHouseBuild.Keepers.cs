namespace Beaconshore.Buildings;

// The workers and card characters who feed the fire.
public sealed partial class LightHouseBuild
{
    /// <summary>Seconds into the throw at which the load leaves the hands.</summary>
    private const float ReleaseTime = 0.7f;
    private const float PauseAfterThrow = 0.2f;
    private const float PickUpDelay = 0.3f;
    private const int GainRise = 50;

    /// <summary>No store has fuel, so the keepers gather it in the wild.</summary>
    public bool isBonfire;

    public override void MsgAIBuildEnter(AIFSMControl worker)
    {
        base.MsgAIBuildEnter(worker);
        worker.Request(FSMStateType.bonfire);
        worker.m_lightHouseBuild = this;
        worker.aIData.SetItemID(g_NeedMatID);
        isBonfire = false;
        worker.isParaBolInti = worker.aIData.num <= 0;
        if (worker.isParaBolInti)
            return;

        worker.aIAmControl.PlayAnimation(AAnimeType._carry_throw);
        After(ReleaseTime, () => TakeLoad(worker));
        After(Const_DataGetter.Data.carrySpeed + PauseAfterThrow, () => FinishThrow(worker));
    }

    public override void MsgAIBuildOuit(AIFSMControl worker, bool isOut, Action? onOut, RestType restType)
    {
        if (isOut)
            onOut?.Invoke();
    }

    /// <summary>Sends a keeper to fetch fuel from a store, unless the fire has enough.</summary>
    public void Hamal(AIFSMControl worker)
    {
        isBonfire = !m_isFull && !worker.EnterHamalState(g_NeedMatID, null, BringBack, PickUpDelay);

        void BringBack()
        {
            worker.aIData.num = worker._Hamal_num;
            worker.Request(FSMStateType.ChangeBuild);
        }
    }

    /// <summary>Whether a card character must gather in the wild, because fuel is wanted and no store has any.</summary>
    public bool NpcHamal(NpcMove npc, int amount) =>
        isBonfire =
            g_NeedMatNum >= 1
            && !GlobalFunction.GetCanGetWareHouse(g_NeedMatID, amount, npc.Node.Position).Found
            && !GlobalFunction.GetCanGetWareHouse(g_NeedMatID, npc.Node.Position).Found;

    /// <summary>A card character throws its load into the fire.</summary>
    public void NpcToAddWood(NpcMove npc, int amount)
    {
        npc.aIAmControl.PlayAnimation(AAnimeType._carry_throw);
        npc.StopMove();
        After(
            ReleaseTime,
            () =>
            {
                npc.AIModeControl?.HildAllObj();
                npc.aIAmControl.PlayAnimation(AAnimeType._idle);
                AddMat(amount);
                MapCWMgr.Ins.ComIconMoveY(Node, g_NeedMatID, MapCWMgr.GainWords(g_NeedMatID, amount), GainRise);
                npc.mNpcFSMStateType = NpcFSMStateType.None;
            }
        );
    }

    private bool IsKeeper(AIFSMControl worker) => m_BuildingBase.MonkeyGarr.Contains(worker);

    private void TakeLoad(AIFSMControl worker)
    {
        if (!IsKeeper(worker))
            return;

        worker.AIModeControl.HildAllObj();
        worker.aIAmControl.PlayAnimation(AAnimeType._idle);
        AddMat(worker.aIData.num);
        MapCWMgr.Ins.AddParaBolToMat(g_NeedMatID, worker.aIData.num, worker.Node, Node);
        worker.aIData.num = 0;
    }

    // A keeper who was dismissed or died in mid-throw must not be called back to the fire.
    private void FinishThrow(AIFSMControl worker)
    {
        worker.isParaBolInti = true;
        if (IsKeeper(worker))
            worker.Request(FSMStateType.bonfire);
    }
}
