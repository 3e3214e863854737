/*
 * Sends the keeper down one of two paths, chosen by the lighthouse's isBonfire flag and the
 * material it needs. For wood or advanced coal it reserves a wood node through GatheringState,
 * walks there and strikes until its time is up or its bag is full, then asks for ChangeBuild to
 * carry the load back. Otherwise it serves at the lighthouse, where it clears the flag and calls
 * Hamal at intervals until the store is full.
 */
namespace Beaconshore.Workers;

/// <summary>A keeper of the lighthouse: it fetches fuel from the stores, and fells its own when they have none.</summary>
public sealed class Bonfire(FSMState owner) : GatheringState(FSMStateType.bonfire, owner)
{
    private const float SecondsBetweenFuelRequests = 1.5f;

    /// <summary>
    /// Counts down to the next Hamal call. It starts at zero, so the first call goes out at once.
    /// </summary>
    private float fEve;

    protected override string DoubledGainColour => "#FF0000";

    public override void OnStay(params object[] args)
    {
        if (IsLeaving)
            return;
        if (Worker.Job != AIBuild_Type.garrison || Worker.m_lightHouseBuild is not { } lighthouse)
            Request(FSMStateType.Idle);
        else if (
            lighthouse is { isBonfire: true, g_NeedMatID: StaticValue.WoodPropID or StaticValue.AdvancedCoalPropID }
        )
            GatherFuel();
        else if (Worker.isParaBolInti)
            Serve(lighthouse);
    }

    private void GatherFuel()
    {
        if (IsUnderway)
            return;
        if (!isArrive || Worker.wildMine is not { } node)
        {
            if (GoToNode(WildMinesType._wood, isOneCollect: true))
                return;
            // Reached when no free tree was found; the search is repeated at the next step.
            Play(AAnimeType._idle);
            MyDebug.mLog("没有采集的资源");
        }
        else if (CloseIn(node))
            Chop(node);
    }

    private void Chop(WildMine node)
    {
        Play(AAnimeType._collec_xitu);
        if (Swing(node))
        {
            MyDebug.mLog($"采集完成 Bonfire OnStay{Time.Game}");
            if (!node.IsCollect())
            {
                // GoToNode keeps a node that is still reserved, so the spent one must be released
                // before another can be looked for.
                ReleaseClaims();
                return;
            }

            Strike(node, WildMine.NoRole);
            if (HasGatheredFor(Worker.aIAttribute._ColleCD))
                Request(FSMStateType.ChangeBuild);
        }
        // Checked in mid-stroke too, so a full bag ends the trip without waiting for the next
        // blow.
        if (Worker.IsBpaQality())
            Request(FSMStateType.ChangeBuild);
    }

    private void Serve(LightHouseBuild lighthouse)
    {
        lighthouse.isBonfire = false;

        // Another keeper may have found fuel in a store while this one was out at a tree.
        if (Record.num > 0 || Worker.wildMine is not null)
            Request(FSMStateType.ChangeBuild);
        else if (lighthouse.m_isFull)
        {
            if (!IsDay)
                Request(FSMStateType.Rest);
        }
        else if ((fEve -= Time.Delta) <= 0)
        {
            fEve = SecondsBetweenFuelRequests;
            lighthouse.Hamal(Worker);
        }
    }
}
