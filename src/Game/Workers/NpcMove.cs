/*
 * Keeps what a card character is doing: its card id, its state, its building and whether work
 * there is under way.
 */
namespace Beaconshore.Workers;

public enum NpcFSMStateType
{
    None,
    Idle,
    Hamal,
    bonfire,
    Build,
    BuildCarry,
    Ship,
}

/// <summary>A card character on the map.</summary>
public sealed partial class NpcMove : Component
{
    public int npc_id;
    public NpcFSMStateType mNpcFSMStateType;
    public AIAttribute aIAttribute = null!;
    public BuildingBase? buildBase;
    public bool isbuildIng;
    public AIAmControl aIAmControl = null!;
    public AIMode AIModeControl = null!;

    public void StopMove() => isbuildIng = false;

    /// <summary>
    /// StopMove leaves the site and the state as they are; clearing isbuildIng is enough to make
    /// this false.
    /// </summary>
    public bool IsBuild(BuildingBase site) =>
        buildBase == site && mNpcFSMStateType == NpcFSMStateType.Build && isbuildIng;

    public void isStart(int cardId) => npc_id = cardId;
}
