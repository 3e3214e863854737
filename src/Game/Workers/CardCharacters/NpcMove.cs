namespace Beaconshore.Workers;

public enum NpcFSMStateType
{
    /// <summary>Free time: no state runs.</summary>
    None,
    Idle,

    /// <summary>Fetching fuel from the stores.</summary>
    Hamal,

    /// <summary>Cutting wood for the fire.</summary>
    bonfire,
    Build,
    BuildCarry,

    /// <summary>Spending the night on the boat.</summary>
    Ship,
}

/// <summary>A role card that walks the colony as a character of its own. Nothing in play creates one at present.</summary>
public sealed partial class NpcMove : Component
{
    public const string PlateTemplate = "npc_ui_tips";

    /// <summary>The material of a character who gives labour.</summary>
    public const int Labour = -1;

    private const int NoBuilding = -1;

    public readonly AIAttribute aIAttribute = new();

    /// <summary>The state asked for. It is applied on the next fixed step.</summary>
    public NpcFSMStateType mNpcFSMStateType;

    /// <summary>The parent of the model.</summary>
    public Node parPos = null!;

    /// <summary>The anchor of the name plate.</summary>
    public Node ui_pos = null!;
    public NpcUI npcUI = null!;
    public AIAmControl aIAmControl = null!;

    /// <summary>The sage and the trader have none.</summary>
    public AIMode? AIModeControl;
    public int npc_id;

    /// <summary>The material being fetched, and how much of it is carried.</summary>
    public int _MatsID = Labour;
    public int _build_carry_Num;

    /// <summary>The site that it helps at.</summary>
    public BuildingBase? buildBase;

    /// <summary>It is giving labour right now.</summary>
    public bool isbuildIng;

    /// <summary>Seconds left of handing over a load.</summary>
    public float carrySpeed = 1.5f;

    private StateMachine machine = null!;
    private bool inti;

    /// <summary>The state last applied.</summary>
    public NpcFSMStateType cFSMState { get; private set; }

    public CardNpcType _CardNpcType => (CardNpcType)npc_id;
    public CardData? _CardData => GMData.GetCard(npc_id);
    public LightHouseBuild m_lightHouseBuild => BuildingMgr.Ins.m_LightHouseBuildInfo;

    /// <summary>The sage and the trader only wander, and show their markers wherever they stop.</summary>
    private bool IsWanderer => _CardNpcType is CardNpcType.WiseMan or CardNpcType.Trader;

    /// <summary>Gives a new character its card's model and name.</summary>
    public void isStart(int cardId)
    {
        npc_id = cardId;
        var card = PZBSpecialRole_DataGetter.GetDataByID(cardId);
        aIAmControl = PoolMgr.Ins.Spawn<AIAmControl>(card.slNpcMode, parPos);
        aIAmControl.Node.ResetLocalPose();
        aIAmControl.PlayAnimation(AAnimeType._idle);
        if (!IsWanderer)
            AIModeControl = GlobalFunction.GetAIMode(aIAmControl.Node, NoBuilding);

        npcUI ??= PoolMgr.Ins.Spawn<NpcUI>(PlateTemplate, MapCWMgr.Ins.ai_tips_Tran);
        npcUI.Node.ResetLocalPose();
        npcUI.SetShow(ui_pos);
        npcUI.SetName(card.name);
        (idle, inti) = (Rng.Game.Range(1, 3), true);
    }

    /// <summary>Whether its labour counts at this site.</summary>
    public bool IsBuild(BuildingBase site) =>
        buildBase == site && mNpcFSMStateType == NpcFSMStateType.Build && isbuildIng;

    /// <summary>Looks for a site that has room for it, and goes to help there.</summary>
    /// <param name="fromFreeTime">False when it is on the boat, out of sight.</param>
    public void Bulid(bool fromFreeTime)
    {
        if (!BuildingMgr.Ins.IsNPCHaveNeedBuild(null).Found)
            return;

        if (buildBase.IsAlive())
            MoveOnToLastSite();
        else
            buildBase = BuildingMgr.Ins.IsNPCHaveNeedBuild(this).Building;
        if (!fromFreeTime)
            Show(true);
        BeginJob(NpcFSMStateType.Build);
    }

    public void RemoveNpcHelp() => buildBase?.m_NpcHelp.Remove(this);

    /// <summary>How many of an item make a full load.</summary>
    public int GetBpaNum(int itemId) => aIAttribute.GetBpaNum(itemId) + (int)GameMgr.GetTyBuff(TyType.WeightUP);

    /// <summary>The load is all that it can carry.</summary>
    public bool IsBpaQality() =>
        _build_carry_Num * PZBMainRes_DataGetter.GetDataByID(_MatsID).weight >= aIAttribute._Weight;

    /// <inheritdoc cref="HandOver.Play"/>
    public bool PlayHamalAnime(bool reverse) => HandOver.Play(ref carrySpeed, aIAmControl, AIModeControl, reverse);

    internal void Show(bool shown)
    {
        parPos.SetActive(shown);
        npcUI.Node.SetActive(shown);
    }

    internal void JoinSite()
    {
        if (buildBase?.m_NpcHelp.Contains(this) == false)
            buildBase.m_NpcHelp.Add(this);
    }

    protected override void OnCreate()
    {
        machine = new StateMachine(new NpcIdleState(this));
        machine.AddState(new NpcHamalState(this));
        machine.AddState(new NpcBonfire(this));
        machine.AddState(new NPCBuildState(this));
        machine.AddState(new BuildCarry(this));
        machine.AddState(new NpcShipState(this));
    }

    protected override void OnFixedStep()
    {
        if (mNpcFSMStateType == cFSMState)
            return;

        cFSMState = mNpcFSMStateType;
        if (cFSMState != NpcFSMStateType.None)
        {
            machine.TranslateState((int)cFSMState);
            return;
        }

        // The state is left only at the next job, but its walk and its claims must not outlast it.
        Halt();
        (machine.m_currentState as NpcGatheringState)?.ReleaseNode();
    }

    protected override void OnFrame()
    {
        if (!inti)
            return;

        m_Agent.AvoidancePriority = _MoveData._IsMove ? AIMove.WalkingPriority : AIMove.StandingPriority;
        if (cFSMState == NpcFSMStateType.None)
            SpendFreeTime();
        else
            FollowJobWalk();
    }

    protected override void OnAfterFrame()
    {
        if (mNpcFSMStateType != NpcFSMStateType.None && mNpcFSMStateType == cFSMState)
            machine.Update();
    }

    private void MoveOnToLastSite()
    {
        foreach (var site in BuildingMgr.Ins.m_CreatBuildings)
        {
            if (site == buildBase || site.m_NpcHelp.Count >= site.m_Construction)
                continue;

            RemoveNpcHelp();
            buildBase = site;
            JoinSite();
        }
    }

    private void BeginJob(NpcFSMStateType job)
    {
        if (_MoveData._IsMove)
            StopAndStand();
        (isWork, mNpcFSMStateType) = (true, job);
    }
}

/// <summary>Marks the object that holds a card character's model.</summary>
public sealed class NpcAmControl : Component;
