/*
 * Holds one cell's resource while it is edited, and shows it as a preview or an icon. SetData must
 * run first, since the saved entry, the mode and the table rows are all reached through the tool
 * it stores. OnSelect then changes m_CurrData as the mode asks and redraws on a change. The edit
 * stays here until the tool's SaveCurrSetData collects it.
 */
namespace Beaconshore.Map;

/// <summary>The layout tool's marker on one cell.</summary>
public sealed class GridSetItem : Component
{
    private const float MarkerScale = 0.8f;
    private const float MarkerLift = 0.1f;
    private const float IconLift = 0.5f;

    /// <summary>The resource being edited.</summary>
    public GridSetData m_CurrData;

    /// <summary>One preview for each <c>SetType</c>, from 1.</summary>
    public Node[] ModelObj = [];

    public Material m_EqualMaterial = null!;
    public Material m_NotEqualMaterial = null!;
    public Renderer m_MeshRenderer = null!;

    /// <summary>
    /// The value that OnSelect last acted on, kept to detect a change; it is not the saved one.
    /// </summary>
    private GridSetData m_LastData;
    private EditorMapSystem m_EditorMapSystem = null!;

    public GridIndexData m_GridIndexData { get; private set; }
    public int CurrShowType { get; private set; }
    public string CurrShowIcon { get; private set; } = "";

    public bool g_IsNeedSave => m_CurrData.m_TableID != 0;
    /// <summary>
    /// Looked up afresh each time, so it follows a save at once. A cell without an entry gives ID
    /// 0, which equals an empty marker.
    /// </summary>
    public GridSetData m_SaveData => m_EditorMapSystem.GetGridData(m_GridIndexData, out var saved) ? saved : default;
    public bool IsSaved => DataEquals(m_CurrData, m_SaveData);

    public static bool DataEquals(GridSetData a, GridSetData b) => a == b;

    public void SetData(EditorMapSystem tool, MapGrid grid)
    {
        (m_EditorMapSystem, m_GridIndexData) = (tool, grid.Index);
        m_CurrData = m_LastData = m_SaveData;
        Node.LocalScale = new Vector3(MarkerScale);
        Node.Position = grid.g_GridPointPos + Vector3.Up * MarkerLift;
        ShowSetDataMode();
    }

    /// <summary>The designer has selected the marker: the tool's mode is applied to it.</summary>
    public void OnSelect()
    {
        // With quick ID 7 an empty marker becomes 7, while one that holds 3 keeps it.
        if (m_EditorMapSystem.m_isOpenQuick && !g_IsNeedSave)
            m_CurrData.m_TableID = m_EditorMapSystem.m_CurrQuickID;
        if (m_EditorMapSystem.m_isOpenRest)
            m_CurrData = default;
        if (DataEquals(m_CurrData, m_LastData))
            return;

        m_LastData = m_CurrData;
        ShowSetDataMode();
        ShowSavedState();
    }

    public void ShowSetDataMode()
    {
        PZBScenRes_PropertyBase? row = null;
        // An ID of 0 or less is not looked up. An unknown one is logged, and both leave the row
        // null, hence type 0 and no icon.
        if (
            m_CurrData.m_TableID > 0
            && !m_EditorMapSystem.g_CurrTableInfosDic.TryGetValue(m_CurrData.m_TableID, out row)
        )
            MyDebug.mLogError("资源配置ID填写有误");

        (CurrShowType, CurrShowIcon) = (row?.SetType ?? 0, row?.EditorIcon ?? "");
        // Types count from 1 and previews from 0, so type 2 shows ModelObj[1]. Type 0 gives -1,
        // which hides them all.
        foreach (var (index, preview) in ModelObj.Index())
            preview.SetActive(m_EditorMapSystem.m_isShowModel && index == CurrShowType - 1);
    }

    public void ShowSavedState() => m_MeshRenderer.SharedMaterial = IsSaved ? m_EqualMaterial : m_NotEqualMaterial;

    /// <summary>The icon that stands for the resource while models are off, and where it floats; null when none shows.</summary>
    public (string File, Vector3 Position)? ShowIcon() =>
        m_EditorMapSystem is { m_isShowIcon: true, m_isShowModel: false } && CurrShowIcon != ""
            ? (CurrShowIcon + ".png", Node.Position + Vector3.Up * IconLift)
            : null;

    /// <summary>
    /// Restores the data only; the previews and the material follow at the next OnSelect that finds
    /// a change.
    /// </summary>
    public void RestSet() => m_CurrData = m_SaveData;

    public int NewData() => m_CurrData.m_TableID;

    public int OldData() => m_SaveData.m_TableID;
}
