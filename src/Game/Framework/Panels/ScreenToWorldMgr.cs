/*
 * Turns world positions into positions local to one parent node, and scales that node against the
 * camera's orthographic size. Content joins through AddChild and inherits the scale that SetScale
 * puts on the parent. Without a main camera, SetScale changes nothing and GetUILocalPostion
 * returns zero.
 */
namespace Vornix;

/// <summary>Places panel content over world positions, and scales it with the camera's zoom.</summary>
public sealed class ScreenToWorldMgr : Singleton<ScreenToWorldMgr>
{
    private const float ReferenceSize = 11.5f;
    private const float Enlargement = 1.5f;

    public Node FollowParentTrans = null!;
    public float CarmerOriginalOrthographicSize;
    public Vector3 TargetScale;
    public float cameraRate = 1;
    public Vector3 screenPoint;
    public Vector2 uiLocalPostion;

    private bool isSetScale;

    private RectFrame FollowParentRectTrans => FollowParentTrans.Rect;

    public void SetScale()
    {
        if (CarmerMgr.Ins.MainCamera is not { } camera)
            return;

        // At most once, a base size that differs from the camera's is replaced by 11.5. From then
        // on a camera size of 11.5 gives rate 1.5, and 23 gives 0.75.
        if (CarmerOriginalOrthographicSize != camera.OrthographicSize && !isSetScale)
            (CarmerOriginalOrthographicSize, isSetScale) = (ReferenceSize, true);
        cameraRate = CarmerOriginalOrthographicSize * Enlargement / camera.OrthographicSize;
        FollowParentTrans.LocalScale = TargetScale = new Vector3(cameraRate);
    }

    public void AddChild(Node childTrans, bool isFirstLayer = false)
    {
        childTrans.SetParent(FollowParentTrans);
        (childTrans.LocalScale, childTrans.LocalPosition) = (Vector3.One, Vector3.Zero);
    }

    public Vector2 GetUILocalPostion(Vector3 wolrdPos)
    {
        if (CarmerMgr.Ins.MainCamera is not { } camera)
            return Vector2.Zero;

        screenPoint = camera.WorldToScreen(wolrdPos);
        return uiLocalPostion = FollowParentRectTrans.ScreenToLocal(screenPoint.XY);
    }
}
