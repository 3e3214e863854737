namespace Beaconshore.Buildings;

// The warm area that follows from the safe level, and its temperature.
public sealed partial class LightHouseBuild
{
    private const float DegreesAtLevelZero = 5;
    private const float DegreesPerWarmLevel = 2;
    private const float DegreesPerColdLevel = 5;
    private const float LowestDegrees = -25;

    /// <summary>The ring on the ground that shows the warm area; its diameter is its scale.</summary>
    public Node Radius = null!;

    public float MapGridSize { get; private set; } = 1;

    /// <summary>The cell under the lighthouse.</summary>
    public MapGrid g_MapGrid { get; private set; } = null!;
    public Vector3 m_CenterPos => Node.Position;
    public int m_ViewDistance => m_DataLvInfo.ViewDistance;

    /// <summary>The warm area's diameter in cells.</summary>
    public int m_SafetyDistance => SafeZone.Cells;

    /// <summary>The size of its ring on the fog.</summary>
    public float m_ShowSafetyDistance => SafeZone.Ring;

    /// <summary>Whether <see cref="g_CurrShowAreaStr"/> is good news.</summary>
    public bool Isfire => _chapter == StaticValue.FirstChapter ? Mist == 0 : Degrees >= 0;

    /// <summary>The mist in percent in the first chapter, and the temperature in the others.</summary>
    public string g_CurrShowAreaStr =>
        _chapter == StaticValue.FirstChapter
            ? $"{(int)(Mist * 100)}%"
            : FormattableString.Invariant($"{Degrees.ConvertTwoDecimal(1) + 0}°C");

    /// <summary>The share of the fire's protection that is lost.</summary>
    private float Mist => Numbers.Clamp01((float)-g_SaveData.m_LessLevelFire / m_BuildingBase.g_BuildLevel);

    private float Degrees
    {
        get
        {
            var level = m_CurrShowSafeLv;
            if (g_SaveData.m_IsOpenFire)
                return DegreesAtLevelZero + (level - BigFireOffset) * DegreesPerWarmLevel;

            var sunk = level - MathToolss.Division(g_SaveData.m_CurrFireTime, m_DataInfo.LessFireTime);
            var slope = level >= 1 ? DegreesPerWarmLevel : DegreesPerColdLevel;
            return Math.Max(DegreesAtLevelZero + sunk * slope, LowestDegrees);
        }
    }

    private (int Cells, float Ring) SafeZone
    {
        get
        {
            if (!IsAboveMinimum)
                return default;

            // The big fire reaches no further than the building's own level allows.
            var constants = Const_DataGetter.Data;
            return Math.Min(m_CurrShowSafeLv, m_BuildingBase.g_BuildLevel) switch
            {
                0 => (constants.LightHouseLv0Safe, constants.LightHouseLv0ShowSafe),
                -1 => (constants.LightHouseLvFu1Safe, constants.LightHouseLvFu1ShowSafe),
                var level => CatcheTable.GetBuildLvData(m_DataInfo.ID, level) is { } row
                    ? (row.SafetyDistance, row.LightCloud)
                    : default,
            };
        }
    }

    /// <summary>Sets the map's centre, its rings and the camera's range for the level.</summary>
    public void SetViewDistance()
    {
        var (view, row) = (MapViewMgr.Ins, m_DataLvInfo);
        view.Init(m_CenterPos);
        ApplySafeDistance();
        view.SetViewDistance(row.ViewDistance, row.DenseCloud, row.CreatDistance);
        view.SetMoveDistance(row.ShotDistance);
    }

    public void ShowRadius(bool shown) => Radius.SetActive(shown);

    private void ApplySafeDistance()
    {
        MapViewMgr.Ins.SetSafetyDistance(m_SafetyDistance, m_ShowSafetyDistance);
        var diameter = 2 * MapViewMgr.Ins.g_CurrSafetyDistance;
        Radius.LocalScale = new Vector3(diameter, 1, diameter);
    }
}
