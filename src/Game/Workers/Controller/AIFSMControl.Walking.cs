namespace Beaconshore.Workers;

// Starting a walk: its pace, its animation and what the worker is seen to carry.
public sealed partial class AIFSMControl
{
    private const float SlowestAnimation = 0.7f;
    private const float FastestAnimation = 1.3f;

    public readonly MoveData _MoveData = new();

    /// <summary>The animation that the mover plays while the worker walks.</summary>
    public AAnimeType curAnime;

    public bool IsWalking => _MoveData._IsMove;

    /// <summary>The gatherers of the camps carry on their backs and hunters in a bag, which leaves their arms free.</summary>
    private bool CarriesInArms =>
        aIData.num > 0 && Camp is null && !(Job == AIBuild_Type.garrison && BuildType == BuildFunType.Hunting);

    /// <summary>Walks the worker to a point, replacing any walk under way.</summary>
    /// <param name="onArrived">Runs on arrival; a moment from now when the worker is there already.</param>
    /// <param name="target">What the point belongs to. When that has moved by the end, the walk goes on after it.</param>
    public void SetMove(
        MoveType gait,
        Vector3 point,
        Vector3 facing,
        Action? onArrived = null,
        AIMoveDistanceType arrival = AIMoveDistanceType.None,
        Node? target = null
    )
    {
        AIModeControl.HildAllEffect();
        EmptyHands();
        if (gait == MoveType.carry)
            ShowLoad();

        _MoveData.Aim(point, facing, onArrived, target);
        _MoveData.m_Distance = ArrivalDistance(arrival);
        var speed = aIAttribute._MoveSpeed * SpeedFactor(gait);
        ChooseAnimation(gait, speed);
        if (_MoveData.ISarrive(Node.Position))
            aIMove.ArriveInPlace();
        else
        {
            OnMoveAgentTypeID();
            aIMove.OnMove(speed, point);
        }
    }

    /// <summary>Walks the worker in a straight line, for the few steps into a doorway or along a queue.</summary>
    public void SetSpMove(Vector3 point, Vector3 facing, Action? onArrived = null)
    {
        _MoveData.Aim(point, facing, onArrived, target: null);
        ForcePlayAnimationRun(AAnimeType._walk);
        aIAmControl.PlayAnimation(curAnime);
        aIMove.WalkStraight();
        SavePosition(aIMove.CheckNavMesh(point, NavAgent.DestinationTolerance).Point);
    }

    /// <summary>Stops the worker and puts it somewhere else.</summary>
    public void PlaceAt(Vector3 point)
    {
        aIMove.StopMove();
        Node.Position = point.WithY(Node.Position.Y);
        SavePosition(point);
    }

    /// <summary>Builders keep to the lit ground and walk round trees; everyone else may go anywhere.</summary>
    public void OnMoveAgentTypeID() =>
        aIMove.m_Agent.AgentType = Job == AIBuild_Type.build ? NavSurface.BoundedType : NavSurface.OpenType;

    /// <summary>Sets the animation of the walk under way.</summary>
    public void ForcePlayAnimationRun(AAnimeType animation) => curAnime = animation;

    private float ArrivalDistance(AIMoveDistanceType arrival) =>
        arrival switch
        {
            AIMoveDistanceType.buildTarget => 0.62f,
            AIMoveDistanceType.resTarget when IsAfterTimber() => 0.8f,
            AIMoveDistanceType.GoHunting => 0.5f,
            AIMoveDistanceType.flee => 2,
            _ => 0.6f,
        };

    private bool IsAfterTimber() =>
        aIData.id > 0 && (WildMinesType)CarriedItem.type is WildMinesType._wood or WildMinesType._pro_wood;

    private float SpeedFactor(MoveType gait) =>
        gait switch
        {
            MoveType.Death => aIAttribute._PZBData.DeathSpeed,
            MoveType.flee => aIAttribute._PZBData.fleeSpeed,
            _ => PlayerDataMgr.Ins.IsOnGuide() ? aIAttribute._PZBData.Guide : 1,
        };

    private void ChooseAnimation(MoveType gait, float speed)
    {
        if (gait is MoveType.Death or MoveType.flee)
        {
            aIAmControl._AnimeSpeed = MathF.Max(speed, SlowestAnimation);
            ForcePlayAnimationRun(gait == MoveType.Death ? AAnimeType._walk_weak : AAnimeType._running);
            return;
        }

        var isRun =
            AdvControl.GetAdBuff(AdvAllType.Move_SP) > 1
            || AdvControl.GetAdBuff(AdvAllType.Regular) > 1
            || SpeedFactor(gait) > 1;
        var plain = isRun ? AAnimeType._run : AAnimeType._walk;
        var laden = isRun ? AAnimeType._carry_run : AAnimeType._carry_walk;
        ForcePlayAnimationRun(gait == MoveType.carry && CarriesInArms ? laden : plain);
        aIAmControl._AnimeSpeed = Math.Clamp(aIAttribute.PaceFactor, SlowestAnimation, FastestAnimation);
    }

    private void ShowLoad()
    {
        if (aIData.num <= 0 || BuildType == BuildFunType.None || RequestedState == FSMStateType.Rest)
            return;
        var kind = (WildMinesType)CarriedItem.type;
        if (Camp is not null && kind is WildMinesType._wood or WildMinesType._stone)
            AIModeControl.SetBackItemMT(kind == WildMinesType._wood ? AIMode.WoodBackLoad : AIMode.StoneBackLoad);
        else if (CarriesInArms && HandItemOf(kind) is not ModeItemType.None and var item)
            AIModeControl.SetHandItemMT(item);
    }

    private static ModeItemType HandItemOf(WildMinesType kind) =>
        kind switch
        {
            WildMinesType._wood => ModeItemType.xituziyuan,
            WildMinesType._stone => ModeItemType.kelmuthyanziyuan,
            WildMinesType._iron => ModeItemType.xingguangkuang,
            WildMinesType._fruit => ModeItemType.mogu,
            WildMinesType._pro_wood => ModeItemType.kongqihejinziyuan,
            WildMinesType._pro_iron => ModeItemType.xingguangshuijing,
            WildMinesType._Coal => ModeItemType.keranbing,
            _ => ModeItemType.None,
        };
}
