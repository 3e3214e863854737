namespace Beaconshore.Buildings;

// What a site needs, and its delivery load by load. All maps are from item id to count.
public partial class BuildingBase
{
    /// <summary>What <see cref="GetTempFillMatsID"/> answers when nothing more needs fetching.</summary>
    public const int NothingToFetch = -1;

    /// <summary>What <see cref="FillMats"/> answers while the item is still short.</summary>
    public const int StillShort = -1;

    /// <summary>All materials have arrived.</summary>
    public Action? m_OnFillMat;

    /// <summary>A load has arrived.</summary>
    public Action? m_OnFillMatChanage;

    private OrderedDictionary<int, int> m_CreatBuildMinorMatsTemp = [];
    private OrderedDictionary<int, int> m_MainMatsTemp = [];

    /// <summary>The materials of the construction; once complete, those of the next level. Only to be read.</summary>
    public OrderedDictionary<int, int> m_CreatBuildMinorMats => m_CreatBuildMinorMatsTemp;

    /// <summary>The main materials of level 1; once complete, those of the next level. Only to be read.</summary>
    public OrderedDictionary<int, int> m_MainMats => m_MainMatsTemp;

    /// <summary>What has been delivered.</summary>
    public OrderedDictionary<int, int> m_CurrFillMats => Record.m_FillMaterials;
    public bool m_IsFillMats => m_BuildSave is { m_IsFillMaterial: true };

    public void CalculateMainMats() =>
        m_MainMatsTemp = CatcheTable.GetBuildMainMats(g_BuildID, m_BuildComplete ? g_BuildLevel + 1 : 1);

    /// <summary>A site keeps the cost that it had when it was placed, whatever the tables say later.</summary>
    public void CalculateMinorMats() =>
        m_CreatBuildMinorMatsTemp = m_BuildComplete
            ? CatcheTable.GetBuildMinorMats(g_BuildID, g_BuildLevel + 1)
            : Record.m_CreatMatsDic ??= new(CatcheTable.GetBuildMinorMats(g_BuildID, 1));

    /// <summary>Delivers a load. Answers what is left of it, or <see cref="StillShort"/>.</summary>
    public int FillMats(int itemId, int count)
    {
        if (m_BuildSave is not { m_IsFillMaterial: false } save)
            return count;
        if (!m_CreatBuildMinorMatsTemp.TryGetValue(itemId, out var needed))
        {
            MyDebug.mLogError("ZV---填入了不需要的材料");
            return count;
        }

        var delivered = save.m_FillMaterials.GetValueOrDefault(itemId) + count;
        save.m_FillMaterials[itemId] = Math.Min(delivered, needed);
        if (!CheckFillMats())
        {
            ShowCreatMat();
            ShowFullMats();
        }
        m_OnFillMatChanage?.Invoke();
        return delivered < needed ? StillShort : delivered - needed;
    }

    /// <summary>How much of an item is neither delivered nor on its way in a helper's hands.</summary>
    public int GetBuidNum(int itemId) =>
        m_CreatBuildMinorMatsTemp.GetValueOrDefault(itemId)
        - (m_BuildSave?.m_FillMaterials.GetValueOrDefault(itemId) ?? 0)
        - GetAINum(itemId);

    /// <summary>Deliveries and loads on their way cover the need of an item.</summary>
    public bool IsTempFillMats(int itemId) => GetBuidNum(itemId) <= 0;

    /// <inheritdoc cref="IsTempFillMats"/>
    public bool IsAddTempFillMats(int itemId) => IsTempFillMats(itemId);

    /// <summary>The first item that someone still has to fetch, or <see cref="NothingToFetch"/>.</summary>
    public int GetTempFillMatsID()
    {
        foreach (var (itemId, _) in m_CreatBuildMinorMatsTemp)
            if (!IsTempFillMats(itemId))
                return itemId;
        return NothingToFetch;
    }

    /// <summary>How much of an item the helpers are carrying.</summary>
    public int GetAINum(int itemId)
    {
        var carried = 0;
        foreach (var helper in _MonkeyHelp)
            if (helper.aIData.id == itemId)
                carried += helper.aIData.num;
        return carried;
    }

    private void CalculateMats()
    {
        CalculateMainMats();
        CalculateMinorMats();
    }

    private void FillAllMats()
    {
        foreach (var (itemId, needed) in m_CreatBuildMinorMatsTemp)
            FillMats(itemId, needed);
        if (!m_IsFillMats)
            CheckFillMats();
    }

    private bool IsFillMats()
    {
        foreach (var (itemId, needed) in m_CreatBuildMinorMatsTemp)
            if (m_CurrFillMats.GetValueOrDefault(itemId) < needed)
                return false;
        return true;
    }

    /// <summary>Moves the site on to its labour if the last load has come.</summary>
    private bool CheckFillMats()
    {
        if (!IsFillMats())
            return false;

        Record.m_IsFillMaterial = true;
        m_OnFillMat?.Invoke();
        HideCreatMat();
        m_BuildingEffect.HideAll();
        ShowFullEduramce();
        return true;
    }
}
