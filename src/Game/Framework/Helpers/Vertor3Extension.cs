namespace Vornix;

/// <summary>A vector in a form that can be stored.</summary>
public sealed class MyVertor3
{
    public float x;
    public float y;
    public float z;
}

public static class Vertor3Extension
{
    public static Vector3 CoverToVector3(this MyVertor3? v)
    {
        if (v == null)
            MyDebug.mLogError("未知错误 MyVertor3为空");
        return v == null ? Vector3.Zero : new Vector3(v.x, v.y, v.z);
    }
}
