namespace Beaconshore.Workers;

/// <summary>A worker's working numbers, worked out on every read from its needs, technology and boosts.</summary>
/// <param name="_AIFSMControl">Null for a card character, which has no needs to slow it.</param>
public sealed class AIAttribute(AIFSMControl? _AIFSMControl = null)
{
    private const int WorkerRow = 1;

    public PZBCharacterID_PropertyBase _PZBData => field ??= PZBCharacterID_DataGetter.GetDataByID(WorkerRow);

    public float HP => _PZBData.hp;
    public float attackCd => _PZBData.Attack[0];
    public float attack => _PZBData.Attack[1];

    /// <summary>The longest that a trip to gather fuel may last.</summary>
    public float _ColleCD => Const_DataGetter.Data.ColleCD;

    // The full value of each need.
    public float _SatietyValue => GetRestTypeData(RestType.eat).IntiValue;
    public float _StrengthValue => GetRestTypeData(RestType.sleep).IntiValue;
    public float _HealthValue => GetRestTypeData(RestType.healing).IntiValue;
    public float _AnoxiaValue => GetRestTypeData(RestType.anoxia).IntiValue;

    // The share of its working and walking speed that a need leaves the worker. Hunger's are in the soup need's row.
    public float EatEfficiency => IsStarving ? 1 - GetRestTypeData(RestType.anoxia).efficiency : 1;
    public float EatMove => IsStarving ? 1 - GetRestTypeData(RestType.anoxia).moveSp : 1;
    public float SleepEfficiency => IsSleepy ? 1 - GetRestTypeData(RestType.sleep).efficiency : 1;
    public float SleepMove => IsSleepy ? 1 - GetRestTypeData(RestType.sleep).moveSp : 1;

    /// <summary>Its walking speed as a multiple of the usual one.</summary>
    public float PaceFactor => AIAddAtt.MoveSpeed(EatMove * SleepMove);

    public float _MoveSpeed => _PZBData.moveSpeed * PaceFactor;

    /// <summary>Seconds per gathering stroke. The needs' shares scale the stroke itself, so a hungry worker's is shorter.</summary>
    public float _ColleSpeed => AIAddAtt.ColleSpeed(_PZBData.Collect[0] * EatEfficiency * SleepEfficiency);

    /// <summary>Seconds per building stroke, scaled as the gathering stroke is.</summary>
    public float _BuildSpeed => AIAddAtt.BuildSpeed(_PZBData.buildLimit[0] * EatEfficiency * SleepEfficiency);

    /// <summary>Labour per second at a site.</summary>
    public float _BuildSpeedNum => _PZBData.buildLimit[1];

    /// <summary>Labour per second at a fire.</summary>
    public float _repairNum => _PZBData.repairNum;

    /// <summary>The weight that it can carry.</summary>
    public float _Weight => AIAddAtt.WtSpeed(_PZBData.weight);

    private bool IsStarving => _AIFSMControl?._EatValue.Value <= 0;
    private bool IsSleepy => _AIFSMControl?._sleepValue.Value <= 0;

    /// <summary>
    /// The needs' rows of each chapter's table, kept once looked up while that table stands: every worker reads them
    /// several times a frame.
    /// </summary>
    private static readonly (PZBPlayerLiveID_DataBase? Table, PZBPlayerLiveID_PropertyBase Row)[,] RowsOfNeeds = new (
        PZBPlayerLiveID_DataBase?,
        PZBPlayerLiveID_PropertyBase
    )[StaticValue.LastChapter + 1, (int)RestType.eat + 1];

    public static PZBPlayerLiveID_PropertyBase GetRestTypeData(RestType need)
    {
        var chapter = TableSource.CurrentChapter;
        if (chapter is < StaticValue.FirstChapter or > StaticValue.LastChapter || (uint)need > (uint)RestType.eat)
            return PZBPlayerLiveID_DataGetter.GetDataByID((int)need);
        var table = PZBPlayerLiveID_DataGetter.GetData(chapter)!;
        ref var kept = ref RowsOfNeeds[chapter, (int)need];
        if (kept.Table == table)
            return kept.Row;
        var row = table.GetDataByID((int)need);
        // A missing row is logged at every look-up, so only the rows that are there are kept.
        if (table.HasID((int)need))
            kept = (table, row);
        return row;
    }

    public float GetAnimSpeed(AAnimeType animation) =>
        animation switch
        {
            AAnimeType._walk => Const_DataGetter.Data.RoleWalkAni * PaceFactor,
            AAnimeType._run => Const_DataGetter.Data.RoleRunAni * PaceFactor,
            AAnimeType._carry_walk => Const_DataGetter.Data.RoleTransportAni * PaceFactor,
            AAnimeType._carry_run => Const_DataGetter.Data.RoleRunTransportAni * PaceFactor,
            _ => 1,
        };

    /// <summary>The strength of a gathering stroke.</summary>
    /// <param name="addAtt">The strength of the workplace's tool; 0 for bare hands.</param>
    public float _CollAtt(float addAtt)
    {
        var strength = addAtt == 0 ? _PZBData.Collect[1] : addAtt;
        return _AIFSMControl is { NpcId: (int)CardNpcType.Lumberjack or (int)CardNpcType.NpcStone } expert
            ? strength * (1 + expert.NpcAddSk)
            : strength;
    }

    /// <summary>How many of an item make a full load.</summary>
    public int GetBpaNum(int itemId) =>
        (int)MathToolss.Division(_Weight, PZBMainRes_DataGetter.GetDataByID(itemId).weight);
}
