/*
 * Holds a component list open to callers, and moves effects given to it under its own node.
 */
namespace Beaconshore.Combat;

/// <summary>Runs the raids.</summary>
public sealed partial class MonsterController : Singleton<MonsterController>
{
    public readonly List<Component> MonsterAiList = [];

    public void SetEffParent(Node effect) => effect.SetParent(Node);

    public bool CheckMonsterAllOnBridge() => false;
}
