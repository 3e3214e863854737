namespace Vornix;

/// <summary>
/// Reuses objects that come and go often, one pool per template name, first in, first out. A reused object keeps
/// all its fields and does not start again.
/// </summary>
public sealed class PoolMgr : Singleton<PoolMgr>
{
    private readonly OrderedDictionary<string, PoolItem> poolItemDic = [];
    private readonly List<Node> _forgotten = [];

    /// <summary>The pool that handed out each object now in use, so that one coming back need not be searched for.</summary>
    private readonly Dictionary<Node, PoolItem> _handedOut = new(ReferenceEqualityComparer.Instance);

    public void Init() => Node.KeepAcrossScenes();

    public PoolItem? GetPoolItem(string name) => poolItemDic.GetValueOrDefault(name);

    /// <summary>An object at the world's origin. A reused one stays under its last parent.</summary>
    public Node? Spwan(string name) => Spawn(name, parent: null);

    public Node? Spawn(string name, Node? parent, Vector3 position = default) =>
        Spwan(name, parent, position, Quaternion.Identity);

    /// <summary>An active object at a world pose, or null when there is no such template.</summary>
    public Node? Spwan(string name, Node? parent, Vector3 position, Quaternion rotation)
    {
        if ((GetPoolItem(name) ?? CreatePool(name)) is not { } pool)
            return null;

        var reused = pool.TakeOldest();
        var item = reused ?? pool.templateObj.Build();
        // Placed while inactive, so that its hooks see where it stands.
        item.SetActive(false);
        if (reused == null || parent != null)
            item.SetParent(parent ?? Node, keepWorldPose: false);
        (item.Position, item.Rotation) = (position, rotation);
        pool.spwanedList.Add(item);
        _handedOut[item] = pool;
        item.SetActive(true);
        return item;
    }

    /// <summary>Spawns an object of a template that is known to exist, and answers its component.</summary>
    public T Spawn<T>(string name, Node? parent, Vector3 position = default)
        where T : class =>
        (
            Spawn(name, parent, position) ?? throw new KeyNotFoundException($"There is no template \"{name}\".")
        ).Require<T>();

    /// <summary>Deactivates an object and queues it in the pool that handed it out, if any did.</summary>
    public void Despawn(Node? trans)
    {
        if (!trans.IsAlive())
            return;

        trans.SetActive(false);
        if (_handedOut.Remove(trans, out var pool))
            pool.TakeBack(trans);
    }

    public void Despawn(string poolName, Node trans)
    {
        if (GetPoolItem(poolName) is not { } pool)
            Log.Error($"找不到该池子：{poolName}");
        else if (pool.TakeBack(trans))
        {
            _handedOut.Remove(trans);
            trans.SetActive(false);
        }
    }

    /// <summary>Returns the object after a delay, whatever has happened to it or to the scene meanwhile.</summary>
    public void Despawn(Node? trans, float delayTime, Action? action = null) =>
        Timers.After(
            delayTime,
            () =>
            {
                Despawn(trans);
                action?.Invoke();
            },
            // With nothing to do afterwards the timer has no work once the object is destroyed, and goes with it
            // rather than keep it, and with it the scene that it was in, until it is due.
            owner: action is null ? trans : null
        );

    /// <summary>Returns every object and forgets every pool; nothing made so far is handed out again.</summary>
    public void DespawnAll()
    {
        foreach (var pool in poolItemDic.Values.ToArray())
            while (pool.spwanedList is [var first, ..])
            {
                pool.TakeBack(first);
                first.OrNull()?.SetActive(false);
            }
        foreach (var (_, pool) in poolItemDic)
            _forgotten.AddRange(pool.dispawnedQue);
        poolItemDic.Clear();
        _handedOut.Clear();
    }

    /// <summary>Frees the objects of forgotten pools. Call it once the scene that used them has gone.</summary>
    public void DestroyForgotten()
    {
        foreach (var item in _forgotten)
            if (item.IsAlive() && !item.ActiveSelf)
                item.DestroyNow();
        _forgotten.Clear();
    }

    private PoolItem? CreatePool(string name)
    {
        if (AssetMgr.Ins.LoadObjPfefab(name) is { } template)
            return poolItemDic[name] = new PoolItem(template);

        Log.Error($"找不到对应的资源：{name}");
        return null;
    }

    public sealed class PoolItem(Template template)
    {
        public readonly List<Node> spwanedList = [];
        public readonly Queue<Node> dispawnedQue = [];
        public readonly Template templateObj = template;

        /// <summary>Objects destroyed with their parents while they waited are passed over.</summary>
        internal Node? TakeOldest()
        {
            while (dispawnedQue.TryDequeue(out var item))
                if (item.IsAlive())
                    return item;
            return null;
        }

        internal bool TakeBack(Node item)
        {
            if (!spwanedList.Remove(item))
                return false;

            dispawnedQue.Enqueue(item);
            return true;
        }
    }
}
