namespace Beaconshore.Ui.Buildings;

public sealed record HomeBuildData(BuildingBase m_BuildingBase) : BuildingPanelData(m_BuildingBase);

/// <summary>The panel of a home, which has beds in place of worker slots.</summary>
public sealed class HomeBuild : KindPanel<HomeBuildingInfo>
{
    public BuildWorkerItem[] m_PeoplesItem = [];
    public Text m_PeoplesDes = null!;
    public PeopleBedCountItem m_PeopleBedCountItem = null!;
    public ShowAddPropertyDesItem m_mushroomItem = null!;

    /// <summary>The grid of beds, which keeps room for the most beds of the home's levels to come.</summary>
    public Node? Beds;

    /// <summary>How much hunger a meal stills, and the food that it takes.</summary>
    public Text m_CurrCreatFoodNum = null!;
    public Text m_ReplyStaietyText = null!;

    protected override bool CardAdds => false;

    protected override void ShowAddDes()
    {
        m_mushroomItem.ShowItem(StaticValue.MushroomPropID);
        m_CurrCreatFoodNum.Value = PanelText.Rounded(m_BuildBaseInfo.g_RecoverEatNum, decimals: 2);
        m_ReplyStaietyText.Value = PanelText.Rounded(m_BuildBaseInfo.g_CostFoodNum);
        ShowBed();
    }

    protected override void Listen(bool on)
    {
        base.Listen(on);
        Listening.Set(ref m_BuildingBase.m_OnHomeMaxPeopleChanage, ShowBed, on);
    }

    private void ShowBed()
    {
        var (dwellers, beds) = (m_BuildBaseInfo.DwellerCount, m_BuildBaseInfo.g_MaxNumAdd);
        foreach (var (i, bed) in m_PeoplesItem.Index())
        {
            if (i >= beds)
                bed.SetHide();
            else if (i < dwellers)
            {
                bed.SetNotNull();
                bed.ShowFace(DetectionWorkerState.FaceOf(m_BuildBaseInfo.dwellingAI[i]));
            }
            else
                bed.SetNull();
        }
        if (Beds is not null)
            GridRoom.Keep(Beds, Beds, MostBeds());
        m_PeoplesDes.Value = $"{dwellers}/{beds}";
        m_PeopleBedCountItem.SetBedCount(dwellers, beds);
    }

    /// <summary>The beds of the home's largest level from its own on.</summary>
    private int MostBeds()
    {
        var (kind, most) = (m_BuildingBase.g_BuildID, m_BuildBaseInfo.g_MaxNumAdd);
        for (var level = m_BuildingBase.g_BuildLevel; CatcheTable.GetBuildLvData(kind, level) is { } row; level++)
            most = Math.Max(most, row.PeopleCap);
        return Math.Min(most, m_PeoplesItem.Length);
    }
}
