namespace Beaconshore.Workers;

/// <summary>The registry of the scene's wild nodes. It hands them out to gatherers and lets the used-up ones grow back.</summary>
public sealed partial class WMMgr : Singleton<WMMgr>
{
    private const float FellingStrength = 100_000_000;

    // The nodes that the clearing has reached, by kind.
    public readonly List<WildMine> _wood = [];
    public readonly List<WildMine> _grass = [];
    public readonly List<WildMine> _stone = [];
    public readonly List<WildMine> _iron = [];
    public readonly List<WildMine> _gold = [];
    public readonly List<WildMine> _fruit = [];

    /// <summary>The nodes that grow back only until the next lighthouse level.</summary>
    public readonly List<WildMine> res_pro_rebirth = [];

    /// <summary>Every standing or regrowing node, by cell key.</summary>
    public readonly OrderedDictionary<string, WildMine> _xzWM_Dic = [];

    /// <summary>The node cells that animals roam to, by cell key.</summary>
    public readonly OrderedDictionary<string, Vector3> _xzAnimalPos = [];

    /// <summary>Only these are stepped, so that the thousands of standing nodes cost nothing.</summary>
    private readonly List<WildMine> _regrowing = [];

    /// <summary>The name of a cell in saved maps and countdowns.</summary>
    public static string CellKey(int x, int z) => $"{x}={z}";

    /// <summary>False when the cell's node has been used up for good.</summary>
    public bool GetIsCreate(int x, int z) =>
        GMData.Data().mapResData.GetValueOrDefault(CellKey(x, z))?.IsCreate ?? true;

    /// <summary>Reserves the nearest free node of a kind. The caller clears <see cref="WildMine.isReserve"/> when it leaves.</summary>
    public WildMine? GetWildMine(WildMinesType wildMinesType, Vector3 pos)
    {
        if (Reachable(wildMinesType) is not { } nodes)
            return null;

        WildMine? nearest = null;
        var least = float.PositiveInfinity;
        foreach (var node in nodes)
        {
            if (IsFree(node) && pos.DistanceTo(node.Node.Position) is var distance && distance < least)
                (nearest, least) = (node, distance);
        }
        nearest?.isReserve = true;
        return nearest;
    }

    /// <summary>A free node of this kind can be reached.</summary>
    public bool IsCollection(WildMinesType wildMinesType) => Reachable(wildMinesType)?.Exists(IsFree) ?? false;

    /// <summary>A node has been used up, which opens the ground around it.</summary>
    public void WmMsgIsCanColle(WildMine node, bool isRepetition)
    {
        if (!isRepetition)
            Reachable(node.wildMinesType)?.Remove(node);
        SetCenterPos(node._index_x, node._index_z);
    }

    /// <summary>After a lighthouse level: the nodes at the old edge stop growing back.</summary>
    public void ResRecover()
    {
        GMData.Data()._ResRecoverNum.Clear();
        foreach (var node in res_pro_rebirth.Where(node => node.IsAlive()))
            node.ResRecover();
        res_pro_rebirth.Clear();
    }

    /// <summary>How many nodes of a kind can be reached; for a kind without nodes, how many of all but fruit.</summary>
    public int ResNum(WildMinesType wildMinesType) =>
        Reachable(wildMinesType)?.Count ?? _wood.Count + _grass.Count + _stone.Count + _iron.Count + _gold.Count;

    /// <summary>Where some tree or rock stands; zero when the drawn kind has none.</summary>
    public Vector3 GetMovePos()
    {
        var nodes = Rng.Game.Range(0, 2) == 0 && _wood.Count > 0 ? _wood : _stone;
        return nodes.Count > 0 ? Rng.Game.Pick(nodes).Node.Position : Vector3.Zero;
    }

    internal void Register(WildMine node, MapGrid cell)
    {
        if (!_xzWM_Dic.TryAdd(node.index, node))
            MyDebug.mLogError($"Two wild nodes stand on the cell {node.index}.");
        if (node.IsFruit || !cell.g_isOccupy)
            _xzAnimalPos.TryAdd(node.index, cell.g_GridPointPos);
    }

    internal void Unregister(WildMine node)
    {
        _xzWM_Dic.Remove(node.index);
        _regrowing.Remove(node);
        if (!node.IsFruit)
            _xzAnimalPos.Remove(node.index);
    }

    internal void AwaitRegrowth(WildMine node)
    {
        _regrowing.Add(node);
        _regrowthAsked = null;
    }

    /// <summary>A node that waited to grow back stands whole again, and is to be let go of as at once.</summary>
    internal void StandsWhole() => _regrowthAsked = null;

    /// <summary>
    /// The countdowns when every node waiting to grow back was last asked. A node that is still waiting then waits for
    /// its countdown, so until a countdown changes, or a node comes to wait or stands whole, each would answer as it
    /// did: the frames between two ticks of the countdowns pass the nodes by.
    /// </summary>
    private CDMgr.Stamp? _regrowthAsked;

    protected override void OnFrame()
    {
        AdvanceClearing();
        // Only while some node waits, so that the countdowns' manager is reached, or made, as it was by the nodes.
        if (_regrowing.Count > 0 && CDMgr.Ins.Now != _regrowthAsked)
        {
            _regrowthAsked = CDMgr.Ins.Now;
            _regrowing.RemoveAll(static node => !node.IsAlive() || node.TryRegrow());
            // What the nodes did as they grew back, setting countdowns or standing whole, leaves them to be asked again.
            if (_regrowthAsked != CDMgr.Ins.Now)
                _regrowthAsked = null;
        }
        if (DeveloperKeys.Pressed(Key.V))
            FellEveryTree();
    }

    private static bool IsFree(WildMine node) =>
        node.IsAlive() && node.Node.ActiveSelf && node.IsCollect() && !node.isReserve;

    private void FellEveryTree()
    {
        foreach (var tree in _xzWM_Dic.Values.Where(node => node.wildMinesType == WildMinesType._wood).ToArray())
            tree.ToWorkNum(FellingStrength, StaticValue.DiamPropID, WildMine.NoRole);
    }

    private List<WildMine>? Reachable(WildMinesType kind) =>
        kind switch
        {
            WildMinesType._wood => _wood,
            WildMinesType._grass => _grass,
            WildMinesType._stone => _stone,
            WildMinesType._iron => _iron,
            WildMinesType._gold => _gold,
            WildMinesType._fruit => _fruit,
            _ => null,
        };
}
