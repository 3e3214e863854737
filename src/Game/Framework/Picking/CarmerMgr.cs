/*
 * Caches scene lookups: a getter searches again only once its field is null or destroyed, so a
 * miss is retried at the next read.
 */
namespace Vornix;

/// <summary>Finds the two cameras, and keeps each until it is destroyed.</summary>
public sealed class CarmerMgr : Singleton<CarmerMgr>
{
    public const string UICameraName = "UICamera";

    private Camera? m_MainCamera;
    private Node? m_UICameraTrans;
    private Camera? m_UICamera;

    public Camera? MainCamera => m_MainCamera = m_MainCamera.OrNull() ?? Camera.Main;
    public Node? UICameraTrans => m_UICameraTrans = m_UICameraTrans.OrNull() ?? Scene.Find(UICameraName);
    /// <summary>
    /// Null while the node is missing or bears no Camera.
    /// </summary>
    public Camera? UICamera => m_UICamera = m_UICamera.OrNull() ?? UICameraTrans?.GetComponent<Camera>();
}
