namespace Beaconshore.Map;

/// <summary>
/// The rings round the lighthouse: what is revealed, buildable and warm. It also sizes the builders' ground and the
/// camera's range from them, and shows them on the fog.
/// </summary>
public sealed class MapViewMgr : Singleton<MapViewMgr>
{
    /// <summary>Cells added to the view and building distances.</summary>
    public const int m_OffsetDistance = 8;

    public const float m_YunSize = 180;

    /// <summary>In chapter 1 this manager's node stands so far from the lighthouse.</summary>
    public static readonly Vector3 m_Offset = new(1.5f, 0, -1.5f);

    /// <summary>The fog plane; this manager's own node when not set.</summary>
    public Node? m_YunObj;

    public MapGrid? m_CenterGrid;
    public Vector3 m_CenterPos;
    public float m_CurrViewDistance;
    public float m_CurrSafetyDistance;

    private Material? m_coudMat;
    private float m_LightMoveSpeed = 0.1f;
    private float m_TargetSafetySize;
    private float m_CurrSafetySize;
    private float m_MoveSpeed = 0.1f;
    private float m_TargetViewSize;
    private float m_CurrViewSize;

    public Node g_YunObj => m_YunObj ?? Node;
    public float m_YunMinX => g_YunObj.Position.X - m_YunSize / 2;
    public float m_YunMinZ => g_YunObj.Position.Z - m_YunSize / 2;
    public Material? m_CloudMat => m_coudMat ??= g_YunObj.GetComponent<Renderer>()?.Material;

    /// <summary>The lighthouse's cell, and its centre.</summary>
    public MapGrid? g_CenterGrid => m_CenterGrid;
    public Vector3 g_CenterPos => m_CenterPos;

    public float g_CurrViewDistance => m_CurrViewDistance;

    /// <summary>The radius of the warm area, in world units.</summary>
    public float g_CurrSafetyDistance => m_CurrSafetyDistance;

    /// <summary>
    /// How far from the lighthouse the land shows through the mist before the fire has revealed any, in world units:
    /// the fog keeps its haze off the first homes, the camp and the boat, so that the first sight is of the shore.
    /// </summary>
    public const float FirstSight = 11;

    /// <summary>How far beyond the revealed ground the fog's haze has thickened to hide it, in world units.</summary>
    public const float HazeDepth = 6;

    /// <summary>
    /// How far from the lighthouse the land shows through the mist, in world units: the ring that the fog draws back
    /// to, which it reaches within a second of a change, and its haze.
    /// </summary>
    public float g_SeenDistance => MathF.Max(m_TargetViewSize, FirstSight) + HazeDepth;

    /// <summary>The largest radius that the warm area can have at the lighthouse's level.</summary>
    public float g_MaxSafetyDistance => Radius(m_OffsetDistance + LighthouseViewDistance);

    private static GridMapData m_GridMapData => GridMapMgr.Ins.g_GridMapData;

    private static bool IsFirstChapter => PlayerDataMgr.Ins.GetCurChapterID() == 1;

    private static int LighthouseViewDistance => BuildingMgr.Ins.m_LightHouseBuild?.g_DataLvInfo?.ViewDistance ?? 0;

    /// <param name="position">Of the lighthouse.</param>
    public void Init(Vector3 position)
    {
        SetCenter(position);
        if (IsFirstChapter)
            Node.Position = (position + m_Offset).WithY(Node.Position.Y);
        SetKuoSan(1);
    }

    /// <summary>Off the map the position itself is the centre, and no cell is ever revealed.</summary>
    public void SetCenter(Vector3 position)
    {
        if (!m_GridMapData.GetGrid(position, out m_CenterGrid))
            MyDebug.mLogError("灯塔未放置在地图上？");
        m_CenterPos = m_CenterGrid?.g_GridPointPos ?? position;
    }

