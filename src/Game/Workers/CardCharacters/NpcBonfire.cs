namespace Beaconshore.Workers;

/// <summary>The believer cuts wood for the fire, because no store holds any fuel.</summary>
public sealed class NpcBonfire(NpcMove owner) : NpcGatheringState(NpcFSMStateType.bonfire, owner)
{
    /// <summary>The amount of fuel that the stores are asked for.</summary>
    private const int _Need_num = 10;

    /// <summary>When the trip's first stroke fell.</summary>
    private double? _colleCD;
    private bool _isHomeward;

    private LightHouseBuild Fire => owner.m_lightHouseBuild;

    public override void OnEnter(params object[] args)
    {
        (owner._MatsID, _colleCD, _isHomeward) = (Fire.g_NeedMatID, null, false);
        if (!Fire.NpcHamal(owner, _Need_num))
            Request(NpcFSMStateType.Hamal);
        else if (owner._MatsID == StaticValue.WoodPropID)
            RunToNode(WildMinesType._wood, Lighthouse);
        else
            Request(NpcFSMStateType.None);
    }

    public override void OnStay(params object[] args)
    {
        if (_isHomeward)
            return;
        if (!Fire.isBonfire)
            GoHome();
        else if (isArrive && wildMine is { } node)
            Gather(node);
    }

    private void Gather(WildMine node)
    {
        if (!CanBeWorked(node) || !IsWithinReach(node))
        {
            // It waits here until the fire no longer asks for wood from the wild.
            ReleaseNode();
            owner.aIAmControl.PlayAnimation(AAnimeType._idle);
            return;
        }

        // The trip's time is looked at only when a stroke ends, so the stroke under way is finished.
        if (Swing(node))
        {
            Strike(node, StaticValue.WoodPropID);
            _colleCD ??= Time.Game;
            if (owner.IsBpaQality() || Time.Game - _colleCD >= owner.aIAttribute._ColleCD)
                GoHome();
        }
        else if (owner.IsBpaQality())
            GoHome();
    }

    private void GoHome()
    {
        ReleaseNode();
        _isHomeward = true;
        owner.SetMove(
            owner._build_carry_Num > 0 ? NpcAnimeType._carry : NpcAnimeType._run,
            Lighthouse.Node.Position,
            Lighthouse.Node.Position,
            HandOver
        );
    }

    private void HandOver()
    {
        MyDebug.mLog("回来了");
        if (owner._build_carry_Num > 0)
            Fire.NpcToAddWood(owner, owner._build_carry_Num);
        else
            Request(NpcFSMStateType.None);
        owner._build_carry_Num = 0;
    }
}
