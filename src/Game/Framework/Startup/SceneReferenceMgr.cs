namespace Vornix;

/// <summary>The fixed parts of a game scene.</summary>
public sealed class SceneReferenceMgr : Singleton<SceneReferenceMgr>
{
    public Node? m_WorkdUIParent;
    public Node? m_WaterObj;
    public Node? m_FloorObj;
    public Node? m_DuWuEffObj;

    /// <summary>The parent of the pre-placed buildings, the obstacles and the ore markers.</summary>
    public Node m_GameObjParent = null!;

    /// <summary>Stands at the map's centre; a building must be within its reach.</summary>
    public NavAgent m_CenterAgent = null!;

    /// <summary>The square that bounds the builders' walkable ground.</summary>
    public Node m_MapNavMeshSourceTag = null!;

    /// <summary>The cloud layer.</summary>
    public Node m_YunObj = null!;

    /// <summary>The parent of all workers.</summary>
    public Node m_AllAIObj = null!;

    private Canvas? m_UICanvas;
    private Camera? m_UICamera;

    public Canvas g_UICanvas => m_UICanvas ??= UIMgr.Ins.Node.GetComponentInChildren<Canvas>()!;
    public Camera g_UICamera => m_UICamera ??= UIMgr.Ins.Node.GetComponentInChildren<Camera>()!;
}