    /// <summary>The warm area changes at once; its ring on the fog follows within a second.</summary>
    /// <param name="cells">The area's diameter.</param>
    public void SetSafetyDistance(int cells, float ringSize)
    {
        m_CurrSafetyDistance = Radius(cells);
        m_TargetSafetySize = ringSize;
        m_LightMoveSpeed = MathF.Abs(m_CurrSafetySize - ringSize);
    }

    /// <summary>Reveals cells with their wild nodes, and makes cells buildable. Neither ring ever shrinks.</summary>
    public void SetViewDistance(int cells, float ringSize, int buildingCells)
    {
        m_CurrViewDistance = Radius(cells);
        m_TargetViewSize = ringSize;
        m_MoveSpeed = MathF.Abs(m_CurrViewSize - ringSize);
        SetCanMove();
        SetRes(cells + m_OffsetDistance, buildingCells + m_OffsetDistance);
    }

    /// <param name="range">Left, right, far, near: cells from the lighthouse in chapter 1, else world coordinates.</param>
    public void SetMoveDistance(int[] range)
    {
        var (min, max) = (new Vector2(range[0], range[3]), new Vector2(range[1], range[2]));
        if (IsFirstChapter)
            (min, max) = (
                m_CenterPos.XZ - min * m_GridMapData.g_GridSize,
                m_CenterPos.XZ + max * m_GridMapData.g_GridSize
            );

        var controller = MainCamera.Ins.Guide_Camera;
        (controller.BoundsMin, controller.BoundsMax) = (min, max);
    }

    /// <summary>For the designer: dots the safe radius in blue and the view radius in green, for one frame.</summary>
    public void DrawRings()
    {
        for (var degrees = 0; degrees < 360; degrees += 2)
        {
            var outward = Quaternion.About(Vector3.Up, degrees) * Vector3.Forward;
            Stage.DrawQuad(m_CenterPos + outward * m_CurrSafetyDistance, 0.15f, Color.Blue);
            Stage.DrawQuad(m_CenterPos + outward * m_CurrViewDistance, 0.15f, Color.Green);
        }
    }

    protected override void OnFrame()
    {
        if (m_CurrViewSize <= m_TargetViewSize)
            m_CurrViewSize = MathF.Min(m_CurrViewSize + Time.Delta * m_MoveSpeed, m_TargetViewSize);
        var step = Time.Delta * m_LightMoveSpeed;
        m_CurrSafetySize = Math.Clamp(m_TargetSafetySize, m_CurrSafetySize - step, m_CurrSafetySize + step);

        // The air is clear as far as the fire warms it, not as far as the land is revealed.
        m_CloudMat?.SetFloat(MaterialKeys.RevealedRadius, m_CurrViewSize);
        m_CloudMat?.SetFloat(MaterialKeys.WarmRadius, m_CurrSafetySize);
        m_CloudMat?.SetFloat(MaterialKeys.ClearRadius, m_CurrSafetySize);
    }

    private static float Radius(int cells) => (cells + 1) * 0.5f * m_GridMapData.g_GridSize;

    private void SetKuoSan(float strength) => m_CloudMat?.SetFloat(MaterialKeys.FogStrength, strength);

    private void SetCanMove()
    {
        var source = SceneReferenceMgr.Ins.m_MapNavMeshSourceTag;
        var side = 2 * g_MaxSafetyDistance + 2;
        source.Position = m_CenterPos.WithY(source.Position.Y);
        source.LocalScale = new Vector3(side, source.LocalScale.Y, side);
    }

    private void SetRes(int viewCells, int buildingCells)
    {
        if (m_CenterGrid == null)
            return;
        EditorMapMgr.Ins.SetViewRes(m_CenterGrid, viewCells);
        EditorMapMgr.Ins.SetCreatGrid(m_CenterGrid, buildingCells);
        WMMgr.Ins.OnViewGrown();
        WMMgr.Ins.SetCenterPos(m_CenterGrid.g_ArryX, m_CenterGrid.m_ArryZ);
    }
}
