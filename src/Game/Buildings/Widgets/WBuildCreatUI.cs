/*
 * Turns the button presses on a new building's ghost into its creation or its cancelling. SetData
 * supplies the building and Recycle lets go of it. Confirming first works out the price from the
 * number already standing, then hands it to the building. Each update also locks cancelling while
 * the guide runs.
 */
namespace Beaconshore.Buildings;

/// <summary>The buttons of a new building's ghost.</summary>
public sealed class WBuildCreatUI : SpotChoiceUI
{
    /// <summary>
    /// Refilled on each confirm, and the same instance goes to AffirmCreat, so a reference kept
    /// from one confirm would see the next one's amounts.
    /// </summary>
    private readonly OrderedDictionary<int, int> m_BuildCreatMats = [];
    private BuildingBase? m_BuildingBase;

    protected override bool SpotFits => m_BuildingBase is { m_CurrPosCanCreat: true };

    public override (BuildingBase Building, Node Ghost)? Placing =>
        m_BuildingBase is { } building ? (building, building.Node) : null;

    public void SetData(BuildingBase building) => m_BuildingBase = building;

    public void Recycle() => m_BuildingBase = null;

    /// <summary>The confirm button, for the tutorial to point at.</summary>
    public Button GetBuildBtn() => m_AffiremBtn;

    public override void Affirem()
    {
        if (m_BuildingBase is not { m_CurrPosCanCreat: true } building)
            return;

        BuildingMgr.Ins.g_IsSelectPattern = false;
        CancheCreatMats(building.g_BuildID);
        building.AffirmCreat(m_BuildCreatMats);
        MusicMgr.Ins.PlayMusicEff(SoundType.confirm_Build);
    }

    public override void Cancle()
    {
        MusicMgr.Ins.PlayMusicEff(SoundType.universalClick);
        BuildingMgr.Ins.g_IsSelectPattern = false;
        m_BuildingBase?.CancleCreat();
    }

    protected override void OnUpdate()
    {
        var player = PlayerDataMgr.Ins;
        m_CancleBtn.Interactable = !player.IsOnGuide();
        // Repeats on every update while the tower's spot fits, until CheckGuideRate returns true
        // for the step.
        if (
            m_BuildingBase?.g_BuildID == StaticValue.m_DefenseTowerBuildID
            && !player.CheckGuideRate(GuideStep.Build_Tower)
            && SpotFits
        )
            GuideBegin.Ins.CheckGuideProcess();
        base.OnUpdate();
    }

    /// <summary>Each further building of a kind costs more, by the factor for the number that already stand.</summary>
    private void CancheCreatMats(int buildID)
    {
        var standing = BuildingMgr.Ins.GetBuildNum(buildID);
        // A kind or number without an entry gives 1, the plain price. A factor of 1.5 turns 5 of
        // an item into 7.5, rounded up to 8.
        var factor = CatcheTable.g_BuildCreatCost.GetValueOrDefault(buildID)?.GetValueOrDefault(standing, 1) ?? 1;
        m_BuildCreatMats.Clear();
        foreach (var (itemId, count) in CatcheTable.GetBuildMinorMats(buildID, 1))
            m_BuildCreatMats[itemId] = Numbers.CeilToInt(count * factor);
    }
}
