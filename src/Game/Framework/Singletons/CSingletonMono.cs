namespace Vornix;

/// <summary>The base of the platform clients: persistent components made on first use.</summary>
public abstract class CSingletonMono<T> : Component
    where T : CSingletonMono<T>, new()
{
    private static T? m_Instance;

    public static T Instance
    {
        get
        {
            if (m_Instance.IsAlive())
                return m_Instance;

            var node = new Node(typeof(T).Name);
            var created = m_Instance = node.AddComponent<T>();
            node.Enter().KeepAcrossScenes();
            return created;
        }
    }

    /// <summary>Called at start-up only so that reading <see cref="Instance"/> creates the client.</summary>
    public virtual void Sign() { }

    protected override void OnDestroy() => m_Instance = null;
}

/// <summary>The base of plain objects of which a game has one.</summary>
public abstract class CSingleton<T>
    where T : CSingleton<T>, new()
{
    public static T Instance => Host.Get<T>();
}
