namespace Beaconshore.Workers;

/// <summary>Owns the workers and the wild animals of the chapter's scene.</summary>
public sealed partial class AIMgr : Singleton<AIMgr>
{
    /// <summary>The live workers, in creation order.</summary>
    public readonly List<AIFSMControl> _AllAI = [];

    public readonly OrderedDictionary<AnimalType, List<Animal>> _animals = new()
    {
        [AnimalType.GoHunting] = [],
        [AnimalType.Ship] = [],
    };

    public List<AIFSMControl> AllAI => _AllAI;

    public readonly List<NpcMove> npcBuild = [];

    public bool ISMonkeyNum(int num) =>
        _AllAI.Count(worker => worker.aIData.build_Type != (int)AIBuild_Type.garrison) >= num;

    public bool GetMonkey(BuildingBase building, Node? move_pos) => false;

    public void GetMonkeyCreat(BuildingBase building) { }

    public void RemoveGarr(BuildingBase building) => building.OnRemoveGarrAI(building.MonkeyGarr[^1]);
}
