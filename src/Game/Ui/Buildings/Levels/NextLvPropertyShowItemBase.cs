namespace Beaconshore.Ui.Buildings;

/// <summary>Lists what the next level changes. Each kind says which columns of its level rows matter.</summary>
public abstract class NextLvPropertyShowItemBase : Component
{
    /// <summary>Differences below a thousandth are noise.</summary>
    private const int Precision = 1000;

    private List<UpLvPropertyItem> _rows = [];

    /// <summary>While rows are only counted, the pair of levels that they compare, and how many there are.</summary>
    private (DBuildingLevelInfo_PropertyBase Now, DBuildingLevelInfo_PropertyBase Next)? _counted;
    private int _count;

    /// <summary>
    /// What the sheet keeps for the list: room for the most rows that it shows at any level of the building's kind, so
    /// that a level-up that lists more rows or fewer moves nothing under them, as the upgrade button, and a sheet that
    /// opens at a later level stands where it stood.
    /// </summary>
    public Node? Room;

    /// <summary>What the room shows while the list has no row.</summary>
    public Node? Spare;

    /// <summary>The most rows that the list shows at any level of the shown building's kind, which the room keeps.</summary>
    public int MostKept { get; private set; }

    /// <summary>The rows that the list shows now.</summary>
    public int Listed => _rows.Count(static row => row.Node.ActiveSelf);

    protected BuildingBase m_BuildBase { get; private set; } = null!;
    protected DBuildingLevelInfo_PropertyBase m_CurrLvData => _counted?.Now ?? m_BuildBase.m_DataLvInfo!;
    protected DBuildingLevelInfo_PropertyBase m_NextLvData => _counted?.Next ?? m_BuildBase.g_NextDataLvInfo!;
    protected DBuildingInfo_PropertyBase m_CurrData => m_BuildBase.m_DataInfo;

    /// <summary>The icon of what the kind makes or stores.</summary>
    protected Sprite? Product => PanelIcons.Item(m_CurrData.SavePropID);

    protected UpLvPropertyItem m_CreatTime => Row("CreatTimeItem");
    protected UpLvPropertyItem m_RecoverTiLi => Row("RecoverTiLiItem");
    protected UpLvPropertyItem m_SaveCapMax => Row("SaveCapMaxItem");
    protected UpLvPropertyItem m_CreatMatNum => Row("CreatMatNumItem");
    protected UpLvPropertyItem m_CreatCostNum => Row("CreatCostNumItem");
    protected UpLvPropertyItem m_RecoverAnoxia => Row("RecoverHungerItem");
    protected UpLvPropertyItem m_WorkerMaxCap => Row("WorkerMaxCapItem");
    protected UpLvPropertyItem m_WorkerATT => Row("WorkerATTItem");
    protected UpLvPropertyItem m_WorkerBagCap => Row("WorkerBagCapItem");
    protected UpLvPropertyItem m_WorkerHP => Row("WorkerHPItem");
    protected UpLvPropertyItem m_BedNum => Row("BedNumItem");
    protected UpLvPropertyItem m_CureTime => Row("CureTimeItem");
    protected UpLvPropertyItem m_Survival => Row("SurvivalItem");

    /// <summary>Finds the list's own rows, hidden ones included.</summary>
    public void AddRefense() => _rows = Node.GetComponentsInChildren<UpLvPropertyItem>(includeInactive: true);

    public void SetData(BuildingBase building)
    {
        m_BuildBase = building;
        HideAll();
        OnShow();
        var listed = _rows.Exists(static row => row.Node.ActiveSelf);
        Node.Show(listed);
        Spare?.Show(!listed);
        MostKept = MostRows(building);
        KeepRoom(MostKept);
    }

    /// <summary>The most rows that the list shows for any pair of levels of the building's kind.</summary>
    public int MostRows(BuildingBase building)
    {
        var most = 0;
        for (var level = Math.Min(1, building.g_BuildLevel); ; level++)
        {
            if (CatcheTable.GetBuildLvData(building.g_BuildID, level) is not { } now)
                break;
            if (CatcheTable.GetBuildLvData(building.g_BuildID, level + 1) is not { } next)
                break;
            (_counted, _count) = ((now, next), 0);
            try
            {
                OnShow();
            }
            finally
            {
                _counted = null;
            }
            most = Math.Max(most, _count);
        }
        return most;
    }

    private void KeepRoom(int rows)
    {
        if (Room is not null)
            GridRoom.Keep(Room, Node, rows);
    }

    /// <summary>Lists the kind's rows, in their order on the panel.</summary>
    protected abstract void OnShow();

    /// <summary>Lists a whole-number column if it changes.</summary>
    protected void Count(
        UpLvPropertyItem row,
        TextRef label,
        Func<DBuildingLevelInfo_PropertyBase, int> column,
        Sprite? icon = null,
        string unit = ""
    ) => List(row, label, column(m_NextLvData) - column(m_CurrLvData), icon, unit);

    /// <summary>Lists a fractional column if it changes. The change is written as a whole number, which may be 0.</summary>
    protected void Amount(
        UpLvPropertyItem row,
        TextRef label,
        Func<DBuildingLevelInfo_PropertyBase, float> column,
        Sprite? icon = null,
        string unit = "",
        bool exact = false
    )
    {
        var change = column(m_NextLvData) - column(m_CurrLvData);
        if (exact ? change != 0 : (int)(change * Precision) != 0)
            Write(row, label, Math.Round((double)change, 1, MidpointRounding.ToEven), icon, unit);
    }

    protected void CycleTime(TextRef label) =>
        Amount(m_CreatTime, label, level => level.CostTime, unit: PanelText.SecondsUnit);

    protected void Output(TextRef label, Sprite? icon) => Count(m_CreatMatNum, label, level => level.CreatNum, icon);

    protected void Storage(TextRef label) => Count(m_SaveCapMax, label, level => level.WareHouseCap, Product);

    /// <summary>The places that the level adds, under the word that the sheet's slots stand under.</summary>
    protected void Staff() => Count(m_WorkerMaxCap, CrewWords.Of(m_BuildBase), level => level.WorkerNum);

    /// <summary>Lists a change that the kind has worked out, unless it is none.</summary>
    protected void List(UpLvPropertyItem row, TextRef label, double change, Sprite? icon = null, string unit = "")
    {
        if (change != 0)
            Write(row, label, change, icon, unit);
    }

    private void Write(UpLvPropertyItem row, TextRef label, double change, Sprite? icon, string unit)
    {
        if (_counted is not null)
        {
            _count++;
            return;
        }
        row.Show().Node.MoveToLast();
        row.SetText(
            LanguageMgr.GetNewTranstion(Texts.Sheets.Labelled, LanguageMgr.GetNewTranstion(label)),
            PanelText.Change(change) + unit,
            IsGain(row, change)
        );
        if (icon is not null)
            row.SetIcon(icon);
    }

    /// <summary>
    /// Whether the change is for the better: a longer work or cure and a greater use of input are costs that rise, and
    /// read as such, where every other row gains by growing.
    /// </summary>
    private bool IsGain(UpLvPropertyItem row, double change) =>
        row.Node.Name is "CreatTimeItem" or "CureTimeItem" or "CreatCostNumItem" ? change < 0 : change > 0;

    private void HideAll() => _rows.ForEach(row => row.Hide());

    private UpLvPropertyItem Row(string name) => _rows.First(row => row.Node.Name == name);
}
