/*
 * Reads a map's layout for the game and runs the tool that edits it. LoadSetDataGame only returns
 * what it reads, while EnterEditorGrid keeps the layout in m_MapSetData and puts up the markers.
 * The markers hold the edits and look up the modes and saved entries here; SaveCurrSetData gathers
 * them into a new layout and writes it. ExitEditorGrid must come before the next EnterEditorGrid,
 * which only adds to the marker list.
 */
namespace Beaconshore.Map;

/// <summary>Loads a map's resource layout, and lets a designer edit it through one marker on every free ground cell.</summary>
public sealed class EditorMapSystem : Component
{
    public const string m_SaveFolder = GridMapData.m_SetDataSaveFolder;
    public const string m_ShowItemPath = "GridSetShowItem";

    /// <summary>The chapter whose resources are offered.</summary>
    public int m_MapChapter = 1;

    public GridMapData? m_GridMapData;
    public Node? m_SetItemParent;

    private readonly List<GridSetItem> m_GridSetItems = [];
    private MapSetData m_MapSetData = new();
    private Dictionary<int, PZBScenRes_PropertyBase>? m_CurrTableInfosDic;

    /// <summary>In quick mode, selecting an empty marker gives it <see cref="m_CurrQuickID"/>.</summary>
    public bool m_isOpenQuick { get; private set; }
    public int m_CurrQuickID { get; private set; }

    /// <summary>In clear mode, selecting a marker empties it.</summary>
    public bool m_isOpenRest { get; private set; }
    public bool m_isShowModel { get; private set; }
    public bool m_isShowIcon { get; private set; } = true;

    public IReadOnlyList<GridSetItem> Markers => m_GridSetItems;
    public MapSetData g_MapSetDat => m_MapSetData;
    /// <summary>
    /// The rows are kept after the first use, so a changed m_MapChapter takes effect only at the
    /// next EnterEditorGrid.
    /// </summary>
    public Dictionary<int, PZBScenRes_PropertyBase> g_CurrTableInfosDic => m_CurrTableInfosDic ??= LoadRows();
    public string m_DataFileName => Grid.m_SetDataFileName;
    public string m_SavePath => Grid.m_SetDataSavePath;

    private GridMapData Grid =>
        m_GridMapData ??=
            Scene.FindComponent<GridMapData>(includeInactive: true)
            ?? throw new InvalidOperationException(
                $"未找到{nameof(GridMapData)}脚本,场景中必须挂载{nameof(GridMapData)}脚本！！！"
            );

    /// <summary>The layout, or null when its file is missing or damaged.</summary>
    public MapSetData? LoadSetDataGame() =>
        LoadFileHelp.AndroidLoadStreaming<MapSetData>(m_SavePath, out _) is { m_GridSetDataDic: not null } layout
            ? layout
            : null;

    public void EnterEditorGrid()
    {
        m_CurrTableInfosDic = LoadRows();
        CreatEditorGrid();
    }

    public bool ExitEditorGrid()
    {
        // The list is emptied before CloseModel, which would otherwise redraw markers already
        // destroyed. Edits not yet saved go with the markers.
        m_GridSetItems.ForEach(marker => marker.Node.DestroyNow());
        m_GridSetItems.Clear();
        CloseModel();
        SetMode(quick: false, clear: false, id: 0);
        return true;
    }

    public void OpenQuick(int id) => SetMode(quick: true, clear: false, id);

    public void OpenRest() => SetMode(quick: false, clear: true, id: 0);

    public void CloseQuick() => m_isOpenQuick = false;

    public void CloseRest() => m_isOpenRest = false;

    public void OpenIcon() => m_isShowIcon = true;

    public void CloseIcon() => m_isShowIcon = false;

    public void OpenModel() => ShowModels(true);

    public void CloseModel() => ShowModels(false);

    /// <summary>Makes the markers' resources the layout, and writes it.</summary>
    public void SaveCurrSetData()
    {
        // Built afresh from the markers alone, so a cleared cell loses its entry, and so does a
        // cell without a marker.
        m_MapSetData = new MapSetData();
        foreach (var marker in m_GridSetItems.Where(marker => marker.g_IsNeedSave))
            m_MapSetData.m_GridSetDataDic[marker.m_GridIndexData] = marker.m_CurrData;
        // Markers compare themselves with the layout in memory, so this must follow its
        // replacement but need not wait for the file.
        m_GridSetItems.ForEach(marker => marker.ShowSavedState());
        SaveSetData(m_MapSetData);
    }

    public void SaveSetData(MapSetData? layout)
    {
        MapFiles.Write(m_SavePath, layout ?? new MapSetData());
        MyDebug.mLog("设置文件储存完成");
    }

    /// <summary>
    /// True also when no markers stand.
    /// </summary>
    public bool SaveComplete() => m_GridSetItems.TrueForAll(marker => marker.IsSaved);

    public bool IsClose() => m_GridSetItems.Count == 0;

    /// <summary>A cell's saved entry.</summary>
    public bool GetGridData(GridIndexData index, out GridSetData entry) =>
        m_MapSetData.m_GridSetDataDic.TryGetValue(index, out entry);

    private Dictionary<int, PZBScenRes_PropertyBase> LoadRows() =>
        PZBScenRes_DataGetter.GetArray(m_MapChapter).ToDictionary(row => row.ID);

    private void CreatEditorGrid()
    {
        Grid.RefenseMapGridData();
        // Each marker copies its saved entry as it is made, so the layout must be loaded before
        // the loop.
        LoadSetDataEditor();
        foreach (var grid in Grid.g_AllGrid)
        {
            if (grid is { m_MapGridType: MapGridType.Ground, g_isOccupy: false })
                CreatItem(grid);
        }
    }

    private void LoadSetDataEditor()
    {
        // A missing file gets an empty layout, but a damaged one is left as it is and ends in the
        // exception. The write returns once the file is on disk, so it can be read straight back.
        if (!File.Exists(ModuleFilePath.InProject(m_SavePath)))
            SaveSetData(null);
        m_MapSetData = LoadSetDataGame() ?? throw new MapFileException(m_SavePath);
    }

    private void CreatItem(MapGrid grid)
    {
        var template =
            AssetStore.LoadResource<Template>(m_ShowItemPath)
            ?? throw new InvalidOperationException($"There is no template {m_ShowItemPath}.");
        var marker = template.Instantiate(m_SetItemParent).Require<GridSetItem>();
        m_GridSetItems.Add(marker);
        marker.SetData(this, grid);
    }

    /// <summary>
    /// Sets all three values together, so opening one mode ends the other. CloseQuick and CloseRest
    /// drop only their own flag and leave the ID.
    /// </summary>
    private void SetMode(bool quick, bool clear, int id) =>
        (m_isOpenQuick, m_isOpenRest, m_CurrQuickID) = (quick, clear, id);

    private void ShowModels(bool shown)
    {
        // The flag goes first, because each marker reads it while redrawing. Icons need no such
        // round, since ShowIcon reads its flag whenever it is asked.
        m_isShowModel = shown;
        m_GridSetItems.ForEach(marker => marker.ShowSetDataMode());
    }
}
