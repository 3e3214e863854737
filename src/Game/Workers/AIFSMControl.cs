namespace Beaconshore.Workers;

/// <summary>One worker's controller.</summary>
public partial class AIFSMControl : Component
{
    /// <summary>The role card whose look the worker wears; 0 for none.</summary>
    public int NpcId;

    public AIData aIData = null!;
    public FSMState _FSMState = new();
    public AIAttribute aIAttribute = new();
    public AIMode? AIModeControl;
    public AAnimeType curAnime;
    public bool isbuildIng;
    public bool isRepair;

    public bool IsBuild => isbuildIng && _FSMState.mFSMStateType == FSMStateType.buildIng;
    public bool IsRepair => isRepair && _FSMState.mFSMStateType == FSMStateType.RepairBuild;

    /// <summary>Loads the look of the job, or the plain one.</summary>
    public void AddMode(AIMode_Type look) { }

    /// <summary>Loses the job and goes home.</summary>
    public void OnRemoveBuild()
    {
        DisDwelling();
        _FSMState.mFSMStateType = FSMStateType.Rest;
    }

    /// <summary>Loses the job.</summary>
    public void DisDwelling() => (aIData.build_Type, aIData._build_id) = ((int)AIBuild_Type.idle, 0);
}

public sealed class FSMState
{
    public FSMStateType mFSMStateType;
}

public sealed class AIAttribute
{
    public float BuildSpeedNum;
    public int repairNum;
}

public enum FSMStateType
{
    None,
    Idle,
    buildIng,
    Collection,
    TransportIng,
    Rest,
    Death,
    ChangeBuild,
    Injury,
    Hos,
    Hamal,
    GoHunting,
    RepairBuild,
    InvadeIng,
    bonfire,
}

public enum AIBuild_Type
{
    None,
    idle,
    garrison,
    build,
    repair,
}

public enum AIMode_Type
{
    buildMode = 1,
    mIntiMode,
}

public enum RestType
{
    None,
    sleep,
    anoxia,
    healing,
    injury,
    eat,
}

public enum AAnimeType
{
    None,
}

/// <summary>The signs and bars of the people inside a building.</summary>
public sealed class AIBuildUIControl : WorldUIBase
{
    public readonly List<UIBuildItem> uibar = [];

    public UIBuildItem OnShow(int index) => uibar[index];

    public void OnShow(bool isZZZ) => Node.Show();

    public void OnHide() => Node.Hide();
}

public sealed class UIBuildItem : Component;
